namespace Tesvalk.Engine.Tweens;

/// <summary>Restricts a vector tween to some of its axes; the other axes keep the value they have at each step.</summary>
[Flags]
public enum AxisConstraint
{
    None = 0,
    X = 2,
    Y = 4,
    Z = 8,
    W = 16,
}
