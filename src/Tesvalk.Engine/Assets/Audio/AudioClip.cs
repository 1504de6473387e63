namespace Tesvalk.Engine;

/// <summary>
/// Decoded sound: interleaved float samples in -1 … 1, <see cref="channels"/> per sample frame.
/// <see cref="samples"/> counts frames (one value per channel), as the mixer and scripts count.
/// </summary>
public sealed class AudioClip : EngineAsset
{
    private float[] _data;
    private byte[]? _encoded;

    private AudioClip(string name, float[] data, int frames, int channels, int frequency) : base(name)
    {
        _data = data;
        samples = frames;
        this.channels = channels;
        this.frequency = frequency;
    }

    /// <summary>
    /// Ogg Vorbis clips longer than this many seconds stay encoded and are decoded while they play
    /// (music), instead of costing their whole length in floats (a 3-minute stereo track is 60 MB).
    /// </summary>
    public static float StreamingThresholdSeconds { get; set; } = 10f;

    /// <summary>Decoded whole at load, or decoded while playing.</summary>
    public AudioClipLoadType loadType => _encoded is null ? AudioClipLoadType.DecompressOnLoad : AudioClipLoadType.Streaming;

    /// <summary>A new decoder positioned at the start of a streamed clip; null for clips decoded at load.</summary>
    internal ClipStream? OpenStream() => _encoded is null || IsDestroyed ? null : new ClipStream(this, _encoded);

    /// <summary>Sample frames per channel.</summary>
    public int samples { get; }

    public int channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int frequency { get; }

    /// <summary>Duration in seconds.</summary>
    public float length => frequency == 0 ? 0f : (float)samples / frequency;

    /// <summary>Bumped on every <see cref="SetData"/> so that output buffers know to refresh.</summary>
    public int version { get; private set; }

    /// <summary>A silent clip of <paramref name="lengthSamples"/> frames.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency)
    {
        if (lengthSamples < 0)
            throw new ArgumentOutOfRangeException(nameof(lengthSamples), lengthSamples, "The sample count must not be negative.");
        if (channels < 1 || channels > WaveDecoder.MaxChannels)
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"The channel count must be 1 to {WaveDecoder.MaxChannels}.");
        if (frequency < WaveDecoder.MinFrequency || frequency > WaveDecoder.MaxFrequency)
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"The frequency must be {WaveDecoder.MinFrequency} to {WaveDecoder.MaxFrequency} Hz.");
        return new AudioClip(name, new float[checked(lengthSamples * channels)], lengthSamples, channels, frequency);
    }

    /// <summary>
    /// Decodes a WAVE (PCM 8, 16, 24, 32-bit, IEEE float) or Ogg Vorbis file; the format is told by
    /// its magic, not by the name. Throws <see cref="AssetFormatException"/> naming
    /// <paramref name="sourceName"/> when the bytes are not a sound this engine reads.
    /// </summary>
    public static AudioClip Decode(string name, ReadOnlySpan<byte> bytes, string? sourceName = null)
    {
        sourceName ??= name;
        DecodedAudio audio;
        if (WaveDecoder.LooksLikeWave(bytes))
            audio = WaveDecoder.Decode(bytes, sourceName);
        else if (OggDecoder.LooksLikeOgg(bytes))
        {
            if (OggDecoder.TryProbeLong(bytes, sourceName, StreamingThresholdSeconds) is { } probe)
                return new AudioClip(name, Array.Empty<float>(), probe.Frames, probe.Channels, probe.Frequency) { _encoded = bytes.ToArray() };
            audio = OggDecoder.Decode(bytes, sourceName);
        }
        else
            throw new AssetFormatException(sourceName, "not a WAVE or Ogg Vorbis file (unknown magic)");
        Sanitize(audio.Samples);
        return new AudioClip(name, audio.Samples, audio.Frames, audio.Channels, audio.Frequency);
    }

    /// <summary>Reads a sound file; errors name the path.</summary>
    public static AudioClip Load(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        return Decode(Path.GetFileNameWithoutExtension(path), bytes, path);
    }

    /// <summary>
    /// Copies interleaved samples starting at frame <paramref name="offsetSamples"/> into
    /// <paramref name="data"/>, wrapping round to the start like a looping read. False when the
    /// clip is empty or destroyed.
    /// </summary>
    public bool GetData(float[] data, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (_encoded is not null)
        {
            EngineLog.LogWarning($"AudioClip.GetData: \"{Name}\" is streamed while it plays and has no decoded samples to read.");
            return false;
        }
        if (IsDestroyed || _data.Length == 0)
            return false;
        if (offsetSamples < 0)
            throw new ArgumentOutOfRangeException(nameof(offsetSamples), offsetSamples, "The offset must not be negative.");
        int start = (int)((long)offsetSamples % samples * channels);
        CopyWrapped(_data, start, data);
        return true;
    }

    /// <summary>
    /// Writes interleaved samples starting at frame <paramref name="offsetSamples"/>, wrapping round
    /// at the end. Values are stored as given (the mixer clamps). False when the clip is empty or
    /// destroyed.
    /// </summary>
    public bool SetData(float[] data, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (IsDestroyed || _data.Length == 0)
            return false;
        if (offsetSamples < 0)
            throw new ArgumentOutOfRangeException(nameof(offsetSamples), offsetSamples, "The offset must not be negative.");
        WriteWrapped(data, (int)((long)offsetSamples % samples * channels));
        return true;
    }

    /// <summary>Copies interleaved values in at value index <paramref name="pos"/>, wrapping; NaN and infinities become silence.</summary>
    internal void WriteWrapped(ReadOnlySpan<float> data, int pos)
    {
        int remaining = Math.Min(data.Length, _data.Length);
        int src = 0;
        while (remaining > 0)
        {
            int n = Math.Min(remaining, _data.Length - pos);
            var target = _data.AsSpan(pos, n);
            data.Slice(src, n).CopyTo(target);
            Sanitize(target);
            src += n;
            remaining -= n;
            pos = 0;
        }
        version++;
    }

    /// <summary>
    /// Replaces NaN and infinite values with 0: one of them in a mix would poison every sample
    /// after it, and the output would be full-scale noise. Finite values are kept (the mixer clamps).
    /// </summary>
    internal static void Sanitize(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            if (!float.IsFinite(samples[i]))
                samples[i] = 0f;
        }
    }

    private static void CopyWrapped(float[] source, int start, float[] destination)
    {
        int pos = start, dst = 0;
        while (dst < destination.Length)
        {
            int n = Math.Min(destination.Length - dst, source.Length - pos);
            Array.Copy(source, pos, destination, dst, n);
            dst += n;
            pos = 0;
        }
    }

    /// <summary>The decoded samples, for the mixer (empty for streamed clips).</summary>
    internal float[] RawData => _data;

    protected override void ReleaseData()
    {
        _data = Array.Empty<float>();
        _encoded = null;
    }
}
