namespace Tesvalk.Engine;

/// <summary>
/// Resumes suspended routines: once per frame in the routine phase (after per-frame steps) and in the
/// end-of-frame phase. Each phase walks the waiters queued before it began; a routine that suspends
/// again while being resumed is queued for a later frame. Two lists are swapped so no frame allocates.
/// </summary>
internal sealed class RoutineScheduler
{
    private List<Routine> _frame = new();
    private List<Routine> _frameNext = new();
    private List<Routine> _end = new();
    private List<Routine> _endNext = new();
    private bool _inEndPhase;

    public int WaitingCount => _frame.Count + _end.Count;

    public void Begin(Routine r) => r.Advance(this);

    public void QueueFrame(Routine r) => _frame.Add(r);

    public void QueueEndOfFrame(Routine r)
    {
        // Yielding end-of-frame while end-of-frame routines run means the next frame's end.
        (_inEndPhase ? _endNext : _end).Add(r);
    }

    public void RunFramePhase()
    {
        (_frame, _frameNext) = (_frameNext, _frame);
        var walking = _frameNext;
        for (int i = 0; i < walking.Count; i++)
        {
            var r = walking[i];
            if (r.IsDone) continue;
            if (r.IsReady()) r.Advance(this);
            else _frame.Add(r);
        }
        walking.Clear();
    }

    public void RunEndOfFramePhase()
    {
        _inEndPhase = true;
        var walking = _end;
        for (int i = 0; i < walking.Count; i++)
        {
            var r = walking[i];
            if (!r.IsDone) r.Advance(this);
        }
        walking.Clear();
        (_end, _endNext) = (_endNext, _end);
        _inEndPhase = false;
    }

    public void Clear()
    {
        _frame.Clear();
        _frameNext.Clear();
        _end.Clear();
        _endNext.Clear();
    }
}
