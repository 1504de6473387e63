/*
 * Starts a program with both output streams captured, waits up to a time limit, and returns its
 * exit code and text or throws TimeoutException.
 */
using System.Diagnostics;

namespace Tesvalk.Desktop.Tests;

/// <summary>Runs a program as a child process, as a shell or CI would, and collects what it wrote.</summary>
internal static class ChildProcess
{
    /// <summary>The `tesvalk` program built beside the tests.</summary>
    public static string Tesvalk => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "tesvalk.exe" : "tesvalk");

    public static (int Code, string Out, string Err) Run(string program, IEnumerable<string> args, int timeoutSeconds = 120, string? workingFolder = null,
        Dictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // These are added to the inherited environment and replace variables of the same name.
        foreach (var (name, value) in environment ?? []) info.Environment[name] = value;
        if (workingFolder is not null) info.WorkingDirectory = workingFolder;
        foreach (string a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        // Both reads start before the wait, because a child that fills an unread pipe would block
        // and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            // Takes down the child's own children too, so none outlive the test.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} {string.Join(' ', args)} did not end within {timeoutSeconds} s");
        }
        process.WaitForExit();
        // Result waits until each stream is closed, so the text is complete.
        return (process.ExitCode, output.Result, error.Result);
    }
}
