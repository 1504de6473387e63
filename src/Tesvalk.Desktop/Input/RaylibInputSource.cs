using System.Text;
using Raylib_cs;
using Tesvalk.Desktop.Rendering;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Tesvalk.Desktop.Input;

/// <summary>
/// The window's keyboard and mouse as the engine's input, read once per frame in the input phase.
/// The mouse is the pointer and the first touch; positions are engine screen pixels (bottom-left
/// origin). Losing the window's focus pauses the application and regaining it resumes it.
/// </summary>
internal sealed class RaylibInputSource : IInputSource, IPointerInputSource, IKeyInputSource, IAccelerationSource
{
    private static readonly MouseButton[] Buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    private readonly FocusTracker _focus;
    private readonly PointerCapture _capture = new();
    private readonly StringBuilder _typed = new();
    private bool _primaryKept;
    private bool _scriptedDown;

    public RaylibInputSource(Engine.Engine engine) => _focus = new FocusTracker(engine.SetApplicationPaused);

    /// <summary>Held, this key shakes the desktop's phone: the acceleration jumps to 5 g (25 squared), past the console's threshold.</summary>
    public const KeyboardKey ShakeKey = KeyboardKey.F8;

    private static readonly Engine.Vector3 Shaken = new(0f, 0f, -5f);

    /// <summary>A desktop has no accelerometer: zero, or a shake while <see cref="ShakeKey"/> is held.</summary>
    public Engine.Vector3 acceleration => State.Shaking ? Shaken : Engine.Vector3.zero;

    /// <summary>The state read by the last <see cref="Poll"/>.</summary>
    public InputState State { get; } = new();

    public bool pointerPresent => State.PointerPresent;

    public Engine.Vector2 pointerPosition => State.PointerPosition;

    public bool pointerHeld => State.PointerHeld;

    public Engine.Vector2 scrollDelta => State.Scroll;

    public string typedText => State.TypedText;

    /// <summary>True while the key of this engine key code is held.</summary>
    public bool GetKey(int keyCode) => State.KeysDown.Contains(keyCode);

    /// <summary>True in the frame the key was pressed.</summary>
    public bool GetKeyDown(int keyCode) => State.KeysPressed.Contains(keyCode);

    public bool GetKeyUp(int keyCode) => State.KeysReleased.Contains(keyCode);

    public bool GetMouseButton(int button) => (uint)button < 3 && State.ButtonDown[button];

    public bool GetMouseButtonDown(int button) => (uint)button < 3 && State.ButtonPressed[button];

    public bool GetMouseButtonUp(int button) => (uint)button < 3 && State.ButtonReleased[button];

    public bool anyKey => State.KeysDown.Count > 0 || State.ButtonDown.Contains(true);

    public bool anyKeyDown => State.KeysPressed.Count > 0 || State.ButtonPressed.Contains(true);

    /// <summary>A pointer played from a file in place of the mouse while it lasts (`play --pointer`).</summary>
    public PointerScript? Script { get; set; }

    /// <summary>The window's frame number, which <see cref="Script"/> is played by.</summary>
    public int Frame { get; set; }

    /// <summary>Keeps the press now down from the game until it is released.</summary>
    public void SwallowPress() => _capture.Swallow();

    /// <summary>
    /// Button 0 is the game's pointer press: a left button the capture keeps from the game (pressed
    /// outside the window, or taken by the window itself) is neither down nor pressed, and its
    /// release is no release. <paramref name="kept"/> carries such a press from frame to frame.
    /// </summary>
    internal static void KeepPrimaryFromGame(InputState s, ref bool kept)
    {
        if (s.ButtonDown[0] && !s.PointerHeld)
        {
            s.ButtonDown[0] = s.ButtonPressed[0] = false;
            kept = true;
        }
        else if (kept && !s.ButtonDown[0])
        {
            s.ButtonReleased[0] = false;
            kept = false;
        }
    }

    public void Poll()
    {
        int height = Screen.height;
        var s = State;
        s.BeginFrame();

        var mouse = Raylib.GetMousePosition();
        s.PointerPosition = ScreenSpace.WindowToScreenPoint(mouse.X, mouse.Y, height);
        bool overWindow = Raylib.IsCursorOnScreen();
        if (Raylib.GetTouchPointCount() > 0)
        {
            // A touch screen: the first touch is the pointer, held while it lasts.
            var touch = Raylib.GetTouchPosition(0);
            s.PointerPosition = ScreenSpace.WindowToScreenPoint(touch.X, touch.Y, height);
            overWindow = true;
            s.TouchHeld = true;
        }
        for (int b = 0; b < Buttons.Length; b++)
        {
            s.ButtonDown[b] = Raylib.IsMouseButtonDown(Buttons[b]);
            s.ButtonPressed[b] = Raylib.IsMouseButtonPressed(Buttons[b]);
            s.ButtonReleased[b] = Raylib.IsMouseButtonReleased(Buttons[b]);
        }
        (s.PointerPresent, s.PointerHeld) = _capture.Update(overWindow, s.ButtonDown[0] || s.TouchHeld);
        KeepPrimaryFromGame(s, ref _primaryKept);
        if (Script?.At(Frame) is { } scripted)
        {
            s.PointerPosition = ScreenSpace.WindowToScreenPoint(scripted.X, scripted.Y, height);
            s.PointerPresent = true;
            s.PointerHeld = s.ButtonDown[0] = scripted.Down;
            s.ButtonPressed[0] = scripted.Down && !_scriptedDown;
            s.ButtonReleased[0] = !scripted.Down && _scriptedDown;
            _scriptedDown = scripted.Down;
        }
        var wheel = Raylib.GetMouseWheelMoveV();
        // The window reports wheel notches with up positive, which is also the engine's scroll sense.
        s.Scroll = new Engine.Vector2(wheel.X, wheel.Y);

        foreach (var (key, code) in KeyMap.Table)
        {
            if (Raylib.IsKeyDown(key)) s.KeysDown.Add(code);
            if (Raylib.IsKeyPressed(key)) s.KeysPressed.Add(code);
            if (Raylib.IsKeyReleased(key)) s.KeysReleased.Add(code);
        }
        _typed.Clear();
        for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
            TypedText.AppendCodepoint(_typed, c);
        // Editing keys that input fields read as characters; held backspace repeats.
        if (s.KeysPressed.Contains(8) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) _typed.Append('\b');
        if (s.KeysPressed.Contains(13) || s.KeysPressed.Contains(271)) _typed.Append('\n');
        s.TypedText = _typed.ToString();

        s.Shaking = Raylib.IsKeyDown(ShakeKey);
        _focus.Update(Raylib.IsWindowFocused());
    }
}
