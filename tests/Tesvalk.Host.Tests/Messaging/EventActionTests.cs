/*
 * Pins down how EventAction registers, calls and removes listeners, converts arguments and reports
 * errors. Registration rules are rows of theory data: each row's setup works on a fresh action,
 * Run emits, and the recorded calls are compared in order. Separate tests cover a listener that
 * changes registrations, emits again or throws while an emission is running. Listener errors come
 * out wrapped in a plain Exception, whereas wrong arguments and wrong listener types surface as
 * their own exception types.
 */
namespace Tesvalk.Host.Tests.Messaging;

public sealed class EventActionTests
{
    /// <summary>A listener owner that records calls; instances compare equal to make identity matter.</summary>
    public sealed class Recorder
    {
        public readonly List<string> Calls = [];

        public void A(string s) => Calls.Add("A:" + s);

        public void B(string s) => Calls.Add("B:" + s);

        public void Throw(string s)
        {
            Calls.Add("Throw:" + s);
            throw new InvalidOperationException("boom");
        }

        /// <summary>
        /// Any two recorders are equal, so the row that removes by another owner passes only if
        /// owners are compared by reference.
        /// </summary>
        public override bool Equals(object? obj) => obj is Recorder;

        public override int GetHashCode() => 0;
    }

    private static readonly object?[] Hello = ["hello"];

    /// <summary>
    /// Emits "0", "1" and so on, so a recorded "A:1" means listener A in the second emission. A
    /// throwing emission adds "error" and the loop goes on, which shows whether the listener
    /// survives its own failure.
    /// </summary>
    private static List<string> Run(Action<EventAction<string>, Recorder> setup, int emissions = 1)
    {
        var action = new EventAction<string>();
        var r = new Recorder();
        setup(action, r);
        for (int i = 0; i < emissions; i++)
        {
            try
            {
                action.Emit([i.ToString()]);
            }
            catch (Exception e)
            {
                r.Calls.Add("error");
                Assert.StartsWith("Error emit event boom ", e.Message);
            }
        }

        return r.Calls;
    }

    /// <summary>
    /// The expected lists separate close alternatives. With A, B, A registered and A removed, A:0,
    /// B:0 shows that the last A went; dropping the first would give B:0, A:0. With A added by On
    /// and by Once and then removed, a call in both emissions shows that the one-shot went; had the
    /// persistent entry gone, A:1 would be missing.
    /// </summary>
    public static TheoryData<string, Action<EventAction<string>, Recorder>, int, string[]> Registrations => new()
    {
        { "twice on, called twice", (a, r) => { a.On((Action<string>)r.A); a.On((Action<string>)r.A); }, 1, ["A:0", "A:0"] },
        { "order of addition", (a, r) => { a.On((Action<string>)r.B); a.On((Action<string>)r.A); }, 1, ["B:0", "A:0"] },
        { "one removal takes one registration", (a, r) => { a.On((Action<string>)r.A); a.On((Action<string>)r.A); a.RemoveListener((Action<string>)r.A); }, 2, ["A:0", "A:1"] },
        { "removal takes the most recent persistent entry", (a, r) => { a.On((Action<string>)r.A); a.On((Action<string>)r.B); a.On((Action<string>)r.A); a.RemoveListener((Action<string>)r.A); }, 1, ["A:0", "B:0"] },
        { "removal prefers the one-shot", (a, r) => { a.On((Action<string>)r.A); a.Once((Action<string>)r.A); a.RemoveListener((Action<string>)r.A); }, 2, ["A:0", "A:1"] },
        { "once runs once", (a, r) => a.Once((Action<string>)r.A), 3, ["A:0"] },
        { "once that raises stays", (a, r) => a.Once((Action<string>)r.Throw), 2, ["Throw:0", "error", "Throw:1", "error"] },
        { "listener after a raising one is skipped", (a, r) => { a.On((Action<string>)r.A); a.On((Action<string>)r.Throw); a.On((Action<string>)r.B); }, 1, ["A:0", "Throw:0", "error"] },
        { "null listeners change nothing", (a, r) => { a.On(null); a.Once(null); a.RemoveListener(null); a.On((Action<string>)r.A); }, 1, ["A:0"] },
        { "remove all", (a, r) => { a.On((Action<string>)r.A); a.Once((Action<string>)r.B); a.RemoveAllListeners(); }, 1, [] },
        { "remove by owner takes one-shots too", (a, r) => { a.On((Action<string>)r.A); a.Once((Action<string>)r.B); a.RemoveAllListenersByObj(r); }, 1, [] },
        { "remove by an equal but other owner keeps all", (a, r) => { a.On((Action<string>)r.A); a.Once((Action<string>)r.B); a.RemoveAllListenersByObj(new Recorder()); }, 1, ["A:0", "B:0"] },
        { "remove by null keeps all", (a, r) => { a.On((Action<string>)r.A); a.RemoveAllListenersByObj(null); }, 1, ["A:0"] },
    };

    [Theory]
    [MemberData(nameof(Registrations))]
    public void Emit_CallsTheRegisteredListeners(string because, Action<EventAction<string>, Recorder> setup, int emissions, string[] expected)
    {
        Assert.True(because.Length > 0);
        Assert.Equal(expected, Run(setup, emissions));
    }

