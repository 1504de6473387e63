using System.Security.Cryptography;
using System.Text;

namespace Tesvalk.Engine;

/// <summary>Facts about the device, from the operating system.</summary>
public static class SystemInfo
{
    private static string? s_deviceId;

    public const string unsupportedIdentifier = "n/a";

    /// <summary>A stable identifier of this machine and user, hashed so the raw names never leave it.</summary>
    public static string deviceUniqueIdentifier => s_deviceId ??= Hash(Environment.MachineName + "/" + Environment.UserName);

    public static string deviceModel => $"{Environment.OSVersion.Platform} {System.Runtime.InteropServices.RuntimeInformation.OSArchitecture}";
    public static string deviceName => Environment.MachineName;
    public static string operatingSystem => System.Runtime.InteropServices.RuntimeInformation.OSDescription;
    public static int processorCount => Environment.ProcessorCount;

    /// <summary>Memory available to the process, in megabytes.</summary>
    public static int systemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public static string graphicsDeviceName { get; set; } = "headless";
    public static bool supportsVibration => Application.isMobilePlatform;
    public static bool supportsAccelerometer => Application.isMobilePlatform;

    private static string Hash(string text)
    {
        Span<byte> digest = stackalloc byte[20];
        SHA1.HashData(Encoding.UTF8.GetBytes(text), digest);
        return Convert.ToHexStringLower(digest);
    }
}
