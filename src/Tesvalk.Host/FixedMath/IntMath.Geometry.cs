public static partial class IntMath
{
    /// <summary>
    /// Distance from <paramref name="p"/> to the segment A–B in the XY plane (z ignored).
    /// <paramref name="dir"/> becomes −1 when A is nearest, 1 when B is, 0 when a point between is.
    /// Differences and dot products are 32-bit: exact while the points lie within about 46 world units.
    /// </summary>
    public static int PointToSegDist(VInt3 A, VInt3 B, VInt3 p, ref int dir)
    {
        int abx = B.x - A.x, aby = B.y - A.y;
        int apx = p.x - A.x, apy = p.y - A.y;
        int t = apx * abx + apy * aby;
        if (t <= 0)
        {
            dir = -1;
            return Sqrt(apx * apx + apy * apy);
        }
        int lengthSqr = abx * abx + aby * aby;
        if (t >= lengthSqr)
        {
            dir = 1;
            int bpx = p.x - B.x, bpy = p.y - B.y;
            return Sqrt(bpx * bpx + bpy * bpy);
        }
        dir = 0;
        // 0 < t < lengthSqr here, so the fraction never has a zero denominator.
        VFactor f = new(t, lengthSqr);
        long dx = p.x - (A.x + abx * f);
        long dy = p.y - (A.y + aby * f);
        return Sqrt(dx * dx + dy * dy);
    }

    /// <summary>The direction from <paramref name="o"/> to <paramref name="n"/> in the XY plane, in whole degrees (−180 … 180).</summary>
    public static int atanDegree(VInt3 n, VInt3 o)
    {
        VInt3 d = n - o;
        VFactor a = atan2(d.y, d.x);
        return (int)Divide(a.nom * 1800000, a.den * 31416);
    }

    /// <summary>The line through the segment as a·x + b·y + c = 0.</summary>
    public static void SegvecToLinegen(ref VInt2 segSrc, ref VInt2 segVec, ref long a, ref long b, ref long c)
    {
        a = segVec.y;
        b = -(long)segVec.x;
        c = (long)segVec.x * segSrc.y - (long)segVec.y * segSrc.x;
    }

    /// <summary>
    /// Whether a point already known to lie on the segment's line lies within the segment
    /// (ends included). The line itself is not checked.
    /// </summary>
    public static bool IsPointOnSegment(ref VInt2 segSrc, ref VInt2 segVec, long x, long y)
    {
        long dx = x - segSrc.x;
        long dy = y - segSrc.y;
        return dx * segVec.x + dy * segVec.y >= 0
            && dx * dx + dy * dy <= (long)segVec.x * segVec.x + (long)segVec.y * segVec.y;
    }

    /// <summary>
    /// Whether two segments (start and vector each) cross. <paramref name="interPoint"/> receives the
    /// crossing point of their lines, rounded, or (0, 0) when they are parallel or degenerate.
    /// </summary>
    public static bool IntersectSegment(ref VInt2 seg1Src, ref VInt2 seg1Vec, ref VInt2 seg2Src, ref VInt2 seg2Vec, ref VInt2 interPoint)
    {
        long u1x = seg1Vec.x, u1y = seg1Vec.y, u2x = seg2Vec.x, u2y = seg2Vec.y;
        long det = u1x * u2y - u1y * u2x;
        if (det == 0)
        {
            interPoint = VInt2.zero;
            return false;
        }
        long c1 = seg1Src.y * u1x - seg1Src.x * u1y;
        long c2 = seg2Src.y * u2x - seg2Src.x * u2y;
        long x = Divide(u2x * c1 - u1x * c2, det);
        long y = Divide(u2y * c1 - u1y * c2, det);
        interPoint = new VInt2((int)x, (int)y);
        return IsPointOnSegment(ref seg1Src, ref seg1Vec, x, y) && IsPointOnSegment(ref seg2Src, ref seg2Vec, x, y);
    }

    /// <summary>
    /// Even-odd test with a ray towards +x: points on a left or bottom edge count as inside, on a
    /// right or top edge as outside. Null or fewer than three corners is never inside.
    /// </summary>
    public static bool PointInPolygon(ref VInt2 pnt, VInt2[]? plg)
    {
        if (plg == null || plg.Length < 3)
            return false;
        bool inside = false;
        VInt2 p = pnt;
        for (int i = 0, j = plg.Length - 1; i < plg.Length; j = i++)
        {
            VInt2 a = plg[i], b = plg[j];
            if ((a.y <= p.y && p.y < b.y) || (b.y <= p.y && p.y < a.y))
            {
                long t1 = (long)(p.y - a.y) * (b.x - a.x);
                long t2 = (long)(p.x - a.x) * (b.y - a.y);
                if (b.y - a.y > 0 ? t1 > t2 : t1 < t2)
                    inside = !inside;
            }
        }
        return inside;
    }

    /// <summary>
    /// Whether the segment crosses the polygon's outline. <paramref name="nearPoint"/> receives the
    /// crossing nearest the segment's start (the lowest edge index among equally near ones) and
    /// <paramref name="projectVec"/> the rest of the movement projected onto the crossed edge, the
    /// slide along it. Both are (0, 0) without a crossing.
    /// </summary>
    public static bool SegIntersectPlg(ref VInt2 segSrc, ref VInt2 segVec, VInt2[]? plg, ref VInt2 nearPoint, ref VInt2 projectVec)
    {
        nearPoint = VInt2.zero;
        projectVec = VInt2.zero;
        if (plg == null || plg.Length < 2)
            return false;

        int nearest = -1;
        long nearestSqr = 0;
        VInt2 nearestEdge = VInt2.zero;
        VInt2 crossing = VInt2.zero;
        for (int k = 0; k < plg.Length; k++)
        {
            VInt2 corner = plg[k];
            VInt2 edge = plg[(k + 1) % plg.Length] - corner;
            if (!IntersectSegment(ref segSrc, ref segVec, ref corner, ref edge, ref crossing))
                continue;
            long dx = (long)crossing.x - segSrc.x;
            long dy = (long)crossing.y - segSrc.y;
            long sqr = dx * dx + dy * dy;
            if (nearest < 0 || sqr < nearestSqr)
            {
                nearest = k;
                nearestSqr = sqr;
                nearestEdge = edge;
                nearPoint = crossing;
            }
        }
        if (nearest < 0)
            return false;

        VInt2 rest = segSrc + segVec - nearPoint;
        long dot = (long)rest.x * nearestEdge.x + (long)rest.y * nearestEdge.y;
        if (dot < 0)
        {
            dot = -dot;
            nearestEdge = -nearestEdge;
        }
        long edgeSqr = nearestEdge.sqrMagnitudeLong;
        projectVec = new VInt2((int)Divide(dot * nearestEdge.x, edgeSqr), (int)Divide(dot * nearestEdge.y, edgeSqr));
        return true;
    }

    /// <summary>
    /// Whether the half-line reaches the sphere within its length. Dot products are 32-bit, so the
    /// start must lie within about 46 world units of the centre.
    /// </summary>
    public static bool LineSphere(Sphere s, Line line)
    {
        VInt3 m = line.startPos - s.c;
        int b = VInt3.Dot(m, line.dir);
        long c = VInt3.Dot(m, m) - (long)(s.r * s.r * 1000000);
        if (b > 0 && c > 0)
            return false; // starts outside and points away
        long disc = (long)b * b - c * 1000000;
        if (disc < 0)
            return false;
        long t = (b + Sqrt(disc)) / -1000000;
        return t < line.length;
    }

    /// <summary>
    /// Whether the sphere touches the sector: its centre within the opening angle and reach, or the
    /// sphere crossing one of the two straight edges. Valid for radii summing to 46 or less.
    /// </summary>
    public static bool SphereSector(Sphere sphere, Sector sector)
    {
        VInt3 d = sphere.c - sector.pos;
        int reach = sphere.r + sector.r;
        if (VInt3.Dot(d, d) > reach * reach * 1000000)
            return false;

        sector.dir.NormalizeTo(1000);
        VInt3 left = VInt3.VecRotationMatrix(sector.dir, (int)(sector.angle * -0.5f));
        VInt3 right = VInt3.VecRotationMatrix(sector.dir, (int)(sector.angle * 0.5f));
        if (VInt3.Dot(sector.dir, right.NormalizeTo(1000)) <= VInt3.Dot(sector.dir, d.NormalizeTo(1000)))
            return true;

        return bSectorInside(sector, sphere.c)
            || LineSphere(sphere, new Line(sector.pos, left, sector.r))
            || LineSphere(sphere, new Line(sector.pos, right, sector.r));
    }

    public static bool SectorCheck(VInt3 origin, VInt3 dir, int sr, int degree, VInt3 cpos, int cr) =>
        SphereSector(new Sphere(cpos, cr), new Sector(origin, dir, degree, sr));

    /// <summary>
    /// Whether <paramref name="focusPos"/> lies within the sector: inside its opening angle and
    /// strictly closer to the apex than its radius.
    /// </summary>
    public static bool bSectorInside(Sector sector, VInt3 focusPos)
    {
        VInt3 half = VInt3.VecRotationMatrix(sector.dir, (int)(sector.angle * 0.5f));
        VInt3 offset = focusPos - sector.pos;
        VInt3 dir = sector.dir.NormalizeTo(1000);
        VInt3 focusDir = offset;
        int edgeCos = VInt3.Dot(dir, half.NormalizeTo(1000));
        int focusCos = VInt3.Dot(dir, focusDir.NormalizeTo(1000));
        if (focusCos < edgeCos)
            return false;

        // The radius test measures the offset before it was normalised for the angle test (the
        // normalised copy always reads about one unit), and takes the radius in whole world units
        // scaled by 1000000, as SphereSector and LineSphere do with the same record. Both sides are
        // 64-bit, so unlike those tests it holds for radii beyond 46 units. "Closer than the radius"
        // is strict, so a point exactly on the arc is outside.
        return offset.sqrMagnitudeLong < (long)sector.r * sector.r * 1000000;
    }
}
