using Tesvalk.Engine;

namespace Vek;

/// <summary>Texture settings in one call from scripts; each change is written to the log.</summary>
public static class Texture2DExt
{
    public static void SetTextureWrapModeRepeat(this Texture textureObject) => SetWrap(textureObject, TextureWrapMode.Repeat, "SetTextureWrapModeRepeat");

    public static void SetTextureWrapModeClamp(this Texture textureObject) => SetWrap(textureObject, TextureWrapMode.Clamp, "SetTextureWrapModeClamp");

    private static void SetWrap(Texture texture, TextureWrapMode mode, string operation)
    {
        ImageConversionExt.Need(texture, operation, nameof(Texture2DExt));
        texture.wrapMode = mode;
        EngineLog.Log($"========={operation}={mode}");
    }
}
