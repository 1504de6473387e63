namespace Tesvalk.Engine.Tweens;

/// <summary>How much the tween system writes to the log.</summary>
public enum LogBehaviour
{
    /// <summary>Warnings (a setting that cannot apply, capacity grown) and errors (failing callbacks).</summary>
    Default = 0,
    /// <summary>Also information lines: tweens ended because their target was destroyed.</summary>
    Verbose = 1,
    /// <summary>Only failing callbacks and setters.</summary>
    ErrorsOnly = 2,
}
