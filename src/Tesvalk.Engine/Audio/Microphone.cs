namespace Tesvalk.Engine;

/// <summary>
/// The microphone: records from a capture device into a clip, mono, at the rate asked for. A
/// looping recording writes round the clip again from its start when it is full, and
/// <see cref="GetPosition"/> tells where the next sample goes. Captured samples are moved into the
/// clip on the engine's thread, once per frame and on every <see cref="GetPosition"/> call, so the
/// clip is never written while a script reads it. Device names: null or "" is the default device.
/// </summary>
public static class Microphone
{
    /// <summary>The longest recording buffer, in frames (10 minutes at 48 kHz): a clip is held in memory whole.</summary>
    public const int MaxRecordingFrames = 30_000_000;

    private sealed class Recording
    {
        public required IMicrophoneCapture Capture;
        public required AudioClip Clip;
        public required bool Loop;
        public int Position;
        public long Total;
        public bool Logged;
    }

    private static readonly Dictionary<string, Recording> s_recordings = new(StringComparer.Ordinal);
    private static readonly float[] s_scratch = new float[4096];

    /// <summary>The capture devices of this machine; set by the platform layer (null: no microphone).</summary>
    public static IMicrophoneBackend? Backend { get; set; }

    /// <summary>The capture device names, the default first; empty without a microphone.</summary>
    public static string[] devices => Backend?.Devices.ToArray() ?? [];

    /// <summary>
    /// Starts recording into a new clip of <paramref name="lengthSec"/> seconds at
    /// <paramref name="frequency"/> Hz; a recording already running on the device ends first. Null
    /// (with an error line) when there is no such device or it can't be opened.
    /// </summary>
    public static AudioClip? Start(string? deviceName, bool loop, int lengthSec, int frequency)
    {
        if (frequency < WaveDecoder.MinFrequency || frequency > AudioMixer.MaxSampleRate)
            throw new ArgumentOutOfRangeException(null, $"Microphone.Start: the frequency must be {WaveDecoder.MinFrequency} to {AudioMixer.MaxSampleRate} Hz, got {frequency}");
        if (lengthSec < 1 || (long)lengthSec * frequency > MaxRecordingFrames)
            throw new ArgumentOutOfRangeException(null, $"Microphone.Start: the length must be 1 s or more and at most {MaxRecordingFrames} frames ({MaxRecordingFrames / frequency} s at {frequency} Hz), got {lengthSec} s");
        string? device = Resolve(deviceName);
        if (device is null)
        {
            EngineLog.LogError(deviceName is null or ""
                ? "Microphone.Start: this machine has no microphone."
                : $"Microphone.Start: there is no microphone named \"{deviceName}\".");
            return null;
        }
        End(device);
        IMicrophoneCapture capture;
        try
        {
            capture = Backend!.Open(device, frequency);
        }
        catch (Exception e)
        {
            EngineLog.LogError($"Microphone.Start: the microphone \"{device}\" can't be opened: {e.Message}");
            return null;
        }
        var clip = AudioClip.Create("Microphone", lengthSec * frequency, 1, frequency);
        s_recordings[device] = new Recording { Capture = capture, Clip = clip, Loop = loop };
        return clip;
    }

    /// <summary>Stops recording on the device; the clip keeps what was recorded.</summary>
    public static void End(string? deviceName)
    {
        if (Resolve(deviceName) is not { } device || !s_recordings.Remove(device, out var recording)) return;
        Drain(recording);
        recording.Capture.Dispose();
    }

    /// <summary>True from <see cref="Start"/> until <see cref="End"/>, or until a recording that does not loop has filled its clip.</summary>
    public static bool IsRecording(string? deviceName)
    {
        if (Resolve(deviceName) is not { } device || !s_recordings.TryGetValue(device, out var recording)) return false;
        Drain(recording);
        return recording.Loop || recording.Total < recording.Clip.samples;
    }

    /// <summary>The frame of the recording clip that the next sample goes to; 0 when not recording.</summary>
    public static int GetPosition(string? deviceName)
    {
        if (Resolve(deviceName) is not { } device || !s_recordings.TryGetValue(device, out var recording)) return 0;
        Drain(recording);
        return recording.Position;
    }

    /// <summary>Frames captured since <see cref="Start"/>, counting those a looping recording wrote over; 0 when not recording.</summary>
    public static long GetRecordedFrames(string? deviceName)
    {
        if (Resolve(deviceName) is not { } device || !s_recordings.TryGetValue(device, out var recording)) return 0;
        Drain(recording);
        return recording.Total;
    }

    /// <summary>The rates a device records at: 0 and 0 means any rate (the device converts).</summary>
    public static void GetDeviceCaps(string? deviceName, out int minFreq, out int maxFreq)
    {
        minFreq = 0;
        maxFreq = 0;
    }

    /// <summary>Moves what every capture delivered into its clip. The engine calls it once per frame.</summary>
    internal static void Pump()
    {
        if (s_recordings.Count == 0) return;
        foreach (var recording in s_recordings.Values)
        {
            try
            {
                Drain(recording);
            }
            catch (Exception e)
            {
                if (!recording.Logged) EngineLog.LogError($"Microphone: the recording stopped: {e.Message}");
                recording.Logged = true;
            }
        }
    }

    /// <summary>Ends every recording; a new engine starts with none. The backend stays.</summary>
    internal static void Reset()
    {
        foreach (var device in s_recordings.Keys.ToArray()) End(device);
    }

    private static string? Resolve(string? deviceName)
    {
        var list = Backend?.Devices;
        if (list is null || list.Count == 0) return null;
        if (string.IsNullOrEmpty(deviceName)) return list[0];
        foreach (var name in list)
        {
            if (name == deviceName) return name;
        }
        return null;
    }

    private static void Drain(Recording recording)
    {
        if (recording.Capture.Error is { } error && !recording.Logged)
        {
            recording.Logged = true;
            EngineLog.LogError($"Microphone: the capture device stopped delivering: {error}");
        }
        int length = recording.Clip.samples;
        while (true)
        {
            int room = recording.Loop ? s_scratch.Length : Math.Min(s_scratch.Length, length - recording.Position);
            if (room <= 0) break;
            int read = recording.Capture.Read(s_scratch.AsSpan(0, room));
            if (read <= 0) break;
            var chunk = s_scratch.AsSpan(0, read);
            int start = recording.Position;
            if (read > length)
            {
                // More than the clip holds: only the newest clip-length of it survives.
                start = (int)((recording.Position + (long)(read - length)) % length);
                chunk = chunk[(read - length)..];
            }
            recording.Clip.WriteWrapped(chunk, start);
            recording.Total += read;
            recording.Position = (int)((recording.Position + (long)read) % length);
            if (!recording.Loop && recording.Total >= length)
            {
                // A recording that does not loop ends when its clip is full.
                recording.Position = length;
                break;
            }
        }
    }
}
