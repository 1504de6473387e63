using Tesvalk.Engine;
using Tesvalk.Engine.UI;
using Vek;

/// <summary>
/// Three looks of a button, "Normal", "Pressed" and "Disabled", shown by switching child objects on
/// and off: the images "Image_Normal" and "Image_Disabled" and the labels "Text_Normal",
/// "Text_Press" and "Text_Disabled", each optional. The look follows the pointer's press and release
/// (through the object's <see cref="UIEventListener"/>, whose press and release slots it takes) and,
/// in the per-frame step, the button's interactable flag.
/// </summary>
public class ButtonEffect : ScriptBehaviour
{
    public const string Normal = "Normal";
    public const string Pressed = "Pressed";
    public const string Disabled = "Disabled";

    private Text? m_normaltext;
    private Text? m_presstext;
    private Text? m_disabledtext;
    private Button? m_button;
    private Image? m_normalImage;
    private Image? m_disabledImage;

    /// <summary>The last text given to <see cref="SetLabel"/>.</summary>
    public string? label;

    private bool m_isInteractable = true;
    private bool m_init;

    /// <summary>The look shown now: "Normal", "Pressed" or "Disabled".</summary>
    public string state { get; private set; } = Normal;

    /// <summary>Sets the text of the three labels; looks them up first when the component has not woken yet.</summary>
    public void SetLabel(string label)
    {
        this.label = label;
        if (!m_init) FindLabels();
        if (m_normaltext is { IsDestroyed: false } n) n.text = label;
        if (m_presstext is { IsDestroyed: false } p) p.text = label;
        if (m_disabledtext is { IsDestroyed: false } d) d.text = label;
    }

    /// <summary>Sets the button's interactable flag; the look follows in the next per-frame step.</summary>
    public void SetInteractable(bool enable)
    {
        var button = m_button is { IsDestroyed: false } b ? b : GetComponent<Button>();
        if (button is not null) button.interactable = enable;
    }

    /// <summary>Creation hook: finds the button and the parts, shows "Normal" and takes the listener's press and release slots.</summary>
    protected override void Awake()
    {
        m_button = GetComponent<Button>();
        if (m_button is null)
            EngineLog.LogWarning($"ButtonEffect on '{ScriptCallbacks.PathOf(this)}': the object has no Button; only presses change the look.", this);
        m_normalImage = Part<Image>("Image_Normal");
        m_disabledImage = Part<Image>("Image_Disabled");
        if (m_disabledImage is not null) m_disabledImage.raycastTarget = false;
        FindLabels();
        m_init = true;
        SetColor(Normal);
        var listener = UIEventListener.Get(sceneObject);
        listener.onUp = OnPointerUp;
        listener.onDown = OnPointerDown;
    }

    /// <summary>Per-frame step: the disabled look on the first frame the button is not interactable, the normal one when it is again.</summary>
    protected override void Update()
    {
        if (m_button is not { IsDestroyed: false } button) return;
        if (!button.interactable && m_isInteractable)
        {
            m_isInteractable = false;
            SetColor(Disabled);
        }
        else if (button.interactable && !m_isInteractable)
        {
            m_isInteractable = true;
            SetColor(Normal);
        }
    }

    private void OnPointerDown(SceneObject o)
    {
        if (m_isInteractable) SetColor(Pressed);
    }

    private void OnPointerUp(SceneObject o)
    {
        if (m_isInteractable) SetColor(Normal);
    }

    private void SetColor(string selectionState)
    {
        state = selectionState;
        Show(m_normaltext, selectionState == Normal);
        Show(m_presstext, selectionState == Pressed);
        Show(m_disabledtext, selectionState == Disabled);
        Show(m_normalImage, selectionState != Disabled);
        Show(m_disabledImage, selectionState == Disabled);
    }

    private static void Show(Component? part, bool active)
    {
        if (part is { IsDestroyed: false } && part.sceneObject.activeSelf != active) part.sceneObject.SetActive(active);
    }

    private void FindLabels()
    {
        m_normaltext = Part<Text>("Text_Normal");
        m_presstext = Part<Text>("Text_Press");
        m_disabledtext = Part<Text>("Text_Disabled");
    }

    // The object itself when it has the name, else the child of that name (a relative path).
    private T? Part<T>(string name) where T : Component =>
        (sceneObject.name == name ? transform : transform.Find(name))?.sceneObject.GetComponent<T>();
}
