using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using Tesvalk.Engine;
using Tesvalk.Engine.Platform;
using Tesvalk.Lua;

/// <summary>
/// Our crash reporter. Once initialised it keeps the last log lines and the last Lua traceback, and
/// for a failure that ends the game (an unhandled host failure, a fatal script error) writes one
/// JSON report to the data folder's "crash" folder before the process ends: application identifier,
/// time, platform, the failure and its stack, the Lua traceback, the custom keys and log entries the
/// scripts set, and the last log lines. A report is written to a temporary file and renamed, so a
/// file ending in ".json" is always whole; if the full report cannot be written, a short one with
/// the failure still is. Pending reports are sent to game.json's upload address on the next start.
/// </summary>
public static class CrashReporter
{
    public const string FolderName = "crash";
    public const int LastLineCount = 50;

    private static readonly object s_gate = new();
    private static readonly Queue<string> s_lines = new();
    private static readonly HttpClient s_http = new() { Timeout = TimeSpan.FromSeconds(15) };
    private static string? s_appId;
    private static string? s_folder;
    private static string? s_lastLuaTraceback;
    private static bool s_logSubscribed;
    private static bool s_handlerOn;
    private static int s_initCount;
    private static int s_reportCount;

    /// <summary>Tests: the full report fails with an I/O error after this many bytes (negative: never).</summary>
    internal static int FailFullReportAfterBytes = -1;

    /// <summary>The identifier of the last initialisation, or null before the first.</summary>
    public static string? AppId => s_appId;

    /// <summary>How often the reporter was initialised.</summary>
    public static int InitCount => s_initCount;

    public static bool IsInitialised => s_appId is not null;

    /// <summary>The last send of pending reports, or null.</summary>
    public static Task<int>? Sending { get; private set; }

    /// <summary>Where reports are written: "&lt;data folder&gt;/crash".</summary>
    public static string CrashFolder => s_folder ?? Path.Combine(Application.persistentDataPath, FolderName);

    internal static void Initialise(string appId, CrashSettings settings)
    {
        string folder = Path.Combine(Application.persistentDataPath, FolderName);
        lock (s_gate)
        {
            s_appId = appId;
            s_folder = folder;
            s_initCount++;
            if (!s_logSubscribed)
            {
                EngineLog.LogMessageReceived += Remember;
                s_logSubscribed = true;
            }
        }
        DeleteStaleTemporaries(folder);
        EngineLog.Log($"Crash reporter: app id {appId}, reports go to {folder}");
        if (settings.UploadUrl is { } url && Sending is not { IsCompleted: false })
            Sending = Task.Run(() => SendPendingAsync(folder, url));
    }

    internal static void EnableUnhandledFailureHandler()
    {
        lock (s_gate)
        {
            if (s_handlerOn) return;
            AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
            s_handlerOn = true;
        }
    }

    /// <summary>Stops remembering and reporting (a host starting another run, tests).</summary>
    public static void Shutdown()
    {
        lock (s_gate)
        {
            if (s_logSubscribed) EngineLog.LogMessageReceived -= Remember;
            if (s_handlerOn) AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
            s_logSubscribed = s_handlerOn = false;
            s_appId = s_folder = s_lastLuaTraceback = null;
            s_lines.Clear();
        }
    }

    private static void OnUnhandled(object? sender, UnhandledExceptionEventArgs e)
    {
        var failure = e.ExceptionObject as Exception ?? new Exception("a non-exception object was thrown: " + e.ExceptionObject);
        Report(failure, "unhandled host failure");
    }

    /// <summary>
    /// Writes the report of a failure that ends the game and returns its file, or null when the
    /// reporter was never initialised or nothing could be written (then the report goes to standard error).
    /// </summary>
    public static string? Report(Exception failure, string kind)
    {
        ArgumentNullException.ThrowIfNull(failure);
        string? folder;
        lock (s_gate) folder = s_appId is null ? null : s_folder;
        if (folder is null) return null;
        string stem = $"{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}-{Environment.ProcessId}-{Interlocked.Increment(ref s_reportCount)}";
        string path = Path.Combine(folder, stem + ".json");
        byte[]? full = null;
        try
        {
            full = Compose(failure, kind, complete: true);
            WriteAtomically(path, full, FailFullReportAfterBytes);
            return path;
        }
        catch (Exception first)
        {
            // The report of the failure matters more than its extras: a short one, without what failed.
            try
            {
                byte[] brief = Compose(failure, kind, complete: false, problem: $"{first.GetType().Name}: {first.Message}");
                WriteAtomically(path, brief, -1);
                return path;
            }
            catch (Exception second)
            {
                Console.Error.WriteLine($"crash reporter: no report could be written to {folder}: {second.Message}");
                Console.Error.WriteLine(full is not null ? Encoding.UTF8.GetString(full) : $"{kind}: {failure}");
                return null;
            }
        }
    }

