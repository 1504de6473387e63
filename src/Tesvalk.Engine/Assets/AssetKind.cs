namespace Tesvalk.Engine;

/// <summary>
/// What an asset's bytes hold. Stored as one byte in bundle indexes, so values never change once
/// shipped; new kinds are appended.
/// </summary>
public enum AssetKind : byte
{
    /// <summary>UTF-8 text (Lua sources, plain text).</summary>
    Text = 0,
    /// <summary>Raw bytes handed to the caller unchanged.</summary>
    Bytes = 1,
    /// <summary>A scene object template (JSON), instantiated by the scene loader.</summary>
    Template = 2,
    /// <summary>A PNG or JPEG image.</summary>
    Texture = 3,
    /// <summary>A sprite record (<see cref="SpriteData"/>), optionally carrying its image.</summary>
    Sprite = 4,
    /// <summary>A material description (JSON).</summary>
    Material = 5,
    /// <summary>An animation clip description (JSON).</summary>
    AnimationClip = 6,
    /// <summary>An animator controller description (JSON).</summary>
    AnimatorController = 7,
    /// <summary>A WAVE or Ogg Vorbis file.</summary>
    Audio = 8,
    /// <summary>A TrueType font file.</summary>
    Font = 9,
    /// <summary>A bundle manifest (<see cref="AssetBundleManifest"/>).</summary>
    Manifest = 10,
}
