/*
 * Checks the commands that deal with Lua scripts: "run" with --eval or --remote-lua, "scramble",
 * and the server that hands out a game's resources. The tests start from a GameFolder and change
 * its files before running a command. Server tests start ScriptServer directly on the Resources
 * folder and speak to it over a raw socket through Send, then look at both the answer and the log
 * it wrote. One test joins both sides and lets a run fetch its modules from such a server.
 */
using System.Net.Sockets;
using System.Text;

namespace Tesvalk.Desktop.Tests;

public sealed class ScriptCommandsTests : IDisposable
{
    private readonly GameFolder _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void RunEval_RunsTheFileAfterTheFirstFrameAndPrintsToStandardOutput()
    {
        // LoadText is asked for a resource that doesn't exist and should give nil, not an error
        // that would end the chunk.
        string file = _game.Write("check.lua", "print('started', title_started, frames)\nprint(CS.ResManager.GetInstance():LoadText('nothing'))");

        var (code, output, error) = GameFolder.Tesvalk("run", "--game", _game.Root, "--data", _game.Data, "--frames", "0", "--eval", file);

        Assert.True(code == 0, error);
        // Although --frames is 0, one frame has run before the chunk: Start has set title_started
        // and Update has counted to 1. The summary on standard error says the same.
        Assert.Contains("started\ttrue\t1\n", output.Replace("\r\n", "\n"));
        Assert.Contains("nil\n", output.Replace("\r\n", "\n"));
        Assert.Contains("run: 1 frames", error);
    }

    [Fact]
    public void RunEval_FailingChunk_ExitsOneWithTheLuaMessageAndTraceback()
    {
        string file = _game.Write("bad.lua", "local x = 1\nerror('nope ' .. frames)");

        var (code, _, error) = GameFolder.Tesvalk("run", "--game", _game.Root, "--data", _game.Data, "--frames", "5", "--eval", file);

        Assert.Equal(1, code);
        // "nope 1" shows that the chunk ran after the first frame and not after the five that were
        // asked for.
        Assert.Contains($"run: {file}: bad.lua:2: nope 1", error);
        Assert.Contains("stack traceback:", error);
    }

    [Fact]
    public void Run_WithoutTheBootstrap_FailsToStartNamingIt()
    {
        // Needs a game of its own, as the shared one was built with the bootstrap.
        using var game = new GameFolder(withBootstrap: false);
        var (code, _, error) = GameFolder.Tesvalk("run", "--game", game.Root, "--data", game.Data, "--frames", "3");
        Assert.Equal(1, code);
        Assert.Contains("run: the game failed to start: The bootstrap module LuaEnv.CSCallLua", error);
    }

    [Fact]
    public void ScrambledSourcesInTheUpdateFolder_BootTheGame()
    {
        // Scripts in this folder below the data folder are looked up before the game's built-in
        // ones.
        string updateLua = Path.Combine(_game.Data, "MOX_UpdateDir", "LuaScripts");
        // If the loader fell back to the built-in module, it would raise this error and
        // title_started would stay unset.
        _game.Write("Resources/LuaScripts/ui/Title.lua", "return { Start = function() error('the built-in copy must be shadowed') end }");
        string sources = Path.Combine(_game.Root, "src");
        // The plain source lies outside Resources, so the game can reach it only through its
        // scrambled copy.
        _game.Write("src/ui/Title.lua", "return { Start = function(self) title_started = 'scrambled' end }");

        var scrambled = GameFolder.Tesvalk("scramble", "--in", sources, "--out", updateLua, "--seed", "250");
        string check = _game.Write("check.lua", "print(title_started)");
        var (code, output, error) = GameFolder.Tesvalk("run", "--game", _game.Root, "--data", _game.Data, "--frames", "0", "--eval", check);

        Assert.Equal(0, scrambled.Code);
        // The fixed seed makes the text exact. The module's path is relative to --in and written
        // with forward slashes.
        Assert.Equal("[1/1] ui/Title.lua (seed 250)\nscramble: 1 scrambled, written to " + updateLua + "\n", scrambled.Out.Replace("\r\n", "\n"));
        Assert.True(code == 0, error);
        Assert.Contains("scrambled\n", output.Replace("\r\n", "\n"));
    }

