namespace Tesvalk.Engine;

/// <summary>The phases of one <see cref="Engine.Step"/>, in order.</summary>
public enum FramePhase
{
    /// <summary>Between frames.</summary>
    Idle,
    Input,
    PointerEvents,
    FixedSteps,
    FirstFrameSteps,
    PerFrameSteps,
    Routines,
    Tweens,
    AfterUpdateSteps,
    Layout,
    Drawing,
    EndOfFrame,
    DeferredDestruction,
    SceneLoad,
}
