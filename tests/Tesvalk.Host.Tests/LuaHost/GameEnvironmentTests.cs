/*
 * Pins down the limits of the Lua environment a game runs in: which library functions are missing,
 * how os.exit behaves, where require looks, how much memory scripts get and how failures are
 * reported. Most tests run a short chunk through ScriptHost.Lua, whose chunk name "test" appears
 * in error positions such as test:1. They then check the returned value, the thrown
 * LuaScriptException, the Application state or the log. Tests that change the game manifest or the
 * update folder do so before Lua first runs, since the environment is built on first use.
 */
using Tesvalk.Engine;
using Tesvalk.Lua;

namespace Tesvalk.Host.Tests;

/// <summary>What the game's own environment leaves out or limits, tried from Lua.</summary>
public sealed class GameEnvironmentTests : IDisposable
{
    private readonly ScriptHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A nil result reaches C# as null and is turned into the text "nil". In the last row both
    /// search paths are empty, so only the separator remains.
    /// </summary>
    [Theory]
    [InlineData("return os.execute", "nil")]
    [InlineData("return io.popen", "nil")]
    [InlineData("return package.path .. '|' .. package.cpath", "|")]
    public void Shell_commands_and_module_files_outside_the_games_loaders_are_out_of_reach(string code, string expected)
    {
        Assert.Equal(expected, _host.Lua(code)?.ToString() ?? "nil");
    }

    /// <summary>
    /// Arguments convert as in Lua's library: true or nothing gives 0, false gives 1, and 4.0 and
    /// '5' count as integers. 256 becomes 1, not its low byte, 0. Unlike the stock function, the
    /// call returns, so the script still reaches its own return.
    /// </summary>
    [Theory]
    [InlineData("os.exit()", 0)]
    [InlineData("os.exit(true)", 0)]
    [InlineData("os.exit(false)", 1)]
    [InlineData("os.exit(3)", 3)]
    [InlineData("os.exit(4.0)", 4)]
    [InlineData("os.exit('5')", 5)]
    [InlineData("os.exit(256)", 1)]
    public void Os_exit_asks_the_game_to_quit_with_Luas_exit_code_and_returns_to_the_script(string call, int exitCode)
    {
        Assert.Equal("after", _host.Lua(call + " return 'after'"));
        Assert.True(Application.isQuitting);
        Assert.Equal(exitCode, Application.exitCode);
    }

    /// <summary>
    /// The argument is checked before the quit is requested, so a bad code leaves isQuitting false.
    /// </summary>
    [Theory]
    [InlineData("os.exit(1.5)", "test:1: bad argument #1 to 'exit' (number has no integer representation)")]
    [InlineData("os.exit('x')", "test:1: bad argument #1 to 'exit' (number expected, got string)")]
    [InlineData("os.exit({})", "test:1: bad argument #1 to 'exit' (number expected, got table)")]
    public void Os_exit_with_a_code_that_is_no_integer_is_Luas_own_error_and_nothing_quits(string call, string message)
    {
        var e = Assert.Throws<LuaScriptException>(() => _host.Lua(call));
        Assert.Equal(message, e.LuaMessage);
        Assert.False(Application.isQuitting);
    }

    /// <summary>
    /// Setting a collector mode returns the previous one, so "generational" as the answer shows it
    /// was already on. The loop makes 200,000 tables with one collector step per frame; count is in
    /// kilobytes, so growth must stay under 1 MB, far less than those tables would need together.
    /// </summary>
    [Fact]
    public void The_collector_is_generational_and_frees_a_frames_short_lived_values()
    {
        object? r = _host.Lua("""
            local mode = collectgarbage("generational")
            collectgarbage()
            local before = collectgarbage("count")
            for frame = 1, 200 do
              for i = 1, 1000 do local v = { x = i, y = frame } end
              collectgarbage("step", 0)
            end
            return mode .. " " .. tostring(collectgarbage("count") - before < 1024)
            """);
        Assert.Equal("generational true", r);
    }

