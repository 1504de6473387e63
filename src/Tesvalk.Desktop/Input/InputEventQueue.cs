using System.Text;
using Tesvalk.Desktop.Rendering;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Input;

/// <summary>
/// The window's input between two frames, as events. The window is polled many times per frame
/// (<see cref="Record"/> after each poll), because a poll keeps only the devices' latest state:
/// read once per frame, two wheel notches in a frame came out as one and a click shorter than a
/// frame as nothing. <see cref="BuildFrame"/> then turns the queue into the next frame's state:
/// wheel notches summed, a press and release both seen, typed characters in order.
/// </summary>
internal sealed class InputEventQueue
{
    private readonly List<InputEvent> _events = new();
    private readonly PointerCapture _capture = new();
    private readonly List<int> _released = new();
    private readonly HashSet<int> _keysDown = new();
    private readonly StringBuilder _typed = new();
    private bool _primaryHeld, _present;
    private int _buttons;
    private float _x, _y;

    /// <summary>The events recorded since the last <see cref="BuildFrame"/>, oldest first.</summary>
    public IReadOnlyList<InputEvent> Pending => _events;

    /// <summary>Turns what one poll left behind into events.</summary>
    public void Record(RawPoll poll)
    {
        if (poll.HasPointer)
            RecordPointer(poll);
        if (poll.HasKeys)
            RecordKeys(poll);
    }

    private void RecordKeys(RawPoll poll)
    {
        // Keys first: the window reports a keystroke's key before the character it types.
        foreach (int code in poll.KeysPressed)
        {
            // Pressed while thought held: it was released and pressed again within the poll.
            if (!_keysDown.Add(code)) _events.Add(new(InputEventKind.KeyUp, code));
            _events.Add(new(InputEventKind.KeyDown, code));
        }
        foreach (int code in poll.KeysDown)
        {
            // Held without a press seen (held as the window opened or came back into focus).
            if (_keysDown.Add(code)) _events.Add(new(InputEventKind.KeyDown, code));
        }
        _released.Clear();
        foreach (int code in _keysDown)
            if (!poll.KeysDown.Contains(code)) _released.Add(code);
        foreach (int code in _released)
        {
            _keysDown.Remove(code);
            _events.Add(new(InputEventKind.KeyUp, code));
        }
        foreach (int c in poll.Chars)
            _events.Add(new(InputEventKind.Char, c));
        for (int i = 0; i < poll.BackspaceRepeats; i++)
            _events.Add(new(InputEventKind.Char, '\b'));
    }

    private void RecordPointer(RawPoll poll)
    {
        // A touch screen: the first touch is the pointer, held while it lasts.
        _x = poll.Touching ? poll.TouchX : poll.MouseX;
        _y = poll.Touching ? poll.TouchY : poll.MouseY;
        var (present, held) = _capture.Update(poll.OverWindow || poll.Touching, (poll.Buttons & 1) != 0 || poll.Touching);
        _present = present;
        if (held != _primaryHeld)
        {
            _primaryHeld = held;
            _events.Add(new(held ? InputEventKind.ButtonDown : InputEventKind.ButtonUp, 0, _x, _y));
        }
        for (int b = 1; b < 3; b++)
        {
            int bit = 1 << b;
            if ((poll.Buttons & bit) == (_buttons & bit)) continue;
            _events.Add(new((poll.Buttons & bit) != 0 ? InputEventKind.ButtonDown : InputEventKind.ButtonUp, b, _x, _y));
        }
        _buttons = poll.Buttons;
        if (poll.WheelX != 0f || poll.WheelY != 0f)
            _events.Add(new(InputEventKind.Wheel, 0, poll.WheelX, poll.WheelY));
    }

    /// <summary>
    /// Starts a frame: applies the queued events to <paramref name="state"/> in order and empties the
    /// queue. Held keys and buttons carry over from the previous frame.
    /// </summary>
    public void BuildFrame(InputState state, int screenHeight)
    {
        state.BeginFrame();
        bool primaryBefore = state.ButtonDown[0];
        float tapX = _x, tapY = _y;
        _typed.Clear();
        foreach (var e in _events)
        {
            switch (e.Kind)
            {
                case InputEventKind.ButtonDown:
                    state.ButtonDown[e.Code] = state.ButtonPressed[e.Code] = true;
                    break;
                case InputEventKind.ButtonUp:
                    state.ButtonDown[e.Code] = false;
                    state.ButtonReleased[e.Code] = true;
                    if (e.Code == 0) (tapX, tapY) = (e.X, e.Y);
                    break;
                case InputEventKind.Wheel:
                    // The window reports notches with up positive, which is also the engine's scroll sense.
                    state.Scroll += new Vector2(e.X, e.Y);
                    break;
                case InputEventKind.KeyDown:
                    state.KeysDown.Add(e.Code);
                    if (!state.KeysPressed.Contains(e.Code)) state.KeysPressed.Add(e.Code);
                    // Editing keys that input fields read as characters.
                    if (e.Code == (int)KeyCode.Backspace) _typed.Append('\b');
                    else if (e.Code is (int)KeyCode.Return or (int)KeyCode.KeypadEnter) _typed.Append('\n');
                    break;
                case InputEventKind.KeyUp:
                    state.KeysDown.Remove(e.Code);
                    if (!state.KeysReleased.Contains(e.Code)) state.KeysReleased.Add(e.Code);
                    break;
                case InputEventKind.Char:
                    if (e.Code == '\b') _typed.Append('\b');
                    else TypedText.AppendCodepoint(_typed, e.Code);
                    break;
            }
        }
        _events.Clear();
        state.PointerHeld = state.ButtonDown[0];
        state.PrimaryCycled = state.ButtonPressed[0] && state.ButtonReleased[0] && state.ButtonDown[0] == primaryBefore;
        state.PointerPresent = _present || state.PointerHeld;
        // A tap within the frame clicks where it was released, wherever the mouse went after.
        var (x, y) = state.PrimaryCycled && !state.PointerHeld ? (tapX, tapY) : (_x, _y);
        state.PointerPosition = ScreenSpace.WindowToScreenPoint(x, y, screenHeight);
        state.TypedText = _typed.Length == 0 ? "" : _typed.ToString();
        state.Shaking = state.KeysDown.Contains((int)KeyCode.F8);
    }

    /// <summary>
    /// The window took the primary press of <paramref name="state"/>'s frame for itself (it hid the
    /// error panel, closed an advertisement): the game never sees it, nor its release. A press the
    /// game held from earlier frames ends for the game at the next poll instead.
    /// </summary>
    public void SwallowPress(InputState state)
    {
        _capture.Swallow();
        if (!state.ButtonPressed[0]) return;
        state.ButtonPressed[0] = false;
        if (state.ButtonDown[0])
        {
            // A plain press, or a release and press again whose release the game keeps.
            state.ButtonDown[0] = state.PointerHeld = false;
            _primaryHeld = false;
        }
        else
        {
            // Pressed and up again: a tap, whose release goes with it.
            state.ButtonReleased[0] = false;
        }
        state.PrimaryCycled = false;
    }
}
