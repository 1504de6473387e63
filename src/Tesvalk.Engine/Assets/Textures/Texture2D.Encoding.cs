using System.Runtime.InteropServices;
using StbImageSharp;
using StbImageWriteSharp;

namespace Tesvalk.Engine;

public sealed partial class Texture2D
{
    /// <summary>Quality of <see cref="EncodeToJPG()"/> without an argument.</summary>
    public const int DefaultJpgQuality = 75;

    private const long MaxPixelsPerByte = 8300;

    /// <summary>
    /// Most pixels an image file may declare (8192 × 4096, 128 MiB once decoded), checked from its
    /// header before the decoder allocates: a small PNG may declare a size that decodes to
    /// gigabytes. Settable for a game that really ships larger images.
    /// </summary>
    public static long MaxDecodedPixels = 8192L * 4096;

    /// <summary>
    /// Decodes PNG or JPEG bytes into a new texture. Bad or oversized images raise
    /// <see cref="AssetFormatException"/> naming <paramref name="sourceName"/>.
    /// </summary>
    public static Texture2D Decode(string name, byte[] bytes, string? sourceName = null)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var (w, h, pixels) = DecodeImage(bytes, sourceName ?? name);
        return new Texture2D(name, w, h, pixels);
    }

    /// <summary>Reads an image file; errors name the path.</summary>
    public static Texture2D Load(string path) => Decode(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path), path);

    /// <summary>
    /// Replaces the texture's contents with the decoded PNG or JPEG image; the texture takes the
    /// image's size, and the change is applied. False (texture unchanged) when the bytes do not decode.
    /// </summary>
    public bool LoadImage(byte[] data, bool markNonReadable = false)
    {
        ThrowIfDestroyed();
        if (data is null)
            return false;
        try
        {
            var (w, h, pixels) = DecodeImage(data, Name);
            _width = w;
            _height = h;
            _pixels = pixels;
            format = TextureFormat.RGBA32;
            version++;
            return true;
        }
        catch (AssetFormatException)
        {
            return false;
        }
    }

    public byte[] EncodeToPNG()
    {
        ThrowIfDestroyed();
        using var output = new MemoryStream();
        new ImageWriter().WritePng(TopDownBytes(), _width, _height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, output);
        return output.ToArray();
    }

    public byte[] EncodeToJPG() => EncodeToJPG(DefaultJpgQuality);

    /// <summary>JPEG at <paramref name="quality"/> 1 … 100 (clamped); alpha is dropped.</summary>
    public byte[] EncodeToJPG(int quality)
    {
        ThrowIfDestroyed();
        quality = Math.Clamp(quality, 1, 100);
        using var output = new MemoryStream();
        new ImageWriter().WriteJpg(TopDownBytes(), _width, _height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, output, quality);
        return output.ToArray();
    }

    private byte[] TopDownBytes()
    {
        var bytes = new byte[_pixels.Length * 4];
        var src = MemoryMarshal.AsBytes(_pixels.AsSpan());
        int stride = _width * 4;
        for (int row = 0; row < _height; row++)
            src.Slice((_height - 1 - row) * stride, stride).CopyTo(bytes.AsSpan(row * stride));
        return bytes;
    }

    private static (int Width, int Height, Color32[] Pixels) DecodeImage(byte[] bytes, string sourceName)
    {
        if (bytes.Length < 8 || !(IsPng(bytes) || IsJpeg(bytes)))
            throw new AssetFormatException(sourceName, "not a PNG or JPEG image");
        if (IsJpeg(bytes))
            JpegCheck.Validate(bytes, sourceName);
        else
            PngCheck.Validate(bytes, sourceName);
        // The header is read first so that a forged size cannot make the decoder allocate gigabytes.
        ImageInfo? info;
        try
        {
            using var probe = new MemoryStream(bytes, writable: false);
            info = ImageInfo.FromStream(probe);
        }
        catch (Exception e)
        {
            throw new AssetFormatException(sourceName, $"image header does not decode ({e.Message})", e);
        }
        if (info is not { } i)
            throw new AssetFormatException(sourceName, "image header does not decode");
        if (i.Width < 1 || i.Height < 1 || i.Width > MaxSize || i.Height > MaxSize)
            throw new AssetFormatException(sourceName, $"image is {i.Width} × {i.Height} pixels, sides of 1 to {MaxSize} expected");
        // Neither format packs more than about 8 200 pixels into a byte (1-bit PNG rows at the
        // deflate limit of 1032:1), so a size beyond that is a forged header, refused before the
        // decoder allocates for it.
        if ((long)i.Width * i.Height > (long)bytes.Length * MaxPixelsPerByte)
            throw new AssetFormatException(sourceName, $"image claims {i.Width} × {i.Height} pixels, more than {bytes.Length} bytes can hold");

        if ((long)i.Width * i.Height > MaxDecodedPixels)
            throw new AssetFormatException(sourceName, $"image is {i.Width} × {i.Height} = {(long)i.Width * i.Height} pixels, more than the {MaxDecodedPixels} allowed (Texture2D.MaxDecodedPixels)");

        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e)
        {
            throw new AssetFormatException(sourceName, $"image does not decode ({e.Message})", e);
        }
        if (image?.Data is null || image.Data.Length < image.Width * image.Height * 4)
            throw new AssetFormatException(sourceName, "image does not decode");

        int w = image.Width, h = image.Height, stride = w * 4;
        var pixels = new Color32[w * h];
        var dst = MemoryMarshal.AsBytes(pixels.AsSpan());
        for (int row = 0; row < h; row++)
            image.Data.AsSpan(row * stride, stride).CopyTo(dst.Slice((h - 1 - row) * stride, stride));
        return (w, h, pixels);
    }

    private static bool IsPng(byte[] b) => b[0] == 0x89 && b[1] == (byte)'P' && b[2] == (byte)'N' && b[3] == (byte)'G';

    private static bool IsJpeg(byte[] b) => b[0] == 0xFF && b[1] == 0xD8;
}
