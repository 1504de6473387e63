namespace Tesvalk.Engine.Tweens;

/// <summary>
/// A timeline of tweens and callbacks. Nested tweens are taken out of the runner and driven by the
/// sequence; each occupies [insertion time, insertion time + its delay + all its loops]. Tweens that
/// overlap in time on one value are applied in insertion-time order (later ones win) when playing
/// forward, and in reverse order when a yoyo loop plays backward. The sequence can be built until it
/// starts (the end of its own delay); its ease, if any, warps the sequence's time.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Sequentiable> m_Items = new();
    private float m_LastAppendStart;
    private int m_LastAppliedLoop = -1;

    internal Sequence() : base(Ease.Linear, TweenType.Sequence) { }

    internal override void ReleaseReferences()
    {
        base.ReleaseReferences();
        // Children belong to this sequence alone; they can never play again. A failing kill
        // callback must not leave the children after it alive and holding theirs.
        Exception? failure = null;
        foreach (Sequentiable item in m_Items.ToArray())
        {
            if (item is SequenceCallback callback) callback.Callback = null;
            try
            {
                (item as Tween)?.Kill();
            }
            catch (Exception e)
            {
                failure ??= e;
            }
        }
        if (failure is not null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
    }

    /// <summary>Adds <paramref name="tween"/> at the current end of the sequence.</summary>
    public Sequence Append(Tween tween)
    {
        float at = m_Duration;
        Add(at, tween, null, "append a tween");
        m_LastAppendStart = at;
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at the start time of the last appended or inserted one, so they play together.</summary>
    public Sequence Join(Tween tween)
    {
        Add(m_LastAppendStart, tween, null, "join a tween");
        return this;
    }

    public Sequence Insert(float atPosition, Tween tween)
    {
        if (!(atPosition >= 0f)) throw new ArgumentOutOfRangeException(nameof(atPosition), atPosition, "An insertion time must be zero or more seconds.");
        Add(atPosition, tween, null, "insert a tween");
        m_LastAppendStart = atPosition;
        return this;
    }

    public Sequence Prepend(Tween tween)
    {
        ValidateBuildable("prepend a tween");
        float shift = TweenLength(tween);
        ValidateChild(tween, "prepend a tween");
        foreach (Sequentiable item in m_Items) { item.SequencedPosition += shift; item.SequencedEndPosition += shift; }
        m_Duration += shift;
        m_LastAppendStart = 0f;
        Add(0f, tween, null, "prepend a tween");
        return this;
    }

    public Sequence AppendInterval(float interval)
    {
        ValidateBuildable("append an interval");
        if (!(interval >= 0f)) throw new ArgumentOutOfRangeException(nameof(interval), interval, "An interval must be zero or more seconds.");
        m_Duration += interval;
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        Add(m_Duration, null, callback ?? throw new ArgumentNullException(nameof(callback)), "append a callback");
        return this;
    }

    public Sequence InsertCallback(float atPosition, Action callback)
    {
        if (!(atPosition >= 0f)) throw new ArgumentOutOfRangeException(nameof(atPosition), atPosition, "An insertion time must be zero or more seconds.");
        Add(atPosition, null, callback ?? throw new ArgumentNullException(nameof(callback)), "insert a callback");
        return this;
    }

    private static float TweenLength(Tween tween)
    {
        if (tween is null) throw new ArgumentNullException(nameof(tween), "Cannot prepend a tween: no tween was given.");
        if (tween.Loops < 0) throw new ArgumentException("A tween with endless loops cannot be nested in a sequence.", nameof(tween));
        if (tween.m_SpeedBased)
        {
            // Its length is known only once it starts, too late for the timeline.
            tween.m_SpeedBased = false;
            TweenRunner.Warn("A speed-based tween nested in a sequence plays by duration: its speed is read as seconds.");
        }
        return tween.FullDuration;
    }

    private void Add(float at, Tween? tween, Action? callback, string what)
    {
        ValidateBuildable(what);
        if (tween is null && callback is null) throw new ArgumentNullException(nameof(tween), $"Cannot {what}: no tween was given.");
        Sequentiable item;
        if (tween is null) item = new SequenceCallback(callback!);
        else
        {
            ValidateChild(tween, what);
            tween.SequencedEndPosition = at + TweenLength(tween);
            item = tween;
            tween.m_Parent = this;
            TweenRunner.Detach(tween);
        }
        item.SequencedPosition = at;
        if (tween is null) item.SequencedEndPosition = at;
        // Keep items sorted by start time, insertion order breaking ties.
        int i = m_Items.Count;
        while (i > 0 && m_Items[i - 1].SequencedPosition > at) i--;
        m_Items.Insert(i, item);
        if (item.SequencedEndPosition > m_Duration) m_Duration = item.SequencedEndPosition;
    }

    /// <summary>How deep sequences may be nested in one another.</summary>
    public const int MaxNesting = 256;

    // Levels of sequences at and below the tween: 0 for a plain tween. Bounded, as every tree was built under the limit.
    private static int NestingHeight(Tween tween)
    {
        if (tween is not Sequence sequence) return 0;
        int below = 0;
        foreach (Sequentiable item in sequence.m_Items)
            if (item is Tween child) below = System.Math.Max(below, NestingHeight(child));
        return below + 1;
    }

    // Refuses before anything changes, so that a refused Prepend leaves the timeline as it was.
    private void ValidateChild(Tween tween, string what)
    {
        if (tween == this) throw new ArgumentException($"Cannot {what}: a sequence cannot contain itself.", nameof(tween));
        // Sequences drive their children recursively: a cycle or a very deep chain would overflow the stack.
        int depth = 0;
        for (Sequence? above = this; above is not null; above = above.m_Parent, depth++)
            if (above == tween) throw new ArgumentException($"Cannot {what}: the tween contains this sequence, which would then contain itself.", nameof(tween));
        if (depth + NestingHeight(tween) > MaxNesting)
            throw new ArgumentException($"Cannot {what}: sequences would be nested more than {MaxNesting} deep.", nameof(tween));
        if (tween.m_Parent != null) throw new ArgumentException($"Cannot {what}: the tween already belongs to a sequence.", nameof(tween));
        if (!tween.IsActive) throw new ArgumentException($"Cannot {what}: the tween has been killed.", nameof(tween));
        if (tween.IsInitialized) throw new ArgumentException($"Cannot {what}: the tween has already started.", nameof(tween));
    }

    private void ValidateBuildable(string what)
    {
        // Whatever is added to a dead sequence would never play nor be killed.
        if (!IsActive) throw new InvalidOperationException($"Cannot {what}: the sequence has been killed.");
        ValidateNotStarted(what);
    }

    protected override void Startup() { }

    internal override void RewindValues()
    {
        for (int i = m_Items.Count - 1; i >= 0; i--) (m_Items[i] as Tween)?.GotoFromParent(-1f, forward: false);
        m_LastAppliedLoop = -1;
    }

    internal override void ApplySegment(int loopIndex, float fromPosition, float toPosition, bool forward, bool restart)
    {
        if (restart && loopIndex > 0 && m_LoopType != LoopType.Yoyo && loopIndex != m_LastAppliedLoop)
        {
            // A new restart loop: put every value back to its start before replaying.
            RewindValues();
        }
        bool includeStart = restart && loopIndex != m_LastAppliedLoop;
        m_LastAppliedLoop = loopIndex;

        float from = Warp(forward ? fromPosition : m_Duration - fromPosition);
        float to = Warp(forward ? toPosition : m_Duration - toPosition);
        bool timeForward = to >= from;
        float lo = MathF.Min(from, to), hi = MathF.Max(from, to);

        int count = m_Items.Count;
        for (int k = 0; k < count; k++)
        {
            Sequentiable item = m_Items[timeForward ? k : count - 1 - k];
            float start = item.SequencedPosition;
            if (item is SequenceCallback { Callback: { } callback })
            {
                bool crossed = timeForward
                    ? (start > from || (includeStart && start == from)) && start <= to
                    : (start < from || (includeStart && start == from)) && start >= to;
                if (crossed) callback();
            }
            else if (item is Tween tween && hi >= start && lo <= item.SequencedEndPosition)
            {
                tween.GotoFromParent(to - start, timeForward);
            }
            if (!IsActive) return;
        }
    }

    private float Warp(float position)
    {
        if (m_CustomEase is null && m_Ease is Ease.Linear or Ease.Unset || m_Duration <= 0f) return position;
        return EvaluateEase(position / m_Duration) * m_Duration;
    }
}
