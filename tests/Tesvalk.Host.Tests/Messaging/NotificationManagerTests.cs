/*
 * Pins down the delivery rules of NotificationManager: payloads, order, subscription changes
 * during delivery, held-back posts, reset, errors and posts from several threads. Tests subscribe
 * callbacks, post with Notify and call Update, which runs the callbacks on the calling thread. The
 * static log hooks are redirected to a list for each test and put back in Dispose.
 */
using Nolq;
using Tesvalk.Engine;

namespace Tesvalk.Host.Tests.Messaging;

public sealed class NotificationManagerTests : IDisposable
{
    private readonly NotificationManager _queue = new();
    private readonly List<string> _log = [];
    private readonly List<string> _seen = [];
    /// <summary>
    /// Field initialisers run before the constructor body, so these two hold the hooks as they were
    /// before the redirection.
    /// </summary>
    private readonly Action<string> _savedInfo = MessagingLog.Info;
    private readonly Action<string> _savedError = MessagingLog.Error;

    public NotificationManagerTests()
    {
        MessagingLog.Info = line => _log.Add("info " + line);
        MessagingLog.Error = line => _log.Add("error " + line);
    }

    public void Dispose()
    {
        MessagingLog.Info = _savedInfo;
        MessagingLog.Error = _savedError;
    }

    /// <summary>
    /// Each call makes a new delegate, so two results of Record("a") are different subscribers; to
    /// subscribe the same one twice, keep it in a variable.
    /// </summary>
    private NotificationManager.MsgCallback Record(string who) => msg => _seen.Add($"{who}:{msg.MsgName}={Show(msg.MsgValue)}");

    /// <summary>
    /// Lists are shown in brackets, so a bare payload of 5 and a list holding it read differently,
    /// 5 against [5].
    /// </summary>
    private static string Show(object? value) => value switch
    {
        null => "null",
        object?[] list => "[" + string.Join(",", list.Select(Show)) + "]",
        _ => value.ToString()!,
    };

    public static TheoryData<string, object?[]?, string> Payloads => new()
    {
        { "one value is the payload", [5], "5" },
        { "no value is an empty list", [], "[]" },
        { "two values are the list", [1, 2], "[1,2]" },
        { "one null value", [null], "null" },
        { "no list at all", null, "null" },
    };

    [Theory]
    [MemberData(nameof(Payloads))]
    public void Notify_FormsThePayloadFromTheValues(string because, object?[]? values, string expected)
    {
        Assert.True(because.Length > 0);
        _queue.Subscribe("m", Record("a"));

        _queue.Notify("m", values);
        _queue.Update();

        Assert.Equal([$"a:m={expected}"], _seen);
    }

    [Fact]
    public void Delivery_GoesOnceToEachDistinctCallbackInOrderOfPosting()
    {
        NotificationManager.MsgCallback a = Record("a");
        _queue.Subscribe("m", a);
        _queue.Subscribe("m", a);
        _queue.Subscribe("m", Record("b"));
        _queue.Subscribe("emptied", a);
        _queue.UnSubscribe("emptied", a);

        _queue.Notify("m", 1);
        _queue.Notify("never subscribed", 2);
        _queue.Notify("emptied", 3);
        _queue.Notify("m", 4);
        _queue.Update();
        _queue.Update();

        Assert.Equal(["a:m=1", "b:m=1", "a:m=4", "b:m=4"], _seen);
        // Names nobody listens to are ignored without a log line, whether they were never
        // subscribed or were emptied by UnSubscribe.
        Assert.Empty(_log);
    }

    [Fact]
    public void CallbackChangingSubscriptions_IsSeenByTheDeliveryInProgress()
    {
        NotificationManager.MsgCallback self = null!;
        self = msg =>
        {
            _seen.Add("self");
            // Removing itself moves the later callbacks down one place: "skipped" slides into
            // position 0 while delivery goes on with position 1, which is now "third".
            _queue.UnSubscribe("m", self);
        };
        _queue.Subscribe("m", self);
        _queue.Subscribe("m", Record("skipped"));
        _queue.Subscribe("m", Record("third"));
        // The added callback lands behind the running one, so the same delivery still reaches it.
        _queue.Subscribe("n", _ => _queue.Subscribe("n", Record("added")));

        _queue.Notify("m", 1);
        _queue.Notify("n", 2);
        _queue.Update();

        Assert.Equal(["self", "third:m=1", "added:n=2"], _seen);
    }

    [Fact]
    public void MessagePostedByACallback_IsDeliveredTwoPumpsLaterAfterEarlierPosts()
    {
        _queue.Subscribe("m", msg =>
        {
            _seen.Add("m=" + msg.MsgValue);
            if ((int)msg.MsgValue! == 1)
            {
                _queue.Notify("m", 3);
            }
        });

        _queue.Notify("m", 1);
        _queue.Update();
        _queue.Notify("m", 2);
        _queue.Update();
        Assert.Equal(["m=1", "m=2"], _seen);

        // This pump finds nothing to deliver and releases the held-back 3 for the next one. The 2
        // had kept the second pump busy, so 3 arrives at pump 4; without it, pump 3 would have
        // delivered it.
        _queue.Update();
        Assert.Equal(["m=1", "m=2"], _seen);
        _queue.Update();
        Assert.Equal(["m=1", "m=2", "m=3"], _seen);
    }

