namespace Tesvalk.Engine;

/// <summary>How the device is held; the desktop reports landscape or portrait from the window's shape.</summary>
public enum ScreenOrientation
{
    Unknown = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
    AutoRotation = 5,
}

/// <summary>Values of <see cref="Screen.sleepTimeout"/> besides a number of seconds.</summary>
public static class SleepTimeout
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}

/// <summary>
/// The output surface: its size in pixels is whatever the output (window or headless default)
/// reports through <see cref="SetSize"/>.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 1080;
    public const int DefaultHeight = 1920;

    public static int width { get; private set; } = DefaultWidth;
    public static int height { get; private set; } = DefaultHeight;
    public static float dpi { get; set; } = 160f;
    public static ScreenOrientation orientation { get; set; } = ScreenOrientation.Portrait;
    public static int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;
    public static bool fullScreen { get; set; }

    /// <summary>Raised after the size changed, with the new width and height.</summary>
    public static event Action<int, int>? SizeChanged;

    /// <summary>Set by the output when its size changes.</summary>
    public static void SetSize(int widthPixels, int heightPixels)
    {
        if (widthPixels <= 0 || heightPixels <= 0)
            throw new ArgumentOutOfRangeException(nameof(widthPixels), $"screen size must be positive, got {widthPixels}x{heightPixels}");
        if (widthPixels == width && heightPixels == height) return;
        width = widthPixels;
        height = heightPixels;
        if (orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown or ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight)
            orientation = widthPixels > heightPixels ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
        SizeChanged?.Invoke(widthPixels, heightPixels);
    }

    internal static void Reset()
    {
        width = DefaultWidth; height = DefaultHeight; dpi = 160f;
        orientation = ScreenOrientation.Portrait; sleepTimeout = SleepTimeout.SystemSetting; fullScreen = false;
    }
}
