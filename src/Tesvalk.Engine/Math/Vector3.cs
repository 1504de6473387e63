/*
 * Supplies the space arithmetic and holds the tolerances and the damping step that Vector2 shares.
 * Angles, projections and clamping are built from dot products and squared lengths, taking a
 * square root only where a real length is needed. Approximate and exact equality live side by
 * side: the operators use the tolerance, while Equals and the hash code use exact components.
 * SmoothDamp is the one routine that carries state between calls, through a velocity owned by the
 * caller.
 */
using System.Globalization;

namespace Tesvalk.Engine;

/// <summary>
/// A 3-D point or direction; left-handed, y up, z forward. <c>==</c> is approximate: two vectors are
/// equal when the squared length of their difference is below 1e-10. <see cref="Equals(Vector3)"/> is exact.
/// </summary>
public struct Vector3 : IEquatable<Vector3>, IFormattable
{
    /// <summary>
    /// Compared with a squared length, so it corresponds to a distance of about 1e-5. Vector2 uses
    /// it too, so a change here alters == for both types.
    /// </summary>
    internal const float EqualitySqrTolerance = 9.99999944E-11f;
    /// <summary>
    /// Lengths must exceed this to be normalised, in Vector2 as well.
    /// </summary>
    internal const float NormalizeFloor = 1e-5f;

    public float x;
    public float y;
    public float z;

    public Vector3(float x, float y, float z) { this.x = x; this.y = y; this.z = z; }
    public Vector3(float x, float y) { this.x = x; this.y = y; z = 0f; }

