/*
 * Stores one corner and a size, and derives the edges, the centre and the hit tests from them.
 * Width and height may be negative, since nothing here rejects or flips them; the edge getters
 * sort the two ends, so Contains and Overlaps work whichever way the rectangle was built. The x
 * and y properties return the stored corner, which is the lower one only while the size is not
 * negative.
 */
using System.Globalization;

namespace Tesvalk.Engine;

/// <summary>An axis-aligned 2-D rectangle from its minimum corner (x, y) and its size; y up.</summary>
public struct Rect : IEquatable<Rect>, IFormattable
{
    private float m_XMin;
    private float m_YMin;
    private float m_Width;
    private float m_Height;

    public Rect(float x, float y, float width, float height) { m_XMin = x; m_YMin = y; m_Width = width; m_Height = height; }
    public Rect(Vector2 position, Vector2 size) : this(position.x, position.y, size.x, size.y) { }

    public static Rect zero => new(0f, 0f, 0f, 0f);

    /// <summary>
    /// The arguments are not sorted: MinMaxRect(5, 0, 2, 1) stores x 5 and width -3, after which
    /// xMin reads 2 and xMax reads 5.
    /// </summary>
    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    public float x { readonly get => m_XMin; set => m_XMin = value; }
    public float y { readonly get => m_YMin; set => m_YMin = value; }
    public float width { readonly get => m_Width; set => m_Width = value; }
    public float height { readonly get => m_Height; set => m_Height = value; }

    public Vector2 position { readonly get => new(m_XMin, m_YMin); set { m_XMin = value.x; m_YMin = value.y; } }
    public Vector2 size { readonly get => new(m_Width, m_Height); set { m_Width = value.x; m_Height = value.y; } }

    /// <summary>Moving the centre keeps the size.</summary>
    public Vector2 center
    {
        readonly get => new(m_XMin + m_Width * 0.5f, m_YMin + m_Height * 0.5f);
        // Only the corner moves: with width 4, a centre x of 10 stores x as 8.
        set { m_XMin = value.x - m_Width * 0.5f; m_YMin = value.y - m_Height * 0.5f; }
    }

    /// <summary>Setting a minimum keeps the opposite edge where it is (the size changes).</summary>
    public float xMin { readonly get => MathF.Min(m_XMin, m_XMin + m_Width); set { float old = xMax; m_XMin = value; m_Width = old - m_XMin; } }
    /// <summary>
    /// The old maximum must be read before the corner is overwritten, because yMax is computed from
    /// that corner. With y 2 and height 3, setting yMin to 4 saves 5 and leaves height 1; setting
    /// it to 7 leaves height -2.
    /// </summary>
    public float yMin { readonly get => MathF.Min(m_YMin, m_YMin + m_Height); set { float old = yMax; m_YMin = value; m_Height = old - m_YMin; } }
    /// <summary>
    /// The width is measured from the stored corner, which stays put, so a value below x makes the
    /// width negative.
    /// </summary>
    public float xMax { readonly get => MathF.Max(m_XMin, m_XMin + m_Width); set => m_Width = value - m_XMin; }
    public float yMax { readonly get => MathF.Max(m_YMin, m_YMin + m_Height); set => m_Height = value - m_YMin; }

    public Vector2 min { readonly get => new(xMin, yMin); set { xMin = value.x; yMin = value.y; } }
    /// <summary>
    /// To move both corners, set min before max. With x 10 and width 1, setting min to 2 and then
    /// max to 5 spans 2 to 5; the other order first gives width -5, whose xMax reads 10, and ends
    /// up spanning 2 to 10.
    /// </summary>
    public Vector2 max { readonly get => new(xMax, yMax); set { xMax = value.x; yMax = value.y; } }

    public void Set(float newX, float newY, float newWidth, float newHeight) { m_XMin = newX; m_YMin = newY; m_Width = newWidth; m_Height = newHeight; }

    /// <summary>Half-open: the minimum edges are inside, the maximum edges are not.</summary>
    public readonly bool Contains(Vector2 point) =>
        point.x >= xMin && point.x < xMax && point.y >= yMin && point.y < yMax;

    /// <summary>
    /// The z component is ignored, so the test is the same at every depth.
    /// </summary>
    public readonly bool Contains(Vector3 point) => Contains(new Vector2(point.x, point.y));

    /// <summary>True when the interiors intersect; rectangles that only share an edge do not overlap.</summary>
    public readonly bool Overlaps(Rect other) =>
        other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

    public static Vector2 NormalizedToPoint(Rect rectangle, Vector2 normalizedRectCoordinates) => new(
        GameMath.Lerp(rectangle.x, rectangle.xMax, normalizedRectCoordinates.x),
        GameMath.Lerp(rectangle.y, rectangle.yMax, normalizedRectCoordinates.y));

    public static Vector2 PointToNormalized(Rect rectangle, Vector2 point) => new(
        GameMath.InverseLerp(rectangle.x, rectangle.xMax, point.x),
        GameMath.InverseLerp(rectangle.y, rectangle.yMax, point.y));

    public static bool operator ==(Rect lhs, Rect rhs) => lhs.Equals(rhs);
    public static bool operator !=(Rect lhs, Rect rhs) => !lhs.Equals(rhs);

    /// <summary>
    /// Compares the stored fields exactly, with no tolerance, unlike == on vectors. Rectangles
    /// covering the same area can differ: x 5 with width -3 is not equal to x 2 with width 3.
    /// </summary>
    public readonly bool Equals(Rect other) =>
        m_XMin.Equals(other.m_XMin) && m_YMin.Equals(other.m_YMin) && m_Width.Equals(other.m_Width) && m_Height.Equals(other.m_Height);
    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(m_XMin, m_YMin, m_Width, m_Height);

    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // A null or empty format means two decimals, and a null provider means the invariant
        // culture rather than the current one.
        if (string.IsNullOrEmpty(format)) format = "F2";
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"(x:{m_XMin.ToString(format, formatProvider)}, y:{m_YMin.ToString(format, formatProvider)}, width:{m_Width.ToString(format, formatProvider)}, height:{m_Height.ToString(format, formatProvider)})";
    }
}
