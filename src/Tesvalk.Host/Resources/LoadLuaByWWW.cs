using System.Collections;
using System.Globalization;
using Tesvalk.Engine;

/// <summary>
/// One remote download: the address with a "?v=" time stamp (formed once), up to six GET attempts,
/// and the body of the first attempt that produced one. The calling thread busy-polls each attempt;
/// that blocks the frame, which development with a script server accepts.
/// </summary>
public sealed class LoadLuaByWWW
{
    /// <summary>
    /// Seconds one attempt may take before it counts as an attempt without a body. Without a limit a
    /// server that accepts the connection and never answers would hang the game for ever.
    /// </summary>
    public static float attemptTimeout = 10f;

    /// <summary>
    /// Seconds the whole download may take, retries included: a server that accepts and never
    /// answers costs one module this long, not six attempts.
    /// </summary>
    public static float fetchTimeout = 15f;

    /// <summary>Largest module body accepted, in bytes.</summary>
    public static long maxBytes = 16L << 20;

    /// <summary>Why the last attempt produced no body ("Request timeout", a status line, a refused redirect ...), or null.</summary>
    public string? m_sError;

    /// <summary>HTTP status of the last attempt, 0 when no answer came.</summary>
    public long m_lResponseCode;

    private DateTime _deadline;

    /// <summary>The local clock for the "?v=" stamp; tests pin it.</summary>
    internal static Func<DateTime> Now = () => DateTime.Now;

    public string m_sPath;
    public WebRequest? m_www;
    public int m_iCountRetry = 5;

    public LoadLuaByWWW(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        m_sPath = path + "?v=" + Now().ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Begins a GET for <see cref="m_sPath"/> (replacing the previous attempt's request), yields null
    /// while it runs and yields the body (null when there is none) once it completed.
    /// </summary>
    public IEnumerator LoadWWW()
    {
        m_www?.Dispose();
        m_www = WebRequest.Get(m_sPath);
        float left = _deadline == default ? attemptTimeout : (float)(_deadline - DateTime.UtcNow).TotalSeconds;
        m_www.timeout = Math.Max(0.01f, Math.Min(attemptTimeout, left));
        m_www.maxBytes = maxBytes;
        // A script server is reached over plain or secure HTTP as configured; a hop elsewhere is refused.
        m_www.allowSchemeChange = false;
        m_www.SendWebRequest();
        while (!m_www.isDone) yield return null;
        m_sError = m_www.error;
        m_lResponseCode = m_www.responseCode;
        yield return m_www.bytes;
    }

    /// <summary>
    /// Runs attempts until one yields a body, five retries are spent or <see cref="fetchTimeout"/>
    /// passed; returns the body or null, with the reason in <see cref="m_sError"/>.
    /// </summary>
    public byte[]? StarLoad()
    {
        object? last;
        _deadline = DateTime.UtcNow.AddSeconds(fetchTimeout);
        while (true)
        {
            last = null;
            var steps = LoadWWW();
            while (steps.MoveNext())
            {
                last = steps.Current;
                // Busy-poll by design, yet without starving the request's own thread of a core.
                if (last is null && m_www is { isDone: false }) Thread.SpinWait(64);
            }
            if (last is not null || m_iCountRetry <= 0 || (_deadline - DateTime.UtcNow).TotalSeconds < 0.05) break;
            m_iCountRetry--;
        }
        m_www?.Dispose();
        m_www = null;
        return last as byte[];
    }
}
