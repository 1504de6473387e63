using System.IO.Enumeration;
using Tesvalk.Lua;

namespace Tesvalk.Host.Standard;

/// <summary>
/// Directory operations as scripts know them, kept inside the data and game folders: every path
/// goes through <see cref="ScriptPaths.Resolve"/> first, and search patterns may not name folders.
/// Paths come back with forward slashes.
/// </summary>
[LuaScriptName("System.IO.Directory")]
public static class ScriptDirectory
{
    private const string Name = "System.IO.Directory";

    public static bool Exists(string? path) => Directory.Exists(ScriptPaths.Resolve(path, Name + ".Exists"));

    public static ScriptDirectoryInfo CreateDirectory(string? path) =>
        new(Directory.CreateDirectory(ScriptPaths.Resolve(path, Name + ".CreateDirectory")).FullName);

    public static void Delete(string? path, bool recursive = false) =>
        Directory.Delete(Existing(path, Name + ".Delete"), recursive);

    public static string[] GetFiles(string? path, string searchPattern = "*", SearchOption searchOption = SearchOption.TopDirectoryOnly) =>
        Show(Find(Existing(path, Name + ".GetFiles"), Pattern(searchPattern, Name + ".GetFiles"), searchOption, directories: false));

    public static string[] GetDirectories(string? path, string searchPattern = "*", SearchOption searchOption = SearchOption.TopDirectoryOnly) =>
        Show(Find(Existing(path, Name + ".GetDirectories"), Pattern(searchPattern, Name + ".GetDirectories"), searchOption, directories: true));

    public static string[] GetFileSystemEntries(string? path, string searchPattern = "*") =>
        Show(Directory.GetFileSystemEntries(Existing(path, Name + ".GetFileSystemEntries"), Pattern(searchPattern, Name + ".GetFileSystemEntries")));

    public static void Move(string? sourceDirName, string? destDirName) =>
        Directory.Move(Existing(sourceDirName, Name + ".Move"), ScriptPaths.Resolve(destDirName, Name + ".Move"));

    /// <summary>The parent folder, or nil when it lies outside the folders scripts may reach.</summary>
    public static ScriptDirectoryInfo? GetParent(string? path)
    {
        string? parent = Path.GetDirectoryName(ScriptPaths.Resolve(path, Name + ".GetParent"));
        return parent is not null && ScriptPaths.IsInside(parent) ? new ScriptDirectoryInfo(parent) : null;
    }

    public static DateTime GetLastWriteTime(string? path) => Directory.GetLastWriteTime(ScriptPaths.Resolve(path, Name + ".GetLastWriteTime"));

    public static DateTime GetCreationTime(string? path) => Directory.GetCreationTime(ScriptPaths.Resolve(path, Name + ".GetCreationTime"));

    // A missing folder is the common script mistake; say which one rather than the runtime's "part of the path".
    internal static string Existing(string? path, string member)
    {
        string full = ScriptPaths.Resolve(path, member);
        if (!Directory.Exists(full)) throw new LuaArgumentException($"{member}: there is no folder '{ScriptPaths.Show(full)}'");
        return full;
    }

    /// <summary>
    /// Files or folders below <paramref name="full"/> whose names match the pattern. A search of all
    /// folders walks real folders only and lists links without going into them (as find does by
    /// default): a link out of the data folder, or one back up to it, would lead the walk outside
    /// or round for ever. A link that leads outside is left out of the list, as scripts cannot use it.
    /// </summary>
    internal static string[] Find(string full, string pattern, SearchOption option, bool directories)
    {
        string expression = FileSystemName.TranslateWin32Expression(pattern);
        bool ignoreCase = !OperatingSystem.IsLinux();
        var options = new EnumerationOptions { RecurseSubdirectories = option == SearchOption.AllDirectories, AttributesToSkip = 0, IgnoreInaccessible = false };
        var found = new FileSystemEnumerable<string>(full, (ref FileSystemEntry e) => e.ToFullPath(), options)
        {
            ShouldIncludePredicate = (ref FileSystemEntry e) =>
                e.IsDirectory == directories && FileSystemName.MatchesWin32Expression(expression, e.FileName, ignoreCase),
            ShouldRecursePredicate = (ref FileSystemEntry e) => (e.Attributes & FileAttributes.ReparsePoint) == 0,
        };
        return found.Where(ScriptPaths.IsInside).ToArray();
    }

    internal static string Pattern(string? pattern, string member)
    {
        if (string.IsNullOrEmpty(pattern)) return "*";
        // A pattern with a folder part would search beside or above the folder given.
        if (pattern.Contains('/') || pattern.Contains('\\') || pattern.Contains("..") || pattern.Length > 260)
            throw new LuaArgumentException($"{member}: the search pattern '{pattern}' may name files only, not folders");
        return pattern;
    }

    internal static string[] Show(string[] paths)
    {
        for (int i = 0; i < paths.Length; i++) paths[i] = ScriptPaths.Show(paths[i]);
        return paths;
    }
}
