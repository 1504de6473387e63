/// <summary>
/// Multicast event whose listeners take no parameter. The listener list is an immutable array replaced
/// by compare-and-exchange, so listeners may be added and removed from any thread while another emits.
/// </summary>
public class EventAction : IEventAction
{
    private Action[] m_event = [];

    public void Once(object? oListener)
    {
        Action? listener = ListenerList.Convert<Action>(oListener);
        // A one-shot null listener would fail every emission and never leave the list.
        if (listener is null)
        {
            return;
        }

        AddToEvent(new OnceHandlerContext(this, listener).Wrapper);
    }

    public void On(object? oListener) => AddToEvent(ListenerList.Convert<Action>(oListener));

    public void RemoveListener(object? oListener)
    {
        Action? listener = ListenerList.Convert<Action>(oListener);
        if (!RemoveOnceEventHandler(listener))
        {
            RemoveFromEvent(listener);
        }
    }

    public void RemoveAllListeners()
    {
        Action[] snapshot = Volatile.Read(ref m_event);
        foreach (Action entry in snapshot)
        {
            RemoveFromEvent(entry);
        }
    }

    public void RemoveAllListenersByObj(object? obj)
    {
        // Free functions have no target; a null owner must not sweep them all away.
        if (obj is null)
        {
            return;
        }

        ListenerList.RemoveAll(ref m_event, obj, static (entry, owner) => ReferenceEquals(entry.Target, owner)
            || (entry.Target is OnceHandlerContext context && ReferenceEquals(context.listener.Target, owner)));
    }

    /// <summary>Calls every listener; <paramref name="args"/> is ignored and may be absent.</summary>
    public void Emit(object?[]? args)
    {
        Action[] list = Volatile.Read(ref m_event);
        if (list.Length == 0)
        {
            return;
        }

        try
        {
            for (int i = 0; i < list.Length; i++)
            {
                list[i]();
            }
        }
        catch (Exception e)
        {
            throw ListenerList.EmitError(e);
        }
    }

    protected void AddToEvent(Action? listener) => ListenerList.Add(ref m_event, listener);

    protected bool RemoveFromEvent(Action? listener) => ListenerList.Remove(ref m_event, listener);

    private bool RemoveOnceEventHandler(Action? listener) =>
        ListenerList.RemoveFirst(ref m_event, listener,
            static (entry, wanted) => entry.Target is OnceHandlerContext context && Equals(context.listener, wanted));

    /// <summary>The record behind one <see cref="Once"/> registration; each call makes a new one.</summary>
    public sealed class OnceHandlerContext
    {
        public readonly Action listener;
        private readonly EventAction owner;

        public OnceHandlerContext(EventAction owner, Action listener)
        {
            this.owner = owner;
            this.listener = listener;
            Wrapper = OnceHandler;
        }

        /// <summary>The entry placed in the owner's list; its target is this context.</summary>
        internal Action Wrapper { get; }

        /// <summary>
        /// Runs the user listener, then leaves the list. A listener that raises stays registered and runs
        /// again at the next emission.
        /// </summary>
        public void OnceHandler()
        {
            listener();
            owner.RemoveFromEvent(Wrapper);
        }
    }
}
