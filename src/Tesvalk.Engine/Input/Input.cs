using Tesvalk.Engine.UI;

namespace Tesvalk.Engine;

/// <summary>
/// Keyboard, mouse and touch as scripts read them, from the current engine's input source. The
/// state is taken once per frame, right after the source is polled, so every reader in a frame sees
/// the same values. The pointer (the mouse on the desktop) is also the first touch: a press begins
/// it, movement while held moves it, the release ends it.
/// </summary>
public static class Input
{
    /// <summary>A second press within this many seconds of the last release, near it, counts as another tap.</summary>
    public const float MultiTapTime = 0.3f;

    /// <summary>Screen pixels within which a following press counts as the same tap position.</summary>
    public const float MultiTapDistance = 20f;

    private static IKeyInputSource? s_keys;
    private static IPointerInputSource? s_pointer;
    private static bool s_pointerWasHeld;
    private static bool s_pointerHeld;
    private static Touch s_touch;
    private static int s_touchCount;
    private static float s_lastReleaseTime = float.NegativeInfinity;
    private static Vector2 s_lastReleasePosition;
    private static int s_lastTapCount;
    private static IClipboard s_clipboard = new MemoryClipboard();
    private static Vector3 s_acceleration;

    /// <summary>
    /// Where <see cref="acceleration"/> comes from when set (a device simulator); otherwise the
    /// engine's input source when it has an accelerometer, else nothing (zero).
    /// </summary>
    public static IAccelerationSource? accelerationSource { get; set; }

    /// <summary>The device's acceleration this frame in units of standard gravity; zero without an accelerometer.</summary>
    public static Vector3 acceleration => s_acceleration;

    /// <summary>The platform clipboard; headless runs use one in memory.</summary>
    public static IClipboard Clipboard
    {
        get => s_clipboard;
        set => s_clipboard = value ?? new MemoryClipboard();
    }

    public static bool GetKey(KeyCode key) => key >= KeyCode.Mouse0 ? GetMouseButton(key - KeyCode.Mouse0) : s_keys?.GetKey((int)key) == true;

    public static bool GetKeyDown(KeyCode key) => key >= KeyCode.Mouse0 ? GetMouseButtonDown(key - KeyCode.Mouse0) : s_keys?.GetKeyDown((int)key) == true;

    public static bool GetKeyUp(KeyCode key) => key >= KeyCode.Mouse0 ? GetMouseButtonUp(key - KeyCode.Mouse0) : s_keys?.GetKeyUp((int)key) == true;

    /// <summary>Button 0 is the primary button (or the first touch), 1 the secondary, 2 the middle one.</summary>
    public static bool GetMouseButton(int button) =>
        s_keys is { } k ? k.GetMouseButton(button) : button == 0 && s_pointerHeld;

    public static bool GetMouseButtonDown(int button) =>
        s_keys is { } k ? k.GetMouseButtonDown(button) : button == 0 && s_pointerHeld && !s_pointerWasHeld;

    public static bool GetMouseButtonUp(int button) =>
        s_keys is { } k ? k.GetMouseButtonUp(button) : button == 0 && !s_pointerHeld && s_pointerWasHeld;

    public static bool anyKey => s_keys?.anyKey ?? s_pointerHeld;

    public static bool anyKeyDown => s_keys?.anyKeyDown ?? (s_pointerHeld && !s_pointerWasHeld);

    /// <summary>The pointer in screen pixels (origin bottom-left), z 0.</summary>
    public static Vector3 mousePosition => s_pointer is { } p ? new Vector3(p.pointerPosition.x, p.pointerPosition.y, 0f) : Vector3.zero;

    public static bool mousePresent => s_pointer?.pointerPresent ?? false;

    /// <summary>Wheel movement of this frame; positive y scrolls up.</summary>
    public static Vector2 mouseScrollDelta => s_pointer?.scrollDelta ?? Vector2.zero;

    /// <summary>Characters typed this frame; backspace is "\b", return "\n".</summary>
    public static string inputString => s_pointer?.typedText ?? "";

    public static bool touchSupported => true;

    /// <summary>The device's location service (see <see cref="LocationService"/>).</summary>
    // Made on first use: a static initializer here would run inside whichever frame first reads input.
    public static LocationService location => s_location ??= new();

    private static LocationService? s_location;

    public static bool multiTouchEnabled { get; set; }

    /// <summary>Touches of this frame: the pointer's while it is held, and in the frame it is released.</summary>
    public static int touchCount => s_touchCount;

