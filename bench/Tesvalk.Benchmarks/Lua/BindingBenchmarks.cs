/*
 * Compares the cost of crossing between Lua and .NET in three runtimes that Setup builds side by
 * side: LuaEnv, NLua and bare KeraLua. LuaEnv and NLua run the same Lua source, so their rows
 * differ only in the binding. Each Lua-side benchmark enters Lua once and lets a loop there make N
 * calls, which spreads the entry cost thinly; the host-to-Lua pair loops in C# instead. Delegates
 * fetched from LuaEnv are released in Cleanup before their environment is disposed.
 */
using BenchmarkDotNet.Attributes;
using KeraLua;
using Tesvalk.Engine;
using Tesvalk.Lua;

namespace Tesvalk.Benchmarks.Lua;

/// <summary>
/// The Lua chunks of several benchmarks reach these members by name inside strings, so the compiler
/// does not notice when a rename breaks them.
/// </summary>
public class BenchHost
{
    /// <summary>
    /// Gives Hit a visible effect: one run of loopHit adds 1000.
    /// </summary>
    public long Total;
    public int Value { get; set; } = 3;

    public void Hit(int n) => Total += n;

    public static string Echo(string s) => s;
}

/// <summary>
/// Lua-to-host and host-to-Lua calls through our binding, NLua (comparison only) and a raw KeraLua
/// C function, in the same run. Each benchmark runs a Lua loop of <see cref="N"/> calls; figures are per call.
/// </summary>
[MemoryDiagnoser]
public class BindingBenchmarks
{
    /// <summary>
    /// Used both as the Lua loop count and as OperationsPerInvoke, so the per-call figures hold
    /// only while both come from this constant.
    /// </summary>
    private const int N = 1000;

    private LuaEnv _env = null!;
    private Action _hit = null!, _prop = null!, _echo = null!, _vec = null!;
    private Action _hitFetched = null!, _luaCall = null!, _index = null!;
    private Func<double, double, double> _add = null!;

    private NLua.Lua _nlua = null!;
    private NLua.LuaFunction _nHit = null!, _nProp = null!, _nEcho = null!, _nVec = null!, _nAdd = null!;

    private KeraLua.Lua _raw = null!;
    /// <summary>
    /// Held in a field because native Lua keeps only a function pointer; without a managed
    /// reference the delegate could be collected while Lua still calls it.
    /// </summary>
    private LuaFunction _rawFn = null!;
    /// <summary>
    /// Static because the C callback gets nothing but the state pointer and has no instance to
    /// write to.
    /// </summary>
    private static long s_rawSum;

    /// <summary>
    /// The first line is a placeholder that Setup replaces with `local N = 1000`, making N an
    /// upvalue of every function. Its text must match the Replace calls exactly, or N would be nil
    /// and the loops would fail.
    /// </summary>
    private const string Loops = """
        local N = ...
        function loopHit() local h = host for i = 1, N do h:Hit(1) end end
        function loopHitFetched() local h = host local m = h.Hit for i = 1, N do m(h, 1) end end
        function loopLuaCall() local h = host local function m(a, b) end for i = 1, N do m(h, 1) end end
        function loopIndex() local h, x = host for i = 1, N do x = h.Hit end end
        function loopProp() local h, x = host for i = 1, N do x = h.Value end end
        function loopEcho(echo) for i = 1, N do echo('abc') end end
        function loopVec() local a, b, c = va, vb for i = 1, N do c = a + b end end
        function add(a, b) return a + b end
        """;

