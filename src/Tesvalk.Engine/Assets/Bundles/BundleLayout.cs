namespace Tesvalk.Engine;

/// <summary>
/// The bundle file format, shared by <see cref="BundleReader"/> and <see cref="BundleWriter"/>.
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
/// </summary>
internal static class BundleLayout
{
    public static ReadOnlySpan<byte> Magic => "TVAB"u8;
    public const ushort Version = 1;
    public const int HeaderSize = 24;
    public const int MaxAssets = 65_536;
    public const int MaxDependencies = 4_096;
    public const int MaxNameBytes = 1_024;
}
