using System.Diagnostics;
using System.Globalization;
using Tesvalk.Engine;

/// <summary>
/// Records a short voice message from the default microphone and stores it, on request, as a
/// 16-bit PCM WAVE file named after a user id ("recordFile{0}.mp3": the name ends in ".mp3" but
/// the content is WAVE; both are part of the format). One object records one message at a time.
/// </summary>
public sealed class RecordVoiceClass
{
    public const string RecordFileName = "recordFile{0}.mp3";

    /// <summary>Recording rate of voice messages.</summary>
    public const int Frequency = 8800;

    /// <summary>Longest wait for the first sample <see cref="FirstSampleTimeout"/> takes, in seconds.</summary>
    public const float MaxFirstSampleTimeout = 10f;

    private static float s_firstSampleTimeout = 1f;

    /// <summary>
    /// How long <see cref="StartRecord"/> waits for the first sample, 0 to <see cref="MaxFirstSampleTimeout"/>
    /// seconds. A microphone that delivers nothing (permission refused, device gone) must not freeze
    /// the game, so NaN, an infinity or a longer wait is refused.
    /// </summary>
    public static float FirstSampleTimeout
    {
        get => s_firstSampleTimeout;
        set => s_firstSampleTimeout = value is >= 0f and <= MaxFirstSampleTimeout ? value
            : throw new ArgumentOutOfRangeException(null,
                $"RecordVoiceClass.FirstSampleTimeout must be a number of seconds from 0 to {MaxFirstSampleTimeout.ToString(CultureInfo.InvariantCulture)}, got {value.ToString(CultureInfo.InvariantCulture)}");
    }

    private const string? microphoneName = null;
    private AudioClip? redioclip;

    /// <summary>
    /// Starts recording for at most <paramref name="maxRecordTime"/> seconds (the newest that many
    /// seconds are kept when it runs longer). False when there is no microphone, it can't be
    /// opened, or no sample arrives within <see cref="FirstSampleTimeout"/> seconds.
    /// </summary>
    public bool StartRecord(int maxRecordTime)
    {
        if (Microphone.devices is not { Length: > 0 }) return false;
        var clip = Microphone.Start(microphoneName, true, maxRecordTime, Frequency);
        if (clip is null) return false;
        redioclip = clip;
        var clock = Stopwatch.StartNew();
        while (Microphone.GetRecordedFrames(microphoneName) < 1)
        {
            if (clock.Elapsed.TotalSeconds >= FirstSampleTimeout)
            {
                Microphone.End(microphoneName);
                EngineLog.LogWarning($"RecordVoiceClass.StartRecord: the microphone delivered nothing within {FirstSampleTimeout.ToString(CultureInfo.InvariantCulture)} s; not recording.");
                return false;
            }
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>
    /// Stops recording. With <paramref name="isSave"/> stores the message as
    /// <paramref name="recordLoclPath"/>/recordFile{uid}.mp3 (folders created, an old file replaced)
    /// and returns its length in seconds; otherwise (and when nothing was recording) returns 0.
    /// </summary>
    public float StopRecord(long uid, string recordLoclPath, bool isSave)
    {
        if (!Microphone.IsRecording(microphoneName) || redioclip is not { } buffer) return 0f;
        int position = Microphone.GetPosition(microphoneName);
        long total = Microphone.GetRecordedFrames(microphoneName);
        Microphone.End(microphoneName);
        if (!isSave) return 0f;
        ArgumentNullException.ThrowIfNull(recordLoclPath);

        var all = new float[buffer.samples * buffer.channels];
        buffer.GetData(all, 0);
        float[] kept;
        if (total > buffer.samples)
        {
            // The microphone went round the buffer: the oldest sample is the one about to be
            // overwritten, at the write position, so the message reads from there round to it.
            kept = new float[all.Length];
            int split = position * buffer.channels;
            all.AsSpan(split).CopyTo(kept);
            all.AsSpan(0, split).CopyTo(kept.AsSpan(all.Length - split));
        }
        else
        {
            kept = all.AsSpan(0, position * buffer.channels).ToArray();
        }
        int frames = kept.Length / buffer.channels;
        var clip = AudioClip.Create(buffer.Name, frames, buffer.channels, buffer.frequency);
        if (frames > 0) clip.SetData(kept, 0);
        redioclip = clip;

        string path = Path.Combine(recordLoclPath, string.Format(CultureInfo.InvariantCulture, RecordFileName, uid));
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, WavConverter.FromAudioClip(clip));
        return clip.length;
    }

    /// <summary>
    /// Deletes the folder <paramref name="recordLoclPath"/> with everything in it, when it exists.
    /// Refuses (an error naming the path) a file-system root, the writable data folder itself, the
    /// game folder and any folder holding one of them; folders inside the data folder may go.
    /// </summary>
    public void ClearClipCache(string recordLoclPath)
    {
        ArgumentNullException.ThrowIfNull(recordLoclPath);
        if (recordLoclPath.Trim().Length == 0)
            throw new ArgumentException("RecordVoiceClass.ClearClipCache: no folder given", nameof(recordLoclPath));
        string target = Normal(recordLoclPath);
        string? refusal = null;
        if (Path.GetPathRoot(target) is { } root && Normal(root) == target)
            refusal = "a file-system root";
        else if (Contains(target, Normal(Application.persistentDataPath)))
            refusal = "the writable data folder or a folder holding it";
        else if (Contains(target, Normal(Application.dataPath)))
            refusal = "the game folder or a folder holding it";
        if (refusal is not null)
            throw new InvalidOperationException($"RecordVoiceClass.ClearClipCache: \"{recordLoclPath}\" is {refusal}; only a cache folder may be deleted.");
        if (Directory.Exists(target)) Directory.Delete(target, recursive: true);
    }

    private static string Normal(string path) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));

    private static bool Contains(string folder, string inner)
    {
        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        if (string.Equals(folder, inner, comparison)) return true;
        string prefix = folder.EndsWith(Path.DirectorySeparatorChar) ? folder : folder + Path.DirectorySeparatorChar;
        return inner.StartsWith(prefix, comparison);
    }
}
