/*
 * Runs the in-game log console inside a script host whose input, screen size and clock the tests
 * set by hand. Input takes effect as frames are stepped: Press and Click each hold for one frame
 * and release for another. Tests then look at the visibility, the drawn lines, the stored records
 * or the lines the host received. The record list, its limit and the clock are static, so the
 * shared state is reset both before and after each test.
 */
using Tesvalk.Engine;
using Tesvalk.Engine.UI;
using VConsole = Vek.Console;

namespace Tesvalk.Host.Tests;

public sealed class ConsoleTests : IDisposable
{
    private readonly ScriptHost _host = new();
    private readonly ManualInputSource _input = new();
    /// <summary>
    /// Unix seconds. The clock set in the constructor reads this field on each call, so a test
    /// moves time on by assigning it.
    /// </summary>
    private long _now = 1_700_000_000;

    public ConsoleTests()
    {
        VConsole.ResetShared();
        VConsole.Clock = () => DateTimeOffset.FromUnixTimeSeconds(_now);
        // Click and the drag test use fixed coordinates that hold for a screen of 800 by 600.
        Screen.SetSize(800, 600);
        _host.Engine.InputSource = _input;
    }

    public void Dispose()
    {
        VConsole.Clock = () => DateTimeOffset.UtcNow;
        VConsole.ResetShared();
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        _host.Dispose();
    }

    /// <summary>
    /// The frame after the release lets the host see the key up, so that the next Press counts as a
    /// new one.
    /// </summary>
    private void Press(KeyCode key)
    {
        _input.PressKey(key);
        _host.Step(1, 1f / 60);
        _input.ReleaseKey(key);
        _host.Step(1, 1f / 60);
    }

    /// <summary>
    /// Takes a position measured from the top and turns it into the pointer's, measured from the
    /// bottom: a guiY of 568 becomes 32.
    /// </summary>
    private void Click(float guiX, float guiY)
    {
        _input.pointerPosition = new Vector2(guiX, 600 - guiY);
        _input.pointerHeld = true;
        _host.Step(1, 1f / 60);
        _input.pointerHeld = false;
        _host.Step(1, 1f / 60);
    }

    /// <summary>
    /// Opens the console through its key, which uses up the toggle for the current clock second and
    /// logs a toggleFired line. A test that presses the key again must move _now on first.
    /// </summary>
    private VConsole Open()
    {
        var console = VConsole.GetInstance();
        Press(KeyCode.BackQuote);
        Assert.True(console.isVisible);
        return console;
    }

    [Fact]
    public void The_toggle_key_typed_into_a_focused_text_field_leaves_the_console_shut()
    {
        var console = VConsole.GetInstance();
        var field = new SceneObject("Field", typeof(RectTransform)).AddComponent<EditBox>();
        field.SetFocus(true);
        Press(KeyCode.BackQuote);
        Assert.False(console.isVisible);
        field.SetFocus(false);
        // The clock has not moved since the first press. The console opens now only if the key
        // typed into the field did not use up the one toggle allowed per second.
        Press(KeyCode.BackQuote);
        Assert.True(console.isVisible);
    }

    private static string[] Messages() => VConsole.GetLogs().Select(l => l.message).ToArray();

    /// <summary>
    /// With 1005 records and a limit of 1000, m0 to m4 go and m5 is the oldest. Without the
    /// restriction a limit of 3 is ignored. A limit of 0 or below still keeps the newest record.
    /// </summary>
    [Theory]
    [InlineData(1000, true, 1005, 1000, "m5")]
    [InlineData(3, false, 10, 10, "m0")]
    [InlineData(0, true, 10, 1, "m9")]
    [InlineData(-5, true, 10, 1, "m9")]
    public void The_list_keeps_the_newest_records_up_to_maxLogs_when_restricted(int max, bool restrict, int added, int kept, string oldest)
    {
        VConsole.maxLogs = max;
        VConsole.GetInstance().restrictLogCount = restrict;

        for (int i = 0; i < added; i++) VConsole.AddLog("m" + i, "", LogType.Log, "test");

        Assert.Equal(kept, VConsole.Count);
        Assert.Equal(oldest, Messages()[0]);
        Assert.Equal("m" + (added - 1), Messages()[^1]);
    }

    [Fact]
    public void Every_line_of_the_log_stream_joins_the_list_and_AddLog_writes_to_the_list_only()
    {
        VConsole.GetInstance();
        Vek.Log.Waring("low on moves", "Board");
        // Removes what the line above wrote to the host, so that the empty check at the end speaks
        // for AddLog alone.
        _host.Lines.Clear();

        VConsole.AddLog("direct", "trace", LogType.Error, "Board");

        // The line from the log stream carries a time and a tag in brackets in front; the part
        // after the last bracket is its bare message.
        Assert.Equal(["low on moves", "direct"], Messages().Select(m => m.Split(']')[^1]));
        Assert.Empty(_host.Lines);
    }

