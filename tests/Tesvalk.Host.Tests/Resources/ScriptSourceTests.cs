/*
 * Covers how ResManager finds script, text and byte resources: from a remote script server when
 * RemotLuaUrl is set, otherwise from the update folder and then the built-in store. A ScriptHost
 * supplies the engine, the scene root and both local sources, and the tests compare what LoadLua,
 * LoadText and LoadBytes return. The remote tests run a small HTTP server inside the process and
 * set the static limits of LoadLuaByWWW before loading. They check the returned bytes or the error
 * text, and in most cases also the requests the server recorded.
 */
using System.Net;
using System.Text;
using Tesvalk.Engine;

namespace Tesvalk.Host.Tests;

public sealed class ScriptSourceTests : IDisposable
{
    private static readonly byte[] Bom = [0xEF, 0xBB, 0xBF];
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with its
    /// own host and Dispose ends it.
    /// </summary>
    private readonly ScriptHost _host = new(withBootstrap: false);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Null becomes "(null)" so that a missing resource can be told from an empty one, which gives
    /// "".
    /// </summary>
    private static string Text(byte[]? bytes) => bytes is null ? "(null)" : Encoding.UTF8.GetString(bytes);

    private static byte[] Scrambled(string plain, byte seed) => new ScrambleTool(EDTCommon.KEY).Scramble(Encoding.UTF8.GetBytes(plain), seed);

    [Theory]
    [InlineData("main", "LuaScripts/main.lua")]
    [InlineData("a.b.c", "LuaScripts/a/b/c.lua")]
    [InlineData("ui/panel", "LuaScripts/ui/panel.lua")]
    [InlineData("UI.MainPanel", "LuaScripts/UI/MainPanel.lua")]
    public void LoadLua_MapsTheModuleNameToItsPath(string module, string path)
    {
        _host.Builtin.Add(path, "return 1");
        Assert.Equal("return 1", Text(ResManager.GetInstance().LoadLua(module)));
        Assert.Contains("Log: Try to load Lua: " + module, _host.Lines);
        // A name that maps to no stored path must give null. UI.MainPanel is asked for again as
        // ui.mainpanel, which shows that case matters; names already in lower case, such as main,
        // get an "x" appended instead.
        Assert.Null(ResManager.GetInstance().LoadLua(module.ToLowerInvariant() == module ? module + "x" : module.ToLowerInvariant()));
    }

