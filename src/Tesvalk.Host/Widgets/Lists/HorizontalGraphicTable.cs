using Tesvalk.Engine;
using Tesvalk.Engine.UI;

/// <summary>
/// Lines up the graphics among its children left to right (or right to left) at their native size,
/// <see cref="gap"/> apart edge to edge. Inactive children and children without a graphic are
/// skipped and take no space. Lays out when enabled and, unless <see cref="onlyRunOnce"/>, after
/// every frame's per-frame steps.
/// </summary>
public class HorizontalGraphicTable : ScriptBehaviour
{
    public enum ChildAlignType
    {
        Left = 0,
        Right = 1,
    }

    public ChildAlignType orderType = ChildAlignType.Left;
    public bool onlyRunOnce;
    private float _gap;

    [Serialized] public float gap { get => _gap; set => _gap = FiniteCheck.Finite(value, "HorizontalGraphicTable.gap"); }

    protected override void OnEnable() => RefreshPos();

    protected override void LateUpdate()
    {
        if (!onlyRunOnce) RefreshPos();
    }

    /// <summary>Lays the graphics out now.</summary>
    public void RefreshPos()
    {
        if (IsDestroyed || transform.childCount == 0) return;
        float sum = 0f;
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).sceneObject;
            if (!child.activeInHierarchy || child.GetComponent<Graphic>() is not { } graphic || graphic.rectTransform is not { } rt) continue;
            graphic.SetNativeSize();
            float y = rt.anchoredPosition.y;
            switch (orderType)
            {
                case ChildAlignType.Left:
                    rt.pivot = new Vector2(0f, rt.pivot.y);
                    rt.anchoredPosition = new Vector2(sum, y);
                    sum += rt.sizeDelta.x + gap;
                    break;
                case ChildAlignType.Right:
                    rt.pivot = new Vector2(1f, rt.pivot.y);
                    rt.anchoredPosition = new Vector2(sum, y);
                    sum -= rt.sizeDelta.x + gap;
                    break;
            }
        }
    }
}
