using System.Globalization;
using Tesvalk.Engine;

/// <summary>A 2-D vector of integer thousandths.</summary>
public struct VInt2 : IEquatable<VInt2>
{
    public int x;
    public int y;

    public static readonly VInt2 zero = new(0, 0);

    // Four 2 × 2 matrices in row order: quarter turns clockwise, 0 to 3.
    private static readonly int[] s_rotations =
    [
        1, 0, 0, 1,
        0, 1, -1, 0,
        -1, 0, 0, -1,
        0, -1, 1, 0,
    ];

    /// <summary>
    /// The quarter-turn matrices that <see cref="Rotate"/> uses. A copy, so that no caller can
    /// change what every later rotation does.
    /// </summary>
    public static int[] Rotations => (int[])s_rotations.Clone();

    public VInt2(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public readonly int sqrMagnitude => x * x + y * y;

    public readonly long sqrMagnitudeLong => (long)x * x + (long)y * y;

    public readonly int magnitude => IntMath.Sqrt(sqrMagnitudeLong);

    public readonly VInt2 normalized
    {
        get
        {
            VInt2 copy = this;
            copy.Normalize();
            return copy;
        }
    }

    /// <summary>
    /// Scales to length 1000 (up to rounding); the zero vector stays zero. The components are first
    /// scaled by 100 in 32 bits for precision, which stays exact below 21474836.
    /// </summary>
    public void Normalize()
    {
        long sx = x * 100;
        long sy = y * 100;
        long sqr = sx * sx + sy * sy;
        if (sqr == 0)
            return;
        long m = IntMath.Sqrt(sqr);
        x = (int)IntMath.Divide(sx * 1000, m);
        y = (int)IntMath.Divide(sy * 1000, m);
    }

    public static int Dot(VInt2 a, VInt2 b) => a.x * b.x + a.y * b.y;

    public static long DotLong(VInt2 a, VInt2 b) => (long)a.x * b.x + (long)a.y * b.y;

    public static long DetLong(VInt2 a, VInt2 b) => (long)a.x * b.y - (long)a.y * b.x;

    /// <summary>
    /// Turns <paramref name="v"/> by <paramref name="r"/> quarter turns clockwise (from +y towards +x).
    /// </summary>
    /// <exception cref="IndexOutOfRangeException"><paramref name="r"/> is negative.</exception>
    public static VInt2 Rotate(VInt2 v, int r)
    {
        if (r < 0)
            throw new IndexOutOfRangeException($"Rotation index {r} is negative; expected 0 or more quarter turns.");
        int k = (r % 4) * 4;
        int[] m = s_rotations;
        return new VInt2(m[k] * v.x + m[k + 1] * v.y, m[k + 2] * v.x + m[k + 3] * v.y);
    }

    public static VInt2 Min(VInt2 a, VInt2 b) => new(Math.Min(a.x, b.x), Math.Min(a.y, b.y));

    public static VInt2 Max(VInt2 a, VInt2 b) => new(Math.Max(a.x, b.x), Math.Max(a.y, b.y));

    /// <summary>Keeps the smaller of each component of this vector and <paramref name="r"/>, in place.</summary>
    public void Min(ref VInt2 r)
    {
        x = Math.Min(x, r.x);
        y = Math.Min(y, r.y);
    }

    /// <summary>Keeps the larger of each component of this vector and <paramref name="r"/>, in place.</summary>
    public void Max(ref VInt2 r)
    {
        x = Math.Max(x, r.x);
        y = Math.Max(y, r.y);
    }

    public static VInt2 FromInt3XZ(VInt3 o) => new(o.x, o.z);

    public static VInt3 ToInt3XZ(VInt2 o) => new(o.x, 0, o.y);

    /// <summary><paramref name="v"/> shortened to <paramref name="maxLength"/> when longer, rounded per component.</summary>
    public static VInt2 ClampMagnitude(VInt2 v, int maxLength)
    {
        long sqr = v.sqrMagnitudeLong;
        if (sqr <= (long)maxLength * maxLength)
            return v;
        long m = IntMath.Sqrt(sqr);
        return new VInt2((int)IntMath.Divide(v.x * maxLength, m), (int)IntMath.Divide(v.y * maxLength, m));
    }

    /// <summary>Each component to the nearest thousandth, ties to even.</summary>
    public static explicit operator VInt2(Vector2 v) => new(FixedRound.Thousandths(v.x), FixedRound.Thousandths(v.y));

    public static explicit operator Vector2(VInt2 v) => new(v.x * 0.001f, v.y * 0.001f);

    public static VInt2 operator +(VInt2 a, VInt2 b) => new(a.x + b.x, a.y + b.y);

    public static VInt2 operator -(VInt2 a, VInt2 b) => new(a.x - b.x, a.y - b.y);

    public static VInt2 operator -(VInt2 a) => new(-a.x, -a.y);

    public static VInt2 operator *(VInt2 a, int s) => new(a.x * s, a.y * s);

    public static VInt2 operator *(int s, VInt2 a) => new(a.x * s, a.y * s);

    /// <summary>Each component scaled by the fraction, rounded halves away from zero.</summary>
    public static VInt2 operator *(VInt2 v, VFactor f) => IntMath.Divide(v, f.nom, f.den);

    public static VInt2 operator /(VInt2 v, VFactor f) => IntMath.Divide(v, f.den, f.nom);

    public static bool operator ==(VInt2 a, VInt2 b) => a.x == b.x && a.y == b.y;

    public static bool operator !=(VInt2 a, VInt2 b) => a.x != b.x || a.y != b.y;

    public readonly bool Equals(VInt2 other) => this == other;

    public override readonly bool Equals(object? obj) => obj is VInt2 other && this == other;

    public override readonly int GetHashCode() => x * 49157 + y * 98317;

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({x}, {y})");
}
