/*
 * Checks how Lua functions become typed delegates and how Lua values stand in for IEnumerator.
 * CallableTests reads functions from globals and table fields, calls them, and checks conversions,
 * error texts and the way back into Lua. EnumeratorTests hands routines to Probe.StartRoutine,
 * takes them from the static Probe.Routine and steps them from C#. Each class shares one
 * environment among its tests, so globals outlive a test and delegates are released by the test
 * that obtained them.
 */
using Fixture.Api;

namespace Tesvalk.Lua.Tests.Callables;

public class CallableTests(LuaEnvFixture fx) : IClassFixture<LuaEnvFixture>
{
    /// <summary>
    /// Follows a host object through a Lua constructor into a table and out again as the same
    /// reference, and checks that a missing field reads as null where a wrong kind would throw.
    /// </summary>
    [Fact]
    public void Globals_and_fields_read_as_callables_of_their_shape()
    {
        fx.Env.DoString("""
            function add(a, b) return a + b end
            Panel = { label = 'p' }
            function Panel.New(name, host) return { name = name, host = host } end
            function Panel.IsKind(t, name) return t.name == name end
            """, "defs");
        var add = fx.Env.Global<Func<double, double, double>>("add")!;
        Assert.Equal(3.5, add(1, 2.5));
        using var panel = fx.Env.Global<LuaTable>("Panel")!;
        var make = panel.GetCallable<Func<string, Probe, LuaTable>>("New")!;
        var isKind = panel.GetCallable<Func<LuaTable, string, bool>>("IsKind")!;
        var host = new Probe();
        var inst = make("ui.Main", host);
        Assert.Same(host, inst.Get<Probe>("host"));
        Assert.True(isKind(inst, "ui.Main"));
        Assert.False(isKind(inst, "ui.Other"));
        Assert.Null(panel.GetCallable<Action>("Missing"));
        inst.Release();
        // The environment lives on for the other tests of the class, so the functions behind these
        // delegates are given back here and not left to its disposal.
        foreach (Delegate d in new Delegate[] { add, make, isKind }) fx.Env.Release(d);
    }

    [Theory]
    [InlineData("x = 'text'", "global 'x' is string, expected System.Func<System.Double, System.Double, System.Double>")]
    [InlineData("x = 5", "global 'x' is number, expected System.Func<System.Double, System.Double, System.Double>")]
    public void Reading_a_global_of_the_wrong_kind_fails_clearly(string code, string expected)
    {
        fx.Env.DoString(code, "set");
        Assert.Equal(expected, Assert.Throws<LuaScriptException>(() => fx.Env.Global<Func<double, double, double>>("x")).LuaMessage);
    }

    /// <summary>
    /// The wrong result kind shows only when the delegate is called: reading 'tbl' as
    /// Func&lt;string&gt; succeeds, because a Lua function does not declare what it returns.
    /// </summary>
    [Fact]
    public void A_result_of_the_wrong_kind_fails_the_call_clearly()
    {
        fx.Env.DoString("function tbl() return {} end function big() return 2^40 end", "defs");
        var tbl = fx.Env.Global<Func<string>>("tbl")!;
        var big = fx.Env.Global<Func<float>>("big")!;
        Assert.Equal("result of the Lua function is table, expected System.String", Assert.Throws<LuaScriptException>(() => tbl()).LuaMessage);
        // 2^40 is a power of two, so a float holds it exactly and the comparison needs no
        // tolerance.
        Assert.Equal(1099511627776f, big());
        fx.Env.Release(tbl);
        fx.Env.Release(big);
    }

    /// <summary>
    /// Division and powers give floats in Lua, and a float passes only if it is whole and in range:
    /// 3 / 2 is 1.5 and has no integer form, while 2^31 is whole but one above int.MaxValue. The
    /// lower bound, -2147483648, still fits.
    /// </summary>
    [Theory]
    [InlineData("return x + 1", 7, 8, null)]
    [InlineData("return -2147483648", 0, int.MinValue, null)]
    [InlineData("return x / 2", 3, 0, "result of the Lua function: number has no integer representation")]
    [InlineData("return 2^31", 0, 0, "result of the Lua function: number 2147483648 is out of range for System.Int32")]
    [InlineData("return tostring(x)", 1, 0, "result of the Lua function is string, expected System.Int32")]
    [InlineData("return nil", 1, 0, "result of the Lua function is nil, expected System.Int32")]
    [InlineData("return true", 1, 0, "result of the Lua function is boolean, expected System.Int32")]
    [InlineData("error('no')", 1, 0, "fn:1: no")]
    public void Integer_results_convert_exactly_or_fail_clearly(string body, int arg, int expected, string? error)
    {
        fx.Env.DoString($"function intfn(x) {body} end function add2(a, b) return a + b end", "fn");
        var fn = fx.Env.Global<Func<int, int>>("intfn")!;
        var add = fx.Env.Global<Func<double, double, double>>("add2")!;
        // Repeated, so a call that leaves the stack unbalanced shows up in the calls after it.
        for (int i = 0; i < 3; i++)
        {
            if (error is null) Assert.Equal(expected, fn(arg));
            else Assert.Equal(error, Assert.Throws<LuaScriptException>(() => fn(arg)).LuaMessage);
            // Calls a second function after each success or failure, because its arguments and
            // result would be the first to suffer from leftovers on the stack.
            Assert.Equal(2.5, add(1, 1.5));
        }
        fx.Env.Release(fn);
        fx.Env.Release(add);
    }

