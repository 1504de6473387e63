/*
 * Builds random Lua scripts and runs them in one long-lived environment, so that state left by one
 * script meets the next. Next joins fragments into a script, Run executes it, and HostTraffic then
 * uses the callables and routines that scripts left in Probe's static members. Run and HostTraffic
 * swallow only the expected exceptions, so anything else escapes to the caller. Those static
 * members are shared by the whole process, so two instances working at once would disturb each
 * other; Dispose clears them before closing the environment.
 */
using System.Collections;
using System.Text;
using Fixture.Api;
using Tesvalk.Lua.Json;

namespace Tesvalk.Lua.Tests;

/// <summary>
/// Generates scripts that mix the binding's hard corners (host and Lua calls nested both ways,
/// coroutines around host calls, finalizers, every collector mode, odd error values, JSON of
/// cyclic and deep tables, callables held by the host) and runs them with host-side traffic
/// between scripts. A script may fail only with <see cref="LuaScriptException"/>; anything else,
/// or the process dying, is a fault of the binding.
/// </summary>
internal sealed class ScriptFuzz : IDisposable
{
    /// <summary>
    /// Drives both script text and host traffic, so repeating a run takes the same seed and the
    /// same order of calls. One draw more or less shifts all that follow.
    /// </summary>
    private readonly Random _rng;
    private readonly StringBuilder _sb = new();
    private readonly bool _limited;

    public ScriptFuzz(int seed, long memoryLimit = 0)
    {
        _rng = new Random(seed);
        // A limit of 0 means none, and then the memory-eating fragments are left out.
        _limited = memoryLimit > 0;
        Env = new LuaEnv(Shapes.Config, memoryLimit);
        unsafe
        {
            // The opener is a function pointer, which C# lets code use only in an unsafe context.
            // It must be registered before Setup runs, because Setup requires "rapidjson".
            Env.RegisterNativeModule("rapidjson", RapidJsonModule.Opener);
        }
        Env.DoString(Setup, "setup");
    }

    public LuaEnv Env { get; }

    /// <summary>
    /// Has an effect only together with a memory limit, as it is read in the fragment case that a
    /// limit unlocks.
    /// </summary>
    public bool HogFinalizers { get; init; }

    /// <summary>
    /// These globals outlive each script. `keep` is where finalizers put objects to bring them back
    /// to life. `deep(n)` nests n + 1 tables, so `deep(2)` is {{{}}}. `cyclic()` refers to itself
    /// twice, once through an inner array and once through a named field.
    /// </summary>
    private const string Setup = """
        P = CS.Fixture.Api.Probe
        json = require("rapidjson")
        keep = {}
        function deep(n) local t = {} for i = 1, n do t = {t} end return t end
        function cyclic() local t = {1, {2}} t[2][2] = t t.self = t return t end
        """;

    public string Next()
    {
        _sb.Clear();
        // The upper bound is exclusive, so a script has one to five pieces.
        int n = _rng.Next(1, 6);
        for (int i = 0; i < n; i++)
        {
            // The pcall wrapper also gives a piece ending in `return` a block of its own, which
            // Lua demands when more code follows.
            string piece = Fragment();
            // Most pieces run protected so that later ones get a turn; some fail the whole chunk.
            if (_rng.Next(4) == 0) _sb.Append(piece).Append('\n');
            else _sb.Append("pcall(function()\n").Append(piece).Append("\nend)\n");
        }
        return _sb.ToString();
    }

    /// <summary>
    /// C# evaluates every argument before the call, so nested Pick, Depth and ErrorValue calls draw
    /// from `_rng` even in alternatives that are not chosen. Adding or removing an alternative
    /// therefore changes what a known seed produces.
    /// </summary>
    private T Pick<T>(params T[] items) => items[_rng.Next(items.Length)];

    /// <summary>
    /// Returned as Lua source, to be pasted into a script. The inner functions of case 0 call
    /// Descend(d - 1) while d &gt; 0, so a larger value stacks more alternating host and Lua calls.
    /// </summary>
    private string Depth() => Pick("0", "1", "3", "40", "120", "159", "160", "161", "200", "1000");

