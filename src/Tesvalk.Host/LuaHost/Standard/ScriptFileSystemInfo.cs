using Tesvalk.Lua;

namespace Tesvalk.Host.Standard;

/// <summary>
/// A file or folder inside the data and game folders, as scripts know file-system information.
/// It holds the checked full path only, so no member can reach past it.
/// </summary>
[LuaScriptName("System.IO.FileSystemInfo")]
public abstract class ScriptFileSystemInfo
{
    private protected ScriptFileSystemInfo(string fullPath) => Full = fullPath;

    private protected string Full { get; }

    private protected abstract FileSystemInfo Info { get; }

    public string FullName => ScriptPaths.Show(Full);

    public string Name => Path.GetFileName(Full);

    public string Extension => Path.GetExtension(Full);

    public abstract bool Exists { get; }

    public DateTime LastWriteTime => Info.LastWriteTime;

    public DateTime CreationTime => Info.CreationTime;

    public abstract void Delete();

    public override string ToString() => FullName;
}

/// <summary>A file inside the data and game folders; scripts see it as file-system information.</summary>
public sealed class ScriptFileInfo : ScriptFileSystemInfo
{
    internal ScriptFileInfo(string fullPath) : base(fullPath) { }

    private protected override FileSystemInfo Info => new FileInfo(Full);

    public override bool Exists => File.Exists(Full);

    /// <summary>The size in bytes; 0 when the file is missing.</summary>
    public long Length => File.Exists(Full) ? new FileInfo(Full).Length : 0;

    public override void Delete() => File.Delete(Full);
}
