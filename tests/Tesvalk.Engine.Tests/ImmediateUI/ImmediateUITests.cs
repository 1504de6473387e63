/*
 * Drives the immediate-mode GUI through whole engine frames and checks layout, pointer ownership,
 * scrolling, tooltips and drawing. A test stores a drawing delegate in the probe script, whose
 * OnGUI runs it during Step, and the delegate writes rects or click counts into captured locals
 * that are asserted afterwards. Pointer input is given between steps in screen points, with y
 * counted from the bottom, while GUI rects count y from the top, so Gp converts between them. Most
 * pointer tests step once before the first press, so that the controls have been drawn before
 * input arrives.
 */
using Tesvalk.Engine.ImmediateUI;
using Tesvalk.Engine.Tests.UI;
using Tesvalk.Engine.UI;

namespace Tesvalk.Engine.Tests.ImmediateUI;

/// <summary>A script whose on-GUI step is the test's.</summary>
public sealed class ImmediateProbe : ScriptBehaviour
{
    /// <summary>
    /// Null until a test sets it, and OnGUI then does nothing. Tests may add a second delegate with
    /// +=, which runs after the first within the same OnGUI.
    /// </summary>
    public Action? Draw;

    protected override void OnGUI() => Draw?.Invoke();
}

public class ImmediateUITests : UITest
{
    private readonly ImmediateProbe _probe;

    /// <summary>
    /// The base constructor has run by now, so the engine that the new object belongs to is in
    /// place.
    /// </summary>
    public ImmediateUITests() => _probe = new SceneObject("gui").AddComponent<ImmediateProbe>();

    /// <summary>Screen point (origin bottom-left) of a GUI point (origin top-left).</summary>
    private static Vector2 Gp(float x, float y) => new(x, 1920f - y);

    /// <summary>
    /// Replaces the delegate kept so far; it runs at the next step and at those after it, not here.
    /// </summary>
    private void Draw(Action draw) => _probe.Draw = draw;

    /// <summary>
    /// Takes GUI coordinates and converts them itself, unlike Press and MoveTo, which want the
    /// result of Gp.
    /// </summary>
    private void Click(Vector2 guiPoint)
    {
        Press(Gp(guiPoint.x, guiPoint.y));
        Release();
    }

    [Fact]
    public void Window_contents_stack_down_and_a_row_gives_its_stretching_button_what_the_toggle_leaves()
    {
        // The delegate overwrites these on every draw, so the assertions see the values of the
        // last frame stepped.
        Rect label = default, button = default, toggle = default, scroll = default, last = default;
        Draw(() => Immediate.Window(1, new Rect(100, 100, 400, 600), _ =>
        {
            ImmediateLayout.Label("one");
            label = ImmediateLayout.lastRect;
            ImmediateLayout.BeginScrollView(Vector2.zero);
            scroll = ImmediateLayout.lastRect;
            ImmediateLayout.Label("inside");
            ImmediateLayout.EndScrollView();
            ImmediateLayout.BeginHorizontal();
            ImmediateLayout.Button(new ImmediateContent("Wide"));
            button = ImmediateLayout.lastRect;
            ImmediateLayout.Toggle(false, new ImmediateContent("Tog"), ImmediateLayout.ExpandWidth(false));
            toggle = ImmediateLayout.lastRect;
            ImmediateLayout.EndHorizontal();
            ImmediateLayout.Label("last");
            last = ImmediateLayout.lastRect;
        }, "W"));

        Step(3);

        var skin = Immediate.skin;
        // Window coordinates: the window's padding, then each control's margin.
        Assert.Equal(new Vector2(6 + 4, 24 + 2), label.position);
        // Window width 400, less 6 of padding on both sides and the label's margin of 4 on both
        // sides, leaves 380.
        Assert.Equal(400 - 12 - 8, label.width);
        // The toggle doesn't stretch, so it sits at the right end: 400 - 6 - 4 = 390. The button
        // then fills the row from x = 10 up to the toggle, with the two facing margins between
        // them.
        Assert.Equal(400 - 6 - 4, toggle.xMax, 0.5f);
        Assert.Equal(toggle.x - skin.toggle.margin.left - skin.button.margin.right, button.xMax, 0.5f);
        Assert.Equal(6 + 4, button.x);
        // The scroll view takes the height the other controls leave, down to the window's bottom padding.
        Assert.Equal(600 - 6 - 2, last.yMax, 0.5f);
        // With the last label's bottom at 600 - 6 - 2 = 592, the row and that label keep their own
        // heights and the scroll view ends right where the row's top margin starts.
        Assert.Equal(button.y - skin.button.margin.top, scroll.yMax, 0.5f);
    }

