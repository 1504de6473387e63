using System.Collections.Concurrent;
using System.Text;
using Tesvalk.Lua.Binding;
using Tesvalk.Lua.Callables;
using Tesvalk.Lua.Native;
using static Tesvalk.Lua.Native.LuaNative;

namespace Tesvalk.Lua;

/// <summary>
/// One Lua 5.4 environment: its state, the <c>CS</c> table of exported types, module loaders,
/// table handles and callables held by the host. Main thread only, except that handles and
/// callables may be dropped (finalized) on any thread; their Lua references are released by the
/// next <see cref="Tick"/>.
/// </summary>
/// <remarks>
/// <para>Scripts reach the types of <see cref="LuaExportConfig.ExportedTypes"/> as
/// <c>CS.Namespace.Type</c> (nested types <c>CS.Namespace.Outer.Inner</c>, generic instances
/// <c>CS.System.Collections.Generic.List_Int32</c>) and nothing else. A type table holds static
/// members and enum values; calling it constructs. Instance members, indexers
/// (<c>obj[key]</c> for non-name keys), operators of value types (<c>+ - * / % unary- == &lt; &lt;=</c>) and
/// <c>tostring</c> work on objects; enum values print their name and give <c>.value</c>.</para>
/// <para>Overloads are chosen by argument count and Lua types; defaulted arguments may be left out;
/// out and ref parameters come back after the return value in declaration order (out takes no
/// argument). Strings carry byte arrays; sequence tables convert to arrays and lists.</para>
/// <para>A Lua function converts to any delegate type listed in
/// <see cref="LuaExportConfig.CallableShapes"/>. Where an <see cref="System.Collections.IEnumerator"/>
/// is expected, a table with <c>MoveNext(self)</c> and <c>Current</c> stands in, or a function or
/// coroutine, resumed once per step, each <c>coroutine.yield(v)</c> giving <c>Current = v</c>.</para>
/// <para>Errors: Lua errors reach the host as <see cref="LuaScriptException"/>; host exceptions
/// become Lua errors "&lt;exception type&gt;: &lt;message&gt;" at the calling script line.</para>
/// </remarks>
public sealed unsafe partial class LuaEnv : IDisposable
{
    private static readonly object s_envLock = new();
    private static LuaEnv?[] s_envs = new LuaEnv?[4];

    private readonly int _envIndex;
    private readonly LuaAllocator _alloc;
    internal readonly nint MainState;
    /// <summary>The thread whose stack host code works on: the main thread, or the coroutine that called into the host.</summary>
    internal nint CurrentState;
    internal readonly nint ErrSentinel;
    internal readonly LuaExportConfig Config;

    private int _handlerRef, _getRef, _setRef, _infoRef, _tostringRef, _cocreateRef, _gcStepRef, _gcFullRef;
    internal int TableStepRef, CoStepRef;
    internal int Wrap0Ref, Wrap1Ref, WrapNRef, FixedRef, IndexRef, NewIndexRef, SearcherRef, ConstantRef, SealRef;
    internal int GlobalsRef, CacheRef, TypeOfRef, PreloadRef, SearchersRef;

    internal readonly List<HostFunction> Functions = [];
    private readonly ConcurrentQueue<int> _droppedTables = new();
    private readonly ConcurrentQueue<(int Reference, int Holders)> _droppedCallables = new();
    private int _aliveCallables;

    /// <summary>The delegate last made from a function for a shape; main thread only, pruned when dropped callables drain.</summary>
    internal readonly Dictionary<(nint Function, Type Shape), WeakReference<Delegate>> CallableCache = new();
    private int _loaderCount;
    private int _hostDepth;
    /// <summary>Host functions running on behalf of Lua (any thread of the state, finalizers included).</summary>
    private int _hostCalls;
    private bool _disposed;

    /// <summary>Nesting of host-to-Lua calls at which a further call fails instead of exhausting the native stack.</summary>
    internal const int MaxHostDepth = 160;

    internal const string NestedTooDeeply = "stack overflow (host and Lua calls nested too deeply)";

