using System.Text.Json;
using Tesvalk.Engine;

/// <summary>
/// The crash reporter's settings, from the "crashReports" object of game.json:
/// <code>
/// "crashReports": { "debugAppId": "0a1b2c3d4e", "releaseAppId": "5f6a7b8c9d", "uploadUrl": "https://crash.example.com/report" }
/// </code>
/// Each identifier is ten lowercase hexadecimal characters; without an upload address reports stay in
/// the data folder's "crash" folder.
/// </summary>
internal sealed record CrashSettings(string DebugAppId, string ReleaseAppId, Uri? UploadUrl)
{
    public const string DefaultDebugAppId = "0d0e0b0a0c";
    public const string DefaultReleaseAppId = "1f1e1d1c1b";

    public static CrashSettings Default { get; } = new(DefaultDebugAppId, DefaultReleaseAppId, null);

    /// <summary>Reads the game folder's game.json; every bad value is an error line and keeps its default.</summary>
    public static CrashSettings Load(string gameFolder)
    {
        string file = Path.Combine(gameFolder, GameManifest.FileName);
        if (!File.Exists(file)) return Default;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("crashReports", out var crash)) return Default;
            if (crash.ValueKind != JsonValueKind.Object)
            {
                Problem(file, "$.crashReports", "must be an object (debugAppId, releaseAppId, uploadUrl)", crash);
                return Default;
            }
            string debug = AppId(file, crash, "debugAppId", DefaultDebugAppId);
            string release = AppId(file, crash, "releaseAppId", DefaultReleaseAppId);
            Uri? upload = null;
            if (crash.TryGetProperty("uploadUrl", out var u))
            {
                if (u.ValueKind == JsonValueKind.String && Uri.TryCreate(u.GetString(), UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
                {
                    upload = uri;
                    // Reports carry log lines and the scripts' keys: in the clear only to this machine.
                    if (uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback)
                        EngineLog.LogWarning($"{file}: $.crashReports.uploadUrl sends crash reports unencrypted to {uri.Host}; an https:// address keeps their log lines private");
                }
                else
                    Problem(file, "$.crashReports.uploadUrl", "must be an http:// or https:// address", u);
            }
            return new CrashSettings(debug, release, upload);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            EngineLog.LogError($"{file}: the crash report settings cannot be read ({e.Message}); the defaults are used");
            return Default;
        }
    }

    private static string AppId(string file, JsonElement crash, string name, string fallback)
    {
        if (!crash.TryGetProperty(name, out var v)) return fallback;
        string? text = v.ValueKind == JsonValueKind.String ? v.GetString() : null;
        if (text is { Length: 10 } && text.All(c => c is >= '0' and <= '9' or >= 'a' and <= 'f')) return text;
        Problem(file, "$.crashReports." + name, "must be ten lowercase hexadecimal characters", v);
        return fallback;
    }

    private static void Problem(string file, string path, string expected, JsonElement value)
    {
        string raw = value.GetRawText();
        EngineLog.LogError($"{file}: {path} {expected}, not {(raw.Length > 40 ? raw[..40] + "..." : raw)}; the default is used");
    }
}
