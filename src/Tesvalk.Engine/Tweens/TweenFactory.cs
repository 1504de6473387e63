namespace Tesvalk.Engine.Tweens;

/// <summary>
/// Creates tweens. Every tween created here is registered with <see cref="TweenRunner"/> and plays
/// from the next <see cref="TweenRunner.Update"/>. Shortcuts on engine objects are one-line wrappers:
/// <c>TweenFactory.To(() => g.color.a, a => ..., end, d).SetTarget(g)</c>, so that killing by target works.
/// </summary>
public static class TweenFactory
{
    /// <summary>The ease of new tweeners.</summary>
    public static Ease DefaultEase
    {
        get => s_DefaultEase;
        set => s_DefaultEase = Enum.IsDefined(value) && value != Ease.Unset ? value : throw new ArgumentOutOfRangeException(nameof(value), (int)value, $"DefaultEase: {value} cannot be the default ease.");
    }

    private static Ease s_DefaultEase = Ease.OutQuad;
    private static AutoPlay s_DefaultAutoPlay = AutoPlay.All;
    private static UpdateType s_DefaultUpdateType = UpdateType.Normal;

    /// <summary>Which new tweens play at once; the others are created paused and wait for Play.</summary>
    public static AutoPlay DefaultAutoPlay
    {
        get => s_DefaultAutoPlay;
        set => s_DefaultAutoPlay = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), (int)value, $"DefaultAutoPlay: unknown value {(int)value}.");
    }

    /// <summary>Whether new tweens are killed when they complete.</summary>
    public static bool DefaultAutoKill { get; set; } = true;

    /// <summary>The frame phase new tweens move in.</summary>
    public static UpdateType DefaultUpdateType
    {
        get => s_DefaultUpdateType;
        set => s_DefaultUpdateType = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), (int)value, $"DefaultUpdateType: unknown value {(int)value}.");
    }

    /// <summary>Whether new tweens run on unscaled time.</summary>
    public static bool DefaultTimeScaleIndependent { get; set; }

    /// <summary>Puts every default of the tween system back as it is at start-up (a fresh game environment), log behaviour included.</summary>
    public static void ResetDefaults()
    {
        TweenRunner.LogBehaviour = LogBehaviour.Default;
        s_DefaultEase = Ease.OutQuad;
        s_DefaultAutoPlay = AutoPlay.All;
        s_DefaultUpdateType = UpdateType.Normal;
        DefaultAutoKill = true;
        DefaultTimeScaleIndependent = false;
    }

    public static Tweener<float> To(TweenGetter<float> getter, TweenSetter<float> setter, float endValue, float duration) =>
        Create(getter, setter, endValue, duration, FloatOps.Instance, false);

    public static Tweener<int> To(TweenGetter<int> getter, TweenSetter<int> setter, int endValue, float duration) =>
        Create(getter, setter, endValue, duration, IntOps.Instance, false);

    public static Tweener<Vector2> To(TweenGetter<Vector2> getter, TweenSetter<Vector2> setter, Vector2 endValue, float duration) =>
        Create(getter, setter, endValue, duration, Vector2Ops.Instance, false);

    public static Vector3Tweener To(TweenGetter<Vector3> getter, TweenSetter<Vector3> setter, Vector3 endValue, float duration) =>
        Register(new Vector3Tweener(getter, setter, endValue, duration, blendable: false));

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

    public static Vector3Tweener ToBlendable(TweenGetter<Vector3> getter, TweenSetter<Vector3> setter, Vector3 endValue, float duration) =>
        Register(new Vector3Tweener(getter, setter, endValue, duration, blendable: true));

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

    public static Sequence Sequence() => Register(new Sequence());

    private static Tweener<T> Create<T>(TweenGetter<T> getter, TweenSetter<T> setter, T endValue, float duration, TweenValueOps<T> ops, bool blendable) =>
        Register(new Tweener<T>(getter, setter, endValue, duration, ops, blendable));

    private static T Register<T>(T tween) where T : Tween
    {
        TweenRunner.Register(tween);
        return tween;
    }
}
