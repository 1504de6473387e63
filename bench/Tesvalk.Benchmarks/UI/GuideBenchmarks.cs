using BenchmarkDotNet.Attributes;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Tesvalk.Benchmarks.UI;

/// <summary>
/// A tutorial over a board of 36 tiles on a 1080 × 1920 canvas: a frame while the guide's box
/// shrinks (set up again every frame, so it never settles), a pointer hit test through the
/// overlay's filter, and the CPU answer for one pixel. Per-frame work must not allocate.
/// </summary>
[MemoryDiagnoser]
public class GuideBenchmarks
{
    private Tesvalk.Engine.Engine _engine = null!;
    private global::Guide _guide = null!;
    private Image _overlay = null!;
    private readonly List<Graphic> _hits = new();

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Tesvalk.Engine.Engine();
        Screen.SetSize(1080, 1920);
        var canvas = new SceneObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        Image? first = null;
        for (int i = 0; i < 36; i++)
        {
            var o = new SceneObject($"Tile{i}", typeof(RectTransform));
            o.transform.SetParent(canvas.transform, false);
            var rt = (RectTransform)o.transform;
            rt.sizeDelta = new Vector2(72f, 72f);
            rt.anchoredPosition = new Vector2(i % 6 * 82f - 205f, i / 6 * 82f - 205f);
            var image = o.AddComponent<Image>();
            first ??= image;
        }
        var overlay = new SceneObject("Overlay", typeof(RectTransform));
        overlay.transform.SetParent(canvas.transform, false);
        var ort = (RectTransform)overlay.transform;
        ort.anchorMin = Vector2.zero;
        ort.anchorMax = Vector2.one;
        _overlay = overlay.AddComponent<Image>();
        _overlay.material = new Material(Shader.Find(Shader.GuideHighlight)!);
        _guide = overlay.AddComponent<global::Guide>();
        _guide.target = first;
        _guide.SetUp();
        _engine.Step(1f / 60f, 3);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void FrameWhileTheBoxShrinks()
    {
        _guide.SetUp();
        _engine.Step(1f / 60f);
    }

    [Benchmark]
    public int HitTestThroughTheOverlay()
    {
        CanvasSystem.RaycastAll(new Vector2(540f - 205f, 960f - 205f), _hits);
        return _hits.Count;
    }

    [Benchmark]
    public float CoverAlphaOfOnePixel() => HighlightShading.CoverAlphaAt(_overlay, new Vector2(600f, 900f));
}
