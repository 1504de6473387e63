/// <summary>
/// Multicast event whose listeners take T1 to T4. The listener list is an immutable array replaced
/// by compare-and-exchange, so listeners may be added and removed from any thread while another emits.
/// </summary>
public class EventAction<T1, T2, T3, T4> : IEventAction
{
    private readonly ListenerList<Action<T1, T2, T3, T4>> m_event = new(static entry => (entry.Target as OnceHandlerContext)?.listener);

    public void Once(object? oListener) =>
        m_event.Once(oListener, this, static (owner, listener) => new OnceHandlerContext(owner, listener).Wrapper);

    public void On(object? oListener) => m_event.On(oListener);

    public void RemoveListener(object? oListener) => m_event.RemoveListener(oListener);

    public void RemoveAllListeners() => m_event.RemoveAllListeners();

    public void RemoveAllListenersByObj(object? obj) => m_event.RemoveAllListenersByObj(obj);

    /// <summary>Calls every listener with elements 0 to 3 of args, converted before the list is read.</summary>
    public void Emit(object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(args);
        T1 t1 = args.Length > 0 ? (T1)args[0]! : default!;
        T2 t2 = args.Length > 1 ? (T2)args[1]! : default!;
        T3 t3 = args.Length > 2 ? (T3)args[2]! : default!;
        T4 t4 = args.Length > 3 ? (T4)args[3]! : default!;
        Action<T1, T2, T3, T4>[] list = m_event.Snapshot();
        if (list.Length == 0)
        {
            return;
        }

        try
        {
            for (int i = 0; i < list.Length; i++)
            {
                list[i](t1, t2, t3, t4);
            }
        }
        catch (Exception e)
        {
            throw ListenerList.EmitError(e);
        }
    }

    protected void AddToEvent(Action<T1, T2, T3, T4>? listener) => m_event.Add(listener);

    protected bool RemoveFromEvent(Action<T1, T2, T3, T4>? listener) => m_event.Remove(listener);

    /// <summary>The record behind one <see cref="Once"/> registration; each call makes a new one.</summary>
    public sealed class OnceHandlerContext
    {
        public readonly Action<T1, T2, T3, T4> listener;
        private readonly EventAction<T1, T2, T3, T4> owner;

        public OnceHandlerContext(EventAction<T1, T2, T3, T4> owner, Action<T1, T2, T3, T4> listener)
        {
            this.owner = owner;
            this.listener = listener;
            Wrapper = OnceHandler;
        }

        /// <summary>The entry placed in the owner's list; its target is this context.</summary>
        internal Action<T1, T2, T3, T4> Wrapper { get; }

        /// <summary>
        /// Runs the user listener, then leaves the list. A listener that raises stays registered and runs
        /// again at the next emission.
        /// </summary>
        public void OnceHandler(T1 t1, T2 t2, T3 t3, T4 t4)
        {
            listener(t1, t2, t3, t4);
            owner.RemoveFromEvent(Wrapper);
        }
    }
}
