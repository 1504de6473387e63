using System.Globalization;

/// <summary>A fixed-point scalar in thousandths (1000 is one world unit).</summary>
public struct VInt : IEquatable<VInt>
{
    public int i;

    /// <summary>Takes <paramref name="i"/> as thousandths, unchanged.</summary>
    public VInt(int i)
    {
        this.i = i;
    }

    /// <summary>The nearest thousandth of <paramref name="f"/>, ties to even.</summary>
    public VInt(float f)
    {
        i = FixedRound.Thousandths(f);
    }

    public readonly float scalar => i * 0.001f;

    public static implicit operator VInt(int i) => new(i);

    public static explicit operator VInt(float f) => new(f);

    public static explicit operator float(VInt v) => v.scalar;

    /// <summary>The value in thousandths.</summary>
    public static explicit operator long(VInt v) => v.i;

    public static VInt operator +(VInt a, VInt b) => new(a.i + b.i);

    public static VInt operator -(VInt a, VInt b) => new(a.i - b.i);

    public static bool operator ==(VInt a, VInt b) => a.i == b.i;

    public static bool operator !=(VInt a, VInt b) => a.i != b.i;

    public static VInt Min(VInt a, VInt b) => a.i < b.i ? a : b;

    public static VInt Max(VInt a, VInt b) => a.i > b.i ? a : b;

    public readonly bool Equals(VInt other) => i == other.i;

    public override readonly bool Equals(object? obj) => obj is VInt other && i == other.i;

    public override readonly int GetHashCode() => i;

    public override readonly string ToString() => scalar.ToString("G7", CultureInfo.InvariantCulture);
}
