namespace Tesvalk.Host.Tests.Scripting.Fuzz;

/// <summary>
/// Values scripts may hand to any host member, as Lua expressions. Objects and paths are made by
/// <see cref="ExportFuzzer"/> as globals (FZ_...); the absolute path points inside the fuzz
/// root, so that members which write where they are told stay in temporary folders.
/// </summary>
internal static class HostileValues
{
    public static readonly string[] All =
    [
        "nil", "true", "0", "-1", "2^31", "2147483647", "65536", "math.mininteger", "-2^63", "1e308", "0/0", "1/0",
        "\"\"", "FZ_H.big", "\"../../etc/passwd\"", "FZ_abs", "\"C:\\\\x\"",
        "{}", "FZ_H.cyc", "FZ_H.errf", "FZ_H.yieldf", "FZ_H.gcf", "FZ_H.wrongf",
        "FZ_deadObject", "FZ_deadComponent", "FZ_closedStream", "FZ_stream", "FZ_vector",
    ];

    /// <summary>Callbacks that misbehave: raise, yield, collect garbage while the host waits, return nonsense.</summary>
    public static readonly string[] Functions = ["FZ_H.errf", "FZ_H.yieldf", "FZ_H.gcf", "FZ_H.wrongf"];

    /// <summary>The few a quick run takes: one of each family.</summary>
    public static readonly string[] Quick = ["nil", "-1", "2147483647", "0/0", "FZ_H.big", "\"../../etc/passwd\"", "FZ_H.cyc", "FZ_H.errf", "FZ_deadObject", "FZ_stream"];

    /// <summary>Defines the script-made values; runs once per environment.</summary>
    public const string Prelude = """
        FZ_H = FZ_H or {}
        FZ_H.big = string.rep("x", 1 << 20)
        FZ_H.cyc = {}
        FZ_H.cyc.self = FZ_H.cyc
        FZ_H.cyc[1] = FZ_H.cyc
        FZ_H.errf = function() error("fuzz function error") end
        FZ_H.yieldf = function() coroutine.yield(1) end
        FZ_H.gcf = function() collectgarbage() collectgarbage() end
        FZ_H.wrongf = function() return FZ_H.cyc, FZ_H.big, 0/0 end
        """;
}
