namespace Tesvalk.Engine;

/// <summary>Constants of the bundle file format; the layout is described on <see cref="BundleReader"/>.</summary>
internal static class BundleLayout
{
    public static ReadOnlySpan<byte> Magic => "TVAB"u8;
    public const ushort Version = 1;
    public const int HeaderSize = 24;
    public const int MaxAssets = 65_536;
    public const int MaxDependencies = 4_096;
    public const int MaxNameBytes = 1_024;
}
