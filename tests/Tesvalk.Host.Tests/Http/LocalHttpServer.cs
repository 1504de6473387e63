/*
 * Serves fixed answers to the HTTP tests on a free local port. The constructor starts the listener
 * and a background loop, which hands requests to Answer in tasks of their own, so a slow one does
 * not hold up the next. Dispose stops the listener, which ends the loop.
 */
using System.Net;
using System.Net.Sockets;

namespace Tesvalk.Host.Tests.Http;

/// <summary>
/// A small HTTP server on 127.0.0.1 for the client's tests: "/hello" answers "hi" with a header,
/// "/echo" answers with the method, content type and body it got, "/slow" waits two seconds,
/// anything else is 404.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Task _loop;

    public LocalHttpServer()
    {
        // HttpListener needs a definite port in its prefix, so a short-lived socket on port 0
        // finds a free one first.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Url = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(Url);
        _listener.Start();
        // The loop starts after the listener, since it would end at once if IsListening were still
        // false.
        _loop = Task.Run(ServeAsync);
    }

    public string Url { get; }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Stopping the listener makes the pending wait fail with one of these, which is
                // the normal end of the loop.
                return;
            }
            _ = Task.Run(() => Answer(context));
        }
    }

    private static async Task Answer(HttpListenerContext context)
    {
        var request = context.Request;
        var response = context.Response;
        try
        {
            byte[] body;
            switch (request.Url!.AbsolutePath)
            {
                case "/hello":
                    response.AddHeader("X-Test", "one");
                    body = "hi"u8.ToArray();
                    break;
                case "/echo":
                    // A missing X-Token adds empty text, which leaves two spaces before the body.
                    using (var reader = new StreamReader(request.InputStream))
                        body = System.Text.Encoding.UTF8.GetBytes($"{request.HttpMethod} {request.ContentType} {request.Headers["X-Token"]} {await reader.ReadToEndAsync()}");
                    break;
                case "/slow":
                    await Task.Delay(2000);
                    body = "late"u8.ToArray();
                    break;
                default:
                    response.StatusCode = 404;
                    body = "none"u8.ToArray();
                    break;
            }
            // The length is set before the body because the headers go out with the first write.
            response.ContentLength64 = body.Length;
            await response.OutputStream.WriteAsync(body);
            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The client went away (an aborted or timed-out request).
        }
    }

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
        // The limit keeps a stuck loop from hanging the tests; answers still being written are not
        // waited for.
        _loop.Wait(TimeSpan.FromSeconds(5));
    }
}
