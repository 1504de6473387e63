/// <summary>The one place where floating values become fixed-point integers.</summary>
internal static class FixedRound
{
    /// <summary>
    /// The nearest integer, ties to even, after widening to double. Out-of-range values saturate
    /// and NaN gives 0 (the runtime's conversion rule on every platform).
    /// </summary>
    public static int ToInt(double v) => (int)Math.Round(v, MidpointRounding.ToEven);

    /// <summary>round-float(f × 1000) with the product formed in single precision.</summary>
    public static int Thousandths(float f) => ToInt((float)(f * 1000f));
}
