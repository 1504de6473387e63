/*
 * Checks how a Sequence places tweens, intervals and callbacks on one timeline and plays them
 * forward, backwards, in loops and through large steps. Tests build a sequence, advance the
 * process-wide runner with the fixture's Step, and compare values and logged callbacks. Later
 * tests cover ownership and ending: nested tweens leave the runner, killing can complete the
 * steps, and killed tweens release their callbacks.
 */
using Tesvalk.Engine.Tweens;

namespace Tesvalk.Engine.Tests.Tweens;

public class SequenceTests : TweenFixture
{
    /// <summary>
    /// Sets the ease explicitly, so expected values are plain fractions of the time and do not
    /// depend on the default ease.
    /// </summary>
    private static Tweener<float> Linear(Func<float> get, Action<float> set, float end, float duration) =>
        TweenFactory.To(() => get(), v => set(v), end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// On the timeline a runs from 0 to 1 with b beside it until 0.5, the interval lasts until 1.5,
    /// and c runs from 1.5 to 2.5. The callback inserted at 0.75 is added last but still runs in
    /// time order, and it does not lengthen the sequence.
    /// </summary>
    [Fact]
    public void Append_join_insert_interval_and_callbacks_run_in_time_order()
    {
        var log = new List<string>();
        float a = 0f, b = 0f, c = 0f;
        var seq = TweenFactory.Sequence()
            .AppendCallback(() => log.Add("begin"))
            .Append(Linear(() => a, v => a = v, 1f, 1f).OnStart(() => log.Add("a start")).OnComplete(() => log.Add("a done")))
            .Join(Linear(() => b, v => b = v, 2f, 0.5f).OnComplete(() => log.Add("b done")))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("after interval"))
            .Append(Linear(() => c, v => c = v, 1f, 1f).OnStart(() => log.Add("c start")))
            .InsertCallback(0.75f, () => log.Add("at 0.75"));
        Assert.Equal(2.5f, seq.Duration);
        seq.OnComplete(() => log.Add("sequence done"));

        Step(0.25f, 2);
        Assert.Equal((0.5f, 2f, 0f), (a, b, c));
        Step(0.25f, 4);
        Assert.Equal((1f, 2f, 0f), (a, b, c));
        Step(0.25f, 4);
        Assert.Equal(1f, c);
        Assert.Equal(new[] { "begin", "a start", "b done", "at 0.75", "a done", "after interval", "c start", "sequence done" }, log);
    }

    /// <summary>
    /// One step of 5 s passes the whole 2 s timeline. The children still have to finish in order,
    /// or x could end on 10 instead of 4.
    /// </summary>
    [Fact]
    public void A_big_step_leaves_the_later_of_two_tweens_on_one_value()
    {
        float x = 0f;
        var order = new List<string>();
        TweenFactory.Sequence()
            .Append(Linear(() => x, v => x = v, 10f, 1f).OnComplete(() => order.Add("up")))
            .AppendCallback(() => order.Add("middle"))
            .Append(Linear(() => x, v => x = v, 4f, 1f).OnComplete(() => order.Add("down")));
        Step(5f);
        Assert.Equal(4f, x);
        Assert.Equal(new[] { "up", "middle", "down" }, order);
    }

    /// <summary>
    /// After 1.5 s the second tween is halfway from 10 to 0. Had it read its start when it was
    /// built, x would have been 0 and would stay there.
    /// </summary>
    [Fact]
    public void Later_tween_reads_its_start_when_reached()
    {
        float x = 0f;
        TweenFactory.Sequence()
            .Append(Linear(() => x, v => x = v, 10f, 1f))
            .Append(Linear(() => x, v => x = v, 0f, 1f));
        Step(0.5f, 3);
        Assert.Equal(5f, x);
    }

    /// <summary>
    /// The short tween ends at 1.5 s. At 3 s the long one is at 10 * 3 / 4 = 7.5, which holds only
    /// if the finished tween no longer writes its 100.
    /// </summary>
    [Fact]
    public void Long_early_tween_is_not_overwritten_by_a_finished_later_one()
    {
        float x = 0f;
        TweenFactory.Sequence()
            .Insert(0f, Linear(() => x, v => x = v, 10f, 4f))
            .Insert(1f, Linear(() => x, v => x = v, 100f, 0.5f));
        Step(0.5f, 6);
        Assert.Equal(7.5f, x);
    }

    [Fact]
    public void Yoyo_sequence_plays_back_to_the_start_and_restart_replays_callbacks()
    {
        float x = 0f, y = 0f;
        TweenFactory.Sequence()
            .Append(Linear(() => x, v => x = v, 1f, 1f))
            .Append(Linear(() => y, v => y = v, 1f, 1f))
            .SetLoops(2, LoopType.Yoyo);
        // 2.5 s is 0.5 s into the way back: y, the last to go up, is first to come down, while x
        // still holds 1. At 4 s both are back at their starts.
        Step(0.5f, 5);
        Assert.Equal((1f, 0.5f), (x, y));
        Step(0.5f, 3);
        Assert.Equal((0f, 0f), (x, y));

        int calls = 0;
        float z = 0f;
        TweenFactory.Sequence()
            .Append(Linear(() => z, v => z = v, 1f, 1f))
            .AppendCallback(() => calls++)
            .SetLoops(3);
        // 1.5 s is halfway through the second of three loops, so the callback has run once and z
        // has started again from 0.
        Step(0.25f, 6);
        Assert.Equal((1, 0.5f), (calls, z));
        Step(0.25f, 6);
        Assert.Equal((3, 1f), (calls, z));
    }

