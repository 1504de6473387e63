/// <summary>
/// Sine and cosine of 4096 equal steps around the circle, in ten-thousandths.
/// </summary>
/// <remarks>
/// The entries are generated once from the double-precision library functions. That is safe for
/// bit-identical results across machines because every unrounded value sits far from a rounding tie
/// (more than 1e-6 away, checked by the tests), while maths libraries differ by an ulp or two at most.
/// </remarks>
public static class SinCosLookupTable
{
    public const int BITS = 12;
    public const int MASK = (1 << BITS) - 1;
    public const int COUNT = 1 << BITS;
    public const int FACTOR = 10000;
    public const int NOM_MUL = COUNT * FACTOR;

    // 2π in ten-thousandths, the divisor that maps radians onto table steps.
    private const long TwoPiTimesFactor = 62832;

    private static readonly int[] s_sin = Build(Math.Sin);
    private static readonly int[] s_cos = Build(Math.Cos);

    public static ReadOnlySpan<int> sin_table => s_sin;
    public static ReadOnlySpan<int> cos_table => s_cos;

    /// <summary>Table index of the angle <paramref name="nom"/>/<paramref name="den"/> radians; negative angles wrap.</summary>
    public static int getIndex(long nom, long den) =>
        (int)((nom * NOM_MUL) / (den * TwoPiTimesFactor) & MASK);

    internal static int SinAt(int index) => s_sin[index];
    internal static int CosAt(int index) => s_cos[index];

    private static int[] Build(Func<double, double> f)
    {
        var table = new int[COUNT];
        for (int i = 0; i < COUNT; i++)
            table[i] = (int)Math.Round(FACTOR * f(2 * Math.PI * i / COUNT));
        return table;
    }
}
