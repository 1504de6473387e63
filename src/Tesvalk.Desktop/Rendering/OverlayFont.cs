using Raylib_cs;
using Color = Raylib_cs.Color;
using Font = Raylib_cs.Font;

namespace Tesvalk.Desktop.Rendering;

/// <summary>
/// The font of the window's own texts (the error panel, statistics): the system sans-serif when
/// there is one, else the window library's built-in font. Independent of the game's fonts, so it
/// works when the game did not load at all.
/// </summary>
internal sealed class OverlayFont : IDisposable
{
    public const int Size = 18;

    private readonly Font _font;
    private readonly bool _owned;

    public OverlayFont()
    {
        if (Engine.Font.FindSystemSansSerifPath() is { } path)
        {
            _font = Raylib.LoadFontEx(path, Size * 2, null, 0);
            _owned = Raylib.IsFontValid(_font);
        }
        if (!_owned)
            _font = Raylib.GetFontDefault();
        else
            Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
    }

    public float Measure(string text) => Raylib.MeasureTextEx(_font, text, Size, 0).X;

    /// <summary>Draws at a window position (top-left origin).</summary>
    public void Draw(string text, float windowX, float windowY, Color color) =>
        Raylib.DrawTextEx(_font, text, new System.Numerics.Vector2(windowX, windowY), Size, 0, color);

    public void Dispose()
    {
        if (_owned)
            Raylib.UnloadFont(_font);
    }
}
