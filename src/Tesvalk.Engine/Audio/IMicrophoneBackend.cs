namespace Tesvalk.Engine;

/// <summary>
/// The platform's capture devices, behind <see cref="Microphone"/>: the desktop provides a real one
/// (ALSA on Linux) or one that plays a file; with none the machine has no microphone.
/// </summary>
public interface IMicrophoneBackend
{
    /// <summary>The names of the capture devices, the default one first; empty when there are none.</summary>
    IReadOnlyList<string> Devices { get; }

    /// <summary>
    /// Starts capturing from <paramref name="device"/>, mono at <paramref name="frequency"/> Hz.
    /// Fails (any exception, its message shown to the game) when the device can't be opened.
    /// </summary>
    IMicrophoneCapture Open(string device, int frequency);
}

/// <summary>A running capture. Samples arrive on the backend's own thread and wait until read.</summary>
public interface IMicrophoneCapture : IDisposable
{
    /// <summary>
    /// Moves captured samples (mono, -1 … 1, at the rate asked for) into <paramref name="into"/>,
    /// oldest first; returns how many. Called on the engine's thread.
    /// </summary>
    int Read(Span<float> into);

    /// <summary>Why the capture stopped delivering (device lost), or null while it works.</summary>
    string? Error { get; }
}
