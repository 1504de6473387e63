using Tesvalk.Engine;

// Where float vectors meet the fixed-point world: everything here rounds through FixedRound, so
// a float position gives the same thousandths on every device.
public partial struct VInt3
{
    /// <summary>Each component to the nearest thousandth, ties to even.</summary>
    public VInt3(Vector3 v)
    {
        x = FixedRound.Thousandths(v.x);
        y = FixedRound.Thousandths(v.y);
        z = FixedRound.Thousandths(v.z);
    }

    /// <summary>The vector in world units.</summary>
    public readonly Vector3 vec3 => new(x * 0.001f, y * 0.001f, z * 0.001f);

    public static explicit operator VInt3(Vector3 v) => new(v);

    public static explicit operator Vector3(VInt3 v) => v.vec3;

    /// <summary>Matching components multiplied in single precision, each rounded to even.</summary>
    public static VInt3 operator *(VInt3 a, Vector3 v) => new(
        FixedRound.ToInt((float)(a.x * v.x)), FixedRound.ToInt((float)(a.y * v.y)), FixedRound.ToInt((float)(a.z * v.z)));
}
