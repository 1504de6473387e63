using BenchmarkDotNet.Attributes;
using Tesvalk.Lua;

namespace Tesvalk.Benchmarks.Lua;

/// <summary>
/// A Lua-heavy frame with the watchdog off and on: 300 script updates called from the host, each
/// doing arithmetic, table work, host calls and a coroutine step. The watchdog's cost is the
/// difference between the two rows.
/// </summary>
[MemoryDiagnoser]
public class WatchdogBenchmarks
{
    private const int Updates = 300;

    [Params(0.0, 5.0)]
    public double Limit;

    private LuaEnv _env = null!;
    private Action<int>[] _updates = null!;

    [GlobalSetup]
    public void Setup()
    {
        _env = new LuaEnv(new LuaExportConfig { ExportedTypes = [typeof(BenchHost)], CallableShapes = LuaExportConfig.StandardShapes })
        {
            ScriptTimeLimit = Limit,
        };
        _env.SetGlobal("host", new BenchHost());
        _env.DoString("""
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
        _updates = new Action<int>[Updates];
        for (int i = 0; i < Updates; i++)
        {
            _env.DoString($"update{i} = makeUpdate()", "bench");
            _updates[i] = _env.Global<Action<int>>($"update{i}")!;
        }
    }

    [Benchmark]
    public void Frame()
    {
        for (int i = 0; i < _updates.Length; i++) _updates[i](i);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (var u in _updates) _env.Release(u);
        _env.FullGC();
        _env.Dispose();
    }
}
