namespace Http;

/// <summary>What the server answered: status, headers (names in lower case) and the body.</summary>
public sealed class HttpResponse
{
    internal HttpResponse(int statusCode, string message, Dictionary<string, List<string>> headers, byte[] data)
    {
        StatusCode = statusCode;
        Message = message;
        Headers = headers;
        Data = data;
    }

    public int StatusCode { get; }

    /// <summary>The reason phrase of the status line ("OK", "Not Found").</summary>
    public string Message { get; }

    /// <summary>True for a 2xx status.</summary>
    public bool IsSuccess => StatusCode is >= 200 and < 300;

    /// <summary>Each header's values by lower-case name; in Lua a table of sequences.</summary>
    public Dictionary<string, List<string>> Headers { get; }

    /// <summary>The body; in Lua a string of its bytes.</summary>
    public byte[] Data { get; }

    /// <summary>The body as UTF-8 text.</summary>
    public string DataAsText => System.Text.Encoding.UTF8.GetString(Data);

    public string? GetFirstHeaderValue(string? name) =>
        name is not null && Headers.TryGetValue(name.ToLowerInvariant(), out var values) && values.Count > 0 ? values[0] : null;

    public List<string>? GetHeaderValues(string? name) =>
        name is not null && Headers.TryGetValue(name.ToLowerInvariant(), out var values) ? values : null;
}
