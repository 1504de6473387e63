/// <summary>
/// First-quadrant angles of the integer grid 0..127 × 0..127, in ten-thousandths of a radian,
/// stored row by row (entry y × 128 + x).
/// </summary>
/// <remarks>Generated once; see <see cref="SinCosLookupTable"/> for why that stays bit-identical.</remarks>
public static class Atan2LookupTable
{
    public const int BITS = 7;
    public const int BITS2 = BITS * 2;
    public const int MASK = (1 << BITS2) - 1;
    public const int COUNT = 1 << BITS2;
    public static readonly int DIM = IntMath.Sqrt(COUNT);

    private static readonly int[] s_table = Build();

    public static ReadOnlySpan<int> table => s_table;

    internal static int At(int index) => s_table[index];

    private static int[] Build()
    {
        int dim = DIM;
        var entries = new int[COUNT];
        for (int y = 0; y < dim; y++)
            for (int x = 0; x < dim; x++)
                entries[y * dim + x] = (int)Math.Round(10000 * Math.Atan2(y, x)); // Atan2(0, 0) is 0
        return entries;
    }
}
