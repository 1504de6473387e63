namespace Tesvalk.Host.Tests.FixedMath;

public class GeometryTests
{
    private static readonly VInt2[] Square = [new(0, 0), new(10, 0), new(10, 10), new(0, 10)];

    [Theory]
    [InlineData(5000, 3000, 0, 3000, 0)]
    [InlineData(5000, 3000, 777, 3000, 0)] // z is ignored
    [InlineData(-4000, 3000, 0, 5000, -1)]
    [InlineData(13000, 4000, -50, 5000, 1)]
    [InlineData(0, 0, 0, 0, -1)] // at A
    [InlineData(10000, 0, 0, 0, 1)] // at B
    [InlineData(3333, -1000, 0, 1000, 0)]
    public void PointToSegDist_MeasuresToTheNearestPart(int px, int py, int pz, int expected, int expectedDir)
    {
        int dir = 99;
        var a = new VInt3(0, 0, 5);
        var b = new VInt3(10000, 0, -5);
        Assert.Equal(expected, IntMath.PointToSegDist(a, b, new VInt3(px, py, pz), ref dir));
        Assert.Equal(expectedDir, dir);
    }

    [Fact]
    public void PointToSegDist_OfADegenerateSegment_IsTheDistanceToIt()
    {
        int dir = 0;
        var a = new VInt3(1000, 1000, 0);
        Assert.Equal(5000, IntMath.PointToSegDist(a, a, new VInt3(4000, 5000, 0), ref dir));
        Assert.Equal(-1, dir);
    }

    [Theory]
    [InlineData(1000, 1000, 0, 0, 45)]
    [InlineData(0, 0, 1000, 0, 180)]
    [InlineData(0, 1000, 0, 0, 90)]
    [InlineData(0, -1000, 0, 0, -90)]
    [InlineData(-1000, -1000, 0, 0, -135)]
    [InlineData(500, 500, 500, 500, 0)]
    public void AtanDegree_GivesTheDirectionInWholeDegrees(int nx, int ny, int ox, int oy, int expected)
    {
        Assert.Equal(expected, IntMath.atanDegree(new VInt3(nx, ny, 9), new VInt3(ox, oy, -9)));
    }

    [Theory]
    [InlineData(0, 1000, 0, 90, 1000, 0)]
    [InlineData(0, 1000, 0, -90, -1000, 0)]
    [InlineData(0, 2000, 500, 0, 0, 1000)] // normalised, z dropped
    [InlineData(0, 1000, 0, 180, 0, -1000)]
    [InlineData(1000, 0, 0, 30, 866, -500)]
    public void VecRotationMatrix_TurnsClockwiseInXY(int x, int y, int z, int degree, int ex, int ey)
    {
        Assert.Equal(new VInt3(ex, ey, 0), VInt3.VecRotationMatrix(new VInt3(x, y, z), degree));
    }

    [Theory]
    [InlineData(0, 1000, 30, 866, 500)] // above the limit: turns counter-clockwise by 30
    [InlineData(0, -1000, 30, 866, -500)] // clockwise when b lies that way
    [InlineData(0, 1000, 90, 0, 1000)] // equal angles still turn, landing on b
    [InlineData(0, 1000, 91, 0, 1000)]
    [InlineData(3000, 100, 30, 3000, 100)] // within the limit: b unchanged, not normalised
    public void GetNewDirInXYByLimitDegree_TurnsAtMostTheLimit(int bx, int by, int degree, int ex, int ey)
    {
        Assert.Equal(new VInt3(ex, ey, 0), VInt3.GetNewDirInXYByLimitDegree(VInt3.right, new VInt3(bx, by, 0), degree));
    }

    [Fact]
    public void SegvecToLinegen_GivesALineThroughBothEnds()
    {
        var src = new VInt2(1, 2);
        var vec = new VInt2(3, 4);
        long a = 0, b = 0, c = 0;
        IntMath.SegvecToLinegen(ref src, ref vec, ref a, ref b, ref c);
        Assert.Equal((4L, -3L, 2L), (a, b, c));
        Assert.Equal(0, a * 4 + b * 6 + c);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(10, 0, true)]
    [InlineData(5, 0, true)]
    [InlineData(11, 0, false)]
    [InlineData(-1, 0, false)]
    public void IsPointOnSegment_IncludesBothEnds(long x, long y, bool expected)
    {
        var src = VInt2.zero;
        var vec = new VInt2(10, 0);
        Assert.Equal(expected, IntMath.IsPointOnSegment(ref src, ref vec, x, y));
    }