    [Fact]
    public void Serve_answers_a_FIFO_with_Forbidden_instead_of_waiting_for_a_writer()
    {
        string resources = Path.Combine(_game.Root, "Resources");
        string fifo = Path.Combine(resources, "LuaScripts", "pipe.lua");
        // .NET has no call for making a FIFO, so the system's mkfifo does it. Waiting for its exit
        // makes sure the pipe exists before the request. Opening a FIFO for reading normally
        // blocks until someone writes to it, and that would hang the server.
        using (var mk = System.Diagnostics.Process.Start("mkfifo", fifo)) mk.WaitForExit();
        var log = new StringWriter();
        // Port 0 lets the system choose a free port, which the test reads back from server.Port; a
        // fixed number could clash with another test.
        using var server = global::Tesvalk.Desktop.Commands.ScriptServer.Start(resources, 0, log);

        Assert.StartsWith("HTTP/1.1 403 Forbidden\r\n", Send(server.Port, "GET /LuaScripts/pipe.lua HTTP/1.1"));
        // Compared before the next request, whose own log line would break the equality.
        Assert.Equal("serve: GET /LuaScripts/pipe.lua 403 (cannot read it: a FIFO, not a regular file)", log.ToString().Trim());
        // A second, ordinary request shows that the server still answers after the refusal.
        Assert.StartsWith("HTTP/1.1 200 ", Send(server.Port, "GET /LuaScripts/ui/Title.lua HTTP/1.1"));
    }

    /// <summary>
    /// game.json lies directly above Resources and is the target of most of these attempts: plain
    /// dots, dots encoded as %2e, an absolute address and backslashes. They get 404, the same as a
    /// missing file. A query is ignored when the file is looked up, and a method other than GET
    /// gives 405.
    /// </summary>
    [Theory]
    [InlineData("GET /LuaScripts/ui/Title.lua HTTP/1.1", "HTTP/1.1 200 OK")]
    [InlineData("GET /LuaScripts/ui/Title.lua?v=20240307090503 HTTP/1.1", "HTTP/1.1 200 OK")]
    [InlineData("GET /../game.json HTTP/1.1", "HTTP/1.1 404 Not Found")]
    [InlineData("GET /LuaScripts/../../game.json HTTP/1.1", "HTTP/1.1 404 Not Found")]
    [InlineData("GET /LuaScripts/%2e%2e/%2E%2E/game.json HTTP/1.1", "HTTP/1.1 404 Not Found")]
    [InlineData("GET //etc/passwd HTTP/1.1", "HTTP/1.1 404 Not Found")]
    [InlineData("GET http://127.0.0.1/game.json HTTP/1.1", "HTTP/1.1 404 Not Found")]
    [InlineData("GET /LuaScripts\\..\\..\\game.json HTTP/1.1", "HTTP/1.1 404 Not Found")]
    [InlineData("POST /LuaScripts/ui/Title.lua HTTP/1.1", "HTTP/1.1 405 Method Not Allowed")]
    public void Serve_AnswersGetInsideTheResourcesOnly(string requestLine, string statusLine)
    {
        var log = new StringWriter();
        using var server = global::Tesvalk.Desktop.Commands.ScriptServer.Start(Path.Combine(_game.Root, "Resources"), 0, log);

        string answer = Send(server.Port, requestLine);

        Assert.StartsWith(statusLine + "\r\n", answer);
        // The body is checked for successful answers only. It has to end like the Title.lua that
        // GameFolder wrote, which shows the file arrived to its last character.
        if (statusLine.EndsWith("200 OK")) Assert.EndsWith("frames = (frames or 0) + 1 end,\n}", answer.Replace("\r\n", "\n"));
        // The log holds the method, the target just as it was sent and the status, for example
        // "serve: POST /LuaScripts/ui/Title.lua 405".
        Assert.Contains("serve: " + requestLine.Split(' ')[0] + " " + requestLine.Split(' ')[1] + " " + statusLine.Split(' ')[1], log.ToString());
    }

