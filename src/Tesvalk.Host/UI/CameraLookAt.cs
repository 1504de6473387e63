using Tesvalk.Engine;

/// <summary>Turns its object once, on request, so that its forward axis points at <see cref="cameraTarget"/> (world up as up).</summary>
public class CameraLookAt : ScriptBehaviour
{
    public SceneObject? cameraTarget;

    /// <summary>Turns towards the target; a warning and no turn without one.</summary>
    public void LookAt()
    {
        if (cameraTarget is not { IsDestroyed: false } target)
        {
            EngineLog.LogWarning($"CameraLookAt on '{ScriptCallbacks.PathOf(this)}': no camera target; not turned.", this);
            return;
        }
        transform.LookAt(target.transform);
    }
}
