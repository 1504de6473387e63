using System.Text.Json;

namespace Tesvalk.Engine;

/// <summary>
/// An animation clip at the level the animator needs: name, length, frame rate, looping. Stored as
/// JSON: <c>{"length":1.5,"frameRate":30,"loop":true}</c> (all optional; length 0, 60 fps, no loop).
/// </summary>
public sealed class AnimationClip : EngineAsset
{
    public AnimationClip(string name, float length, float frameRate = 60f, bool loop = false) : base(name)
    {
        if (!(length >= 0) || float.IsInfinity(length))
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip length must be zero or more seconds.");
        if (!(frameRate > 0) || float.IsInfinity(frameRate))
            throw new ArgumentOutOfRangeException(nameof(frameRate), frameRate, "A frame rate must be positive.");
        this.length = length;
        this.frameRate = frameRate;
        isLooping = loop;
    }

    /// <summary>Seconds.</summary>
    public float length { get; }

    public float frameRate { get; }

    public bool isLooping { get; }

    internal static AnimationClip Decode(AssetDecodeRequest r)
    {
        try
        {
            using var doc = JsonDocument.Parse(r.Bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new AssetFormatException(r.SourceName, "animation clip is not a JSON object");
            float length = Number(root, "length", 0f, r), rate = Number(root, "frameRate", 60f, r);
            bool loop = root.TryGetProperty("loop", out var l) && l.ValueKind == JsonValueKind.True;
            return new AnimationClip(AssetPaths.DisplayName(r.Name), length, rate, loop);
        }
        catch (JsonException e)
        {
            throw new AssetFormatException(r.SourceName, $"animation clip is not valid JSON ({e.Message})", e);
        }
        catch (ArgumentOutOfRangeException e)
        {
            throw new AssetFormatException(r.SourceName, "bad animation clip: " + e.Message, e);
        }
    }

    internal static float Number(JsonElement root, string name, float fallback, AssetDecodeRequest r)
    {
        if (!root.TryGetProperty(name, out var e))
            return fallback;
        return e.ValueKind == JsonValueKind.Number ? e.GetSingle() : throw new AssetFormatException(r.SourceName, $"\"{name}\" is not a number");
    }
}
