using Tesvalk.Engine;

/// <summary>
/// Files inside the application package. Paths to them are written in the package notation: the
/// application data folder + "!assets" + the path inside the package's assets. On the desktop the
/// package's assets are the game's <c>assets/</c> folder (<see cref="Application.streamingAssetsPath"/>);
/// this is the one place that maps the notation onto it.
/// </summary>
internal static class PackagedAssets
{
    public const string Marker = "!assets";

    /// <summary>The package's assets in package notation.</summary>
    public static string Root => Application.dataPath + Marker;

    /// <summary>The file behind a path in package notation; any other path comes back unchanged.</summary>
    public static string ToFilePath(string path)
    {
        string root = Root;
        return path.StartsWith(root, StringComparison.Ordinal)
            ? Application.streamingAssetsPath + path[root.Length..]
            : path;
    }
}
