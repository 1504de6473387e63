/*
 * Checks Lua finalizers at the points where they meet the host: objects brought back to life,
 * memory limits, warnings, and the rules of setmetatable. The memory tests each build an
 * environment limited to 8 MiB and plant finalizers that fill a huge table. They then let a
 * different source of collections start them: the host's own collections, results pushed by host
 * functions, or values set from C#. In each, the finalizer must start but not finish, and memory
 * must stay within the limit.
 */
using Fixture.Api;

namespace Tesvalk.Lua.Tests;

/// <summary>Finalizers (__gc) of scripts: run by the host's collections, and resurrecting host objects.</summary>
public class FinalizerTests(LuaEnvFixture fx) : IClassFixture<LuaEnvFixture>
{
    // The table's finalizer runs first (finalizers run in reverse order of marking) and stores
    // the host object away; the object's own finalizer then frees its slot in the same cycle.
    private const string Resurrect = """
        local P = CS.Fixture.Api.Probe
        local p = P('first')
        setmetatable({p}, {__gc = function(t) kept = t[1] end})
        p = nil
        collectgarbage() collectgarbage()
        others = {} for i = 1, 10 do others[i] = P('other' .. i) end
        """;

    /// <summary>
    /// The dead object is tried as the target of a read, a write and a method call, and as an
    /// argument. The ten new probes are there to take over freed slots, so a missing check would
    /// quietly act on one of them.
    /// </summary>
    [Theory]
    [InlineData("return kept.Name", "chunk:1: bad self for 'Fixture.Api.Probe.Name': Fixture.Api.Probe expected, got finalized Fixture.Api.Probe (call methods with ':')")]
    [InlineData("kept.Value = 1", "chunk:1: bad self for 'Fixture.Api.Probe.Value': Fixture.Api.Probe expected, got finalized Fixture.Api.Probe (call methods with ':')")]
    [InlineData("kept:Hit(1)", "chunk:1: bad self for 'Fixture.Api.Probe.Hit': Fixture.Api.Probe expected, got finalized Fixture.Api.Probe (call methods with ':')")]
    [InlineData("return (CS.Fixture.Api.Probe.Self(kept))", "chunk:1: no overload of Fixture.Api.Probe.Self takes (finalized Fixture.Api.Probe)")]
    public void A_resurrected_host_object_is_refused_rather_than_read_as_the_next_object_in_its_slot(string use, string error)
    {
        fx.Env.DoString(Resurrect, "resurrect");
        Assert.Equal(error, fx.ErrorOf(use));
        // These globals belong to the shared environment, so they are cleared before the next
        // case.
        fx.Env.DoString("kept, others = nil, nil", "cleanup");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Finalizers_run_by_the_hosts_collections_stay_under_the_memory_limit(bool full)
    {
        // Ten million entries at 8 bytes or more each need at least 80 MB, so the finalizer cannot
        // finish within 8 MiB.
        using var env = new LuaEnv(Shapes.Config, memoryLimitBytes: 8 << 20);
        // With the collector stopped, only the host's collections run the finalizer.
        env.DoString("""
            collectgarbage("stop")
            setmetatable({}, {__gc = function()
              started = true
              local t = {} for i = 1, 1e7 do t[i] = i end
              finished = true
            end})
            """, "hog");
        // Collects until 'started' is set. The upper bound turns a finalizer that never starts
        // into a failed assertion instead of an endless loop.
        for (int i = 0; i < 100000 && env.DoString("return started", "probe")[0] is null; i++)
        {
            // Both ways of collecting are covered: a full collection, or the repeated Tick of
            // normal running.
            if (full) env.FullGC();
            else env.Tick();
        }
        // 'started' is true and 'finished' still nil, so the finalizer was stopped partway through
        // filling its table.
        Assert.Equal(new object?[] { true, null }, env.DoString("return started, finished", "after"));
        env.FullGC();
        Assert.InRange(env.MemoryUsed, 0, 8 << 20);
    }
    [Fact]
    public void Finalizers_started_by_allocations_of_host_functions_stay_under_the_memory_limit()
    {
        using var env = new LuaEnv(Shapes.Config, memoryLimitBytes: 8 << 20);
        // Lua marks an object for finalization only if its metatable has a __gc field when
        // setmetatable runs, so the value true holds the place until hog is put in. The two
        // million entries of hog need 16 MB or more, above the limit.
        object?[] r = env.DoString("""
            local function hog()
              started = true
              local t = {} for i = 1, 2e6 do t[i] = i end
              finished = true
            end
            local mt = { __gc = true }
            for i = 1, 3 do setmetatable({}, mt) end
            -- Put in after the objects were marked, so Lua calls it as it is, without the guard's wrapper.
            mt.__gc = hog
            -- Only the host's pushes of its results (long strings, never shared) allocate from here.
            local Echo, long = CS.Fixture.Api.Probe.Echo, string.rep("x", 200)
            for i = 1, 400000 do if started then break end Echo(long) end
            return started, finished
            """, "hog");
        Assert.Equal(new object?[] { true, null }, r);
        env.FullGC();
        Assert.InRange(env.MemoryUsed, 0, 8 << 20);
    }

    [Fact]
    public void Finalizers_started_by_host_allocations_stay_under_the_memory_limit()
    {
        using var env = new LuaEnv(Shapes.Config, memoryLimitBytes: 8 << 20);
        // The C# loop that follows sets one global to new strings of 64 to 127 characters. Each
        // replaces the one before, so garbage builds up until the collector runs a finalizer.
        env.DoString("""
            for i = 1, 50 do
              setmetatable({}, {__gc = function()
                started = (started or 0) + 1
                -- A host call from the finalizer still works while the limit is lifted for the host.
                summed = CS.Fixture.Api.Probe.Sum(1, 2)
                local t = {} for i = 1, 1e7 do t[i] = i end
                finished = true
              end})
            end
            """, "hog");
        // Host allocations alone drive the collector from here: each may start a step that runs finalizers.
        for (int i = 0; i < 200000 && env.DoString("return started", "probe")[0] is null; i++)
            env.SetGlobal("filler", new string('x', 64 + i % 64));
        // 'summed' is 3 because the host call comes before the table grows; 'finished' stays nil
        // because none of the finalizers that started got to its end.
        Assert.Equal(new object?[] { null, 3L }, env.DoString("return finished, summed", "after"));
        Assert.InRange(env.MemoryUsed, 0, 8 << 20);
    }

    [Fact]
    public void A_failing_finalizer_is_a_warning_with_its_traceback()
    {
        using var env = new LuaEnv(Shapes.Config);
        var warnings = new List<string>();
        // The sink must be in place before the script runs, since both warnings are raised during
        // it.
        env.WarningSink = warnings.Add;
        env.DoString("""
            local function explode() error("boom") end
            setmetatable({}, {__gc = function() explode() end})
            collectgarbage() collectgarbage()
            warn("plain ", "words")
            """, "fin");
        // The finalizer fails during collectgarbage and so comes before the script's own warn,
        // whose two pieces arrive joined as one message.
        Assert.Equal(2, warnings.Count);
        Assert.StartsWith("error in __gc (fin:1: boom\nstack traceback:", warnings[0]);
        Assert.Contains("in upvalue 'explode'", warnings[0]);
        Assert.Equal("plain words", warnings[1]);
    }

    /// <summary>
    /// In the last case the inner setmetatable succeeds; the outer one is refused because the
    /// __metatable field locks what the inner one set.
    /// </summary>
    [Theory]
    [InlineData("setmetatable({}, 1)", "chunk:1: bad argument #2 to 'setmetatable' (nil or table expected, got number)")]
    [InlineData("setmetatable(1, {})", "chunk:1: bad argument #1 to 'setmetatable' (table expected, got number)")]
    [InlineData("setmetatable(setmetatable({}, {__metatable = 1}), {})", "chunk:1: cannot change a protected metatable")]
    public void Setmetatable_refuses_with_the_messages_of_Lua(string code, string expected)
    {
        Assert.Equal(expected, fx.ErrorOf(code));
    }
}
