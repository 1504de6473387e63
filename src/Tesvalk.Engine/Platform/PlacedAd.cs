using System.Globalization;

namespace Tesvalk.Engine.Platform;

/// <summary>
/// A feed or banner advertisement the phone shows: the slot and the four texts of its position and
/// size as the script gave them, read as screen pixels from the top-left corner when they are numbers.
/// </summary>
public sealed class PlacedAd
{
    internal PlacedAd(string kind, string? spotId, string? x, string? y, string? width, string? height)
    {
        Kind = kind;
        SpotId = spotId ?? "";
        Texts = [x ?? "", y ?? "", width ?? "", height ?? ""];
        float[] v = new float[4];
        bool ok = true;
        for (int i = 0; i < 4; i++)
            ok &= float.TryParse(Texts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out v[i]) && float.IsFinite(v[i]);
        if (ok && v[2] >= 0 && v[3] >= 0) Screen = new Rect(v[0], v[1], v[2], v[3]);
    }

    /// <summary>"feed" or "banner".</summary>
    public string Kind { get; }

    public string SpotId { get; }

    /// <summary>Position x, y, width and height exactly as passed.</summary>
    public IReadOnlyList<string> Texts { get; }

    /// <summary>The placement in screen pixels (top-left origin), or null when the texts are not four numbers.</summary>
    public Rect? Screen { get; }

    public bool Visible { get; internal set; } = true;

    /// <summary>False until the ad has "loaded" (after the profile's delay) and when loading failed.</summary>
    public bool Loaded { get; internal set; }
}
