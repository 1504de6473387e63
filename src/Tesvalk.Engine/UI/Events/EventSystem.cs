namespace Tesvalk.Engine.UI;

/// <summary>
/// Delivers pointer and keyboard input to UI elements, once per frame in the pointer-events phase:
/// hit tests the pointer against the canvases, sends enter and exit, press, release and click to
/// the front-most hit element (bubbling to the first parent that handles each), drags once the
/// pointer moved past <see cref="pixelDragThreshold"/>, wheel scrolls and the per-frame notice to
/// the selected element. Input comes from the engine's input source when it is an
/// <see cref="IPointerInputSource"/>.
/// </summary>
public sealed partial class EventSystem : UIComponent
{
    private static readonly List<EventSystem> s_systems = new();
    private readonly List<Graphic> _hits = new();
    private PointerEventData? _pointer;
    private BaseEventData? _baseData;
    private bool _wasHeld;
    private Vector2 _lastPosition;
    private bool _hasLastPosition;
    private SceneObject? _selected;
    private bool _selecting;
    private SceneObject? _lastPressed;
    private float _multiClickTime = 0.3f;

    /// <summary>The most recently enabled event system that is still enabled.</summary>
    public static EventSystem? current => s_systems.Count > 0 ? s_systems[^1] : null;

    /// <summary>Pixels the pointer must move from the press position before a drag begins.</summary>
    [Serialized] public int pixelDragThreshold { get; set; } = 10;

    /// <summary>Seconds within which a second press on the same element counts as a double press.</summary>
    [Serialized] public float multiClickTime { get => _multiClickTime; set => _multiClickTime = FiniteCheck.Finite(value, "EventSystem.multiClickTime"); }

    /// <summary>Characters typed this frame (backspace "\b", return "\n").</summary>
    public string typedText { get; private set; } = "";

    public SceneObject? currentSelectedObject => _selected is { IsDestroyed: false } s ? s : null;

    /// <summary>Whether the pointer is over a UI element that takes hits.</summary>
    public bool IsPointerOverUIObject() => _pointer?.pointerEnter is { IsDestroyed: false };

    /// <summary>The pointer's state as of the last frame (null before the first).</summary>
    public PointerEventData? pointerData => _pointer;

