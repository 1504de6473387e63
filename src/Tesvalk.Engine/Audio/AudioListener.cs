namespace Tesvalk.Engine;

/// <summary>
/// The ears of the scene. The master volume and the pause flag are process-wide, as on the phone:
/// they hold whether or not a listener component exists, and a new engine starts them afresh.
/// </summary>
public sealed class AudioListener : Behaviour
{
    private static float s_volume = 1f;

    /// <summary>Master volume over everything the mixer plays, 0 to 1 (clamped; NaN is refused).</summary>
    public static float volume
    {
        get => s_volume;
        set => s_volume = AudioLevels.Clamp(value, 0f, 1f, "AudioListener.volume");
    }

    /// <summary>Holds every source still (those with <see cref="AudioSource.ignoreListenerPause"/> play on).</summary>
    public static bool pause { get; set; }

    internal static void Reset()
    {
        s_volume = 1f;
        pause = false;
    }
}
