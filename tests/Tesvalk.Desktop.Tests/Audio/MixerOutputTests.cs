/*
 * Each test names a scenario that SoundCase acts out frame by frame. Play writes a scene holding
 * that component, runs the game with a WAVE file as output, and returns the left channel for the
 * test to compare with computed values. The checks index samples directly, so they depend on each
 * frame giving exactly SoundCase.BlockFrames samples, which Play asserts first.
 */
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Tests.Audio;

/// <summary>Scenarios played headless with `--audio-out`, checked on the samples of the WAVE file written.</summary>
public sealed class MixerOutputTests : IDisposable
{
    private readonly GameFolder _game = new();

    public MixerOutputTests()
    {
        // Constant levels make the output equal to the gain times a known number, so a fade can be
        // read straight from the samples. Each clip lasts only 0.1 s, so the cross-fade test also
        // needs the music to loop.
        _game.Write("Resources/Audio/High.wav", WavConverter.Encode(Enumerable.Repeat(0.5f, 4800).ToArray(), 1, 48000));
        _game.Write("Resources/Audio/Low.wav", WavConverter.Encode(Enumerable.Repeat(0.25f, 4800).ToArray(), 1, 48000));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>Plays the scenario for <paramref name="frames"/> frames; the left channel of what was written.</summary>
    private float[] Play(string scenario, int frames, int rate = 48000, int channels = 1)
    {
        // The component's fields are filled from this JSON, which must be in place before the run
        // loads the scene.
        _game.Write("Resources/Scenes/Main.scene", $$"""
            { "objects": [ { "name": "ZEZ", "components": [ { "type": "Transform" },
              { "type": "Tesvalk.Desktop.Tests.Audio.SoundCase", "scenario": "{{scenario}}", "rate": {{rate}}, "channels": {{channels}} } ] } ] }
            """);
        string wav = Path.Combine(_game.Root, "out.wav");
        var (code, _, err) = GameFolder.Tesvalk("run", "--game", _game.Root, "--frames", frames.ToString(), "--audio-out", wav);
        Assert.True(code == 0, err);
        var clip = AudioClip.Load(wav);
        Assert.Equal((48000, 2, frames * SoundCase.BlockFrames), (clip.frequency, clip.channels, clip.samples));
        var data = new float[clip.samples * 2];
        clip.GetData(data, 0);
        // Samples are interleaved left, right, so frame f has its left value at 2 * f.
        return Enumerable.Range(0, clip.samples).Select(f => data[2 * f]).ToArray();
    }

    [Theory]
    [InlineData(48000, 1)]
    [InlineData(44100, 2)]
    [InlineData(22050, 1)]
    [InlineData(8000, 2)]
    public void A_tone_keeps_its_frequency_and_level_at_every_clip_rate(int rate, int channels)
    {
        var left = Play("tone", 60, rate, channels);

        // Leaves out the first 0.1 s, so the start of playback doesn't affect the measurements.
        var steady = left.AsSpan(4800).ToArray();
        int rises = 0;
        for (int i = 1; i < steady.Length; i++)
        {
            // A sine crosses zero upwards once per cycle: 0.9 s at 440 Hz gives about 396 rises,
            // and one miscount moves the result by only 1.1 Hz.
            if (steady[i - 1] < 0 && steady[i] >= 0) rises++;
        }
        double seconds = steady.Length / 48000.0;
        Assert.InRange(rises / seconds, 438, 442);
        double rms = Math.Sqrt(steady.Average(v => (double)v * v));
        // A sine of peak 0.5 has an RMS of about 0.354. The range is tighter above than below, so
        // resampling may lose a little level but hardly add any.
        Assert.InRange(rms, 0.5 / Math.Sqrt(2) * 0.98, 0.5 / Math.Sqrt(2) * 1.01);
        Assert.InRange(steady.Max(), 0.49f, 0.5f);
    }

    [Fact]
    public void A_looped_clip_joins_its_end_to_its_start_without_a_seam()
    {
        // 24 kHz clip, resampled to 48 kHz: every 1000 output samples cross a seam.
        var left = Play("seam", 6, rate: 24000);

        // The clip holds ten cycles of 480 Hz in 500 samples, so the expected wave is one
        // continuous cosine. Six frames are 4800 samples, which cross four seams.
        for (int n = 0; n < left.Length; n++)
            Assert.True(Math.Abs(left[n] - 0.5 * Math.Cos(2 * Math.PI * 480 * n / 48000)) < 0.003, $"sample {n}: {left[n]}");
    }

    [Fact]
    public void One_shots_overlap_and_each_ends_after_its_own_length()
    {
        // The shots start in frames 1 and 4, at samples 0 and 2400, and each lasts 4800. They
        // overlap from 2400 to 4800, where the levels add up to 0.5, and the second ends at 7200.
        var left = Play("overlap", 12);

        Assert.Equal(0.25f, left[100]);
        Assert.Equal(0.5f, left[2400 + 100]);
        Assert.Equal(0.5f, left[4799]);
        Assert.Equal(0.25f, left[4800 + 100]);
        Assert.Equal(0.25f, left[7199]);
        Assert.All(left[7200..], v => Assert.Equal(0f, v));
    }

    [Fact]
    public void Pause_holds_the_clip_and_unpause_goes_on_from_the_same_sample()
    {
        var left = Play("pause", 24);
        // The scenario pauses in frame 10 and resumes in frame 20, so these are samples 7200 and
        // 15200.
        int pausedAt = 9 * SoundCase.BlockFrames, resumedAt = 19 * SoundCase.BlockFrames;

        Assert.Equal(0.5 * Math.Sin(2 * Math.PI * 480 * (pausedAt - 1) / 48000), left[pausedAt - 1], 1e-4);
        // The first 240 samples (5 ms) after the pause are left unchecked, as the sound need not
        // stop on the exact sample.
        Assert.All(left[(pausedAt + 240)..resumedAt], v => Assert.Equal(0f, v));
        // After the fade-in block the sine continues from the held sample, as if no time had passed.
        for (int n = resumedAt + SoundCase.BlockFrames; n < left.Length; n++)
            Assert.Equal(0.5 * Math.Sin(2 * Math.PI * 480 * (n - resumedAt + pausedAt) / 48000), left[n], 1e-4);
    }

    [Fact]
    public void A_cross_fade_goes_down_over_its_first_half_and_up_to_the_new_music_over_its_second()
    {
        // 100 frames give 80000 samples, enough for the last probe, 1.1 s into the fade, at sample
        // 76800.
        var left = Play("crossfade", 100);
        // The fade starts in frame 31 (sample 24000): the high clip 0.5 down over 0.5 s, the low clip 0.25 up over 0.5 s.
        float At(double secondsIntoFade) => left[24000 + (int)(secondsIntoFade * 48000)];

        Assert.Equal(0.5f, At(-0.1), 3);
        // The high clip should be at 0.4 after 0.1 s and at 0.25 after 0.25 s.
        foreach (double t in new[] { 0.1, 0.25, 0.4 })
            Assert.InRange(At(t), 0.5 * (1 - t / 0.5) - 0.02, 0.5 * (1 - t / 0.5) + 0.02);
        // The fades follow one another and don't overlap, so the midpoint is nearly silent.
        Assert.InRange(At(0.5), 0, 0.02);
        // The low clip should be at 0.05 after 0.6 s and at 0.125 after 0.75 s.
        foreach (double t in new[] { 0.6, 0.75, 0.9 })
            Assert.InRange(At(t), 0.25 * ((t - 0.5) / 0.5) - 0.01, 0.25 * ((t - 0.5) / 0.5) + 0.01);
        Assert.Equal(0.25f, At(1.1), 3);
    }
}
