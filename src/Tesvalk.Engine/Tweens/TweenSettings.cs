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
        return tween;
    }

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

    /// <summary>Runs after every step that changed the tween's values.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween { tween.m_OnUpdate = callback; return tween; }

    /// <summary>Runs at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween { tween.m_OnStepComplete = callback; return tween; }

    /// <summary>Runs once when the tween reaches its end (or is killed with completion).</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween { tween.m_OnComplete = callback; return tween; }

    /// <summary>Runs when the tween is killed, also by auto-kill after completing.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween { tween.m_OnKill = callback; return tween; }
}
