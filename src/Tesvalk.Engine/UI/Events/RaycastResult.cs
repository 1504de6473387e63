namespace Tesvalk.Engine.UI;

/// <summary>One hit of a pointer hit test.</summary>
public struct RaycastResult
{
    public Graphic? graphic;

    /// <summary>0 for the front-most hit, counting back.</summary>
    public int index;

    /// <summary>Where the pointer was, in screen pixels.</summary>
    public Vector2 screenPosition;

    public readonly SceneObject? sceneObject => graphic is { IsDestroyed: false } g ? g.sceneObject : null;

    public readonly bool isValid => sceneObject is not null;

    public void Clear() => this = default;
}
