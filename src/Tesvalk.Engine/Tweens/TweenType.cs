namespace Tesvalk.Engine.Tweens;

/// <summary>What a <see cref="Sequentiable"/> is.</summary>
public enum TweenType
{
    /// <summary>A tween of one value (<see cref="Tweens.Tweener"/>).</summary>
    Tweener = 0,
    /// <summary>A timeline of tweens and callbacks (<see cref="Tweens.Sequence"/>).</summary>
    Sequence = 1,
    /// <summary>A callback placed on a sequence.</summary>
    Callback = 2,
}
