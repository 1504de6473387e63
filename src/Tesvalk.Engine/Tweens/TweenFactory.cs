namespace Tesvalk.Engine.Tweens;

/// <summary>
/// Creates tweens. Every tween created here is registered with <see cref="TweenRunner"/> and plays
/// from the next <see cref="TweenRunner.Update"/>. Shortcuts on engine objects are one-line wrappers:
/// <c>TweenFactory.To(() => g.color.a, a => ..., end, d).SetTarget(g)</c>, so that killing by target works.
/// </summary>
public static class TweenFactory
{
    /// <summary>The ease of new tweeners.</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    public static Tweener<float> To(TweenGetter<float> getter, TweenSetter<float> setter, float endValue, float duration) =>
        Create(getter, setter, endValue, duration, FloatOps.Instance, false);

    public static Tweener<int> To(TweenGetter<int> getter, TweenSetter<int> setter, int endValue, float duration) =>
        Create(getter, setter, endValue, duration, IntOps.Instance, false);

    public static Tweener<Vector2> To(TweenGetter<Vector2> getter, TweenSetter<Vector2> setter, Vector2 endValue, float duration) =>
        Create(getter, setter, endValue, duration, Vector2Ops.Instance, false);

    public static Tweener<Vector3> To(TweenGetter<Vector3> getter, TweenSetter<Vector3> setter, Vector3 endValue, float duration) =>
        Create(getter, setter, endValue, duration, Vector3Ops.Instance, false);

    public static Tweener<Vector4> To(TweenGetter<Vector4> getter, TweenSetter<Vector4> setter, Vector4 endValue, float duration) =>
        Create(getter, setter, endValue, duration, Vector4Ops.Instance, false);

    public static Tweener<Color> To(TweenGetter<Color> getter, TweenSetter<Color> setter, Color endValue, float duration) =>
        Create(getter, setter, endValue, duration, ColorOps.Instance, false);

    /// <summary>Rotation along the shorter arc.</summary>
    public static Tweener<Quaternion> To(TweenGetter<Quaternion> getter, TweenSetter<Quaternion> setter, Quaternion endValue, float duration) =>
        Create(getter, setter, endValue, duration, QuaternionOps.Instance, false);

    /// <summary>
    /// A colour tween that adds its change to the current colour each frame instead of setting it, so
    /// several blendable tweens on one colour combine.
    /// </summary>
    public static Tweener<Color> ToBlendable(TweenGetter<Color> getter, TweenSetter<Color> setter, Color endValue, float duration) =>
        Create(getter, setter, endValue, duration, ColorOps.Instance, true);

    public static Tweener<Vector3> ToBlendable(TweenGetter<Vector3> getter, TweenSetter<Vector3> setter, Vector3 endValue, float duration) =>
        Create(getter, setter, endValue, duration, Vector3Ops.Instance, true);

    /// <summary>A tween of no object: calls <paramref name="onVirtualUpdate"/> with the eased value every step.</summary>
    public static Tweener<float> VirtualFloat(float from, float to, float duration, Action<float> onVirtualUpdate)
    {
        ArgumentNullException.ThrowIfNull(onVirtualUpdate);
        float value = from;
        return To(() => value, v => { value = v; onVirtualUpdate(v); }, to, duration);
    }

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="delay"/> seconds.</summary>
    public static Sequence DelayedCall(float delay, Action callback, bool ignoreTimeScale = false) =>
        Sequence().AppendInterval(delay).AppendCallback(callback).SetUpdate(ignoreTimeScale);

    public static Sequence Sequence()
    {
        var sequence = new Sequence();
        TweenRunner.Register(sequence);
        return sequence;
    }

    private static Tweener<T> Create<T>(TweenGetter<T> getter, TweenSetter<T> setter, T endValue, float duration, TweenValueOps<T> ops, bool blendable)
    {
        var tweener = new Tweener<T>(getter, setter, endValue, duration, ops, blendable);
        TweenRunner.Register(tweener);
        return tweener;
    }
}
