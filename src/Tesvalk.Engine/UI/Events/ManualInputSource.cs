namespace Tesvalk.Engine.UI;

/// <summary>
/// An input source whose pointer and keyboard are set by hand: headless runs and tests. Scroll,
/// typed text and key presses are consumed by the next poll, so each is seen by exactly one frame.
/// The primary mouse button is <see cref="pointerHeld"/>; other buttons are the keys
/// <see cref="KeyCode.Mouse1"/> and <see cref="KeyCode.Mouse2"/>.
/// </summary>
public sealed class ManualInputSource : IInputSource, IPointerInputSource, IKeyInputSource, IAccelerationSource
{
    private Vector2 _pendingScroll;
    private string _pendingText = "";
    private readonly List<(int Code, bool Down)> _pendingKeys = new();
    private readonly HashSet<int> _held = new();
    private readonly HashSet<int> _pressed = new();
    private readonly HashSet<int> _released = new();
    private bool _polledHeld;
    private bool _wasHeld;
    private bool _pendingCycle;

    public bool pointerPresent { get; set; } = true;
    public Vector2 pointerPosition { get; set; }
    public bool pointerHeld { get; set; }
    public Vector2 scrollDelta { get; private set; }
    public bool pointerPressCycled { get; private set; }
    public string typedText { get; private set; } = "";

    /// <summary>The device's acceleration in units of standard gravity, as set.</summary>
    public Vector3 acceleration { get; set; }

    /// <summary>Adds wheel movement for the next frame.</summary>
    public void Scroll(Vector2 delta) => _pendingScroll += delta;

    /// <summary>
    /// A press and release of the primary button (or, while <see cref="pointerHeld"/>, a release and
    /// press) between this frame and the next: the next poll sees both.
    /// </summary>
    public void Tap() => _pendingCycle = true;

    /// <summary>Adds typed characters for the next frame.</summary>
    public void Type(string text) => _pendingText += text;

    /// <summary>Presses a key at the next poll; it stays held until <see cref="ReleaseKey"/>.</summary>
    public void PressKey(KeyCode key) => _pendingKeys.Add(((int)key, true));

    /// <summary>Releases a key at the next poll.</summary>
    public void ReleaseKey(KeyCode key) => _pendingKeys.Add(((int)key, false));

    public void Poll()
    {
        scrollDelta = _pendingScroll;
        typedText = _pendingText;
        _pendingScroll = Vector2.zero;
        _pendingText = "";

        _pressed.Clear();
        _released.Clear();
        foreach (var (code, down) in _pendingKeys)
        {
            if (down && _held.Add(code)) _pressed.Add(code);
            else if (!down && _held.Remove(code)) _released.Add(code);
        }
        _pendingKeys.Clear();
        _wasHeld = _polledHeld;
        _polledHeld = pointerHeld;
        pointerPressCycled = _pendingCycle && _polledHeld == _wasHeld;
        _pendingCycle = false;
    }

    public bool GetKey(int keyCode) => _held.Contains(keyCode);
    public bool GetKeyDown(int keyCode) => _pressed.Contains(keyCode);
    public bool GetKeyUp(int keyCode) => _released.Contains(keyCode);

    public bool GetMouseButton(int button) => button == 0 ? _polledHeld : GetKey(MouseCode(button));
    public bool GetMouseButtonDown(int button) => button == 0 ? (_polledHeld && !_wasHeld) || pointerPressCycled : GetKeyDown(MouseCode(button));
    public bool GetMouseButtonUp(int button) => button == 0 ? (!_polledHeld && _wasHeld) || pointerPressCycled : GetKeyUp(MouseCode(button));

    public bool anyKey => _held.Count > 0 || _polledHeld;
    public bool anyKeyDown => _pressed.Count > 0 || (_polledHeld && !_wasHeld) || pointerPressCycled;

    private static int MouseCode(int button) => button is 1 or 2 ? (int)KeyCode.Mouse0 + button : -1;
}
