using Tesvalk.Engine;
using Tesvalk.Lua;
using Tesvalk.Lua.Json;

/// <summary>
/// Owner of the game's one Lua environment: builds it (the "rapidjson" module, the loader through
/// <see cref="ResManager.LoadLua"/>, the bootstrap module "LuaEnv.CSCallLua") and keeps the
/// bootstrap's three global functions. Built lazily: the first read of any member runs
/// <see cref="Init"/> once. Main thread only.
/// </summary>
public static class CSLuaBridge
{
    public delegate LuaTable NewLuaComponentDelegate(string scriptName, EngineObject host);

    public delegate string GetComponentNameDelegate(string scriptName);

    public delegate bool Bool_LuaTableStringDelegate(LuaTable self, string className);

    /// <summary>The bootstrap module; its file is LuaScripts/LuaEnv/CSCallLua.lua.</summary>
    public const string BootstrapModule = "LuaEnv.CSCallLua";

    private static LuaEnv? s_luaEnv;
    private static NewLuaComponentDelegate? s_newLuaComponent;
    private static GetComponentNameDelegate? s_getComponentName;
    private static Bool_LuaTableStringDelegate? s_isKindOf;
    private static bool s_touched;

    /// <summary>The environment, or null before the first build and after <see cref="Dispose"/>.</summary>
    public static LuaEnv? luaEnv
    {
        get
        {
            Touch();
            return s_luaEnv;
        }
    }

    /// <summary>"CSCallLua_NewLuaComponent": a new instance table for a script name and its host object.</summary>
    public static NewLuaComponentDelegate? NewLuaComponent
    {
        get
        {
            Touch();
            return s_newLuaComponent;
        }
    }

    /// <summary>"CSCallLua_GetCompName": the full class name of the host component to add for a script.</summary>
    public static GetComponentNameDelegate? GetComponentName
    {
        get
        {
            Touch();
            return s_getComponentName;
        }
    }

    /// <summary>"CSCallLua_IsKindOf": whether an instance is of a script class or derives from it.</summary>
    public static Bool_LuaTableStringDelegate? IsKindOf
    {
        get
        {
            Touch();
            return s_isKindOf;
        }
    }

    /// <summary>Why the last build failed, or null; the command line reports it as a failed start.</summary>
    public static Exception? InitFailure { get; private set; }

    /// <summary>Where <c>print</c> of the environment writes its lines; null writes them to standard output.</summary>
    public static Action<string>? PrintSink { get; set; }

    /// <summary>The environment if one is built, without building it (the window's statistics).</summary>
    public static LuaEnv? ExistingEnv => s_luaEnv;

    /// <summary>The environment without triggering a build (the tick and the host's own bookkeeping).</summary>
    internal static LuaEnv? CurrentEnv => s_luaEnv;

    private static void Touch()
    {
        if (s_touched) return;
        s_touched = true;
        Init();
    }

