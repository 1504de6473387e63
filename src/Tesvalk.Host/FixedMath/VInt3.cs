using System.Globalization;

/// <summary>
/// A 3-D vector of integer thousandths (<see cref="Precision"/> is one world unit). The 32-bit forms
/// (<see cref="Dot"/>, <see cref="unsafeSqrMagnitude"/>, <see cref="Cross"/>) stay exact while the
/// components are below 26754 in magnitude and wrap silently beyond.
/// </summary>
public partial struct VInt3 : IEquatable<VInt3>
{
    public int x;
    public int y;
    public int z;

    public const int Precision = 1000;
    public const float FloatPrecision = 1000f;
    public const float PrecisionFactor = 0.001f;

    public static readonly VInt3 zero = new(0, 0, 0);
    public static readonly VInt3 one = new(1000, 1000, 1000);
    public static readonly VInt3 half = new(500, 500, 500);
    public static readonly VInt3 forward = new(0, 0, 1000);
    public static readonly VInt3 up = new(0, 1000, 0);
    public static readonly VInt3 right = new(1000, 0, 0);

    public VInt3(int x, int y, int z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    /// <summary>0 is x, 1 is y, and any other index is z.</summary>
    public int this[int i]
    {
        readonly get => i == 0 ? x : i == 1 ? y : z;
        set
        {
            if (i == 0)
                x = value;
            else if (i == 1)
                y = value;
            else
                z = value;
        }
    }

    public readonly VInt2 xz => new(x, z);

    public readonly int magnitude => IntMath.Sqrt(sqrMagnitudeLong);

    public readonly int costMagnitude => magnitude;

    public readonly int magnitude2D => IntMath.Sqrt(sqrMagnitudeLong2D);

    public readonly long sqrMagnitudeLong => (long)x * x + (long)y * y + (long)z * z;

    public readonly long sqrMagnitudeLong2D => (long)x * x + (long)z * z;

    public readonly int unsafeSqrMagnitude => x * x + y * y + z * z;

    public readonly double sqrMagnitude => (double)x * x + (double)y * y + (double)z * z;

    /// <summary>The length in thousandths, through double precision.</summary>
    public readonly float safeMagnitude => (float)Math.Sqrt(sqrMagnitude);

    /// <summary>The length in world units, through double precision.</summary>
    public readonly float worldMagnitude => safeMagnitude * 0.001f;

    public readonly float safeSqrMagnitude
    {
        get
        {
            float fx = x * 0.001f, fy = y * 0.001f, fz = z * 0.001f;
            return fx * fx + fy * fy + fz * fz;
        }
    }

    /// <summary>Component-wise magnitudes; int.MinValue stays itself, as every overflow here wraps.</summary>
    public readonly VInt3 abs => new(x < 0 ? -x : x, y < 0 ? -y : y, z < 0 ? -z : z);

    /// <summary>Halves every component in place by arithmetic shift (−3 becomes −2) and returns the result.</summary>
    public VInt3 DivBy2()
    {
        x >>= 1;
        y >>= 1;
        z >>= 1;
        return this;
    }

    public static int Dot(VInt3 a, VInt3 b) => a.x * b.x + a.y * b.y + a.z * b.z;

    public static long DotLong(VInt3 a, VInt3 b) => (long)a.x * b.x + (long)a.y * b.y + (long)a.z * b.z;

    public static long DotXZLong(VInt3 a, VInt3 b) => (long)a.x * b.x + (long)a.z * b.z;

    /// <summary>The cross product in thousandths: 32-bit products, each rounded back by 1000.</summary>
    public static VInt3 Cross(VInt3 a, VInt3 b) => new(
        IntMath.Divide(a.y * b.z - a.z * b.y, 1000),
        IntMath.Divide(a.z * b.x - a.x * b.z, 1000),
        IntMath.Divide(a.x * b.y - a.y * b.x, 1000));

    /// <summary>The angle between the two in radians; NaN when either is zero.</summary>
    public static float Angle(VInt3 a, VInt3 b)
    {
        double cosine = Dot(a, b) / ((double)a.magnitude * b.magnitude);
        return (float)Math.Acos(Math.Clamp(cosine, -1.0, 1.0));
    }

    /// <summary>The angle between the two from the arccosine table, over 10000.</summary>
    /// <exception cref="DivideByZeroException">Either vector is zero.</exception>
    public static VFactor AngleInt(VInt3 a, VInt3 b) =>
        IntMath.acos(Dot(a, b), (long)a.magnitude * b.magnitude);

    /// <summary>A step of at most <paramref name="dt"/> thousandths from <paramref name="from"/> towards <paramref name="to"/>.</summary>
    public static VInt3 MoveTowards(VInt3 from, VInt3 to, int dt)
    {
        VInt3 d = to - from;
        if (d.sqrMagnitudeLong > dt * dt)
            return from + d.NormalizeTo(dt);
        return to;
    }

    public readonly VInt3 Normal2D() => new(z, y, -x);

    /// <summary>
    /// Scales in place to length <paramref name="newMagn"/> (up to rounding) and returns the result;
    /// the zero vector stays zero. The ×100 pre-scaling is 32-bit, exact below 21474836.
    /// </summary>
    public VInt3 NormalizeTo(int newMagn)
    {
        long sx = x * 100;
        long sy = y * 100;
        long sz = z * 100;
        long sqr = sx * sx + sy * sy + sz * sz;
        if (sqr == 0)
            return this;
        long m = IntMath.Sqrt(sqr);
        x = (int)IntMath.Divide(sx * newMagn, m);
        y = (int)IntMath.Divide(sy * newMagn, m);
        z = (int)IntMath.Divide(sz * newMagn, m);
        return this;
    }

    /// <summary>
    /// Scales in place to length 1000 and returns the former length in thousandths (rounded down);
    /// the zero vector stays zero and gives 0. Valid while the length is below 2^31 / 128 thousandths.
    /// </summary>
    public int Normalize()
    {
        long sx = (long)x * 128;
        long sy = (long)y * 128;
        long sz = (long)z * 128;
        long sqr = sx * sx + sy * sy + sz * sz;
        if (sqr == 0)
            return 0;
        long m = IntMath.Sqrt(sqr);
        x = (int)IntMath.Divide(x * 128000L, m);
        y = (int)IntMath.Divide(y * 128000L, m);
        z = (int)IntMath.Divide(z * 128000L, m);
        return (int)(m >> 7);
    }

    /// <summary>
    /// This direction turned about the y axis by <paramref name="radians"/> (x' = x cos + z sin,
    /// z' = z cos − x sin), flattened to the horizontal plane and scaled to length 1000.
    /// </summary>
    public readonly VInt3 RotateY(ref VFactor radians)
    {
        IntMath.sincos(out VFactor s, out VFactor c, radians);
        long d = c.den * s.den;
        long rx = IntMath.Divide(x * c.nom * s.den + z * s.nom * c.den, d);
        long rz = IntMath.Divide(z * c.nom * s.den - x * s.nom * c.den, d);
        return new VInt3((int)rx, 0, (int)rz).NormalizeTo(1000);
    }

    /// <summary><see cref="RotateY(ref VFactor)"/> by whole degrees, converted with π = 3.1416.</summary>
    public readonly VInt3 RotateY(int degree)
    {
        VFactor radians = new(degree * 31416, 1800000);
        return RotateY(ref radians);
    }

    public static VInt3 Lerp(VInt3 a, VInt3 b, float f) => new(
        FixedRound.ToInt((float)(a.x * (1 - f))) + FixedRound.ToInt((float)(b.x * f)),
        FixedRound.ToInt((float)(a.y * (1 - f))) + FixedRound.ToInt((float)(b.y * f)),
        FixedRound.ToInt((float)(a.z * (1 - f))) + FixedRound.ToInt((float)(b.z * f)));

    public static VInt3 Lerp(VInt3 a, VInt3 b, VFactor f) => new(
        a.x + (int)IntMath.Divide((long)(b.x - a.x) * f.nom, f.den),
        a.y + (int)IntMath.Divide((long)(b.y - a.y) * f.nom, f.den),
        a.z + (int)IntMath.Divide((long)(b.z - a.z) * f.nom, f.den));

    public static VInt3 Lerp(VInt3 a, VInt3 b, int factorNom, int factorDen) => new(
        a.x + IntMath.Divide((b.x - a.x) * factorNom, factorDen),
        a.y + IntMath.Divide((b.y - a.y) * factorNom, factorDen),
        a.z + IntMath.Divide((b.z - a.z) * factorNom, factorDen));

    public readonly long XZSqrMagnitude(VInt3 rhs)
    {
        long dx = x - rhs.x;
        long dz = z - rhs.z;
        return dx * dx + dz * dz;
    }

    public readonly bool IsEqualXZ(VInt3 rhs) => x == rhs.x && z == rhs.z;

    public static VInt3 operator +(VInt3 a, VInt3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static VInt3 operator -(VInt3 a, VInt3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    public static VInt3 operator -(VInt3 a) => new(-a.x, -a.y, -a.z);

    public static VInt3 operator *(VInt3 a, int s) => new(a.x * s, a.y * s, a.z * s);

    public static VInt3 operator *(int s, VInt3 a) => new(a.x * s, a.y * s, a.z * s);

    /// <summary>Matching components multiplied, wrapping.</summary>
    public static VInt3 operator *(VInt3 a, VInt3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    public static VInt3 operator *(VInt3 a, float f) => new(
        FixedRound.ToInt((float)(a.x * f)), FixedRound.ToInt((float)(a.y * f)), FixedRound.ToInt((float)(a.z * f)));

    public static VInt3 operator /(VInt3 a, float f) => new(
        FixedRound.ToInt((float)(a.x / f)), FixedRound.ToInt((float)(a.y / f)), FixedRound.ToInt((float)(a.z / f)));

    public static VInt3 operator *(VInt3 a, double d) => new(
        FixedRound.ToInt(a.x * d), FixedRound.ToInt(a.y * d), FixedRound.ToInt(a.z * d));

    /// <summary>Each component scaled by the fraction, rounded halves away from zero.</summary>
    public static VInt3 operator *(VInt3 v, VFactor f) => IntMath.Divide(v, f.nom, f.den);

    public static VInt3 operator /(VInt3 v, VFactor f) => IntMath.Divide(v, f.den, f.nom);

    public static bool operator ==(VInt3 a, VInt3 b) => a.x == b.x && a.y == b.y && a.z == b.z;

    public static bool operator !=(VInt3 a, VInt3 b) => !(a == b);

    public static explicit operator string(VInt3 v) => v.ToString();

    public readonly bool Equals(VInt3 other) => this == other;

    public override readonly bool Equals(object? obj) => obj is VInt3 other && this == other;

    public override readonly int GetHashCode() => (x * 73856093) ^ (y * 19349663) ^ (z * 83492791);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"( {x}, {y}, {z})");
}
