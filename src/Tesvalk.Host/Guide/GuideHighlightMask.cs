using Tesvalk.Engine;
using Tesvalk.Engine.UI;

/// <summary>
/// A flat cover over its own rectangle with a rectangular hole over <see cref="arrow"/>: four bands
/// around the target's box (the target with its active descendants) in the graphic's colour. As its
/// own raycast filter it lets touches inside the target's rectangle through to the UI below and
/// absorbs all others, telling <see cref="OnClickCallback"/>'s callback whenever a hit test lands in
/// the hole. Like every graphic it is clipped by the masks and rect clips above it; it needs no
/// special shader. Without a target it covers its whole rectangle and absorbs every touch.
/// </summary>
public class GuideHighlightMask : Graphic, IRaycastFilter
{
    /// <summary>The element whose rectangle becomes the hole.</summary>
    public RectTransform? arrow;

    /// <summary>The target's anchored position as last seen by <see cref="DoUpdate"/>.</summary>
    public Vector2 center = Vector2.zero;

    /// <summary>The target's size delta as last seen by <see cref="DoUpdate"/>.</summary>
    public Vector2 size = new(100f, 100f);

    /// <summary>Kept for scripts and templates; the mask does not read it.</summary>
    public Vector3 center1 = Vector3.zero;

    private Action? m_onMessage;
    private bool _arrowLost;

    /// <summary>Sets the callback run when a hit test lands in the hole, replacing any earlier one; null removes it.</summary>
    public void OnClickCallback(Action? callback) => m_onMessage = callback;

    /// <summary>
    /// The change check, run every frame by the component itself: when the target's anchored position
    /// or size delta moved (by more than the engine's vector tolerance), the mesh is rebuilt before
    /// the next draw. Only those two are watched; a target moved by its parent is not noticed.
    /// </summary>
    public void DoUpdate()
    {
        if (arrow is { IsDestroyed: true } && !_arrowLost)
        {
            // The hole would stay drawn where nothing passes any more: the cover closes, and says why.
            _arrowLost = true;
            SetAllDirty();
            EngineLog.LogError($"GuideHighlightMask on '{ScriptCallbacks.PathOf(this)}': its target '{arrow.Name}' was destroyed; the mask now covers its whole rectangle and absorbs every touch.", this);
        }
        if (arrow is null || arrow.IsDestroyed) return;
        _arrowLost = false;
        var position = arrow.anchoredPosition;
        var delta = arrow.sizeDelta;
        if (center != position || size != delta)
        {
            center = position;
            size = delta;
            SetAllDirty();
        }
    }

    /// <summary>Per-frame step: <see cref="DoUpdate"/>.</summary>
    protected override void Update() => DoUpdate();

    public bool IsRaycastLocationValid(Vector2 sp, Component? eventCamera)
    {
        if (arrow is null || arrow.IsDestroyed) return true;
        bool inside = UIGeometry.RectangleContainsScreenPoint(arrow, sp, eventCamera);
        if (inside && m_onMessage is { } callback)
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                ScriptCallbacks.Report(e, "OnClickCallback", this);
            }
        }
        return !inside;
    }

    protected override void OnPopulateMesh(UIMeshBuilder mesh)
    {
        mesh.Clear();
        if (rectTransform is not { } rt) return;
        var r = rt.rect;
        var pivot = rt.pivot;
        float w = r.width, h = r.height;
        float xMin = -(pivot.x * w), yMin = -(pivot.y * h), xMax = (1f - pivot.x) * w, yMax = (1f - pivot.y) * h;
        Color32 c = color;
        if (arrow is null || arrow.IsDestroyed)
        {
            Quad(mesh, c, new(xMin, yMin), new(xMin, yMax), new(xMax, yMax), new(xMax, yMin));
            return;
        }
        var bounds = UIGeometry.CalculateRelativeRectTransformBounds(rt, arrow);
        float ixMin = bounds.min.x, iyMin = bounds.min.y, ixMax = bounds.max.x, iyMax = bounds.max.y;
        // Not clamped: a hole reaching past the cover makes a band empty or fold over, as the numbers say.
        Quad(mesh, c, new(xMin, yMin), new(xMin, yMax), new(ixMin, yMax), new(ixMin, yMin));
        Quad(mesh, c, new(ixMin, iyMax), new(ixMin, yMax), new(ixMax, yMax), new(ixMax, iyMax));
        Quad(mesh, c, new(ixMax, yMin), new(ixMax, yMax), new(xMax, yMax), new(xMax, yMin));
        Quad(mesh, c, new(ixMin, yMin), new(ixMin, iyMin), new(ixMax, iyMin), new(ixMax, yMin));
    }

    private static void Quad(UIMeshBuilder mesh, Color32 color, Vector2 v0, Vector2 v1, Vector2 v2, Vector2 v3)
    {
        int start = mesh.currentVertCount;
        mesh.AddVert(new Vector3(v0.x, v0.y, 0f), color, Vector2.zero);
        mesh.AddVert(new Vector3(v1.x, v1.y, 0f), color, Vector2.zero);
        mesh.AddVert(new Vector3(v2.x, v2.y, 0f), color, Vector2.zero);
        mesh.AddVert(new Vector3(v3.x, v3.y, 0f), color, Vector2.zero);
        mesh.AddTriangle(start, start + 1, start + 2);
        mesh.AddTriangle(start + 2, start + 3, start);
    }
}
