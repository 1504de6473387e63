using Tesvalk.Lua;

namespace Tesvalk.Host.Tests.Scripting;

/// <summary>
/// The game's own Lua environment, built once per test class through the bridge with the real export
/// lists, over a fresh engine and a temporary writable data folder. <see cref="AfterTest"/> drops
/// what a test left behind, so that the environment can be torn down at the end.
/// </summary>
public sealed class HostLua : IDisposable
{
    private readonly ScriptHost _host = new();

    public HostLua()
    {
        CSLuaBridge.Init();
        Run("__hostGlobals = {} for k in pairs(_G) do __hostGlobals[k] = true end");
    }

    public LuaEnv Env => CSLuaBridge.luaEnv!;

    /// <summary>The update folder scripts unpack downloads into.</summary>
    public string UpdateFolder => _host.UpdateFolder;

    /// <summary>Engine log lines as "Kind: text", since the last test ended.</summary>
    public List<string> Lines => _host.Lines;

    /// <summary>Runs a chunk named "test" and returns all its results.</summary>
    public object?[] Run(string source) => Env.DoString(source, "test");

    /// <summary>Runs a chunk and returns its first result as text (Lua's tostring), or "nil".</summary>
    public string Show(string source) =>
        Run($"return tostring((function() {source} end)())") is [string text, ..] ? text : "nil";

    /// <summary>Forgets the globals a test made (hooks holding host callables among them) and the event centre's listeners.</summary>
    public void AfterTest()
    {
        EventCenter.GetInstance().Clear();
        SingletonManager.DestroyAllSingleton();
        Run("for k in pairs(_G) do if not __hostGlobals[k] then _G[k] = nil end end collectgarbage()");
        Lines.Clear();
    }

    public void Dispose()
    {
        AfterTest();
        LetGoOfCallables(Env);
        _host.Dispose();
    }

    /// <summary>Host callables made from script functions go once both collectors have let go of them.</summary>
    internal static void LetGoOfCallables(LuaEnv env)
    {
        for (int i = 0; i < 5 && env.AliveCallables > 0; i++)
        {
            env.FullGC();
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        env.FullGC();
    }
}
