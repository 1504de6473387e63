using System.Runtime.ExceptionServices;

namespace Tesvalk.Lua.Tests;

/// <summary>
/// Generated scripts (see <see cref="ScriptFuzz"/>) on a thread with a small stack, as test hosts
/// and game threads may give less than the main thread. The short run is part of every test run;
/// the long one runs only with TESVALK_FUZZ=1, driven from a shell loop that watches the exit
/// code:
/// <code>
/// TESVALK_FUZZ=1 TESVALK_FUZZ_SEED=11 TESVALK_FUZZ_COUNT=20000 TESVALK_FUZZ_LOG=/tmp/fuzz.lua \
///   dotnet test tests/Tesvalk.Lua.Tests --filter FullyQualifiedName~ScriptFuzzTests.Long
/// </code>
/// Every script is appended to the log before it runs, so the last one in the log killed the
/// process. TESVALK_FUZZ_REPLAY=file runs the scripts of a log instead (separated by
/// <see cref="Separator"/>), for cutting a failure down. TESVALK_FUZZ_LIMIT sets a memory limit
/// in bytes, TESVALK_FUZZ_STACK the thread's stack in KB, TESVALK_FUZZ_HOGS=1 adds finalizers
/// that hog memory under the limit.
/// </summary>
public class ScriptFuzzTests
{
    public const string Separator = "\n--[[next]]\n";

    [Theory]
    // Fewer scripts under the limit: near it every allocation starts an emergency collection.
    [InlineData(1, 0, 256, 150)]
    [InlineData(2, 0, 1024, 150)]
    [InlineData(12, 64L << 20, 256, 40)]
    public void Generated_scripts_fail_only_with_script_exceptions(int seed, long memoryLimit, int stackKb, int count) =>
        OnThread(stackKb, () => Fuzz(seed, count, memoryLimit, null));

    [Fact]
    public void Long()
    {
        if (Environment.GetEnvironmentVariable("TESVALK_FUZZ") != "1") return;
        long limit = long.TryParse(Environment.GetEnvironmentVariable("TESVALK_FUZZ_LIMIT"), out long l) ? l : 0;
        int stack = int.TryParse(Environment.GetEnvironmentVariable("TESVALK_FUZZ_STACK"), out int k) ? k : 256;
        string? replay = Environment.GetEnvironmentVariable("TESVALK_FUZZ_REPLAY");
        if (replay is not null)
        {
            OnThread(stack, () => Replay(File.ReadAllText(replay).Split(Separator), limit));
            return;
        }
        int seed = int.TryParse(Environment.GetEnvironmentVariable("TESVALK_FUZZ_SEED"), out int s) ? s : 11;
        int count = int.TryParse(Environment.GetEnvironmentVariable("TESVALK_FUZZ_COUNT"), out int c) ? c : 10000;
        string log = Environment.GetEnvironmentVariable("TESVALK_FUZZ_LOG") ?? Path.Combine(Path.GetTempPath(), "tesvalk-fuzz.lua");
        using var writer = new StreamWriter(log, append: false);
        OnThread(stack, () => Fuzz(seed, count, limit, writer));
    }

    private static void Fuzz(int seed, int count, long memoryLimit, StreamWriter? log)
    {
        using var fuzz = new ScriptFuzz(seed, memoryLimit) { HogFinalizers = Environment.GetEnvironmentVariable("TESVALK_FUZZ_HOGS") == "1" };
        for (int i = 0; i < count; i++)
        {
            string script = fuzz.Next();
            if (log is not null)
            {
                log.Write($"-- {i}\n{script}{Separator}");
                log.Flush();
            }
            long started = System.Diagnostics.Stopwatch.GetTimestamp();
            fuzz.Run(script);
            fuzz.HostTraffic();
            if (log is not null) log.Write($"-- took {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms, Lua {fuzz.Env.MemoryUsed >> 20} MB, host {GC.GetTotalMemory(false) >> 20} MB{Separator}");
        }
        Assert.Equal(new object?[] { 3L }, fuzz.Env.DoString("return 1 + 2", "alive"));
    }

    private static void Replay(string[] scripts, long memoryLimit)
    {
        using var fuzz = new ScriptFuzz(0, memoryLimit);
        foreach (string script in scripts)
        {
            fuzz.Run(script);
            fuzz.HostTraffic();
        }
    }

    /// <summary>Runs on a new thread with the given stack and rethrows what it threw.</summary>
    internal static void OnThread(int stackKb, Action body)
    {
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                body();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
        }, stackKb * 1024);
        thread.Start();
        thread.Join();
        failure?.Throw();
    }
}
