/// <summary>Tutorial overlays and pointer events: what scripts reach of this area.</summary>
public static partial class LuaExportLists
{
    private static Type[] GuideTypes => [];

    private static Type[] GuideShapes => [];
}
