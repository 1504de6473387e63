/*
 * Checks which UI object gets which pointer event, and in what order. Element places an Image with
 * a Recorder on it, the input source moves and presses the pointer, and the recorders write to one
 * shared _log that is compared with the expected sequence. Elements added later to the same canvas
 * lie in front. Enter and exit events reach the hovered object and then its parents, while a
 * press, click or drag goes to one handler.
 */
using Tesvalk.Engine.UI;
using Xunit;

namespace Tesvalk.Engine.Tests.UI;

public class PointerEventTests : UITest
{
    /// <summary>Writes every event it gets to a shared journal as "name.Event".</summary>
    public sealed class Recorder : UIComponent, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
        IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, ISelectHandler, IUpdateSelectedHandler
    {
        /// <summary>
        /// Stays null until Element assigns the shared list; Note then skips the text but still
        /// keeps pointer data.
        /// </summary>
        public List<string>? Log;
        public List<PointerEventData> Data = new();
        /// <summary>
        /// Data holds the event objects themselves, so their fields show the state at the time of
        /// reading. Values that matter at the time of the call, such as the drag delta, are written
        /// into the text instead.
        /// </summary>
        private void Note(string e, BaseEventData d) { Log?.Add($"{name}.{e}"); if (d is PointerEventData p) Data.Add(p); }
        public void OnPointerDown(PointerEventData e) => Note("Down", e);
        public void OnPointerUp(PointerEventData e) => Note("Up", e);
        public void OnPointerClick(PointerEventData e) => Note($"Click{e.clickCount}", e);
        public void OnPointerEnter(PointerEventData e) => Note("Enter", e);
        public void OnPointerExit(PointerEventData e) => Note("Exit", e);
        public void OnInitializePotentialDrag(PointerEventData e) => Note("InitDrag", e);
        public void OnBeginDrag(PointerEventData e) => Note($"BeginDrag{e.delta}", e);
        public void OnDrag(PointerEventData e) => Note("Drag", e);
        public void OnEndDrag(PointerEventData e) => Note("EndDrag", e);
        public void OnScroll(PointerEventData e) => Note($"Scroll{e.scrollDelta}", e);
        public void OnSelect(BaseEventData e) => Note("Select", e);
        public void OnUpdateSelected(BaseEventData e) => Note("UpdateSelected", e);
    }

    /// <summary>A filter with a fixed answer.</summary>
    public sealed class Filter : UIComponent, IRaycastFilter
    {
        /// <summary>
        /// False until set, so a new filter refuses.
        /// </summary>
        public bool Answer;
        public int Calls;
        public bool IsRaycastLocationValid(Vector2 screenPoint, Component? eventCamera) { Calls++; return Answer; }
    }

    private readonly List<string> _log = new();

    private Recorder Element(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var image = Add<Image>(name, position, size, parent);
        var r = image.sceneObject.AddComponent<Recorder>();
        r.Log = _log;
        return r;
    }

    [Fact]
    public void Press_drag_past_the_threshold_and_release_arrive_in_order_on_the_front_element()
    {
        var back = Element("Back", Vector2.zero, new Vector2(600f, 600f));
        Element("Front", Vector2.zero, new Vector2(200f, 200f));
        // Starts outside both elements, Back reaching only 300 from the centre, so that the first
        // frame enters nothing.
        Input.pointerPosition = At(400f, 400f);
        Step();
        MoveTo(At(0f, 0f));
        Press(At(0f, 0f));
        // 5 units from the press, which is below the threshold. The next move is about 12.4 away
        // and starts the drag, whose delta (8, 0) counts from the previous position, not from the
        // press. The first Drag follows in the same frame, and a release after a drag brings no
        // click.
        MoveTo(At(4f, 3f));
        MoveTo(At(12f, 3f));
        MoveTo(At(20f, 3f));
        Release();
        Assert.Equal(new[]
        {
            "Front.Enter",
            "Front.Down", "Front.InitDrag",
            "Front.BeginDrag(8.00, 0.00)", "Front.Drag",
            "Front.Drag",
            "Front.Up", "Front.EndDrag",
        }, _log);
        // The last entry is EndDrag: it still knows where the press began, beside the current
        // position.
        var end = Canvas.transform.Find("Front")!.sceneObject.GetComponent<Recorder>()!.Data[^1];
        Assert.Equal(At(0f, 0f), end.pressPosition);
        Assert.Equal(At(20f, 3f), end.position);
        Assert.Empty(back.Data);
    }

