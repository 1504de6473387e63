using Tesvalk.Desktop.Input;

namespace Tesvalk.Desktop.Tests.Input;

public class PointerScriptTests
{
    private static readonly PointerScript Drag = PointerScript.Parse("# a drag\n10 100 200 down\n\n20 100 100 down\n21 100 100 up\n", "drag.txt");

    [Theory]
    [InlineData(9, null)] // before the first line: the mouse has the pointer
    [InlineData(10, "100,200,True")]
    [InlineData(15, "100,150,True")] // halfway between two lines
    [InlineData(21, "100,100,False")]
    [InlineData(22, null)] // after the last line
    public void The_pointer_moves_in_a_line_between_frames_and_keeps_the_earlier_button(int frame, string? expected) =>
        Assert.Equal(expected, Drag.At(frame) is { } p ? $"{p.X},{p.Y},{p.Down}" : null);

    [Fact]
    public void Lines_on_one_frame_play_in_order_and_a_click_leaves_the_button_up()
    {
        var script = PointerScript.Parse("5 10 20 click\n5 10 20 wheel -1\n5 10 20 wheel -1\n8 40 20 down\n", "s.txt");
        Assert.Equal(3, script.LinesAt(5, out int first));
        Assert.Equal([PointerScriptAction.Click, PointerScriptAction.Wheel, PointerScriptAction.Wheel], Enumerable.Range(first, 3).Select(i => script.Line(i).Action));
        Assert.Equal(0, script.LinesAt(6, out _));
        Assert.Equal((20f, 20f, false), script.At(6));
        Assert.True(script.Covers(8) && !script.Covers(9));
        Assert.True(script.EndedBefore(9) && !script.EndedBefore(8) && !script.EndedBefore(4));
        Assert.Equal((40f, 20f), script.End);
    }

    [Theory]
    [InlineData("10 1 2 pressed", "drag.txt:1: expected \"FRAME X Y down|up|click\" or \"FRAME X Y wheel NOTCHES\", got '10 1 2 pressed'")]
    [InlineData("10 1 2 wheel", "drag.txt:1: expected \"FRAME X Y down|up|click\" or \"FRAME X Y wheel NOTCHES\", got '10 1 2 wheel'")]
    [InlineData("10 1 2 click 3", "drag.txt:1: expected \"FRAME X Y down|up|click\" or \"FRAME X Y wheel NOTCHES\", got '10 1 2 click 3'")]
    [InlineData("10 1 2 down\n5 1 2 up", "drag.txt:2: frame 5 comes before frame 10")]
    [InlineData("10 key Grave", "drag.txt:1: expected F3, F5 or a key code name such as BackQuote or Escape after 'key', got 'Grave'")]
    [InlineData("10 key 96", "drag.txt:1: expected F3, F5 or a key code name such as BackQuote or Escape after 'key', got '96'")]
    [InlineData("10 key None", "drag.txt:1: expected F3, F5 or a key code name such as BackQuote or Escape after 'key', got 'None'")]
    public void A_bad_line_is_refused_with_its_place(string text, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => PointerScript.Parse(text, "drag.txt")).Message);

    [Fact]
    public void Key_lines_split_into_window_keys_and_game_keys_in_file_order()
    {
        var script = PointerScript.Parse("4 key F5\n4 key Escape\n4 key BackQuote\n9 key F3\n", "k.txt");
        Assert.True(script.Presses(4, "F5") && script.Presses(9, "F3") && !script.Presses(4, "F3"));
        Assert.Equal([(int)Tesvalk.Engine.KeyCode.Escape, (int)Tesvalk.Engine.KeyCode.BackQuote], KeysAt(script, 4));
        Assert.Empty(KeysAt(script, 9));
    }
    private static int[] KeysAt(PointerScript script, int frame)
    {
        int count = script.GameKeysAt(frame, out int first);
        return [.. Enumerable.Range(first, count).Select(script.GameKey)];
    }
}

public class IdleMouseHoldTests
{
    // Polls after the script ended at (340, 640) with the mouse resting at (640, 512): 'r' the mouse
    // still rests, 'm' it moved, 'p' it pressed where it rests. Expected per poll: 'S' the pointer
    // stays at the script's end, 'M' the mouse has it.
    [Theory]
    [InlineData("rrrr", "SSSS")]  // an untouched mouse never takes the pointer
    [InlineData("rrmr", "SSMM")]  // the first move hands it back for good, even if it returns
    [InlineData("rpr", "SMM")]    // so does a press (or the wheel) where it rests
    public void After_a_script_ends_the_pointer_stays_there_until_the_mouse_moves_or_presses(string polls, string expected)
    {
        var hold = new IdleMouseHold();
        var seen = string.Concat(polls.Select(poll =>
        {
            hold.Begin(340f, 640f, 640f, 512f);
            float mouseX = poll == 'm' ? 700f : 640f;
            bool held = hold.Holds(mouseX, 512f, used: poll == 'p', out float x, out float y);
            return held && (x, y) == (340f, 640f) ? 'S' : 'M';
        }));
        Assert.Equal(expected, seen);
    }
}
