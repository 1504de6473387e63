using BenchmarkDotNet.Attributes;
using Tesvalk.Engine;
using Tesvalk.Engine.Platform;
using Tesvalk.Lua;

namespace Tesvalk.Benchmarks.Platform;

/// <summary>
/// The platform bridge's costs: one Java call against the simulated phone (class handle, signature
/// check, release), the same call from Lua, and a frame that delivers 100 native answers to a Lua
/// callback.
/// </summary>
[MemoryDiagnoser]
public class BridgeBenchmarks
{
    private Tesvalk.Engine.Engine _engine = null!;
    private AndTerrace _bridge = null!;
    private LuaEnv _env = null!;
    private Action _fromLua = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Tesvalk.Engine.Engine();
        var scripts = new MemoryResourceStore();
        scripts.Add("LuaScripts/LuaEnv/CSCallLua.lua", """
            function CSCallLua_NewLuaComponent(name, host) return {} end
            function CSCallLua_GetCompName(name) return "LuaComponent" end
            function CSCallLua_IsKindOf(obj, name) return false end
            """);
        _engine.Resources.Stores.Push(scripts);
        _ = new SceneObject("ZEZ");
        JavaVm.NativeSide = new PhoneSimulator();
        CSLuaBridge.Init();
        _env = CSLuaBridge.luaEnv!;
        _bridge = (AndTerrace)TerraceManager.GetInstance().CurTerrace;
        _env.DoString("""
            local t = CS.TerraceManager.GetInstance().CurTerrace
            received = 0
            t:Register("OnShareCompleted", function(body) received = received + 1 end)
            function callIsWcInstall() return t:IsWcInstall() end
            """, "bench");
        _fromLua = _env.Global<Action>("callIsWcInstall")!;
        Vek.Log.logLevel = 2; // the receiver's debug line per message is not what is measured
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _env.Release(_fromLua);
        TerraceManager.EndRun();
        _engine.Dispose();
        CSLuaBridge.Forget();
    }

    [Benchmark]
    public bool JavaCall() => _bridge.IsWcInstall();

    [Benchmark]
    public void JavaCallFromLua() => _fromLua();

    [Benchmark]
    public void Deliver100Answers()
    {
        for (int i = 0; i < 100; i++) NativeMessages.Send("Response", "OnShareCompleted", "{\"status\":\"success\",\"code\":0}");
        _engine.Step(1f / 60f);
    }
}
