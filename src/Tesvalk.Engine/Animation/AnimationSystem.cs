namespace Tesvalk.Engine;

/// <summary>
/// Advances the states of every enabled <see cref="LegacyAnimation"/> once per frame, in the engine's
/// tweens phase (after routines, before after-update steps, so late scripts see this frame's time),
/// by the frame's scaled game time. Installed on the current engine by the first one enabled.
/// </summary>
internal static class AnimationSystem
{
    private static readonly List<LegacyAnimation> s_playing = new();
    private static LegacyAnimation[] s_snapshot = [];
    private static bool s_dirty;
    private static readonly Action s_advance = Advance;
    private static Engine? s_engine;

    internal static void Add(LegacyAnimation animation)
    {
        EnsureInstalled();
        if (!s_playing.Contains(animation))
        {
            s_playing.Add(animation);
            s_dirty = true;
        }
    }

    internal static void Remove(LegacyAnimation animation)
    {
        if (s_playing.Remove(animation)) s_dirty = true;
    }

    private static void EnsureInstalled()
    {
        var engine = Engine.Current;
        if (ReferenceEquals(engine, s_engine)) return;
        // Components of an earlier engine are gone with it.
        s_engine = engine;
        s_playing.Clear();
        s_dirty = true;
        engine.Tweens.Add(s_advance);
    }

    private static void Advance()
    {
        if (!ReferenceEquals(Engine.Current, s_engine)) return;
        float dt = Time.deltaTime;
        // Curves set properties, and what hears of those (a deactivated object's scripts) may stop
        // animations: the loop runs over a snapshot.
        if (s_dirty)
        {
            s_snapshot = s_playing.ToArray();
            s_dirty = false;
        }
        var playing = s_snapshot;
        for (int i = 0; i < playing.Length; i++)
        {
            var a = playing[i];
            if (!a.isActiveAndEnabled) continue;
            try
            {
                a.Advance(dt);
            }
            catch (Exception e)
            {
                EngineLog.LogException(e, a);
            }
        }
    }
}
