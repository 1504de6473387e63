namespace Tesvalk.Engine.UI;

/// <summary>
/// An input source whose pointer and keyboard are set by hand: headless runs and tests. Scroll and
/// typed text are consumed by the next poll, so each value is seen by exactly one frame.
/// </summary>
public sealed class ManualInputSource : IInputSource, IPointerInputSource
{
    private Vector2 _pendingScroll;
    private string _pendingText = "";

    public bool pointerPresent { get; set; } = true;
    public Vector2 pointerPosition { get; set; }
    public bool pointerHeld { get; set; }
    public Vector2 scrollDelta { get; private set; }
    public string typedText { get; private set; } = "";

    /// <summary>Adds wheel movement for the next frame.</summary>
    public void Scroll(Vector2 delta) => _pendingScroll += delta;

    /// <summary>Adds typed characters for the next frame.</summary>
    public void Type(string text) => _pendingText += text;

    public void Poll()
    {
        scrollDelta = _pendingScroll;
        typedText = _pendingText;
        _pendingScroll = Vector2.zero;
        _pendingText = "";
    }
}
