using Raylib_cs;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Input;

/// <summary>
/// The window's keyboard and mouse as the engine's input. <see cref="Collect"/> reads what each poll
/// of the window's events left (the window polls many times between frames); the queue turns it
/// into the frame's state. The mouse is the pointer and the first touch. Losing the window's focus
/// pauses the application and regaining it resumes it.
/// </summary>
internal sealed class RaylibInputSource : QueuedInputSource, IAccelerationSource
{
    private static readonly MouseButton[] Buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    private readonly FocusTracker _focus;
    private readonly RawPoll _poll = new();
    private readonly RawPoll _scripted = new() { HasKeys = false, OverWindow = true };
    private readonly HashSet<KeyboardKey> _held = new();
    private readonly List<KeyboardKey> _up = new();
    private readonly IdleMouseHold _idleMouse = new();

    public RaylibInputSource(Engine.Engine engine) => _focus = new FocusTracker(engine.SetApplicationPaused);

    /// <summary>Held, this key shakes the desktop's phone: the acceleration jumps to 5 g (25 squared), past the console's threshold.</summary>
    public const KeyboardKey ShakeKey = KeyboardKey.F8;

    private static readonly Engine.Vector3 Shaken = new(0f, 0f, -5f);

    /// <summary>A desktop has no accelerometer: zero, or a shake while <see cref="ShakeKey"/> is held.</summary>
    public Engine.Vector3 acceleration => State.Shaking ? Shaken : Engine.Vector3.zero;

    /// <summary>A pointer played from a file in place of the mouse while it lasts (`play --pointer`).</summary>
    public PointerScript? Script { get; set; }

    /// <summary>The window's frame number, which <see cref="Script"/> is played by.</summary>
    public int Frame { get; set; }

    /// <summary>Reads what the window's latest event poll left behind; call after every poll.</summary>
    public void Collect()
    {
        var p = _poll;
        p.ClearQueued();
        // Polls between frames belong to the next one; while the script plays it, the mouse has no say.
        p.HasPointer = Script?.Covers(Frame + 1) != true;
        if (p.HasPointer)
        {
            var mouse = Raylib.GetMousePosition();
            (p.MouseX, p.MouseY) = (mouse.X, mouse.Y);
            p.OverWindow = Raylib.IsCursorOnScreen();
            p.Touching = Raylib.GetTouchPointCount() > 0;
            if (p.Touching)
            {
                var touch = Raylib.GetTouchPosition(0);
                (p.TouchX, p.TouchY) = (touch.X, touch.Y);
            }
            p.Buttons = 0;
            for (int b = 0; b < Buttons.Length; b++)
                if (Raylib.IsMouseButtonDown(Buttons[b])) p.Buttons |= 1 << b;
            var wheel = Raylib.GetMouseWheelMoveV();
            (p.WheelX, p.WheelY) = (wheel.X, wheel.Y);
            if (Script is { } script && script.EndedBefore(Frame + 1))
            {
                _idleMouse.Begin(script.End.X, script.End.Y, mouse.X, mouse.Y);
                bool used = p.Buttons != 0 || p.Touching || wheel.X != 0 || wheel.Y != 0;
                if (_idleMouse.Holds(mouse.X, mouse.Y, used, out float x, out float y))
                    (p.MouseX, p.MouseY, p.OverWindow) = (x, y, true);
            }
        }
        // Only keys pressed in this poll and keys held are asked about: a poll stays cheap.
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            var key = (KeyboardKey)k;
            int code = KeyMap.ToEngineKey(key);
            if (code == KeyMap.None) continue;
            p.KeysPressed.Add(code);
            _held.Add(key);
        }
        _up.Clear();
        foreach (var key in _held)
            if (!Raylib.IsKeyDown(key)) _up.Add(key);
        foreach (var key in _up)
            _held.Remove(key);
        p.KeysDown.Clear();
        foreach (var key in _held)
            p.KeysDown.Add(KeyMap.ToEngineKey(key));
        for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
            p.Chars.Add(c);
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) p.BackspaceRepeats = 1;
        Events.Record(p);
    }

    /// <summary>Builds frame <see cref="Frame"/>'s state, after playing the script's lines for it.</summary>
    public override void BeginFrame()
    {
        if (Script is { } script)
        {
            if (script.Covers(Frame)) PlayScript(script, Frame);
            int keys = script.GameKeysAt(Frame, out int first);
            for (int i = first; i < first + keys; i++) Events.RecordKeyTap(script.GameKey(i));
        }
        base.BeginFrame();
    }

    private void PlayScript(PointerScript script, int frame)
    {
        var p = _scripted;
        int count = script.LinesAt(frame, out int first);
        if (count == 0 && script.At(frame) is { } moved)
        {
            Scripted(p, moved.X, moved.Y, moved.Down, 0f);
            return;
        }
        for (int i = first; i < first + count; i++)
        {
            var line = script.Line(i);
            switch (line.Action)
            {
                case PointerScriptAction.Click:
                    Scripted(p, line.X, line.Y, true, 0f);
                    Scripted(p, line.X, line.Y, false, 0f);
                    break;
                case PointerScriptAction.Wheel:
                    Scripted(p, line.X, line.Y, script.HeldBefore(i), line.Wheel);
                    break;
                default:
                    Scripted(p, line.X, line.Y, line.Action == PointerScriptAction.Down, 0f);
                    break;
            }
        }
    }

    private void Scripted(RawPoll p, float x, float y, bool down, float wheel)
    {
        (p.MouseX, p.MouseY, p.Buttons, p.WheelY) = (x, y, down ? 1 : 0, wheel);
        Events.Record(p);
    }

    protected override void OnPolled() => _focus.Update(Raylib.IsWindowFocused());
}
