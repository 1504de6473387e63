namespace Tesvalk.Engine;

/// <summary>Resumes the routine once this many seconds of scaled game time have passed (never while time scale is 0).</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    public WaitForSeconds(float seconds) => this.seconds = seconds;

    public float seconds { get; }
}
