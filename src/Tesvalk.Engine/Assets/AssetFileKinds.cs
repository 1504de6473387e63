namespace Tesvalk.Engine;

/// <summary>
/// Which asset kind a file holds, told by its extension: what a packer stores in a bundle index and
/// what a built-in resource store decodes a file as. Unknown extensions are raw bytes.
/// </summary>
public static class AssetFileKinds
{
    private static readonly Dictionary<string, AssetKind> ByExtension = new(StringComparer.OrdinalIgnoreCase)
    {
        [".png"] = AssetKind.Texture,
        [".jpg"] = AssetKind.Texture,
        [".jpeg"] = AssetKind.Texture,
        [".sprite"] = AssetKind.Sprite,
        [".mat"] = AssetKind.Material,
        [".anim"] = AssetKind.AnimationClip,
        [".controller"] = AssetKind.AnimatorController,
        [".wav"] = AssetKind.Audio,
        [".ogg"] = AssetKind.Audio,
        [".ttf"] = AssetKind.Font,
        [".otf"] = AssetKind.Font,
        [".prefab"] = AssetKind.Template,
        [".scene"] = AssetKind.Template,
        [".manifest"] = AssetKind.Manifest,
        [".txt"] = AssetKind.Text,
        [".lua"] = AssetKind.Text,
        [".json"] = AssetKind.Text,
        [".xml"] = AssetKind.Text,
        [".csv"] = AssetKind.Text,
        [".bytes"] = AssetKind.Bytes,
    };

    /// <summary>The kind of a file path or extension (".png" or "Textures/Bg.PNG"); <see cref="AssetKind.Bytes"/> when unknown.</summary>
    public static AssetKind FromPath(string path)
    {
        string ext = Path.GetExtension(path ?? "");
        return ByExtension.TryGetValue(ext, out var kind) ? kind : AssetKind.Bytes;
    }

    /// <summary>The extensions of one kind, lower-case with the dot, in a fixed order.</summary>
    public static string[] Extensions(AssetKind kind) =>
        ByExtension.Where(p => p.Value == kind).Select(p => p.Key).ToArray();

    /// <summary>
    /// Decodes a file by its extension with the registered decoder of its kind; errors name
    /// <paramref name="path"/>. References inside the asset are found through <paramref name="lookup"/>.
    /// </summary>
    public static EngineObject Decode(string path, byte[] bytes, IAssetLookup? lookup = null) =>
        AssetDecoders.Decode(new AssetDecodeRequest(path, FromPath(path), bytes, path, lookup ?? IAssetLookup.None));
}