    /// <summary>
    /// Whether the thread has stack left for another round of host and Lua frames. A nesting
    /// depth alone is no guard: one round costs some kilobytes of native and managed frames, so a
    /// small thread stack (a worker, a test host) runs out long before <see cref="MaxHostDepth"/>,
    /// and an overflow there kills the process. The runtime's check keeps a reserve that also
    /// covers what Lua itself may recurse (up to its C-call limit) before the next check.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal static bool StackRemains() => System.Runtime.CompilerServices.RuntimeHelpers.TryEnsureSufficientExecutionStack();

    /// <param name="config">Exported types and callable shapes; none exports nothing and converts only to <see cref="LuaExportConfig.StandardShapes"/>.</param>
    /// <param name="memoryLimitBytes">
    /// Limit of the memory scripts may hold; 0 for none. Exceeding it is a "not enough memory" Lua
    /// error. A limit puts a managed allocator under the state, so native modules must not allocate
    /// from calls that suppress the GC transition.
    /// </param>
    public LuaEnv(LuaExportConfig? config = null, long memoryLimitBytes = 0)
    {
        Config = config ?? new LuaExportConfig { CallableShapes = LuaExportConfig.StandardShapes };
        _alloc = new LuaAllocator(memoryLimitBytes);
        // Without a limit Lua keeps its own C allocator: no managed transition per allocation,
        // and native modules may allocate from code that must not call back into .NET.
        if (memoryLimitBytes > 0) LuaStack.ManagedAllocator = true;
        MainState = memoryLimitBytes > 0 ? lua_newstate(LuaAllocator.Function, (nint)_alloc.Ptr) : luaL_newstate();
        if (MainState == 0)
        {
            _alloc.Dispose();
            throw new OutOfMemoryException("cannot create a Lua state");
        }
        CurrentState = MainState;
        if (memoryLimitBytes > 0) _alloc.Ptr->L = MainState;
        ErrSentinel = (nint)_alloc.Ptr;
        lock (s_envLock)
        {
            int i = Array.IndexOf(s_envs, null);
            if (i < 0)
            {
                i = s_envs.Length;
                Array.Resize(ref s_envs, i * 2);
            }
            s_envs[i] = this;
            _envIndex = i;
        }
        // LUA_EXTRASPACE (one pointer) is copied into every coroutine, so callbacks find their
        // environment from any thread of this state without a handle lookup.
        *(int*)(MainState - sizeof(nint)) = _envIndex;
        lua_setwarnf(MainState, WarnPtr, _envIndex);

        Objects = new ObjectRegistry(this);
        Types = new TypeRegistry(this);
        try
        {
            luaL_openlibs(MainState);
            // First, so that the binding's own coroutine steps go through the tracked resume.
            RunWatchdogPrelude(new LuaStack(MainState));
            RunPrelude();
            Types.Build();
        }
        catch
        {
            lua_close(MainState);
            lock (s_envLock) s_envs[_envIndex] = null;
            _alloc.Dispose();
            _disposed = true;
            throw;
        }
    }

    internal TypeRegistry Types { get; }

    internal ObjectRegistry Objects { get; }

    /// <summary>Wraps the function at idx into a new coroutine and leaves it on the stack.</summary>
    internal void PushNewCoroutine(LuaStack s, int idx)
    {
        idx = s.AbsIndex(idx);
        s.Reserve(3);
        int h = PushHandler(s);
        s.PushRef(_cocreateRef);
        s.PushCopy(idx);
        ProtectedCall(s, h, 1, 1);
        s.Insert(h);
        s.Pop(1);
    }

    internal LuaStack Stack => new(CurrentState);

    /// <summary>Bytes held by the Lua state.</summary>
    public long MemoryUsed => _disposed ? 0 : (long)lua_gc(MainState, LUA_GCCOUNT, 0) * 1024 + lua_gc(MainState, LUA_GCCOUNTB, 0);

    /// <summary>Callables (and enumerator adapters) held by the host that keep Lua values of this environment alive.</summary>
    public int AliveCallables => Volatile.Read(ref _aliveCallables);

    internal static LuaEnv FromState(nint L) => s_envs[*(int*)(L - sizeof(nint))]!;

