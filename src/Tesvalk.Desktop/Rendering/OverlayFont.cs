using Raylib_cs;
using Color = Raylib_cs.Color;
using Font = Raylib_cs.Font;

namespace Tesvalk.Desktop.Rendering;

/// <summary>
/// The font of the window's own texts (the error panel, statistics): the system sans-serif when
/// there is one, else the window library's built-in font. Independent of the game's fonts, so it
/// works when the game did not load at all. The system font is rasterised again whenever a text
/// brings characters it lacks (see <see cref="GlyphSet"/>); the built-in font is ASCII only.
/// </summary>
internal sealed class OverlayFont : IDisposable
{
    public const int Size = 18;

    private readonly string? _path;
    private readonly GlyphSet _glyphs = new();
    private readonly int _rasterSize;
    private Font _font;
    private bool _owned;

    /// <summary>A font rasterised at <paramref name="rasterSize"/> pixels: the largest size it draws sharply.</summary>
    public OverlayFont(int rasterSize = Size * 2)
    {
        _path = Engine.Font.FindSystemSansSerifPath();
        _rasterSize = rasterSize;
        Load();
    }

    private void Load()
    {
        if (_owned)
            Raylib.UnloadFont(_font);
        _owned = false;
        if (_path is not null)
        {
            var codepoints = _glyphs.Codepoints;
            _font = Raylib.LoadFontEx(_path, _rasterSize, codepoints, codepoints.Length);
            _owned = Raylib.IsFontValid(_font);
        }
        if (!_owned)
            _font = Raylib.GetFontDefault();
        else
            Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
    }

    // Cheap when the characters are known: one set lookup per character.
    private void Cover(string text)
    {
        if (_glyphs.Include(text) && _owned)
            Load();
    }

    public float Measure(string text) => Measure(text, Size);

    public float Measure(string text, float size)
    {
        Cover(text);
        return Raylib.MeasureTextEx(_font, text, size, 0).X;
    }

    /// <summary>Draws at a window position (top-left origin).</summary>
    public void Draw(string text, float windowX, float windowY, Color color) => Draw(text, windowX, windowY, Size, color);

    public void Draw(string text, float windowX, float windowY, float size, Color color)
    {
        Cover(text);
        Raylib.DrawTextEx(_font, text, new System.Numerics.Vector2(windowX, windowY), size, 0, color);
    }

    public void Dispose()
    {
        if (_owned)
            Raylib.UnloadFont(_font);
        _owned = false;
    }
}
