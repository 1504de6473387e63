namespace Tesvalk.Desktop.Input;

/// <summary>
/// Desktop pointer capture: a press that starts over the window keeps the pointer present until
/// its release, wherever the mouse goes meanwhile, as the window system keeps reporting it. A
/// button that was already down when the pointer came over the window (pressed outside, or
/// pressed in the window, dragged out and back without the capture) is not a press: without
/// this, dragging out of the window and back over a button pressed it, and releasing clicked it.
/// </summary>
internal sealed class PointerCapture
{
    private bool _captured, _ignored;

    /// <summary>Whether the engine's pointer is present and held, from the mouse this frame.</summary>
    public (bool Present, bool Held) Update(bool overWindow, bool buttonDown)
    {
        if (!buttonDown)
        {
            _captured = _ignored = false;
            return (overWindow, false);
        }
        if (!_captured && !_ignored)
        {
            _captured = overWindow;
            _ignored = !overWindow;
        }
        return _captured ? (true, true) : (overWindow, false);
    }

    /// <summary>The press now down is the window's own (it hid the error panel): the game never sees it.</summary>
    public void Swallow()
    {
        _captured = false;
        _ignored = true;
    }
}
