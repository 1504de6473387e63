/*
 * Pins down how single tweens behave over time: delay, loops, eases, completion, kill, pause,
 * blending and failure. A test usually starts a tween with TweenFactory.To, whose getter and
 * setter work on a local variable, then moves time on with Step and reads that variable. Steps
 * such as 0.25 and 0.5 are exact in binary, so many results are compared without a tolerance. The
 * tweens of a test share the static TweenRunner, which finds them by id or target, counts them and
 * reports their failures.
 */
using Tesvalk.Engine.Tests.Math;
using Tesvalk.Engine.Tweens;

namespace Tesvalk.Engine.Tests.Tweens;

public class TweenerTests : TweenFixture
{
    /// <summary>
    /// A bare engine object to use as a tween target, with no scene or component behind it.
    /// </summary>
    private sealed class Probe : EngineObject { }

    [Fact]
    public void Delay_holds_the_value_and_start_is_read_when_the_delay_ends()
    {
        float value = 2f;
        TweenFactory.To(() => value, v => value = v, 10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        Step(0.25f);
        Assert.Equal(2f, value);
        value = 6f;                 // changed during the delay: becomes the start value
        Step(0.25f);
        Assert.Equal(6f, value);
        // The delay ended exactly on the last step with no time left over, so the tween now covers
        // the 4 units from 6 to 10 in quarters. The extra entry checks that the value stays at the
        // end.
        var expected = new[] { 7f, 8f, 9f, 10f, 10f };
        foreach (float e in expected)
        {
            Step(0.25f);
            Assert.Equal(e, value);
        }
    }

    [Fact]
    public void Leftover_of_the_delay_counts_toward_the_tween()
    {
        float value = 0f;
        TweenFactory.To(() => value, v => value = v, 1f, 1f).SetDelay(0.25f).SetEase(Ease.Linear);
        Step(0.5f);
        // The 0.5 s step spends 0.25 s on the delay, and the other 0.25 s must move the value in
        // the same step.
        Assert.Equal(0.25f, value);
    }

    /// <summary>
    /// The rows differ at the loop borders. On the step that ends a loop, Restart already shows the
    /// next loop's start, 0, and shows 1 only after the last; Yoyo shows 1 and turns back;
    /// Incremental goes on from 1 to 2 to 3. The thirteenth entry lies past the end and must repeat
    /// the final value.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, new[] { 0.25f, 0.5f, 0.75f, 0f, 0.25f, 0.5f, 0.75f, 0f, 0.25f, 0.5f, 0.75f, 1f, 1f })]
    [InlineData(LoopType.Yoyo, new[] { 0.25f, 0.5f, 0.75f, 1f, 0.75f, 0.5f, 0.25f, 0f, 0.25f, 0.5f, 0.75f, 1f, 1f })]
    [InlineData(LoopType.Incremental, new[] { 0.25f, 0.5f, 0.75f, 1f, 1.25f, 1.5f, 1.75f, 2f, 2.25f, 2.5f, 2.75f, 3f, 3f })]
    public void Three_loops_play_by_loop_type(LoopType loopType, float[] expected)
    {
        float value = 0f;
        int steps = 0, completions = 0;
        TweenFactory.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(3, loopType)
            .OnStepComplete(() => steps++).OnComplete(() => completions++);
        var actual = new float[expected.Length];
        for (int i = 0; i < expected.Length; i++) { Step(0.25f); actual[i] = value; }
        Assert.Equal(expected, actual);
        // The end of the last loop counts as a step too, so three loops give three step callbacks
        // beside the one completion.
        Assert.Equal(3, steps);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Even_yoyo_loops_end_at_the_start_value()
    {
        float value = 5f;
        TweenFactory.To(() => value, v => value = v, 9f, 1f).SetLoops(2, LoopType.Yoyo);
        // One step jumps past both loops; the surplus second is dropped and the value rests where
        // the second loop ends.
        Step(3f);
        Assert.Equal(5f, value);
    }

    [Fact]
    public void Yoyo_plays_the_ease_backwards()
    {
        float value = 0f;
        TweenFactory.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        Step(1.25f);
        // At 1.25 s the way back is a quarter done, so the ease is read at 0.75, giving 0.5625.
        // Easing the return afresh from 1 to 0 would give 0.9375 instead.
        MathAssert.Near(EaseFunctions.Evaluate(Ease.InQuad, 0.75f), value, 1e-6f);
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        float value = 0f;
        int loops = 0;
        bool completed = false;
        var tween = TweenFactory.To(() => value, v => value = v, 1f, 0.5f).SetLoops(-1).OnStepComplete(() => loops++).OnComplete(() => completed = true);
        // 400 steps of 0.25 s make 100 s, which is 200 loops of 0.5 s.
        Step(0.25f, 400);
        Assert.True(tween.IsPlaying);
        Assert.False(completed);
        Assert.Equal(200, loops);
    }

    /// <summary>
    /// The expected values are 10 times the eased fraction: InQuad at 0.5 is 0.25, InCubic at 0.25
    /// is 0.015625. OutBack overshoots, so its value lies beyond the end value of 10 and must not
    /// be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.5f, 2.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 7.5f)]
    [InlineData(Ease.OutBack, 0.5f, 10.876975f)]
    [InlineData(Ease.InCubic, 0.25f, 0.15625f)]
    public void Eased_value_after_fixed_steps(Ease ease, float time, float expected)
    {
        float value = 0f;
        TweenFactory.To(() => value, v => value = v, 10f, 1f).SetEase(ease);
        // Both times are whole multiples of 0.125, so the cast loses nothing: 0.5 gives 4 steps
        // and 0.25 gives 2.
        int frames = (int)(time / 0.125f);
        Step(0.125f, frames);
        MathAssert.Near(expected, value, 1e-4f);
    }

    [Fact]
    public void Completion_fires_exactly_once_then_the_tween_is_killed()
    {
        float value = 0f;
        int completed = 0, killed = 0;
        var tween = TweenFactory.To(() => value, v => value = v, 1f, 0.5f).OnComplete(() => completed++).OnKill(() => killed++);
        Step(0.25f, 10);
        // The tween ended on the second step. Kill with completion and Complete on a dead tween
        // must both leave the counters alone.
        tween.Kill(complete: true);
        tween.Complete();
        Step(0.25f, 2);
        Assert.Equal(1, completed);
        Assert.Equal(1, killed);
        Assert.False(tween.IsActive);
        Assert.Equal(0, TweenRunner.ActiveCount);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_end_and_fires_completion_once()
    {
        float value = 0f;
        int completed = 0;
        var tween = TweenFactory.To(() => value, v => value = v, 8f, 4f).SetDelay(1f).SetLoops(2, LoopType.Incremental).OnComplete(() => completed++);
        Step(0.5f);
        tween.Kill(complete: true);
        // The kill comes during the delay, before the value has moved. Jumping to the end must
        // still count both incremental loops: 0 + 2 × 8 = 16.
        Assert.Equal(16f, value);
        Assert.Equal(1, completed);
        Step(1f, 5);
        Assert.Equal(16f, value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Kill_without_complete_leaves_value_and_skips_completion()
    {
        float value = 0f;
        bool completed = false;
        var tween = TweenFactory.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        Step(0.5f);
        tween.Kill();
        Step(1f);
        // The kill leaves the value where the half-way step put it, and the later step no longer
        // reaches the tween.
        Assert.Equal(0.5f, value);
        Assert.False(completed);
    }

    [Fact]
    public void Kill_by_id_or_target_stops_only_the_matching_tweens()
    {
        var target = new Probe();
        float a = 0f, b = 0f, c = 0f;
        TweenFactory.To(() => a, v => a = v, 1f, 1f).SetTarget(target);
        TweenFactory.To(() => b, v => b = v, 1f, 1f).SetId("panel");
        TweenFactory.To(() => c, v => c = v, 1f, 1f).SetId(7);
        // Kill returns how many tweens matched, with a target, a string or a number as the key,
        // and 0 when nothing matches.
        Assert.Equal(1, TweenRunner.Kill(target));
        Assert.Equal(1, TweenRunner.Kill("panel", complete: true));
        Assert.Equal(0, TweenRunner.Kill("none"));
        Step(0.5f);
        Assert.Equal(0f, a);
        // This tween was killed with completion before any step, so it stands at its end value,
        // while the plain kill above left its value at 0.
        Assert.Equal(1f, b);
        Assert.True(c > 0f);
        Assert.True(TweenRunner.IsTweening(7));
    }

    [Fact]
    public void Destroyed_engine_object_target_kills_its_tween()
    {
        var target = new Probe();
        float value = 0f;
        var tween = TweenFactory.To(() => value, v => value = v, 1f, 1f).SetTarget(target);
        Step(0.25f);
        float before = value;
        // Setting the flag by hand stands for the object's destruction; the next step must check
        // it before writing, or the value would move once more.
        target.IsDestroyed = true;
        Step(0.25f);
        Assert.False(tween.IsActive);
        Assert.Equal(before, value);
    }

    [Fact]
    public void Paused_tween_holds_until_played()
    {
        float value = 0f;
        var tween = TweenFactory.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);
        Step(0.25f);
        tween.Pause();
        // These four steps make a full second, enough to finish the tween if the pause did not
        // hold.
        Step(0.25f, 4);
        Assert.Equal(0.25f, value);
        Assert.False(tween.IsPlaying);
        tween.Play();
        Step(0.25f);
        Assert.Equal(0.5f, value);
    }

    [Fact]
    public void Ignoring_time_scale_uses_unscaled_delta()
    {
        float scaled = 0f, unscaled = 0f;
        TweenFactory.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        TweenFactory.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        // The first argument is the scaled delta and the second the unscaled one, so this is a
        // frame with game time stopped.
        TweenRunner.Update(0f, 0.5f);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled);
    }

    [Fact]
    public void Several_blendable_colour_tweens_add_their_changes()
    {
        Color color = new(0f, 0f, 0f, 1f);
        // Each blendable tween adds its own change, target minus start: here +1 red, and below +1
        // blue with -0.5 alpha. Half-way that makes 0.5 red, 0.5 blue and an alpha of 1 - 0.25 =
        // 0.75.
        TweenFactory.ToBlendable(() => color, c => color = c, new Color(1f, 0f, 0f, 1f), 1f).SetEase(Ease.Linear);
        TweenFactory.ToBlendable(() => color, c => color = c, new Color(0f, 0f, 1f, 0.5f), 1f).SetEase(Ease.Linear);
        Step(0.5f);
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 0.75f), color);
        Step(0.5f);
        Assert.Equal(new Color(1f, 0f, 1f, 0.5f), color);
    }

    [Fact]
    public void Plain_colour_tweens_on_one_colour_overwrite_each_other()
    {
        Color color = new(0f, 0f, 0f, 1f);
        TweenFactory.To(() => color, c => color = c, new Color(1f, 0f, 0f, 1f), 1f);
        TweenFactory.To(() => color, c => color = c, new Color(0f, 0f, 1f, 1f), 1f);
        Step(1f);
        // Both tweens write the whole colour in the same step, and the one created later writes
        // last, so no red is left.
        Assert.Equal(new Color(0f, 0f, 1f, 1f), color);
    }

    [Fact]
    public void Value_types_interpolate_per_kind()
    {
        int count = 0;
        Vector3 position = Vector3.zero;
        Quaternion rotation = Quaternion.identity;
        TweenFactory.To(() => count, v => count = v, 10, 1f).SetEase(Ease.Linear);
        TweenFactory.To(() => position, v => position = v, new Vector3(2f, -4f, 8f), 1f).SetEase(Ease.Linear);
        TweenFactory.To(() => rotation, v => rotation = v, Quaternion.Euler(0f, 90f, 0f), 1f).SetEase(Ease.Linear);
        Step(0.25f);
        Assert.Equal(2, count);                                   // 2.5 rounds to even
        Assert.Equal(new Vector3(0.5f, -1f, 2f), position);
        MathAssert.SameRotation(Quaternion.Euler(0f, 22.5f, 0f), rotation);
    }

    [Fact]
    public void Relative_and_from_tweens()
    {
        float a = 3f, b = 3f;
        TweenFactory.To(() => a, v => a = v, 2f, 1f).SetRelative();
        TweenFactory.To(() => b, v => b = v, 10f, 1f).SetEase(Ease.Linear).From();
        // From swaps the ends and writes the new start at once, before any step: the value jumps
        // to 10 and then runs back to 3, passing 6.5 half-way.
        Assert.Equal(10f, b);
        Step(0.5f);
        Assert.Equal(6.5f, b);
        Step(0.5f);
        // A relative end value is added to the start, so 3 becomes 5 rather than going to 2.
        Assert.Equal(5f, a);
        Assert.Equal(3f, b);
    }

    [Fact]
    public void Virtual_float_reports_values_without_a_target()
    {
        var seen = new List<float>();
        TweenFactory.VirtualFloat(10f, 20f, 1f, seen.Add).SetEase(Ease.Linear);
        Step(0.5f, 3);
        // Three steps give two values, since the tween ends on the second. The starting 10 is not
        // reported by itself.
        Assert.Equal(new[] { 15f, 20f }, seen);
    }

    [Fact]
    public void Failing_callback_kills_only_its_tween_and_is_reported()
    {
        var failures = new List<Exception>();
        TweenRunner.ExceptionHandler = failures.Add;
        float good = 0f, bad = 0f;
        var failing = TweenFactory.To(() => bad, v => bad = v, 1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        var healthy = TweenFactory.To(() => good, v => good = v, 1f, 1f).SetEase(Ease.Linear);
        Step(0.25f, 2);
        // Two steps but one failure: the throw in the first kills that tween, while the healthy
        // one gets both steps and reaches 0.5.
        Assert.Equal("boom", Assert.Single(failures).Message);
        Assert.False(failing.IsActive);
        Assert.Equal(0.5f, good);
        Assert.True(healthy.IsActive);
    }

    [Fact]
    public void Tween_created_during_an_update_starts_next_frame()
    {
        float inner = 0f;
        TweenFactory.VirtualFloat(0f, 1f, 0.25f, _ => { }).OnComplete(() =>
            TweenFactory.To(() => inner, v => inner = v, 1f, 1f).SetEase(Ease.Linear));
        Step(0.25f);
        // The outer tween completes inside this step and creates the inner one there; the step's
        // 0.25 s must not be spent on the newcomer as well.
        Assert.Equal(0f, inner);
        Step(0.25f);
        Assert.Equal(0.25f, inner);
    }

    [Fact]
    public void Zero_duration_tween_completes_on_its_first_step()
    {
        float value = 0f;
        int completed = 0;
        TweenFactory.To(() => value, v => value = v, 4f, 0f).OnComplete(() => completed++);
        // A step of no time at all is enough, so the end value and the completion must not wait
        // for a positive delta.
        Step(0f);
        Assert.Equal(4f, value);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// Zero and -2 lie on either side of -1, the one value below 1 that is accepted.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void Invalid_loop_counts_are_rejected(int loops)
    {
        var tween = TweenFactory.VirtualFloat(0f, 1f, 1f, _ => { });
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetLoops(loops));
        // An ArgumentOutOfRangeException can append the parameter name to its message, so just the
        // beginning is compared.
        Assert.StartsWith("Loops must be -1 (endless) or at least 1.", e.Message);
    }

    [Fact]
    public void Restart_rewinds_values_and_allows_completion_again()
    {
        float value = 0f;
        int completed = 0;
        // Without SetAutoKill(false) the tween would be killed on completion and there would be
        // nothing left to restart.
        var tween = TweenFactory.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetAutoKill(false).OnComplete(() => completed++);
        Step(1f);
        Assert.True(tween.IsActive && tween.IsComplete);
        tween.Restart();
        // Restart puts the value back at once, without waiting for a step.
        Assert.Equal(0f, value);
        Step(0.5f);
        Assert.Equal(0.5f, value);
        Step(0.5f);
        Assert.Equal(2, completed);
    }
}
