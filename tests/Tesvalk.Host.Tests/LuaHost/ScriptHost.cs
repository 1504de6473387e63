using Tesvalk.Engine;

namespace Tesvalk.Host.Tests;

/// <summary>
/// A fresh engine with in-memory built-in resources, a temporary writable data folder, a scene root
/// "ZEZ" and the log stream captured. Disposing it tears the engine and the Lua environment down and
/// puts every static setting of the script host back.
/// </summary>
internal sealed class ScriptHost : IDisposable
{
    /// <summary>A bootstrap with a tiny class library: a script module returns a class table, "extends" names a base.</summary>
    public const string Bootstrap = """
        local classes = {}
        local function classOf(name)
          local cls = classes[name]
          if cls == nil then
            cls = require(name)
            cls.__name = cls.__name or name
            cls.__index = cls
            if cls.extends then
              cls.super = classOf(cls.extends)
              setmetatable(cls, { __index = cls.super })
            end
            classes[name] = cls
          end
          return cls
        end
        function CSCallLua_NewLuaComponent(scriptName, host)
          local obj = setmetatable({}, classOf(scriptName))
          obj.host = host
          return obj
        end
        function CSCallLua_GetCompName(scriptName) return "LuaComponent" end
        function CSCallLua_IsKindOf(obj, className)
          local cls = getmetatable(obj)
          while cls do
            if cls.__name == className then return true end
            cls = cls.super
          end
          return false
        end
        """;

    private readonly TempFolder _data = new();
    // A test that plays the sample game points the game folder at it; the next test must not find its bundles.
    private readonly string _gameFolder = Application.dataPath;

    public ScriptHost(bool withBootstrap = true, bool withRoot = true)
    {
        Engine = new Engine.Engine();
        Engine.Resources.Stores.Push(Builtin);
        Application.persistentDataPath = _data.Path;
        EngineLog.LogMessageReceived += Capture;
        if (withBootstrap) Builtin.Add("LuaScripts/LuaEnv/CSCallLua.lua", Bootstrap);
        if (withRoot) Root = new SceneObject("ZEZ");
    }

    public Engine.Engine Engine { get; }

    public MemoryResourceStore Builtin { get; } = new();

    public SceneObject? Root { get; }

    /// <summary>Log stream lines as "Kind: text".</summary>
    public List<string> Lines { get; } = [];

    /// <summary>Log stream lines with their stack traces.</summary>
    public List<(string Text, string Trace, LogType Type)> Entries { get; } = [];

    /// <summary>The update folder inside the writable data folder.</summary>
    public string UpdateFolder => _data.Path + ResManager.UPDATE_DIR;

    /// <summary>The temporary writable data folder (deleted on dispose).</summary>
    public string DataFolder => _data.Path;

    public void WriteUpdate(string relative, byte[] bytes)
    {
        string full = Path.Combine(UpdateFolder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    public void WriteUpdate(string relative, string text) => WriteUpdate(relative, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Adds a built-in script module.</summary>
    public ScriptHost Script(string module, string source)
    {
        Builtin.Add(ResManager.ModulePath(module), source);
        return this;
    }

    /// <summary>A child of "ZEZ" (or of <paramref name="parent"/>) carrying a <see cref="LuaComponent"/> bound to <paramref name="script"/>.</summary>
    public LuaComponent Bind(string name, string script, SceneObject? parent = null, bool active = true)
    {
        var obj = new SceneObject(name);
        obj.transform.SetParent((parent ?? Root)?.transform, false);
        if (!active)
        {
            obj.SetActive(false);
            var stored = obj.AddComponent<LuaComponent>();
            stored.luaScriptName = script;
            return stored;
        }
        // On an active object the component wakes inside AddComponent and takes the pending name.
        GameObjectLuaCompExt.g_scripName = script;
        return obj.AddComponent<LuaComponent>();
    }

    public void Step(int frames = 1, float dt = 0.2f) => Engine.Step(dt, frames);

    /// <summary>Runs Lua in the game's environment and returns its first result.</summary>
    public object? Lua(string source) => CSLuaBridge.luaEnv!.DoString(source, "test") is [var first, ..] ? first : null;

    private void Capture(string text, string trace, LogType type)
    {
        Lines.Add($"{type}: {text}");
        Entries.Add((text, trace, type));
    }

    public void Dispose()
    {
        Engine.Dispose();
        EngineLog.LogMessageReceived -= Capture;
        CSLuaBridge.Forget();
        CSLuaBridge.PrintSink = null;
        ResManager.RemotLuaUrl = null;
        GameObjectLuaCompExt.g_scripName = "";
        CSLuaEnvComponent.gcInterval = 0.5f;
        CSLuaEnvComponent.s_lastGCTime = 0f;
        LoadLuaByWWW.attemptTimeout = 10f;
        LoadLuaByWWW.fetchTimeout = 15f;
        LoadLuaByWWW.maxBytes = 16L << 20;
        ResManager.ForgetRemoteFailure();
        Vek.Log.logLevel = 0;
        Application.dataPath = _gameFolder;
        _data.Dispose();
    }
}
