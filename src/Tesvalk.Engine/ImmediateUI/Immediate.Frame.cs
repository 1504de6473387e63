/*
 * Runs the frame cycle and the windows of the immediate-mode UI, on static state shared with the
 * controls. PollInput comes first, because BeginFrame uses the screen size and pointer it samples;
 * BeginFrame resets the per-frame state and finds the window under the pointer, the on-GUI steps
 * draw, and EndFrame adds the tooltip, hands over the draw list and advances the frame count. The
 * rectangles covered in one frame decide in the next PollInput whose a press is. Window saves the
 * drawing state around its contents function, with origins and clips kept on a stack.
 */
using Tesvalk.Engine.UI;

namespace Tesvalk.Engine.ImmediateUI;

public static partial class Immediate
{
    private sealed class WindowState
    {
        public int Id;
        /// <summary>
        /// In absolute GUI pixels: the rectangle passed to the latest Window call, plus any drag
        /// applied during it.
        /// </summary>
        public Rect Rect;
        /// <summary>
        /// The highest order wins the pointer; it is also the canvas layer, and starts at 1 because
        /// layer 0 holds what is drawn outside windows.
        /// </summary>
        public int Order;
        public int LastFrame = -1;
    }

    private struct Frame
    {
        public Vector2 Origin;
        public bool ClipOn;
        public Rect Clip;
    }

    /// <summary>
    /// Stands for "no window" in s_hoverWindow; IsOver compares against it, so a control outside
    /// windows reacts only when no window lies under the pointer.
    /// </summary>
    private const int NoWindow = int.MinValue;
    private const int TooltipLayer = int.MaxValue;

    private static readonly List<WindowState> s_windows = new();
    private static WindowState? s_window;
    private static int s_hoverWindow = NoWindow;
    /// <summary>
    /// Last order handed out. It only rises, so a window that takes the next value is above the
    /// rest.
    /// </summary>
    private static int s_order;

    /// <summary>
    /// Absolute position of the current local (0, 0). s_clip is absolute too, and means something
    /// only while s_clipOn is set.
    /// </summary>
    private static Vector2 s_origin;
    private static bool s_clipOn;
    private static Rect s_clip;
    private static readonly Stack<Frame> s_frames = new();

    // What this UI covered: last frame's list decides who owns a press this frame.
    private static List<Rect> s_blocking = new(), s_blockingLast = new();

    /// <summary>True between the start and the end of the frame's on-GUI steps.</summary>
    public static bool isDrawing => s_inFrame;

    /// <summary>
    /// Input phase: takes the pointer from the engine's input and decides whether it is this UI's
    /// (over what it drew last frame, or a press that began there) or the game's.
    /// </summary>
    internal static void PollInput()
    {
        s_screenWidth = Math.Max(1, Screen.width);
        s_screenHeight = Math.Max(1, Screen.height);
        // Taken before s_mouse changes, so their difference is one poll's movement. Without a
        // usable pointer s_mouse keeps its value and that difference is zero.
        s_lastMouse = s_mouse;
        var p = Input.mousePosition;
        s_mousePresent = Input.mousePresent && float.IsFinite(p.x) && float.IsFinite(p.y);
        // Flips y to run down from the top: with a height of 1080, an input y of 1000 becomes 80.
        if (s_mousePresent) s_mouse = new Vector2(p.x, s_screenHeight - p.y);
        bool wasHeld = s_mouseHeld;
        s_mouseHeld = Input.GetMouseButton(0);
        // A press and release within one frame: down and up together, which a button takes as a click.
        bool tapped = !s_mouseHeld && !wasHeld && Input.GetMouseButtonDown(0) && Input.GetMouseButtonUp(0);
        s_mouseDown = (s_mouseHeld && !wasHeld) || tapped;
        s_mouseUp = (!s_mouseHeld && wasHeld) || tapped;
        s_wheel = Input.mouseScrollDelta;
        bool over = s_mousePresent && Covers(s_blockingLast, s_mouse);
        // Ownership is settled at the press, against last frame's rectangles since this frame has
        // drawn nothing yet, and holds through the release even if the pointer leaves.
        if (s_mouseDown) s_pressIsGui = over;
        else if (!s_mouseHeld && !s_mouseUp) s_pressIsGui = false;
        capturesPointer = s_mouseHeld || s_mouseUp ? s_pressIsGui : over || activeControl != 0;
        // The release frame keeps the active control so that Press can still report the click; one
        // frame later it is dropped here, in case its control was no longer drawn to do so.
        if (!s_mouseHeld && !s_mouseUp && activeControl != 0) activeControl = 0;
    }