    /// <summary>
    /// Unlisted is not among the callable shapes of Shapes.Config, so the refusal comes when the
    /// global is read, before there is a delegate to call.
    /// </summary>
    [Fact]
    public void Unlisted_shapes_are_refused_on_the_host_side_too()
    {
        fx.Env.DoString("function three(a, b, c) end", "defs");
        Assert.Equal("global 'three': no converter from a Lua function to delegate type Fixture.Api.Unlisted",
            Assert.Throws<LuaScriptException>(() => fx.Env.Global<Unlisted>("three")).LuaMessage);
    }

    [Fact]
    public void Table_access_runs_metamethods_protected()
    {
        fx.Env.DoString("""
            proxy = setmetatable({}, {
              __index = function(t, k) return k .. '!' end,
              __newindex = function(t, k, v) error('read-only ' .. k) end,
            })
            """, "meta");
        // The proxy table stays empty, so each read runs __index and each write runs __newindex.
        // The write fails on the third line of the chunk, and the int read fails because __index
        // returned the string 'a!'.
        using var proxy = fx.Env.Global<LuaTable>("proxy")!;
        Assert.Equal("a!", proxy.Get<string>("a"));
        Assert.Equal("meta:3: read-only b", Assert.Throws<LuaScriptException>(() => proxy.Set("b", 1)).LuaMessage);
        Assert.Equal("field 'a' is string, expected System.Int32", Assert.Throws<LuaScriptException>(() => proxy.Get<int>("a")).LuaMessage);
    }

    /// <summary>
    /// The stored delegate adds 4 when called from the script and 6 when called from C#, so 'seen'
    /// goes from 0 to 4 to 10. Reading Stored back in Lua must give the very function f, not a
    /// wrapper around it.
    /// </summary>
    [Fact]
    public void Callables_passed_to_the_host_call_back_and_come_back_as_the_same_function()
    {
        fx.Env.DoString("""
            seen = 0
            local f = function(v) seen = seen + v end
            CS.Fixture.Api.Probe.Store(f)
            CS.Fixture.Api.Probe.CallStored(4)
            same = CS.Fixture.Api.Probe.Stored == f
            """, "cb");
        Assert.Equal(4L, fx.Env.Global<long>("seen"));
        Assert.True(fx.Env.Global<bool>("same"));
        Probe.Stored!(6);
        Assert.Equal(10L, fx.Env.Global<long>("seen"));
        // Release needs the delegate, so it comes before the static that holds it is cleared.
        fx.Env.Release(Probe.Stored);
        Probe.Stored = null;
    }
}

public class EnumeratorTests(LuaEnvFixture fx) : IClassFixture<LuaEnvFixture>
{
    /// <summary>
    /// Steps the routine to its end and keeps null results. A nested enumerator is noted as the
    /// word 'routine' and is not stepped itself.
    /// </summary>
    private static List<object?> Drain(System.Collections.IEnumerator e)
    {
        var seen = new List<object?>();
        while (e.MoveNext()) seen.Add(e.Current is System.Collections.IEnumerator ? "routine" : e.Current);
        return seen;
    }

    /// <summary>
    /// A function, a coroutine or a table with MoveNext and Current will do. The table counts n up
    /// to 4, where MoveNext turns false, so Current is read three times. A yielded nil becomes null
    /// and prints as nothing, hence the two commas in '1,,x'.
    /// </summary>
    [Theory]
    [InlineData("function() coroutine.yield(1) coroutine.yield(nil) coroutine.yield('x') end", "1,,x")]
    [InlineData("coroutine.create(function() coroutine.yield(2.5) end)", "2.5")]
    [InlineData("{ n = 0, MoveNext = function(self) self.n = self.n + 1 return self.n <= 3 end, Current = 'tick' }", "tick,tick,tick")]
    [InlineData("function() coroutine.yield(function() end) coroutine.yield(CS.Fixture.Api.Probe.Shared) end", "routine,Fixture.Api.Probe")]
    [InlineData("function() end", "")]
    public void Lua_values_stand_in_for_routines(string routine, string expected)
    {
        fx.Env.DoString($"CS.Fixture.Api.Probe.StartRoutine({routine})", "start");
        var seen = Drain(Probe.Routine!);
        // The invariant culture keeps 2.5 written with a point on machines with other number
        // formats.
        Assert.Equal(expected, string.Join(",", seen.Select(v => Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture))));
        Probe.Routine = null;
    }

    [Fact]
    public void A_failed_routine_reports_the_Lua_error_and_cannot_step_again()
    {
        fx.Env.DoString("CS.Fixture.Api.Probe.StartRoutine(function() coroutine.yield() error('halt') end)", "rt");
        var e = Probe.Routine!;
        // The first step runs up to the bare yield; only the second one reaches error('halt').
        Assert.True(e.MoveNext());
        var ex = Assert.Throws<LuaScriptException>(() => e.MoveNext());
        Assert.Equal("rt:1: halt", ex.LuaMessage);
        Assert.Contains("stack traceback:", ex.LuaTraceback);
        // After the error the routine counts as closed, so a further step throws
        // ObjectDisposedException and does not repeat the Lua error.
        Assert.Throws<ObjectDisposedException>(() => e.MoveNext());
        Probe.Routine = null;
    }

    [Fact]
    public void Routines_do_not_hold_up_disposal()
    {
        // Disposes the environment itself, so it must not use the one shared through the fixture.
        var env = new LuaEnv(Shapes.Config);
        env.DoString("CS.Fixture.Api.Probe.StartRoutine(function() coroutine.yield(1) end)", "rt");
        var e = Probe.Routine!;
        Assert.True(e.MoveNext());
        // A suspended routine is not counted among the alive callables, even though the host still
        // holds its enumerator.
        Assert.Equal(0, env.AliveCallables);
        env.Dispose();
        Assert.Throws<ObjectDisposedException>(() => e.MoveNext());
        Probe.Routine = null;
    }
}
