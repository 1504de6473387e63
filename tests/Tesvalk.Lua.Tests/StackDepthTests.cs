using Fixture.Api;

namespace Tesvalk.Lua.Tests;

/// <summary>
/// Nesting that outgrows the thread's stack ends as a script error whatever the stack size:
/// an overflow of the native stack cannot be caught and ends the process.
/// </summary>
public class StackDepthTests
{
    private const string Setup = "P = CS.Fixture.Api.Probe";

    [Theory]
    // Host and Lua calling each other.
    [InlineData(256, "P.SetInner(function(d) return P.Descend(d + 1) end) return P.Descend(0)")]
    [InlineData(1024, "P.SetInner(function(d) return P.Descend(d + 1) end) return P.Descend(0)")]
    // The same through coroutines, each level on a Lua thread of its own.
    [InlineData(256, "P.SetInner(function(d) return coroutine.wrap(function() return P.Descend(d + 1) end)() end) return P.Descend(0)")]
    // Each host call reached through a metamethod, so Lua's own C recursion adds to every level.
    [InlineData(256, "local t = setmetatable({}, {__index = function(_, d) return P.Descend(d + 1) end}) P.SetInner(function(d) return t[d] end) return P.Descend(0)")]
    // A host call from the bottom of Lua's own metamethod recursion.
    [InlineData(256, "local t t = setmetatable({}, {__index = function(_, d) if d > 150 then return P.Echo('x') end return t[d + 1] end}) P.SetInner(function(d) return t[0] .. P.Descend(d + 1) end) return P.Descend(0)")]
    // Compiling a deeply nested chunk at every level.
    [InlineData(256, "local s = 'return ' .. string.rep('(', 100) .. '1' .. string.rep(')', 100) P.SetInner(function(d) assert(load(s)) return P.Descend(d + 1) end) return P.Descend(0)")]
    public void Nesting_past_the_stack_ends_as_a_script_error(int stackKb, string code)
    {
        ScriptFuzzTests.OnThread(stackKb, () =>
        {
            using var env = new LuaEnv(Shapes.Config);
            try
            {
                env.DoString(Setup, "setup");
                var e = Assert.Throws<LuaScriptException>(() => env.DoString(code, "deep"));
                // Which guard trips first, ours or Lua's own C-call limit ("C stack overflow"),
                // depends on frame sizes, which change as methods are recompiled.
                Assert.Contains("stack overflow", e.LuaMessage);
                Assert.Equal(new object?[] { "alive" }, env.DoString("return P.Echo('alive')", "after"));
            }
            finally
            {
                env.Release(Probe.Inner);
                Probe.Inner = null;
            }
        });
    }

    [Theory]
    [InlineData(256)]
    [InlineData(1024)]
    public void Nesting_within_the_stack_still_works(int stackKb)
    {
        ScriptFuzzTests.OnThread(stackKb, () =>
        {
            using var env = new LuaEnv(Shapes.Config);
            env.DoString(Setup, "setup");
            object?[] r = env.DoString("P.SetInner(function(d) if d < 30 then return P.Descend(d + 1) end return d end) return P.Descend(0)", "deep");
            env.Release(Probe.Inner);
            Probe.Inner = null;
            Assert.Equal(new object?[] { 30L }, r);
        });
    }

    [Theory]
    [InlineData(256, false)]
    [InlineData(256, true)]
    [InlineData(8192, false)]
    [InlineData(8192, true)]
    public void An_error_value_whose_tostring_fails_the_same_way_ends_as_a_script_error(int stackKb, bool calledByHost)
    {
        // Describing the error runs __tostring, which calls the host, which fails with another
        // such error: each round is a nesting of its own, however the first call was made.
        ScriptFuzzTests.OnThread(stackKb, () =>
        {
            using var env = new LuaEnv(Shapes.Config);
            try
            {
                env.DoString(Setup + """

                    P.SetInner(function(d) error(setmetatable({}, {__tostring = function() return P.Descend(d) end})) end)
                    """, "setup");
                var e = Assert.Throws<LuaScriptException>(() =>
                {
                    if (calledByHost) Probe.Inner!(1);
                    else env.DoString("return (P.Descend(1))", "deep");
                });
                Assert.Equal("(error object: table)", e.LuaMessage);
                Assert.Equal(new object?[] { "alive" }, env.DoString("return P.Echo('alive')", "after"));
            }
            finally
            {
                env.Release(Probe.Inner);
                Probe.Inner = null;
            }
        });
    }
}
