public static partial class IntMath
{
    /// <summary>Sine of <paramref name="nom"/>/<paramref name="den"/> radians, over 10000.</summary>
    public static VFactor sin(long nom, long den) =>
        new(SinCosLookupTable.SinAt(SinCosLookupTable.getIndex(nom, den)), SinCosLookupTable.FACTOR);

    public static VFactor cos(long nom, long den) =>
        new(SinCosLookupTable.CosAt(SinCosLookupTable.getIndex(nom, den)), SinCosLookupTable.FACTOR);

    public static void sincos(out VFactor s, out VFactor c, long nom, long den)
    {
        int index = SinCosLookupTable.getIndex(nom, den);
        s = new VFactor(SinCosLookupTable.SinAt(index), SinCosLookupTable.FACTOR);
        c = new VFactor(SinCosLookupTable.CosAt(index), SinCosLookupTable.FACTOR);
    }

    public static void sincos(out VFactor s, out VFactor c, VFactor angle) =>
        sincos(out s, out c, angle.nom, angle.den);

    /// <summary>Arccosine of <paramref name="nom"/>/<paramref name="den"/>, over 10000; values beyond ±1 clamp.</summary>
    public static VFactor acos(long nom, long den)
    {
        long index = Divide(nom * AcosLookupTable.HALF_COUNT, den) + AcosLookupTable.HALF_COUNT;
        index = Clamp(index, 0, AcosLookupTable.COUNT);
        return new VFactor(AcosLookupTable.At((int)index), 10000);
    }

    /// <summary>
    /// Angle of (x, y) in −π … π over 10000, its direction quantised to a 128 × 128 grid.
    /// </summary>
    public static VFactor atan2(int y, int x)
    {
        if (x == 0)
            return y > 0 ? VFactor.halfpi : y < 0 ? new VFactor(-15708, 10000) : VFactor.zero;
        if (y == 0)
            return x < 0 ? VFactor.pi : VFactor.zero;

        // Magnitudes in 64 bits, so that int.MinValue, which has no 32-bit magnitude, still works.
        long ax = Math.Abs((long)x);
        long ay = Math.Abs((long)y);
        long m = ax > ay ? ax : ay;
        int last = Atan2LookupTable.DIM - 1;
        int xi = (int)Divide(last * ax, m);
        int yi = (int)Divide(last * ay, m);
        int v = Atan2LookupTable.At(yi * Atan2LookupTable.DIM + xi);
        if (x < 0)
            v = 31416 - v;
        return new VFactor(y < 0 ? -v : v, 10000);
    }
}
