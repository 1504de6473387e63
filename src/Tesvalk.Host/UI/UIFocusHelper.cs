using Tesvalk.Engine;
using Tesvalk.Engine.UI;

/// <summary>
/// Points a cover image's highlight material (shader "UI/FocusCover") at a UI element: writes the
/// element's centre ("_Center") and half-extents ("_SliderX", "_SliderY") in the units of the main
/// UI canvas, the canvas of the object named "UIRoot". Focuses <see cref="target"/> on its first
/// frame and whatever a script passes to <see cref="FocusOn"/> after that; no animation.
/// </summary>
public class UIFocusHelper : ScriptBehaviour
{
    public const string RootName = "UIRoot";

    private static readonly string[] s_properties = ["_Center", "_SliderX", "_SliderY"];

    /// <summary>The element focused on the first frame; none leaves the cover as it is until <see cref="FocusOn"/>.</summary>
    public Image? target;

    private Material? _material;
    private float offsetX;
    private float offsetY;
    private readonly Vector3[] corners = new Vector3[4];
    private Canvas? _canvas;

    /// <summary>The cover whose material is written, set in the template.</summary>
    [Serialized] private Image? _coverImage;

    /// <summary>The canvas of the object "UIRoot", found anew once the cached one is gone; null when there is none.</summary>
    public Canvas? canvas
    {
        get
        {
            if (_canvas is { IsDestroyed: false }) return _canvas;
            _canvas = SceneObject.Find(RootName)?.GetComponent<Canvas>();
            return _canvas;
        }
    }

    /// <summary>The camera the main canvas is seen through: none for an overlay canvas.</summary>
    public Component? UICamera => canvas?.worldCamera;

    /// <summary>The cover image; scripts that build the cover themselves set it here.</summary>
    public Image? coverImage
    {
        get => _coverImage is { IsDestroyed: false } c ? c : null;
        set => _coverImage = value;
    }

    /// <summary>First frame: focuses <see cref="target"/> when one is set.</summary>
    protected override void Start()
    {
        if (target is null) return;
        FocusOn(target.IsDestroyed ? null : target.rectTransform);
    }

    /// <summary>
    /// Writes the element's centre and half-extents into the cover's material. A missing element,
    /// "UIRoot" canvas, cover or highlight material is reported and changes nothing.
    /// </summary>
    public void FocusOn(RectTransform? targetRectTransform)
    {
        if (targetRectTransform is null || targetRectTransform.IsDestroyed)
        {
            Fail(targetRectTransform is null ? "no element was given" : "the element is destroyed");
            return;
        }
        if (canvas is not { } main)
        {
            Fail($"there is no object '{RootName}' with a Canvas");
            return;
        }
        if (coverImage is not { } cover)
        {
            Fail("it has no cover image");
            return;
        }
        var m = cover.materialInstance;
        if (HighlightGeometry.MissingProperties(m, s_properties) is { } problem)
        {
            Fail($"the cover '{ScriptCallbacks.PathOf(cover)}': {problem}; use a material of shader '{Shader.FocusCover}'");
            return;
        }
        HighlightGeometry.Measure(targetRectTransform, main, corners, out var center, out offsetX, out offsetY, out _);
        if (!(offsetX > 0f) || !(offsetY > 0f))
            EngineLog.LogError($"UIFocusHelper on '{ScriptCallbacks.PathOf(this)}': the element '{ScriptCallbacks.PathOf(targetRectTransform)}' has a zero-size rectangle ({offsetX * 2f} x {offsetY * 2f}); the focus closes completely.", this);
        _material = m;
        m.SetVector("_Center", new Vector4(center.x, center.y, 0f, 0f));
        m.SetFloat("_SliderX", offsetX);
        m.SetFloat("_SliderY", offsetY);
    }

    private void Fail(string problem) =>
        EngineLog.LogError($"UIFocusHelper on '{ScriptCallbacks.PathOf(this)}': FocusOn skipped: {problem}.", this);
}
