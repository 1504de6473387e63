using System.Runtime.CompilerServices;

/// <summary>
/// Copy-on-write listener arrays changed by compare-and-exchange. An installed array is never
/// written again, so an emitter that read the field once can walk it while other threads change
/// the list.
/// </summary>
internal static class ListenerList
{
    public static void Add<TDelegate>(ref TDelegate[] field, TDelegate? listener) where TDelegate : Delegate
    {
        if (listener is null)
        {
            return;
        }

        TDelegate[] current = Volatile.Read(ref field);
        TDelegate[]? next = null;
        while (true)
        {
            // A lost race against a change of the same size keeps the array made for the last try:
            // under contention each retry would otherwise allocate again.
            if (next is null || next.Length != current.Length + 1)
                next = new TDelegate[current.Length + 1];
            Array.Copy(current, next, current.Length);
            next[current.Length] = listener;
            TDelegate[] found = Interlocked.CompareExchange(ref field, next, current);
            if (ReferenceEquals(found, current))
            {
                return;
            }

            current = found;
        }
    }

    /// <summary>Removes every entry of the list as it stands now that <paramref name="matches"/> accepts.</summary>
    public static void RemoveAll<TDelegate, TState>(ref TDelegate[] field, TState state, Func<TDelegate, TState, bool> matches)
        where TDelegate : Delegate
    {
        foreach (TDelegate entry in Volatile.Read(ref field))
        {
            if (matches(entry, state))
            {
                Remove(ref field, entry);
            }
        }
    }

    /// <summary>
    /// Removes the first entry that <paramref name="matches"/> accepts; false when none does. Rescans
    /// when another thread removed the match first, so that concurrent removals of the same listener
    /// each take their own registration.
    /// </summary>
    public static bool RemoveFirst<TDelegate, TState>(ref TDelegate[] field, TState state, Func<TDelegate, TState, bool> matches)
        where TDelegate : Delegate
    {
        while (true)
        {
            TDelegate? match = null;
            foreach (TDelegate entry in Volatile.Read(ref field))
            {
                if (matches(entry, state))
                {
                    match = entry;
                    break;
                }
            }

            if (match is null)
            {
                return false;
            }

            if (Remove(ref field, match))
            {
                return true;
            }
        }
    }

    /// <summary>Removes the most recently added entry equal to <paramref name="listener"/>; false when none is.</summary>
    public static bool Remove<TDelegate>(ref TDelegate[] field, TDelegate? listener) where TDelegate : Delegate
    {
        if (listener is null)
        {
            return false;
        }

        TDelegate[] current = Volatile.Read(ref field);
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

            TDelegate[] found = Interlocked.CompareExchange(ref field, next, current);
            if (ReferenceEquals(found, current))
            {
                return true;
            }

            current = found;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int LastIndexOf<TDelegate>(TDelegate[] list, TDelegate listener) where TDelegate : Delegate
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
