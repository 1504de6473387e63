/*
 * Reads the header and table directory of a font in memory, then tests the tables against each
 * other, throwing AssetFormatException at the first mismatch and returning nothing on success.
 * Order matters: the directory loop proves every table range lies in the array, the presence and
 * minimum-length tests follow, and only then are counts read from inside tables. Those counts then
 * size the metric and glyph location checks. The bytes are only read, never changed.
 */
using System.Buffers.Binary;

namespace Tesvalk.Engine;

/// <summary>
/// Structural checks of an sfnt font file (the TrueType/OpenType table directory, big-endian) made
/// before the rasteriser, which follows offsets without bounds checks, is given the bytes: every
/// table lies inside the file, the required tables exist, and the glyph location table points
/// inside the glyph data.
/// </summary>
internal static class FontFileCheck
{
    public static void Validate(byte[] bytes, string sourceName)
    {
        if (bytes.Length < 12)
            throw Fail(sourceName, $"file of {bytes.Length} bytes is too short for a font");
        uint version = BinaryPrimitives.ReadUInt32BigEndian(bytes);
        if (version == 0x74746366) // "ttcf"
            throw Fail(sourceName, "font collections are not supported; use a single font file");
        if (version != 0x00010000 && version != 0x74727565 /* "true" */ && version != 0x4F54544F /* "OTTO" */)
            throw Fail(sourceName, "not a TrueType or OpenType font (bad magic)");
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(4));
        // The header takes 12 bytes and each record 16, so 10 tables need at least 172 bytes; this
        // bounds every slice in the loop below.
        if (numTables == 0 || 12L + numTables * 16L > bytes.Length)
            throw Fail(sourceName, $"table directory of {numTables} tables runs past the end of the file");

        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (int i = 0; i < numTables; i++)
        {
            var record = bytes.AsSpan(12 + i * 16, 16);
            string tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            // Adding as long stops two large uint values from wrapping to a small sum. Passing
            // also means both fit in an int, so the casts below lose nothing.
            if ((long)offset + length > bytes.Length)
                throw Fail(sourceName, $"table '{tag}' (bytes {offset} to {(long)offset + length}) runs past the end of the file ({bytes.Length} bytes)");
            // When a tag is repeated, the first record wins, though later ones are still
            // range-checked.
            tables.TryAdd(tag, ((int)offset, (int)length));
        }

        foreach (var required in new[] { "cmap", "head", "hhea", "hmtx", "maxp" })
            if (!tables.ContainsKey(required))
                throw Fail(sourceName, $"required table '{required}' is missing");
        // These minimums cover the fixed-position reads below, the furthest being the two bytes at
        // offset 50 of 'head'.
        Require(tables, "head", 54, sourceName);
        Require(tables, "hhea", 36, sourceName);
        Require(tables, "maxp", 6, sourceName);

        int numGlyphs = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(tables["maxp"].Offset + 4));
        int numHMetrics = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(tables["hhea"].Offset + 34));
        if (numHMetrics == 0 || numHMetrics > numGlyphs)
            throw Fail(sourceName, $"{numHMetrics} horizontal metrics for {numGlyphs} glyphs");
        // Full metrics take 4 bytes and each remaining glyph 2: 100 glyphs with 40 metrics need
        // 160 + 120 = 280.
        if (tables["hmtx"].Length < numHMetrics * 4 + (numGlyphs - numHMetrics) * 2)
            throw Fail(sourceName, "table 'hmtx' is shorter than its glyph count needs");

        if (tables.ContainsKey("CFF "))
            return;
        if (!tables.TryGetValue("glyf", out var glyf) || !tables.TryGetValue("loca", out var loca))
            throw Fail(sourceName, "neither 'glyf'/'loca' nor 'CFF ' outlines are present");
        int locFormat = BinaryPrimitives.ReadInt16BigEndian(bytes.AsSpan(tables["head"].Offset + 50));
        int entrySize = locFormat == 0 ? 2 : locFormat == 1 ? 4 : throw Fail(sourceName, $"glyph location format {locFormat}");
        if (loca.Length < (numGlyphs + 1) * entrySize)
            throw Fail(sourceName, "table 'loca' is shorter than its glyph count needs");
        // The table holds one more entry than there are glyphs, hence the inclusive bound.
        for (int g = 0; g <= numGlyphs; g++)
        {
            // Short entries store half the offset, so 300 means byte 600.
            long at = entrySize == 2
                ? BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(loca.Offset + g * 2)) * 2L
                : BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(loca.Offset + g * 4));
            if (at > glyf.Length)
                throw Fail(sourceName, $"glyph {g} starts at byte {at} of 'glyf', which has {glyf.Length}");
        }
    }

    /// <summary>
    /// Indexes the dictionary directly, so the tag must already be known to exist.
    /// </summary>
    private static void Require(Dictionary<string, (int Offset, int Length)> tables, string tag, int minLength, string sourceName)
    {
        if (tables[tag].Length < minLength)
            throw Fail(sourceName, $"table '{tag}' is {tables[tag].Length} bytes, at least {minLength} expected");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in a throw expression.
    /// </summary>
    private static AssetFormatException Fail(string sourceName, string problem) => new(sourceName, "bad font file: " + problem);
}
