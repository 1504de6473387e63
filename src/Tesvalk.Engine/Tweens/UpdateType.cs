namespace Tesvalk.Engine.Tweens;

/// <summary>In which phase of the frame a tween moves.</summary>
public enum UpdateType
{
    /// <summary>After the per-frame steps and routines, before the after-update steps.</summary>
    Normal = 0,
    /// <summary>After the after-update steps, so it sees what they placed (a camera that follows).</summary>
    Late = 1,
    /// <summary>In every fixed step, by the fixed time step.</summary>
    Fixed = 2,
    /// <summary>Only when <see cref="TweenRunner.ManualUpdate"/> is called.</summary>
    Manual = 3,
}