    [Fact]
    public void A_column_inside_a_row_is_as_wide_as_its_widest_control_and_the_row_goes_on_after_it()
    {
        Rect a = default, b = default, c = default;
        Draw(() =>
        {
            ImmediateLayout.BeginHorizontal();
            ImmediateLayout.BeginVertical();
            ImmediateLayout.Button("Short", ImmediateLayout.ExpandWidth(false));
            a = ImmediateLayout.lastRect;
            ImmediateLayout.Button("A much longer one", ImmediateLayout.ExpandWidth(false));
            b = ImmediateLayout.lastRect;
            ImmediateLayout.EndVertical();
            ImmediateLayout.Button("Next", ImmediateLayout.ExpandWidth(false));
            c = ImmediateLayout.lastRect;
            ImmediateLayout.EndHorizontal();
        });

        Step(2);

        // Margins add up and don't overlap: b starts a full bottom plus top margin below a, and c
        // starts a right plus left margin after b, the wider of the two.
        var m = Immediate.skin.button.margin;
        Assert.Equal(a.yMax + m.vertical, b.y, 0.5f);
        Assert.Equal(b.xMax + m.right + m.left, c.x, 0.5f);
        // The row aligns its children at the top, so the button after the column is level with the
        // column's first button and not with its last.
        Assert.Equal(a.y, c.y, 0.5f);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_clicks_a_button_and_not_the_game_under_it()
    {
        // A game button as large as the whole 1080 x 1920 screen, so a press that the GUI lets
        // through is sure to be counted.
        var under = Add<Image>("Under", Vector2.zero, new Vector2(1080, 1920)).sceneObject.AddComponent<Button>();
        int gameClicks = 0, guiClicks = 0;
        under.onClick.AddListener(() => gameClicks++);
        Draw(() =>
        {
            if (Immediate.Button(new Rect(0, 0, 200, 100), "Go")) guiClicks++;
        });
        // This frame draws the GUI button with the pointer resting over it, before the tap comes.
        Input.pointerPosition = Gp(100, 50);
        Step();
        Input.Tap();
        Step();
        // y = 500 is below the GUI button, which ends at y = 100, so this second tap belongs to
        // the game.
        Input.pointerPosition = Gp(100, 500);
        Input.Tap();
        Step();

        // One click each: the first tap counted for the GUI alone and the second for the game
        // alone. A tap that reached both would make the game's count 2.
        Assert.Equal((1, 1), (gameClicks, guiClicks));
    }

    [Fact]
    public void A_control_outside_any_window_keeps_its_press_from_the_game_but_a_label_does_not()
    {
        var under = Add<Image>("Under", Vector2.zero, new Vector2(1080, 1920)).sceneObject.AddComponent<Button>();
        int gameClicks = 0, guiClicks = 0;
        under.onClick.AddListener(() => gameClicks++);
        Draw(() =>
        {
            if (Immediate.Button(new Rect(0, 0, 200, 100), "Go")) guiClicks++;
            Immediate.Label(new Rect(0, 200, 200, 100), "just text");
        });
        Step();

        Click(new Vector2(100, 50));
        // y = 250 lies inside the label's 200 to 300. The label takes no input, so this is the
        // click that the game counts.
        Click(new Vector2(100, 250));

        Assert.Equal((1, 1), (gameClicks, guiClicks));
    }

    /// <summary>
    /// The button's rect is relative to the window at (100, 100), so on screen it covers x 120 to
    /// 220 and y 120 to 180. The point (150, 150) is inside it, and (400, 400) is on the window's
    /// background.
    /// </summary>
    [Theory]
    [InlineData(150, 150, 150, 150, true)]   // press and release on the button
    [InlineData(150, 150, 400, 400, false)]  // pressed, then released away from it
    [InlineData(400, 400, 150, 150, false)]  // pressed on the window's background, released on it
    public void A_button_clicks_only_when_pressed_and_released_over_itself(float px, float py, float rx, float ry, bool clicked)
    {
        int clicks = 0;
        Draw(() => Immediate.Window(1, new Rect(100, 100, 500, 500), _ =>
        {
            if (Immediate.Button(new Rect(20, 20, 100, 60), "Go")) clicks++;
        }, "W"));
        Step();

        Press(Gp(px, py));
        MoveTo(Gp(rx, ry));
        Release();

        Assert.Equal(clicked ? 1 : 0, clicks);
        // The release must free the control in the missed cases too; a control left active would
        // go on holding the pointer.
        Assert.Equal(0, Immediate.activeControl);
    }

    [Fact]
    public void A_press_over_a_window_never_reaches_the_game_ui_below_but_one_beside_it_does()
    {
        var under = Add<Image>("Under", Vector2.zero, new Vector2(1080, 1920)).sceneObject.AddComponent<Button>();
        int gameClicks = 0, guiClicks = 0;
        under.onClick.AddListener(() => gameClicks++);
        Draw(() => Immediate.Window(1, new Rect(100, 100, 300, 300), _ =>
        {
            if (Immediate.Button(new Rect(10, 30, 100, 50), "Go")) guiClicks++;
        }, "W"));
        Step();

        Click(new Vector2(700, 1000));
        // (700, 1000) is outside the window, which covers 100 to 400 both ways.
        Assert.Equal((1, 0), (gameClicks, guiClicks));

        Click(new Vector2(150, 150));
        Click(new Vector2(300, 350)); // the window's background
        // The game's count stays at 1 although two more clicks were made: the first hit the GUI
        // button, and the second was swallowed by the window's background without counting
        // anywhere.
        Assert.Equal((1, 1), (gameClicks, guiClicks));

        // Repeats the first click to show that the window lets go of the pointer after taking
        // presses.
        Click(new Vector2(700, 1000));
        Assert.Equal((2, 1), (gameClicks, guiClicks));
    }

    [Fact]
    public void A_press_the_game_began_stays_the_games_when_it_ends_over_a_window()
    {
        var under = Add<Image>("Under", Vector2.zero, new Vector2(1080, 1920)).sceneObject.AddComponent<Button>();
        int guiClicks = 0;
        Draw(() => Immediate.Window(1, new Rect(100, 100, 300, 300), _ =>
        {
            // The button fills the window, so the release lands on it for certain and a click
            // counted by release alone would show.
            if (Immediate.Button(new Rect(0, 0, 300, 300), "Go")) guiClicks++;
        }, "W"));
        Step();

        Press(Gp(700, 700));
        MoveTo(Gp(150, 150));
        // Ownership is settled at the press. The pointer is over the window now, yet the GUI must
        // not claim it while the game's press lasts.
        Assert.False(Immediate.capturesPointer);
        Release();

        Assert.Equal(0, guiClicks);
    }

    [Fact]
    public void The_window_pressed_last_is_on_top_and_takes_presses_where_windows_overlap()
    {
        var clicks = new List<int>();
        Draw(() =>
        {
            // Window A covers 0 to 400 and window B 200 to 600 both ways, so (300, 300) is in both
            // and (100, 100) only in A. Each button fills its window, so the list of clicks tells
            // which window took each press.
            Immediate.Window(1, new Rect(0, 0, 400, 400), _ => { if (Immediate.Button(new Rect(0, 0, 400, 400), "A")) clicks.Add(1); }, "A");
            Immediate.Window(2, new Rect(200, 200, 400, 400), _ => { if (Immediate.Button(new Rect(0, 0, 400, 400), "B")) clicks.Add(2); }, "B");
        });
        Step();

        Click(new Vector2(300, 300)); // the later window is on top at first
        Click(new Vector2(100, 100)); // only A: brings it to the top
        Click(new Vector2(300, 300));

        Assert.Equal([2, 1, 1], clicks);
        // Drawn back to front: the top window's background comes after the other's.
        var items = Immediate.drawList.Items.ToArray();
        // Backgrounds are found as untextured items with the window's bounds in screen space: A's
        // GUI y of 0 to 400 becomes 1520 to 1920, and B's 200 to 600 becomes 1320 to 1720.
        int a = Array.FindIndex(items, i => i.texture is null && i.mesh.bounds == Rect.MinMaxRect(0, 1520, 400, 1920));
        int b = Array.FindIndex(items, i => i.texture is null && i.mesh.bounds == Rect.MinMaxRect(200, 1320, 600, 1720));
        // FindIndex gives -1 for a missing item, so b >= 0 is needed: without it, a found A and a
        // missing B would pass.
        Assert.True(a > b && b >= 0, $"window A drawn at {a}, B at {b}");
    }

    [Theory]
    [InlineData(true, 130f)]
    [InlineData(false, 100f)]
    public void A_window_moves_with_a_drag_of_its_drag_area_only(bool draggable, float expectedX)
    {
        var rect = new Rect(100, 100, 300, 300);
        // Window returns the moved rect and the caller must keep it for the next frame; without
        // the assignment the window would be drawn at its old place again. The empty drag area
        // leaves nothing to grab.
        Draw(() => rect = Immediate.Window(1, rect, _ => Immediate.DragWindow(draggable ? new Rect(0, 0, 10000, 20) : new Rect(0, 0, 0, 0)), "W"));
        Step();

        // In window coordinates the press is at (100, 10), inside the drag strip of height 20. The
        // two moves add 15 each in x, so the window goes from 100 to 130.
        Press(Gp(200, 110));
        MoveTo(Gp(215, 130));
        MoveTo(Gp(230, 150));
        Release();

        Assert.Equal(expectedX, rect.x);
    }

    [Fact]
    public void A_scroll_view_follows_the_end_of_growing_content_until_the_wheel_scrolls_it()
    {
        // float.MaxValue asks for the end of the content. It must come back unchanged and not as a
        // real offset, or the view would stay put when lines are added.
        var position = new Vector2(0, float.MaxValue);
        int lines = 40;
        Draw(() => Immediate.Window(1, new Rect(0, 0, 600, 400), _ =>
        {
            position = ImmediateLayout.BeginScrollView(position);
            for (int i = 0; i < lines; i++) ImmediateLayout.Label(Texts[i]);
            ImmediateLayout.EndScrollView();
        }, "W"));
        Step(2);
        Assert.Equal(float.MaxValue, position.y);
        // The delegate captures the variable itself, so the next frames draw 60 lines.
        lines = 60;
        Step(2);
        Assert.Equal(float.MaxValue, position.y);

        Input.pointerPosition = Gp(300, 200);
        Input.Scroll(new Vector2(0, 1));
        Step(2);

        float lineHeight = Immediate.skin.label.CalcHeight(new ImmediateContent("x"), 500) + Immediate.skin.label.margin.vertical;
        // The largest offset is the content's height less the visible height. The window's 400
        // lose 24 of padding at the top and 6 at the bottom, which leaves 370 visible.
        float end = 60 * lineHeight - (400 - 30);
        // The wheel starts from the real end, not from float.MaxValue, from which a step would
        // vanish in rounding.
        Assert.Equal(end - Immediate.WheelStep, position.y, 1f);
    }

    private static readonly string[] Texts = Enumerable.Range(0, 100).Select(i => "line " + i).ToArray();

    [Fact]
    public void Dragging_the_content_of_a_scroll_view_scrolls_it_as_a_finger_would()
    {
        var position = Vector2.zero;
        Draw(() => Immediate.Window(1, new Rect(0, 0, 600, 400), _ =>
        {
            position = ImmediateLayout.BeginScrollView(position);
            for (int i = 0; i < 100; i++) ImmediateLayout.Label(Texts[i]);
            ImmediateLayout.EndScrollView();
        }, "W"));
        Step(2);

        Press(Gp(300, 300));
        MoveTo(Gp(300, 250));
        MoveTo(Gp(300, 200));
        Release();

        // The finger went up from y = 300 to 200, so the content moved up with it and the offset
        // grew from 0 by the same 100.
        Assert.Equal(100f, position.y, 0.5f);
    }

    [Fact]
    public void A_hovered_control_offers_its_tooltip_and_draws_it_over_everything_after_the_delay()
    {
        Draw(() => Immediate.Window(1, new Rect(0, 0, 600, 400), _ => ImmediateLayout.Button(new ImmediateContent("Clear", "Clear it.")), "W"));
        Input.pointerPosition = Gp(300, 40);
        Step(2);
        int before = Immediate.drawList.count;
        string seen = "";
        // Added after the window's delegate, so it reads the tooltip once the hovered button has
        // been through that frame's draw.
        _probe.Draw += () => seen = Immediate.tooltip;

        // The steps so far are meant to be too short for the tooltip to show; this one passes the
        // delay, and the draw list must grow against the count taken before.
        Engine.Step(Immediate.TooltipDelay + 0.1f, 2);

        Assert.Equal("Clear it.", seen);
        Assert.True(Immediate.drawList.count > before);
        // The last item but one starts 12 pixels to the right of the pointer's x of 300. Being at
        // the end of the list puts it over everything drawn earlier.
        Assert.Equal(Gp(312, 0).x, Immediate.drawList.Items[^2].mesh.bounds.xMin, 0.5f);
    }

    [Fact]
    public void The_draw_list_reaches_the_renderer_in_screen_pixels_after_the_canvases()
    {
        var renderer = new ImmediateRecorder();
        Engine.Renderer = renderer;
        Draw(() => Immediate.Box(new Rect(10, 20, 100, 50), ""));

        Step();

        Assert.Equal(["ui", "gui"], renderer.Calls);
        // GUI y runs from 20 to 70 here, which is 1850 to 1900 from the bottom of the screen.
        Assert.Equal(Rect.MinMaxRect(10, 1920 - 70, 110, 1920 - 20), Immediate.drawList[0].mesh.bounds);
    }

    [Fact]
    public void A_label_is_drawn_from_glyphs_of_its_own_pixel_size_so_it_stays_sharp()
    {
        // An unusual size, so that the glyphs have to come from the face asked for at 31 pixels
        // below.
        Immediate.skin.label.fontSize = 31;
        Draw(() => ImmediateLayout.Label("Sharp"));

        Step();

        var face = FallbackFont.Get()!.GetFace(31);
        // The atlas is compared by reference, so glyphs scaled from another size's atlas would not
        // match. Five letters at four corners each make 20 vertices.
        Assert.Contains(Immediate.drawList.Items.ToArray(), i => ReferenceEquals(i.texture, face.atlas) && i.mesh.vertexCount == 5 * 4);
    }

    [Fact]
    public void An_exception_in_a_window_function_is_logged_and_the_controls_after_it_still_draw()
    {
        bool after = false;
        Draw(() =>
        {
            Immediate.Window(1, new Rect(0, 0, 200, 200), _ =>
            {
                // The row is left open on purpose: the throw skips EndHorizontal, and the layout
                // must drop the unfinished group by itself.
                ImmediateLayout.BeginHorizontal();
                throw new InvalidOperationException("boom");
            }, "W");
            ImmediateLayout.Label("after");
            // True only if the label starts at the top of the outer layout, just below its own
            // margin. A row or window still open would have shifted it.
            after = ImmediateLayout.lastRect.y == Immediate.skin.label.margin.top;
        });

        Step();

        // Checks the whole list, so an exception logged a second time would fail here.
        Assert.Equal(["InvalidOperationException: boom"], LogTexts(LogType.Exception));
        Assert.True(after);
    }

    private sealed class ImmediateRecorder : IRenderer, IUIRenderer, IImmediateRenderer
    {
        public List<string> Calls { get; } = new();
        /// <summary>
        /// Clearing at the start of a frame leaves the calls of the latest frame alone in the list.
        /// </summary>
        public void BeginFrame(int width, int height) => Calls.Clear();
        public void DrawUI(UIDrawList drawList) => Calls.Add("ui");
        public void DrawImmediate(UIDrawList drawList) => Calls.Add("gui");
        public void EndFrame() { }
    }
}
