using BenchmarkDotNet.Attributes;
using Tesvalk.Engine;

namespace Tesvalk.Benchmarks.Lists;

/// <summary>
/// One whole engine frame while a pointer drags a scroll list up and down across 1,100 units
/// (recycling rows both ways), over 100 and over 100,000 data items: the cost is in the dozen
/// item views, not in the data length.
/// </summary>
[MemoryDiagnoser]
public class ScrollListDragBenchmarks
{
    private ListBench _bench = null!;
    private float _y;
    private float _direction = 1f;

    [Params(100, 100_000)]
    public int Items { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _bench = new ListBench();
        _bench.MakeLuaData("data", Items);
        CSLuaBridge.luaEnv!.SetGlobal("list", _bench.List);
        CSLuaBridge.luaEnv!.DoString("list.DataProvider = data", "bench");
        _bench.Step(3);
        // Start in the middle of the data, so both lists can be dragged both ways.
        _bench.List.StartGoToIndex(Items / 2 - 10);
        _bench.Step(2);
        _bench.Input.pointerPosition = new Vector2(540f, 960f);
        _bench.Step();
        _bench.Input.pointerHeld = true;
        _bench.Step();
        _y = 960f;
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();

    [Benchmark]
    public void DragFrame()
    {
        _y += 9f * _direction;
        if (_y > 1500f || _y < 400f) _direction = -_direction;
        _bench.Input.pointerPosition = new Vector2(540f, _y);
        _bench.Step();
    }
}

/// <summary>Assigning a 100,000-element Lua sequence of tables as a list's data, from Lua.</summary>
[MemoryDiagnoser]
public class ScrollListDataBenchmarks
{
    private ListBench _bench = null!;
    private Action _assign = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new ListBench();
        _bench.MakeLuaData("data", 100_000);
        CSLuaBridge.luaEnv!.SetGlobal("list", _bench.List);
        CSLuaBridge.luaEnv!.DoString("function assignData() list.DataProvider = data end", "bench");
        _assign = CSLuaBridge.luaEnv!.Global<Action>("assignData")!;
        _bench.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        CSLuaBridge.luaEnv?.Release(_assign);
        _bench.Dispose();
    }

    [Benchmark]
    public void SetLuaTableOf100000()
    {
        _assign();
        _bench.Step();
        // The game ticks the environment twice a second; the handles of the data set before go then.
        CSLuaBridge.luaEnv!.Tick();
    }
}
