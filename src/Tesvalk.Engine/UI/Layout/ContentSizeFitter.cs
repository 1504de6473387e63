namespace Tesvalk.Engine.UI;

/// <summary>
/// Sizes its object to what the content needs, on each axis that asks for it: the preferred size of
/// the horizontal or vertical layout group on the same object (its children, spacing and padding),
/// or of the text on it. Applied when the group lays out, and for a text when it changes.
/// </summary>
public sealed class ContentSizeFitter : UIComponent
{
    public enum FitMode
    {
        Unconstrained = 0,
        MinSize = 1,
        PreferredSize = 2,
    }

    private FitMode _horizontal, _vertical;

    [Serialized] public FitMode horizontalFit { get => _horizontal; set { _horizontal = value; MarkDirty(); } }
    [Serialized] public FitMode verticalFit { get => _vertical; set { _vertical = value; MarkDirty(); } }

    private void MarkDirty()
    {
        if (sceneObject.GetComponent<HorizontalOrVerticalLayoutGroup>() is { } group) group.SetDirty();
    }

    /// <summary>Sets the object's size on the fitted axes to the group's preferred size.</summary>
    internal void Fit(HorizontalOrVerticalLayoutGroup group)
    {
        if (rectTransform is not { } rt) return;
        var size = rt.sizeDelta;
        bool changed = false;
        for (int axis = 0; axis < 2; axis++)
        {
            if ((axis == 0 ? _horizontal : _vertical) == FitMode.Unconstrained) continue;
            // Fitting works on a non-stretched axis: the size is then the size delta itself.
            float preferred = group.GetPreferredSize(axis);
            if (Math.Abs(size[axis] - preferred) > 0.001f)
            {
                size[axis] = preferred;
                changed = true;
            }
        }
        if (changed) rt.sizeDelta = size;
    }

    protected override void OnEnable() => MarkDirty();
}
