/*
 * Forwards two-argument callbacks to a shared listener struct; a failure in Invoke is logged with
 * the control's path only after Bind gave a live owner.
 */
namespace Tesvalk.Engine.UI;

/// <summary>An event with two arguments; see <see cref="UIEvent"/>.</summary>
public class UIEvent<T1, T2>
{
    private UIEventListeners<Action<T1, T2>> _listeners;

    public int listenerCount => _listeners.Count;

    public void AddListener(Action<T1, T2> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T1, T2> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    internal void Bind(Component owner, string name) => _listeners.Bind(owner, name);

    public void Invoke(T1 arg1, T2 arg2)
    {
        // A listener removed during this loop still gets its call in this pass; one added waits
        // for the next Invoke.
        foreach (var listener in _listeners.Snapshot)
        {
            try
            {
                listener(arg1, arg2);
            }
            catch (Exception e)
            {
                _listeners.Report(e);
            }
        }
    }
}
