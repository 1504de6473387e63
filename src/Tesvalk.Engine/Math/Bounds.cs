/*
 * Stores a box as centre and half-size and derives its corners on demand, so min, max and size are
 * computed on each read. Changes made through corners go through SetMinMax, which turns them back
 * into centre and extents; encapsulating builds on it. The containment, overlap, ray and
 * closest-point queries work from the derived corners and leave the box unchanged.
 */
using System.Globalization;

namespace Tesvalk.Engine;

/// <summary>An axis-aligned box from its centre and half-size (extents). Edges count as inside.</summary>
public struct Bounds : IEquatable<Bounds>, IFormattable
{
    public Vector3 center;
    public Vector3 extents;

    public Bounds(Vector3 center, Vector3 size) { this.center = center; extents = size * 0.5f; }

    public Vector3 size { readonly get => extents * 2f; set => extents = value * 0.5f; }
    /// <summary>
    /// Passes the current max along, so the opposite corner stays put and both centre and extents
    /// change; setting size instead keeps the centre.
    /// </summary>
    public Vector3 min { readonly get => center - extents; set => SetMinMax(value, max); }
    public Vector3 max { readonly get => center + extents; set => SetMinMax(min, value); }

    public void SetMinMax(Vector3 min, Vector3 max)
    {
        extents = (max - min) * 0.5f;
        // Uses the extents just computed, so this must come second. Corners 2 and 6 give extents
        // 2, then centre 4.
        center = min + extents;
    }

    /// <summary>
    /// The existing box always counts, even a default one: a zero box at the origin given (4, 0, 0)
    /// becomes centre (2, 0, 0), extents (2, 0, 0).
    /// </summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    public void Encapsulate(Bounds bounds)
    {
        Encapsulate(bounds.min);
        Encapsulate(bounds.max);
    }

    /// <summary>
    /// The amount is added to the full size, so Expand(2) moves each face out by 1. A negative
    /// amount shrinks the box and can turn extents negative, after which Contains fails for every
    /// point.
    /// </summary>
    public void Expand(float amount) => extents += new Vector3(amount, amount, amount) * 0.5f;
    public void Expand(Vector3 amount) => extents += amount * 0.5f;

    public readonly bool Contains(Vector3 point)
    {
        Vector3 lo = min, hi = max;
        return point.x >= lo.x && point.x <= hi.x && point.y >= lo.y && point.y <= hi.y && point.z >= lo.z && point.z <= hi.z;
    }

    public readonly bool Intersects(Bounds other)
    {
        Vector3 aMin = min, aMax = max, bMin = other.min, bMax = other.max;
        return aMin.x <= bMax.x && aMax.x >= bMin.x && aMin.y <= bMax.y && aMax.y >= bMin.y && aMin.z <= bMax.z && aMax.z >= bMin.z;
    }

    public readonly bool IntersectRay(Ray ray) => IntersectRay(ray, out _);

    /// <summary>
    /// Slab test. <paramref name="distance"/> is the distance along the ray to the entry point, or
    /// 0 when the origin is inside; the box behind the origin is not hit.
    /// </summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        // The range of t, in multiples of ray.direction, that lies inside all slabs handled so
        // far; each axis can only narrow it.
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        Vector3 lo = min, hi = max;
        for (int i = 0; i < 3; i++)
        {
            float o = ray.origin[i], d = ray.direction[i];
            // A ray parallel to this slab never crosses its planes, and dividing could give NaN
            // for an origin on a plane. It misses if it starts outside the slab; otherwise the
            // axis sets no limit.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo[i] || o > hi[i]) { distance = 0f; return false; }
                continue;
            }
            float t1 = (lo[i] - o) / d, t2 = (hi[i] - o) / d;
            // A negative direction meets the high plane first; the swap keeps t1 as entry and t2
            // as exit.
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tMin) tMin = t1;
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) { distance = 0f; return false; }
        }
        if (tMax < 0f) { distance = 0f; return false; }
        // From x = -3 along +x, a box spanning -1 to 1 gives t 2 to 4, so distance 2; from its
        // centre tMin is -1 and becomes 0.
        distance = MathF.Max(tMin, 0f);
        return true;
    }

    /// <summary>
    /// Clamps each axis separately, so a point inside comes back unchanged and SqrDistance gives 0
    /// for it.
    /// </summary>
    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, min), max);

    public readonly float SqrDistance(Vector3 point) => (ClosestPoint(point) - point).sqrMagnitude;

    public static bool operator ==(Bounds lhs, Bounds rhs) => lhs.center == rhs.center && lhs.extents == rhs.extents;
    public static bool operator !=(Bounds lhs, Bounds rhs) => !(lhs == rhs);

    public readonly bool Equals(Bounds other) => center.Equals(other.center) && extents.Equals(other.extents);
    public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(center, extents);

    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);
    public readonly string ToString(string? format, IFormatProvider? formatProvider) =>
        $"Center: {center.ToString(format, formatProvider)}, Extents: {extents.ToString(format, formatProvider)}";
}
