namespace Tesvalk.Engine;

/// <summary>
/// Work that finishes on a later frame (scene loads, resource and bundle requests, web requests).
/// A routine that yields it resumes in the routine phase after it is done. The producer reports
/// progress and calls <see cref="Finish"/> on the main thread.
/// </summary>
public class AsyncOperation : YieldInstruction
{
    private Action<AsyncOperation>? _completed;

    public bool isDone { get; private set; }

    /// <summary>0 to 1; 1 when done.</summary>
    public float progress { get; private set; }

    public int priority { get; set; }

    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Raised once when the operation is done; a handler added after that runs at once.</summary>
    public event Action<AsyncOperation> completed
    {
        add
        {
            if (isDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    public void ReportProgress(float value)
    {
        if (!isDone) progress = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Marks the operation done and raises <see cref="completed"/>; later calls do nothing.</summary>
    public void Finish()
    {
        if (isDone) return;
        isDone = true;
        progress = 1f;
        var handlers = _completed;
        _completed = null;
        if (handlers is null) return;
        foreach (var h in handlers.GetInvocationList())
        {
            try
            {
                ((Action<AsyncOperation>)h)(this);
            }
            catch (Exception e)
            {
                EngineLog.LogException(e);
            }
        }
    }
}
