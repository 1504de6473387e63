/*
 * Solves a ray against a sphere as a quadratic in local space, where the sphere stays round even
 * on a stretched object; Collider.TryHit culls with WorldRadius first and maps the hit back to
 * world space.
 */
namespace Tesvalk.Engine;

/// <summary>A sphere of <see cref="radius"/> around <see cref="center"/> in the object's local space (a stretched object stretches it).</summary>
public sealed class SphereCollider : Collider
{
    [Serialized] public Vector3 center;

    [Serialized] public float radius = 0.5f;

    private protected override Vector3 LocalCentre => center;

    private protected override float WorldRadius(in Matrix4x4 m) =>
        MathF.Abs(radius) * MathF.Max(ColumnLength(m, 0), MathF.Max(ColumnLength(m, 1), ColumnLength(m, 2)));

    private protected override bool IntersectLocal(Vector3 o, Vector3 d, out float t, out Vector3 normal)
    {
        var oc = o - center;
        // b is half the usual linear term, so disc needs no factor 4: radius 0.5 seen from 2 away
        // gives 4 - 3.75 = 0.25 and t = 1.5.
        float a = Vector3.Dot(d, d), b = Vector3.Dot(oc, d), c = Vector3.Dot(oc, oc) - radius * radius;
        float disc = b * b - a * c;
        t = 0f;
        normal = default;
        // A negative c puts the origin inside.
        if (disc < 0f || a == 0f || c < 0f) return false;
        t = (-b - MathF.Sqrt(disc)) / a;
        if (t < 0f) return false;
        normal = (oc + d * t) / MathF.Max(radius, 1e-12f);
        return true;
    }

    public override Bounds bounds
    {
        get
        {
            var s = transform.lossyScale;
            float r = radius * MathF.Max(MathF.Abs(s.x), MathF.Max(MathF.Abs(s.y), MathF.Abs(s.z)));
            return new Bounds(transform.TransformPoint(center), new Vector3(r, r, r) * 2f);
        }
    }
}
