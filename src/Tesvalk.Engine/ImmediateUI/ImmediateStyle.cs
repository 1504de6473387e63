using Tesvalk.Engine.UI;

namespace Tesvalk.Engine.ImmediateUI;

/// <summary>The look of a control in one of its states: background fill and text colour.</summary>
public sealed class ImmediateStyleState
{
    public ImmediateStyleState() { }

    public ImmediateStyleState(Color background, Color textColor)
    {
        this.background = background;
        this.textColor = textColor;
    }

    /// <summary>Fill of the control's rectangle; fully transparent draws nothing.</summary>
    public Color background { get; set; } = Color.clear;

    public Color textColor { get; set; } = Color.white;
}

/// <summary>
/// How a kind of control looks and sizes itself: state colours (normal, hovered, held, and the same
/// three when a toggle is on), font size, padding inside and margin outside, fixed sizes (0 means
/// sized by content), word wrap, text alignment and whether layout stretches it across the width.
/// </summary>
public sealed class ImmediateStyle
{
    public ImmediateStyle() { }

    public ImmediateStyle(string name) => this.name = name;

    public string name { get; set; } = "";

    public ImmediateStyleState normal { get; set; } = new();
    public ImmediateStyleState hover { get; set; } = new();
    public ImmediateStyleState active { get; set; } = new();
    public ImmediateStyleState onNormal { get; set; } = new();
    public ImmediateStyleState onHover { get; set; } = new();
    public ImmediateStyleState onActive { get; set; } = new();

    /// <summary>Pixels per em; 0 takes the skin's size.</summary>
    public int fontSize { get; set; }

    /// <summary>Null takes the skin's font.</summary>
    public Font? font { get; set; }

    public RectOffset padding { get; set; } = new();

    public RectOffset margin { get; set; } = new();

    /// <summary>Pixels; 0 sizes by content.</summary>
    public float fixedWidth { get; set; }

    /// <summary>Pixels; 0 sizes by content.</summary>
    public float fixedHeight { get; set; }

    public bool wordWrap { get; set; }

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Whether layout gives the control the whole width of its group.</summary>
    public bool stretchWidth { get; set; }

    /// <summary>Whether layout gives the control the height its group has left.</summary>
    public bool stretchHeight { get; set; }

    internal ImmediateStyleState StateFor(bool on, bool hovered, bool held) => on
        ? held ? onActive : hovered ? onHover : onNormal
        : held ? active : hovered ? hover : normal;

    /// <summary>The size the content needs on one line (padding included, fixed sizes win).</summary>
    public Vector2 CalcSize(ImmediateContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var text = ImmediateText.Layout(this, content.text, 0f);
        float w = fixedWidth > 0 ? fixedWidth : text.Width + padding.horizontal;
        float h = fixedHeight > 0 ? fixedHeight : text.Height + padding.vertical;
        return new Vector2(w, h);
    }

    /// <summary>The height the content needs at <paramref name="width"/> pixels (wrapping when <see cref="wordWrap"/> is set).</summary>
    public float CalcHeight(ImmediateContent content, float width)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (fixedHeight > 0) return fixedHeight;
        return ImmediateText.Layout(this, content.text, wordWrap ? width - padding.horizontal : 0f).Height + padding.vertical;
    }

    public override string ToString() => name;
}
