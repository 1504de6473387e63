namespace Tesvalk.Engine.Tweens;

/// <summary>
/// What can be done to a playing tween: play, pause, jump, kill, and waits for a routine. Calls on
/// a killed tween do nothing (Play warns), so a script holding an old tween cannot fail with it.
/// State reads are the tween's own properties (IsActive, IsPlaying, IsComplete, Duration, Elapsed,
/// CompletedLoops).
/// </summary>
public static class TweenOperations
{
    public static T Play<T>(this T tween) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.Play();
        return tween;
    }

    public static T Pause<T>(this T tween) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.Pause();
        return tween;
    }

    public static void TogglePause(this Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.TogglePause();
    }

    /// <summary>Plays toward the end (after a flip or a backwards play).</summary>
    public static void PlayForward(this Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.SetBackwards(false);
        tween.Play();
    }

    /// <summary>Plays toward the start; arriving there it pauses.</summary>
    public static void PlayBackwards(this Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.SetBackwards(true);
        tween.Play();
    }

    /// <summary>Turns the direction of play round.</summary>
    public static void Flip(this Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.SetBackwards(!tween.IsBackwards);
    }

    /// <summary>Back to the start (values included) and playing again; the completion callback may fire again.</summary>
    public static void Restart(this Tween tween, bool includeDelay = true)
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.Restart(includeDelay);
    }

    /// <summary>Back to the start (values included) and paused there.</summary>
    public static void Rewind(this Tween tween, bool includeDelay = true)
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.RewindToStart(includeDelay);
    }

    /// <summary>Jumps to the end and fires completion; then killed unless auto-kill is off.</summary>
    public static void Complete(this Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.Complete();
    }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end and fires completion.</summary>
    public static void Kill(this Tween tween, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.Kill(complete);
    }

    /// <summary>
    /// Jumps to <paramref name="to"/> seconds after the delay (over all loops), as if played there,
    /// and then plays (<paramref name="andPlay"/>) or stays paused.
    /// </summary>
    public static void Goto(this Tween tween, float to, bool andPlay = false)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (float.IsNaN(to)) throw new ArgumentOutOfRangeException(nameof(to), to, "Goto: the position must be a number of seconds.");
        tween.Goto(to, andPlay);
    }

    /// <summary>How far the tween is, from 0 to 1: through all its loops, or through the current loop only.</summary>
    public static float ElapsedPercentage(this Tween tween, bool includeLoops = true)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Duration <= 0f) return tween.IsComplete ? 1f : 0f;
        if (includeLoops)
        {
            if (tween.Loops < 0) return GameMath.Clamp01(tween.Elapsed % tween.Duration / tween.Duration);
            return GameMath.Clamp01(tween.Elapsed / (tween.Duration * tween.Loops));
        }
        if (tween.IsComplete) return 1f;
        return GameMath.Clamp01(tween.Elapsed % tween.Duration / tween.Duration);
    }

    /// <summary>A wait for a routine (or a script's coroutine) that ends when the tween completes or is killed.</summary>
    public static CustomYieldInstruction WaitForCompletion(this Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        return new TweenWait(tween, static t => t.IsActive && !t.IsComplete);
    }

    /// <summary>A wait that ends when the tween is killed (completion alone does not end it when auto-kill is off).</summary>
    public static CustomYieldInstruction WaitForKill(this Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        return new TweenWait(tween, static t => t.IsActive);
    }

    /// <summary>A wait that ends when the tween has played at least <paramref name="loops"/> loops, or is killed.</summary>
    public static CustomYieldInstruction WaitForElapsedLoops(this Tween tween, int loops)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (loops < 1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "WaitForElapsedLoops: the loop count must be 1 or more.");
        return new TweenWait(tween, t => t.IsActive && t.CompletedLoops < loops);
    }

    /// <summary>A wait that ends when the tween has started (its delay is over), or is killed.</summary>
    public static CustomYieldInstruction WaitForStart(this Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        return new TweenWait(tween, static t => t.IsActive && !t.IsInitialized);
    }

    private sealed class TweenWait(Tween tween, Func<Tween, bool> waiting) : CustomYieldInstruction
    {
        public override bool keepWaiting => waiting(tween);
    }
}
