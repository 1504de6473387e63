using Tesvalk.Engine;
using Tesvalk.Lua;

namespace Tesvalk.Host.Standard;

/// <summary>
/// Where scripts may touch the file system: the writable data folder and the game folder (with the
/// application data folder inside it, or wherever it was set). A relative path is taken inside the
/// data folder. Anything else, ".." climbing out included, is refused before the file system sees it.
/// The check is made on the path with its symbolic links resolved, so that a link inside a folder
/// that points outside it leads nowhere.
/// </summary>
public static class ScriptPaths
{
    /// <summary>Longer paths are refused outright: no folder of the game needs one, and the check stays cheap.</summary>
    public const int MaxPathLength = 4096;

    /// <summary>Links followed in one path before it counts as a loop, as many as Linux follows.</summary>
    public const int MaxLinkHops = 40;

    private static StringComparison Comparison =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    /// <summary>The folders scripts may reach, as full paths.</summary>
    public static IEnumerable<string> Roots =>
        new[] { Application.persistentDataPath, Application.dataPath, Application.streamingAssetsPath }
            .Where(r => !string.IsNullOrEmpty(r)).Select(r => Path.GetFullPath(r).TrimEnd('/', '\\'))
            .Select(r => WithoutLinks(r) ?? r);

    /// <summary>The full path of <paramref name="path"/>, or a script error naming <paramref name="member"/> when it leaves the allowed folders.</summary>
    public static string Resolve(string? path, string member)
    {
        if (path is null) throw new LuaArgumentException($"{member}: the path is nil");
        if (path.Length == 0) throw new LuaArgumentException($"{member}: the path is empty");
        if (path.Length > MaxPathLength) throw new LuaArgumentException($"{member}: the path is {path.Length} characters long, more than {MaxPathLength}");
        if (path.IndexOf('\0') >= 0) throw new LuaArgumentException($"{member}: the path contains a NUL character");
        string full = Path.GetFullPath(Path.IsPathRooted(path) ? path : Path.Combine(Application.persistentDataPath, path)).TrimEnd('/', '\\');
        string? real = WithoutLinks(full);
        if (real is null)
            throw new LuaArgumentException($"{member}: '{path}' leads through more than {MaxLinkHops} symbolic links");
        if (!IsInsideRoots(real))
            throw new LuaArgumentException($"{member}: '{path}' is outside the game and data folders");
        return full;
    }

    /// <summary>True when the full path, its links followed, is one of the roots or lies below one.</summary>
    public static bool IsInside(string fullPath) => WithoutLinks(fullPath) is { } real && IsInsideRoots(real);

    /// <summary>
    /// The full path with every symbolic link along it replaced by what it points to, the last part
    /// included, as the file system would follow them; parts that do not exist yet are kept as they
    /// are. Null when the links go round (more than <see cref="MaxLinkHops"/>).
    /// </summary>
    internal static string? WithoutLinks(string fullPath)
    {
        string root = Path.GetPathRoot(fullPath) ?? "";
        // The parts still to walk, the next one on top; a link pushes its target's parts in its place.
        var pending = new Stack<string>();
        PushParts(pending, fullPath[root.Length..]);
        string current = root;
        int hops = 0;
        while (pending.TryPop(out string? part))
        {
            if (part == ".") continue;
            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }
            string next = Path.Join(current, part);
            string? target = LinkTarget(next);
            if (target is null)
            {
                current = next;
                continue;
            }
            if (++hops > MaxLinkHops) return null;
            if (Path.IsPathRooted(target))
            {
                current = Path.GetPathRoot(target) ?? current;
                target = target[current.Length..];
            }
            PushParts(pending, target);
        }
        return current.Length > root.Length ? current.TrimEnd('/', '\\') : current;
    }

    private static void PushParts(Stack<string> pending, string relative)
    {
        string[] parts = relative.Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries);
        for (int i = parts.Length - 1; i >= 0; i--) pending.Push(parts[i]);
    }

    // A part that cannot be read is taken as it is; the file system refuses it at the real call.
    private static string? LinkTarget(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static bool IsInsideRoots(string fullPath)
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
