namespace Tesvalk.Engine.Tweens;

/// <summary>A tween that drives one value through a getter and a setter; see <see cref="Tweener{T}"/>.</summary>
public abstract class Tweener : Tween
{
    internal Tweener() : base(TweenFactory.DefaultEase, TweenType.Tweener) { }

    /// <summary>Several blendable tweens on one value add their changes instead of overwriting each other.</summary>
    public bool IsBlendable { get; internal set; }

    public bool IsRelative => m_Relative;

    /// <summary>Plays from the given value to the one found at creation.</summary>
    public bool IsFrom => m_From;

    internal bool m_Relative;
    internal bool m_From;

    internal abstract void MakeRelative(bool relative);

    internal abstract void MakeFrom(bool relative);
}
