using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Tesvalk.Lua.Native;
using static Tesvalk.Lua.Native.LuaNative;

namespace Tesvalk.Lua;

/// <summary>
/// The watchdog: a call from the host into Lua that keeps Lua code running longer than
/// <see cref="ScriptTimeLimit"/> is ended with the Lua error "script ran longer than N s in
/// function 'f'"; the host's frame goes on. Only time spent running Lua counts: host functions the
/// script calls (a long load, say) are not charged, and a coroutine charges only while it runs.
/// </summary>
/// <remarks>
/// A hook that counts instructions would tax every Lua instruction (the VM traps into the debug
/// interface on each one while a count hook is set), so nothing is hooked while scripts behave.
/// A ticker thread samples, every few milliseconds, whether Lua is running in the current outermost
/// call and adds up that time. Past the limit it sets a count hook on the running thread (the one
/// call the Lua manual allows from another thread); that hook, now on the script's own thread, hands
/// over to a Lua hook that raises the error, so the error is raised from Lua and its unwinding never
/// crosses a managed frame. Until the outermost call returns, the hook strikes again every thousand
/// instructions, so a script that catches the error with pcall is ended all the same. The coroutine
/// functions are wrapped to tell the host which thread runs, since a hook belongs to one thread.
/// </remarks>
public sealed unsafe partial class LuaEnv
{
    private const string WatchdogSource = """
local track, sethook, getinfo = ...
local create, resume, running, close, status = coroutine.create, coroutine.resume, coroutine.running, coroutine.close, coroutine.status
local format, error, type, pairs = string.format, error, type, pairs
local W = {}
-- The thread the host was told runs; held here so it lives as long as the host may hook it.
local current
local hooked = {}
local limit = ""

local function back(...)
  current = running()
  track(current)
  return ...
end

coroutine.resume = function(co, ...)
  if type(co) ~= "thread" then
    error("bad argument #1 to 'resume' (coroutine expected, got " .. (co == nil and "no value" or type(co)) .. ")", 2)
  end
  current = co
  track(co)
  return back(resume(co, ...))
end

local function finish(co, ok, ...)
  current = running()
  track(current)
  if ok then return ... end
  local e = ...
  close(co)
  if type(e) == "string" then error(e, 2) end
  error(e, 0)
end

coroutine.wrap = function(f)
  local co = create(f)
  return function(...)
    current = co
    track(co)
    return finish(co, resume(co, ...))
  end
end

-- Functions the error's own reporting calls, which a strike must let through.
local spare = { [debug.traceback] = true }
W.spare = spare

local function expire(event)
  -- Struck again at every call and every thousand instructions while the call lasts: a call is
  -- struck before it runs, outside any pcall it would set up.
  sethook(expire, "c", 1000)
  track(running())
  local level = 2
  if event == "call" then
    local callee = getinfo(2, "f")
    if callee == nil or spare[callee.func] then return end
    level = 3
  end
  local i = getinfo(level, "nS")
  -- Not inside these wrappers: the script gets struck at its own next call or instructions.
  if i ~= nil and i.source == "=[watchdog]" then return end
  local where
  if i == nil then where = "a script"
  elseif i.name then where = "function '" .. i.name .. "'"
  else where = "function <" .. i.short_src .. ":" .. i.linedefined .. ">" end
  error(format("script ran longer than %s s in %s", limit, where), level)
end

function W.expire(text)
  limit = text
  hooked[running()] = true
  sethook(expire, "", 1)
end

-- Where a function is defined, for the host's messages about callables it still holds.
function W.where(f)
  local i = getinfo(f, "S")
  if i.what == "C" then return "[C]" end
  return i.short_src .. ":" .. i.linedefined
end

function W.unhook()
  for th in pairs(hooked) do
    sethook(th)
    hooked[th] = nil
  end
end

return W
""";

    private readonly object _watchLock = new();
    private readonly HashSet<nint> _hookedThreads = [];
    private double _scriptTimeLimit;
    private long _limitTicks;
    /// <summary>Stopwatch ticks Lua ran in the current outermost call, as the ticker samples them.</summary>
    private long _luaTicks;
    private volatile bool _expired;
    /// <summary>The thread running Lua code (main or a coroutine), as the coroutine wrappers report it.</summary>
    private nint _running;
    private int _expireRef, _unhookRef, _spareRef, _whereRef;

    /// <summary>
    /// Seconds a call from the host may keep Lua code running before it is ended with a Lua error;
    /// 0 (the default) turns the watchdog off.
    /// </summary>
    public double ScriptTimeLimit
    {
        get => _scriptTimeLimit;
        set
        {
            ThrowIfDisposed();
            if (!(value >= 0) || double.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "the script time limit is a number of seconds, 0 or more (0 turns it off)");
            _scriptTimeLimit = value;
            _limitTicks = (long)(value * Stopwatch.Frequency);
            if (value > 0) WatchdogTicker.Watch(this);
            else WatchdogTicker.Forget(this);
        }
    }

