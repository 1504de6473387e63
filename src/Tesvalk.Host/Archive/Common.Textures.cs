using Tesvalk.Engine;

public static partial class Common
{
    /// <summary>
    /// The engine's texture resize, all five values passed through; false when a side is outside
    /// what a texture may hold. The pixels become transparent black. Main thread only.
    /// </summary>
    public static bool Testure2DResize(Texture2D texture, int width, int height, TextureFormat format, bool hasMipMap) =>
        texture.Resize(width, height, format, hasMipMap);

    /// <summary>
    /// Magnifies part of <paramref name="srcTex"/> into the right-hand <paramref name="bgW"/> ×
    /// <paramref name="bgH"/> block of a <paramref name="tWidth"/>-wide region of <paramref name="dstTex"/>:
    /// each source pixel becomes a <paramref name="scale"/> × <paramref name="scale"/> square. Source
    /// columns count from column 0 of the source and rows from row <paramref name="sY"/> (its
    /// fraction dropped). The destination is applied once, also when no block was written.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="scale"/> is below 1 (the walk would never advance).</exception>
    public static void SetPixelTexture2D(Texture2D dstTex, Texture2D srcTex, int tWidth, int bgW, int bgH, float sY, int scale)
    {
        ArgumentNullException.ThrowIfNull(dstTex);
        ArgumentNullException.ThrowIfNull(srcTex);
        if (scale < 1)
            throw new ArgumentOutOfRangeException(nameof(scale), scale, $"SetPixelTexture2D: scale {scale} must be 1 to 4 pixels per source pixel.");

        int s0 = (int)sY;
        // Sixteen entries whatever the scale: a block wider than 4 pixels is refused by the texture.
        var block = new Color[16];
        for (int y = 0; y <= bgH - scale; y += scale)
        {
            for (int x = tWidth - bgW; x <= tWidth - scale; x += scale)
            {
                Array.Fill(block, srcTex.GetPixel(x / scale, y / scale + s0));
                dstTex.SetPixels(x, y, scale, scale, block);
            }
        }

        dstTex.Apply();
    }
}
