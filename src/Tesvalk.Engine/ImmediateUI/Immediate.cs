using Tesvalk.Engine.UI;

namespace Tesvalk.Engine.ImmediateUI;

/// <summary>Draws the contents of a window; <c>id</c> is the window's identifier.</summary>
public delegate void ImmediateWindowFunction(int id);

/// <summary>
/// The engine's immediate-mode UI: controls drawn and handled by the call that shows them, from
/// on-GUI steps, in GUI pixels (origin top-left, y down). The window draws the result over
/// everything else. Controls with fixed rectangles are here; <see cref="ImmediateLayout"/> places them
/// automatically. Main thread only; calls outside an on-GUI step are ignored (they return what
/// they were given).
/// <para>Input: the control under the pointer that may take it is the hot one; a press on it makes
/// it the active one until the release, and a button clicks when released over itself while
/// active. A press that starts over a window or a control of this UI belongs to it until the
/// release and never reaches the game's UI; one that starts elsewhere is the game's, and this UI
/// ignores it.</para>
/// </summary>
public static partial class Immediate
{
    private static ImmediateSkin s_skin = new();
    private static readonly ImmediateCanvas s_canvas = new();
    private static readonly UIDrawList s_drawList = new();
    private static readonly ImmediateContent s_scratch = new();

    // Pointer state of this frame, in GUI pixels.
    private static Vector2 s_mouse, s_lastMouse;
    private static bool s_mousePresent, s_mouseDown, s_mouseHeld, s_mouseUp;
    private static Vector2 s_wheel;
    private static bool s_wheelTaken;
    // Whether the press now held (or released this frame) belongs to this UI.
    private static bool s_pressIsGui;
    private static bool s_pressTaken;

    private static int s_nextId;
    private static int s_frameCount;
    private static bool s_inFrame;
    private static int s_screenWidth, s_screenHeight;

    // Tooltip: the text under the pointer this frame, and since when the same one has been shown.
    private static string s_tooltip = "", s_tooltipLast = "", s_tooltipDrawn = "";
    private static Rect s_tooltipAnchor;
    private static float s_tooltipSince;

    /// <summary>Seconds a tooltip waits under a still pointer before it shows.</summary>
    public const float TooltipDelay = 0.5f;

    /// <summary>The skin every control draws with; null restores the default one.</summary>
    public static ImmediateSkin skin
    {
        get => s_skin;
        set => s_skin = value ?? new ImmediateSkin();
    }

    /// <summary>Tints everything drawn (backgrounds and texts).</summary>
    public static Color color { get; set; } = Color.white;

    /// <summary>Tints the texts.</summary>
    public static Color contentColor { get; set; } = Color.white;

    /// <summary>Tints the backgrounds.</summary>
    public static Color backgroundColor { get; set; } = Color.white;

    /// <summary>While false, controls are drawn dimmed and take no input.</summary>
    public static bool enabled { get; set; } = true;

    /// <summary>Set by a control whose value the user changed; callers reset it to watch a block of controls.</summary>
    public static bool changed { get; set; }

    /// <summary>The tooltip of the control under the pointer: from the controls drawn so far this frame, else last frame's.</summary>
    public static string tooltip => s_tooltip.Length > 0 ? s_tooltip : s_tooltipLast;

    /// <summary>The control under the pointer that may take it (0: none), as of the last control drawn.</summary>
    public static int hotControl { get; private set; }

    /// <summary>The control holding the pointer since its press (0: none).</summary>
    public static int activeControl { get; set; }

    /// <summary>True while the game's UI must not see the pointer (see the class notes).</summary>
    public static bool capturesPointer { get; private set; }

    /// <summary>The last frame's draw list.</summary>
    public static UIDrawList drawList => s_drawList;

    /// <summary>Draws a label: text in the label style, no input.</summary>
    public static void Label(Rect position, string text) => Label(position, Content(text), s_skin.label);

    public static void Label(Rect position, ImmediateContent content) => Label(position, content, s_skin.label);

    public static void Label(Rect position, string text, ImmediateStyle style) => Label(position, Content(text), style);

    public static void Label(Rect position, ImmediateContent content, ImmediateStyle style)
    {
        if (!s_inFrame) return;
        NextId();
        var abs = ToAbs(position);
        bool over = IsOver(abs);
        Draw(abs, content, style ?? s_skin.label, false, over, false);
        if (over) OfferTooltip(content, abs);
    }

    /// <summary>Draws a box: a background with its text at the top, no input, but it keeps presses from the game.</summary>
    public static void Box(Rect position, string text) => Box(position, Content(text), s_skin.box);

    public static void Box(Rect position, ImmediateContent content) => Box(position, content, s_skin.box);

    public static void Box(Rect position, ImmediateContent content, ImmediateStyle style)
    {
        if (!s_inFrame) return;
        NextId();
        var abs = ToAbs(position);
        bool over = IsOver(abs);
        Draw(abs, content, style ?? s_skin.box, false, over, false);
        Block(abs);
        if (over) OfferTooltip(content, abs);
    }

