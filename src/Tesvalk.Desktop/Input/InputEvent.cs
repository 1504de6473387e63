namespace Tesvalk.Desktop.Input;

/// <summary>What happened in one <see cref="InputEvent"/>.</summary>
internal enum InputEventKind : byte
{
    /// <summary>Mouse button <see cref="InputEvent.Code"/> (0 is the game's primary press) went down.</summary>
    ButtonDown,
    ButtonUp,
    /// <summary>Wheel notches <see cref="InputEvent.X"/>, <see cref="InputEvent.Y"/>.</summary>
    Wheel,
    /// <summary>Engine key code <see cref="InputEvent.Code"/> went down.</summary>
    KeyDown,
    KeyUp,
    /// <summary>Character <see cref="InputEvent.Code"/> typed: a Unicode code point, or '\b' for a held backspace repeating.</summary>
    Char,
}

/// <summary>
/// One change of the window's input, in the order the window reported it. Button events carry the
/// pointer's window position (origin top-left) at that moment.
/// </summary>
internal readonly record struct InputEvent(InputEventKind Kind, int Code, float X = 0f, float Y = 0f);
