using System.Runtime.InteropServices;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Audio.Alsa;

/// <summary>
/// Linux capture through ALSA. The devices are those that open for capture: the system's
/// "default", or, with a configuration file of its own, every PCM that file defines (how tests
/// reach a capture device that reads a known file without any sound card).
/// </summary>
internal sealed class AlsaMicrophone : IMicrophoneBackend, IDisposable
{
    private readonly IntPtr _config;

    private AlsaMicrophone(IntPtr config, IReadOnlyList<string> devices)
    {
        _config = config;
        Devices = devices;
    }

    public IReadOnlyList<string> Devices { get; }

    /// <summary>
    /// The system's capture devices, or null (with the reason) when the library is missing or no
    /// capture device opens: a machine without a microphone.
    /// </summary>
    public static AlsaMicrophone? TryCreate(out string? problem) => TryCreate(null, out problem);

    /// <summary>Capture devices from <paramref name="configFile"/> (an ALSA configuration), or from the system's with null.</summary>
    public static AlsaMicrophone? TryCreate(string? configFile, out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux())
        {
            problem = "ALSA capture is for Linux";
            return null;
        }
        IntPtr config = IntPtr.Zero;
        try
        {
            AlsaNative.Quiet();
            List<string> candidates = ["default"];
            if (configFile is not null)
            {
                config = LoadConfig(configFile);
                candidates = PcmNames(config);
            }
            var devices = new List<string>();
            foreach (string name in candidates)
            {
                int rc = OpenPcm(config, name, AlsaNative.ModeNonBlocking, out var pcm);
                if (rc < 0)
                {
                    problem ??= $"\"{name}\" does not open for capture: {AlsaNative.Error(rc)}";
                    continue;
                }
                AlsaNative.PcmClose(pcm);
                devices.Add(name);
            }
            if (devices.Count == 0)
            {
                if (config != IntPtr.Zero) AlsaNative.ConfigDelete(config);
                problem ??= "no capture device";
                return null;
            }
            return new AlsaMicrophone(config, devices);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException)
        {
            if (config != IntPtr.Zero) AlsaNative.ConfigDelete(config);
            problem = e is IOException ? e.Message : "the ALSA library (libasound.so.2) is not installed";
            return null;
        }
    }

    public IMicrophoneCapture Open(string device, int frequency)
    {
        int rc = OpenPcm(_config, device, AlsaNative.ModeBlocking, out var pcm);
        if (rc < 0) throw new IOException(AlsaNative.Error(rc));
        // 16-bit mono at the rate asked for; the library converts from what the hardware does.
        rc = AlsaNative.PcmSetParams(pcm, AlsaNative.FormatS16LE, AlsaNative.AccessRwInterleaved, 1, (uint)frequency, 1, 100_000);
        if (rc < 0)
        {
            AlsaNative.PcmClose(pcm);
            throw new IOException($"16-bit mono at {frequency} Hz is refused: {AlsaNative.Error(rc)}");
        }
        return new AlsaCapture(pcm, frequency, device);
    }

    private static int OpenPcm(IntPtr config, string name, int mode, out IntPtr pcm) =>
        config == IntPtr.Zero
            ? AlsaNative.PcmOpen(out pcm, name, AlsaNative.StreamCapture, mode)
            : AlsaNative.PcmOpenLocal(out pcm, name, AlsaNative.StreamCapture, mode, config);

    private static IntPtr LoadConfig(string file)
    {
        if (!File.Exists(file)) throw new IOException($"the ALSA configuration {file} does not exist");
        int rc = AlsaNative.ConfigTop(out var config);
        if (rc < 0) throw new IOException($"ALSA configuration: {AlsaNative.Error(rc)}");
        rc = AlsaNative.InputStdioOpen(out var input, file, "r");
        if (rc < 0)
        {
            AlsaNative.ConfigDelete(config);
            throw new IOException($"{file}: {AlsaNative.Error(rc)}");
        }
        rc = AlsaNative.ConfigLoad(config, input);
        AlsaNative.InputClose(input);
        if (rc < 0)
        {
            AlsaNative.ConfigDelete(config);
            throw new IOException($"{file}: not an ALSA configuration: {AlsaNative.Error(rc)}");
        }
        return config;
    }

    private static List<string> PcmNames(IntPtr config)
    {
        var names = new List<string>();
        if (AlsaNative.ConfigSearch(config, "pcm", out var pcms) < 0) return names;
        var end = AlsaNative.ConfigIteratorEnd(pcms);
        for (var it = AlsaNative.ConfigIteratorFirst(pcms); it != end; it = AlsaNative.ConfigIteratorNext(it))
        {
            if (AlsaNative.ConfigGetId(AlsaNative.ConfigIteratorEntry(it), out var id) >= 0 && Marshal.PtrToStringUTF8(id) is { } name)
                names.Add(name);
        }
        return names;
    }

    public void Dispose()
    {
        if (_config != IntPtr.Zero) AlsaNative.ConfigDelete(_config);
    }
}
