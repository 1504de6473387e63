using Raylib_cs;
using Tesvalk.Engine;
using Texture2D = Tesvalk.Engine.Texture2D;

namespace Tesvalk.Desktop.Rendering;

/// <summary>
/// Uploads engine textures as 8-bit RGBA device textures. Engine pixels are stored bottom row
/// first and texture coordinate v = 0 is the bottom row, which is also how the device addresses
/// rows, so pixels go up as they are.
/// </summary>
internal sealed unsafe class RaylibTextureUploader : ITextureUploader<uint>
{
    public uint Upload(Engine.Texture texture)
    {
        uint id;
        fixed (Color32* pixels = Pixels(texture))
            id = Rlgl.LoadTexture(pixels, Math.Max(1, texture.width), Math.Max(1, texture.height), PixelFormat.UncompressedR8G8B8A8, 1);
        ApplySampling(id, texture);
        return id;
    }

    public void Update(uint handle, Engine.Texture texture)
    {
        fixed (Color32* pixels = Pixels(texture))
            Rlgl.UpdateTexture(handle, 0, 0, texture.width, texture.height, PixelFormat.UncompressedR8G8B8A8, pixels);
        ApplySampling(handle, texture);
    }

    public void Release(uint handle) => Rlgl.UnloadTexture(handle);

    private static readonly Color32[] Empty = { new(255, 0, 255, 255) };

    // A destroyed or empty texture still gets a device texture (one magenta texel), so drawing it
    // shows something is missing instead of sampling a dangling texture.
    private static ReadOnlySpan<Color32> Pixels(Engine.Texture texture)
    {
        var span = texture switch
        {
            Texture2D t => t.GetPixelSpan(),
            RenderTexture r => r.GetPixelSpan(),
            _ => ReadOnlySpan<Color32>.Empty,
        };
        return span.Length > 0 && span.Length == texture.width * texture.height ? span : Empty;
    }

    private static void ApplySampling(uint id, Engine.Texture texture)
    {
        int filter = texture.filterMode == FilterMode.Point ? Rlgl.TEXTURE_FILTER_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, filter);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, filter);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Wrap(texture.wrapModeU));
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Wrap(texture.wrapModeV));
    }

    private static int Wrap(TextureWrapMode mode) => mode switch
    {
        TextureWrapMode.Clamp => Rlgl.TEXTURE_WRAP_CLAMP,
        TextureWrapMode.Mirror => Rlgl.TEXTURE_WRAP_MIRROR_REPEAT,
        TextureWrapMode.MirrorOnce => Rlgl.TEXTURE_WRAP_MIRROR_CLAMP,
        _ => Rlgl.TEXTURE_WRAP_REPEAT,
    };
}