    private static bool Covers(List<Rect> rects, Vector2 point)
    {
        for (int i = 0; i < rects.Count; i++)
        {
            if (rects[i].Contains(point)) return true;
        }
        return false;
    }

    /// <summary>Drawing phase, before the on-GUI steps.</summary>
    internal static void BeginFrame()
    {
        s_inFrame = true;
        s_canvas.BeginFrame(s_screenHeight);
        s_blocking.Clear();
        // Identifiers follow call order, so a control keeps its own from frame to frame only while
        // the same calls come before it.
        s_nextId = 0;
        s_window = null;
        s_origin = Vector2.zero;
        s_clipOn = false;
        s_frames.Clear();
        s_scrolls.Clear(); // what an on-GUI step that threw left open
        s_pressTaken = false;
        s_wheelTaken = false;
        hotControl = 0;
        color = contentColor = backgroundColor = Color.white;
        enabled = true;
        s_hoverWindow = NoWindow;
        int best = int.MinValue;
        foreach (var w in s_windows)
        {
            // EndFrame has already advanced the count, so this admits windows drawn in the
            // previous frame, tested at the place they had then.
            if (w.LastFrame == s_frameCount - 1 && w.Order > best && s_mousePresent && w.Rect.Contains(s_mouse))
            {
                best = w.Order;
                s_hoverWindow = w.Id;
            }
        }
        ImmediateLayout.BeginFrame(s_screenWidth, s_screenHeight);
    }

    /// <summary>Drawing phase, after the on-GUI steps: the tooltip, then the draw list to the renderer.</summary>
    internal static void EndFrame(IRenderer? renderer)
    {
        if (!s_inFrame) return;
        s_inFrame = false;
        ImmediateLayout.EndFrame();
        // Must come before Finish, which builds the draw list. Draw does not check s_inFrame, so
        // it still works here.
        DrawTooltip();
        s_tooltipLast = s_tooltip;
        s_tooltip = "";
        s_canvas.Finish(s_drawList);
        (s_blocking, s_blockingLast) = (s_blockingLast, s_blocking);
        ImmediateText.EndFrame();
        // Runs before the count advances, so a window survives one missed frame: drawn in frame
        // 10, it is kept at the end of 11 and removed at the end of 12, losing its order.
        s_windows.RemoveAll(static w => w.LastFrame < s_frameCount - 1);
        s_frameCount++;
        if (renderer is IImmediateRenderer r && s_drawList.count > 0) r.DrawImmediate(s_drawList);
    }

    /// <summary>Forgets windows, active controls and cached text, as a new engine starts clean.</summary>
    internal static void Reset()
    {
        s_windows.Clear();
        s_warnedWindows.Clear();
        s_blocking.Clear();
        s_blockingLast.Clear();
        activeControl = 0;
        s_pressIsGui = false;
        // A button still down at the next poll therefore counts as a new press.
        s_mouseHeld = false;
        capturesPointer = false;
        s_inFrame = false;
        s_skin = new ImmediateSkin();
        s_drawList.Clear();
    }

    private static void DrawTooltip()
    {
        float now = Time.unscaledTime;
        // Compared by reference: the wait runs on only while the same string object is offered in
        // successive frames, and having no tooltip restarts it.
        if (s_tooltip.Length == 0 || !ReferenceEquals(s_tooltip, s_tooltipDrawn))
        {
            s_tooltipDrawn = s_tooltip;
            s_tooltipSince = now;
        }
        if (s_tooltip.Length == 0 || now - s_tooltipSince < TooltipDelay) return;
        var style = s_skin.tooltip;
        var content = Content(s_tooltip);
        var size = style.CalcSize(content);
        float x = Math.Clamp(s_mouse.x + 12f, 0f, Math.Max(0f, s_screenWidth - size.x));
        float y = s_tooltipAnchor.yMax + 4f;
        // Goes above the control when it would pass the bottom: on a 600 pixel screen, an anchor
        // from 570 to 590 and a height of 20 give 594, which ends at 614, so y becomes 546.
        if (y + size.y > s_screenHeight) y = Math.Max(0f, s_tooltipAnchor.yMin - size.y - 4f);
        s_canvas.Layer = TooltipLayer;
        s_canvas.SetClip(false, default);
        Draw(new Rect(x, y, size.x, size.y), content, style, false, false, false);
        s_canvas.Layer = 0;
    }

