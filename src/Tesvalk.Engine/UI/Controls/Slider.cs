/*
 * Maps a pointer position along an area to a number in a configurable range and shows it with a
 * fill and a handle. Pressing and dragging both go through UpdateDrag, which works out a 0 to 1
 * fraction and assigns normalizedValue; that scales it to the range and passes it to Set. Set is
 * the one place that clamps, rounds, stores, redraws and notifies. Changing a bound or the
 * rounding mode sends the stored value through it again.
 */
namespace Tesvalk.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by pressing or dragging
/// along the fill area; the fill rectangle grows to the value and the handle sits at it.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction
    {
        LeftToRight = 0,
        RightToLeft = 1,
        BottomToTop = 2,
        TopToBottom = 3,
    }

    private float _min, _max = 1f, _value;
    private bool _wholeNumbers;

    [Serialized] public RectTransform? fillRect { get; set; }
    [Serialized] public RectTransform? handleRect { get; set; }
    [Serialized] public Direction direction { get; set; } = Direction.LeftToRight;

    /// <summary>
    /// Set the bounds before the value: 5 assigned while the range is still 0 to 1 is stored as 1,
    /// and widening the range later doesn't bring it back.
    /// </summary>
    [Serialized] public float minValue { get => _min; set { _min = value; Set(_value, true); } }
    [Serialized] public float maxValue { get => _max; set { _max = value; Set(_value, true); } }
    [Serialized] public bool wholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); } }

    [Serialized]
    public float value
    {
        get => _wholeNumbers ? MathF.Round(_value) : _value;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        // Equal bounds would leave no range to divide by, so the fraction is 0 then.
        get => GameMath.Approximately(_min, _max) ? 0f : GameMath.InverseLerp(_min, _max, value);
        set => this.value = GameMath.Lerp(_min, _max, value);
    }

    public UIEvent<float> onValueChanged { get; } = new();

    // Failures of listeners name the control and the event.
    public Slider()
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
        // The bounds may be given in either order; Math.Clamp throws if its minimum exceeds its
        // maximum.
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        float v = Math.Clamp(input, lo, hi);
        if (_wholeNumbers) v = MathF.Round(v);
        // Redraws even when the number is unchanged, since a new bound moves its place: 5 sits at
        // 0.5 in 0 to 10 but at 0.25 in 0 to 20.
        if (v == _value) { UpdateVisuals(); return; }
        _value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float n = normalizedValue;
        if (fillRect is { IsDestroyed: false } fill)
        {
            var min = Vector2.zero;
            var max = Vector2.one;
            // The fill grows from the end where the minimum lies. At n = 0.25 it covers 0 to 0.25,
            // or 0.75 to 1 when reversed.
            if (reverse) min[axis] = 1f - n; else max[axis] = n;
            fill.anchorMin = min;
            fill.anchorMax = max;
        }
        if (handleRect is { IsDestroyed: false } handle)
        {
            var min = Vector2.zero;
            var max = Vector2.one;
            // Both anchors meet at one point on the axis, so the handle marks a position and
            // doesn't stretch with the value.
            min[axis] = max[axis] = reverse ? 1f - n : n;
            handle.anchorMin = min;
            handle.anchorMax = max;
        }
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // Lets the drag begin with the first movement. The event system turns the threshold back
        // on at each press, so this has to run each time.
        eventData.useDragThreshold = false;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        base.OnPointerDown(eventData);
        // Checked again after the base call, because selecting the control runs handlers that may
        // have disabled it.
        if (IsInteractable()) UpdateDrag(eventData.position);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (IsInteractable()) UpdateDrag(eventData.position);
    }

    private void UpdateDrag(Vector2 screenPoint)
    {
        // Measures along the fill's parent, then the handle's parent, then the slider's own
        // rectangle, so it works with either part missing.
        var area = (fillRect?.parent ?? handleRect?.parent) as RectTransform ?? rectTransform;
        if (area is null || !UIGeometry.ScreenPointToLocalPointInRectangle(area, screenPoint, null, out var local)) return;
        var r = area.rect;
        float length = axis == 0 ? r.width : r.height;
        if (length <= 0f) return;
        // Subtracting the rectangle's minimum makes the position start at its edge: with xMin -100
        // and width 200, a local x of -50 gives 50 / 200 = 0.25. Points beyond the ends clamp to 0
        // or 1.
        float n = GameMath.Clamp01(((axis == 0 ? local.x - r.xMin : local.y - r.yMin)) / length);
        normalizedValue = reverse ? 1f - n : n;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }
}
