using System.Collections;
using Tesvalk.Engine;
using Tesvalk.Lua;

namespace Tesvalk.Host.Tests.Scripting.Fuzz;

/// <summary>
/// Calls every member of the exported types from Lua, in the game's own environment, with well-formed
/// arguments in which one position (or all of them) is replaced by a hostile value, then steps the
/// engine one frame. A Lua error is the expected outcome of a bad call; a fault is anything else: an
/// exception escaping to the host, a frame that throws afterwards or logs a runtime fault the engine
/// caught, or a call that allocates beyond what the Lua memory limit could see. Every folder the host
/// may write to, the working folder included, lies two or more levels deep inside one temporary root,
/// so relative paths climbing out stay inside it.
/// </summary>
internal sealed class ExportFuzzer : IDisposable
{
    public sealed record Fault(string Call, string Kind, string Detail);

    private const long AllocationLimit = 256L << 20;
    // The runtime's own texts, which name neither the member's argument nor what was expected.
    private static readonly string[] s_unclear =
    [
        "Object reference not set to an instance of an object", "Index was outside the bounds of the array",
        "Unable to cast object of type", "The given key '", "Nullable object must have a value",
    ];

    private readonly TempFolder _root = new();
    private readonly string _work, _data, _streaming, _game, _abs, _originalCwd;
    private readonly string? _progressFile;
    private readonly ISet<string> _skip;
    private readonly HashSet<Type> _exported = [.. FuzzMember.AsMet(LuaExportLists.ExportedTypes)];
    private string _current = "";
    private readonly Queue<string> _recent = new();
    private long _lastProgress = Environment.TickCount64;
    private readonly Thread? _watchdog;
    private readonly List<(System.Reflection.PropertyInfo? Property, System.Reflection.FieldInfo? Field, object? Value)> _settings;
    private volatile bool _done;

    /// <param name="progressFile">Where the call about to run is written before it runs, so a death names its cause; null for none.</param>
    /// <param name="skip">Calls (as written to the progress file) to leave out: the ones that killed an earlier run.</param>
    /// <param name="hangSeconds">A call running longer ends the process with exit code 3, its name in the progress file; 0 for no watchdog.</param>
    public ExportFuzzer(string? progressFile = null, ISet<string>? skip = null, int hangSeconds = 0)
    {
        _progressFile = progressFile;
        _skip = skip ?? new HashSet<string>();
        _work = _root.MakeFolder("a/b/c/work");
        _data = _root.MakeFolder("a/b/c/data");
        _streaming = _root.MakeFolder("a/b/c/game/assets");
        _game = _root.MakeFolder("a/b/c/game");
        _abs = _root["a/b/c/abs"];
        _originalCwd = Environment.CurrentDirectory;
        _settings = SaveSettings();
        Environment.CurrentDirectory = _work;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        TaskScheduler.UnobservedTaskException += OnUnobserved;
        if (hangSeconds > 0)
        {
            _watchdog = new Thread(() => Watch(hangSeconds)) { IsBackground = true, Name = "fuzz watchdog" };
            _watchdog.Start();
        }
    }

    public List<Fault> Faults { get; } = [];

    /// <summary>Lua errors carrying a runtime fault's text instead of a message about the value: one per member.</summary>
    public Dictionary<string, string> UnclearErrors { get; } = [];

    public int Calls { get; private set; }

    // Members already blamed for a runtime fault logged in a frame: it repeats every frame, once is enough.
    private readonly HashSet<string> _logged = [];

    /// <summary>Members that took nil, NaN, an infinity, a huge number or -1 without an error, with the values taken: to be judged by hand.</summary>
    public SortedDictionary<string, SortedSet<string>> Accepted { get; } = new(StringComparer.Ordinal);

    private static readonly string[] s_suspicious = ["nil", "0/0", "1/0", "1e308", "-1"];

    /// <summary>Members every call of which ended in a Lua error: the fuzz never got past their argument checks.</summary>
    public IEnumerable<string> NeverSucceeded => _tried.Where(m => !_succeeded.Contains(m) && !NoReceiver.Contains(m)).Order();

    /// <summary>Instance members left out because no object of their type could be made.</summary>
    public SortedSet<string> NoReceiver { get; } = [];

    private readonly HashSet<string> _succeeded = [];
    private readonly HashSet<string> _tried = [];

    /// <summary>Fuzzes the members of <paramref name="types"/>, a fresh engine and environment per type.</summary>
    public void Run(IEnumerable<Type> types, IReadOnlyList<string> hostile, bool allHostileTuples = true)
    {
        foreach (var type in types)
        {
            var members = FuzzMember.Of(type, _exported).Where(m => !m.IsExcluded(LuaExportLists.ExcludedMembers)).ToList();
            if (members.Count == 0) continue;
            RunSession(members, hostile, allHostileTuples);
        }
    }

