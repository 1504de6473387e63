/*
 * Checks the texture class: pixel access, PNG and JPEG coding, wrap modes, resizing, and the
 * refusal of bad images, plus the geometry of sprites cut from a texture. Pixel arrays run from
 * the bottom row up, while PNG files store the top row first, and several tests pin that
 * difference. Pattern supplies a small texture with distinct pixels, and Patch and PngWithSize
 * forge image bytes from valid encodings. Failed decodes must name the source they were given.
 */
namespace Tesvalk.Engine.Tests.Assets;

public class Texture2DTests
{
    /// <summary>A 3 × 2 texture whose every pixel differs (alpha included), bottom row first.</summary>
    internal static Texture2D Pattern()
    {
        var t = new Texture2D(3, 2);
        // Distinct pixels make a swapped row, column or channel visible. Pixel (2, 1), for
        // example, is (160, 200, 13, 174).
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 3; x++)
                t.SetPixels32(x, y, 1, 1, new[] { new Color32((byte)(x * 80), (byte)(y * 200), (byte)(10 + x + y), (byte)(255 - x * 40 - y)) });
        return t;
    }

    [Fact]
    public void Png_round_trip_is_exact_and_keeps_the_bottom_row_at_y_zero()
    {
        var source = Pattern();

        var decoded = Texture2D.Decode("p", source.EncodeToPNG());

        Assert.Equal((3, 2), (decoded.width, decoded.height));
        Assert.Equal(source.GetPixels32(), decoded.GetPixels32());
    }

    /// <summary>
    /// Decodes with the image library directly, not with Texture2D.Decode. A round trip would still
    /// pass if encoder and decoder both forgot to flip the rows; this test would not.
    /// </summary>
    [Fact]
    public void Png_files_store_the_top_row_first()
    {
        var t = new Texture2D(1, 2);
        t.SetPixel(0, 0, Color.red);   // bottom
        t.SetPixel(0, 1, Color.blue);  // top
        var png = StbImageSharp.ImageResult.FromMemory(t.EncodeToPNG(), StbImageSharp.ColorComponents.RedGreenBlueAlpha);

        Assert.Equal(new byte[] { 0, 0, 255, 255, 255, 0, 0, 255 }, png.Data);
    }

    [Fact]
    public void Jpeg_round_trip_is_close_and_higher_quality_is_closer()
    {
        var t = new Texture2D(16, 16);
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
                t.SetPixel(x, y, new Color(x / 15f, y / 15f, 0.5f, 1f));

        // Gives the largest difference in any red, green or blue value over the image. Alpha is
        // left out because JPEG does not store it.
        int ErrorAt(int quality)
        {
            var d = Texture2D.Decode("j", t.EncodeToJPG(quality));
            Assert.Equal((16, 16), (d.width, d.height));
            var a = t.GetPixels32();
            var b = d.GetPixels32();
            int max = 0;
            for (int i = 0; i < a.Length; i++)
                max = System.Math.Max(max, System.Math.Max(System.Math.Abs(a[i].r - b[i].r), System.Math.Max(System.Math.Abs(a[i].g - b[i].g), System.Math.Abs(a[i].b - b[i].b))));
            return max;
        }

        int high = ErrorAt(95), low = ErrorAt(5);
        Assert.InRange(high, 0, 12);
        // The comparison guards against a quality argument that is ignored, since equal errors
        // fail it too.
        Assert.True(low > high, $"quality 5 error {low} should exceed quality 95 error {high}");
    }

    [Fact]
    public void Block_writes_fill_only_their_block_bottom_row_first()
    {
        var t = new Texture2D(4, 4);
        var block = Enumerable.Range(0, 6).Select(i => new Color32((byte)(i + 1), 0, 0, 255)).ToArray();

        // The block starts at column 1 of row 2, so its first colour lands at index 2 * 4 + 1 = 9
        // and its fourth at 3 * 4 + 1 = 13.
        t.SetPixels32(1, 2, 3, 2, block);

        var red = t.GetPixels32().Select(c => c.r).ToArray();
        Assert.Equal(new byte[]
        {
            0, 0, 0, 0,
            0, 0, 0, 0,
            0, 1, 2, 3,
            0, 4, 5, 6,
        }, red);
        Assert.Equal(block.Select(c => (Color)c), t.GetPixels(1, 2, 3, 2));
    }

    [Fact]
    public void Float_block_write_of_sixteen_colours_fills_a_four_by_four_square()
    {
        var t = new Texture2D(8, 8);
        var colours = Enumerable.Repeat(Color.green, 16).ToArray();

        t.SetPixels(4, 4, 4, 4, colours);

        // The count shows that nothing outside the square was written; the two single reads check
        // its far corner and the pixel just outside its near one.
        Assert.Equal(16, t.GetPixels32().Count(c => c.g == 255));
        Assert.Equal(Color.green, t.GetPixel(7, 7));
        Assert.Equal(Color.clear, t.GetPixel(3, 3));
    }

    /// <summary>
    /// In the first four cases the colour count equals width times height, so only the position or
    /// size can be the cause. The last block fits but brings 3 colours for 4 pixels.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, 1, 5)]    // wider than the texture
    [InlineData(3, 0, 2, 1, 2)]    // runs off the right edge
    [InlineData(0, 3, 1, 2, 2)]    // runs off the top
    [InlineData(-1, 0, 1, 1, 1)]   // starts left of it
    [InlineData(0, 0, 2, 2, 3)]    // too few colours
    public void Block_writes_outside_the_texture_or_short_of_colours_are_rejected(int x, int y, int w, int h, int count)
    {
        var t = new Texture2D(4, 4);

        Assert.Throws<ArgumentException>(() => t.SetPixels(x, y, w, h, new Color[count]));
        Assert.Throws<ArgumentException>(() => t.SetPixels32(x, y, w, h, new Color32[count]));
    }

    /// <summary>
    /// The pattern is 3 pixels wide. Repeat maps 4 to 4 - 3 = 1. Mirror reads columns 0 1 2 2 1 0
    /// and starts over, so 3 gives 2 and 6 gives 0. MirrorOnce reflects -2 to 1 but clamps 9 to the
    /// last column, 2.
    /// </summary>
    [Theory]
    [InlineData(TextureWrapMode.Clamp, -1, 0)]
    [InlineData(TextureWrapMode.Clamp, 5, 2)]
    [InlineData(TextureWrapMode.Repeat, -1, 2)]
    [InlineData(TextureWrapMode.Repeat, 4, 1)]
    [InlineData(TextureWrapMode.Mirror, 3, 2)]
    [InlineData(TextureWrapMode.Mirror, -1, 0)]
    [InlineData(TextureWrapMode.Mirror, 6, 0)]
    [InlineData(TextureWrapMode.MirrorOnce, -2, 1)]
    [InlineData(TextureWrapMode.MirrorOnce, 9, 2)]
    public void Reads_outside_the_texture_follow_the_wrap_mode(TextureWrapMode mode, int x, int expectedX)
    {
        var t = Pattern();
        t.wrapMode = mode;

        // Comparing within row 0 is enough because its three pixels differ from one another.
        Assert.Equal(t.GetPixel32(expectedX, 0), t.GetPixel32(x, 0));
    }

    /// <summary>
    /// Single-pixel writes outside the texture are dropped silently, unlike block writes, which
    /// throw.
    /// </summary>
    [Fact]
    public void Writes_outside_the_texture_are_ignored()
    {
        var t = Pattern();
        var before = t.GetPixels32();

        t.SetPixel(3, 0, Color.white);
        t.SetPixel(0, -1, Color.white);

        Assert.Equal(before, t.GetPixels32());
    }

    [Fact]
    public void Resize_gives_the_new_size_and_clears_and_rejects_impossible_sizes()
    {
        var t = Pattern();
        int version = t.version;

        Assert.True(t.Resize(5, 7, TextureFormat.RGB24, false));
        Assert.Equal((5, 7, TextureFormat.RGB24), (t.width, t.height, t.format));
        Assert.All(t.GetPixels32(), c => Assert.Equal(default, c));
        // The version must rise on a resize without a call to Apply.
        Assert.True(t.version > version);

        // A refused size returns false and must leave the texture with its earlier dimensions;
        // zero and one above MaxSize are the nearest invalid values.
        Assert.False(t.Reinitialize(0, 4));
        Assert.False(t.Reinitialize(4, Texture2D.MaxSize + 1));
        Assert.Equal((5, 7), (t.width, t.height));
    }

    [Fact]
    public void Pixel_writes_reach_the_renderer_only_when_applied()
    {
        var t = new Texture2D(2, 2);
        int version = t.version;

        t.SetPixel(0, 0, Color.red);
        // A changed version is the sign that pixels are ready for the renderer, so SetPixel alone
        // must leave it as it was and Apply must raise it.
        Assert.Equal(version, t.version);

        t.Apply();
        Assert.True(t.version > version);
    }

    [Fact]
    public void LoadImage_takes_the_image_size_or_leaves_the_texture_alone_on_bad_bytes()
    {
        var t = new Texture2D(2, 2);
        var png = Pattern().EncodeToPNG();

        Assert.True(t.LoadImage(png));
        Assert.Equal((3, 2), (t.width, t.height));
        Assert.Equal(Pattern().GetPixels32(), t.GetPixels32());

        Assert.False(t.LoadImage(new byte[] { 1, 2, 3 }));
        // The PNG signature and header chunk take 33 bytes, so a cut at 40 leaves a valid size but
        // breaks off inside the next chunk. The size must not be adopted before decoding has
        // succeeded.
        Assert.False(t.LoadImage(png[..40]));
        Assert.Equal((3, 2), (t.width, t.height));
    }

    [Theory]
    [InlineData("not an image")]
    [InlineData("truncated png")]
    [InlineData("huge png header")]
    public void Undecodable_images_are_errors_naming_the_source(string which)
    {
        // The cut at 30 bytes falls inside the header chunk's checksum. The side of 17,000 exceeds
        // the limit of 16,384, while the image's pixel count stays small.
        byte[] bytes = which switch
        {
            "not an image" => "GIF89a.."u8.ToArray(),
            "truncated png" => Pattern().EncodeToPNG()[..30],
            _ => PngWithSize(17_000, 4),
        };

        var e = Assert.Throws<AssetFormatException>(() => Texture2D.Decode("bg", bytes, "textures/bg.png"));

        Assert.StartsWith("textures/bg.png: ", e.Message);
        if (which == "huge png header")
            Assert.Equal("textures/bg.png: image is 17000 × 4 pixels, sides of 1 to 16384 expected", e.Message);
    }

    /// <summary>
    /// Each delegate encodes its own image, so patching never touches another case's bytes. In the
    /// JPEG the first segment length is at byte 4, and 0x6F10 is 28432. In the PNG the second
    /// chunk's length is at byte 33, where 0x1E000000 is 503316480, and the first chunk's type is
    /// at byte 12. A size of 16000 × 16000 passes the side limit, so it has to be refused for
    /// another reason.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, string> ForgedImages() => new()
    {
        // A forged segment length sends the decoder skipping past the end, where it used to spin.
        { "JPEG segment past the end", () => Patch(Pattern().EncodeToJPG(90), 4, 0x6F, 0x10), "bad JPEG image: marker 0xE0 at byte 2 claims 28432 bytes," },
        { "JPEG without a frame", () => new byte[] { 0xFF, 0xD8, 0xFF, 0xDA, 0x00, 0x02, 0x00, 0x00, 0x00 }, "bad JPEG image: a scan starts before the frame header" },
        { "JPEG ending before a scan", () => new byte[] { 0xFF, 0xD8, 0xFF, 0xD9, 0x00, 0x00, 0x00, 0x00 }, "bad JPEG image: the image ends before any scan" },
        // A forged chunk length in a few hundred bytes used to make the decoder allocate hundreds of megabytes.
        { "PNG chunk past the end", () => Patch(Pattern().EncodeToPNG(), 33, 0x1E, 0x00, 0x00, 0x00), "bad PNG image: chunk 'IDAT' at byte 33 claims 503316480 bytes," },
        { "PNG without IHDR first", () => Patch(Pattern().EncodeToPNG(), 12, (byte)'I', (byte)'D', (byte)'A', (byte)'T'), "bad PNG image: the first chunk is 'IDAT', not 'IHDR'" },
        { "PNG size beyond its bytes", () => PngWithSize(16000, 16000), "image claims 16000 × 16000 pixels, more than" },
    };

    [Theory]
    [MemberData(nameof(ForgedImages))]
    public void Forged_image_headers_are_refused_before_decoding(string caseName, Func<byte[]> bytes, string problem)
    {
        _ = caseName;
        var e = Assert.Throws<AssetFormatException>(() => Texture2D.Decode("x", bytes(), "art/x"));

        // Only the start is compared, as some messages go on with further details after the
        // expected text.
        Assert.StartsWith("art/x: " + problem, e.Message);
    }

    [Fact]
    public void An_image_declaring_more_pixels_than_allowed_is_refused_from_its_header()
    {
        long limit = Texture2D.MaxDecodedPixels;
        byte[] png = new Texture2D(20, 20).EncodeToPNG();
        // The limit is static, so the finally block must restore it, or later decodes would be
        // held to 100 pixels. The 20 × 20 image has 400.
        Texture2D.MaxDecodedPixels = 100;
        try
        {
            var e = Assert.Throws<AssetFormatException>(() => Texture2D.Decode("x", png, "art/x"));
            Assert.Equal("art/x: image is 20 × 20 = 400 pixels, more than the 100 allowed (Texture2D.MaxDecodedPixels)", e.Message);
        }
        finally
        {
            Texture2D.MaxDecodedPixels = limit;
        }
    }

    /// <summary>
    /// Overwrites bytes in place and returns the same array, so callers must pass one they own. The
    /// values must fit between the position and the end, or CopyTo throws.
    /// </summary>
    private static byte[] Patch(byte[] bytes, int at, params byte[] values)
    {
        values.CopyTo(bytes, at);
        return bytes;
    }

    /// <summary>A PNG whose header claims the given size (its pixel data is that of a 1 × 1 image).</summary>
    private static byte[] PngWithSize(int width, int height)
    {
        var png = new Texture2D(1, 1).EncodeToPNG();
        // Width and height follow the 8-byte signature and the chunk's 4-byte length and 4-byte
        // type, so they are at 16 and 20. The chunk checksum is not recomputed, so the expected
        // size errors must not depend on it.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        return png;
    }

    [Fact]
    public void Sprite_rect_must_lie_inside_its_texture_and_pivot_is_reported_in_pixels()
    {
        var t = new Texture2D(64, 32) { Name = "atlas" };

        var s = Sprite.Create(t, new Rect(16, 8, 32, 16), new Vector2(0.25f, 1f), 50f, new Vector4(2, 3, 4, 5));

        // The pivot is given as a fraction of the sprite's own rectangle: 0.25 * 32 = 8 and 1 * 16
        // = 16. The UV rectangle is a fraction of the texture: 16 / 64, 8 / 32, 32 / 64 and 16 /
        // 32.
        Assert.Equal(new Vector2(8, 16), s.pivot);
        Assert.Equal(new Vector2(32, 16), s.nativeSize);
        Assert.Equal(new Rect(0.25f, 0.25f, 0.5f, 0.5f), s.uvRect);
        // The first rectangle ends at 40 + 32 = 72 in a texture 64 wide. In the second call the
        // rectangle fits, but borders of 5 + 5 exceed its width of 8.
        Assert.Throws<ArgumentException>(() => Sprite.Create(t, new Rect(40, 0, 32, 16), Vector2.zero));
        Assert.Throws<ArgumentException>(() => Sprite.Create(t, new Rect(0, 0, 8, 8), Vector2.zero, 100f, new Vector4(5, 0, 5, 0)));
    }
}
