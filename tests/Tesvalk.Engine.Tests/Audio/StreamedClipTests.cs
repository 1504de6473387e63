/*
 * Compares clips that are decoded while playing with the same file decoded up front, and covers
 * looping, a truncated file and pausing. The static streaming threshold decides which kind Decode
 * returns, so the tests set it before decoding and Dispose puts the saved value back.
 */
using Tesvalk.Engine.Tests.Assets;

namespace Tesvalk.Engine.Tests.Audio;

public sealed class StreamedClipTests : EngineTest
{
    private readonly float _threshold = AudioClip.StreamingThresholdSeconds;
    // The fixture's own rate, so that output samples are the clip's samples one for one.
    private readonly RecordingOutput _out = new(OggFixture.Frequency);

    public StreamedClipTests() => Engine.AudioOutput = _out;

    public override void Dispose()
    {
        AudioClip.StreamingThresholdSeconds = _threshold;
        base.Dispose();
    }

    private static AudioClip Load(float threshold)
    {
        AudioClip.StreamingThresholdSeconds = threshold;
        return AudioClip.Decode("music", OggFixture.Bytes);
    }

    [Theory]
    [InlineData(false, 0.2f)]
    [InlineData(true, 0.6f)]
    public void A_streamed_clip_plays_the_same_samples_as_the_decoded_one(bool loop, float seconds)
    {
        // A threshold of 100 s gives the fully decoded clip and one of 0.1 s the streamed clip;
        // the check on loadType makes sure the two really differ.
        var decoded = Load(100f);
        var streamed = Load(0.1f);
        Assert.Equal((AudioClipLoadType.DecompressOnLoad, AudioClipLoadType.Streaming), (decoded.loadType, streamed.loadType));
        var expected = new float[decoded.samples * 2];
        decoded.GetData(expected, 0);

        Clips.Source(streamed, loop).Play();
        Engine.Step(0.2f, (int)System.Math.Round(seconds / 0.2f));

        int frames = (int)(seconds * OggFixture.Frequency);
        Assert.Equal(frames, _out.Frames);
        for (int f = 0; f < frames; f++)
        {
            // A looping clip starts over at its own length, with no gap; one that does not loop
            // must be silent past its end. Samples are interleaved in stereo, so the left one of a
            // frame is at twice its index.
            int at = loop ? f % decoded.samples : f;
            float want = at < decoded.samples ? expected[2 * at] : 0f;
            Assert.True(System.Math.Abs(want - _out.Left(f)) < 1e-4f, $"frame {f}: {_out.Left(f)}, expected {want}");
        }
    }

    [Fact]
    public void A_cut_streamed_file_ends_early_without_an_exception()
    {
        var bytes = OggFixture.Bytes;
        AudioClip.StreamingThresholdSeconds = 0.1f;
        // Drops the last 100 bytes, so the stream runs out before the file's real end.
        var clip = AudioClip.Decode("cut", bytes.AsSpan(0, bytes.Length - 100));
        var source = Clips.Source(clip);
        source.Play();
        Engine.Step(0.2f, 3);
        Assert.False(source.isPlaying);
        Assert.Empty(LogTexts(LogType.Exception));
        Assert.All(_out.Samples, v => Assert.True(float.IsFinite(v)));
    }

    [Fact]
    public void Pausing_a_streamed_clip_goes_on_from_the_same_frame()
    {
        var decoded = Load(100f);
        var expected = new float[decoded.samples * 2];
        decoded.GetData(expected, 0);
        var source = Clips.Source(Load(0.1f));
        source.Play();
        Engine.Step(0.05f);
        source.Pause();
        int held = source.timeSamples;
        Engine.Step(0.05f);
        // Throws away what was written before and during the pause, so that frame 0 of the
        // recording is the first one after UnPause.
        _out.Samples.Clear();
        source.UnPause();
        Engine.Step(0.05f);
        // 0.05 s is 400 frames at the fixture's rate. The last of them, index 399, has a fade-in
        // gain of 399/400.
        Assert.Equal(held + 400, source.timeSamples);
        // The clip's samples from the held frame on, under a fade-in over the first block.
        Assert.Equal(expected[2 * (held + 399)] * 399 / 400, _out.Left(399), 5);
    }
}
