namespace Tesvalk.Engine.Tweens;

/// <summary>How a tween with several loops plays each next loop.</summary>
public enum LoopType
{
    /// <summary>Every loop starts again from the start value.</summary>
    Restart = 0,
    /// <summary>Odd loops play backwards, ease included.</summary>
    Yoyo = 1,
    /// <summary>Every loop continues from where the previous ended, moving by the same change again.</summary>
    Incremental = 2,
}
