using Tesvalk.Engine;
using Tesvalk.Engine.Tweens;

public static partial class Common
{
    /// <summary>
    /// Turns <paramref name="target"/> over <paramref name="duration"/> seconds until its forward
    /// axis points at the world point <paramref name="towards"/>, world up kept as near as it can.
    /// The end rotation is taken when the tween starts (after any delay set on it), from where the
    /// target is then; a target already at the point keeps its rotation. Main thread only.
    /// </summary>
    public static Tweener<Quaternion> DOLookAt(Transform target, Vector3 towards, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenFactory.To(() => target.rotation, r => target.rotation = r, target.rotation, duration)
            .SetEndValueOnStart(() =>
            {
                Vector3 direction = towards - target.position;
                return direction.sqrMagnitude < 1e-12f ? target.rotation : Quaternion.LookRotation(direction, Vector3.up);
            })
            .SetTarget(target);
    }
}
