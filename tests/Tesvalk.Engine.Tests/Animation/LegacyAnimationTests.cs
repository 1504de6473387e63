/*
 * Checks how LegacyAnimation plays clips: starting, stopping, wrapping, scaling with game time,
 * and surviving disabling, destruction, scene loading and copying. Most tests build a component
 * with NewAnimation, start a clip by name, and advance the engine with Engine.Step in
 * quarter-second frames. They then read the AnimationState found through the component's indexer.
 * Its time runs on without wrapping, while sampleTime is the position inside the clip. Game time
 * scale is process-wide, so Dispose puts it back after each test.
 */
using Tesvalk.Engine;

namespace Tesvalk.Engine.Tests.Animation;

public sealed class LegacyAnimationTests : EngineTest
{
    // Quarter-second frames add up exactly in floats, so times compare exactly.
    private const float Frame = 0.25f;

    /// <summary>
    /// The key is "walk" because NewAnimation registers a clip under its own name.
    /// </summary>
    private static readonly AnimationClip OneSecond = new("walk", 1f);

    /// <summary>
    /// The default clip stays unset, so playback begins only when a test calls Play.
    /// </summary>
    private LegacyAnimation NewAnimation(params AnimationClip[] clips)
    {
        var anim = new SceneObject("hero").AddComponent<LegacyAnimation>();
        foreach (var c in clips) anim.AddClip(c, c.Name);
        return anim;
    }

    public override void Dispose()
    {
        // The time scale outlives the test, and the wrap-mode theory sets it to 0.5 and 0. A
        // leftover 0 would freeze the clips of later tests.
        Time.timeScale = 1f;
        base.Dispose();
    }

    [Theory]
    [InlineData(WrapMode.Once, 2, 5f)]
    [InlineData(WrapMode.Once, 5, 10f)]  // a single pass that ended holds its last frame
    [InlineData(WrapMode.Loop, 6, 5f)]   // 1.5 s: halfway through the second pass
    public void A_playing_clip_drives_its_property_curves(WrapMode mode, int frames, float x)
    {
        // The curve rises from 0 to 10 over one second, so x is ten times the sample time: six
        // looping frames make 1.5 s, sampled at 0.5 s, giving 5.
        var slide = new AnimationClip("slide", 1f, curves: [new AnimationClipCurve("", "localPosition.x", AnimationCurve.Linear(0f, 0f, 1f, 10f))]);
        var anim = NewAnimation(slide);
        // The mode is set on the component after the clip was added, so the Loop row passes only
        // if it still reaches the existing state.
        anim.wrapMode = mode;
        anim.Play("slide");

        Engine.Step(Frame, frames);

        Assert.Equal(x, anim.transform.localPosition.x, 0.001f);
    }

