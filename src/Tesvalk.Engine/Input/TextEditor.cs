namespace Tesvalk.Engine;

/// <summary>Clipboard access for scripts: <see cref="Copy"/> puts <see cref="text"/> on the clipboard, <see cref="Paste"/> reads it back.</summary>
public sealed class TextEditor
{
    public string text { get; set; } = "";

    public void Copy() => Input.Clipboard.SetText(text ?? "");

    public void Paste() => text = Input.Clipboard.GetText() ?? "";

    /// <summary>The clipboard's text, read and written directly.</summary>
    public static string systemCopyBuffer
    {
        get => Input.Clipboard.GetText() ?? "";
        set => Input.Clipboard.SetText(value ?? "");
    }
}
