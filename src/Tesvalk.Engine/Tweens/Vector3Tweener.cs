namespace Tesvalk.Engine.Tweens;

/// <summary>
/// The tweener of 3-D vectors (positions, scales, Euler angles), with what only vectors have: an
/// axis constraint, so that a tween moves x alone while another tween or a script moves y, and
/// snapping to whole units (pixel-exact UI).
/// </summary>
public sealed class Vector3Tweener : Tweener<Vector3>
{
    private AxisConstraint m_Axes;
    private bool m_Snapping;

    internal Vector3Tweener(TweenGetter<Vector3> getter, TweenSetter<Vector3> setter, Vector3 endValue, float duration, bool blendable)
        : base(getter, setter, endValue, duration, Vector3Ops.Instance, blendable) { }

    public AxisConstraint AxisConstraint => m_Axes;

    public bool IsSnapping => m_Snapping;

    /// <summary>Moves only the axes of <paramref name="axisConstraint"/> (None: all), rounding to whole units with <paramref name="snapping"/>.</summary>
    public Vector3Tweener SetOptions(AxisConstraint axisConstraint, bool snapping = false)
    {
        const AxisConstraint xyz = AxisConstraint.X | AxisConstraint.Y | AxisConstraint.Z;
        if ((axisConstraint & ~xyz) != 0)
            throw new ArgumentOutOfRangeException(nameof(axisConstraint), (int)axisConstraint, $"SetOptions: {axisConstraint} is not an axis of a 3-D vector (X, Y, Z or None).");
        m_Axes = axisConstraint;
        m_Snapping = snapping;
        return this;
    }

    public Vector3Tweener SetOptions(bool snapping) => SetOptions(m_Axes, snapping);

    private protected override Vector3 Filter(Vector3 value)
    {
        if (m_Axes != AxisConstraint.None)
        {
            Vector3 current = ReadCurrent();
            if ((m_Axes & AxisConstraint.X) == 0) value.x = current.x;
            if ((m_Axes & AxisConstraint.Y) == 0) value.y = current.y;
            if ((m_Axes & AxisConstraint.Z) == 0) value.z = current.z;
        }
        if (m_Snapping) value = new Vector3(MathF.Round(value.x), MathF.Round(value.y), MathF.Round(value.z));
        return value;
    }
}
