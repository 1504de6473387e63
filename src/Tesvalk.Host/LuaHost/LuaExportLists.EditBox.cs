/// <summary>The text-input plugin's edit box: what scripts reach of this area.</summary>
public static partial class LuaExportLists
{
    private static Type[] EditBoxTypes =>
    [
        typeof(EditBox), typeof(EditBoxInputType), typeof(EditBoxReturnKey),
    ];

    // Its events take the standard text and flag listeners.
    private static Type[] EditBoxShapes => [];
}
