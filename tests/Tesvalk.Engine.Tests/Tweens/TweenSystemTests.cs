/*
 * Runs tweens through whole engine steps, to check how the tween system fits the frame: update
 * phases, automatic play, logging, capacity, destroyed targets and failing callbacks. Engine.Step
 * drives the normal, late and fixed tweens, while manual ones wait for TweenRunner.ManualUpdate.
 * Log behaviour, default auto play and capacity are static settings on TweenRunner and
 * TweenFactory, so a test sets them before the tweens or calls they are meant to affect. Results
 * are read from local variables, the tweens' properties and the collected log.
 */
using Tesvalk.Engine.Tweens;
using Xunit;

namespace Tesvalk.Engine.Tests.Tweens;

public class TweenSystemTests : TweenEngineTest
{
    /// <summary>
    /// Samples a value during LateUpdate, so a test can tell whether late tweens had already moved
    /// by then. The start value of -1 tells a probe that never ran from one that read 0. Read must
    /// be assigned before the engine steps, as LateUpdate calls it without a null check.
    /// </summary>
    private sealed class LateProbe : ScriptBehaviour
    {
        public float SeenInLate = -1f;
        public Func<float>? Read;
        protected override void LateUpdate() => SeenInLate = Read!();
    }

    [Fact]
    public void Tweens_move_in_the_phase_their_update_type_names()
    {
        float normal = 0f, late = 0f, manual = 0f;
        TweenFactory.To(() => normal, v => normal = v, 1f, 1f).SetEase(Ease.Linear);
        TweenFactory.To(() => late, v => late = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(UpdateType.Late);
        TweenFactory.To(() => manual, v => manual = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(UpdateType.Manual);
        var probe = new SceneObject("p").AddComponent<LateProbe>();
        probe.Read = () => late;
        Engine.Step(0.25f);
        Assert.Equal(0.25f, normal, 4);
        Assert.Equal(0f, probe.SeenInLate, 4); // the after-update steps ran before the late tweens
        Assert.Equal(0.25f, late, 4);
        Assert.Equal(0f, manual);
        TweenRunner.ManualUpdate(0.5f, 0.5f);
        // ManualUpdate advances just the manual tween: it goes to 0.5, while the normal one keeps
        // the 0.25 it got from the engine step.
        Assert.Equal(0.5f, manual, 4);
        Assert.Equal(0.25f, normal, 4);
    }

    [Fact]
    public void Fixed_tweens_advance_by_whole_fixed_steps()
    {
        float value = 0f;
        Time.fixedDeltaTime = 0.02f;
        TweenFactory.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(UpdateType.Fixed);
        Engine.Step(0.05f); // two fixed steps fit, the rest waits for the next frame
        Assert.Equal(0.04f, value, 4);
    }

    [Theory]
    [InlineData(AutoPlay.All, true, true)]
    [InlineData(AutoPlay.None, false, false)]
    [InlineData(AutoPlay.AutoPlayTweeners, true, false)]
    [InlineData(AutoPlay.AutoPlaySequences, false, true)]
    public void Auto_play_decides_which_new_tweens_play_by_themselves(AutoPlay autoPlay, bool tweenerPlays, bool sequencePlays)
    {
        TweenFactory.DefaultAutoPlay = autoPlay;
        float value = 0f;
        var tweener = TweenFactory.To(() => value, v => value = v, 1f, 1f);
        var sequence = TweenFactory.Sequence().AppendInterval(1f);
        Assert.Equal(tweenerPlays, tweener.IsPlaying);
        Assert.Equal(sequencePlays, sequence.IsPlaying);
        // An explicit Play must start a tween that auto play left waiting and do no harm to one
        // already playing, so the value moves in each of the four cases.
        tweener.Play();
        Engine.Step(0.5f);
        Assert.True(value > 0f);
    }

    [Fact]
    public void On_play_fires_when_a_paused_tween_starts_playing_again()
    {
        var log = new List<string>();
        float value = 0f;
        var tween = TweenFactory.To(() => value, v => value = v, 1f, 1f).OnPlay(() => log.Add("play")).OnStart(() => log.Add("start"));
        Engine.Step(0.1f);
        tween.Pause();
        Engine.Step(0.1f);
        tween.Play();
        Engine.Step(0.1f);
        // The first step fires play before start. Playing again after the pause repeats play
        // alone, because the tween has already started.
        Assert.Equal(["play", "start", "play"], log);
    }

    [Theory]
    [InlineData(LogBehaviour.Default, 1)]
    [InlineData(LogBehaviour.Verbose, 1)]
    [InlineData(LogBehaviour.ErrorsOnly, 0)]
    public void Log_behaviour_decides_whether_the_tween_system_warns(LogBehaviour behaviour, int warnings)
    {
        TweenRunner.LogBehaviour = behaviour;
        var tween = TweenFactory.To(() => 0f, _ => { }, 1f, 1f);
        tween.Kill();
        tween.Play();
        // The warning comes from Play on the killed tween. Matching its exact text keeps other
        // warnings out of the count.
        Assert.Equal(warnings, Warnings.Count(w => w == "Play: the tween has been killed; a killed tween cannot play again."));
    }

    [Theory]
    [InlineData(LogBehaviour.Default, 0)]
    [InlineData(LogBehaviour.Verbose, 1)]
    public void A_destroyed_target_ends_its_tween_quietly_unless_verbose(LogBehaviour behaviour, int infoLines)
    {
        TweenRunner.LogBehaviour = behaviour;
        var go = new SceneObject("gone");
        bool killed = false;
        go.transform.TweenMove(new Vector3(5f, 0f, 0f), 1f).OnKill(() => killed = true);
        Engine.Step(0.1f);
        // The tween is already under way when its target goes, so the steps that follow must
        // notice the loss and end it, firing OnKill without an error or a warning.
        SceneObject.DestroyImmediate(go);
        Engine.Step(0.1f, 3);
        Assert.True(killed);
        Assert.Empty(LogTexts(LogType.Error).Concat(LogTexts(LogType.Exception)).Concat(Warnings));
        // Verbose adds one information line; it is matched by its opening words, and three steps
        // after the loss must not repeat it.
        Assert.Equal(infoLines, LogTexts(LogType.Log).Count(l => l.StartsWith("Tween ended: its target", StringComparison.Ordinal)));
    }

    [Fact]
    public void Going_beyond_the_capacity_warns_once_and_keeps_every_tween()
    {
        TweenRunner.SetCapacity(3);
        for (int i = 0; i < 6; i++) TweenFactory.To(() => 0f, _ => { }, 1f, 1f);
        // Six tweens go past the capacity of 3 by three, yet the list of warnings holds one entry
        // and no tween is refused.
        Assert.Equal(6, TweenRunner.ActiveCount);
        Assert.Equal(["More than 3 tweens at once: the tween lists grow. Call TweenRunner.SetCapacity with the number the game needs."], Warnings);
    }

    [Fact]
    public void A_failing_callback_is_logged_once_and_its_tween_is_killed()
    {
        int calls = 0;
        var tween = TweenFactory.To(() => 0f, _ => { }, 1f, 1f).OnUpdate(() => { calls++; throw new InvalidOperationException("script fault"); });
        Engine.Step(0.1f, 5);
        // The throw in the first of five steps kills the tween, so the callback is not reached
        // again and the fault is logged once.
        Assert.Equal(1, calls);
        Assert.False(tween.IsActive);
        Assert.Single(Logs, l => l.Text.Contains("script fault"));
    }

    [Fact]
    public void Pause_all_and_play_all_reach_every_tween()
    {
        float a = 0f, b = 0f;
        TweenFactory.To(() => a, v => a = v, 1f, 1f);
        TweenFactory.To(() => b, v => b = v, 1f, 1f);
        Assert.Equal(2, TweenRunner.PauseAll());
        Engine.Step(0.5f);
        // Both values can only rise from 0, so a sum of 0 shows that neither moved while paused.
        Assert.Equal(0f, a + b);
        Assert.Equal(2, TweenRunner.PlayAll());
        Engine.Step(0.5f);
        Assert.True(a > 0f && b > 0f);
    }
}
