/*
 * Builds a 400 by 400 horizontal scroll view whose content holds a page, and inside that page a
 * CustomScrollRect with tall content. View configures both, and Drag plays a press, some moves and
 * a release with one engine step for each. The tests then read the anchored positions of the two
 * contents to see which view moved. The screen size is static state: the constructor sets it and
 * Dispose puts the default back.
 */
using Tesvalk.Engine;
using Tesvalk.Engine.UI;
using UICanvas = Tesvalk.Engine.UI.Canvas;

namespace Tesvalk.Host.Tests.UI;

/// <summary>
/// A horizontal page view holding a vertical list view, driven by a synthetic pointer through the
/// event system: which of the two scroll views a drag moves is decided by its first movement.
/// </summary>
public sealed class CustomScrollRectTests : IDisposable
{
    private readonly ScriptHost _host = new(withBootstrap: false, withRoot: false);
    private readonly ManualInputSource _input = new();
    private readonly ScrollView _outer;
    private readonly CustomScrollRect _inner;
    private readonly RectTransform _outerContent, _innerContent;

    /// <summary>
    /// The test runner uses this constructor; the private one lets a test build a second scene
    /// whose inner view scrolls both ways.
    /// </summary>
    public CustomScrollRectTests() : this(innerHorizontal: false) { }

    private CustomScrollRectTests(bool innerHorizontal)
    {
        // Puts the middle of the screen at (500, 500), where Drag and the wheel test place the
        // pointer over both views.
        Screen.SetSize(1000, 1000);
        _host.Engine.InputSource = _input;
        _host.Engine.Renderer = new RecordingRenderer();
        // A low threshold lets a first move of a few pixels, such as (3, 10), begin a drag.
        new SceneObject("EventSystem").AddComponent<EventSystem>().pixelDragThreshold = 1;
        var canvas = new SceneObject("Canvas", typeof(RectTransform)).AddComponent<UICanvas>();
        _outer = View("Outer", canvas.transform, horizontal: true, vertical: false, new Vector2(2000f, 400f), out _outerContent);
        var page = new SceneObject("Page", typeof(RectTransform));
        page.transform.SetParent(_outerContent, false);
        ((RectTransform)page.transform).sizeDelta = new Vector2(400f, 400f);
        _inner = (CustomScrollRect)View("Inner", page.transform, innerHorizontal, vertical: true, new Vector2(400f, 2000f), out _innerContent, custom: true);
        _host.Step();
    }

    private static ScrollView View(string name, Transform parent, bool horizontal, bool vertical, Vector2 contentSize, out RectTransform content, bool custom = false)
    {
        var o = new SceneObject(name, typeof(RectTransform));
        o.transform.SetParent(parent, false);
        ((RectTransform)o.transform).sizeDelta = new Vector2(400f, 400f);
        o.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0.1f);
        // Inactive while it is configured, so that the view wakes with its directions and content
        // already set.
        o.SetActive(false);
        var view = custom ? o.AddComponent<CustomScrollRect>() : o.AddComponent<ScrollView>();
        view.horizontal = horizontal;
        view.vertical = vertical;
        // Without inertia or movement limits the content follows the pointer exactly, with no
        // coasting or spring-back to blur the asserted distances.
        view.inertia = false;
        view.movementType = ScrollView.MovementType.Unrestricted;
        var c = new SceneObject(name + "Content", typeof(RectTransform));
        c.transform.SetParent(o.transform, false);
        content = (RectTransform)c.transform;
        content.sizeDelta = contentSize;
        view.content = content;
        o.SetActive(true);
        return view;
    }

    /// <summary>
    /// Moves are relative to the last point: (10, 3), (60, 60), (60, 60) visits (510, 503), (570,
    /// 563) and (630, 623). Each point gets its own step, so the first move is seen alone.
    /// </summary>
    private void Drag(params Vector2[] moves)
    {
        var at = new Vector2(500f, 500f);
        _input.pointerPosition = at;
        _input.pointerHeld = true;
        _host.Step();
        foreach (var m in moves)
        {
            at += m;
            _input.pointerPosition = at;
            _host.Step();
        }
        _input.pointerHeld = false;
        _host.Step();
    }

    [Theory]
    [InlineData(10f, 3f, true)] // sideways first: the page view moves for the whole drag
    [InlineData(3f, 10f, false)]
    [InlineData(5f, 5f, false)] // a tie counts as vertical
    public void The_first_movement_of_a_drag_decides_which_view_scrolls(float dx, float dy, bool outerMoves)
    {
        // The later moves are equally long on both axes and could scroll either view, so only the
        // first one can explain the result.
        Drag(new Vector2(dx, dy), new Vector2(60f, 60f), new Vector2(60f, 60f));
        Assert.Equal(outerMoves, _outerContent.anchoredPosition.x != 0f);
        Assert.Equal(!outerMoves, _innerContent.anchoredPosition.y != 0f);
    }

    [Fact]
    public void Before_any_drag_the_wheel_goes_to_the_outer_view()
    {
        _input.pointerPosition = new Vector2(500f, 500f);
        // The wheel turns on y, yet the outer view, which scrolls only sideways, must turn it into
        // movement on x.
        _input.Scroll(new Vector2(0f, -3f));
        _host.Step();
        Assert.Equal(0f, _innerContent.anchoredPosition.y);
        Assert.NotEqual(0f, _outerContent.anchoredPosition.x);
    }

    [Fact]
    public void A_view_that_scrolls_both_ways_counts_as_horizontal()
    {
        // Ends the host made by the constructor before another is built. Dispose runs on it again
        // after the test, so disposing a host twice must work.
        _host.Dispose();
        using var both = new CustomScrollRectTests(innerHorizontal: true);
        // The first move is purely vertical and would choose a vertical-only inner view. Here the
        // outer view takes the drag, and its x moves 0 + 60 = 60.
        both.Drag(new Vector2(0f, 10f), new Vector2(60f, 60f));
        Assert.Equal(0f, both._innerContent.anchoredPosition.y);
        Assert.Equal(60f, both._outerContent.anchoredPosition.x);
    }

    [Fact]
    public void Without_the_outer_view_every_drag_is_its_own()
    {
        // Removes only the scroll component; its object, the page and the inner view stay. The
        // sideways first move then has no outer view to go to.
        EngineObject.DestroyImmediate(_outer);
        Drag(new Vector2(10f, 3f), new Vector2(0f, 60f));
        Assert.NotEqual(0f, _innerContent.anchoredPosition.y);
    }

    public void Dispose()
    {
        _host.Dispose();
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
    }
}
