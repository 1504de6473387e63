namespace Tesvalk.Engine;

/// <summary>
/// The platform's input: polled once per frame in the input phase, before anything reads input state.
/// Desktop maps keyboard, mouse and touch to it; headless runs use a source with no input.
/// </summary>
public interface IInputSource
{
    void Poll();
}

/// <summary>Reports no input.</summary>
public sealed class NullInputSource : IInputSource
{
    public static readonly NullInputSource Instance = new();
    public void Poll() { }
}
