using Tesvalk.Engine;

namespace Nolq;

/// <summary>Where the queue writes its information and error lines (the engine log); tests capture them here.</summary>
internal static class MessagingLog
{
    public static Action<string> Info = line => EngineLog.Log(line);

    public static Action<string> Error = line => EngineLog.LogError(line);
}
