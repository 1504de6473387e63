/*
 * Checks the controls of a tween that already exists: jumping, reversing, rewinding, waiting, and
 * changing its values or settings. Most tests use Linear to move m_Value from its current value to
 * 10 in one second, so the expected number is ten times the elapsed time. Time moves only through
 * the fixture's Step, and tests that use a tween after it completes switch off auto-kill first.
 */
using Tesvalk.Engine.Tweens;
using Xunit;

namespace Tesvalk.Engine.Tests.Tweens;

public class TweenOperationsTests : TweenFixture
{
    private float m_Value;

    private Tweener<float> Linear(float end = 10f, float duration = 1f) =>
        TweenFactory.To(() => m_Value, v => m_Value = v, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// Two loops of 1 s make 2 s. At 1.5 s the tween is halfway back, so the value is 5; 1.5 / 2 =
    /// 0.75 of the whole has passed, but 0.5 of the current loop.
    /// </summary>
    [Fact]
    public void Goto_jumps_to_a_time_and_stays_paused_unless_told_to_play()
    {
        var tween = Linear().SetLoops(2, LoopType.Yoyo);
        tween.Goto(1.5f);
        Assert.Equal(5f, m_Value, 3);
        Assert.False(tween.IsPlaying);
        Assert.Equal(0.75f, tween.ElapsedPercentage(), 3);
        Assert.Equal(0.5f, tween.ElapsedPercentage(includeLoops: false), 3);
        tween.Goto(0.25f, andPlay: true);
        Assert.Equal(2.5f, m_Value, 3);
        Step(0.25f);
        Assert.Equal(5f, m_Value, 3);
    }

    [Fact]
    public void Play_backwards_runs_to_the_start_and_pauses_there()
    {
        var tween = Linear().SetAutoKill(false);
        Step(0.6f);
        tween.PlayBackwards();
        Step(0.2f);
        Assert.Equal(4f, m_Value, 3);
        // Only 0.4 s remain before the start, so this longer step shows that the value stops at 0.
        Step(1f);
        Assert.Equal(0f, m_Value, 3);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);
    }

    /// <summary>
    /// Going back 0.5 s from the end touches only the second tween. The next second crosses the
    /// callback, which runs again in this direction, and brings the first tween down to 5.
    /// </summary>
    [Fact]
    public void A_sequence_played_backwards_undoes_its_tweens_in_reverse_order()
    {
        float other = 0f;
        var log = new List<string>();
        var sequence = TweenFactory.Sequence()
            .Append(Linear(10f, 1f))
            .AppendCallback(() => log.Add("middle"))
            .Append(TweenFactory.To(() => other, v => other = v, 4f, 1f).SetEase(Ease.Linear))
            .SetAutoKill(false);
        Step(1f, 2);
        Assert.Equal((10f, 4f), (m_Value, other));
        sequence.PlayBackwards();
        Step(0.5f);
        Assert.Equal((10f, 2f), (m_Value, other));
        Step(1f);
        Assert.Equal((5f, 0f), (m_Value, other));
        Step(1f);
        Assert.Equal((0f, 0f), (m_Value, other));
        Assert.Equal(["middle", "middle"], log);
        Assert.False(sequence.IsPlaying);
    }

    [Fact]
    public void Flip_turns_a_completed_tween_round()
    {
        int completed = 0;
        var tween = Linear().SetAutoKill(false).OnComplete(() => completed++);
        Step(1f);
        Assert.True(tween.IsComplete);
        tween.Flip();
        // Completion stopped the tween, so Flip alone would not move it. The second Flip comes
        // while it is running and needs no Play. Reaching the end again counts as a second
        // completion.
        tween.Play();
        Step(0.5f);
        Assert.Equal(5f, m_Value, 3);
        tween.Flip();
        Step(0.5f);
        Assert.Equal(10f, m_Value, 3);
        Assert.Equal(2, completed);
    }

