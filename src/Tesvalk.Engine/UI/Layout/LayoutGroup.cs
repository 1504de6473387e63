namespace Tesvalk.Engine.UI;

/// <summary>
/// Base of components that place their children. A group lays out in the layout phase when it is
/// dirty: after it was enabled, when its rectangle, its settings or its set of active children
/// changed. Its children's anchors, pivot-relative position and size are then driven by it.
/// </summary>
public abstract class LayoutGroup : UIComponent
{
    private RectOffset _padding = new();
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    private bool _dirty = true;
    private int _lastChildSignature = -1;
    private readonly List<RectTransform> _children = new();

    [Serialized]
    public RectOffset padding
    {
        get => _padding;
        set { _padding = value ?? new RectOffset(); SetDirty(); }
    }

    [Serialized]
    public TextAnchor childAlignment
    {
        get => _childAlignment;
        set { _childAlignment = value; SetDirty(); }
    }

    /// <summary>The active children that take part in the layout, in sibling order (as of the last layout).</summary>
    protected List<RectTransform> rectChildren => _children;

    public void SetDirty()
    {
        _dirty = true;
        if (IsAttached) DrawChanges.MarkSelf(transform);
    }

    /// <summary>Lays out now, dirty or not.</summary>
    public void SetLayout()
    {
        _dirty = false;
        CollectChildren();
        if (rectTransform is null) return;
        try
        {
            ApplyLayout();
        }
        catch (Exception e)
        {
            EngineLog.LogWarning($"{GetType().Name} at '{ObjectPath}': layout failed ({e.Message}).", this);
        }
    }

    internal void LayoutIfDirty()
    {
        if (_dirty || ChildSignature() != _lastChildSignature) SetLayout();
    }

    protected abstract void ApplyLayout();

    /// <summary>Marks the layout group on the parent of <paramref name="component"/>'s object dirty.</summary>
    internal static void MarkParentDirty(Component component)
    {
        if (component.IsDestroyed || component.transform.parent is not { } parent) return;
        var components = parent.sceneObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is LayoutGroup g) g.SetDirty();
    }

    private void CollectChildren()
    {
        _children.Clear();
        foreach (var c in transform.ChildList)
            if (c is RectTransform rt && c.sceneObject.activeSelf && !IgnoresLayout(c)) _children.Add(rt);
        _lastChildSignature = ChildSignature();
    }

    private static bool IgnoresLayout(Transform t) => t.sceneObject.GetComponent<LayoutElement>() is { enabled: true, ignoreLayout: true };

    private int ChildSignature()
    {
        var hash = new HashCode();
        foreach (var c in transform.ChildList)
        {
            if (!c.sceneObject.activeSelf) continue;
            hash.Add(c.InstanceId);
        }
        return hash.ToHashCode();
    }

    /// <summary>Places a child along one axis: <paramref name="position"/> from the left (axis 0) or top (axis 1) edge, <paramref name="size"/> long.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size)
    {
        if (child is null) return;
        var anchor = new Vector2(0f, 1f);
        if (!child.anchorMin.Equals(anchor)) child.anchorMin = anchor;
        if (!child.anchorMax.Equals(anchor)) child.anchorMax = anchor;
        var sizeDelta = child.sizeDelta;
        sizeDelta[axis] = size;
        if (!child.sizeDelta.Equals(sizeDelta)) child.sizeDelta = sizeDelta;
        var anchored = child.anchoredPosition;
        anchored[axis] = axis == 0 ? position + size * child.pivot.x : -position - size * (1f - child.pivot.y);
        if (!child.anchoredPosition.Equals(anchored)) child.anchoredPosition = anchored;
    }

    /// <summary>Offset of the content along an axis once aligned: padding plus the aligned share of the free space.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var rect = rectTransform!.rect;
        float available = axis == 0 ? rect.width - padding.horizontal : rect.height - padding.vertical;
        float surplus = available - requiredSpaceWithoutPadding;
        int a = (int)childAlignment;
        float alignment = axis == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
        return (axis == 0 ? padding.left : padding.top) + surplus * alignment;
    }

    protected override void OnEnable()
    {
        CanvasSystem.EnsureInstalled();
        SetDirty();
    }

    protected override void OnDisable() => SetDirty();

    protected override void OnRectTransformDimensionsChange() => SetDirty();

    protected override void OnTransformChildrenChanged() => SetDirty();
}
