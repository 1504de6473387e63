namespace Tesvalk.Desktop.Tests.Window;

/// <summary>A <see cref="WindowFactAttribute"/> with rows: each opens a real window, or all are skipped without a display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!WindowRun.CanOpenWindow)
            Skip = "no display and no xvfb-run: install Xvfb (Debian package xvfb) to run the window tests";
    }
}
