using System.Text;

namespace Tesvalk.Engine.UI;

/// <summary>
/// Draws a string in a font: one quad per visible glyph (so mesh effects see each glyph), aligned in
/// the rectangle, wrapped at spaces when <see cref="horizontalOverflow"/> is <see cref="HorizontalWrapMode.Wrap"/>.
/// A character the font lacks is drawn as the font's replacement glyph, with one warning. Text
/// without a font is drawn in the <see cref="FallbackFont"/>.
/// </summary>
public class Text : Graphic
{
    private static readonly List<(int Start, int End, float Width)> s_lines = new();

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

    /// <summary>Width of the longest line without wrapping, in canvas units.</summary>
    public float preferredWidth
    {
        get
        {
            if (fontFace is not { } face) return 0f;
            float max = 0f;
            foreach (var line in _text.Split('\n')) max = MathF.Max(max, face.MeasureWidth(line));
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
        mesh.Clear();
        if (_text.Length == 0) return;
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
        face.RequestCharacters(_text);
        if (face.overflowed && !_warnedOverflow)
        {
            _warnedOverflow = true;
            EngineLog.LogWarning($"Text at '{ObjectPath}': its characters at {face.pixelSize} px need more than one glyph atlas holds; some are not drawn.", this);
        }
        _builtGeneration = face.generation;
        _builtAtlasWidth = face.atlas.width;
        _builtAtlasHeight = face.atlas.height;
        var rect = GetPixelAdjustedRect();
        BreakLines(face, rect.width);
        float lineHeight = face.lineHeight * _lineSpacing;
        float blockHeight = face.ascent - face.descent + lineHeight * (s_lines.Count - 1);
        int a = (int)_alignment;
        int column = a % 3, row = a / 3;
        float top = row switch
        {
            0 => rect.yMax,
            1 => rect.center.y + blockHeight * 0.5f,
            _ => rect.yMin + blockHeight,
        };
        var c = vertexColor;
        for (int li = 0; li < s_lines.Count; li++)
        {
            var (start, end, width) = s_lines[li];
            float baseline = top - face.ascent - lineHeight * li;
            if (_verticalOverflow == VerticalWrapMode.Truncate && (baseline + face.descent < rect.yMin - 0.5f || baseline + face.ascent > rect.yMax + 0.5f) && li > 0) break;
            float pen = column switch
            {
                0 => rect.xMin,
                1 => rect.center.x - width * 0.5f,
                _ => rect.xMax - width,
            };
            int previous = -1;
            for (int i = start; i < end;)
            {
                var rune = Rune.GetRuneAt(_text, i);
                i += rune.Utf16SequenceLength;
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

    /// <summary>Splits the text into lines at line breaks and, when wrapping, at the last space that fits.</summary>
    private void BreakLines(FontFace face, float maxWidth) =>
        LineBreaking.Break(face, _text, _horizontalOverflow == HorizontalWrapMode.Wrap ? maxWidth : 0f, s_lines, LineBreaking.GlyphAdvance);
}
