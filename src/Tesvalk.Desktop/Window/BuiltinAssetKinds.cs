using Tesvalk.Engine;

namespace Tesvalk.Desktop.Window;

/// <summary>
/// Lets the game's built-in resources load images (".png", ".jpg"), sprites (".sprite") and fonts
/// (".ttf", ".otf"). A file that fails to decode is logged with its path and loads as nothing, so
/// the object that refers to it still appears (and the error shows in the window).
/// </summary>
internal static class BuiltinAssetKinds
{
    public static void Register(Engine.Engine engine)
    {
        var resources = engine.Resources;
        resources.RegisterKind(typeof(Texture2D), [".png", ".jpg", ".jpeg"], f => Decode(engine, f, AssetKind.Texture));
        resources.RegisterKind(typeof(Sprite), [".sprite"], f => Decode(engine, f, AssetKind.Sprite));
        resources.RegisterKind(typeof(Engine.Font), [".ttf", ".otf"], f => Decode(engine, f, AssetKind.Font));
    }

    private static EngineObject? Decode(Engine.Engine engine, ResourceFile file, AssetKind kind)
    {
        try
        {
            return AssetDecoders.Decode(new AssetDecodeRequest(AssetPaths.Normalize(file.StoredPath), kind, file.Bytes, file.StoredPath, engine.AssetResolver));
        }
        catch (AssetFormatException e)
        {
            EngineLog.LogError(e.Message);
            return null;
        }
    }
}
