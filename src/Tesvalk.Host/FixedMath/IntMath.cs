using System.Numerics;

/// <summary>
/// Deterministic integer maths for scripts: rounding division, the integer square root and the
/// table-driven trigonometry. Nothing here uses floating point once the tables exist, and overflow
/// is never detected: 32-bit and 64-bit forms wrap silently, as their callers expect.
/// </summary>
public static partial class IntMath
{
    /// <summary>The quotient rounded to the nearest integer, halves away from zero.</summary>
    public static long Divide(long a, long b)
    {
        // Same sign bit rounds up in magnitude one way, different sign bits the other way.
        long half = b / 2;
        return ((a ^ b) >= 0 ? a + half : a - half) / b;
    }

    /// <summary>The 32-bit form of <see cref="Divide(long, long)"/>, computed in 32 bits.</summary>
    public static int Divide(int a, int b)
    {
        int half = b / 2;
        return ((a ^ b) >= 0 ? a + half : a - half) / b;
    }

    public static int DivideInt(int a, int b) => Divide(a, b);

    /// <summary>
    /// The largest r with r × r ≤ <paramref name="a"/>, or 0 for a ≤ 0, by the digit-by-digit
    /// method. Exact below 2^62; above that the root needs 32 unsigned bits and is cut to the low
    /// 32 bits like every other overflow here.
    /// </summary>
    public static int Sqrt(long a)
    {
        if (a <= 0)
            return 0;
        ulong rest = (ulong)a;
        ulong root = 0;
        // Start at the highest pair of bits that holds a set bit; leading zero pairs change nothing.
        ulong bit = 1UL << (BitOperations.Log2(rest) & ~1);
        while (bit != 0)
        {
            ulong trial = root + bit;
            if (rest >= trial)
            {
                rest -= trial;
                root = (root >> 1) + bit;
            }
            else
            {
                root >>= 1;
            }
            bit >>= 2;
        }
        return (int)root;
    }

    public static long Clamp(long a, long min, long max) => a < min ? min : a > max ? max : a;

    public static long Max(long a, long b) => a > b ? a : b;

    /// <summary>src + (dest − src) × nom / den, rounded; every product in 32 bits.</summary>
    public static int Lerp(int src, int dest, int nom, int den) =>
        Divide(src * den + (dest - src) * nom, den);

    public static long Lerp(long src, long dest, long nom, long den) =>
        Divide(src * den + (dest - src) * nom, den);

    /// <summary>True for powers of two, and for 0.</summary>
    public static bool IsPowerOfTwo(int x) => ((x - 1) & x) == 0;

    /// <summary>The smallest power of two at least <paramref name="x"/> for 1 ≤ x ≤ 2^30; 0 gives 0.</summary>
    public static int CeilPowerOfTwo(int x)
    {
        int v = x - 1;
        v |= v >> 1;
        v |= v >> 2;
        v |= v >> 4;
        v |= v >> 8;
        v |= v >> 16;
        return v + 1;
    }
}
