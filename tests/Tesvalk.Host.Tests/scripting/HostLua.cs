using Tesvalk.Lua;

namespace Tesvalk.Host.Tests.Scripting;

/// <summary>
/// The game's own Lua environment, built once per test class through the bridge with the real export
/// lists, over a fresh engine and a temporary writable data folder. <see cref="AfterTest"/> drops
/// what scripts left in process-wide hosts, so that the environment can be torn down at the end.
/// </summary>
public sealed class HostLua : IDisposable
{
    private readonly ScriptHost _host = new();

    public HostLua() => CSLuaBridge.Init();

    public LuaEnv Env => CSLuaBridge.luaEnv!;

    /// <summary>The update folder scripts unpack downloads into.</summary>
    public string UpdateFolder => _host.UpdateFolder;

    /// <summary>Engine log lines as "Kind: text", since the class began.</summary>
    public List<string> Lines => _host.Lines;

    /// <summary>Runs a chunk named "test" and returns all its results.</summary>
    public object?[] Run(string source) => Env.DoString(source, "test");

    /// <summary>Runs a chunk and returns its first result as text (Lua's tostring), or "nil".</summary>
    public string Show(string source) =>
        Run($"return tostring((function() {source} end)())") is [string text, ..] ? text : "nil";

    public void AfterTest()
    {
        EventCenter.GetInstance().Clear();
        SingletonManager.DestroyAllSingleton();
        Run("collectgarbage()");
        Lines.Clear();
    }

    public void Dispose()
    {
        AfterTest();
        // Host callables made from script functions go once both collectors have let go of them.
        for (int i = 0; i < 3 && Env.AliveCallables > 0; i++)
        {
            Env.FullGC();
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Env.FullGC();
        _host.Dispose();
    }
}
