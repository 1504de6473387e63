namespace Tesvalk.Engine.Tweens;

/// <summary>
/// Owns every playing top-level tween and advances them. The engine calls <see cref="Update"/> once
/// per frame, main thread only, with the frame's scaled and unscaled delta times. Tweens created while
/// an update runs (from callbacks) take their first step in the next frame. A failure thrown by a
/// tween's setter or callback kills that tween and is handed to <see cref="ExceptionHandler"/>, so one
/// faulty script callback cannot stop the others or the frame.
/// </summary>
public static class TweenRunner
{
    private static readonly List<Tween> s_Tweens = new();
    private static readonly List<Tween> s_Pending = new();
    private static bool s_Updating;

    /// <summary>Receives failures of tween callbacks and setters; the default writes them to standard error.</summary>
    public static Action<Exception>? ExceptionHandler { get; set; }

    /// <summary>Top-level tweens not killed, including paused and completed ones kept by auto-kill off.</summary>
    public static int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (Tween t in s_Tweens) if (t.IsActive) n++;
            foreach (Tween t in s_Pending) if (t.IsActive) n++;
            return n;
        }
    }

    public static int PlayingCount
    {
        get
        {
            int n = 0;
            foreach (Tween t in s_Tweens) if (t.IsPlaying) n++;
            foreach (Tween t in s_Pending) if (t.IsPlaying) n++;
            return n;
        }
    }

    internal static void Register(Tween tween)
    {
        if (s_Tweens.Capacity < s_Capacity) s_Tweens.Capacity = s_Capacity;
        if (s_Updating) s_Pending.Add(tween); else s_Tweens.Add(tween);
        if (!s_CapacityWarned && s_Tweens.Count + s_Pending.Count > s_Capacity)
        {
            s_CapacityWarned = true;
            Warn($"More than {s_Capacity} tweens at once: the tween lists grow. Call TweenRunner.SetCapacity with the number the game needs.");
        }
    }

    /// <summary>Takes a tween out of the runner's hands (a sequence now drives it).</summary>
    internal static void Detach(Tween tween)
    {
        if (!s_Tweens.Remove(tween)) s_Pending.Remove(tween);
    }

    /// <summary>How much the tween system writes to the log.</summary>
    public static LogBehaviour LogBehaviour
    {
        get => s_LogBehaviour;
        set => s_LogBehaviour = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), (int)value, $"LogBehaviour: unknown value {(int)value}.");
    }

    private static LogBehaviour s_LogBehaviour = LogBehaviour.Default;
    private static int s_Capacity = 200;
    private static bool s_CapacityWarned;

    /// <summary>How many tweens the runner holds without growing its lists.</summary>
    public static int Capacity => s_Capacity;

    /// <summary>
    /// Makes room for <paramref name="tweens"/> tweens at once, so that a burst of tweens in play
    /// does not grow the runner's lists mid-game. Going beyond still works, with a warning.
    /// </summary>
    public static void SetCapacity(int tweens)
    {
        if (tweens < 1 || tweens > 1_000_000) throw new ArgumentOutOfRangeException(nameof(tweens), tweens, "SetCapacity: the capacity must be between 1 and 1000000 tweens.");
        s_Capacity = tweens;
        s_CapacityWarned = false;
        if (s_Tweens.Capacity < tweens) s_Tweens.Capacity = tweens;
    }

    /// <summary>Advances the tweens of the normal update, in the engine's tween phase; tweens that ignore time scale get <paramref name="unscaledDt"/>.</summary>
    public static void Update(float scaledDt, float unscaledDt) => Update(UpdateType.Normal, scaledDt, unscaledDt);

    /// <summary>Advances the tweens of the late update, after the after-update steps.</summary>
    public static void LateUpdate(float scaledDt, float unscaledDt) => Update(UpdateType.Late, scaledDt, unscaledDt);

    /// <summary>Advances the tweens of the fixed update, once per fixed step.</summary>
    public static void FixedUpdate(float fixedDt) => Update(UpdateType.Fixed, fixedDt, fixedDt);

    /// <summary>Advances the tweens set to the manual update by the given seconds; the game calls it when it wants.</summary>
    public static void ManualUpdate(float scaledDt, float unscaledDt)
    {
        if (float.IsNaN(scaledDt) || scaledDt < 0f) throw new ArgumentOutOfRangeException(nameof(scaledDt), scaledDt, "ManualUpdate: the step must be zero or more seconds.");
        if (float.IsNaN(unscaledDt) || unscaledDt < 0f) throw new ArgumentOutOfRangeException(nameof(unscaledDt), unscaledDt, "ManualUpdate: the step must be zero or more seconds.");
        Update(UpdateType.Manual, scaledDt, unscaledDt);
    }

    private static void Update(UpdateType kind, float scaledDt, float unscaledDt)
    {
        if (s_Updating) return;
        s_Updating = true;
        try
        {
            int count = s_Tweens.Count;
            for (int i = 0; i < count; i++)
            {
                Tween tween = s_Tweens[i];
                if (!tween.IsPlaying || tween.m_UpdateType != kind) continue;
                try
                {
                    if (tween.Target is EngineObject { IsDestroyed: true }) EndForDestroyedTarget(tween);
                    else tween.PrepareStep((tween.IgnoreTimeScale ? unscaledDt : scaledDt) * tween.TimeScale);
                }
                catch (Exception e) { Fail(tween, e); }
            }
            for (int i = 0; i < count; i++)
            {
                Tween tween = s_Tweens[i];
                if (!tween.IsPlaying || tween.m_UpdateType != kind) continue;
                try { tween.FinishStep(); }
                catch (Exception e) { Fail(tween, e); }
            }
        }
        finally
        {
            s_Updating = false;
            s_Tweens.RemoveAll(static t => !t.IsActive);
            if (s_Pending.Count > 0)
            {
                s_Tweens.AddRange(s_Pending);
                s_Pending.Clear();
            }
        }
    }

    // The object went away with its tweens still on it: the usual end of a screen, not a fault.
    private static void EndForDestroyedTarget(Tween tween)
    {
        if (s_LogBehaviour == LogBehaviour.Verbose) EngineLog.Log($"Tween ended: its target {tween.Target} was destroyed.");
        tween.Kill();
    }

    private static void Fail(Tween tween, Exception e)
    {
        try { tween.Kill(); } catch (Exception) { /* its kill callback failed too; the tween is dead either way */ }
        Report(e);
    }

    internal static void Warn(string message)
    {
        if (s_LogBehaviour != LogBehaviour.ErrorsOnly) EngineLog.LogWarning(message);
    }

    private static void Report(Exception e)
    {
        Action<Exception>? handler = ExceptionHandler;
        if (handler != null) handler(e);
        else Console.Error.WriteLine($"Tween callback failed: {e}");
    }

    /// <summary>Kills every tween whose id or target is <paramref name="targetOrId"/>; returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false) =>
        ForEachMatch(targetOrId, t => t.Kill(complete));

    public static int Pause(object targetOrId) => ForEachMatch(targetOrId, static t => t.Pause());

    public static int Play(object targetOrId) => ForEachMatch(targetOrId, static t => t.Play());

    public static int Complete(object targetOrId) => ForEachMatch(targetOrId, static t => t.Complete());

    public static int Restart(object targetOrId) => ForEachMatch(targetOrId, static t => t.Restart());

    /// <summary>Pauses every playing tween; returns how many.</summary>
    public static int PauseAll() => ForEachActive(static t => t.IsPlaying, static t => t.Pause());

    /// <summary>Plays every paused tween; returns how many.</summary>
    public static int PlayAll() => ForEachActive(static t => !t.IsPlaying && !t.IsComplete, static t => t.Play());

    public static int CompleteAll() => ForEachActive(static t => !t.IsComplete, static t => t.Complete());

    /// <summary>Tweens whose id or target is <paramref name="targetOrId"/> and that are not killed.</summary>
    public static Tween[] TweensById(object targetOrId)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        return [.. Snapshot().Where(t => Matches(t, targetOrId))];
    }

    private static int ForEachActive(Func<Tween, bool> filter, Action<Tween> action)
    {
        int n = 0;
        foreach (Tween t in Snapshot())
        {
            if (!t.IsActive || !filter(t)) continue;
            action(t);
            n++;
        }
        return n;
    }

    /// <summary>True when a playing tween has this id or target.</summary>
    public static bool IsTweening(object targetOrId)
    {
        foreach (Tween t in s_Tweens) if (t.IsPlaying && Matches(t, targetOrId)) return true;
        foreach (Tween t in s_Pending) if (t.IsPlaying && Matches(t, targetOrId)) return true;
        return false;
    }

    /// <summary>Kills every tween (scene reset, test clean-up).</summary>
    public static int KillAll(bool complete = false)
    {
        int n = 0;
        foreach (Tween t in Snapshot()) { if (!t.IsActive) continue; t.Kill(complete); n++; }
        if (!s_Updating) { s_Tweens.Clear(); s_Pending.Clear(); }
        return n;
    }

    /// <summary>
    /// Kills every tween but those whose target lives on an object that survives scene loads: for a
    /// scene about to be replaced, whose tweens (and the script callbacks they hold) go with it.
    /// Returns how many.
    /// </summary>
    public static int KillAllButPersistent()
    {
        int n = 0;
        foreach (Tween t in Snapshot())
        {
            if (!t.IsActive || IsPersistent(t.Target)) continue;
            // A script's failing kill callback is reported; the scene change it is part of goes on.
            try { t.Kill(); } catch (Exception e) { Report(e); }
            n++;
        }
        return n;
    }

    private static bool IsPersistent(object? target)
    {
        SceneObject? o = target switch
        {
            Component { IsDestroyed: false } c => c.sceneObject,
            SceneObject { IsDestroyed: false } so => so,
            _ => null,
        };
        return o is not null && Engine.HasCurrent && o.scene == Engine.Current.PersistentScene;
    }

    private static bool Matches(Tween t, object key) =>
        t.IsActive && (ReferenceEquals(t.Target, key) || Equals(t.Id, key));

    private static int ForEachMatch(object targetOrId, Action<Tween> action)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        int n = 0;
        foreach (Tween t in Snapshot())
        {
            if (!Matches(t, targetOrId)) continue;
            action(t);
            n++;
        }
        return n;
    }

    // Callbacks run by an action may create or kill tweens, so iterate over a copy.
    private static Tween[] Snapshot()
    {
        var all = new Tween[s_Tweens.Count + s_Pending.Count];
        s_Tweens.CopyTo(all);
        s_Pending.CopyTo(all, s_Tweens.Count);
        return all;
    }
}
