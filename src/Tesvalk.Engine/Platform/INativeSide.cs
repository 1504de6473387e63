namespace Tesvalk.Engine.Platform;

/// <summary>
/// The phone's native side as the engine sees it: the Java classes that static calls reach, and a
/// turn at the start of every frame in which it may send native messages (answers that took time).
/// </summary>
public interface INativeSide
{
    /// <summary>The class of that dotted name, or null when the native side has none.</summary>
    JavaStaticClass? FindClass(string dottedName);

    /// <summary>Called on the main thread at the start of every frame, before pending native messages are delivered.</summary>
    void Update(double unscaledTime);
}
