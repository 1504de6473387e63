/*
 * Checks PathCurve, which maps a fraction of a path's length to a point, for straight and
 * Catmull-Rom paths, open and closed. The start point is passed separately from the waypoints.
 * Positions are compared by distance within a tolerance, and curve tests sample many points
 * because the fraction at which a waypoint is reached is not known beforehand.
 */
using Tesvalk.Engine.Tweens;
using Xunit;

namespace Tesvalk.Engine.Tests.Tweens;

public class PathCurveTests
{
    /// <summary>
    /// With the start at zero this makes two legs of 10, so an open path is 20 long.
    /// </summary>
    private static readonly Vector3[] s_Corner = [new(10f, 0f, 0f), new(10f, 10f, 0f)];

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The fraction is of the length: 0.75 * 20 = 15, which is the whole first leg and 5 up the
    /// second, giving (10, 5).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 5f, 0f)]
    [InlineData(0.5f, 10f, 0f)]
    [InlineData(0.75f, 10f, 5f)]
    [InlineData(1f, 10f, 10f)]
    public void A_linear_path_is_walked_by_distance_along_its_segments(float fraction, float x, float y)
    {
        var path = new PathCurve(Vector3.zero, s_Corner, PathType.Linear, closed: false);
        Assert.Equal(20f, path.Length, 4);
        Near(new Vector3(x, y, 0f), path.PointAt(fraction));
    }

    /// <summary>
    /// Closing adds the diagonal from (10, 10) back to zero, the square root of 200. A fraction
    /// above 1 starts another round, so 1.25 equals 0.25.
    /// </summary>
    [Fact]
    public void A_closed_path_comes_back_to_its_start_and_wraps_round()
    {
        var path = new PathCurve(Vector3.zero, s_Corner, PathType.Linear, closed: true);
        Assert.Equal(20f + MathF.Sqrt(200f), path.Length, 3);
        Near(Vector3.zero, path.PointAt(1f));
        Near(path.PointAt(0.25f), path.PointAt(1.25f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_curve_passes_through_every_waypoint(bool closed)
    {
        Vector3[] waypoints = [new(10f, 0f, 0f), new(12f, 8f, 0f), new(0f, 20f, 0f)];
        var path = new PathCurve(Vector3.zero, waypoints, PathType.CatmullRom, closed);
        foreach (Vector3 w in waypoints)
        {
            float best = float.MaxValue;
            // Straight lines through the closed path add up to about 55, so 2000 steps lie about
            // 0.03 apart, fine enough for the 0.05 limit below.
            for (int i = 0; i <= 2000; i++) best = MathF.Min(best, Vector3.Distance(w, path.PointAt(i / 2000f)));
            Assert.True(best < 0.05f, $"the curve misses {w} by {best}");
        }
        Near(closed ? Vector3.zero : waypoints[^1], path.PointAt(1f));
    }

    /// <summary>
    /// Each of the 50 steps may differ by 3 percent from a fiftieth of the length, which leaves
    /// room for approximating the curve.
    /// </summary>
    [Fact]
    public void Equal_steps_along_a_curve_cover_equal_distances_however_the_waypoints_are_spaced()
    {
        // A short first segment and a long second one: by parameter the speed would differ tenfold.
        var path = new PathCurve(Vector3.zero, [new(1f, 1f, 0f), new(20f, -5f, 0f)], PathType.CatmullRom, closed: false);
        const int steps = 50;
        float expected = path.Length / steps;
        for (int i = 0; i < steps; i++)
        {
            float d = ArcBetween(path, i / (float)steps, (i + 1) / (float)steps);
            Assert.InRange(d, expected * 0.97f, expected * 1.03f);
        }
    }

    // The distance along the curve, not the chord, which cuts the corners of tight bends.
    private static float ArcBetween(PathCurve path, float a, float b)
    {
        float sum = 0f;
        Vector3 previous = path.PointAt(a);
        for (int k = 1; k <= 20; k++)
        {
            Vector3 p = path.PointAt(a + (b - a) * k / 20f);
            sum += Vector3.Distance(previous, p);
            previous = p;
        }
        return sum;
    }

    /// <summary>
    /// The first waypoint repeats the start and the third repeats the second, so only the stretch
    /// from 0 to 4 counts and its middle is 2.
    /// </summary>
    [Fact]
    public void Waypoints_repeating_the_previous_point_are_skipped()
    {
        var path = new PathCurve(Vector3.zero, [Vector3.zero, new(4f, 0f, 0f), new(4f, 0f, 0f)], PathType.CatmullRom, closed: false);
        Assert.Equal(4f, path.Length, 3);
        Near(new Vector3(2f, 0f, 0f), path.PointAt(0.5f), 0.01f);
    }
}
