namespace Tesvalk.Engine;

/// <summary>What a physics ray cast hit: all zero (and no collider) when it hit nothing.</summary>
public struct RaycastHit
{
    /// <summary>World position of the hit.</summary>
    public Vector3 point;

    /// <summary>World normal of the surface hit, unit length.</summary>
    public Vector3 normal;

    /// <summary>Face index of the hit on a mesh collider; -1 on boxes and spheres.</summary>
    public int triangleIndex;

    /// <summary>Distance from the ray's origin to <see cref="point"/> in world units.</summary>
    public float distance;

    /// <summary>Texture coordinate at the hit; zero on boxes and spheres.</summary>
    public Vector2 textureCoord;

    public Collider? collider;

    public readonly Transform? transform => collider is { IsDestroyed: false } c ? c.transform : null;

    public override readonly string ToString() => collider is null ? "(no hit)" : $"{collider} at {point} ({distance:0.###})";
}
