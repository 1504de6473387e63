using BenchmarkDotNet.Attributes;
using Tesvalk.Lua;

namespace Tesvalk.Benchmarks.Lua;

/// <summary>
/// A Lua-heavy frame with the watchdog off and on: 300 script updates called from the host, each
/// doing arithmetic, table work, host calls and a coroutine step. The watchdog's cost is the
/// ratio of the two rows.
/// </summary>
[MemoryDiagnoser]
public class WatchdogBenchmarks
{
    private const int Updates = 300;

    // Both environments live side by side so the rounds mode can interleave the two rows.
    private LuaEnv _off = null!, _on = null!;
    private Action<int>[] _offUpdates = null!, _onUpdates = null!;

    [GlobalSetup]
    public void Setup()
    {
        (_off, _offUpdates) = Build(0);
        (_on, _onUpdates) = Build(5);
    }

    private static (LuaEnv, Action<int>[]) Build(double limit)
    {
        var env = new LuaEnv(new LuaExportConfig { ExportedTypes = [typeof(BenchHost)], CallableShapes = LuaExportConfig.StandardShapes })
        {
            ScriptTimeLimit = limit,
        };
        env.SetGlobal("host", new BenchHost());
        env.DoString("""
            function makeUpdate()
              local state = { x = 0, items = {} }
              local co = coroutine.wrap(function() while true do state.x = state.x + 1 coroutine.yield() end end)
              return function(frame)
                local h = host
                for i = 1, 40 do
                  state.items[i] = (state.items[i] or 0) + i * frame % 7
                  if i % 10 == 0 then h:Hit(i) end
                end
                co()
              end
            end
            """, "bench");
        var updates = new Action<int>[Updates];
        for (int i = 0; i < Updates; i++)
        {
            env.DoString($"update{i} = makeUpdate()", "bench");
            updates[i] = env.Global<Action<int>>($"update{i}")!;
        }
        return (env, updates);
    }

    [Benchmark(Baseline = true)]
    public void WatchdogOff() => Frame(_offUpdates);

    [Benchmark]
    public void WatchdogOn() => Frame(_onUpdates);

    private static void Frame(Action<int>[] updates)
    {
        for (int i = 0; i < updates.Length; i++) updates[i](i);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach ((LuaEnv env, Action<int>[] updates) in new[] { (_off, _offUpdates), (_on, _onUpdates) })
        {
            foreach (var u in updates) env.Release(u);
            env.FullGC();
            env.Dispose();
        }
    }
}
