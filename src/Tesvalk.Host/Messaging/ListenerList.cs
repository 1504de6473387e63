using System.Runtime.CompilerServices;

/// <summary>Helpers shared by every event action, whatever its listener shape.</summary>
internal static class ListenerList
{
    /// <summary>
    /// Converts an untyped listener: null stays null, anything but exactly <typeparamref name="TDelegate"/>
    /// is refused. A variance-compatible delegate (an Action of object offered as an Action of string)
    /// is refused too, so that one name keeps one listener shape.
    /// </summary>
    public static TDelegate? Convert<TDelegate>(object? oListener) where TDelegate : Delegate
    {
        if (oListener is null)
        {
            return null;
        }

        if (oListener.GetType() != typeof(TDelegate))
        {
            throw new InvalidCastException(
                $"Unable to cast object of type '{oListener.GetType()}' to type '{typeof(TDelegate)}'.");
        }

        return (TDelegate)oListener;
    }

    public static Exception EmitError(Exception listenerError) =>
        new($"Error emit event {listenerError.Message} {listenerError.StackTrace}", listenerError);
}

/// <summary>
/// The listener list of one event action and every operation on it but the typed call itself.
/// Copy-on-write arrays changed by compare-and-exchange: an installed array is never written again,
/// so an emitter that read the list once walks it while other threads change the list.
/// </summary>
internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly Func<TDelegate, TDelegate?> m_userListenerOf;
    private TDelegate[] m_items = [];

    /// <param name="userListenerOf">
    /// The user listener behind an entry when the entry is a one-shot wrapper of the owning action's
    /// kind, else null.
    /// </param>
    public ListenerList(Func<TDelegate, TDelegate?> userListenerOf)
    {
        m_userListenerOf = userListenerOf;
    }

    /// <summary>The list as it stands now, to walk for one emission.</summary>
    public TDelegate[] Snapshot() => Volatile.Read(ref m_items);

    public void On(object? oListener) => Add(ListenerList.Convert<TDelegate>(oListener));

    /// <summary>Adds the one-shot wrapper that <paramref name="wrap"/> makes for the converted listener.</summary>
    public void Once<TOwner>(object? oListener, TOwner owner, Func<TOwner, TDelegate, TDelegate> wrap)
    {
        TDelegate? listener = ListenerList.Convert<TDelegate>(oListener);
        // A one-shot null listener would fail every emission and never leave the list.
        if (listener is null)
        {
            return;
        }

        Add(wrap(owner, listener));
    }

    /// <summary>Removes the earliest one-shot registration of the listener, else its latest persistent one.</summary>
    public void RemoveListener(object? oListener)
    {
        TDelegate? listener = ListenerList.Convert<TDelegate>(oListener);
        if (!RemoveOnceRegistration(listener))
        {
            Remove(listener);
        }
    }

    /// <summary>Removes every entry the list held when the call began; entries added meanwhile stay.</summary>
    public void RemoveAllListeners()
    {
        foreach (TDelegate entry in Snapshot())
        {
            Remove(entry);
        }
    }

    /// <summary>Removes every entry bound to <paramref name="obj"/>, and every one-shot wrapper whose listener is.</summary>
    public void RemoveAllListenersByObj(object? obj)
    {
        // Free functions have no target; a null owner must not sweep them all away.
        if (obj is null)
        {
            return;
        }

        foreach (TDelegate entry in Snapshot())
        {
            if (ReferenceEquals(entry.Target, obj) || m_userListenerOf(entry) is { } user && ReferenceEquals(user.Target, obj))
            {
                Remove(entry);
            }
        }
    }

    /// <summary>
    /// Removes the first one-shot wrapper whose user listener equals <paramref name="listener"/>; false
    /// when none does. Rescans when another thread removed the match first, so that concurrent
    /// removals of the same listener each take their own registration.
    /// </summary>
    public bool RemoveOnceRegistration(TDelegate? listener)
    {
        while (true)
        {
            TDelegate? match = null;
            foreach (TDelegate entry in Snapshot())
            {
                if (m_userListenerOf(entry) is { } user && user.Equals(listener))
                {
                    match = entry;
                    break;
                }
            }

            if (match is null)
            {
                return false;
            }

            if (Remove(match))
            {
                return true;
            }
        }
    }

    /// <summary>Appends <paramref name="listener"/>; null changes nothing.</summary>
    public void Add(TDelegate? listener)
    {
        if (listener is null)
        {
            return;
        }

        TDelegate[] current = Volatile.Read(ref m_items);
        TDelegate[]? next = null;
        while (true)
        {
            // A lost race against a change of the same size keeps the array made for the last try:
            // under contention each retry would otherwise allocate again.
            if (next is null || next.Length != current.Length + 1)
                next = new TDelegate[current.Length + 1];
            Array.Copy(current, next, current.Length);
            next[current.Length] = listener;
            TDelegate[] found = Interlocked.CompareExchange(ref m_items, next, current);
            if (ReferenceEquals(found, current))
            {
                return;
            }

            current = found;
        }
    }

    /// <summary>Removes the most recently added entry equal to <paramref name="listener"/>; false when none is.</summary>
    public bool Remove(TDelegate? listener)
    {
        if (listener is null)
        {
            return false;
        }

        TDelegate[] current = Volatile.Read(ref m_items);
        TDelegate[]? next = null;
        while (true)
        {
            int index = LastIndexOf(current, listener);
            if (index < 0)
            {
                return false;
            }

            if (current.Length == 1)
            {
                next = [];
            }
            else
            {
                // As in Add: a retry after a lost race reuses the array of the same size.
                if (next is null || next.Length != current.Length - 1)
                    next = new TDelegate[current.Length - 1];
                Array.Copy(current, 0, next, 0, index);
                Array.Copy(current, index + 1, next, index, current.Length - index - 1);
            }

            TDelegate[] found = Interlocked.CompareExchange(ref m_items, next, current);
            if (ReferenceEquals(found, current))
            {
                return true;
            }

            current = found;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int LastIndexOf(TDelegate[] list, TDelegate listener)
    {
        for (int i = list.Length - 1; i >= 0; i--)
        {
            if (list[i].Equals(listener))
            {
                return i;
            }
        }

        return -1;
    }
}
