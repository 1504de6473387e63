using System.Text;

/// <summary>
/// The packing side of script scrambling: writes the magic, a seed and the body XORed with the
/// table, so that <see cref="EDTCommon.DecryptionFile(byte[], byte[])"/> with the same table gives
/// the plain bytes back.
/// </summary>
public sealed class ScrambleTool
{
    /// <summary>One file handled by <see cref="ScrambleFolder"/>.</summary>
    /// <param name="Index">1-based position of this file among all Total files.</param>
    /// <param name="RelativePath">Path below the input folder, with "/" separators.</param>
    /// <param name="StartedWithMagic">
    /// The source began with the magic. It was scrambled like any other, so the host reads back
    /// exactly these bytes; if they were scrambled already, it reads scrambled bytes.
    /// </param>
    public readonly record struct Progress(int Index, int Total, string RelativePath, byte Seed, bool StartedWithMagic);

    /// <summary>What <see cref="ScrambleFolder"/> did: files written, and how many of them began with the magic.</summary>
    public readonly record struct Summary(int Scrambled, int StartedWithMagic);

    private readonly byte[] _key;

    /// <param name="key">The 256-byte table; null for <see cref="EDTCommon.DefaultKey"/>.</param>
    public ScrambleTool(byte[]? key = null)
    {
        if (key is not null && key.Length != EDTCommon.KeyLength)
            throw new ArgumentException(
                $"A scrambling key must be exactly {EDTCommon.KeyLength} bytes; this one has {key.Length}.", nameof(key));
        _key = key is null ? EDTCommon.DefaultKey.ToArray() : (byte[])key.Clone();
    }

    /// <summary>A tool whose table is the raw 256 bytes of <paramref name="keyFile"/>.</summary>
    public static ScrambleTool FromKeyFile(string keyFile)
    {
        ArgumentException.ThrowIfNullOrEmpty(keyFile);
        byte[] key;
        try
        {
            key = File.ReadAllBytes(keyFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Cannot read the key file {keyFile}: {e.Message}", e);
        }
        if (key.Length != EDTCommon.KeyLength)
            throw new InvalidDataException(
                $"The key file {keyFile} holds {key.Length} bytes; a scrambling key is exactly {EDTCommon.KeyLength} raw bytes.");
        return new ScrambleTool(key);
    }

    /// <summary>
    /// A fixed seed for every file, or null (the default) for <see cref="SeedFor"/> of each file's
    /// relative path, so that the same tree always scrambles to the same bytes.
    /// </summary>
    public byte? Seed { get; init; }

    /// <summary>The scrambled form of <paramref name="plain"/>: magic, seed, body.</summary>
    public byte[] Scramble(ReadOnlySpan<byte> plain, byte seed)
    {
        int head = EDTCommon.PREFIX.Length + 1;
        byte[] result = GC.AllocateUninitializedArray<byte>(head + plain.Length);
        EDTCommon.PREFIX.CopyTo(result, 0);
        result[head - 1] = seed;
        EDTCommon.XorWithTable(_key, seed, plain, result.AsSpan(head));
        return result;
    }

    /// <summary>
    /// The default seed of a file: an FNV-1a hash of its relative path ("/" separators, UTF-8)
    /// folded to a byte. Stable across runs and machines, unlike <see cref="string.GetHashCode()"/>.
    /// </summary>
    public static byte SeedFor(string relativePath)
    {
        uint hash = 2166136261;
        foreach (byte b in Encoding.UTF8.GetBytes(relativePath.Replace('\\', '/')))
            hash = (hash ^ b) * 16777619;
        return (byte)(hash ^ (hash >> 8) ^ (hash >> 16) ^ (hash >> 24));
    }

    /// <summary>
    /// Writes a scrambled copy of every ".lua" file below <paramref name="inputDir"/> to the same
    /// relative path below <paramref name="outputDir"/>, creating folders as needed and replacing
    /// existing files. Other files are not copied. Every source is scrambled, even one that begins
    /// with the magic: the host takes any file with the magic for scrambled, so a plain one copied
    /// as it is would reach Lua as garbage.
    /// </summary>
    public Summary ScrambleFolder(string inputDir, string outputDir, Action<Progress>? progress = null, Action<string>? skippedLink = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(inputDir);
        ArgumentException.ThrowIfNullOrEmpty(outputDir);
        if (!Directory.Exists(inputDir))
            throw new DirectoryNotFoundException($"The input folder {inputDir} does not exist.");

        string inputRoot = Path.GetFullPath(inputDir);
        string outputRoot = Path.GetFullPath(outputDir);
        // Listed up front: the output folder may lie inside the input folder.
        var sources = FolderWalk.Files(inputRoot, skippedLink)
            .Where(p => p.EndsWith(".lua", StringComparison.OrdinalIgnoreCase))
            .Select(p => Path.GetRelativePath(inputRoot, p).Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal)
            .ToList();

        int magic = 0;
        for (int n = 0; n < sources.Count; n++)
        {
            string relative = sources[n];
            byte[] content = File.ReadAllBytes(Path.Combine(inputRoot, relative));
            byte seed = Seed ?? SeedFor(relative);
            bool startedWithMagic = EDTCommon.isEncryptBytes(content);
            byte[] output = Scramble(content, seed);

            string target = Path.Combine(outputRoot, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllBytes(target, output);

            if (startedWithMagic) magic++;
            progress?.Invoke(new Progress(n + 1, sources.Count, relative, seed, startedWithMagic));
        }
        return new Summary(sources.Count, magic);
    }
}
