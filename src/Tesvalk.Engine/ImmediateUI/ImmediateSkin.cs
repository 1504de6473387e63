using Tesvalk.Engine.UI;

namespace Tesvalk.Engine.ImmediateUI;

/// <summary>
/// The styles every immediate-mode control draws with, shared by all of them: change one (the
/// label's font size, the scroll bar's width) and every control of that kind follows, for the rest
/// of the run. The defaults are dark panels with light text, sized for a finger as well as a mouse.
/// </summary>
public sealed class ImmediateSkin
{
    private int _fontSize = 16;

    /// <summary>Null uses the system sans-serif font.</summary>
    public Font? font { get; set; }

    /// <summary>Pixels per em of styles that set none (clamped to 6 … 256).</summary>
    public int fontSize
    {
        get => _fontSize;
        set => _fontSize = Math.Clamp(value, 6, 256);
    }

    public ImmediateStyle box { get; set; } = new("box")
    {
        normal = new ImmediateStyleState(new Color(0f, 0f, 0f, 0.45f), Color.white),
        padding = new RectOffset(6, 6, 4, 4),
        margin = new RectOffset(4, 4, 4, 4),
        alignment = TextAnchor.UpperCenter,
    };

    public ImmediateStyle label { get; set; } = new("label")
    {
        normal = new ImmediateStyleState(Color.clear, new Color(0.92f, 0.92f, 0.94f, 1f)),
        padding = new RectOffset(2, 2, 2, 2),
        margin = new RectOffset(4, 4, 2, 2),
        wordWrap = true,
        stretchWidth = true,
    };

    public ImmediateStyle button { get; set; } = new("button")
    {
        normal = new ImmediateStyleState(new Color(0.27f, 0.28f, 0.34f, 1f), Color.white),
        hover = new ImmediateStyleState(new Color(0.36f, 0.37f, 0.45f, 1f), Color.white),
        active = new ImmediateStyleState(new Color(0.18f, 0.19f, 0.24f, 1f), new Color(0.85f, 0.85f, 0.9f, 1f)),
        padding = new RectOffset(10, 10, 6, 6),
        margin = new RectOffset(4, 4, 4, 4),
        alignment = TextAnchor.MiddleCenter,
        stretchWidth = true,
    };

    public ImmediateStyle toggle { get; set; } = new("toggle")
    {
        normal = new ImmediateStyleState(new Color(0.2f, 0.21f, 0.26f, 1f), new Color(0.92f, 0.92f, 0.94f, 1f)),
        hover = new ImmediateStyleState(new Color(0.3f, 0.31f, 0.38f, 1f), Color.white),
        active = new ImmediateStyleState(new Color(0.15f, 0.16f, 0.2f, 1f), Color.white),
        onNormal = new ImmediateStyleState(new Color(0.3f, 0.62f, 0.95f, 1f), Color.white),
        onHover = new ImmediateStyleState(new Color(0.4f, 0.7f, 1f, 1f), Color.white),
        onActive = new ImmediateStyleState(new Color(0.22f, 0.5f, 0.8f, 1f), Color.white),
        // The left padding leaves room for the check box, which is as tall as the text line.
        padding = new RectOffset(30, 8, 6, 6),
        margin = new RectOffset(4, 4, 4, 4),
        alignment = TextAnchor.MiddleLeft,
    };

    public ImmediateStyle window { get; set; } = new("window")
    {
        normal = new ImmediateStyleState(new Color(0.08f, 0.09f, 0.12f, 0.94f), new Color(0.8f, 0.82f, 0.9f, 1f)),
        // The top padding is the title bar.
        padding = new RectOffset(6, 6, 24, 6),
        alignment = TextAnchor.UpperCenter,
    };

    public ImmediateStyle scrollView { get; set; } = new("scrollview")
    {
        normal = new ImmediateStyleState(new Color(0f, 0f, 0f, 0.25f), Color.white),
        stretchWidth = true,
        stretchHeight = true,
    };

    public ImmediateStyle verticalScrollbar { get; set; } = new("verticalscrollbar")
    {
        normal = new ImmediateStyleState(new Color(0f, 0f, 0f, 0.35f), Color.white),
        fixedWidth = 14,
    };

    public ImmediateStyle verticalScrollbarThumb { get; set; } = new("verticalscrollbarthumb")
    {
        normal = new ImmediateStyleState(new Color(0.5f, 0.52f, 0.6f, 1f), Color.white),
        hover = new ImmediateStyleState(new Color(0.6f, 0.62f, 0.7f, 1f), Color.white),
        active = new ImmediateStyleState(new Color(0.7f, 0.72f, 0.8f, 1f), Color.white),
        fixedWidth = 14,
    };

    public ImmediateStyle tooltip { get; set; } = new("tooltip")
    {
        normal = new ImmediateStyleState(new Color(0.98f, 0.96f, 0.82f, 0.97f), new Color(0.1f, 0.1f, 0.1f, 1f)),
        padding = new RectOffset(6, 6, 4, 4),
    };
}
