using System.Runtime.CompilerServices;
using System.Text;

namespace Tesvalk.Engine.ImmediateUI;

/// <summary>
/// Line breaking and measuring of control texts, cached per text instance: an immediate-mode UI
/// lays the same texts out every frame, and a console of a thousand lines must not measure a
/// thousand texts per frame. An entry is laid out again only when its face or wrap width changes,
/// and entries unused for a while are dropped.
/// </summary>
internal static class ImmediateText
{

    internal sealed class TextLayout
    {
        public FontFace? Face;
        public int PixelSize;
        public float WrapWidth;
        public (int Start, int End, float Width)[] Lines = [];
        public int LineCount;
        public float Width, Height, LineHeight, Ascent;
        public int LastUsed;
    }

    private const int KeepFrames = 120;
    private static readonly Dictionary<string, TextLayout> s_cache = new(ReferenceEqualityComparer.Instance);
    private static int s_frame;
    private static readonly List<(int Start, int End, float Width)> s_scratch = new();
    private static readonly Func<FontFace, int, float> s_advance = Advance;

    /// <summary>The tab stop: four spaces.</summary>
    internal const int TabSpaces = 4;

    internal static FontFace? FaceFor(ImmediateStyle style, out int size)
    {
        var skin = Immediate.skin;
        size = Math.Clamp(style.fontSize > 0 ? style.fontSize : skin.fontSize, 1, 512);
        var font = style.font is { IsDestroyed: false } f ? f : skin.font is { IsDestroyed: false } s ? s : FallbackFont.Get();
        return font?.GetFace(size);
    }

    /// <summary>The text broken into lines for <paramref name="wrapWidth"/> pixels (0 or less: no wrapping).</summary>
    internal static TextLayout Layout(ImmediateStyle style, string text, float wrapWidth)
    {
        text ??= "";
        var face = FaceFor(style, out int size);
        if (wrapWidth < 0) wrapWidth = 0;
        if (!s_cache.TryGetValue(text, out var layout))
        {
            layout = new TextLayout();
            s_cache[text] = layout;
            Build(layout, text, face, size, wrapWidth);
        }
        else if (!ReferenceEquals(layout.Face, face) || layout.PixelSize != size || MathF.Abs(layout.WrapWidth - wrapWidth) > 0.5f)
        {
            Build(layout, text, face, size, wrapWidth);
        }
        layout.LastUsed = s_frame;
        return layout;
    }

    /// <summary>Once per frame: drops the layouts of texts not shown for a while (a cleared console's lines).</summary>
    internal static void EndFrame()
    {
        s_frame++;
        if (s_frame % KeepFrames != 0) return;
        foreach (var (text, layout) in s_cache)
        {
            if (s_frame - layout.LastUsed > KeepFrames) s_cache.Remove(text);
        }
    }

    internal static float Advance(FontFace face, int codepoint) => codepoint switch
    {
        '\t' => face.GetGlyph(' ').advance * TabSpaces,
        '\r' => 0f,
        _ => face.GetGlyph(codepoint).advance,
    };

    private static void Build(TextLayout layout, string text, FontFace? face, int size, float wrapWidth)
    {
        layout.Face = face;
        layout.PixelSize = size;
        layout.WrapWidth = wrapWidth;
        s_scratch.Clear();
        if (face is null)
        {
            // No font on this system: lines by line breaks, widths estimated, nothing is drawn.
            int start = 0;
            for (int i = 0; i <= text.Length; i++)
            {
                if (i == text.Length || text[i] == '\n')
                {
                    s_scratch.Add((start, i, (i - start) * size * 0.55f));
                    start = i + 1;
                }
            }
            Finish(layout, size * 1.2f, size * 0.95f);
            return;
        }
        face.RequestCharacters(text);
        LineBreaking.Break(face, text, wrapWidth, s_scratch, s_advance);
        Finish(layout, face.lineHeight, face.ascent);
    }

    private static void Finish(TextLayout layout, float lineHeight, float ascent)
    {
        int n = s_scratch.Count;
        if (layout.Lines.Length < n || layout.Lines.Length > 4 * n + 16) layout.Lines = new (int, int, float)[n];
        float width = 0f;
        for (int i = 0; i < n; i++)
        {
            layout.Lines[i] = s_scratch[i];
            if (s_scratch[i].Width > width) width = s_scratch[i].Width;
        }
        layout.LineCount = n;
        layout.Width = MathF.Ceiling(width);
        layout.LineHeight = lineHeight;
        layout.Ascent = ascent;
        layout.Height = MathF.Ceiling(lineHeight * n);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool IsEmpty(string? text) => string.IsNullOrEmpty(text);
}
