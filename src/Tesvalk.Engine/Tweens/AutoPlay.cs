namespace Tesvalk.Engine.Tweens;

/// <summary>Which new tweens start playing by themselves; the others wait paused for a Play.</summary>
public enum AutoPlay
{
    None = 0,
    AutoPlaySequences = 1,
    AutoPlayTweeners = 2,
    All = 3,
}
