/// <summary>
/// The synchronous download used while a remote script server is configured. It has no state of its
/// own; each download is a <see cref="LoadLuaByWWW"/>.
/// </summary>
public sealed class LuaWWWLoad
{
    private static LuaWWWLoad? instance;

    /// <summary>The singleton, created on first read (without locking: main thread only).</summary>
    public static LuaWWWLoad Instance => instance ??= new LuaWWWLoad();

    /// <summary>Downloads <paramref name="path"/> and returns the body, or null when no attempt produced one.</summary>
    public byte[]? StarLoad(string path) => new LoadLuaByWWW(path).StarLoad();

    /// <summary>Downloads <paramref name="path"/>: the body, or null with the reason and the HTTP status (0 when no answer came).</summary>
    public byte[]? StarLoad(string path, out string? error, out long status)
    {
        var load = new LoadLuaByWWW(path);
        byte[]? body = load.StarLoad();
        error = load.m_sError;
        status = load.m_lResponseCode;
        return body;
    }
}
