namespace Tesvalk.Engine;

public sealed partial class Texture2D
{
    /// <summary>The pixel at (x, y); coordinates outside the texture follow the wrap modes.</summary>
    public Color GetPixel(int x, int y) => GetPixel32(x, y);

    public Color32 GetPixel32(int x, int y)
    {
        ThrowIfDestroyed();
        x = Wrap(x, _width, wrapModeU);
        y = Wrap(y, _height, wrapModeV);
        return _pixels[y * _width + x];
    }

    /// <summary>Bilinear sample at texture coordinates (u, v), wrap modes applied.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        ThrowIfDestroyed();
        float fx = u * _width - 0.5f, fy = v * _height - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        Color c00 = GetPixel32(x0, y0), c10 = GetPixel32(x0 + 1, y0);
        Color c01 = GetPixel32(x0, y0 + 1), c11 = GetPixel32(x0 + 1, y0 + 1);
        return Color.LerpUnclamped(Color.LerpUnclamped(c00, c10, tx), Color.LerpUnclamped(c01, c11, tx), ty);
    }

    /// <summary>Writes one pixel; a position outside the texture is ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        ThrowIfDestroyed();
        if ((uint)x < (uint)_width && (uint)y < (uint)_height)
            _pixels[y * _width + x] = color;
    }

    public Color[] GetPixels() => GetPixels(0, 0, _width, _height);

    /// <summary>The block of <paramref name="blockWidth"/> × <paramref name="blockHeight"/> pixels at (x, y), bottom row first.</summary>
    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        CheckBlock(x, y, blockWidth, blockHeight);
        var result = new Color[blockWidth * blockHeight];
        for (int row = 0; row < blockHeight; row++)
        {
            int src = (y + row) * _width + x, dst = row * blockWidth;
            for (int i = 0; i < blockWidth; i++)
                result[dst + i] = _pixels[src + i];
        }
        return result;
    }

    public Color32[] GetPixels32() => (Color32[])CheckedPixels().Clone();

    public void SetPixels(Color[] colors) => SetPixels(0, 0, _width, _height, colors);

    /// <summary>
    /// Writes a block from <paramref name="colors"/> (bottom row first). The block must lie inside
    /// the texture and the array hold at least <paramref name="blockWidth"/> × <paramref name="blockHeight"/> colours.
    /// </summary>
    public void SetPixels(int x, int y, int blockWidth, int blockHeight, Color[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        CheckBlock(x, y, blockWidth, blockHeight);
        CheckLength(colors.Length, blockWidth, blockHeight);
        for (int row = 0; row < blockHeight; row++)
        {
            int dst = (y + row) * _width + x, src = row * blockWidth;
            for (int i = 0; i < blockWidth; i++)
                _pixels[dst + i] = colors[src + i];
        }
    }

    public void SetPixels32(Color32[] colors) => SetPixels32(0, 0, _width, _height, colors);

    public void SetPixels32(int x, int y, int blockWidth, int blockHeight, Color32[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        CheckBlock(x, y, blockWidth, blockHeight);
        CheckLength(colors.Length, blockWidth, blockHeight);
        for (int row = 0; row < blockHeight; row++)
            Array.Copy(colors, row * blockWidth, _pixels, (y + row) * _width + x, blockWidth);
    }

    /// <summary>
    /// Copies a block of the active render texture (or, with none active, nothing) into this
    /// texture at (destX, destY), clipped to both.
    /// </summary>
    public void ReadPixels(Rect source, int destX, int destY)
    {
        ThrowIfDestroyed();
        var rt = RenderTexture.active;
        if (rt is null)
            return;
        var src = rt.GetPixelSpan();
        int sx = (int)source.x, sy = (int)source.y, w = (int)source.width, h = (int)source.height;
        for (int row = 0; row < h; row++)
        {
            int ty = destY + row, ry = sy + row;
            if ((uint)ty >= (uint)_height || (uint)ry >= (uint)rt.height)
                continue;
            for (int col = 0; col < w; col++)
            {
                int tx = destX + col, rx = sx + col;
                if ((uint)tx < (uint)_width && (uint)rx < (uint)rt.width)
                    _pixels[ty * _width + tx] = src[ry * rt.width + rx];
            }
        }
    }

    private Color32[] CheckedPixels()
    {
        ThrowIfDestroyed();
        return _pixels;
    }

    private void CheckBlock(int x, int y, int blockWidth, int blockHeight)
    {
        ThrowIfDestroyed();
        if (blockWidth < 0 || blockHeight < 0 || x < 0 || y < 0 || (long)x + blockWidth > _width || (long)y + blockHeight > _height)
            throw new ArgumentException($"The block at ({x}, {y}) of {blockWidth} × {blockHeight} pixels does not lie inside the {_width} × {_height} texture '{Name}'.");
    }

    private void CheckLength(int length, int blockWidth, int blockHeight)
    {
        if (length < blockWidth * blockHeight)
            throw new ArgumentException($"{length} colours given for a block of {blockWidth} × {blockHeight} = {blockWidth * blockHeight} pixels of texture '{Name}'.");
    }
}
