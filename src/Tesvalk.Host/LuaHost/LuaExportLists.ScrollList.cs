/// <summary>Scroll lists, item views, drivers and light layouts: what scripts reach of this area.</summary>
public static partial class LuaExportLists
{
    private static Type[] ScrollListTypes => [];

    private static Type[] ScrollListShapes => [];
}
