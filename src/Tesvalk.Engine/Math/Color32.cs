/*
 * Stores a colour in four bytes and converts implicitly to and from Color. Going to bytes clamps
 * and rounds in ToByte, and coming back divides by 255, so a byte survives the round trip
 * unchanged. Interpolation works directly on the bytes, and both == and Equals are exact.
 */
using System.Globalization;

namespace Tesvalk.Engine;

/// <summary>A colour with one byte per component, as stored in textures and vertex colours.</summary>
public struct Color32 : IEquatable<Color32>, IFormattable
{
    public byte r;
    public byte g;
    public byte b;
    public byte a;

    public Color32(byte r, byte g, byte b, byte a) { this.r = r; this.g = g; this.b = b; this.a = a; }

    /// <summary>Components outside [0, 1] saturate; in between they round to the nearest byte.</summary>
    public static implicit operator Color32(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    /// <summary>
    /// Clamping comes first because a cast to byte does not saturate. A component of 0.5 becomes
    /// 127.5 and rounds up to 128.
    /// </summary>
    private static byte ToByte(float f) => (byte)MathF.Round(GameMath.Clamp01(f) * 255f, MidpointRounding.AwayFromZero);

    public static Color32 Lerp(Color32 a, Color32 b, float t) => LerpUnclamped(a, b, GameMath.Clamp01(t));
    /// <summary>
    /// Bytes widen to int, so b - a may be negative. The cast truncates: 0 to 255 at t = 0.5 gives
    /// 127, not the 128 that converting 0.5 gives.
    /// </summary>
    public static Color32 LerpUnclamped(Color32 a, Color32 b, float t) => new(
        (byte)(a.r + (b.r - a.r) * t), (byte)(a.g + (b.g - a.g) * t), (byte)(a.b + (b.b - a.b) * t), (byte)(a.a + (b.a - a.a) * t));

    public static bool operator ==(Color32 lhs, Color32 rhs) => lhs.Equals(rhs);
    public static bool operator !=(Color32 lhs, Color32 rhs) => !lhs.Equals(rhs);

    public readonly bool Equals(Color32 other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    /// <summary>
    /// A null format prints plain integers, as in RGBA(255, 0, 0, 255), so no default format is
    /// needed.
    /// </summary>
    public override readonly string ToString() => ToString(null, CultureInfo.InvariantCulture);
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"RGBA({r.ToString(format, formatProvider)}, {g.ToString(format, formatProvider)}, {b.ToString(format, formatProvider)}, {a.ToString(format, formatProvider)})";
    }
}
