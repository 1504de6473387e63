namespace Tesvalk.Engine;

/// <summary>Resumes the routine once this many seconds of unscaled frame time have passed, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    public WaitForSecondsRealtime(float seconds) => waitTime = seconds;

    public float waitTime { get; }
}
