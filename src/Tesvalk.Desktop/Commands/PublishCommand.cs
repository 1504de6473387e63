/*
 * Builds a distributable copy of a game in three steps: dotnet publish fills bin, CopyGame fills
 * game and a launcher is written, then the whole folder is zipped. Execute checks the game, the
 * output folder and the project first, so a refused request leaves the disk untouched. The order
 * matters, since the launcher finds bin and game by their place beside it and the zip takes the
 * folder as it stands at the end.
 */
using System.CommandLine;
using System.Diagnostics;
using System.IO.Compression;

namespace Tesvalk.Desktop.Commands;

/// <summary>
/// `tesvalk publish --game DIR --out DIR [--runtime RID]`: a folder that plays the game on a machine
/// without the .NET SDK: the `tesvalk` program published self-contained for the runtime (bin/), the
/// game folder without its bundle sources (game/), a launcher (play.sh, or play.cmd for Windows),
/// and the same as a zip beside the folder. Publishing builds the program from its sources, so it
/// runs where the Tesvalk sources and the SDK are (the repository).
/// </summary>
internal static class PublishCommand
{
    /// <summary>
    /// The values --runtime accepts. Execute picks the launcher by the "win" prefix, so a new
    /// Windows entry gets play.cmd with no other change.
    /// </summary>
    public static readonly string[] Runtimes = ["linux-x64", "win-x64", "osx-arm64"];

    public static Command Create(TextWriter output, TextWriter error)
    {
        var game = new Option<string>("--game") { HelpName = "DIR", Description = "The game folder (holding game.json).", Required = true };
        var outDir = new Option<string>("--out") { HelpName = "DIR", Description = "The folder to write (new or empty); the zip goes beside it.", Required = true };
        var runtime = new Option<string>("--runtime") { HelpName = "RID", Description = "The platform to publish for: linux-x64, win-x64 or osx-arm64 (default: this machine's).", DefaultValueFactory = _ => DefaultRuntime };
        runtime.Validators.Add(r =>
        {
            // A default value has no token, so this checks just what the user typed.
            if (r.Tokens.Count == 1 && !Runtimes.Contains(r.Tokens[0].Value)) r.AddError($"--runtime must be one of {string.Join(", ", Runtimes)}, got '{r.Tokens[0].Value}'");
        });
        var command = new Command("publish", "Write a self-contained folder and zip that play the game without the .NET SDK.") { game, outDir, runtime };
        command.SetAction(parsed => Execute(parsed.GetValue(game)!, parsed.GetValue(outDir)!, parsed.GetValue(runtime)!, output, error));
        return command;
    }

    private static string DefaultRuntime =>
        OperatingSystem.IsWindows() ? "win-x64" : OperatingSystem.IsMacOS() ? "osx-arm64" : "linux-x64";

