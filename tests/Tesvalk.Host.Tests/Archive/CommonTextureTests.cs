/*
 * Checks the texture helpers: one copies source pixels as enlarged square blocks into the
 * right-hand part of a destination, the other resizes a texture. The copy tests read the
 * destination back pixel by pixel against a source whose colours encode their own coordinates.
 * They also watch the version number, which must rise by one per call, and refused scales must
 * throw.
 */
using Tesvalk.Engine;

namespace Tesvalk.Host.Tests.Archive;

public sealed class CommonTextureTests
{
    // Every source pixel a different colour: red is the column, green the row.
    private static Texture2D NumberedSource()
    {
        // Columns below 100 and rows below 40 fit in a byte, so no two source pixels share a
        // colour.
        var source = new Texture2D(100, 40);
        for (int y = 0; y < source.height; y++)
            for (int x = 0; x < source.width; x++)
                source.SetPixel(x, y, new Color32((byte)x, (byte)y, 7, 255));
        return source;
    }

    /// <summary>
    /// In the second case the region starts at 10 - 7 = 3. Blocks of 2 fit at columns 3, 5 and 7
    /// and at rows 0 and 2, so the last written column is 8 and the last row 3.
    /// </summary>
    [Theory]
    [InlineData(400, 100, 40, 10.7f, 4, 300, 399, 39)]
    [InlineData(10, 7, 5, 0f, 2, 3, 8, 3)] // region start off the block grid; last partial row and column skipped
    [InlineData(8, 3, 4, 2.2f, 1, 5, 7, 3)]
    [InlineData(6, 6, 3, 1f, 3, 0, 5, 2)]
    public void SetPixelTexture2D_MagnifiesSourcePixelsIntoTheRightHandBlock(
        int tWidth, int bgW, int bgH, float sY, int scale, int firstColumn, int lastColumn, int lastRow)
    {
        // Two spare rows beyond the region would reveal a write that runs past its height.
        var destination = new Texture2D(tWidth, bgH + 2);
        int version = destination.version;

        Common.SetPixelTexture2D(destination, NumberedSource(), tWidth, bgW, bgH, sY, scale);

        int start = tWidth - bgW;
        for (int y = 0; y < destination.height; y++)
        {
            for (int x = 0; x < destination.width; x++)
            {
                Color32 actual = destination.GetPixel32(x, y);
                if (x < firstColumn || x > lastColumn || y > lastRow)
                {
                    Assert.Equal(default, actual);
                    continue;
                }
                // Rounds down to the block's corner, counting columns from the region's start.
                // With start 3 and scale 2, x = 6 gives corner 5 and source column 5 / 2 = 2; the
                // source column follows the destination position, not the offset in the region.
                // The fraction of sY is cut off, so 10.7 shifts by 10 rows.
                int blockX = start + (x - start) / scale * scale;
                int blockY = y / scale * scale;
                Assert.Equal(new Color32((byte)(blockX / scale), (byte)(blockY / scale + (int)sY), 7, 255), actual);
            }
        }
        Assert.Equal(version + 1, destination.version);
    }

    [Fact]
    public void SetPixelTexture2D_AppliesOnceEvenWhenNoBlockFits()
    {
        var destination = new Texture2D(8, 8);
        int version = destination.version;

        // The region is 3 rows high and a block needs 4, so nothing is written, yet the version
        // still rises.
        Common.SetPixelTexture2D(destination, NumberedSource(), 8, 8, 3, 0f, 4);

        Assert.Equal(version + 1, destination.version);
        Assert.All(destination.GetPixels32(), p => Assert.Equal(default, p));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void SetPixelTexture2D_RefusesAScaleThatWouldNeverAdvance(int scale)
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(
            () => Common.SetPixelTexture2D(new Texture2D(8, 8), NumberedSource(), 8, 8, 8, 0f, scale));

        Assert.StartsWith($"SetPixelTexture2D: scale {scale} must be 1 to 4 pixels per source pixel.", e.Message);
    }

    [Fact]
    public void SetPixelTexture2D_BlocksLargerThanSixteenPixelsAreRefusedBeforeAnyWrite()
    {
        var destination = new Texture2D(10, 10);

        // A scale of 5 means 25 pixels per block, while the largest accepted scale, 4, gives 16.
        Assert.ThrowsAny<ArgumentException>(() => Common.SetPixelTexture2D(destination, NumberedSource(), 10, 10, 10, 0f, 5));

        Assert.All(destination.GetPixels32(), p => Assert.Equal(default, p));
    }

    [Theory]
    [InlineData(8, 4, TextureFormat.RGB24, true, true)]
    [InlineData(0, 4, TextureFormat.RGB24, false, false)]
    [InlineData(4, Texture2D.MaxSize + 1, TextureFormat.RGBA32, false, false)]
    public void Testure2DResize_PassesEverythingToTheTexture(int width, int height, TextureFormat format, bool mip, bool expected)
    {
        var texture = new Texture2D(2, 2);

        Assert.Equal(expected, Common.Testure2DResize(texture, width, height, format, mip));

        // A refused resize must leave the 2 × 2 texture with its old format and no mipmaps.
        var size = expected ? (width, height, format, mip) : (2, 2, TextureFormat.RGBA32, false);
        Assert.Equal(size, (texture.width, texture.height, texture.format, texture.hasMipMap));
    }
}
