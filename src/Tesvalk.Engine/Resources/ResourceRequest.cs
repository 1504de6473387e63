namespace Tesvalk.Engine;

/// <summary>An asynchronous built-in resource load; <see cref="asset"/> is set when it is done (null if missing).</summary>
public sealed class ResourceRequest : AsyncOperation
{
    public EngineObject? asset { get; internal set; }
}
