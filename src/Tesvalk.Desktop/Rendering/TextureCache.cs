using Tesvalk.Engine;

namespace Tesvalk.Desktop.Rendering;

/// <summary>
/// Device copies of engine textures, keyed by the texture object. A texture is uploaded on first
/// use and again only when its <see cref="Texture.version"/> moved on since the last upload (a new
/// size makes a new device texture; same size updates in place). Device textures of destroyed
/// textures, and of textures left unused for <see cref="IdleFramesBeforeRelease"/> frames, are
/// released by <see cref="EndFrame"/>, so a texture the game forgets does not pin device memory.
/// </summary>
internal sealed class TextureCache<THandle> : IDisposable
{
    public const int IdleFramesBeforeRelease = 600;

    private sealed class Entry
    {
        public required THandle Handle;
        public int Version;
        public int Width, Height;
        public long LastUsedFrame;
    }

    private readonly ITextureUploader<THandle> _uploader;
    private readonly Dictionary<Texture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture> _expired = new();
    private long _frame;

    public TextureCache(ITextureUploader<THandle> uploader) => _uploader = uploader;

    /// <summary>Device textures held now.</summary>
    public int Count => _entries.Count;

    /// <summary>Uploads and in-place updates so far: when it moved, some texture's device pixels changed.</summary>
    public long Uploads { get; private set; }

    /// <summary>The device texture for <paramref name="texture"/>, brought up to date first.</summary>
    public THandle Get(Texture texture)
    {
        if (_entries.TryGetValue(texture, out var entry))
        {
            entry.LastUsedFrame = _frame;
            if (entry.Version == texture.version)
                return entry.Handle;
            Uploads++;
            if (entry.Width == texture.width && entry.Height == texture.height)
            {
                _uploader.Update(entry.Handle, texture);
            }
            else
            {
                _uploader.Release(entry.Handle);
                entry.Handle = _uploader.Upload(texture);
                entry.Width = texture.width;
                entry.Height = texture.height;
            }
            entry.Version = texture.version;
            return entry.Handle;
        }
        Uploads++;
        var handle = _uploader.Upload(texture);
        _entries[texture] = new Entry { Handle = handle, Version = texture.version, Width = texture.width, Height = texture.height, LastUsedFrame = _frame };
        return handle;
    }

    /// <summary>Ends a frame: releases device textures of destroyed or long-unused textures.</summary>
    public void EndFrame()
    {
        _frame++;
        foreach (var (texture, entry) in _entries)
        {
            if (texture.IsDestroyed || _frame - entry.LastUsedFrame > IdleFramesBeforeRelease)
                _expired.Add(texture);
        }
        foreach (var texture in _expired)
        {
            _uploader.Release(_entries[texture].Handle);
            _entries.Remove(texture);
        }
        _expired.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            _uploader.Release(entry.Handle);
        _entries.Clear();
    }
}
