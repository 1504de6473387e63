using System.CommandLine;
using System.CommandLine.Parsing;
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
        root.Subcommands.Add(ServeCommand.Create(output, error));
        root.Subcommands.Add(ScrambleCommand.Create(output, error));
        root.Subcommands.Add(ApiCommand.Create(output, error));
        root.Subcommands.Add(PackCommand.Create(output, error));
        root.Subcommands.Add(NewCommand.Create(output, error));
        root.Subcommands.Add(PublishCommand.Create(output, error));

        // `play` is the default command: options without a command go to it.
        if (args.Length == 0 || (args[0].StartsWith('-') && args[0] is not ("-h" or "-?" or "--help" or "--version")))
            args = ["play", .. args];

        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            var first = parsed.Errors.FirstOrDefault(e => e.Message.StartsWith("Unrecognized", StringComparison.Ordinal)) ?? parsed.Errors[0];
            error.WriteLine($"tesvalk: {Describe(first)}");
            return BadArguments;
        }
        try
        {
            return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
        }
        catch (Exception e)
        {
            // A failure nothing else caught ends the game: the crash reporter (when a script started it) keeps it.
            CrashReporter.Report(e, "unhandled host failure");
            error.WriteLine($"tesvalk: {e.GetType().Name}: {e.Message}");
            return Failed;
        }
    }

    // A value the parser could not convert is reported with the type's runtime name
    // ("System.Nullable`1[System.Int32]"); say what the option takes instead.
    private static string Describe(ParseError error)
    {
        var result = error.SymbolResult is ArgumentResult { Parent: OptionResult parent } ? parent : error.SymbolResult as OptionResult;
        if (result is { Tokens.Count: > 0 } && error.Message.StartsWith("Cannot parse argument", StringComparison.Ordinal))
        {
            var type = Nullable.GetUnderlyingType(result.Option.ValueType) ?? result.Option.ValueType;
            string? takes = type == typeof(int) ? "a whole number" : type == typeof(float) || type == typeof(double) ? "a number" : null;
            if (takes is not null)
                return $"{result.Option.Name} must be {takes}, got '{result.Tokens[^1].Value}'";
        }
        return error.Message;
    }
}
