namespace Nolq;

/// <summary>Where the queue writes its information and error lines; tests capture them here.</summary>
internal static class MessagingLog
{
    // TODO: route to the engine log stream once it is available to the host.
    public static Action<string> Info = Console.Out.WriteLine;

    public static Action<string> Error = Console.Error.WriteLine;
}
