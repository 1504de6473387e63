using Tesvalk.Engine.Tweens;

namespace Tesvalk.Engine.UI;

/// <summary>
/// A UI element that builds its own mesh. Changes mark it dirty (layout, vertices, material); the
/// UI rebuilds dirty meshes once per frame in the layout phase, runs the mesh effects beside it and
/// places the result in screen pixels for the draw list. Graphics draw only under a canvas.
/// </summary>
public abstract partial class Graphic : UIComponent
{
    private static Material? s_defaultMaterial;

    private Color _color = Color.white;
    private Material? _material;
    private bool _raycastTarget = true;
    private Tween? _colorTween;

    /// <summary>The shared material of graphics that have none: the default UI shader.</summary>
    public static Material defaultGraphicMaterial =>
        s_defaultMaterial is { IsDestroyed: false } m ? m : s_defaultMaterial = new Material(Shader.Find(Shader.DefaultUI) ?? new Shader(Shader.DefaultUI, []));

    /// <summary>Vertex colour; multiplies the texture.</summary>
    [Serialized]
    public virtual Color color
    {
        get => _color;
        set
        {
            if (_color.Equals(value)) return;
            _color = value;
            SetVerticesDirty();
        }
    }

    private Color _tint = Color.white;

    /// <summary>
    /// The colour the cross-fades move (a control's state tint, a checkmark's fade): it multiplies
    /// <see cref="color"/> in the mesh, so a translucent background stays translucent under a white tint.
    /// </summary>
    public Color tintColor
    {
        get => _tint;
        private set
        {
            if (_tint.Equals(value)) return;
            _tint = value;
            SetVerticesDirty();
        }
    }

    /// <summary>What the mesh's vertices carry: <see cref="color"/> times <see cref="tintColor"/>.</summary>
    protected Color vertexColor => _color * _tint;

    /// <summary>The material to draw with; reads the default material when none was set.</summary>
    [Serialized]
    public virtual Material material
    {
        get => _material is { IsDestroyed: false } m ? m : defaultMaterial;
        set
        {
            if (ReferenceEquals(_material, value)) return;
            _material = value;
            SetMaterialDirty();
        }
    }

    public virtual Material defaultMaterial => defaultGraphicMaterial;

    /// <summary>
    /// The graphic's own copy of its material, made on first use and then assigned, so that property
    /// changes reach this graphic only and leave the shared asset as it was.
    /// </summary>
    public Material materialInstance
    {
        get
        {
            if (_ownsMaterial && _material is { IsDestroyed: false } own) return own;
            var copy = new Material(material);
            _material = copy;
            _ownsMaterial = true;
            SetMaterialDirty();
            return copy;
        }
    }

    private bool _ownsMaterial;

