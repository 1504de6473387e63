namespace Tesvalk.Engine.ImmediateUI;

public static partial class Immediate
{
    private struct ScrollFrame
    {
        public int Id;
        public Rect Outer, View;
        public float Offset, MaxOffset, BarWidth;
        public bool Bar;
    }

    /// <summary>Pixels one wheel notch scrolls.</summary>
    public const float WheelStep = 40f;

    private static readonly Stack<ScrollFrame> s_scrolls = new();
    private static readonly Dictionary<int, float> s_contentHeights = new();

    /// <summary>
    /// Begins a scroll view at <paramref name="position"/> over content of <paramref name="viewRect"/>'s
    /// height: what follows until <see cref="EndScrollView"/> is drawn in content coordinates and
    /// clipped to the view. The wheel over it, a drag of its content or of the scroll bar's thumb
    /// scroll it. Returns the new scroll position; a position past the end (say
    /// <see cref="float.MaxValue"/>, to follow the end of a growing list) is shown as the end and
    /// returned unchanged until the user scrolls.
    /// </summary>
    public static Vector2 BeginScrollView(Rect position, Vector2 scrollPosition, Rect viewRect)
    {
        if (!s_inFrame) return scrollPosition;
        return BeginScroll(ToAbs(position), scrollPosition, viewRect.height, out _);
    }

    public static void EndScrollView()
    {
        if (!s_inFrame || s_scrolls.Count == 0) return;
        EndScroll(s_scrolls.Peek().View.height + s_scrolls.Peek().MaxOffset);
    }

    internal static Vector2 BeginScroll(Rect outer, Vector2 requested, float knownContent, out float viewWidth)
    {
        int id = NextId();
        NextId(); // the thumb
        NextId(); // the content drag
        int thumbId = id + 1, dragId = id + 2;
        float content = knownContent >= 0 ? knownContent : s_contentHeights.GetValueOrDefault(id);
        var barStyle = s_skin.verticalScrollbar;
        float barWidth = Math.Clamp(barStyle.fixedWidth > 0 ? barStyle.fixedWidth : 14f, 1f, Math.Max(1f, outer.width * 0.5f));
        bool bar = content > outer.height + 0.5f;
        var view = new Rect(outer.x, outer.y, Math.Max(0f, outer.width - (bar ? barWidth : 0f)), outer.height);
        float max = Math.Max(0f, content - view.height);
        float wanted = float.IsNaN(requested.y) ? 0f : requested.y;
        float offset = Math.Clamp(wanted, 0f, max);
        bool moved = false;

        if (activeControl == dragId && s_mouseHeld)
        {
            offset -= s_mouse.y - s_lastMouse.y;
            moved = true;
        }
        else if (activeControl == thumbId && s_mouseHeld)
        {
            float track = view.height - ThumbHeight(view.height, content);
            if (track > 0) offset += (s_mouse.y - s_lastMouse.y) * max / track;
            moved = true;
        }
        else if (activeControl is var a && (a == dragId || a == thumbId) && !s_mouseHeld)
        {
            activeControl = 0;
        }
        if (!s_wheelTaken && s_wheel.y != 0f && IsOver(outer))
        {
            s_wheelTaken = true;
            offset -= s_wheel.y * WheelStep;
            moved = true;
        }
        if (moved)
        {
            offset = Math.Clamp(offset, 0f, max);
            changed = true;
        }

        var style = s_skin.scrollView;
        s_canvas.FillRect(outer, Tint(style.normal.background, backgroundColor));
        s_scrolls.Push(new ScrollFrame
        {
            Id = id, Outer = outer, View = view, Offset = offset, MaxOffset = max, BarWidth = barWidth, Bar = bar,
        });
        PushFrame(new Vector2(view.x, view.y - offset), view);
        viewWidth = view.width;
        return moved || wanted <= max ? new Vector2(requested.x, offset) : requested;
    }

    internal static void EndScroll(float contentHeight)
    {
        var f = s_scrolls.Pop();
        PopFrame();
        s_contentHeights[f.Id] = contentHeight;
        int thumbId = f.Id + 1, dragId = f.Id + 2;
        // A press on the content that no control inside took drags the content, as a finger would.
        if (s_mouseDown && s_pressIsGui && !s_pressTaken && IsOver(f.View))
        {
            s_pressTaken = true;
            activeControl = dragId;
            FocusCurrentWindow();
        }
        Block(f.Outer);
        if (!f.Bar) return;
        var track = new Rect(f.Outer.xMax - f.BarWidth, f.Outer.y, f.BarWidth, f.Outer.height);
        float thumbHeight = ThumbHeight(track.height, contentHeight);
        float y = track.y + (f.MaxOffset > 0 ? (track.height - thumbHeight) * (f.Offset / f.MaxOffset) : 0f);
        var thumb = new Rect(track.x, y, track.width, thumbHeight);
        bool over = IsOver(thumb);
        if (over && s_mouseDown && s_pressIsGui && !s_pressTaken)
        {
            // The bar is drawn after the content, but it lies beside it: it takes the press.
            s_pressTaken = true;
            activeControl = thumbId;
            FocusCurrentWindow();
        }
        var thumbStyle = s_skin.verticalScrollbarThumb;
        s_canvas.FillRect(track, Tint(s_skin.verticalScrollbar.normal.background, backgroundColor));
        var state = thumbStyle.StateFor(false, over, activeControl == thumbId);
        s_canvas.FillRect(thumb, Tint(state.background, backgroundColor));
    }

    private static float ThumbHeight(float track, float content)
    {
        float fixedHeight = s_skin.verticalScrollbarThumb.fixedHeight;
        float h = fixedHeight > 0 ? fixedHeight : content > 0 ? track * track / content : track;
        return Math.Clamp(h, Math.Min(20f, track), track);
    }
}
