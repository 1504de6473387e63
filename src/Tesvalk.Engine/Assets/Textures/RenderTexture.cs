namespace Tesvalk.Engine;

/// <summary>
/// A texture the renderer draws into. Headless, its pixel buffer stays as written by
/// <see cref="WritePixels"/>; a window renderer copies what it drew there when asked to read back.
/// </summary>
public sealed class RenderTexture : Texture
{
    private Color32[] _pixels;
    private readonly int _width, _height;

    public RenderTexture(int width, int height, int depth = 0) : base("")
    {
        if (width < 1 || width > Texture2D.MaxSize)
            throw new ArgumentOutOfRangeException(nameof(width), width, $"A texture side must be 1 to {Texture2D.MaxSize} pixels.");
        if (height < 1 || height > Texture2D.MaxSize)
            throw new ArgumentOutOfRangeException(nameof(height), height, $"A texture side must be 1 to {Texture2D.MaxSize} pixels.");
        _width = width;
        _height = height;
        this.depth = depth;
        _pixels = new Color32[width * height];
    }

    /// <summary>The texture <see cref="Texture2D.ReadPixels"/> reads from; null for the screen.</summary>
    public static RenderTexture? active { get; set; }

    public override int width => _width;

    public override int height => _height;

    /// <summary>Depth buffer bits (0, 16, 24).</summary>
    public int depth { get; }

    /// <summary>The drawn pixels, bottom row first.</summary>
    public ReadOnlySpan<Color32> GetPixelSpan() => _pixels;

    /// <summary>Replaces the pixels with a frame from the renderer (bottom row first) and bumps the version.</summary>
    public void WritePixels(ReadOnlySpan<Color32> pixels)
    {
        ThrowIfDestroyed();
        if (pixels.Length != _pixels.Length)
            throw new ArgumentException($"{pixels.Length} pixels given for a {_width} × {_height} render texture.", nameof(pixels));
        pixels.CopyTo(_pixels);
        version++;
    }

    public void Release() => DestroyAsset();

    protected override void ReleaseData()
    {
        _pixels = Array.Empty<Color32>();
        if (ReferenceEquals(active, this))
            active = null;
    }
}
