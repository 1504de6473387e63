/*
 * Builds tweens for camera, material and audio source values by handing TweenFactory.To a getter
 * and a setter that close over the target. Each method checks its arguments first, so a bad call
 * throws to the caller before a tween exists instead of failing later inside a frame step.
 * SetTarget then ties the tween to the object, which is what lets TweenRunner find it by target
 * and end it once that object is destroyed. Camera and material setters call DrawChanges.Mark
 * after writing the value; the audio setters only write. The camera shakes build no tween
 * themselves and go through the camera's transform.
 */
namespace Tesvalk.Engine.Tweens;

public static partial class TweenShortcuts
{
    public static Tweener<float> TweenFieldOfView(this Camera target, float endValue, float duration)
    {
        Check(target, duration, nameof(TweenFieldOfView));
        CheckFinite(endValue, nameof(endValue), nameof(TweenFieldOfView));
        return TweenFactory.To(() => target.fieldOfView, v => { target.fieldOfView = v; DrawChanges.Mark(); }, endValue, duration).SetTarget(target);
    }

    public static Tweener<float> TweenOrthoSize(this Camera target, float endValue, float duration)
    {
        Check(target, duration, nameof(TweenOrthoSize));
        CheckFinite(endValue, nameof(endValue), nameof(TweenOrthoSize));
        return TweenFactory.To(() => target.orthographicSize, v => { target.orthographicSize = v; DrawChanges.Mark(); }, endValue, duration).SetTarget(target);
    }

    public static Tweener<Color> TweenBackgroundColor(this Camera target, Color endValue, float duration)
    {
        Check(target, duration, nameof(TweenBackgroundColor));
        return TweenFactory.To(() => target.backgroundColor, c => { target.backgroundColor = c; DrawChanges.Mark(); }, endValue, duration).SetTarget(target);
    }

    /// <summary>Shakes the camera's position (see <see cref="TweenShakePosition"/>); the tween targets the camera.</summary>
    public static Tweener TweenShakePosition(this Camera target, float duration, Vector3 strength, int vibrato = 10, bool fadeOut = true)
    {
        // Checked here as well as in the transform overload, because target.transform is read
        // before that overload could report a null camera.
        Check(target, duration, nameof(TweenShakePosition));
        // The transform overload has already set the transform as target; this replaces it with
        // the camera. TweenRunner.Kill must therefore be given the camera, as the transform no
        // longer matches.
        return target.transform.TweenShakePosition(duration, strength, vibrato, fadeOut).SetTarget(target);
    }

    public static Tweener TweenShakeRotation(this Camera target, float duration, Vector3 strength, int vibrato = 10, bool fadeOut = true)
    {
        Check(target, duration, nameof(TweenShakeRotation));
        return target.transform.TweenShakeRotation(duration, strength, vibrato, fadeOut).SetTarget(target);
    }

    /// <summary>Tweens the material's main colour, or the colour property <paramref name="property"/>.</summary>
    public static Tweener<Color> TweenColor(this Material target, Color endValue, float duration, string property = "_Color")
    {
        Check(target, duration, nameof(TweenColor));
        ArgumentException.ThrowIfNullOrEmpty(property, nameof(property));
        return TweenFactory.To(() => target.GetColor(property), c => { target.SetColor(property, c); DrawChanges.Mark(); }, endValue, duration).SetTarget(target);
    }

    /// <summary>Tweens the alpha of the material's main colour (or of <paramref name="property"/>).</summary>
    public static Tweener<float> TweenFade(this Material target, float endValue, float duration, string property = "_Color")
    {
        // Only the alpha is tweened, so the end is a plain number and must be finite, whatever the
        // colour holds.
        Check(target, duration, nameof(TweenFade));
        CheckFinite(endValue, nameof(endValue), nameof(TweenFade));
        ArgumentException.ThrowIfNullOrEmpty(property, nameof(property));
        return TweenFactory.To(() => target.GetColor(property).a, a =>
        {
            // Reads the colour again at each step and replaces only its alpha, so red, green and
            // blue changes made meanwhile survive. With (0.2, 0.4, 0.6, 1) and a step of 0.5, the
            // material gets (0.2, 0.4, 0.6, 0.5).
            Color c = target.GetColor(property);
            c.a = a;
            target.SetColor(property, c);
            DrawChanges.Mark();
        }, endValue, duration).SetTarget(target);
    }

    /// <summary>
    /// Unlike the colour methods, the property has no default and comes before the duration.
    /// </summary>
    public static Tweener<float> TweenFloat(this Material target, float endValue, string property, float duration)
    {
        Check(target, duration, nameof(TweenFloat));
        CheckFinite(endValue, nameof(endValue), nameof(TweenFloat));
        ArgumentException.ThrowIfNullOrEmpty(property, nameof(property));
        return TweenFactory.To(() => target.GetFloat(property), v => { target.SetFloat(property, v); DrawChanges.Mark(); }, endValue, duration).SetTarget(target);
    }

    /// <summary>Fades the source's volume (0 to 1).</summary>
    public static Tweener<float> TweenVolume(this AudioSource target, float endValue, float duration)
    {
        Check(target, duration, nameof(TweenVolume));
        CheckFinite(endValue, nameof(endValue), nameof(TweenVolume));
        // Clamping the end, not each step, makes the fade use its whole duration: asked for 1.5,
        // it heads for 1 and arrives at the end.
        return TweenFactory.To(() => target.volume, v => target.volume = v, GameMath.Clamp01(endValue), duration).SetTarget(target);
    }

    /// <summary>Glides the source's pitch (0 to 3).</summary>
    public static Tweener<float> TweenPitch(this AudioSource target, float endValue, float duration)
    {
        Check(target, duration, nameof(TweenPitch));
        // Must come before the clamp below, which would turn positive infinity into 3 and let NaN
        // through.
        CheckFinite(endValue, nameof(endValue), nameof(TweenPitch));
        return TweenFactory.To(() => target.pitch, v => target.pitch = v, System.Math.Clamp(endValue, 0f, 3f), duration).SetTarget(target);
    }
}
