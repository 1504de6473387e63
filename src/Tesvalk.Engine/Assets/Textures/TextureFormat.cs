namespace Tesvalk.Engine;

/// <summary>
/// The pixel format a texture was created with. Pixels are always held as 8-bit RGBA in memory;
/// the format is kept for scripts that pass it along and for the renderer's upload choice.
/// </summary>
public enum TextureFormat
{
    Alpha8 = 1,
    ARGB4444 = 2,
    RGB24 = 3,
    RGBA32 = 4,
    ARGB32 = 5,
    RGB565 = 7,
    R16 = 9,
    RGBA4444 = 13,
    BGRA32 = 14,
    RFloat = 18,
    RGBAFloat = 20,
    R8 = 63,
}
