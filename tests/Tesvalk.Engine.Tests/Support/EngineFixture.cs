/*
 * The constructor connects the engine to the memory store, the log event and the static
 * Probe.Journal; Dispose disconnects the log and journal and disposes the engine.
 */
using Tesvalk.Engine;

namespace Tesvalk.Engine.Tests;

/// <summary>A fresh engine per test, a memory resource store on top and a record of the log stream.</summary>
public abstract class EngineTest : IDisposable
{
    protected readonly Engine Engine;
    protected readonly MemoryResourceStore Files = new();
    protected readonly List<(string Text, string Trace, LogType Type)> Logs = new();
    protected readonly List<string> Journal = new();
    /// <summary>
    /// Kept in a field because unsubscribing needs an equal delegate; a second lambda written in
    /// Dispose would not match, and the handler would stay attached.
    /// </summary>
    private readonly LogCallback _onLog;

    protected EngineTest()
    {
        Engine = new Engine();
        Engine.Resources.Stores.Push(Files);
        Probe.Journal = Journal;
        _onLog = (text, trace, type) => Logs.Add((text, trace, type));
        EngineLog.LogMessageReceived += _onLog;
    }

    protected const float Dt = 1f / 60f;

    protected void Step(int frames = 1) => Engine.Step(Dt, frames);

    protected IEnumerable<string> LogTexts(LogType type) => Logs.Where(l => l.Type == type).Select(l => l.Text);

    public virtual void Dispose()
    {
        EngineLog.LogMessageReceived -= _onLog;
        Engine.Dispose();
        Probe.Journal = null;
    }
}