    /// <summary>
    /// Lua can raise any value, and turning one into a message may run script code. The __tostring
    /// variants therefore fail, fail with a value that fails again, yield, return a number, call
    /// themselves without end, call into the host or start a collection during that conversion.
    /// </summary>
    private string ErrorValue() => Pick(
        "'plain'", "nil", "42", "3.5", "true", "{}", "P()", "coroutine.create(print)", "print",
        "setmetatable({}, {__tostring = function() return 'shown' end})",
        "setmetatable({}, {__tostring = function() error('tostring fails') end})",
        "setmetatable({}, {__tostring = function() error(setmetatable({}, {__tostring = function() error('again') end})) end})",
        "setmetatable({}, {__tostring = function() coroutine.yield(1) return 'y' end})",
        "setmetatable({}, {__tostring = function() return 7 end})",
        "setmetatable({}, {__tostring = function(o) return tostring(o) end})",
        "setmetatable({}, {__tostring = function() return P.Descend(3) end})",
        "setmetatable({}, {__tostring = function() collectgarbage() return 'gc' end})");

    private string Fragment()
    {
        // Next excludes its bound, so case 16 can come up only with 17, that is under a limit. The
        // draw of 15 has no case of its own and goes to `default`.
        switch (_rng.Next(_limited ? 17 : 16))
        {
            case 16:
                // Only under a limit: without one these take all the memory there is, as they should.
                // A finalizer that hogs memory escapes the limit when a collection step runs it
                // while the host pushes a value (the limit is lifted there), so those stay opt-in.
                if (HogFinalizers && _rng.Next(3) == 0)
                    return Pick(
                        "setmetatable({}, {__gc = function() local t = {} for i = 1, 1e9 do t[i] = i end end})",
                        "setmetatable({}, {__gc = function() local t = {} for i = 1, 1e9 do t[i] = P.Echo('x') end end})");
                // Meant to hit the limit in different places: table growth, string building,
                // finalizers, a value crossing to the host, and JSON. Forty doublings of one
                // character would need 2^40 bytes, while the finalizer variant piles up to 20
                // strings of 1 MiB each in `keep`.
                return Pick(
                    "local t = {} for i = 1, 1e9 do t[i] = i end",
                    "local s = 'x' for i = 1, 40 do s = s .. s end",
                    "for i = 1, 20 do setmetatable({}, {__gc = function() keep[#keep + 1] = string.rep('g', 1 << 20) end}) end",
                    "return P.Echo(string.rep('e', 1 << 24))",
                    "return json.decode(json.encode(deep(100)))");
            case 0:
                // Each alternative only installs the inner function; the appended Descend call
                // starts it, whichever was picked. The nesting goes through plain calls, pcall, a
                // new coroutine per level, a yield with host code on the stack, a collection per
                // level, or an __index metamethod.
                return Pick(
                    "P.SetInner(function(d) if d > 0 then return P.Descend(d - 1) + 1 end return 0 end)",
                    "P.SetInner(function(d) if d > 0 then return select(2, pcall(P.Descend, d - 1)) end error(" + ErrorValue() + ") end)",
                    "P.SetInner(function(d) if d > 0 then local co = coroutine.wrap(function() return P.Descend(d - 1) end) return co() end return 0 end)",
                    "P.SetInner(function(d) coroutine.yield(d) return d end)",
                    "P.SetInner(function(d) collectgarbage('" + Pick("collect", "step") + "') if d > 0 then return P.Descend(d - 1) end return 0 end)",
                    "P.SetInner(function(d) local t = setmetatable({}, {__index = function(_, k) return d > 0 and P.Descend(d - 1) or 0 end}) return t.x end)")
                    + "\nreturn P.Descend(" + Depth() + ")";
            case 1:
                // Covers resuming, yielding and closing coroutines while host calls or other
                // coroutines are active. The doubled name in `local co co = ...` is deliberate: co
                // is declared first so that the function assigned to it can refer to itself. In
                // the first alternative the third resume meets a finished coroutine, which returns
                // false instead of raising.
                return Pick(
                    "local co = coroutine.create(function(a) local x = P.Echo(a) local b = coroutine.yield(P.Sum(1, 2)) return P.Echo(b) end)\nassert(coroutine.resume(co, 's')) coroutine.resume(co, 't') coroutine.resume(co)",
                    "local co = coroutine.create(function() return P.Descend(" + Depth() + ") end)\nlocal ok, e = coroutine.resume(co) coroutine.close(co)",
                    "local co = coroutine.create(function() local x <close> = setmetatable({}, {__close = function() P.Throw('closing') end}) coroutine.yield(1) end)\ncoroutine.resume(co) return coroutine.close(co)",
                    "local co = coroutine.create(function() local x <close> = setmetatable({}, {__close = function() coroutine.yield(2) end}) coroutine.yield(1) end)\ncoroutine.resume(co) return coroutine.close(co)",
                    "local co co = coroutine.create(function() P.SetInner(function(d) return select('#', coroutine.close(co)) end) return P.Descend(1) end)\nreturn coroutine.resume(co)",
                    "local outer outer = coroutine.create(function() local inner = coroutine.create(function() return coroutine.close(outer) end) return coroutine.resume(inner) end)\nreturn coroutine.resume(outer)",
                    "local cos = {} for i = 1, 50 do cos[i] = coroutine.wrap(function() for j = 1, 3 do coroutine.yield(P.Echo(tostring(j))) end end) end\nfor j = 1, 4 do for i = 1, 50 do pcall(cos[i]) end end",
                    "local co = coroutine.create(function() P.SetInner(function(d) return coroutine.yield(d) end) return P.Descend(2) end)\nreturn coroutine.resume(co)",
                    "local co = coroutine.create(function() P.Store(function(v) coroutine.yield(v) end) P.CallStored(1) end) return coroutine.resume(co)",
                    "local co = coroutine.running() P.Store(function(v) return coroutine.close(co) end) P.CallStored(2)",
                    "local co = coroutine.create(function() error(" + ErrorValue() + ") end) local ok, e = coroutine.resume(co) return coroutine.close(co)");
            case 2:
                return "error(" + ErrorValue() + ")";
            case 3:
                // Errors start in Lua functions the host calls, in metamethods that host code
                // triggers, or in the host itself. The doubled backslash leaves an escape for Lua
                // to read, so '\\0' becomes a message of one zero byte.
                return Pick(
                    "P.Store(function(v) error(" + ErrorValue() + ") end) P.CallStored(1)",
                    "P.SetInner(function(d) error(" + ErrorValue() + ") end) return P.Descend(1)",
                    "P.Throw(" + Pick("'boom'", "string.rep('x', 100000)", "'\\0'") + ")",
                    "local t = setmetatable({}, {__index = function() error(" + ErrorValue() + ") end}) return P.FieldOf(t, 'x')",
                    "return P.Describe(setmetatable({}, {__index = function() error('idx') end, __len = function() error('len') end}))",
                    "return P.Total(setmetatable({}, {__len = function() return 3 end, __index = function(_, i) return P.Descend(1) end}))");
            case 4:
                // With the appended collectgarbage the finalizers run in this script; without it
                // they may fire in a later script, during host traffic or at the close. The `mk`
                // variant renews itself: when its object is collected, it stores a successor in
                // keep.next, which becomes garbage in turn once `keep` is emptied.
                return Pick(
                    "setmetatable({}, {__gc = function() P.Shared:Hit(1) end})",
                    "setmetatable({}, {__gc = function() P.Echo('gc') P.Sum(1, 2, 3) end})",
                    "setmetatable({}, {__gc = function() error(" + ErrorValue() + ") end})",
                    "setmetatable({}, {__gc = function(o) keep[#keep + 1] = o end})",
                    "local p = P() setmetatable({p}, {__gc = function(t) keep[#keep + 1] = t[1] end}) p = nil",
                    "local p = P() setmetatable({p}, {__gc = function(t) t[1]:Hit(1) keep.p = t[1] end})",
                    "setmetatable({}, {__gc = function() collectgarbage('" + Pick("collect", "step", "generational", "incremental", "stop") + "') end})",
                    "setmetatable({}, {__gc = function() P.Descend(" + Pick("1", "20", "200") + ") end})",
                    "setmetatable({}, {__gc = function() coroutine.yield() end})",
                    "setmetatable({}, {__gc = function() P.Store(function(v) return v end) P.CallStored(3) end})",
                    "setmetatable({}, {__gc = function() P.StartRoutine(function() coroutine.yield(1) end) end})",
                    "setmetatable({}, {__gc = function() return json.encode(cyclic(), {max_depth = 1e9}) end})",
                    "setmetatable({}, {__gc = function() return json.decode(json.encode({1, 2, {a = 'b'}})) end})",
                    "local function mk() return setmetatable({}, {__gc = function() keep.next = mk() end}) end mk()",
                    "for i = 1, 200 do setmetatable({P()}, {__gc = function(t) if i % 7 == 0 then keep[i] = t end end}) end")
                    + (_rng.Next(2) == 0 ? "\ncollectgarbage()" : "");
            case 5:
                // Tuning the collector to run on every allocation is the script's own slowness, so modes keep sane parameters.
                return Pick(
                    "collectgarbage('" + Pick("collect", "count", "isrunning", "stop", "restart") + "')",
                    "collectgarbage('step', " + Pick("0", "1", "100", "1e9") + ")",
                    "collectgarbage('" + Pick("incremental", "generational") + "'" + Pick("", ", 100", ", 200") + ")");
            case 6:
                // `1 + f(n - 1)` is not a tail call, so each level keeps a frame and 1e6 levels
                // run into Lua's stack limit. The metamethod variants recurse without end, some of
                // them through the host, and must finish as ordinary Lua errors.
                return Pick(
                    "local function f(n) return n == 0 and 0 or 1 + f(n - 1) end return f(" + Pick("1e4", "1e6") + ")",
                    "local t = setmetatable({}, {__index = function(t, k) return t[k] end}) return t.x",
                    "local t = setmetatable({}, {__index = function(t, k) return P.Echo(t[k]) end}) return t.x",
                    "local t t = setmetatable({}, {__tostring = function(o) return P.Describe(tostring(o)) end}) return tostring(t)",
                    "local function f() return P.Describe(setmetatable({}, {__index = f})) end return f()",
                    "local s = string.rep('(', 300) .. '1' .. string.rep(')', 300) return load('return ' .. s)",
                    "return string.gsub(string.rep('a', 300), 'a', function(c) return P.Echo(c) end)",
                    "return string.find(string.rep('a', 10000), string.rep('a?', 10000) .. string.rep('a', 10000))",
                    "local t = {} for i = 1, 1000 do t[i] = i end table.sort(t, function(a, b) return P.Sum(a) > P.Sum(b) end)");
            case 7:
                // A count of -1 gives an empty string, while 2^62 bytes cannot be allocated and
                // must come back as a Lua error. The doubling loop turns 1 MiB into 16 MiB.
                return Pick(
                    "return #string.rep('x', " + Pick("1e6", "1 << 24", "2^62", "-1") + ")",
                    "return #string.rep('abc', 1 << 20, ',')",
                    "local t = {} for i = 1, 1e5 do t[i] = 'item' .. i end return #table.concat(t, ',')",
                    "local s = string.rep('x', 1 << 20) return P.Echo(s)",
                    "local s = string.rep('x', 1 << 20) for i = 1, 4 do s = s .. s end return #s",
                    "return P.Bytes(string.rep('\\255', 1 << 16))");
            case 8:
                // A comparison such as depth > limit is false for both math.huge and 0/0, so such
                // a max_depth would never stop a cycle by itself. The bracket counts for decode
                // are drawn separately, so opening and closing brackets often do not match.
                return Pick(
                    "return json.encode(cyclic())",
                    "return json.encode(cyclic(), {max_depth = " + Pick("1e9", "math.huge", "-1", "0/0") + "})",
                    "return json.encode(deep(" + Pick("100", "1000", "100000") + "), {max_depth = 1e9})",
                    "return json.encode(deep(" + Pick("100", "127", "128", "129") + "))",
                    "return json.decode(string.rep('[', " + Pick("999", "1000", "1001", "100000") + ") .. string.rep(']', " + Pick("999", "1000", "100000") + "))",
                    "local t = {} for i = 1, 1e5 do t[i] = {i, tostring(i), i * 0.5} end return #json.encode(t)",
                    "return json.encode({P(), P.Echo})",
                    "return json.encode(setmetatable({}, {__index = function() error('x') end, __pairs = function() error('p') end}))",
                    "return json.encode({[P()] = 1, [{}] = 2})",
                    "return json.decode(json.encode({a = {b = {c = json.null}}, [1.5] = 1}))",
                    "return json.decode('" + Pick("{\"a\":", "[1,2", "\\xff", "nul", "1e999", "\"\\ud800\"") + "')",
                    "return json.encode({string.rep('\\1', 1 << 18)})",
                    "local t = json.decode('{\"a\":[1,2,{\"b\":null}]}') setmetatable(t, {__gc = function(o) keep.j = o end}) return json.encode(t)");
            case 9:
                // Most of these leave a callable behind for HostTraffic to call after the script
                // has ended. HostTraffic passes 0 to 9, so the `v % 3` variant fails for 0, 3, 6
                // and 9 and returns normally otherwise.
                return Pick(
                    "P.Store(function(v) P.Shared:Hit(v) end)",
                    "P.Store(function(v) return P.Descend(v % 5) end)",
                    "P.Store(P.MakeCounter())",
                    "P.Store(function(v) if v % 3 == 0 then error(" + ErrorValue() + ") end end)",
                    "P.SetCombiner(function(a, b) return " + Pick("a + b", "'str'", "nil", "{}", "P()", "error('c')", "coroutine.yield()") + " end)",
                    "P.SetCombiner(P.Combiner)",
                    "local f = P.MakeCounter() for i = 1, 10 do f(i) end",
                    "P.KeepTable(setmetatable({}, {__index = function() return P.Descend(1) end, __gc = function() P.Echo('t') end}))",
                    "return P.FieldOf(P.GiveTable() or {}, 'x')");
            case 10:
                // Hands the host functions, coroutines and tables with MoveNext to step as
                // routines. One coroutine is resumed and closed by the script after it was handed
                // over, so a later step by the host meets a dead one.
                return Pick(
                    "P.StartRoutine(function() for i = 1, 3 do coroutine.yield(i) end end)",
                    "P.StartRoutine(function() coroutine.yield(function() coroutine.yield(1) error(" + ErrorValue() + ") end) end)",
                    "P.StartRoutine(coroutine.create(function() P.Descend(2) coroutine.yield() end))",
                    "P.StartRoutine({MoveNext = function(self) return P.Descend(1) ~= nil end, Current = 1})",
                    "P.StartRoutine({MoveNext = function(self) error(" + ErrorValue() + ") end})",
                    "P.StartRoutine(coroutine.running())",
                    "local co = coroutine.create(function() coroutine.yield(1) end) P.StartRoutine(co) coroutine.resume(co) coroutine.close(co)",
                    "P.StartRoutine(function() local x <close> = setmetatable({}, {__close = function() P.Throw('c') end}) coroutine.yield(1) end)");
            case 11:
                // keep.p is set only if a finalizer from case 4 has run, so P.Self gets either a
                // revived object or nil. The loop over `keep` likewise uses host objects that
                // finalizers brought back.
                return Pick(
                    "local g = P.MakeGadget('g') P.DestroyGadget(g) return g:Spin()",
                    "local p = P() p.Value = 3 p:Hit(2) return p:Kind(1), p:Shout('x'), #p.Name",
                    "return P.Add(CS.Fixture.Api.Vec3(1, 2, 3), CS.Fixture.Api.Vec3(1, 1, 1))",
                    "local a = {} for i = 1, 1000 do a[i] = P() end",
                    "return P.Self(keep.p)",
                    "for _, v in pairs(keep) do if type(v) == 'userdata' then pcall(function() v:Hit(1) end) end end",
                    "return P.Sum(table.unpack({}, 1, " + Pick("100", "10000", "1e6") + "))");
            case 12:
                // Emptying `keep` turns revived objects into garbage again. Lua allows setting
                // existing fields to nil while pairs is walking the table.
                return Pick("keep = {}", "for k in pairs(keep) do keep[k] = nil end", "keep.big = string.rep('k', 1 << 16)");
            case 13:
                // '\\27Lua' reaches Lua as the signature that opens a binary chunk, with nothing
                // after it. The xpcall variants fail inside the message handler, or enter it with
                // the stack already overflowed.
                return Pick(
                    "return load(string.rep('x = 1 ', 1000))()",
                    "return load('\\27Lua')",
                    "return pcall(load, function() return P.Echo('x = 1') end)",
                    "return load(function() error(" + ErrorValue() + ") end)",
                    "return select('#', xpcall(function() error(" + ErrorValue() + ") end, function(e) return P.Describe(e) end))",
                    "return xpcall(function() error('x') end, function(e) error(" + ErrorValue() + ") end)",
                    "return xpcall(function() local function f() return f() + 1 end return f() end, function(e) return P.Echo(tostring(e)) end)");
            case 14:
                return Pick(
                    "warn('@on') warn('w')", "warn('@off')",
                    "setmetatable({}, {__gc = function() warn('@on') error('noisy') end}) collectgarbage()");
            default:
                // Weak tables whose entries have finalizers or hold host objects, a to-be-closed
                // variable whose close throws in the host, and text conversion of an object, a
                // type and an enum value.
                return Pick(
                    "local t = setmetatable({}, {__mode = 'k'}) for i = 1, 100 do t[P()] = setmetatable({}, {__gc = function() end}) end collectgarbage()",
                    "local w = setmetatable({}, {__mode = 'v'}) w[1] = P() collectgarbage() return w[1]",
                    "local t = setmetatable({}, {__close = function() P.Throw('tbc') end}) do local x <close> = t end",
                    "return tostring(P()), tostring(P), tostring(CS.Fixture.Api.Mood.Happy)");
        }
    }

