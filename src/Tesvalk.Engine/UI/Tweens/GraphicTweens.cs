using Tesvalk.Engine.Tweens;

namespace Tesvalk.Engine.UI;

/// <summary>
/// Tween shortcuts on graphics and transforms; each tween targets its object, so killing by target
/// stops it. A missing target or a duration that is not a number of seconds is refused at once: the
/// tween would otherwise fail only in the first frame that runs it, far from the call.
/// </summary>
public static class GraphicTweens
{
    public static Tweener<float> TweenAlpha(this Graphic target, float endValue, float duration)
    {
        TweenShortcuts.Check(target, duration, nameof(TweenAlpha));
        CanvasSystem.EnsureInstalled();
        return TweenFactory.To(() => target.color.a, a => { var c = target.color; c.a = a; target.color = c; }, endValue, duration).SetTarget(target);
    }

    public static Tweener<Color> TweenColor(this Graphic target, Color endValue, float duration)
    {
        TweenShortcuts.Check(target, duration, nameof(TweenColor));
        CanvasSystem.EnsureInstalled();
        return TweenFactory.To(() => target.color, c => target.color = c, endValue, duration).SetTarget(target);
    }

    /// <summary>Adds the change to the colour instead of setting it, so several such tweens on one graphic add up.</summary>
    public static Tweener<Color> TweenBlendableColor(this Graphic target, Color endValue, float duration)
    {
        TweenShortcuts.Check(target, duration, nameof(TweenBlendableColor));
        CanvasSystem.EnsureInstalled();
        return TweenFactory.ToBlendable(() => target.color, c => target.color = c, endValue, duration).SetTarget(target);
    }

    public static Vector3Tweener TweenPosition(this Transform target, Vector3 endValue, float duration)
    {
        TweenShortcuts.Check(target, duration, nameof(TweenPosition));
        CanvasSystem.EnsureInstalled();
        return TweenFactory.To(() => target.position, p => target.position = p, endValue, duration).SetTarget(target);
    }

    public static Vector3Tweener TweenLocalPosition(this Transform target, Vector3 endValue, float duration)
    {
        TweenShortcuts.Check(target, duration, nameof(TweenLocalPosition));
        CanvasSystem.EnsureInstalled();
        return TweenFactory.To(() => target.localPosition, p => target.localPosition = p, endValue, duration).SetTarget(target);
    }

    public static Tweener<Vector2> TweenAnchoredPosition(this RectTransform target, Vector2 endValue, float duration)
    {
        TweenShortcuts.Check(target, duration, nameof(TweenAnchoredPosition));
        CanvasSystem.EnsureInstalled();
        return TweenFactory.To(() => target.anchoredPosition, p => target.anchoredPosition = p, endValue, duration).SetTarget(target);
    }

    public static Vector3Tweener TweenScale(this Transform target, Vector3 endValue, float duration)
    {
        TweenShortcuts.Check(target, duration, nameof(TweenScale));
        CanvasSystem.EnsureInstalled();
        return TweenFactory.To(() => target.localScale, s => target.localScale = s, endValue, duration).SetTarget(target);
    }

    public static Vector3Tweener TweenScale(this Transform target, float endValue, float duration) => target.TweenScale(new Vector3(endValue, endValue, endValue), duration);

    /// <summary>Turns the transform so that its forward axis points at <paramref name="towards"/> (world up as up).</summary>
    public static Tweener<Quaternion> TweenLookAt(this Transform target, Vector3 towards, float duration)
    {
        TweenShortcuts.Check(target, duration, nameof(TweenLookAt));
        CanvasSystem.EnsureInstalled();
        var t = TweenFactory.To(() => target.rotation, r => target.rotation = r, target.rotation, duration).SetTarget(target);
        t.SetEndValueOnStart(() =>
        {
            var direction = towards - target.position;
            return direction.sqrMagnitude < 1e-12f ? target.rotation : Quaternion.LookRotation(direction, Vector3.up);
        });
        return t;
    }
}
