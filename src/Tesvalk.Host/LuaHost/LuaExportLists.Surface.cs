/// <summary>The rest of the script surface: engine, package and standard types: what scripts reach of this area.</summary>
public static partial class LuaExportLists
{
    private static Type[] SurfaceTypes => [];

    private static Type[] SurfaceShapes => [];
}
