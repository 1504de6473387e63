/*
 * Builds a vertical scroll view over a grid of images, presses a simulated pointer on it and then
 * measures frames in which that pointer keeps moving. Setup leaves the pointer held, and each
 * DragFrame continues from the position and direction the previous one left.
 */
using BenchmarkDotNet.Attributes;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Tesvalk.Benchmarks.UI;

/// <summary>One whole engine frame while a pointer drags a scroll view whose content holds 500 images.</summary>
[MemoryDiagnoser]
public class ScrollViewBenchmarks
{
    private Tesvalk.Engine.Engine _engine = null!;
    private ManualInputSource _input = null!;
    private float _y;
    private float _direction = 1f;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Tesvalk.Engine.Engine();
        Screen.SetSize(1080, 1920);
        _input = new ManualInputSource();
        _engine.InputSource = _input;
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new SceneObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var view = new SceneObject("View", typeof(RectTransform));
        view.transform.SetParent(canvas.transform, false);
        ((RectTransform)view.transform).sizeDelta = new Vector2(1000f, 1600f);
        view.AddComponent<Image>();
        view.AddComponent<RectClip>();
        var scroll = view.AddComponent<ScrollView>();
        scroll.horizontal = false;
        var content = new SceneObject("Content", typeof(RectTransform));
        content.transform.SetParent(view.transform, false);
        var crt = (RectTransform)content.transform;
        // Anchors and pivot sit at the top centre, so the content hangs down from the view's upper
        // edge.
        crt.anchorMin = crt.anchorMax = crt.pivot = new Vector2(0.5f, 1f);
        // 500 items in 5 columns make 100 rows, each 100 high plus 10 of spacing. Five cells of
        // 190 and four gaps of 10 take 990 of the 1000 width.
        crt.sizeDelta = new Vector2(1000f, 100 * 110f);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(190f, 100f);
        grid.spacing = new Vector2(10f, 10f);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 5;
        scroll.content = crt;
        for (int i = 0; i < 500; i++)
        {
            var child = new SceneObject($"Item{i}", typeof(RectTransform));
            child.transform.SetParent(content.transform, false);
            child.AddComponent<Image>();
        }
        _input.pointerPosition = new Vector2(540f, 960f);
        // One frame with the pointer up comes before the frame with it held, so the engine sees a
        // press begin at this spot.
        _engine.Step(1f / 60f);
        _input.pointerHeld = true;
        _engine.Step(1f / 60f);
        _y = 960f;
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void DragFrame()
    {
        _y += 7f * _direction;
        // Turns the drag round once it passes a limit. Going up from 960 it reaches 1506 after 78
        // frames, and the next step brings it to 1499, back in range, so it does not flip again at
        // once.
        if (_y > 1500f || _y < 400f) _direction = -_direction;
        _input.pointerPosition = new Vector2(540f, _y);
        _engine.Step(1f / 60f);
    }
}
