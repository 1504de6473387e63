/*
 * Turns presses and drags on a track into a value from 0 to 1 and shows it through the anchors of
 * the handle. The pointer handlers lead to UpdateDrag, which converts a screen point and assigns
 * the value property. Set then stores the number, redraws the handle and, if asked to notify,
 * raises onValueChanged when the value as read has changed. The field keeps the unsnapped number;
 * steps are applied on reading, so drawing and listeners both get the snapped one.
 */
namespace Tesvalk.Engine.UI;

/// <summary>
/// A bar whose handle covers <see cref="size"/> of its track at <see cref="value"/> (0 … 1 along
/// <see cref="direction"/>). Dragging the handle or pressing the track moves the value.
/// </summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction
    {
        LeftToRight = 0,
        RightToLeft = 1,
        BottomToTop = 2,
        TopToBottom = 3,
    }

    private float _value;
    private float _size = 0.2f;
    private int _numberOfSteps;
    /// <summary>
    /// Distance from the handle's centre to the press that began the drag, in the handle's local
    /// space; zero if that press was off the handle.
    /// </summary>
    private Vector2 _grabOffset;

    /// <summary>The handle: its anchors are driven along the bar's axis.</summary>
    [Serialized] public RectTransform? handleRect { get; set; }

    [Serialized] public Direction direction { get; set; } = Direction.LeftToRight;

    [Serialized]
    public float value
    {
        get
        {
            float v = _value;
            // Snaps to evenly spaced stops, both ends included: with 5 steps, 0.3 gives Round(1.2)
            // / 4 = 0.25. Counts of 0 and 1 leave the value continuous and never reach the
            // division.
            if (_numberOfSteps > 1) v = MathF.Round(v * (_numberOfSteps - 1)) / (_numberOfSteps - 1);
            return v;
        }
        set => Set(value, true);
    }

    [Serialized]
    public float size
    {
        get => _size;
        set { _size = float.IsFinite(value) ? GameMath.Clamp01(value) : _size; UpdateVisuals(); }
    }

    [Serialized]
    public int numberOfSteps
    {
        get => _numberOfSteps;
        set { _numberOfSteps = Math.Max(0, value); Set(_value, true); }
    }

    public UIEvent<float> onValueChanged { get; } = new();

    // Failures of listeners name the control and the event.
    public Scrollbar()
    {
        onValueChanged.Bind(this, nameof(onValueChanged));
    }

    private protected override void ReleaseListeners()
    {
        base.ReleaseListeners();
        onValueChanged.RemoveAllListeners();
    }

    private int axis => direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;

    private bool reverse => direction is Direction.RightToLeft or Direction.TopToBottom;

    public void SetValueWithoutNotify(float input) => Set(input, false);

    private void Set(float input, bool notify)
    {
        if (!float.IsFinite(input)) return;
        // Compared through the snapping getter, so a move within one step stays silent: with 5
        // steps, 0.3 and 0.35 both read 0.25.
        float before = value;
        _value = GameMath.Clamp01(input);
        UpdateVisuals();
        if (notify && before != value) onValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        if (handleRect is not { IsDestroyed: false } handle) return;
        var min = Vector2.zero;
        var max = Vector2.one;
        // The handle travels only the part of the track it doesn't cover. Value 0.25 with size 0.2
        // moves it 0.2, giving anchors 0.2 to 0.4, or 0.6 to 0.8 when reversed.
        float movement = GameMath.Clamp01(value) * (1f - _size);
        if (reverse)
        {
            min[axis] = 1f - movement - _size;
            max[axis] = 1f - movement;
        }
        else
        {
            min[axis] = movement;
            max[axis] = movement + _size;
        }
        handle.anchorMin = min;
        handle.anchorMax = max;
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        eventData.useDragThreshold = false;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        _grabOffset = Vector2.zero;
        // Uses the press position because the pointer has already moved when a drag begins.
        // Keeping this offset stops the handle from centring itself on the pointer.
        if (handleRect is { } h && UIGeometry.RectangleContainsScreenPoint(h, eventData.pressPosition)
            && UIGeometry.ScreenPointToLocalPointInRectangle(h, eventData.pressPosition, null, out var local))
            _grabOffset = local - h.rect.center;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsInteractable()) return;
        UpdateDrag(eventData.position);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // A press on the handle may start a drag, so only a press elsewhere moves the value at
        // once.
        if (!IsInteractable() || handleRect is not { } h || UIGeometry.RectangleContainsScreenPoint(h, eventData.position)) return;
        UpdateDrag(eventData.position);
    }

    private void UpdateDrag(Vector2 screenPoint)
    {
        if (handleRect?.parent is not RectTransform track) return;
        if (!UIGeometry.ScreenPointToLocalPointInRectangle(track, screenPoint, null, out var local)) return;
        var r = track.rect;
        float trackLength = axis == 0 ? r.width : r.height;
        float handleLength = trackLength * _size;
        float free = trackLength - handleLength;
        // A handle that fills the track has no room to move, and the division below would be by
        // zero.
        if (free <= 0f) return;
        float along = axis == 0 ? local.x - r.xMin - _grabOffset.x : local.y - r.yMin - _grabOffset.y;
        // The value follows the handle's centre: on a 200 unit track with size 0.2, the handle is
        // 40 long and 160 is free, so 100 along gives (100 - 20) / 160 = 0.5.
        float v = (along - handleLength * 0.5f) / free;
        value = reverse ? 1f - v : v;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }
}
