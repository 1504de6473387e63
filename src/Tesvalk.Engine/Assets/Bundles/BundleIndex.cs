namespace Tesvalk.Engine;

/// <summary>One asset of a bundle index: where its bytes are and what they hold.</summary>
internal readonly record struct BundleEntry(string Name, AssetKind Kind, long Offset, int Length);

/// <summary>A validated bundle index.</summary>
internal sealed record BundleIndex(string BundleName, BundleEntry[] Entries, string[] Dependencies, long IndexEnd);
