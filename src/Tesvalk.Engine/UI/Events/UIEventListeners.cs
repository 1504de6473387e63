namespace Tesvalk.Engine.UI;

/// <summary>
/// The listener list every UI event arity shares: copy-on-write, so invoking walks a snapshot and
/// a listener may add or remove listeners (its own event's included) while it runs.
/// </summary>
internal struct UIEventListeners<TDelegate> where TDelegate : Delegate
{
    private TDelegate[]? _listeners;

    public readonly int Count => _listeners?.Length ?? 0;

    public readonly TDelegate[] Snapshot => _listeners ?? [];

    public void Add(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. Snapshot, listener];
    }

    /// <summary>Removes the last registration of the listener; one added twice stays once.</summary>
    public void Remove(TDelegate? listener)
    {
        if (listener is null || _listeners is null) return;
        int i = Array.LastIndexOf(_listeners, listener);
        if (i >= 0) _listeners = [.. _listeners[..i], .. _listeners[(i + 1)..]];
    }

    public void Clear() => _listeners = null;

    /// <summary>A listener that throws is logged with the rest still called.</summary>
    public static void Report(Exception e) => EngineLog.LogException(e);
}
