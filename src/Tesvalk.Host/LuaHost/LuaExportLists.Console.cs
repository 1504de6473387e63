/// <summary>The in-game console, the immediate-mode UI and animators: what scripts reach of this area.</summary>
public static partial class LuaExportLists
{
    private static Type[] ConsoleTypes => [];

    private static Type[] ConsoleShapes => [];
}
