/*
 * Each test writes a Lua chunk, runs the sample game on it in this process and compares the
 * tab-separated lines the chunk prints. Tests of the rules ask for 0 frames and talk to Match
 * directly; tests of the scene click tiles and buttons and ask for enough frames for their
 * callbacks to print. A callback that does not get its turn in those frames leaves its line out,
 * and the assertion on that line fails.
 */
using System.Text.RegularExpressions;

namespace Tesvalk.Desktop.Tests.Window;

/// <summary>
/// The sample game's board: its rules module driven from Lua without the view, and swaps clicked
/// on the real scene, all headless through `tesvalk run --eval`.
/// </summary>
public class BoardPlayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so cases do not share a script or saved progress.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("tesvalk-board-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Runs the chunk on the board scene and returns the printed lines. It fails the test itself on
    /// a non-zero exit code or on a line that starts with [Exception] or [Error], so callers assert
    /// only on what they expect to see.
    /// </summary>
    private string[] Run(int frames, string chunk, bool tutorialSeen = true)
    {
        string eval = Path.Combine(_folder, "eval.lua");
        // These helpers are globals, so the chunk appended below can call them. draws turns
        // letters into colour numbers, "BAC" giving 2, 1, 3, and stops the script when the rules
        // draw more than the text holds; letters left over are not noticed. pair tries each swap
        // on a fresh Match built from the board's text, which leaves the real board untouched. Its
        // column loop runs to the number of rows, so it expects a square board.
        File.WriteAllText(eval, """
            local SceneObject = CS.Tesvalk.Engine.SceneObject
            local Match = require("game.Match")
            -- A draw of new tiles' colours from a fixed text of letters.
            function draws(letters)
              local i = 0
              return function()
                i = i + 1
                assert(i <= #letters, "out of draws")
                return ("ABCDE"):find(letters:sub(i, i), 1, true)
              end
            end
            -- Two neighbouring cells of the board whose swap lines up tiles, or (not matching) does not.
            function pair(board, matching)
              if matching then return board.match:findMove() end
              local rows = {}
              for row in board.match:text():gmatch("[^/]+") do rows[#rows + 1] = row end
              for r = 1, #rows do
                for c = 1, #rows - 1 do
                  if not Match.new({ layout = rows }):swap(r, c, r, c + 1).accepted then return r, c, r, c + 1 end
                end
              end
            end
            function click(name) SceneObject.Find(name):GetComponent("Tesvalk.Engine.UI.Button").onClick:Invoke() end
            """ + "\n" + chunk);
        // A player who has seen the first-time tutorial: the board alone is under test.
        string data = Path.Combine(_folder, "data");
        // The progress file has to be in place before the run starts, since the game reads its
        // settings from this data folder.
        Directory.CreateDirectory(data);
        string seen = tutorialSeen ? "true" : "false";
        File.WriteAllText(Path.Combine(data, "progress.json"), "{\"version\":1,\"levels\":{},\"settings\":{\"tutorialDone\":" + seen + "}}");
        var output = new StringWriter();
        var error = new StringWriter();
        int code = CommandLine.Run(["run", "--game", WindowRun.SampleGame, "--data", data, "--scene", "Scenes/Board", "--frames", frames.ToString(), "--eval", eval], output, error);
        // Splitting into lines makes the callers' Assert.Contains compare a whole line, so an
        // extra or missing column fails too.
        string[] lines = output.ToString().Split(Environment.NewLine);
        Assert.True(code == 0, error.ToString());
        Assert.DoesNotContain(lines, l => l.StartsWith("[Exception]") || l.StartsWith("[Error]"));
        return lines;
    }

    // Layouts are rows top first; neither has a line. On the first, swapping (3,3) and (4,3) lines up
    // AAA on row 3; on the second the same swap makes a row and a column of A crossing at (3,3).
    private const string Row = "ABCD BCDA AACB CDAB";
    private const string Cross = "BCAD CDAB AABC DBAD";

    /// <summary>
    /// The expected columns are accepted, reason, waves, score, moves, shuffled and the board, top
    /// row first. A tile is worth ten points in the first wave and twenty in the second: three
    /// tiles and then four give 30 + 80 = 110. Refills go column by column from the left, bottom
    /// cell first. In the crossing case AAAAB puts A on columns 1 and 2, then A, A, B up column 3,
    /// so the top row reads AABD.
    /// </summary>
    [Theory]
    // A line of three clears; the tiles above fall one row and the top is refilled from the draws.
    [InlineData(Row, "3, 3, 4, 3", "BAC", "true\t-\t1\t30\t1\tfalse\tBACD/ABCA/BCDB/CDCB")]
    // Either order of the two cells is the same swap.
    [InlineData(Row, "4, 3, 3, 3", "BAC", "true\t-\t1\t30\t1\tfalse\tBACD/ABCA/BCDB/CDCB")]
    // The refill lines up DDDD on the top row: a second wave clears it at double points, leaves a line
    // tile (lower case) at the run's second cell and refills the rest.
    [InlineData(Row, "3, 3, 4, 3", "DDDBACB", "true\t-\t2\t110\t1\tfalse\tBdAC/ABCA/BCDB/CDCB")]
    // Crossing lines clear their five tiles once; the emptied column refills bottom first.
    [InlineData(Cross, "3, 3, 4, 3", "AAAAB", "true\t-\t1\t50\t1\tfalse\tAABD/BCAB/CDAC/DBBD")]
    // Refilled as ABCD/BCDB/CDAC/DBBD no swap makes a line: the board is dealt again (the next draws).
    [InlineData(Cross, "3, 3, 4, 3", "ABADC" + "ABCDBCDAAACBCDAB", "true\t-\t1\t50\t1\ttrue\tABCD/BCDA/AACB/CDAB")]
    // No line: the swap is undone and is not a move.
    [InlineData(Row, "1, 1, 1, 2", "", "false\tno line\t0\t0\t0\tfalse\tABCD/BCDA/AACB/CDAB")]
    [InlineData(Row, "1, 1, 2, 2", "", "false\tnot adjacent\t0\t0\t0\tfalse\tABCD/BCDA/AACB/CDAB")]
    [InlineData(Row, "4, 4, 4, 5", "", "false\tnot adjacent\t0\t0\t0\tfalse\tABCD/BCDA/AACB/CDAB")]
    public void A_swap_clears_its_lines_and_refills_or_is_undone(string layout, string swap, string refill, string expected)
    {
        // The rules run without the scene. Match takes its rows as a list of strings, so the
        // layout is split at its spaces. A missing reason prints as "-" and a missing shuffled
        // flag as false, which keeps the number of columns fixed.
        var output = Run(0, $$"""
            local rows = {}
            for row in ("{{layout}}"):gmatch("%a+") do rows[#rows + 1] = row end
            local m = Match.new({ layout = rows, draw = draws("{{refill}}") })
            local res = m:swap({{swap}})
            print("swap", res.accepted, res.reason or "-", #res.waves, m.score, m.moves, res.shuffled or false, m:text())
            """);
        Assert.Contains("swap\t" + expected, output);
    }

    /// <summary>
    /// A tile that turns special still scores and counts as collected: a row of four gives 40
    /// points and four A, though three tiles leave. The column tile adds the three other cells of
    /// its column to the row's three, hence 60. The bomb goes with the four C tiles, hence 50, and
    /// no A is collected. Two bombs take all 16 cells, hence 160.
    /// </summary>
    [Theory]
    // A row of four leaves a line tile (lower case) of its colour at the swapped cell; the other three clear.
    [InlineData("BCDB CDBC AABA DBAD", "", "3, 3, 4, 3", "CDA", "true\t1\t40\tCDDA/BCBB/CDaC/DBBD\t0\t4\t-")]
    // A column line tile caught in a row of three clears its whole column with it.
    [InlineData("BCDB CDBC AACB DBAD", "specials = {{3, 2, 'col'}}", "3, 3, 4, 3", "CDEEDCEE", "true\t1\t60\tCDCB/BEDC/CEBB/DDCD\t0\t3\tcol@3,2")]
    // A row of five leaves a colour bomb.
    [InlineData("BCDBC CDBCD AABAA DBACD", "", "3, 3, 4, 3", "CDEC", "true\t1\t50\tCDDEC/BCBBC/CD*CD/DBBCD\t0\t5\t-")]
    // A colour bomb swapped with any tile is a move: it clears every tile of that tile's colour.
    [InlineData("ABCD BCDA A*CB CDAB", "", "3, 2, 3, 3", "ABCDABCDABCD", "true\t1\t50\tACAD/ABDA/BBDB/ADAB\t0\t0\t-")]
    // Two bombs swapped clear the whole board.
    [InlineData("ABCD B*DA A*CB CDAB", "", "2, 2, 3, 2", "ABABBABAABABBABA", "true\t1\t160\tBABA/ABAB/BABA/ABAB\t0\t4\tbomb@2,2")]
    // A clear over a frosted cell takes its frost; frost elsewhere stays.
    [InlineData("ABCD BCDA AACB CDAB", "marked = {{3, 1}, {1, 1}}", "3, 3, 4, 3", "BAC", "true\t1\t30\tBACD/ABCA/BCDB/CDCB\t1\t3\t-")]
    public void Special_tiles_and_frost_follow_the_rules(string layout, string options, string swap, string refill, string expected)
    {
        // The options are pasted in as the inside of a Lua table, so an empty text gives an empty
        // table, and layout and draw are set on it afterwards. The pattern takes * as well as
        // letters, or a bomb would split its row in two. Each fired entry holds row, column and
        // kind and prints as kind@row,column, such as col@3,2.
        var output = Run(0, $$"""
            local rows = {}
            for row in ("{{layout}}"):gmatch("[%a%*]+") do rows[#rows + 1] = row end
            local opts = { {{options}} }
            opts.layout, opts.draw = rows, draws("{{refill}}")
            local m = Match.new(opts)
            local res = m:swap({{swap}})
            local fired = {}
            for _, w in ipairs(res.waves) do
              for _, f in ipairs(w.fired) do fired[#fired + 1] = f[3] .. "@" .. f[1] .. "," .. f[2] end
            end
            -- accepted, waves, score, board, frost left, colour A collected, specials set off
            print("rules", res.accepted, #res.waves, m.score, m:text(), m.markedLeft, m.collected[1], #fired > 0 and table.concat(fired, " ") or "-")
            """);
        Assert.Contains("rules\t" + expected, output);
    }

    /// <summary>
    /// Compares the tiles before and after a shuffle by counting letters, with upper and lower case
    /// added together for each colour. The destinations are gathered in a table under row * 10 +
    /// column, so two moves to the same cell would leave fewer keys than moves. That key is unique
    /// only while columns stay below ten.
    /// </summary>
    [Fact]
    public void A_board_without_a_move_is_shuffled_into_one_with_a_move_and_the_same_tiles()
    {
        // Three colours in diagonal stripes, one of them a line tile: no swap lines up three.
        var output = Run(0, """
            local m = Match.new({ seed = 5, layout = { "ABCA", "BCAB", "CABC", "ABCA" }, specials = { { 2, 2, "row" } } })
            local before = m:findMove()
            local moves = m:shuffle()
            local count = { A = 0, B = 0, C = 0, a = 0, b = 0, c = 0 }
            for ch in m:text():gmatch("%a") do count[ch] = count[ch] + 1 end
            local lines = select(2, m:lines())
            -- Every tile went to one cell, and each move says where.
            local to = {}
            for _, mv in ipairs(moves) do to[mv[3] * 10 + mv[4]] = true end
            local n = 0 for _ in pairs(to) do n = n + 1 end
            print("shuffle", tostring(before), m:findMove() ~= nil, lines, count.A + count.a, count.B + count.b, count.C + count.c, count.c, #moves, n)
            """);
        // The stripes hold six A, five B and five C, and the special tile at (2,2) is one of the
        // C, so one lower-case c must remain. The two 16s are the moves and their distinct
        // destinations on a 4 by 4 board. The nil shows that the layout really had no move to
        // begin with.
        Assert.Contains("shuffle\tnil\ttrue\t0\t6\t5\t5\t1\t16\t16", output);
    }

    [Fact]
    public void A_shuffled_board_flies_every_tile_to_its_new_cell_in_its_colour()
    {
        // The rules are shuffled first and the view then gets the list of moves to play. check
        // asks again each frame until board.playing is nil, because positions are final only after
        // the animation. A tile counts as astray when the object found by name is not the one in
        // the grid, its colour differs from the rules, or it is more than 0.01 from its cell.
        var output = Run(200, """
            local board = SceneObject.Find("Board"):GetComponentLua("ui.Board")
            local moves = board.match:shuffle()
            board:shuffleTiles(moves)
            local function check()
              if board.playing ~= nil then return board.host:YieldAndCallback(nil, check) end
              local astray = 0
              for r = 1, 6 do
                for c = 1, 6 do
                  local obj = SceneObject.Find("Tile" .. r .. c)
                  local tile, want, at = board.grid[r][c], board:cellPosition(r, c), obj.transform.anchoredPosition
                  if tile.obj ~= obj or tile.color ~= board.match:at(r, c) or math.abs(at.x - want.x) > 0.01 or math.abs(at.y - want.y) > 0.01 then
                    astray = astray + 1
                  end
                end
              end
              print("shuffled", #moves, astray)
            end
            check()
            """);
        // All 36 tiles of the 6 by 6 board are in the move list, and none is astray.
        Assert.Contains("shuffled\t36\t0", output);
        // Log lines are compared by their end, which leaves room for a prefix before the tag.
        Assert.Contains(output, l => l.EndsWith("[Board]no move left: the board is shuffled"));
    }

    [Fact]
    public void A_swipe_during_the_tutorial_makes_the_move_and_ends_the_tutorial_for_good()
    {
        // The swipe is made of the two events a drag raises: down on the first tutorial tile, then
        // enter on the second. The results are printed straight after, with no frame between, so
        // the move, the closed overlay and the stored setting must all be done inside the event
        // handlers. Passing tutorialSeen as false is what makes the tutorial exist at all.
        var output = Run(60, """
            local board = SceneObject.Find("Board"):GetComponentLua("ui.Board")
            local a, b = board.tutorial.tiles[1], board.tutorial.tiles[2]
            local L = CS.Vek.UIEventListener
            L.Get(a.obj).onDown()
            L.Get(b.obj).onEnter()
            print("swiped", board.match.moves, board.tutorial.overlay == nil, tostring(require("game.Progress").setting("tutorialDone")))
            """, tutorialSeen: false);
        Assert.Contains("swiped\t1\ttrue\ttrue", output);
    }

    [Fact]
    public void The_pause_menu_opens_the_sound_rows_and_closing_them_lets_go_before_a_reset()
    {
        // The sound rows are left in both ways: first with their own close button, then by
        // quitting while they are open. The frames that remain let the reset run and the title
        // scene log its line.
        var output = Run(40, """
            click("PauseButton")
            click("SoundButton")
            click("MusicToggle")
            print("sound", SceneObject.Find("PauseSound") ~= nil, tostring(require("game.Progress").setting("music")))
            click("CloseButton")
            -- Open again, and quit with it open.
            click("SoundButton")
            click("QuitButton")
            """);
        // The progress file sets no music value, so one click on the toggle must store false.
        Assert.Contains("sound\ttrue\tfalse", output);
        Assert.Contains(output, l => l.EndsWith("[Title]Tesvalk"));
        // Reaching the title is not enough: the log must also be free of a refused reset.
        Assert.DoesNotContain(output, l => l.Contains("reset refused"));
    }

    [Fact]
    public void Dealt_boards_have_no_line_but_a_move_and_a_seed_replays_its_game()
    {
        // findMove returns the four numbers that swap takes, so one call feeds the other. The
        // least a move can gain is 30, three tiles at ten points. The trace keeps board and score
        // after each move, so two games match only if all twenty steps do. In the comparisons only
        // the first result of game counts, which is the trace.
        var output = Run(0, """
            local clean, playable = 0, 0
            for seed = 1, 40 do
              local m = Match.new({ seed = seed })
              if select(2, m:lines()) == 0 then clean = clean + 1 end
              if m:findMove() ~= nil then playable = playable + 1 end
            end
            print("deals", clean, playable)

            -- Twenty moves from one seed, twice: the same boards and scores each time.
            local function game(seed)
              local m, trace = Match.new({ seed = seed }), {}
              for _ = 1, 20 do
                local res = m:swap(m:findMove())
                assert(res.accepted and res.gained >= 30, "a found move is taken and scores")
                assert(select(2, m:lines()) == 0, "a settled board has no line")
                trace[#trace + 1] = m:text() .. " " .. m.score
              end
              return table.concat(trace, "\n"), m
            end
            local first, m = game(7)
            print("replay", first == game(7), first ~= game(8), m.moves)
            """);
        // Each of the 40 seeds must give a board with no line and with at least one move.
        Assert.Contains("deals\t40\t40", output);
        // Seed 7 repeats itself, seed 8 gives another game, and the twenty swaps count as twenty
        // moves.
        Assert.Contains("replay\ttrue\ttrue\t20", output);
    }

    /// <summary>
    /// The pattern is the log line the swap must cause. In the matching case its second group is
    /// the score, which is compared with the counter below; the undone case has no groups.
    /// </summary>
    [Theory]
    [InlineData(true, @"\[Board\]move 1: \+(\d+), score (\d+)$")]
    [InlineData(false, @"\[Board\]swap undone: no line$")]
    public void Clicking_two_neighbours_on_the_board_swaps_them(bool matching, string logLine)
    {
        // astray works out each cell's place from the centre of a 6 by 6 board with cells 82
        // apart: column 1 is at (1 - 3.5) * 82 = -205 and column 6 at 205, and rows run from 205
        // down. settled waits for the swap to end before it starts its one second. The commas are
        // taken out of the score card's text so that it can be compared with the plain number from
        // the rules.
        var output = Run(600, $$"""
            local board = SceneObject.Find("Board"):GetComponentLua("ui.Board")
            local r1, c1, r2, c2 = pair(board, {{(matching ? "true" : "false")}})
            local function tile(r, c) click("Tile" .. r .. c) end
            -- Selected and deselected at once first: its size must still come back.
            tile(r1, c1)
            tile(r1, c1)
            tile(r1, c1)
            tile(r2, c2)
            -- A second after the tiles have settled: what the counters show, the score of the rules, and the
            -- tiles that are not at their cell, at their size, named for it and in the rules' colour.
            local function shown(card) return SceneObject.Find(card).transform:Find("Value").sceneObject:GetComponent("Tesvalk.Engine.UI.Text").text end
            local function astray()
              local n = 0
              for r = 1, 6 do
                for c = 1, 6 do
                  local tile = SceneObject.Find("Tile" .. r .. c)
                  local at, size = tile.transform.anchoredPosition, tile.transform.localScale
                  local face = tile.transform:Find("Face").sceneObject:GetComponent("Tesvalk.Engine.UI.Image").color
                  local want = board.palette[board.match:at(r, c)]
                  local painted = math.abs(face.r - want.r) + math.abs(face.g - want.g) + math.abs(face.b - want.b) < 0.01
                  if not painted or math.abs(at.x - (c - 3.5) * 82) > 0.01 or math.abs(at.y - (3.5 - r) * 82) > 0.01 or math.abs(size.x - 1) > 0.001 then n = n + 1 end
                end
              end
              return n
            end
            local function settled()
              if board.playing ~= nil then return board.host:YieldAndCallback(nil, settled) end
              board.host:YieldAndCallback(CS.Tesvalk.Engine.WaitForSeconds(1), function()
                print("shown", shown("ScoreCard"):gsub(",", ""), shown("MovesCard"), board.match.score, astray())
              end)
            end
            settled()
            """);
        // Assert.Single returns the one line that matches and fails on none or several, so a swap
        // logged twice is caught.
        var logged = Regex.Match(Assert.Single(output, l => Regex.IsMatch(l, logLine)), logLine);
        var shown = Assert.Single(output, l => l.StartsWith("shown\t")).Split('\t');
        // After the split, index 1 is the score card, 2 the moves card, 3 the score of the rules
        // and 4 the number of astray tiles.
        Assert.Equal(shown[3], shown[1]);
        Assert.Equal("0", shown[4]);
        if (matching)
        {
            // No exact score is asked for, since the refill may line up further tiles. Three tiles
            // at ten points are the least.
            Assert.True(int.Parse(shown[1]) >= 30, $"score {shown[1]} after a matching swap");
            Assert.Equal(shown[1], logged.Groups[2].Value);
        }
        // Level 1's twelve moves, one of them used by a matching swap.
        Assert.Equal(matching ? "11" : "12", shown[2]);
        if (!matching) Assert.Equal("0", shown[1]);
    }

    [Theory]
    // Quit in the same frame as the swap, during the swap, and while the cleared tiles shrink.
    [InlineData(true, 0)]
    [InlineData(true, 6)]
    [InlineData(true, 14)]
    // The undone swap: its sequence ends in a logging callback.
    [InlineData(false, 6)]
    public void Quitting_from_the_pause_menu_during_a_swap_resets_to_the_title(bool matching, int waitFrames)
    {
        // back lets one frame pass for each count, so 0 quits in the very frame of the clicks. The
        // frames left of the 40 are for the reset and the title.
        var output = Run(40, $$"""
            local board = SceneObject.Find("Board"):GetComponentLua("ui.Board")
            local r1, c1, r2, c2 = pair(board, {{(matching ? "true" : "false")}})
            click("Tile" .. r1 .. c1)
            click("Tile" .. r2 .. c2)
            local function back(left)
              if left > 0 then return board.host:YieldAndCallback(nil, function() back(left - 1) end) end
              print("playing", board.playing ~= nil)
              click("PauseButton")
              click("QuitButton")
            end
            back({{waitFrames}})
            """);
        // Proves that the quit fell within the swap. If the animations became shorter than the
        // wait, this would fail rather than let the case pass without testing anything.
        Assert.Contains("playing\ttrue", output);
        Assert.Contains(output, l => l.EndsWith("[Title]Tesvalk"));
        Assert.DoesNotContain(output, l => l.Contains("reset refused"));
    }

    [Fact]
    public void An_idle_board_breathes_the_tiles_of_a_move_until_a_click()
    {
        // The times add up to about 5.26 seconds: 4.5, then 0.5, then pi / 12, roughly 0.26. The
        // frames asked for must cover them. The far tile lies in row 1 or 6 and column 1 or 6,
        // whichever is at least three from the pair's first tile, so it cannot be next to either
        // of the pair and the click starts no swap. The last sizes are read in the same callback
        // as the click.
        var output = Run(420, """
            local board = SceneObject.Find("Board"):GetComponentLua("ui.Board")
            local r1, c1, r2, c2 = board.match:findMove()
            -- The sizes of the hinted pair and the largest departure from 1 of any other tile.
            local function sizes()
              local others = 0
              for r = 1, 6 do
                for c = 1, 6 do
                  local k = SceneObject.Find("Tile" .. r .. c).transform.localScale.x
                  if not ((r == r1 and c == c1) or (r == r2 and c == c2)) then others = math.max(others, math.abs(k - 1)) end
                end
              end
              local function size(r, c) return ("%.2f"):format(SceneObject.Find("Tile" .. r .. c).transform.localScale.x) end
              return size(r1, c1), size(r2, c2), ("%.2f"):format(others)
            end
            local Wait = CS.Tesvalk.Engine.WaitForSeconds
            board.host:YieldAndCallback(Wait(4.5), function()
              print("early", sizes())
              -- A quarter breath in: the pair at its largest.
              board.host:YieldAndCallback(Wait(0.5 + math.pi / 12), function()
                print("breathing", sizes())
                -- A tile outside the pair and away from it is selected: the pair is still at once.
                local far = r1 > 3 and 1 or 6
                click("Tile" .. far .. (c1 > 3 and 1 or 6))
                print("clicked", sizes())
              end)
            end)
            """);
        Assert.Contains("early\t1.00\t1.00\t0.00", output);
        // Sizes are printed with two decimals, which absorbs the small difference between the wait
        // and the frame it ends on.
        Assert.Contains("breathing\t1.06\t1.06\t0.00", output);
        Assert.Contains("clicked\t1.00\t1.00\t0.00", output);
    }
}
