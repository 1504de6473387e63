/*
 * Tests audio sources end to end: each test builds clips and sources through Clips, advances the
 * game with Step, and inspects what the mixer wrote. Output goes to a RecordingOutput at 48000 Hz
 * stereo, where one default step yields 800 frames, so times and levels can be checked to the
 * sample. Sources change state at once when called, but their sound appears only in the block of
 * the next step. The allocation test calls the mixer's Render directly, and the failure test swaps
 * in an output that can't be used.
 */
namespace Tesvalk.Engine.Tests.Audio;

public sealed class AudioSourceTests : EngineTest
{
    private readonly RecordingOutput _out = new();

    public AudioSourceTests() => Engine.AudioOutput = _out;

    [Theory]
    [InlineData(48000, 1)]
    [InlineData(44100, 2)]
    [InlineData(22050, 1)]
    [InlineData(8000, 2)]
    public void A_clip_of_two_seconds_stops_playing_after_two_seconds_of_game_time(int rate, int channels)
    {
        // The frame count is rate * 2, so the clip lasts two seconds at any rate, which is 120
        // steps: it must still play after 119 and be over, rewound to 0, after one more.
        var source = Clips.Source(Clips.Constant(0.1f, rate * 2, rate, channels));
        source.Play();

        // Called between frames, the play begins with the next frame's block.
        Step(119);
        Assert.True(source.isPlaying);
        Step();
        Assert.False(source.isPlaying);
        Assert.Equal(0, source.timeSamples);
    }

