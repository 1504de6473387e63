/*
 * Gives each test class one Lua environment built from Shapes.Config, with helpers that run a
 * chunk for its first result or its error message.
 */
using Fixture.Api;

namespace Tesvalk.Lua.Tests;

/// <summary>One environment per test class, exporting the fixture types.</summary>
public class LuaEnvFixture : IDisposable
{
    public LuaEnvFixture() : this(0)
    {
    }

    protected LuaEnvFixture(long memoryLimit) => Env = new LuaEnv(Shapes.Config, memoryLimit);

    public LuaEnv Env { get; }

    /// <summary>
    /// A chunk that returns nothing gives null, the same as one that returns nil.
    /// </summary>
    public object? Eval(string code) => Env.DoString(code, "chunk") is { Length: > 0 } r ? r[0] : null;

    public string ErrorOf(string code) => Assert.Throws<LuaScriptException>(() => Env.DoString(code, "chunk")).LuaMessage;

    public void Dispose()
    {
        // The statics are cleared first so that the collection can reach what they held; Tick then
        // runs while the environment is still open.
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

/// <summary>The same environment on the limited (managed) allocator.</summary>
public sealed class LimitedLuaEnvFixture() : LuaEnvFixture(256 << 20);
