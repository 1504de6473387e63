/*
 * Compares the current thread's allocation counter before and after the measured calls, which
 * works because posting, pumping and emitting all run on the test thread. Each test warms up
 * first, so that list growth falls outside the measured span. Payloads and arguments are strings
 * or values boxed beforehand, so the calling code adds no boxing of its own.
 */
using Nolq;

namespace Tesvalk.Host.Tests.Messaging;

/// <summary>What posting, pumping and emitting allocate once the queue's lists have grown.</summary>
public sealed class MessagingAllocationTests
{
    private const int Posts = 200;
    private readonly string _payload = "payload";

    [Fact]
    public void PostingOneValue_AllocatesOnlyItsMessage()
    {
        var queue = new NotificationManager();
        int delivered = 0;
        queue.Subscribe("m", _ => delivered++);
        // Delivers 200 messages up front, which is why the final count is 2 * Posts = 400.
        PostAndPump(queue);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // One message is built by hand to learn its size, so the test needs no fixed byte count.
        var one = new MessageObject("m", _payload);
        long messageBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Keeps the object in use, so the allocation being measured cannot be optimised away.
        GC.KeepAlive(one);

        before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Posts; i++)
        {
            queue.Notify("m", _payload);
        }

        long postBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Exact equality leaves no room for an argument array: a single value must be posted
        // without one.
        Assert.Equal(messageBytes * Posts, postBytes);
        queue.Update();
        Assert.Equal(2 * Posts, delivered);
    }

    [Fact]
    public void PumpingQueuedMessages_AllocatesNothing()
    {
        var queue = new NotificationManager();
        int delivered = 0;
        queue.Subscribe("m", _ => delivered++);
        PostAndPump(queue);
        for (int i = 0; i < Posts; i++)
        {
            queue.Notify("m", _payload);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        queue.Update();
        // The first pump delivers everything; this one has nothing to do and must be free of
        // allocations as well.
        queue.Update();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2 * Posts, delivered);
    }

    public static TheoryData<string, IEventAction, object?[]?, object> Actions => new()
    {
        { "no parameter", new EventAction(), null, (Action)(() => { }) },
        { "one", new EventAction<string>(), ["a"], (Action<string>)(_ => { }) },
        { "two", new EventAction<string, int>(), ["a", 1], (Action<string, int>)((_, _) => { }) },
        { "three", new EventAction<string, string, string>(), ["a", "b", "c"], (Action<string, string, string>)((_, _, _) => { }) },
        { "four", new EventAction<int, int, int, int>(), [1, 2, 3, 4], (Action<int, int, int, int>)((_, _, _, _) => { }) },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void Emitting_AllocatesNothing(string shape, IEventAction action, object?[]? args, object listener)
    {
        Assert.True(shape.Length > 0);
        for (int i = 0; i < 4; i++)
        {
            action.On(listener);
        }

        action.Emit(args);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            action.Emit(args);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // Grows the queue's lists to the sizes the test uses.
    private void PostAndPump(NotificationManager queue)
    {
        for (int i = 0; i < Posts; i++)
        {
            queue.Notify("m", _payload);
        }

        queue.Update();
    }
}