    internal static Rect ToAbsolute(Rect r) => ToAbs(r);

    private static Rect ToAbs(Rect r) => new(r.x + s_origin.x, r.y + s_origin.y, r.width, r.height);

    /// <summary>
    /// Controls inside a window add nothing, since Window records its whole rectangle.
    /// </summary>
    private static void Block(Rect abs)
    {
        if (s_window is null) s_blocking.Add(s_clipOn ? Intersect(abs, s_clip) : abs);
    }

    /// <summary>
    /// Rectangles that do not meet give zero size, not a negative one: x ranges 0 to 100 and 150 to
    /// 200 yield 150 to 150.
    /// </summary>
    private static Rect Intersect(Rect a, Rect b) =>
        Rect.MinMaxRect(MathF.Max(a.xMin, b.xMin), MathF.Max(a.yMin, b.yMin), MathF.Max(MathF.Max(a.xMin, b.xMin), MathF.Min(a.xMax, b.xMax)),
            MathF.Max(MathF.Max(a.yMin, b.yMin), MathF.Min(a.yMax, b.yMax)));

    /// <summary>
    /// The origin is absolute and replaces the current one. A null clip keeps the clip in force,
    /// and a given one can only narrow it.
    /// </summary>
    private static void PushFrame(Vector2 origin, Rect? clip)
    {
        s_frames.Push(new Frame { Origin = s_origin, ClipOn = s_clipOn, Clip = s_clip });
        s_origin = origin;
        if (clip is { } c)
        {
            s_clip = s_clipOn ? Intersect(c, s_clip) : c;
            s_clipOn = true;
        }
        s_canvas.SetClip(s_clipOn, s_clip);
    }

    private static void PopFrame()
    {
        if (s_frames.Count == 0) return;
        var f = s_frames.Pop();
        s_origin = f.Origin;
        s_clipOn = f.ClipOn;
        s_clip = f.Clip;
        s_canvas.SetClip(s_clipOn, s_clip);
    }

    /// <summary>
    /// A window: its background and title at <paramref name="clientRect"/>, then
    /// <paramref name="func"/> draws its contents in coordinates relative to the window's top-left
    /// corner. Windows draw over the rest of this UI, the last one pressed on top. Returns the
    /// rectangle, moved when the window is being dragged (see <see cref="DragWindow(Rect)"/>).
    /// </summary>
    public static Rect Window(int id, Rect clientRect, ImmediateWindowFunction func, string text) => Window(id, clientRect, func, new ImmediateContent(text), s_skin.window);

    public static Rect Window(int id, Rect clientRect, ImmediateWindowFunction func, ImmediateContent title) => Window(id, clientRect, func, title, s_skin.window);

