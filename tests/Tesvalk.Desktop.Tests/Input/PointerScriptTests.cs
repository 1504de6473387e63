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

    [Theory]
    [InlineData("10 1 2 pressed", "drag.txt:1: expected \"FRAME X Y down|up\", got '10 1 2 pressed'")]
    [InlineData("10 1 2 down\n5 1 2 up", "drag.txt:2: frame 5 is not after frame 10")]
    public void A_bad_line_is_refused_with_its_place(string text, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => PointerScript.Parse(text, "drag.txt")).Message);
}