    /// <summary>
    /// Builds the environment if there is none. Fails when the bootstrap module is found nowhere or
    /// fails to run; the environment is then taken down again, so a later <see cref="Init"/> retries.
    /// </summary>
    public static void Init()
    {
        s_touched = true;
        if (s_luaEnv is not null) return;
        InitFailure = null;
        try
        {
            Build();
        }
        catch (UpdatedBootstrapFailure failed)
        {
            // A script that rewrote the bootstrap in the update folder would otherwise break every
            // later start: the bad file goes aside and the built-in bootstrap runs instead.
            string aside = failed.File + ".failed";
            try
            {
                File.Move(failed.File, aside, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                InitFailure = failed.InnerException;
                throw failed.InnerException!;
            }
            EngineLog.LogWarning($"{failed.InnerException!.Message} The update was moved to {aside}; starting with the built-in bootstrap.");
            InitFailure = null;
            Build();
        }
    }

    /// <summary>Memory the game's environment may hold: "luaMemoryMB" of the game in use, 1 GiB without one.</summary>
    private static long MemoryLimit =>
        Engine.HasCurrent && Engine.Current.Game is { } game ? game.LuaMemoryLimitBytes : (long)GameManifest.DefaultLuaMemoryMB << 20;

    /// <summary>
    /// What scripts of the game do not get: shell commands (a phone has no shell) and module files
    /// outside the game's own loaders (./?.lua or system folders could shadow a module). And the
    /// collector in generational mode: a game's frames make short-lived values (vectors for
    /// positions, closures) over a large heap of long-lived ones (modules, exported types, the
    /// scene's proxies), which the incremental collector re-marks in full every cycle; on the title
    /// screen that was the largest share of the frame loop's time.
    /// </summary>
    private const string GameEnvironmentSource = """
        os.execute = nil
        io.popen = nil
        package.path = ""
        package.cpath = ""
        collectgarbage("generational")
        """;

    private static void Build()
    {
        var env = new LuaEnv(LuaExportLists.Config, MemoryLimit);
        s_luaEnv = env;
        try
        {
            env.WarningSink = line => EngineLog.LogWarning("Lua warning: " + line);
            env.HostFaultSink = e => EngineLog.LogWarning("A host call failed inside a script call: " + e);
            env.DoString(GameEnvironmentSource, "[host]");
            env.ScriptTimeLimit = Engine.HasCurrent && Engine.Current.Game is { } game ? game.ScriptTimeLimit : GameManifest.DefaultScriptTimeLimit;
            RegisterJson(env);
            ResManager.ForgetRemoteFailure();
            env.AddLoader(LoadModule, ResManager.ModulePath);
            // os.exit ends the game as Application.Quit does, at the end of the frame.
            env.RedirectExit(Application.Quit);
            env.RedirectPrint(line =>
            {
                if (PrintSink is { } sink) sink(line);
                else Console.Out.WriteLine(line);
            });

            string? updateFile = ResManager.GetInstance().UpdateFileOf(BootstrapModule);
            byte[] bootstrap = ResManager.GetInstance().LoadLua(BootstrapModule)
                ?? throw new InvalidOperationException(
                    $"The bootstrap module {BootstrapModule} was found nowhere: no {ResManager.ModulePath(BootstrapModule)} "
                    + (string.IsNullOrEmpty(ResManager.RemotLuaUrl) ? "in the update folder or the built-in resources." : "on the script server " + ResManager.RemotLuaUrl + "."));
            object?[] results;
            try
            {
                results = env.DoChunk(bootstrap, BootstrapModule);
            }
            catch (LuaScriptException e)
            {
                var failed = new LuaScriptException($"The bootstrap module {BootstrapModule} failed to run: {e.LuaMessage}", e.LuaTraceback, e);
                if (updateFile is not null) throw new UpdatedBootstrapFailure(updateFile, failed);
                throw failed;
            }
            foreach (var r in results) (r as LuaTable)?.Release();

            s_newLuaComponent = env.Global<NewLuaComponentDelegate>("CSCallLua_NewLuaComponent");
            s_getComponentName = env.Global<GetComponentNameDelegate>("CSCallLua_GetCompName");
            s_isKindOf = env.Global<Bool_LuaTableStringDelegate>("CSCallLua_IsKindOf");
        }
        catch (Exception e)
        {
            InitFailure = e is UpdatedBootstrapFailure u ? u.InnerException : e;
            DropCallables(env);
            s_luaEnv = null;
            try
            {
                env.Dispose();
            }
            catch (InvalidOperationException)
            {
                // Something of the half-built environment is still held; it is left to the collector.
            }
            throw;
        }
    }

    /// <summary>A module's source for the loader; a script server's failure becomes the require's error, reason and all.</summary>
    private static byte[]? LoadModule(string name)
    {
        try
        {
            return ResManager.GetInstance().LoadLua(name);
        }
        catch (IOException e)
        {
            throw new LuaScriptException(e.Message);
        }
    }

    /// <summary>The bootstrap read from the update folder failed to run.</summary>
    private sealed class UpdatedBootstrapFailure(string file, Exception failure) : Exception(failure.Message, failure)
    {
        public string File { get; } = file;
    }

    /// <summary>
    /// Drops the three callables and disposes the environment. Refused while other host-held
    /// callables are alive; the check comes first, so a refused dispose leaves the bridge working.
    /// </summary>
    public static void Dispose()
    {
        var env = s_luaEnv;
        if (env is null)
        {
            DropCallables(null);
            return;
        }
        int alive = HostHeldCallables();
        if (alive > 0)
            throw new InvalidOperationException(
                $"cannot dispose the Lua environment: {alive} host-held callable{(alive == 1 ? " is" : "s are")} still alive; release them first");
        DropCallables(env);
        env.Dispose();
        s_luaEnv = null;
    }

    /// <summary>
    /// Callables into the current environment held by anyone but the bridge itself (0 without an
    /// environment). Callables dropped without release are collected first, so they do not count.
    /// </summary>
    internal static int HostHeldCallables()
    {
        var env = s_luaEnv;
        if (env is null || env.IsDisposed) return 0;
        env.Tick();
        int own = (s_newLuaComponent is null ? 0 : 1) + (s_getComponentName is null ? 0 : 1) + (s_isKindOf is null ? 0 : 1);
        return env.AliveCallables - own;
    }

    /// <summary>Each callable <see cref="HostHeldCallables"/> counts, where its function is defined and what it was given to.</summary>
    internal static IReadOnlyList<string> DescribeHostHeldCallables()
    {
        var env = s_luaEnv;
        if (env is null || env.IsDisposed) return [];
        env.Tick();
        return env.DescribeAliveCallables([s_newLuaComponent, s_getComponentName, s_isKindOf]);
    }

    /// <summary>
    /// Lets go of the environment without closing it, for a reload that must not wait for scripts:
    /// callables still held keep calling into it, and it lives as long as they do.
    /// </summary>
    internal static void Abandon()
    {
        var env = s_luaEnv;
        if (env is null) return;
        DropCallables(env);
        s_luaEnv = null;
    }

    /// <summary>
    /// Runs both collectors so that callables only destroyed scripts could reach are released by the
    /// next count: Lua frees the userdata holding them, then .NET finalises the delegates. A full
    /// collection on each side, so only for rare moments such as a reset.
    /// </summary>
    internal static void CollectDroppedCallables()
    {
        var env = s_luaEnv;
        if (env is null || env.IsDisposed) return;
        env.FullGC();
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    /// <summary><see cref="Dispose"/> then <see cref="Init"/>: a fresh environment whose bootstrap has run again.</summary>
    public static void ReStart()
    {
        Dispose();
        Init();
    }

    private static unsafe void RegisterJson(LuaEnv env) => env.RegisterNativeModule("rapidjson", RapidJsonModule.Opener);

    private static void DropCallables(LuaEnv? env)
    {
        env?.Release(s_newLuaComponent);
        env?.Release(s_getComponentName);
        env?.Release(s_isKindOf);
        s_newLuaComponent = null;
        s_getComponentName = null;
        s_isKindOf = null;
    }

    /// <summary>
    /// Disposes whatever exists and re-arms the lazy first build, for a host that runs one game after
    /// another in one process (the command line in tests, the tests themselves).
    /// </summary>
    public static void Forget()
    {
        // The end of a run: callables that only destroyed objects held must not keep it open.
        CollectDroppedCallables();
        Dispose();
        s_touched = false;
        InitFailure = null;
    }

    /// <summary>
    /// A new instance table from "CSCallLua_NewLuaComponent" for a script-backed host object
    /// (<paramref name="hostKind"/> on <paramref name="objectName"/>, for the messages). Fails when
    /// the environment has no factory; a Lua error goes through <paramref name="describe"/>; a
    /// factory that returns no table is logged and gives null.
    /// </summary>
    internal static LuaTable? NewInstance(string scriptName, EngineObject host, string hostKind, string objectName, Func<LuaScriptException, string, LuaScriptException> describe)
    {
        var factory = NewLuaComponent
            ?? throw new InvalidOperationException(
                $"{hostKind} '{scriptName}' on '{objectName}' can't be bound: "
                + (InitFailure is { } failure ? "the Lua environment failed to start: " + failure.Message : "the bootstrap defines no CSCallLua_NewLuaComponent."));
        LuaTable? table;
        try
        {
            table = factory(scriptName, host);
        }
        catch (LuaScriptException e)
        {
            throw describe(e, "CSCallLua_NewLuaComponent");
        }
        if (table is null)
            Vek.Log.Error($"CSCallLua_NewLuaComponent returned no table for the script {scriptName}. gameobject name:{objectName}", hostKind);
        return table;
    }

    /// <summary>Releases a callable of the current environment (a no-op for null or a foreign one).</summary>
    internal static void Release(Delegate? callable) => s_luaEnv?.Release(callable);
}
