namespace Tesvalk.Engine;

/// <summary>
/// The running game: platform, its folders, quitting and the log stream event.
/// Folders: <see cref="dataPath"/> is the game folder (read only), <see cref="streamingAssetsPath"/>
/// its packaged assets (<c>game/assets</c>, the application data folder), and
/// <see cref="persistentDataPath"/> the writable data folder.
/// </summary>
public static class Application
{
    private static string? s_persistentDataPath;
    private static string? s_createdDataPath;
    private static string s_dataPath = AppContext.BaseDirectory.TrimEnd('/', '\\');
    private static string? s_streamingAssetsPath;

    /// <summary>The platform; the desktop reports its operating system. Hosts may set it to run platform code paths in tests.</summary>
    public static RuntimePlatform platform { get; set; } = DetectPlatform();

    public static bool isMobilePlatform => platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;
    public static bool isPlaying => true;
    public static string productName { get; set; } = "Tesvalk";
    public static string companyName { get; set; } = "Tesvalk";
    public static string identifier { get; set; } = "com.dure.tesvalk";
    public static string version { get; set; } = "1.0.0";
    public static int targetFrameRate { get; set; } = -1;
    public static bool runInBackground { get; set; } = true;

    /// <summary>
    /// The writable data folder. Defaults to "&lt;user data folder&gt;/Tesvalk/&lt;productName&gt;"; the folder
    /// is created on first read. Set it to override (the command line's <c>--data DIR</c>).
    /// </summary>
    public static string persistentDataPath
    {
        get
        {
            string path = s_persistentDataPath ?? DefaultDataPath();
            if (path != s_createdDataPath)
            {
                Directory.CreateDirectory(path);
                s_createdDataPath = path;
            }
            return path.Replace('\\', '/');
        }
        set => s_persistentDataPath = string.IsNullOrEmpty(value) ? null : Path.GetFullPath(value).TrimEnd('/', '\\');
    }

    private static (string? Product, string Path) s_defaultDataPath;

    // Read on every script and bundle lookup: worked out again only when the product name changes.
    private static string DefaultDataPath()
    {
        var (product, path) = s_defaultDataPath;
        if (path is null || product != productName)
        {
            product = productName;
            path = Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
                "Tesvalk", FolderNameOf(product));
            s_defaultDataPath = (product, path);
        }
        return path;
    }

    /// <summary>
    /// The product name as one folder name: a name is data (game files and scripts set it), so
    /// separators, "..", a drive or a rooted name must not move the data folder elsewhere.
    /// </summary>
    internal static string FolderNameOf(string? name)
    {
        var invalid = Path.GetInvalidFileNameChars();
        string folder = new((name ?? "").Select(c => c is '/' or '\\' or ':' || c < ' ' || invalid.Contains(c) ? '_' : c).ToArray());
        // Windows drops trailing dots and spaces, and opens a device for its reserved names.
        folder = folder.Trim().TrimEnd('.', ' ');
        if (folder.Length == 0 || folder.All(c => c == '.')) return "Tesvalk";
        string stem = folder.Split('.')[0].TrimEnd(' ').ToUpperInvariant();
        bool device = stem is "CON" or "PRN" or "AUX" or "NUL" ||
            (stem.Length == 4 && (stem.StartsWith("COM") || stem.StartsWith("LPT")) && stem[3] is >= '0' and <= '9' or '¹' or '²' or '³');
        return device ? "_" + folder : folder;
    }

    /// <summary>The game folder.</summary>
    public static string dataPath
    {
        get => s_dataPath.Replace('\\', '/');
        set => s_dataPath = Path.GetFullPath(value).TrimEnd('/', '\\');
    }

    /// <summary>The application data folder: packaged assets shipped with the game ("&lt;dataPath&gt;/assets" unless set).</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static string streamingAssetsPath
    {
        get => (s_streamingAssetsPath ?? Path.Combine(s_dataPath, "assets")).Replace('\\', '/');
        set => s_streamingAssetsPath = string.IsNullOrEmpty(value) ? null : Path.GetFullPath(value).TrimEnd('/', '\\');
    }

    /// <summary>True once <see cref="Quit(int)"/> was called; the loop that drives the engine stops after the frame.</summary>
    public static bool isQuitting { get; private set; }
    public static int exitCode { get; private set; }

    /// <summary>Raised once when quitting is requested.</summary>
    public static event Action? quitting;

    /// <summary>The log stream; same as <see cref="EngineLog.LogMessageReceived"/>.</summary>
    public static event LogCallback logMessageReceived
    {
        add => EngineLog.LogMessageReceived += value;
        remove => EngineLog.LogMessageReceived -= value;
    }

    /// <summary>
    /// Whether the user allowed <paramref name="mode"/>: the microphone when the device has one, the
    /// camera never (the desktop has none the engine can open).
    /// </summary>
    public static bool HasUserAuthorization(UserAuthorization mode) =>
        (mode & UserAuthorization.WebCam) == 0 && ((mode & UserAuthorization.Microphone) == 0 || Microphone.devices.Length > 0);

    /// <summary>Asks the user; the desktop answers at once, and <see cref="HasUserAuthorization"/> tells what was allowed.</summary>
    public static AsyncOperation RequestUserAuthorization(UserAuthorization mode)
    {
        var op = new AsyncOperation();
        op.Finish();
        return op;
    }

    public static void Quit() => Quit(0);

    /// <summary>
    /// Asks the loop to stop with <paramref name="exitCode"/>. A process exit code is one byte on
    /// POSIX systems, so a code outside 0..255 (int.MinValue would come out as 0, success) becomes 1.
    /// </summary>
    public static void Quit(int exitCode)
    {
        if (isQuitting) return;
        isQuitting = true;
        Application.exitCode = exitCode is >= 0 and <= 255 ? exitCode : 1;
        quitting?.Invoke();
    }

    /// <summary>Opens a URL with the platform's handler; headless runs only log it.</summary>
    public static void OpenURL(string url) => EngineLog.Log($"OpenURL: {url}");

    internal static void ResetRun()
    {
        isQuitting = false;
        exitCode = 0;
        quitting = null;
    }

    private static RuntimePlatform DetectPlatform() =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer :
        OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;
}