    [Fact]
    public void Require_does_not_find_a_stray_file_in_the_working_folder()
    {
        // The GUID keeps the name from clashing with a real module, and its N format has no
        // hyphens or dots; require would read a dot as a folder separator.
        string stray = Path.Combine(Environment.CurrentDirectory, $"stray{Guid.NewGuid():N}.lua");
        File.WriteAllText(stray, "return 'shadowed'");
        try
        {
            string module = Path.GetFileNameWithoutExtension(stray);
            // Stock Lua searches the working folder through package.path, and would return
            // 'shadowed' here.
            var e = Assert.Throws<LuaScriptException>(() => _host.Lua($"return require('{module}')"));
            Assert.Contains($"module '{module}' not found", e.LuaMessage);
        }
        finally
        {
            File.Delete(stray);
        }
    }

    /// <summary>
    /// The manifest allows 16 MB, which the table exceeds long before 1e9 entries. The pcall turns
    /// the failure into false plus Lua's plain message; the table is then unreachable and can be
    /// collected, and 1 + 1 shows that the state still works.
    /// </summary>
    [Fact]
    public void A_growing_table_hits_the_memory_limit_as_a_Lua_error_and_the_environment_goes_on()
    {
        string game = Path.Combine(_host.DataFolder, "game");
        Directory.CreateDirectory(Path.Combine(game, "Resources"));
        File.WriteAllText(Path.Combine(game, GameManifest.FileName), """{ "scenes": ["Scenes/Main"], "luaMemoryMB": 16 }""");
        _host.Engine.UseGame(GameManifest.Load(game));
        object? r = _host.Lua("""
            local ok, e = pcall(function() local t = {} for i = 1, 1e9 do t[i] = i end end)
            collectgarbage()
            return tostring(ok) .. " " .. e .. " " .. (1 + 1)
            """);
        Assert.Equal("false not enough memory 2", r);
        // 16 << 20 is 16,777,216 bytes, the limit of 16 MB.
        Assert.InRange(CSLuaBridge.luaEnv!.MemoryUsed, 0, 16 << 20);
    }

    /// <summary>
    /// The copy in the update folder is tried first. When it fails it is renamed with the suffix
    /// .failed, which keeps its text for inspection and stops the next start from tripping over it,
    /// and Init then succeeds with the built-in copy.
    /// </summary>
    [Fact]
    public void A_bootstrap_in_the_update_folder_that_fails_is_moved_aside_and_the_built_in_one_runs()
    {
        _host.WriteUpdate("LuaScripts/LuaEnv/CSCallLua.lua", "error('bricked')");
        CSLuaBridge.Init();

        Assert.Null(CSLuaBridge.InitFailure);
        Assert.NotNull(CSLuaBridge.NewLuaComponent);
        // UpdateFolder is joined without a separator, so it has to end in one.
        string bad = _host.UpdateFolder + "LuaScripts/LuaEnv/CSCallLua.lua";
        Assert.False(File.Exists(bad));
        Assert.Equal("error('bricked')", File.ReadAllText(bad + ".failed"));
        Assert.Contains($"Warning: The bootstrap module LuaEnv.CSCallLua failed to run: LuaEnv.CSCallLua:1: bricked The update was moved to {bad}.failed; starting with the built-in bootstrap.", _host.Lines);
    }

    /// <summary>
    /// The pcall lets the chunk finish even if upvaluejoin raises. The log call is made from a
    /// second chunk, to show that the change did not spread to other scripts.
    /// </summary>
    [Fact]
    public void Rewiring_the_log_through_debug_leaves_it_working_for_every_script()
    {
        _host.Lua("""
            debug.setupvalue(CS.Vek.Log.Info, 1, 42)
            pcall(debug.upvaluejoin, print, 1, function() return nil end, 1)
            """);
        _host.Lua("""CS.Vek.Log.Info("still here", "Title")""");
        Assert.Contains(_host.Lines, l => l.EndsWith("[Title]still here", StringComparison.Ordinal));
    }

    /// <summary>
    /// An error in __gc has no caller to go to, so Lua reports it as a warning, which the host
    /// passes to its log. The test compares the start of the line, as the rest of the traceback may
    /// vary.
    /// </summary>
    [Fact]
    public void A_failing_finalizer_is_logged_as_a_warning()
    {
        _host.Lua("setmetatable({}, {__gc = function() error('late') end}) collectgarbage() collectgarbage()");
        Assert.Contains(_host.Lines, l => l.StartsWith("Warning: Lua warning: error in __gc (test:1: late\nstack traceback:"));
    }
}
