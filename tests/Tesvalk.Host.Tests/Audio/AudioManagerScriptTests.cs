/*
 * Plugs an in-memory clip store and a recording output into the current engine, then plays clips
 * through the Lua global am and compares the mixed level with a calculated one. Most checks are
 * tables of steps that Steps runs in order, each going on from the state the last one left. The
 * engine and the Lua host outlive a single test, so Dispose has to undo whatever the constructor
 * and the scripts changed.
 */
using Tesvalk.Engine;
using Tesvalk.Host.Tests.Scripting;

namespace Tesvalk.Host.Tests.Audio;

/// <summary>
/// The audio manager driven from Lua, as the game's scripts drive it, heard through the mixer: each
/// step runs a chunk, steps frames, and reads the level of the last sample mixed. The clips are
/// constant levels, so a level tells which clip plays at which volume.
/// </summary>
public sealed class AudioManagerScriptTests : IClassFixture<HostLua>, IDisposable
{
    private sealed class LastSample : IAudioOutput
    {
        public float Level;
        public int SampleRate => 48000;
        public int Channels => 2;
        /// <summary>
        /// Samples are interleaved left and right, so the second from the end is the left channel
        /// of the last frame.
        /// </summary>
        public void Write(ReadOnlySpan<float> interleavedSamples) => Level = interleavedSamples[^2];
    }

    private readonly HostLua _lua;
    private readonly MemoryResourceStore _clips = new();
    private readonly LastSample _out = new();

    public AudioManagerScriptTests(HostLua lua)
    {
        _lua = lua;
        // "Hum": 0.5 for its first half second, 0.25 for its second; "Click": 0.125 s at 1.
        var hum = Enumerable.Repeat(0.5f, 24000).Concat(Enumerable.Repeat(0.25f, 24000)).ToArray();
        _clips.Add("Sounds/Hum.wav", WavConverter.Encode(hum, 1, 48000));
        _clips.Add("Sounds/Click.wav", WavConverter.Encode(Enumerable.Repeat(1f, 6000).ToArray(), 1, 48000));
        Tesvalk.Engine.Engine.Current.Resources.Stores.Push(_clips);
        Tesvalk.Engine.Engine.Current.AudioOutput = _out;
        _lua.Run("am = CS.Vek.AudioManager.GetInstance()");
    }

    /// <summary>
    /// Destroying the manager's object keeps volumes, slots and music from reaching the next test.
    /// The sound factor is static and is therefore reset by hand, and the cache is cleared after
    /// the store is removed so that its clips cannot be served again.
    /// </summary>
    public void Dispose()
    {
        var holder = SceneObject.Find("ZEZ")!.transform.Find("AudioManager");
        if (holder is not null) EngineObject.DestroyImmediate(holder.sceneObject);
        Vek.AudioManager.soundVolumeFactor = 0.6f;
        AudioListener.volume = 1f;
        Tesvalk.Engine.Engine.Current.Resources.Stores.Remove(_clips);
        Tesvalk.Engine.Engine.Current.Resources.ClearCache();
        Tesvalk.Engine.Engine.Current.AudioOutput = NullAudioOutput.Instance;
        _lua.AfterTest();
    }

