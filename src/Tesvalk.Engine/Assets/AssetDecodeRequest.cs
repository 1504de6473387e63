namespace Tesvalk.Engine;

/// <summary>
/// What a decoder gets for one asset: its name (lower-case entry name), kind and bytes, the source
/// name that errors must mention, and the lookup for the references it holds (a material's
/// textures, a sprite's atlas texture, a controller's clips).
/// </summary>
public sealed record AssetDecodeRequest(string Name, AssetKind Kind, byte[] Bytes, string SourceName, IAssetLookup Lookup);