    private void RunPrelude()
    {
        var s = new LuaStack(MainState);
        s.Reserve(8);
        if (s.Load(Encoding.UTF8.GetBytes(PreludeSource), "=[binding]") != LUA_OK)
            throw new InvalidOperationException("binding prelude does not compile: " + s.ToStringRaw(-1));
        s.PushLightUserdata(ErrSentinel);
        if (s.PCall(1, 1, 0) != LUA_OK)
            throw new InvalidOperationException("binding prelude failed: " + s.ToStringRaw(-1));
        if (s.Load(Encoding.UTF8.GetBytes(GuardSource), "=[guard]") != LUA_OK)
            throw new InvalidOperationException("library guard does not compile: " + s.ToStringRaw(-1));
        s.RawGetField(-2, "hostmade");
        s.PushLightUserdata(ErrSentinel);
        if (s.PCall(2, 0, 0) != LUA_OK)
            throw new InvalidOperationException("library guard failed: " + s.ToStringRaw(-1));
        int ReadRef(string name)
        {
            s.RawGetField(-1, name);
            return s.Ref();
        }
        s.RawGetField(-1, "handler");
        SpareFromWatchdog(s);
        _handlerRef = ReadRef("handler");
        _getRef = ReadRef("get");
        _setRef = ReadRef("set");
        _infoRef = ReadRef("info");
        _tostringRef = ReadRef("tostring");
        _cocreateRef = ReadRef("cocreate");
        _gcStepRef = ReadRef("gcstep");
        _gcFullRef = ReadRef("gcfull");
        TableStepRef = ReadRef("tablestep");
        CoStepRef = ReadRef("costep");
        Wrap0Ref = ReadRef("wrap0");
        Wrap1Ref = ReadRef("wrap1");
        WrapNRef = ReadRef("wrapn");
        FixedRef = ReadRef("fixed");
        IndexRef = ReadRef("index");
        NewIndexRef = ReadRef("newindex");
        SearcherRef = ReadRef("searcher");
        ConstantRef = ReadRef("constant");
        SealRef = ReadRef("seal");
        s.Pop(1);

        s.RawGetI(LUA_REGISTRYINDEX, LUA_RIDX_GLOBALS);
        GlobalsRef = s.Ref();

        // Identity cache: one userdata per host object, weak so Lua alone decides its lifetime.
        s.NewTable();
        s.NewTable();
        s.PushString("v");
        s.RawSetField(-2, "__mode");
        s.SetMetatable(-2);
        CacheRef = s.Ref();

        s.NewTable();
        TypeOfRef = s.Ref();

        s.NewTable();
        _errorValueRef = s.Ref();

        s.RawGetField(LUA_REGISTRYINDEX, "_LOADED");
        s.RawGetField(-1, "package");
        s.RawGetField(-1, "preload");
        PreloadRef = s.Ref();
        s.RawGetField(-1, "searchers");
        SearchersRef = s.Ref();
        s.Pop(2);
        s.AssertTop(0);
    }

