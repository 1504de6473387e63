using Tesvalk.Engine;
using Tesvalk.Engine.Tweens;
using Tesvalk.Engine.UI;

namespace Vek;

/// <summary>
/// Fade and colour tweens on UI graphics in one call, and colour setting over a hierarchy. Each new
/// tween gets its duration at creation, then (in this order) a start delay when
/// <c>delay</c> &gt; 0, the ease, a loop count when <c>loops</c> ≠ 1 (-1 endless), and
/// <c>onComplete</c> when given. The forms ending in All tween every graphic on the target's object
/// and its active descendants, each with its own tween and the same completion callback, which
/// therefore runs once per graphic.
/// </summary>
public static class GraphicExt
{
    public static Tween PlayFade(this Graphic target, float endValue, float duration, float delay, Ease ease, int loops, Action? onComplete) =>
        Settle(Need(target, nameof(PlayFade)).TweenAlpha(endValue, duration), delay, ease, loops, onComplete);

    public static Tween PlayColor(this Graphic target, Color endValue, float duration, float delay, Ease ease, int loops, Action? onComplete) =>
        Settle(Need(target, nameof(PlayColor)).TweenColor(endValue, duration), delay, ease, loops, onComplete);

    /// <summary>A colour tween that adds its change to the graphic's colour: several on one graphic add up instead of overriding each other.</summary>
    public static Tween PlayBlendableColor(this Graphic target, Color endValue, float duration, float delay, Ease ease, int loops, Action? onComplete) =>
        Settle(Need(target, nameof(PlayBlendableColor)).TweenBlendableColor(endValue, duration), delay, ease, loops, onComplete);

    public static Tween[] PlayFadeAll(this Graphic target, float endValue, float duration, float delay, Ease ease, int loops, Action? onComplete) =>
        All(Need(target, nameof(PlayFadeAll)), g => g.PlayFade(endValue, duration, delay, ease, loops, onComplete));

    public static Tween[] PlayColorAll(this Graphic target, Color endValue, float duration, float delay, Ease ease, int loops, Action? onComplete) =>
        All(Need(target, nameof(PlayColorAll)), g => g.PlayColor(endValue, duration, delay, ease, loops, onComplete));

    public static Tween[] PlayBlendableColorAll(this Graphic target, Color endValue, float duration, float delay, Ease ease, int loops, Action? onComplete) =>
        All(Need(target, nameof(PlayBlendableColorAll)), g => g.PlayBlendableColor(endValue, duration, delay, ease, loops, onComplete));

    /// <summary>Sets the colour of <paramref name="target"/>; with <paramref name="cantianChild"/> first that of every graphic on its object and all descendants, inactive ones included.</summary>
    public static void SetColor(this Graphic target, Color value, bool cantianChild)
    {
        Need(target, nameof(SetColor));
        if (cantianChild)
        {
            foreach (var g in target.sceneObject.GetComponentsInChildren<Graphic>(includeInactive: true)) g.color = value;
        }
        target.color = value;
    }

    private static Tween Settle(Tween tween, float delay, Ease ease, int loops, Action? onComplete)
    {
        if (delay > 0f) tween.SetDelay(delay);
        tween.SetEase(ease);
        if (loops != 1) tween.SetLoops(loops);
        if (onComplete is not null) tween.OnComplete(onComplete);
        return tween;
    }

    private static Tween[] All(Graphic target, Func<Graphic, Tween> play)
    {
        var graphics = target.sceneObject.GetComponentsInChildren<Graphic>(includeInactive: false);
        var tweens = new Tween[graphics.Length];
        for (int i = 0; i < graphics.Length; i++) tweens[i] = play(graphics[i]);
        return tweens;
    }

    private static Graphic Need(Graphic? target, string operation)
    {
        if (target is null) throw new ArgumentNullException(nameof(target), $"GraphicExt.{operation}: the graphic is nil");
        if (target.IsDestroyed) throw new ArgumentException($"GraphicExt.{operation}: the graphic is destroyed", nameof(target));
        return target;
    }
}
