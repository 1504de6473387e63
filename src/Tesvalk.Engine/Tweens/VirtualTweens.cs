namespace Tesvalk.Engine.Tweens;

/// <summary>
/// Tweens of no object: values handed to a callback every step, calls after a delay, and the eased
/// value of a curve at a time without any tween.
/// </summary>
public static class VirtualTweens
{
    /// <summary>Calls <paramref name="onVirtualUpdate"/> with the eased value every step from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Tweener<float> Float(float from, float to, float duration, Action<float> onVirtualUpdate)
    {
        ArgumentNullException.ThrowIfNull(onVirtualUpdate, nameof(onVirtualUpdate));
        CheckDuration(duration, "VirtualTweens.Float");
        return TweenFactory.VirtualFloat(from, to, duration, onVirtualUpdate);
    }

    public static Tweener<Vector2> Vector2(Vector2 from, Vector2 to, float duration, Action<Vector2> onVirtualUpdate)
    {
        ArgumentNullException.ThrowIfNull(onVirtualUpdate, nameof(onVirtualUpdate));
        CheckDuration(duration, "VirtualTweens.Vector2");
        Vector2 value = from;
        return TweenFactory.To(() => value, v => { value = v; onVirtualUpdate(v); }, to, duration);
    }

    public static Vector3Tweener Vector3(Vector3 from, Vector3 to, float duration, Action<Vector3> onVirtualUpdate)
    {
        ArgumentNullException.ThrowIfNull(onVirtualUpdate, nameof(onVirtualUpdate));
        CheckDuration(duration, "VirtualTweens.Vector3");
        Vector3 value = from;
        return TweenFactory.To(() => value, v => { value = v; onVirtualUpdate(v); }, to, duration);
    }

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="delay"/> seconds, by default of unscaled time (it fires while the game is paused).</summary>
    public static Sequence DelayedCall(float delay, TweenCallback callback, bool ignoreTimeScale = true)
    {
        ArgumentNullException.ThrowIfNull(callback, nameof(callback));
        if (float.IsNaN(delay) || delay < 0f || float.IsInfinity(delay))
            throw new ArgumentOutOfRangeException(nameof(delay), delay, "DelayedCall: the delay must be zero or more seconds.");
        return TweenFactory.DelayedCall(delay, new Action(callback), ignoreTimeScale);
    }

    /// <summary>The value between <paramref name="from"/> and <paramref name="to"/> at <paramref name="lifetimePercentage"/> (0 to 1) along <paramref name="ease"/>.</summary>
    public static float EasedValue(float from, float to, float lifetimePercentage, Ease ease) =>
        from + (to - from) * Evaluate(ease, lifetimePercentage);

    public static float EasedValue(float from, float to, float lifetimePercentage, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve, nameof(curve));
        return from + (to - from) * curve.Evaluate(Fraction(lifetimePercentage));
    }

    public static Vector3 EasedValue(Vector3 from, Vector3 to, float lifetimePercentage, Ease ease) =>
        from + (to - from) * Evaluate(ease, lifetimePercentage);

    private static float Evaluate(Ease ease, float lifetimePercentage)
    {
        if (!Enum.IsDefined(ease)) throw new ArgumentOutOfRangeException(nameof(ease), (int)ease, $"EasedValue: unknown ease value {(int)ease}.");
        return EaseFunctions.Evaluate(ease == Ease.Unset ? TweenFactory.DefaultEase : ease, Fraction(lifetimePercentage));
    }

    private static float Fraction(float lifetimePercentage)
    {
        if (float.IsNaN(lifetimePercentage)) throw new ArgumentOutOfRangeException(nameof(lifetimePercentage), lifetimePercentage, "EasedValue: the time must be a number from 0 to 1.");
        return GameMath.Clamp01(lifetimePercentage);
    }

    internal static void CheckDuration(float duration, string member)
    {
        if (float.IsNaN(duration) || duration < 0f || float.IsInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, $"{member}: the duration must be zero or more seconds.");
    }
}