    /// <summary>A button: true in the frame it is clicked (pressed and released over it).</summary>
    public static bool Button(Rect position, string text) => Button(position, Content(text), s_skin.button);

    public static bool Button(Rect position, ImmediateContent content) => Button(position, content, s_skin.button);

    public static bool Button(Rect position, ImmediateContent content, ImmediateStyle style)
    {
        if (!s_inFrame) return false;
        style ??= s_skin.button;
        int id = NextId();
        var abs = ToAbs(position);
        bool clicked = Press(id, abs, out bool over, out bool held);
        Draw(abs, content, style, false, over, held);
        Block(abs);
        if (over) OfferTooltip(content, abs);
        return clicked;
    }

    /// <summary>A toggle: the new value, flipped in the frame it is clicked.</summary>
    public static bool Toggle(Rect position, bool value, string text) => Toggle(position, value, Content(text), s_skin.toggle);

    public static bool Toggle(Rect position, bool value, ImmediateContent content) => Toggle(position, value, content, s_skin.toggle);

    public static bool Toggle(Rect position, bool value, ImmediateContent content, ImmediateStyle style)
    {
        if (!s_inFrame) return value;
        style ??= s_skin.toggle;
        int id = NextId();
        var abs = ToAbs(position);
        if (Press(id, abs, out bool over, out bool held))
        {
            value = !value;
            changed = true;
        }
        DrawToggle(abs, value, content, style, over, held);
        Block(abs);
        if (over) OfferTooltip(content, abs);
        return value;
    }

    private static ImmediateContent Content(string? text)
    {
        s_scratch.text = text ?? "";
        s_scratch.tooltip = "";
        return s_scratch;
    }

    private static int NextId() => ++s_nextId + (s_window?.Id ?? 0) * 7919;

    /// <summary>Button logic shared by the controls that click: hot, active, and the click on release.</summary>
    private static bool Press(int id, Rect abs, out bool over, out bool held)
    {
        over = IsOver(abs) && (activeControl == 0 || activeControl == id);
        if (over) hotControl = id;
        if (over && s_mouseDown && s_pressIsGui && !s_pressTaken && enabled)
        {
            s_pressTaken = true;
            activeControl = id;
            FocusCurrentWindow();
        }
        held = activeControl == id && s_mouseHeld;
        if (activeControl == id && s_mouseUp)
        {
            activeControl = 0;
            return over && enabled;
        }
        return false;
    }

    /// <summary>Whether the pointer is over <paramref name="abs"/>, inside the clip and in the window on top.</summary>
    private static bool IsOver(Rect abs) =>
        s_mousePresent && s_hoverWindow == (s_window?.Id ?? NoWindow) && abs.Contains(s_mouse) && (!s_clipOn || s_clip.Contains(s_mouse));

    private static void OfferTooltip(ImmediateContent content, Rect abs)
    {
        if (content.tooltip.Length == 0) return;
        s_tooltip = content.tooltip;
        s_tooltipAnchor = abs;
    }

    private static void Draw(Rect abs, ImmediateContent content, ImmediateStyle style, bool on, bool hovered, bool held)
    {
        var state = style.StateFor(on, hovered && enabled, held);
        s_canvas.FillRect(abs, Tint(state.background, backgroundColor));
        if (content.text.Length == 0) return;
        var inner = new Rect(abs.x + style.padding.left, abs.y + style.padding.top,
            abs.width - style.padding.horizontal, abs.height - style.padding.vertical);
        var layout = ImmediateText.Layout(style, content.text, style.wordWrap ? inner.width : 0f);
        s_canvas.DrawText(inner, content.text, layout, style.alignment, Tint(state.textColor, contentColor));
    }

    private static void DrawToggle(Rect abs, bool value, ImmediateContent content, ImmediateStyle style, bool over, bool held)
    {
        var state = style.StateFor(value, over && enabled, held);
        var text = new Rect(abs.x + style.padding.left, abs.y + style.padding.top, abs.width - style.padding.horizontal, abs.height - style.padding.vertical);
        float side = MathF.Max(8f, MathF.Min(abs.height - 8f, style.padding.left - 8f));
        var check = new Rect(abs.x + 4f, abs.center.y - side * 0.5f, side, side);
        s_canvas.FillRect(check, Tint(state.background, backgroundColor));
        if (value) s_canvas.FillRect(new Rect(check.x + side * 0.25f, check.y + side * 0.25f, side * 0.5f, side * 0.5f), Tint(state.textColor, contentColor));
        if (content.text.Length == 0) return;
        var layout = ImmediateText.Layout(style, content.text, style.wordWrap ? text.width : 0f);
        s_canvas.DrawText(text, content.text, layout, style.alignment, Tint(state.textColor, contentColor));
    }

    private static Color Tint(Color c, Color by)
    {
        var g = color;
        float dim = enabled ? 1f : 0.5f;
        return new Color(c.r * by.r * g.r, c.g * by.g * g.g, c.b * by.b * g.b, c.a * by.a * g.a * dim);
    }
}
