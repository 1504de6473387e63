using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

public static partial class EDTCommon
{
    /// <summary>
    /// dst[i] = src[i] XOR table[(seed + i) mod 256]. Scrambling and descrambling are the same step.
    /// <paramref name="dst"/> may be <paramref name="src"/> itself, but must not overlap it otherwise.
    /// </summary>
    /// <remarks>
    /// The key stream repeats every 256 bytes, so the table rotated by the seed (a slice of the table
    /// laid twice end to end) is one period; a 256-byte period is eight 32-byte vectors, kept in
    /// registers while whole periods of the body stream past them.
    /// </remarks>
    internal static void XorWithTable(ReadOnlySpan<byte> table, int seed, ReadOnlySpan<byte> src, Span<byte> dst)
    {
        if (table.Length < KeyLength)
            throw new ArgumentException($"A scrambling table needs {KeyLength} bytes; this one has {table.Length}.", nameof(table));
        if (dst.Length < src.Length)
            throw new ArgumentException("The destination is shorter than the source.", nameof(dst));

        Span<byte> doubled = stackalloc byte[2 * KeyLength];
        table[..KeyLength].CopyTo(doubled);
        table[..KeyLength].CopyTo(doubled[KeyLength..]);
        ReadOnlySpan<byte> period = doubled.Slice(seed & 0xFF, KeyLength);

        ref byte s = ref MemoryMarshal.GetReference(src);
        ref byte d = ref MemoryMarshal.GetReference(dst);
        ref byte k = ref MemoryMarshal.GetReference(period);
        nuint length = (nuint)src.Length;
        nuint done = 0;

        if (Vector256.IsHardwareAccelerated)
            done = XorPeriods256(ref s, ref d, ref k, length);
        else if (Vector128.IsHardwareAccelerated)
            done = XorPeriods128(ref s, ref d, ref k, length);

        // Whatever is left is shorter than one period, so its key starts at the period's start.
        nuint i = done;
        if (Vector128.IsHardwareAccelerated)
        {
            for (; i + (nuint)Vector128<byte>.Count <= length; i += (nuint)Vector128<byte>.Count)
            {
                var v = Vector128.LoadUnsafe(ref s, i) ^ Vector128.LoadUnsafe(ref k, i - done);
                v.StoreUnsafe(ref d, i);
            }
        }
        for (; i < length; i++)
            Unsafe.Add(ref d, i) = (byte)(Unsafe.Add(ref s, i) ^ Unsafe.Add(ref k, i - done));
    }

    private static nuint XorPeriods256(ref byte s, ref byte d, ref byte k, nuint length)
    {
        const int w = 32;
        var k0 = Vector256.LoadUnsafe(ref k, 0 * w);
        var k1 = Vector256.LoadUnsafe(ref k, 1 * w);
        var k2 = Vector256.LoadUnsafe(ref k, 2 * w);
        var k3 = Vector256.LoadUnsafe(ref k, 3 * w);
        var k4 = Vector256.LoadUnsafe(ref k, 4 * w);
        var k5 = Vector256.LoadUnsafe(ref k, 5 * w);
        var k6 = Vector256.LoadUnsafe(ref k, 6 * w);
        var k7 = Vector256.LoadUnsafe(ref k, 7 * w);
        nuint i = 0;
        for (; i + KeyLength <= length; i += KeyLength)
        {
            (Vector256.LoadUnsafe(ref s, i + 0 * w) ^ k0).StoreUnsafe(ref d, i + 0 * w);
            (Vector256.LoadUnsafe(ref s, i + 1 * w) ^ k1).StoreUnsafe(ref d, i + 1 * w);
            (Vector256.LoadUnsafe(ref s, i + 2 * w) ^ k2).StoreUnsafe(ref d, i + 2 * w);
            (Vector256.LoadUnsafe(ref s, i + 3 * w) ^ k3).StoreUnsafe(ref d, i + 3 * w);
            (Vector256.LoadUnsafe(ref s, i + 4 * w) ^ k4).StoreUnsafe(ref d, i + 4 * w);
            (Vector256.LoadUnsafe(ref s, i + 5 * w) ^ k5).StoreUnsafe(ref d, i + 5 * w);
            (Vector256.LoadUnsafe(ref s, i + 6 * w) ^ k6).StoreUnsafe(ref d, i + 6 * w);
            (Vector256.LoadUnsafe(ref s, i + 7 * w) ^ k7).StoreUnsafe(ref d, i + 7 * w);
        }
        return i;
    }

    private static nuint XorPeriods128(ref byte s, ref byte d, ref byte k, nuint length)
    {
        const int w = 16;
        nuint i = 0;
        for (; i + KeyLength <= length; i += KeyLength)
        {
            for (nuint j = 0; j < KeyLength; j += w)
                (Vector128.LoadUnsafe(ref s, i + j) ^ Vector128.LoadUnsafe(ref k, j)).StoreUnsafe(ref d, i + j);
        }
        return i;
    }
}
