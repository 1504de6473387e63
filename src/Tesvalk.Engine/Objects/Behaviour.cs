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
            DrawChanges.Mark();
            if (this is ScriptBehaviour sb && !IsDestroyed) sb.RefreshLive();
        }
    }

    public bool isActiveAndEnabled => _enabled && !IsDestroyed && sceneObject.activeInHierarchy;
}
