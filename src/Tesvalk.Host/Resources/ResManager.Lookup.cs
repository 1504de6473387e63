using System.Text;
using Tesvalk.Engine;

/// <summary>
/// The resource manager, a component on the child "ResManager" of "ZEZ". This half finds Lua sources,
/// text and bytes; it reads only the static settings below, so it works before any bundle is loaded.
/// </summary>
public partial class ResManager : ScriptBehaviour
{
    /// <summary>Folder, inside the writable data folder, that downloaded updates go to.</summary>
    public const string UPDATE_DIR = "/MOX_UpdateDir/";

    /// <summary>
    /// Base address of a remote script server; while it is not empty every module is fetched from
    /// there (address + module path) and nowhere else. Empty by default.
    /// </summary>
    public static string? RemotLuaUrl;

    private static ResManager? m_instance;

    /// <summary>The current manager, created under "ZEZ" when there is none or it was destroyed.</summary>
    public static ResManager GetInstance()
    {
        if (m_instance is { IsDestroyed: false } current) return current;
        m_instance = (ResManager)Common.AddZEZGameObject("ResManager", "ResManager");
        return m_instance;
    }

    /// <summary>Creation hook: runs when the manager is added under "ZEZ".</summary>
    protected override void Awake() => OnManagerAwake();

    /// <summary>The bundle half's start-up, when it is compiled in.</summary>
    partial void OnManagerAwake();

    /// <summary>"LuaScripts/" + the dotted module name with dots as folders + ".lua" (case kept).</summary>
    public static string ModulePath(string resName)
    {
        ArgumentNullException.ThrowIfNull(resName);
        return "LuaScripts/" + resName.Replace('.', '/') + ".lua";
    }

    /// <summary>The update folder: writable data folder + <see cref="UPDATE_DIR"/>.</summary>
    private static string UpdateFolder => Application.persistentDataPath + UPDATE_DIR;

    /// <summary>
    /// The source of a module ("LuaEnv.CSCallLua") ready for Lua: from the remote server when one is
    /// set (never descrambled, no fallback), else the update folder, else the built-in resources;
    /// descrambled when it carries the magic, without a leading byte-order mark. Null when found nowhere.
    /// </summary>
    public byte[]? LoadLua(string resName)
    {
        ArgumentNullException.ThrowIfNull(resName);
        EngineLog.Log("Try to load Lua: " + resName);
        string path = ModulePath(resName);

        if (!string.IsNullOrEmpty(RemotLuaUrl)) return LoadRemoteLua(RemotLuaUrl, path);

        string file = UpdateFolder + path;
        if (File.Exists(file))
            return Common.RemoveBOMRetByte(EDTCommon.DecryptionFile(EDTCommon.KEY, File.ReadAllBytes(file)));

        if (Engine.Current.Resources.Load(path, typeof(TextAsset)) is not TextAsset asset) return null;
        byte[] source = Common.RemoveBOMRetByte(EDTCommon.DecryptionFile(EDTCommon.KEY, asset.bytes))!;
        // A plain source without a mark comes back as the asset's own array; the caller gets a copy.
        return ReferenceEquals(source, asset.bytes) ? (byte[])source.Clone() : source;
    }

    /// <summary>The script server that failed a module, and why; its later modules fail at once.</summary>
    private static (string Url, string Reason)? s_remoteFailure;

    /// <summary>A fresh start (a new Lua environment) tries a script server that failed before again.</summary>
    public static void ForgetRemoteFailure() => s_remoteFailure = null;

    /// <summary>
    /// A module from the script server; null when the server has no such file (404). Any other
    /// failure throws <see cref="IOException"/> with the reason, and the server is not asked again
    /// until <see cref="ForgetRemoteFailure"/>: a dead server would otherwise cost every module its
    /// full time-out.
    /// </summary>
    private static byte[]? LoadRemoteLua(string url, string path)
    {
        if (s_remoteFailure is { } failed && failed.Url == url)
            throw new IOException($"cannot fetch {path}: the script server {url} failed earlier in this start ({failed.Reason})");
        byte[]? body = LuaWWWLoad.Instance.StarLoad(url + path, out string? error, out long status);
        if (body is not null) return Common.RemoveBOMRetByte(body);
        if (status == 404) return null;
        string reason = error switch
        {
            "Request timeout" => $"time-out: no body within {LoadLuaByWWW.fetchTimeout:0.##} s",
            null => $"no body (HTTP status {status})",
            _ when status == 0 && !error.StartsWith("Body too large", StringComparison.Ordinal) && !error.StartsWith("Redirect", StringComparison.Ordinal)
                => "the connection failed: " + error,
            _ => error,
        };
        s_remoteFailure = (url, reason);
        throw new IOException($"cannot fetch {path} from the script server {url}: {reason}");
    }

    /// <summary>The update-folder file that <see cref="LoadLua"/> reads a module from, or null (none there, or a script server is set).</summary>
    internal string? UpdateFileOf(string resName)
    {
        if (!string.IsNullOrEmpty(RemotLuaUrl)) return null;
        string file = UpdateFolder + ModulePath(resName);
        return File.Exists(file) ? file : null;
    }

    /// <summary>Text of update-folder file <paramref name="resName"/> + ".txt", else of the built-in text resource; null when neither exists.</summary>
    public string? LoadText(string resName)
    {
        ArgumentNullException.ThrowIfNull(resName);
        string file = UpdateFolder + resName + ".txt";
        if (File.Exists(file)) return File.ReadAllText(file, Encoding.UTF8);
        return (Engine.Current.Resources.Load(resName, typeof(TextAsset)) as TextAsset)?.text;
    }

    /// <summary>Bytes of update-folder file <paramref name="resName"/> + ".bytes", else of the built-in resource; null when neither exists.</summary>
    public byte[]? LoadBytes(string resName)
    {
        ArgumentNullException.ThrowIfNull(resName);
        string file = UpdateFolder + resName + ".bytes";
        if (File.Exists(file)) return File.ReadAllBytes(file);
        // The asset's array is shared by every load; the caller may write into what it gets.
        return (byte[]?)(Engine.Current.Resources.Load(resName, typeof(TextAsset)) as TextAsset)?.bytes.Clone();
    }
}
