/*
 * Turns a curve's path and property text into a transform, a target and an axis, so the text is
 * parsed once and not in each frame. Bind does this and returns either a usable binding or the
 * default value, whose IsBound is false; the animator keeps just the bound ones. In each step the
 * animator evaluates Curve and passes the result to Write, first blending it with Read when the
 * layer or transition weight is below 1. Read and Write must be called on a bound value, since
 * they use the transform without a null check.
 */
using Tesvalk.Engine.UI;

namespace Tesvalk.Engine;

/// <summary>
/// One property curve of a clip tied to the object it drives below an animator: resolved when the
/// animator starts, so a frame only evaluates curves and sets values. A curve whose object or
/// graphic is missing drives nothing (the animator warns once when it binds).
/// </summary>
internal readonly struct AnimatorCurveBinding
{
    /// <summary>
    /// A new target needs an arm in Bind, Read and Write; without one it falls into their default
    /// arms, which handle Active.
    /// </summary>
    private enum Target : byte { LocalPosition, LocalScale, LocalEuler, AnchoredPosition, SizeDelta, Color, Active }

    private readonly Transform? _transform;
    private readonly Graphic? _graphic;
    private readonly Target _target;
    /// <summary>
    /// Index into the vector or colour, 0 to 3; Active ignores it.
    /// </summary>
    private readonly int _axis;
    public readonly AnimationCurve Curve;

    private AnimatorCurveBinding(Transform? transform, Graphic? graphic, Target target, int axis, AnimationCurve curve)
    {
        _transform = transform;
        _graphic = graphic;
        _target = target;
        _axis = axis;
        Curve = curve;
    }

    public bool IsBound => _transform is not null;

    /// <summary>The binding of <paramref name="curve"/> below <paramref name="root"/>; <paramref name="problem"/> says why it drives nothing.</summary>
    public static AnimatorCurveBinding Bind(Transform root, AnimationClipCurve curve, out string? problem)
    {
        problem = null;
        // An empty path means the animator's own object.
        var t = curve.path.Length == 0 ? root : root.Find(curve.path);
        if (t is null)
        {
            problem = $"no object '{curve.path}' below '{root.name}'";
            return default;
        }
        string p = curve.property;
        int dot = p.IndexOf('.');
        string head = dot < 0 ? p : p[..dot];
        // "color.g" splits into the head "color" and axis 1. Alpha has no arm of its own: "a"
        // reaches 3 through the default.
        int axis = dot < 0 ? 0 : p[(dot + 1)..] switch { "x" or "r" => 0, "y" or "g" => 1, "z" or "b" => 2, _ => 3 };
        Target target = head switch
        {
            "localPosition" => Target.LocalPosition,
            "localScale" => Target.LocalScale,
            "localEulerAngles" => Target.LocalEuler,
            "anchoredPosition" => Target.AnchoredPosition,
            "sizeDelta" => Target.SizeDelta,
            "color" => Target.Color,
            _ => Target.Active,
        };
        Graphic? graphic = null;
        // The graphic is looked up here once and kept, so Read and Write need no component search.
        if (target == Target.Color && (graphic = t.sceneObject.GetComponent<Graphic>()) is null)
        {
            problem = $"'{curve.path}' has no graphic for \"{p}\"";
            return default;
        }
        // Read and Write cast to RectTransform unchecked, so other transforms must be turned away
        // here.
        if (target is Target.AnchoredPosition or Target.SizeDelta && t is not RectTransform)
        {
            problem = $"'{curve.path}' has no rectangle transform for \"{p}\"";
            return default;
        }
        return new AnimatorCurveBinding(t, graphic, target, axis, curve.curve);
    }

    public float Read()
    {
        var t = _transform!;
        return _target switch
        {
            Target.LocalPosition => t.localPosition[_axis],
            Target.LocalScale => t.localScale[_axis],
            Target.LocalEuler => t.localEulerAngles[_axis],
            Target.AnchoredPosition => ((RectTransform)t).anchoredPosition[_axis],
            Target.SizeDelta => ((RectTransform)t).sizeDelta[_axis],
            Target.Color => _graphic!.color[_axis],
            _ => t.sceneObject.activeSelf ? 1f : 0f,
        };
    }

    public void Write(float value)
    {
        var t = _transform!;
        // The object can be destroyed while the animator still holds the binding; the value is
        // then dropped.
        if (t.IsDestroyed) return;
        switch (_target)
        {
            case Target.LocalPosition:
                // Each axis has its own binding, so the current vector is read, one component
                // changed and the whole set back; the others keep what earlier bindings wrote.
                var lp = t.localPosition;
                lp[_axis] = value;
                t.localPosition = lp;
                break;
            case Target.LocalScale:
                var ls = t.localScale;
                ls[_axis] = value;
                t.localScale = ls;
                break;
            case Target.LocalEuler:
                var le = t.localEulerAngles;
                le[_axis] = value;
                t.localEulerAngles = le;
                break;
            case Target.AnchoredPosition:
                var rt = (RectTransform)t;
                var ap = rt.anchoredPosition;
                ap[_axis] = value;
                rt.anchoredPosition = ap;
                break;
            case Target.SizeDelta:
                var rs = (RectTransform)t;
                var sd = rs.sizeDelta;
                sd[_axis] = value;
                rs.sizeDelta = sd;
                break;
            case Target.Color:
                // A graphic can be destroyed while its object lives on, so the check on the
                // transform doesn't cover it.
                if (_graphic!.IsDestroyed) return;
                var c = _graphic.color;
                c[_axis] = value;
                _graphic.color = c;
                break;
            default:
                // A blended value can lie between 0 and 1. For an inactive object and a curve
                // value of 1, weight 0.5 gives 0.5 and it stays off; weight 0.6 gives 0.6 and
                // turns it on.
                bool on = value > 0.5f;
                // Sets the state on a change alone, not again in every step.
                if (t.sceneObject.activeSelf != on) t.sceneObject.SetActive(on);
                break;
        }
    }
}
