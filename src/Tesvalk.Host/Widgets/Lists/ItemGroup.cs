/*
 * Spaces child pivots evenly along x or y and leaves the other coordinate as it was. The enable
 * and late-update hooks both go through RefreshPos, which works in two passes: the first switches
 * dividers on or off and collects the children that get a slot, the second turns the slot count
 * into a pitch and writes positions. Dividers must be settled first, because the count feeds the
 * pitch and the centring.
 */
using Tesvalk.Engine;
using Tesvalk.Engine.UI;

/// <summary>
/// Places the children of its object along one axis at a fixed pitch (the distance between the
/// pivots of neighbours): given directly, derived from a total length, or from a reference graphic.
/// Children named <see cref="divideName"/> are dividers when <see cref="haveDivide"/> is set: one
/// only shows between two items. Lays out when enabled and, unless <see cref="onlyRunOnce"/>, after
/// every frame's per-frame steps; scripts may call <see cref="RefreshPos"/> at any time.
/// </summary>
public class ItemGroup : ScriptBehaviour
{
    /// <summary>
    /// X members stay below 3 and Y members from 3 up; the fallback branch in RefreshPos relies on
    /// that split.
    /// </summary>
    public enum ChildAlignType
    {
        XMiddleCenter = 0,
        XLeft = 1,
        XRight = 2,
        YMiddleCenter = 3,
        YTop = 4,
        YBottom = 5,
    }

    public enum ItemPosType
    {
        FixedGap = 0,
        FixedTotalSize = 1,
        FixedGraphic = 2,
    }

    public ChildAlignType orderType = ChildAlignType.XLeft;
    /// <summary>
    /// When true, inactive children keep a slot, and so does a divider hidden in the middle of the
    /// row.
    /// </summary>
    public bool cantianInactive;
    public bool onlyRunOnce;
    public ItemPosType posType = ItemPosType.FixedGap;
    public Graphic? targetGraphic;
    private float _offset;
    private float _gap;
    private float _totalSize;

    /// <summary>
    /// Read only for FixedGraphic, where it is taken off the graphic's size before dividing.
    /// </summary>
    [Serialized] public float offset { get => _offset; set => _offset = FiniteCheck.Finite(value, "ItemGroup.offset"); }
    [Serialized] public float gap { get => _gap; set => _gap = FiniteCheck.Finite(value, "ItemGroup.gap"); }
    [Serialized] public float totalSize { get => _totalSize; set => _totalSize = FiniteCheck.Finite(value, "ItemGroup.totalSize"); }
    public bool haveDivide;
    public string divideName = "";

    private readonly List<Transform> _laidOut = new();

    protected override void OnEnable() => RefreshPos();

    protected override void LateUpdate()
    {
        if (!onlyRunOnce) RefreshPos();
    }

    private bool IsVertical => orderType is ChildAlignType.YMiddleCenter or ChildAlignType.YTop or ChildAlignType.YBottom;

    /// <summary>Lays the children out now.</summary>
    public void RefreshPos()
    {
        if (IsDestroyed || transform.childCount == 0) return;
        var list = _laidOut;
        list.Clear();
        Transform? previous = null;
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            // Compares with the last child given a slot, so for A, divider, inactive B, divider, C
            // the second divider is hidden when inactive children are skipped.
            if (haveDivide && child.sceneObject.name == divideName)
                child.sceneObject.SetActive(previous is not null && previous.sceneObject.name != divideName);
            // Tested after the divider switch above, so a divider just hidden is left out.
            if (cantianInactive || child.sceneObject.activeInHierarchy)
            {
                list.Add(child);
                previous = child;
            }
        }
        // A trailing divider has no item after it; previous is the list's last entry, so both go
        // together.
        if (haveDivide && previous is not null && previous.sceneObject.name == divideName)
        {
            list.RemoveAt(list.Count - 1);
            previous.sceneObject.SetActive(false);
        }
        int n = list.Count;
        if (n == 0) return;
        // Sizes are divided by n, not n - 1: a total of 300 over 3 children gives pitch 100 and a
        // last pivot 200 from the first.
        float pitch = posType switch
        {
            ItemPosType.FixedGap => gap,
            ItemPosType.FixedTotalSize => totalSize / n,
            ItemPosType.FixedGraphic => targetGraphic is { IsDestroyed: false } g && g.rectTransform is { } gr
                ? ((IsVertical ? gr.rect.height : gr.rect.width) - offset) / n
                : 0f,
            _ => 0f,
        };
        // First pivot to last; with 3 children at pitch 100 it is 200, so centred x runs -100, 0,
        // 100 and XRight runs -200, -100, 0.
        float span = (n - 1) * pitch;
        for (int b = 0; b < n; b++)
        {
            var c = list[b];
            var rt = c as RectTransform;
            var current = rt is not null ? rt.anchoredPosition : new Vector2(c.localPosition.x, c.localPosition.y);
            float x = current.x, y = current.y;
            switch (orderType)
            {
                case ChildAlignType.XMiddleCenter: x = b * pitch - span * 0.5f; break;
                case ChildAlignType.XRight: x = b * pitch - span; break;
                case ChildAlignType.XLeft: x = b * pitch; break;
                case ChildAlignType.YMiddleCenter: y = span * 0.5f - b * pitch; break;
                case ChildAlignType.YBottom: y = span - b * pitch; break;
                case ChildAlignType.YTop: y = -b * pitch; break;
                default:
                    if ((int)orderType < 3) x = 0f;
                    else y = 0f;
                    break;
            }
            // A plain transform also has its local z reset to 0.
            if (rt is not null) rt.anchoredPosition = new Vector2(x, y);
            else c.localPosition = new Vector3(x, y, 0f);
        }
    }
}