    /// <summary>The program's project: src/Tesvalk.Desktop/Tesvalk.Desktop.csproj above the program or the working folder.</summary>
    internal static string? FindProject()
    {
        // The program's own folder is searched up to the root before the working folder, so a
        // program built inside a repository finds that repository's sources wherever it is
        // started.
        foreach (string start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                string candidate = Path.Combine(dir.FullName, "src", "Tesvalk.Desktop", "Tesvalk.Desktop.csproj");
                if (File.Exists(candidate)) return candidate;
            }
        }
        return null;
    }

    public static int Execute(string gameFolder, string outFolder, string runtime, TextWriter output, TextWriter error)
    {
        if (!File.Exists(Path.Combine(gameFolder, "game.json")))
        {
            error.WriteLine($"publish: no game.json in {gameFolder}");
            return CommandLine.Failed;
        }
        string outFull = Path.GetFullPath(outFolder);
        // An existing empty folder is accepted. CopyGame counts on this check, because File.Copy
        // throws when the target file exists.
        if (File.Exists(outFull) || (Directory.Exists(outFull) && Directory.EnumerateFileSystemEntries(outFull).Any()))
        {
            error.WriteLine($"publish: {outFolder} already exists and is not empty; give a new folder");
            return CommandLine.Failed;
        }
        string? project = FindProject();
        if (project is null)
        {
            error.WriteLine("publish: the Tesvalk sources (src/Tesvalk.Desktop) were not found above the program or here; run publish from the repository");
            return CommandLine.Failed;
        }

        output.WriteLine($"publish: [1/3] building tesvalk for {runtime} (self-contained)");
        string bin = Path.Combine(outFull, "bin");
        int built;
        try
        {
            // The self-contained build brings the .NET runtime along, which is why the target
            // machine needs no SDK; DebugType=None leaves the debug symbols out.
            built = Run("dotnet", ["publish", project, "-c", "Release", "-r", runtime, "--self-contained", "true", "-o", bin, "-p:DebugType=None", "-nologo", "-v", "quiet"], output);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            // Process.Start throws this when dotnet can't be launched, for example when it is not
            // on the PATH. A build that starts and then fails returns a non-zero code instead,
            // handled below.
            error.WriteLine($"publish: the .NET SDK's dotnet could not be started: {e.Message}");
            return CommandLine.Failed;
        }
        if (built != 0)
        {
            error.WriteLine($"publish: dotnet publish failed (exit {built}); its messages are above");
            return CommandLine.Failed;
        }

        output.WriteLine("publish: [2/3] copying the game");
        string gameOut = Path.Combine(outFull, "game");
        CopyGame(Path.GetFullPath(gameFolder), gameOut);
        // Follows the target, not the machine doing the publishing: win-x64 published on Linux
        // still gets play.cmd.
        bool windows = runtime.StartsWith("win", StringComparison.Ordinal);
        if (windows)
        {
            // %~dp0 is the script's own folder and already ends in a backslash, so none is written
            // before bin or game. %* hands on extra arguments.
            File.WriteAllText(Path.Combine(outFull, "play.cmd"), "@\"%~dp0bin\\tesvalk.exe\" play --game \"%~dp0game\" %*\r\n");
        }
        else
        {
            string launcher = Path.Combine(outFull, "play.sh");
            // The script finds its own absolute folder first, so it works from any working folder.
            // exec replaces the shell, so the caller gets the program's own exit code. The line
            // ends must stay \n, because a \r after /bin/sh would break the first line.
            File.WriteAllText(launcher, "#!/bin/sh\nhere=\"$(cd \"$(dirname \"$0\")\" && pwd)\"\nexec \"$here/bin/tesvalk\" play --game \"$here/game\" \"$@\"\n");
            // The bits are octal 755: the owner may write, and everyone may read and run.
            // SetUnixFileMode throws on Windows, hence the test.
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(launcher, (UnixFileMode)0b111_101_101);
        }

        output.WriteLine("publish: [3/3] writing the zip");
        // Without the trim, "out/" would give "out/.zip", a file inside the very folder being
        // zipped.
        string zip = outFull.TrimEnd(Path.DirectorySeparatorChar) + ".zip";
        // CreateFromDirectory throws when the zip exists, so one left by an earlier publish is
        // removed first.
        if (File.Exists(zip)) File.Delete(zip);
        ZipFile.CreateFromDirectory(outFull, zip, CompressionLevel.Optimal, includeBaseDirectory: true);
        output.WriteLine($"publish: {outFull} and {zip}; play it with {(windows ? "play.cmd" : "./play.sh")}");
        return CommandLine.Success;
    }

    // Everything but the bundles' sources, which pack has already turned into assets/.
    private static void CopyGame(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(from, file);
            // The separator in the prefix limits this to the top-level folder: bundles-src/a.png
            // is skipped, while bundles-src-old/a.png and art/bundles-src/a.png are copied.
            if (relative.StartsWith("bundles-src" + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
            string target = Path.Combine(to, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>
    /// Runs a program to its end, relays its output indented and returns its exit code. Both
    /// streams are read as they come, since a full pipe that nobody reads would block the child.
    /// </summary>
    private static int Run(string program, string[] args, TextWriter output)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // ArgumentList quotes each argument as needed, so a path with spaces stays one argument.
        foreach (string a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        // The two handlers can run on different threads, so they share a lock on the writer. Data
        // is null at the end of a stream; that and blank lines are dropped.
        process.OutputDataReceived += (_, e) => { if (e.Data is { Length: > 0 } line) lock (output) output.WriteLine("  " + line); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is { Length: > 0 } line) lock (output) output.WriteLine("  " + line); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // Without a timeout this also waits for both streams to end, so the last lines are written
        // before the method returns.
        process.WaitForExit();
        return process.ExitCode;
    }
}
