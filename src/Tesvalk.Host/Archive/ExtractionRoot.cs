/// <summary>
/// The output folder of an extraction, and the only way entry names become file paths: a name that
/// climbs out of the folder (absolute, or through "..") is refused, and so is one that would reach
/// outside through a symbolic link already present below the folder.
/// </summary>
internal sealed class ExtractionRoot
{
    private const int MaxLinkHops = 40;

    private static readonly StringComparison PathComparison =
        OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;

    private readonly string _lexicalRoot;
    private readonly string _realRoot;

    public ExtractionRoot(string outputFolder)
    {
        _lexicalRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(outputFolder));
        _realRoot = Path.TrimEndingDirectorySeparator(RealPath(_lexicalRoot));
    }

    /// <summary>
    /// The path to write <paramref name="entryName"/> to, with links below the folder followed, or
    /// null and the reason when the entry must not be written.
    /// </summary>
    public string? Resolve(string entryName, out string refusal)
    {
        refusal = "";
        string lexical;
        try
        {
            lexical = Path.GetFullPath(Path.Combine(_lexicalRoot, entryName));
        }
        catch (ArgumentException)
        {
            refusal = $"entry \"{entryName}\" is not a valid path; refused.";
            return null;
        }
        if (!IsInside(lexical, _lexicalRoot))
        {
            refusal = $"entry \"{entryName}\" lies outside the output folder {_lexicalRoot}; refused.";
            return null;
        }

        string real = Follow(_realRoot, Path.GetRelativePath(_lexicalRoot, lexical), 0);
        if (!IsInside(real, _realRoot))
        {
            refusal = $"entry \"{entryName}\" would be written through a symbolic link to {real}, outside the output folder {_lexicalRoot}; refused.";
            return null;
        }
        return real;
    }

    private static bool IsInside(string path, string root)
    {
        if (path.Length == root.Length)
            return path.Equals(root, PathComparison);
        return path.Length > root.Length
            && path.StartsWith(root, PathComparison)
            && (Path.EndsInDirectorySeparator(root) || path[root.Length] == Path.DirectorySeparatorChar
                || path[root.Length] == Path.AltDirectorySeparatorChar);
    }

    /// <summary>The path with every symbolic link along it replaced by its target, as the file system would walk it.</summary>
    internal static string RealPath(string path)
    {
        string full = Path.GetFullPath(path);
        string root = Path.GetPathRoot(full)!;
        return Follow(root, full[root.Length..], 0);
    }

    private static string Follow(string start, string relative, int hops)
    {
        string current = start;
        string[] segments = relative.Split(
            [Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar], StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < segments.Length; i++)
        {
            string segment = segments[i];
            if (segment == ".")
                continue;
            if (segment == "..")
            {
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }

            string next = Path.Join(current, segment);
            string? target = new FileInfo(next).LinkTarget;
            if (target is null)
            {
                current = next;
                continue;
            }
            if (hops >= MaxLinkHops)
                throw new IOException($"Too many levels of symbolic links at {next}.");

            // A link's target is relative to the folder holding the link and may hold links and ".."
            // itself, so the walk starts over from its root with the rest of the path appended.
            string joined = Path.Combine(current, target);
            string rest = string.Join(Path.DirectorySeparatorChar, segments, i + 1, segments.Length - i - 1);
            string root = Path.GetPathRoot(joined)!;
            return Follow(root, Path.Join(joined[root.Length..], rest), hops + 1);
        }
        return current;
    }
}
