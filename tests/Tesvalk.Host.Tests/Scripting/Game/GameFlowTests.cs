/*
 * Plays the sample game through its real screens: clicks go in as Lua chunks, and engine frames
 * are stepped by hand until the screen has reacted. Show runs one chunk in the Lua environment of
 * the moment and returns its result as text; StepUntil repeats such a chunk between frames, and
 * Win plays a whole level through the two. A scene change replaces the environment, so what must
 * outlast it is read back into C# strings or found in the saved progress. After a click that
 * changes the screen, a test has to wait for the new screen before it touches its objects.
 */
using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Tesvalk.Host.Tests.Scripting.Game;

/// <summary>
/// The sample game played from its first scene by simulated clicks, headless: every screen change
/// is a scene reset with a fresh Lua environment, so each step runs its chunk in the environment
/// of the moment.
/// </summary>
public sealed class GameFlowTests : IDisposable
{
    /// <summary>
    /// Frames have a fixed length, so a wait counted in frames means the same game time on a fast
    /// or a slow machine.
    /// </summary>
    private const float Dt = 1f / 30;
    /// <summary>
    /// Show puts this text before each chunk, because locals end with the chunk that declares them.
    /// click invokes the button's onClick directly, so no pointer position or layout is involved,
    /// and a wrong name fails with that name.
    /// </summary>
    private const string Helpers = """
        local SceneObject = CS.Tesvalk.Engine.SceneObject
        local function click(name)
          local obj = SceneObject.Find(name)
          assert(obj ~= nil, "no object " .. name)
          obj:GetComponent("Tesvalk.Engine.UI.Button").onClick:Invoke()
        end
        local function board() return SceneObject.Find("Board"):GetComponentLua("ui.Board") end

        """;

    // A screen is ready once its script's first frame has run and its buttons listen.
    private const string BoardReady = "local b = SceneObject.Find('Board') b = b and b:GetComponentLua('ui.Board') return b ~= nil and b.ready == true";
    /// <summary>
    /// Each lookup is guarded by "and", so the chunk gives false rather than an index error while
    /// the scene is still loading. This screen is taken as ready once its list exists.
    /// </summary>
    private const string LevelSelectReady = "local l = SceneObject.Find('LevelSelect') l = l and l:GetComponentLua('ui.LevelSelect') return l ~= nil and l.list ~= nil";
    private const string TitleReady = "local t = SceneObject.Find('Title') t = t and t:GetComponentLua('ui.Title') return t ~= nil and t.ready == true";

    private readonly ScriptHost _host = new(withBootstrap: false, withRoot: false);
    /// <summary>
    /// Field initializers run in textual order, so the path is read once the host exists but before
    /// the constructor body loads the game. Dispose puts it back.
    /// </summary>
    private readonly string _dataPath = Application.dataPath;

    /// <summary>
    /// Holds the keys that PressEscape presses; the engine gets it before the first scene is
    /// loaded.
    /// </summary>
    private readonly ManualInputSource _input = new();

    public GameFlowTests()
    {
        _host.Engine.InputSource = _input;
        _host.Engine.UseGame(GameManifest.Load(SampleGameLua.GameFolder));
        _host.Engine.LoadSceneNow("Scenes/Main");
        _host.Step(2, Dt);
    }

