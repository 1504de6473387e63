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
    }

    [Theory]
    [InlineData("10 1 2 pressed", "drag.txt:1: expected \"FRAME X Y down|up|click\" or \"FRAME X Y wheel NOTCHES\", got '10 1 2 pressed'")]
    [InlineData("10 1 2 wheel", "drag.txt:1: expected \"FRAME X Y down|up|click\" or \"FRAME X Y wheel NOTCHES\", got '10 1 2 wheel'")]
    [InlineData("10 1 2 click 3", "drag.txt:1: expected \"FRAME X Y down|up|click\" or \"FRAME X Y wheel NOTCHES\", got '10 1 2 click 3'")]
    [InlineData("10 1 2 down\n5 1 2 up", "drag.txt:2: frame 5 comes before frame 10")]
    public void A_bad_line_is_refused_with_its_place(string text, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => PointerScript.Parse(text, "drag.txt")).Message);
}
