using System.Text.Json;

namespace Tesvalk.Engine;

/// <summary>
/// An animation clip: name, length, frame rate, looping, and the property curves an animator
/// plays from it. Stored as JSON:
/// <c>{"length":1.5,"frameRate":30,"loop":true,"curves":[{"path":"Star","property":"localScale.x","keys":[[0,0],[0.5,1.2,0,0]]}]}</c>
/// (all optional; length 0 or the last key's time, 60 fps, no loop, no curves). A key is
/// [time, value] or [time, value, in tangent, out tangent]; the properties are those
/// <see cref="AnimationClipCurve.Properties"/> lists.
/// </summary>
public sealed class AnimationClip : EngineAsset
{
    public AnimationClip(string name, float length, float frameRate = 60f, bool loop = false, IReadOnlyList<AnimationClipCurve>? curves = null) : base(name)
    {
        if (!(length >= 0) || float.IsInfinity(length))
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip length must be zero or more seconds.");
        if (!(frameRate > 0) || float.IsInfinity(frameRate))
            throw new ArgumentOutOfRangeException(nameof(frameRate), frameRate, "A frame rate must be positive.");
        this.length = length;
        this.frameRate = frameRate;
        isLooping = loop;
        this.curves = curves ?? [];
    }

    /// <summary>Seconds.</summary>
    public float length { get; }

    public float frameRate { get; }

    public bool isLooping { get; }

    /// <summary>The property curves, in the order they apply.</summary>
    public IReadOnlyList<AnimationClipCurve> curves { get; }

    internal static AnimationClip Decode(AssetDecodeRequest r)
    {
        try
        {
            using var doc = JsonDocument.Parse(r.Bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new AssetFormatException(r.SourceName, "animation clip is not a JSON object");
            return Read(root, AssetPaths.DisplayName(r.Name), r.SourceName, "");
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

    /// <summary>A clip from its JSON object (a clip file, or the curves written on a controller's state); <paramref name="where"/> prefixes errors.</summary>
    internal static AnimationClip Read(JsonElement root, string name, string sourceName, string where)
    {
        var curves = new List<AnimationClipCurve>();
        float lastKey = 0f;
        if (root.TryGetProperty("curves", out var ce))
        {
            if (ce.ValueKind != JsonValueKind.Array) throw new AssetFormatException(sourceName, where + "\"curves\" is not an array");
            int i = 0;
            foreach (var c in ce.EnumerateArray())
            {
                var curve = ReadCurve(c, sourceName, $"{where}curve {i++}");
                curves.Add(curve);
                if (curve.curve.length > 0) lastKey = MathF.Max(lastKey, curve.curve[curve.curve.length - 1].time);
            }
        }
        float length = Number(root, "length", lastKey, sourceName, where), rate = Number(root, "frameRate", 60f, sourceName, where);
        bool loop = root.TryGetProperty("loop", out var l) && l.ValueKind == JsonValueKind.True;
        return new AnimationClip(name, length, rate, loop, curves);
    }

    private static AnimationClipCurve ReadCurve(JsonElement c, string sourceName, string where)
    {
        if (c.ValueKind != JsonValueKind.Object || !c.TryGetProperty("property", out var p) || p.ValueKind != JsonValueKind.String)
            throw new AssetFormatException(sourceName, where + " has no \"property\"");
        string property = p.GetString()!;
        if (!AnimationClipCurve.Properties.Contains(property))
            throw new AssetFormatException(sourceName, $"{where} animates \"{property}\", which is not an animatable property (expected one of {string.Join(", ", AnimationClipCurve.Properties)})");
        string path = c.TryGetProperty("path", out var pa) && pa.ValueKind == JsonValueKind.String ? pa.GetString()! : "";
        if (!c.TryGetProperty("keys", out var ke) || ke.ValueKind != JsonValueKind.Array)
            throw new AssetFormatException(sourceName, where + " has no \"keys\" array");
        var keys = new List<Keyframe>();
        int k = 0;
        foreach (var key in ke.EnumerateArray())
        {
            if (key.ValueKind != JsonValueKind.Array || key.GetArrayLength() is not (2 or 4) || key.EnumerateArray().Any(v => v.ValueKind != JsonValueKind.Number))
                throw new AssetFormatException(sourceName, $"{where}: key {k} is not [time, value] or [time, value, in tangent, out tangent]");
            var n = key.EnumerateArray().Select(v => v.GetSingle()).ToArray();
            if (n.Any(v => !float.IsFinite(v)) || n[0] < 0)
                throw new AssetFormatException(sourceName, $"{where}: key {k} has a negative time or a number that is not finite");
            keys.Add(n.Length == 4 ? new Keyframe(n[0], n[1], n[2], n[3]) : new Keyframe(n[0], n[1]));
            k++;
        }
        return new AnimationClipCurve(path, property, new AnimationCurve(keys.ToArray()));
    }

    internal static float Number(JsonElement root, string name, float fallback, AssetDecodeRequest r) => Number(root, name, fallback, r.SourceName, "");

    internal static float Number(JsonElement root, string name, float fallback, string sourceName, string where)
    {
        if (!root.TryGetProperty(name, out var e))
            return fallback;
        return e.ValueKind == JsonValueKind.Number ? e.GetSingle() : throw new AssetFormatException(sourceName, $"{where}\"{name}\" is not a number");
    }
}

/// <summary>
/// One property curve of a clip: the object at <see cref="path"/> below the animator's (names joined
/// by "/", empty for the animator's own) and the property it drives.
/// </summary>
public sealed record AnimationClipCurve(string path, string property, AnimationCurve curve)
{
    /// <summary>The properties a curve may drive: transform axes, rectangle placement, a graphic's colour channels, and "active" (on above 0.5).</summary>
    public static readonly IReadOnlyList<string> Properties =
    [
        "localPosition.x", "localPosition.y", "localPosition.z",
        "localScale.x", "localScale.y", "localScale.z",
        "localEulerAngles.x", "localEulerAngles.y", "localEulerAngles.z",
        "anchoredPosition.x", "anchoredPosition.y", "sizeDelta.x", "sizeDelta.y",
        "color.r", "color.g", "color.b", "color.a",
        "active",
    ];
}
