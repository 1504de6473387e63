namespace Tesvalk.Engine;

/// <summary>
/// Implemented by an <see cref="IInputSource"/> with a keyboard and mouse buttons. Key codes are
/// <see cref="KeyCode"/> values; buttons are 0 (primary), 1 (secondary), 2 (middle). "Down" and "up"
/// mean pressed or released since the previous poll, so a press and release between two polls
/// shows as both.
/// </summary>
public interface IKeyInputSource
{
    bool GetKey(int keyCode);
    bool GetKeyDown(int keyCode);
    bool GetKeyUp(int keyCode);
    bool GetMouseButton(int button);
    bool GetMouseButtonDown(int button);
    bool GetMouseButtonUp(int button);

    /// <summary>True while any key or mouse button is held.</summary>
    bool anyKey { get; }

    /// <summary>True when any key or mouse button was pressed since the previous poll.</summary>
    bool anyKeyDown { get; }
}
