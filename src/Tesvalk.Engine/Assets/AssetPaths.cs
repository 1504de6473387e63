namespace Tesvalk.Engine;

/// <summary>
/// Name forms of one asset. A bundle stores the lower-case project path
/// ("assets/resources/textures/bg.png"); references in templates and scripts use the resource
/// path ("Textures/Bg"). Both reduce to the same lookup key ("textures/bg").
/// </summary>
public static class AssetPaths
{
    public const string ResourcesPrefix = "assets/resources/";

    /// <summary>Lower-case, forward slashes, no leading "./" or "/".</summary>
    public static string Normalize(string path)
    {
        string p = (path ?? "").Replace('\\', '/').ToLowerInvariant();
        while (p.StartsWith("./", StringComparison.Ordinal))
            p = p[2..];
        return p.TrimStart('/');
    }

    /// <summary>The lookup key: normalised, without the resources prefix and the extension.</summary>
    public static string LookupKey(string path)
    {
        string p = Normalize(path);
        if (p.StartsWith(ResourcesPrefix, StringComparison.Ordinal))
            p = p[ResourcesPrefix.Length..];
        int slash = p.LastIndexOf('/');
        int dot = p.LastIndexOf('.');
        return dot > slash + 1 ? p[..dot] : p;
    }

    /// <summary>The file name without folder and extension: what an asset is called for display.</summary>
    public static string DisplayName(string path)
    {
        string p = (path ?? "").Replace('\\', '/');
        p = p[(p.LastIndexOf('/') + 1)..];
        int dot = p.LastIndexOf('.');
        return dot > 0 ? p[..dot] : p;
    }
}
