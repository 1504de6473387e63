namespace Tesvalk.Desktop.Tests.Window;

/// <summary>
/// A test that opens a real window: it runs on the display in DISPLAY, or under `xvfb-run -a` when
/// there is none, and is skipped (saying why) when neither is available.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!WindowRun.CanOpenWindow)
            Skip = "no display and no xvfb-run: install Xvfb (Debian package xvfb) to run the window tests";
    }
}
