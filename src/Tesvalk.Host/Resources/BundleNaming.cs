using Tesvalk.Engine;

/// <summary>
/// How an asset name maps onto a bundle and an entry inside it. The packer and the manager share
/// these rules, so a bundle built here is found there by the same name.
/// </summary>
internal static class BundleNaming
{
    /// <summary>The bundle whose first asset is the manifest of all the others.</summary>
    public const string ManifestBundle = "res";

    /// <summary>Entry name of a template in a big bundle; {0} is the whole lower-case asset name.</summary>
    public const string BigBundleEntryPattern = "assets/resources/{0}.prefab";

    /// <summary>The big-bundle prefix a manager starts with.</summary>
    public const string DefaultBigBundlePrefix = "prefabs/";

    /// <summary>
    /// The bundle of <paramref name="name"/> and, for a template of a big bundle, its entry name
    /// (null: the bundle's first asset). The first prefix the lower-case name begins with decides:
    /// the bundle is the name up to the first "/" after the prefix (Prefabs/UI/Main → prefabs/ui,
    /// entry assets/resources/prefabs/ui/main.prefab). A name with no "/" after its prefix
    /// (prefabs/main) is a bundle of its own, like any name that matches no prefix.
    /// </summary>
    public static (string Bundle, string? Entry) Locate(string name, IReadOnlyList<string> bigPrefixes)
    {
        string lower = name.ToLowerInvariant();
        foreach (var prefix in bigPrefixes)
        {
            if (prefix is null) continue;
            string p = prefix.ToLowerInvariant();
            if (!lower.StartsWith(p, StringComparison.Ordinal)) continue;
            int slash = lower.IndexOf('/', p.Length);
            if (slash < 0) break;
            return (lower[..slash], string.Format(BigBundleEntryPattern, lower));
        }
        return (lower, null);
    }

    /// <summary>
    /// Whether a bundle name stays inside the bundle folder: relative, "/" separated, no empty,
    /// "." or ".." segment. Names come from scripts and from downloaded manifests, and they become
    /// file paths.
    /// </summary>
    public static bool IsSafe(string bundleName)
    {
        if (string.IsNullOrEmpty(bundleName) || bundleName.Contains('\\') || bundleName.Contains(':') || bundleName.Contains('\0'))
            return false;
        foreach (var segment in bundleName.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == "..") return false;
        }
        return true;
    }

    /// <summary>The entry name of a packed file: its lower-case project path ("assets/resources/" + relative path).</summary>
    public static string EntryName(string relativePath) => AssetPaths.ResourcesPrefix + relativePath.Replace('\\', '/').ToLowerInvariant();
}
