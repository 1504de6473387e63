using Raylib_cs;
using Tesvalk.Desktop.Rendering;
using Tesvalk.Engine;
using Color = Raylib_cs.Color;
using Rectangle = Raylib_cs.Rectangle;

namespace Tesvalk.Desktop.Platform;

/// <summary>
/// The phone's text fields as the window draws them, over the game where their edit boxes lie:
/// background and frame, the text (a password's bullets) or the placeholder, the selection and a
/// blinking caret, clipped to the box and scrolled as the box keeps it. Text is measured with the
/// same font it is drawn with, so the caret and a press land between the right characters.
/// </summary>
internal sealed class EditBoxOverlay : IDisposable
{
    /// <summary>The font is rasterised this large; bigger text is drawn scaled up.</summary>
    public const int RasterSize = 64;

    /// <summary>The caret shows for this many seconds, then hides as long, from the last edit on.</summary>
    public const float BlinkSeconds = 0.53f;

    private static readonly Color Frame = new(150, 150, 158, 255);
    private static readonly Color FocusFrame = new(48, 120, 230, 255);
    private static readonly Color Selection = new(48, 120, 230, 90);

    private readonly OverlayFont _font = new(RasterSize);

    // The lines drawn last, so that a box left alone draws without making strings every frame.
    private readonly Dictionary<(string Text, int Start, int End), string> _lines = [];

    public EditBoxOverlay() => EditBox.Measure = _font.Measure;

    /// <summary>Drawn over the game, before the phone's other overlays; true when a box was drawn.</summary>
    public bool Draw()
    {
        int screenHeight = Raylib.GetScreenHeight();
        bool drawn = false;
        foreach (EditBox box in EditBox.Shown)
        {
            if (box.visible && box.TryGetView(out var view))
            {
                Draw(box, view, screenHeight);
                drawn = true;
            }
        }
        return drawn;
    }

    private void Draw(EditBox box, EditBox.View view, int screenHeight)
    {
        var outer = ToWindow(view.Box, screenHeight);
        Raylib.DrawRectangleRec(outer, ToRaylib(box.backgroundColor));
        Raylib.DrawRectangleLinesEx(outer, box.isFocused ? 2 : 1, box.isFocused ? FocusFrame : Frame);
        var inner = ToWindow(view.Inner, screenHeight);
        Raylib.BeginScissorMode((int)outer.X + 1, (int)outer.Y + 1, Math.Max(0, (int)outer.Width - 2), Math.Max(0, (int)outer.Height - 2));
        try
        {
            string shown = box.ShownText;
            var layout = view.Layout;
            bool showCaret = box.isFocused && box.SinceEdit % (2 * BlinkSeconds) < BlinkSeconds;
            int caret = box.ToShown(box.caret), anchor = box.ToShown(box.anchor);
            int selFrom = Math.Min(caret, anchor), selTo = Math.Max(caret, anchor);
            int caretLine = layout.LineOf(caret);
            int last = box.multiline ? Math.Min(layout.LineCount, view.FirstLine + view.VisibleLines + 1) : 1;
            for (int line = view.FirstLine; line < last; line++)
            {
                float top = box.multiline
                    ? inner.Y + (line - view.FirstLine) * view.LineHeight + (view.LineHeight - view.FontPx) / 2
                    : inner.Y + (inner.Height - view.FontPx) / 2;
                float left = inner.X - view.ScrollX;
                var (start, end) = layout.Line(line);
                if (box.isFocused && selTo > selFrom && selFrom <= end && selTo >= start)
                {
                    float x0 = layout.X(Math.Max(selFrom, start), line), x1 = layout.X(Math.Min(selTo, end), line);
                    Raylib.DrawRectangleRec(new Rectangle(left + x0, top, Math.Max(2f, x1 - x0), view.FontPx * 1.15f), Selection);
                }
                if (shown.Length == 0)
                {
                    if (line == 0) _font.Draw(box.placeholder, inner.X, top, view.FontPx, ToRaylib(box.placeholderColor));
                }
                else if (end > start)
                {
                    _font.Draw(LineText(shown, start, end), left, top, view.FontPx, ToRaylib(box.textColor));
                }
                if (showCaret && line == caretLine)
                {
                    float x = left + layout.X(caret, line);
                    Raylib.DrawRectangleRec(new Rectangle(x, top, Math.Max(1.5f, view.FontPx / 14f), view.FontPx * 1.15f), ToRaylib(box.textColor));
                }
            }
        }
        finally
        {
            Raylib.EndScissorMode();
        }
    }

    private string LineText(string shown, int start, int end)
    {
        if (start == 0 && end == shown.Length) return shown;
        if (_lines.TryGetValue((shown, start, end), out string? text)) return text;
        if (_lines.Count >= 256) _lines.Clear();
        text = shown[start..end];
        _lines[(shown, start, end)] = text;
        return text;
    }

    private static Rectangle ToWindow(Rect screenRect, int screenHeight) =>
        new(screenRect.x, ScreenSpace.FlipY(screenRect.y + screenRect.height, screenHeight), screenRect.width, screenRect.height);

    private static Color ToRaylib(Engine.Color c) =>
        new((byte)Math.Clamp(c.r * 255f + 0.5f, 0f, 255f), (byte)Math.Clamp(c.g * 255f + 0.5f, 0f, 255f), (byte)Math.Clamp(c.b * 255f + 0.5f, 0f, 255f), (byte)Math.Clamp(c.a * 255f + 0.5f, 0f, 255f));

    public void Dispose()
    {
        EditBox.Measure = EditBox.ApproximateWidth;
        _font.Dispose();
    }
}
