using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tesvalk.Desktop.Commands;

/// <summary>
/// Serves the files of one folder over HTTP on 127.0.0.1, GET only, for the remote script server
/// setting. A request path is taken from the raw request line, percent-decoded and checked segment by
/// segment: "..", ".", empty segments, backslashes, drive or stream colons and control characters
/// are refused, and a symbolic link on the way must stay inside the folder. Everything refused and
/// everything missing is 404, a file that cannot be read 403; other methods are 405. Each request is logged as one line.
/// </summary>
internal sealed class ScriptServer : IDisposable
{
    private const int MaxHeaderBytes = 16 * 1024;

    private readonly TcpListener _listener;
    private readonly string _root;
    private readonly TextWriter _log;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    private ScriptServer(string root, int port, TextWriter log)
    {
        string full = Path.GetFullPath(root);
        try
        {
            full = RealPath(full);
        }
        catch (IOException)
        {
            // A looping link above the folder: serve it as spelled; nothing below it resolves either.
        }
        _root = full.TrimEnd(Path.DirectorySeparatorChar);
        _log = log;
        _listener = new TcpListener(IPAddress.Loopback, port);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _loop = Task.Run(LoopAsync);
    }

    /// <summary>The port listened on (the one asked for, or the one the system chose for 0).</summary>
    public int Port { get; }

    /// <summary>The address to give <c>--remote-lua</c>.</summary>
    public string BaseUrl => $"http://127.0.0.1:{Port}/";

    /// <summary>Starts serving <paramref name="root"/>; fails with <see cref="SocketException"/> when the port is taken.</summary>
    public static ScriptServer Start(string root, int port, TextWriter log) => new(root, port, log);

