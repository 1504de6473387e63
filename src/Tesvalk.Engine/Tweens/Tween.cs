namespace Tesvalk.Engine.Tweens;

/// <summary>
/// A timed animation advanced by <see cref="TweenRunner.Update"/> once per frame. Its timeline is a
/// start delay followed by <see cref="Loops"/> loops of <see cref="Duration"/> seconds. A new tween
/// plays at once and, when it completes, fires its completion callback once and is killed (unless
/// auto-kill is off). Settings are applied through <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween : Sequentiable
{
    internal float m_Duration;
    internal float m_Delay;
    internal int m_Loops = 1;
    internal LoopType m_LoopType = LoopType.Restart;
    internal Ease m_Ease;
    internal EaseFunction? m_CustomEase;
    internal bool m_IgnoreTimeScale = TweenFactory.DefaultTimeScaleIndependent;
    internal bool m_AutoKill = TweenFactory.DefaultAutoKill;
    internal UpdateType m_UpdateType = TweenFactory.DefaultUpdateType;
    internal bool m_SpeedBased;
    internal Action? m_OnStart, m_OnPlay, m_OnUpdate, m_OnStepComplete, m_OnComplete, m_OnKill;
    private bool m_PlayFired;
    private bool m_Backwards;

    private float m_DelayElapsed;
    private bool m_DelayDone;
    private float m_Elapsed;
    private int m_CompletedLoops;
    private bool m_Paused;
    private bool m_CompleteFired;

    /// <summary>Start values have been read (the first step after the delay has run).</summary>
    internal bool m_Initialized;

    /// <summary>The sequence this tween belongs to; nested tweens are driven by it, not by the runner.</summary>
    internal Sequence? m_Parent;

    internal Tween(Ease defaultEase, TweenType type) : base(type)
    {
        m_Ease = defaultEase;
        AutoPlay autoPlay = TweenFactory.DefaultAutoPlay;
        bool plays = type == TweenType.Sequence
            ? autoPlay is AutoPlay.All or AutoPlay.AutoPlaySequences
            : autoPlay is AutoPlay.All or AutoPlay.AutoPlayTweeners;
        m_Paused = !plays;
    }

    /// <summary>Identifier for <see cref="TweenRunner.Kill(object, bool)"/> and friends; any object, often a text or number.</summary>
    public object? Id { get; internal set; }

    /// <summary>The object being animated; a destroyed engine object kills its tweens at the next update.</summary>
    public object? Target { get; internal set; }

    /// <summary>Multiplies the frame's delta time for this tween only.</summary>
    public float TimeScale { get; set; } = 1f;

    public float Duration => m_Duration;
    public float Delay => m_Delay;

    /// <summary>The loop count; -1 loops for ever.</summary>
    public int Loops => m_Loops;
    public LoopType LoopType => m_LoopType;
    public Ease Ease => m_Ease;
    public bool IgnoreTimeScale => m_IgnoreTimeScale;
    public UpdateType UpdateType => m_UpdateType;

    /// <summary>The duration was given as a speed (units per second) and is worked out when the tween starts.</summary>
    public bool IsSpeedBased => m_SpeedBased;

    /// <summary>Plays from its end toward its start (after a flip or a play backwards).</summary>
    public bool IsBackwards => m_Backwards;

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => m_Elapsed;
    public int CompletedLoops => m_CompletedLoops;

    /// <summary>Not killed. A completed tween with auto-kill off stays active.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Active, not paused and not complete.</summary>
    public bool IsPlaying => IsActive && !m_Paused && !IsComplete;

    public bool IsInitialized => m_Initialized;

    /// <summary>Delay plus all loops; infinity for endless loops.</summary>
    public float FullDuration => m_Loops < 0 ? float.PositiveInfinity : m_Delay + m_Duration * m_Loops;

    internal void Pause() => m_Paused = true;

    internal void Play()
    {
        if (!IsActive) { TweenRunner.Warn("Play: the tween has been killed; a killed tween cannot play again."); return; }
        if (m_Paused) m_PlayFired = false;
        m_Paused = false;
    }

    internal void TogglePause() { if (m_Paused) Play(); else Pause(); }

    internal void SetBackwards(bool backwards)
    {
        if (m_Backwards == backwards) return;
        m_Backwards = backwards;
        // A completed tween turned round plays again toward its start.
        if (backwards && IsComplete) { IsComplete = false; m_CompleteFired = false; }
    }

    /// <summary>
    /// Stops the tween for good. With <paramref name="complete"/> it first jumps to its end value and
    /// fires its completion callback (once, as always); an endless tween jumps to the end of its
    /// current loop.
    /// </summary>
    internal void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && !IsComplete) FinishNow();
        if (!IsActive) return;
        IsActive = false;
        try
        {
            Invoke(m_OnKill);
        }
        finally
        {
            ReleaseReferences();
        }
    }

    /// <summary>
    /// A dead tween never calls out again, so it lets go of everything it would have called: the
    /// runner keeps it listed until its next update, and a script's callbacks must not stay alive
    /// (and keep a Lua environment from being reset) for that long.
    /// </summary>
    internal virtual void ReleaseReferences()
    {
        m_OnStart = m_OnPlay = m_OnUpdate = m_OnStepComplete = m_OnComplete = m_OnKill = null;
        m_CustomEase = null;
    }

    /// <summary>Jumps to the end and completes, as <see cref="Kill(bool)"/> with true but honouring auto-kill.</summary>
    internal void Complete()
    {
        if (!IsActive || IsComplete) return;
        FinishNow();
        if (IsActive && m_AutoKill) Kill();
    }

    /// <summary>Rewinds to the start (values included) and plays again; the completion callback may fire again.</summary>
    internal void Restart(bool includeDelay = true)
    {
        if (!IsActive) return;
        GoBackToStart(includeDelay);
        m_Backwards = false;
        Play();
    }

    /// <summary>Back to the start, values included, and paused there.</summary>
    internal void RewindToStart(bool includeDelay = true)
    {
        if (!IsActive) return;
        GoBackToStart(includeDelay);
        m_Paused = true;
    }

    private void GoBackToStart(bool includeDelay)
    {
        if (m_Initialized) RewindValues();
        m_Elapsed = 0f;
        m_CompletedLoops = 0;
        IsComplete = false;
        m_CompleteFired = false;
        if (includeDelay) { m_DelayDone = false; m_DelayElapsed = 0f; }
    }

    /// <summary>
    /// Jumps to <paramref name="position"/> seconds after the delay (loops included), as if played
    /// there from where it is: callbacks of the crossed loops fire, and reaching the end completes.
    /// </summary>
    internal void Goto(float position, bool andPlay)
    {
        if (!IsActive) return;
        if (float.IsNaN(position) || position < 0f) position = 0f;
        m_DelayDone = true;
        if (!EnsureInitialized()) return;
        if (position >= m_Elapsed) MoveTo(position); else MoveBackTo(position);
        if (IsActive) { if (andPlay) Play(); else m_Paused = true; }
    }

    /// <summary>The eased fraction at normalised time <paramref name="t"/> of one loop.</summary>
    internal float EvaluateEase(float t) =>
        m_CustomEase is { } custom ? custom(t * m_Duration, m_Duration) : EaseFunctions.Evaluate(m_Ease, t);

    /// <summary>Puts the start values back without firing callbacks.</summary>
    internal virtual void RewindValues() => ApplySegment(0, 0f, 0f, forward: true, restart: true);

    /// <summary>Reads start values; runs once, at the end of the delay.</summary>
    protected abstract void Startup();

    /// <summary>
    /// Shows the state at <paramref name="toPosition"/> seconds into loop <paramref name="loopIndex"/>,
    /// coming from <paramref name="fromPosition"/> in the same loop; <paramref name="forward"/> is false
    /// for the backward loops of a yoyo. <paramref name="restart"/> is set when
    /// the segment begins a loop (things placed exactly at its start belong to it).
    /// </summary>
    internal abstract void ApplySegment(int loopIndex, float fromPosition, float toPosition, bool forward, bool restart);

    private float m_StepDt;
    private bool m_StepReady;

    /// <summary>
    /// First half of a frame: runs the delay and, when it ends, reads the start values. The runner
    /// prepares every tween before moving any, so tweens starting in the same frame all read the
    /// values from before that frame (blendable tweens on one colour then add up in any order).
    /// </summary>
    internal void PrepareStep(float dt)
    {
        m_StepReady = false;
        if (!IsPlaying) return;
        if (!m_PlayFired)
        {
            m_PlayFired = true;
            Invoke(m_OnPlay);
            if (!IsPlaying) return;
        }
        if (!(dt > 0f)) dt = 0f;
        if (!m_DelayDone)
        {
            m_DelayElapsed += dt;
            if (m_DelayElapsed < m_Delay) return;
            dt = m_DelayElapsed - m_Delay;
            m_DelayElapsed = m_Delay;
            m_DelayDone = true;
        }
        if (!EnsureInitialized()) return;
        m_StepDt = dt;
        m_StepReady = true;
    }

    /// <summary>Second half of a frame: moves the timeline by what <see cref="PrepareStep"/> left.</summary>
    internal void FinishStep()
    {
        if (!m_StepReady) return;
        m_StepReady = false;
        if (!IsPlaying) return;
        if (m_Backwards) MoveBackTo(m_Elapsed - m_StepDt); else MoveTo(m_Elapsed + m_StepDt);
    }

    private bool EnsureInitialized()
    {
        if (m_Initialized) return true;
        m_Initialized = true;
        Startup();
        Invoke(m_OnStart);
        return IsActive;
    }

    private int LastLoop => m_Loops < 0 ? int.MaxValue : System.Math.Max(m_Loops, 1) - 1;

    private int LoopIndexAt(float time)
    {
        double index = System.Math.Floor((double)time / m_Duration);
        return index >= LastLoop ? LastLoop : (int)index;
    }

    /// <summary>Moves the timeline to <paramref name="to"/> seconds after the delay, loop by loop.</summary>
    private void MoveTo(float to)
    {
        bool endless = m_Loops < 0;
        if (m_Duration <= 0f)
        {
            // A loop without length completes as soon as it starts.
            int loop = endless ? m_CompletedLoops : LastLoop;
            ApplySegment(loop, 0f, 0f, IsForward(loop), restart: true);
            m_CompletedLoops = endless ? m_CompletedLoops + 1 : LastLoop + 1;
            Invoke(m_OnUpdate);
            Invoke(m_OnStepComplete);
            if (!endless) Finish();
            return;
        }

        float total = endless ? float.PositiveInfinity : m_Duration * (LastLoop + 1);
        if (to > total) to = total;
        float from = m_Elapsed;
        m_Elapsed = to;
        int loop0 = LoopIndexAt(from);
        int loop1 = LoopIndexAt(to);
        float position = from - loop0 * m_Duration;
        bool restart = from == 0f;
        if (loop1 - loop0 > 2)
        {
            // A huge step: skip whole loops instead of replaying each one.
            loop0 = loop1 - 1;
            position = 0f;
            restart = true;
        }
        for (int loop = loop0; ; loop++)
        {
            if (loop == loop1)
            {
                ApplySegment(loop, position, to - loop * m_Duration, IsForward(loop), restart);
                break;
            }
            ApplySegment(loop, position, m_Duration, IsForward(loop), restart);
            if (!IsActive) return;
            m_CompletedLoops = loop + 1;
            Invoke(m_OnStepComplete);
            if (!IsActive) return;
            position = 0f;
            restart = true;
        }
        if (!IsActive) return;
        Invoke(m_OnUpdate);
        if (!endless && to >= total && IsActive)
        {
            m_CompletedLoops = LastLoop + 1;
            Invoke(m_OnStepComplete);
            Finish();
        }
    }

    /// <summary>
    /// Moves the timeline back to <paramref name="to"/>, loop by loop; arriving at the start pauses
    /// the tween there (played backwards, the start is where it ends).
    /// </summary>
    private void MoveBackTo(float to)
    {
        if (to < 0f) to = 0f;
        float from = m_Elapsed;
        if (m_Duration <= 0f || from <= 0f)
        {
            m_Elapsed = 0f;
            if (m_Initialized) RewindValues();
            m_CompletedLoops = 0;
            m_Paused = true;
            return;
        }
        m_Elapsed = to;
        IsComplete = false;
        m_CompleteFired = false;
        // A position exactly at a loop's end belongs to that loop, not to the next one.
        int loop0 = LoopIndexAt(from);
        if (loop0 > 0 && from <= loop0 * m_Duration) loop0--;
        int loop1 = System.Math.Min(LoopIndexAt(to), loop0);
        if (loop0 - loop1 > 2) loop0 = loop1 + 1;
        for (int loop = loop0; loop >= loop1; loop--)
        {
            float start = loop == loop0 ? MathF.Min(from - loop * m_Duration, m_Duration) : m_Duration;
            float end = loop == loop1 ? MathF.Max(to - loop * m_Duration, 0f) : 0f;
            ApplySegment(loop, start, end, IsForward(loop), restart: false);
            if (!IsActive) return;
            m_CompletedLoops = loop;
        }
        Invoke(m_OnUpdate);
        if (IsActive && to <= 0f) m_Paused = true;
    }

    private bool IsForward(int loop) => m_LoopType != LoopType.Yoyo || (loop & 1) == 0;

    private void Finish()
    {
        m_Backwards = false;
        if (!IsActive || IsComplete) return;
        IsComplete = true;
        if (!m_CompleteFired)
        {
            m_CompleteFired = true;
            Invoke(m_OnComplete);
        }
        if (IsActive && m_AutoKill && m_Parent == null) Kill();
    }

    /// <summary>Jumps to the end (or the end of the current endless loop) and fires the completion callback.</summary>
    private void FinishNow()
    {
        m_DelayDone = true;
        if (!EnsureInitialized()) return;
        if (m_Loops < 0)
        {
            int loop = m_Duration > 0f ? LoopIndexAt(m_Elapsed) : m_CompletedLoops;
            ApplySegment(loop, m_Elapsed - loop * m_Duration, m_Duration, IsForward(loop), false);
            IsComplete = true;
            if (!m_CompleteFired) { m_CompleteFired = true; Invoke(m_OnComplete); }
            return;
        }
        bool autoKill = m_AutoKill;
        m_AutoKill = false;
        MoveTo(float.PositiveInfinity);
        m_AutoKill = autoKill;
    }

    /// <summary>
    /// Driven by a parent sequence: shows the state <paramref name="localTime"/> seconds after this
    /// tween's insertion point (its delay counts inside). Fires start, update and, on reaching the end
    /// going forward, completion.
    /// </summary>
    internal void GotoFromParent(float localTime, bool forward)
    {
        if (!IsActive) return;
        if (localTime < m_Delay)
        {
            if (m_Initialized && (m_Elapsed > 0f || IsComplete)) { RewindValues(); m_Elapsed = 0f; }
            IsComplete = false;
            return;
        }
        if (!EnsureInitialized()) return;
        float total = m_Duration * (LastLoop + 1);
        float e = MathF.Min(localTime - m_Delay, total);
        if (m_Duration <= 0f)
        {
            ApplySegment(LastLoop, 0f, 0f, true, true);
        }
        else
        {
            int loop = LoopIndexAt(e);
            int previousLoop = LoopIndexAt(m_Elapsed);
            float from = previousLoop == loop ? m_Elapsed - loop * m_Duration : (forward ? 0f : m_Duration);
            ApplySegment(loop, from, e - loop * m_Duration, IsForward(loop), previousLoop != loop || m_Elapsed == 0f);
        }
        m_Elapsed = e;
        m_CompletedLoops = m_Duration > 0f ? System.Math.Min((int)(e / m_Duration), LastLoop + 1) : LastLoop + 1;
        Invoke(m_OnUpdate);
        if (e >= total)
        {
            if (!IsComplete && forward)
            {
                IsComplete = true;
                Invoke(m_OnComplete);
            }
        }
        else
        {
            IsComplete = false;
        }
    }

    protected void Invoke(Action? callback) => callback?.Invoke();

    internal void ValidateNotStarted(string what)
    {
        if (m_Initialized)
            throw new InvalidOperationException($"Cannot {what}: the tween has already started.");
    }
}