    public static Vector3 zero => new(0f, 0f, 0f);
    public static Vector3 one => new(1f, 1f, 1f);
    public static Vector3 up => new(0f, 1f, 0f);
    public static Vector3 down => new(0f, -1f, 0f);
    public static Vector3 left => new(-1f, 0f, 0f);
    public static Vector3 right => new(1f, 0f, 0f);
    public static Vector3 forward => new(0f, 0f, 1f);
    public static Vector3 back => new(0f, 0f, -1f);
    public static Vector3 positiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
    public static Vector3 negativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public float this[int index]
    {
        readonly get => index switch { 0 => x, 1 => y, 2 => z, _ => throw new IndexOutOfRangeException($"Invalid Vector3 index {index}; expected 0 to 2.") };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                default: throw new IndexOutOfRangeException($"Invalid Vector3 index {index}; expected 0 to 2.");
            }
        }
    }

    public readonly float magnitude => MathF.Sqrt(x * x + y * y + z * z);
    public readonly float sqrMagnitude => x * x + y * y + z * z;
    public readonly Vector3 normalized => Normalize(this);

    public void Set(float newX, float newY, float newZ) { x = newX; y = newY; z = newZ; }

    /// <summary>Makes this vector unit length; a vector shorter than 1e-5 becomes zero.</summary>
    public void Normalize() => this = Normalize(this);

    public static Vector3 Normalize(Vector3 value)
    {
        float mag = value.magnitude;
        // A zero result is the signal that no direction exists, so callers that need a unit vector
        // must check for it.
        return mag > NormalizeFloor ? value / mag : zero;
    }

    public void Scale(Vector3 scale) { x *= scale.x; y *= scale.y; z *= scale.z; }

    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);
    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;
    /// <summary>
    /// The result is perpendicular to both inputs, and swapping them flips its sign: right crossed
    /// with up gives (0, 0, 1), which is forward. Parallel inputs give zero.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) =>
        new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);
    public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;
    /// <summary>
    /// Avoids the square root, so compare it with a squared range: a range of 5 means 25.
    /// </summary>
    public static float SqrDistance(Vector3 a, Vector3 b) => (a - b).sqrMagnitude;
    public static float Magnitude(Vector3 v) => v.magnitude;
    public static float SqrMagnitude(Vector3 v) => v.sqrMagnitude;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, GameMath.Clamp01(t));
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) =>
        new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        Vector3 d = target - current;
        float sqr = d.sqrMagnitude;
        // With a step of 4 towards a target 10 away, successive calls cover 4, then 4, and the
        // last 2 land exactly on the target. A negative step skips the range test and moves away.
        if (sqr == 0f || (maxDistanceDelta >= 0f && sqr <= maxDistanceDelta * maxDistanceDelta)) return target;
        return current + d / MathF.Sqrt(sqr) * maxDistanceDelta;
    }

    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));
    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));

    /// <summary>The unsigned angle in degrees between two directions; 0 when either is (nearly) zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        // Multiplying the squared lengths first needs one square root instead of two, and the
        // inputs need not be normalised.
        float denominator = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        if (denominator < 1e-15f) return 0f;
        float dot = GameMath.Clamp(Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(dot) * GameMath.Rad2Deg;
    }

    /// <summary>The angle from one direction to another, negative when the turn is anticlockwise about <paramref name="axis"/>.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float angle = Angle(from, to);
        Vector3 c = Cross(from, to);
        // The cross product gives the side of the turn and the axis decides which side is
        // positive: right to up is 90 about forward and -90 about back. A zero dot product, as for
        // parallel directions, keeps the positive angle.
        return Dot(axis, c) < 0f ? -angle : angle;
    }

    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        float sqr = Dot(onNormal, onNormal);
        if (sqr < GameMath.Epsilon) return zero;
        // Dividing by the squared length lets the normal have other lengths than 1: (3, 4, 0) onto
        // (2, 0, 0) scales it by 6 / 4 and gives (3, 0, 0).
        return onNormal * (Dot(vector, onNormal) / sqr);
    }

    /// <summary>
    /// Removes the part along the normal, so (3, 4, 0) with normal (2, 0, 0) leaves (0, 4, 0). A
    /// near-zero normal projects to zero and returns the vector unchanged.
    /// </summary>
    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal) => vector - Project(vector, planeNormal);

    public static Vector3 Reflect(Vector3 inDirection, Vector3 inNormal) =>
        -2f * Dot(inNormal, inDirection) * inNormal + inDirection;

    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        float sqr = vector.sqrMagnitude;
        if (sqr > maxLength * maxLength) return vector / MathF.Sqrt(sqr) * maxLength;
        return vector;
    }

    /// <summary>The vector form of <see cref="GameMath.SmoothDamp(float, float, ref float, float, float, float)"/>; the speed cap applies to the length of the change.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime,
        float maxSpeed, float deltaTime)
    {
        // Written as a negated test so that NaN is caught along with zero and negative steps. The
        // velocity is left untouched, so a paused frame does not disturb the motion.
        if (!(deltaTime > 0f)) return current;
        // Keeps the time positive for the decay calculation and the speed cap below.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float exp = GameMath.SpringDecay(smoothTime, deltaTime, out float omega);
        Vector3 change = current - target;
        // The real target is kept because the next steps replace it with a nearer one, while the
        // overshoot test needs the real one.
        Vector3 originalTo = target;
        // Caps how far the spring may be stretched, which limits speed. With maxSpeed 10 and
        // smoothTime 0.5, a target 20 away is treated as 5 away.
        change = ClampMagnitude(change, maxSpeed * smoothTime);
        target = current - change;
        // The velocity update below must use this value together with the old velocity, so it is
        // computed before either the velocity or the position is advanced.
        Vector3 temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * exp;
        Vector3 output = target + (change + temp) * exp;
        // The dot product is positive when the new position lies beyond the real target along the
        // direction of travel. Snapping to the target and clearing the velocity prevents it from
        // swinging back on later calls.
        if (Dot(originalTo - current, output - originalTo) > 0f)
        {
            output = originalTo;
            currentVelocity = zero;
        }
        return output;
    }

    /// <summary>
    /// An infinite cap never shortens the change, because no squared length exceeds infinity.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float deltaTime) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, float.PositiveInfinity, deltaTime);

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);
    public static Vector3 operator *(Vector3 a, float d) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator *(float d, Vector3 a) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator /(Vector3 a, float d) => new(a.x / d, a.y / d, a.z / d);

    /// <summary>
    /// The test is strict and fails on NaN, so a vector with a NaN component is not even equal to
    /// itself here, while Equals treats NaN as equal to NaN.
    /// </summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).sqrMagnitude < EqualitySqrTolerance;
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);
    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);
    /// <summary>
    /// Follows Equals rather than ==, so nearly equal vectors need not share a hash.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // Null or empty falls back to two decimals, so small differences can vanish in the text:
        // 0.001 prints as 0.00. Pass a longer format when inspecting values near the tolerances.
        if (string.IsNullOrEmpty(format)) format = "F2";
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"({x.ToString(format, formatProvider)}, {y.ToString(format, formatProvider)}, {z.ToString(format, formatProvider)})";
    }
}
