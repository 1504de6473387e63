using System.Diagnostics;

namespace Tesvalk.Desktop.Tests.Window;

/// <summary>Runs the built `tesvalk` program in a child process, with a display.</summary>
internal static class WindowRun
{
    private static readonly string? XvfbRun = FindOnPath("xvfb-run");

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool CanOpenWindow => !OperatingSystem.IsLinux() || HasDisplay || XvfbRun is not null;

    /// <summary>The repository's sample game folder.</summary>
    public static string SampleGame
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                string candidate = Path.Combine(dir.FullName, "game");
                if (File.Exists(Path.Combine(candidate, "game.json")))
                    return candidate;
            }
            throw new InvalidOperationException("the sample game folder was not found above " + AppContext.BaseDirectory);
        }
    }

    public static (int ExitCode, string Output, string Error) Play(params string[] args) => Play(null, args);

    /// <summary>As above, with <paramref name="environment"/> added to the child's.</summary>
    public static (int ExitCode, string Output, string Error) Play(IReadOnlyDictionary<string, string>? environment, params string[] args) =>
        Play(environment, beside: null, args);

    /// <summary>
    /// As above, with the shell commands <paramref name="beside"/> run on the same display while
    /// the game plays (other X clients: a window put over the game's); the game's exit code.
    /// </summary>
    public static (int ExitCode, string Output, string Error) Play(IReadOnlyDictionary<string, string>? environment, string? beside, params string[] args)
    {
        var run = PlayOnce(environment, beside, args);
        // xvfb-run's own clean-up failing after the game ended (its exit code then replaces the
        // game's) says nothing about the game: once, run it again.
        if (run.ExitCode == 5 && run.Error.Contains("xvfb-run: error: problem while cleaning up temporary directory", StringComparison.Ordinal))
            run = PlayOnce(environment, beside, args);
        return run;
    }

    private static (int ExitCode, string Output, string Error) PlayOnce(IReadOnlyDictionary<string, string>? environment, string? beside, string[] args)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "tesvalk.dll");
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var command = new List<string>();
        string? authFile = null;
        if (OperatingSystem.IsLinux() && !HasDisplay)
        {
            // An authority file of our own, so that xvfb-run makes no temporary folder to remove.
            authFile = Path.Combine(Path.GetTempPath(), $"tesvalk-xauth-{Guid.NewGuid():N}");
            File.WriteAllBytes(authFile, []);
            command.AddRange([XvfbRun!, "-a", "-f", authFile, "-s", "-screen 0 1920x1080x24"]);
        }
        if (beside is not null)
            command.AddRange(["sh", "-c", "\"$@\" & game=$!\n" + beside + "\nwait $game", "sh"]);
        command.Add("dotnet");
        start.FileName = command[0];
        foreach (var part in command.Skip(1))
            start.ArgumentList.Add(part);
        start.ArgumentList.Add(program);
        start.ArgumentList.Add("play");
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        foreach (var a in args) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException("tesvalk play did not finish within two minutes");
            }
            return (process.ExitCode, output.Result, error.Result);
        }
        finally
        {
            if (authFile is not null)
                File.Delete(authFile);
        }
    }

    public static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);
}
