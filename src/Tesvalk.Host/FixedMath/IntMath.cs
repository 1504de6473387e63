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
    /// The largest r with r × r ≤ <paramref name="a"/>, or 0 for a ≤ 0. Exact below 2^62; above that
    /// the root needs 32 unsigned bits and is cut to the low 32 bits like every other overflow here.
    /// </summary>
    /// <remarks>
    /// Integer only, so every device agrees: a table read on the ten leading bits gives the root to
    /// about 0.2%, two integer Newton steps take it to within one, and a last comparison makes it
    /// exact. A Newton step from any positive start lands at or above the floor of the root, so the
    /// correction only ever steps down (the upward test stays for safety; it never runs).
    /// <see cref="SqrtByDigits"/> is the bit-by-bit form it must agree with.
    /// </remarks>
    public static int Sqrt(long a)
    {
        if (a <= 0)
            return 0;
        ulong x = (ulong)a;
        int shift = Math.Max(0, (BitOperations.Log2(x) & ~1) - 8);
        ulong root = (((ulong)SqrtTable.Seeds[(int)(x >> shift)] << (shift >> 1)) >> SqrtSeedBits) + 1;
        root = (root + x / root) >> 1;
        root = (root + x / root) >> 1;
        while (root * root > x)
            root--;
        while ((root + 1) * (root + 1) <= x)
            root++;
        return (int)root;
    }

    private const int SqrtSeedBits = 16;

    /// <summary>
    /// ⌈√(i + 1) × 2^16⌉ for the 1,024 leading-bit patterns, built exactly with integers; a class of
    /// its own so that the table exists before any other static initialiser asks for a root.
    /// </summary>
    private static class SqrtTable
    {
        public static readonly uint[] Seeds = Build();

        private static uint[] Build()
        {
            var seeds = new uint[1024];
            for (int i = 0; i < seeds.Length; i++)
            {
                // Smallest s with s² ≥ (i + 1) × 2^32.
                ulong target = (ulong)(i + 1) << 32;
                ulong s = (ulong)SqrtByDigits((long)target);
                if (s * s < target)
                    s++;
                seeds[i] = (uint)s;
            }
            return seeds;
        }
    }

    /// <summary>The digit-by-digit integer square root: slow, branchy and plainly right.</summary>
    internal static int SqrtByDigits(long a)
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
