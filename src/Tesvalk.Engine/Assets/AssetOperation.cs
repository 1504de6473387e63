namespace Tesvalk.Engine;

/// <summary>
/// Handle of an asset operation that may finish after the call that started it. The
/// <see cref="completed"/> event fires once; a handler added after completion runs at once, so a
/// caller never misses the end.
/// </summary>
public sealed class AssetOperation
{
    private Action<AssetOperation>? _completed;

    public bool isDone { get; private set; }

    /// <summary>0 to 1; 1 once done.</summary>
    public float progress { get; private set; }

    public event Action<AssetOperation> completed
    {
        add
        {
            if (isDone)
                value(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Complete()
    {
        if (isDone)
            return;
        progress = 1f;
        isDone = true;
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }
}
