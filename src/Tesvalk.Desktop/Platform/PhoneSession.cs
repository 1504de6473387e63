using System.Diagnostics;
using Tesvalk.Engine;
using Tesvalk.Engine.Platform;

namespace Tesvalk.Desktop.Platform;

/// <summary>
/// The simulated phone for one run of the game: made from the profile (the <c>--device</c> file, else
/// the game's "device.json", else the built-in answers) and taken down at the end, the bridge's
/// callbacks into the run's Lua environment released with it.
/// </summary>
internal sealed class PhoneSession : IDisposable
{
    public const string GameProfileName = "device.json";

    private PhoneSession(PhoneSimulator simulator, PhoneSettings settings)
    {
        Simulator = simulator;
        Settings = settings;
    }

    public PhoneSimulator Simulator { get; }

    public PhoneSettings Settings { get; }

    public bool IsAndroid => Settings.Platform == "android";

    public static PhoneSession Start(PhoneSettings settings, string gameFolder, bool interactive)
    {
        string? file = settings.Device;
        if (file is null && Path.Combine(gameFolder, GameProfileName) is var shipped && File.Exists(shipped)) file = shipped;
        var profile = file is null ? DeviceProfile.Default : DeviceProfile.Load(file, PhoneSimulator.KnownMethods);
        var simulator = new PhoneSimulator(profile)
        {
            Interactive = interactive,
            AllowOpenUrl = settings.AllowOpenUrl,
            UrlOpener = OpenInBrowser,
        };
        NativeMessages.Clear();
        JavaVm.NativeSide = simulator;
        TerraceManager.BuildPlatform = settings.Platform;
        if (file is not null) EngineLog.Log($"[Phone] {profile.Name} as {settings.Platform}, answers from {Path.GetFileName(file)}");
        return new PhoneSession(simulator, settings);
    }

    public void Dispose()
    {
        TerraceManager.EndRun();
        TerraceManager.BuildPlatform = "android";
        NativeMessages.Clear();
        JavaVm.NativeSide = null;
    }

    private static void OpenInBrowser(string url)
    {
        // The address goes to the system's opener as one argument, never through a shell.
        var start = OperatingSystem.IsWindows() ? new ProcessStartInfo(url) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false, ArgumentList = { url } };
        using var process = Process.Start(start);
    }
}
