namespace Tesvalk.Engine.Tweens;

/// <summary>
/// A path through points, walked by distance: <see cref="PointAt"/> of a fraction of the length, so
/// that a linear tween along it moves at constant speed whatever the spacing of the points. Curves
/// are uniform Catmull-Rom splines (through every point, tangents from the neighbours); an open
/// path's ends mirror their neighbour, a closed one wraps round. The length is measured on
/// <see cref="SamplesPerSegment"/> chords per segment, built once; a look-up is a binary search.
/// </summary>
internal sealed class PathCurve
{
    internal const int SamplesPerSegment = 16;

    private readonly Vector3[] m_Points;
    private readonly PathType m_Type;
    private readonly bool m_Closed;
    private readonly int m_Segments;
    // Cumulative length at each sample, m_Segments * SamplesPerSegment + 1 entries.
    private readonly float[] m_Lengths;

    public PathCurve(Vector3 start, Vector3[] waypoints, PathType type, bool closed)
    {
        m_Type = type;
        m_Closed = closed;
        var points = new List<Vector3>(waypoints.Length + 2) { start };
        foreach (Vector3 p in waypoints)
            if (p != points[^1]) points.Add(p);
        if (closed && points.Count > 1 && points[^1] != start) points.Add(start);
        m_Points = [.. points];
        m_Segments = System.Math.Max(m_Points.Length - 1, 0);
        int samples = m_Segments * (type == PathType.Linear ? 1 : SamplesPerSegment);
        m_Lengths = new float[samples + 1];
        Vector3 previous = m_Points[0];
        for (int i = 1; i <= samples; i++)
        {
            Vector3 p = AtParameter((float)i / samples * m_Segments);
            m_Lengths[i] = m_Lengths[i - 1] + Vector3.Distance(previous, p);
            previous = p;
        }
    }

    public float Length => m_Lengths[^1];

    public bool IsClosed => m_Closed;

    /// <summary>The point <paramref name="fraction"/> (0 to 1) of the way along, by distance.</summary>
    public Vector3 PointAt(float fraction)
    {
        if (m_Segments == 0 || !(Length > 0f)) return m_Points[^1];
        if (m_Closed) fraction -= MathF.Floor(fraction);
        else fraction = GameMath.Clamp01(fraction);
        float distance = fraction * Length;
        int lo = 0, hi = m_Lengths.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (m_Lengths[mid] <= distance) lo = mid; else hi = mid;
        }
        float span = m_Lengths[hi] - m_Lengths[lo];
        float within = span > 0f ? (distance - m_Lengths[lo]) / span : 0f;
        float samples = m_Lengths.Length - 1;
        return AtParameter((lo + within) / samples * m_Segments);
    }

    /// <summary>The point at spline parameter <paramref name="s"/>: segment index plus the fraction within it.</summary>
    private Vector3 AtParameter(float s)
    {
        int segment = System.Math.Min((int)s, m_Segments - 1);
        float t = s - segment;
        Vector3 p1 = m_Points[segment], p2 = m_Points[segment + 1];
        if (m_Type == PathType.Linear) return p1 + (p2 - p1) * t;
        Vector3 p0 = Neighbour(segment - 1, p1, p2);
        Vector3 p3 = Neighbour(segment + 2, p2, p1);
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    // Beyond an open end, the mirror image of the point inside; on a closed path, the point round the loop.
    private Vector3 Neighbour(int index, Vector3 end, Vector3 inside)
    {
        if (index >= 0 && index < m_Points.Length) return m_Points[index];
        if (!m_Closed || m_Points.Length < 3) return 2f * end - inside;
        int n = m_Points.Length - 1; // the last point repeats the first
        return m_Points[((index % n) + n) % n];
    }
}
