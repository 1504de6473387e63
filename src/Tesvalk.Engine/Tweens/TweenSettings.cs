namespace Tesvalk.Engine.Tweens;

/// <summary>Chainable settings for tweens; each returns the tween it was given, keeping its type.</summary>
public static class TweenSettings
{
    public static T SetDelay<T>(this T tween, float delay) where T : Tween
    {
        if (float.IsNaN(delay) || delay < 0f) throw new ArgumentOutOfRangeException(nameof(delay), delay, "A delay must be zero or more seconds.");
        tween.ValidateNotStarted("change its delay");
        tween.m_Delay = delay;
        return tween;
    }

    /// <summary><see cref="Ease.Unset"/> picks <see cref="TweenFactory.DefaultEase"/> for tweeners and linear time for sequences.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        if (!Enum.IsDefined(ease)) throw new ArgumentOutOfRangeException(nameof(ease), (int)ease, $"Unknown ease value {(int)ease}.");
        if (ease == Ease.Unset) ease = tween is Sequence ? Ease.Linear : TweenFactory.DefaultEase;
        tween.m_Ease = ease;
        tween.m_CustomEase = null;
        return tween;
    }

    /// <summary>A custom ease: a script function (time, duration) giving the eased fraction, or one of <see cref="EaseFactory"/>.</summary>
    public static T SetEase<T>(this T tween, EaseFunction ease) where T : Tween
    {
        tween.m_CustomEase = ease ?? throw new ArgumentNullException(nameof(ease), "SetEase: no ease function was given.");
        return tween;
    }

    /// <summary>Eases along an animation curve read from time 0 to 1.</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : Tween => tween.SetEase(EaseFactory.FromCurve(curve));

    /// <summary>Sets the loop count (-1 for endless) and how each next loop plays.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (loops == 0 || loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops must be -1 (endless) or at least 1.");
        if (!Enum.IsDefined(loopType)) throw new ArgumentOutOfRangeException(nameof(loopType), (int)loopType, $"Unknown loop type {(int)loopType}.");
        if (loops < 0 && tween.m_Parent != null) throw new ArgumentException("A tween nested in a sequence cannot loop endlessly.", nameof(loops));
        tween.ValidateNotStarted("change its loops");
        tween.m_Loops = loops;
        tween.m_LoopType = loopType;
        return tween;
    }

    /// <summary>With <paramref name="ignoreTimeScale"/> the tween runs on unscaled time (keeps moving while the game is paused).</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween
    {
        tween.m_IgnoreTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>Moves the tween in another phase of the frame (see <see cref="UpdateType"/>).</summary>
    public static T SetUpdate<T>(this T tween, UpdateType updateType, bool ignoreTimeScale = false) where T : Tween
    {
        if (!Enum.IsDefined(updateType)) throw new ArgumentOutOfRangeException(nameof(updateType), (int)updateType, $"SetUpdate: unknown update type {(int)updateType}.");
        if (tween.m_Parent != null) TweenRunner.Warn("SetUpdate: a tween nested in a sequence moves with the sequence.");
        tween.m_UpdateType = updateType;
        tween.m_IgnoreTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>The end value becomes an offset from the value found at start.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        if (tween is Tweener tweener) tweener.MakeRelative(relative);
        else TweenRunner.Warn("SetRelative: a sequence has no end value; set it on the tweens inside.");
        return tween;
    }

    /// <summary>
    /// Plays from the given end value back to the value found now, which is applied at once; with
    /// <paramref name="isRelative"/> the given value is an offset from the current one.
    /// </summary>
    public static T From<T>(this T tween, bool isRelative = false) where T : Tweener
    {
        tween.MakeFrom(isRelative);
        return tween;
    }

    /// <summary>With <paramref name="isSpeedBased"/> the duration given at creation is a speed: units (or degrees) per second.</summary>
    public static T SetSpeedBased<T>(this T tween, bool isSpeedBased = true) where T : Tween
    {
        tween.ValidateNotStarted("make it speed based");
        if (tween is Sequence) { TweenRunner.Warn("SetSpeedBased: a sequence takes the length of what it holds; set it on the tweens inside."); return tween; }
        if (isSpeedBased && tween.m_Parent != null) { TweenRunner.Warn("SetSpeedBased: a tween nested in a sequence plays by duration."); return tween; }
        tween.m_SpeedBased = isSpeedBased;
        return tween;
    }

    /// <summary>Takes the settings of <paramref name="tweenParams"/> (what it holds replaces what the tween has).</summary>
    public static T SetAs<T>(this T tween, TweenParams tweenParams) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tweenParams, nameof(tweenParams));
        tweenParams.ApplyTo(tween);
        return tween;
    }

    /// <summary>Takes the settings of another tween: ease, loops, delay, update, auto-kill, id, target, callbacks.</summary>
    public static T SetAs<T>(this T tween, Tween asTween) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(asTween, nameof(asTween));
        tween.ValidateNotStarted("take the settings of another tween");
        tween.m_Ease = asTween.m_Ease;
        tween.m_CustomEase = asTween.m_CustomEase;
        tween.m_Loops = asTween.m_Loops;
        tween.m_LoopType = asTween.m_LoopType;
        tween.m_Delay = asTween.m_Delay;
        tween.m_UpdateType = asTween.m_UpdateType;
        tween.m_IgnoreTimeScale = asTween.m_IgnoreTimeScale;
        tween.m_AutoKill = asTween.m_AutoKill;
        tween.TimeScale = asTween.TimeScale;
        tween.Id = asTween.Id;
        tween.Target = asTween.Target;
        tween.m_OnStart = asTween.m_OnStart;
        tween.m_OnPlay = asTween.m_OnPlay;
        tween.m_OnUpdate = asTween.m_OnUpdate;
        tween.m_OnStepComplete = asTween.m_OnStepComplete;
        tween.m_OnComplete = asTween.m_OnComplete;
        tween.m_OnKill = asTween.m_OnKill;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>With auto-kill off a completed tween stays alive (and can be restarted) until killed.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.m_AutoKill = autoKill;
        return tween;
    }

    /// <summary>Runs once, when the tween first starts after its delay.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween { tween.m_OnStart = callback; return tween; }

    /// <summary>Runs each time the tween goes from paused (or just created) to playing, before its delay.</summary>
    public static T OnPlay<T>(this T tween, Action? callback) where T : Tween { tween.m_OnPlay = callback; return tween; }

    /// <summary>Runs after every step that changed the tween's values.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween { tween.m_OnUpdate = callback; return tween; }

    /// <summary>Runs at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween { tween.m_OnStepComplete = callback; return tween; }

    /// <summary>Runs once when the tween reaches its end (or is killed with completion).</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween { tween.m_OnComplete = callback; return tween; }

    /// <summary>Runs when the tween is killed, also by auto-kill after completing.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween { tween.m_OnKill = callback; return tween; }
}
