using System.Net.Http.Headers;
using Tesvalk.Lua;

namespace Http;

/// <summary>Called on the main thread once a request ends, with the response when one arrived (null otherwise).</summary>
public delegate void OnRequestFinishedDelegate(HttpRequest request, HttpResponse? response);

/// <summary>
/// One HTTP request: method, address (http or https only), headers, a body (raw bytes, or form
/// fields sent url-encoded, or multipart when binary data is added) and a time-out. <see cref="Send"/>
/// hands it to <see cref="HttpManager"/>; the finished callback runs on the main thread in the
/// frame after the request ended, whatever the outcome, with <see cref="State"/> saying which.
/// </summary>
public sealed class HttpRequest
{
    private const string Type = "Http.HttpRequest";

    /// <summary>Largest body a script may send: it is held in memory while it goes out.</summary>
    public const int MaxBodyBytes = 64 << 20;

    private readonly List<(string Name, string Value)> _headers = [];
    private readonly List<(string Name, string Value)> _fields = [];
    private readonly List<(string Field, byte[] Content, string FileName, string MimeType)> _binary = [];
    private CancellationTokenSource? _cancel;
    private volatile bool _aborted;

    public HttpRequest(Uri? uri) : this(uri, HttpMethods.Get, null) { }

    public HttpRequest(Uri? uri, OnRequestFinishedDelegate? callback) : this(uri, HttpMethods.Get, callback) { }

    public HttpRequest(Uri? uri, HttpMethods methodType, OnRequestFinishedDelegate? callback)
    {
        Uri = WebAddress(uri?.OriginalString, uri);
        MethodType = methodType;
        Callback = callback;
    }

    public HttpRequest(string? url) : this(url, HttpMethods.Get, null) { }

    public HttpRequest(string? url, OnRequestFinishedDelegate? callback) : this(url, HttpMethods.Get, callback) { }

    public HttpRequest(string? url, HttpMethods methodType, OnRequestFinishedDelegate? callback)
    {
        Uri = WebAddress(url, url is not null && Uri.TryCreate(url, UriKind.Absolute, out var u) ? u : null);
        MethodType = methodType;
        Callback = callback;
    }

    private static Uri WebAddress(string? text, Uri? uri)
    {
        if (text is null) throw new LuaArgumentException(Type + ".new: the address is nil");
        if (uri is null || !uri.IsAbsoluteUri) throw new LuaArgumentException($"{Type}.new: '{text}' is not an absolute address");
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            throw new LuaArgumentException($"{Type}.new: '{text}' is not an http or https address");
        return uri;
    }

    public Uri Uri { get; }

    public HttpMethods MethodType { get; set; }

    public HttpRequestStates State { get; internal set; } = HttpRequestStates.Initial;

    /// <summary>How long the whole request may take, body included (60 s unless the manager's default was changed).</summary>
    public TimeSpan Timeout { get; set; } = HttpManager.RequestTimeout;

    /// <summary>The body to send as it is; form fields and binary data are ignored when it is set.</summary>
    public byte[]? RawData { get; set; }

    /// <summary>The proxy of this request; null takes <see cref="HttpManager.Proxy"/>.</summary>
    public HttpProxy? Proxy { get; set; }

    public OnRequestFinishedDelegate? Callback { get; set; }

    /// <summary>The response once one arrived.</summary>
    public HttpResponse? Response { get; internal set; }

    /// <summary>Why no response came, for the error, aborted and timed-out states.</summary>
    public string? Error { get; internal set; }

    /// <summary>Body bytes received so far, and the length the server announced (-1 when it did not).</summary>
    public long Downloaded { get; internal set; }

    public long DownloadLength { get; internal set; } = -1;

    /// <summary>Received part of the body from 0 to 1; -1 while the length is unknown.</summary>
    public float DownloadProgress => DownloadLength > 0 ? (float)Math.Min(1.0, (double)Downloaded / DownloadLength) : -1f;

    public bool IsDone => State is HttpRequestStates.Finished or HttpRequestStates.Error or HttpRequestStates.Aborted or HttpRequestStates.TimedOut;

