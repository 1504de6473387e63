using System.CommandLine;

namespace Tesvalk.Desktop.Commands;

/// <summary>
/// Log options that `run` and `play` share: `--strict` (a smoke test fails when a script or engine
/// error was logged) and `--verbose` (debug lines too, such as the loader's line per module).
/// </summary>
internal static class LogOptions
{
    public static Option<bool> CreateStrict() => new("--strict")
    {
        Description = "Exit 1 when any script or engine error was logged, even if the game ran to the end.",
    };

    public static Option<bool> CreateVerbose() => new("--verbose")
    {
        Description = "Also log debug lines, such as the loader's \"Try to load Lua\" line for every module.",
    };
}
