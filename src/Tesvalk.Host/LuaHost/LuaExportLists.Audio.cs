using Tesvalk.Engine;

/// <summary>Audio: sources, clips, the microphone, the audio manager and the voice recorder: what scripts reach of this area.</summary>
public static partial class LuaExportLists
{
    private static Type[] AudioTypes =>
    [
        typeof(AudioSource), typeof(AudioListener), typeof(AudioClipLoadType), typeof(Microphone),
        typeof(Vek.AudioManager), typeof(RecordVoiceClass), typeof(WavConverter),
    ];

    private static Type[] AudioShapes => [];
}
