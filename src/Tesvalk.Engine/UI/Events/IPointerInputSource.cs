namespace Tesvalk.Engine.UI;

/// <summary>
/// Implemented by an <see cref="IInputSource"/> that has a pointer and a keyboard. The event system
/// reads it once per frame, in the pointer-events phase, after the source was polled. All values
/// describe the state after the latest <see cref="IInputSource.Poll"/>.
/// </summary>
public interface IPointerInputSource
{
    /// <summary>False when there is no pointer over the window (mouse outside it, no touch).</summary>
    bool pointerPresent { get; }

    /// <summary>Screen pixels, origin bottom-left, y up.</summary>
    Vector2 pointerPosition { get; }

    /// <summary>True while the primary button (or the first touch) is held.</summary>
    bool pointerHeld { get; }

    /// <summary>
    /// True when the primary button went down and up again (or up and down again) between the
    /// previous poll and this one, so <see cref="pointerHeld"/> reads as before though a whole press
    /// and release happened: a tap shorter than a frame still clicks.
    /// </summary>
    bool pointerPressCycled => false;

    /// <summary>Wheel movement since the previous poll; positive y scrolls up.</summary>
    Vector2 scrollDelta { get; }

    /// <summary>
    /// Characters typed since the previous poll, in order; backspace is "\b" and return "\n". Empty
    /// when nothing was typed.
    /// </summary>
    string typedText { get; }
}
