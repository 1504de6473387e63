/*
 * Holds tween settings in nullable fields, where null means the setting was never given, until
 * ApplyTo copies them onto a tween. The setters check their arguments at once, so a bad value
 * throws where it is given and not when it is applied, and they return this same object so that
 * calls chain. ApplyTo leaves the object unchanged, so it can serve many tweens. Each tween gets
 * its own copy of the settings: a later setter call or Clear does not reach tweens already served.
 */
namespace Tesvalk.Engine.Tweens;

/// <summary>
/// A set of tween settings kept apart from any tween, to give many tweens the same ease, loops,
/// callbacks and so on with <c>tween:SetAs(params)</c>. Only what was set is applied; <see cref="Clear"/>
/// forgets everything, so one object can be reused.
/// </summary>
public sealed class TweenParams
{
    /// <summary>
    /// At most one of m_Ease and m_CustomEase is non-null, because each SetEase overload clears the
    /// other; the last call wins.
    /// </summary>
    private Ease? m_Ease;
    private EaseFunction? m_CustomEase;
    private int? m_Loops;
    /// <summary>
    /// Needs no null state, as it is read only when m_Loops has a value.
    /// </summary>
    private LoopType m_LoopType;
    private float? m_Delay;
    private bool? m_Relative;
    private UpdateType? m_UpdateType;
    private bool? m_IgnoreTimeScale;
    private bool? m_AutoKill;
    private bool? m_SpeedBased;
    private object? m_Id, m_Target;
    /// <summary>
    /// Null is a valid id or target, so these flags tell "set to null" from "not set": after
    /// SetId(null), ApplyTo erases the tween's id.
    /// </summary>
    private bool m_HasId, m_HasTarget;
    /// <summary>
    /// Here null does mean "not set": OnKill(null) drops the stored callback, and ApplyTo then
    /// leaves the tween's own in place.
    /// </summary>
    private TweenCallback? m_OnStart, m_OnPlay, m_OnUpdate, m_OnStepComplete, m_OnComplete, m_OnKill;

    /// <summary>Forgets every setting.</summary>
    public TweenParams Clear()
    {
        m_Ease = null; m_CustomEase = null; m_Loops = null; m_LoopType = LoopType.Restart; m_Delay = null;
        m_Relative = null; m_UpdateType = null; m_IgnoreTimeScale = null; m_AutoKill = null; m_SpeedBased = null;
        // The flags must fall with the values; left true, they would make ApplyTo overwrite a
        // tween's id and target with null.
        m_Id = m_Target = null; m_HasId = m_HasTarget = false;
        m_OnStart = m_OnPlay = m_OnUpdate = m_OnStepComplete = m_OnComplete = m_OnKill = null;
        return this;
    }

    public TweenParams SetEase(Ease ease)
    {
        if (!Enum.IsDefined(ease)) throw new ArgumentOutOfRangeException(nameof(ease), (int)ease, $"TweenParams.SetEase: unknown ease value {(int)ease}.");
        m_Ease = ease;
        m_CustomEase = null;
        return this;
    }

    public TweenParams SetEase(EaseFunction ease)
    {
        m_CustomEase = ease ?? throw new ArgumentNullException(nameof(ease), "TweenParams.SetEase: no ease function was given.");
        m_Ease = null;
        return this;
    }

    public TweenParams SetEase(AnimationCurve curve) => SetEase(EaseFactory.FromCurve(curve));

