/*
 * Drives a vertical ScrollView with drags, the wheel and direct position changes, and checks where
 * its content ends up. The view is 400 high and the content 1200, which leaves a range of 800
 * unless a test resizes the content. The normalised position runs against the distance scrolled:
 * it is 1 - y / 800, so 1 is the start and 0 the end.
 */
using Tesvalk.Engine.UI;
using Xunit;

namespace Tesvalk.Engine.Tests.UI;

public class ScrollViewTests : UITest
{
    private readonly ScrollView _view;
    private readonly RectTransform _content;
    private readonly List<Vector2> _values = new();

    public ScrollViewTests()
    {
        var viewport = Add<Image>("View", Vector2.zero, new Vector2(400f, 400f));
        viewport.sceneObject.AddComponent<RectClip>();
        _view = viewport.sceneObject.AddComponent<ScrollView>();
        var content = Add<Image>("Content", Vector2.zero, new Vector2(400f, 1200f), viewport.transform);
        _content = content.rectTransform!;
        // Anchor and pivot both sit at the top edge, so anchoredPosition.y is the distance
        // scrolled: 0 at the start, 800 at the end.
        _content.anchorMin = _content.anchorMax = new Vector2(0.5f, 1f);
        _content.pivot = new Vector2(0.5f, 1f);
        _content.anchoredPosition = Vector2.zero;
        _view.content = _content;
        _view.horizontal = false;
        _view.onValueChanged.AddListener(v => _values.Add(v));
    }

    [Fact]
    public void Drag_moves_the_content_and_reports_the_normalised_position()
    {
        Step();
        Assert.Equal(1f, _view.verticalNormalizedPosition, 3);
        Press(At(0f, 0f));
        for (int i = 1; i <= 4; i++) MoveTo(At(0f, 50f * i));
        // The drag starts where the pointer passed the threshold (50 units up), so 150 of the 200 move the content.
        Assert.Equal(150f, _content.anchoredPosition.y, 1);
        Assert.Equal(1f - 150f / 800f, _values[^1].y, 3);
    }

    [Theory]
    [InlineData(ScrollView.MovementType.Clamped, 0f)]
    [InlineData(ScrollView.MovementType.Elastic, 0f)]
    [InlineData(ScrollView.MovementType.Unrestricted, -100f)]
    public void Pulling_past_the_start_ends_where_the_movement_type_says(ScrollView.MovementType type, float expected)
    {
        _view.movementType = type;
        // Without inertia the speed of the drag can't carry unrestricted content beyond the point
        // where it was let go.
        _view.inertia = false;
        Step();
        Press(At(0f, 0f));
        // This move passes the drag threshold and the drag starts from here, so only the second
        // 100 units pull the content.
        MoveTo(At(0f, -100f));
        MoveTo(At(0f, -200f));
        // While held, elastic content follows the pointer by less than the full 100 units; it
        // returns to 0 only after the release.
        if (type == ScrollView.MovementType.Elastic) Assert.InRange(_content.anchoredPosition.y, -99f, -1f);
        Release();
        Step(120);
        Assert.Equal(expected, _content.anchoredPosition.y, 0);
    }

    [Fact]
    public void Inertia_keeps_the_content_moving_after_release_and_slows_it()
    {
        Step();
        Press(At(0f, 0f));
        for (int i = 1; i <= 5; i++) MoveTo(At(0f, 30f * i));
        Release();
        float atRelease = _content.anchoredPosition.y;
        Step(5);
        float later = _content.anchoredPosition.y;
        Assert.True(later > atRelease);
        Step(600);
        // The comparison is exact, so the slowing has to end in a full stop and not just come near
        // one.
        Assert.Equal(Vector2.zero, _view.velocity);
        Assert.InRange(_content.anchoredPosition.y, later, 800f);
    }

    [Fact]
    public void Wheel_scrolls_by_the_sensitivity()
    {
        _view.scrollSensitivity = 20f;
        Step();
        // The wheel acts on what lies under the pointer, so the pointer has to be over the view.
        Input.pointerPosition = At(0f, 0f);
        // A negative wheel value scrolls towards the end: 3 * 20 moves the content up by 60.
        Input.Scroll(new Vector2(0f, -3f));
        Step();
        Assert.Equal(60f, _content.anchoredPosition.y, 1);
    }

    [Theory]
    [InlineData(1200f, -100f, 800f)] // past the end
    [InlineData(1200f, 100f, 0f)] // before the start
    [InlineData(300f, -100f, 0f)] // content shorter than the view can't move
    public void Clamped_wheel_scroll_stops_at_the_ends(float contentHeight, float wheel, float expected)
    {
        _view.movementType = ScrollView.MovementType.Clamped;
        _view.scrollSensitivity = 20f;
        _content.sizeDelta = new Vector2(400f, contentHeight);
        Step();
        Input.pointerPosition = At(0f, 0f);
        // A wheel value of 100 at a sensitivity of 20 asks for 2000 units, well beyond the range
        // of 800, so the result is the clamped end.
        Input.Scroll(new Vector2(0f, wheel));
        Step(3);
        Assert.Equal(expected, _content.anchoredPosition.y, 1);
    }

    [Fact]
    public void Setting_the_normalised_position_places_the_content()
    {
        Step();
        // The content moves at once, with no Step: 0 means the end, (1 - 0) * 800 = 800, and 0.5
        // means 400.
        _view.verticalNormalizedPosition = 0f;
        Assert.Equal(800f, _content.anchoredPosition.y, 1);
        _view.verticalNormalizedPosition = 0.5f;
        Assert.Equal(400f, _content.anchoredPosition.y, 1);
    }
}
