namespace Tesvalk.Engine.UI;

/// <summary>
/// The root of a UI tree. A root canvas covers the screen: its rectangle is the screen size divided
/// by <see cref="scaleFactor"/>, its scale is the scale factor and its pivot sits at the centre of
/// the screen, so the world corners of every element under it are screen pixels (origin
/// bottom-left, y up). Root canvases draw in ascending <see cref="sortingOrder"/>; a nested canvas
/// draws with its parent canvas unless it overrides sorting.
/// </summary>
public sealed class Canvas : UIComponent
{
    private RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;
    private int _sortingOrder;
    private bool _overrideSorting;
    private float _scaleFactor = 1f;

    [Serialized]
    public RenderMode renderMode
    {
        get => _renderMode;
        set { _renderMode = value; DrawChanges.Mark(); }
    }

    /// <summary>Drawing order among root canvases (and nested canvases that override sorting); higher draws on top.</summary>
    [Serialized]
    public int sortingOrder
    {
        get => _sortingOrder;
        set { _sortingOrder = value; DrawChanges.Mark(); }
    }

    /// <summary>A nested canvas that overrides sorting draws as its own layer in <see cref="sortingOrder"/>.</summary>
    [Serialized]
    public bool overrideSorting
    {
        get => _overrideSorting;
        set
        {
            _overrideSorting = value;
            if (IsAttached) DrawChanges.MarkCanvas(transform);
            else DrawChanges.Mark();
        }
    }

    /// <summary>Screen pixels per canvas unit (set by a canvas scaler); root canvases only.</summary>
    [Serialized]
    public float scaleFactor
    {
        get => isRootCanvas ? _scaleFactor : rootCanvas._scaleFactor;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                EngineLog.LogWarning($"Canvas at '{ObjectPath}': scale factor {value} is not a positive number; keeping {_scaleFactor}.", this);
                return;
            }
            _scaleFactor = value;
            if (isRootCanvas) FitToScreen();
        }
    }

    /// <summary>Pixels per unit that sprites are measured against (100, as sprites are by default).</summary>
    [Serialized]
    public float referencePixelsPerUnit { get; set; } = 100f;

    /// <summary>True when no enabled canvas is above this one.</summary>
    public bool isRootCanvas => transform.parent is null || FindNearest(transform.parent) is null;

    /// <summary>The outermost enabled canvas this one belongs to (itself when it is a root).</summary>
    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var t = transform.parent; t is not null; t = t.parent)
            {
                if (t.sceneObject.GetComponent<Canvas>() is { } c && c.isActiveAndEnabled) root = c;
            }
            return root;
        }
    }

    /// <summary>The canvas's area in pixels: the screen, or the view of <see cref="worldCamera"/> when the canvas follows one.</summary>
    public Rect pixelRect => FollowedCamera is { } cam ? cam.pixelRect : new Rect(0f, 0f, Screen.width, Screen.height);

    private Camera? _worldCamera;

    /// <summary>
    /// The camera a <see cref="RenderMode.ScreenSpaceCamera"/> canvas follows: the root canvas then
    /// covers that camera's view (its viewport on the screen, or its target texture) instead of the
    /// whole screen. Overlay canvases ignore it.
    /// </summary>
    [Serialized]
    public Camera? worldCamera
    {
        get => _worldCamera is { IsDestroyed: false } c ? c : null;
        set
        {
            _worldCamera = value;
            DrawChanges.Mark();
            FitToScreen();
        }
    }

    /// <summary>Where this canvas draws instead of the screen: the target texture of the camera it follows, or null.</summary>
    public RenderTexture? targetTexture => FollowedCamera?.targetTexture is { IsDestroyed: false } t ? t : null;

    private Camera? FollowedCamera => _renderMode == RenderMode.ScreenSpaceCamera && worldCamera is { } cam ? cam : null;

    /// <summary>The nearest enabled canvas on <paramref name="transform"/> or its ancestors, or null.</summary>
    public static Canvas? FindNearest(Transform? transform)
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var components = t.sceneObject.ComponentList;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Canvas c && c.enabled && !c.IsDestroyed) return c;
            }
        }
        return null;
    }

    /// <summary>Lays out every canvas now (scalers, canvas rectangles, layout groups) and rebuilds dirty meshes, as the layout phase does.</summary>
    public static void ForceUpdateCanvases() => CanvasSystem.RunLayout();

    /// <summary>Gives a root canvas the size of its pixel area (the screen, or the followed camera's view) and places it so that canvas units times the scale are pixels.</summary>
    internal void FitToScreen()
    {
        if (rectTransform is not { } rt || !isRootCanvas) return;
        float s = _scaleFactor;
        var area = pixelRect;
        var size = new Vector2(area.width / s, area.height / s);
        var position = new Vector2(area.x + area.width * 0.5f, area.y + area.height * 0.5f);
        if (rt.anchorMin != Vector2.zero) rt.anchorMin = Vector2.zero;
        if (rt.anchorMax != Vector2.zero) rt.anchorMax = Vector2.zero;
        if (!rt.pivot.Equals(new Vector2(0.5f, 0.5f))) rt.pivot = new Vector2(0.5f, 0.5f);
        if (!rt.sizeDelta.Equals(size)) rt.sizeDelta = size;
        if (!rt.anchoredPosition.Equals(position)) rt.anchoredPosition = position;
        var scale = new Vector3(s, s, s);
        if (!rt.localScale.Equals(scale)) rt.localScale = scale;
        if (!rt.localRotation.Equals(Quaternion.identity)) rt.localRotation = Quaternion.identity;
    }

    protected override void OnEnable()
    {
        CanvasSystem.EnsureInstalled();
        CanvasSystem.Add(this);
        FitToScreen();
    }

    protected override void OnDisable() => CanvasSystem.Remove(this);

    protected override void OnTransformParentChanged() => FitToScreen();
}
