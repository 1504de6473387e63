/*
 * Tracks whether a control is hovered, pressed or selected and tints its graphic to match. The
 * event handlers only update flags and call ApplyState, which derives one state from them and
 * fades to its colour. Selection itself belongs to the EventSystem: Select asks for it, and the
 * flag here changes when OnSelect or OnDeselect comes back. Derived controls build on these
 * handlers and call the base versions to keep the flags and tint right.
 */
namespace Tesvalk.Engine.UI;

/// <summary>
/// Base of controls the pointer can press and select. <see cref="interactable"/> off ignores
/// presses; the colour transition tints <see cref="targetGraphic"/> by state.
/// </summary>
public class Selectable : UIComponent, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    public enum Transition
    {
        None = 0,
        ColorTint = 1,
    }

    protected enum SelectionState
    {
        Normal = 0,
        Highlighted = 1,
        Pressed = 2,
        Selected = 3,
        Disabled = 4,
    }

    private bool _interactable = true;
    private Graphic? _targetGraphic;
    private bool _pointerInside, _pointerDown, _hasSelection;

    [Serialized]
    public bool interactable
    {
        get => _interactable;
        // The field changes before the selection is dropped, so the tint applied during OnDeselect
        // already sees the disabled state. A destroyed component compares against null instead of
        // reading its scene object.
        set { if (_interactable == value) return; _interactable = value; if (!value && EventSystem.current?.currentSelectedObject == (IsDestroyed ? null : sceneObject)) EventSystem.current?.SetSelectedObject(null); ApplyState(false); }
    }

    [Serialized] public Transition transition { get; set; } = Transition.ColorTint;

    [Serialized] public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    [Serialized]
    public Graphic? targetGraphic
    {
        // A destroyed graphic reads as null, so ApplyState skips it.
        get => _targetGraphic is { IsDestroyed: false } g ? g : null;
        set { _targetGraphic = value; ApplyState(true); }
    }

    public Image? image
    {
        get => targetGraphic as Image;
        set => targetGraphic = value;
    }

    public virtual bool IsInteractable() => _interactable && isActiveAndEnabled;

    /// <summary>
    /// Several flags can be set at once, so the order decides: a selected control under the pointer
    /// shows Selected, and Pressed while held down. Disabled beats them all.
    /// </summary>
    protected SelectionState currentSelectionState =>
        !IsInteractable() ? SelectionState.Disabled
        : _pointerDown ? SelectionState.Pressed
        : _hasSelection ? SelectionState.Selected
        : _pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    public virtual void Select()
    {
        if (EventSystem.current is { } es && IsInteractable()) es.SetSelectedObject(sceneObject);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        // Selecting calls OnSelect before this returns, and the pressed flag set afterwards then
        // takes precedence over the selected tint.
        Select();
        _pointerDown = true;
        ApplyState(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pointerDown = false;
        ApplyState(false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        ApplyState(false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        ApplyState(false);
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        _hasSelection = true;
        ApplyState(false);
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        _hasSelection = false;
        ApplyState(false);
    }

    protected override void Awake()
    {
        base.Awake();
        // Fills in a graphic from the same object only if none was assigned. It writes the field
        // directly, leaving the first tint to OnEnable.
        _targetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnEnable() => ApplyState(true);

    protected override void OnDisable()
    {
        // Events go only to enabled components, so a release or exit while disabled would not
        // arrive and a stale flag would show after enabling again.
        _pointerDown = _pointerInside = _hasSelection = false;
        ApplyState(true);
    }

    /// <summary>Shows the current state on the target graphic.</summary>
    protected virtual void ApplyState(bool instant)
    {
        if (transition != Transition.ColorTint || targetGraphic is not { } g) return;
        var block = colors;
        var tint = currentSelectionState switch
        {
            SelectionState.Highlighted => block.highlightedColor,
            SelectionState.Pressed => block.pressedColor,
            SelectionState.Selected => block.selectedColor,
            SelectionState.Disabled => block.disabledColor,
            _ => block.normalColor,
        };
        // A zero duration applies the tint without a fade, as used on enabling, disabling and
        // changing the graphic.
        g.CrossFadeColor(tint * block.colorMultiplier, instant ? 0f : block.fadeDuration, true, true);
    }
}