    public static Rect Window(int id, Rect clientRect, ImmediateWindowFunction func, ImmediateContent title, ImmediateStyle style)
    {
        ArgumentNullException.ThrowIfNull(func);
        if (!s_inFrame) return clientRect;
        if (s_window is not null)
        {
            WarnOnce(id, $"Immediate.Window {id} was called inside the window {s_window.Id}; windows do not nest.");
            return clientRect;
        }
        style ??= s_skin.window;
        title ??= s_scratch;
        var win = FindWindow(id);
        if (win.LastFrame == s_frameCount)
        {
            WarnOnce(id, $"Immediate.Window {id} was drawn twice in one frame; give each window its own identifier.");
            return clientRect;
        }
        // Overwrites an earlier drag, so a caller must pass back the returned rectangle for the
        // window to stay moved.
        win.Rect = clientRect;
        win.LastFrame = s_frameCount;
        s_window = win;
        int savedLayer = s_canvas.Layer;
        s_canvas.Layer = win.Order;
        int savedNextId = s_nextId;
        // Counting afresh keeps identifiers in the window independent of controls drawn before it:
        // the third one in window 2 gets 3 + 2 * 7919 = 15841.
        s_nextId = 0;
        var saved = (color, contentColor, backgroundColor, enabled);
        // Depths to unwind to if the contents function throws or leaves something open; -1 means
        // the layout was never begun.
        int depth = s_frames.Count, scrolls = s_scrolls.Count, layoutDepth = -1;
        try
        {
            var state = style.normal;
            s_canvas.SetClip(s_clipOn, s_clip);
            s_canvas.FillRect(clientRect, Tint(state.background, backgroundColor));
            if (title.text.Length > 0)
            {
                var bar = new Rect(clientRect.x, clientRect.y + 2f, clientRect.width, Math.Max(0f, style.padding.top - 2f));
                var layout = ImmediateText.Layout(style, title.text, 0f);
                s_canvas.DrawText(bar, title.text, layout, UI.TextAnchor.MiddleCenter, Tint(state.textColor, contentColor));
            }
            PushFrame(clientRect.position, clientRect);
            layoutDepth = ImmediateLayout.BeginWindow(clientRect, style.padding);
            func(id);
        }
        catch (Exception e)
        {
            EngineLog.LogException(e);
        }
        finally
        {
            if (layoutDepth >= 0) ImmediateLayout.EndWindow(layoutDepth);
            while (s_scrolls.Count > scrolls) s_scrolls.Pop();
            while (s_frames.Count > depth) PopFrame();
            (color, contentColor, backgroundColor, enabled) = saved;
            s_canvas.Layer = savedLayer;
            s_nextId = savedNextId;
            s_window = null;
        }
        // Raises the window for a press anywhere on it, even where no control took it. The layer
        // was set earlier, so the new order shows next frame.
        if (s_mouseDown && s_pressIsGui && s_hoverWindow == id) FocusWindow(id);
        s_blocking.Add(win.Rect);
        return win.Rect;
    }

    /// <summary>Makes the part <paramref name="position"/> of the current window (window coordinates) drag the window. An empty rectangle drags nothing.</summary>
    public static void DragWindow(Rect position)
    {
        if (!s_inFrame || s_window is null) return;
        // Taken before the empty check, so that identifiers of later controls do not shift when
        // the rectangle becomes empty.
        int id = NextId();
        if (position.width <= 0 || position.height <= 0)
        {
            if (activeControl == id) activeControl = 0;
            return;
        }
        var abs = ToAbs(position);
        bool over = IsOver(abs);
        // A control drawn earlier in the window has first claim on the press, so buttons inside
        // the drag area work if they precede this call.
        if (over && s_mouseDown && s_pressIsGui && !s_pressTaken)
        {
            s_pressTaken = true;
            activeControl = id;
            FocusCurrentWindow();
        }
        else if (activeControl == id && s_mouseHeld)
        {
            var r = s_window.Rect;
            // The contents of this frame stay where they were drawn; only the rectangle Window
            // returns has moved.
            r.position += s_mouse - s_lastMouse;
            s_window.Rect = r;
        }
        else if (activeControl == id && s_mouseUp)
        {
            activeControl = 0;
        }
    }

    /// <summary>The whole current window drags it.</summary>
    public static void DragWindow() => DragWindow(new Rect(0f, 0f, 10000f, 10000f));

    /// <summary>Puts the window on top of the others.</summary>
    public static void FocusWindow(int id)
    {
        var w = FindWindow(id);
        // A window already on top keeps its order. With orders 1, 2 and 3, focusing the first
        // gives it 4. An unknown identifier gets an entry that is on top from the start.
        if (w.Order != s_order) w.Order = ++s_order;
    }

    /// <summary>
    /// Shared by both mistakes: a window reported for nesting is not reported again for being drawn
    /// twice, until Reset.
    /// </summary>
    private static readonly HashSet<int> s_warnedWindows = new();

    // A mistake in an on-GUI step repeats every frame: said once per window, as an error.
    private static void WarnOnce(int id, string message)
    {
        if (s_warnedWindows.Add(id)) EngineLog.LogError(message);
    }

    private static void FocusCurrentWindow()
    {
        if (s_window is { } w) FocusWindow(w.Id);
    }

    private static WindowState FindWindow(int id)
    {
        foreach (var w in s_windows)
        {
            if (w.Id == id) return w;
        }
        var made = new WindowState { Id = id, Order = ++s_order };
        s_windows.Add(made);
        return made;
    }
}
