using System.Buffers.Binary;

namespace Tesvalk.Engine;

/// <summary>
/// Bounds checks for a TrueType file (the sfnt tables of the TrueType and OpenType specifications,
/// big-endian) before the rasteriser, which follows offsets through raw pointers, touches it. A
/// damaged font must be an error, never a read outside the file, so:
/// <list type="bullet">
/// <item>the table directory, the required tables, horizontal metrics and glyph locations are
/// checked when the font is loaded;</item>
/// <item>the character map subtable the rasteriser will use is checked for every read it can make,
/// and its binary-search header is rewritten to the values its segment count implies;</item>
/// <item>each glyph outline is walked once, on first use, exactly as the rasteriser will read it
/// (flags, coordinates, components and their nesting); a glyph that fails is treated as missing;</item>
/// <item>of the kerning sources only the 'kern' table is used, after its pair list is checked; the
/// far larger 'GPOS' parser stays switched off.</item>
/// </list>
/// Fonts with CFF outlines are refused: their charstring interpreter is not worth the exposure.
/// </summary>
internal sealed class FontTables
{
    private const int MaxComponentDepth = 8;

    private readonly byte[] _data;
    private readonly int _glyf, _loca, _locaEntrySize;
    private readonly byte[] _glyphState; // 0 unchecked, 1 good, 2 bad

    private FontTables(byte[] data, int numGlyphs, int glyf, int loca, int locaEntrySize, bool kernUsable)
    {
        _data = data;
        NumGlyphs = numGlyphs;
        _glyf = glyf;
        _loca = loca;
        _locaEntrySize = locaEntrySize;
        KernUsable = kernUsable;
        _glyphState = new byte[numGlyphs];
    }

    public int NumGlyphs { get; }

    /// <summary>False when the 'kern' table is absent or damaged: the rasteriser must not read it.</summary>
    public bool KernUsable { get; }

    /// <summary>The absolute offset of the character map subtable the rasteriser picks.</summary>
    public int IndexMap { get; private set; }

    /// <summary>
    /// Checks <paramref name="data"/> (a private copy: the character map header may be rewritten)
    /// and returns what the per-glyph checks need.
    /// </summary>
    public static FontTables Validate(byte[] data, string sourceName)
    {
        if (data.Length < 12)
            throw Fail(sourceName, $"file of {data.Length} bytes is too short for a font");
        uint version = U32(data, 0);
        if (version == 0x74746366) // "ttcf"
            throw Fail(sourceName, "font collections are not supported; use a single font file");
        if (version == 0x4F54544F) // "OTTO"
            throw Fail(sourceName, "fonts with CFF outlines are not supported; use a TrueType-outline font");
        if (version != 0x00010000 && version != 0x74727565 /* "true" */)
            throw Fail(sourceName, "not a TrueType or OpenType font (bad magic)");
        int numTables = U16(data, 4);
        if (numTables == 0 || 12L + numTables * 16L > data.Length)
            throw Fail(sourceName, $"table directory of {numTables} tables runs past the end of the file");

        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (int i = 0; i < numTables; i++)
        {
            int record = 12 + i * 16;
            string tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            uint offset = U32(data, record + 8), length = U32(data, record + 12);
            if ((long)offset + length > data.Length)
                throw Fail(sourceName, $"table '{tag}' (bytes {offset} to {(long)offset + length}) runs past the end of the file ({data.Length} bytes)");
            tables.TryAdd(tag, ((int)offset, (int)length));
        }
        foreach (var required in new[] { "cmap", "head", "hhea", "hmtx", "maxp", "loca", "glyf" })
            if (!tables.ContainsKey(required))
                throw Fail(sourceName, $"required table '{required}' is missing");
        Require(tables, "head", 54, sourceName);
        Require(tables, "hhea", 36, sourceName);
        Require(tables, "maxp", 6, sourceName);

        int numGlyphs = U16(data, tables["maxp"].Offset + 4);
        int numHMetrics = U16(data, tables["hhea"].Offset + 34);
        if (numGlyphs == 0 || numHMetrics == 0 || numHMetrics > numGlyphs)
            throw Fail(sourceName, $"{numHMetrics} horizontal metrics for {numGlyphs} glyphs");
        if (tables["hmtx"].Length < numHMetrics * 4 + (numGlyphs - numHMetrics) * 2)
            throw Fail(sourceName, "table 'hmtx' is shorter than its glyph count needs");

        var glyf = tables["glyf"];
        var loca = tables["loca"];
        int locFormat = (short)U16(data, tables["head"].Offset + 50);
        int entrySize = locFormat == 0 ? 2 : locFormat == 1 ? 4 : throw Fail(sourceName, $"glyph location format {locFormat}");
        if (loca.Length < (numGlyphs + 1) * entrySize)
            throw Fail(sourceName, "table 'loca' is shorter than its glyph count needs");
        for (int g = 0; g <= numGlyphs; g++)
        {
            long at = entrySize == 2 ? U16(data, loca.Offset + g * 2) * 2L : U32(data, loca.Offset + g * 4);
            if (at > glyf.Length)
                throw Fail(sourceName, $"glyph {g} starts at byte {at} of 'glyf', which has {glyf.Length}");
        }

        bool kernUsable = false;
        if (tables.TryGetValue("kern", out var kern) && kern.Length >= 18)
        {
            // The rasteriser reads the first subtable's pair list only: nPairs at 10, pairs from 18.
            int pairs = U16(data, kern.Offset + 10);
            kernUsable = 18L + pairs * 6L <= kern.Length;
        }

        var result = new FontTables(data, numGlyphs, glyf.Offset, loca.Offset, entrySize, kernUsable);
        result.IndexMap = CheckCharacterMap(data, tables["cmap"], sourceName);
        return result;
    }

