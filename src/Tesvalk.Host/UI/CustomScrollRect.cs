using Tesvalk.Engine;
using Tesvalk.Engine.UI;

/// <summary>
/// The engine's scroll view, nested: a drag that starts across its own direction is handed to the
/// scroll view around it for the whole drag, so a horizontal page view holding vertical lists (or
/// the reverse) scrolls the outer view on sideways swipes and the inner list on swipes along it.
/// The direction of a drag is decided once, at its start, from the pointer's movement (a tie counts
/// as vertical); the wheel follows the direction of the last drag (horizontal before any).
/// </summary>
/// <remarks>
/// The outer scroll view is the nearest one above this object, taken when the component wakes. (A
/// scroll view's content is a child of its object, so a list inside a page is never a direct child
/// of the page view: looking at the direct parent only would never find it.) Without one, or once
/// it is destroyed, this behaves exactly as the engine's scroll view. A scroll view that may move
/// both ways counts as horizontal.
/// </remarks>
public class CustomScrollRect : ScrollView
{
    public enum Direction
    {
        Horizontal = 0,
        Vertical = 1,
    }

    private ScrollView? m_Parent;
    private Direction m_Direction = Direction.Horizontal;
    private Direction m_BeginDragDirection = Direction.Horizontal;

    /// <summary>Creation hook: takes the outer scroll view and this view's own direction.</summary>
    protected override void Awake()
    {
        base.Awake();
        m_Parent = transform.parent?.sceneObject.GetComponentInParent<ScrollView>(true);
        m_Direction = horizontal ? Direction.Horizontal : Direction.Vertical;
    }

    private SceneObject? Outer => m_Parent is { IsDestroyed: false } p ? p.sceneObject : null;

    private SceneObject? HandedOver => m_BeginDragDirection != m_Direction ? Outer : null;

    public override void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (Outer is { } outer)
        {
            var d = eventData.delta;
            m_BeginDragDirection = MathF.Abs(d.y) >= MathF.Abs(d.x) ? Direction.Vertical : Direction.Horizontal;
            if (m_BeginDragDirection != m_Direction)
            {
                EventRouter.Execute(outer, eventData, EventRouter.beginDragHandler);
                return;
            }
        }
        base.OnBeginDrag(eventData);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (HandedOver is { } outer) EventRouter.Execute(outer, eventData, EventRouter.dragHandler);
        else base.OnDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        if (HandedOver is { } outer) EventRouter.Execute(outer, eventData, EventRouter.endDragHandler);
        else base.OnEndDrag(eventData);
    }

    public override void OnScroll(PointerEventData eventData)
    {
        if (HandedOver is { } outer) EventRouter.Execute(outer, eventData, EventRouter.scrollHandler);
        else base.OnScroll(eventData);
    }
}
