using System.Net.Http;

namespace Tesvalk.Engine;

/// <summary>
/// One HTTP GET, run in the background and polled from the main thread: <see cref="isDone"/> turns
/// true once the body arrived, the request failed or <see cref="timeout"/> seconds passed. Only a
/// success status yields <see cref="bytes"/>; everything else leaves it null and says why in
/// <see cref="error"/>. Needs no display; one shared client serves every request.
/// </summary>
public sealed class WebRequest : IDisposable
{
    // Redirects are followed here rather than by the handler, so that each hop can be checked.
    private static readonly HttpClient s_client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(2), AllowAutoRedirect = false })
    {
        // Each request keeps its own time-out below; the client's would cut them all at one length.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private readonly CancellationTokenSource _cancel = new();
    private Task? _task;
    private volatile bool _done;

    private WebRequest(string url) => this.url = url;

    /// <summary>A GET request for <paramref name="url"/>; nothing is sent before <see cref="SendWebRequest"/>.</summary>
    public static WebRequest Get(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        return new WebRequest(url);
    }

    public string url { get; }

    /// <summary>Seconds the whole request may take, body included; 0 or less waits without limit.</summary>
    public float timeout { get; set; }

    /// <summary>Largest body accepted unless a request says otherwise: the whole body is held in memory.</summary>
    public const long DefaultMaxBytes = 1L << 30;

    /// <summary>Largest body accepted, in bytes (<see cref="DefaultMaxBytes"/> by default); a longer one fails the request. 0 or less accepts any length.</summary>
    public long maxBytes { get; set; } = DefaultMaxBytes;

    /// <summary>Whether a redirect may change the scheme (http to https or back); when false such a redirect fails the request.</summary>
    public bool allowSchemeChange { get; set; } = true;

    /// <summary>Redirects followed before the request fails.</summary>
    public const int MaxRedirects = 10;

    public bool isDone => _done;

    /// <summary>The response body after a success status, else null.</summary>
    public byte[]? bytes { get; private set; }

    /// <summary>Why no body came: a status line, a connection failure, "Request timeout" or "Request aborted"; null on success.</summary>
    public string? error { get; private set; }

    /// <summary>The HTTP status, 0 when no response arrived.</summary>
    public long responseCode { get; private set; }

    /// <summary>Starts the request (once); a routine may yield the returned wait until the request is done.</summary>
    public CustomYieldInstruction SendWebRequest()
    {
        if (_task is not null) throw new InvalidOperationException("The request was already sent.");
        if (timeout > 0) _cancel.CancelAfter(TimeSpan.FromSeconds(timeout));
        _task = Task.Run(RunAsync);
        return new WaitUntil(() => _done);
    }

    private async Task RunAsync()
    {
        try
        {
            if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            {
                error = $"Malformed URL: {url}";
                return;
            }
            for (int hop = 0; ; hop++)
            {
                using var response = await s_client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, _cancel.Token).ConfigureAwait(false);
                responseCode = (long)response.StatusCode;
                if ((int)response.StatusCode is >= 300 and < 400 && response.Headers.Location is { } location)
                {
                    var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
                    if (hop >= MaxRedirects) { error = $"Too many redirects (more than {MaxRedirects})"; return; }
                    bool webScheme = next.Scheme == Uri.UriSchemeHttp || next.Scheme == Uri.UriSchemeHttps;
                    if (!webScheme || (!allowSchemeChange && next.Scheme != uri.Scheme))
                    {
                        error = $"Redirect to another scheme refused: {next}";
                        return;
                    }
                    uri = next;
                    continue;
                }
                if (maxBytes > 0 && response.Content.Headers.ContentLength > maxBytes)
                {
                    error = $"Body too large: {response.Content.Headers.ContentLength} bytes, more than the {maxBytes} accepted";
                    return;
                }
                byte[]? body = await ReadBodyAsync(response.Content).ConfigureAwait(false);
                if (body is null) return;
                if (response.IsSuccessStatusCode) bytes = body;
                else error = $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}";
                return;
            }
        }
        catch (OperationCanceledException)
        {
            error = _aborted ? "Request aborted" : "Request timeout";
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            error = e.Message;
        }
        finally
        {
            _done = true;
        }
    }

    /// <summary>The body, read in pieces so that one without a length cannot grow past <see cref="maxBytes"/>; null (with <see cref="error"/> set) when it does.</summary>
    private async Task<byte[]?> ReadBodyAsync(HttpContent content)
    {
        if (maxBytes <= 0) return await content.ReadAsByteArrayAsync(_cancel.Token).ConfigureAwait(false);
        await using var stream = await content.ReadAsStreamAsync(_cancel.Token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        byte[] piece = new byte[81920];
        int n;
        while ((n = await stream.ReadAsync(piece, _cancel.Token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + n > maxBytes)
            {
                error = $"Body too large: more than the {maxBytes} bytes accepted";
                return null;
            }
            buffer.Write(piece, 0, n);
        }
        return buffer.ToArray();
    }

    private volatile bool _aborted;

    /// <summary>Cancels a request in flight; it completes without a body.</summary>
    public void Abort()
    {
        _aborted = true;
        try
        {
            _cancel.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    /// <summary>Aborts the request if still running and frees it.</summary>
    public void Dispose()
    {
        if (!_done) Abort();
    }
}
