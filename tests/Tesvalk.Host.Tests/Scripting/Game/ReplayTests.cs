namespace Tesvalk.Host.Tests.Scripting.Game;

/// <summary>Levels of the sample game played from their seeds and a list of moves, with no view.</summary>
public sealed class ReplayTests(SampleGameLua game) : IClassFixture<SampleGameLua>, IDisposable
{
    public void Dispose() => game.AfterTest();

    [Theory]
    // A score goal reached on the eighth of twelve moves: each of the four moves left is a 60-point bonus.
    [InlineData(1, "1,5-2,5; 3,3-3,4; 2,5-3,5; 3,5-3,6; 5,4-5,5; 5,3-6,3; 3,5-4,5; 3,2-4,2; 3,3-4,3; 4,4-5,4; 3,2-3,3",
        "level 1: won with 1790 points, 2 stars, 8 of 12 moves | bonus 240")]
    // Frost cleared in three moves, six moves of bonus.
    [InlineData(3, "5,2-5,3; 5,4-6,4; 6,3-6,4", "level 3: won with 1460 points, 2 stars, 3 of 9 moves | bonus 360")]
    // Colours collected.
    [InlineData(4, "3,3-3,4; 5,4-5,5; 1,2-1,3", "level 4: won with 1460 points, 2 stars, 3 of 9 moves | bonus 360")]
    // Every move spent short of the goal: lost, no stars, no bonus.
    [InlineData(2, "1,1-1,2; 1,5-1,6; 1,2-1,3; 1,4-1,5; 2,5-3,5; 3,1-4,1; 2,1-2,2; 2,2-3,2; 1,3-2,3; 1,3-1,4; 1,2-2,2; 1,3-1,4",
        "level 2: lost with 720 points, 0 stars, 12 of 12 moves | bonus 0")]
    // Moves after the goal is met are not played.
    [InlineData(3, "5,2-5,3; 5,4-6,4; 6,3-6,4; 1,1-1,2; 1,1-1,2", "level 3: won with 1460 points, 2 stars, 3 of 9 moves | bonus 360")]
    public void A_level_replays_to_its_known_score_and_stars(int level, string moves, string expected)
    {
        Assert.Equal(expected, game.Show($"""
            local Replay = require("game.Replay")
            local r = Replay.play({level}, "{moves}")
            return Replay.summary(r) .. " | bonus " .. r.bonus
            """));
    }

    [Fact]
    public void Every_levels_moves_goal_and_stars_are_what_the_greedy_player_sets_and_it_wins_them_all()
    {
        // A change of the rules or of the level generator that shifts what a level plays like shows
        // here, with the rows to store in game/Levels.lua's tuned table or game/LevelTuning.lua.
        // One call per level: all of them in one call would run into the script time limit on a busy machine.
        int count = int.Parse(game.Show("return require('game.Levels').count()"));
        var problems = new List<string>();
        for (int n = 1; n <= count; n++)
        {
            string problem = game.Show($$"""
                local Replay, Levels = require("game.Replay"), require("game.Levels")
                local n, out = {{n}}, {}
                local l = Levels.get(n)
                local t, r = Replay.tune(n)
                local stored = { l.moves, l.goal.kind == "score" and l.goal.score or 0, l.stars[1], l.stars[2], l.stars[3] }
                if t == nil then return ("level %d: the greedy player cannot reach its goal"):format(n) end
                if table.concat(t, ", ") ~= table.concat(stored, ", ") then
                  out[#out + 1] = ("level %d: { %s } instead of { %s }"):format(n, table.concat(t, ", "), table.concat(stored, ", "))
                end
                if not r.won or r.stars ~= 2 and r.stars ~= 1 then out[#out + 1] = Replay.summary(r) end
                -- Stars a player can tell apart, and a level neither a formality nor a marathon.
                local s = l.stars
                if not (s[1] > 0 and s[2] > s[1] and s[3] > s[2]) or l.moves < 8 or l.moves > 50 then
                  out[#out + 1] = ("level %d: %d moves, stars %d < %d < %d"):format(n, l.moves, s[1], s[2], s[3])
                end
                return table.concat(out, "; ")
                """);
            if (problem.Length > 0) problems.Add(problem);
        }
        string report = count + " levels" + (problems.Count > 0 ? ": " + string.Join("; ", problems) : "");
        Assert.Equal("200 levels", report);
    }

