namespace Tesvalk.Engine.UI;

/// <summary>
/// Runs the UI inside the frame loop: pointer events in the pointer-events phase; canvas scaling,
/// layout groups, mesh rebuild and the draw list in the layout phase; handing the draw list to the
/// renderer in the drawing phase. Installed on the current engine by the first canvas, graphic or
/// event system that is enabled. Nothing here allocates once the canvases are built and unchanged.
/// </summary>
/// <remarks>
/// The draw list is kept from frame to frame and mended where <see cref="DrawChanges"/> says
/// something changed: the part of the list an object's subtree drew is rebuilt and the rest
/// stays, so a frame costs what changed, not what exists. Changes that can't be pinned to an
/// object, a new screen size and a change of drawing layers rebuild the whole list.
/// </remarks>
public static partial class CanvasSystem
{
    private static readonly List<Canvas> s_canvases = new();
    private static readonly List<Canvas> s_layers = new();
    private static readonly UIDrawList s_drawList = new();
    private static Engine? s_engine;
    private static readonly Action s_layout = RunLayout;
    private static readonly Action s_draw = RunDraw;
    private static readonly Action s_events = () => EventSystem.current?.Process();

    /// <summary>The draw list built by the last layout phase.</summary>
    public static UIDrawList drawList => s_drawList;

    /// <summary>Adds the UI's frame hooks to the current engine, once per engine.</summary>
    public static void EnsureInstalled()
    {
        if (!Engine.HasCurrent) return;
        var engine = Engine.Current;
        if (ReferenceEquals(engine, s_engine)) return;
        s_engine = engine;
        s_canvases.Clear();
        s_layers.Clear();
        s_drawList.Clear();
        ForgetLayers();
        ForgetHitLayers();
        DrawChanges.ClearQueue();
        DrawChanges.everything = true;
        DrawChanges.listener = engine;
        s_laidOut = false;
        engine.PointerEvents.Add(s_events);
        engine.Layout.Add(s_layout);
        engine.Draw.Add(s_draw);
    }

    internal static void Add(Canvas canvas)
    {
        if (!s_canvases.Contains(canvas)) s_canvases.Add(canvas);
        DrawChanges.MarkCanvas(canvas.transform);
    }

    internal static void Remove(Canvas canvas)
    {
        s_canvases.Remove(canvas);
        DrawChanges.MarkCanvas(canvas.transform);
        ForgetHitLayer(canvas);
    }

    // Whether a draw list was built since the engine was installed.
    private static bool s_laidOut;

    /// <summary>The drawing layers (root canvases and nested canvases that override sorting) in drawing order.</summary>
    internal static List<Canvas> Layers
    {
        get
        {
            s_layers.Clear();
            for (int i = 0; i < s_canvases.Count; i++)
            {
                var c = s_canvases[i];
                if (c.IsDestroyed || !c.isActiveAndEnabled) continue;
                if (!c.isRootCanvas && !c.overrideSorting) continue;
                // Insertion keeps equal sort orders in enabling order.
                int at = s_layers.Count;
                while (at > 0 && s_layers[at - 1].sortingOrder > c.sortingOrder) at--;
                s_layers.Insert(at, c);
            }
            return s_layers;
        }
    }

    /// <summary>The drawing layer <paramref name="t"/> belongs to: the nearest enabled canvas above it that is a root or overrides sorting.</summary>
    internal static Canvas? LayerOf(Transform? t)
    {
        for (; t is not null; t = t.parent)
        {
            if (t.sceneObject.GetComponent<Canvas>() is { enabled: true, IsDestroyed: false } c && (c.overrideSorting || c.isRootCanvas)) return c;
        }
        return null;
    }

    /// <summary>
    /// Layout phase: scalers, canvas rectangles, layout groups, mesh rebuild, draw list. Only the
    /// objects reported to <see cref="DrawChanges"/> since the last pass are looked at again; when
    /// nothing was, the last draw list stands and no canvas is walked.
    /// </summary>
    public static void RunLayout()
    {
        var layers = Layers;
        // Scalers and screen fitting first: a new screen size reaches the canvases through them and
        // marks the change like any other.
        for (int i = 0; i < layers.Count; i++)
        {
            var canvas = layers[i];
            if (!canvas.isRootCanvas) continue;
            canvas.GetComponent<CanvasScaler>()?.Apply();
            canvas.FitToScreen();
        }
        bool all = !s_laidOut || DrawChanges.everything || s_suspect
            || s_drawList.screenWidth != Screen.width || s_drawList.screenHeight != Screen.height
            || !SameLayers(layers);
        if (!all && DrawChanges.queue.Count == 0) return;
        s_pass++;
        if (!all && !ApplyChanges()) all = true;
        if (all) RebuildAll(layers);
        s_laidOut = true;
    }

    private static void RunDraw()
    {
        if (s_engine?.Renderer is not IUIRenderer renderer) return;
        renderer.DrawUI(s_drawList);
    }