    [Fact]
    public void Serve_RefusesSymbolicLinksLeadingOutOfTheResources()
    {
        string resources = Path.Combine(_game.Root, "Resources");
        // Four links for four cases: a file link that leads out, a folder link that leads out, a
        // link to a file that stays inside, and one whose target looks inside but passes through
        // "up".
        File.CreateSymbolicLink(Path.Combine(resources, "LuaScripts", "out.lua"), Path.Combine(_game.Root, "game.json"));
        Directory.CreateSymbolicLink(Path.Combine(resources, "up"), _game.Root);
        File.CreateSymbolicLink(Path.Combine(resources, "LuaScripts", "in.lua"), Path.Combine(resources, "LuaScripts", "ui", "Title.lua"));
        // Spelled inside, but through the link "up" on the way.
        File.CreateSymbolicLink(Path.Combine(resources, "LuaScripts", "via.lua"), Path.Combine(resources, "up", "game.json"));
        using var server = global::Tesvalk.Desktop.Commands.ScriptServer.Start(resources, 0, new StringWriter());

        Assert.StartsWith("HTTP/1.1 404 ", Send(server.Port, "GET /LuaScripts/out.lua HTTP/1.1"));
        Assert.StartsWith("HTTP/1.1 404 ", Send(server.Port, "GET /up/game.json HTTP/1.1"));
        Assert.StartsWith("HTTP/1.1 404 ", Send(server.Port, "GET /LuaScripts/via.lua HTTP/1.1"));
        // Links as such aren't refused: what counts is where the final target lies.
        Assert.StartsWith("HTTP/1.1 200 ", Send(server.Port, "GET /LuaScripts/in.lua HTTP/1.1"));
    }

    [Fact]
    public void Serve_AnswersAFileItCannotRead_WithForbiddenAndALogLine()
    {
        // Opening a socket file fails even for root, unlike a file without read permission.
        string resources = Path.Combine(_game.Root, "Resources");
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        // Binding creates the socket file on disk. Its name ends in .lua, so it is asked for like
        // a script.
        socket.Bind(new UnixDomainSocketEndPoint(Path.Combine(resources, "LuaScripts", "held.lua")));
        var log = new StringWriter();
        using var server = global::Tesvalk.Desktop.Commands.ScriptServer.Start(resources, 0, log);

        string answer = Send(server.Port, "GET /LuaScripts/held.lua HTTP/1.1");

        Assert.StartsWith("HTTP/1.1 403 Forbidden\r\n", answer);
        // The rest of the line is the system's own error text, which differs between platforms, so
        // only the start is compared.
        Assert.StartsWith("serve: GET /LuaScripts/held.lua 403 (cannot read ", log.ToString());
        Assert.StartsWith("HTTP/1.1 200 ", Send(server.Port, "GET /LuaScripts/ui/Title.lua HTTP/1.1"));
    }

    /// <summary>
    /// Resolving a relative path against an address without the final slash drops its last segment:
    /// "v2" would vanish from the third address. An address that already has the slash mustn't get
    /// a second one.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:8765", "http://127.0.0.1:8765/")]
    [InlineData("http://127.0.0.1:8765/", "http://127.0.0.1:8765/")]
    [InlineData("https://cdn.example.com/game/v2", "https://cdn.example.com/game/v2/")]
    public void RemoteLua_AddressAlwaysEndsWithASlash(string given, string used)
    {
        var option = global::Tesvalk.Desktop.Commands.RemoteLuaOption.Create();
        // Goes through a real parse, because the slash is added while the option's value is read
        // and not by a method that could be called alone.
        var parsed = new System.CommandLine.RootCommand { option }.Parse(["--remote-lua", given]);

        Assert.Empty(parsed.Errors);
        Assert.Equal(used, parsed.GetValue(option));
    }

    [Fact]
    public void Run_WithARemoteLuaAddressWithoutTrailingSlash_LoadsTheModulesFromTheServer()
    {
        var log = new StringWriter();
        using var server = global::Tesvalk.Desktop.Commands.ScriptServer.Start(Path.Combine(_game.Root, "Resources"), 0, log);
        string check = _game.Write("check.lua", "print('started', title_started)");

        var (code, output, error) = GameFolder.Tesvalk("run", "--game", _game.Root, "--data", _game.Data, "--frames", "0",
            "--eval", check, "--remote-lua", $"http://127.0.0.1:{server.Port}");

        Assert.True(code == 0, error);
        Assert.Contains("started\ttrue\n", output.Replace("\r\n", "\n"));
        // The same module also lies in the game folder, so the printed line alone wouldn't prove
        // where it came from. The server's log does.
        Assert.Contains("serve: GET /LuaScripts/ui/Title.lua", log.ToString());
    }

    /// <summary>
    /// Sends the request line byte for byte over a plain socket, since an HTTP client would tidy up
    /// paths such as "/../game.json" before sending them. The blank line ends the headers.
    /// ReadToEnd returns only when the server closes the connection, so a server that kept it open
    /// would hang the test.
    /// </summary>
    private static string Send(int port, string requestLine)
    {
        using var client = new TcpClient("127.0.0.1", port);
        var stream = client.GetStream();
        stream.Write(Encoding.ASCII.GetBytes(requestLine + "\r\nHost: 127.0.0.1\r\n\r\n"));
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
