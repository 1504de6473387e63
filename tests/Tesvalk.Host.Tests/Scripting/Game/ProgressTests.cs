/*
 * Tests the save file progress.json from both sides, through the Lua module game.Progress and as a
 * file on disk. A restart is played by dropping the loaded module and requiring it again, so
 * whatever is read afterwards must have come from the file. Several tests write a broken file
 * before that restart, or block the next write, and then check that no good data is lost and that
 * the log says what happened. The game environment is shared by the tests, which is why each one
 * begins by loading the module.
 */
namespace Tesvalk.Host.Tests.Scripting.Game;

/// <summary>The player's progress and settings as the game keeps them in the data folder.</summary>
public sealed class ProgressTests(SampleGameLua game) : IClassFixture<SampleGameLua>, IDisposable
{
    /// <summary>
    /// Runs after every test, as xUnit makes a new instance for each one while the fixture stays
    /// the same.
    /// </summary>
    public void Dispose() => game.AfterTest();

    private string SaveFile => Path.Combine(game.DataFolder, "progress.json");

    /// <summary>A new start of the game: the module is loaded afresh and reads the save from disk.</summary>
    private const string Restart = "package.loaded['game.Progress'] = nil local Progress = require('game.Progress') Progress.load()";

    [Fact]
    public void Progress_and_settings_survive_a_restart_and_the_best_results_are_kept()
    {
        // improved is a global, so the next call can still read it.
        game.Run("""
            local Progress = require("game.Progress")
            Progress.load()
            improved = {
              Progress.record(1, 1500, 2), Progress.record(1, 900, 3), Progress.record(1, 800, 1),
              Progress.record(2, 700, 1),
            }
            Progress.setting("music", false)
            Progress.setting("musicVolume", 0.25)
            Progress.setting("playerName", "Mira")
            """);
        // The second record has a lower score but more stars and so counts as better; the third
        // has less of both.
        Assert.Equal("true true false true", game.Show("local t = {} for i, v in ipairs(improved) do t[i] = tostring(v) end return table.concat(t, ' ')"));
        // Stars and score are kept apart: level 1 has its 3 stars from the second game and its
        // 1500 points from the first. Level 3 is open because level 2 was won, level 4 is not.
        // sound and tutorialDone were never set and show their defaults.
        Assert.Equal("3 1500 | 1 700 | 0 0 | true true true false | false 0.25 Mira true false", game.Show(Restart + """

            local function level(n) return Progress.stars(n) .. " " .. Progress.best(n) end
            local unlocked = {}
            for n = 1, 4 do unlocked[n] = tostring(Progress.isUnlocked(n)) end
            return table.concat({ level(1), level(2), level(3), table.concat(unlocked, " "),
              table.concat({ tostring(Progress.setting("music")), Progress.setting("musicVolume"), Progress.setting("playerName"),
                tostring(Progress.setting("sound")), tostring(Progress.setting("tutorialDone")) }, " ") }, " | ")
            """));
        Assert.DoesNotContain(game.Lines, l => l.StartsWith("Warning") || l.StartsWith("Error"));
        // The save goes through a temporary file, which must be gone once the write is complete.
        Assert.False(File.Exists(SaveFile + ".tmp"));
    }

    /// <summary>
    /// The rows go from text that does not parse, through a wrong version and a missing section, to
    /// a single entry out of range. Any of them makes the whole save count as damaged.
    /// </summary>
    [Theory]
    [InlineData("{\"version\":1,\"levels\":{\"1\":{\"sta", "not valid JSON: ")]
    [InlineData("", "not valid JSON: ")]
    [InlineData("[1, 2, 3]", "its version is nil, not 1")]
    [InlineData("{\"version\":7,\"levels\":{},\"settings\":{}}", "its version is 7, not 1")]
    [InlineData("{\"version\":1,\"levels\":{}}", "it has no 'levels' or 'settings' object")]
    [InlineData("{\"version\":1,\"levels\":{\"1\":{\"stars\":5,\"best\":10}},\"settings\":{}}", "its entry for level '1' is not { stars = 0..3, best = score }")]
    public void A_damaged_save_is_said_once_kept_aside_and_the_game_starts_clean(string damaged, string reason)
    {
        File.WriteAllText(SaveFile, damaged);
        // The state is read before the new record is made, so it shows the clean start. The record
        // then writes a new save, which the second restart below reads.
        string result = game.Show(Restart + """

            local before = Progress.stars(1) .. " " .. tostring(Progress.isUnlocked(2))
            Progress.record(1, 300, 1)
            return before
            """);
        Assert.Equal("0 false", result);
        var warning = Assert.Single(game.Lines, l => l.Contains("[Progress]"));
        Assert.StartsWith("Warning: ", warning);
        Assert.Contains("[Progress]the save progress.json is damaged (" + reason, warning);
        Assert.EndsWith("); it was kept as progress.json.damaged and the game starts afresh", warning);
        Assert.Equal(damaged, File.ReadAllText(SaveFile + ".damaged"));

        // The new save is whole: the next start reads it without a word.
        game.Lines.Clear();
        Assert.Equal("1 300", game.Show(Restart + " return Progress.stars(1) .. ' ' .. Progress.best(1)"));
        Assert.DoesNotContain(game.Lines, l => l.Contains("[Progress]"));
    }

