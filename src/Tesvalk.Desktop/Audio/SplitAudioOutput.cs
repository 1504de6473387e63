using Tesvalk.Engine;

namespace Tesvalk.Desktop.Audio;

/// <summary>The same mix to two outputs of one format: the device and a WAVE file.</summary>
internal sealed class SplitAudioOutput(IAudioOutput first, IAudioOutput second) : IAudioOutput
{
    public int SampleRate => first.SampleRate;

    public int Channels => first.Channels;

    public void Write(ReadOnlySpan<float> interleavedSamples)
    {
        first.Write(interleavedSamples);
        second.Write(interleavedSamples);
    }
}
