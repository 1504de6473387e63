using System.Text;

namespace Tesvalk.Engine.UI;

/// <summary>
/// Draws a string in a font: one quad per visible glyph (so mesh effects see each glyph), aligned in
/// the rectangle, wrapped at spaces when <see cref="horizontalOverflow"/> is <see cref="HorizontalWrapMode.Wrap"/>.
/// A character the font lacks is drawn as the font's replacement glyph, with one warning. Text
/// without a font is drawn in the <see cref="FallbackFont"/>. A derived text may lay out a text of
/// its own (<see cref="displayText"/>) with inline boxes in it: each
/// <see cref="InlineBoxCharacter"/> keeps room for the next of <see cref="inlineBoxes"/> in the line
/// flow, and <see cref="OnInlineBoxesPlaced"/> hears where they went.
/// </summary>
public class Text : Graphic
{
    /// <summary>Stands for an inline box in <see cref="displayText"/> (U+FFFC, the object replacement character).</summary>
    public const char InlineBoxCharacter = '\uFFFC';

    private static readonly List<(int Start, int End, float Width)> s_lines = new();
    // Per line: how far its boxes reach beyond the font above and below the baseline.
    private static readonly List<(float Above, float Below)> s_lineGrowth = new();
    private static readonly List<InlineBoxPlacement> s_placed = new();

    private Font? _font;
    private string _text = "";
    private int _fontSize = 14;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;
    private VerticalWrapMode _verticalOverflow = VerticalWrapMode.Truncate;
    private float _lineSpacing = 1f;
    private int _builtAtlasWidth, _builtAtlasHeight;
    private bool _warnedMissing;
    private bool _warnedNoFont;
    private bool _warnedSize;
    private bool _warnedOverflow;
    private int _builtGeneration;

    [Serialized]
    public Font? font
    {
        get => _font is { IsDestroyed: false } f ? f : null;
        set { if (ReferenceEquals(_font, value)) return; _font = value; _warnedMissing = false; SetAllDirty(); }
    }

