using Tesvalk.Engine;

namespace Tesvalk.Desktop.Input;

/// <summary>One frame of window input, already in engine terms (screen pixels, engine key codes).</summary>
internal sealed class InputState
{
    public Vector2 PointerPosition;
    public bool PointerPresent;

    /// <summary>The engine's primary press: the left button under <see cref="PointerCapture"/>, or the first touch.</summary>
    public bool PointerHeld;

    /// <summary>A touch screen's first touch is down.</summary>
    public bool TouchHeld;

    /// <summary>Left, right, middle.</summary>
    public readonly bool[] ButtonDown = new bool[3], ButtonPressed = new bool[3], ButtonReleased = new bool[3];

    /// <summary>Wheel movement this frame, in notches; y positive is away from the user.</summary>
    public Vector2 Scroll;

    public readonly HashSet<int> KeysDown = new();
    public readonly List<int> KeysPressed = new(), KeysReleased = new();

    /// <summary>Characters typed this frame, with '\b' for backspace and '\n' for return.</summary>
    public string TypedText = "";

    /// <summary>The key that simulates shaking the phone is held.</summary>
    public bool Shaking;

    public void BeginFrame()
    {
        KeysDown.Clear();
        KeysPressed.Clear();
        KeysReleased.Clear();
        TypedText = "";
        Scroll = default;
        TouchHeld = false;
    }
}
