namespace Tesvalk.Engine;

public sealed partial class BuiltinResources
{
    /// <summary>Asset references resolved by the current engine's built-in resources; finds nothing without an engine.</summary>
    public static IAssetLookup CurrentLookup { get; } = IAssetLookup.From((path, type) =>
        Engine.HasCurrent ? Engine.Current.Resources.Load(path, type) : null);

    /// <summary>
    /// Every asset kind the engine decodes, by the extensions <see cref="AssetFileKinds"/> gives it,
    /// so a headless run loads the same textures, fonts and clips as the window. References inside
    /// an asset (a material's textures, a sprite's atlas) resolve from these same resources. Images
    /// also load as sprites covering the whole image, sharing the cached texture, since a texture
    /// file is how most sprites are stored.
    /// </summary>
    private void RegisterDecodedKinds()
    {
        var lookup = IAssetLookup.From(Load);
        var imageExtensions = AssetFileKinds.Extensions(AssetKind.Texture);
        RegisterKind(typeof(Sprite), imageExtensions, f =>
            Load<Texture2D>(f.StoredPath) is { } t
                ? Sprite.Create(t, new Rect(0, 0, t.width, t.height), new Vector2(0.5f, 0.5f), name: f.Name)
                : null);
        foreach (var (type, kind) in DecodedKinds)
            RegisterKind(type, AssetFileKinds.Extensions(kind), f => Decode(f, lookup));
    }

    // Registered in this order, so a load that does not care about the type finds a texture in a
    // ".png" before the sprite wrapping it.
    private static readonly (Type Type, AssetKind Kind)[] DecodedKinds =
    [
        (typeof(Sprite), AssetKind.Sprite),
        (typeof(Material), AssetKind.Material),
        (typeof(AnimationClip), AssetKind.AnimationClip),
        (typeof(AnimatorController), AssetKind.AnimatorController),
        (typeof(AudioClip), AssetKind.Audio),
        (typeof(Font), AssetKind.Font),
        (typeof(Texture2D), AssetKind.Texture),
    ];

    /// <summary>
    /// A file that fails to decode is logged with its path and loads as nothing, so the object
    /// referring to it still appears and the game goes on.
    /// </summary>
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
