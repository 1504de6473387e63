/*
 * Checks how levels from outside join the game, either as a LevelPack.txt already in the update
 * folder or as a zip that LevelPack unpacks there. Each test lays out its files first, then asks
 * the Lua modules through game.Show, and compares the answer, the log lines and what is left on
 * disk. A pack that cannot be used must be moved aside under a .damaged name, with one warning,
 * and the game must go on without it. The tests share one game fixture, so each has to leave it
 * ready for the next.
 */
using System.IO.Compression;

namespace Tesvalk.Host.Tests.Scripting.Game;

/// <summary>Levels added by a pack in the update folder, and packs installed from zips.</summary>
public sealed class LevelPackTests(SampleGameLua game) : IClassFixture<SampleGameLua>, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test but shares the fixture, so this runs
    /// after every single test.
    /// </summary>
    public void Dispose() => game.AfterTest();

    /// <summary>
    /// One level for each kind of goal. The second names no goal: its mask makes it a clearing
    /// level, and the six '#' in the mask are its six frosted tiles.
    /// </summary>
    private const string Good = """
        { "name": "Winter", "levels": [
          { "name": "Thaw", "size": 6, "colors": 5, "moves": 15, "seed": 9, "goal": { "kind": "score", "score": 900 }, "stars": [900, 1200, 1600] },
          { "name": "Icicles", "size": 6, "colors": 5, "moves": 18, "seed": 10, "mask": ["......", "#....#", "#....#", "#....#", "......", "......"], "stars": [500, 900, 1300] },
          { "name": "Berries", "size": 7, "colors": 4, "moves": 20, "seed": 11, "goal": { "kind": "collect", "colors": [ { "color": 1, "count": 20 } ] }, "stars": [600, 1000, 1400] }
        ] }
        """;

    /// <summary>
    /// The two folder parts are joined as plain strings. Path.Combine would drop the data folder if
    /// UPDATE_DIR began with a separator.
    /// </summary>
    private string PackFile => Path.Combine(game.DataFolder + ResManager.UPDATE_DIR, "LevelPack.txt");

    /// <summary>
    /// Puts a pack where the game reads it, without a zip. CreateDirectory does nothing when the
    /// folder exists already.
    /// </summary>
    private void WritePack(string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PackFile)!);
        File.WriteAllText(PackFile, text);
    }

    [Fact]
    public void A_pack_adds_its_levels_after_the_games_own_and_they_play()
    {
        WritePack(Good);
        // Pack levels are numbered on from the game's own 200, so the three are 201 to 203 and the
        // count is 203. The pattern cuts the summary after "won", so the test does not depend on
        // the score.
        Assert.Equal("203 Winter 200 | Thaw Score 900 | Clear 6 frosted tiles | Collect 20 coral 7x7 | level 201: won", game.Show("""
            local Levels, Replay = require("game.Levels"), require("game.Replay")
            local name, own = Levels.pack()
            local l = Levels.get(203)
            local r = Replay.play(201, Replay.greedy(201))
            return table.concat({ Levels.count() .. " " .. name .. " " .. own, Levels.get(201).name .. " " .. Levels.describe(Levels.get(201)),
              Levels.describe(Levels.get(202)), Levels.describe(l) .. " " .. l.rows .. "x" .. l.cols, Replay.summary(r):match("^level 201: %a+") }, " | ")
            """));
        Assert.Contains(game.Lines, l => l.EndsWith("[Levels]level pack 'Winter': 3 levels after the game's 200"));
    }

    /// <summary>
    /// Each row gives a pack and the beginning of the reason it must be refused with. The JSON
    /// reason stops at the colon, since the parser's own words follow. The other rows parse well
    /// and break one rule each, and the message names the level, the field and the value found.
    /// </summary>
    [Theory]
    [InlineData("{ \"name\": \"W\", \"levels\": [ ", "not valid JSON: ")]
    [InlineData("{ \"name\": \"W\" }", "it has no 'levels' list")]
    [InlineData("""{ "levels": [ { "name": "A", "size": 6, "colors": 5, "moves": 0, "seed": 1, "goal": { "kind": "score", "score": 5 }, "stars": [1, 2, 3] } ] }""",
        "level 1 of the pack (A): 'moves' must be a whole number from 1 to 99, not 0")]
    [InlineData("""{ "levels": [ { "name": "A", "size": 12, "colors": 5, "moves": 9, "seed": 1, "goal": { "kind": "score", "score": 5 }, "stars": [1, 2, 3] } ] }""",
        "level 1 of the pack (A): 'size' must be a whole number from 5 to 9, not 12")]
    [InlineData("""{ "levels": [ { "name": "A", "size": 5, "colors": 5, "moves": 9, "seed": 1, "mask": ["#####", "..", ".....", ".....", "....."], "stars": [1, 2, 3] } ] }""",
        "level 1 of the pack (A): mask row 2 must be 5 of '#' and '.', not ..")]
    [InlineData("""{ "levels": [ { "name": "A", "size": 5, "colors": 4, "moves": 9, "seed": 1, "goal": { "kind": "collect", "colors": [ { "color": 6, "count": 3 } ] }, "stars": [1, 2, 3] } ] }""",
        "level 1 of the pack (A): collect entry 1 must be { color = 1..4, count = above 0 }")]
    [InlineData("""{ "levels": [ { "name": "A", "size": 5, "colors": 4, "moves": 9, "seed": 1, "goal": { "kind": "score", "score": 5 }, "stars": [3, 2, 1] } ] }""",
        "level 1 of the pack (A): 'stars' must be three rising whole scores, not 2 as star 2")]
    [InlineData("""{ "levels": [ { "name": "A", "size": 5, "colors": 4, "moves": 9, "seed": 1, "goal": { "kind": "time" }, "stars": [1, 2, 3] } ] }""",
        "level 1 of the pack (A): the goal's 'kind' must be 'score' or 'collect' (or give a 'mask'), not time")]
    public void A_damaged_pack_is_said_once_set_aside_and_the_games_own_levels_play(string pack, string reason)
    {
        WritePack(pack);
        Assert.Equal("200 nil", game.Show("local L = require('game.Levels') return L.count() .. ' ' .. tostring(L.pack())"));
        // Levels is asked twice above, by count and by pack, yet only one line may be logged.
        var warning = Assert.Single(game.Lines, l => l.Contains("[Levels]"));
        Assert.StartsWith("Warning: ", warning);
        Assert.Contains("[Levels]the level pack LevelPack.txt is damaged (" + reason, warning);
        Assert.EndsWith("); it was set aside and the game plays its own levels", warning);
        Assert.False(File.Exists(PackFile));
        // The refused text is kept unchanged, so its author can still look at it and mend it.
        Assert.Equal(pack, File.ReadAllText(PackFile + ".damaged"));
    }

    [Fact]
    public void A_zip_in_the_level_packs_folder_is_offered_and_installed_into_the_update_folder()
    {
        string folder = Path.Combine(game.DataFolder, "LevelPacks");
        Directory.CreateDirectory(folder);
        // The writer is closed before the archive, in reverse order of the using statements, and
        // the archive writes its directory when it is closed. Both have to be done before the game
        // opens the zip.
        using (var zip = ZipFile.Open(Path.Combine(folder, "winter.zip"), ZipArchiveMode.Create))
        using (var writer = new StreamWriter(zip.CreateEntry("LevelPack.txt").Open()))
            writer.Write(Good);
        File.WriteAllText(Path.Combine(folder, "broken.zip"), "not a zip");

        // In name order: the broken one first; it is set aside and the next one offered.
        Assert.Equal("broken.zip false | winter.zip true | nil", game.Show("""
            local LevelPack = require("game.LevelPack")
            local out = {}
            for _ = 1, 3 do
              local path, name = LevelPack.offered()
              if path == nil then out[#out + 1] = "nil" break end
              out[#out + 1] = name .. " " .. tostring(LevelPack.install(path))
            end
            return table.concat(out, " | ")
            """));
        // The pack file holds exactly the good text, so the failed install before it left nothing
        // in its place.
        Assert.Equal(Good, File.ReadAllText(PackFile));
        // An installed zip moves to a subfolder, which is why the third call of offered finds
        // nothing.
        Assert.True(File.Exists(Path.Combine(folder, "installed", "winter.zip")));
        Assert.True(File.Exists(Path.Combine(folder, "broken.zip.damaged")));
        Assert.Contains(game.Lines, l => l.StartsWith("Warning: ") && l.EndsWith("[LevelPack]the level pack broken.zip could not be unpacked; it was renamed broken.zip.damaged"));
    }

    [Fact]
    public void Scripts_in_a_pack_are_left_out_and_said()
    {
        string folder = Path.Combine(game.DataFolder, "LevelPacks");
        Directory.CreateDirectory(folder);
        using (var zip = ZipFile.Open(Path.Combine(folder, "tricky.zip"), ZipArchiveMode.Create))
        {
            // Two scripts travel with a good pack. One has its extension in capitals, so a check
            // that minds the case would let it through.
            foreach (var (entry, text) in new[] { ("LevelPack.txt", Good), ("LuaScripts/ui/Title.lua", "os.exit()"), ("LuaScripts/LuaEnv/CSCallLua.LUA", "--") })
            {
                // Closed at the end of each round, because an archive in Create mode allows only
                // one open entry at a time.
                using var writer = new StreamWriter(zip.CreateEntry(entry).Open());
                writer.Write(text);
            }
        }
        // The inner parentheses keep only the path, as offered also returns the name. The install
        // counts as a success although part of the zip is left out.
        Assert.Equal("true", game.Show("local L = require('game.LevelPack') return L.install((L.offered()))"));
        string update = game.DataFolder + ResManager.UPDATE_DIR;
        Assert.True(File.Exists(Path.Combine(update, "LevelPack.txt")));
        // An empty LuaScripts folder is allowed, a file in it is not. Exists comes first because
        // EnumerateFiles throws when the folder is missing.
        Assert.False(Directory.Exists(Path.Combine(update, "LuaScripts")) && Directory.EnumerateFiles(Path.Combine(update, "LuaScripts"), "*", SearchOption.AllDirectories).Any());
        Assert.Contains(game.Lines, l => l.StartsWith("Warning: ") && l.EndsWith(
            "[LevelPack]the level pack tricky.zip carries scripts (LuaScripts/ui/Title.lua, LuaScripts/LuaEnv/CSCallLua.LUA); a level pack brings levels and assets only, so they were left out"));
    }
}
