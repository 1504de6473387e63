/// <summary>
/// A multicast event of any listener shape, addressed with untyped listeners and arguments so that
/// event actions of different shapes can live in one name-keyed map.
/// </summary>
public interface IEventAction
{
    /// <summary>Adds a listener that removes itself after its first successful run.</summary>
    void Once(object? oListener);

    /// <summary>Adds a persistent listener at the end of the list; null changes nothing.</summary>
    void On(object? oListener);

    /// <summary>
    /// Removes one registration: the earliest one-shot registration of the listener, otherwise its most
    /// recently added persistent registration.
    /// </summary>
    void RemoveListener(object? oListener);

    /// <summary>Removes every listener present when the call began; listeners added meanwhile stay.</summary>
    void RemoveAllListeners();

    /// <summary>Removes every listener bound to <paramref name="obj"/> (by identity), one-shot ones included.</summary>
    void RemoveAllListenersByObj(object? obj);

    /// <summary>
    /// Converts <paramref name="args"/> to the listener parameters and calls every listener in order of
    /// addition. Allocates nothing and takes no lock; listeners run on the calling thread.
    /// </summary>
    void Emit(object?[]? args);
}
