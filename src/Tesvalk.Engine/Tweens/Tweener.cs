namespace Tesvalk.Engine.Tweens;

/// <summary>A tween that drives one value through a getter and a setter; see <see cref="Tweener{T}"/>.</summary>
public abstract class Tweener : Tween
{
    internal Tweener() : base(TweenFactory.DefaultEase) { }

    /// <summary>Several blendable tweens on one value add their changes instead of overwriting each other.</summary>
    public bool IsBlendable { get; internal set; }

    internal bool m_Relative;
    internal bool m_From;
}
