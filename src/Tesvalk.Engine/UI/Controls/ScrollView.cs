/*
 * Scrolls a content rectangle by changing its anchored position, and works out limits by comparing
 * two boxes, view and content, both measured in the viewport's local space. Pointer handlers move
 * the content directly, while LateUpdate adds inertia and the elastic return, then updates the
 * scroll bars and raises the event if anything differs from the last report. UpdateBounds fills
 * the shared boxes, and CalculateOffset and Normalized just read them, so it must run after a
 * change of layout or position and before either of those. Drag, wheel and glide moves pass
 * through SetContentAnchoredPosition, which holds disabled axes still.
 */
namespace Tesvalk.Engine.UI;

/// <summary>
/// Moves a content rectangle inside a viewport by dragging and by the wheel. The content may be
/// free, clamped to the viewport, or elastic (pulled back after overshooting, in
/// <see cref="elasticity"/> seconds); after a drag it keeps moving with <see cref="inertia"/>,
/// slowing by <see cref="decelerationRate"/> per second. Every change of position raises
/// <see cref="onValueChanged"/> with the normalised position (0 … 1 per axis, 0 at the left and at
/// the bottom) in the after-update phase.
/// </summary>
public class ScrollView : UIComponent, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType
    {
        Unrestricted = 0,
        /// <summary>
        /// Dragging past an edge meets growing resistance in OnDrag, and LateUpdate springs the
        /// content back after release.
        /// </summary>
        Elastic = 1,
        Clamped = 2,
    }

    private Vector2 _velocity;
    private bool _dragging;
    /// <summary>
    /// Pointer and content positions at the start of the drag; OnDrag works from this pair rather
    /// than from the previous event.
    /// </summary>
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStartPosition;
    /// <summary>
    /// The first two are the latest measurement; the other two are what was current when
    /// onValueChanged was last raised, kept to detect a change.
    /// </summary>
    private Bounds _viewBounds, _contentBounds, _prevViewBounds, _prevContentBounds;
    /// <summary>
    /// Content position at the last report. LateUpdate also derives the drag speed from it.
    /// </summary>
    private Vector2 _prevPosition;
    private bool _hasPrev;
    private readonly Vector3[] _corners = new Vector3[4];
    private Scrollbar? _hBar, _vBar;

    [Serialized] public RectTransform? content { get; set; }
    [Serialized] public RectTransform? viewport { get; set; }
    [Serialized] public bool horizontal { get; set; } = true;
    [Serialized] public bool vertical { get; set; } = true;
    [Serialized] public MovementType movementType { get; set; } = MovementType.Elastic;
    [Serialized] public float elasticity { get; set; } = 0.1f;
    [Serialized] public bool inertia { get; set; } = true;
    /// <summary>
    /// Share of the speed left after one second: at 0.135, 1000 units per second drops to 135,
    /// whatever the frame rate.
    /// </summary>
    [Serialized] public float decelerationRate { get; set; } = 0.135f;
    [Serialized] public float scrollSensitivity { get; set; } = 1f;

    [Serialized]
    public Scrollbar? horizontalScrollbar
    {
        get => _hBar;
        // The old bar is unhooked before the new one is hooked, so a replaced bar no longer moves
        // the content and assigning the same bar twice leaves one listener.
        set { _hBar?.onValueChanged.RemoveListener(SetHorizontalNormalizedPosition); _hBar = value; _hBar?.onValueChanged.AddListener(SetHorizontalNormalizedPosition); }
    }

    [Serialized]
    public Scrollbar? verticalScrollbar
    {
        get => _vBar;
        set { _vBar?.onValueChanged.RemoveListener(SetVerticalNormalizedPosition); _vBar = value; _vBar?.onValueChanged.AddListener(SetVerticalNormalizedPosition); }
    }

    public UIEvent<Vector2> onValueChanged { get; } = new();

    // Failures of listeners name the control and the event.
    public ScrollView()
    {
        onValueChanged.Bind(this, nameof(onValueChanged));
    }

    private protected override void ReleaseListeners()
    {
        base.ReleaseListeners();
        onValueChanged.RemoveAllListeners();
    }

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 velocity { get => _velocity; set => _velocity = value; }

    public bool isDragging => _dragging;

    /// <summary>
    /// Without a live viewport the control's own rectangle serves as the view.
    /// </summary>
    protected RectTransform? viewRect => viewport is { IsDestroyed: false } v ? v : rectTransform;

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { SetNormalizedPosition(value.x, 0); SetNormalizedPosition(value.y, 1); }
    }

    public float horizontalNormalizedPosition
    {
        get { UpdateBounds(); return Normalized(0); }
        set => SetNormalizedPosition(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get { UpdateBounds(); return Normalized(1); }
        set => SetNormalizedPosition(value, 1);
    }

    private void SetHorizontalNormalizedPosition(float value) => SetNormalizedPosition(value, 0);

    private void SetVerticalNormalizedPosition(float value) => SetNormalizedPosition(value, 1);

    private float Normalized(int axis)
    {
        float contentSize = _contentBounds.size[axis], viewSize = _viewBounds.size[axis];
        // Content that fits has no range to divide by, so the answer is one of the two ends; this
        // also avoids a division by zero.
        if (contentSize <= viewSize) return _viewBounds.min[axis] > _contentBounds.min[axis] ? 1f : 0f;
        // With a view from 0 to 100 and content from -50 to 250, this gives 50 / (300 - 100) =
        // 0.25.
        return (_viewBounds.min[axis] - _contentBounds.min[axis]) / (contentSize - viewSize);
    }

    /// <summary>Places the content so that the given axis reads <paramref name="value"/>.</summary>
    protected virtual void SetNormalizedPosition(float value, int axis)
    {
        if (content is not { } c || !float.IsFinite(value)) return;
        // Pending layout can change the content's size, so it has to settle before the boxes are
        // measured.
        EnsureLayout();
        UpdateBounds();
        float hidden = _contentBounds.size[axis] - _viewBounds.size[axis];
        // The inverse of Normalized: with 200 units hidden, a view starting at 0 and a value of
        // 0.25, the content's edge belongs at -50. Values outside 0 to 1 are not clamped and place
        // the content past an edge.
        float targetMin = _viewBounds.min[axis] - value * hidden;
        float delta = targetMin - _contentBounds.min[axis];
        var p = c.anchoredPosition;
        // Tiny differences are ignored, which leaves both the position and the current speed on
        // this axis untouched.
        if (MathF.Abs(delta) > 0.01f)
        {
            p[axis] += delta;
            c.anchoredPosition = p;
            _velocity[axis] = 0f;
            UpdateBounds();
        }
    }

    public void StopMovement() => _velocity = Vector2.zero;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // Pressing on content that is still gliding stops it, even if no drag follows.
        if (eventData.button == PointerEventData.InputButton.Left) _velocity = Vector2.zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive() || content is null || viewRect is not { } view) return;
        UpdateBounds();
        // Taken in the view's local space, so that pointer movement is measured in the same units
        // as the boxes, not in screen pixels.
        UIGeometry.ScreenPointToLocalPointInRectangle(view, eventData.position, null, out _pointerStartLocal);
        _contentStartPosition = content.anchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!_dragging || eventData.button != PointerEventData.InputButton.Left || !IsActive() || content is not { } c || viewRect is not { } view) return;
        if (!UIGeometry.ScreenPointToLocalPointInRectangle(view, eventData.position, null, out var local)) return;
        UpdateBounds();
        // Computed from the start of the drag, so rounding and the elastic resistance don't build
        // up from one event to the next.
        var position = _contentStartPosition + (local - _pointerStartLocal);
        // The boxes describe the content where it is now, so the offset is asked for the move from
        // there to the wanted position.
        var offset = CalculateOffset(position - c.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            // The offset has already brought the content back to the edge; this lets part of the
            // overshoot through again. Dragging 100 units too far in a view 100 wide shows about
            // 35.5.
            if (offset.x != 0f) position.x -= RubberDelta(offset.x, _viewBounds.size.x);
            if (offset.y != 0f) position.y -= RubberDelta(offset.y, _viewBounds.size.y);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // The speed is kept, since LateUpdate carries the glide on from it.
        if (eventData.button == PointerEventData.InputButton.Left) _dragging = false;
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!IsActive() || content is not { } c) return;
        UpdateBounds();
        var delta = eventData.scrollDelta;
        // Wheel up shows what lies above: the content moves down.
        delta.y *= -1f;
        if (vertical && !horizontal)
        {
            // When one axis scrolls, the stronger wheel direction drives it, so a sideways wheel
            // can also move a vertical list.
            if (MathF.Abs(delta.x) > MathF.Abs(delta.y)) delta.y = delta.x;
            delta.x = 0f;
        }
        if (horizontal && !vertical)
        {
            if (MathF.Abs(delta.y) > MathF.Abs(delta.x)) delta.x = delta.y;
            delta.y = 0f;
        }
        var position = c.anchoredPosition + delta * scrollSensitivity;
        // Elastic content may overshoot here; LateUpdate brings it back.
        if (movementType == MovementType.Clamped) position += CalculateOffset(position - c.anchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        // A non-finite position is dropped here, before it can reach the transform and spoil later
        // measurements.
        if (content is not { } c || !float.IsFinite(position.x) || !float.IsFinite(position.y)) return;
        var current = c.anchoredPosition;
        if (!horizontal) position.x = current.x;
        if (!vertical) position.y = current.y;
        if (!position.Equals(current))
        {
            c.anchoredPosition = position;
            UpdateBounds();
        }
    }

    /// <summary>After-update phase: inertia, elastic return, scroll bars and the value-changed event.</summary>
    protected override void LateUpdate()
    {
        if (content is not { } c) return;
        EnsureLayout();
        UpdateBounds();
        float dt = Time.unscaledDeltaTime;
        var offset = CalculateOffset(Vector2.zero);
        // A drag owns the position, so neither spring nor glide acts during it. Content at rest
        // inside its limits skips this block too.
        if (!_dragging && (offset != Vector2.zero || _velocity != Vector2.zero) && dt > 0f)
        {
            var position = c.anchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                if (movementType == MovementType.Elastic && offset[axis] != 0f)
                {
                    float speed = _velocity[axis];
                    float smooth = MathF.Max(elasticity, 0.0001f);
                    // The spring aims at the nearest allowed position and carries the current
                    // speed in and out, so a fast release runs on before turning back.
                    position[axis] = GameMath.SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, smooth, float.PositiveInfinity, dt);
                    // Speeds under one unit per second are cut to zero so that the motion comes to
                    // an end.
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                    _velocity[axis] = speed;
                }
                else if (inertia)
                {
                    _velocity[axis] *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(_velocity[axis]) < 1f) _velocity[axis] = 0f;
                    position[axis] += _velocity[axis] * dt;
                }
                else
                {
                    _velocity[axis] = 0f;
                }
            }
            if (movementType == MovementType.Clamped)
            {
                // The glide may have crossed an edge in this step, so the new position is
                // corrected before it is applied.
                offset = CalculateOffset(position - c.anchoredPosition);
                position += offset;
            }
            SetContentAnchoredPosition(position);
        }
        if (_dragging && inertia && dt > 0f)
        {
            // Must run before _prevPosition is overwritten below. Blending by dt * 10 takes a
            // fifth of the new speed at 0.02 seconds, which smooths jitter; holding the pointer
            // still lets the speed fade, so a late release doesn't fling the content.
            var newVelocity = (c.anchoredPosition - _prevPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, newVelocity, dt * 10f);
        }
        // _hasPrev is false until the first report, so the event is raised once even if nothing
        // has moved. Resizing the view or the content counts as a change too.
        if (!_hasPrev || !_viewBounds.Equals(_prevViewBounds) || !_contentBounds.Equals(_prevContentBounds) || !c.anchoredPosition.Equals(_prevPosition))
        {
            UpdateScrollbars();
            onValueChanged.Invoke(normalizedPosition);
            _prevPosition = c.anchoredPosition;
            _prevViewBounds = _viewBounds;
            _prevContentBounds = _contentBounds;
            _hasPrev = true;
        }
    }

    private void UpdateScrollbars()
    {
        if (_hBar is { IsDestroyed: false } h)
        {
            // The handle shows the visible share and shrinks during overshoot: a view of 100 over
            // content of 400 gives 0.25, or 0.2 when pulled 20 past an edge.
            h.size = _contentBounds.size.x > 0f ? GameMath.Clamp01((_viewBounds.size.x - MathF.Abs(CalculateOffset(Vector2.zero).x)) / _contentBounds.size.x) : 1f;
            // Set without notifying, otherwise the bar's listener would call back into
            // SetNormalizedPosition and disturb the motion.
            h.SetValueWithoutNotify(Normalized(0));
        }
        if (_vBar is { IsDestroyed: false } v)
        {
            v.size = _contentBounds.size.y > 0f ? GameMath.Clamp01((_viewBounds.size.y - MathF.Abs(CalculateOffset(Vector2.zero).y)) / _contentBounds.size.y) : 1f;
            v.SetValueWithoutNotify(Normalized(1));
        }
    }

    /// <summary>How far the content must move (after moving by <paramref name="delta"/>) to stay inside the rules of the movement type.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.zero;
        if (movementType == MovementType.Unrestricted) return offset;
        // Uses the last measured boxes. For a view from 0 to 100 and content from 10 to 310, the
        // horizontal offset is -10; a disabled axis keeps 0.
        var min = (Vector2)_contentBounds.min + delta;
        var max = (Vector2)_contentBounds.max + delta;
        if (horizontal)
        {
            if (min.x > _viewBounds.min.x) offset.x = _viewBounds.min.x - min.x;
            else if (max.x < _viewBounds.max.x) offset.x = _viewBounds.max.x - max.x;
        }
        if (vertical)
        {
            if (max.y < _viewBounds.max.y) offset.y = _viewBounds.max.y - max.y;
            else if (min.y > _viewBounds.min.y) offset.y = _viewBounds.min.y - min.y;
        }
        return offset;
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>Bounds of the viewport and of the content in the viewport's space; content smaller than the view is padded around its pivot.</summary>
    protected void UpdateBounds()
    {
        if (viewRect is not { } view)
        {
            _viewBounds = _contentBounds = default;
            return;
        }
        var vr = view.rect;
        _viewBounds = new Bounds(new Vector3(vr.center.x, vr.center.y, 0f), new Vector3(vr.width, vr.height, 0f));
        if (content is not { IsDestroyed: false } c)
        {
            _contentBounds = default;
            return;
        }
        var toView = view.worldToLocalMatrix;
        c.GetWorldCorners(_corners);
        // All four corners are folded in, because rotated or mirrored content need not have its
        // extremes at fixed corners.
        var min = toView.MultiplyPoint3x4(_corners[0]);
        var max = min;
        for (int i = 1; i < 4; i++)
        {
            var p = toView.MultiplyPoint3x4(_corners[i]);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var size = max - min;
        var center = (min + max) * 0.5f;
        var pivot = c.pivot;
        var excess = _viewBounds.size - size;
        if (excess.x > 0f)
        {
            // The box grows about the pivot: content from 0 to 40 with pivot 0 in a view of 100
            // becomes 0 to 100, so it rests against its left edge. Once padded, it can't leave a
            // gap at both ends.
            center.x -= excess.x * (pivot.x - 0.5f);
            size.x = _viewBounds.size.x;
        }
        if (excess.y > 0f)
        {
            center.y -= excess.y * (pivot.y - 0.5f);
            size.y = _viewBounds.size.y;
        }
        _contentBounds = new Bounds(new Vector3(center.x, center.y, 0f), new Vector3(size.x, size.y, 0f));
    }

    /// <summary>Layout groups on the content place its children before bounds are read.</summary>
    private void EnsureLayout()
    {
        if (content?.sceneObject.GetComponent<LayoutGroup>() is { } g && g.isActiveAndEnabled) g.LayoutIfDirty();
    }

    protected override void OnEnable() => CanvasSystem.EnsureInstalled();

    protected override void OnDisable()
    {
        // Dropping the drag here means later drag events are ignored until a new drag begins.
        _dragging = false;
        _velocity = Vector2.zero;
    }
}