    private void RunSession(List<FuzzMember> members, IReadOnlyList<string> hostile, bool allHostileTuples)
    {
        var host = new ScriptHost();
        SetFolders();
        LoadLuaByWWW.attemptTimeout = 0.5f;
        var objects = new FuzzObjects(LuaExportLists.ExportedTypes, _work);
        try
        {
            var env = OpenEnvironment();
            foreach (var member in members)
            {
                bool engineObject = typeof(EngineObject).IsAssignableFrom(member.Owner);
                _tried.Add(member.Label);
                foreach (var args in Tuples(member, hostile, allHostileTuples))
                {
                    env = Call(host, env, objects, member, args, deadSelf: false, inCoroutine: false);
                    bool sane = args.All(a => !HostileValues.All.Contains(a));
                    if (sane || args.Any(HostileValues.Functions.Contains))
                        env = Call(host, env, objects, member, args, deadSelf: false, inCoroutine: true);
                    if (!member.IsStatic && engineObject && sane)
                        env = Call(host, env, objects, member, args, deadSelf: true, inCoroutine: false);
                }
            }
        }
        finally
        {
            objects.DestroyMade();
            TearDown(host, FuzzMember.LuaName(members[0].Owner));
        }
    }

    private LuaEnv OpenEnvironment()
    {
        CSLuaBridge.Init();
        var env = CSLuaBridge.luaEnv!;
        env.DoString(HostileValues.Prelude, "fuzz");
        var dead = new SceneObject("dead");
        var deadComponent = dead.transform;
        EngineObject.DestroyImmediate(dead);
        var closed = new MemoryStream();
        closed.Dispose();
        env.SetGlobal("FZ_abs", _abs);
        env.SetGlobal("FZ_deadObject", dead);
        env.SetGlobal("FZ_deadComponent", deadComponent);
        env.SetGlobal("FZ_closedStream", closed);
        env.SetGlobal("FZ_stream", new MemoryStream());
        env.SetGlobal("FZ_vector", Vector3.one);
        return env;
    }

