/// <summary>Scene and UI helpers, sprite animation, atlases, particles, cameras and ray casts: what scripts reach of this area.</summary>
public static partial class LuaExportLists
{
    private static Type[] UIHelperTypes => [];

    private static Type[] UIHelperShapes => [];
}