    [Fact]
    public void Movement_below_the_threshold_still_clicks_and_quick_presses_count_up()
    {
        Element("Button", Vector2.zero, new Vector2(200f, 200f));
        Press(At(0f, 0f));
        // About 7.1 units from the press, still too little for a drag, so the release counts as a
        // click. The second press follows soon enough to raise the click count to 2.
        MoveTo(At(5f, 5f));
        Release();
        Press(At(5f, 5f));
        Release();
        Assert.Equal(new[] { "Button.Enter", "Button.Down", "Button.InitDrag", "Button.Up", "Button.Click1", "Button.Down", "Button.InitDrag", "Button.Up", "Button.Click2" }, _log);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_clicks_and_a_release_and_press_within_one_frame_clicks_again()
    {
        Element("Button", Vector2.zero, new Vector2(200f, 200f));
        MoveTo(At(0f, 0f));
        // Press and release fall between two frames, and the one Step has to deliver the whole
        // click.
        Input.Tap();
        Step();
        Input.pointerHeld = true;
        Step();
        // The pointer is already held here, so the tap means a release and a new press in one
        // frame: Up and Click2 come first, then Down. The final Release makes Click3.
        Input.Tap();
        Step();
        Release();
        Assert.Equal(new[]
        {
            "Button.Enter", "Button.Down", "Button.InitDrag", "Button.Up", "Button.Click1",
            "Button.Down", "Button.InitDrag", "Button.Up", "Button.Click2", "Button.Down", "Button.InitDrag", "Button.Up", "Button.Click3",
        }, _log);
    }

    [Fact]
    public void Release_outside_the_pressed_element_is_no_click_and_exits_it()
    {
        Element("A", new Vector2(-200f, 0f), new Vector2(100f, 100f));
        Element("B", new Vector2(200f, 0f), new Vector2(100f, 100f));
        // Keeps the move of 400 units from becoming a drag, so the missing click is due to the
        // release over B alone. A still gets Up, because it took the press.
        Events.pixelDragThreshold = 1000;
        Press(At(-200f, 0f));
        MoveTo(At(200f, 0f));
        Release();
        Assert.Equal(new[] { "A.Enter", "A.Down", "A.InitDrag", "A.Exit", "B.Enter", "A.Up" }, _log);
    }

    [Theory]
    [InlineData(false, "Back.Down")]
    [InlineData(true, "Front.Down")]
    public void Filter_answering_false_lets_the_press_reach_the_element_below(bool answer, string expected)
    {
        Element("Back", Vector2.zero, new Vector2(600f, 600f));
        var front = Element("Front", Vector2.zero, new Vector2(200f, 200f));
        var filter = front.sceneObject.AddComponent<Filter>();
        filter.Answer = answer;
        // The point lies inside both elements, so only the filter's answer decides which one gets
        // the press.
        Press(At(10f, 10f));
        Assert.Contains(expected, _log);
        // Exactly one element gets the press: it does not go on to Back when Front takes it.
        Assert.Single(_log, l => l.EndsWith(".Down"));
        Assert.True(filter.Calls > 0);
    }

    [Fact]
    public void Graphic_without_raycast_target_or_handler_passes_press_up_to_a_parent_handler()
    {
        var parent = Element("Parent", Vector2.zero, new Vector2(600f, 600f));
        var child = Add<Image>("Child", Vector2.zero, new Vector2(100f, 100f), parent.transform);
        // The child's image is hit but has no handler, so the press climbs to Parent.
        Press(At(0f, 0f));
        Assert.Contains("Parent.Down", _log);
        // From now on the pointer hits Parent's own image. The handler is the same for press and
        // release, so the click still counts although the graphic hit has changed.
        child.raycastTarget = false;
        Release();
        Assert.Contains("Parent.Click1", _log);
    }

    [Theory]
    [InlineData(0, 1, "Top")]
    [InlineData(5, -5, "Top")]
    [InlineData(2, 2, "Top")] // equal orders: the canvas enabled later is in front
    public void Overlapping_canvases_send_the_press_to_the_higher_sort_order(int firstOrder, int secondOrder, string expected)
    {
        Canvas.sortingOrder = firstOrder;
        var second = new SceneObject("Canvas2", typeof(RectTransform)).AddComponent<Tesvalk.Engine.UI.Canvas>();
        second.sortingOrder = secondOrder;
        // The name Top goes to the element expected in front. Equal orders fail the comparison, so
        // the second canvas gets it.
        var first = Element(firstOrder > secondOrder ? "Top" : "Bottom", Vector2.zero, new Vector2(200f, 200f));
        var other = Element(firstOrder > secondOrder ? "Bottom" : "Top", Vector2.zero, new Vector2(200f, 200f), second.transform);
        Press(At(0f, 0f));
        Assert.Equal([$"{expected}.Enter", $"{expected}.Down", $"{expected}.InitDrag"], _log);
    }

    /// <summary>
    /// In the first scenario the destroyed child gets no Exit, only its parent does. In the second
    /// the child leaves hover before its drag begins, yet keeps receiving the drag because it took
    /// the press. In the third the press ends with Up but no Click, and the exits follow from the
    /// inside out.
    /// </summary>
    public static TheoryData<string, string[]> Hierarchy => new()
    {
        { "hovered child destroyed, pointer leaves", ["Child.Enter", "Panel.Enter", "Panel.Exit"] },
        { "drag out of the pressed element", ["Child.Enter", "Panel.Enter", "Child.Down", "Child.InitDrag", "Child.Exit", "Panel.Exit", "Child.BeginDrag(0.00, 300.00)", "Child.Drag", "Child.Up", "Child.EndDrag"] },
        { "event system disabled while pressed", ["Child.Enter", "Panel.Enter", "Child.Down", "Child.InitDrag", "Child.Up", "Child.Exit", "Panel.Exit"] },
    };

    [Theory]
    [MemberData(nameof(Hierarchy))]
    public void Pointer_leaving_a_changed_hierarchy_sends_the_events_still_due(string scenario, string[] expected)
    {
        var panel = Element("Panel", Vector2.zero, new Vector2(200f, 200f));
        var child = Element("Child", Vector2.zero, new Vector2(100f, 100f), panel.transform);
        MoveTo(At(0f, 0f));
        switch (scenario)
        {
            case "hovered child destroyed, pointer leaves":
                // Takes effect at once, so the child is gone before the pointer moves on.
                EngineObject.DestroyImmediate(child.sceneObject);
                MoveTo(At(0f, 300f));
                break;
            case "drag out of the pressed element":
                Press(At(0f, 0f));
                MoveTo(At(0f, 300f));
                Release();
                break;
            case "event system disabled while pressed":
                Press(At(0f, 0f));
                // No Step follows, so the Up and Exit events have to be sent while the event
                // system is being disabled.
                Events.enabled = false;
                break;
        }
        Assert.Equal(expected, _log);
    }

    [Fact]
    public void Wheel_scrolls_the_element_under_the_pointer_and_selection_gets_per_frame_notices()
    {
        var r = Element("List", Vector2.zero, new Vector2(200f, 200f));
        Input.pointerPosition = At(0f, 0f);
        Input.Scroll(new Vector2(0f, 2f));
        Step();
        Assert.Contains("List.Scroll(0.00, 2.00)", _log);
        Events.SetSelectedObject(r.sceneObject);
        // Drops the events of hovering, scrolling and selecting, so only the notices of the next
        // frames are counted: two steps, two UpdateSelected.
        _log.Clear();
        Step(2);
        Assert.Equal(new[] { "List.UpdateSelected", "List.UpdateSelected" }, _log);
    }

    [Fact]
    public void Forwarded_event_reaches_the_other_object_handlers()
    {
        var target = Element("Outer", Vector2.zero, new Vector2(10f, 10f));
        var data = new PointerEventData(Events) { delta = new Vector2(3f, 4f) };
        // Calls the handler directly, with no pointer or hit test involved. The last argument
        // picks the handler interface, and the result is true because the object has a handler for
        // it.
        Assert.True(EventRouter.Execute(target.sceneObject, data, EventRouter.beginDragHandler));
        Assert.Equal(new[] { "Outer.BeginDrag(3.00, 4.00)" }, _log);
    }

    [Fact]
    public void Handler_that_throws_is_logged_and_the_frame_goes_on()
    {
        var e = Add<Image>("Bad", Vector2.zero, new Vector2(100f, 100f));
        e.sceneObject.AddComponent<Thrower>();
        // Good is a child of Bad, so hovering it also enters Bad, whose handler throws. Good must
        // still get its press and click after that.
        Element("Good", Vector2.zero, new Vector2(50f, 50f), e.transform);
        Press(At(0f, 0f));
        Release();
        Assert.Contains(Logs, l => l.Type == LogType.Exception && l.Text.Contains("enter failed"));
        Assert.Contains("Good.Click1", _log);
    }

    /// <summary>
    /// Handles only Enter, so the press and click of the test are not affected by this component.
    /// </summary>
    public sealed class Thrower : UIComponent, IPointerEnterHandler
    {
        public void OnPointerEnter(PointerEventData e) => throw new InvalidOperationException("enter failed");
    }
}
