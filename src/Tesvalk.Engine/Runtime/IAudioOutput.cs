namespace Tesvalk.Engine;

/// <summary>Where the engine's mixer sends interleaved 32-bit float samples.</summary>
public interface IAudioOutput
{
    int SampleRate { get; }
    int Channels { get; }

    /// <summary>Sample frames the output can take now without running ahead.</summary>
    int FramesWanted { get; }

    void Write(ReadOnlySpan<float> interleavedSamples);
}

/// <summary>Accepts and discards audio at 44.1 kHz stereo: headless runs.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    public static readonly NullAudioOutput Instance = new();
    public int SampleRate => 44100;
    public int Channels => 2;
    public int FramesWanted => 0;
    public void Write(ReadOnlySpan<float> interleavedSamples) { }
}
