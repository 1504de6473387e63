/// <summary>The native side: platform bridge, Java interop, launch parameters and crash reports: what scripts reach of this area.</summary>
public static partial class LuaExportLists
{
    private static Type[] PlatformTypes =>
    [
        typeof(BaseTerrace), typeof(AndTerrace), typeof(IosTerrace), typeof(TerraceManager), typeof(TerraceManager.SDKs),
        typeof(LauncherNative), typeof(BlogManager),
    ];

    // The registry's callbacks take one text, a shape every environment has already.
    private static Type[] PlatformShapes => [];
}