    internal void ThrowIfDisposed()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
    }

    /// <summary>Set while <see cref="Dispose"/> closes the state, whose last finalizers still run script code.</summary>
    private bool _closing;

    internal const string ClosingMessage = "the Lua environment is closing: the host holds no new function of it";

    /// <summary>
    /// Refuses to hand the host a function of an environment that is being closed: a finalizer run
    /// by the close could otherwise register a listener that outlives its state.
    /// </summary>
    internal void ThrowIfClosing()
    {
        if (_closing) throw new LuaBindingException(ClosingMessage);
    }

    // ---- protected calls -------------------------------------------------------------------

    /// <summary>
    /// Calls the function below <paramref name="nargs"/> arguments; the message handler sits at
    /// <paramref name="handlerIdx"/>. On failure the stack is cut back to below the handler and
    /// the Lua error is thrown as <see cref="LuaScriptException"/>.
    /// </summary>
    internal void ProtectedCall(LuaStack s, int handlerIdx, int nargs, int nresults)
    {
        // The outermost call starts from host code, whose own depth is the host's business; the
        // stack check (a few nanoseconds) is for calls nested inside Lua.
        if (_hostDepth > 0 && (_hostDepth >= MaxHostDepth || !StackRemains()))
        {
            s.SetTop(handlerIdx - 1);
            throw new LuaScriptException(NestedTooDeeply);
        }
        int prevEnforce = _alloc.Ptr->Enforce;
        _alloc.Ptr->Enforce = 1;
        WatchdogBegin();
        _hostDepth++;
        int status = s.PCall(nargs, nresults, handlerIdx);
        _hostDepth--;
        WatchdogEnd();
        _alloc.Ptr->Enforce = prevEnforce;
        if (status != LUA_OK) throw TakeError(s, status, handlerIdx);
        if (nresults >= 0) s.AssertTop(handlerIdx + nresults);
    }

    // The last error value that was not a string (a table, nil, a number ...), kept in slot 1 of a
    // registry table so that a host function failing with it raises that value, not its text.
    private int _errorValueRef;
    private long _errorSerial;

    private LuaScriptException TakeError(LuaStack s, int status, int handlerIdx)
    {
        string message = status == LUA_ERRMEM ? "not enough memory" : DescribeErrorValue(s, -1);
        long serial = 0;
        if (status == LUA_ERRRUN && s.TypeAt(-1) != LUA_TSTRING && _errorValueRef != 0 && s.TryReserve(2))
        {
            s.PushRef(_errorValueRef);
            s.PushCopy(-2);
            s.RawSetI(-2, 1);
            s.Pop(1);
            serial = ++_errorSerial;
        }
        string? trace = null;
        if (status == LUA_ERRRUN)
        {
            s.PushRef(_infoRef);
            s.RawGetI(-1, 1);
            // The binding's wrappers read as the C frames they stand for, as in the scripts' own tracebacks.
            trace = HostFramesAsC(s.ToStringRaw(-1));
            s.Pop(1);
            s.PushNil();
            s.RawSetI(-2, 1);
            s.Pop(1);
        }
        s.SetTop(handlerIdx - 1);
        return new LuaScriptException(message, trace) { ValueEnv = serial == 0 ? null : this, ValueSerial = serial };
    }

    private static readonly System.Text.RegularExpressions.Regex s_hostFrame = new(
        @"\n\t\[(binding|guard|print|watchdog)\]:\d+:( in function <\[\1\]:\d+>)?", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    /// <summary>
    /// A traceback with the frames of functions the binding builds in Lua shown as C frames, as the
    /// scripts' own debug.traceback shows them. Done here rather than in the message handler, which
    /// must stay a plain C call (the watchdog strikes at every Lua call of a script over its time).
    /// </summary>
    internal static string? HostFramesAsC(string? traceback) =>
        traceback is null || !traceback.Contains("]:", StringComparison.Ordinal) ? traceback
            : s_hostFrame.Replace(s_watchdogStrike.Replace(traceback, ""), m => m.Groups[2].Success ? "\n\t[C]: in ?" : "\n\t[C]:");

    // The watchdog's own raise, from the hook it runs in: the script's frames below are where it ran too long.
    private static readonly System.Text.RegularExpressions.Regex s_watchdogStrike = new(
        @"\n\t\[C\]: in function 'error'\n\t\[watchdog\]:\d+: in hook '\?'", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    /// <summary>Pushes the error value an exception kept, if it is still the latest one kept; false otherwise.</summary>
    internal bool TryPushErrorValue(LuaStack s, LuaScriptException e)
    {
        if (e.ValueEnv != this || e.ValueSerial != _errorSerial || e.ValueSerial == 0) return false;
        s.PushRef(_errorValueRef);
        s.RawGetI(-1, 1);
        s.Insert(-2);
        s.Pop(1);
        return true;
    }

    private string DescribeErrorValue(LuaStack s, int idx)
    {
        idx = s.AbsIndex(idx);
        switch (s.TypeAt(idx))
        {
            case LUA_TSTRING: return s.ToStringRaw(idx)!;
            case LUA_TNUMBER: return s.IsInteger(idx) ? (s.TryToInteger(idx, out long l) ? l.ToString() : "?") : (s.TryToNumber(idx, out double d) ? d.ToString("R") : "?");
            case LUA_TNIL: return "nil";
            default:
                // Error objects may carry __tostring; run it protected and fall back to the type.
                // It is script code called by the host like any other, so it counts as nesting and
                // runs under the limit: a __tostring that calls the host, which fails with another
                // such object, would otherwise recurse until the stack overflows.
                string fallback = "(error object: " + s.TypeName(idx) + ")";
                if (_hostDepth >= MaxHostDepth || !StackRemains() || !s.TryReserve(4)) return fallback;
                int top = s.Top;
                s.PushRef(_handlerRef);
                s.PushRef(_tostringRef);
                s.PushCopy(idx);
                int prevEnforce = _alloc.Ptr->Enforce;
                _alloc.Ptr->Enforce = 1;
                _hostDepth++;
                int st = s.PCall(1, 1, top + 1);
                _hostDepth--;
                _alloc.Ptr->Enforce = prevEnforce;
                string text = st == LUA_OK ? s.ToStringRaw(-1) ?? "(error object)" : fallback;
                s.SetTop(top);
                return text;
        }
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal void PushHandlerOnly(LuaStack s) => s.PushRef(_handlerRef);

    /// <summary>Pushes the message handler and returns its index.</summary>
    internal int PushHandler(LuaStack s)
    {
        s.PushRef(_handlerRef);
        return s.Top;
    }

    /// <summary>t[k] with metamethods; t and k at the given indices; leaves the value on the stack.</summary>
    internal void ProtectedGet(LuaStack s, int tIdx, int kIdx)
    {
        tIdx = s.AbsIndex(tIdx);
        kIdx = s.AbsIndex(kIdx);
        s.Reserve(4);
        int h = PushHandler(s);
        s.PushRef(_getRef);
        s.PushCopy(tIdx);
        s.PushCopy(kIdx);
        ProtectedCall(s, h, 2, 1);
        s.Insert(h);
        s.Pop(1);
    }

    /// <summary>t[k] = v with metamethods; t, k, v at the given indices.</summary>
    internal void ProtectedSet(LuaStack s, int tIdx, int kIdx, int vIdx)
    {
        tIdx = s.AbsIndex(tIdx);
        kIdx = s.AbsIndex(kIdx);
        vIdx = s.AbsIndex(vIdx);
        s.Reserve(5);
        int h = PushHandler(s);
        s.PushRef(_setRef);
        s.PushCopy(tIdx);
        s.PushCopy(kIdx);
        s.PushCopy(vIdx);
        ProtectedCall(s, h, 3, 0);
        s.Pop(1);
    }

    // ---- chunks, globals ---------------------------------------------------------------------

    /// <summary>
    /// Compiles and runs a chunk; errors name it as "<paramref name="chunkName"/>:line:". With
    /// <paramref name="env"/> the chunk's globals are that table instead of the global table.
    /// Tables among the results are new handles owned by the caller.
    /// </summary>
    public object?[] DoChunk(ReadOnlySpan<byte> chunk, string chunkName, LuaTable? env = null)
    {
        ThrowIfDisposed();
        var s = Stack;
        int top = s.Top;
        s.Reserve(4);
        int h = PushHandler(s);
        int status = s.Load(chunk, "@" + chunkName);
        if (status != LUA_OK)
        {
            string msg = status == LUA_ERRMEM ? "not enough memory" : s.ToStringRaw(-1) ?? "chunk does not load";
            s.SetTop(top);
            throw new LuaScriptException(msg);
        }
        if (env is not null)
        {
            env.PushOnto(this, s);
            s.SetUpvalue(-2, 1);
        }
        ProtectedCall(s, h, 0, LUA_MULTRET);
        int n = s.Top - h;
        var results = n == 0 ? [] : new object?[n];
        try
        {
            for (int i = 0; i < n; i++) results[i] = LuaMarshal.ReadResultObject(this, s, h + 1 + i);
        }
        finally
        {
            s.SetTop(top);
        }
        s.AssertTop(top);
        return results;
    }

    public object?[] DoString(string source, string chunkName = "chunk", LuaTable? env = null) =>
        DoChunk(Encoding.UTF8.GetBytes(source), chunkName, env);

    /// <summary>
    /// Reads a global by ordinary indexing and converts it to <typeparamref name="T"/>: a delegate
    /// type of the callable shapes, <see cref="LuaTable"/>, a primitive, a host type.
    /// </summary>
    public T? Global<T>(string name)
    {
        ThrowIfDisposed();
        var s = Stack;
        int top = s.Top;
        s.Reserve(3);
        s.PushRef(GlobalsRef);
        s.PushString(name);
        ProtectedGet(s, top + 1, top + 2);
        try
        {
            return LuaMarshal.ReadResult<T>(this, s, top + 3, $"global '{name}'");
        }
        finally
        {
            s.SetTop(top);
        }
    }

    public void SetGlobal(string name, object? value)
    {
        ThrowIfDisposed();
        var s = Stack;
        int top = s.Top;
        s.Reserve(4);
        s.PushRef(GlobalsRef);
        s.PushString(name);
        LuaMarshal.PushObject(this, s, value);
        try
        {
            ProtectedSet(s, top + 1, top + 2, top + 3);
        }
        finally
        {
            s.SetTop(top);
        }
    }

    /// <summary>A new empty table, as a handle owned by the caller.</summary>
    public LuaTable NewTable()
    {
        ThrowIfDisposed();
        var s = Stack;
        s.Reserve(1);
        s.NewTable();
        return new LuaTable(this, s.Ref());
    }

    // ---- modules -----------------------------------------------------------------------------

    /// <summary>
    /// Installs a native module opener (a lua_CFunction that pushes the module) into
    /// <c>package.preload</c>, so <c>require(name)</c> finds it before any loader.
    /// </summary>
    public void RegisterNativeModule(string name, delegate* unmanaged[Cdecl]<nint, int> opener)
    {
        ThrowIfDisposed();
        ArgumentNullException.ThrowIfNull(name);
        if (opener == null) throw new ArgumentNullException(nameof(opener));
        var s = Stack;
        int top = s.Top;
        s.Reserve(3);
        s.PushRef(PreloadRef);
        s.PushString(name);
        s.PushCClosure(opener, 0);
        s.RawSet(-3);
        s.SetTop(top);
    }

    /// <summary>
    /// Installs a module built by host code into <c>package.preload</c>: on the first
    /// <c>require(name)</c>, <paramref name="open"/> runs and its value (a <see cref="LuaTable"/>,
    /// a host object, a primitive) becomes the module. Failures are Lua errors of that require.
    /// </summary>
    public void RegisterModule(string name, Func<LuaEnv, object?> open)
    {
        ThrowIfDisposed();
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(open);
        var s = Stack;
        int top = s.Top;
        s.Reserve(3);
        s.PushRef(PreloadRef);
        s.PushString(name);
        PushWrappedFunction(s, new ModuleOpener(open), WrapKind.OneResult);
        s.RawSet(-3);
        s.SetTop(top);
    }

    /// <summary>
    /// Adds a module loader after the earlier ones and before Lua's own file searchers: it maps a
    /// module name to source bytes, or null when it does not have the module. The chunk is
    /// named after the module.
    /// </summary>
    public void AddLoader(Func<string, byte[]?> loader) => AddLoader(loader, null);

    /// <summary>
    /// As <see cref="AddLoader(Func{string, byte[]})"/>, naming each loaded chunk by
    /// <paramref name="chunkName"/> of the module name (a file path, say), so that compile errors
    /// and tracebacks point at the file.
    /// </summary>
    public void AddLoader(Func<string, byte[]?> loader, Func<string, string>? chunkName)
    {
        ThrowIfDisposed();
        ArgumentNullException.ThrowIfNull(loader);
        var s = Stack;
        int top = s.Top;
        s.Reserve(6);
        // searchers[1] is package.preload; host loaders follow it in the order they were added.
        int pos = 2 + _loaderCount;
        s.PushRef(SearchersRef);
        int len = s.RawLength(-1);
        for (int i = len; i >= pos; i--)
        {
            s.RawGetI(-1, i);
            s.RawSetI(-2, i + 1);
        }
        int h = PushHandler(s);
        s.PushRef(SearcherRef);
        PushRawFunction(s, new LoaderFunction(loader, chunkName));
        ProtectedCall(s, h, 1, 1);
        s.RawSetI(top + 1, pos);
        _loaderCount++;
        s.SetTop(top);
    }

    // ---- lifetime ----------------------------------------------------------------------------

    /// <summary>
    /// Periodic housekeeping: releases the Lua references of handles and callables that were
    /// dropped without release, then runs one incremental garbage-collection step.
    /// </summary>
    public void Tick()
    {
        ThrowIfDisposed();
        DrainDropped();
        Collect(_gcStepRef);
    }

    /// <summary>Runs a full garbage collection (after draining dropped handles).</summary>
    public void FullGC()
    {
        ThrowIfDisposed();
        DrainDropped();
        Collect(_gcFullRef);
    }

    /// <summary>
    /// A collection runs the finalizers (__gc) of scripts, which are script code like any other:
    /// run unprotected with the limit lifted, one of them could take all the process's memory.
    /// So the collection runs as a protected call under the limit; Lua itself reports a failing
    /// finalizer as a warning, and a collection refused memory is only postponed.
    /// </summary>
    private void Collect(int helperRef)
    {
        var s = Stack;
        int top = s.Top;
        if (!s.TryReserve(2)) return;
        int h = PushHandler(s);
        s.PushRef(helperRef);
        try
        {
            ProtectedCall(s, h, 0, 0);
        }
        catch (LuaScriptException)
        {
        }
        s.SetTop(top);
    }

    private void DrainDropped()
    {
        var s = Stack;
        while (_droppedTables.TryDequeue(out int r)) s.Unref(r);
        bool drained = false;
        while (_droppedCallables.TryDequeue(out var dropped))
        {
            s.Unref(dropped.Reference);
            Interlocked.Add(ref _aliveCallables, -dropped.Holders);
            drained = true;
        }
        if (drained)
        {
            foreach (var (key, weak) in CallableCache)
                if (!weak.TryGetTarget(out _)) CallableCache.Remove(key);
        }
    }

    internal void OnCallableCreated() => Interlocked.Increment(ref _aliveCallables);

    /// <summary>One holder of a shared callable let go; the callable itself stays.</summary>
    internal void OnCallableShareReleased()
    {
        if (!_disposed) Interlocked.Decrement(ref _aliveCallables);
    }

    /// <summary>Explicit release on the main thread.</summary>
    internal void ReleaseCallableRef(int reference)
    {
        if (_disposed) return;
        Stack.Unref(reference);
        Interlocked.Decrement(ref _aliveCallables);
    }

    internal void ReleaseTableRef(int reference)
    {
        if (_disposed) return;
        Stack.Unref(reference);
    }

    /// <summary>Finalizer path: any thread; Lua is not touched until the next tick.</summary>
    internal void QueueDroppedTable(int reference)
    {
        if (!_disposed) _droppedTables.Enqueue(reference);
    }

    internal void QueueDroppedCallable(int reference, int holders)
    {
        if (!_disposed) _droppedCallables.Enqueue((reference, holders));
    }

    /// <summary>Releases a callable created by this environment (its Lua function may then be collected).</summary>
    public void Release(Delegate? callable)
    {
        if (callable?.Target is LuaCallable c && c.Env == this) c.Release();
    }

    public bool IsDisposed => _disposed;

    /// <summary>
    /// Closes the state. Refused with <see cref="InvalidOperationException"/> while callables
    /// held by the host are alive: they would call into a closed state.
    /// </summary>
    public void Dispose()
    {
        if (_disposed) return;
        DrainDropped();
        int alive = AliveCallables;
        if (alive > 0)
            throw new InvalidOperationException(
                $"cannot dispose the Lua environment: {alive} host-held callable{(alive == 1 ? " is" : "s are")} still alive; release them first");
        // Closing the state under a running Lua call (a host function, or a finalizer run by a
        // collection) would return into freed memory.
        if (CurrentState != MainState || _hostCalls > 0)
            throw new InvalidOperationException("cannot dispose the Lua environment from inside a Lua call");
        WatchdogTicker.Forget(this);
        _closing = true;
        lock (_watchLock)
        {
            lua_close(MainState);
            _disposed = true;
        }
        Types.Clear();
        lock (s_envLock) s_envs[_envIndex] = null;
        _alloc.Dispose();
        GC.SuppressFinalize(this);
    }
}
