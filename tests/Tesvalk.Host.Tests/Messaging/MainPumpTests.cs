/*
 * Runs the shared NotificationManager inside an engine, where the main component pumps the queue
 * once per frame, and checks delivery timing and the logging of dropped messages. The queue
 * instance and the log event outlive a single test, so each test's subscriptions are undone
 * afterwards.
 */
using Nolq;
using Tesvalk.Engine;

namespace Tesvalk.Host.Tests;

public sealed class MainPumpTests : IDisposable
{
    private readonly Engine.Engine _engine = new();

    public void Dispose()
    {
        // None of the names used here starts with an underscore, so Reset drops all these
        // subscriptions.
        NotificationManager.Instance.Reset();
        _engine.Dispose();
    }

    [Fact]
    public void Main_PumpsOncePerFrame_SoAPostFromACallbackArrivesTwoFramesLater()
    {
        var got = new List<string>();
        var queue = NotificationManager.Instance;
        queue.Subscribe("first", m =>
        {
            got.Add($"first@{Time.frameCount}");
            queue.Notify("second");
        });
        queue.Subscribe("second", _ => got.Add($"second@{Time.frameCount}"));
        new SceneObject("ZEZ").AddComponent<main>();

        queue.Notify("first");
        _engine.Step(0.1f, 4);

        // Frame 1 delivers first and holds back the new post, frame 2 finds nothing and releases
        // it, frame 3 delivers it.
        Assert.Equal(["first@1", "second@3"], got);
    }

    [Fact]
    public void MessageOfADroppedName_IsReportedOnTheEngineLog()
    {
        var lines = new List<string>();
        LogCallback capture = (text, _, type) => lines.Add($"{type}: {text}");
        EngineLog.LogMessageReceived += capture;
        try
        {
            var queue = NotificationManager.Instance;
            queue.Subscribe("gone", _ => { });
            queue.Notify("gone");
            queue.Reset();
            new SceneObject("ZEZ").AddComponent<main>();
            _engine.Step(0.1f);
        }
        finally
        {
            EngineLog.LogMessageReceived -= capture;
        }
        Assert.Contains("Log: MSG_ALREADY_DELETED:gone", lines);
    }
}
