/*
 * Checks font decoding, metrics, kerning, glyph rasterising and the refusal of damaged font files.
 * Tests that need a real font use DejaVu Sans through the two attributes, which skip them where it
 * is not installed; the BadFonts cases are built by hand and run everywhere. Most tests load a
 * Font, take a face for one pixel size and ask it for glyphs, which land in the face's atlas
 * texture. For damaged outlines, GlyphOffset finds the bytes of one glyph so that a test can
 * overwrite them before decoding.
 */
using System.Buffers.Binary;

namespace Tesvalk.Engine.Tests.Assets;

/// <summary>Runs only where DejaVu Sans is installed (CI installs it).</summary>
public sealed class SystemFontFactAttribute : FactAttribute
{
    /// <summary>
    /// xUnit skips a test whose Skip is not null, so setting it in the constructor decides per
    /// machine whether the test runs.
    /// </summary>
    public SystemFontFactAttribute()
    {
        if (Font.FindSystemSansSerifPath() is null)
            Skip = "DejaVu Sans is not installed";
    }
}

/// <summary>Runs only where DejaVu Sans is installed (CI installs it).</summary>
public sealed class SystemFontTheoryAttribute : TheoryAttribute
{
    public SystemFontTheoryAttribute()
    {
        if (Font.FindSystemSansSerifPath() is null)
            Skip = "DejaVu Sans is not installed";
    }
}

public class FontTests
{
    /// <summary>
    /// The null-forgiving operator relies on the caller carrying one of the two system font
    /// attributes; under a plain Fact this could return null.
    /// </summary>
    private static Font Sans() => Font.LoadSystemSansSerif()!;

    [SystemFontFact]
    public void Metrics_come_from_the_font_file_scaled_to_the_pixel_size()
    {
        var font = Sans();
        var face = font.GetFace(32);

        // These are DejaVu Sans's own design units. At 32 pixels they scale by 32 / 2048, so the
        // ascent is 29.703, the descent -7.547 and the line height 37.25.
        Assert.Equal((2048, 1901, -483, 0), (font.unitsPerEm, font.unitsAscent, font.unitsDescent, font.unitsLineGap));
        Assert.Equal(1901 * 32 / 2048f, face.ascent, 4);
        Assert.Equal(-483 * 32 / 2048f, face.descent, 4);
        Assert.Equal((1901 + 483) * 32 / 2048f, face.lineHeight, 4);
        // Asking twice for one size must return the same face, and with it the same atlas.
        Assert.Same(face, font.GetFace(32));
    }

    [SystemFontFact]
    public void Kerning_is_applied_when_measuring()
    {
        var face = Sans().GetFace(32);

        float kern = face.GetKerning('A', 'V');

        Assert.True(kern < 0, $"A-V kerning {kern} should pull the pair together");
        // Measured width is the sum of both advances plus the negative kerning, so the pair is
        // narrower than its glyphs measured apart.
        Assert.Equal(face.GetGlyph('A').advance + face.GetGlyph('V').advance + kern, face.MeasureWidth("AV"), 4);
    }

    [SystemFontFact]
    public void Glyphs_are_rasterised_into_the_atlas_inside_their_rectangles()
    {
        var face = Sans().GetFace(24);

        var a = face.GetGlyph('A');

        Assert.False(a.isReplacement);
        Assert.InRange(a.width, 10, 24);
        Assert.InRange(a.top, 14, 20);
        var r = a.atlasRect;
        Assert.True(r.x >= 0 && r.y >= 0 && r.x + r.width <= face.atlas.width && r.y + r.height <= face.atlas.height);
        // Pixels come as one row-major array with the bottom row first, so a pixel is at y * width
        // + x.
        var block = face.atlas.GetPixels32();
        int covered = 0;
        for (int y = r.y; y < r.y + r.height; y++)
            for (int x = r.x; x < r.x + r.width; x++)
                if (block[y * face.atlas.width + x].a > 128)
                    covered++;
        // The bounds are loose on purpose of shape, not exact pixels: an empty box falls below an
        // eighth, and a solidly filled one exceeds three quarters.
        Assert.InRange(covered, r.width * r.height / 8, r.width * r.height * 3 / 4);
        // The apex of "A" is at the top of its box: the top row is covered near the middle only.
        int topRow = r.y + r.height - 1;
        Assert.True(block[topRow * face.atlas.width + r.x + r.width / 2].a > 0);
        Assert.Equal(0, block[topRow * face.atlas.width + r.x].a);
        // A space has an advance but no outline, so its bitmap width is zero.
        Assert.Equal(0, face.GetGlyph(' ').width);
    }

