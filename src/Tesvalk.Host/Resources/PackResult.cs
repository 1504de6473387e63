/// <summary>What <see cref="BundlePacker.Pack"/> wrote, bundles in ordinal order of their names.</summary>
public sealed record PackResult(IReadOnlyList<PackedBundle> Bundles)
{
    public int AssetCount => Bundles.Sum(b => b.AssetCount);

    public long TotalBytes => Bundles.Sum(b => b.Size);
}
