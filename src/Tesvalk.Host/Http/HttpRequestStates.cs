namespace Http;

/// <summary>Where a request is: not sent, under way, or one of the ends the finished callback sees.</summary>
public enum HttpRequestStates
{
    Initial,
    Processing,
    /// <summary>A response arrived (whatever its status).</summary>
    Finished,
    /// <summary>No response: the connection failed or the address could not be reached.</summary>
    Error,
    Aborted,
    TimedOut,
}
