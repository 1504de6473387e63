namespace Tesvalk.Engine;

/// <summary>
/// A rectangle of a texture drawn as an image: its pixel rectangle (y up from the texture's bottom
/// edge), pivot, border for nine-slicing, and pixels per world unit. Its native size is the
/// rectangle's size.
/// </summary>
public sealed class Sprite : EngineAsset
{
    private Sprite(string name, Texture2D texture, Rect rect, Rect textureRect, Vector2 pivotNormalized, float pixelsPerUnit, Vector4 border) : base(name)
    {
        this.texture = texture;
        this.rect = rect;
        this.textureRect = textureRect;
        this.pivotNormalized = pivotNormalized;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
    }

    /// <summary>
    /// A sprite over <paramref name="rect"/> of <paramref name="texture"/>. The pivot is given in
    /// 0 … 1 of the rectangle; the border (left, bottom, right, top, in pixels) marks the parts
    /// that do not stretch when the image is sliced.
    /// </summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default, string? name = null) =>
        Create(texture, rect, rect, pivot, pixelsPerUnit, border, name);

    /// <summary>
    /// A sprite whose pixels were moved into <paramref name="texture"/> (an atlas page) at
    /// <paramref name="textureRect"/>, of the same size as <paramref name="rect"/>, which keeps the
    /// rectangle it had in its own image.
    /// </summary>
    public static Sprite Create(Texture2D texture, Rect rect, Rect textureRect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (textureRect.width <= 0 || textureRect.height <= 0 || textureRect.x < 0 || textureRect.y < 0 || textureRect.xMax > texture.width || textureRect.yMax > texture.height)
            throw new ArgumentException($"The sprite rectangle {textureRect} does not lie inside the {texture.width} × {texture.height} texture '{texture.Name}'.", nameof(textureRect));
        if (rect.width != textureRect.width || rect.height != textureRect.height || rect.x < 0 || rect.y < 0)
            throw new ArgumentException($"The sprite rectangle {rect} and its place {textureRect} in the texture '{texture.Name}' differ in size.", nameof(rect));
        if (!(pixelsPerUnit > 0) || float.IsInfinity(pixelsPerUnit))
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "Pixels per unit must be a positive number.");
        if (border.x < 0 || border.y < 0 || border.z < 0 || border.w < 0 || border.x + border.z > rect.width || border.y + border.w > rect.height)
            throw new ArgumentException($"The border {border} does not fit the {rect.width} × {rect.height} sprite.", nameof(border));
        return new Sprite(name ?? texture.Name, texture, rect, textureRect, pivot, pixelsPerUnit, border);
    }

    /// <summary>A sprite over the whole texture, pivot at the centre.</summary>
    public static Sprite Create(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f));
    }

    public Texture2D texture { get; private set; }

    /// <summary>The sprite's rectangle in the image it was made from (in <see cref="texture"/> unless it was packed into an atlas page).</summary>
    public Rect rect { get; }

    /// <summary>Where the sprite's pixels are in <see cref="texture"/>: <see cref="rect"/> moved, never resized.</summary>
    public Rect textureRect { get; }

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
        : new Rect(textureRect.x / texture.width, textureRect.y / texture.height, textureRect.width / texture.width, textureRect.height / texture.height);
}
