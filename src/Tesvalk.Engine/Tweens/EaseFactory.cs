namespace Tesvalk.Engine.Tweens;

/// <summary>Eases made from other things than the built-in curves; give them to SetEase.</summary>
public static class EaseFactory
{
    /// <summary>
    /// Holds each value for 1/<paramref name="motionFps"/> seconds, as drawn animation does, following
    /// <paramref name="ease"/> (the default ease when unset) at those instants.
    /// </summary>
    public static EaseFunction StopMotion(int motionFps, Ease ease = Ease.Unset)
    {
        CheckFps(motionFps);
        if (!Enum.IsDefined(ease)) throw new ArgumentOutOfRangeException(nameof(ease), (int)ease, $"StopMotion: unknown ease value {(int)ease}.");
        if (ease == Ease.Unset) ease = TweenFactory.DefaultEase;
        float frame = 1f / motionFps;
        return (time, duration) => EaseFunctions.Evaluate(ease, Fraction(Snap(time, frame, duration), duration));
    }

    /// <summary>Stop motion over a custom ease.</summary>
    public static EaseFunction StopMotion(int motionFps, EaseFunction ease)
    {
        CheckFps(motionFps);
        ArgumentNullException.ThrowIfNull(ease);
        float frame = 1f / motionFps;
        return (time, duration) => ease(Snap(time, frame, duration), duration);
    }

    /// <summary>Stop motion over an animation curve read from time 0 to 1.</summary>
    public static EaseFunction StopMotion(int motionFps, AnimationCurve curve) => StopMotion(motionFps, FromCurve(curve));

    /// <summary>
    /// An ease that follows <paramref name="curve"/>: its time 0 to 1 is the loop from start to end,
    /// its value the eased fraction (values above 1 overshoot).
    /// </summary>
    public static EaseFunction FromCurve(AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (curve.length == 0) throw new ArgumentException("FromCurve: the animation curve has no keys.", nameof(curve));
        return (time, duration) => curve.Evaluate(Fraction(time, duration));
    }

    private static void CheckFps(int motionFps)
    {
        if (motionFps < 1 || motionFps > 1000) throw new ArgumentOutOfRangeException(nameof(motionFps), motionFps, "StopMotion: the motion rate must be 1 to 1000 frames per second.");
    }

    // The last instant stays the end, so a stop-motion tween still finishes on its end value.
    private static float Snap(float time, float frame, float duration) =>
        time >= duration ? duration : MathF.Floor(time / frame + 1e-4f) * frame;

    private static float Fraction(float time, float duration) => duration > 0f ? GameMath.Clamp01(time / duration) : 1f;
}
