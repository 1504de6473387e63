/*
 * Couples a start point with a direction that the constructor and the setter both pass through
 * Vector2.normalized, so GetPoint can treat its argument as a true distance.
 */
using System.Globalization;

namespace Tesvalk.Engine;

/// <summary>A half-line in 2-D; the direction is kept unit length.</summary>
public struct Ray2D : IFormattable
{
    private Vector2 m_Origin;
    private Vector2 m_Direction;

    public Ray2D(Vector2 origin, Vector2 direction) { m_Origin = origin; m_Direction = direction.normalized; }

    public Vector2 origin { readonly get => m_Origin; set => m_Origin = value; }
    public Vector2 direction { readonly get => m_Direction; set => m_Direction = value.normalized; }

    /// <summary>
    /// Origin (1, 0) and direction (0, 5) give (1, 3) at distance 3. Negative distances lie behind
    /// the origin, and a direction too short to normalise is stored as zero, which leaves the point
    /// at the origin.
    /// </summary>
    public readonly Vector2 GetPoint(float distance) => m_Origin + m_Direction * distance;

    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);
    public readonly string ToString(string? format, IFormatProvider? formatProvider) =>
        $"Origin: {m_Origin.ToString(format, formatProvider)}, Dir: {m_Direction.ToString(format, formatProvider)}";
}
