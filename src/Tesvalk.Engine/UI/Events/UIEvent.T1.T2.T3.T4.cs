/*
 * Keeps four-argument callbacks in a copy-on-write listener struct and calls them in turn, handing
 * whatever one throws to that struct's Report.
 */
namespace Tesvalk.Engine.UI;

/// <summary>An event with four arguments; see <see cref="UIEvent"/>.</summary>
public class UIEvent<T1, T2, T3, T4>
{
    /// <summary>
    /// Not readonly, because Add, Remove, Clear and Bind change this struct in place and would
    /// otherwise alter only a temporary copy.
    /// </summary>
    private UIEventListeners<Action<T1, T2, T3, T4>> _listeners;

    public int listenerCount => _listeners.Count;

    public void AddListener(Action<T1, T2, T3, T4> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T1, T2, T3, T4> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    internal void Bind(Component owner, string name) => _listeners.Bind(owner, name);

    public void Invoke(T1 arg1, T2 arg2, T3 arg3, T4 arg4)
    {
        foreach (var listener in _listeners.Snapshot)
        {
            try
            {
                listener(arg1, arg2, arg3, arg4);
            }
            catch (Exception e)
            {
                _listeners.Report(e);
            }
        }
    }
}