    /// <summary>
    /// The sequence drives its children, so three tweens count as one. The count falls to 0
    /// directly on Kill, without another update.
    /// </summary>
    [Fact]
    public void Nested_tweens_leave_the_runner()
    {
        var seq = TweenFactory.Sequence()
            .Append(TweenFactory.VirtualFloat(0f, 1f, 1f, _ => { }))
            .Append(TweenFactory.VirtualFloat(0f, 1f, 1f, _ => { }));
        Assert.Equal(1, TweenRunner.ActiveCount);
        seq.Kill();
        Assert.Equal(0, TweenRunner.ActiveCount);
    }

    [Fact]
    public void Delayed_call_runs_once_after_its_delay()
    {
        int calls = 0;
        TweenFactory.DelayedCall(0.5f, () => calls++);
        Step(0.25f);
        Assert.Equal(0, calls);
        // The first of these steps reaches the 0.5 s delay; the other three would expose a
        // repeated call.
        Step(0.25f, 4);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// An endless tween has no end after which a next step could be placed. The second error needs
    /// the Step before it, because a sequence accepts tweens until it has started.
    /// </summary>
    [Fact]
    public void Building_errors_are_clear()
    {
        var seq = TweenFactory.Sequence().AppendInterval(1f);
        var endless = TweenFactory.VirtualFloat(0f, 1f, 1f, _ => { }).SetLoops(-1);
        Assert.Equal("A tween with endless loops cannot be nested in a sequence. (Parameter 'tween')",
            Assert.Throws<ArgumentException>(() => seq.Append(endless)).Message);
        Step(0.1f);
        Assert.Equal("Cannot append a tween: the tween has already started.",
            Assert.Throws<InvalidOperationException>(() => seq.Append(TweenFactory.VirtualFloat(0f, 1f, 1f, _ => { }))).Message);
    }

    /// <summary>
    /// Killed at 0.5 s, before the callback and the second tween are reached; completing must still
    /// run both. The extra steps afterwards show that nothing runs twice.
    /// </summary>
    [Fact]
    public void Killing_with_completion_finishes_every_step_once()
    {
        float x = 0f, y = 0f;
        int calls = 0, completed = 0;
        var seq = TweenFactory.Sequence()
            .Append(Linear(() => x, v => x = v, 1f, 1f))
            .AppendCallback(() => calls++)
            .Append(Linear(() => y, v => y = v, 3f, 1f))
            .OnComplete(() => completed++);
        Step(0.5f);
        seq.Kill(complete: true);
        Step(1f, 3);
        Assert.Equal((1f, 3f, 1, 1), (x, y, calls, completed));
    }

    /// <summary>
    /// Its methods are passed as delegates, so a tween that keeps a callback also keeps the
    /// listener reachable.
    /// </summary>
    private sealed class Listener
    {
        public float Value;
        public void Call() => Value++;
        public void Set(float v) => Value = v;
    }

    /// <summary>Builds tweens whose every callback reaches one listener, kills them one by one, and forgets the listener.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static (WeakReference, Tween[]) KilledTweensCallingOneListener()
    {
        var listener = new Listener();
        Tween[] tweens =
        [
            TweenFactory.DelayedCall(5f, listener.Call).OnKill(listener.Call),
            TweenFactory.VirtualFloat(0f, 1f, 5f, listener.Set).OnComplete(listener.Call),
            TweenFactory.Sequence()
                .Append(TweenFactory.To(() => listener.Value, listener.Set, 1f, 1f).OnUpdate(listener.Call))
                .AppendCallback(listener.Call),
        ];
        // Lets the tweens start first, so what they keep while running also has to be released.
        Step(0.1f);
        foreach (Tween t in tweens) t.Kill();
        return (new WeakReference(listener), tweens);
    }

    [Fact]
    public void Killed_tweens_let_go_of_their_callbacks()
    {
        // The runner lists a killed tween until its next update and a script may hold it longer; a
        // script's callbacks held that way kept its Lua environment from being reset.
        var (listener, tweens) = KilledTweensCallingOneListener();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(listener.IsAlive);
        // Keeps the tweens reachable up to here. Otherwise the listener might be collected
        // together with them, and the test would pass even if they still held it.
        GC.KeepAlive(tweens);
    }

    /// <summary>
    /// The error from first's callback reaches the caller of Kill, yet the sequence and both
    /// children must be inactive by then; second comes after the failing child, so stopping at the
    /// error would leave it active.
    /// </summary>
    [Fact]
    public void A_failing_kill_callback_still_kills_the_other_children_and_a_killed_sequence_takes_no_more()
    {
        var first = TweenFactory.VirtualFloat(0f, 1f, 1f, _ => { }).OnKill(() => throw new InvalidOperationException("script error"));
        var second = TweenFactory.VirtualFloat(0f, 1f, 1f, _ => { });
        var seq = TweenFactory.Sequence().Append(first).Append(second);
        Assert.Equal("script error", Assert.Throws<InvalidOperationException>(() => seq.Kill()).Message);
        Assert.Equal((false, false, false), (seq.IsActive, first.IsActive, second.IsActive));
        Assert.Equal("Cannot append a tween: the sequence has been killed.",
            Assert.Throws<InvalidOperationException>(() => seq.Append(TweenFactory.VirtualFloat(0f, 1f, 1f, _ => { }))).Message);
    }
}
