using Tesvalk.Engine;

namespace Tesvalk.Desktop.Window;

/// <summary>
/// Lets the game's built-in resources load textures, sprites and fonts by their file extensions
/// (".png", ".sprite", ".ttf" ...). A file that fails to decode is logged with its path and loads
/// as nothing, so the object that refers to it still appears (and the error shows in the window).
/// </summary>
internal static class BuiltinAssetKinds
{
    public static void Register(Engine.Engine engine)
    {
        var resources = engine.Resources;
        var lookup = IAssetLookup.From((path, type) => resources.Load(path, type));
        foreach (var (type, kind) in new[] { (typeof(Texture2D), AssetKind.Texture), (typeof(Sprite), AssetKind.Sprite), (typeof(Engine.Font), AssetKind.Font) })
            resources.RegisterKind(type, AssetFileKinds.Extensions(kind), f => Decode(f, lookup));
    }

    private static EngineObject? Decode(ResourceFile file, IAssetLookup lookup)
    {
        try
        {
            return AssetFileKinds.Decode(file.StoredPath, file.Bytes, lookup);
        }
        catch (AssetFormatException e)
        {
            EngineLog.LogError(e.Message);
            return null;
        }
    }
}
