using System.CommandLine;
using Tesvalk.Desktop.Commands;

namespace Tesvalk.Desktop;

/// <summary>
/// The `tesvalk` command line; each command lives in its own file under Commands/.
/// Exit codes: 0 success; 1 the game failed to start or the command failed; 2 bad arguments
/// (with a one-line message on standard error).
/// </summary>
public static class CommandLine
{
    public const int Success = 0;
    public const int Failed = 1;
    public const int BadArguments = 2;

    public static int Run(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>Runs a command line in-process, writing to the given streams.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var root = new RootCommand("Tesvalk: plays the Lua-scripted puzzle game on the desktop, or runs it headless.");
        var play = PlayCommand.Create(output, error);
        root.Subcommands.Add(play);
        root.Subcommands.Add(RunCommand.Create(output, error));

        // `play` is the default command: options without a command go to it.
        if (args.Length == 0 || (args[0].StartsWith('-') && args[0] is not ("-h" or "-?" or "--help" or "--version")))
            args = ["play", .. args];

        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            var first = parsed.Errors.FirstOrDefault(e => e.Message.StartsWith("Unrecognized", StringComparison.Ordinal)) ?? parsed.Errors[0];
            error.WriteLine($"tesvalk: {first.Message}");
            return BadArguments;
        }
        try
        {
            return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
        }
        catch (Exception e)
        {
            error.WriteLine($"tesvalk: {e.GetType().Name}: {e.Message}");
            return Failed;
        }
    }
}
