namespace Tesvalk.Engine;

/// <summary>A box of <see cref="size"/> around <see cref="center"/>, both in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    [Serialized] public Vector3 center;

    [Serialized] public Vector3 size = Vector3.one;

    private protected override bool IntersectLocal(Vector3 o, Vector3 d, out float t, out Vector3 normal)
    {
        // Slab test: the ray's parameter range inside each pair of faces, intersected.
        var h = new Vector3(MathF.Abs(size.x) * 0.5f, MathF.Abs(size.y) * 0.5f, MathF.Abs(size.z) * 0.5f);
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        int axis = -1;
        float sign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i] - center[i], di = d[i], hi = h[i];
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) { t = 0f; normal = default; return false; }
                continue;
            }
            float inv = 1f / di;
            float t0 = (-hi - oi) * inv, t1 = (hi - oi) * inv;
            float s = -1f;
            if (t0 > t1) { (t0, t1) = (t1, t0); s = 1f; }
            if (t0 > tMin) { tMin = t0; axis = i; sign = s; }
            if (t1 < tMax) tMax = t1;
            if (tMin > tMax) { t = 0f; normal = default; return false; }
        }
        normal = default;
        t = tMin;
        if (axis < 0 || tMin < 0f) return false;
        normal[axis] = sign;
        return true;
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
