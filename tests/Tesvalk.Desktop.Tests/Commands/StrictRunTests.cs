/*
 * Runs the desktop program on a small temporary game and checks its exit code and printed text.
 * Each test writes its Lua or JSON files into the game folder first, because the run that follows
 * reads them from there. The cases cover when logged errors change the exit code, the screen size
 * a run without a window reports, and the limit on script time.
 */
namespace Tesvalk.Desktop.Tests;

public sealed class StrictRunTests : IDisposable
{
    private readonly GameFolder _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each row is a fragment of the Title table, whether --strict is passed, the exit code and the
    /// expected error text. An error in Update repeats on each of the 3 frames, so it counts 3,
    /// while one in Start counts once.
    /// </summary>
    public static TheoryData<string, bool, int, string> Cases => new()
    {
        { "Update = function(self) end", true, 0, "" },
        { "Update = function(self) error('broken screen') end", false, 0, "" },
        { "Update = function(self) error('broken screen') end", true, 1, "run: --strict: 3 errors were logged" },
        { "Start = function(self) CS.Tesvalk.Engine.EngineLog.LogError('engine says no') end", true, 1, "run: --strict: 1 error was logged" },
        { "Start = function(self) CS.Tesvalk.Engine.EngineLog.LogWarning('only a warning') end", true, 0, "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Strict_run_exits_one_when_a_script_or_engine_error_was_logged(string title, bool strict, int code, string message)
    {
        _game.Write("Resources/LuaScripts/ui/Title.lua", "return { " + title + " }");
        string[] args = ["run", "--game", _game.Root, "--data", _game.Data, "--frames", "3", .. strict ? new[] { "--strict" } : []];

        var (actual, _, error) = ChildProcess.Run(ChildProcess.Tesvalk, args);

        // The child's error output is the assertion message, so a failed run shows its cause.
        Assert.True(code == actual, error);
        if (message.Length > 0) Assert.Contains(message, error);
    }

    [Fact]
    public void Headless_run_uses_the_window_default_screen_size()
    {
        string check = _game.Write("check.lua", "print(CS.Tesvalk.Engine.Screen.width .. 'x' .. CS.Tesvalk.Engine.Screen.height)");

        var (code, output, error) = GameFolder.Tesvalk("run", "--game", _game.Root, "--data", _game.Data, "--frames", "0", "--eval", check);

        Assert.True(code == 0, error);
        // The line break is part of the match, so a longer number such as 1280x7200 would not
        // pass. Windows line ends are turned into \n first.
        Assert.Contains("1280x720\n", output.Replace("\r\n", "\n"));
    }

    [Fact]
    public void A_runaway_script_is_ended_by_the_game_time_limit_and_the_frames_go_on()
    {
        _game.Write("game.json", """{ "name": "T", "scenes": ["Scenes/Main"], "scriptTimeLimit": 0.25 }""");
        // The counter goes up before spin is called, so frame 2 is cut off with the count already
        // at 2 and frame 3 can still print.
        _game.Write("Resources/LuaScripts/ui/Title.lua", "local function spin() while true do end end\nreturn { Update = function(self) frames = (frames or 0) + 1 if frames == 2 then spin() end if frames == 3 then print('frame 3') end end }");

        var (code, output, error) = GameFolder.Tesvalk("run", "--game", _game.Root, "--data", _game.Data, "--frames", "3");

        // The time limit is logged as an error, but without --strict the exit code stays 0.
        Assert.True(code == 0, error);
        Assert.Contains("ui.Title.Update (LuaComponent on 'Title'): LuaScripts/ui/Title.lua:1: script ran longer than 0.25 s in function 'spin'", output);
        Assert.Contains("frame 3", output);
        // The traceback shows where the script ran, not the watchdog's own raise.
        Assert.Contains("    LuaScripts/ui/Title.lua:1: in upvalue 'spin'", output);
        Assert.DoesNotContain("[watchdog]", output);
    }

    [Fact]
    public void A_bad_time_limit_in_game_json_names_the_setting()
    {
        _game.Write("game.json", """{ "scenes": ["Scenes/Main"], "scriptTimeLimit": -1 }""");
        var (code, _, error) = GameFolder.Tesvalk("run", "--game", _game.Root, "--frames", "1");
        Assert.Equal(1, code);
        Assert.Contains("$.scriptTimeLimit: a number of seconds, 0 or more (0 turns the watchdog off), got -1", error);
    }
}
