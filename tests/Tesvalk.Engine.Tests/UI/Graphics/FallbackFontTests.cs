/*
 * Checks what a text without a font of its own draws with: the system font, announced by one log
 * line, or nothing, explained by warnings. The fallback choice outlives a single test, so it is
 * forgotten before and after each one.
 */
using Tesvalk.Engine.Tests.Assets;
using Tesvalk.Engine.UI;

namespace Tesvalk.Engine.Tests.UI.Graphics;

public class FallbackFontTests : UITest
{
    public FallbackFontTests() => FallbackFont.Forget();

    public override void Dispose()
    {
        FallbackFont.Forget();
        base.Dispose();
    }

    [SystemFontFact]
    public void Text_without_a_font_draws_in_the_system_font_and_says_so_once()
    {
        Add<Text>("A", Vector2.zero, new Vector2(400f, 100f)).text = "ab";
        Add<Text>("B", new Vector2(0f, 200f), new Vector2(400f, 100f)).text = "c";
        Step(2);

        // Three characters across two texts, four vertices per glyph, make 12 vertices over the
        // frame's draws.
        Assert.Equal(3 * 4, Renderer.lastFrame.Sum(d => d.vertices.Length));
        Assert.Equal(new[] { $"Using system font {Font.FindSystemSansSerifPath()} for text without a font" }, LogTexts(LogType.Log));
        Assert.Empty(LogTexts(LogType.Warning));
    }

    [Fact]
    public void Without_a_system_font_text_without_a_font_is_not_drawn_and_one_warning_says_why()
    {
        // A search that finds nothing makes the result independent of the fonts installed on the
        // machine. Dispose forgets it again.
        FallbackFont.Forget(searchPath: () => null);
        var text = Add<Text>("A", Vector2.zero, new Vector2(400f, 100f));
        text.text = "ab";
        Step(2);

        Assert.DoesNotContain(Renderer.lastFrame, d => d.source == text && d.vertices.Length > 0);
        Assert.Equal(new[]
        {
            "No system sans-serif font (DejaVu Sans) was found; text without a font is not drawn. Set a font on the text or install DejaVu Sans.",
            "Text at 'Canvas/A': no font is set; the text is not drawn.",
        }, LogTexts(LogType.Warning));
    }

    [SystemFontFact]
    public void A_text_with_its_own_font_does_not_load_the_system_font()
    {
        // The font is set before the first step, so no frame meets this text without one.
        Add<Text>("A", Vector2.zero, new Vector2(400f, 100f)).font = Font.LoadSystemSansSerif();
        Step();
        Assert.Empty(LogTexts(LogType.Log));
    }
}