    [Theory]
    [InlineData(5, -5, 0, 10, true, 5, 0)]
    [InlineData(5, 1, 0, 10, false, 5, 0)] // the lines cross outside the second segment
    [InlineData(10, -5, 0, 10, true, 10, 0)] // touching the end
    [InlineData(5, 0, 0, 5, true, 5, 0)] // starting on the first segment
    [InlineData(0, 5, 10, 0, false, 0, 0)] // parallel
    [InlineData(2, 0, 20, 0, false, 0, 0)] // collinear and overlapping: parallel too
    [InlineData(0, 0, 0, 0, false, 0, 0)] // degenerate
    public void IntersectSegment_FindsCrossings(int s2x, int s2y, int v2x, int v2y, bool expected, int ix, int iy)
    {
        var s1 = VInt2.zero;
        var v1 = new VInt2(10, 0);
        var s2 = new VInt2(s2x, s2y);
        var v2 = new VInt2(v2x, v2y);
        var inter = new VInt2(-99, -99);
        Assert.Equal(expected, IntMath.IntersectSegment(ref s1, ref v1, ref s2, ref v2, ref inter));
        Assert.Equal(new VInt2(ix, iy), inter);
    }

    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(10, 5, false)] // right edge excluded
    [InlineData(0, 5, true)] // left edge included
    [InlineData(5, 10, false)] // top edge excluded
    [InlineData(5, 0, true)] // bottom edge included
    [InlineData(0, 0, true)]
    [InlineData(-1, 5, false)]
    [InlineData(11, 5, false)]
    public void PointInPolygon_UsesTheEvenOddRule_EitherWinding(int x, int y, bool expected)
    {
        var p = new VInt2(x, y);
        Assert.Equal(expected, IntMath.PointInPolygon(ref p, Square));
        Assert.Equal(expected, IntMath.PointInPolygon(ref p, Square.Reverse().ToArray()));
    }

    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(6, 6, false)]
    [InlineData(12, 5, false)]
    [InlineData(5, 12, false)]
    [InlineData(3, 8, true)]
    public void PointInPolygon_HandlesConcaveOutlines(int x, int y, bool expected)
    {
        // An L: the square with its top-right quarter cut away.
        VInt2[] l = [new(0, 0), new(10, 0), new(10, 5), new(5, 5), new(5, 10), new(0, 10)];
        var p = new VInt2(x, y);
        Assert.Equal(expected, IntMath.PointInPolygon(ref p, l));
    }

    [Fact]
    public void PointInPolygon_NeedsThreeCorners()
    {
        var p = new VInt2(1, 1);
        Assert.False(IntMath.PointInPolygon(ref p, null));
        Assert.False(IntMath.PointInPolygon(ref p, [new(0, 0), new(10, 10)]));
    }

    [Theory]
    [InlineData(-5, 5, 20, 0, true, 0, 5, 0, 0)] // two crossings: the nearer one, perpendicular movement
    [InlineData(5, 2, 10, 4, true, 10, 4, 0, 2)] // slides up the right edge
    [InlineData(5, 8, 10, -4, true, 10, 6, 0, -2)] // slides down it: the edge is turned round
    [InlineData(5, -5, 10, 10, true, 10, 0, 5, 0)] // through a corner: the lower edge index wins
    [InlineData(2, 2, 3, 3, false, 0, 0, 0, 0)] // inside, no crossing
    public void SegIntersectPlg_FindsTheNearestCrossingAndTheSlide(
        int sx, int sy, int vx, int vy, bool expected, int nx, int ny, int px, int py)
    {
        var src = new VInt2(sx, sy);
        var vec = new VInt2(vx, vy);
        var near = new VInt2(-99, -99);
        var project = new VInt2(-99, -99);
        Assert.Equal(expected, IntMath.SegIntersectPlg(ref src, ref vec, Square, ref near, ref project));
        Assert.Equal((new VInt2(nx, ny), new VInt2(px, py)), (near, project));
    }

    [Fact]
    public void SegIntersectPlg_NeedsTwoCorners()
    {
        var src = new VInt2(-5, 5);
        var vec = new VInt2(20, 0);
        var near = new VInt2(1, 1);
        var project = new VInt2(1, 1);
        Assert.False(IntMath.SegIntersectPlg(ref src, ref vec, null, ref near, ref project));
        Assert.False(IntMath.SegIntersectPlg(ref src, ref vec, [new(0, 0)], ref near, ref project));
        Assert.Equal((VInt2.zero, VInt2.zero), (near, project));
        // Two corners make a segment there and back, which the movement crosses.
        Assert.True(IntMath.SegIntersectPlg(ref src, ref vec, [new(0, 0), new(0, 10)], ref near, ref project));
        Assert.Equal(new VInt2(0, 5), near);
    }

    [Theory]
    [InlineData(5000, 0, 1, 1000, 10, true)]
    [InlineData(5000, 0, 1, 1000, 5, true)]
    [InlineData(5000, 0, 1, 1000, 4, false)] // the near surface lies exactly 4 units out
    [InlineData(5000, 0, 1, -1000, 10, false)] // pointing away
    [InlineData(5000, 2000, 1, 1000, 10, false)] // passing beside
    [InlineData(5000, 1000, 1, 1000, 10, true)] // grazing
    [InlineData(500, 0, 2, -1000, 1, true)] // starting inside
    public void LineSphere_HitsWithinTheLength(int cx, int cy, int r, int dirX, int length, bool expected)
    {
        var sphere = new IntMath.Sphere(new VInt3(cx, cy, 0), r);
        var line = new IntMath.Line(VInt3.zero, new VInt3(dirX, 0, 0), length);
        Assert.Equal(expected, IntMath.LineSphere(sphere, line));
    }

    // A sector at the origin facing +y, 90 degrees wide, 10 units deep.
    [Theory]
    [InlineData(0, 5000, 1, true)]
    [InlineData(0, 20000, 1, false)] // beyond reach
    [InlineData(0, -5000, 1, false)] // behind
    [InlineData(3830, 3214, 1, true)] // 50 degrees off: outside the angle but across the edge
    [InlineData(4924, 868, 1, false)] // 80 degrees off: clear of the edge
    [InlineData(0, 10500, 1, true)] // reaching in over the arc
    [InlineData(0, 0, 1, true)] // on the apex
    public void SphereSector_TouchesWithinTheAngleOrAcrossAnEdge(int cx, int cy, int r, bool expected)
    {
        var sphere = new IntMath.Sphere(new VInt3(cx, cy, 0), r);
        foreach (VInt3 dir in new[] { new VInt3(0, 1000, 0), new VInt3(0, 5, 0) })
        {
            Assert.Equal(expected, IntMath.SphereSector(sphere, new IntMath.Sector(VInt3.zero, dir, 90, 10)));
            Assert.Equal(expected, IntMath.SectorCheck(VInt3.zero, dir, 10, 90, sphere.c, r));
        }
    }

    [Theory]
    [InlineData(0, 5000, 10, true)]
    [InlineData(0, 9999, 10, true)]
    [InlineData(0, 10000, 10, false)] // on the arc: not strictly closer
    [InlineData(6000, 6000, 10, true)] // on the edge of the angle, 8.5 units out
    [InlineData(8000, 8000, 10, false)] // on the edge of the angle, 11.3 units out
    [InlineData(0, -5000, 10, false)] // behind
    [InlineData(0, 99000, 100, true)] // radii beyond 46 units still work
    [InlineData(0, 101000, 100, false)]
    public void BSectorInside_NeedsTheAngleAndTheDistance(int x, int y, int r, bool expected)
    {
        var apex = new VInt3(1000, -1000, 0);
        var sector = new IntMath.Sector(apex, new VInt3(0, 3, 0), 90, r);
        Assert.Equal(expected, IntMath.bSectorInside(sector, apex + new VInt3(x, y, 0)));
    }
}
