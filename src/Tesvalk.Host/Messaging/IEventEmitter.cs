using System.Text.Json.Nodes;
using Tesvalk.Engine;

/// <summary>
/// Events addressed by name. The first subscription under a name creates the event action that serves
/// it, and its listener shape stays fixed until <see cref="Clear"/>: a listener of another shape under
/// the same name fails with the action's type-conversion error. Main thread only; the map has no lock.
/// </summary>
public class IEventEmitter
{
    protected Dictionary<string, IEventAction> m_eventCntr;

    public IEventEmitter()
    {
        m_eventCntr = new Dictionary<string, IEventAction>(StringComparer.Ordinal);
    }

    /// <summary>Emits under <paramref name="name"/> if anything ever subscribed to it; creates no entry.</summary>
    public void Emit(string name, object?[]? args)
    {
        if (m_eventCntr.TryGetValue(name, out IEventAction? action))
        {
            action.Emit(args);
        }
    }

    /// <summary>Removes the listeners of <paramref name="name"/>; the name keeps its listener shape.</summary>
    public void RemoveAllListeners(string name)
    {
        if (m_eventCntr.TryGetValue(name, out IEventAction? action))
        {
            action.RemoveAllListeners();
        }
    }

    /// <summary>Removes the listeners bound to <paramref name="obj"/> under every name.</summary>
    public void RemoveAllListenersByObj(object? obj)
    {
        foreach (IEventAction action in m_eventCntr.Values)
        {
            action.RemoveAllListenersByObj(obj);
        }
    }

    /// <summary>Drops every name with its event action and listeners.</summary>
    public void Clear() => m_eventCntr.Clear();

    private IEventAction AddEventAction<T>(string name) where T : IEventAction, new()
    {
        if (!m_eventCntr.TryGetValue(name, out IEventAction? action))
        {
            action = new T();
            m_eventCntr.Add(name, action);
        }

        return action;
    }

    private void RemoveListenerOf(string name, object? listener)
    {
        if (m_eventCntr.TryGetValue(name, out IEventAction? action))
        {
            action.RemoveListener(listener);
        }
    }

    public void Once(string name, Action<EventParams> listener) => AddEventAction<EventAction<EventParams>>(name).Once(listener);

    public void Once(string name, Action listener) => AddEventAction<EventAction>(name).Once(listener);

    public void Once(string name, Action<int> listener) => AddEventAction<EventAction<int>>(name).Once(listener);

    public void Once(string name, Action<string> listener) => AddEventAction<EventAction<string>>(name).Once(listener);

    public void Once(string name, Action<SceneObject> listener) => AddEventAction<EventAction<SceneObject>>(name).Once(listener);

    public void Once(string name, Action<JsonObject> listener) => AddEventAction<EventAction<JsonObject>>(name).Once(listener);

    public void On(string name, Action<EventParams> listener) => AddEventAction<EventAction<EventParams>>(name).On(listener);

    public void On(string name, Action listener) => AddEventAction<EventAction>(name).On(listener);

    public void On(string name, Action<int> listener) => AddEventAction<EventAction<int>>(name).On(listener);

    public void On(string name, Action<string> listener) => AddEventAction<EventAction<string>>(name).On(listener);

    public void On(string name, Action<SceneObject> listener) => AddEventAction<EventAction<SceneObject>>(name).On(listener);

    public void On(string name, Action<JsonObject> listener) => AddEventAction<EventAction<JsonObject>>(name).On(listener);

    public void RemoveListener(string name, Action<EventParams> listener) => RemoveListenerOf(name, listener);

    public void RemoveListener(string name, Action listener) => RemoveListenerOf(name, listener);

    public void RemoveListener(string name, Action<int> listener) => RemoveListenerOf(name, listener);

    public void RemoveListener(string name, Action<string> listener) => RemoveListenerOf(name, listener);

    public void RemoveListener(string name, Action<SceneObject> listener) => RemoveListenerOf(name, listener);

    public void RemoveListener(string name, Action<JsonObject> listener) => RemoveListenerOf(name, listener);
}
