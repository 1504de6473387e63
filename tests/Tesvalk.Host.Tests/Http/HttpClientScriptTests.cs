/*
 * Runs Lua chunks that build HTTP requests and checks what their finished callbacks receive, or
 * what message a bad request raises. Await hands a chunk to the Lua host, then pumps
 * HttpManager.DeliverEnded until a callback has set the global answer, which the test compares as
 * text. The server belongs to one test case, while xUnit shares the host between the tests of the
 * class, so Dispose stops the server and then calls AfterTest on the host.
 */
using Tesvalk.Host.Tests.Scripting;
using Tesvalk.Lua;

namespace Tesvalk.Host.Tests.Http;

/// <summary>The HTTP client from scripts, against a server on this machine.</summary>
public sealed class HttpClientScriptTests(HostLua lua) : IClassFixture<HostLua>, IDisposable
{
    private readonly LocalHttpServer _server = new();

    public void Dispose()
    {
        _server.Dispose();
        lua.AfterTest();
    }

    /// <summary>Runs the chunk (which sets the global "answer" in a finished callback) and delivers callbacks until it is set.</summary>
    private string Await(string chunk)
    {
        // The global is cleared first because the host outlives a test, and an old value would end
        // the wait at once. The server address is a local in front of the chunk, so the chunk can
        // use it.
        lua.Run("answer = nil local server = '" + _server.Url + "' " + chunk);
        var until = DateTime.UtcNow.AddSeconds(20);
        while (DateTime.UtcNow < until)
        {
            // Ended requests get their callbacks run by this call, so it is repeated until the
            // awaited one has set answer.
            global::Http.HttpManager.DeliverEnded();
            if (lua.Show("return answer") is var shown && shown != "nil") return shown;
            Thread.Sleep(10);
        }
        // This text matches no expected value, so a lost callback fails as a readable comparison
        // after 20 seconds.
        return "no callback";
    }

    /// <summary>
    /// The echo route answers with method, content type, X-Token and body; the PUT case sends no
    /// token, hence two spaces in a row. Index 1 gives the header's first value, counted as in Lua.
    /// The 0.2 s timeout is well under the two seconds of the slow route, and its callback gets nil
    /// as the response.
    /// </summary>
    [Theory]
    [InlineData("""
        CS.Http.HttpRequest(server .. 'hello', function(req, res)
          answer = tostring(req.State) .. ' ' .. res.StatusCode .. ' ' .. res.DataAsText .. ' ' .. res.Headers['x-test'][1] .. ' ' .. res:GetFirstHeaderValue('X-Test')
        end):Send()
        """, "Finished 200 hi one one")]
    [InlineData("""
        local r = CS.Http.HttpRequest(server .. 'echo', CS.Http.HttpMethods.Post, function(req, res) answer = res.DataAsText end)
        r:AddField('level', '3') r:AddField('name', 'a b') r:AddHeader('X-Token', 't1') r:Send()
        """, "POST application/x-www-form-urlencoded t1 level=3&name=a+b")]
    [InlineData("""
        local r = CS.Http.HttpRequest(CS.System.Uri(server .. 'echo'), CS.Http.HttpMethods.Put, function(req, res) answer = res.DataAsText end)
        r.RawData = 'raw\0bytes' r:SetHeader('Content-Type', 'application/octet-stream') r:Send()
        """, "PUT application/octet-stream  raw\0bytes")]
    [InlineData("""
        CS.Http.HttpRequest(server .. 'missing', function(req, res) answer = tostring(req.State) .. ' ' .. res.StatusCode .. ' ' .. tostring(res.IsSuccess) end):Send()
        """, "Finished 404 false")]
    [InlineData("""
        local r = CS.Http.HttpRequest(server .. 'slow', function(req, res) answer = tostring(req.State) .. ' ' .. tostring(res) .. ' ' .. req.Error end)
        r.Timeout = CS.System.TimeSpan.FromSeconds(0.2) r:Send()
        """, "TimedOut nil no answer within 0.2 s")]
    [InlineData("""
        local r = CS.Http.HttpRequest(server .. 'slow', function(req, res) answer = tostring(req.State) end) r:Send() r:Abort()
        """, "Aborted")]
    public void Requests_end_in_the_finished_callback_with_their_state_and_response(string chunk, string expected)
    {
        Assert.Equal(expected, Await(chunk));
    }

    [Fact]
    public void A_refused_connection_ends_in_the_error_state()
    {
        // Port 0 lets the system pick a free port; after Stop this listener no longer holds it, so
        // the connection is refused.
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        int port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Assert.Equal("Error", Await($"CS.Http.HttpRequest('http://127.0.0.1:{port}/', function(req, res) answer = tostring(req.State) end):Send()"));
    }

    /// <summary>
    /// The doubled backslashes reach Lua as escapes, so the header value holds a real line break.
    /// The body limit is 64 x 1024 x 1024 = 67108864 bytes, and the size case goes one byte over.
    /// </summary>
    [Theory]
    [InlineData("CS.Http.HttpRequest('file:///etc/passwd')", "Http.HttpRequest.new: 'file:///etc/passwd' is not an http or https address")]
    [InlineData("CS.Http.HttpRequest(nil)", "Http.HttpRequest.new: the address is nil")]
    [InlineData("CS.Http.HttpRequest('not a url')", "Http.HttpRequest.new: 'not a url' is not an absolute address")]
    [InlineData("CS.Http.HttpRequest('http://x/'):AddHeader('X-A', 'v\\r\\nInjected: 1')", "Http.HttpRequest.AddHeader: the header 'X-A' has a line break or a character a header name cannot have")]
    [InlineData("local r = CS.Http.HttpRequest('http://x/') r.RawData = string.rep('a', 64 * 1024 * 1024 + 1) r:Send()", "Http.HttpRequest.Send: the body is 67108865 bytes, more than 67108864")]
    [InlineData("CS.Http.HttpProxy(CS.System.Uri('file:///tmp'))", "Http.HttpProxy.new: 'file:///tmp' is not an http proxy address")]
    public void Bad_requests_from_scripts_are_refused_naming_the_member(string chunk, string expected)
    {
        var e = Assert.Throws<LuaScriptException>(() => lua.Run(chunk));
        Assert.Equal("test:1: " + expected, e.LuaMessage);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_host_goes_on()
    {
        Assert.Equal("after", Await($"""
            CS.Http.HttpRequest(server .. 'hello', function() error('boom') end):Send()
            CS.Http.HttpRequest(server .. 'hello', function() answer = 'after' end):Send()
            """));
        // The Lua error text follows a fixed start with the method and address, so the two parts
        // are checked separately.
        Assert.Contains(lua.Lines, l => l.StartsWith("Error: HttpRequest GET " + _server.Url + "hello: the finished callback failed: ") && l.Contains("boom"));
    }
}
