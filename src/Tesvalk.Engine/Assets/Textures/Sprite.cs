namespace Tesvalk.Engine;

/// <summary>
/// A rectangle of a texture drawn as an image: its pixel rectangle (y up from the texture's bottom
/// edge), pivot, border for nine-slicing, and pixels per world unit. Its native size is the
/// rectangle's size.
/// </summary>
public sealed class Sprite : EngineAsset
{
    private Sprite(string name, Texture2D texture, Rect rect, Vector2 pivotNormalized, float pixelsPerUnit, Vector4 border) : base(name)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivotNormalized = pivotNormalized;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
    }

    /// <summary>
    /// A sprite over <paramref name="rect"/> of <paramref name="texture"/>. The pivot is given in
    /// 0 … 1 of the rectangle; the border (left, bottom, right, top, in pixels) marks the parts
    /// that do not stretch when the image is sliced.
    /// </summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.width <= 0 || rect.height <= 0 || rect.x < 0 || rect.y < 0 || rect.xMax > texture.width || rect.yMax > texture.height)
            throw new ArgumentException($"The sprite rectangle {rect} does not lie inside the {texture.width} × {texture.height} texture '{texture.Name}'.", nameof(rect));
        if (!(pixelsPerUnit > 0) || float.IsInfinity(pixelsPerUnit))
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "Pixels per unit must be a positive number.");
        if (border.x < 0 || border.y < 0 || border.z < 0 || border.w < 0 || border.x + border.z > rect.width || border.y + border.w > rect.height)
            throw new ArgumentException($"The border {border} does not fit the {rect.width} × {rect.height} sprite.", nameof(border));
        return new Sprite(name ?? texture.Name, texture, rect, pivot, pixelsPerUnit, border);
    }

    /// <summary>A sprite over the whole texture, pivot at the centre.</summary>
    public static Sprite Create(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f));
    }

    public Texture2D texture { get; private set; }

    /// <summary>The sprite's pixels inside <see cref="texture"/>.</summary>
    public Rect rect { get; }

    /// <summary>Same as <see cref="rect"/>: sprites are not packed tighter than their rectangle.</summary>
    public Rect textureRect => rect;

    /// <summary>The pivot in pixels from the rectangle's bottom-left corner.</summary>
    public Vector2 pivot => new(pivotNormalized.x * rect.width, pivotNormalized.y * rect.height);

    /// <summary>The pivot in 0 … 1 of the rectangle.</summary>
    public Vector2 pivotNormalized { get; }

    /// <summary>Left, bottom, right, top, in pixels.</summary>
    public Vector4 border { get; }

    public float pixelsPerUnit { get; }

    /// <summary>The size an image shows the sprite at natively, in pixels.</summary>
    public Vector2 nativeSize => rect.size;

    /// <summary>The rectangle in texture coordinates (0 … 1).</summary>
    public Rect uvRect => texture.width == 0 || texture.height == 0
        ? Rect.zero
        : new Rect(rect.x / texture.width, rect.y / texture.height, rect.width / texture.width, rect.height / texture.height);
}