    [Fact]
    public void AddLog_before_any_console_makes_the_Console_object_under_the_scene_root()
    {
        VConsole.AddLog("first", "", LogType.Log, "Board");

        var holder = _host.Root!.transform.Find("Console");
        Assert.NotNull(holder?.sceneObject.GetComponent<VConsole>());
        Assert.Equal(["first"], Messages());
    }

    [Fact]
    public void The_open_console_shows_errors_with_their_stack_trace_in_red_and_warnings_alone_in_yellow()
    {
        var console = Open();
        VConsole.AddLog("broke", "at Board.lua:12", LogType.Error, "");
        VConsole.AddLog("careful", "at Board.lua:40", LogType.Warning, "");
        VConsole.AddLog("fine", "", LogType.Log, "");

        _host.Step(1, 1f / 60);

        // An error is drawn with its trace on the next line, while the trace of the warning is
        // left out. The last three are taken because opening the console logged a line of its own.
        Assert.Equal([("broke\nat Board.lua:12", Color.red), ("careful", Color.yellow), ("fine", Color.white)], console.Drawn.TakeLast(3));
    }

    [Fact]
    public void Collapse_hides_a_line_equal_to_the_one_just_before_it_and_Clear_empties_the_list()
    {
        var console = Open();
        // Clears the line logged by opening the console, so that the four records below are all
        // there is to draw.
        VConsole.ResetShared();
        foreach (var m in new[] { "A", "A", "B", "A" }) VConsole.AddLog(m, "", LogType.Log, "");
        _host.Step(1, 1f / 60);

        Click(780, 568); // the Collapse toggle, at the right end of the tool bar
        _host.Step(1, 1f / 60);
        Assert.Equal(["A", "B", "A"], console.Drawn.Select(d => d.Text));

        Click(100, 568); // the Clear button
        Assert.Equal(0, VConsole.Count);
    }

    /// <summary>
    /// Each press logs the seconds since the last toggle, also when it is ignored. The first counts
    /// from 0 and so shows the whole clock value. In the third row the window opens, closes one
    /// second later, and the press in that same second logs 0 and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 0, 0 }, true, new[] { "toggleFired: 1700000000", "toggleFired: 0" })]
    [InlineData(new long[] { 0, 1 }, false, new[] { "toggleFired: 1700000000", "toggleFired: 1" })]
    [InlineData(new long[] { 0, 1, 1 }, false, new[] { "toggleFired: 1700000000", "toggleFired: 1", "toggleFired: 0" })]
    public void The_toggle_key_flips_the_window_at_most_once_per_whole_second_of_the_clock(long[] seconds, bool open, string[] fired)
    {
        var console = VConsole.GetInstance();

        foreach (long s in seconds)
        {
            _now = 1_700_000_000 + s;
            Press(KeyCode.BackQuote);
        }

        Assert.Equal(open, console.isVisible);
        Assert.Equal(fired, _host.Lines.Where(l => l.Contains("toggleFired")).Select(l => l["Log: ".Length..]));
    }

    /// <summary>
    /// The squared length of the acceleration is compared with 18, and must exceed it: (3, 3, 0)
    /// gives 9 + 9 = 18 and does not toggle.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -5f, true)]   // 25 > 18
    [InlineData(3f, 3f, 0f, false)]   // exactly 18 is not a shake
    public void A_shake_stronger_than_the_threshold_toggles_the_window(float x, float y, float z, bool opens)
    {
        var console = VConsole.GetInstance();
        _input.acceleration = new Vector3(x, y, z);

        _host.Step(1, 1f / 60);

        Assert.Equal(opens, console.isVisible);
    }

    /// <summary>
    /// The window leaves 5 units free at either side: 400 - 10 = 390 after the resize. The dragged
    /// one moved 30 to the right, from 5 to 35, and keeps the width of 800 - 10 = 790.
    /// </summary>
    [Theory]
    [InlineData(false, 5f, 390f)]  // never dragged: the window follows the screen
    [InlineData(true, 35f, 790f)]  // dragged by its title bar: it stays where it was put
    public void The_window_fits_a_resized_screen_unless_it_was_dragged(bool drag, float x, float width)
    {
        var console = Open();
        console.enableDrag = drag;
        // 12 units below the top edge lies in the title bar. The pointer goes down in one frame
        // and moves in the next, so that the drag has a starting point to measure from.
        _input.pointerPosition = new Vector2(300, 600 - 12);
        _input.pointerHeld = true;
        _host.Step(1, 1f / 60);
        _input.pointerPosition = new Vector2(330, 600 - 12);
        _host.Step(1, 1f / 60);
        _input.pointerHeld = false;
        _host.Step(1, 1f / 60);

        Screen.SetSize(400, 300);
        _host.Step(1, 1f / 60);

        Assert.Equal((x, width), (console.WindowRect.x, console.WindowRect.width));
    }

