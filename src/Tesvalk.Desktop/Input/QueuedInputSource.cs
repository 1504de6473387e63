using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Tesvalk.Desktop.Input;

/// <summary>
/// The engine's input over an <see cref="InputEventQueue"/>: each frame's state is built from the
/// events recorded since the previous frame. The window builds it before the frame, to see its own
/// keys and presses first; otherwise the engine's input phase does.
/// </summary>
internal class QueuedInputSource : IInputSource, IPointerInputSource, IKeyInputSource
{
    private bool _built;

    public InputEventQueue Events { get; } = new();

    /// <summary>The state of the frame being stepped.</summary>
    public InputState State { get; } = new();

    /// <summary>Builds this frame's state from the queued events.</summary>
    public virtual void BeginFrame()
    {
        Events.BuildFrame(State, Screen.height);
        _built = true;
    }

    /// <summary>Input phase: the frame's state, built now unless <see cref="BeginFrame"/> already did.</summary>
    public void Poll()
    {
        if (!_built) BeginFrame();
        _built = false;
        OnPolled();
    }

    protected virtual void OnPolled() { }

    /// <summary>Keeps the primary press of this frame from the game: the window took it.</summary>
    public void SwallowPress() => Events.SwallowPress(State);

    /// <summary>The pointer in window pixels (origin top-left).</summary>
    public System.Numerics.Vector2 PointerWindowPoint =>
        new(State.PointerPosition.x, Rendering.ScreenSpace.FlipY(State.PointerPosition.y, Screen.height));

    public bool pointerPresent => State.PointerPresent;

    public Engine.Vector2 pointerPosition => State.PointerPosition;

    public bool pointerHeld => State.PointerHeld;

    public bool pointerPressCycled => State.PrimaryCycled;

    public Engine.Vector2 scrollDelta => State.Scroll;

    public string typedText => State.TypedText;

    /// <summary>True while the key of this engine key code is held.</summary>
    public bool GetKey(int keyCode) => State.KeysDown.Contains(keyCode);

    /// <summary>True in the frame the key was pressed, also when it was released again within it.</summary>
    public bool GetKeyDown(int keyCode) => State.KeysPressed.Contains(keyCode);

    public bool GetKeyUp(int keyCode) => State.KeysReleased.Contains(keyCode);

    public bool GetMouseButton(int button) => (uint)button < 3 && State.ButtonDown[button];

    public bool GetMouseButtonDown(int button) => (uint)button < 3 && State.ButtonPressed[button];

    public bool GetMouseButtonUp(int button) => (uint)button < 3 && State.ButtonReleased[button];

    public bool anyKey => State.KeysDown.Count > 0 || State.ButtonDown.Contains(true);

    public bool anyKeyDown => State.KeysPressed.Count > 0 || State.ButtonPressed.Contains(true);
}
