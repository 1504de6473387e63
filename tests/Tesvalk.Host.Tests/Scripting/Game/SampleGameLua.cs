using Tesvalk.Engine;
using Tesvalk.Lua;

namespace Tesvalk.Host.Tests.Scripting.Game;

/// <summary>
/// The sample game's own scripts (its bootstrap, rules, levels and progress modules) in a Lua
/// environment over a fresh engine, with a temporary writable data folder. Built once per test
/// class; <see cref="AfterTest"/> empties the data folder and forgets the loaded modules, so each
/// test starts as a new install.
/// </summary>
public sealed class SampleGameLua : IDisposable
{
    private readonly ScriptHost _host = new(withBootstrap: false);
    // Using the game points the application's data folder at it, where its bundles are found;
    // later tests get the folder back.
    private readonly string _dataPath = Application.dataPath;

    public SampleGameLua()
    {
        _host.Engine.UseGame(GameManifest.Load(GameFolder));
        CSLuaBridge.Init();
        Run("__gameGlobals = {} for k in pairs(_G) do __gameGlobals[k] = true end");
    }

    /// <summary>The repository's sample game folder, found above the test binaries.</summary>
    public static string GameFolder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                string candidate = System.IO.Path.Combine(dir.FullName, "game");
                if (File.Exists(System.IO.Path.Combine(candidate, GameManifest.FileName))) return candidate;
            }
            throw new InvalidOperationException("the sample game folder was not found above " + AppContext.BaseDirectory);
        }
    }

    public LuaEnv Env => CSLuaBridge.luaEnv!;

    /// <summary>The writable data folder the game saves into.</summary>
    public string DataFolder => Application.persistentDataPath;

    /// <summary>Engine log lines as "Kind: text", since the last test ended.</summary>
    public List<string> Lines => _host.Lines;

    /// <summary>Runs a chunk and returns its first result as text (Lua's tostring), or "nil".</summary>
    public string Show(string source) =>
        Env.DoString($"return tostring((function() {source} end)())", "test") is [string text, ..] ? text : "nil";

    public void Run(string source) => Env.DoString(source, "test");

    /// <summary>Forgets the game's modules and the test's globals, and empties the data folder.</summary>
    public void AfterTest()
    {
        Run("""
            for k in pairs(_G) do if not __gameGlobals[k] then _G[k] = nil end end
            for name in pairs(package.loaded) do
              if name:match("^game%.") or name:match("^core%.") or name:match("^ui%.") then package.loaded[name] = nil end
            end
            collectgarbage()
            """);
        foreach (var entry in Directory.EnumerateFileSystemEntries(DataFolder))
        {
            if (Directory.Exists(entry)) Directory.Delete(entry, recursive: true);
            else File.Delete(entry);
        }
        Lines.Clear();
    }

    public void Dispose()
    {
        AfterTest();
        HostLua.LetGoOfCallables(Env);
        _host.Dispose();
        Application.dataPath = _dataPath;
    }
}
