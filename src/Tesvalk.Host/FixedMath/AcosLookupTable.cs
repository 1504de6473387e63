/// <summary>
/// Arccosine of 1025 evenly spaced cosines from −1 to 1, in ten-thousandths of a radian.
/// </summary>
/// <remarks>Generated once; see <see cref="SinCosLookupTable"/> for why that stays bit-identical.</remarks>
public static class AcosLookupTable
{
    public const int COUNT = 1024;
    public const int HALF_COUNT = COUNT / 2;

    private static readonly int[] s_table = Build();

    public static ReadOnlySpan<int> table => s_table;

    internal static int At(int index) => s_table[index];

    private static int[] Build()
    {
        var entries = new int[COUNT + 1];
        for (int i = 0; i <= COUNT; i++)
            entries[i] = (int)Math.Round(10000 * Math.Acos((double)(i - HALF_COUNT) / HALF_COUNT));
        return entries;
    }
}
