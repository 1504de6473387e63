/// <summary>Tutorial overlays and pointer events: what scripts reach of this area.</summary>
public static partial class LuaExportLists
{
    private static Type[] GuideTypes =>
    [
        typeof(Guide), typeof(GuideHighlightMask), typeof(UIFocusHelper), typeof(ButtonEffect), typeof(Vek.UIEventListener),
        // What the pointer raycasts of scripts run on.
        typeof(Tesvalk.Engine.UI.GraphicRaycaster), typeof(Tesvalk.Engine.UI.PointerEventData), typeof(Tesvalk.Engine.UI.EventSystem),
    ];

    private static Type[] GuideShapes =>
    [
        typeof(Vek.UIEventListener.VoidDelegate), typeof(Vek.UIEventListener.IntDelegate),
        typeof(Vek.UIEventListener.StringDelegate), typeof(Vek.UIEventListener.String_Delegate),
    ];
}
