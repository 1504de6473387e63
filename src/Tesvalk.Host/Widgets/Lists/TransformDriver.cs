using System.Collections;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Components.Driver;

/// <summary>
/// Owns the layout of its own rectangle: runs <see cref="OnChange"/> once at the end of the frame in
/// which it was enabled and again whenever the rectangle's dimensions change. Changes that the step
/// itself makes to the rectangle do not run it again.
/// </summary>
public class TransformDriver : UIComponent
{
    private static readonly WaitForEndOfFrame endOfFrame = new();

    protected DrivenRectTracker tracker;
    private bool isChanging;
    private RectTransform? m_Rect;

    /// <summary>The component's own rectangle, fetched again when the cached one is gone.</summary>
    protected new RectTransform? rectTransform
    {
        get
        {
            if (m_Rect is null || m_Rect.IsDestroyed) m_Rect = base.rectTransform;
            return m_Rect;
        }
    }

    /// <summary>The change step; empty here. Lists call it on their driver each time their content size changes.</summary>
    public virtual void OnChange() { }

    /// <summary>Enabling: declares the rectangle driven, then changes at the end of this frame.</summary>
    protected override void OnEnable()
    {
        if (rectTransform is { } rt) tracker.Add(this, rt, DrivenTransformProperties.All);
        if (Application.isPlaying) StartRoutine(WaitForChange());
        else StartChange();
    }

    protected override void OnDisable() => tracker.Clear();

    protected override void OnRectTransformDimensionsChange() => StartChange();

    private IEnumerator WaitForChange()
    {
        yield return endOfFrame;
        StartChange();
    }

    private void StartChange()
    {
        if (!IsActive() || isChanging) return;
        isChanging = true;
        try
        {
            OnChange();
        }
        finally
        {
            isChanging = false;
        }
    }
}
