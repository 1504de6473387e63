/// <summary>
/// Multicast event whose listeners take T1, T2, T3. The listener list is an immutable array replaced
/// by compare-and-exchange, so listeners may be added and removed from any thread while another emits.
/// </summary>
public class EventAction<T1, T2, T3> : IEventAction
{
    private Action<T1, T2, T3>[] m_event = [];

    public void Once(object? oListener)
    {
        Action<T1, T2, T3>? listener = ListenerList.Convert<Action<T1, T2, T3>>(oListener);
        // A one-shot null listener would fail every emission and never leave the list.
        if (listener is null)
        {
            return;
        }

        AddToEvent(new OnceHandlerContext(this, listener).Wrapper);
    }

    public void On(object? oListener) => AddToEvent(ListenerList.Convert<Action<T1, T2, T3>>(oListener));

    public void RemoveListener(object? oListener)
    {
        Action<T1, T2, T3>? listener = ListenerList.Convert<Action<T1, T2, T3>>(oListener);
        if (!RemoveOnceEventHandler(listener))
        {
            RemoveFromEvent(listener);
        }
    }

    public void RemoveAllListeners()
    {
        Action<T1, T2, T3>[] snapshot = Volatile.Read(ref m_event);
        foreach (Action<T1, T2, T3> entry in snapshot)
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

    /// <summary>Calls every listener with elements 0 to 2 of args, converted before the list is read.</summary>
    public void Emit(object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(args);
        T1 t1 = args.Length > 0 ? (T1)args[0]! : default!;
        T2 t2 = args.Length > 1 ? (T2)args[1]! : default!;
        T3 t3 = args.Length > 2 ? (T3)args[2]! : default!;
        Action<T1, T2, T3>[] list = Volatile.Read(ref m_event);
        if (list.Length == 0)
        {
            return;
        }

        try
        {
            for (int i = 0; i < list.Length; i++)
            {
                list[i](t1, t2, t3);
            }
        }
        catch (Exception e)
        {
            throw ListenerList.EmitError(e);
        }
    }

    protected void AddToEvent(Action<T1, T2, T3>? listener) => ListenerList.Add(ref m_event, listener);

    protected bool RemoveFromEvent(Action<T1, T2, T3>? listener) => ListenerList.Remove(ref m_event, listener);

    private bool RemoveOnceEventHandler(Action<T1, T2, T3>? listener) =>
        ListenerList.RemoveFirst(ref m_event, listener,
            static (entry, wanted) => entry.Target is OnceHandlerContext context && Equals(context.listener, wanted));

    /// <summary>The record behind one <see cref="Once"/> registration; each call makes a new one.</summary>
    public sealed class OnceHandlerContext
    {
        public readonly Action<T1, T2, T3> listener;
        private readonly EventAction<T1, T2, T3> owner;

        public OnceHandlerContext(EventAction<T1, T2, T3> owner, Action<T1, T2, T3> listener)
        {
            this.owner = owner;
            this.listener = listener;
            Wrapper = OnceHandler;
        }

        /// <summary>The entry placed in the owner's list; its target is this context.</summary>
        internal Action<T1, T2, T3> Wrapper { get; }

        /// <summary>
        /// Runs the user listener, then leaves the list. A listener that raises stays registered and runs
        /// again at the next emission.
        /// </summary>
        public void OnceHandler(T1 t1, T2 t2, T3 t3)
        {
            listener(t1, t2, t3);
            owner.RemoveFromEvent(Wrapper);
        }
    }
}