    [GlobalSetup]
    public void Setup()
    {
        _env = new LuaEnv(new LuaExportConfig
        {
            ExportedTypes = [typeof(BenchHost), typeof(Vector3)],
            CallableShapes = LuaExportConfig.StandardShapes,
        });
        _env.SetGlobal("host", new BenchHost());
        _env.SetGlobal("va", new Vector3(1, 2, 3));
        _env.SetGlobal("vb", new Vector3(4, 5, 6));
        // The added line wraps loopEcho in a function without parameters, so it fits an Action.
        // Echo is looked up once here and kept in the local `e`, which leaves only the calls in
        // the timed loop.
        _env.DoString(Loops.Replace("local N = ...", $"local N = {N}") + "\nlocal e = CS.Tesvalk.Benchmarks.Lua.BenchHost.Echo local f = loopEcho function loopEcho() f(e) end", "bench");
        _hit = _env.Global<Action>("loopHit")!;
        _hitFetched = _env.Global<Action>("loopHitFetched")!;
        _luaCall = _env.Global<Action>("loopLuaCall")!;
        _index = _env.Global<Action>("loopIndex")!;
        _prop = _env.Global<Action>("loopProp")!;
        _echo = _env.Global<Action>("loopEcho")!;
        _vec = _env.Global<Action>("loopVec")!;
        _add = _env.Global<Func<double, double, double>>("add")!;

        _nlua = new NLua.Lua();
        _nlua["host"] = new BenchHost();
        _nlua["va"] = new Vector3(1, 2, 3);
        _nlua["vb"] = new Vector3(4, 5, 6);
        // NLua gets Echo as a global function instead of through a type path; the wrapper below
        // reads that global once per loop and passes it on.
        _nlua.RegisterFunction("Echo", typeof(BenchHost).GetMethod(nameof(BenchHost.Echo)));
        _nlua.DoString(Loops.Replace("local N = ...", $"local N = {N}") + "\nlocal f = loopEcho function loopEcho() f(Echo) end");
        _nHit = _nlua.GetFunction("loopHit");
        _nProp = _nlua.GetFunction("loopProp");
        _nEcho = _nlua.GetFunction("loopEcho");
        _nVec = _nlua.GetFunction("loopVec");
        _nAdd = _nlua.GetFunction("add");

        _raw = new KeraLua.Lua();
        _rawFn = RawHit;
        _raw.Register("hit", _rawFn);
        _raw.DoString($"function loop() for i = 1, {N} do hit(1) end end");
    }

    /// <summary>
    /// Follows the Lua C function convention: arguments are on the stack from index 1, and the
    /// return value is the number of results, here none.
    /// </summary>
    private static int RawHit(IntPtr state)
    {
        var l = KeraLua.Lua.FromIntPtr(state);
        s_rawSum += l.ToInteger(1);
        return 0;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Releases every delegate while the environment that owns the Lua functions is still
        // alive.
        foreach (Delegate d in new Delegate[] { _hit, _prop, _echo, _vec, _add, _hitFetched, _luaCall, _index }) _env.Release(d);
        _env.Dispose();
        _nlua.Dispose();
        _raw.Dispose();
    }

    [Benchmark(OperationsPerInvoke = N, Baseline = true)]
    public void RawKeraLua_CFunction_Int()
    {
        _raw.GetGlobal("loop");
        // No arguments, no results and no message handler, so a successful call leaves the stack
        // as it was before GetGlobal.
        _raw.PCall(0, 0, 0);
    }

    [Benchmark(OperationsPerInvoke = N)] public void Ours_InstanceMethod_Int() => _hit();
    [Benchmark(OperationsPerInvoke = N)] public void NLua_InstanceMethod_Int() => _nHit.Call();

    // Where the instance call's time goes: the same call with the method fetched once (no __index),
    // the method lookup alone, and a plain Lua function of the same arity (the loop and one Lua call).
    [Benchmark(OperationsPerInvoke = N)] public void Ours_InstanceMethod_Int_Fetched() => _hitFetched();
    [Benchmark(OperationsPerInvoke = N)] public void Ours_MethodLookup() => _index();
    [Benchmark(OperationsPerInvoke = N)] public void Lua_EmptyFunction_TwoArgs() => _luaCall();
    [Benchmark(OperationsPerInvoke = N)] public void Ours_PropertyRead() => _prop();
    [Benchmark(OperationsPerInvoke = N)] public void NLua_PropertyRead() => _nProp.Call();
    [Benchmark(OperationsPerInvoke = N)] public void Ours_StaticMethod_String() => _echo();
    [Benchmark(OperationsPerInvoke = N)] public void NLua_StaticMethod_String() => _nEcho.Call();
    [Benchmark(OperationsPerInvoke = N)] public void Ours_Vector3Add() => _vec();
    [Benchmark(OperationsPerInvoke = N)] public void NLua_Vector3Add() => _nVec.Call();

    [Benchmark(OperationsPerInvoke = N)]
    public double Ours_HostToLua_TwoArgs()
    {
        double sum = 0;
        // Each pass enters Lua anew. The sum, 500,500 for N = 1000, is returned so the calls'
        // results count as used.
        for (int i = 0; i < N; i++) sum += _add(i, 1);
        return sum;
    }

    [Benchmark(OperationsPerInvoke = N)]
    public double NLua_HostToLua_TwoArgs()
    {
        double sum = 0;
        // Call returns an object array, so the first result is unboxed through Convert, which
        // accepts an integer as well as a floating-point number.
        for (int i = 0; i < N; i++) sum += Convert.ToDouble(_nAdd.Call(i, 1)[0]);
        return sum;
    }
}
