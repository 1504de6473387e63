namespace Tesvalk.Desktop.Input;

/// <summary>
/// What one poll of the window's events left behind: the devices' state after it and what the
/// window queued during it. Filled by the window layer, turned into events by <see cref="InputEventQueue"/>.
/// Reused from poll to poll, so polling allocates nothing.
/// </summary>
internal sealed class RawPoll
{
    /// <summary>False while a pointer script has the pointer: the mouse's part of this poll is ignored.</summary>
    public bool HasPointer = true;

    /// <summary>False for a poll that carries only the pointer (a scripted one): the keys are left as they are.</summary>
    public bool HasKeys = true;

    /// <summary>Mouse position in window pixels, origin top-left.</summary>
    public float MouseX, MouseY;

    public bool OverWindow;

    /// <summary>Bit 0 left, 1 right, 2 middle.</summary>
    public int Buttons;

    /// <summary>A touch screen's first touch is down, at <see cref="TouchX"/>, <see cref="TouchY"/>.</summary>
    public bool Touching;

    public float TouchX, TouchY;

    /// <summary>Wheel notches since the previous poll.</summary>
    public float WheelX, WheelY;

    /// <summary>Engine key codes held after the poll.</summary>
    public readonly HashSet<int> KeysDown = new();

    /// <summary>Engine key codes pressed during the poll, in order, even when already released again.</summary>
    public readonly List<int> KeysPressed = new();

    /// <summary>Code points typed during the poll, in order.</summary>
    public readonly List<int> Chars = new();

    /// <summary>Times a held backspace repeated during the poll.</summary>
    public int BackspaceRepeats;

    /// <summary>Clears what the poll queued (keys pressed, characters, wheel, repeats); the held state stays.</summary>
    public void ClearQueued()
    {
        KeysPressed.Clear();
        Chars.Clear();
        WheelX = WheelY = 0f;
        BackspaceRepeats = 0;
    }
}
