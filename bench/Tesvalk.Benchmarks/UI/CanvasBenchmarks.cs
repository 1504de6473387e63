using BenchmarkDotNet.Attributes;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Tesvalk.Benchmarks.UI;

/// <summary>
/// A 1080 × 1920 canvas of 2,000 images and 500 labels of 20 glyphs: rebuilding every mesh, a layout
/// phase with nothing changed (must not allocate), phases after one, ten, a text's or a colour's
/// change (which cost what changed), a pointer hit test over all of it (over the kept shapes, after
/// a move, and by the walk of every object it replaced), and a plain loop over as many quads for
/// reference.
/// </summary>
[MemoryDiagnoser]
public class CanvasBenchmarks
{
    private Tesvalk.Engine.Engine _engine = null!;
    private readonly List<Graphic> _graphics = new();
    private readonly List<Graphic> _hits = new();
    private UIVertex[] _plain = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Tesvalk.Engine.Engine();
        Screen.SetSize(1080, 1920);
        var font = Font.LoadSystemSansSerif() ?? throw new InvalidOperationException("needs DejaVu Sans");
        var canvas = new SceneObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var sprite = Sprite.Create(new Texture2D(64, 64));
        for (int i = 0; i < 2000; i++)
        {
            var o = new SceneObject($"Image{i}", typeof(RectTransform));
            o.transform.SetParent(canvas.transform, false);
            var rt = (RectTransform)o.transform;
            rt.sizeDelta = new Vector2(40f, 40f);
            rt.anchoredPosition = new Vector2(i % 25 * 42f - 500f, i / 25 * 22f - 900f);
            var image = o.AddComponent<Image>();
            image.sprite = sprite;
            _graphics.Add(image);
        }
        for (int i = 0; i < 500; i++)
        {
            var o = new SceneObject($"Label{i}", typeof(RectTransform));
            o.transform.SetParent(canvas.transform, false);
            var rt = (RectTransform)o.transform;
            rt.sizeDelta = new Vector2(300f, 30f);
            rt.anchoredPosition = new Vector2(i % 3 * 320f - 320f, i / 3 * 11f - 900f);
            var text = o.AddComponent<Text>();
            text.font = font;
            text.fontSize = 20;
            text.text = $"Label number {i:D5} ok";
            _graphics.Add(text);
        }
        CanvasSystem.RunLayout();
        _plain = new UIVertex[2500 * 4];
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void RebuildAllMeshes()
    {
        foreach (var g in _graphics) g.SetVerticesDirty();
        CanvasSystem.RunLayout();
    }

    [Benchmark]
    public void LayoutWithNothingChanged() => CanvasSystem.RunLayout();

    private int _moves;

    /// <summary>One image moves a pixel: only its draw is rebuilt and put in place.</summary>
    [Benchmark]
    public void LayoutWithOneGraphicMoved()
    {
        var rt = (RectTransform)_graphics[0].transform;
        rt.anchoredPosition = new Vector2(rt.anchoredPosition.x, (_moves++ & 1) == 0 ? 1f : 0f);
        CanvasSystem.RunLayout();
    }

    /// <summary>Ten images spread over the canvas move a pixel.</summary>
    [Benchmark]
    public void LayoutWithTenGraphicsMoved()
    {
        float y = (_moves++ & 1) == 0 ? 1f : 0f;
        for (int i = 0; i < 2000; i += 200)
        {
            var rt = (RectTransform)_graphics[i].transform;
            rt.anchoredPosition = new Vector2(rt.anchoredPosition.x, i / 25 * 22f - 900f + y);
        }
        CanvasSystem.RunLayout();
    }

    /// <summary>One label gets a new text of the same length: its glyph quads are laid out again.</summary>
    [Benchmark]
    public void LayoutWithOneTextChanged()
    {
        ((Text)_graphics[2100]).text = (_moves++ & 1) == 0 ? "Label number 00100 OK" : "Label number 00100 ok";
        CanvasSystem.RunLayout();
    }

    /// <summary>One image changes colour.</summary>
    [Benchmark]
    public void LayoutWithOneColourChanged()
    {
        _graphics[1000].color = (_moves++ & 1) == 0 ? Color.red : Color.white;
        CanvasSystem.RunLayout();
    }

    /// <summary>Over the kept shapes, nothing changed since the last test.</summary>
    [Benchmark]
    public int HitTestOver2500Graphics()
    {
        CanvasSystem.RaycastAll(new Vector2(540f, 960f), _hits);
        return _hits.Count;
    }

    /// <summary>One image moved since the last test: its shape is mended first.</summary>
    [Benchmark]
    public int HitTestAfterOneGraphicMoved()
    {
        var rt = (RectTransform)_graphics[1].transform;
        rt.anchoredPosition = new Vector2(rt.anchoredPosition.x, (_moves++ & 1) == 0 ? 1f - 900f : -900f);
        CanvasSystem.RaycastAll(new Vector2(540f, 960f), _hits);
        return _hits.Count;
    }

    /// <summary>After a canvas-level change (a canvas added, its sorting overridden): every shape is built again.</summary>
    [Benchmark]
    public int HitTestAfterEveryShapeRebuilt()
    {
        DrawChanges.hitEverything = true;
        CanvasSystem.RaycastAll(new Vector2(540f, 960f), _hits);
        return _hits.Count;
    }

    /// <summary>The reference: a walk of the canvas looking at every object, as every test did before the shapes were kept.</summary>
    [Benchmark]
    public int HitTestByWalkingEveryObject()
    {
        CanvasSystem.RaycastAllWalking(new Vector2(540f, 960f), _hits);
        return _hits.Count;
    }

    [Benchmark(Baseline = true)]
    public float PlainLoopOverAsManyQuads()
    {
        var v = _plain;
        float sum = 0f;
        for (int i = 0; i < v.Length; i++)
        {
            v[i].position = new Vector3(i, i * 0.5f, 0f);
            v[i].color = new Color32(255, 255, 255, 255);
            sum += v[i].position.x;
        }
        return sum;
    }
}
