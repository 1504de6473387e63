namespace Tesvalk.Engine;

/// <summary>
/// A shape that physics ray casts hit. Enabled colliders on active objects take part; the shape
/// follows its transform (position, rotation and scale).
/// </summary>
public abstract class Collider : ScriptBehaviour
{
    // What the world placement gives, kept until the transform moves: inverting a matrix costs more
    // than the shape test, and the bounding sphere lets a cast pass most colliders in a few flops.
    private int _version = -1;
    private Matrix4x4 _toWorld;
    private Matrix4x4 _worldToLocal;
    private Vector3 _sphereCentre;
    private float _sphereRadius;

    /// <summary>Enabling: the collider joins the casts.</summary>
    protected override void OnEnable() => Physics.Register(this);

    /// <summary>Disabling (also before destruction): the collider leaves the casts.</summary>
    protected override void OnDisable() => Physics.Unregister(this);

    /// <summary>
    /// The hit of <paramref name="ray"/> on this shape within <paramref name="maxDistance"/>, or false.
    /// Origins inside the shape hit nothing: a cast looks outward for surfaces it enters.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        if (!isActiveAndEnabled || ray.direction.sqrMagnitude == 0f || !(maxDistance >= 0f)) return false;
        return TryHit(ray.origin, ray.direction, maxDistance, ref hitInfo);
    }

    /// <summary>The cast itself, for a live collider and a unit direction; fills <paramref name="hitInfo"/> only on a hit.</summary>
    internal bool TryHit(Vector3 origin, Vector3 direction, float maxDistance, ref RaycastHit hitInfo)
    {
        int version = transform.WorldVersion;
        if (version != _version) Recache(version);
        // Bounding sphere first: behind the origin, off the line, or beyond the distance wanted.
        float cx = _sphereCentre.x - origin.x, cy = _sphereCentre.y - origin.y, cz = _sphereCentre.z - origin.z;
        float along = cx * direction.x + cy * direction.y + cz * direction.z;
        float r = _sphereRadius;
        if (along + r < 0f || along - r > maxDistance) return false;
        float off = cx * cx + cy * cy + cz * cz - along * along;
        if (off > r * r) return false;

        ref readonly var m = ref _worldToLocal;
        var localOrigin = m.MultiplyPoint3x4(origin);
        var localDirection = m.MultiplyVector(direction);
        if (!IntersectLocal(localOrigin, localDirection, out float t, out var localNormal)) return false;
        var point = _toWorld.MultiplyPoint3x4(new Vector3(localOrigin.x + localDirection.x * t, localOrigin.y + localDirection.y * t, localOrigin.z + localDirection.z * t));
        float distance = (point.x - origin.x) * direction.x + (point.y - origin.y) * direction.y + (point.z - origin.z) * direction.z;
        if (!(distance >= 0f) || distance > maxDistance) return false;
        // Normals go through the inverse transpose, so a stretched box keeps them perpendicular.
        var n = new Vector3(
            m.m00 * localNormal.x + m.m10 * localNormal.y + m.m20 * localNormal.z,
            m.m01 * localNormal.x + m.m11 * localNormal.y + m.m21 * localNormal.z,
            m.m02 * localNormal.x + m.m12 * localNormal.y + m.m22 * localNormal.z);
        hitInfo = new RaycastHit { point = point, normal = n.normalized, distance = distance, triangleIndex = -1, collider = this };
        return true;
    }

    private void Recache(int version)
    {
        _version = version;
        _toWorld = transform.localToWorldMatrix;
        _worldToLocal = _toWorld.inverse;
        _sphereCentre = _toWorld.MultiplyPoint3x4(LocalCentre);
        _sphereRadius = WorldRadius(_toWorld);
    }

    /// <summary>Where the shape sits in local space.</summary>
    private protected abstract Vector3 LocalCentre { get; }

    /// <summary>A radius around the world centre that holds the whole shape under <paramref name="toWorld"/>.</summary>
    private protected abstract float WorldRadius(in Matrix4x4 toWorld);

    private protected static float ColumnLength(in Matrix4x4 m, int column) => column switch
    {
        0 => MathF.Sqrt(m.m00 * m.m00 + m.m10 * m.m10 + m.m20 * m.m20),
        1 => MathF.Sqrt(m.m01 * m.m01 + m.m11 * m.m11 + m.m21 * m.m21),
        _ => MathF.Sqrt(m.m02 * m.m02 + m.m12 * m.m12 + m.m22 * m.m22),
    };

    /// <summary>The entry parameter along a ray in the collider's local space (the direction is not unit length), and the local normal there.</summary>
    private protected abstract bool IntersectLocal(Vector3 origin, Vector3 direction, out float t, out Vector3 normal);

    /// <summary>World-space bounds of the shape.</summary>
    public abstract Bounds bounds { get; }
}