    /// <summary>
    /// The update file wins by existing, not by having content: an empty one gives "" and not the
    /// built-in text. The built-in source is used only when there is no update file, and null comes
    /// back when both are absent.
    /// </summary>
    [Theory]
    [InlineData("built-in", "return 'update'", "return 'update'")]
    [InlineData("built-in", "", "")]
    [InlineData(null, "return 'update'", "return 'update'")]
    [InlineData("built-in", null, "built-in")]
    [InlineData(null, null, "(null)")]
    public void UpdateFolderFile_ShadowsTheBuiltInSource_EvenWhenEmpty(string? builtin, string? update, string expected)
    {
        if (builtin is not null) _host.Builtin.Add("LuaScripts/cfg/m.lua", builtin);
        if (update is not null) _host.WriteUpdate("LuaScripts/cfg/m.lua", update);
        Assert.Equal(expected, Text(ResManager.GetInstance().LoadLua("cfg.m")));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 250)]
    [InlineData(false, 0)]
    [InlineData(false, 250)]
    public void ScrambledSources_AreDescrambledAndLoseTheirMark(bool inUpdateFolder, byte seed)
    {
        // 8 + 300 + 1 = 309 characters, or 312 bytes with the mark, so the data is longer than the
        // 256 bytes of a key.
        string plain = "return '" + new string('x', 300) + "'";
        // The mark is scrambled together with the text, so it can be found and removed only after
        // descrambling.
        byte[] marked = [.. Bom, .. Encoding.UTF8.GetBytes(plain)];
        byte[] stored = new ScrambleTool(EDTCommon.KEY).Scramble(marked, seed);
        if (inUpdateFolder) _host.WriteUpdate("LuaScripts/s.lua", stored);
        else _host.Builtin.Add("LuaScripts/s.lua", stored);

        Assert.Equal(plain, Text(ResManager.GetInstance().LoadLua("s")));
    }

    /// <summary>
    /// The mark is removed only when something follows it, so a buffer of exactly those three bytes
    /// is kept. Only one leading mark goes: of two in a row the second stays. A partial mark, a
    /// mark further in and a UTF-16 mark are left alone.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData(new byte[0], new byte[0])]
    [InlineData(new byte[] { 0xEF, 0xBB }, new byte[] { 0xEF, 0xBB })]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF }, new byte[] { 0xEF, 0xBB, 0xBF })]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0x41 }, new byte[] { 0x41 })]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0xEF, 0xBB, 0xBF }, new byte[] { 0xEF, 0xBB, 0xBF })]
    [InlineData(new byte[] { 0x41, 0xEF, 0xBB, 0xBF }, new byte[] { 0x41, 0xEF, 0xBB, 0xBF })]
    [InlineData(new byte[] { 0xFE, 0xFF, 0x00, 0x41 }, new byte[] { 0xFE, 0xFF, 0x00, 0x41 })]
    public void RemoveBOMRetByte_RemovesOneUtf8MarkFromBuffersLongerThanIt(byte[]? input, byte[]? expected)
    {
        byte[]? result = Common.RemoveBOMRetByte(input);
        Assert.Equal(expected, result);
        // When there is nothing to remove, the input array itself is returned and not a copy, so
        // caller and result then share one buffer.
        if (input is not null && input.SequenceEqual(expected!)) Assert.Same(input, result);
    }

    [Fact]
    public void LoadTextAndLoadBytes_UseTheNameAsItIs_WithoutDescrambling()
    {
        // LoadBytes must return these bytes still scrambled, unlike LoadLua, which descrambles
        // local sources.
        byte[] scrambled = Scrambled("plain", 3);
        _host.WriteUpdate("cfg.items.txt", "\uFEFFfrom update");
        _host.WriteUpdate("cfg.items.bytes", scrambled);
        _host.Builtin.Add("cfg/other.txt", "built-in text");
        var rm = ResManager.GetInstance();

        // Dots stay in the name here: cfg.items leads to cfg.items.txt and not to cfg/items.txt.
        // The leading mark is dropped from the text.
        Assert.Equal("from update", rm.LoadText("cfg.items"));
        // Both cfg.items.txt and cfg.items.bytes exist, and LoadBytes prefers the .bytes file.
        Assert.Equal(scrambled, rm.LoadBytes("cfg.items"));
        Assert.Equal("built-in text", rm.LoadText("cfg/other"));
        // With no .bytes resource of that name, LoadBytes falls back to the .txt one.
        Assert.Equal("built-in text", Text(rm.LoadBytes("cfg/other")));
        Assert.Null(rm.LoadText("cfg/items"));
        Assert.Null(rm.LoadBytes("cfg/none"));
    }

    [Theory]
    [InlineData("lua", "LuaScripts/cfg/m.lua")]
    [InlineData("bytes", "cfg/m.txt")]
    public void WritingIntoALoadedBuiltInResource_LeavesTheStoredOneAlone(string loader, string path)
    {
        _host.Builtin.Add(path, "return 1");
        var rm = ResManager.GetInstance();
        Func<byte[]?> load = loader == "lua" ? () => rm.LoadLua("cfg.m") : () => rm.LoadBytes("cfg/m");

        // Changes the first byte of the caller's array. If the loader handed out the stored array,
        // the second load would return "Xeturn 1".
        load()![0] = (byte)'X';

        Assert.Equal("return 1", Text(load()));
    }

    [Fact]
    public void SceneRootLookup_FindsOrCreatesOneChildAndComponent_AndGetInstanceReplacesADestroyedManager()
    {
        var first = Common.AddZEZGameObject("Pump", "main");
        // A second call with the same names finds the existing child and component, so the root
        // still has one child afterwards.
        Assert.Same(first, Common.AddZEZGameObject("Pump", "main"));
        Assert.Equal(1, _host.Root!.transform.childCount);
        Assert.Same(_host.Root.transform, first.transform.parent);

        var manager = ResManager.GetInstance();
        Assert.Same(manager, ResManager.GetInstance());
        // Destroying the scene object takes the manager with it, so GetInstance must notice that
        // the instance it knows is dead and make another.
        EngineObject.DestroyImmediate(manager.sceneObject);
        var next = ResManager.GetInstance();
        Assert.NotSame(manager, next);
        Assert.Equal("ResManager", next.sceneObject.name);
    }

    [Fact]
    public void SceneRootLookup_FailsWithoutTheRootOrForAnUnknownType()
    {
        // This has to run while the root still exists; once it is destroyed, the lookup fails with
        // InvalidOperationException as below.
        Assert.Throws<ArgumentException>(() => Common.AddZEZGameObject("X", "No.Such.Type"));
        EngineObject.DestroyImmediate(_host.Root);
        var ex = Assert.Throws<InvalidOperationException>(() => Common.AddZEZGameObject("ResManager", "ResManager"));
        Assert.Contains("\"ZEZ\"", ex.Message);
    }

    // ---- remote script server ------------------------------------------------------------------

    /// <summary>A local server whose answer to the n-th request (0-based) is chosen by the test.</summary>
    private sealed class TestServer : IDisposable
    {
        private readonly HttpListener _listener;
        private readonly Func<int, HttpListenerResponse, Task> _answer;
        private readonly CancellationTokenSource _stop = new();
        /// <summary>
        /// Filled by Loop on a pool thread. The list is its own lock, so take it when reading while
        /// requests may still arrive. A request is recorded before its answer starts, so a client
        /// that has received an answer is already listed.
        /// </summary>
        public readonly List<string> Requests = [];

        public TestServer(Func<int, HttpListenerResponse, Task> answer)
        {
            _answer = answer;
            // A listener that fails to start is disposed, so every attempt needs a new one; the port
            // comes from the OS and is only retried if another process takes it in between.
            for (int attempt = 0; ; attempt++)
            {
                Port = FreePort();
                var listener = new HttpListener();
                listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
                // Failures of attempts 0 to 19 are swallowed and another port is tried; the 21st
                // failure leaves the constructor.
                try
                {
                    listener.Start();
                    // Set only after a successful start, and before Loop, which reads it, is
                    // launched.
                    _listener = listener;
                    break;
                }
                catch (HttpListenerException) when (attempt < 20)
                {
                }
            }
            _ = Task.Run(Loop);
        }

        public int Port { get; }

        /// <summary>
        /// Binding to port 0 makes the OS choose a free port. The number has to be read between
        /// Start and Stop, while the socket is bound.
        /// </summary>
        private static int FreePort()
        {
            var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            return port;
        }

        /// <summary>
        /// Polls every 10 ms and returns quietly when the limit passes or the server is disposed,
        /// so callers that need the count must check it themselves.
        /// </summary>
        public async Task WaitForRequestCount(int count, TimeSpan limit)
        {
            var until = DateTime.UtcNow + limit;
            while (DateTime.UtcNow < until && !_stop.IsCancellationRequested)
            {
                lock (Requests) if (Requests.Count >= count) return;
                await Task.Delay(10);
            }
        }

        public string Url => $"http://127.0.0.1:{Port}/";

        private async Task Loop()
        {
            while (!_stop.IsCancellationRequested)
            {
                HttpListenerContext ctx;
                try
                {
                    // Aborting the listener in Dispose makes this pending call throw, which is how
                    // the loop ends.
                    ctx = await _listener.GetContextAsync();
                }
                catch (Exception)
                {
                    return;
                }
                int n;
                // Taking the index and adding the entry under one lock keeps n equal to the
                // position of the request in the list.
                lock (Requests)
                {
                    n = Requests.Count;
                    Requests.Add(ctx.Request.RawUrl!);
                }
                // Each answer runs in its own task; otherwise one that never finishes would stop
                // the loop from accepting the client's next attempt.
                _ = Task.Run(async () =>
                {
                    try
                    {
                        // Writing may throw once the client has given up and closed the
                        // connection. That is expected in the time-out tests, so the exception is
                        // dropped.
                        await _answer(n, ctx.Response);
                    }
                    catch (Exception)
                    {
                    }
                });
            }
        }

        public static async Task Body(HttpListenerResponse r, string text)
        {
            byte[] b = Encoding.UTF8.GetBytes(text);
            // The length is in encoded bytes, not characters, and has to be set before the first
            // write sends the headers.
            r.ContentLength64 = b.Length;
            await r.OutputStream.WriteAsync(b);
            r.Close();
        }

        public static Task Status(HttpListenerResponse r, int status)
        {
            r.StatusCode = status;
            r.Close();
            return Task.CompletedTask;
        }

        /// <summary>
        /// May run twice, since the "nobody listening" case disposes early and its using statement
        /// does so again. _stop is therefore cancelled but not disposed. Cancelling also ends any
        /// WaitForRequestCount still polling.
        /// </summary>
        public void Dispose()
        {
            _stop.Cancel();
            _listener.Abort();
        }
    }

    [Fact]
    public void Remote_AnswerFirstTime_IsAskedOnce_WithTheStampedAddress_AndWinsOverTheUpdateFolder()
    {
        using var server = new TestServer((_, r) => TestServer.Body(r, "\uFEFFreturn 'remote'"));
        // This file must not be used: the server's answer comes first.
        _host.WriteUpdate("LuaScripts/ui/Main.lua", "return 'update'");
        ResManager.RemotLuaUrl = server.Url;
        // Now is static and outlives the test, so the finally block puts the old clock back even
        // when the load throws.
        var saved = LoadLuaByWWW.Now;
        LoadLuaByWWW.Now = () => new DateTime(2024, 3, 7, 9, 5, 3);
        try
        {
            Assert.Equal("return 'remote'", Text(ResManager.GetInstance().LoadLua("ui.Main")));
        }
        finally
        {
            LoadLuaByWWW.Now = saved;
        }
        // The version stamp is year, month, day, hour, minute and second with leading zeros: 9, 5
        // and 3 become 090503. Comparing the whole list also proves that there was one request.
        Assert.Equal(["/LuaScripts/ui/Main.lua?v=20240307090503"], server.Requests);
    }

    /// <summary>
    /// Bytes from the server are returned still scrambled, whereas LoadLua descrambles what it
    /// reads from the update folder or the built-in store.
    /// </summary>
    [Fact]
    public void Remote_ScrambledSourceReachesLuaScrambled()
    {
        byte[] scrambled = Scrambled("return 1", 9);
        using var server = new TestServer(async (_, r) =>
        {
            r.ContentLength64 = scrambled.Length;
            await r.OutputStream.WriteAsync(scrambled);
            r.Close();
        });
        ResManager.RemotLuaUrl = server.Url;
        Assert.Equal(scrambled, ResManager.GetInstance().LoadLua("m"));
    }

    public static TheoryData<string, int, string> RemoteFailures => new()
    {
        // what the server does, requests made, result
        { "404 always", 6, "(null)" },
        { "never answers", 6, "cannot fetch LuaScripts/m.lua from the script server URL: time-out: no body within 15 s" },
        { "answers late twice, then at once", 3, "return 'late'" },
        { "404 five times, then a body", 6, "return 'sixth'" },
    };

    [Theory]
    [MemberData(nameof(RemoteFailures))]
    public async Task Remote_AttemptsWithoutABody_AreRetriedUpToSixTimes_ATimedOutAttemptCountingAsOne(string behaviour, int requests, string expected)
    {
        // Generous enough that a loaded machine still answers the prompt requests in time; the late
        // ones answer only once the client has given up and asked again, whatever the machine's speed.
        LoadLuaByWWW.attemptTimeout = 1f;
        // The answer callback needs the server, which is not yet assigned while its own
        // constructor call is being written. self is set before the URL is handed out, so it is
        // filled in when the first request arrives.
        TestServer? self = null;
        using var server = new TestServer(async (n, r) =>
        {
            switch (behaviour)
            {
                case "404 always":
                    await TestServer.Status(r, 404);
                    break;
                case "never answers":
                    await Task.Delay(Timeout.Infinite);
                    break;
                case "answers late twice, then at once":
                    // Request 0 waits until two requests are recorded and request 1 until three,
                    // so each is answered only after the client has moved on. Request 2 is
                    // answered at once, which makes three in all.
                    if (n < 2) await self!.WaitForRequestCount(n + 2, TimeSpan.FromSeconds(20));
                    await TestServer.Body(r, "return 'late'");
                    break;
                default:
                    // Requests 0 to 4 get 404 and request 5, the sixth and last attempt, gets the
                    // body.
                    if (n < 5) await TestServer.Status(r, 404);
                    else await TestServer.Body(r, "return 'sixth'");
                    break;
            }
        });
        self = server;
        ResManager.RemotLuaUrl = server.Url;

        string result;
        try
        {
            result = Text(ResManager.GetInstance().LoadLua("m"));
        }
        catch (IOException e)
        {
            // The port differs from run to run, so the address is replaced to let the message
            // match the fixed text in the table.
            result = e.Message.Replace(server.Url, "URL");
        }
        Assert.Equal(expected, result);
        // The server may record the last request after the client has given up on it; wait for the
        // expected count, then a moment longer so that an extra request would still show.
        await server.WaitForRequestCount(requests, TimeSpan.FromSeconds(10));
        await Task.Delay(50);
        lock (server.Requests) Assert.Equal(requests, server.Requests.Count);
        // All attempts for one module use the same address, version stamp included.
        Assert.Single(server.Requests.Distinct());
    }
    [Theory]
    [InlineData("redirect to ftp", "Redirect to another scheme refused: ftp://127.0.0.1/m.lua")]
    [InlineData("redirect to https", "Redirect to another scheme refused: https://127.0.0.1/m.lua")]
    [InlineData("too large", "Body too large: 100 bytes, more than the 10 accepted")]
    [InlineData("too large without a length", "Body too large: more than the 10 bytes accepted")]
    [InlineData("cut short", "ended prematurely")]
    [InlineData("nobody listening", "the connection failed: Connection refused")]
    public void Remote_failures_keep_their_reason_in_the_error_and_the_server_is_not_asked_again(string behaviour, string reason)
    {
        // With a limit of 10, both oversized bodies go over: 100 bytes announced up front, or ten
        // chunks of 5 bytes, which pass the limit at the third chunk (15).
        LoadLuaByWWW.maxBytes = behaviour.StartsWith("too large", StringComparison.Ordinal) ? 10 : 1000;
        LoadLuaByWWW.attemptTimeout = 5f;
        using var server = new TestServer(async (_, r) =>
        {
            switch (behaviour)
            {
                case "redirect to ftp" or "redirect to https":
                    r.StatusCode = 302;
                    r.RedirectLocation = (behaviour == "redirect to ftp" ? "ftp" : "https") + "://127.0.0.1/m.lua";
                    r.Close();
                    break;
                case "too large":
                    await TestServer.Body(r, new string('x', 100));
                    break;
                case "too large without a length":
                    // Chunked sending carries no Content-Length, so the client can notice the
                    // excess only by counting while it reads.
                    r.SendChunked = true;
                    for (int i = 0; i < 10; i++) await r.OutputStream.WriteAsync(new byte[5]);
                    r.Close();
                    break;
                case "cut short":
                    // Announces 100 bytes, sends 10 and drops the connection. The flush pushes the
                    // headers and those bytes out first, so the client sees a body that breaks off
                    // and not a missing answer.
                    r.ContentLength64 = 100;
                    await r.OutputStream.WriteAsync(new byte[10]);
                    await r.OutputStream.FlushAsync();
                    r.Abort();
                    break;
            }
        });
        string url = server.Url;
        if (behaviour == "nobody listening")
        {
            // Closes the port again, so that connecting to it is refused.
            server.Dispose();
            url = $"http://127.0.0.1:{server.Port}/";
        }
        ResManager.RemotLuaUrl = url;

        var first = Assert.Throws<IOException>(() => ResManager.GetInstance().LoadLua("m"));
        Assert.StartsWith($"cannot fetch LuaScripts/m.lua from the script server {url}: ", first.Message);
        Assert.True(first.Message.Contains(reason, StringComparison.Ordinal), first.Message);
        int asked;
        // Remembered instead of a fixed number because it depends on the case: with nobody
        // listening it is 0.
        lock (server.Requests) asked = server.Requests.Count;

        // A different module is requested to show that the failure is remembered for the server
        // and not for the one script. The load fails at once with the earlier reason in brackets,
        // and the request count stays the same.
        var next = Assert.Throws<IOException>(() => ResManager.GetInstance().LoadLua("other"));
        Assert.StartsWith($"cannot fetch LuaScripts/other.lua: the script server {url} failed earlier in this start (", next.Message);
        lock (server.Requests) Assert.Equal(asked, server.Requests.Count);
    }

    [Fact]
    public void Remote_fetch_of_one_module_is_bounded_as_a_whole_not_per_attempt()
    {
        LoadLuaByWWW.attemptTimeout = 1f;
        // The first attempt uses 1 s and leaves 0.5 s for a second, so at most two requests go
        // out, where six full attempts would take 6 s.
        LoadLuaByWWW.fetchTimeout = 1.5f;
        using var server = new TestServer((_, _) => Task.Delay(Timeout.Infinite));
        ResManager.RemotLuaUrl = server.Url;

        var e = Assert.Throws<IOException>(() => ResManager.GetInstance().LoadLua("m"));
        Assert.Equal($"cannot fetch LuaScripts/m.lua from the script server {server.Url}: time-out: no body within 1.5 s", e.Message);
        // One is accepted as well, because the server may not yet have recorded the second request
        // when the client gives up.
        lock (server.Requests) Assert.InRange(server.Requests.Count, 1, 2);
    }
}
