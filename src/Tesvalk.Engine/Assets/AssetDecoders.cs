namespace Tesvalk.Engine;

/// <summary>
/// Turns asset bytes into asset objects by kind. The kinds this layer decodes itself are registered
/// from the start (text and raw bytes as text assets); a layer above may replace any decoder. Each registration names the type it produces, so typed lookups can skip
/// entries of another kind without decoding them.
/// </summary>
public static class AssetDecoders
{
    private static readonly object Gate = new();
    private static readonly Dictionary<AssetKind, (Type Type, Func<AssetDecodeRequest, EngineObject> Decode)> Decoders = new()
    {
        [AssetKind.Template] = (typeof(TemplateAsset), r => TemplateAsset.Decode(r)),
        [AssetKind.Texture] = (typeof(Texture2D), r => Texture2D.Decode(AssetPaths.DisplayName(r.Name), r.Bytes, r.SourceName)),
        [AssetKind.Sprite] = (typeof(Sprite), r => SpriteData.Decode(r)),
        [AssetKind.Material] = (typeof(Material), r => MaterialData.Decode(r)),
        [AssetKind.AnimationClip] = (typeof(AnimationClip), r => AnimationClip.Decode(r)),
        [AssetKind.AnimatorController] = (typeof(AnimatorController), r => AnimatorController.Decode(r)),
        [AssetKind.Audio] = (typeof(AudioClip), r => AudioClip.Decode(AssetPaths.DisplayName(r.Name), r.Bytes, r.SourceName)),
        [AssetKind.Font] = (typeof(Font), r => Font.Decode(AssetPaths.DisplayName(r.Name), r.Bytes, r.SourceName)),
        [AssetKind.Text] = (typeof(TextAsset), r => new TextAsset(AssetPaths.DisplayName(r.Name), r.Bytes)),
        [AssetKind.Bytes] = (typeof(TextAsset), r => new TextAsset(AssetPaths.DisplayName(r.Name), r.Bytes)),
        [AssetKind.Manifest] = (typeof(AssetBundleManifest), r => AssetBundleManifest.Decode(r.Name, r.Bytes, r.SourceName)),
    };

    /// <summary>Registers (or replaces) the decoder of <paramref name="kind"/>.</summary>
    public static void Register(AssetKind kind, Type resultType, Func<AssetDecodeRequest, EngineObject> decoder)
    {
        ArgumentNullException.ThrowIfNull(resultType);
        ArgumentNullException.ThrowIfNull(decoder);
        if (!typeof(EngineObject).IsAssignableFrom(resultType))
            throw new ArgumentException($"{resultType.FullName} is not an engine object.", nameof(resultType));
        lock (Gate)
            Decoders[kind] = (resultType, decoder);
    }

    /// <summary>The type a decoded asset of this kind has, or null when no decoder is registered.</summary>
    public static Type? ResultType(AssetKind kind)
    {
        lock (Gate)
            return Decoders.TryGetValue(kind, out var d) ? d.Type : null;
    }

    /// <summary>
    /// Decodes one asset. Bad bytes raise <see cref="AssetFormatException"/> naming the source; a
    /// kind without a decoder raises <see cref="InvalidOperationException"/>.
    /// </summary>
    public static EngineObject Decode(AssetDecodeRequest request)
    {
        Func<AssetDecodeRequest, EngineObject> decode;
        lock (Gate)
        {
            if (!Decoders.TryGetValue(request.Kind, out var d))
                throw new InvalidOperationException($"{request.SourceName}: no decoder is registered for assets of kind {request.Kind}.");
            decode = d.Decode;
        }
        EngineObject asset;
        try
        {
            asset = decode(request);
        }
        catch (Exception e) when (e is not (AssetFormatException or BundleFormatException or IOException or OutOfMemoryException))
        {
            // A decoder tripping over input it did not foresee (a JSON value of the wrong type, a
            // number out of range) still reports bad bytes, not a crash.
            throw new AssetFormatException(request.SourceName, $"{request.Kind} asset does not decode ({e.Message})", e);
        }
        if (string.IsNullOrEmpty(asset.Name))
            asset.Name = AssetPaths.DisplayName(request.Name);
        return asset;
    }
}
