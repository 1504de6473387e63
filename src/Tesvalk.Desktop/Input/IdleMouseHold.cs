namespace Tesvalk.Desktop.Input;

/// <summary>
/// Keeps the pointer where a pointer script left it until the mouse itself moves, presses or turns
/// its wheel. A mouse nobody touches (a display without a user, as on a build machine) would
/// otherwise make the pointer jump to wherever it rests the moment the script ends, hovering
/// whatever lies there.
/// </summary>
internal sealed class IdleMouseHold
{
    private bool _holding;
    private bool _handedBack;
    private float _restX, _restY, _atX, _atY;

    /// <summary>Starts holding at the script's last position, with the mouse resting at (<paramref name="mouseX"/>, <paramref name="mouseY"/>); once only.</summary>
    public void Begin(float atX, float atY, float mouseX, float mouseY)
    {
        if (_holding || _handedBack) return;
        _holding = true;
        (_atX, _atY, _restX, _restY) = (atX, atY, mouseX, mouseY);
    }

    /// <summary>Whether the pointer is still held at the script's end, at (<paramref name="x"/>, <paramref name="y"/>); the mouse's first move or press ends the hold for good.</summary>
    public bool Holds(float mouseX, float mouseY, bool used, out float x, out float y)
    {
        if (_holding && (used || mouseX != _restX || mouseY != _restY))
        {
            _holding = false;
            _handedBack = true;
        }
        (x, y) = (_atX, _atY);
        return _holding;
    }
}
