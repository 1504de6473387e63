namespace Tesvalk.Engine;

/// <summary>A component that can be switched on and off.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>
    /// Enabled components get their per-frame calls while their object is active. Turning a script
    /// off calls its disabling hook at once; its routines keep running (deactivating the object stops them).
    /// </summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAttached) ReportEnabledChange();
            if (this is ScriptBehaviour sb && !IsDestroyed) sb.RefreshLive();
        }
    }

    /// <summary>
    /// Tells the UI what turning this component on or off may change: by default everything at and
    /// below its object (a mask, a canvas, an effect); a graphic only its own draw.
    /// </summary>
    private protected virtual void ReportEnabledChange() => DrawChanges.MarkSubtree(transform);

    public bool isActiveAndEnabled => _enabled && !IsDestroyed && sceneObject.activeInHierarchy;
}