    /// <summary>
    /// U+E123 lies in the Unicode private use area and the font has no glyph for it. The result
    /// keeps the requested code point but takes glyph index, atlas rectangle and advance from
    /// U+FFFD.
    /// </summary>
    [SystemFontFact]
    public void Missing_characters_get_the_replacement_glyph()
    {
        var font = Sans();
        var face = font.GetFace(20);

        var missing = face.GetGlyph(0xE123);

        Assert.False(font.HasCharacter(0xE123));
        Assert.True(font.HasCharacter('A'));
        Assert.True(missing.isReplacement);
        Assert.Equal(0xE123, missing.codepoint);
        var replacement = face.GetGlyph(0xFFFD);
        Assert.Equal((replacement.glyphIndex, replacement.atlasRect, replacement.advance), (missing.glyphIndex, missing.atlasRect, missing.advance));
    }

    [SystemFontFact]
    public void Atlas_growth_keeps_earlier_glyphs_where_they_were()
    {
        var face = Sans().GetFace(120);
        var first = face.GetGlyph('W');
        // Copied before the growth, because the comparison needs the old pixels as well as the old
        // rectangle.
        var before = face.atlas.GetPixels(first.atlasRect.x, first.atlasRect.y, first.atlasRect.width, first.atlasRect.height);
        int side = face.atlas.height;

        // Requests the 128 characters U+0100 to U+017F at 120 pixels, more than the first atlas
        // holds. Text already laid out refers to atlas rectangles, so growth must not move a
        // glyph.
        face.RequestCharacters(string.Concat(Enumerable.Range(0x100, 0x80).Select(c => (char)c)));

        Assert.True(face.atlas.height > side);
        Assert.Equal(first, face.GetGlyph('W'));
        Assert.Equal(before, face.atlas.GetPixels(first.atlasRect.x, first.atlasRect.y, first.atlasRect.width, first.atlasRect.height));
    }

