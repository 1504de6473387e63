namespace Tesvalk.Engine.UI;

/// <summary>
/// The state of one pointer as the event system sees it, handed to every pointer event. Positions
/// are screen pixels (origin bottom-left, y up).
/// </summary>
public class PointerEventData : BaseEventData
{
    public enum InputButton
    {
        Left = 0,
        Right = 1,
        Middle = 2,
    }

    public PointerEventData(EventSystem? eventSystem) : base(eventSystem) { }

    public int pointerId { get; set; } = -1;

    public Vector2 position { get; set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 delta { get; set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 pressPosition { get; set; }

    /// <summary>Wheel movement this frame.</summary>
    public Vector2 scrollDelta { get; set; }

    /// <summary>Presses on the same element in quick succession: 1 for a single press, 2 for a double press...</summary>
    public int clickCount { get; set; }

    /// <summary>Unscaled time of the last press.</summary>
    public float clickTime { get; set; }

    public InputButton button { get; set; } = InputButton.Left;

    /// <summary>The object the pointer is over (the element that got the enter event).</summary>
    public SceneObject? pointerEnter { get; set; }

    /// <summary>The object that handled the press, or the click handler found above the pressed object.</summary>
    public SceneObject? pointerPress { get; set; }

    /// <summary>The object that was hit when the press began, whether or not it handles presses.</summary>
    public SceneObject? rawPointerPress { get; set; }

    /// <summary>The object that receives drag events of the current press.</summary>
    public SceneObject? pointerDrag { get; set; }

    public RaycastResult pointerCurrentRaycast { get; set; }

    public RaycastResult pointerPressRaycast { get; set; }

    /// <summary>The objects the pointer is over, innermost first.</summary>
    public List<SceneObject> hovered { get; } = new();

    /// <summary>False once the press turned into a drag or was otherwise cancelled.</summary>
    public bool eligibleForClick { get; set; }

    public bool dragging { get; set; }

    /// <summary>Whether a drag waits for the pointer to move past the event system's threshold.</summary>
    public bool useDragThreshold { get; set; } = true;

    public bool IsPointerMoving() => delta.sqrMagnitude > 0f;

    public bool IsScrolling() => scrollDelta.sqrMagnitude > 0f;

    public override string ToString() =>
        $"position {position}, delta {delta}, press {pressPosition}, clicks {clickCount}, enter {pointerEnter?.name}, press {pointerPress?.name}, drag {pointerDrag?.name}, dragging {dragging}";
}
