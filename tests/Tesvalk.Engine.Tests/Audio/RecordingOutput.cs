namespace Tesvalk.Engine.Tests.Audio;

/// <summary>Keeps every sample the mixer writes, at a rate of the test's choosing.</summary>
internal sealed class RecordingOutput(int rate = 48000) : IAudioOutput
{
    public readonly List<float> Samples = new();

    public int SampleRate => rate;

    public int Channels => 2;

    public void Write(ReadOnlySpan<float> interleavedSamples)
    {
        foreach (float v in interleavedSamples) Samples.Add(v);
    }

    public float Left(int frame) => Samples[2 * frame];

    public int Frames => Samples.Count / 2;

    /// <summary>The first frame whose left sample is not silent, or -1.</summary>
    public int FirstSound() => Enumerable.Range(0, Frames).FirstOrDefault(f => Left(f) != 0f, -1);
}

internal static class Clips
{
    /// <summary>A mono clip holding one value throughout: its level in the mix reads off directly.</summary>
    public static AudioClip Constant(float value, int frames, int rate = 48000, int channels = 1)
    {
        var clip = AudioClip.Create("dc", frames, channels, rate);
        clip.SetData(Enumerable.Repeat(value, frames * channels).ToArray(), 0);
        return clip;
    }

    public static AudioSource Source(AudioClip clip, bool loop = false)
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        return source;
    }
}