    [Fact]
    public void HeldBackMessages_WaitForAPumpThatFindsNothingToDeliver()
    {
        _queue.Subscribe("held", Record("a"));
        _queue.Subscribe("m", msg =>
        {
            if ((int)msg.MsgValue! == 0)
            {
                _queue.Notify("held", 1);
            }
        });

        // A message is queued before each of these five pumps, so none is idle and the post held
        // back at i = 0 has to wait. Pump 6 finds nothing and releases it, pump 7 delivers it.
        for (int i = 0; i < 5; i++)
        {
            _queue.Notify("m", i);
            _queue.Update();
        }

        Assert.Empty(_seen);
        _queue.Update();
        _queue.Update();
        Assert.Equal(["a:held=1"], _seen);
    }

    [Fact]
    public void Reset_KeepsUnderscoreNamesAndReportsQueuedMessagesOfDroppedOnes()
    {
        _queue.Subscribe("_kept", Record("a"));
        _queue.Subscribe("kept", Record("a"));
        _queue.Notify("kept", 1);

        _queue.Reset();
        _queue.Notify("_kept", 2);
        _queue.Notify("kept", 3);
        _queue.Update();

        Assert.Equal(["a:_kept=2"], _seen);
        // One line for two posts: message 1 was queued when its name was dropped, message 3 came
        // later, to a name without subscribers.
        Assert.Equal(["info MSG_ALREADY_DELETED:kept"], _log);
    }

    [Fact]
    public void ResetByACallback_SkipsTheRestOfThatMessagesCallbacks()
    {
        _queue.Subscribe("m", _ => _queue.Destroy());
        _queue.Subscribe("m", Record("skipped"));
        // Reset spares names with a leading underscore, so the second callback of _m still runs,
        // while Destroy cuts off the second callback of m.
        _queue.Subscribe("_m", _ => _queue.Reset());
        _queue.Subscribe("_m", Record("kept"));

        _queue.Notify("m", 1);
        _queue.Notify("_m", 2);
        _queue.Update();

        Assert.Equal(["kept:_m=2"], _seen);
    }

    [Fact]
    public void CallbackError_IsLoggedAndDeliveryGoesOn()
    {
        var failure = new InvalidOperationException("bad");
        _queue.Subscribe("m", _ => throw failure);
        _queue.Subscribe("m", Record("next"));

        _queue.Notify("m", 1);
        _queue.Update();

        Assert.Equal(["next:m=1"], _seen);
        // The line holds the full exception text with its stack trace, so the expected string has
        // to be built after the throw.
        Assert.Equal(["error CallbackError:m : " + failure], _log);
        Assert.Contains("System.InvalidOperationException: bad", _log[0]);
    }

    [Fact]
    public void QueueLines_GoToTheEngineLogStreamByDefault()
    {
        // Puts the saved hooks back early, so this test's lines go to the engine log and not to
        // _log.
        MessagingLog.Info = _savedInfo;
        MessagingLog.Error = _savedError;
        var lines = new List<(string, LogType)>();
        LogCallback record = (condition, _, type) => lines.Add((condition, type));
        EngineLog.LogMessageReceived += record;
        try
        {
            _queue.Subscribe("dropped", Record("a"));
            _queue.Notify("dropped", 1);
            _queue.Reset();
            _queue.Subscribe("_m", _ => throw new InvalidOperationException("bad"));
            _queue.Notify("_m", 2);
            _queue.Update();
        }
        finally
        {
            EngineLog.LogMessageReceived -= record;
        }

        Assert.Equal(2, lines.Count);
        Assert.Equal(("MSG_ALREADY_DELETED:dropped", LogType.Log), lines[0]);
        Assert.Equal(LogType.Error, lines[1].Item2);
        Assert.StartsWith("CallbackError:_m : System.InvalidOperationException: bad", lines[1].Item1);
    }

    [Fact]
    public void PumpFromInsideACallback_DoesNothing()
    {
        _queue.Subscribe("m", msg =>
        {
            _seen.Add("m=" + msg.MsgValue);
            _queue.Update();
        });

        _queue.Notify("m", 1);
        _queue.Notify("m", 2);
        _queue.Update();

        Assert.Equal(["m=1", "m=2"], _seen);
    }

    private sealed class Tick : MessageObject
    {
    }

    [Fact]
    public void MessageObjectWithoutArguments_IsNamedAfterItsFullClassName()
    {
        // FullName includes the enclosing class, joined by a plus sign, so the name ends in
        // NotificationManagerTests+Tick.
        Assert.Equal(typeof(Tick).FullName, new Tick().MsgName);
    }

    [Fact]
    public void PostsFromFourThreadsWhilePumping_AreAllDeliveredInEachPostersOrder()
    {
        const int posters = 4;
        const int perPoster = 20000;
        var received = new List<int>[posters];
        for (int p = 0; p < posters; p++)
        {
            // The loop variable is shared by all iterations, so a callback capturing p itself
            // would index received with 4 by the time it runs.
            int poster = p;
            received[p] = [];
            _queue.Subscribe("p" + p, msg => received[poster].Add((int)msg.MsgValue!));
        }

        int running = posters;
        var threads = Enumerable.Range(0, posters).Select(p => new Thread(() =>
        {
            string name = "p" + p;
            for (int i = 0; i < perPoster; i++)
            {
                _queue.Notify(name, i);
            }

            Interlocked.Decrement(ref running);
        })).ToList();
        threads.ForEach(t => t.Start());

        while (Volatile.Read(ref running) > 0)
        {
            _queue.Update();
        }

        threads.ForEach(t => t.Join());
        // Three more pumps cover the longest wait: one delivers what is still queued, one finds
        // nothing and releases posts held back during a pump, one delivers those.
        for (int i = 0; i < 3; i++)
        {
            _queue.Update();
        }

        // Equality with 0 to 19999 in order rules out lost, doubled and reordered messages for
        // each poster; order between posters is left open.
        Assert.All(received, r => Assert.Equal(Enumerable.Range(0, perPoster), r));
        Assert.Empty(_log);
    }
}
