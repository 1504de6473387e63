namespace Tesvalk.Engine;

/// <summary>
/// A shape that physics ray casts hit. Enabled colliders on active objects take part; the shape
/// follows its transform (position, rotation and scale).
/// </summary>
public abstract class Collider : ScriptBehaviour
{
    private Matrix4x4 _placed;
    private Matrix4x4 _worldToLocal;
    private bool _cached;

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
        if (!isActiveAndEnabled || ray.direction.sqrMagnitude == 0f) return false;
        var toWorld = transform.localToWorldMatrix;
        // Inverting costs more than the shape test, so the inverse is kept until the placement moves.
        if (!_cached || !toWorld.Equals(_placed))
        {
            _placed = toWorld;
            _worldToLocal = toWorld.inverse;
            _cached = true;
        }
        var localOrigin = _worldToLocal.MultiplyPoint3x4(ray.origin);
        var localDirection = _worldToLocal.MultiplyVector(ray.direction);
        if (!IntersectLocal(localOrigin, localDirection, out float t, out var localNormal)) return false;
        var point = toWorld.MultiplyPoint3x4(localOrigin + localDirection * t);
        float distance = Vector3.Dot(point - ray.origin, ray.direction);
        if (!(distance >= 0f) || distance > maxDistance) return false;
        // Normals go through the inverse transpose, so a stretched box keeps them perpendicular.
        var n = new Vector3(
            _worldToLocal.m00 * localNormal.x + _worldToLocal.m10 * localNormal.y + _worldToLocal.m20 * localNormal.z,
            _worldToLocal.m01 * localNormal.x + _worldToLocal.m11 * localNormal.y + _worldToLocal.m21 * localNormal.z,
            _worldToLocal.m02 * localNormal.x + _worldToLocal.m12 * localNormal.y + _worldToLocal.m22 * localNormal.z);
        hitInfo = new RaycastHit { point = point, normal = n.normalized, distance = distance, triangleIndex = -1, collider = this };
        return true;
    }

    /// <summary>The entry parameter along a ray in the collider's local space (the direction is not unit length), and the local normal there.</summary>
    private protected abstract bool IntersectLocal(Vector3 origin, Vector3 direction, out float t, out Vector3 normal);

    /// <summary>World-space bounds of the shape.</summary>
    public abstract Bounds bounds { get; }
}
