/// <summary>Audio: sources, clips, the microphone, the audio manager and the voice recorder: what scripts reach of this area.</summary>
public static partial class LuaExportLists
{
    private static Type[] AudioTypes => [];

    private static Type[] AudioShapes => [];
}
