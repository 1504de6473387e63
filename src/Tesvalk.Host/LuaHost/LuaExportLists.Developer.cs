/// <summary>The developer's loop: UI events with values, layout groups and other screen pieces: what scripts reach of this area.</summary>
public static partial class LuaExportLists
{
    private static Type[] DeveloperTypes => [];

    private static Type[] DeveloperShapes => [];
}
