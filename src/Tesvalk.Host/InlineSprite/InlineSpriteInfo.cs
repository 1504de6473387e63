using Tesvalk.Engine;

namespace InlineSprite;

/// <summary>
/// One sprite of a sprite asset: its name, its place in the asset's list, its pixels in the asset's
/// texture (y up from the bottom edge), the point that sits on the baseline at the pen (in 0 … 1 of
/// the rectangle), and how far the pen moves on after it (in the sprite's pixels).
/// </summary>
public sealed class InlineSpriteInfo
{
    /// <summary>Where a sprite sits unless told: its left edge at the pen, a little below the baseline, so one a font size tall is centred on capitals.</summary>
    public static readonly Vector2 DefaultPivot = new(0f, 0.15f);

    internal InlineSpriteInfo(string name, int index, Rect rect, Vector2 pivot, float advance)
    {
        this.name = name;
        this.index = index;
        this.rect = rect;
        this.pivot = pivot;
        this.advance = advance;
    }

    public string name { get; }

    public int index { get; }

    public Rect rect { get; }

    public Vector2 pivot { get; }

    public float advance { get; }

    public override string ToString() => $"{name} (#{index}, {rect})";
}
