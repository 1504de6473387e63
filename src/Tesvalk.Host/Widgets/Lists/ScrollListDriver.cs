using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Components.Driver;

/// <summary>
/// The driver on a scroll list's object: stretches the list's anchors over its parent, puts the
/// pivot at the corner the list grows from (top left for a vertical list, bottom left for a
/// horizontal one) and gives the rectangle the list's content size. A content size with a zero
/// component (a list without rows) only resets anchors and scale.
/// </summary>
public class ScrollListDriver : TransformDriver
{
    private global::Components.ScrollList? scrollList;

    public override void OnChange()
    {
        if (scrollList is null || scrollList.IsDestroyed) scrollList = sceneObject.GetComponent<global::Components.ScrollList>();
        if (rectTransform is not { } rt) return;
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        rt.localScale = Vector3.one;
        if (scrollList is null) return;
        var size = scrollList.ContentSize;
        if (size.x == 0f || size.y == 0f) return;
        var grid = sceneObject.GetComponent<GridLayoutGroup>();
        rt.pivot = grid is { startAxis: GridLayoutGroup.Axis.Vertical } ? Vector2.zero : new Vector2(0f, 1f);
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, size.y);
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, size.x);
    }
}