    public TweenParams SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        // Tween reads any negative count as endless, but only -1 is accepted here.
        if (loops == 0 || loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "TweenParams.SetLoops: loops must be -1 (endless) or at least 1.");
        if (!Enum.IsDefined(loopType)) throw new ArgumentOutOfRangeException(nameof(loopType), (int)loopType, $"TweenParams.SetLoops: unknown loop type {(int)loopType}.");
        m_Loops = loops;
        m_LoopType = loopType;
        return this;
    }

    public TweenParams SetDelay(float delay)
    {
        // NaN needs its own test because NaN < 0f is false. An infinite delay would never be used
        // up, so the tween would never start.
        if (float.IsNaN(delay) || delay < 0f || float.IsInfinity(delay)) throw new ArgumentOutOfRangeException(nameof(delay), delay, "TweenParams.SetDelay: a delay must be zero or more seconds.");
        m_Delay = delay;
        return this;
    }

    public TweenParams SetRelative(bool relative = true) { m_Relative = relative; return this; }

    /// <summary>
    /// Leaves a stored update type as it is, while the overload below writes both: SetUpdate(true)
    /// followed by SetUpdate(UpdateType.Normal) ends with the time scale obeyed.
    /// </summary>
    public TweenParams SetUpdate(bool ignoreTimeScale) { m_IgnoreTimeScale = ignoreTimeScale; return this; }

    public TweenParams SetUpdate(UpdateType updateType, bool ignoreTimeScale = false)
    {
        if (!Enum.IsDefined(updateType)) throw new ArgumentOutOfRangeException(nameof(updateType), (int)updateType, $"TweenParams.SetUpdate: unknown update type {(int)updateType}.");
        m_UpdateType = updateType;
        m_IgnoreTimeScale = ignoreTimeScale;
        return this;
    }

    public TweenParams SetAutoKill(bool autoKill = true) { m_AutoKill = autoKill; return this; }

    public TweenParams SetSpeedBased(bool isSpeedBased = true) { m_SpeedBased = isSpeedBased; return this; }

    public TweenParams SetId(object? id) { m_Id = id; m_HasId = true; return this; }

    public TweenParams SetTarget(object? target) { m_Target = target; m_HasTarget = true; return this; }

    public TweenParams OnStart(TweenCallback? callback) { m_OnStart = callback; return this; }

    public TweenParams OnPlay(TweenCallback? callback) { m_OnPlay = callback; return this; }

    public TweenParams OnUpdate(TweenCallback? callback) { m_OnUpdate = callback; return this; }

    public TweenParams OnStepComplete(TweenCallback? callback) { m_OnStepComplete = callback; return this; }

    public TweenParams OnComplete(TweenCallback? callback) { m_OnComplete = callback; return this; }

    public TweenParams OnKill(TweenCallback? callback) { m_OnKill = callback; return this; }

    internal void ApplyTo(Tween tween)
    {
        // Runs before any write, so a tween that has started throws and keeps its settings. A
        // tween still in its delay is accepted.
        tween.ValidateNotStarted("take tween parameters");
        if (m_CustomEase is not null) tween.SetEase(m_CustomEase);
        else if (m_Ease is { } ease) tween.SetEase(ease);
        if (m_Loops is { } loops) tween.SetLoops(loops, m_LoopType);
        if (m_Delay is { } delay) tween.SetDelay(delay);
        if (m_Relative is { } relative) tween.SetRelative(relative);
        if (m_UpdateType is { } update) tween.SetUpdate(update, m_IgnoreTimeScale ?? false);
        else if (m_IgnoreTimeScale is { } ignore) tween.SetUpdate(ignore);
        if (m_AutoKill is { } autoKill) tween.SetAutoKill(autoKill);
        if (m_SpeedBased is { } speedBased) tween.SetSpeedBased(speedBased);
        if (m_HasId) tween.Id = m_Id;
        if (m_HasTarget) tween.Target = m_Target;
        // One delegate per callback, made when applied: a tween runs on plain actions.
        if (m_OnStart is { } onStart) tween.m_OnStart = new Action(onStart);
        // Replaces a callback the tween already had; the two are not combined.
        if (m_OnPlay is { } onPlay) tween.m_OnPlay = new Action(onPlay);
        if (m_OnUpdate is { } onUpdate) tween.m_OnUpdate = new Action(onUpdate);
        if (m_OnStepComplete is { } onStep) tween.m_OnStepComplete = new Action(onStep);
        if (m_OnComplete is { } onComplete) tween.m_OnComplete = new Action(onComplete);
        if (m_OnKill is { } onKill) tween.m_OnKill = new Action(onKill);
    }
}