    public static TheoryData<string, float, float> Levels => new()
    {
        { "volume", 2f, 1f },
        { "volume", -0.5f, 0f },
        { "pitch", 7f, 3f },
        { "pitch", -1f, 0f },
        { "listener", 1.5f, 1f },
        { "listener", -1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Levels_out_of_range_are_clamped(string member, float value, float expected)
    {
        var source = Clips.Source(Clips.Constant(0f, 10));
        Assert.Equal(expected, Set(source, member, value));
    }

    [Theory]
    [InlineData("volume", "AudioSource.volume must be a number from 0 to 1, got NaN")]
    [InlineData("pitch", "AudioSource.pitch must be a number from 0 to 3, got NaN")]
    [InlineData("listener", "AudioListener.volume must be a number from 0 to 1, got NaN")]
    public void NaN_levels_are_refused_naming_the_member(string member, string message)
    {
        var source = Clips.Source(Clips.Constant(0f, 10));
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => Set(source, member, float.NaN));
        Assert.Equal(message, e.Message);
    }

    /// <summary>
    /// Writes the level and reads it back, so one theory can cover all three members. Any name
    /// other than volume or pitch goes to the static listener volume.
    /// </summary>
    private static float Set(AudioSource source, string member, float value)
    {
        switch (member)
        {
            case "volume": source.volume = value; return source.volume;
            case "pitch": source.pitch = value; return source.pitch;
            default: AudioListener.volume = value; return AudioListener.volume;
        }
    }

    [Fact]
    public void Loud_sources_together_saturate_at_full_scale_instead_of_wrapping()
    {
        // Three sources at -0.9 sum to -2.7, which must come out as -1. Each clip is 4800 frames
        // long, so it fills the whole 800-frame block.
        for (int i = 0; i < 3; i++) Clips.Source(Clips.Constant(-0.9f, 4800)).Play();
        Step();
        Assert.All(_out.Samples, v => Assert.Equal(-1f, v));
    }

    [Fact]
    public void NaN_and_infinite_samples_in_a_clip_play_as_silence()
    {
        var clip = AudioClip.Create("bad", 4, 1, 48000);
        // The clip's rate equals the output's, so its samples come through one for one and the
        // single good value, 0.5, must appear unchanged among the silenced ones.
        clip.SetData([float.NaN, float.PositiveInfinity, 0.5f, float.NegativeInfinity], 0);
        var source = Clips.Source(clip, loop: true);
        source.Play();
        Step();
        Assert.All(_out.Samples, v => Assert.True(float.IsFinite(v) && System.Math.Abs(v) <= 0.5f));
        Assert.Contains(_out.Samples, v => v == 0.5f);
    }

    [Fact]
    public void Stop_fades_out_over_five_milliseconds_instead_of_cutting()
    {
        var source = Clips.Source(Clips.Constant(0.5f, 48000), loop: true);
        source.Play();
        Step();
        // Marks the first frame of the next block, where the fade must begin; the source already
        // reports that it is not playing before that block is mixed.
        int stopAt = _out.Frames;
        source.Stop();
        Assert.False(source.isPlaying);
        Step();
        // Five milliseconds at 48000 Hz are 240 frames, so index 240 is the first that must be
        // silent. The 241 values also let the pairwise check below see that the level does not
        // rise anywhere on the way down.
        var fade = Enumerable.Range(stopAt, 241).Select(_out.Left).ToArray();
        Assert.InRange(fade[0], 0.49f, 0.5f);
        Assert.Equal(0f, fade[240], 5);
        Assert.True(fade.Zip(fade.Skip(1)).All(p => p.Second <= p.First));
        Assert.All(Enumerable.Range(stopAt + 241, _out.Frames - stopAt - 241), f => Assert.Equal(0f, _out.Left(f)));
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("deactivated")]
    [InlineData("disabled")]
    public void A_source_that_goes_away_while_playing_fades_out_and_stops(string how)
    {
        var source = Clips.Source(Clips.Constant(0.5f, 48000), loop: true);
        source.Play();
        // The one-shot plays on top of the source's own clip, so the level before the fade is 0.5
        // + 0.25 = 0.75, and both voices have to fade when the source goes away.
        source.PlayOneShot(Clips.Constant(0.25f, 48000));
        Step();
        int at = _out.Frames;
        switch (how)
        {
            case "destroyed": EngineObject.Destroy(source.sceneObject); break;
            case "deactivated": source.sceneObject.SetActive(false); break;
            default: source.enabled = false; break;
        }
        // The first step holds the whole fade; the second gives the mixer a further block, after
        // which the source must no longer be counted as active.
        Step(2);
        Assert.InRange(_out.Left(at), 0.7f, 0.75f);
        Assert.All(Enumerable.Range(at + 240, _out.Frames - at - 240), f => Assert.Equal(0f, _out.Left(f)));
        Assert.Equal(0, Engine.Audio.ActiveSourceCount);
        Assert.Empty(LogTexts(LogType.Exception));
    }

    [Fact]
    public void PlayDelayed_starts_on_the_exact_output_sample()
    {
        Clips.Source(Clips.Constant(0.25f, 4800)).PlayDelayed(0.01f);
        Step();
        // 0.01 s at 48000 Hz is frame 480, in the middle of the first 800-frame block, so a start
        // rounded to a block edge would fail here.
        Assert.Equal(480, _out.FirstSound());
    }

    [Fact]
    public void Empty_destroyed_and_missing_clips_end_without_a_sound_or_an_error()
    {
        var empty = Clips.Source(AudioClip.Create("empty", 0, 1, 8000));
        var doomed = Clips.Source(Clips.Constant(0.5f, 48000));
        var none = new SceneObject("none").AddComponent<AudioSource>();
        empty.Play();
        doomed.Play();
        none.Play();
        // Destroyed after Play but before any block is mixed, so the mixer meets a playing source
        // whose clip is already gone.
        EngineObject.DestroyImmediate(doomed.clip!);
        Step(2);
        Assert.False(empty.isPlaying || doomed.isPlaying || none.isPlaying);
        Assert.All(_out.Samples, v => Assert.Equal(0f, v));
        Assert.Empty(LogTexts(LogType.Error).Concat(LogTexts(LogType.Exception)));
        Assert.Equal(0, Engine.Audio.ActiveSourceCount);
    }

    [Fact]
    public void The_listener_scales_everything_and_its_pause_holds_sources_that_do_not_ignore_it()
    {
        var held = Clips.Source(Clips.Constant(0.5f, 48000));
        var menu = Clips.Source(Clips.Constant(0.25f, 48000));
        menu.ignoreListenerPause = true;
        held.Play();
        menu.Play();
        AudioListener.volume = 0.5f;
        Step(2);
        // (0.5 + 0.25) * 0.5 = 0.375: both sources, halved by the listener.
        Assert.Equal(0.375f, _out.Left(_out.Frames - 1), 5);
        int heldAt = held.timeSamples;

        AudioListener.pause = true;
        Step(3);
        // While paused, the held source keeps its position and still counts as playing. Only the
        // menu source is heard, at 0.25 * 0.5 = 0.125.
        Assert.Equal(heldAt, held.timeSamples);
        Assert.True(held.isPlaying);
        Assert.Equal(0.125f, _out.Left(_out.Frames - 1), 5);
        AudioListener.pause = false;
        Step();
        // One step after the pause ends moves the source on by 800 frames from where it was held,
        // with nothing skipped for the three paused steps.
        Assert.Equal(heldAt + 800, held.timeSamples);
    }

    [Fact]
    public void Mixing_sixty_four_sources_allocates_nothing_per_block()
    {
        var clip = Clips.Constant(0.01f, 22050, 22050, 2);
        for (int i = 0; i < 64; i++)
        {
            var source = Clips.Source(clip, loop: true);
            // Pitches run from 0.5 up to about 1.48, so the sources read the 22050 Hz clip at 64
            // different speeds; every eighth one adds a one-shot voice.
            source.pitch = 0.5f + i / 64f;
            source.Play();
            if (i % 8 == 0) source.PlayOneShot(clip, 0.5f);
        }
        var block = new float[960 * 2];
        // One block is rendered before measuring, so that buffers and code set up on first use are
        // not counted. The counter covers the current thread alone, which is why Render is called
        // directly here.
        Engine.Audio.Render(block);
        // The best of three spells of 50 blocks: the runtime's own first-time work may land in one
        // spell; a cost of every block shows in all of them.
        long least = long.MaxValue;
        for (int spell = 0; spell < 3 && least > 0; spell++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 50; i++) Engine.Audio.Render(block);
            least = System.Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }

    [Fact]
    public void Playing_a_disabled_source_warns_and_plays_nothing()
    {
        var source = Clips.Source(Clips.Constant(0.5f, 100));
        source.enabled = false;
        source.Play();
        Assert.False(source.isPlaying);
        // The name 'speaker' in the message is the one Clips.Source gives to its scene object.
        Assert.Equal(["AudioSource.Play: the source on 'speaker' is disabled or its object is inactive; nothing plays."], LogTexts(LogType.Warning));
    }

    /// <summary>
    /// An output that fails in one of two ways: by throwing from Write, or by announcing a rate or
    /// channel count the mixer refuses.
    /// </summary>
    private sealed class BrokenOutput(int rate, int channels, bool throws) : IAudioOutput
    {
        public int SampleRate => rate;
        public int Channels => channels;
        public void Write(ReadOnlySpan<float> interleavedSamples)
        {
            if (throws) throw new IOException("device gone");
        }
    }

    [Theory]
    [InlineData(48000, 2, true, "Audio: the mixer skipped a frame: device gone")]
    [InlineData(5, 2, false, "Audio: the mixer skipped a frame: the output's rate of 5 Hz is outside 8000 to 192000 Hz")]
    [InlineData(48000, 6, false, "Audio: the mixer skipped a frame: the output wants 6 channels; 1 or 2 are mixed")]
    public void A_failing_output_is_reported_once_and_the_game_goes_on(int rate, int channels, bool throws, string error)
    {
        Engine.AudioOutput = new BrokenOutput(rate, channels, throws);
        var source = Clips.Source(Clips.Constant(0.5f, 48000));
        source.Play();
        // Five steps meet the same failure, yet the log must hold exactly one error. Step
        // returning normally shows that the exception does not reach the game loop.
        Step(5);
        Assert.Equal([error], LogTexts(LogType.Error));
    }
}
