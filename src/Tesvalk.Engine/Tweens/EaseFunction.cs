namespace Tesvalk.Engine.Tweens;

/// <summary>
/// A custom ease: the eased fraction (0 at the start, 1 at the end; may leave [0, 1] to overshoot)
/// at <paramref name="time"/> seconds into a loop of <paramref name="duration"/> seconds.
/// </summary>
public delegate float EaseFunction(float time, float duration);