    /// <summary>Runs "chunk | frames | level" steps; frames are 1/60 s; the level is checked to 3 places.</summary>
    private void Steps(params string[] steps)
    {
        foreach (string step in steps)
        {
            // A step that starts with the separator has an empty chunk: it runs no Lua and just
            // lets frames pass.
            var parts = step.Split(" | ");
            _lua.Run(parts[0]);
            Tesvalk.Engine.Engine.Current.Step(1f / 60f, int.Parse(parts[1]));
            Assert.True(Math.Abs(float.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture) - _out.Level) < 1e-3,
                $"after `{parts[0]}`: the level is {_out.Level}, expected {parts[2]}");
        }
    }

    /// <summary>
    /// A level is clip level times play volume times MusicVolume: 0.5 * 0.8 = 0.4, then 0.2 at half
    /// music volume. Ducking replaces the 0.8 by 0.3, giving 0.075. Frames tell the position: 6 +
    /// 30 frames are 0.6 s, past Hum's half-second mark, so 0.25 shows that the clip ran on while
    /// muted, and that paused frames did not count. A fade out of 0.5 s reaches zero at 0.25 s, or
    /// 15 frames; 0.2333 is 7/15 of 0.5 on that ramp.
    /// </summary>
    public static TheoryData<string, string[]> Music => new()
    {
        { "volumes multiply and a duck is undone", [
            "am:PlayBackground('Sounds/Hum', 0.8, 0) | 2 | 0.4",
            "am.MusicVolume = 0.5 | 1 | 0.2",
            "am:ModifyBackgroundVolume(0.3) | 1 | 0.075",
            "am:RestoreBackgroundVolume() | 1 | 0.2"] },
        { "a fade to the clip already playing changes nothing audible but keeps the new volume", [
            "am:PlayBackground('Sounds/Hum', 1, 0) | 2 | 0.5",
            "am:PlayBackground('Sounds/Hum', 0.4, 1) | 18 | 0.5",
            "am:RestoreBackgroundVolume() | 1 | 0.2"] },
        { "playing the same clip without a fade starts it again", [
            "am:PlayBackground('Sounds/Hum', 1, 0) | 40 | 0.25",
            "am:PlayBackground('Sounds/Hum', 1, 0) | 1 | 0.5"] },
        { "music off mutes it while it goes on", [
            "am:PlayBackground('Sounds/Hum', 1, 0) | 6 | 0.5",
            "am.Music = false | 30 | 0",
            "am.Music = true | 1 | 0.25"] },
        { "a fade out clears the music at its midpoint", [
            "am:PlayBackground('Sounds/Hum', 1, 0) | 2 | 0.5",
            "am:StopBackground(0.5) | 7 | 0.2333",
            " | 9 | 0",
            " | 30 | 0"] },
        { "mute is held by forceMute", [
            "am:PlayBackground('Sounds/Hum', 1, 0) | 2 | 0.5",
            "am.forceMute = true am.Mute = false assert(am.Mute) | 1 | 0",
            "am.forceMute = false am.Mute = false assert(not am.Mute) | 1 | 0.5"] },
        { "pausing holds the music and resuming goes on from there", [
            "am:PlayBackground('Sounds/Hum', 1, 0) | 6 | 0.5",
            "am:PauseAll() | 60 | 0",
            "am:PlayBackground('Sounds/Hum', 1, 0) | 30 | 0",
            "am:ResumeAll() | 30 | 0.25"] },
    };

    [Theory]
    [MemberData(nameof(Music))]
    public void Background_music(string behaviour, string[] steps)
    {
        // The text just labels the row in the test report.
        _ = behaviour;
        Steps(steps);
    }

    /// <summary>
    /// The factor starts at 0.6, so Hum plays at 0.5 * 0.5 * 0.6 = 0.15 and keeps that level when
    /// volume and factor change later. In the StopAll row an effect and a slot at 0.3 each and
    /// music at 0.5 add up to 1.1, which comes out as 1; the 0.3 left afterwards is the effect.
    /// </summary>
    public static TheoryData<string, string[]> Effects => new()
    {
        { "effects and slots are scaled by the sound volume and the factor when they start", [
            "am.SoundVolume = 0.5 am:Play('Sounds/Hum', 1) | 1 | 0.15",
            "am.SoundVolume = 1 CS.Vek.AudioManager.soundVolumeFactor = 1 | 1 | 0.15",
            "am:StopSoundEffect() am:PlayInSlot('Sounds/Hum', true, 0.5) | 1 | 0.25"] },
        { "StopAll leaves the effect one-shots playing", [
            "am:Play2('Sounds/Hum', 1) am:PlayInSlot('Sounds/Hum', true, 1) am:PlayBackground('Sounds/Hum', 1, 0) | 1 | 1",
            "am:StopAll() | 1 | 0.3",
            "am:StopSoundEffect() | 1 | 0"] },
        { "with sound off only the variant on the caller's source plays", [
            "am.Sound = false assert(am:PlayInSlot('Sounds/Hum', true, 1) == nil) am:Play('Sounds/Hum', 1) am:Play2('Sounds/Hum', 1) am:PlayOneShot('Sounds/Hum', 1) am:Play('Sounds/Hum', 3, 1) | 1 | 0",
            "am:Play('Sounds/Hum', 1, speaker, 1) | 1 | 0.3"] },
        { "missing and empty names play nothing and say nothing", [
            "am:Play('Sounds/None', 1) am:Play('', 1) am:PlayBackground('', 1, 0) assert(am:PlayInSlot('Sounds/None', false, 1) ~= nil) assert(am:GetSlotAudioLength(0) == 0) | 1 | 0"] },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_and_slots(string behaviour, string[] steps)
    {
        _ = behaviour;
        // The source the scripts pass as the caller's own, on an object separate from the manager.
        var speaker = new SceneObject("speaker").AddComponent<AudioSource>();
        _lua.Env.SetGlobal("speaker", speaker);
        Steps(steps);
        EngineObject.DestroyImmediate(speaker.sceneObject);
        // Levels cannot show a complaint in the log, so the rows with missing clips need this
        // check for their silence.
        Assert.DoesNotContain(_lua.Lines, l => l.StartsWith("Error") || l.StartsWith("Exception"));
    }

    [Fact]
    public void Slots_are_taken_lowest_free_first_and_stay_busy_until_stopped()
    {
        // A length of -1 means that there is no such slot yet, both for a negative index and for
        // slot 0 before its first use.
        Assert.Equal("-1.0 -1.0", _lua.Show("return am:GetSlotAudioLength(-1) .. ' ' .. am:GetSlotAudioLength(0)"));
        _lua.Run("am:PlayInSlot('Sounds/Hum', false, 1) am:PlayInSlot('Sounds/Click', false, 1)");
        // 90 frames are 1.5 s, longer than Hum (1 s) and Click (0.125 s).
        Tesvalk.Engine.Engine.Current.Step(1f / 60f, 90);
        // Both have finished, and both still hold their slot.
        Assert.Equal("1.0 0.125 -1.0", _lua.Show("return am:GetSlotAudioLength(0) .. ' ' .. am:GetSlotAudioLength(1) .. ' ' .. am:GetSlotAudioLength(2)"));
        // Stopping slots 7 and -1, which do not exist, has no effect. Slot 0 is then free again
        // and takes the new Click, so its length changes from 1 to 0.125 and no third slot
        // appears.
        _lua.Run("am:StopBySlot(0) am:StopBySlot(7) am:StopBySlot(-1) am:PlayInSlot('Sounds/Click', false, 1)");
        Assert.Equal("0.125 0.125 -1.0", _lua.Show("return am:GetSlotAudioLength(0) .. ' ' .. am:GetSlotAudioLength(1) .. ' ' .. am:GetSlotAudioLength(2)"));
    }

    /// <summary>
    /// Unlike a clip started with PlayInSlot, a one-shot gives its slot back by itself. After 7
    /// frames (0.117 s) the clip of 0.125 s still holds it; after 9 (0.15 s) the length is 0 and
    /// not -1, because the slot still exists but is empty.
    /// </summary>
    [Fact]
    public void A_one_shot_in_a_slot_holds_it_for_the_clip_length_of_game_time()
    {
        _lua.Run("am:PlayOneShot('Sounds/Click', 1)");
        Assert.Equal("0.125", _lua.Show("return am:GetSlotAudioLength(0)"));
        Tesvalk.Engine.Engine.Current.Step(1f / 60f, 7);
        Assert.Equal("0.125", _lua.Show("return am:GetSlotAudioLength(0)"));
        Tesvalk.Engine.Engine.Current.Step(1f / 60f, 2);
        Assert.Equal("0.0", _lua.Show("return am:GetSlotAudioLength(0)"));
    }

    /// <summary>
    /// In Lua 0/0 gives NaN, for which each comparison with 0 or 1 is false, so a check for values
    /// below or above the range would not catch it.
    /// </summary>
    [Fact]
    public void A_nan_volume_is_an_error_naming_the_member()
    {
        var e = Assert.Throws<Tesvalk.Lua.LuaScriptException>(() => _lua.Run("am.MusicVolume = 0/0"));
        Assert.Contains("AudioManager.MusicVolume must be a number from 0 to 1, got NaN", e.Message);
    }

    /// <summary>
    /// With a count of 4, step1 becomes step1 to step4; with 0 the name hit is returned whole, its
    /// last letter kept.
    /// </summary>
    [Theory]
    [InlineData("step1", 1, new[] { "step1" })]
    [InlineData("step1", 4, new[] { "step1", "step2", "step3", "step4" })]
    [InlineData("hit", 0, new[] { "hit" })]
    public void A_random_variant_replaces_the_last_character_by_a_number_up_to_the_count(string name, int count, string[] variants)
    {
        // With 400 even draws from four variants, the chance of missing one is below one in 10^49,
        // so the exact comparison is not flaky. Sorting removes the random order in which they
        // turned up.
        var seen = Enumerable.Range(0, 400).Select(_ => Vek.AudioManager.RandomAudioClip(name, count)).Distinct().Order();
        Assert.Equal(variants, seen);
    }
}
