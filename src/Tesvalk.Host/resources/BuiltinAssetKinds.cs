using System.Runtime.CompilerServices;
using Tesvalk.Engine;

/// <summary>
/// Teaches the built-in resources the asset kinds a load may ask for (textures, sprites, materials,
/// animation data, audio clips, fonts) through the engine's decoders, and makes them the last stop
/// of asset references inside bundles. Done once per resource set; images also load as sprites
/// covering the whole image, since a texture file is how most sprites are stored.
/// </summary>
internal static class BuiltinAssetKinds
{
    private static readonly ConditionalWeakTable<BuiltinResources, object> Prepared = new();

    /// <summary>References resolved by the current engine's built-in resources.</summary>
    public static readonly IAssetLookup Lookup = IAssetLookup.From((path, type) =>
        Engine.HasCurrent ? Engine.Current.Resources.Load(path, type) : null);

    public static void Ensure(BuiltinResources resources)
    {
        Assets.BuiltInResources ??= Lookup;
        EnsureDecoders();
        if (Prepared.TryGetValue(resources, out _)) return;
        Prepared.Add(resources, resources);

        Register(resources, typeof(Texture2D), AssetKind.Texture);
        Register(resources, typeof(Material), AssetKind.Material);
        Register(resources, typeof(AnimationClip), AssetKind.AnimationClip);
        Register(resources, typeof(AnimatorController), AssetKind.AnimatorController);
        Register(resources, typeof(AudioClip), AssetKind.Audio);
        Register(resources, typeof(Font), AssetKind.Font);
        var imageExtensions = AssetFileKinds.Extensions(AssetKind.Texture);
        resources.RegisterKind(typeof(Sprite), [.. AssetFileKinds.Extensions(AssetKind.Sprite), .. imageExtensions], f =>
            AssetFileKinds.Decode(f.StoredPath, f.Bytes, Lookup) switch
            {
                Sprite s => s,
                Texture2D t => Sprite.Create(t, new Rect(0, 0, t.width, t.height), new Vector2(0.5f, 0.5f), name: f.Name),
                _ => null,
            });
    }

    /// <summary>Bundle entries of the text kinds decode as text assets.</summary>
    public static void EnsureDecoders()
    {
        if (AssetDecoders.ResultType(AssetKind.Text) is null)
            AssetDecoders.Register(AssetKind.Text, typeof(TextAsset), r => new TextAsset(AssetPaths.DisplayName(r.Name), r.Bytes));
        if (AssetDecoders.ResultType(AssetKind.Bytes) is null)
            AssetDecoders.Register(AssetKind.Bytes, typeof(TextAsset), r => new TextAsset(AssetPaths.DisplayName(r.Name), r.Bytes));
    }

    private static void Register(BuiltinResources resources, Type type, AssetKind kind) =>
        resources.RegisterKind(type, AssetFileKinds.Extensions(kind), f => AssetFileKinds.Decode(f.StoredPath, f.Bytes, Lookup));
}
