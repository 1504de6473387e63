using System.Collections;

namespace Tesvalk.Engine;

/// <summary>
/// A running frame-stepped routine, as returned by <see cref="ScriptBehaviour.StartRoutine(IEnumerator)"/>.
/// What it yields decides when it resumes: <c>null</c> (or any other value) the next frame's routine
/// phase; <see cref="WaitForSeconds"/> once that much scaled game time has passed;
/// <see cref="WaitForSecondsRealtime"/> the same in unscaled time; <see cref="WaitForEndOfFrame"/> the
/// end-of-frame phase; an <see cref="AsyncOperation"/> once it is done; another <see cref="Routine"/>
/// once that one ends; a nested <see cref="IEnumerator"/> runs at once as part of this routine.
/// Yielding another routine resumes at the earliest the next frame. A routine ends when its
/// enumerator ends, it throws (logged as an Exception line), it is stopped, its component is
/// destroyed or its object deactivated.
/// </summary>
public sealed class Routine : YieldInstruction
{
    private readonly List<IEnumerator> _stack = new(2);

    internal Routine(ScriptBehaviour owner, string? name, IEnumerator body)
    {
        Owner = owner;
        Name = name;
        _stack.Add(body);
    }

    /// <summary>The name it was started under, or null.</summary>
    public string? Name { get; }

    public bool IsDone { get; private set; }

    internal ScriptBehaviour? Owner { get; private set; }

    internal RoutineWait Wait;
    internal int YieldFrame;
    internal double ResumeAt;
    internal object? WaitingOn;

    /// <summary>Runs until the next yield that suspends it, or to its end.</summary>
    internal void Advance(RoutineScheduler scheduler)
    {
        while (!IsDone)
        {
            var top = _stack[^1];
            bool moved;
            object? yielded = null;
            try
            {
                moved = top.MoveNext();
                if (moved) yielded = top.Current;
            }
            catch (Exception e)
            {
                EngineLog.LogException(e, Owner);
                Finish();
                return;
            }
            if (IsDone) return; // stopped from inside its own body
            if (!moved)
            {
                _stack.RemoveAt(_stack.Count - 1);
                if (_stack.Count == 0)
                {
                    Finish();
                    return;
                }
                continue;
            }

            YieldFrame = Time.frameCount;
            WaitingOn = null;
            switch (yielded)
            {
                case null:
                    Wait = RoutineWait.NextFrame;
                    break;
                case WaitForSeconds w:
                    Wait = RoutineWait.GameTime;
                    ResumeAt = Time.timeAsDouble + w.seconds;
                    break;
                case WaitForSecondsRealtime w:
                    Wait = RoutineWait.UnscaledTime;
                    ResumeAt = Time.unscaledTime + (double)w.waitTime;
                    break;
                case WaitForEndOfFrame:
                    Wait = RoutineWait.EndOfFrame;
                    scheduler.QueueEndOfFrame(this);
                    return;
                case AsyncOperation op:
                    Wait = RoutineWait.Operation;
                    WaitingOn = op;
                    break;
                case Routine other:
                    if (other == this)
                    {
                        // Never thrown, so it has no trace of its own: name the body, then who stepped the frame.
                        EngineLog.LogException(new InvalidOperationException("A routine can't wait for itself."), Owner,
                            $"   at {DescribeBody()} (routine body)\n{EngineLog.CallerStackTrace()}");
                        Finish();
                        return;
                    }
                    Wait = RoutineWait.Routine;
                    WaitingOn = other;
                    break;
                case IEnumerator nested:
                    _stack.Add(nested);
                    continue;
                default:
                    Wait = RoutineWait.NextFrame;
                    break;
            }
            scheduler.QueueFrame(this);
            return;
        }
    }

    /// <summary>
    /// The method that made the outermost enumerator: "Namespace.Type.Method" for an iterator method
    /// or local function (read from the compiler's type name), else the enumerator's type.
    /// </summary>
    private string DescribeBody()
    {
        var type = _stack.Count > 0 ? _stack[0].GetType() : typeof(Routine);
        string name = type.Name;
        var declaring = type.DeclaringType;
        while (declaring is not null && declaring.Name.StartsWith('<')) declaring = declaring.DeclaringType; // closures' classes
        if (declaring is not null && name.StartsWith('<'))
        {
            int local = name.IndexOf("g__", StringComparison.Ordinal);
            int end = local >= 0 ? name.IndexOf('|', local) : name.IndexOf('>');
            int start = local >= 0 ? local + 3 : 1;
            if (end > start) return $"{declaring.FullName?.Replace('+', '.')}.{name[start..end]}";
        }
        return type.FullName?.Replace('+', '.') ?? name;
    }

    /// <summary>Whether a routine waiting in the routine phase may go on now.</summary>
    internal bool IsReady()
    {
        if (Time.frameCount <= YieldFrame) return false;
        const double slack = 1e-5; // frame times summed in floats land a hair short of the target
        return Wait switch
        {
            RoutineWait.GameTime => Time.timeAsDouble + slack >= ResumeAt,
            RoutineWait.UnscaledTime => Time.unscaledTime + slack >= ResumeAt,
            RoutineWait.Operation => ((AsyncOperation)WaitingOn!).isDone,
            RoutineWait.Routine => ((Routine)WaitingOn!).IsDone,
            _ => true,
        };
    }

    internal void Stop()
    {
        if (IsDone) return;
        for (int i = _stack.Count - 1; i >= 0; i--)
        {
            if (_stack[i] is IDisposable d)
            {
                try
                {
                    d.Dispose();
                }
                catch (Exception e)
                {
                    EngineLog.LogException(e, Owner);
                }
            }
        }
        Finish();
    }

    private void Finish()
    {
        IsDone = true;
        _stack.Clear();
        WaitingOn = null;
        Owner?.RoutinesOwned?.Remove(this);
        Owner = null;
    }
}

internal enum RoutineWait
{
    NextFrame,
    GameTime,
    UnscaledTime,
    EndOfFrame,
    Operation,
    Routine,
}
