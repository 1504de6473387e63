/*
 * Checks what subscribers receive for each kind of log call: the text, the type and a stack trace.
 * Messages are observed in two ways, through the Logs list of the base class and through handlers
 * that a test adds to the static events. The traces are checked for method names, which tells
 * whether they come from the exception or from the caller.
 */
using Tesvalk.Engine;

namespace Tesvalk.Engine.Tests.Runtime;

public sealed class EngineLogTests : EngineTest
{
    /// <summary>
    /// Pins the numeric values, so reordering the enum's members fails here.
    /// </summary>
    [Theory]
    [InlineData(LogType.Error, 0)]
    [InlineData(LogType.Assert, 1)]
    [InlineData(LogType.Warning, 2)]
    [InlineData(LogType.Log, 3)]
    [InlineData(LogType.Exception, 4)]
    public void Kinds_keep_their_numbers(LogType type, int number) => Assert.Equal(number, (int)type);

    /// <summary>
    /// Holds the switch key for the call to make, then the type and text expected of its first
    /// message.
    /// </summary>
    public static TheoryData<string, LogType, string> Lines => new()
    {
        { "log", LogType.Log, "hello" },
        { "warning", LogType.Warning, "careful" },
        { "error", LogType.Error, "bad" },
        { "assert", LogType.Assert, "Assertion failed" },
        { "exception", LogType.Exception, "FormatException: not a number" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Every_kind_reaches_every_subscriber_with_a_stack_trace(string call, LogType type, string text)
    {
        var second = new List<(string, LogType)>();
        LogCallback throwing = (_, _, _) => throw new InvalidOperationException("subscriber bug");
        LogCallback record = (c, _, t) => second.Add((c, t));
        // Added before the recording handler, so that handler gets its message only if an
        // exception in one subscriber doesn't cut off the rest.
        EngineLog.LogMessageReceived += throwing;
        Application.logMessageReceived += record;
        try
        {
            switch (call)
            {
                case "log": EngineLog.Log("hello"); break;
                case "warning": EngineLog.LogWarning("careful"); break;
                case "error": EngineLog.LogError("bad"); break;
                case "assert": EngineLog.Assert(false); break;
                case "exception":
                    try
                    {
                        int.Parse("x");
                    }
                    catch (FormatException e)
                    {
                        // Carries an inner exception, but the expected text shows only the outer
                        // one. The next call logs an exception that was really thrown, and becomes
                        // Logs[1].
                        EngineLog.LogException(new FormatException("not a number", e));
                        EngineLog.LogException(Rethrown());
                    }
                    break;
            }
        }
        finally
        {
            // The events are static, so handlers left behind would also receive the messages of
            // later tests.
            EngineLog.LogMessageReceived -= throwing;
            Application.logMessageReceived -= record;
        }

        Assert.Equal((text, type), (Logs[0].Text, Logs[0].Type));
        Assert.Equal((text, type), second[0]);
        if (type == LogType.Exception) Assert.Contains(nameof(Rethrown), Logs[1].Trace);
        else Assert.Contains(nameof(EngineLogTests), Logs[0].Trace);
    }

    [Fact]
    public void An_exception_that_was_never_thrown_carries_the_callers_stack()
    {
        EngineLog.LogException(new InvalidOperationException("made, not thrown"));

        // An exception that was never thrown has no stack trace of its own, so the log call's
        // stack is used, with the logger's own frames removed.
        var trace = Assert.Single(Logs).Trace;
        Assert.Contains(nameof(An_exception_that_was_never_thrown_carries_the_callers_stack), trace);
        Assert.DoesNotContain("EngineLog.", trace);
    }

    /// <summary>
    /// Throws and catches so that the exception carries a trace naming this method.
    /// </summary>
    private static Exception Rethrown()
    {
        try
        {
            throw new FormatException("not a number");
        }
        catch (Exception e)
        {
            return e;
        }
    }
}