    private async Task LoopAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                if (_stop.IsCancellationRequested) return;
                continue;
            }
            _ = Task.Run(() => ServeOneAsync(client));
        }
    }

    // One request per connection (HTTP/1.1 with "Connection: close"): enough for a development server.
    private async Task ServeOneAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
                timeout.CancelAfter(TimeSpan.FromSeconds(10));
                string? head = await ReadHeadAsync(stream, timeout.Token).ConfigureAwait(false);
                string[] requestLine = head?.Split("\r\n", 2)[0].Split(' ') ?? [];
                if (requestLine.Length != 3 || !requestLine[2].StartsWith("HTTP/", StringComparison.Ordinal))
                {
                    await AnswerAsync(stream, "?", "?", 400, "Bad Request", null).ConfigureAwait(false);
                    return;
                }
                string method = requestLine[0], target = requestLine[1];
                if (method != "GET") await AnswerAsync(stream, method, target, 405, "Method Not Allowed", null).ConfigureAwait(false);
                else if (MapToFile(target) is { } file) await AnswerFileAsync(stream, method, target, file).ConfigureAwait(false);
                else await AnswerAsync(stream, method, target, 404, "Not Found", null).ConfigureAwait(false);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client went away or was too slow; nothing to tell it.
            }
        }
    }

    /// <summary>The request line and headers (up to the blank line), or null when the client sent no complete head.</summary>
    private static async Task<string?> ReadHeadAsync(NetworkStream stream, CancellationToken cancel)
    {
        var buffer = new byte[MaxHeaderBytes];
        int filled = 0;
        while (filled < buffer.Length)
        {
            int n = await stream.ReadAsync(buffer.AsMemory(filled), cancel).ConfigureAwait(false);
            if (n == 0) return null;
            filled += n;
            int end = buffer.AsSpan(0, filled).IndexOf("\r\n\r\n"u8);
            if (end >= 0) return Encoding.ASCII.GetString(buffer, 0, end);
        }
        return null;
    }

    // A file that exists but cannot be read (permissions, a socket, a device) is answered, not dropped.
    private async Task AnswerFileAsync(NetworkStream stream, string method, string target, string file)
    {
        byte[] body;
        // Only regular files: reading a FIFO would wait for a writer for ever, a device may never end.
        if (FileKind.NotRegular(file) is { } kind)
        {
            await AnswerAsync(stream, method, target, 403, "Forbidden", null, $"cannot read it: {kind}, not a regular file").ConfigureAwait(false);
            return;
        }
        try
        {
            body = await File.ReadAllBytesAsync(file).ConfigureAwait(false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            await AnswerAsync(stream, method, target, 403, "Forbidden", null, $"cannot read it: {e.Message}").ConfigureAwait(false);
            return;
        }
        await AnswerAsync(stream, method, target, 200, "OK", file, body: body).ConfigureAwait(false);
    }

    private async Task AnswerAsync(NetworkStream stream, string method, string target, int status, string reason, string? file, string? why = null, byte[]? body = null)
    {
        body ??= Encoding.UTF8.GetBytes($"{status} {reason.ToLowerInvariant()}\n");
        string type = file is null || file.EndsWith(".lua", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".txt", StringComparison.OrdinalIgnoreCase)
            ? "text/plain; charset=utf-8"
            : "application/octet-stream";
        var head = new StringBuilder()
            .Append("HTTP/1.1 ").Append(status).Append(' ').Append(reason).Append("\r\n")
            .Append("Content-Type: ").Append(type).Append("\r\n")
            .Append("Content-Length: ").Append(body.Length).Append("\r\n");
        if (status == 405) head.Append("Allow: GET\r\n");
        head.Append("Cache-Control: no-store\r\nConnection: close\r\n\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString())).ConfigureAwait(false);
        await stream.WriteAsync(body).ConfigureAwait(false);
        Log(method, target, status, file is null ? 0 : body.Length, why);
    }

    private void Log(string method, string raw, int status, long length, string? why)
    {
        string line = status == 200 ? $"serve: {method} {raw} 200 {length} bytes"
            : why is null ? $"serve: {method} {raw} {status}"
            : $"serve: {method} {raw} {status} ({why})";
        lock (_log) _log.WriteLine(line);
    }

    /// <summary>The file a request path names inside the folder, or null when it is refused or missing.</summary>
    internal string? MapToFile(string rawUrl)
    {
        string path = rawUrl;
        int query = path.IndexOfAny(['?', '#']);
        if (query >= 0) path = path[..query];
        if (!path.StartsWith('/')) return null;
        string decoded;
        try
        {
            decoded = Uri.UnescapeDataString(path[1..]);
        }
        catch (UriFormatException)
        {
            return null;
        }
        if (decoded.Length == 0) return null;
        string current = _root;
        foreach (string segment in decoded.Split('/'))
        {
            if (segment.Length == 0 || segment is "." or "..") return null;
            if (segment.IndexOfAny(['\\', ':']) >= 0 || segment.Any(char.IsControl)) return null;
            try
            {
                current = ResolveReal(Path.Combine(current, segment));
            }
            catch (IOException)
            {
                return null;
            }
            if (!IsInside(current)) return null;
        }
        return File.Exists(current) ? current : null;
    }

    private bool IsInside(string full) =>
        full.StartsWith(_root + Path.DirectorySeparatorChar, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);

    private const int MaxLinks = 40;

    /// <summary>
    /// <paramref name="path"/> (whose folder is already a real path) with a symbolic link at its end
    /// followed. The link's target is walked again from the top, since it may pass through other
    /// links on its way; a broken link keeps its target, which then is not found as a file.
    /// Fails with <see cref="IOException"/> on a chain of more than <see cref="MaxLinks"/> links.
    /// </summary>
    private static string ResolveReal(string path, int depth = 0)
    {
        string? target;
        try
        {
            target = (Directory.Exists(path) ? (FileSystemInfo)new DirectoryInfo(path) : new FileInfo(path)).LinkTarget;
        }
        catch (UnauthorizedAccessException)
        {
            return path;
        }
        if (target is null) return path;
        if (depth >= MaxLinks) throw new IOException($"Too many levels of symbolic links: {path}");
        return RealPath(Path.GetFullPath(target, Path.GetDirectoryName(path)!), depth + 1);
    }

    /// <summary>The full path <paramref name="full"/> with every link on it followed, segment by segment from its root.</summary>
    private static string RealPath(string full, int depth = 0)
    {
        string current = Path.GetPathRoot(full)!;
        foreach (string segment in full[current.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
            current = ResolveReal(Path.Combine(current, segment), depth);
        return current;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
    }
}
