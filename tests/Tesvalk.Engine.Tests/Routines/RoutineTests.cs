/*
 * Checks how routines start, wait, resume and stop on a component. Most tests start the Yields
 * iterator on the shared host, step the engine by frames of 0.1 seconds or the base class's
 * default, and compare the frame numbers collected in _resumedAt. StartRoutine runs the body
 * straight away up to its first yield, and later steps resume it once the yielded value is
 * satisfied. The remaining tests cover nesting, the ways to stop a routine, and errors thrown
 * inside one.
 */
using System.Collections;
using Tesvalk.Engine;

namespace Tesvalk.Engine.Tests.Routines;

public sealed class RoutineTests : EngineTest
{
    private sealed class Host : ScriptBehaviour
    {
    }

    /// <summary>
    /// Owns the routines under test; stopping, destroying or deactivating it decides their fate.
    /// </summary>
    private readonly Host _host;
    /// <summary>
    /// Frame numbers at which any Yields iterator went on, shared by all iterators a test starts.
    /// </summary>
    private readonly List<int> _resumedAt = new();

    public RoutineTests() => _host = new SceneObject("host").AddComponent<Host>();

    /// <summary>
    /// Calls wait anew on each turn, so every turn gets a fresh wait object that starts counting at
    /// that moment. The frame is noted only after the yield, so a routine that never resumes leaves
    /// no entry.
    /// </summary>
    private IEnumerator Yields(Func<object?> wait, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            yield return wait();
            _resumedAt.Add(Time.frameCount);
        }
    }

    /// <summary>
    /// With frames of 0.1 s, a wait of 0.25 s is over at 0.3 s, in frame 3; the next wait starts
    /// there and ends in frame 6. A third would end in frame 9, after the 8 frames stepped. At time
    /// scale 0 the scaled wait never ends, while the realtime one is unaffected.
    /// </summary>
    public static TheoryData<string, float, int[]> Waits => new()
    {
        // wait kind, time scale, frames (dt 0.1 s) in which the routine resumed, started before frame 1
        { "null", 1f, [1, 2, 3] },
        { "seconds 0.25", 1f, [3, 6] },
        { "seconds 0.25", 0f, [] },
        { "realtime 0.25", 0f, [3, 6] },
        { "end of frame", 1f, [1, 2, 3] },
        { "unknown value", 1f, [1, 2, 3] },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Resumes_when_its_wait_is_over(string kind, float timeScale, int[] expected)
    {
        Time.timeScale = timeScale;
        // The default arm yields a boxed number, which the engine must treat like null and resume
        // in the next frame.
        Func<object?> wait = kind switch
        {
            "null" => () => null,
            "seconds 0.25" => () => new WaitForSeconds(0.25f),
            "realtime 0.25" => () => new WaitForSecondsRealtime(0.25f),
            "end of frame" => () => new WaitForEndOfFrame(),
            _ => () => 42,
        };
        _host.StartRoutine(Yields(wait, 3));
        Engine.Step(0.1f, 8);
        Assert.Equal(expected, _resumedAt);
    }

    [Fact]
    public void Runs_at_once_up_to_its_first_yield()
    {
        var started = false;
        _host.StartRoutine(Body());
        // No frame has been stepped yet, so only StartRoutine itself can have run the body.
        Assert.True(started);

        IEnumerator Body()
        {
            started = true;
            yield return null;
        }
    }

    [Fact]
    public void Waits_for_an_asynchronous_operation()
    {
        var op = new AsyncOperation();
        _host.StartRoutine(Yields(() => op));
        Step(3);
        Assert.Empty(_resumedAt);
        // Finished between frames 3 and 4, so the routine resumes in frame 4, the first one that
        // can notice.
        op.Finish();
        Step();
        Assert.Equal([4], _resumedAt);
    }

    [Fact]
    public void A_nested_enumerator_runs_inside_and_the_outer_goes_on_when_it_ends()
    {
        var order = new List<string>();
        _host.StartRoutine(Outer());
        Step(3);
        // The 0 in "inner 0" is the frame count before any step: the inner body also starts inside
        // StartRoutine. When it ends in frame 1, the outer one continues in that same frame rather
        // than one later.
        Assert.Equal(["outer", "inner 0", "inner 1 frame 1", "outer again frame 1"], order);

        IEnumerator Outer()
        {
            order.Add("outer");
            yield return Inner();
            order.Add($"outer again frame {Time.frameCount}");
        }

        IEnumerator Inner()
        {
            order.Add($"inner {Time.frameCount}");
            yield return null;
            order.Add($"inner 1 frame {Time.frameCount}");
        }
    }

    [Fact]
    public void Waits_for_another_routine_to_end()
    {
        // Must be started before the waiter, since the order of starting is the order in which
        // they are walked; that lets both finish in frame 3.
        var inner = _host.StartRoutine(Yields(() => new WaitForSeconds(0.25f)))!;
        var done = -1;
        _host.StartRoutine(Waiter());
        Engine.Step(0.1f, 5);
        Assert.Equal([3], _resumedAt);
        Assert.Equal(3, done); // walked after the routine it waits for, in the same phase

        IEnumerator Waiter()
        {
            yield return inner;
            done = Time.frameCount;
        }
    }

    [Fact]
    public void Custom_waits_are_checked_every_frame()
    {
        bool open = false;
        // The condition reads the captured variable, so setting it after frame 2 makes the wait
        // end in frame 3.
        _host.StartRoutine(Yields(() => new WaitUntil(() => open)));
        Step(2);
        open = true;
        Step();
        Assert.Equal([3], _resumedAt);
    }

    /// <summary>
    /// Each name selects a case of the switch in the test below; a name without a case would stop
    /// nothing and fail there.
    /// </summary>
    public static TheoryData<string> Stops => new() { "by handle", "by name", "all", "destroy component", "destroy object", "deactivate object" };

    [Theory]
    [MemberData(nameof(Stops))]
    public void Stops_and_never_resumes(string how)
    {
        var routine = _host.StartRoutine("spin", Yields(() => null, 100))!;
        // Has the same routine name on a different host, which shows that stopping by name or
        // stopping all reaches only the component it is called on.
        var other = new SceneObject("other").AddComponent<Host>().StartRoutine("spin", Yields(() => null, 100))!;
        Step();
        switch (how)
        {
            case "by handle": _host.StopRoutine(routine); break;
            case "by name": _host.StopRoutine("spin"); break;
            case "all": _host.StopAllRoutines(); break;
            case "destroy component": EngineObject.Destroy(_host); break;
            case "destroy object": EngineObject.DestroyImmediate(_host.sceneObject); break;
            case "deactivate object": _host.sceneObject.SetActive(false); break;
        }
        Step(); // a deferred destroy lands at the end of this frame
        // Taken after the extra step, so that frames in which a deferred destroy still let the
        // routine run don't count. From here three steps must add exactly three entries, one per
        // frame from the other host.
        int resumed = _resumedAt.Count;
        Step(3);
        Assert.True(routine.IsDone);
        Assert.False(other.IsDone);
        Assert.Equal(resumed + 3, _resumedAt.Count); // only the other object's routine goes on
    }

    [Fact]
    public void Disabling_the_component_keeps_its_routines()
    {
        _host.StartRoutine(Yields(() => null, 5));
        // Only disabling the component is harmless; deactivating its whole object ends the
        // routines, as the stop cases show.
        _host.enabled = false;
        Step(3);
        Assert.Equal([1, 2, 3], _resumedAt);
    }

    [Fact]
    public void Stopping_by_name_leaves_routines_of_other_names()
    {
        var a = _host.StartRoutine("a", Yields(() => null, 5))!;
        var b = _host.StartRoutine("b", Yields(() => null, 5))!;
        _host.StopRoutine("a");
        // Checked without a step, so the stop has to take effect at once.
        Assert.True(a.IsDone);
        Assert.False(b.IsDone);
    }

    [Fact]
    public void An_exception_ends_the_routine_and_is_logged()
    {
        _host.StartRoutine(Failing());
        Step(3);
        Assert.Equal(["InvalidOperationException: inside routine"], LogTexts(LogType.Exception));
        // The failed routine must also leave the engine's waiting list, not just stop running.
        Assert.Equal(0, Engine.WaitingRoutineCount);

        static IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("inside routine");
        }
    }

    [Fact]
    public void A_routine_waiting_for_itself_is_logged_and_ends_without_breaking_the_frame()
    {
        // Declared before the call so that the local iterator can capture it; the assignment below
        // then fills the captured variable.
        Routine? self = null;
        self = _host.StartRoutine(WaitsForItself());
        var other = _host.StartRoutine(Yields(() => null, 5))!;
        Step(2);
        Assert.Equal(["InvalidOperationException: A routine can't wait for itself."], LogTexts(LogType.Exception));
        var trace = Logs.Single(l => l.Type == LogType.Exception).Trace;
        // The trace opens with a line naming the iterator body, since the real call stack holds
        // only the code that resumed it.
        Assert.StartsWith("   at Tesvalk.Engine.Tests.Routines.RoutineTests.WaitsForItself (routine body)\n", trace);
        Assert.Contains(nameof(A_routine_waiting_for_itself_is_logged_and_ends_without_breaking_the_frame), trace); // the caller that stepped the frame
        Assert.True(self!.IsDone);
        Assert.False(other.IsDone);

        IEnumerator WaitsForItself()
        {
            // Needed because StartRoutine runs the body before it returns: without this yield,
            // self would still be null when read below.
            yield return null;
            yield return self;
        }
    }

    /// <summary>
    /// Claims to have a next element but throws when it is read, so the failure arises in the
    /// runner's access to Current and not in MoveNext.
    /// </summary>
    private sealed class BrokenCurrent : IEnumerator
    {
        public object Current => throw new InvalidOperationException("no current value");
        public bool MoveNext() => true;
        public void Reset() { }
    }

    [Fact]
    public void An_enumerator_whose_current_value_throws_ends_the_routine_and_is_logged()
    {
        var r = _host.StartRoutine(Yields(() => new BrokenCurrent()))!;
        Step(2);
        Assert.Equal(["InvalidOperationException: no current value"], LogTexts(LogType.Exception));
        // The fault lies in the nested enumerator, yet the outer routine that yielded it ends too.
        Assert.True(r.IsDone);
    }

    [Fact]
    public void Starting_on_an_inactive_object_fails_with_an_error_line()
    {
        _host.sceneObject.SetActive(false);
        // The refusal is a null result plus an error line, so callers get no exception to catch.
        Assert.Null(_host.StartRoutine("late", Yields(() => null)));
        Assert.Equal(["Routine 'late' couldn't be started because the scene object 'host' is inactive."], LogTexts(LogType.Error));
    }

    [Fact]
    public void A_stopped_routine_runs_its_finally_blocks()
    {
        bool cleaned = false;
        // The body is now suspended inside its try block. C# runs the finally block of a suspended
        // iterator when the enumerator is disposed, so stopping must do more than forget the
        // routine.
        var r = _host.StartRoutine(WithFinally());
        _host.StopRoutine(r);
        Assert.True(cleaned);

        IEnumerator WithFinally()
        {
            try
            {
                yield return null;
            }
            finally
            {
                cleaned = true;
            }
        }
    }
}
