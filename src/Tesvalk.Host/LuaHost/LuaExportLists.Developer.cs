/// <summary>The developer's loop: UI events with values, layout groups and other screen pieces: what scripts reach of this area.</summary>
public static partial class LuaExportLists
{
    private static Type[] DeveloperTypes =>
    [
        // Events with values: each closed form (UIEvent<string>, UIEvent<int, float>, ...) is exported as it is met,
        // its listener shape with it, so a Lua function listens to any of them.
        typeof(Tesvalk.Engine.UI.UIEvent<>), typeof(Tesvalk.Engine.UI.UIEvent<,>), typeof(Tesvalk.Engine.UI.UIEvent<,,>),
        typeof(Tesvalk.Engine.UI.UIEvent<,,,>),
    ];

    private static Type[] DeveloperShapes => [];
}
