using System.Text;

namespace Tesvalk.Engine;

/// <summary>
/// Splits a text into lines at line breaks and, when a width is given, at the last space that fits
/// (a word longer than the width is cut where it overflows). Shared by the canvas text and the
/// immediate-mode UI so both break the same text the same way. Each
/// <see cref="UI.Text.InlineBoxCharacter"/> takes the advance of the next inline box, in order.
/// </summary>
internal static class LineBreaking
{
    /// <summary>Fills <paramref name="into"/> with (start, end, width) per line; <paramref name="maxWidth"/> 0 or less does not wrap.</summary>
    internal static void Break(FontFace face, string text, float maxWidth, List<(int Start, int End, float Width)> into, Func<FontFace, int, float> advanceOf,
        ReadOnlySpan<UI.InlineBox> boxes = default)
    {
        into.Clear();
        bool wrap = maxWidth > 0f;
        int lineStart = 0, lastSpace = -1;
        // Boxes before index i, and before the last space: a wrap back to the space counts from there again.
        int ordinal = 0, ordinalAtSpace = 0;
        float width = 0f, widthAtSpace = 0f;
        int previous = -1;
        for (int i = 0; i < text.Length;)
        {
            var rune = Rune.GetRuneAt(text, i);
            int next = i + rune.Utf16SequenceLength;
            if (rune.Value == '\n')
            {
                into.Add((lineStart, i, width));
                lineStart = next;
                lastSpace = -1;
                width = 0f;
                previous = -1;
                i = next;
                continue;
            }
            bool box = rune.Value == UI.Text.InlineBoxCharacter && ordinal < boxes.Length;
            float advance = box ? boxes[ordinal].advance : advanceOf(face, rune.Value) + (previous >= 0 ? face.GetKerning(previous, rune.Value) : 0f);
            if (wrap && width + advance > maxWidth && i > lineStart && rune.Value != ' ')
            {
                if (lastSpace > lineStart)
                {
                    into.Add((lineStart, lastSpace, widthAtSpace));
                    lineStart = lastSpace + 1;
                    i = lineStart;
                    ordinal = ordinalAtSpace;
                }
                else
                {
                    into.Add((lineStart, i, width));
                    lineStart = i;
                }
                lastSpace = -1;
                width = 0f;
                previous = -1;
                continue;
            }
            if (rune.Value == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
                ordinalAtSpace = ordinal;
            }
            width += advance;
            // No kerning across a box.
            previous = box ? -1 : rune.Value;
            if (box) ordinal++;
            i = next;
        }
        into.Add((lineStart, text.Length, width));
    }

    internal static readonly Func<FontFace, int, float> GlyphAdvance = static (face, codepoint) => face.GetGlyph(codepoint).advance;
}