    public void AddHeader(string? name, string? value) => _headers.Add(Header(name, value, "AddHeader"));

    /// <summary>Replaces every value of the header.</summary>
    public void SetHeader(string? name, string? value)
    {
        var header = Header(name, value, "SetHeader");
        _headers.RemoveAll(h => string.Equals(h.Name, header.Name, StringComparison.OrdinalIgnoreCase));
        _headers.Add(header);
    }

    public void AddField(string? fieldName, string? value)
    {
        if (string.IsNullOrEmpty(fieldName)) throw new LuaArgumentException(Type + ".AddField: the field name is nil or empty");
        _fields.Add((fieldName, value ?? ""));
    }

    public void AddBinaryData(string? fieldName, byte[]? content, string? fileName = null, string? mimeType = null)
    {
        if (string.IsNullOrEmpty(fieldName)) throw new LuaArgumentException(Type + ".AddBinaryData: the field name is nil or empty");
        if (content is null) throw new LuaArgumentException(Type + ".AddBinaryData: the content is nil");
        _binary.Add((fieldName, content, fileName ?? fieldName, mimeType ?? "application/octet-stream"));
    }

    /// <summary>Sends the request once; it returns at once, and the callback tells the end.</summary>
    public HttpRequest Send()
    {
        if (State != HttpRequestStates.Initial) throw new LuaArgumentException($"{Type}.Send: the request to {Uri} was sent already");
        if (Timeout <= TimeSpan.Zero) throw new LuaArgumentException($"{Type}.Send: the time-out must be more than 0 s, not {Timeout.TotalSeconds} s");
        long size = RawData?.LongLength ?? _binary.Sum(b => (long)b.Content.Length) + _fields.Sum(f => (long)f.Name.Length + f.Value.Length);
        if (size > MaxBodyBytes) throw new LuaArgumentException($"{Type}.Send: the body is {size} bytes, more than {MaxBodyBytes}");
        HttpManager.SendRequest(this);
        return this;
    }

    /// <summary>Stops a request under way; its callback sees <see cref="HttpRequestStates.Aborted"/>.</summary>
    public void Abort()
    {
        _aborted = true;
        _cancel?.Cancel();
    }

    internal bool WasAborted => _aborted;

    internal HttpRequestMessage ToMessage(CancellationTokenSource cancel)
    {
        _cancel = cancel;
        if (_aborted) cancel.Cancel();
        var message = new HttpRequestMessage(new HttpMethod(MethodType.ToString().ToUpperInvariant()), Uri);
        if (RawData is not null) message.Content = new ByteArrayContent(RawData);
        else if (_binary.Count > 0)
        {
            var multipart = new MultipartFormDataContent();
            foreach (var (name, value) in _fields) multipart.Add(new StringContent(value), name);
            foreach (var (field, content, fileName, mime) in _binary)
            {
                var part = new ByteArrayContent(content);
                part.Headers.ContentType = MediaTypeHeaderValue.Parse(mime);
                multipart.Add(part, field, fileName);
            }
            message.Content = multipart;
        }
        else if (_fields.Count > 0) message.Content = new FormUrlEncodedContent(_fields.Select(f => KeyValuePair.Create(f.Name, f.Value)));
        foreach (var (name, value) in _headers)
            if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                message.Content ??= new ByteArrayContent([]);
                message.Content.Headers.Remove(name);
                message.Content.Headers.TryAddWithoutValidation(name, value);
            }
        return message;
    }

    private static (string Name, string Value) Header(string? name, string? value, string member)
    {
        if (string.IsNullOrEmpty(name)) throw new LuaArgumentException($"{Type}.{member}: the header name is nil or empty");
        // A line break would start a header (or a body) of the script's choosing.
        if (name.AsSpan().IndexOfAny("\r\n: ") >= 0 || (value ?? "").AsSpan().IndexOfAny("\r\n") >= 0)
            throw new LuaArgumentException($"{Type}.{member}: the header '{name}' has a line break or a character a header name cannot have");
        return (name, value ?? "");
    }
}
