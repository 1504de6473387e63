using Tesvalk.Engine;

namespace Tesvalk.Desktop.Input;

/// <summary>One frame of window input, already in engine terms (screen pixels, engine key codes).</summary>
internal sealed class InputState
{
    public Vector2 PointerPosition;
    public bool PointerPresent;

    /// <summary>The engine's primary press: the left button under <see cref="PointerCapture"/>, or the first touch.</summary>
    public bool PointerHeld;

    /// <summary>The primary press went down and up (or up and down) within the frame, so held reads as before.</summary>
    public bool PrimaryCycled;

    /// <summary>Primary (as <see cref="PointerHeld"/>), right, middle.</summary>
    public readonly bool[] ButtonDown = new bool[3], ButtonPressed = new bool[3], ButtonReleased = new bool[3];

    /// <summary>Wheel movement this frame, in notches; y positive is away from the user.</summary>
    public Vector2 Scroll;

    /// <summary>Held keys; they carry over from frame to frame.</summary>
    public readonly HashSet<int> KeysDown = new();

    /// <summary>Keys pressed or released this frame, once each, in order.</summary>
    public readonly List<int> KeysPressed = new(), KeysReleased = new();

    /// <summary>Characters typed this frame, with '\b' for backspace and '\n' for return.</summary>
    public string TypedText = "";

    /// <summary>The key that simulates shaking the phone is held.</summary>
    public bool Shaking;

    /// <summary>Clears what belongs to one frame; what is held stays.</summary>
    public void BeginFrame()
    {
        KeysPressed.Clear();
        KeysReleased.Clear();
        Array.Clear(ButtonPressed);
        Array.Clear(ButtonReleased);
        PrimaryCycled = false;
        TypedText = "";
        Scroll = default;
    }
}