    /// <summary>
    /// Looks at one object for the draw list: runs its layout group and builds its graphic. Returns
    /// false when its subtree is not part of <paramref name="layer"/> (inactive, or a layer of its
    /// own: then <paramref name="foreign"/>). On return <paramref name="clip"/> and
    /// <paramref name="clipRect"/> are the clip for its children. A graphic that fails to build is
    /// left out (and reported once); its siblings and children still draw.
    /// </summary>
    private static bool Visit(Transform t, Canvas layer, ref bool clip, ref Rect clipRect, bool record,
        out bool hasItem, out UIDrawItem item, out bool clipper, out bool foreign)
    {
        hasItem = false;
        item = default;
        clipper = false;
        foreign = false;
        var so = t.sceneObject;
        if (!so.activeInHierarchy) return false;
        Graphic? graphic = null;
        Mask? mask = null;
        var components = so.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas c when !ReferenceEquals(c, layer) && c.enabled && c.overrideSorting:
                    foreign = true;
                    return false;
                case LayoutGroup g when g.isActiveAndEnabled:
                    try
                    {
                        g.LayoutIfDirty();
                    }
                    catch (Exception e)
                    {
                        EngineLog.LogException(e, g);
                    }
                    break;
                case Graphic gr when graphic is null && gr.enabled:
                    graphic = gr;
                    break;
                case Mask m when m.enabled:
                    mask = m;
                    clipper = true;
                    break;
                case RectClip when ((Behaviour)components[i]).enabled:
                    clipper = true;
                    break;
            }
        }
        if (graphic is not null)
        {
            bool prepared;
            try
            {
                graphic.CheckExternalChanges();
                prepared = graphic.PrepareForDraw();
                graphic.drawFailed = false;
            }
            catch (Exception e)
            {
                // Once per failing spell, not every frame: the failure repeats until something changes.
                if (!graphic.drawFailed) EngineLog.LogException(e, graphic);
                graphic.drawFailed = true;
                prepared = false;
            }
            if (prepared && (mask is null || mask.showMaskGraphic))
            {
                hasItem = true;
                item = new UIDrawItem(graphic.screenMesh, graphic.mainTexture, graphic.materialForRendering, clip, clipRect, graphic);
            }
            else if (record)
            {
                graphic.depth = -1;
            }
        }
        if (clipper && t is RectTransform rt) ClipBy(rt, ref clip, ref clipRect);
        else clipper = false;
        return true;
    }

    private static void ClipBy(RectTransform rt, ref bool clip, ref Rect clipRect)
    {
        var r = UIGeometry.ScreenRect(rt);
        clipRect = clip ? Intersect(clipRect, r) : r;
        clip = true;
    }

    /// <summary>
    /// The clip that masks and rect clips above a nested layer put on it: it draws apart from its
    /// parent canvas but stays inside their area. Root canvases start unclipped.
    /// </summary>
    private static bool AncestorClip(Canvas layer, out Rect clipRect)
    {
        clipRect = default;
        if (layer.isRootCanvas) return false;
        bool clip = false;
        var top = layer.rootCanvas.transform;
        for (var t = layer.transform.parent; t is not null; t = t.parent)
        {
            if (t is RectTransform rt && HasEnabledClipper(t.sceneObject))
            {
                var r = UIGeometry.ScreenRect(rt);
                clipRect = clip ? Intersect(clipRect, r) : r;
                clip = true;
            }
            if (t == top) break;
        }
        return clip;
    }

    private static bool HasEnabledClipper(SceneObject so)
    {
        var components = so.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Mask { enabled: true } or RectClip { enabled: true }) return true;
        }
        return false;
    }

    internal static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.xMin, b.xMin), y0 = MathF.Max(a.yMin, b.yMin);
        float x1 = MathF.Min(a.xMax, b.xMax), y1 = MathF.Min(a.yMax, b.yMax);
        return x1 <= x0 || y1 <= y0 ? new Rect(x0, y0, 0f, 0f) : Rect.MinMaxRect(x0, y0, x1, y1);
    }

    /// <summary>
    /// Every graphic under <paramref name="screenPoint"/> that takes pointer hits, front-most first:
    /// later layers before earlier ones, later in hierarchy order before earlier. Clipped parts do
    /// not count, nor canvases drawn into a camera's texture; raycast filters are consulted for
    /// every candidate.
    /// </summary>
    /// <remarks>
    /// Tests the shapes kept by the hit test (see CanvasSystem.HitTest.cs), mended from the same
    /// reports of change as the draw list, so a graphic a script moved a moment ago is hit where it
    /// is now. Falls back to walking the canvases when the shapes can't be kept.
    /// </remarks>
    public static void RaycastAll(Vector2 screenPoint, List<Graphic> results)
    {
        if (!TryRaycastKept(screenPoint, results)) RaycastAllWalking(screenPoint, results);
    }

    /// <summary>The hit test by a walk of every canvas, looking at every object afresh: the reference the kept shapes must agree with.</summary>
    internal static void RaycastAllWalking(Vector2 screenPoint, List<Graphic> results)
    {
        results.Clear();
        var layers = Layers;
        for (int i = 0; i < layers.Count; i++)
        {
            // A canvas drawn into a camera's texture is not on the screen: the pointer cannot reach it.
            if (layers[i].rootCanvas.targetTexture is not null) continue;
            bool clip = AncestorClip(layers[i], out var clipRect);
            Hit(layers[i].transform, layers[i], screenPoint, clip, clipRect, results);
        }
        results.Reverse();
    }

    private static void Hit(Transform t, Canvas layer, Vector2 screenPoint, bool clip, Rect clipRect, List<Graphic> results)
    {
        var record = default(HitRecord);
        if (!LookForHit(t, layer, ref record, out bool clipper)) return;
        var rt = record.rect!;
        var graphic = record.graphic;
        if (graphic is { raycastTarget: true } && (!clip || clipRect.Contains(screenPoint))
            && UIGeometry.RectangleContainsScreenPoint(rt, screenPoint, null) && graphic.Raycast(screenPoint, null))
        {
            results.Add(graphic);
        }
        if (clipper) ClipBy(rt, ref clip, ref clipRect);
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++) Hit(children[i], layer, screenPoint, clip, clipRect, results);
    }
}