    /// <summary>Runs one call and steps a frame; returns the environment to go on with (a new one if the call took it down).</summary>
    private LuaEnv Call(ScriptHost host, LuaEnv env, FuzzObjects objects, FuzzMember member, string[] args, bool deadSelf, bool inCoroutine)
    {
        string id = $"{member.Label} <- ({string.Join(", ", args)}){(deadSelf ? " on a destroyed receiver" : "")}{(inCoroutine ? " in a coroutine" : "")}";
        if (_skip.Contains(id)) return env;
        Calls++;
        Progress(id);

        var lua = new string[args.Length];
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] != "FZ_sane") lua[i] = args[i];
            else
            {
                var type = member.Parameters[Math.Min(i, member.Parameters.Length - 1)];
                lua[i] = SaneLiteral(type) ?? "FZ_a" + i;
                if (lua[i] == "FZ_a" + i) env.SetGlobal(lua[i], objects.Make(type));
            }
        }
        if (!member.IsStatic)
        {
            object? self = objects.Make(member.Owner);
            if (self is null)
            {
                NoReceiver.Add(member.Label);
                return env;
            }
            if (deadSelf)
            {
                if (self is not EngineObject eo) return env;
                EngineObject.DestroyImmediate(eo is Component c ? c.sceneObject : eo);
            }
            env.SetGlobal("FZ_self", self);
        }
        int threads = ThreadCount();
        long before = GC.GetTotalMemory(false);
        try
        {
            env.DoString(member.Chunk(lua, inCoroutine), "fuzz");
            _succeeded.Add(member.Label);
            foreach (var a in args.Where(s_suspicious.Contains))
            {
                if (!Accepted.TryGetValue(member.Label, out var taken)) Accepted[member.Label] = taken = new(StringComparer.Ordinal);
                taken.Add(a);
            }
        }
        catch (LuaScriptException e)
        {
            if (s_unclear.FirstOrDefault(e.LuaMessage.Contains) is not null) UnclearErrors.TryAdd(member.Label, e.LuaMessage);
        }
        catch (Exception e)
        {
            Faults.Add(new Fault(id, "escaped", e.ToString()));
        }
        SetFolders();
        Settle(threads);
        if (env.IsDisposed || CSLuaBridge.CurrentEnv != env)
        {
            Faults.Add(new Fault(id, "environment", "the call took down the Lua environment it was running in"));
            return Reopen();
        }
        long grown = GC.GetTotalMemory(false) - before;
        if (grown > AllocationLimit)
        {
            Faults.Add(new Fault(id, "allocation", $"{grown >> 20} MB held by the host after the call"));
            env.DoString("FZ_self = nil for i = 0, 8 do _G['FZ_a' .. i] = nil end collectgarbage()", "fuzz");
            GC.Collect();
        }
        try
        {
            host.Step(1, 1 / 60f);
        }
        catch (Exception e)
        {
            Faults.Add(new Fault(id, "frame", e.ToString()));
        }
        // The engine catches what a component throws and logs it; a runtime fault's text there means a
        // value the call let through (a nil, a bad index) breaks the component from now on.
        foreach (var (text, trace, type) in host.Entries)
            if (type == LogType.Exception && s_unclear.Any(text.Contains) && _logged.Add(member.Label))
                Faults.Add(new Fault(id, "logged", text + "\n" + trace));
        host.Lines.Clear();
        host.Entries.Clear();
        objects.DestroyMade();
        // Asking for a reset rebuilds the environment at the end of the frame, by design.
        if (env.IsDisposed || CSLuaBridge.CurrentEnv != env)
        {
            if (member.Name is not (nameof(CSLuaEnvComponent.ResetLuaEnvAndLoadScene) or nameof(CSLuaEnvComponent.Reload)))
                Faults.Add(new Fault(id, "environment", "the next frame took down the Lua environment"));
            return Reopen();
        }
        env.DoString("FZ_self = nil for i = 0, 8 do _G['FZ_a' .. i] = nil end", "fuzz");
        return env;
    }

    /// <summary>
    /// Gives work a call started elsewhere (a thread, queued pool work) a moment to finish while the
    /// call is still the one named in the progress file, so a failure there is blamed on it.
    /// </summary>
    private static void Settle(int threadsBefore)
    {
        for (int i = 0; i < 10 && (ThreadPool.PendingWorkItemCount > 0 || ThreadCount() > threadsBefore); i++)
            Thread.Sleep(20);
    }

    /// <summary>Threads of the process (Linux); 0 elsewhere, where only queued pool work is waited for.</summary>
    private static int ThreadCount()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        string stat = File.ReadAllText("/proc/self/stat");
        // Fields after the parenthesised command name: state is the 3rd, the thread count the 20th.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return int.Parse(fields[17]);
    }

    private LuaEnv Reopen()
    {
        if (CSLuaBridge.CurrentEnv is null or { IsDisposed: true }) CSLuaBridge.Forget();
        return OpenEnvironment();
    }

    /// <summary>
    /// All well-formed; one position hostile at a time; every position the same hostile value;
    /// one argument too few and one too many. "FZ_sane" stands for a well-formed value of the position's type.
    /// </summary>
    public static IEnumerable<string[]> Tuples(FuzzMember member, IReadOnlyList<string> hostile, bool allHostile)
    {
        int n = member.Parameters.Length;
        var seen = new HashSet<string>();
        IEnumerable<string[]> All()
        {
            yield return Enumerable.Repeat("FZ_sane", n).ToArray();
            for (int i = 0; i < n; i++)
                foreach (var h in hostile)
                {
                    var t = Enumerable.Repeat("FZ_sane", n).ToArray();
                    t[i] = h;
                    yield return t;
                }
            if (allHostile && n > 1)
                foreach (var h in hostile) yield return Enumerable.Repeat(h, n).ToArray();
            if (member.Kind is FuzzMemberKind.Method or FuzzMemberKind.Constructor)
            {
                if (n > 0) yield return Enumerable.Repeat("FZ_sane", n - 1).ToArray();
                yield return [.. Enumerable.Repeat("FZ_sane", n), "FZ_H.cyc"];
            }
        }
        foreach (var t in All())
            if (seen.Add(string.Join("\u0001", t))) yield return t;
    }

    /// <summary>A well-formed value scripts write literally, or null where the host makes one.</summary>
    private static string? SaneLiteral(Type p)
    {
        if (Nullable.GetUnderlyingType(p) is { } inner) p = inner;
        if (typeof(Delegate).IsAssignableFrom(p) || p == typeof(IEnumerator)) return "function() return nil end";
        if (p == typeof(LuaTable) || p.IsArray || (p.IsGenericType && p.GetGenericTypeDefinition() == typeof(List<>))) return "{}";
        if (p == typeof(string) || p == typeof(byte[]) || p == typeof(object)) return "\"fuzz\"";
        if (p == typeof(bool)) return "true";
        if (p == typeof(float) || p == typeof(double) || p == typeof(decimal)) return "0.5";
        if (p.IsPrimitive) return p == typeof(char) ? "\"f\"" : "1";
        return null;
    }

    private void SetFolders()
    {
        Application.persistentDataPath = _data;
        Application.streamingAssetsPath = _streaming;
        Application.dataPath = _game;
        if (Environment.CurrentDirectory != _work) Environment.CurrentDirectory = _work;
    }

    private void TearDown(ScriptHost host, string typeName)
    {
        Progress("tearing down after " + typeName);
        EventCenter.GetInstance().Clear();
        SingletonManager.DestroyAllSingleton();
        if (CSLuaBridge.CurrentEnv is { IsDisposed: false } env)
            env.DoString("for k in pairs(_G) do if type(k) == 'string' and k:sub(1, 3) == 'FZ_' then _G[k] = nil end end collectgarbage()", "fuzz");
        // Running tweens and routines hold callables until the engine goes; the first dispose takes
        // the engine down, the collectors then let go of what it held, and the second takes the environment.
        for (int attempt = 0; ; attempt++)
        {
            CollectCallables();
            try
            {
                host.Dispose();
                return;
            }
            catch (InvalidOperationException) when (attempt == 0)
            {
            }
            catch (InvalidOperationException e)
            {
                Faults.Add(new Fault(typeName, "teardown", e.Message));
                return;
            }
        }
    }

    private static void CollectCallables()
    {
        for (int i = 0; i < 5 && CSLuaBridge.HostHeldCallables() > 0; i++)
        {
            CSLuaBridge.CurrentEnv?.FullGC();
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
    }

    /// <summary>
    /// The static settings of the host's and engine's exported types (time scale, log levels, folders...):
    /// the fuzz sets them to anything, and the tests run after it in this process expect the defaults.
    /// </summary>
    private List<(System.Reflection.PropertyInfo?, System.Reflection.FieldInfo?, object?)> SaveSettings()
    {
        const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static;
        var saved = new List<(System.Reflection.PropertyInfo?, System.Reflection.FieldInfo?, object?)>();
        foreach (var t in _exported.Where(t => t.Namespace?.StartsWith("System", StringComparison.Ordinal) != true))
        {
            // Reading the writable data folder creates it; both folders go back to their defaults below.
            foreach (var p in t.GetProperties(flags).Where(p => p is { CanRead: true, SetMethod.IsPublic: true } && p.GetIndexParameters().Length == 0
                && p.Name is not (nameof(Application.persistentDataPath) or nameof(Application.streamingAssetsPath))))
                saved.Add((p, null, p.GetValue(null)));
            foreach (var f in t.GetFields(flags).Where(f => !f.IsInitOnly && !f.IsLiteral))
                saved.Add((null, f, f.GetValue(null)));
        }
        return saved;
    }

    private void RestoreSettings()
    {
        foreach (var (p, f, value) in _settings)
        {
            p?.SetValue(null, value);
            f?.SetValue(null, value);
        }
        Application.persistentDataPath = "";
        Application.streamingAssetsPath = null;
    }

    private void Progress(string id)
    {
        _current = id;
        Volatile.Write(ref _lastProgress, Environment.TickCount64);
        if (_progressFile is null) return;
        _recent.Enqueue(id);
        if (_recent.Count > 10) _recent.Dequeue();
        // Written aside and renamed over: a death in the middle of a write still leaves a whole file.
        string aside = _progressFile + ".new";
        File.WriteAllText(aside, id + "\nearlier:\n" + string.Join("\n", _recent.Reverse().Skip(1)) + "\n");
        File.Move(aside, _progressFile, overwrite: true);
    }

    private void Watch(int hangSeconds)
    {
        while (!_done)
        {
            Thread.Sleep(500);
            if (Environment.TickCount64 - Volatile.Read(ref _lastProgress) <= hangSeconds * 1000L) continue;
            if (_progressFile is not null) File.AppendAllText(_progressFile, $"HANG after {hangSeconds} s\n");
            Environment.Exit(3);
        }
    }

    private void OnUnhandled(object sender, UnhandledExceptionEventArgs e)
    {
        if (_progressFile is not null) File.AppendAllText(_progressFile, "UNHANDLED " + e.ExceptionObject + "\n");
    }

    private void OnUnobserved(object? sender, UnobservedTaskExceptionEventArgs e)
    {
        lock (Faults) Faults.Add(new Fault(_current, "unobserved task", e.Exception.ToString()));
        e.SetObserved();
    }

    public void Dispose()
    {
        _done = true;
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
        TaskScheduler.UnobservedTaskException -= OnUnobserved;
        Environment.CurrentDirectory = _originalCwd;
        RestoreSettings();
        _root.Dispose();
    }
}
