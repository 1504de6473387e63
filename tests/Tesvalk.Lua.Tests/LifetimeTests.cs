/*
 * Checks when the environment lets go of what host and scripts hold of each other, and when
 * Dispose is allowed. Host-held callables block Dispose until they are released explicitly, or are
 * dropped, finalized by .NET and then cleared by Tick. Lua-side lifetime is read from the global
 * `collected`, which finalizers of tables made by `track()` increase. Probe's static members carry
 * callbacks between script and host, so the tests that set them also clear them.
 */
using System.Runtime.CompilerServices;
using Fixture.Api;

namespace Tesvalk.Lua.Tests;

public class LifetimeTests
{
    private static LuaEnv NewEnv()
    {
        var env = new LuaEnv(Shapes.Config);
        env.DoString("function f() return 'f' end collected = 0 function track() return setmetatable({}, {__gc = function() collected = collected + 1 end}) end", "setup");
        return env;
    }

    /// <summary>
    /// The order matters. .NET finalizers must run before Tick can release what dropped handles
    /// held, and only after that release can a full Lua collection find the tables unreachable.
    /// </summary>
    private static void Collect(LuaEnv env)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        env.Tick();
        env.FullGC();
    }

    /// <summary>
    /// Fetching the same Lua function twice gives two callables that count separately, so each
    /// needs its own Release. A refused Dispose leaves the environment working, as the call to f
    /// between the attempts shows; after the real one, f throws.
    /// </summary>
    [Fact]
    public void Dispose_is_refused_while_a_callable_is_alive_and_allowed_after_release()
    {
        var env = NewEnv();
        var f = env.Global<Func<string>>("f")!;
        var g = env.Global<Func<string>>("f")!;
        var e = Assert.Throws<InvalidOperationException>(env.Dispose);
        Assert.Equal("cannot dispose the Lua environment: 2 host-held callables are still alive; release them first", e.Message);
        Assert.Equal("f", f());
        env.Release(f);
        e = Assert.Throws<InvalidOperationException>(env.Dispose);
        Assert.Equal("cannot dispose the Lua environment: 1 host-held callable is still alive; release them first", e.Message);
        env.Release(g);
        env.Dispose();
        Assert.Throws<ObjectDisposedException>(() => f());
    }

    /// <summary>
    /// Nothing here forces a collection before Dispose, so the finalizer is left for the close
    /// itself. There its attempt to store a function in the host must fail, and the failure must
    /// arrive as a warning, since no script is left to receive an error.
    /// </summary>
    [Fact]
    public void A_finalizer_run_by_the_close_cannot_hand_the_host_a_new_callable()
    {
        var env = NewEnv();
        var warnings = new List<string>();
        env.WarningSink = warnings.Add;
        env.DoString("setmetatable({}, {__gc = function() CS.Fixture.Api.Probe.Store(function(v) end) end})", "late");
        // Cleared first, so that the null check after Dispose speaks of this finalizer and not of
        // an earlier test.
        Probe.Stored = null;
        env.Dispose();
        try
        {
            Assert.Null(Probe.Stored);
            Assert.Equal(0, env.AliveCallables);
            Assert.Single(warnings, w => w.StartsWith("error in __gc (late:1: " + LuaEnv.ClosingMessage, StringComparison.Ordinal));
        }
        finally
        {
            Probe.Stored = null;
        }
    }

    /// <summary>
    /// Kept out of line so that the delegate lives only in this frame. Inlined, the caller's frame
    /// could keep it reachable during GC.Collect.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void HoldAndDrop(LuaEnv env) => Assert.Equal("f", env.Global<Func<string>>("f")!());

    [Fact]
    public void Dropped_callables_are_released_by_the_next_tick()
    {
        var env = NewEnv();
        HoldAndDrop(env);
        HoldAndDrop(env);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Finalization alone does not lower the count; the release happens on Tick.
        Assert.Equal(2, env.AliveCallables);
        env.Tick();
        Assert.Equal(0, env.AliveCallables);
        env.Dispose();
    }

    /// <summary>
    /// The delegate is made by the script and stays in the Lua global f, so it does not count as
    /// held by the host, even while it is still reachable.
    /// </summary>
    [Fact]
    public void A_conversion_made_by_a_script_holds_up_no_dispose()
    {
        var env = NewEnv();
        env.DoString("local n = 0 f = CS.System.Action_Int32(function(x) n = x end) f(1) f(2)", "convert");
        Assert.Equal(0, env.AliveCallables);
        env.Dispose();
    }

    /// <summary>
    /// Out of line for the same reason as HoldAndDrop.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DropTable(LuaEnv env) => Assert.NotNull(env.Global<LuaTable>("held"));

    /// <summary>
    /// Two handles refer to one table. After the global is cleared and one handle dropped, the kept
    /// handle alone must hold the table, so `collected` stays 0 until that handle is released.
    /// </summary>
    [Fact]
    public void Tick_releases_dropped_table_handles_and_only_those()
    {
        using var env = NewEnv();
        env.DoString("held = track()", "a");
        DropTable(env);
        var kept = env.Global<LuaTable>("held")!;
        env.DoString("held = nil", "b");
        Collect(env);
        Assert.Equal(0L, env.Global<long>("collected"));
        kept.Release();
        Collect(env);
        Assert.Equal(1L, env.Global<long>("collected"));
    }

    /// <summary>
    /// The stored function captures t, so t can be finalized only once the callable itself is gone.
    /// The count therefore goes from 0 to 1 across the Release.
    /// </summary>
    [Fact]
    public void Callables_held_by_host_objects_keep_their_function_until_released()
    {
        var env = NewEnv();
        env.DoString("local t = track() CS.Fixture.Api.Probe.Store(function(v) t.v = v end)", "store");
        Collect(env);
        Assert.Equal(0L, env.Global<long>("collected"));
        Probe.CallStored(5);
        Assert.Throws<InvalidOperationException>(env.Dispose);
        env.Release(Probe.Stored);
        Probe.Stored = null;
        Collect(env);
        Assert.Equal(1L, env.Global<long>("collected"));
        env.Dispose();
    }

    [Fact]
    public void Host_objects_are_freed_when_Lua_drops_them()
    {
        using var env = NewEnv();
        var weak = MakeGarbageProbe(env);
        // Collect runs the .NET collection before the Lua one, so the object loses its last
        // reference only at the end. A second .NET collection is needed before the weak reference
        // can die.
        Collect(env);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(weak.IsAlive);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference MakeGarbageProbe(LuaEnv env)
    {
        var p = new Probe();
        env.SetGlobal("tmp", p);
        env.DoString("tmp:Hit(1) tmp = nil", "drop");
        return new WeakReference(p);
    }

    /// <summary>
    /// IsDestroyed and tostring must keep working on a destroyed object so that scripts can test
    /// for it; other members raise an error carrying the script's position.
    /// </summary>
    [Fact]
    public void Destroyed_engine_objects_stay_referenced_and_refuse_their_members()
    {
        using var env = NewEnv();
        env.DoString("g = CS.Fixture.Api.Probe.MakeGadget('cog') CS.Fixture.Api.Probe.DestroyGadget(g)", "kill");
        Assert.Equal(new object?[] { true, "cog (Gadget)" }, env.DoString("return g.IsDestroyed, tostring(g)", "look"));
        Assert.Equal("spin:1: attempt to use 'Spin' of a destroyed Fixture.Api.Gadget",
            Assert.Throws<LuaScriptException>(() => env.DoString("local n = g:Spin() return n", "spin")).LuaMessage);
        Assert.Equal("name:1: attempt to use 'Name' of a destroyed Fixture.Api.Gadget",
            Assert.Throws<LuaScriptException>(() => env.DoString("local n = g.Name return n", "name")).LuaMessage);
    }

    /// <summary>
    /// Host code is reached directly, from a coroutine, from a finalizer under the script's
    /// collectgarbage, and from a finalizer under the host's own FullGC. Only the last needs
    /// `collectFromHost`, because its script merely leaves the garbage behind.
    /// </summary>
    [Theory]
    [InlineData("CS.Fixture.Api.Probe.Descend(1)", false)]
    [InlineData("coroutine.wrap(function() CS.Fixture.Api.Probe.Descend(1) end)()", false)]
    [InlineData("setmetatable({}, {__gc = function() CS.Fixture.Api.Probe.Descend(1) end}) collectgarbage()", false)]
    [InlineData("setmetatable({}, {__gc = function() CS.Fixture.Api.Probe.Descend(1) end})", true)]
    public void Dispose_from_host_code_that_a_script_runs_is_refused(string code, bool collectFromHost)
    {
        var env = NewEnv();
        string? refused = null;
        Probe.Inner = _ =>
        {
            try
            {
                env.Dispose();
            }
            catch (InvalidOperationException e)
            {
                // Caught here so that the refusal does not turn into a Lua error, which a
                // finalizer would swallow; the message is checked after the script ends.
                refused = e.Message;
            }
            return 0;
        };
        try
        {
            env.DoString(code, "inside");
            if (collectFromHost) env.FullGC();
            Assert.Equal("cannot dispose the Lua environment from inside a Lua call", refused);
            Assert.False(env.IsDisposed);
            Assert.Equal(new object?[] { 4L }, env.DoString("return 2 + 2", "after"));
        }
        finally
        {
            Probe.Inner = null;
        }
        env.Dispose();
        Assert.True(env.IsDisposed);
    }
}