    [Fact]
    public void Escape_stays_the_games_back_key_and_leaves_the_console_alone()
    {
        var console = VConsole.GetInstance();

        Press(KeyCode.Escape);

        Assert.False(console.isVisible);
        Assert.DoesNotContain(_host.Lines, l => l.Contains("toggleFired"));
    }

    [Fact]
    public void With_IsOn_false_the_keys_do_nothing_and_an_open_window_stays_open_and_collecting()
    {
        var console = Open();
        VConsole.IsOn = false;
        // Gets past the limit of one toggle per second, so that IsOn alone can be what stops the
        // key.
        _now += 5;

        Press(KeyCode.BackQuote);
        VConsole.AddLog("still here", "", LogType.Log, "");

        Assert.True(console.isVisible);
        Assert.Equal("still here", Messages()[^1]);
    }

    [Fact]
    public void A_huge_message_or_one_with_control_characters_is_kept_whole_and_shown_cut_and_printable()
    {
        var console = Open();
        string huge = new string('x', 2_000_000);

        VConsole.AddLog(huge, "", LogType.Log, "");
        VConsole.AddLog("bell\a nul\0 cr\r\n end", "", LogType.Log, "");
        _host.Step(2, 1f / 60);

        Assert.Equal(huge, Messages()[^2]);
        var shown = console.Drawn.TakeLast(2).Select(d => d.Text).ToArray();
        // 2000000 - 1983616 leaves 16384 characters shown. The stored record, checked above, keeps
        // its full length.
        Assert.Equal(new string('x', VConsole.MaxShownCharacters) + "… (1983616 more characters, 2000000 in all)", shown[0]);
        // Bell and nul are replaced by their visible symbols, the carriage return is dropped and
        // the line feed stays, as it breaks the line.
        Assert.Equal("bell\u2407 nul\u2400 cr\n end", shown[1]);
    }

    [Fact]
    public void Lines_logged_on_other_threads_join_the_list_on_the_main_thread_in_order()
    {
        VConsole.GetInstance();
        var worker = new Thread(() =>
        {
            for (int i = 0; i < 50; i++) EngineLog.Log("worker " + i);
        });
        worker.Start();
        // Once the thread has ended, all 50 lines have been logged. Their absence from the list is
        // then certain to come from waiting for the next frame, not from a slow worker.
        worker.Join();
        Assert.DoesNotContain(Messages(), m => m.StartsWith("worker"));

        _host.Step(1, 1f / 60);

        Assert.Equal(Enumerable.Range(0, 50).Select(i => "worker " + i), Messages().Where(m => m.StartsWith("worker")));
    }

    [Fact]
    public void CachedLogString_is_empty_until_an_error_is_queued_then_lists_it_under_its_header()
    {
        VConsole.GetInstance();
        Assert.Equal("", VConsole.CachedLogString);

        // No frame is stepped before the check: the error must be in the cached string at once,
        // with its nul characters removed.
        EngineLog.LogError("\0\0crashed\0");

        Assert.Equal("#### GameUin:####\ncrashed\n", VConsole.CachedLogString);
    }

    [Fact]
    public void Drawing_the_open_console_over_a_thousand_records_allocates_nothing_per_frame()
    {
        Open();
        for (int i = 0; i < 1000; i++) VConsole.AddLog("record number " + i + " with some words to wrap across the window", i % 7 == 0 ? "at Board.lua:" + i : "", (LogType)(i % 5), "");
        // These frames let one-time work for the new records finish before the measuring starts.
        _host.Step(5, 1f / 60);

        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.Step(10, 1f / 60);
        // The count covers this thread alone. The division does not hide an allocation: even one
        // object of 24 bytes over the ten frames would give 2.
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 10;

        Assert.Equal(0, perFrame);
    }

    [Fact]
    public void Scripts_reach_the_console_its_settings_and_its_records()
    {
        var result = _host.Lua("""
            local Console = CS.Vek.Console
            Console.AddLog("from lua", "", CS.Tesvalk.Engine.LogType.Warning, "Board")
            local c = Console.GetInstance()
            c.shakeToOpen = false
            Console.maxLogs = 500
            local r = Console.Log("m", "s", CS.Tesvalk.Engine.LogType.Error)
            return table.concat({ tostring(c.toggleKey), tostring(c.shakeToOpen), Console.maxLogs, r.message, r.stackTrace, Console.CachedLogString == "" and "empty" or "queued" }, " ")
            """);

        Assert.Equal("BackQuote false 500 m s empty", result);
        // The record made by Console.Log is only returned to the script: it does not join the
        // list, where "from lua" is still the newest, and its error is not queued in
        // CachedLogString.
        Assert.Equal("from lua", Messages()[^1]);
    }
}
