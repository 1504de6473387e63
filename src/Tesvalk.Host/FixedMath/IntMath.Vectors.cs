public static partial class IntMath
{
    /// <summary>Each component × <paramref name="m"/> / <paramref name="b"/>, rounded, in 64 bits then cut to 32.</summary>
    public static VInt3 Divide(VInt3 a, long m, long b) => new(
        (int)Divide(a.x * m, b), (int)Divide(a.y * m, b), (int)Divide(a.z * m, b));

    public static VInt2 Divide(VInt2 a, long m, long b) => new((int)Divide(a.x * m, b), (int)Divide(a.y * m, b));

    /// <summary>Each component divided by <paramref name="b"/>, rounded, in 32 bits.</summary>
    public static VInt3 Divide(VInt3 a, int b) => new(Divide(a.x, b), Divide(a.y, b), Divide(a.z, b));

    public static VInt3 Divide(VInt3 a, long b) => new((int)Divide(a.x, b), (int)Divide(a.y, b), (int)Divide(a.z, b));

    public static VInt2 Divide(VInt2 a, long b) => new((int)Divide(a.x, b), (int)Divide(a.y, b));

    /// <summary>
    /// <paramref name="point"/> taken in the frame of three unit axes (length 1000) and moved by
    /// <paramref name="trans"/>. The sums are 32-bit and wrap beyond about 2147 world units.
    /// </summary>
    public static VInt3 Transform(VInt3 point, VInt3 axis_x, VInt3 axis_y, VInt3 axis_z, VInt3 trans) =>
        Transform(ref point, ref axis_x, ref axis_y, ref axis_z, ref trans);

    public static VInt3 Transform(ref VInt3 point, ref VInt3 axis_x, ref VInt3 axis_y, ref VInt3 axis_z, ref VInt3 trans) => new(
        RoundThousandths(point.x * axis_x.x + point.y * axis_y.x + point.z * axis_z.x) + trans.x,
        RoundThousandths(point.x * axis_x.y + point.y * axis_y.y + point.z * axis_z.y) + trans.y,
        RoundThousandths(point.x * axis_x.z + point.y * axis_y.z + point.z * axis_z.z) + trans.z);

    /// <summary>As the form without scale, the point first scaled component-wise; sums in 64 bits.</summary>
    public static VInt3 Transform(VInt3 point, VInt3 axis_x, VInt3 axis_y, VInt3 axis_z, VInt3 trans, VInt3 scale) =>
        Transform(ref point, ref axis_x, ref axis_y, ref axis_z, ref trans, ref scale);

    public static VInt3 Transform(ref VInt3 point, ref VInt3 axis_x, ref VInt3 axis_y, ref VInt3 axis_z, ref VInt3 trans, ref VInt3 scale)
    {
        long px = (long)point.x * scale.x;
        long py = (long)point.y * scale.y;
        long pz = (long)point.z * scale.z;
        return new VInt3(
            (int)RoundMillionths(px * axis_x.x + py * axis_y.x + pz * axis_z.x) + trans.x,
            (int)RoundMillionths(px * axis_x.y + py * axis_y.y + pz * axis_z.y) + trans.y,
            (int)RoundMillionths(px * axis_x.z + py * axis_y.z + pz * axis_z.z) + trans.z);
    }

    /// <summary>The frame facing <paramref name="forward"/> with <see cref="VInt3.up"/> as its y axis.</summary>
    public static VInt3 Transform(VInt3 point, VInt3 forward, VInt3 trans) => Transform(ref point, ref forward, ref trans);

    public static VInt3 Transform(ref VInt3 point, ref VInt3 forward, ref VInt3 trans)
    {
        VInt3 up = VInt3.up;
        VInt3 side = VInt3.Cross(up, forward);
        return Transform(ref point, ref side, ref up, ref forward, ref trans);
    }

    public static VInt3 Transform(VInt3 point, VInt3 forward, VInt3 trans, VInt3 scale) =>
        Transform(ref point, ref forward, ref trans, ref scale);

    public static VInt3 Transform(ref VInt3 point, ref VInt3 forward, ref VInt3 trans, ref VInt3 scale)
    {
        VInt3 up = VInt3.up;
        VInt3 side = VInt3.Cross(up, forward);
        return Transform(ref point, ref side, ref up, ref forward, ref trans, ref scale);
    }

    // Halves away from zero, as Divide does, but with a fixed positive divisor.
    private static int RoundThousandths(int v) => (v >= 0 ? v + 500 : v - 500) / 1000;

    private static long RoundMillionths(long v) => (v >= 0 ? v + 500000 : v - 500000) / 1000000;
}