    [Serialized]
    public virtual string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (string.Equals(_text, value, StringComparison.Ordinal)) return;
            _text = value;
            SetVerticesDirty();
            SetLayoutDirty();
        }
    }

    /// <summary>Pixels per em, in canvas units; values below 1 count as 1.</summary>
    [Serialized]
    public int fontSize
    {
        get => _fontSize;
        set
        {
            int v = Math.Clamp(value, 1, Font.MaxPixelSize);
            if (value > Font.MaxPixelSize && !_warnedSize)
            {
                _warnedSize = true;
                EngineLog.LogWarning($"Text at '{ObjectPath}': font size {value} is more than the {Font.MaxPixelSize} the glyph cache draws; {Font.MaxPixelSize} is used.", this);
            }
            if (_fontSize == v) return;
            _fontSize = v;
            SetAllDirty();
        }
    }

    [Serialized]
    public TextAnchor alignment
    {
        get => _alignment;
        set { if (_alignment == value) return; _alignment = value; SetVerticesDirty(); }
    }

    [Serialized]
    public HorizontalWrapMode horizontalOverflow
    {
        get => _horizontalOverflow;
        set { if (_horizontalOverflow == value) return; _horizontalOverflow = value; SetVerticesDirty(); }
    }

    [Serialized]
    public VerticalWrapMode verticalOverflow
    {
        get => _verticalOverflow;
        set { if (_verticalOverflow == value) return; _verticalOverflow = value; SetVerticesDirty(); }
    }

    [Serialized]
    public float lineSpacing
    {
        get => _lineSpacing;
        set { if (!float.IsFinite(value) || _lineSpacing == value) return; _lineSpacing = value; SetVerticesDirty(); }
    }

    /// <summary>The face the text is drawn with: its font's, else the fallback font's; null when neither exists.</summary>
    public FontFace? fontFace => (font ?? FallbackFont.Get())?.GetFace(Math.Clamp(_fontSize, 1, Font.MaxPixelSize));

    public override Texture? mainTexture => fontFace?.atlas;

    /// <summary>What is laid out and drawn: <see cref="text"/>, unless a derived text shows something else (its markup taken out).</summary>
    protected virtual string displayText => _text;

    /// <summary>The inline boxes of <see cref="displayText"/>, in order; a box character past them draws as a glyph.</summary>
    protected virtual ReadOnlySpan<InlineBox> inlineBoxes => ReadOnlySpan<InlineBox>.Empty;

    /// <summary>Called while the mesh is built, with where each inline box went; boxes on lines cut by truncation are not among them.</summary>
    protected virtual void OnInlineBoxesPlaced(ReadOnlySpan<InlineBoxPlacement> placed) { }

    /// <summary>Width of the longest line without wrapping, in canvas units.</summary>
    public float preferredWidth
    {
        get
        {
            if (fontFace is not { } face) return 0f;
            float max = 0f;
            if (inlineBoxes.IsEmpty)
            {
                foreach (var line in displayText.Split('\n')) max = MathF.Max(max, face.MeasureWidth(line));
                return max;
            }
            LineBreaking.Break(face, displayText, 0f, s_lines, LineBreaking.GlyphAdvance, inlineBoxes);
            foreach (var line in s_lines) max = MathF.Max(max, line.Width);
            return max;
        }
    }

    internal override void CheckExternalChanges()
    {
        if (fontFace is not { } face || (face.atlas.width == _builtAtlasWidth && face.atlas.height == _builtAtlasHeight && face.generation == _builtGeneration)) return;
        // Noted at once: an empty text never reaches the mesh building that notes it, and would
        // otherwise be rebuilt in every layout phase.
        _builtGeneration = face.generation;
        _builtAtlasWidth = face.atlas.width;
        _builtAtlasHeight = face.atlas.height;
        RebuildInThisPhase();
    }

    protected override void OnPopulateMesh(UIMeshBuilder mesh)
    {
        s_placed.Clear();
        try
        {
            PopulateGlyphs(mesh);
        }
        finally
        {
            OnInlineBoxesPlaced(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(s_placed));
            s_placed.Clear();
        }
    }

    private void PopulateGlyphs(UIMeshBuilder mesh)
    {
        mesh.Clear();
        string shown = displayText;
        if (shown.Length == 0) return;
        var boxes = inlineBoxes;
        var face = fontFace;
        if (face is null)
        {
            if (!_warnedNoFont)
            {
                _warnedNoFont = true;
                EngineLog.LogWarning($"Text at '{ObjectPath}': no font is set; the text is not drawn.", this);
            }
            return;
        }
        _warnedNoFont = false;
        face.RequestCharacters(shown);
        if (face.overflowed && !_warnedOverflow)
        {
            _warnedOverflow = true;
            EngineLog.LogWarning($"Text at '{ObjectPath}': its characters at {face.pixelSize} px need more than one glyph atlas holds; some are not drawn.", this);
        }
        _builtGeneration = face.generation;
        _builtAtlasWidth = face.atlas.width;
        _builtAtlasHeight = face.atlas.height;
        var rect = GetPixelAdjustedRect();
        LineBreaking.Break(face, shown, _horizontalOverflow == HorizontalWrapMode.Wrap ? rect.width : 0f, s_lines, LineBreaking.GlyphAdvance, boxes);
        float lineHeight = face.lineHeight * _lineSpacing;
        float blockHeight = face.ascent - face.descent + lineHeight * (s_lines.Count - 1) + MeasureGrowth(face, shown, boxes);
        int a = (int)_alignment;
        int column = a % 3, row = a / 3;
        float top = row switch
        {
            0 => rect.yMax,
            1 => rect.center.y + blockHeight * 0.5f,
            _ => rect.yMin + blockHeight,
        };
        var c = vertexColor;
        int ordinal = 0;
        float grown = 0f;
        for (int li = 0; li < s_lines.Count; li++)
        {
            var (start, end, width) = s_lines[li];
            var (above, below) = s_lineGrowth[li];
            grown += above + (li > 0 ? s_lineGrowth[li - 1].Below : 0f);
            float baseline = top - face.ascent - lineHeight * li - grown;
            if (_verticalOverflow == VerticalWrapMode.Truncate && (baseline + face.descent - below < rect.yMin - 0.5f || baseline + face.ascent + above > rect.yMax + 0.5f) && li > 0) break;
            float pen = column switch
            {
                0 => rect.xMin,
                1 => rect.center.x - width * 0.5f,
                _ => rect.xMax - width,
            };
            int previous = -1;
            for (int i = start; i < end;)
            {
                var rune = Rune.GetRuneAt(shown, i);
                i += rune.Utf16SequenceLength;
                if (rune.Value == InlineBoxCharacter && ordinal < boxes.Length)
                {
                    var box = boxes[ordinal];
                    s_placed.Add(new InlineBoxPlacement(ordinal, new Rect(pen, baseline - box.descent, box.advance, box.ascent + box.descent), li));
                    ordinal++;
                    pen += box.advance;
                    previous = -1;
                    continue;
                }
                if (previous >= 0) pen += face.GetKerning(previous, rune.Value);
                previous = rune.Value;
                var glyph = face.GetGlyph(rune.Value);
                if (glyph.isReplacement && !_warnedMissing && rune.Value != '\r' && rune.Value != '\t')
                {
                    _warnedMissing = true;
                    EngineLog.LogWarning($"Text at '{ObjectPath}': the font '{face.font.Name}' has no glyph for U+{rune.Value:X4}; a replacement glyph is drawn.", this);
                }
                if (glyph.width > 0 && glyph.height > 0)
                {
                    var uv = face.GetUV(glyph);
                    float x0 = pen + glyph.bearingX, y1 = baseline + glyph.top;
                    mesh.AddQuad(new Vector2(x0, y1 - glyph.height), new Vector2(x0 + glyph.width, y1), c, uv.min, uv.max);
                }
                pen += glyph.advance;
            }
        }
    }

    /// <summary>
    /// Fills the growth of each line of the last break: how far its boxes reach above the font's
    /// ascent and below its descent. Returns the total, which the block's height adds.
    /// </summary>
    private static float MeasureGrowth(FontFace face, string shown, ReadOnlySpan<InlineBox> boxes)
    {
        s_lineGrowth.Clear();
        float total = 0f;
        int ordinal = 0;
        foreach (var (start, end, _) in s_lines)
        {
            float above = 0f, below = 0f;
            for (int i = start; i < end && ordinal < boxes.Length; i++)
            {
                if (shown[i] != InlineBoxCharacter) continue;
                var box = boxes[ordinal++];
                above = MathF.Max(above, box.ascent - face.ascent);
                below = MathF.Max(below, box.descent + face.descent);
            }
            s_lineGrowth.Add((above, below));
            total += above + below;
        }
        return total;
    }
}
