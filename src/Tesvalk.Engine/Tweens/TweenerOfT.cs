namespace Tesvalk.Engine.Tweens;

/// <summary>
/// Tweens a value of type T from what the getter returns when the tween starts (after its delay) to
/// an end value. A blendable tweener instead adds, each frame, the change of its own share since the
/// previous frame to the current value, so that concurrent blendable tweens sum up.
/// </summary>
public class Tweener<T> : Tweener
{
    private TweenGetter<T> m_Getter;
    private TweenSetter<T> m_Setter;
    private readonly TweenValueOps<T> m_Ops;
    private T m_StartValue = default!;
    private T m_EndValue;
    private T m_Change = default!;
    private T m_AppliedShare = default!;
    private TweenGetter<T>? m_EndValueOnStart;
    private bool m_StartValueGiven;

    /// <summary>Runs just before the start values are read; shortcuts that need the target's state at start hook here.</summary>
    internal Action? m_BeforeStartup;

    internal override void ReleaseReferences()
    {
        base.ReleaseReferences();
        m_Getter = static () => default!;
        m_Setter = static _ => { };
        m_EndValueOnStart = null;
        m_BeforeStartup = null;
    }

    internal Tweener(TweenGetter<T> getter, TweenSetter<T> setter, T endValue, float duration, TweenValueOps<T> ops, bool blendable)
    {
        m_Getter = getter ?? throw new ArgumentNullException(nameof(getter));
        m_Setter = setter ?? throw new ArgumentNullException(nameof(setter));
        if (float.IsNaN(duration) || duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be zero or more seconds.");
        m_EndValue = endValue;
        m_Duration = duration;
        m_Ops = ops;
        IsBlendable = blendable;
    }

    public T StartValue => m_StartValue;
    public T EndValue => m_EndValue;

    internal override void MakeRelative(bool relative)
    {
        ValidateNotStarted("make it relative");
        m_Relative = relative;
    }

    internal override void MakeFrom(bool relative)
    {
        ValidateNotStarted("turn it into a from tween");
        m_From = true;
        T current = m_Getter();
        T from = relative || m_Relative ? m_Ops.Add(current, m_EndValue) : m_EndValue;
        m_EndValue = current;
        m_Relative = false;
        m_Setter(from);
    }

    /// <summary>Computes the end value when the tween starts instead of now (for targets that move meanwhile).</summary>
    public Tweener<T> SetEndValueOnStart(TweenGetter<T> endValue)
    {
        ValidateNotStarted("change its end value provider");
        m_EndValueOnStart = endValue;
        return this;
    }

    /// <summary>
    /// Changes the end value; while running, the tween continues from its start toward it. A
    /// <paramref name="newDuration"/> of zero or more replaces the duration; with
    /// <paramref name="snapStartValue"/> the current value becomes the new start.
    /// </summary>
    public Tweener<T> ChangeEndValue(T endValue, float newDuration = -1f, bool snapStartValue = false)
    {
        ChangeDuration(newDuration, nameof(ChangeEndValue));
        m_EndValue = endValue;
        if (m_Initialized)
        {
            if (snapStartValue) m_StartValue = m_Getter();
            m_Change = m_Ops.Subtract(m_EndValue, m_StartValue);
        }
        return this;
    }

    /// <summary>Changes where the tween starts from; before the tween starts this replaces reading the getter.</summary>
    public Tweener<T> ChangeStartValue(T startValue, float newDuration = -1f)
    {
        ChangeDuration(newDuration, nameof(ChangeStartValue));
        m_StartValue = startValue;
        m_StartValueGiven = true;
        if (m_Initialized) m_Change = m_Ops.Subtract(m_EndValue, m_StartValue);
        return this;
    }

    public Tweener<T> ChangeValues(T startValue, T endValue, float newDuration = -1f)
    {
        ChangeDuration(newDuration, nameof(ChangeValues));
        m_EndValue = endValue;
        return ChangeStartValue(startValue);
    }

    private void ChangeDuration(float newDuration, string member)
    {
        if (float.IsNaN(newDuration)) throw new ArgumentOutOfRangeException(nameof(newDuration), newDuration, $"{member}: the new duration must be a number of seconds (or less than zero to keep it).");
        if (newDuration >= 0f) m_Duration = newDuration;
    }

    protected override void Startup()
    {
        m_BeforeStartup?.Invoke();
        if (m_EndValueOnStart != null) m_EndValue = m_EndValueOnStart();
        if (!m_StartValueGiven) m_StartValue = m_Getter();
        if (m_Relative) m_EndValue = m_Ops.Add(m_StartValue, m_EndValue);
        m_Change = m_Ops.Subtract(m_EndValue, m_StartValue);
        m_AppliedShare = m_Ops.Zero;
        if (m_SpeedBased)
        {
            // The duration was given as units per second.
            float speed = m_Duration;
            m_Duration = speed > 0f ? m_Ops.Distance(m_StartValue, m_EndValue) / speed : 0f;
        }
    }

    internal override void ApplySegment(int loopIndex, float fromPosition, float toPosition, bool forward, bool restart)
    {
        float t = m_Duration > 0f ? GameMath.Clamp01(toPosition / m_Duration) : 1f;
        if (!forward) t = 1f - t;
        float eased = EvaluateEase(t);
        T share = m_Ops.Scale(m_Change, eased);
        if (m_LoopType == LoopType.Incremental && loopIndex > 0)
            share = m_Ops.Add(share, m_Ops.Scale(m_Change, loopIndex));
        if (IsBlendable)
        {
            T delta = m_Ops.Subtract(share, m_AppliedShare);
            m_AppliedShare = share;
            m_Setter(Filter(m_Ops.Add(m_Getter(), delta)));
        }
        else
        {
            m_Setter(Filter(m_Ops.Add(m_StartValue, share)));
        }
    }

    /// <summary>A last say over each value written (axis constraints, snapping).</summary>
    private protected virtual T Filter(T value) => value;

    /// <summary>The current value of the target, for subclasses that constrain what they write.</summary>
    private protected T ReadCurrent() => m_Getter();
}
