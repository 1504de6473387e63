/// <summary>One written bundle: its name, number of assets, file size in bytes and the bundles it depends on.</summary>
public sealed record PackedBundle(string Name, int AssetCount, long Size, IReadOnlyList<string> Dependencies);
