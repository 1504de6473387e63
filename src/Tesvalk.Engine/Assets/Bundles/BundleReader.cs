using System.Buffers.Binary;
using System.Text;

namespace Tesvalk.Engine;

/// <summary>
/// Parses and validates a bundle header and index. Nothing is trusted before it is checked against
/// the file length: counts are bounded, the index must be consumed exactly and match its checksum,
/// and every data range must lie inside the data section.
/// </summary>
/// <remarks>
/// The bundle file format (written by <see cref="BundleWriter"/>):
/// <code>
/// All integers little-endian. Strings: u16 byte length, then that many bytes of UTF-8.
///
/// Header (24 bytes)
///   0   4  magic "TVAB"
///   4   2  format version (1)
///   6   2  flags (0; a reader refuses unknown bits)
///   8   4  asset count A          (at most 65 536)
///  12   4  dependency count D     (at most 4 096)
///  16   4  index length L in bytes; the index starts at byte 24
///  20   4  CRC-32 (IEEE) of the L index bytes
/// Index (L bytes, consumed exactly)
///   string   bundle name (lower-case; may be empty)
///   A times: string asset name (lower-case project path, unique, not empty)
///            u8     asset kind (AssetKind)
///            u32    data offset from the start of the file
///            u32    data length
///   D times: string dependency bundle name (lower-case, not empty)
/// Data (from byte 24 + L to the end of the file)
///   asset bytes; every range lies inside this section. The writer stores them in index order
///   without padding.
/// </code>
/// The first asset in the index is the bundle's "first asset" (a manifest bundle's manifest, a
/// single-asset bundle's asset). Names are stored lower-case so that lookups lower-case the
/// requested name once and compare ordinally.
/// </remarks>
internal static class BundleReader
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Index length from a header, after the header checks; reading the index needs it.</summary>
    public static int ReadIndexLength(ReadOnlySpan<byte> header, long fileLength, string sourceName)
    {
        if (fileLength < BundleLayout.HeaderSize || header.Length < BundleLayout.HeaderSize)
        {
            if (fileLength >= 4 && header.Length >= 4 && !header[..4].SequenceEqual(BundleLayout.Magic))
                throw Fail(sourceName, "not a bundle file (bad magic)");
            throw Fail(sourceName, $"truncated header ({fileLength} bytes, {BundleLayout.HeaderSize} needed)");
        }
        if (!header[..4].SequenceEqual(BundleLayout.Magic))
            throw Fail(sourceName, "not a bundle file (bad magic)");
        ushort version = BinaryPrimitives.ReadUInt16LittleEndian(header[4..]);
        if (version != BundleLayout.Version)
            throw Fail(sourceName, $"format version {version}, only {BundleLayout.Version} is read");
        ushort flags = BinaryPrimitives.ReadUInt16LittleEndian(header[6..]);
        if (flags != 0)
            throw Fail(sourceName, $"unknown flags 0x{flags:X4}");
        uint assets = BinaryPrimitives.ReadUInt32LittleEndian(header[8..]);
        if (assets > BundleLayout.MaxAssets)
            throw Fail(sourceName, $"asset count {assets} exceeds {BundleLayout.MaxAssets}");
        uint deps = BinaryPrimitives.ReadUInt32LittleEndian(header[12..]);
        if (deps > BundleLayout.MaxDependencies)
            throw Fail(sourceName, $"dependency count {deps} exceeds {BundleLayout.MaxDependencies}");
        uint indexLength = BinaryPrimitives.ReadUInt32LittleEndian(header[16..]);
        if (indexLength > fileLength - BundleLayout.HeaderSize)
            throw Fail(sourceName, $"index of {indexLength} bytes runs past the end of the file ({fileLength} bytes)");
        return (int)indexLength;
    }

    /// <summary>Validates the index bytes (those after the header) against the header and the file length.</summary>
    public static BundleIndex ReadIndex(ReadOnlySpan<byte> header, ReadOnlySpan<byte> index, long fileLength, string sourceName)
    {
        int assetCount = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[8..]);
        int depCount = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[12..]);
        uint crc = BinaryPrimitives.ReadUInt32LittleEndian(header[20..]);
        if (Crc32.Compute(index) != crc)
            throw Fail(sourceName, "index checksum mismatch (the index is corrupted)");

        long dataStart = BundleLayout.HeaderSize + index.Length;
        int pos = 0;
        string bundleName = ReadString(index, ref pos, sourceName, "bundle name");
        RequireLowerCase(bundleName, sourceName, "bundle name");

        var entries = new BundleEntry[assetCount];
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < assetCount; i++)
        {
            string what = $"asset {i}";
            string name = ReadString(index, ref pos, sourceName, what + " name");
            if (name.Length == 0)
                throw Fail(sourceName, $"{what} has an empty name");
            RequireLowerCase(name, sourceName, $"{what} name '{name}'");
            if (!seen.Add(name))
                throw Fail(sourceName, $"asset name '{name}' appears twice");
            if (index.Length - pos < 9)
                throw Fail(sourceName, $"index ends inside the entry of asset '{name}'");
            byte kind = index[pos];
            if (!Enum.IsDefined((AssetKind)kind))
                throw Fail(sourceName, $"asset '{name}' has unknown kind {kind}");
            uint offset = BinaryPrimitives.ReadUInt32LittleEndian(index[(pos + 1)..]);
            uint length = BinaryPrimitives.ReadUInt32LittleEndian(index[(pos + 5)..]);
            pos += 9;
            if (offset < dataStart || (long)offset + length > fileLength)
                throw Fail(sourceName, $"asset '{name}' has bytes {offset} to {(long)offset + length}, outside the data section ({dataStart} to {fileLength})");
            if (length > int.MaxValue)
                throw Fail(sourceName, $"asset '{name}' is {length} bytes, more than one asset may hold");
            entries[i] = new BundleEntry(name, (AssetKind)kind, offset, (int)length);
        }

        var deps = new string[depCount];
        for (int i = 0; i < depCount; i++)
        {
            string dep = ReadString(index, ref pos, sourceName, $"dependency {i}");
            if (dep.Length == 0)
                throw Fail(sourceName, $"dependency {i} has an empty name");
            RequireLowerCase(dep, sourceName, $"dependency '{dep}'");
            deps[i] = dep;
        }
        if (pos != index.Length)
            throw Fail(sourceName, $"index has {index.Length - pos} bytes left over after its entries (bad counts)");
        return new BundleIndex(bundleName, entries, deps, dataStart);
    }

    private static string ReadString(ReadOnlySpan<byte> index, ref int pos, string sourceName, string what)
    {
        if (index.Length - pos < 2)
            throw Fail(sourceName, $"index ends before the {what} (bad counts)");
        int length = BinaryPrimitives.ReadUInt16LittleEndian(index[pos..]);
        pos += 2;
        if (length > BundleLayout.MaxNameBytes)
            throw Fail(sourceName, $"{what} is {length} bytes long, at most {BundleLayout.MaxNameBytes} allowed");
        if (index.Length - pos < length)
            throw Fail(sourceName, $"index ends inside the {what} (bad counts)");
        string s;
        try
        {
            s = StrictUtf8.GetString(index.Slice(pos, length));
        }
        catch (DecoderFallbackException)
        {
            throw Fail(sourceName, $"{what} is not valid UTF-8");
        }
        pos += length;
        return s;
    }

    private static void RequireLowerCase(string s, string sourceName, string what)
    {
        if (!string.Equals(s, s.ToLowerInvariant(), StringComparison.Ordinal))
            throw Fail(sourceName, $"{what} is not lower-case");
    }

    private static BundleFormatException Fail(string sourceName, string problem) => new(sourceName, problem);
}
