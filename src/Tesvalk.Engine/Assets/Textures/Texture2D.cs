namespace Tesvalk.Engine;

/// <summary>
/// A 2-D texture held as 8-bit RGBA pixels in memory. Pixel (0, 0) is the bottom-left corner and
/// rows run upwards, as in UI and texture coordinates; image files store rows top-down and are
/// flipped on decode and encode. Writes change the memory copy; <see cref="Apply"/> publishes them
/// to the renderer.
/// </summary>
public sealed partial class Texture2D : Texture
{
    /// <summary>Largest width or height accepted, from a file or from code.</summary>
    public const int MaxSize = 16384;

    private Color32[] _pixels;
    private int _width, _height;

    public Texture2D(int width, int height) : this(width, height, TextureFormat.RGBA32, mipChain: false) { }

    public Texture2D(int width, int height, TextureFormat format, bool mipChain) : base("")
    {
        CheckSize(width, height);
        _width = width;
        _height = height;
        this.format = format;
        hasMipMap = mipChain;
        _pixels = new Color32[width * height];
    }

    internal Texture2D(string name, int width, int height, Color32[] pixels) : base(name)
    {
        _width = width;
        _height = height;
        format = TextureFormat.RGBA32;
        _pixels = pixels;
    }

    public override int width => _width;

    public override int height => _height;

    public TextureFormat format { get; private set; }

    public bool hasMipMap { get; private set; }

    /// <summary>Levels the renderer builds: 1 without a mip chain, else down to 1 × 1.</summary>
    public int mipmapCount => hasMipMap ? 1 + (int)Math.Log2(Math.Max(_width, _height)) : 1;

    /// <summary>
    /// Gives the texture a new size and format; the pixels become transparent black. False (and
    /// nothing changes) when a side is outside 1 … <see cref="MaxSize"/>.
    /// </summary>
    public bool Reinitialize(int width, int height, TextureFormat format, bool hasMipMap)
    {
        ThrowIfDestroyed();
        if (width < 1 || height < 1 || width > MaxSize || height > MaxSize)
            return false;
        _width = width;
        _height = height;
        this.format = format;
        this.hasMipMap = hasMipMap;
        _pixels = new Color32[width * height];
        version++;
        return true;
    }

    public bool Reinitialize(int width, int height) => Reinitialize(width, height, format, hasMipMap);

    /// <summary>The older name of <see cref="Reinitialize(int, int, TextureFormat, bool)"/>, kept for scripts.</summary>
    public bool Resize(int width, int height, TextureFormat format, bool hasMipMap) => Reinitialize(width, height, format, hasMipMap);

    public bool Resize(int width, int height) => Reinitialize(width, height);

    /// <summary>
    /// Grows the texture keeping every pixel at its coordinates (the new area is transparent), for
    /// atlases that must not move what they already hold.
    /// </summary>
    internal void GrowKeepingPixels(int width, int height)
    {
        CheckSize(width, height);
        if (width < _width || height < _height)
            throw new ArgumentException("A texture only grows.");
        var pixels = new Color32[width * height];
        for (int row = 0; row < _height; row++)
            Array.Copy(_pixels, row * _width, pixels, row * width, _width);
        _pixels = pixels;
        _width = width;
        _height = height;
        version++;
    }

    /// <summary>Direct pixel access for this layer's writers (font atlas); bottom row first.</summary>
    internal Color32[] PixelBuffer => _pixels;

    /// <summary>Publishes pixel writes: the renderer re-uploads the texture before its next draw.</summary>
    public void Apply(bool updateMipmaps = true, bool makeNoLongerReadable = false)
    {
        ThrowIfDestroyed();
        version++;
    }

    /// <summary>The pixels for upload, bottom row first. Valid until the next resize.</summary>
    public ReadOnlySpan<Color32> GetPixelSpan() => _pixels;

    /// <summary>A copy of the pixels as RGBA bytes, bottom row first.</summary>
    public byte[] GetRawTextureData() => System.Runtime.InteropServices.MemoryMarshal.AsBytes(_pixels.AsSpan()).ToArray();

    protected override void ReleaseData()
    {
        _pixels = Array.Empty<Color32>();
        _width = _height = 0;
        version++;
    }

    private static void CheckSize(int width, int height)
    {
        if (width < 1 || width > MaxSize)
            throw new ArgumentOutOfRangeException(nameof(width), width, $"A texture side must be 1 to {MaxSize} pixels.");
        if (height < 1 || height > MaxSize)
            throw new ArgumentOutOfRangeException(nameof(height), height, $"A texture side must be 1 to {MaxSize} pixels.");
    }
}
