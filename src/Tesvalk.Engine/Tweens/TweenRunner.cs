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
        if (s_Updating) s_Pending.Add(tween); else s_Tweens.Add(tween);
    }

    /// <summary>Takes a tween out of the runner's hands (a sequence now drives it).</summary>
    internal static void Detach(Tween tween)
    {
        if (!s_Tweens.Remove(tween)) s_Pending.Remove(tween);
    }

    /// <summary>Advances every playing tween; tweens that ignore time scale get <paramref name="unscaledDt"/>.</summary>
    public static void Update(float scaledDt, float unscaledDt)
    {
        if (s_Updating) return;
        s_Updating = true;
        try
        {
            int count = s_Tweens.Count;
            for (int i = 0; i < count; i++)
            {
                Tween tween = s_Tweens[i];
                if (!tween.IsPlaying) continue;
                try
                {
                    if (tween.Target is EngineObject { IsDestroyed: true }) tween.Kill();
                    else tween.PrepareStep((tween.IgnoreTimeScale ? unscaledDt : scaledDt) * tween.TimeScale);
                }
                catch (Exception e) { Fail(tween, e); }
            }
            for (int i = 0; i < count; i++)
            {
                Tween tween = s_Tweens[i];
                if (!tween.IsPlaying) continue;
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

    private static void Fail(Tween tween, Exception e)
    {
        try { tween.Kill(); } catch (Exception) { /* its kill callback failed too; the tween is dead either way */ }
        Report(e);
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
