/// <summary>The developer's loop: UI events with values, layout groups and other screen pieces: what scripts reach of this area.</summary>
public static partial class LuaExportLists
{
    private static Type[] DeveloperTypes =>
    [
        // Events with values: each closed form (UIEvent<string>, UIEvent<int, float>, ...) is exported as it is met,
        // its listener shape with it, so a Lua function listens to any of them.
        typeof(Tesvalk.Engine.UI.UIEvent<>), typeof(Tesvalk.Engine.UI.UIEvent<,>), typeof(Tesvalk.Engine.UI.UIEvent<,,>),
        typeof(Tesvalk.Engine.UI.UIEvent<,,,>),
        // Layout that screens build in scripts: rows, columns and content that sizes itself.
        typeof(Tesvalk.Engine.UI.LayoutGroup), typeof(Tesvalk.Engine.UI.HorizontalOrVerticalLayoutGroup),
        typeof(Tesvalk.Engine.UI.HorizontalLayoutGroup), typeof(Tesvalk.Engine.UI.VerticalLayoutGroup),
        typeof(Tesvalk.Engine.UI.ContentSizeFitter), typeof(Tesvalk.Engine.UI.ContentSizeFitter.FitMode),
        typeof(Tesvalk.Engine.UI.LayoutElement), typeof(Tesvalk.Engine.UI.RectOffset),
    ];

    private static Type[] DeveloperShapes => [];
}
