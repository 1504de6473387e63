using System.CommandLine;

namespace Tesvalk.Desktop.Commands;

/// <summary>`--strict` of `run` and `play`: a smoke test fails when a script or engine error was logged.</summary>
internal static class StrictOption
{
    public static Option<bool> Create() => new("--strict")
    {
        Description = "Exit 1 when any script or engine error was logged, even if the game ran to the end.",
    };
}
