namespace Tesvalk.Engine.UI;

/// <summary>
/// Places its children one after another along one axis (left to right, or top to bottom) with
/// <see cref="spacing"/> between them. A child's length is its preferred size (a
/// <see cref="LayoutElement"/>'s, else its own), stretched to share the free space when the axis's
/// "force expand" is set; across the axis it keeps its size, or fills the padded rectangle when the
/// group controls that size. The children as a block are aligned by <see cref="LayoutGroup.childAlignment"/>.
/// A <see cref="ContentSizeFitter"/> on the same object sizes the group to its children first.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _controlWidth, _controlHeight, _expandWidth, _expandHeight;

    [Serialized] public float spacing { get => _spacing; set { _spacing = float.IsFinite(value) ? value : FiniteCheck.Finite(value, $"{GetType().Name}.spacing"); SetDirty(); } }
    [Serialized] public bool childControlWidth { get => _controlWidth; set { _controlWidth = value; SetDirty(); } }
    [Serialized] public bool childControlHeight { get => _controlHeight; set { _controlHeight = value; SetDirty(); } }
    [Serialized] public bool childForceExpandWidth { get => _expandWidth; set { _expandWidth = value; SetDirty(); } }
    [Serialized] public bool childForceExpandHeight { get => _expandHeight; set { _expandHeight = value; SetDirty(); } }

    /// <summary>0 for a horizontal group, 1 for a vertical one.</summary>
    protected abstract int MainAxis { get; }

    /// <summary>A child's size along an axis: its layout element's preferred size when set, else its own.</summary>
    protected static float PreferredSize(RectTransform child, int axis)
    {
        if (child.sceneObject.GetComponent<LayoutElement>() is { enabled: true } e)
        {
            float p = axis == 0 ? e.preferredWidth : e.preferredHeight;
            if (p >= 0f) return p;
        }
        return axis == 0 ? child.rect.width : child.rect.height;
    }

    /// <summary>The size the children need along an axis, padding included.</summary>
    public float GetPreferredSize(int axis)
    {
        var children = CurrentChildren();
        float size = 0f;
        if (axis == MainAxis)
        {
            foreach (var c in children) size += PreferredSize(c, axis);
            size += _spacing * Math.Max(0, children.Count - 1);
        }
        else
        {
            foreach (var c in children) size = Math.Max(size, PreferredSize(c, axis));
        }
        return size + (axis == 0 ? padding.horizontal : padding.vertical);
    }

    protected override void ApplyLayout()
    {
        if (sceneObject.GetComponent<ContentSizeFitter>() is { enabled: true } fitter) fitter.Fit(this);
        var children = rectChildren;
        if (children.Count == 0) return;
        var rect = rectTransform!.rect;
        int main = MainAxis, cross = 1 - main;
        bool expand = main == 0 ? _expandWidth : _expandHeight;
        bool controlCross = cross == 0 ? _controlWidth : _controlHeight;
        bool expandCross = cross == 0 ? _expandWidth : _expandHeight;
        float available = main == 0 ? rect.width - padding.horizontal : rect.height - padding.vertical;
        float availableCross = cross == 0 ? rect.width - padding.horizontal : rect.height - padding.vertical;

        var sizes = new float[children.Count];
        float total = _spacing * (children.Count - 1);
        for (int i = 0; i < children.Count; i++) total += sizes[i] = PreferredSize(children[i], main);
        float extra = expand && available > total ? (available - total) / children.Count : 0f;
        if (extra > 0f) total = available;

        float position = GetStartOffset(main, total);
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            float length = sizes[i] + extra;
            float crossSize = controlCross || expandCross ? availableCross : PreferredSize(child, cross);
            SetChildAlongAxis(child, main, position, length);
            SetChildAlongAxis(child, cross, GetStartOffset(cross, crossSize), crossSize);
            position += length + _spacing;
        }
    }

    /// <summary>The active children that take part, as they are now (the fitter runs before the layout collects them).</summary>
    private List<RectTransform> CurrentChildren()
    {
        var list = new List<RectTransform>();
        foreach (var c in transform.ChildList)
            if (c is RectTransform rt && c.sceneObject.activeSelf && c.sceneObject.GetComponent<LayoutElement>() is not { enabled: true, ignoreLayout: true }) list.Add(rt);
        return list;
    }
}