    [Fact]
    public void A_second_damaged_save_does_not_replace_the_first_one_kept_aside()
    {
        File.WriteAllText(SaveFile + ".damaged", "first");
        File.WriteAllText(SaveFile, "second");
        game.Run(Restart);
        Assert.Equal("first", File.ReadAllText(SaveFile + ".damaged"));
        // The plain .damaged name is taken, so the later file gets a suffix after a hyphen. Single
        // also makes sure that just one such copy was made.
        var kept = Directory.GetFiles(game.DataFolder, "progress.json.damaged-*");
        Assert.Equal("second", File.ReadAllText(Assert.Single(kept)));
    }

    [Fact]
    public void A_save_that_cannot_be_written_leaves_the_good_one_whole()
    {
        game.Run("local P = require('game.Progress') P.load() P.record(1, 500, 2)");
        string good = File.ReadAllText(SaveFile);
        // The temporary file's name taken by a folder: the new save cannot be written.
        Directory.CreateDirectory(SaveFile + ".tmp");
        // The failed write raises nothing in the script; it shows only as an error in the log, and
        // play can go on.
        game.Run("require('game.Progress').record(2, 999, 3)");
        Assert.Equal(good, File.ReadAllText(SaveFile));
        Assert.Contains(game.Lines, l => l.StartsWith("Error: ") && l.Contains("[Progress]could not write the save: "));
        // A half-written leftover from a crash is ignored on the next start.
        Directory.Delete(SaveFile + ".tmp");
        File.WriteAllText(SaveFile + ".tmp", "{\"version\":1,\"lev");
        // Level 1 comes from the last good save. The record for level 2 never reached the disk, so
        // it is gone after the restart.
        Assert.Equal("2 0", game.Show(Restart + " return Progress.stars(1) .. ' ' .. Progress.stars(2)"));
    }

    [Fact]
    public void A_level_cut_short_is_kept_move_by_move_until_it_ends()
    {
        // Each move is two tiles as row and column: {1, 2, 1, 3} swaps 1,2 with 1,3 and is written
        // 1,2-1,3.
        game.Run("local P = require('game.Progress') P.load() P.saveRun(4, { {1, 2, 1, 3}, {5, 5, 6, 5} })");
        Assert.Equal("4: 1,2-1,3; 5,5-6,5", game.Show(Restart + """

            local run = Progress.run()
            return run.level .. ": " .. require("game.Replay").format(run.moves)
            """));
        // Restart stands twice in one chunk. The second one declares a new local Progress that
        // hides the first, so run is asked of the module read afresh from disk, which proves that
        // the cleared run was saved too.
        Assert.Equal("nil", game.Show(Restart + " Progress.record(4, 100, 1) " + Restart + " return Progress.run()"));
    }

    [Theory]
    [InlineData("Progress.setting(1)", "Progress.setting: the key must be a string, not number")]
    [InlineData("Progress.setting('music', {})", "Progress.setting: 'music' takes a string, number or boolean, not a table")]
    [InlineData("Progress.record(0, 10, 1)", "Progress.record: the level number must be a positive integer, not 0")]
    [InlineData("Progress.record(1, -5, 1)", "Progress.record: the score must be a number of 0 or more, not -5")]
    [InlineData("Progress.record(1, 10, 4)", "Progress.record: stars must be 0 to 3, not 4")]
    public void A_wrong_call_names_what_is_wrong(string call, string message)
    {
        // The call is placed inside a function so that pcall catches its error and err can be
        // returned as text.
        string error = game.Show($"local Progress = require('game.Progress') local ok, err = pcall(function() {call} end) return err");
        // Only the end is compared, because Lua's error by default puts the position in the chunk
        // before the message.
        Assert.EndsWith(message, error);
    }
}
