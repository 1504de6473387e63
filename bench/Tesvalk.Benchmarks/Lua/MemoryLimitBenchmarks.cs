using BenchmarkDotNet.Attributes;
using Tesvalk.Lua;

namespace Tesvalk.Benchmarks.Lua;

/// <summary>
/// What the memory limit of the game's environment costs a script that allocates: the limited
/// state allocates through the host's allocator (one transition per allocation), the unlimited one
/// through Lua's own. Also a metatable set, which goes through the library guard.
/// </summary>
[MemoryDiagnoser]
public class MemoryLimitBenchmarks
{
    private const int N = 1000;

    [Params(0L, 1L << 30)]
    public long Limit;

    private LuaEnv _env = null!;
    private Action _tables = null!, _metatables = null!;

    [GlobalSetup]
    public void Setup()
    {
        _env = new LuaEnv(null, Limit);
        _env.DoString($$"""
            local mt = { __index = {} }
            function tables() for i = 1, {{N}} do local t = { i, i } end end
            function metatables() for i = 1, {{N}} do setmetatable({}, mt) end end
            """, "bench");
        _tables = _env.Global<Action>("tables")!;
        _metatables = _env.Global<Action>("metatables")!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _env.Release(_tables);
        _env.Release(_metatables);
        _env.Dispose();
    }

    [Benchmark(OperationsPerInvoke = N)] public void NewTable() => _tables();

    [Benchmark(OperationsPerInvoke = N)] public void SetMetatable() => _metatables();
}
