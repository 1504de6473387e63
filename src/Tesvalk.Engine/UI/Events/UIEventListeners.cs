namespace Tesvalk.Engine.UI;

/// <summary>
/// The listener list every UI event arity shares: copy-on-write, so invoking walks a snapshot and
/// a listener may add or remove listeners (its own event's included) while it runs.
/// </summary>
internal struct UIEventListeners<TDelegate> where TDelegate : Delegate
{
    private TDelegate[]? _listeners;
    private Component? _owner;
    private string? _name;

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

    /// <summary>The control and member the event belongs to, named when a listener fails.</summary>
    public void Bind(Component owner, string name)
    {
        _owner = owner;
        _name = name;
    }

    /// <summary>
    /// A listener that throws is logged (the others are still called), naming the control, its
    /// object's path and the event: "Button 'Canvas/Start' onClick: ui/Title.lua:12: boom".
    /// </summary>
    public readonly void Report(Exception e)
    {
        if (_owner is null || _owner.IsDestroyed)
        {
            EngineLog.LogException(e);
            return;
        }
        EngineLog.LogException(e, _owner, $"{_owner.GetType().Name} '{PathOf(_owner.transform)}' {_name}: ", e.StackTrace ?? "");
    }

    private static string PathOf(Transform t)
    {
        var names = new List<string>();
        for (Transform? x = t; x is not null; x = x.parent) names.Add(x.sceneObject.name);
        names.Reverse();
        return string.Join('/', names);
    }
}