    /// <summary>True when the glyph's outline can be read without leaving its bytes; checked once per glyph.</summary>
    public bool IsGlyphSafe(int glyph) => glyph >= 0 && glyph < NumGlyphs && Check(glyph, 0);

    private bool Check(int glyph, int depth)
    {
        if (_glyphState[glyph] != 0)
            return _glyphState[glyph] == 1;
        // Marked bad while being walked, so a component that refers back to it fails the cycle.
        _glyphState[glyph] = 2;
        bool ok = depth <= MaxComponentDepth && WalkOutline(glyph, depth);
        _glyphState[glyph] = ok ? (byte)1 : (byte)2;
        return ok;
    }

    private bool WalkOutline(int glyph, int depth)
    {
        long start = _glyf + GlyphLocation(glyph), end = _glyf + GlyphLocation(glyph + 1);
        if (start == end)
            return true; // no outline
        if (start > end || end - start < 10)
            return false;
        int contours = (short)U16(_data, (int)start);
        long p = start + 10;
        if (contours == 0)
            return true;
        if (contours < 0)
            return WalkComposite(p, end, depth);

        if (p + contours * 2L + 2 > end)
            return false;
        int previous = -1;
        for (int c = 0; c < contours; c++)
        {
            int last = U16(_data, (int)(p + c * 2));
            if (last < previous)
                return false;
            previous = last;
        }
        int points = previous + 1;
        p += contours * 2L;
        int instructions = U16(_data, (int)p);
        p += 2 + instructions;
        if (p > end)
            return false;

        var flags = new byte[points];
        for (int i = 0; i < points;)
        {
            if (p >= end)
                return false;
            byte f = _data[p++];
            int repeat = 0;
            if ((f & 8) != 0)
            {
                if (p >= end)
                    return false;
                repeat = _data[p++];
            }
            for (int r = 0; r <= repeat && i < points; r++)
                flags[i++] = f;
        }
        foreach (byte f in flags)
            p += (f & 2) != 0 ? 1 : (f & 16) != 0 ? 0 : 2;
        foreach (byte f in flags)
            p += (f & 4) != 0 ? 1 : (f & 32) != 0 ? 0 : 2;
        return p <= end;
    }

    private bool WalkComposite(long p, long end, int depth)
    {
        while (true)
        {
            if (p + 4 > end)
                return false;
            int flags = U16(_data, (int)p);
            int component = (short)U16(_data, (int)(p + 2));
            p += 4;
            // Components placed by matching points are not read by the rasteriser's outline walk.
            if ((flags & 2) == 0)
                return false;
            p += (flags & 1) != 0 ? 4 : 2;
            if ((flags & 8) != 0)
                p += 2;
            else if ((flags & 64) != 0)
                p += 4;
            else if ((flags & 128) != 0)
                p += 8;
            if (p > end)
                return false;
            if (component < 0 || component >= NumGlyphs || !Check(component, depth + 1))
                return false;
            if ((flags & 32) == 0)
                return true;
        }
    }