    /// <summary>What the host does between scripts: call what scripts left it, step a routine, tick.</summary>
    public void HostTraffic()
    {
        // Picks at most one extra action; 6 and 7 add none. Calling the stored callable, stepping
        // the routine and Tick do not depend on it.
        int what = _rng.Next(8);
        // The argument is drawn only if something is stored, so what earlier scripts did also
        // decides how many numbers are used up.
        Guard(() => Probe.Stored?.Invoke(_rng.Next(10)));
        if (what == 0) Guard(() => Probe.Combiner?.Invoke(1, 2));
        if (what == 1) Guard(() => Probe.Inner?.Invoke(_rng.Next(4)));
        if (Probe.Routine is IEnumerator r) Guard(() => r.MoveNext());
        if (what == 2 && Probe.Stored is { } s)
        {
            // Released explicitly here, whereas the callables dropped below are left to .NET
            // finalization and a later Tick, so both ways out get used.
            Env.Release(s);
            Probe.Stored = null;
        }
        if (what == 3)
        {
            Probe.Combiner = null;
            Probe.Inner = null;
            Probe.Routine = null;
            Probe.Keep = null;
        }
        if (what == 4)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        // Comes after the possible .NET collection, so it can release what was just finalized, and
        // before FullGC, so Lua can then collect what those references held.
        Env.Tick();
        if (what == 5) Env.FullGC();
    }

    /// <summary>
    /// Swallows only failures that are allowed to happen. Any other exception, such as an invalid
    /// cast or a null reference, passes through and counts as a fault.
    /// </summary>
    private static void Guard(Action a)
    {
        try
        {
            a();
        }
        catch (LuaScriptException)
        {
        }
        catch (ObjectDisposedException)
        {
            // A routine or callable released by the script's own failure.
        }
    }

    /// <summary>
    /// Stricter than Guard: an ObjectDisposedException from running a script is not expected and
    /// escapes.
    /// </summary>
    public void Run(string script)
    {
        try
        {
            Env.DoString(script, "fuzz");
        }
        catch (LuaScriptException)
        {
        }
    }

    /// <summary>
    /// The environment refuses to close while host-held callables are alive. The static references
    /// therefore go first, then a .NET collection finalizes the delegates and Tick releases them.
    /// Skipping a step could make Env.Dispose throw.
    /// </summary>
    public void Dispose()
    {
        Probe.Stored = null;
        Probe.Combiner = null;
        Probe.Inner = null;
        Probe.Routine = null;
        Probe.Keep = null;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Env.Tick();
        Env.Dispose();
    }
}
