using Raylib_cs;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Input;

/// <summary>The desktop's clipboard, through the window; only valid while the window is open.</summary>
internal sealed class WindowClipboard : IClipboard
{
    public string GetText() => Raylib.GetClipboardText_() ?? "";

    public void SetText(string text) => Raylib.SetClipboardText(text ?? "");
}