    [Theory]
    // mode, clip loops, speed, start time, time scale, frames -> time, sample time, still playing
    [InlineData(WrapMode.Once, false, 1f, 0f, 1f, 3, 0.75f, 0.75f, true)]
    [InlineData(WrapMode.Once, false, 1f, 0f, 1f, 4, 0f, 0f, false)] // reaching the end stops and rewinds
    [InlineData(WrapMode.Once, false, 0.5f, 0f, 1f, 4, 0.5f, 0.5f, true)]
    [InlineData(WrapMode.Once, false, -1f, 1f, 1f, 3, 0.25f, 0.25f, true)]
    [InlineData(WrapMode.Once, false, -1f, 1f, 1f, 4, 0f, 0f, false)] // backwards, the start is the end
    [InlineData(WrapMode.Loop, false, 1f, 0f, 1f, 5, 1.25f, 0.25f, true)]
    [InlineData(WrapMode.Loop, false, 2f, 0f, 1f, 3, 1.5f, 0.5f, true)]
    [InlineData(WrapMode.Loop, false, -1f, 0f, 1f, 1, -0.25f, 0.75f, true)]
    [InlineData(WrapMode.PingPong, false, 1f, 0f, 1f, 3, 0.75f, 0.75f, true)]
    [InlineData(WrapMode.PingPong, false, 1f, 0f, 1f, 6, 1.5f, 0.5f, true)]
    [InlineData(WrapMode.PingPong, false, 1f, 0f, 1f, 9, 2.25f, 0.25f, true)]
    [InlineData(WrapMode.ClampForever, false, 1f, 0f, 1f, 6, 1.5f, 1f, true)]
    [InlineData(WrapMode.Default, true, 1f, 0f, 1f, 5, 1.25f, 0.25f, true)] // a looping clip loops
    [InlineData(WrapMode.Default, false, 1f, 0f, 1f, 4, 0f, 0f, false)] // any other plays once
    [InlineData(WrapMode.Loop, false, 1f, 0f, 0.5f, 3, 0.375f, 0.375f, true)] // scaled game time
    [InlineData(WrapMode.Loop, false, 1f, 0f, 0f, 3, 0f, 0f, true)] // stands still at scale 0
    public void States_advance_once_per_frame_by_their_wrap_mode(
        WrapMode mode, bool loops, float speed, float start, float timeScale, int frames,
        float time, float sampleTime, bool playing)
    {
        var anim = NewAnimation(new AnimationClip("jump", 1f, loop: loops));
        var state = anim["jump"]!;
        state.wrapMode = mode;
        state.speed = speed;
        state.time = start;
        // Play must keep a start time set beforehand. The backward rows start at 1 s, and three
        // frames at speed -1 leave 0.25 s; a rewind in Play would break them.
        Assert.True(anim.Play("jump"));
        Time.timeScale = timeScale;

        Engine.Step(Frame, frames);

        Assert.Equal(time, state.time);
        // The sample time is the running time folded into the clip. In PingPong, 2.25 s is one
        // full round trip of 2 s plus 0.25 s forward; in Loop, -0.25 s wraps up to 0.75 s.
        Assert.Equal(sampleTime, state.sampleTime);
        Assert.Equal(playing, anim.IsPlaying("jump"));
        Assert.Equal(time, state.normalizedTime); // one-second clip
    }

    [Fact]
    public void Play_stops_and_rewinds_the_other_clips_and_keeps_a_playing_one_where_it_is()
    {
        var anim = NewAnimation(OneSecond, new AnimationClip("run", 2f));
        anim.wrapMode = WrapMode.Loop;
        anim.Play("walk");
        Engine.Step(Frame, 2);

        // Playing a clip that already runs still reports success, but it must not restart: the
        // time stays at 0.5 s.
        Assert.True(anim.Play("walk"));
        Assert.Equal(0.5f, anim["walk"]!.time);

        Assert.True(anim.Play("run"));
        Engine.Step(Frame);
        Assert.False(anim.IsPlaying("walk"));
        Assert.Equal(0f, anim["walk"]!.time);
        Assert.True(anim.IsPlaying("run"));
        Assert.Equal(0.25f, anim["run"]!.time);
        Assert.Equal(0.125f, anim["run"]!.normalizedTime);
    }

    [Fact]
    public void Playing_an_unknown_clip_fails_and_changes_nothing()
    {
        var anim = NewAnimation(OneSecond);
        anim.Play("walk");

        // An unknown name must be refused before the other states are stopped, otherwise "walk"
        // would be halted by a failed call.
        Assert.False(anim.Play("fly"));
        Assert.False(anim.IsPlaying("fly"));
        Assert.True(anim.IsPlaying("walk"));
    }

    [Fact]
    public void Stop_halts_and_rewinds_every_state()
    {
        var anim = NewAnimation(OneSecond);
        anim.Play("walk");
        Engine.Step(Frame, 2);

        anim.Stop();
        // The extra frame tells a stopped state from one that was merely rewound, which would now
        // stand at 0.25 s.
        Engine.Step(Frame);

        Assert.False(anim.isPlaying);
        Assert.Equal(0f, anim["walk"]!.time);
    }

    [Theory]
    [InlineData("fly")]
    [InlineData("Walk")] // names are case-sensitive
    [InlineData("")]
    public void The_indexer_gives_null_for_a_name_without_a_clip(string name)
    {
        var anim = NewAnimation(OneSecond);
        Assert.Null(anim[name]);
        Assert.False(anim.IsPlaying(name));
    }

    [Fact]
    public void Adding_a_clip_under_a_taken_name_replaces_that_state()
    {
        var anim = NewAnimation(OneSecond);
        var longer = new AnimationClip("walk-slow", 3f);

        // The state is keyed by the name passed here, not by the clip's own name "walk-slow", so
        // the count stays at one.
        anim.AddClip(longer, "walk");

        Assert.Same(longer, anim["walk"]!.clip);
        Assert.Equal(3f, anim["walk"]!.length);
        Assert.Equal(1, anim.GetClipCount());
    }