    /// <summary>Every element under <paramref name="screenPoint"/> that takes hits, front-most first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        if (results is null) throw new ArgumentNullException(null, "EventSystem.RaycastAll needs a list to fill with the results, got nil");
        results.Clear();
        CanvasSystem.RaycastAll(screenPoint, _hits);
        for (int i = 0; i < _hits.Count; i++) results.Add(new RaycastResult { graphic = _hits[i], index = i, screenPosition = screenPoint });
    }

    /// <summary>Makes <paramref name="selected"/> the selected object: deselect to the old one, select to the new one.</summary>
    public void SetSelectedObject(SceneObject? selected, BaseEventData? eventData = null)
    {
        if (_selecting)
        {
            EngineLog.LogError($"Attempting to select '{selected?.name}' while already selecting an object.");
            return;
        }
        if (ReferenceEquals(selected, currentSelectedObject)) return;
        _selecting = true;
        try
        {
            var data = eventData ?? (_baseData ??= new BaseEventData(this));
            EventRouter.Execute(currentSelectedObject, data, EventRouter.deselectHandler);
            _selected = selected;
            EventRouter.Execute(selected, data, EventRouter.selectHandler);
        }
        finally
        {
            _selecting = false;
        }
    }

    protected override void OnEnable()
    {
        CanvasSystem.EnsureInstalled();
        s_systems.Remove(this);
        s_systems.Add(this);
    }

    protected override void OnDisable()
    {
        s_systems.Remove(this);
        if (_pointer is not null) ReleaseAll(_pointer);
        _wasHeld = false;
    }

    /// <summary>Pointer-events phase: reads the input source and sends this frame's events.</summary>
    internal void Process()
    {
        if (!isActiveAndEnabled) return;
        var source = Engine.HasCurrent ? Engine.Current.InputSource as IPointerInputSource : null;
        typedText = source?.typedText ?? "";
        if (source is not null) ProcessPointer(source);
        if (currentSelectedObject is { } selected)
        {
            var data = _baseData ??= new BaseEventData(this);
            data.Reset();
            EventRouter.Execute(selected, data, EventRouter.updateSelectedHandler);
        }
    }

    private void ProcessPointer(IPointerInputSource source)
    {
        var data = _pointer ??= new PointerEventData(this) { pointerId = 0 };
        data.Reset();
        // A pointer the immediate-mode UI holds (over its windows, or a press begun there) is not the game's.
        bool present = source.pointerPresent && !ImmediateUI.Immediate.capturesPointer;
        var position = source.pointerPosition;
        if (!float.IsFinite(position.x) || !float.IsFinite(position.y))
        {
            present = false;
            position = _lastPosition;
        }
        bool held = present && source.pointerHeld;
        data.delta = _hasLastPosition && present ? position - _lastPosition : Vector2.zero;
        data.position = position;
        data.scrollDelta = present ? source.scrollDelta : Vector2.zero;
        if (present)
        {
            _lastPosition = position;
            _hasLastPosition = true;
        }

        SceneObject? over = null;
        if (present)
        {
            CanvasSystem.RaycastAll(position, _hits);
            if (_hits.Count > 0)
            {
                data.pointerCurrentRaycast = new RaycastResult { graphic = _hits[0], index = 0, screenPosition = position };
                over = _hits[0].sceneObject;
            }
            else
            {
                data.pointerCurrentRaycast = default;
            }
        }
        else
        {
            data.pointerCurrentRaycast = default;
        }

        // A press and release within one frame: held reads as before, yet both happened.
        bool cycled = present && held == _wasHeld && source.pointerPressCycled;
        bool pressed = held && !_wasHeld;
        bool released = !held && _wasHeld;
        _wasHeld = held;

        // A pointer that arrives and presses in one frame enters before it presses.
        if (!data.dragging) HandleEnterExit(data, over);
        if (cycled && held)
        {
            // Released and pressed again: the old press ends before the new one starts.
            Release(data, over);
            HandleEnterExit(data, over);
        }
        if (pressed || cycled) Press(data, over);
        if (released || (cycled && !held))
        {
            Release(data, over);
            HandleEnterExit(data, over);
        }
        if (held) Drag(data);
        if (data.IsScrolling() && over is not null)
        {
            var target = EventRouter.GetEventHandler<IScrollHandler>(over) ?? over;
            EventRouter.ExecuteHierarchy(target, data, EventRouter.scrollHandler);
        }
    }

    private void Press(PointerEventData data, SceneObject? over)
    {
        data.eligibleForClick = true;
        data.delta = Vector2.zero;
        data.dragging = false;
        data.useDragThreshold = true;
        data.pressPosition = data.position;
        data.pointerPressRaycast = data.pointerCurrentRaycast;

        // Pressing elsewhere than on the selected element deselects it.
        if (EventRouter.GetEventHandler<ISelectHandler>(over) != currentSelectedObject) SetSelectedObject(null, data);

        var pressHandler = EventRouter.ExecuteHierarchy(over, data, EventRouter.pointerDownHandler)
                           ?? EventRouter.GetEventHandler<IPointerClickHandler>(over);
        float now = Time.unscaledTime;
        if (pressHandler is not null && ReferenceEquals(pressHandler, _lastPressed) && now - data.clickTime < multiClickTime) data.clickCount++;
        else data.clickCount = 1;
        data.clickTime = now;
        data.pointerPress = pressHandler;
        _lastPressed = pressHandler;
        data.rawPointerPress = over;
        data.pointerDrag = EventRouter.GetEventHandler<IDragHandler>(over);
        if (data.pointerDrag is not null) EventRouter.Execute(data.pointerDrag, data, EventRouter.initializePotentialDrag);
    }

    private void Release(PointerEventData data, SceneObject? over)
    {
        EventRouter.Execute(Live(data.pointerPress), data, EventRouter.pointerUpHandler);
        var clickHandler = EventRouter.GetEventHandler<IPointerClickHandler>(over);
        if (data.pointerPress is { IsDestroyed: false } press && ReferenceEquals(press, clickHandler) && data.eligibleForClick)
            EventRouter.Execute(press, data, EventRouter.pointerClickHandler);
        else if (data.pointerDrag is not null && data.dragging)
            EventRouter.ExecuteHierarchy(over, data, EventRouter.dropHandler);
        data.eligibleForClick = false;
        data.pointerPress = null;
        data.rawPointerPress = null;
        if (data.pointerDrag is not null && data.dragging) EventRouter.Execute(Live(data.pointerDrag), data, EventRouter.endDragHandler);
        data.dragging = false;
        data.pointerDrag = null;
    }

    private void Drag(PointerEventData data)
    {
        if (Live(data.pointerDrag) is not { } drag) return;
        if (!data.IsPointerMoving()) return;
        if (!data.dragging && ShouldStartDrag(data))
        {
            EventRouter.Execute(drag, data, EventRouter.beginDragHandler);
            data.dragging = true;
            // A press that turned into a drag is no click.
            data.eligibleForClick = false;
        }
        if (!data.dragging) return;
        if (!ReferenceEquals(data.pointerPress, drag))
        {
            EventRouter.Execute(Live(data.pointerPress), data, EventRouter.pointerUpHandler);
            data.eligibleForClick = false;
            data.pointerPress = null;
            data.rawPointerPress = null;
        }
        EventRouter.Execute(drag, data, EventRouter.dragHandler);
    }

    private bool ShouldStartDrag(PointerEventData data) =>
        !data.useDragThreshold || (data.pressPosition - data.position).sqrMagnitude >= (float)pixelDragThreshold * pixelDragThreshold;

    /// <summary>Sends exit to the objects the pointer left and enter to those it reached, stopping at their common parent.</summary>
    private void HandleEnterExit(PointerEventData data, SceneObject? newEnter)
    {
        if (data.pointerEnter is { IsDestroyed: true }) data.pointerEnter = DeepestLiveHovered(data.hovered);
        var oldEnter = Live(data.pointerEnter);
        if (newEnter is null || oldEnter is null)
        {
            if (oldEnter is not null)
            {
                for (var t = oldEnter.transform; t is not null; t = t.parent) EventRouter.Execute(t.sceneObject, data, EventRouter.pointerExitHandler);
            }
            data.hovered.Clear();
            data.pointerEnter = null;
            if (newEnter is null) return;
        }
        if (ReferenceEquals(Live(data.pointerEnter), newEnter)) return;
        Transform? common = null;
        if (Live(data.pointerEnter) is { } previous)
        {
            for (var t = previous.transform; t is not null && common is null; t = t.parent)
            {
                if (newEnter.transform == t || newEnter.transform.IsChildOf(t)) common = t;
            }
            for (var t = previous.transform; t is not null && t != common; t = t.parent)
            {
                EventRouter.Execute(t.sceneObject, data, EventRouter.pointerExitHandler);
                data.hovered.Remove(t.sceneObject);
            }
        }
        data.pointerEnter = newEnter;
        for (var t = newEnter.transform; t is not null && t != common; t = t.parent)
        {
            EventRouter.Execute(t.sceneObject, data, EventRouter.pointerEnterHandler);
            if (!data.hovered.Contains(t.sceneObject)) data.hovered.Add(t.sceneObject);
        }
    }

    /// <summary>
    /// The element under the pointer was destroyed (and left its parent): the hovered ancestors that
    /// remain still need their exit, so the deepest of them stands in for it.
    /// </summary>
    private static SceneObject? DeepestLiveHovered(List<SceneObject> hovered)
    {
        hovered.RemoveAll(static o => o.IsDestroyed);
        SceneObject? deepest = null;
        foreach (var o in hovered)
        {
            if (deepest is null || o.transform.IsChildOf(deepest.transform)) deepest = o;
        }
        return deepest;
    }

    private void ReleaseAll(PointerEventData data)
    {
        if (data.pointerPress is not null || data.dragging) Release(data, null);
        HandleEnterExit(data, null);
    }

    private static SceneObject? Live(SceneObject? o) => o is { IsDestroyed: false } ? o : null;
}
