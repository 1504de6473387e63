namespace Tesvalk.Engine;

/// <summary>How a clip keeps its samples.</summary>
public enum AudioClipLoadType
{
    /// <summary>Decoded whole when loaded: any number of sources play it at no decoding cost.</summary>
    DecompressOnLoad = 0,

    /// <summary>Kept encoded and decoded while it plays, each playing source with its own decoder.</summary>
    Streaming = 2,
}