    /// <summary>Where the outline of glyph <paramref name="glyph"/> starts in the file.</summary>
    private static int GlyphOffset(byte[] font, int glyph)
    {
        // The table count is at byte 4 and the 16-byte table records start at byte 12, each with
        // its tag first and its file offset 8 bytes in. Font files are big-endian.
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        int glyf = 0, loca = 0, head = 0;
        for (int i = 0; i < tables; i++)
        {
            string tag = System.Text.Encoding.ASCII.GetString(font, 12 + i * 16, 4);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + i * 16 + 8));
            if (tag == "glyf") glyf = offset;
            if (tag == "loca") loca = offset;
            if (tag == "head") head = offset;
        }
        // The value at byte 50 of 'head' selects the 'loca' format: zero means 16-bit entries that
        // hold half the offset, hence the doubling; otherwise entries are 32-bit and hold the
        // offset itself.
        bool shortLoca = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(head + 50)) == 0;
        return glyf + (shortLoca
            ? BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(loca + glyph * 2)) * 2
            : (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(loca + glyph * 4)));
    }

    [SystemFontTheory]
    [InlineData("contour count past the glyph")]
    [InlineData("component that contains itself")]
    public void Damaged_glyph_outline_is_treated_as_missing_instead_of_being_read(string damage)
    {
        var bytes = File.ReadAllBytes(Font.FindSystemSansSerifPath()!);
        int glyphA;
        // The glyph index is looked up in the undamaged bytes, since both the offset and the
        // self-reference below depend on it.
        using (var probe = StbTrueTypeSharp.StbTrueType.CreateFont(bytes, 0))
            glyphA = StbTrueTypeSharp.StbTrueType.stbtt_FindGlyphIndex(probe, 'A');
        int at = GlyphOffset(bytes, glyphA);
        // An outline starts with its contour count as a signed 16-bit number. 0x7FFF claims 32767
        // contours, far more than the glyph's data can hold.
        if (damage == "contour count past the glyph")
            BinaryPrimitives.WriteInt16BigEndian(bytes.AsSpan(at), 0x7FFF);
        else
        {
            // A negative count marks a composite glyph. Its first component record follows the
            // 10-byte glyph header: flags at 10, glyph index at 12. Naming the glyph itself would
            // make an unguarded reader recurse without end.
            BinaryPrimitives.WriteInt16BigEndian(bytes.AsSpan(at), -1);
            BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(at + 10), 0x0002); // x/y byte offsets, no more components
            BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(at + 12), (ushort)glyphA);
        }
        var font = Font.Decode("damaged", bytes);

        var glyph = font.GetFace(24).GetGlyph('A');

        Assert.False(font.HasCharacter('A'));
        Assert.True(glyph.isReplacement);
        // Only the damaged glyph is given up; the rest of the font stays usable.
        Assert.True(font.HasCharacter('B'));
    }

    public static TheoryData<string, byte[], string> BadFonts()
    {
        var data = new TheoryData<string, byte[], string>
        {
            { "too short", new byte[5], "file of 5 bytes is too short for a font" },
            { "bad magic", "GIF89a......"u8.ToArray(), "not a TrueType or OpenType font (bad magic)" },
            { "collection", "ttcf\0\0\0\0\0\0\0\0"u8.ToArray(), "font collections are not supported; use a single font file" },
        };
        // 28 bytes hold just the 12-byte header and one 16-byte table record, whose offset is at
        // 20 and length at 24. Offset 20 plus length 100 gives the end of 120 in the message.
        var tablePastEnd = new byte[28];
        BinaryPrimitives.WriteUInt32BigEndian(tablePastEnd, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(tablePastEnd.AsSpan(4), 1);
        "cmap"u8.CopyTo(tablePastEnd.AsSpan(12));
        BinaryPrimitives.WriteUInt32BigEndian(tablePastEnd.AsSpan(20), 20);
        BinaryPrimitives.WriteUInt32BigEndian(tablePastEnd.AsSpan(24), 100);
        data.Add("table past end", tablePastEnd, "table 'cmap' (bytes 20 to 120) runs past the end of the file (28 bytes)");
        var noTables = (byte[])tablePastEnd.Clone();
        // A length of 8 makes the table end exactly at byte 28, which is allowed, so decoding goes
        // on to the check for required tables.
        BinaryPrimitives.WriteUInt32BigEndian(noTables.AsSpan(24), 8);
        data.Add("missing tables", noTables, "required table 'head' is missing");
        // This font lacks 'head' as well, so the expected message also requires the CFF check to
        // come before the one for required tables.
        var cff = (byte[])noTables.Clone();
        "OTTO"u8.CopyTo(cff);
        data.Add("CFF outlines", cff, "fonts with CFF outlines are not supported; use a TrueType-outline font");
        return data;
    }

    [Theory]
    [MemberData(nameof(BadFonts))]
    public void Bad_font_files_are_errors_naming_the_file(string caseName, byte[] bytes, string problem)
    {
        _ = caseName;
        var e = Assert.Throws<AssetFormatException>(() => Font.Decode("f", bytes, "fonts/main.ttf"));

        Assert.Equal("fonts/main.ttf: bad font file: " + problem, e.Message);
    }

    /// <summary>
    /// The table directory at the front survives the cut, but it still describes tables in the lost
    /// half, so the range check must refuse the file.
    /// </summary>
    [SystemFontFact]
    public void Truncated_system_font_is_refused_before_rasterising()
    {
        var bytes = File.ReadAllBytes(Font.FindSystemSansSerifPath()!);

        var e = Assert.Throws<AssetFormatException>(() => Font.Decode("f", bytes[..(bytes.Length / 2)], "half.ttf"));

        Assert.Contains("runs past the end of the file", e.Message);
    }
}
