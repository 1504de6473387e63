/*
 * Checks which device calls TextureCache makes. A fake uploader writes each upload, update and
 * release into a list of strings, and the tests compare that list with the calls they expect, in
 * order. The handles it returns tie a later update or release to its upload. xUnit builds the
 * class anew for each test, so engine, uploader and cache are not shared.
 */
using Tesvalk.Desktop.Rendering;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Tests.Rendering;

public class TextureCacheTests : IDisposable
{
    private sealed class FakeUploader : ITextureUploader<int>
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Counts up with each upload, so a replaced texture gets a different number from the one
        /// it replaces.
        /// </summary>
        private int _next = 1;

        public int Upload(Texture texture)
        {
            Calls.Add($"upload {texture.width}x{texture.height}");
            return _next++;
        }

        public void Update(int handle, Texture texture) => Calls.Add($"update {handle}");

        public void Release(int handle) => Calls.Add($"release {handle}");
    }

    private readonly Engine.Engine _engine = new();
    private readonly FakeUploader _uploader = new();
    private readonly TextureCache<int> _cache;

    public TextureCacheTests() => _cache = new TextureCache<int>(_uploader);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_texture_is_uploaded_once_while_its_version_stays()
    {
        var t = new Texture2D(4, 4);
        int first = _cache.Get(t);
        for (int frame = 0; frame < 5; frame++)
        {
            Assert.Equal(first, _cache.Get(t));
            _cache.EndFrame();
        }
        Assert.Equal(new[] { "upload 4x4" }, _uploader.Calls);
    }

    [Fact]
    public void Applied_pixels_and_sampling_changes_update_in_place_but_unapplied_writes_do_not()
    {
        var t = new Texture2D(4, 4);
        int handle = _cache.Get(t);
        // A write without Apply must add no call at the next Get. Apply then costs one update even
        // though Get runs twice after it, and the filter mode costs the second.
        t.SetPixel(1, 1, Color.red);
        _cache.Get(t);
        t.Apply();
        _cache.Get(t);
        _cache.Get(t);
        t.filterMode = FilterMode.Point;
        _cache.Get(t);
        Assert.Equal(new[] { "upload 4x4", $"update {handle}", $"update {handle}" }, _uploader.Calls);
    }

    [Fact]
    public void A_new_size_replaces_the_device_texture()
    {
        var t = new Texture2D(4, 4);
        int old = _cache.Get(t);
        t.Reinitialize(8, 2);
        // The order matters: the old handle is released before the 8x2 upload.
        int replaced = _cache.Get(t);
        Assert.NotEqual(old, replaced);
        Assert.Equal(new[] { "upload 4x4", $"release {old}", "upload 8x2" }, _uploader.Calls);
    }

    [Fact]
    public void Destroyed_and_long_unused_textures_are_released_at_frame_end()
    {
        var destroyed = new Texture2D(2, 2);
        var idle = new Texture2D(3, 3);
        var busy = new Texture2D(5, 5);
        int d = _cache.Get(destroyed), i = _cache.Get(idle);
        _cache.Get(busy);
        EngineObject.DestroyImmediate(destroyed);
        _cache.EndFrame();
        Assert.Contains($"release {d}", _uploader.Calls);
        Assert.Equal(2, _cache.Count);

        // The <= gives one frame more than the limit. Only busy is fetched in each of them, so
        // idle passes the limit and busy stays.
        for (int frame = 0; frame <= TextureCache<int>.IdleFramesBeforeRelease; frame++)
        {
            _cache.Get(busy);
            _cache.EndFrame();
        }
        Assert.Contains($"release {i}", _uploader.Calls);
        Assert.Equal(1, _cache.Count);

        // Only the cache entry was dropped. The texture itself is still alive, so fetching it
        // uploads it afresh.
        _cache.Get(idle);
        Assert.Equal("upload 3x3", _uploader.Calls[^1]);
    }
}