    /// <summary>
    /// Application.dataPath is static and would carry over into other tests, so it is restored,
    /// after the host that may still use it is gone.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        Application.dataPath = _dataPath;
    }

    /// <summary>
    /// Runs a chunk and returns its first result as text. The environment is looked up on each
    /// call, since a scene change puts a new one in its place. Locals are gone after the call; a
    /// global lives on until the next scene change.
    /// </summary>
    private string Show(string chunk)
    {
        try
        {
            // The chunk becomes the body of a function, so it may declare locals and return. The
            // extra parentheses cut its results to exactly one value: a chunk without a return
            // gives "nil", where tostring without an argument would raise an error.
            return CSLuaBridge.luaEnv!.DoString($"return tostring(((function() {Helpers}{chunk} end)()))", "flow") is [string text, ..] ? text : "nil";
        }
        catch (Lua.LuaScriptException e)
        {
            // The chunk is added to the message because all chunks run under the same name,
            // "flow".
            throw new InvalidOperationException($"{e.LuaMessage} in `{chunk}`", e);
        }
    }

    /// <summary>Steps frames until the chunk returns true (at most <paramref name="frames"/>).</summary>
    private void StepUntil(string condition, int frames = 3000)
    {
        // The condition is checked before each step, so one that already holds costs no frame. The
        // default of 3000 frames at 1/30 second is 100 seconds of game time.
        for (int i = 0; i < frames; i++)
        {
            if (Show(condition) == "true") return;
            _host.Step(1, Dt);
        }
        Assert.Fail($"still not `{condition}` after {frames} frames; the log ends: " + string.Join(" / ", _host.Lines.TakeLast(5)));
    }

    /// <summary>
    /// Clicks through the greedy player's moves for the level that is open. A move holds two tiles
    /// as row and column, so { 1, 5, 2, 5 } clicks Tile15 and then Tile25. While b.playing is set,
    /// step only puts itself off, as the board is still busy with the last swap.
    /// </summary>
    private void Win(int level)
    {
        // The moves of a player who takes the best move in sight, clicked tile by tile as the board
        // becomes still.
        Show($"""
            local moves, i = require("game.Replay").greedy({level}), 0
            local b = board()
            local function step()
              if b.over then return end
              if b.playing ~= nil then return b.host:YieldAndCallback(nil, step) end
              i = i + 1
              local m = moves[i]
              click("Tile" .. m[1] .. m[2])
              click("Tile" .. m[3] .. m[4])
              b.host:YieldAndCallback(nil, step)
            end
            step()
            """);
        // Show returns after the first pair of clicks at the latest; the other moves are made by
        // callbacks that run only as frames are stepped here.
        StepUntil("return SceneObject.Find('ResultPanel') ~= nil");
    }

    [Fact]
    public void From_the_title_through_the_level_select_a_player_wins_level_1_and_goes_on_to_level_2()
    {
        Assert.Equal("Level 1 next  ·  ★ 0 / 600", Show("return SceneObject.Find('Footer'):GetComponent('Tesvalk.Engine.UI.Text').text"));
        Show("click('LevelSelectButton')");
        StepUntil(LevelSelectReady);
        // The level list picks level 1 (index 0), as a tap on its card does.
        Show("SceneObject.Find('LevelSelect'):GetComponentLua('ui.LevelSelect').list.OnChange:Invoke(0)");
        StepUntil(BoardReady);
        Assert.Equal("1", Show("return board().level.number"));

        Win(1);
        // The same score as ReplayTests gets for level 1 without a view: four of the twelve moves
        // are left, at 60 points each, which makes the bonus of 240.
        Assert.Contains(_host.Lines, l => l.EndsWith("[Board]level 1 won: score 1790 (bonus 240), 2 stars"));
        Assert.Equal("Level complete! 1,790 New best!", Show("""
            local panel = SceneObject.Find("ResultPanel").transform:Find("Panel")
            local function text(name) return panel:Find(name).sceneObject:GetComponent("Tesvalk.Engine.UI.Text").text end
            return text("Title") .. " " .. text("Score") .. " " .. text("Best")
            """));

        Show("click('NextButton')");
        // BoardReady ends in an open return expression with b in scope, so a further condition can
        // be appended. The level number is needed because the finished board of level 1 would pass
        // the plain check too.
        StepUntil(BoardReady + " and b.level.number == 2");
        // The win is recorded and opens level 2, and no unfinished run is kept.
        Assert.Equal("2 1790 true nil", Show("""
            local P = require("game.Progress")
            return P.stars(1) .. " " .. P.best(1) .. " " .. tostring(P.isUnlocked(2)) .. " " .. tostring(P.run())
            """));

        // Back on the level select, level 1 shows its stars and level 2 is open.
        Show("click('PauseButton') click('QuitButton')");
        StepUntil(TitleReady);
        Show("click('LevelSelectButton')");
        StepUntil(LevelSelectReady);
        // Lua lists count from 1, unlike the index 0 given to OnChange above. Level 3 stays locked
        // because level 2 was left without a win.
        Assert.Equal("2 true false", Show("""
            local levels = SceneObject.Find('LevelSelect'):GetComponentLua('ui.LevelSelect').levels
            return levels[1].stars .. " " .. tostring(levels[2].unlocked) .. " " .. tostring(levels[3].unlocked)
            """));
        Assert.DoesNotContain(_host.Lines, l => l.StartsWith("Exception") || l.StartsWith("Error"));
    }

    /// <summary>
    /// Press and release fall in different frames, so the key is seen down for one whole frame and
    /// is up again before the next press.
    /// </summary>
    private void PressEscape()
    {
        _input.PressKey(KeyCode.Escape);
        _host.Step(1, Dt);
        _input.ReleaseKey(KeyCode.Escape);
        _host.Step(1, Dt);
    }

    [Fact]
    public void Escape_closes_the_title_settings_and_leads_from_the_level_select_back_to_the_title()
    {
        const string panelOpen = "return SceneObject.Find('Title'):GetComponentLua('ui.Title').panel.activeSelf";
        StepUntil(TitleReady);
        Show("click('SettingsButton')");
        Assert.Equal("true", Show(panelOpen));
        PressEscape();
        Assert.Equal("false", Show(panelOpen));

        Show("click('LevelSelectButton')");
        StepUntil(LevelSelectReady);
        PressEscape();
        StepUntil(TitleReady);
        Assert.DoesNotContain(_host.Lines, l => l.StartsWith("Exception") || l.StartsWith("Error"));
    }

    [Fact]
    public void A_level_left_mid_way_goes_on_where_it_stopped_and_restart_starts_it_afresh()
    {
        Show("click('StartButton')");
        StepUntil(BoardReady);
        // Plays three moves only. The call on which moves[i] is nil comes after the third cascade
        // has ended and sets done, a global, so that later chunks can read it. The returned count
        // is ready at once, before the moves are played out.
        string before = Show("""
            local moves = require("game.Replay").greedy(1, 3)
            local b = board()
            local i = 0
            local function step()
              if b.playing ~= nil then return b.host:YieldAndCallback(nil, step) end
              i = i + 1
              if moves[i] == nil then done = true return end
              click("Tile" .. moves[i][1] .. moves[i][2])
              click("Tile" .. moves[i][3] .. moves[i][4])
              b.host:YieldAndCallback(nil, step)
            end
            step()
            return #moves
            """);
        Assert.Equal("3", before);
        StepUntil("return done == true");
        // Board, score and moves left are kept as a C# string, because the environment they come
        // from ends with the scene.
        string state = Show("return board().match:text() .. ' ' .. board().match.score .. ' ' .. board().match.movesLeft");

        // Quit mid-level as a crash would leave it, then come back through the title, which offers to go on.
        Show("click('PauseButton') click('QuitButton')");
        StepUntil(TitleReady);
        Assert.Equal("Continue | Level 1 in play, move 4  ·  ★ 0 / 600", Show("""
            local canvas = SceneObject.Find("TitleCanvas").transform
            local function text(path) return canvas:Find(path).sceneObject:GetComponent("Tesvalk.Engine.UI.Text").text end
            return text("StartButton/Text_Normal") .. " | " .. text("Footer")
            """));
        Show("click('StartButton')");
        StepUntil(BoardReady);
        Assert.Equal(state, Show("return board().match:text() .. ' ' .. board().match.score .. ' ' .. board().match.movesLeft"));
        // Three moves were played, so the log says "after move 3" while the title above names move
        // 4, the next one to make.
        Assert.Contains(_host.Lines, l => l.EndsWith("[Board]level 1 goes on after move 3"));

        Show("click('PauseButton') click('RestartButton')");
        // The resumed board is ready as well but has three moves behind it; waiting for 0 moves
        // makes sure that the restarted one is read.
        StepUntil(BoardReady + " and b.match.moves == 0");
        Assert.Equal("12 nil", Show("return board().match.movesLeft .. ' ' .. tostring(require('game.Progress').run())"));
    }

    [Fact]
    public void A_run_saved_after_its_winning_move_ends_the_level_when_the_board_opens()
    {
        // The game closed during the last move's cascade: the run holds every move, the records nothing yet.
        Show("local P = require('game.Progress') P.load() P.saveRun(1, require('game.Replay').greedy(1))");
        // No tile is clicked in this test: opening the board with the saved moves has to be enough
        // to end the level.
        Show("click('StartButton')");
        StepUntil("return SceneObject.Find('ResultPanel') ~= nil");
        // The result equals that of a level won by clicks, and the run is cleared, so the level is
        // not ended a second time on the next start.
        Assert.Equal("2 1790 nil", Show("local P = require('game.Progress') return P.stars(1) .. ' ' .. P.best(1) .. ' ' .. tostring(P.run())"));
    }
}
