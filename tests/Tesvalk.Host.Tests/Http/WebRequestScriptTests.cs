/*
 * Sends web requests and forms from Lua chunks and compares the text that a second chunk reads
 * from the finished request. Await joins the two steps through the global __req and polls isDone
 * in between. Bad calls are run directly and must raise an error that names the member.
 */
using Tesvalk.Host.Tests.Scripting;
using Tesvalk.Lua;

namespace Tesvalk.Host.Tests.Http;

/// <summary>The engine's web request and web form from scripts, against a server on this machine.</summary>
public sealed class WebRequestScriptTests(HostLua lua) : IClassFixture<HostLua>, IDisposable
{
    private readonly LocalHttpServer _server = new();

    public void Dispose()
    {
        _server.Dispose();
        lua.AfterTest();
    }

    private string Await(string chunk, string result)
    {
        // The chunk must declare a local r. Locals end with their chunk, so r is kept in the
        // global __req for the polling and for the result code.
        lua.Run("local W = CS.Tesvalk.Engine.WebRequest local server = '" + _server.Url + "' " + chunk + " __req = r r:SendWebRequest()");
        var until = DateTime.UtcNow.AddSeconds(20);
        while (DateTime.UtcNow < until && lua.Show("return __req.isDone") != "true") Thread.Sleep(10);
        // This is reached after 20 seconds too, so an unfinished request shows up as a wrong
        // result instead of an endless wait.
        return lua.Show("local r = __req " + result);
    }

    /// <summary>
    /// The body "hi" is two bytes, hence progress 1.0 and count 2. With a relative downloadPath the
    /// body goes to a file under persistentDataPath and r.bytes is nil.
    /// </summary>
    [Theory]
    [InlineData("local f = CS.Tesvalk.Engine.WebForm() f:AddField('level', 3) f:AddField('name', 'a b') local r = W.Post(server .. 'echo', f)",
        "return r.responseCode .. ' ' .. r.text", "200 POST application/x-www-form-urlencoded  level=3&name=a+b")]
    [InlineData("local r = W.PostBytes(server .. 'echo', 'abc', 'text/plain') r:SetRequestHeader('X-Token', 't1')",
        "return r.text", "POST text/plain t1 abc")]
    [InlineData("local r = W.Get(server .. 'hello')",
        "return r:GetResponseHeader('X-Test') .. ' ' .. r.downloadProgress .. ' ' .. r.downloadedBytes", "one 1.0 2")]
    [InlineData("local r = W.Get(server .. 'hello') r.downloadPath = 'downloads/hello.txt'",
        "local f = io.open(CS.Tesvalk.Engine.Application.persistentDataPath .. '/downloads/hello.txt') local s = f:read('a') f:close() return s .. ' ' .. tostring(r.bytes) .. ' ' .. tostring(r.error)", "hi nil nil")]
    public void Requests_post_forms_and_bytes_send_headers_and_download_to_files(string chunk, string result, string expected)
    {
        Assert.Equal(expected, Await(chunk, result));
    }

    /// <summary>
    /// The size case is one byte over 64 x 1024 x 1024 = 67108864. These calls fail while the
    /// request or form is being built, so nothing is sent.
    /// </summary>
    [Theory]
    [InlineData("CS.Tesvalk.Engine.WebRequest.Get('http://x/').downloadPath = '/tmp/elsewhere'", "WebRequest.downloadPath: '/tmp/elsewhere' is outside the data folder")]
    [InlineData("CS.Tesvalk.Engine.WebRequest.Get('http://x/'):SetRequestHeader('X-A', 'v\\r\\nInjected: 1')", "WebRequest.SetRequestHeader: 'X-A' is not a header name, or its value has a line break")]
    [InlineData("CS.Tesvalk.Engine.WebRequest.PostBytes('http://x/', string.rep('a', 64 * 1024 * 1024 + 1))", "WebRequest.PostBytes: the data is 67108865 bytes, more than 67108864")]
    [InlineData("CS.Tesvalk.Engine.WebForm():AddField(nil, 'x')", "WebForm.AddField: the field name is nil or empty")]
    public void Bad_web_requests_are_refused_naming_the_member(string chunk, string expected)
    {
        var e = Assert.Throws<LuaScriptException>(() => lua.Run(chunk));
        Assert.Contains(expected, e.LuaMessage);
    }
}
