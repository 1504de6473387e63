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
