namespace Tesvalk.Engine;

/// <summary>
/// Steps every enabled <see cref="Animator"/> once per frame in the engine's tweens phase (after
/// routines, before after-update steps), by the frame's scaled or unscaled time as each asks.
/// Installed on the current engine by the first animator enabled. Behaviours may enable, disable
/// or destroy animators from their callbacks: the loop runs over a snapshot.
/// </summary>
internal static class AnimatorSystem
{
    private static readonly List<Animator> s_animators = new();
    private static Animator[] s_snapshot = [];
    private static readonly Action s_advance = Advance;
    private static Engine? s_engine;
    private static bool s_dirty;

    internal static void Add(Animator animator)
    {
        EnsureInstalled();
        if (!s_animators.Contains(animator))
        {
            s_animators.Add(animator);
            s_dirty = true;
        }
    }

    internal static void Remove(Animator animator)
    {
        if (s_animators.Remove(animator)) s_dirty = true;
    }

    private static void EnsureInstalled()
    {
        var engine = Engine.Current;
        if (ReferenceEquals(engine, s_engine)) return;
        s_engine = engine;
        s_animators.Clear();
        s_dirty = true;
        engine.Tweens.Add(s_advance);
    }

    private static void Advance()
    {
        if (!ReferenceEquals(Engine.Current, s_engine)) return;
        if (s_dirty)
        {
            s_snapshot = s_animators.ToArray();
            s_dirty = false;
        }
        var animators = s_snapshot;
        float scaled = Time.deltaTime, unscaled = Time.unscaledDeltaTime;
        for (int i = 0; i < animators.Length; i++)
        {
            var a = animators[i];
            if (!a.IsStepping) continue;
            try
            {
                a.Step(a.clock == AnimatorClock.UnscaledTime ? unscaled : scaled);
            }
            catch (Exception e)
            {
                EngineLog.LogException(e, a);
            }
        }
    }
}

/// <summary>Which clock an animator steps by.</summary>
public enum AnimatorClock
{
    /// <summary>Scaled game time: stands still at time scale 0.</summary>
    Normal = 0,

    /// <summary>Real time, whatever the time scale (a pause menu's animations).</summary>
    UnscaledTime = 2,
}
