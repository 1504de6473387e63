namespace Tesvalk.Engine.UI;

/// <summary>
/// An event that listeners are added to and removed from; invoking calls them in the order added,
/// over a snapshot, so a listener may add or remove listeners. One that throws is logged and the
/// others still run. Events with values (<see cref="UIEvent{T1}"/> to four arguments) behave the same.
/// </summary>
public class UIEvent
{
    private UIEventListeners<Action> _listeners;

    public int listenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    internal void Bind(Component owner, string name) => _listeners.Bind(owner, name);

    public void Invoke()
    {
        foreach (var listener in _listeners.Snapshot)
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                _listeners.Report(e);
            }
        }
    }
}
