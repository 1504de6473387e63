namespace Tesvalk.Engine;

/// <summary>
/// A frame phase that later layers fill (input, pointer events, tweens, layout, drawing). Handlers run
/// in the order added; one that throws is logged as an Exception line and the others still run.
/// Adding or removing during the phase takes effect from the next frame.
/// </summary>
public sealed class FrameHook
{
    // Copy-on-write: running the phase never allocates.
    private Action[] _handlers = [];

    public FrameHook(string name) => Name = name;

    public string Name { get; }

    public int Count => _handlers.Length;

    public void Add(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _handlers = [.. _handlers, handler];
    }

    /// <summary>Adds a handler that runs before those already added (the world draws under the UI).</summary>
    public void AddFirst(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _handlers = [handler, .. _handlers];
    }

    public bool Remove(Action handler)
    {
        int i = Array.LastIndexOf(_handlers, handler);
        if (i < 0) return false;
        var next = new Action[_handlers.Length - 1];
        Array.Copy(_handlers, 0, next, 0, i);
        Array.Copy(_handlers, i + 1, next, i, next.Length - i);
        _handlers = next;
        return true;
    }

    internal void Run()
    {
        var handlers = _handlers;
        for (int i = 0; i < handlers.Length; i++)
        {
            try
            {
                handlers[i]();
            }
            catch (Exception e)
            {
                EngineLog.LogException(e);
            }
        }
    }
}