    private static byte[] Compose(Exception failure, string kind, bool complete, string? problem = null)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("appId", s_appId);
            w.WriteString("time", DateTime.UtcNow.ToString("O"));
            w.WriteString("product", Application.productName);
            w.WriteString("version", Application.version);
            w.WriteString("platform", $"{TerraceManager.BuildPlatform} ({RuntimeInformation.OSDescription}, {RuntimeInformation.ProcessArchitecture})");
            w.WriteString("kind", kind);
            w.WriteStartObject("failure");
            w.WriteString("type", failure.GetType().FullName);
            w.WriteString("message", failure.Message);
            w.WriteString("stack", failure.ToString());
            w.WriteEndObject();
            string? lua = failure is LuaScriptException { LuaTraceback: { Length: > 0 } own } ? LuaTraceback(own) ?? own : s_lastLuaTraceback;
            w.WriteString("luaTraceback", lua ?? "");
            if (problem is not null) w.WriteString("reportProblem", "the full report could not be written: " + problem);
            if (complete)
            {
                var phone = JavaVm.Simulator;
                w.WriteStartObject("keys");
                if (phone is not null)
                {
                    foreach (var (key, value) in phone.CrashKeys.ToArray()) w.WriteString(key, value);
                }
                w.WriteEndObject();
                w.WriteStartArray("logs");
                if (phone is not null)
                {
                    foreach (var (level, text) in phone.CrashLogs.ToArray())
                    {
                        w.WriteStartObject();
                        w.WriteString("level", level);
                        w.WriteString("text", text);
                        w.WriteEndObject();
                    }
                }
                w.WriteEndArray();
                w.WriteStartArray("lastLines");
                string[] lines;
                lock (s_gate) lines = s_lines.ToArray();
                foreach (var line in lines) w.WriteStringValue(line);
                w.WriteEndArray();
            }
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static void WriteAtomically(string path, byte[] bytes, int failAfter)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temp = path + ".tmp";
        try
        {
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                if (failAfter >= 0 && failAfter < bytes.Length)
                {
                    file.Write(bytes, 0, failAfter);
                    throw new IOException($"the disk failed after {failAfter} bytes");
                }
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void Remember(string text, string trace, LogType type)
    {
        string line = type == LogType.Log ? text : $"[{type}] {text}";
        lock (s_gate)
        {
            if (s_lines.Count == LastLineCount) s_lines.Dequeue();
            s_lines.Enqueue(line.Length > 2000 ? line[..2000] + "..." : line);
            if ((LuaTraceback(text) ?? LuaTraceback(trace)) is { } lua) s_lastLuaTraceback = lua;
        }
    }

    /// <summary>The Lua traceback in a text: "stack traceback:" and its tab-indented lines, without the host frames after it.</summary>
    private static string? LuaTraceback(string text)
    {
        int at = text.IndexOf("stack traceback:", StringComparison.Ordinal);
        if (at < 0) return null;
        var lines = text[at..].Split('\n');
        int n = 1;
        while (n < lines.Length && lines[n].StartsWith('\t')) n++;
        return string.Join('\n', lines[..n]).TrimEnd('\r');
    }

    /// <summary>Reports left by earlier runs, oldest first.</summary>
    public static string[] PendingReports(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).ToArray() : [];

    /// <summary>
    /// Posts each pending report as JSON to <paramref name="url"/>; a report the receiver accepted
    /// (a 2xx answer) is deleted, the others stay for the next start. Returns how many were sent.
    /// </summary>
    internal static async Task<int> SendPendingAsync(string folder, Uri url)
    {
        int sent = 0;
        foreach (string file in PendingReports(folder))
        {
            try
            {
                using var content = new ByteArrayContent(await File.ReadAllBytesAsync(file));
                content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/json");
                using var answer = await s_http.PostAsync(url, content);
                if (!answer.IsSuccessStatusCode)
                {
                    EngineLog.LogWarning($"Crash reporter: {url} refused {Path.GetFileName(file)} ({(int)answer.StatusCode}); it is sent again on the next start");
                    break;
                }
                File.Delete(file);
                sent++;
            }
            catch (Exception e) when (e is HttpRequestException or IOException or TaskCanceledException or UnauthorizedAccessException)
            {
                EngineLog.LogWarning($"Crash reporter: {Path.GetFileName(file)} could not be sent to {url} ({e.Message}); it is sent again on the next start");
                break;
            }
        }
        if (sent > 0) EngineLog.Log($"Crash reporter: {sent} pending report{(sent == 1 ? "" : "s")} sent to {url}");
        return sent;
    }

    private static void DeleteStaleTemporaries(string folder)
    {
        if (!Directory.Exists(folder)) return;
        foreach (string temp in Directory.GetFiles(folder, "*.tmp")) TryDelete(temp);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
