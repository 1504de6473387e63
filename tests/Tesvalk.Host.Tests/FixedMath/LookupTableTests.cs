/*
 * Checks the sine, cosine, arccosine and arctangent tables entry by entry against the mathematical
 * formulas, scaled by 10000 and rounded. The formula tests pass each entry through AssertEntry,
 * which also demands that the exact value stays clear of a rounding tie. A second test holds
 * literal values, so the tables are also anchored to numbers not computed here.
 */
namespace Tesvalk.Host.Tests.FixedMath;

public class LookupTableTests
{
    // A maths library may differ from ours by an ulp or two; an entry is only safe to generate at
    // start-up if its unrounded value is nowhere near a rounding tie.
    private const double TieMargin = 1e-6;

    /// <summary>
    /// Index i stands for i / 2048 of a half turn, so entry 1024 is a quarter turn with sine 10000
    /// and cosine 0.
    /// </summary>
    [Fact]
    public void SinAndCosTables_EqualTheFormula_AtEveryEntry()
    {
        Assert.Equal(SinCosLookupTable.COUNT, SinCosLookupTable.sin_table.Length);
        Assert.Equal(SinCosLookupTable.COUNT, SinCosLookupTable.cos_table.Length);
        for (int i = 0; i < SinCosLookupTable.COUNT; i++)
        {
            // SinPi/CosPi avoid the rounded π, so they check the generated tables independently.
            AssertEntry("sin_table", i, SinCosLookupTable.sin_table[i], 10000 * double.SinPi(i / 2048.0));
            AssertEntry("cos_table", i, SinCosLookupTable.cos_table[i], 10000 * double.CosPi(i / 2048.0));
        }
    }

    /// <summary>
    /// Both ends are included, hence 1025 entries: index 0 is cosine -1, 512 is 0 and 1024 is 1.
    /// </summary>
    [Fact]
    public void AcosTable_EqualsTheFormula_AtEveryEntry()
    {
        Assert.Equal(1025, AcosLookupTable.table.Length);
        for (int i = 0; i <= 1024; i++)
            AssertEntry("acos table", i, AcosLookupTable.table[i], 10000 * Math.Acos((i - 512) / 512.0));
    }

    /// <summary>
    /// Entries are stored row by row with y choosing the row, so (y 95, x 127) sits at 95 · 128 +
    /// 127 = 12287. Column 0 is handled apart because 0/0 at the origin would give NaN.
    /// </summary>
    [Fact]
    public void Atan2Table_EqualsTheFormula_AtEveryEntry()
    {
        Assert.Equal(128, Atan2LookupTable.DIM);
        Assert.Equal(16384, Atan2LookupTable.table.Length);
        for (int y = 0; y < 128; y++)
            for (int x = 0; x < 128; x++)
            {
                // The first quadrant through the one-argument arctangent, an independent route.
                double angle = x == 0 ? (y == 0 ? 0 : Math.PI / 2) : Math.Atan((double)y / x);
                AssertEntry("atan2 table", y * 128 + x, Atan2LookupTable.table[y * 128 + x], 10000 * angle);
            }
    }

    /// <summary>
    /// The atan2 row starting at 127 crosses a row boundary: the end of row y = 0, then y = 1 with
    /// x from 0 to 4, giving π/2, π/4 and then falling angles.
    /// </summary>
    [Theory]
    [InlineData("sin", 0, new[] { 0, 15, 31, 46, 61, 77, 92, 107 })]
    [InlineData("sin", 1024, new[] { 10000 })]
    [InlineData("sin", 2048, new[] { 0 })]
    [InlineData("sin", 3072, new[] { -10000 })]
    [InlineData("cos", 0, new[] { 10000, 10000, 10000, 10000, 10000, 10000, 10000, 9999 })]
    [InlineData("cos", 1024, new[] { 0 })]
    [InlineData("acos", 0, new[] { 31416, 30791 })]
    [InlineData("acos", 512, new[] { 15708 })]
    [InlineData("acos", 1023, new[] { 625, 0 })]
    [InlineData("atan2", 0, new[] { 0, 0, 0, 0 })]
    [InlineData("atan2", 127, new[] { 0, 15708, 7854, 4636, 3218, 2450 })]
    public void Tables_HoldTheKnownValues(string table, int start, int[] expected)
    {
        // A name other than the first three falls through to the atan2 table, so a misspelt name
        // in a new row would read that table without an error.
        ReadOnlySpan<int> entries = table switch
        {
            "sin" => SinCosLookupTable.sin_table,
            "cos" => SinCosLookupTable.cos_table,
            "acos" => AcosLookupTable.table,
            _ => Atan2LookupTable.table,
        };
        Assert.Equal(expected, entries.Slice(start, expected.Length).ToArray());
    }

    [Fact]
    public void Atan2Table_StaysWithinTheFirstQuadrant()
    {
        Assert.All(Atan2LookupTable.table.ToArray(), v => Assert.InRange(v, 0, 15708));
    }

    /// <summary>
    /// The fraction is the distance of the decimal part from one half: 15.34 gives 0.16, well above
    /// the margin. This is tested first, since near a tie the last bits of the formula would decide
    /// which way Math.Round goes.
    /// </summary>
    private static void AssertEntry(string table, int index, int actual, double exact)
    {
        double fraction = Math.Abs(exact - Math.Floor(exact) - 0.5);
        Assert.True(fraction > TieMargin, $"{table}[{index}] = {exact} lies within {TieMargin} of a rounding tie");
        Assert.True(Math.Round(exact) == actual, $"{table}[{index}] is {actual}, expected {Math.Round(exact)}");
    }
}
