/*
 * Checks what becomes of errors raised in Lua, in host methods or in calls nested between the two:
 * message, position, traceback and the state of the environment afterwards. Most cases run a chunk
 * through the fixture's ErrorOf; the nested ones put a Lua function into Probe.Inner or
 * Probe.Stored and go through Descend or CallStored. Tests that set Inner release and clear it,
 * since it is static. The derived class at the end runs the same tests on an environment with a
 * memory limit.
 */
using Fixture.Api;

namespace Tesvalk.Lua.Tests;

public class ErrorTests(LuaEnvFixture fx) : IClassFixture<LuaEnvFixture>
{
    /// <summary>
    /// The prefix is the chunk name and line: the second case starts with a line break, so its
    /// faulty line is the third. An error object with __tostring is reported by that text, and
    /// error() without a value as 'nil'.
    /// </summary>
    [Theory]
    [InlineData("error('bad')", "chunk:1: bad")]
    [InlineData("\nlocal x = nil\nreturn x.y", "chunk:3: attempt to index a nil value (local 'x')")]
    [InlineData("x = = 1", "chunk:1: unexpected symbol near '='")]
    [InlineData("CS.Fixture.Api.Probe.Throw('boom')", "chunk:1: boom")]
    [InlineData("error(setmetatable({}, {__tostring = function() return 'custom' end}))", "custom")]
    [InlineData("error()", "nil")]
    [InlineData("return 1 + CS.Fixture.Api.Probe()", "chunk:1: attempt to perform arithmetic on a Fixture.Api.Probe value")]
    [InlineData("return math.pow(2, 2)", "chunk:1: attempt to call a nil value (field 'pow')")]
    public void Lua_errors_reach_the_host_as_one_exception_type(string code, string expected)
    {
        Assert.Equal(expected, fx.ErrorOf(code));
    }

    [Theory]
    [InlineData("error({ code = 7 })", "table 7")]
    [InlineData("error(nil)", "nil nil")]
    [InlineData("error(42)", "number 42")]
    [InlineData("error(true)", "boolean true")]
    [InlineData("error('text', 0)", "string text")]
    public void An_error_value_raised_through_a_host_callback_reaches_the_outer_pcall_as_itself(string raise, string expected)
    {
        // The error travels from the Lua callback through the host's CallStored to the outer
        // pcall, which must receive the value itself: a table still has its code field, and level
        // 0 leaves 'text' without a position. The second Store replaces the failing callback with
        // an empty one.
        object? r = fx.Eval($$"""
            CS.Fixture.Api.Probe.Store(function(v) {{raise}} end)
            local ok, e = pcall(CS.Fixture.Api.Probe.CallStored, 1)
            CS.Fixture.Api.Probe.Store(function() end)
            return type(e) .. " " .. tostring(type(e) == "table" and e.code or e)
            """);
        Assert.Equal(expected, r);
    }

    [Fact]
    public void The_traceback_of_a_failed_host_call_shows_the_binding_as_C_frames()
    {
        var e = Assert.Throws<LuaScriptException>(() => fx.Env.DoString("local function f()\n CS.Fixture.Api.Probe.Throw('boom')\nend\nf()", "trace"));
        Assert.Contains("\n\t[C]: in ", e.LuaTraceback);
        Assert.Contains("\n\ttrace:2: in ", e.LuaTraceback);
        Assert.DoesNotContain("[binding]", e.LuaTraceback);
    }

    [Fact]
    public void Runtime_errors_carry_a_traceback()
    {
        var e = Assert.Throws<LuaScriptException>(() => fx.Env.DoString("local function f()\n error('deep')\nend\nf()", "trace"));
        Assert.Equal("trace:2: deep", e.LuaMessage);
        Assert.StartsWith("stack traceback:", e.LuaTraceback);
        Assert.Contains("trace:2: in ", e.LuaTraceback);
        Assert.Contains("trace:4: in main chunk", e.LuaTraceback);
    }

    /// <summary>
    /// Each round goes from the C# delegate into Lua's outer, through Descend into the Inner
    /// function, and on to Probe.Throw. The many repeats would bring out a stack slot or reference
    /// lost with each error; the final chunk shows that the environment still works.
    /// </summary>
    [Fact]
    public void Errors_cross_host_and_Lua_three_deep_ten_thousand_times()
    {
        fx.Env.DoString("""
            CS.Fixture.Api.Probe.SetInner(function(d) CS.Fixture.Api.Probe.Throw('deep ' .. d) end)
            function outer(d) return CS.Fixture.Api.Probe.Descend(d) end
            """, "depth");
        var outer = fx.Env.Global<Func<int, int>>("outer")!;
        for (int i = 0; i < 10_000; i++)
        {
            var e = Assert.Throws<LuaScriptException>(() => outer(3));
            Assert.Equal("depth:1: deep 3", e.LuaMessage);
        }
        Assert.Equal(new object?[] { 2L }, fx.Env.DoString("return 1 + 1", "after"));
        fx.Env.Release(outer);
        fx.Env.Release(Probe.Inner);
        Probe.Inner = null;
    }

