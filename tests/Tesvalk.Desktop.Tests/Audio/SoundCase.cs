using Tesvalk.Engine;

namespace Tesvalk.Desktop.Tests.Audio;

/// <summary>
/// One mixer scenario, played by a scene of a test game under `run --audio-out`. Frame numbers
/// count from 1; what a frame starts is heard from the first sample of that frame's block, which
/// at 48 kHz and 1/60 s is sample (frame - 1) × 800.
/// </summary>
public sealed class SoundCase : ScriptBehaviour
{
    public const int BlockFrames = 800;

    public string scenario = "";
    public int rate = 48000;
    public int channels = 1;

    private int _frame;
    private AudioSource? _source;

    /// <summary>A sine of <paramref name="hz"/> at <paramref name="level"/>, <paramref name="frames"/> long, the same on every channel.</summary>
    public static AudioClip Sine(float hz, float level, int frames, int rate, int channels, float phase = 0f)
    {
        var clip = AudioClip.Create("sine", frames, channels, rate);
        var data = new float[frames * channels];
        for (int f = 0; f < frames; f++)
        for (int c = 0; c < channels; c++)
            data[f * channels + c] = level * MathF.Sin(2 * MathF.PI * hz * f / rate + phase);
        clip.SetData(data, 0);
        return clip;
    }

    public static AudioClip Constant(float level, int frames)
    {
        var clip = AudioClip.Create("dc", frames, 1, 48000);
        clip.SetData(Enumerable.Repeat(level, frames).ToArray(), 0);
        return clip;
    }

    protected override void Update()
    {
        _frame++;
        _source ??= sceneObject.AddComponent<AudioSource>();
        switch (scenario, _frame)
        {
            case ("tone", 1):
                _source.clip = Sine(440, 0.5f, rate, rate, channels);
                _source.loop = true;
                _source.Play();
                break;
            case ("seam", 1):
                // Ten whole cycles of a cosine (loud at the seam): looped, it must be one unbroken wave.
                _source.clip = Sine(rate / 50f, 0.5f, 500, rate, 1, MathF.PI / 2);
                _source.loop = true;
                _source.Play();
                break;
            case ("overlap", 1):
            case ("overlap", 4):
                _source.PlayOneShot(Constant(0.25f, 4800), 1f);
                break;
            case ("pause", 1):
                _source.clip = Sine(480, 0.5f, 48000, 48000, 1);
                _source.loop = true;
                _source.Play();
                break;
            case ("pause", 10):
                _source.Pause();
                break;
            case ("pause", 20):
                _source.UnPause();
                break;
            case ("crossfade", 1):
                Vek.AudioManager.GetInstance().PlayBackground("Audio/High", 1f, 0f);
                break;
            case ("crossfade", 31):
                Vek.AudioManager.GetInstance().PlayBackground("Audio/Low", 1f, 1f);
                break;
        }
    }
}