    /// <summary>
    /// The first step uses up the delay and the second brings the value to 5, so Rewind has
    /// something to undo. It also pauses the tween, which is why the 1 s step changes nothing.
    /// </summary>
    [Fact]
    public void Rewind_puts_the_start_value_back_and_waits()
    {
        var tween = Linear().SetDelay(0.5f);
        Step(0.5f);
        Step(0.5f);
        tween.Rewind();
        Assert.Equal(0f, m_Value, 3);
        Step(1f);
        Assert.Equal(0f, m_Value, 3);
        tween.Play();
        Step(0.5f); // the delay plays again
        Step(0.5f);
        Assert.Equal(5f, m_Value, 3);
    }

    /// <summary>
    /// The waits are taken before the first step and end one by one: start at 0.1 s, two loops at
    /// 2.1 s, completion at 3.1 s. With auto-kill off, the wait for the kill goes on until Kill is
    /// called.
    /// </summary>
    [Fact]
    public void Waits_end_with_completion_kill_and_loops()
    {
        var tween = Linear().SetLoops(3).SetAutoKill(false);
        var completion = tween.WaitForCompletion();
        var kill = tween.WaitForKill();
        var twoLoops = tween.WaitForElapsedLoops(2);
        var start = tween.WaitForStart();
        Assert.True(start.keepWaiting);
        Step(0.1f);
        Assert.False(start.keepWaiting);
        Step(2f);
        Assert.False(twoLoops.keepWaiting);
        Assert.True(completion.keepWaiting);
        Step(1f);
        Assert.False(completion.keepWaiting);
        Assert.True(kill.keepWaiting);
        tween.Kill();
        Assert.False(kill.keepWaiting);
    }

    /// <summary>
    /// The 4 is read as units per second, so 10 units take 10 / 4 = 2.5 s. Duration is checked
    /// after a step, once the start value and thus the distance is known.
    /// </summary>
    [Fact]
    public void A_speed_based_tween_takes_as_long_as_its_distance_needs()
    {
        var tween = TweenFactory.To(() => m_Value, v => m_Value = v, 10f, 4f).SetEase(Ease.Linear).SetSpeedBased();
        Step(1.25f);
        Assert.Equal(5f, m_Value, 3);
        Assert.Equal(2.5f, tween.Duration, 3);
    }

    /// <summary>
    /// Relative adds to the value found: 3 + 2 = 5. From with isRelative jumps to 5 + 2 = 7 at
    /// once, before a step, and then runs back to 5.
    /// </summary>
    [Fact]
    public void Relative_and_from_settings_read_the_value_found_at_start()
    {
        m_Value = 3f;
        Linear(2f).SetRelative();
        Step(1f);
        Assert.Equal(5f, m_Value, 3);
        Linear(2f).From(isRelative: true);
        Assert.Equal(7f, m_Value, 3);
        Step(1f);
        Assert.Equal(5f, m_Value, 3);
    }

    /// <summary>
    /// Snapping rounds x: 8 * 0.6 = 4.8 becomes 5. The y value set from outside between the steps
    /// survives because the tween writes only x.
    /// </summary>
    [Fact]
    public void An_axis_constrained_vector_tween_leaves_the_other_axes_to_others()
    {
        var position = new Vector3(0f, 1f, 2f);
        var tween = TweenFactory.To(() => position, p => position = p, new Vector3(8f, 9f, 9f), 1f).SetEase(Ease.Linear);
        tween.SetOptions(AxisConstraint.X, snapping: true);
        Step(0.3f);
        position.y = 42f;
        Step(0.3f);
        Assert.Equal(new Vector3(5f, 42f, 2f), position);
    }

    /// <summary>
    /// The elapsed time is kept: 0.5 s before the change and 0.5 s after make 1 s of the new 2 s,
    /// half of 20. Starting again from zero would give 5.
    /// </summary>
    [Fact]
    public void Changing_values_of_a_running_tween_continues_toward_the_new_end()
    {
        var position = Vector3.zero;
        var tween = TweenFactory.To(() => position, p => position = p, new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear);
        Step(0.5f);
        tween.ChangeValues(new Vector3(0f, 0f, 0f), new Vector3(0f, 20f, 0f), newDuration: 2f);
        Step(0.5f);
        Assert.Equal(new Vector3(0f, 10f, 0f), position);
    }
}
