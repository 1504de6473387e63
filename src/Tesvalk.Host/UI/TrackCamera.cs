using Tesvalk.Engine;

/// <summary>
/// Keeps its object over <see cref="targetGO"/> across a 2D plane: after every frame's per-frame
/// work its world x and y become the target's, its own z stays. Nothing happens while the target is
/// nil or destroyed.
/// </summary>
public class TrackCamera : ScriptBehaviour
{
    public SceneObject? targetGO;

    /// <summary>Follows <paramref name="go"/> and moves it to the world position (x, y, 0); nil stops the following.</summary>
    public void SetTargetGO(SceneObject? go, float x, float y)
    {
        targetGO = go;
        if (go is { IsDestroyed: false }) go.transform.position = new Vector3(x, y, 0f);
    }

    /// <summary>After-update step.</summary>
    protected override void LateUpdate()
    {
        if (targetGO is not { IsDestroyed: false } target) return;
        var p = target.transform.position;
        transform.position = new Vector3(p.x, p.y, transform.position.z);
    }
}
