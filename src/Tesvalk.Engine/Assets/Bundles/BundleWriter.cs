/*
 * Collects assets and dependency names in memory and lays them out as one bundle image in the
 * format BundleReader parses. Add and AddDependency normalise and check each input as it arrives
 * and return the writer for chaining. ToArray then sizes the index, writes it with absolute data
 * offsets, and joins header, index and data; WriteTo saves that result. Building leaves the
 * collected lists unchanged, so more can be added and the bundle built again.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tesvalk.Engine;

/// <summary>
/// Builds a bundle file (layout in <see cref="BundleLayout"/>) from named entries and dependency
/// names. The output depends only on the input: entries keep their order (the first added is the
/// bundle's first asset), dependencies keep theirs, and names are lower-cased.
/// </summary>
public sealed class BundleWriter
{
    /// <summary>
    /// Holds the caller's arrays by reference: a change made to one before ToArray ends up in the
    /// bundle.
    /// </summary>
    private readonly List<(string Name, AssetKind Kind, byte[] Bytes)> _entries = new();
    private readonly List<string> _dependencies = new();
    /// <summary>
    /// Lower-cased names already in _entries, so names differing only in case collide.
    /// </summary>
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);

    public BundleWriter(string bundleName = "")
    {
        BundleName = (bundleName ?? "").ToLowerInvariant();
        CheckName(BundleName, "bundle name", allowEmpty: true);
    }

    public string BundleName { get; }

    public int Count => _entries.Count;

    /// <summary>Adds an asset; its name is lower-cased and must be unique in the bundle.</summary>
    public BundleWriter Add(string name, AssetKind kind, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        string lower = (name ?? "").ToLowerInvariant();
        CheckName(lower, "asset name", allowEmpty: false);
        if (!Enum.IsDefined(kind))
            throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown asset kind.");
        if (!_names.Add(lower))
            throw new ArgumentException($"The bundle already holds an asset named '{lower}'.", nameof(name));
        if (_entries.Count >= BundleLayout.MaxAssets)
            throw new InvalidOperationException($"A bundle holds at most {BundleLayout.MaxAssets} assets.");
        _entries.Add((lower, kind, bytes));
        return this;
    }

    /// <summary>Adds a bundle this one depends on; duplicates are kept once, first position wins.</summary>
    public BundleWriter AddDependency(string bundleName)
    {
        string lower = (bundleName ?? "").ToLowerInvariant();
        CheckName(lower, "dependency name", allowEmpty: false);
        // Tested before the limit, so repeating a known dependency succeeds even when the list is
        // full.
        if (!_dependencies.Contains(lower, StringComparer.Ordinal))
        {
            if (_dependencies.Count >= BundleLayout.MaxDependencies)
                throw new InvalidOperationException($"A bundle has at most {BundleLayout.MaxDependencies} dependencies.");
            _dependencies.Add(lower);
        }
        return this;
    }

    public byte[] ToArray()
    {
        var index = new MemoryStream();
        WriteString(index, BundleName);
        // Each entry stores an absolute offset, so the index size must be known before the first
        // entry is written. These sums must match the writes below: 2 bytes of length prefix per
        // string, and 9 per asset for kind (1), offset (4) and length (4). With an empty bundle
        // name and one asset "a.png", that is 2 + (2 + 5 + 9) = 18, so data starts at 24 + 18 =
        // 42.
        int indexLength = 2 + Encoding.UTF8.GetByteCount(BundleName);
        foreach (var e in _entries)
            indexLength += 2 + Encoding.UTF8.GetByteCount(e.Name) + 9;
        foreach (var d in _dependencies)
            indexLength += 2 + Encoding.UTF8.GetByteCount(d);

        long offset = BundleLayout.HeaderSize + (long)indexLength;
        Span<byte> number = stackalloc byte[4];
        foreach (var e in _entries)
        {
            WriteString(index, e.Name);
            index.WriteByte((byte)e.Kind);
            // Checks the end of the range, in long arithmetic, before the casts below could
            // truncate.
            if (offset + e.Bytes.Length > uint.MaxValue)
                throw new InvalidOperationException("A bundle is limited to 4 GiB.");
            BinaryPrimitives.WriteUInt32LittleEndian(number, (uint)offset);
            index.Write(number);
            BinaryPrimitives.WriteUInt32LittleEndian(number, (uint)e.Bytes.Length);
            index.Write(number);
            offset += e.Bytes.Length;
        }
        foreach (var d in _dependencies)
            WriteString(index, d);

        var indexBytes = index.ToArray();
        // By now offset has moved past the last asset and equals the file size.
        var output = new byte[offset];
        var header = output.AsSpan(0, BundleLayout.HeaderSize);
        BundleLayout.Magic.CopyTo(header);
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], BundleLayout.Version);
        BinaryPrimitives.WriteUInt16LittleEndian(header[6..], 0);
        BinaryPrimitives.WriteUInt32LittleEndian(header[8..], (uint)_entries.Count);
        BinaryPrimitives.WriteUInt32LittleEndian(header[12..], (uint)_dependencies.Count);
        BinaryPrimitives.WriteUInt32LittleEndian(header[16..], (uint)indexBytes.Length);
        // Covers the index bytes only; asset data carries no checksum.
        BinaryPrimitives.WriteUInt32LittleEndian(header[20..], Crc32.Compute(indexBytes));
        indexBytes.CopyTo(output, BundleLayout.HeaderSize);
        long at = BundleLayout.HeaderSize + indexBytes.Length;
        // Must follow the same order as the offset loop, without padding, or the stored offsets
        // point at the wrong bytes.
        foreach (var e in _entries)
        {
            e.Bytes.CopyTo(output, at);
            at += e.Bytes.Length;
        }
        return output;
    }

    /// <summary>
    /// The image is complete before the file is touched, so a failed build leaves an existing file
    /// as it was.
    /// </summary>
    public void WriteTo(string path) => File.WriteAllBytes(path, ToArray());

    private static void WriteString(Stream s, string value)
    {
        var bytes = Encoding.UTF8.GetBytes(value);
        Span<byte> length = stackalloc byte[2];
        // The cast cannot truncate because CheckName has capped every name at MaxNameBytes.
        BinaryPrimitives.WriteUInt16LittleEndian(length, (ushort)bytes.Length);
        s.Write(length);
        s.Write(bytes);
    }

    private static void CheckName(string name, string what, bool allowEmpty)
    {
        if (name.Length == 0 && !allowEmpty)
            throw new ArgumentException($"The {what} must not be empty.");
        // Counts UTF-8 bytes, as the reader does, so "é" uses two.
        if (Encoding.UTF8.GetByteCount(name) > BundleLayout.MaxNameBytes)
            throw new ArgumentException($"The {what} '{name}' is longer than {BundleLayout.MaxNameBytes} bytes.");
        // Callers pass lowered names; this repeats the reader's test so that a name it would
        // refuse fails here.
        if (!string.Equals(name, name.ToLowerInvariant(), StringComparison.Ordinal))
            throw new ArgumentException($"The {what} '{name}' does not stay lower-case.");
    }
}