    [Fact]
    public void The_default_clip_plays_on_enabling_unless_turned_off()
    {
        var hero = new SceneObject("hero");
        // Deactivating the object first lets the default clip be assigned before the component is
        // enabled, which is the moment that starts it.
        hero.SetActive(false);
        var auto = hero.AddComponent<LegacyAnimation>();
        auto.clip = OneSecond;
        var manual = new SceneObject("other").AddComponent<LegacyAnimation>();
        manual.playAutomatically = false;
        manual.clip = OneSecond;
        Assert.False(auto.isPlaying); // an inactive object has not been enabled yet

        hero.SetActive(true);
        Engine.Step(Frame);

        Assert.True(auto.IsPlaying("walk"));
        Assert.Equal(0.25f, auto["walk"]!.time);
        Assert.False(manual.isPlaying);
        Assert.NotNull(manual["walk"]); // the default clip has a state without being listed
    }

    [Fact]
    public void A_disabled_component_holds_its_states_where_they_are()
    {
        var anim = NewAnimation(OneSecond);
        anim.Play("walk");
        Engine.Step(Frame);

        // The two disabled frames add nothing, and enabling resumes from 0.25 s, so one more frame
        // gives 0.5 s.
        anim.enabled = false;
        Engine.Step(Frame, 2);
        Assert.Equal(0.25f, anim["walk"]!.time);

        anim.enabled = true;
        Engine.Step(Frame);
        Assert.Equal(0.5f, anim["walk"]!.time);
    }

    [Fact]
    public void A_destroyed_component_stops_advancing()
    {
        var anim = NewAnimation(OneSecond);
        anim.Play("walk");
        // The state is fetched before the destruction, so its time can be read later without going
        // through the destroyed component.
        var state = anim["walk"]!;

        EngineObject.Destroy(anim);
        Engine.Step(Frame, 3);

        Assert.Equal(0.25f, state.time); // the frame that destroyed it still advanced it
    }

    [Fact]
    public void A_scene_file_gives_the_clips_by_asset_reference()
    {
        // The scene refers to these clips by path without the extension.
        Files.Add("Anim/open.anim", """{"length": 2}""");
        Files.Add("Anim/idle.anim", """{"length": 0.5, "loop": true}""");
        Files.Add("Scenes/Door.scene", """
            { "objects": [ { "name": "door", "components": [ {
                "type": "LegacyAnimation",
                "clips": [{"asset": "Anim/open", "kind": "AnimationClip"}, {"asset": "Anim/idle", "kind": "AnimationClip"}],
                "clip": {"asset": "Anim/idle", "kind": "AnimationClip"},
                "wrapMode": "PingPong"
            } ] } ] }
            """);
        Engine.SceneList.Add("Scenes/Door");

        Engine.LoadSceneNow("Door");
        var anim = SceneObject.Find("door")!.GetComponent<LegacyAnimation>()!;
        Engine.Step(Frame, 3);

        Assert.Equal(2, anim.GetClipCount());
        Assert.Equal(2f, anim["open"]!.length);
        // Being listed first does not start a clip; only the one named by "clip" plays on load.
        Assert.False(anim.IsPlaying("open"));
        Assert.True(anim.IsPlaying("idle"));
        // Looping would also give a sample time of 0.25 s here, so this line is what shows that
        // the scene's mode overrides the clip's own loop flag.
        Assert.Equal(WrapMode.PingPong, anim["idle"]!.wrapMode);
        Assert.Equal(0.25f, anim["idle"]!.sampleTime); // 0.75 s into a half-second clip, on the way back
    }

    [Fact]
    public void A_copy_carries_clips_added_at_run_time()
    {
        var anim = NewAnimation(OneSecond);
        anim.playAutomatically = false;

        var copy = EngineObject.Instantiate(anim.sceneObject).GetComponent<LegacyAnimation>()!;

        Assert.NotNull(copy["walk"]);
        // Each component needs its own state, or playing the copy would move the first one too.
        Assert.NotSame(anim["walk"], copy["walk"]);
    }
}
