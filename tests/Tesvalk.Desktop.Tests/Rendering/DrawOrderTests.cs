/*
 * Checks the order DrawOrder gives to overlapping and separate images of two textures. The
 * constructor sets up a canvas, each test places images with Add in hierarchy order, and Arranged
 * steps the engine once and returns the object names in the order they would be drawn.
 */
using Tesvalk.Desktop.Rendering;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Tesvalk.Desktop.Tests.Rendering;

/// <summary>
/// Draws are batched across the list only past draws they do not overlap: what overlaps keeps its
/// order, so the picture stays the one the hierarchy describes. Built headless on a real canvas.
/// </summary>
public sealed class DrawOrderTests : IDisposable
{
    private readonly Engine.Engine _engine = new();
    private readonly SceneObject _canvas;
    private readonly Sprite _red = Sprite.Create(new Texture2D(4, 4)), _blue = Sprite.Create(new Texture2D(4, 4));

    public DrawOrderTests()
    {
        Screen.SetSize(800, 600);
        _canvas = new SceneObject("Canvas", typeof(RectTransform));
        _canvas.AddComponent<Canvas>();
    }

    public void Dispose() => _engine.Dispose();

    private void Add(string name, Sprite sprite, float x, float y)
    {
        var o = new SceneObject(name, typeof(RectTransform));
        o.transform.SetParent(_canvas.transform, false);
        var rt = (RectTransform)o.transform;
        // With both anchors at zero, positions count from the canvas's bottom left corner, so
        // overlaps follow directly from the numbers in the tests.
        rt.anchorMin = rt.anchorMax = Vector2.zero;
        rt.sizeDelta = new Vector2(100, 100);
        rt.anchoredPosition = new Vector2(x, y);
        o.AddComponent<Image>().sprite = sprite;
    }

    private string[] Arranged()
    {
        // The step must come first: it lets the canvas fill the draw list that is read next.
        _engine.Step(1f / 60f);
        var items = CanvasSystem.drawList.Items;
        var order = new DrawOrder().Arrange(items);
        var names = new string[order.Length];
        for (int i = 0; i < order.Length; i++)
            names[i] = items[order[i]].source.sceneObject.name;
        return names;
    }

    [Fact]
    public void A_draw_joins_an_earlier_batch_of_its_texture_past_draws_it_does_not_overlap()
    {
        Add("RedA", _red, 100, 100);
        Add("Blue", _blue, 150, 150);
        Add("RedFar", _red, 500, 400);
        // Images are 100 wide and high, so Blue, 50 further on, overlaps RedA, while RedFar
        // touches neither and can move ahead of Blue.
        Assert.Equal(["RedA", "RedFar", "Blue"], Arranged());
    }

    [Fact]
    public void A_draw_over_another_texture_stays_after_it()
    {
        Add("RedA", _red, 100, 100);
        Add("Blue", _blue, 150, 150);
        Add("RedOver", _red, 180, 180);
        // RedOver lies 30 from Blue and covers part of it, so drawing it earlier would put Blue on
        // top.
        Assert.Equal(["RedA", "Blue", "RedOver"], Arranged());
    }
}