    [Fact]
    public void ListenerAddedOrRemovedDuringEmission_TakesEffectAtTheNextOne()
    {
        var action = new EventAction();
        var calls = new List<string>();
        Action late = () => calls.Add("late");
        Action removed = () => calls.Add("removed");
        action.On((Action)(() =>
        {
            calls.Add("first");
            action.On(late);
            action.RemoveListener(removed);
        }));
        action.On(removed);

        // The removed listener still runs here although the first one has just taken it out: an
        // emission works on the registrations it started with.
        action.Emit(null);
        // Adds late a second time, again without effect on the running emission, hence a single
        // "late" in the result.
        action.Emit(null);

        Assert.Equal(["first", "removed", "first", "late"], calls);
    }

    [Fact]
    public void OnceListenerEmittingAgain_RunsInTheNestedEmissionToo()
    {
        var action = new EventAction<int>();
        var calls = new List<int>();
        action.Once((Action<int>)(n =>
        {
            calls.Add(n);
            // Without this guard the listener would call itself without end, since a one-shot is
            // still registered while it runs.
            if (n == 0)
            {
                action.Emit([1]);
            }
        }));

        action.Emit([0]);
        action.Emit([2]);

        Assert.Equal([0, 1], calls);
    }

    [Fact]
    public void EmitError_WrapsTheListenerErrorWithItsStackTrace()
    {
        var action = new EventAction();
        var failure = new InvalidOperationException("boom");
        action.On((Action)(() => throw failure));

        // Assert.Throws wants exactly Exception, so an unwrapped InvalidOperationException would
        // fail here.
        Exception e = Assert.Throws<Exception>(() => action.Emit(null));

        Assert.Same(failure, e.InnerException);
        // The stack trace is filled in by the throw, so it has to be read after Emit.
        Assert.Equal("Error emit event boom " + failure.StackTrace, e.Message);
    }

    /// <summary>
    /// Missing arguments take the default of their type: a null string prints as nothing, a double
    /// as 0 and a bool as False, so [1] comes out as 1||0|False.
    /// </summary>
    public static TheoryData<string, object?[], string> Arguments => new()
    {
        { "all four", [1, "b", 2.5, true], "1|b|2.5|True" },
        { "missing ones default", [1], "1||0|False" },
        { "extra ones ignored", [1, "b", 2.5, true, "extra"], "1|b|2.5|True" },
        { "null reference argument", [1, null, 2.5, false], "1||2.5|False" },
    };

    [Theory]
    [MemberData(nameof(Arguments))]
    public void Emit_ConvertsArgumentsByPosition(string because, object?[] args, string expected)
    {
        Assert.True(because.Length > 0);
        var action = new EventAction<int, string, double, bool>();
        string? seen = null;
        action.On((Action<int, string, double, bool>)((a, b, c, d) => seen = $"{a}|{b}|{c}|{d}"));

        action.Emit(args);

        Assert.Equal(expected, seen);
    }

    /// <summary>
    /// A boxed value must have the exact parameter type, so the long 5 is refused for an int
    /// although it would fit. A null array is an error for an action with parameters, while the
    /// parameterless one accepts it.
    /// </summary>
    public static TheoryData<string, IEventAction, object?[]?, Type> BadArguments => new()
    {
        { "text for an integer", new EventAction<int>(), ["5"], typeof(InvalidCastException) },
        { "long for an integer", new EventAction<int>(), [5L], typeof(InvalidCastException) },
        { "null for an integer", new EventAction<int>(), [null], typeof(NullReferenceException) },
        { "integer for a text", new EventAction<string>(), [5], typeof(InvalidCastException) },
        { "third argument wrong", new EventAction<string, string, string>(), ["a", "b", 3], typeof(InvalidCastException) },
        { "absent arguments", new EventAction<string>(), null, typeof(ArgumentNullException) },
    };

    [Theory]
    [MemberData(nameof(BadArguments))]
    public void Emit_WithWrongArguments_FailsEvenWithoutListeners(string because, IEventAction action, object?[]? args, Type error)
    {
        Assert.True(because.Length > 0);
        // With no listener registered, the error can come only from handling the arguments. If
        // nothing is thrown, Record.Exception returns null and IsType fails.
        Assert.IsType(error, Record.Exception(() => action.Emit(args)));
    }

    /// <summary>
    /// Action&lt;object&gt; converts to Action&lt;string&gt; by variance, so a plain cast would
    /// accept it; that row demands a check of the exact delegate type.
    /// </summary>
    public static TheoryData<string, object> WrongListeners => new()
    {
        { "other parameter type", (Action<int>)(_ => { }) },
        { "contravariant listener", (Action<object>)(_ => { }) },
        { "no parameter", (Action)(() => { }) },
        { "not a callable", "listener" },
    };

    [Theory]
    [MemberData(nameof(WrongListeners))]
    public void ListenerOfAnotherShape_IsRefusedAndChangesNothing(string because, object listener)
    {
        Assert.True(because.Length > 0);
        var action = new EventAction<string>();
        int calls = 0;
        action.On((Action<string>)(_ => calls++));

        Assert.Throws<InvalidCastException>(() => action.On(listener));
        Assert.Throws<InvalidCastException>(() => action.Once(listener));
        Assert.Throws<InvalidCastException>(() => action.RemoveListener(listener));
        // Exactly one call shows that the refused On and Once added nothing and that the refused
        // removal left the valid listener in place.
        action.Emit(Hello);

        Assert.Equal(1, calls);
    }
}
