/*
 * Tweens the size and anchored position of UI rectangles, and types text into a Text component.
 * Both rectangle methods pass a getter and setter pair to RectTween, which checks, rounds and
 * targets for them. TweenText instead tweens a progress number from 0 to 1, turns it into a count
 * of revealed letters and lets Typed build the string to show. Arguments are checked before
 * CanvasSystem.EnsureInstalled is called, so a rejected call never gets that far.
 */
using Tesvalk.Engine.UI;

namespace Tesvalk.Engine.Tweens;

public static partial class TweenShortcuts
{
    public static Tweener<Vector2> TweenSizeDelta(this RectTransform target, Vector2 endValue, float duration, bool snapping = false) =>
        RectTween(target, static t => t.sizeDelta, static (t, v) => t.sizeDelta = v, endValue, duration, snapping, nameof(TweenSizeDelta));

    public static Tweener<Vector2> TweenAnchorPos(this RectTransform target, Vector2 endValue, float duration, bool snapping = false) =>
        RectTween(target, static t => t.anchoredPosition, static (t, v) => t.anchoredPosition = v, endValue, duration, snapping, nameof(TweenAnchorPos));

    /// <summary>
    /// The accessors take the rectangle as a parameter, so callers can pass static lambdas that
    /// capture nothing. The member name goes into the error messages, so they name the public
    /// method that was called.
    /// </summary>
    private static Tweener<Vector2> RectTween(RectTransform target, Func<RectTransform, Vector2> get, Action<RectTransform, Vector2> set,
        Vector2 endValue, float duration, bool snapping, string member)
    {
        Check(target, duration, member);
        if (!float.IsFinite(endValue.x) || !float.IsFinite(endValue.y))
            throw new ArgumentOutOfRangeException(nameof(endValue), endValue, $"{member}: endValue must be finite, not {endValue}.");
        CanvasSystem.EnsureInstalled();
        // Snapping rounds only what is written, not the end value. MathF.Round takes halves to the
        // even number, so 2.5 becomes 2 and 3.5 becomes 4.
        return TweenFactory.To(() => get(target), v => set(target, snapping ? new Vector2(MathF.Round(v.x), MathF.Round(v.y)) : v), endValue, duration)
            .SetTarget(target);
    }

    /// <summary>
    /// Types <paramref name="endValue"/> over the text letter by letter, each new letter replacing the
    /// old text's letter at its place. With a <paramref name="scrambleMode"/> the letters still to come
    /// show as random characters (of <paramref name="scrambleChars"/> for <see cref="ScrambleMode.Custom"/>).
    /// The text changes only when what shows changes.
    /// </summary>
    public static Tweener TweenText(this Text target, string endValue, float duration, ScrambleMode scrambleMode = ScrambleMode.None, string? scrambleChars = null)
    {
        Check(target, duration, nameof(TweenText));
        ArgumentNullException.ThrowIfNull(endValue, nameof(endValue));
        if (!Enum.IsDefined(scrambleMode)) throw new ArgumentOutOfRangeException(nameof(scrambleMode), (int)scrambleMode, $"TweenText: unknown scramble mode {(int)scrambleMode}.");
        // The setter and Typed look only at the pool's length to tell whether to scramble;
        // scrambleChars is ignored outside the custom mode.
        string pool = scrambleMode switch
        {
            ScrambleMode.All => "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789",
            ScrambleMode.Uppercase => "ABCDEFGHIJKLMNOPQRSTUVWXYZ",
            ScrambleMode.Lowercase => "abcdefghijklmnopqrstuvwxyz",
            ScrambleMode.Numerals => "0123456789",
            ScrambleMode.Custom => string.IsNullOrEmpty(scrambleChars)
                ? throw new ArgumentException("TweenText: the custom scramble mode needs the characters to scramble with.", nameof(scrambleChars))
                : scrambleChars,
            _ => "",
        };
        CanvasSystem.EnsureInstalled();
        string start = "";
        float progress = 0f;
        int shown = -1;
        var tween = TweenFactory.To(() => progress, v =>
        {
            progress = v;
            // The cast drops the fraction: for "Hello" at 0.5, 2.5 gives 2 letters. The clamp
            // guards against an ease that goes below 0, and the test for 1 ensures the full text
            // at the end.
            int revealed = v >= 1f ? endValue.Length : System.Math.Clamp((int)(v * endValue.Length), 0, endValue.Length);
            // With a pool each step must write, since the random letters change even when the
            // count does not.
            if (revealed == shown && pool.Length == 0) return;
            shown = revealed;
            target.text = Typed(start, endValue, revealed, pool);
        }, 1f, duration).SetEase(Ease.Linear);
        // Reads the old text at startup rather than at creation, so changes made in between are
        // kept. Setting shown to -1 matches no count and forces the first write.
        tween.m_BeforeStartup = () => { start = target.text; progress = 0f; shown = -1; };
        return tween.SetTarget(target);
    }

    private static string Typed(string start, string end, int revealed, string pool)
    {
        if (revealed >= end.Length) return end;
        // Without scrambling, the old text's tail stays until the end: "Hello" to "Hi" shows
        // "Hello" at 1 letter, then "Hi" at 2. Past revealed, the index stays inside start,
        // because the length is then start.Length.
        int length = pool.Length > 0 ? end.Length : System.Math.Max(revealed, start.Length);
        return string.Create(length, (start, end, revealed, pool), static (span, s) =>
        {
            for (int i = 0; i < span.Length; i++)
            {
                if (i < s.revealed) span[i] = s.end[i];
                else if (s.pool.Length > 0) span[i] = s.pool[Random.Shared.Next(s.pool.Length)];
                else span[i] = s.start[i];
            }
        });
    }
}
