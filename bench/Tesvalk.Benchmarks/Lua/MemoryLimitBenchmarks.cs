using BenchmarkDotNet.Attributes;
using Tesvalk.Lua;

namespace Tesvalk.Benchmarks.Lua;

/// <summary>
/// What the memory limit of the game's environment costs a script that allocates: the limited
/// state allocates through the host's allocator (one transition per allocation), the unlimited one
/// through Lua's own. Also a metatable set, which goes through the library guard, and a host call.
/// </summary>
[MemoryDiagnoser]
public class MemoryLimitBenchmarks
{
    private const int N = 1000;

    [Params(0L, 1L << 30)]
    public long Limit;

    private LuaEnv _env = null!;
    private Action _tables = null!, _metatables = null!, _hits = null!;

    [GlobalSetup]
    public void Setup()
    {
        _env = new LuaEnv(new LuaExportConfig { ExportedTypes = [typeof(BenchHost)], CallableShapes = LuaExportConfig.StandardShapes }, Limit);
        _env.SetGlobal("host", new BenchHost());
        _env.DoString($$"""
            local mt = { __index = {} }
            function tables() for i = 1, {{N}} do local t = { i, i } end end
            function metatables() for i = 1, {{N}} do setmetatable({}, mt) end end
            function hits() local h = host for i = 1, {{N}} do h:Hit(1) end end
            """, "bench");
        _hits = _env.Global<Action>("hits")!;
        _tables = _env.Global<Action>("tables")!;
        _metatables = _env.Global<Action>("metatables")!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _env.Release(_tables);
        _env.Release(_metatables);
        _env.Release(_hits);
        _env.Dispose();
    }

    [Benchmark(OperationsPerInvoke = N)] public void NewTable() => _tables();

    [Benchmark(OperationsPerInvoke = N)] public void SetMetatable() => _metatables();

    /// <summary>A host call: under a limit each one asks Lua whether a finalizer is running.</summary>
    [Benchmark(OperationsPerInvoke = N)] public void HostCall() => _hits();
}
