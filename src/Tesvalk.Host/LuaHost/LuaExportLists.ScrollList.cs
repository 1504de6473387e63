using Tesvalk.Engine.UI;

/// <summary>Scroll lists, item views, drivers and light layouts: what scripts reach of this area.</summary>
public static partial class LuaExportLists
{
    private static Type[] ScrollListTypes =>
    [
        typeof(Components.ScrollList), typeof(Components.ScrollList.OnListChangeEvent),
        typeof(Assets.Scripts.Components.ScrollListItem),
        typeof(Components.Driver.TransformDriver), typeof(Components.Driver.ScrollListDriver),
        typeof(ItemGroup), typeof(ItemGroup.ChildAlignType), typeof(ItemGroup.ItemPosType),
        typeof(HorizontalGraphicTable), typeof(HorizontalGraphicTable.ChildAlignType),
        typeof(CustomScrollRect), typeof(CustomScrollRect.Direction),
        // The page view and the page callback scripts give it.
        typeof(PageView), typeof(PageViewExt),
        // A list's data as scripts read it back.
        typeof(List<object>),
    ];

    private static Type[] ScrollListShapes =>
    [
        typeof(Components.ScrollList.LuaUpdateChildrenDelegate),
        typeof(Assets.Scripts.Components.ScrollListItem.LuaCallbackDelegate),
        typeof(Assets.Scripts.Components.ScrollListItem.LuaCallbackBoolDelegate),
        typeof(Assets.Scripts.Components.ScrollListItem.OnChangeDelegate),
    ];
}
