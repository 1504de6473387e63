namespace Tesvalk.Engine;

/// <summary>
/// Base of every texture: size, sampling settings, and a version the renderer compares with the
/// one it last uploaded, so a texture is re-uploaded only after it changed.
/// </summary>
public abstract class Texture : EngineAsset
{
    private TextureWrapMode _wrapU = TextureWrapMode.Repeat, _wrapV = TextureWrapMode.Repeat;
    private FilterMode _filterMode = FilterMode.Bilinear;

    protected Texture(string name) : base(name) { }

    public abstract int width { get; }

    public abstract int height { get; }

    /// <summary>The size of one texel in texture coordinates (1/width, 1/height).</summary>
    public Vector2 texelSize => new(width == 0 ? 0f : 1f / width, height == 0 ? 0f : 1f / height);

    /// <summary>Both axes' wrap mode; reading gives the horizontal one.</summary>
    public TextureWrapMode wrapMode
    {
        get => _wrapU;
        set
        {
            if (_wrapU == value && _wrapV == value)
                return;
            _wrapU = _wrapV = value;
            version++;
        }
    }

    public TextureWrapMode wrapModeU
    {
        get => _wrapU;
        set { if (_wrapU != value) { _wrapU = value; version++; } }
    }

    public TextureWrapMode wrapModeV
    {
        get => _wrapV;
        set { if (_wrapV != value) { _wrapV = value; version++; } }
    }

    public FilterMode filterMode
    {
        get => _filterMode;
        set { if (_filterMode != value) { _filterMode = value; version++; } }
    }

    /// <summary>
    /// Bumped whenever what the renderer must upload changes: applied pixels, a new size, a new
    /// sampling setting. Pixel writes count only once applied.
    /// </summary>
    public int version { get; protected set; }

    /// <summary>Maps a pixel index outside 0 … size-1 back inside it by a wrap mode.</summary>
    internal static int Wrap(int i, int size, TextureWrapMode mode)
    {
        if ((uint)i < (uint)size)
            return i;
        switch (mode)
        {
            case TextureWrapMode.Repeat:
                int m = i % size;
                return m < 0 ? m + size : m;
            case TextureWrapMode.Mirror:
                int period = 2 * size;
                int p = i % period;
                if (p < 0)
                    p += period;
                return p < size ? p : period - 1 - p;
            case TextureWrapMode.MirrorOnce:
                int mirrored = i < 0 ? -i - 1 : i;
                return Math.Min(mirrored, size - 1);
            default:
                return i < 0 ? 0 : size - 1;
        }
    }
}
