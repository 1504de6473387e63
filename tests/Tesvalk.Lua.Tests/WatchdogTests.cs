namespace Tesvalk.Lua.Tests;

/// <summary>A host function that takes its time, as a load of a large asset would.</summary>
public static class SlowHost
{
    public static void Work(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(seconds));
}

public sealed class WatchdogTests : IDisposable
{
    private readonly LuaEnv _env = new(new LuaExportConfig
    {
        ExportedTypes = [typeof(SlowHost)],
        CallableShapes = [.. LuaExportConfig.StandardShapes],
    }) { ScriptTimeLimit = 0.2 };

    public void Dispose() => _env.Dispose();

    // Patterns: which line is struck once a coroutine was ended depends on how far the caller got.
    public static TheoryData<string, string> Runaways => new()
    {
        { "local function spin() while true do end end\nspin()", @"^chunk:1: script ran longer than 0\.2 s in function 'spin'$" },
        // A script catching the error is ended all the same.
        { "while true do pcall(function() while true do end end) end", @"^chunk:1: script ran longer than 0\.2 s in " },
        { "local co = coroutine.create(function() while true do end end)\nlocal ok, e = coroutine.resume(co)\nerror(e, 0)", @"^chunk:[123]: script ran longer than 0\.2 s in " },
        { "local f = coroutine.wrap(function() local n = 0 while true do n = n + 1 end end)\nf()", @"^chunk:[12]: (chunk:1: )?script ran longer than 0\.2 s in " },
    };

    [Theory]
    [MemberData(nameof(Runaways))]
    public void A_runaway_call_ends_with_a_Lua_error_naming_the_function(string chunk, string pattern)
    {
        var e = Assert.Throws<LuaScriptException>(() => _env.DoString(chunk, "chunk"));
        Assert.Matches(pattern, e.LuaMessage);
        // The environment goes on, with no hook left behind.
        Assert.Equal(3L, _env.DoString("local n = 0 for i = 1, 3 do n = n + 1 end return n")[0]);
    }

    [Fact]
    public void Host_work_and_suspended_coroutines_do_not_count()
    {
        _env.DoString("""
            co = coroutine.create(function() for i = 1, 3 do coroutine.yield(i) end return 'done' end)
            CS.Tesvalk.Lua.Tests.SlowHost.Work(0.3)
            """);
        for (int i = 0; i < 4; i++)
        {
            Thread.Sleep(100);
            _env.DoString("assert(coroutine.resume(co))");
        }
        Assert.Equal("dead", _env.DoString("return coroutine.status(co)")[0]);
    }

    [Fact]
    public void Each_call_from_the_host_gets_the_whole_limit()
    {
        // Ten calls of a tenth of a second each: together past the limit, each one within it.
        for (int i = 0; i < 10; i++)
            _env.DoString("local t = os.clock() while os.clock() - t < 0.05 do end");
    }

    [Fact]
    public void Zero_turns_the_watchdog_off_and_a_bad_limit_is_refused()
    {
        _env.ScriptTimeLimit = 0;
        _env.DoString("local t = os.clock() while os.clock() - t < 0.4 do end");
        Assert.Throws<ArgumentOutOfRangeException>(() => _env.ScriptTimeLimit = -1);
    }

    [Fact]
    public void Coroutine_wrappers_keep_the_library_behaviour()
    {
        // As the library does, the wrapper puts the caller's position in front of the coroutine's message.
        Assert.Equal("chunk:1: chunk:1: boom", Assert.Throws<LuaScriptException>(() =>
            _env.DoString("local f = coroutine.wrap(function() error('boom') end) f()", "chunk")).LuaMessage);
        Assert.Equal("1 2 3", _env.DoString("""
            local f = coroutine.wrap(function(a) local b = coroutine.yield(a) local c = coroutine.yield(b) return c end)
            return f(1) .. ' ' .. f(2) .. ' ' .. f(3)
            """)[0]);
        Assert.Equal("chunk:1: bad argument #1 to 'resume' (coroutine expected, got number)",
            Assert.Throws<LuaScriptException>(() => _env.DoString("coroutine.resume(42)", "chunk")).LuaMessage);
    }
}
