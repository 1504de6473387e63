namespace Tesvalk.Engine.ImmediateUI;

/// <summary>What an immediate-mode control shows: its text and the tooltip shown while it is hovered.</summary>
public sealed class ImmediateContent
{
    public ImmediateContent() { }

    public ImmediateContent(string? text) => this.text = text ?? "";

    public ImmediateContent(string? text, string? tooltip)
    {
        this.text = text ?? "";
        this.tooltip = tooltip ?? "";
    }

    public string text { get; set; } = "";

    /// <summary>Empty for none.</summary>
    public string tooltip { get; set; } = "";

    public override string ToString() => text;
}
