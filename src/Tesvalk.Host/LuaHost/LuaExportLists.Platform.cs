/// <summary>The native side: platform bridge, Java interop, launch parameters and crash reports: what scripts reach of this area.</summary>
public static partial class LuaExportLists
{
    private static Type[] PlatformTypes => [];

    private static Type[] PlatformShapes => [];
}
