namespace Tesvalk.Engine;

/// <summary>Resumes the routine in the end-of-frame phase: after drawing, before deferred destruction.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
}