    public static Touch[] touches => s_touchCount == 0 ? [] : [s_touch];

    public static Touch GetTouch(int index)
    {
        if (index < 0 || index >= s_touchCount)
            throw new ArgumentOutOfRangeException(nameof(index), $"touch index {index} is out of range: {s_touchCount} touch(es) this frame");
        return s_touch;
    }

    /// <summary>Takes this frame's state from the source the engine just polled.</summary>
    internal static void BeginFrame(IInputSource source)
    {
        var pointer = source as IPointerInputSource;
        bool switched = s_pointer is not null && !ReferenceEquals(pointer, s_pointer);
        s_keys = source as IKeyInputSource;
        s_pointer = pointer;
        s_acceleration = ReadAcceleration(accelerationSource ?? source as IAccelerationSource);
        if (switched && s_pointerHeld)
        {
            // The touch belonged to the old source: it is cancelled, and whatever the new one
            // holds begins as a fresh press next frame.
            s_pointerWasHeld = true;
            s_pointerHeld = false;
            s_touch.deltaPosition = Vector2.zero;
            s_touch.deltaTime = Time.unscaledDeltaTime;
            s_touch.phase = TouchPhase.Canceled;
            s_touchCount = 1;
            s_lastReleaseTime = float.NegativeInfinity;
            s_lastTapCount = 0;
            return;
        }
        s_pointerWasHeld = s_pointerHeld;
        s_pointerHeld = s_pointer is { pointerPresent: true, pointerHeld: true };
        // A tap shorter than a frame: its touch begins in this frame and ends in the next, as a
        // touch has one phase per frame.
        if (!s_pointerWasHeld && !s_pointerHeld && s_pointer is { pointerPresent: true, pointerPressCycled: true })
            s_pointerHeld = true;
        Vector2 position = s_pointer?.pointerPosition ?? Vector2.zero;
        if (!IsFinite(position)) position = s_touch.position;
        float now = Time.unscaledTime;

        if (s_pointerHeld && !s_pointerWasHeld)
        {
            bool again = now - s_lastReleaseTime <= MultiTapTime && (position - s_lastReleasePosition).magnitude <= MultiTapDistance;
            s_touch = new Touch { fingerId = 0, position = position, phase = TouchPhase.Began, tapCount = again ? s_lastTapCount + 1 : 1 };
            s_touchCount = 1;
        }
        else if (s_pointerHeld)
        {
            Vector2 delta = position - s_touch.position;
            s_touch.deltaPosition = delta;
            s_touch.deltaTime = Time.unscaledDeltaTime;
            s_touch.position = position;
            s_touch.phase = delta.x != 0f || delta.y != 0f ? TouchPhase.Moved : TouchPhase.Stationary;
            s_touchCount = 1;
        }
        else if (s_pointerWasHeld)
        {
            // The pointer left the window while held: the touch is cancelled, not released.
            bool left = s_pointer is not { pointerPresent: true };
            s_touch.deltaPosition = left ? Vector2.zero : position - s_touch.position;
            s_touch.deltaTime = Time.unscaledDeltaTime;
            if (!left) s_touch.position = position;
            s_touch.phase = left ? TouchPhase.Canceled : TouchPhase.Ended;
            s_touchCount = 1;
            // Only a release is a tap; a cancelled touch leaves nothing for the next press to follow.
            s_lastReleaseTime = left ? float.NegativeInfinity : now;
            s_lastReleasePosition = s_touch.position;
            s_lastTapCount = left ? 0 : s_touch.tapCount;
        }
        else
        {
            s_touchCount = 0;
        }
    }

    private static Vector3 ReadAcceleration(IAccelerationSource? source)
    {
        if (source is null) return Vector3.zero;
        var a = source.acceleration;
        // A broken sensor reading must not turn into a shake, nor poison what scripts compute from it.
        return float.IsFinite(a.x) && float.IsFinite(a.y) && float.IsFinite(a.z) ? a : Vector3.zero;
    }

    internal static void Reset()
    {
        s_acceleration = Vector3.zero;
        s_keys = null;
        s_pointer = null;
        s_pointerWasHeld = s_pointerHeld = false;
        s_touch = default;
        s_touchCount = 0;
        s_lastReleaseTime = float.NegativeInfinity;
        s_lastTapCount = 0;
        multiTouchEnabled = false;
    }

    private static bool IsFinite(Vector2 v) => float.IsFinite(v.x) && float.IsFinite(v.y);
}
