using System.Text;
using Tesvalk.Desktop.Input;

namespace Tesvalk.Desktop.Tests.Input;

public class WindowInputTests
{
    [Fact]
    public void Focus_loss_pauses_once_and_regaining_resumes_once()
    {
        var calls = new List<bool>();
        var focus = new FocusTracker(calls.Add);
        foreach (bool focused in new[] { true, true, false, false, true, true, false })
            focus.Update(focused);
        Assert.Equal(new[] { true, false, true }, calls);
    }

    // Frames of mouse input: I over the window, O outside it, lower case with the left button down;
    // S is a press over the window that the window takes for itself (it hid the error panel).
    // Expected per frame: '-' no pointer, 'p' pointer present, 'H' present and held.
    [Theory]
    [InlineData("OIO", "-p-")]                // hovering in and out
    [InlineData("IiooiI", "pHHHHp")]          // a press in the window holds through a drag out and back
    [InlineData("IioO", "pHH-")]              // released outside: the press ends there
    [InlineData("OooiiIi", "---pppH")]        // a button pressed outside is no press; the next one is
    [InlineData("IioIoi", "pHHp-p")]          // pressed again outside after the release, then dragged in
    [InlineData("ISiiIi", "pppppH")] // the window's own press never reaches the game; the next one does
    [InlineData("iSiI", "Hppp")] // taken over while the game held it: the game sees a release
    public void A_press_that_starts_over_the_window_captures_the_pointer_until_released(string frames, string expected)
    {
        var capture = new PointerCapture();
        var seen = string.Concat(frames.Select(f =>
        {
            if (f == 'S') capture.Swallow();
            var (present, held) = capture.Update(f is 'S' || char.ToUpperInvariant(f) == 'I', f is 'S' || char.IsLower(f));
            return held ? 'H' : present ? 'p' : '-';
        }));
        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData(new[] { 104, 105 }, "hi")]
    [InlineData(new[] { 0xE9, 0x20AC }, "é€")]
    [InlineData(new[] { 0x1F600 }, "😀")]           // beyond the basic plane: a surrogate pair
    [InlineData(new[] { 0x08, 0x0D, 0x1B, 0x7F, 0x85 }, "")]  // control characters
    [InlineData(new[] { 0xD800, 0x110000, -1 }, "")] // not characters at all
    public void Typed_code_points_become_text(int[] codepoints, string text)
    {
        var sb = new StringBuilder();
        foreach (int c in codepoints) TypedText.AppendCodepoint(sb, c);
        Assert.Equal(text, sb.ToString());
    }
}
