using System.Collections.Concurrent;
using System.Net;
using Tesvalk.Engine;

namespace Http;

/// <summary>
/// Sends <see cref="HttpRequest"/>s over the .NET HTTP client and calls their finished callbacks on
/// the main thread: requests run in the background, and the per-frame step of the "HttpManager"
/// object (made on the first send, kept across scene loads) hands each ended one to its callback.
/// </summary>
public sealed class HttpManager : ScriptBehaviour
{
    private const string ObjectName = "HttpManager";

    /// <summary>Largest response body accepted; a longer one ends the request in the error state.</summary>
    public const long MaxResponseBytes = 256L << 20;

    private static readonly ConcurrentQueue<HttpRequest> s_ended = new();
    private static readonly ConcurrentDictionary<HttpRequest, byte> s_inFlight = new();
    private static readonly Dictionary<string, HttpClient> s_clients = [];
    private static int s_underWay;

    /// <summary>The time-out new requests start with.</summary>
    public static TimeSpan RequestTimeout { get; set; } = TimeSpan.FromSeconds(60);

    /// <summary>How long opening a connection may take.</summary>
    public static TimeSpan ConnectTimeout { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>The proxy of requests without their own; null goes direct.</summary>
    public static HttpProxy? Proxy { get; set; }

    /// <summary>Requests sent and not yet handed to their callbacks.</summary>
    public static int RequestsUnderWay => Volatile.Read(ref s_underWay);

    public static void SendRequest(HttpRequest? request)
    {
        if (request is null) throw new Tesvalk.Lua.LuaArgumentException("Http.HttpManager.SendRequest: the request is nil");
        if (request.State != HttpRequestStates.Initial) return;
        EnsurePump();
        request.State = HttpRequestStates.Processing;
        Interlocked.Increment(ref s_underWay);
        s_inFlight[request] = 0;
        HttpClient client = ClientFor(request.Proxy ?? Proxy);
        _ = Task.Run(() => RunAsync(client, request));
    }

    private static void EnsurePump()
    {
        var holder = SceneObject.Find(ObjectName);
        if (holder is null)
        {
            holder = new SceneObject(ObjectName);
            DontDestroyOnLoad(holder);
        }
        if (holder.GetComponent<HttpManager>() is null) holder.AddComponent<HttpManager>();
    }

    private static HttpClient ClientFor(HttpProxy? proxy)
    {
        string key = proxy is null ? "" : proxy.Address + (proxy.BypassLocal ? " local" : "");
        lock (s_clients)
        {
            if (s_clients.TryGetValue(key, out var client)) return client;
            var handler = new SocketsHttpHandler
            {
                ConnectTimeout = ConnectTimeout,
                PooledConnectionLifetime = TimeSpan.FromMinutes(2),
                AllowAutoRedirect = true,
                MaxAutomaticRedirections = 10,
                AutomaticDecompression = DecompressionMethods.All,
                UseProxy = proxy is not null,
                Proxy = proxy is null ? null : new WebProxy(proxy.Address, proxy.BypassLocal),
            };
            client = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
            s_clients[key] = client;
            return client;
        }
    }

    private static async Task RunAsync(HttpClient client, HttpRequest request)
    {
        using var cancel = new CancellationTokenSource(request.Timeout);
        try
        {
            using var message = request.ToMessage(cancel);
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            request.DownloadLength = response.Content.Headers.ContentLength ?? -1;
            if (request.DownloadLength > MaxResponseBytes)
            {
                Fail(request, HttpRequestStates.Error, $"the body is {request.DownloadLength} bytes, more than {MaxResponseBytes}");
                return;
            }
            await using var body = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            using var data = new MemoryStream();
            byte[] piece = new byte[81920];
            int n;
            while ((n = await body.ReadAsync(piece, cancel.Token).ConfigureAwait(false)) > 0)
            {
                if (data.Length + n > MaxResponseBytes)
                {
                    Fail(request, HttpRequestStates.Error, $"the body is more than {MaxResponseBytes} bytes");
                    return;
                }
                data.Write(piece, 0, n);
                request.Downloaded = data.Length;
            }
            var headers = new Dictionary<string, List<string>>(StringComparer.Ordinal);
            foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
            {
                string key = name.ToLowerInvariant();
                if (!headers.TryGetValue(key, out var list)) headers[key] = list = [];
                list.AddRange(values);
            }
            request.Response = new HttpResponse((int)response.StatusCode, response.ReasonPhrase ?? "", headers, data.ToArray());
            request.State = HttpRequestStates.Finished;
        }
        catch (OperationCanceledException)
        {
            if (request.WasAborted) Fail(request, HttpRequestStates.Aborted, "the request was aborted");
            else Fail(request, HttpRequestStates.TimedOut, $"no answer within {request.Timeout.TotalSeconds:0.###} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or FormatException)
        {
            Fail(request, HttpRequestStates.Error, e.Message);
        }
        finally
        {
            s_inFlight.TryRemove(request, out _);
            s_ended.Enqueue(request);
        }
    }

    private static void Fail(HttpRequest request, HttpRequestStates state, string error)
    {
        request.Error = error;
        request.State = state;
    }

    /// <summary>Per-frame step: hands each request that ended since the last frame to its callback, in the order they ended.</summary>
    protected override void Update() => DeliverEnded();

    /// <summary>
    /// When the manager's object goes (the game shuts down), requests under way are aborted and
    /// forget their callbacks, which would otherwise keep script functions alive past their environment.
    /// </summary>
    protected override void OnDestroy() => AbortAll();

    /// <summary>Aborts every request under way and drops every callback not yet run.</summary>
    public static void AbortAll()
    {
        foreach (HttpRequest request in s_inFlight.Keys)
        {
            request.Callback = null;
            request.Abort();
        }
        while (s_ended.TryDequeue(out var ended))
        {
            ended.Callback = null;
            Interlocked.Decrement(ref s_underWay);
        }
    }

    /// <summary>Runs the callbacks of the ended requests now; a failing callback is logged and the rest still run.</summary>
    public static void DeliverEnded()
    {
        int count = s_ended.Count;
        for (int i = 0; i < count && s_ended.TryDequeue(out var request); i++)
        {
            Interlocked.Decrement(ref s_underWay);
            try
            {
                request.Callback?.Invoke(request, request.Response);
            }
            catch (Exception e)
            {
                EngineLog.LogError($"HttpRequest {request.MethodType.ToString().ToUpperInvariant()} {request.Uri}: the finished callback failed: {e.Message}");
            }
        }
    }
}
