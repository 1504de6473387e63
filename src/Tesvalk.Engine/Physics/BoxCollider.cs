/*
 * Intersects rays with a box in its local space and gives the box's world-aligned bounds.
 * Collider.TryHit first rejects rays with a sphere built from LocalCentre and WorldRadius, then
 * passes a local ray to IntersectLocal, which narrows one parameter range through three Slab
 * calls. The resulting t counts in lengths of the unnormalised local direction; TryHit turns it
 * into a world distance.
 */
namespace Tesvalk.Engine;

/// <summary>A box of <see cref="size"/> around <see cref="center"/>, both in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    [Serialized] public Vector3 center;

    [Serialized] public Vector3 size = Vector3.one;

    private protected override Vector3 LocalCentre => center;

    /// <summary>
    /// By the triangle inequality no corner lies farther out than this sum: an unscaled unit cube
    /// gives 1.5, its corners lie at about 0.87.
    /// </summary>
    private protected override float WorldRadius(in Matrix4x4 m) =>
        ColumnLength(m, 0) * MathF.Abs(size.x) * 0.5f + ColumnLength(m, 1) * MathF.Abs(size.y) * 0.5f + ColumnLength(m, 2) * MathF.Abs(size.z) * 0.5f;

    private protected override bool IntersectLocal(Vector3 o, Vector3 d, out float t, out Vector3 normal)
    {
        // Slab test: the ray's parameter range inside each pair of faces, intersected.
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        int axis = -1;
        float sign = 0f;
        t = 0f;
        normal = default;
        if (!Slab(o.x - center.x, d.x, MathF.Abs(size.x) * 0.5f, 0, ref tMin, ref tMax, ref axis, ref sign)) return false;
        if (!Slab(o.y - center.y, d.y, MathF.Abs(size.y) * 0.5f, 1, ref tMin, ref tMax, ref axis, ref sign)) return false;
        if (!Slab(o.z - center.z, d.z, MathF.Abs(size.z) * 0.5f, 2, ref tMin, ref tMax, ref axis, ref sign)) return false;
        // A negative entry means the origin is inside the box or already past it.
        if (axis < 0 || tMin < 0f) return false;
        t = tMin;
        normal = axis switch { 0 => new Vector3(sign, 0f, 0f), 1 => new Vector3(0f, sign, 0f), _ => new Vector3(0f, 0f, sign) };
        return true;
    }

    private static bool Slab(float o, float d, float h, int i, ref float tMin, ref float tMax, ref int axis, ref float sign)
    {
        // A parallel ray never crosses these faces, so it passes or fails whole and leaves the
        // range alone.
        if (MathF.Abs(d) < 1e-12f) return o >= -h && o <= h;
        float inv = 1f / d;
        float t0 = (-h - o) * inv, t1 = (h - o) * inv;
        // With o = -3, d = 1, h = 0.5 the entry is 2.5 through the negative face, hence -1; a swap
        // means entry through the positive face.
        float s = -1f;
        if (t0 > t1)
        {
            (t0, t1) = (t1, t0);
            s = 1f;
        }
        if (t0 > tMin)
        {
            tMin = t0;
            axis = i;
            sign = s;
        }
        if (t1 < tMax) tMax = t1;
        return tMin <= tMax;
    }

    public override Bounds bounds
    {
        get
        {
            var m = transform.localToWorldMatrix;
            var c = m.MultiplyPoint3x4(center);
            var e = size * 0.5f;
            var ex = new Vector3(
                MathF.Abs(m.m00 * e.x) + MathF.Abs(m.m01 * e.y) + MathF.Abs(m.m02 * e.z),
                MathF.Abs(m.m10 * e.x) + MathF.Abs(m.m11 * e.y) + MathF.Abs(m.m12 * e.z),
                MathF.Abs(m.m20 * e.x) + MathF.Abs(m.m21 * e.y) + MathF.Abs(m.m22 * e.z));
            return new Bounds(c, ex * 2f);
        }
    }
}
