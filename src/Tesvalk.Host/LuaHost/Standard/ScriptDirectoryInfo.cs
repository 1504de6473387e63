/*
 * Gives scripts a handle on one folder, whose path the constructor checks against the reachable
 * roots and the base class then holds. Deleting, listing and moving pass that path through
 * ScriptDirectory.Existing, which checks it again and raises a script error when the folder is
 * gone. Listings use ScriptDirectory's search and wrap each result in a new info object.
 */
using Tesvalk.Lua;

namespace Tesvalk.Host.Standard;

/// <summary>A folder inside the data and game folders, as scripts know directory information.</summary>
[LuaScriptName("System.IO.DirectoryInfo")]
public sealed class ScriptDirectoryInfo : ScriptFileSystemInfo
{
    private const string Type = "System.IO.DirectoryInfo";

    public ScriptDirectoryInfo(string? path) : base(ScriptPaths.Resolve(path, Type + ".new")) { }

    /// <summary>
    /// Built anew at each read, so the times the base class takes from it are not cached.
    /// </summary>
    private protected override FileSystemInfo Info => new DirectoryInfo(Full);

    public override bool Exists => Directory.Exists(Full);

    /// <summary>The parent folder, or nil at the top of a folder scripts may reach.</summary>
    public ScriptDirectoryInfo? Parent =>
        Path.GetDirectoryName(Full) is { } parent && ScriptPaths.IsInside(parent) ? new ScriptDirectoryInfo(parent) : null;

    public void Create() => Directory.CreateDirectory(Full);

    public ScriptDirectoryInfo CreateSubdirectory(string? path)
    {
        if (path is null) throw new LuaArgumentException(Type + ".CreateSubdirectory: the path is nil");
        // Path.Combine drops Full when its second part is rooted, so such a path would not land
        // below this folder.
        if (Path.IsPathRooted(path)) throw new LuaArgumentException($"{Type}.CreateSubdirectory: '{path}' is not a relative path");
        string full = ScriptPaths.Resolve(Path.Combine(Full, path), Type + ".CreateSubdirectory");
        Directory.CreateDirectory(full);
        return new ScriptDirectoryInfo(full);
    }

    /// <summary>
    /// Without recursion a folder that still has contents is not removed; the runtime raises an
    /// IOException.
    /// </summary>
    public override void Delete() => Delete(false);

    public void Delete(bool recursive) => Directory.Delete(ScriptDirectory.Existing(Full, Type + ".Delete"), recursive);

    public ScriptFileSystemInfo[] GetFiles(string searchPattern = "*", SearchOption searchOption = SearchOption.TopDirectoryOnly) =>
        ScriptDirectory.Find(ScriptDirectory.Existing(Full, Type + ".GetFiles"), ScriptDirectory.Pattern(searchPattern, Type + ".GetFiles"), searchOption, directories: false)
            .Select(f => (ScriptFileSystemInfo)new ScriptFileInfo(f)).ToArray();

    public ScriptDirectoryInfo[] GetDirectories(string searchPattern = "*", SearchOption searchOption = SearchOption.TopDirectoryOnly) =>
        ScriptDirectory.Find(ScriptDirectory.Existing(Full, Type + ".GetDirectories"), ScriptDirectory.Pattern(searchPattern, Type + ".GetDirectories"), searchOption, directories: true)
            .Select(d => new ScriptDirectoryInfo(d)).ToArray();

    /// <summary>
    /// A relative destination starts at the data folder, not beside this one: with Full at
    /// data/a/b, MoveTo("c") moves it to data/c.
    /// </summary>
    public void MoveTo(string? destDirName) =>
        Directory.Move(ScriptDirectory.Existing(Full, Type + ".MoveTo"), ScriptPaths.Resolve(destDirName, Type + ".MoveTo"));
}