    /// <summary>The material after the material modifiers on this object.</summary>
    public virtual Material materialForRendering
    {
        get
        {
            var m = material;
            var components = sceneObject.ComponentList;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IMaterialModifier mod && components[i] is not Behaviour { enabled: false })
                    m = mod.GetModifiedMaterial(m) ?? m;
            }
            return m;
        }
    }

    /// <summary>Whether pointer hit tests can hit this graphic.</summary>
    [Serialized]
    public virtual bool raycastTarget
    {
        get => _raycastTarget;
        set => _raycastTarget = value;
    }

    /// <summary>The texture the mesh samples; null draws white.</summary>
    public virtual Texture? mainTexture => null;

    /// <summary>The nearest enabled canvas on this object or above it, or null.</summary>
    public Canvas? canvas => IsDestroyed ? null : Canvas.FindNearest(transform);

    /// <summary>Index of this graphic in the last draw list; -1 when it was not drawn.</summary>
    public int depth { get; internal set; } = -1;

    /// <summary>Whether the last attempt to build this graphic for drawing failed (and was reported).</summary>
    internal bool drawFailed;

    public void SetAllDirty()
    {
        SetLayoutDirty();
        SetVerticesDirty();
        SetMaterialDirty();
    }

    /// <summary>The graphic's size wishes changed: layout groups around it redo their layout.</summary>
    public virtual void SetLayoutDirty()
    {
        layoutDirty = true;
        ReportDrawChange();
        LayoutGroup.MarkParentDirty(this);
    }

    /// <summary>The mesh must be rebuilt before the next draw.</summary>
    public virtual void SetVerticesDirty()
    {
        verticesDirty = true;
        ReportDrawChange();
    }

    /// <summary>The material or texture changed.</summary>
    public virtual void SetMaterialDirty()
    {
        materialDirty = true;
        ReportDrawChange();
    }

    /// <summary>The layout phase, looking at this graphic now, found its mesh out of date: rebuilt before it is drawn, with no report.</summary>
    private protected void RebuildInThisPhase() => verticesDirty = true;

    private void ReportDrawChange()
    {
        if (IsAttached) DrawChanges.MarkSelf(transform);
    }

    private protected override void ReportEnabledChange() => ReportDrawChange();

    public bool layoutDirty { get; private set; }
    public bool verticesDirty { get; private set; }
    public bool materialDirty { get; private set; }

    /// <summary>Builds the mesh in local space. The default is one quad over the rectangle in <see cref="color"/>.</summary>
    protected virtual void OnPopulateMesh(UIMeshBuilder mesh)
    {
        mesh.Clear();
        var r = GetPixelAdjustedRect();
        mesh.AddQuad(r.min, r.max, vertexColor, Vector2.zero, Vector2.one);
    }

    /// <summary>Sizes the rectangle to the graphic's content (sprite or texture); nothing for plain graphics.</summary>
    public virtual void SetNativeSize() { }

    /// <summary>The rectangle to build in; pixel snapping does not apply to headless layout.</summary>
    public Rect GetPixelAdjustedRect() => rectTransform?.rect ?? Rect.zero;

    /// <summary>
    /// Whether the screen point hits this graphic as far as filters go: every enabled
    /// <see cref="IRaycastFilter"/> on this object and its parents must answer true.
    /// </summary>
    public virtual bool Raycast(Vector2 screenPoint, Component? eventCamera)
    {
        if (!isActiveAndEnabled) return false;
        for (var t = transform; t is not null; t = t.parent)
        {
            var components = t.sceneObject.ComponentList;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is not IRaycastFilter filter) continue;
                if (c is Behaviour b && !b.enabled) continue;
                bool valid;
                try
                {
                    valid = filter.IsRaycastLocationValid(screenPoint, eventCamera);
                }
                catch (Exception e)
                {
                    EngineLog.LogException(e, c);
                    valid = true;
                }
                if (!valid) return false;
            }
            if (t.sceneObject.GetComponent<Canvas>() is { isRootCanvas: true }) break;
        }
        return true;
    }

    /// <summary>
    /// Moves <see cref="tintColor"/> to <paramref name="targetColor"/> over <paramref name="duration"/>
    /// seconds (at once when 0); <see cref="color"/> stays as set.
    /// </summary>
    public virtual void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        _colorTween?.Kill();
        _colorTween = null;
        var target = useAlpha ? targetColor : new Color(targetColor.r, targetColor.g, targetColor.b, _tint.a);
        if (!(duration > 0f))
        {
            tintColor = target;
            return;
        }
        // A control's own transition plays whatever defaults a script gave the tween system.
        _colorTween = TweenFactory.To(() => tintColor, c => tintColor = c, target, duration).SetTarget(this)
            .SetUpdate(UpdateType.Normal, ignoreTimeScale).SetAutoKill(true);
        _colorTween.Play();
    }

    /// <summary>Moves the alpha to <paramref name="alpha"/> over <paramref name="duration"/> seconds (at once when 0).</summary>
    public virtual void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        var c = _tint;
        CrossFadeColor(new Color(c.r, c.g, c.b, alpha), duration, ignoreTimeScale, true);
    }

    protected override void OnEnable()
    {
        SetAllDirty();
        CanvasSystem.EnsureInstalled();
    }

    protected override void OnDisable()
    {
        _colorTween?.Kill();
        _colorTween = null;
        depth = -1;
        LayoutGroup.MarkParentDirty(this);
    }

    protected override void OnRectTransformDimensionsChange()
    {
        SetLayoutDirty();
        SetVerticesDirty();
    }

    protected override void OnTransformParentChanged() => SetAllDirty();

    protected override void OnDestroy()
    {
        if (_ownsMaterial && _material is not null) EngineObject.Destroy(_material);
    }
}