    private void RunWatchdogPrelude(LuaStack s)
    {
        _running = MainState;
        s.Reserve(6);
        if (s.Load(Encoding.UTF8.GetBytes(WatchdogSource), "=[watchdog]") != LUA_OK)
            throw new InvalidOperationException("watchdog prelude does not compile: " + s.ToStringRaw(-1));
        int chunk = s.Top;
        s.RawGetField(LUA_REGISTRYINDEX, "_LOADED");
        s.RawGetField(-1, "debug");
        int debug = s.Top;
        s.PushCClosure(&TrackThread, 0);
        s.RawGetField(debug, "sethook");
        s.RawGetField(debug, "getinfo");
        for (int i = 0; i < 3; i++) s.Insert(chunk + 1);
        s.SetTop(chunk + 3);
        if (s.PCall(3, 1, 0) != LUA_OK)
            throw new InvalidOperationException("watchdog prelude failed: " + s.ToStringRaw(-1));
        s.RawGetField(-1, "expire");
        _expireRef = s.Ref();
        s.RawGetField(-1, "unhook");
        _unhookRef = s.Ref();
        s.RawGetField(-1, "where");
        _whereRef = s.Ref();
        s.RawGetField(-1, "spare");
        _spareRef = s.Ref();
        s.Pop(1);
    }

    /// <summary>Lets the binding's message handler run while a call is being ended (the handler is at the top of the stack).</summary>
    private void SpareFromWatchdog(LuaStack s)
    {
        s.Reserve(2);
        s.PushRef(_spareRef);
        s.PushCopy(-2);
        s.PushBoolean(true);
        s.RawSet(-3);
        s.Pop(2);
    }

    /// <summary>The coroutine wrappers report the thread that now runs Lua code.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int TrackThread(nint L)
    {
        try
        {
            LuaEnv env = FromState(L);
            nint thread = lua_tothread(L, 1);
            if (thread != 0)
            {
                lock (env._watchLock) env._running = thread;
            }
        }
        catch
        {
            // Nothing may escape into Lua; a thread left untracked only escapes the watchdog.
        }
        return 0;
    }

    /// <summary>Start of an outermost call from the host: its Lua time starts from zero.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void WatchdogBegin()
    {
        if (_hostDepth == 0) _luaTicks = 0;
    }

    /// <summary>End of an outermost call: a call that was ended takes its hooks with it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void WatchdogEnd()
    {
        if (_hostDepth == 0 && _expired) EndExpiry();
    }

    private void EndExpiry()
    {
        lock (_watchLock)
        {
            _expired = false;
            _hookedThreads.Clear();
            _running = MainState;
            _luaTicks = 0;
        }
        lua_sethook(MainState, null, 0, 0);
        var s = new LuaStack(MainState);
        int top = s.Top;
        if (!s.TryReserve(1)) return;
        s.PushRef(_unhookRef);
        s.PCall(0, 0, 0);
        s.SetTop(top);
    }

    /// <summary>Ticker thread: charges the running call with <paramref name="elapsed"/> ticks when Lua code runs.</summary>
    internal void WatchdogSample(long elapsed)
    {
        lock (_watchLock)
        {
            if (_disposed || _limitTicks <= 0) return;
            // Calls nest host -> Lua -> host -> ...: Lua code runs when Lua entries outnumber host entries.
            if (_hostDepth <= _hostCalls) return;
            _luaTicks += elapsed;
            if (_luaTicks < _limitTicks) return;
            _expired = true;
            // The main thread too: it runs again once the coroutine the host was told about yields or dies.
            if (_hookedThreads.Add(MainState)) lua_sethook(MainState, &CountHook, LUA_MASKCOUNT, 1);
            if (_running != 0 && _hookedThreads.Add(_running)) lua_sethook(_running, &CountHook, LUA_MASKCOUNT, 1);
        }
    }

    /// <summary>
    /// The count hook the ticker sets, running on the script's thread: it installs the Lua hook
    /// that raises the error (a hook set for a call that has since ended just removes itself).
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void CountHook(nint L, nint ar)
    {
        try
        {
            LuaEnv env = FromState(L);
            if (!env._expired)
            {
                lua_sethook(L, null, 0, 0);
                return;
            }
            var s = new LuaStack(L);
            int top = s.Top;
            if (!s.TryReserve(2)) return;
            s.PushRef(env._expireRef);
            s.PushString(env._scriptTimeLimit.ToString("0.###", CultureInfo.InvariantCulture));
            // Refused (no memory for the message): stop hooking every instruction; the ticker does not come back.
            if (s.PCall(1, 0, 0) != LUA_OK) lua_sethook(L, null, 0, 0);
            s.SetTop(top);
        }
        catch
        {
            // Nothing may escape into Lua; the ticker tries the next thread on its next round.
        }
    }
}

/// <summary>The one thread that samples every watched environment a few hundred times a second.</summary>
internal static class WatchdogTicker
{
    private static readonly object s_gate = new();
    private static LuaEnv[] s_watched = [];
    private static Thread? s_thread;

    public static void Watch(LuaEnv env)
    {
        lock (s_gate)
        {
            if (Array.IndexOf(s_watched, env) < 0) s_watched = [.. s_watched, env];
            if (s_thread is null)
            {
                s_thread = new Thread(Run) { IsBackground = true, Name = "Lua watchdog" };
                s_thread.Start();
            }
        }
    }

    public static void Forget(LuaEnv env)
    {
        lock (s_gate) s_watched = [.. s_watched.Where(e => e != env)];
    }

    private static void Run()
    {
        long last = Stopwatch.GetTimestamp();
        while (true)
        {
            Thread.Sleep(5);
            long now = Stopwatch.GetTimestamp();
            long elapsed = now - last;
            last = now;
            foreach (var env in Volatile.Read(ref s_watched)) env.WatchdogSample(elapsed);
        }
    }
}