    [Fact]
    public void Generated_levels_hold_every_goal_in_each_run_of_three_and_ask_for_more_as_they_go()
    {
        // Early and late quarters of the generated levels: boards, colours, frost and the share of
        // the moves the greedy player needs.
        Assert.Equal("all goals in every three | names unique | early 7.4 5.0 | late 8.4 6.0 | tighter", game.Show("""
            local Levels = require("game.Levels")
            local total, hand = Levels.own()
            local out, names = {}, {}
            local mixed, unique = true, true
            for n = hand + 1, total - 2, 3 do
              local kinds = {}
              for k = n, n + 2 do kinds[Levels.get(k).goal.kind] = true end
              mixed = mixed and kinds.score and kinds.clear and kinds.collect
            end
            for n = 1, total do
              local name = Levels.get(n).name
              unique = unique and not names[name]
              names[name] = true
            end
            out[1] = mixed and "all goals in every three" or "a run of three misses a goal"
            out[2] = unique and "names unique" or "a name repeats"
            local function quarter(from, to)
              local size, colors = 0, 0
              for n = from, to do
                local l = Levels.get(n)
                size, colors = size + l.rows, colors + l.colors
              end
              return ("%.1f %.1f"):format(size / (to - from + 1), colors / (to - from + 1))
            end
            out[3] = "early " .. quarter(hand + 1, hand + 40)
            out[4] = "late " .. quarter(total - 39, total)
            local a, b = Levels.pressure(hand + 1), Levels.pressure(total)
            out[5] = (b.share > a.share and b.factor < a.factor) and "tighter" or "not tighter"
            return table.concat(out, " | ")
            """));
    }

    [Theory]
    [InlineData("1,1-1,3", "Replay.play: level 1, move 1 (1,1-1,3) is refused: not adjacent; the board was ")]
    [InlineData("1,1-1,2", "Replay.play: level 1, move 1 (1,1-1,2) is refused: no line; the board was ")]
    [InlineData("1,1 1,2", "Replay.parse: move 1 is '1,1 1,2'; a move is written r1,c1-r2,c2")]
    public void A_refused_or_unreadable_move_names_the_move(string moves, string message)
    {
        string error = game.Show($"""
            local ok, err = pcall(require("game.Replay").play, 1, "{moves}")
            return err
            """);
        Assert.Contains(message, error);
    }

    [Theory]
    [InlineData("return require('game.Levels').get(0)", "Levels.get: there is no level 0 (1 to 200)")]
    [InlineData("return require('game.Levels').get(201)", "Levels.get: there is no level 201 (1 to 200)")]
    [InlineData("return require('game.Levels').get('x')", "Levels.get: there is no level x (1 to 200)")]
    public void Asking_for_a_level_that_does_not_exist_says_which(string chunk, string message)
    {
        string error = game.Show($"local ok, err = pcall(function() {chunk} end) return err");
        Assert.EndsWith(message, error);
    }

    [Fact]
    public void Levels_carry_what_the_screens_read()
    {
        Assert.Equal("200 | 1 First light 6x6 12 moves Score 1,350 | 1350<1550<2150 | Clear 4 frosted tiles | Collect 12 sun, 12 sea", game.Show("""
            local Levels = require("game.Levels")
            local l = Levels.get(1)
            local s = l.stars
            return table.concat({ Levels.count(),
              ("%d %s %dx%d %d moves %s"):format(l.number, l.name, l.rows, l.cols, l.moves, Levels.describe(l)),
              ("%d<%d<%d"):format(s[1], s[2], s[3]), Levels.describe(Levels.get(3)), Levels.describe(Levels.get(7)) }, " | ")
            """));
    }
}
