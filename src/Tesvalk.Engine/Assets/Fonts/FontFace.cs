using StbTrueTypeSharp;

namespace Tesvalk.Engine;

/// <summary>
/// A font at one pixel size: line metrics, glyph metrics, kerning, and a glyph atlas texture
/// (white, coverage in alpha) that glyphs are rasterised into on first use. The atlas grows by
/// doubling and never moves a glyph, so pixel rectangles stay valid; texture coordinates change
/// when it grows, so take them from <see cref="GetUV"/> after the last request.
/// </summary>
public sealed class FontFace
{
    private const int Padding = 1;
    private const int MaxAtlasSize = 4096;

    private readonly Font _font;
    private readonly Dictionary<int, Glyph> _glyphs = new();
    private readonly Dictionary<int, Glyph> _byGlyphIndex = new();
    private int _shelfX, _shelfY, _shelfHeight;
    private readonly int _replacementCodepoint;

    internal FontFace(Font font, int pixelSize)
    {
        _font = font;
        this.pixelSize = pixelSize;
        scale = StbTrueType.stbtt_ScaleForMappingEmToPixels(font.Info, pixelSize);
        ascent = font.unitsAscent * scale;
        descent = font.unitsDescent * scale;
        lineHeight = (font.unitsAscent - font.unitsDescent + font.unitsLineGap) * scale;
        int side = pixelSize <= 24 ? 256 : pixelSize <= 64 ? 512 : 1024;
        atlas = new Texture2D($"{font.Name} {pixelSize}px atlas", side, side, new Color32[side * side]) { filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        _replacementCodepoint = font.HasCharacter(0xFFFD) ? 0xFFFD : font.HasCharacter('?') ? '?' : -1;
        RequestCharacters(" !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~");
    }

    public Font font => _font;

    /// <summary>Pixels per em.</summary>
    public int pixelSize { get; }

    /// <summary>Pixels per font unit.</summary>
    public float scale { get; }

    /// <summary>Pixels above the baseline (positive).</summary>
    public float ascent { get; }

    /// <summary>Pixels below the baseline (negative).</summary>
    public float descent { get; }

    /// <summary>Baseline-to-baseline distance in pixels.</summary>
    public float lineHeight { get; }

    /// <summary>The glyph atlas; its version changes when glyphs are added.</summary>
    public Texture2D atlas { get; }

    /// <summary>
    /// Counts the times the atlas was full and started over empty: glyph rectangles taken before
    /// a change of it are stale, so a mesh built from them is built again.
    /// </summary>
    public int generation { get; private set; }

    /// <summary>Whether the last <see cref="RequestCharacters"/> found more glyphs than one atlas holds; some of that text is then not drawn.</summary>
    public bool overflowed { get; private set; }

    private bool _full;

    /// <summary>
    /// The glyph for <paramref name="codepoint"/>, rasterised on first use. A character the font
    /// lacks gets the replacement glyph (U+FFFD, else "?", else the font's missing-glyph shape) with
    /// <see cref="Glyph.isReplacement"/> set.
    /// </summary>
    public Glyph GetGlyph(int codepoint)
    {
        if (_glyphs.TryGetValue(codepoint, out var g))
            return g;
        int index = codepoint >= 0 ? _font.GlyphIndex(codepoint) : 0;
        if (index == 0)
        {
            var stand = _replacementCodepoint >= 0 ? GetGlyph(_replacementCodepoint) : Rasterise(0, 0);
            g = stand with { codepoint = codepoint, isReplacement = true };
        }
        else
        {
            g = Rasterise(codepoint, index);
        }
        if (!_full) _glyphs[codepoint] = g;
        return g;
    }

    /// <summary>Rasterises every character of <paramref name="text"/> not yet in the atlas; true when any was added.</summary>
    public bool RequestCharacters(string text)
    {
        int before = atlas.version;
        overflowed = false;
        foreach (var rune in (text ?? "").EnumerateRunes())
            GetGlyph(rune.Value);
        if (_full)
        {
            // The atlas filled up on this text: start over with only this text's glyphs, so it
            // draws whole unless it alone needs more than one atlas holds.
            StartOver();
            foreach (var rune in (text ?? "").EnumerateRunes())
                GetGlyph(rune.Value);
            overflowed = _full;
            _full = false;
        }
        if (atlas.version == before)
            return false;
        atlas.Apply();
        return true;
    }

    private void StartOver()
    {
        _glyphs.Clear();
        _byGlyphIndex.Clear();
        _shelfX = _shelfY = _shelfHeight = 0;
        _full = false;
        Array.Clear(atlas.PixelBuffer);
        generation++;
        MarkChanged();
    }

    /// <summary>Extra advance in pixels between <paramref name="left"/> and <paramref name="right"/> (usually 0 or negative).</summary>
    public float GetKerning(int left, int right)
    {
        if (left < 0 || right < 0)
            return 0f;
        return StbTrueType.stbtt_GetCodepointKernAdvance(_font.Info, left, right) * scale;
    }

    /// <summary>Width in pixels of one line of text with kerning (no wrapping).</summary>
    public float MeasureWidth(string text)
    {
        float width = 0f;
        int previous = -1;
        foreach (var rune in (text ?? "").EnumerateRunes())
        {
            if (previous >= 0)
                width += GetKerning(previous, rune.Value);
            width += GetGlyph(rune.Value).advance;
            previous = rune.Value;
        }
        return width;
    }

    /// <summary>The glyph's rectangle in atlas texture coordinates (0 … 1) at the atlas's current size.</summary>
    public Rect GetUV(in Glyph glyph) => new(
        (float)glyph.atlasRect.x / atlas.width, (float)glyph.atlasRect.y / atlas.height,
        (float)glyph.atlasRect.width / atlas.width, (float)glyph.atlasRect.height / atlas.height);

    private Glyph Rasterise(int codepoint, int index)
    {
        if (_byGlyphIndex.TryGetValue(index, out var shared))
            return shared with { codepoint = codepoint };
        var info = _font.Info;
        if (!_font.IsGlyphSafe(index))
        {
            // Even the font's missing-glyph shape is damaged: an empty glyph half an em wide.
            var empty = new Glyph(codepoint, index, pixelSize * 0.5f, 0, 0, 0, 0, default, false);
            _byGlyphIndex[index] = empty;
            return empty;
        }
        int advanceUnits, lsb, x0, y0, x1, y1;
        unsafe
        {
            StbTrueType.stbtt_GetGlyphHMetrics(info, index, &advanceUnits, &lsb);
            StbTrueType.stbtt_GetGlyphBitmapBox(info, index, scale, scale, &x0, &y0, &x1, &y1);
        }
        int w = Math.Max(0, x1 - x0), h = Math.Max(0, y1 - y0);
        // A box far beyond the em square comes from damaged bounds; drawing it would fill the atlas.
        int limit = 4 * pixelSize + 16;
        if (w > limit || h > limit)
            w = h = 0;
        var rect = new RectInt(0, 0, 0, 0);
        if (w > 0 && h > 0 && (_full || !TryAllocate(w, h, out rect)))
        {
            // No room: drawn blank (its advance kept, nothing cached) until the request that needed
            // it starts the atlas over.
            _full = true;
            return new Glyph(codepoint, index, advanceUnits * scale, x0, -y0, 0, 0, default, false);
        }
        if (w > 0 && h > 0)
        {
            var bitmap = new byte[w * h];
            unsafe
            {
                fixed (byte* p = bitmap)
                    StbTrueType.stbtt_MakeGlyphBitmap(info, p, w, h, w, scale, scale, index);
            }
            // The bitmap is top row first; the atlas is bottom row first.
            var pixels = atlas.PixelBuffer;
            int atlasWidth = atlas.width;
            for (int row = 0; row < h; row++)
            {
                int dst = (rect.y + h - 1 - row) * atlasWidth + rect.x;
                for (int col = 0; col < w; col++)
                    pixels[dst + col] = new Color32(255, 255, 255, bitmap[row * w + col]);
            }
        }
        var glyph = new Glyph(codepoint, index, advanceUnits * scale, x0, -y0, w, h, rect, false);
        _byGlyphIndex[index] = glyph;
        return glyph;
    }

    /// <summary>Shelf packing from the bottom row up; the atlas doubles when a glyph does not fit, up to its largest size.</summary>
    private bool TryAllocate(int w, int h, out RectInt rect)
    {
        while (true)
        {
            if (_shelfX + w + Padding > atlas.width)
            {
                _shelfY += _shelfHeight + Padding;
                _shelfX = 0;
                _shelfHeight = 0;
            }
            if (_shelfX + w + Padding <= atlas.width && _shelfY + h + Padding <= atlas.height)
            {
                rect = new RectInt(_shelfX + Padding, _shelfY + Padding, w, h);
                _shelfX += w + Padding;
                _shelfHeight = Math.Max(_shelfHeight, h);
                MarkChanged();
                return true;
            }
            if (atlas.width >= MaxAtlasSize && atlas.height >= MaxAtlasSize)
            {
                rect = default;
                return false;
            }
            // Texts already laid out on this atlas hold coordinates for its old size.
            DrawChanges.Mark();
            // Taller first: existing shelves keep their rows, and a new shelf starts above them.
            if (atlas.height <= atlas.width)
                atlas.GrowKeepingPixels(atlas.width, Math.Min(MaxAtlasSize, atlas.height * 2));
            else
            {
                atlas.GrowKeepingPixels(Math.Min(MaxAtlasSize, atlas.width * 2), atlas.height);
                _shelfX = atlas.width; // force a new shelf that spans the new width
            }
        }
    }

    private void MarkChanged() => atlas.Apply();
}
