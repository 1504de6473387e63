namespace Tesvalk.Engine.Tweens;

/// <summary>
/// Tweens a value of type T from what the getter returns when the tween starts (after its delay) to
/// an end value. A blendable tweener instead adds, each frame, the change of its own share since the
/// previous frame to the current value, so that concurrent blendable tweens sum up.
/// </summary>
public sealed class Tweener<T> : Tweener
{
    private TweenGetter<T> m_Getter;
    private TweenSetter<T> m_Setter;
    private readonly TweenValueOps<T> m_Ops;
    private T m_StartValue = default!;
    private T m_EndValue;
    private T m_Change = default!;
    private T m_AppliedShare = default!;
    private Func<T>? m_EndValueOnStart;

    internal override void ReleaseReferences()
    {
        base.ReleaseReferences();
        m_Getter = static () => default!;
        m_Setter = static _ => { };
        m_EndValueOnStart = null;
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

    /// <summary>The end value is taken as an offset from the start value.</summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        ValidateNotStarted("make it relative");
        m_Relative = relative;
        return this;
    }

    /// <summary>Plays from the given end value to the value found at start, which is applied at once.</summary>
    public Tweener<T> From()
    {
        ValidateNotStarted("turn it into a from tween");
        m_From = true;
        T current = m_Getter();
        T from = m_Relative ? m_Ops.Add(current, m_EndValue) : m_EndValue;
        m_EndValue = current;
        m_Relative = false;
        m_Setter(from);
        return this;
    }

    /// <summary>Computes the end value when the tween starts instead of now (for targets that move meanwhile).</summary>
    public Tweener<T> SetEndValueOnStart(Func<T> endValue)
    {
        ValidateNotStarted("change its end value provider");
        m_EndValueOnStart = endValue;
        return this;
    }

    /// <summary>Changes the end value; while running, the tween continues from the current start toward it.</summary>
    public Tweener<T> ChangeEndValue(T endValue)
    {
        m_EndValue = endValue;
        if (m_Initialized) m_Change = m_Ops.Subtract(m_EndValue, m_StartValue);
        return this;
    }

    protected override void Startup()
    {
        if (m_EndValueOnStart != null) m_EndValue = m_EndValueOnStart();
        m_StartValue = m_Getter();
        if (m_Relative) m_EndValue = m_Ops.Add(m_StartValue, m_EndValue);
        m_Change = m_Ops.Subtract(m_EndValue, m_StartValue);
        m_AppliedShare = m_Ops.Zero;
    }

    internal override void ApplySegment(int loopIndex, float fromPosition, float toPosition, bool forward, bool restart)
    {
        float t = m_Duration > 0f ? GameMath.Clamp01(toPosition / m_Duration) : 1f;
        if (!forward) t = 1f - t;
        float eased = EaseFunctions.Evaluate(m_Ease, t);
        T share = m_Ops.Scale(m_Change, eased);
        if (m_LoopType == LoopType.Incremental && loopIndex > 0)
            share = m_Ops.Add(share, m_Ops.Scale(m_Change, loopIndex));
        if (IsBlendable)
        {
            T delta = m_Ops.Subtract(share, m_AppliedShare);
            m_AppliedShare = share;
            m_Setter(m_Ops.Add(m_Getter(), delta));
        }
        else
        {
            m_Setter(m_Ops.Add(m_StartValue, share));
        }
    }
}
