namespace Tesvalk.Engine;

/// <summary>
/// Code placed on a state of an animator controller. Each animator makes its own instances when it
/// is enabled with a controller (the fields come from the controller asset) and enables them; it
/// disables them when it is disabled, destroyed or given another controller. While enabled they hear
/// of their state: <see cref="OnStateEnter"/> in the frame the animator starts playing it (at the
/// start of a transition into it), <see cref="OnStateUpdate"/> in each frame after that while it
/// plays, <see cref="OnStateExit"/> in the frame the animator stops playing it (at the end of a
/// transition out of it). All of them run in the animator's step (the engine's tweens phase). An
/// exception thrown by any of them is logged and the animator goes on.
/// </summary>
public abstract class AnimatorStateBehaviour : EngineObject
{
    /// <summary>Whether the owning animator has this behaviour enabled.</summary>
    public bool enabled { get; internal set; }

    /// <summary>The animator that made this instance.</summary>
    public Animator? animator { get; internal set; }

    /// <summary>When the animator enables its behaviours.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>When the animator disables its behaviours.</summary>
    protected internal virtual void OnDisable() { }

    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
}
