/*
 * Follows a crash report from the dying process to the receiver, and checks the settings that
 * steer it. Init on BlogManager loads game.json, picks the app identifier and starts sending
 * reports left in the crash folder; Report writes a new one. Paths, log subscription and reporter
 * state are static, so the constructor redirects them to a temporary folder and Dispose puts them
 * back. The end-to-end test needs a child process, because an unhandled exception ends the process
 * it happens in.
 */
using System.Diagnostics;
using System.Net;
using System.Text.Json;
using Tesvalk.Engine;

namespace Tesvalk.Host.Tests.Platform;

public sealed class CrashReporterTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly string _savedGame = Application.dataPath;
    private readonly string _savedData = Application.persistentDataPath;
    /// <summary>
    /// Log lines as "Type: text", so an assertion checks severity and wording together.
    /// </summary>
    private readonly List<string> _lines = [];
    private readonly LogCallback _capture;

    public CrashReporterTests()
    {
        _capture = (text, _, type) => _lines.Add($"{type}: {text}");
        EngineLog.LogMessageReceived += _capture;
        Application.dataPath = Game;
        Application.persistentDataPath = Data;
    }

    private string Game => _temp["game"];

    private string Data => _temp["data"];

    private string Crash => Path.Combine(Data, CrashReporter.FolderName);

    /// <summary>
    /// The argument is inserted as raw JSON, not as a string, which lets a test pass a value of the
    /// wrong kind, such as an array.
    /// </summary>
    private void GameJson(string crashReports) =>
        _temp.Write("game/game.json", $$"""{ "name": "Probe", "scenes": ["Scenes/Main"], "crashReports": {{crashReports}} }""");

    [Fact]
    public async Task AProcessDyingFromAnUnhandledFailure_LeavesAWholeReport_SentToTheReceiverOnTheNextStart()
    {
        GameJson("""{ "debugAppId": "0123456789", "releaseAppId": "abcdefabcd" }""");
        string probe = Path.Combine(AppContext.BaseDirectory, "Tesvalk.CrashProbe.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, ArgumentList = { probe, Game, Data } };
        using (var child = Process.Start(start)!)
        {
            // Both redirected streams are read while the child runs. If one were left unread, a
            // full pipe could block the child and the wait below would time out.
            var stderr = child.StandardError.ReadToEndAsync();
            _ = child.StandardOutput.ReadToEndAsync();
            Assert.True(child.WaitForExit(TimeSpan.FromSeconds(60)), "the probe did not end");
            Assert.NotEqual(0, child.ExitCode);
            Assert.Contains("the frame loop broke", await stderr);
        }

        // One file and no more: the temporary file used while writing must be gone as well.
        string file = Assert.Single(Directory.GetFiles(Crash));
        Assert.EndsWith(".json", file);
        byte[] written = File.ReadAllBytes(file);
        using (var report = JsonDocument.Parse(written))
        {
            var r = report.RootElement;
            Assert.Equal("0123456789", r.GetProperty("appId").GetString());
            Assert.Equal("unhandled host failure", r.GetProperty("kind").GetString());
            Assert.StartsWith("android (", r.GetProperty("platform").GetString());
            Assert.True(DateTime.UtcNow - r.GetProperty("time").GetDateTime().ToUniversalTime() < TimeSpan.FromMinutes(5));
            Assert.Equal("System.InvalidOperationException", r.GetProperty("failure").GetProperty("type").GetString());
            Assert.Equal("the frame loop broke", r.GetProperty("failure").GetProperty("message").GetString());
            // A .NET stack names source files only when debug symbols are available, so the probe
            // has to be built with them.
            Assert.Contains("Program.cs", r.GetProperty("failure").GetProperty("stack").GetString());
            Assert.Equal("stack traceback:\n\t[C]: in function 'error'\n\tui/Board.lua:1: in local 'deal'\n\tui/Board.lua:1: in main chunk",
                r.GetProperty("luaTraceback").GetString());
            Assert.Equal("7", r.GetProperty("keys").GetProperty("level").GetString());
            Assert.Equal("""[{"level":"error","text":"board stuck"}]""", JsonSerializer.Serialize(r.GetProperty("logs")));
            var last = r.GetProperty("lastLines").EnumerateArray().Select(l => l.GetString()!).ToArray();
            Assert.Contains(last, l => l.EndsWith("[Board]level 7 started"));
            // The Lua exception has to be the newest remembered line, after the ordinary line
            // about level 7.
            Assert.Equal("[Exception] LuaScriptException: ui/Board.lua:1: no tiles left", last[^1]);
        }

        // The next start: the pending report goes to the address of game.json and leaves the folder.
        using var receiver = new Receiver();
        // The first game.json had no uploadUrl, so the report could only wait on disk. Adding the
        // address now gives this Init somewhere to send it.
        GameJson($$"""{ "debugAppId": "0123456789", "releaseAppId": "abcdefabcd", "uploadUrl": "{{receiver.Url}}" }""");
        BlogManager.GetInstance().Init(false);
        // Sending yields the number of reports delivered. The time limit turns a stuck upload into
        // a failure instead of a hang.
        Assert.Equal(1, await CrashReporter.Sending!.WaitAsync(TimeSpan.FromSeconds(30)));

        Assert.Equal("abcdefabcd", CrashReporter.AppId);
        var (type, body) = Assert.Single(receiver.Received);
        Assert.Equal("application/json", type);
        // The file is sent byte for byte, so it keeps the debug identifier it was written with,
        // although this Init(false) selected the release one.
        Assert.Equal(written, body);
        Assert.Empty(Directory.GetFiles(Crash));
        Assert.Contains($"Log: Crash reporter: 1 pending report sent to {receiver.Url}", _lines);
    }

    [Fact]
    public async Task AReportTheReceiverRefuses_StaysForTheNextStart()
    {
        using var receiver = new Receiver(HttpStatusCode.ServiceUnavailable);
        GameJson($$"""{ "uploadUrl": "{{receiver.Url}}" }""");
        _temp.Write("data/crash/20260101-000000-000-1-1.json", "{}");

        BlogManager.GetInstance().Init(true);

        // A 503 answer counts as not delivered: the result is 0 and the file must remain for
        // another attempt.
        Assert.Equal(0, await CrashReporter.Sending!.WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.Single(Directory.GetFiles(Crash, "*.json"));
        Assert.Contains($"Warning: Crash reporter: {receiver.Url} refused 20260101-000000-000-1-1.json (503); it is sent again on the next start", _lines);
    }

    [Fact]
    public void AReportThatFailsHalfWay_LeavesNoTruncatedFile_AndAShortReportOfTheFailure()
    {
        GameJson("{}");
        BlogManager.GetInstance().Init(true);
        // Planted after Init because Init deletes temporary files; the Init at the end of the test
        // is the one that must remove it.
        _temp.Write("data/crash/left-over.json.tmp", "{ \"appId\": ");
        // Makes the full report fail partway, after 120 bytes, so that the fallback has to take
        // over.
        CrashReporter.FailFullReportAfterBytes = 120;
        try
        {
            string path = CrashReporter.Report(new InvalidOperationException("the board broke"), "unhandled host failure")!;

            // The returned path is the only file besides the planted one, so the broken full
            // report left neither a .json nor a .tmp behind.
            Assert.Equal([path], Directory.GetFiles(Crash).Where(f => !f.EndsWith("left-over.json.tmp")));
            using var report = JsonDocument.Parse(File.ReadAllBytes(path));
            Assert.Equal("the board broke", report.RootElement.GetProperty("failure").GetProperty("message").GetString());
            Assert.Equal(CrashSettings.DefaultDebugAppId, report.RootElement.GetProperty("appId").GetString());
            Assert.Equal("the full report could not be written: IOException: the disk failed after 120 bytes",
                report.RootElement.GetProperty("reportProblem").GetString());
            // The short report keeps the failure and the identifier but drops the remembered
            // lines, and says why in reportProblem.
            Assert.False(report.RootElement.TryGetProperty("lastLines", out _));
        }
        finally
        {
            // The setting is static; leaving 120 in place would make full reports fail in later
            // tests too.
            CrashReporter.FailFullReportAfterBytes = -1;
        }

        // A new start clears the temporary files a dying write left.
        BlogManager.GetInstance().Init(true);
        Assert.Empty(Directory.GetFiles(Crash, "*.tmp"));
    }

    [Fact]
    public void InitChoosesTheIdentifierOfTheBuildKind_AndInitialisesEveryTime()
    {
        GameJson("""{ "debugAppId": "0123456789", "releaseAppId": "abcdefabcd" }""");
        // InitCount is static and includes the calls of earlier tests, so only the difference of 2
        // is checked.
        int before = CrashReporter.InitCount;

        BlogManager.GetInstance().Init(true);
        Assert.Equal("0123456789", CrashReporter.AppId);
        BlogManager.GetInstance().Init(false);
        Assert.Equal("abcdefabcd", CrashReporter.AppId);
        Assert.Equal(before + 2, CrashReporter.InitCount);
    }

    [Fact]
    public void WithoutInitNothingIsReported() => Assert.Null(CrashReporter.Report(new Exception("x"), "unhandled host failure"));

    /// <summary>
    /// The first value has ten hexadecimal digits and fails for its capitals alone. The messages
    /// quote the offending JSON as written, so 12 and [] appear without quotation marks.
    /// </summary>
    [Theory]
    [InlineData("""{ "debugAppId": "0123ABCDEF" }""", "$.crashReports.debugAppId must be ten lowercase hexadecimal characters, not \"0123ABCDEF\"; the default is used")]
    [InlineData("""{ "releaseAppId": 12 }""", "$.crashReports.releaseAppId must be ten lowercase hexadecimal characters, not 12; the default is used")]
    [InlineData("""{ "uploadUrl": "file:///etc/passwd" }""", "$.crashReports.uploadUrl must be an http:// or https:// address, not \"file:///etc/passwd\"; the default is used")]
    [InlineData("[]", "$.crashReports must be an object (debugAppId, releaseAppId, uploadUrl), not []; the default is used")]
    public void BadSettingsAreErrorLines_AndKeepTheirDefaults(string crashReports, string problem)
    {
        GameJson(crashReports);

        var settings = CrashSettings.Load(Game);

        // Comparing the whole list also proves that one bad value gives one line and no follow-up
        // errors.
        Assert.Equal([$"Error: {Path.Combine(Game, "game.json")}: {problem}"], _lines);
        Assert.Null(settings.UploadUrl);
        Assert.Equal(CrashSettings.DefaultReleaseAppId, settings.ReleaseAppId);
    }

    /// <summary>
    /// Only plain http to another host is warned about. Https is encrypted, and loopback traffic,
    /// the kind Receiver uses, stays on the machine.
    /// </summary>
    [Theory]
    [InlineData("http://crash.example.com/r", true)]
    [InlineData("https://crash.example.com/r", false)]
    [InlineData("http://127.0.0.1:9000/r", false)]
    public void AnUploadAddressInTheClearToAnotherMachine_IsWarnedAbout(string url, bool warned)
    {
        GameJson($$"""{ "uploadUrl": "{{url}}" }""");

        // A warning does not reject the address; it is kept in all three rows.
        Assert.Equal(url, CrashSettings.Load(Game).UploadUrl!.ToString());

        string[] expected = warned ? [$"Warning: {Path.Combine(Game, "game.json")}: $.crashReports.uploadUrl sends crash reports unencrypted to crash.example.com; an https:// address keeps their log lines private"] : [];
        Assert.Equal(expected, _lines);
    }

    public void Dispose()
    {
        // Shutdown comes first, while the paths still point into the temporary folder; the folder
        // itself is deleted last.
        CrashReporter.Shutdown();
        EngineLog.LogMessageReceived -= _capture;
        SingletonManager.DestroyAllSingleton();
        Application.dataPath = _savedGame;
        Application.persistentDataPath = _savedData;
        _temp.Dispose();
    }

    /// <summary>A local HTTP receiver of crash reports on a free loopback port.</summary>
    private sealed class Receiver : IDisposable
    {
        private readonly HttpListener _listener = new();
        private readonly HttpStatusCode _answer;

        public Receiver(HttpStatusCode answer = HttpStatusCode.OK)
        {
            _answer = answer;
            int port = FreePort();
            Url = $"http://127.0.0.1:{port}/crash/";
            _listener.Prefixes.Add(Url);
            // The listener is started before the constructor returns, so Url can be used at once,
            // even if Serve has not begun its loop.
            _listener.Start();
            _ = Task.Run(Serve);
        }

        public string Url { get; }

        public List<(string? Type, byte[] Body)> Received { get; } = [];

        private async Task Serve()
        {
            while (_listener.IsListening)
            {
                HttpListenerContext context;
                try
                {
                    // Close makes this pending wait throw, and the exceptions caught below are how
                    // the loop ends.
                    context = await _listener.GetContextAsync();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                {
                    return;
                }
                using var body = new MemoryStream();
                await context.Request.InputStream.CopyToAsync(body);
                // Stored before the response is closed, so a sender that has its answer can count
                // on the entry being in the list. The lock guards the list against concurrent use.
                lock (Received) Received.Add((context.Request.ContentType, body.ToArray()));
                context.Response.StatusCode = (int)_answer;
                context.Response.Close();
            }
        }

        private static int FreePort()
        {
            // Port 0 lets the system pick a free port. The number is read while the probe listens,
            // and the probe is stopped so that HttpListener can bind it.
            var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            return port;
        }

        public void Dispose() => _listener.Close();
    }
}
