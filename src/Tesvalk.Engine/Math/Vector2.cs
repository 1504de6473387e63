/*
 * Supplies the plane arithmetic that Rect and Ray2D build on, and borrows its tolerances and
 * damped motion from Vector3. Implicit conversions run both ways: going to Vector3 sets z to 0,
 * coming back drops it. The methods that divide by a length guard against zero first, while the
 * division operators do not check and yield infinity or NaN for a zero divisor. This is a mutable
 * struct, so the instance methods that change it affect only the variable they are called on, not
 * other copies.
 */
using System.Globalization;

namespace Tesvalk.Engine;

/// <summary>
/// A 2-D point or direction, x right, y up. <c>==</c> is approximate: equal when the sum of the squared
/// component differences is below 1e-10. <see cref="Equals(Vector2)"/> is exact.
/// </summary>
public struct Vector2 : IEquatable<Vector2>, IFormattable
{
    public float x;
    public float y;

    public Vector2(float x, float y) { this.x = x; this.y = y; }

    public static Vector2 zero => new(0f, 0f);
    public static Vector2 one => new(1f, 1f);
    public static Vector2 up => new(0f, 1f);
    public static Vector2 down => new(0f, -1f);
    public static Vector2 left => new(-1f, 0f);
    public static Vector2 right => new(1f, 0f);
    public static Vector2 positiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity);
    public static Vector2 negativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity);

    public float this[int index]
    {
        readonly get => index switch { 0 => x, 1 => y, _ => throw new IndexOutOfRangeException($"Invalid Vector2 index {index}; expected 0 or 1.") };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                default: throw new IndexOutOfRangeException($"Invalid Vector2 index {index}; expected 0 or 1.");
            }
        }
    }

    /// <summary>
    /// Components above about 1.8e19 overflow to infinity when squared, and Normalize then turns a
    /// finite vector of that size into zero.
    /// </summary>
    public readonly float magnitude => MathF.Sqrt(x * x + y * y);
    public readonly float sqrMagnitude => x * x + y * y;
    /// <summary>
    /// Normalises a local copy, so the vector being read keeps its length.
    /// </summary>
    public readonly Vector2 normalized { get { Vector2 v = this; v.Normalize(); return v; } }

    public void Set(float newX, float newY) { x = newX; y = newY; }

    /// <summary>Makes this vector unit length; a vector shorter than 1e-5 becomes zero.</summary>
    public void Normalize()
    {
        float mag = magnitude;
        // The strict test also sends a length of exactly 1e-5, or NaN, to zero instead of dividing
        // by it.
        this = mag > Vector3.NormalizeFloor ? this / mag : zero;
    }

    public void Scale(Vector2 scale) { x *= scale.x; y *= scale.y; }

    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    public static float Dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;
    public static float Distance(Vector2 a, Vector2 b) => (a - b).magnitude;
    public static float SqrMagnitude(Vector2 v) => v.sqrMagnitude;
    /// <summary>
    /// Turns the vector 90 degrees anticlockwise, keeping its length: (1, 0) becomes (0, 1).
    /// </summary>
    public static Vector2 Perpendicular(Vector2 v) => new(-v.y, v.x);

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, GameMath.Clamp01(t));
    /// <summary>
    /// Outside 0 to 1 this extrapolates: from 2 to 4 with t 1.5 gives 5, where Lerp would stop at
    /// 4.
    /// </summary>
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        Vector2 d = target - current;
        float sqr = d.sqrMagnitude;
        // Returning the target exactly avoids dividing zero by zero and stops the motion jittering
        // around its end. The sign check is needed because squaring hides it: a step of -10 would
        // otherwise count as reaching a target 5 away, when it should move away from it.
        if (sqr == 0f || (maxDistanceDelta >= 0f && sqr <= maxDistanceDelta * maxDistanceDelta)) return target;
        // From (0, 0) towards (3, 4) with a step of 2, the distance is 5 and the result is (1.2,
        // 1.6).
        return current + d / MathF.Sqrt(sqr) * maxDistanceDelta;
    }

    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y));
    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));

    public static float Angle(Vector2 from, Vector2 to)
    {
        float denominator = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        if (denominator < 1e-15f) return 0f;
        // Rounding can push the cosine of parallel vectors just past 1, where Acos would return
        // NaN.
        float dot = GameMath.Clamp(Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(dot) * GameMath.Rad2Deg;
    }

    /// <summary>The angle in degrees from one direction to another, positive anticlockwise.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) =>
        Angle(from, to) * (from.x * to.y - from.y * to.x >= 0f ? 1f : -1f);

    /// <summary>
    /// The normal must have unit length for a true mirror image. With normal (0, 1), (1, -1) has
    /// dot product -1 and becomes (1, 1); with (0, 2) it would become (1, 7).
    /// </summary>
    public static Vector2 Reflect(Vector2 inDirection, Vector2 inNormal) =>
        -2f * Dot(inNormal, inDirection) * inNormal + inDirection;

    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength)
    {
        float sqr = vector.sqrMagnitude;
        // Comparing squares saves a square root for vectors already short enough, and a zero
        // vector never reaches the division.
        if (sqr > maxLength * maxLength) return vector / MathF.Sqrt(sqr) * maxLength;
        return vector;
    }

    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime,
        float maxSpeed, float deltaTime)
    {
        // A ref argument must match its type exactly, so the velocity travels through a Vector3
        // local and is copied back afterwards. Without the copy back, the caller's velocity would
        // never change between steps.
        Vector3 velocity = currentVelocity;
        Vector3 result = Vector3.SmoothDamp(current, target, ref velocity, smoothTime, maxSpeed, deltaTime);
        currentVelocity = velocity;
        return result;
    }

    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime, float deltaTime) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, float.PositiveInfinity, deltaTime);

    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0f);
    public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    public static Vector2 operator -(Vector2 a) => new(-a.x, -a.y);
    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    public static Vector2 operator /(Vector2 a, Vector2 b) => new(a.x / b.x, a.y / b.y);
    public static Vector2 operator *(Vector2 a, float d) => new(a.x * d, a.y * d);
    public static Vector2 operator *(float d, Vector2 a) => new(a.x * d, a.y * d);
    public static Vector2 operator /(Vector2 a, float d) => new(a.x / d, a.y / d);

    /// <summary>
    /// Nearness is not transitive, so a == b and b == c do not imply a == c. Two infinite vectors
    /// also compare unequal, since infinity minus infinity is NaN, although Equals accepts them.
    /// </summary>
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).sqrMagnitude < Vector3.EqualitySqrTolerance;
    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    public readonly bool Equals(Vector2 other) => x.Equals(other.x) && y.Equals(other.y);
    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);
    /// <summary>
    /// Hashes the exact components to agree with Equals. Vectors that are only approximately equal
    /// can hash differently, so they act as separate dictionary keys.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        if (string.IsNullOrEmpty(format)) format = "F2";
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"({x.ToString(format, formatProvider)}, {y.ToString(format, formatProvider)})";
    }
}
