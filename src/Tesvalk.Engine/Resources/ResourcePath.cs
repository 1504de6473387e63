namespace Tesvalk.Engine;

/// <summary>Checks and normalises resource paths so that no path can leave its store.</summary>
public static class ResourcePath
{
    /// <summary>
    /// Returns the path with '/' separators and without leading or repeated separators, or null when
    /// it is empty, absolute, or has a "." / ".." segment.
    /// </summary>
    public static string? Normalize(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        path = path.Replace('\\', '/');
        if (path.StartsWith('/') || path.Contains(':') || path.Contains('\0')) return null;
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        foreach (var p in parts)
        {
            if (p is "." or "..") return null;
        }
        return parts.Length == 0 ? null : string.Join('/', parts);
    }

    /// <summary>The path without its last extension ("a/b.scene" → "a/b"; "a.b/c" stays).</summary>
    public static string Stem(string path)
    {
        int slash = path.LastIndexOf('/');
        int dot = path.LastIndexOf('.');
        return dot > slash + 1 ? path[..dot] : path;
    }

    /// <summary>The last extension with its dot, lower-case ("" when none).</summary>
    public static string Extension(string path)
    {
        int slash = path.LastIndexOf('/');
        int dot = path.LastIndexOf('.');
        return dot > slash + 1 ? path[dot..].ToLowerInvariant() : "";
    }

    /// <summary>The file name without folders and extension.</summary>
    public static string Name(string path)
    {
        var stem = Stem(path);
        int slash = stem.LastIndexOf('/');
        return slash < 0 ? stem : stem[(slash + 1)..];
    }
}
