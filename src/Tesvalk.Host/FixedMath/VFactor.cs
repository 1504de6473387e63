using System.Globalization;

/// <summary>
/// An exact fraction of two 64-bit integers. The denominator may be negative and the fraction is
/// never reduced; every product wraps silently on overflow, which <see cref="strip"/> helps avoid.
/// </summary>
public struct VFactor : IEquatable<VFactor>
{
    public long nom;
    public long den;

    public static readonly VFactor zero = new(0, 1);
    public static readonly VFactor one = new(1, 1);
    public static readonly VFactor pi = new(31416, 10000);
    public static readonly VFactor halfpi = new(15708, 10000);
    public static readonly VFactor twoPi = new(62832, 10000);

    /// <summary>Every bit but the sign.</summary>
    public const long mask_ = long.MaxValue;
    /// <summary>The largest magnitude <see cref="strip"/> leaves in both parts: 24 significant bits.</summary>
    public const long upper_ = (1 << 24) - 1;

    public VFactor(long n, long d)
    {
        nom = n;
        den = d;
    }

    /// <summary>The nearest integer, halves away from zero.</summary>
    public readonly int roundInt => (int)IntMath.Divide(nom, den);

    /// <summary>The quotient truncated toward zero.</summary>
    public readonly int integer => (int)(nom / den);

    public readonly float single => (float)((double)nom / den);

    public readonly bool IsZero => nom == 0;

    public readonly bool IsPositive => nom != 0 && (nom > 0) == (den > 0);

    public readonly bool IsNegative => nom != 0 && (nom > 0) != (den > 0);

    public readonly VFactor Inverse => new(den, nom);

    /// <summary>
    /// Halves both parts until one of them fits 24 bits, so that later products stay in range.
    /// A negative part counts as large (only the sign bit is masked off), so it keeps the loop
    /// going until the other part is small. When both parts are negative their magnitudes are
    /// compared instead: masked, both would count as large for ever (an arithmetic shift stops at
    /// −1), and the loop would never end.
    /// </summary>
    public void strip()
    {
        // ~v is |v| − 1 for a negative v, without the overflow of negating long.MinValue.
        bool bothNegative = nom < 0 && den < 0;
        while (bothNegative
            ? ~nom >= upper_ && ~den >= upper_
            : (nom & mask_) > upper_ && (den & mask_) > upper_)
        {
            nom >>= 1;
            den >>= 1;
        }
    }

    public static VFactor operator +(VFactor a, VFactor b) =>
        new(a.nom * b.den + b.nom * a.den, a.den * b.den);

    public static VFactor operator -(VFactor a, VFactor b) =>
        new(a.nom * b.den - b.nom * a.den, a.den * b.den);

    public static VFactor operator +(VFactor a, long n) => new(a.nom + n * a.den, a.den);

    public static VFactor operator -(VFactor a, long n) => new(a.nom - n * a.den, a.den);

    public static VFactor operator *(VFactor a, long n) => new(a.nom * n, a.den);

    public static VFactor operator /(VFactor a, long n) => new(a.nom, a.den * n);

    public static VFactor operator -(VFactor a) => new(-a.nom, a.den);

    /// <summary>The integer scaled by the fraction, rounded halves away from zero.</summary>
    public static int operator *(int i, VFactor a) => (int)IntMath.Divide(i * a.nom, a.den);

    // Cross-multiplying by a negative denominator flips the inequality, hence the reversals.
    public static bool operator <(VFactor a, VFactor b) =>
        (a.den > 0) == (b.den > 0) ? a.nom * b.den < b.nom * a.den : a.nom * b.den > b.nom * a.den;

    public static bool operator >(VFactor a, VFactor b) =>
        (a.den > 0) == (b.den > 0) ? a.nom * b.den > b.nom * a.den : a.nom * b.den < b.nom * a.den;

    public static bool operator <=(VFactor a, VFactor b) =>
        (a.den > 0) == (b.den > 0) ? a.nom * b.den <= b.nom * a.den : a.nom * b.den >= b.nom * a.den;

    public static bool operator >=(VFactor a, VFactor b) =>
        (a.den > 0) == (b.den > 0) ? a.nom * b.den >= b.nom * a.den : a.nom * b.den <= b.nom * a.den;

    public static bool operator <(VFactor a, long n) => a.den > 0 ? a.nom < n * a.den : a.nom > n * a.den;

    public static bool operator >(VFactor a, long n) => a.den > 0 ? a.nom > n * a.den : a.nom < n * a.den;

    public static bool operator <=(VFactor a, long n) => a.den > 0 ? a.nom <= n * a.den : a.nom >= n * a.den;

    public static bool operator >=(VFactor a, long n) => a.den > 0 ? a.nom >= n * a.den : a.nom <= n * a.den;

    public static bool operator ==(VFactor a, VFactor b) => a.nom * b.den == b.nom * a.den;

    public static bool operator !=(VFactor a, VFactor b) => a.nom * b.den != b.nom * a.den;

    public static bool operator ==(VFactor a, long n) => a.nom == n * a.den;

    public static bool operator !=(VFactor a, long n) => a.nom != n * a.den;

    public readonly bool Equals(VFactor other) => this == other;

    public override readonly bool Equals(object? obj) => obj is VFactor other && this == other;

    /// <summary>Hashes the reduced fraction with a positive denominator, so that 1/2 and 2/4 agree.</summary>
    public override readonly int GetHashCode()
    {
        if (den == 0)
            return 0; // every x/0 compares equal to every other
        long n = nom, d = den;
        long g = (long)Gcd(UnsignedAbs(n), UnsignedAbs(d));
        if (g > 1)
        {
            n /= g;
            d /= g;
        }
        if (d < 0)
        {
            n = -n;
            d = -d;
        }
        return HashCode.Combine(n, d);
    }

    public override readonly string ToString() => single.ToString("G7", CultureInfo.InvariantCulture);

    private static ulong UnsignedAbs(long v) => v < 0 ? (ulong)-v : (ulong)v;

    private static ulong Gcd(ulong a, ulong b)
    {
        while (b != 0)
            (a, b) = (b, a % b);
        return a;
    }
}
