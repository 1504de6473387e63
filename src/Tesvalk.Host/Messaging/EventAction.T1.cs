/// <summary>
/// Multicast event whose listeners take T1. The listener list is an immutable array replaced
/// by compare-and-exchange, so listeners may be added and removed from any thread while another emits.
/// </summary>
public class EventAction<T1> : IEventAction
{
    private Action<T1>[] m_event = [];

    public void Once(object? oListener)
    {
        Action<T1>? listener = ListenerList.Convert<Action<T1>>(oListener);
        // A one-shot null listener would fail every emission and never leave the list.
        if (listener is null)
        {
            return;
        }

        AddToEvent(new OnceHandlerContext(this, listener).Wrapper);
    }

    public void On(object? oListener) => AddToEvent(ListenerList.Convert<Action<T1>>(oListener));

    public void RemoveListener(object? oListener)
    {
        Action<T1>? listener = ListenerList.Convert<Action<T1>>(oListener);
        if (!RemoveOnceEventHandler(listener))
        {
            RemoveFromEvent(listener);
        }
    }

    public void RemoveAllListeners()
    {
        Action<T1>[] snapshot = Volatile.Read(ref m_event);
        foreach (Action<T1> entry in snapshot)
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

    /// <summary>Calls every listener with element 0 of args, converted before the list is read.</summary>
    public void Emit(object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(args);
        T1 t1 = args.Length > 0 ? (T1)args[0]! : default!;
        Action<T1>[] list = Volatile.Read(ref m_event);
        if (list.Length == 0)
        {
            return;
        }

        try
        {
            for (int i = 0; i < list.Length; i++)
            {
                list[i](t1);
            }
        }
        catch (Exception e)
        {
            throw ListenerList.EmitError(e);
        }
    }

    protected void AddToEvent(Action<T1>? listener) => ListenerList.Add(ref m_event, listener);

    protected bool RemoveFromEvent(Action<T1>? listener) => ListenerList.Remove(ref m_event, listener);

    private bool RemoveOnceEventHandler(Action<T1>? listener) =>
        ListenerList.RemoveFirst(ref m_event, listener,
            static (entry, wanted) => entry.Target is OnceHandlerContext context && Equals(context.listener, wanted));

    /// <summary>The record behind one <see cref="Once"/> registration; each call makes a new one.</summary>
    public sealed class OnceHandlerContext
    {
        public readonly Action<T1> listener;
        private readonly EventAction<T1> owner;

        public OnceHandlerContext(EventAction<T1> owner, Action<T1> listener)
        {
            this.owner = owner;
            this.listener = listener;
            Wrapper = OnceHandler;
        }

        /// <summary>The entry placed in the owner's list; its target is this context.</summary>
        internal Action<T1> Wrapper { get; }

        /// <summary>
        /// Runs the user listener, then leaves the list. A listener that raises stays registered and runs
        /// again at the next emission.
        /// </summary>
        public void OnceHandler(T1 t1)
        {
            listener(t1);
            owner.RemoveFromEvent(Wrapper);
        }
    }
}