    private long GlyphLocation(int glyph) =>
        _locaEntrySize == 2 ? U16(_data, _loca + glyph * 2) * 2L : U32(_data, _loca + glyph * 4);

    /// <summary>
    /// Picks the character map subtable as the rasteriser does (the last Unicode one: platform 0, or
    /// platform 3 with encoding 1 or 10) and checks every read its lookup of any code point can make.
    /// </summary>
    private static int CheckCharacterMap(byte[] data, (int Offset, int Length) cmap, string sourceName)
    {
        if (cmap.Length < 4)
            throw Fail(sourceName, "table 'cmap' is too short");
        int count = U16(data, cmap.Offset + 2);
        if (4L + count * 8L > cmap.Length)
            throw Fail(sourceName, $"table 'cmap' lists {count} subtables but is only {cmap.Length} bytes");
        long indexMap = 0;
        for (int i = 0; i < count; i++)
        {
            int record = cmap.Offset + 4 + 8 * i;
            int platform = U16(data, record), encoding = U16(data, record + 2);
            if (platform == 0 || (platform == 3 && encoding is 1 or 10))
                indexMap = cmap.Offset + (long)U32(data, record + 4);
        }
        if (indexMap == 0)
            throw Fail(sourceName, "no Unicode character map");
        if (indexMap + 16 > data.Length)
            throw Fail(sourceName, "the character map subtable runs past the end of the file");
        int at = (int)indexMap;
        int format = U16(data, at);
        switch (format)
        {
            case 0:
                if (at + (long)U16(data, at + 2) > data.Length)
                    throw Fail(sourceName, "the character map (format 0) runs past the end of the file");
                break;
            case 6:
                if (at + 10L + U16(data, at + 8) * 2L > data.Length)
                    throw Fail(sourceName, "the character map (format 6) runs past the end of the file");
                break;
            case 12:
            case 13:
                if (at + 16L + U32(data, at + 12) * 12L > data.Length)
                    throw Fail(sourceName, $"the character map (format {format}) runs past the end of the file");
                break;
            case 4:
                CheckSegmentMap(data, at, sourceName);
                break;
            default:
                throw Fail(sourceName, $"character map format {format} is not supported");
        }
        return at;
    }

    private static void CheckSegmentMap(byte[] data, int at, string sourceName)
    {
        int segments = U16(data, at + 6) >> 1;
        if (segments == 0 || at + 16L + segments * 8L > data.Length)
            throw Fail(sourceName, "the character map (format 4) runs past the end of the file");
        // The lookup's binary search trusts these three header values; writing the ones the
        // segment count implies keeps every probe inside the segment arrays.
        int power = 1, log = 0;
        while (power * 2 <= segments)
        {
            power *= 2;
            log++;
        }
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(at + 8), (ushort)(power * 2));
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(at + 10), (ushort)log);
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(at + 12), (ushort)(segments * 2 - power * 2));

        int ends = at + 14, starts = at + 16 + segments * 2, rangeOffsets = at + 16 + segments * 6;
        // Ascending segment ends closed by U+FFFF, as the format requires, keep the segment found
        // for a code point one that contains it, so each glyph-array read stays inside its segment.
        for (int s = 1; s < segments; s++)
            if (U16(data, ends + s * 2) < U16(data, ends + (s - 1) * 2))
                throw Fail(sourceName, "the character map (format 4) segments are not in order");
        if (U16(data, ends + (segments - 1) * 2) != 0xFFFF)
            throw Fail(sourceName, "the character map (format 4) does not end with the U+FFFF segment");
        for (int s = 0; s < segments; s++)
        {
            int first = U16(data, starts + s * 2), last = U16(data, ends + s * 2);
            int rangeOffset = U16(data, rangeOffsets + s * 2);
            if (rangeOffset == 0 || first > last)
                continue;
            long lastRead = rangeOffsets + s * 2L + rangeOffset + (last - first) * 2L + 2;
            if (lastRead > data.Length)
                throw Fail(sourceName, $"character map segment {s} (U+{first:X4} to U+{last:X4}) points past the end of the file");
        }
    }

    private static void Require(Dictionary<string, (int Offset, int Length)> tables, string tag, int minLength, string sourceName)
    {
        if (tables[tag].Length < minLength)
            throw Fail(sourceName, $"table '{tag}' is {tables[tag].Length} bytes, at least {minLength} expected");
    }

    private static int U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

    private static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));

    private static AssetFormatException Fail(string sourceName, string problem) => new(sourceName, "bad font file: " + problem);
}