    [Fact]
    public void Lua_errors_inside_a_host_call_keep_their_own_position()
    {
        fx.Env.DoString("""
            CS.Fixture.Api.Probe.SetInner(function(d)
              error('inner ' .. d)
            end)
            """, "inner");
        Assert.Equal("inner:2: inner 1", fx.ErrorOf("CS.Fixture.Api.Probe.Descend(1)"));
        // Descend fails twice here: tostring uses the first result of one pcall, giving 'false',
        // and select(2, ...) takes the message from another.
        Assert.Equal("false inner:2: inner 2", string.Join(" ", fx.Env.DoString("return tostring(pcall(CS.Fixture.Api.Probe.Descend, 2)) .. ' ' .. select(2, pcall(CS.Fixture.Api.Probe.Descend, 2))", "p")));
        fx.Env.Release(Probe.Inner);
        Probe.Inner = null;
    }

    /// <summary>
    /// Three ways to run out of depth: calls that keep their frames because of the '+ 1', an
    /// __index function that triggers itself, and an expression nested 1000 parentheses deep.
    /// </summary>
    [Theory]
    [InlineData("local function f() return f() + 1 end return f()")]
    [InlineData("local t = setmetatable({}, {}) getmetatable(t).__index = function(t, k) return t[k] end return t.x")]
    [InlineData("local s = string.rep('(', 1000) .. '1' .. string.rep(')', 1000) return assert(load('return ' .. s))()")]
    public void Stack_overflow_in_scripts_ends_as_an_error(string code)
    {
        string msg = fx.ErrorOf(code);
        // The limits that are hit word their messages differently, so any of the three texts will
        // do.
        Assert.True(msg.Contains("stack overflow") || msg.Contains("too many") || msg.Contains("C levels"), msg);
        Assert.Equal(new object?[] { 3L }, fx.Env.DoString("return 3", "after"));
    }

    /// <summary>
    /// Each level passes through Descend and calls it again with d + 1, so nothing but a depth
    /// limit ends the recursion, on a stack shared by Lua and the host.
    /// </summary>
    [Fact]
    public void Recursion_through_the_host_ends_as_an_error()
    {
        fx.Env.DoString("CS.Fixture.Api.Probe.SetInner(function(d) return CS.Fixture.Api.Probe.Descend(d + 1) end)", "rec");
        string msg = fx.ErrorOf("return CS.Fixture.Api.Probe.Descend(0)");
        Assert.Contains("stack overflow", msg);
        fx.Env.Release(Probe.Inner);
        Probe.Inner = null;
    }

    [Fact]
    public void Out_of_memory_in_a_script_ends_as_an_error_and_the_environment_survives()
    {
        // The limit is 4 MiB, far below what a billion strings need. A separate environment keeps
        // the exhausted memory away from the other tests.
        using var env = new LuaEnv(Shapes.Config, memoryLimitBytes: 4 << 20);
        var e = Assert.Throws<LuaScriptException>(() =>
            env.DoString("local t = {} for i = 1, 1e9 do t[i] = string.rep('x', 64) .. i end", "oom"));
        Assert.Equal("not enough memory", e.LuaMessage);
        // The failed chunk's table is unreachable by now, so a full collection makes room for the
        // next call.
        env.FullGC();
        Assert.Equal(new object?[] { "ok" }, env.DoString("return CS.Fixture.Api.Probe.Echo('ok')", "after"));
        // One string of 8 MiB is twice the limit, so a single large request must fail like the
        // many small ones did.
        Assert.Throws<LuaScriptException>(() => env.DoString("local s = string.rep('x', 8 << 20)", "big"));
    }
}

/// <summary>
/// Inherits each test of ErrorTests and runs it with a 256 MiB limit, so a test added there also
/// runs here.
/// </summary>
public class ErrorTestsUnderMemoryLimit(LimitedLuaEnvFixture fx) : ErrorTests(fx), IClassFixture<LimitedLuaEnvFixture>;
