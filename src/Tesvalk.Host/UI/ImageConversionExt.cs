using Tesvalk.Engine;

namespace Vek;

/// <summary>
/// Image files to and from textures: PNG or JPEG bytes decoded into a texture (which takes the
/// image's size), a texture encoded as JPEG or PNG. Bytes that do not decode, and images larger
/// than <see cref="Texture2D.MaxDecodedPixels"/>, leave the texture as it was and answer false.
/// </summary>
public static class ImageConversionExt
{
    public static bool LoadImage(this Texture2D tex, byte[]? data)
    {
        Need(tex, nameof(LoadImage), nameof(ImageConversionExt));
        return data is { Length: > 0 } && tex.LoadImage(data);
    }

    /// <summary>JPEG at the default quality (<see cref="Texture2D.DefaultJpgQuality"/>); alpha is dropped.</summary>
    public static byte[] EncodeToJPG(this Texture2D tex) => Need(tex, nameof(EncodeToJPG), nameof(ImageConversionExt)).EncodeToJPG();

    /// <summary>JPEG at <paramref name="quality"/> 1 … 100.</summary>
    public static byte[] EncodeToJPG(this Texture2D tex, int quality) => Need(tex, nameof(EncodeToJPG), nameof(ImageConversionExt)).EncodeToJPG(quality);

    public static byte[] EncodeToPNG(this Texture2D tex) => Need(tex, nameof(EncodeToPNG), nameof(ImageConversionExt)).EncodeToPNG();

    internal static T Need<T>(T? texture, string operation, string owner) where T : Texture
    {
        if (texture is null) throw new ArgumentNullException(nameof(texture), $"{owner}.{operation}: the texture is nil");
        if (texture.IsDestroyed) throw new ArgumentException($"{owner}.{operation}: the texture '{texture.Name}' is destroyed", nameof(texture));
        return texture;
    }
}
