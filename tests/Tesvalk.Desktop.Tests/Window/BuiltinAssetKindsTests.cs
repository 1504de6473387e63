/*
 * Checks that the registered asset kinds turn image files into textures, using a resource store in
 * memory and a listener that collects the engine's log. A good image and a broken one go through
 * the same load, and the log must hold just the broken one's error.
 */
using Tesvalk.Desktop.Window;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Tests.Window;

public class BuiltinAssetKindsTests : IDisposable
{
    private readonly Engine.Engine _engine = new();
    private readonly List<(string, LogType)> _log = new();
    /// <summary>
    /// Kept in a field so that Dispose removes the same delegate that the constructor added.
    /// </summary>
    private readonly LogCallback _listener;

    public BuiltinAssetKindsTests()
    {
        _listener = (c, _, t) => _log.Add((c, t));
        EngineLog.LogMessageReceived += _listener;
    }

    public void Dispose()
    {
        EngineLog.LogMessageReceived -= _listener;
        _engine.Dispose();
    }

    [Fact]
    public void Images_load_as_textures_and_one_that_does_not_decode_is_logged_and_loads_as_nothing()
    {
        var good = new Texture2D(2, 3);
        _engine.Resources.Stores.Push(new MemoryResourceStore()
            .Add("Textures/Good.png", good.EncodeToPNG())
            .Add("Textures/Bad.png", "not an image"u8.ToArray()));
        BuiltinAssetKinds.Register(_engine);

        var texture = _engine.Resources.Load<Texture2D>("Textures/Good");
        // Width and height differ, so swapped sides would show.
        Assert.Equal((2, 3), (texture!.width, texture.height));
        Assert.Null(_engine.Resources.Load<Texture2D>("Textures/Bad"));
        Assert.Equal(new[] { ("Textures/Bad.png: not a PNG or JPEG image", LogType.Error) }, _log);
    }
}
