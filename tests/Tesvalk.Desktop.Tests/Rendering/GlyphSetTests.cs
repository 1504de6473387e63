/*
 * Checks which code points GlyphSet adds for a text, that it reports growth only when something
 * was added, and that it stops at its limit.
 */
using Tesvalk.Desktop.Rendering;

namespace Tesvalk.Desktop.Tests.Rendering;

public class GlyphSetTests
{
    [Theory]
    [InlineData("play: game folder not found: /tmp/x", new int[0])]
    [InlineData("/tmp/grüße", new[] { 0xDF, 0xFC })]
    [InlineData("2 × 3 … ok", new[] { 0xD7, 0x2026 })]
    [InlineData("smile 😀", new[] { 0x1F600 })]            // one code point, not two surrogate halves
    [InlineData("tab\tline\n\u0085\u007F", new int[0])]    // control characters have no glyph
    [InlineData("half \uD800 pair", new[] { 0xFFFD })]
    public void Texts_add_the_code_points_the_font_lacks(string text, int[] added)
    {
        var glyphs = new GlyphSet();
        var before = glyphs.Codepoints.ToHashSet();
        Assert.Equal(added.Length > 0, glyphs.Include(text));
        // The added code points are expected in ascending order, not text order: "grüße" has ü
        // (0xFC) before ß (0xDF), yet 0xDF is listed first.
        Assert.Equal(added, glyphs.Codepoints.Where(c => !before.Contains(c)));
        Assert.False(glyphs.Include(text), "a text already covered must not reload the font");
    }

    [Fact]
    public void The_set_stops_growing_at_its_bound()
    {
        var glyphs = new GlyphSet();
        var many = string.Concat(Enumerable.Range(0x4E00, 2 * GlyphSet.MaxCodepoints).Select(c => (char)c));
        Assert.True(glyphs.Include(many));
        // The text offers twice the limit, so it is taken in part: Include still returns true, and
        // the count ends exactly at the bound.
        Assert.Equal(GlyphSet.MaxCodepoints, glyphs.Count);
        Assert.False(glyphs.Include("\u9FA0"));
    }
}
