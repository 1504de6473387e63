public partial struct VInt3
{
    // Degrees become radians as degree × 31416 / 1800000 (π = 3.1416), the product in 32 bits.
    private const int DegreeNom = 31416;
    private const int DegreeDen = 1800000;

    /// <summary>
    /// <paramref name="v"/> turned in the XY plane by <paramref name="degree"/> (positive turns
    /// clockwise, from +y towards +x), z dropped, scaled to length 1000.
    /// </summary>
    public static VInt3 VecRotationMatrix(VInt3 v, int degree)
    {
        IntMath.sincos(out VFactor s, out VFactor c, degree * DegreeNom, DegreeDen);
        long rx = IntMath.Divide(v.x * c.nom, c.den) + IntMath.Divide(v.y * s.nom, s.den);
        long ry = IntMath.Divide(v.y * c.nom, c.den) - IntMath.Divide(v.x * s.nom, s.den);
        return new VInt3((int)rx, (int)ry, 0).NormalizeTo(1000);
    }

    /// <summary>
    /// <paramref name="b"/> unchanged when it lies within <paramref name="degree"/> of
    /// <paramref name="a"/>; otherwise <paramref name="a"/> turned towards it in the XY plane by
    /// exactly <paramref name="degree"/>, z dropped, length 1000.
    /// </summary>
    /// <exception cref="DivideByZeroException">Either vector is zero.</exception>
    public static VInt3 GetNewDirInXYByLimitDegree(VInt3 a, VInt3 b, int degree)
    {
        VFactor theta = AngleInt(a, b);
        long angle = theta.nom * DegreeDen;
        long limit = (long)(degree * DegreeNom) * theta.den;
        if (theta.den > 0 ? angle < limit : angle > limit)
            return b;

        int turn = Cross(a, b).z >= 0 ? degree * DegreeNom : -(degree * DegreeNom);
        IntMath.sincos(out VFactor s, out VFactor c, turn, DegreeDen);
        long rx = IntMath.Divide(a.x * c.nom, c.den) - IntMath.Divide(a.y * s.nom, s.den);
        long ry = IntMath.Divide(a.x * s.nom, s.den) + IntMath.Divide(a.y * c.nom, c.den);
        return new VInt3((int)rx, (int)ry, 0).NormalizeTo(1000);
    }
}
