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
    private Font _font;
    private bool _owned;

    public OverlayFont()
    {
        _path = Engine.Font.FindSystemSansSerifPath();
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
            _font = Raylib.LoadFontEx(_path, Size * 2, codepoints, codepoints.Length);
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

    public float Measure(string text)
    {
        Cover(text);
        return Raylib.MeasureTextEx(_font, text, Size, 0).X;
    }

    /// <summary>Draws at a window position (top-left origin).</summary>
    public void Draw(string text, float windowX, float windowY, Color color)
    {
        Cover(text);
        Raylib.DrawTextEx(_font, text, new System.Numerics.Vector2(windowX, windowY), Size, 0, color);
    }

    public void Dispose()
    {
        if (_owned)
            Raylib.UnloadFont(_font);
        _owned = false;
    }
}
