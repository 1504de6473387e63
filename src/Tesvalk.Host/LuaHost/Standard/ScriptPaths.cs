using Tesvalk.Engine;
using Tesvalk.Lua;

namespace Tesvalk.Host.Standard;

/// <summary>
/// Where scripts may touch the file system: the writable data folder and the game folder (with the
/// application data folder inside it, or wherever it was set). A relative path is taken inside the
/// data folder. Anything else, ".." climbing out included, is refused before the file system sees it.
/// </summary>
public static class ScriptPaths
{
    /// <summary>Longer paths are refused outright: no folder of the game needs one, and the check stays cheap.</summary>
    public const int MaxPathLength = 4096;

    private static StringComparison Comparison =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    /// <summary>The folders scripts may reach, as full paths.</summary>
    public static IEnumerable<string> Roots =>
        new[] { Application.persistentDataPath, Application.dataPath, Application.streamingAssetsPath }
            .Where(r => !string.IsNullOrEmpty(r)).Select(r => Path.GetFullPath(r).TrimEnd('/', '\\'));

    /// <summary>The full path of <paramref name="path"/>, or a script error naming <paramref name="member"/> when it leaves the allowed folders.</summary>
    public static string Resolve(string? path, string member)
    {
        if (path is null) throw new LuaArgumentException($"{member}: the path is nil");
        if (path.Length == 0) throw new LuaArgumentException($"{member}: the path is empty");
        if (path.Length > MaxPathLength) throw new LuaArgumentException($"{member}: the path is {path.Length} characters long, more than {MaxPathLength}");
        if (path.IndexOf('\0') >= 0) throw new LuaArgumentException($"{member}: the path contains a NUL character");
        string full = Path.GetFullPath(Path.IsPathRooted(path) ? path : Path.Combine(Application.persistentDataPath, path)).TrimEnd('/', '\\');
        if (!IsInside(full))
            throw new LuaArgumentException($"{member}: '{path}' is outside the game and data folders");
        return full;
    }

    /// <summary>True when the full path is one of the roots or lies below one.</summary>
    public static bool IsInside(string fullPath)
    {
        foreach (string root in Roots)
        {
            if (fullPath.Equals(root, Comparison)) return true;
            if (fullPath.Length > root.Length && fullPath.StartsWith(root, Comparison) && fullPath[root.Length] is '/' or '\\') return true;
        }
        return false;
    }

    /// <summary>Texts scripts get back use forward slashes on every platform, as the engine's paths do.</summary>
    internal static string Show(string fullPath) => fullPath.Replace('\\', '/');
}
