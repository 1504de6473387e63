using Texture2D = Tesvalk.Engine.Texture2D;
using Raylib_cs;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Window;

/// <summary>Frames read back from the window, as PNG files.</summary>
internal static class Screenshot
{
    /// <summary>PNG bytes of an RGBA image read from the screen (top row first).</summary>
    public static unsafe byte[] EncodePng(Image image)
    {
        if (image.Data == null)
            throw new NotSupportedException("the window's pixels could not be read back");
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            throw new NotSupportedException($"the frame was read back as {image.Format}, not 8-bit RGBA");
        var topDown = new ReadOnlySpan<Color32>(image.Data, image.Width * image.Height);
        return EncodePng(topDown, image.Width, image.Height);
    }

    /// <summary>PNG bytes of pixels stored top row first (as read from a window).</summary>
    public static byte[] EncodePng(ReadOnlySpan<Color32> topDownPixels, int width, int height)
    {
        var texture = new Texture2D(width, height);
        var bottomUp = new Color32[width * height];
        for (int row = 0; row < height; row++)
            topDownPixels.Slice(row * width, width).CopyTo(bottomUp.AsSpan((height - 1 - row) * width, width));
        texture.SetPixels32(bottomUp);
        try
        {
            return texture.EncodeToPNG();
        }
        finally
        {
            EngineObject.DestroyImmediate(texture);
        }
    }
}
