/*
 * Checks how a text reserves room for inline boxes, marked in the string by U+FFFC, and reports
 * where they ended up. BoxedText feeds a string and boxes into the layout and keeps the reported
 * placements. The tests call Rebuild directly instead of stepping a frame, so positions are local
 * to the text's rectangle, with its centre at zero and y pointing up.
 */
using Tesvalk.Engine.UI;
using Xunit;

namespace Tesvalk.Engine.Tests.UI;

public class InlineBoxLayoutTests : UITest
{
    private static readonly Font SansSerif = Font.LoadSystemSansSerif() ?? throw new InvalidOperationException("These tests need DejaVu Sans installed.");

    /// <summary>A text that keeps room for boxes and records where they went.</summary>
    private sealed class BoxedText : Text
    {
        public string shown = "";
        public InlineBox[] boxes = [];
        public List<InlineBoxPlacement> placed = new();

        protected override string displayText => shown;

        protected override ReadOnlySpan<InlineBox> inlineBoxes => boxes;

        /// <summary>
        /// A span cannot be kept in a field, so the placements are copied into a list for the
        /// assertions.
        /// </summary>
        protected override void OnInlineBoxesPlaced(ReadOnlySpan<InlineBoxPlacement> placements) => placed = [.. placements];
    }

    private BoxedText Make(string shown, InlineBox[] boxes, Vector2 size, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var t = Add<BoxedText>("Boxed", Vector2.zero, size);
        t.font = SansSerif;
        t.fontSize = 20;
        t.alignment = alignment;
        // These are plain fields that the layout reads through the overrides, so they are filled
        // before the text is assigned and rebuilt.
        t.shown = shown;
        t.boxes = boxes;
        t.text = shown;
        return t;
    }

    private static InlineBox Box(float advance, float ascent, float descent = 0f) => new(advance, ascent, descent);

    [Fact]
    public void A_box_takes_its_advance_in_the_line_and_sits_on_the_baseline()
    {
        var plain = Make("ab", [], new Vector2(400f, 100f));
        plain.Rebuild();
        // Vertex 4 opens the second glyph quad, the b. The box character adds no quad, so the
        // index is the same in the boxed text.
        float plainB = plain.localMesh.Vertices[4].position.x;
        var boxed = Make("a\uFFFCb", [Box(30f, 14f, 4f)], new Vector2(400f, 100f));
        boxed.Rebuild();
        Assert.Equal(8, boxed.localMesh.currentVertCount);
        float boxedB = boxed.localMesh.Vertices[4].position.x;
        var place = Assert.Single(boxed.placed);
        Assert.Equal(30f, boxedB - plainB, 0.5f);
        Assert.Equal(30f, place.rect.width);
        Assert.Equal(18f, place.rect.height);
        // The baseline is 4 above the box's bottom: where the glyphs' baseline is.
        var face = boxed.fontFace!;
        // The rectangle's top is at 50 and the first baseline lies one font ascent below it. The
        // box reaches 4 below that baseline and 14 above, hence the height of 18.
        Assert.Equal(50f - face.ascent, place.rect.y + 4f, 2);
    }

    [Fact]
    public void A_box_that_does_not_fit_wraps_with_its_word_to_the_next_line()
    {
        var face = SansSerif.GetFace(20);
        float word = face.MeasureWidth("word ");
        var t = Make("word word \uFFFCx", [Box(60f, 14f)], new Vector2(word * 2f + 20f, 200f));
        t.Rebuild();
        var place = Assert.Single(t.placed);
        Assert.Equal(1, place.line);
        Assert.Equal(t.GetPixelAdjustedRect().xMin, place.rect.x, 2);
    }

    [Fact]
    public void A_box_taller_than_the_font_grows_its_line_and_moves_the_lines_below()
    {
        var plain = Make("x\ny", [], new Vector2(400f, 300f));
        plain.Rebuild();
        float plainY = plain.localMesh.Vertices[4].position.y;
        var tall = Make("x\uFFFC\ny", [Box(40f, 60f, 10f)], new Vector2(400f, 300f));
        tall.Rebuild();
        var face = tall.fontFace!;
        // The line grows by what the box exceeds the font on each side of the baseline. The font's
        // descent is negative, so adding it subtracts its depth from the box's 10.
        float grow = (60f - face.ascent) + (10f + face.descent);
        Assert.Equal(plainY - grow, tall.localMesh.Vertices[4].position.y, 2);
        // The box's top is the top of the rectangle: the first line grew upwards inside it.
        Assert.Equal(150f, tall.placed[0].rect.yMax, 2);
    }

    [Fact]
    public void Alignment_places_boxes_with_their_line()
    {
        var t = Make("ab\uFFFC", [Box(25f, 10f)], new Vector2(400f, 100f), TextAnchor.MiddleRight);
        t.Rebuild();
        // The rectangle is 400 wide about zero, so its right edge is at 200, where the box ends
        // the line.
        Assert.Equal(200f, t.placed[0].rect.xMax, 2);
    }

    [Fact]
    public void Boxes_on_lines_cut_by_truncation_are_not_placed_nor_box_characters_past_the_boxes()
    {
        var face = SansSerif.GetFace(20);
        // Room for one and a half lines keeps only the first line, so just box 0 is reported. The
        // third marker has no box at all.
        var t = Make("\uFFFC\n\uFFFC\n\uFFFC", [Box(10f, 10f), Box(10f, 10f)], new Vector2(400f, face.lineHeight * 1.5f));
        t.Rebuild();
        Assert.Equal([0], t.placed.Select(p => p.ordinal));
        var shown = Make("a\uFFFC", [], new Vector2(400f, 100f));
        shown.Rebuild();
        Assert.Empty(shown.placed);
    }
}
