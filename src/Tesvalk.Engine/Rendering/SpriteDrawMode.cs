namespace Tesvalk.Engine;

/// <summary>How a sprite renderer fills its area.</summary>
public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size (pixels ÷ pixels per unit).</summary>
    Simple = 0,

    /// <summary>Nine slices over <see cref="SpriteRenderer.size"/>: the corners keep their size.</summary>
    Sliced = 1,

    /// <summary>The sprite repeated over <see cref="SpriteRenderer.size"/> from the bottom-left, the last tiles cut.</summary>
    Tiled = 2,
}
