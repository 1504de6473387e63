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

    private WebRequest(string url, string method)
    {
        this.url = url;
        this.method = method;
    }

    /// <summary>Largest body a request may send: it is held in memory while it goes out.</summary>
    public const int MaxUploadBytes = 64 << 20;

    private Func<HttpContent>? _body;
    private readonly List<(string Name, string Value)> _requestHeaders = [];
    private Dictionary<string, string>? _responseHeaders;

    /// <summary>A GET request for <paramref name="url"/>; nothing is sent before <see cref="SendWebRequest"/>.</summary>
    public static WebRequest Get(string url) => new(Url(url, "Get"), "GET");

    /// <summary>A POST of the form's fields (url-encoded, or multipart when it holds binary data).</summary>
    public static WebRequest Post(string url, WebForm form)
    {
        var r = new WebRequest(Url(url, "Post"), "POST");
        if (form is null) throw new ArgumentException("WebRequest.Post: the form is nil");
        if (form.Size > MaxUploadBytes) throw new ArgumentException($"WebRequest.Post: the form is {form.Size} bytes, more than {MaxUploadBytes}");
        r._body = form.ToContent;
        return r;
    }

    /// <summary>A POST of text already in form encoding ("a=1&amp;b=2").</summary>
    public static WebRequest Post(string url, string postData)
    {
        var r = new WebRequest(Url(url, "Post"), "POST");
        string data = postData ?? "";
        if (data.Length > MaxUploadBytes) throw new ArgumentException($"WebRequest.Post: the data is {data.Length} characters, more than {MaxUploadBytes}");
        r._body = () => new StringContent(data, System.Text.Encoding.UTF8, "application/x-www-form-urlencoded");
        return r;
    }

    /// <summary>A POST of raw bytes with their content type.</summary>
    public static WebRequest PostBytes(string url, byte[] data, string contentType = "application/octet-stream") =>
        WithBytes(new WebRequest(Url(url, "PostBytes"), "POST"), data, contentType, "PostBytes");

    /// <summary>A PUT of raw bytes.</summary>
    public static WebRequest Put(string url, byte[] data) =>
        WithBytes(new WebRequest(Url(url, "Put"), "PUT"), data, "application/octet-stream", "Put");

    private static WebRequest WithBytes(WebRequest r, byte[]? data, string? contentType, string member)
    {
        if (data is null) throw new ArgumentException($"WebRequest.{member}: the data is nil");
        if (data.Length > MaxUploadBytes) throw new ArgumentException($"WebRequest.{member}: the data is {data.Length} bytes, more than {MaxUploadBytes}");
        var type = System.Net.Http.Headers.MediaTypeHeaderValue.TryParse(contentType, out var t) ? t
            : throw new ArgumentException($"WebRequest.{member}: '{contentType}' is not a content type");
        r._body = () => new ByteArrayContent(data) { Headers = { ContentType = type } };
        return r;
    }

    private static string Url(string? url, string member) => url ?? throw new ArgumentException($"WebRequest.{member}: the address is nil");

    public string url { get; }

    /// <summary>"GET", "POST" or "PUT".</summary>
    public string method { get; }

    /// <summary>Adds a request header before sending; a line break in it is refused.</summary>
    public void SetRequestHeader(string name, string value)
    {
        if (_task is not null) throw new InvalidOperationException("WebRequest.SetRequestHeader: the request was already sent");
        if (string.IsNullOrEmpty(name) || name.AsSpan().IndexOfAny("\r\n: ") >= 0 || (value ?? "").AsSpan().IndexOfAny("\r\n") >= 0)
            throw new ArgumentException($"WebRequest.SetRequestHeader: '{name}' is not a header name, or its value has a line break");
        _requestHeaders.Add((name, value ?? ""));
    }

    /// <summary>A header of the response (any case), or null.</summary>
    public string? GetResponseHeader(string name) =>
        name is not null && _done && _responseHeaders is not null && _responseHeaders.TryGetValue(name.ToLowerInvariant(), out var v) ? v : null;

    /// <summary>The response headers by lower-case name (values joined by ", "), once done.</summary>
    public Dictionary<string, string>? GetResponseHeaders() => _done ? _responseHeaders : null;

    /// <summary>
    /// When set (before sending), a success body is written to this file in the data folder instead
    /// of <see cref="bytes"/>: to a ".part" file first, moved into place once complete.
    /// </summary>
    public string? downloadPath
    {
        get => _downloadPath;
        set
        {
            if (_task is not null) throw new InvalidOperationException("WebRequest.downloadPath: the request was already sent");
            if (value is null) { _downloadPath = null; return; }
            string root = Path.GetFullPath(Application.persistentDataPath).TrimEnd('/', '\\');
            string full = Path.GetFullPath(Path.IsPathRooted(value) ? value : Path.Combine(root, value));
            if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) && !full.StartsWith(root + "/", StringComparison.Ordinal))
                throw new ArgumentException($"WebRequest.downloadPath: '{value}' is outside the data folder");
            _downloadPath = full;
        }
    }

    private string? _downloadPath;

    /// <summary>Body bytes received so far.</summary>
    public long downloadedBytes => Interlocked.Read(ref _downloaded);

    private long _downloaded;
    private long _expected = -1;

    /// <summary>Received part of the body, 0 to 1 (1 once done); 0 while the length is unknown.</summary>
    public float downloadProgress => _done ? 1f : _expected > 0 ? (float)Math.Min(1.0, (double)downloadedBytes / _expected) : 0f;

    /// <summary>The body as UTF-8 text, or null.</summary>
    public string? text => bytes is null ? null : System.Text.Encoding.UTF8.GetString(bytes);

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
            string hopMethod = method;
            for (int hop = 0; ; hop++)
            {
                using var message = new HttpRequestMessage(new HttpMethod(hopMethod), uri);
                if (hopMethod != "GET" && _body is not null) message.Content = _body();
                foreach (var (name, value) in _requestHeaders)
                    if (!message.Headers.TryAddWithoutValidation(name, value)) message.Content?.Headers.TryAddWithoutValidation(name, value);
                using var response = await s_client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, _cancel.Token).ConfigureAwait(false);
                responseCode = (long)response.StatusCode;
                var headers = new Dictionary<string, string>(StringComparer.Ordinal);
                foreach (var (name, values) in response.Headers.Concat(response.Content.Headers)) headers[name.ToLowerInvariant()] = string.Join(", ", values);
                _responseHeaders = headers;
                _expected = response.Content.Headers.ContentLength ?? -1;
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
                    // 301-303 turn a POST into a GET without a body (as browsers do); 307 and 308 repeat it.
                    if ((int)response.StatusCode is 301 or 302 or 303) hopMethod = "GET";
                    uri = next;
                    continue;
                }
                if (maxBytes > 0 && response.Content.Headers.ContentLength > maxBytes)
                {
                    error = $"Body too large: {response.Content.Headers.ContentLength} bytes, more than the {maxBytes} accepted";
                    return;
                }
                if (_downloadPath is not null && response.IsSuccessStatusCode)
                {
                    await DownloadAsync(response.Content, _downloadPath).ConfigureAwait(false);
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

    /// <summary>Streams the body into "path.part" and moves it over <paramref name="path"/> once complete; a failure leaves no part file.</summary>
    private async Task DownloadAsync(HttpContent content, string path)
    {
        string part = path + ".part";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            await using (var stream = await content.ReadAsStreamAsync(_cancel.Token).ConfigureAwait(false))
            await using (var file = new FileStream(part, FileMode.Create, FileAccess.Write, FileShare.None, 81920, useAsync: true))
            {
                byte[] piece = new byte[81920];
                int n;
                while ((n = await stream.ReadAsync(piece, _cancel.Token).ConfigureAwait(false)) > 0)
                {
                    if (maxBytes > 0 && _downloaded + n > maxBytes)
                    {
                        error = $"Body too large: more than the {maxBytes} bytes accepted";
                        break;
                    }
                    await file.WriteAsync(piece.AsMemory(0, n), _cancel.Token).ConfigureAwait(false);
                    Interlocked.Add(ref _downloaded, n);
                }
            }
            if (error is null) File.Move(part, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(part)) File.Delete(part);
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
            Interlocked.Add(ref _downloaded, n);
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
