namespace Tesvalk.Desktop.Input;

/// <summary>
/// Turns the window's focus into application pause and resume: losing focus pauses once, regaining
/// it resumes once. The window starts focused, so a first frame with focus says nothing.
/// </summary>
internal sealed class FocusTracker
{
    private readonly Action<bool> _setPaused;
    private bool _focused = true;

    public FocusTracker(Action<bool> setPaused) => _setPaused = setPaused;

    /// <summary>Called every frame with the window's focus.</summary>
    public void Update(bool focused)
    {
        if (focused == _focused)
            return;
        _focused = focused;
        _setPaused(!focused);
    }
}
