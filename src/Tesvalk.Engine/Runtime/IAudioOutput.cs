namespace Tesvalk.Engine;

/// <summary>
/// Where the engine's mixer sends its sound: each frame, the frame's worth of interleaved 32-bit
/// float samples at <see cref="SampleRate"/> (8,000 to 192,000 Hz), 1 or 2 channels.
/// </summary>
public interface IAudioOutput
{
    int SampleRate { get; }
    int Channels { get; }

    /// <summary>Takes one frame's samples; called on the engine's thread at the end of each frame.</summary>
    void Write(ReadOnlySpan<float> interleavedSamples);
}

/// <summary>Discards the mix at 48 kHz stereo: headless runs (the mix is still computed, so play positions follow game time).</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    public static readonly NullAudioOutput Instance = new();
    public int SampleRate => AudioMixer.DefaultSampleRate;
    public int Channels => 2;
    public void Write(ReadOnlySpan<float> interleavedSamples) { }
}
