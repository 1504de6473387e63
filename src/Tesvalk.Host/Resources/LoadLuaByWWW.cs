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
        m_www.timeout = attemptTimeout;
        m_www.SendWebRequest();
        while (!m_www.isDone) yield return null;
        yield return m_www.bytes;
    }

    /// <summary>Runs attempts until one yields a body or five retries are spent; returns the body or null.</summary>
    public byte[]? StarLoad()
    {
        object? last;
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
            if (last is not null || m_iCountRetry <= 0) break;
            m_iCountRetry--;
        }
        m_www?.Dispose();
        m_www = null;
        return last as byte[];
    }
}
