namespace Tesvalk.Engine;

/// <summary>
/// Advances the states of every enabled <see cref="LegacyAnimation"/> once per frame, in the engine's
/// tweens phase (after routines, before after-update steps, so late scripts see this frame's time),
/// by the frame's scaled game time. Installed on the current engine by the first one enabled.
/// </summary>
internal static class AnimationSystem
{
    private static readonly List<LegacyAnimation> s_playing = new();
    private static readonly Action s_advance = Advance;
    private static Engine? s_engine;

    internal static void Add(LegacyAnimation animation)
    {
        EnsureInstalled();
        if (!s_playing.Contains(animation)) s_playing.Add(animation);
    }

    internal static void Remove(LegacyAnimation animation) => s_playing.Remove(animation);

    private static void EnsureInstalled()
    {
        var engine = Engine.Current;
        if (ReferenceEquals(engine, s_engine)) return;
        // Components of an earlier engine are gone with it.
        s_engine = engine;
        s_playing.Clear();
        engine.Tweens.Add(s_advance);
    }

    private static void Advance()
    {
        if (!ReferenceEquals(Engine.Current, s_engine)) return;
        float dt = Time.deltaTime;
        // Advancing runs no user code, so the list cannot change under the loop.
        for (int i = 0; i < s_playing.Count; i++) s_playing[i].Advance(dt);
    }
}
