namespace Tesvalk.Engine.Tweens;

/// <summary>
/// A timed animation advanced by <see cref="TweenRunner.Update"/> once per frame. Its timeline is a
/// start delay followed by <see cref="Loops"/> loops of <see cref="Duration"/> seconds. A new tween
/// plays at once and, when it completes, fires its completion callback once and is killed (unless
/// auto-kill is off). Settings are applied through <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    internal float m_Duration;
    internal float m_Delay;
    internal int m_Loops = 1;
    internal LoopType m_LoopType = LoopType.Restart;
    internal Ease m_Ease;
    internal bool m_IgnoreTimeScale;
    internal bool m_AutoKill = true;
    internal Action? m_OnStart, m_OnUpdate, m_OnStepComplete, m_OnComplete, m_OnKill;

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

    internal Tween(Ease defaultEase) => m_Ease = defaultEase;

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

    public void Pause() => m_Paused = true;

    public void Play() => m_Paused = false;

    public void TogglePause() => m_Paused = !m_Paused;

    /// <summary>
    /// Stops the tween for good. With <paramref name="complete"/> it first jumps to its end value and
    /// fires its completion callback (once, as always); an endless tween jumps to the end of its
    /// current loop.
    /// </summary>
    public void Kill(bool complete = false)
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
        m_OnStart = m_OnUpdate = m_OnStepComplete = m_OnComplete = m_OnKill = null;
    }

    /// <summary>Jumps to the end and completes, as <see cref="Kill(bool)"/> with true but honouring auto-kill.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete) return;
        FinishNow();
        if (IsActive && m_AutoKill) Kill();
    }

    /// <summary>Rewinds to the start (values included) and plays again; the completion callback may fire again.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!IsActive) return;
        if (m_Initialized) Rewind();
        m_Elapsed = 0f;
        m_CompletedLoops = 0;
        IsComplete = false;
        m_CompleteFired = false;
        m_Paused = false;
        if (includeDelay) { m_DelayDone = false; m_DelayElapsed = 0f; }
    }

    /// <summary>Puts the start values back without firing callbacks.</summary>
    internal virtual void Rewind() => ApplySegment(0, 0f, 0f, forward: true, restart: true);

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
        if (IsPlaying) MoveTo(m_Elapsed + m_StepDt);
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

    private bool IsForward(int loop) => m_LoopType != LoopType.Yoyo || (loop & 1) == 0;

    private void Finish()
    {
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
            if (m_Initialized && (m_Elapsed > 0f || IsComplete)) { Rewind(); m_Elapsed = 0f; }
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
