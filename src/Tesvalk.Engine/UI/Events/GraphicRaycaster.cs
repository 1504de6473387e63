namespace Tesvalk.Engine.UI;

/// <summary>
/// Finds the graphics of the canvas on its object under a pointer, the way the event system hit
/// tests: the graphic's rectangle, its raycast-target flag, the clips of masks and rect clips above
/// it, and every raycast filter on it and its parents. Nested canvases that draw as their own layer
/// are hit tested by their own raycaster.
/// </summary>
public sealed class GraphicRaycaster : UIComponent, IUIRaycaster
{
    private readonly List<Graphic> _hits = new();

    /// <summary>Whether graphics drawn with a back face towards the viewer are skipped (overlay UI never is).</summary>
    [Serialized] public bool ignoreReversedGraphics { get; set; } = true;

    public Component? eventCamera => null;

    public void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(resultAppendList);
        if (!IsActive() || GetComponent<Canvas>() is not { isActiveAndEnabled: true } canvas) return;
        var position = eventData.position;
        if (!float.IsFinite(position.x) || !float.IsFinite(position.y)) return;
        CanvasSystem.RaycastAll(position, _hits);
        int index = 0;
        for (int i = 0; i < _hits.Count; i++)
        {
            var g = _hits[i];
            if (!Belongs(g, canvas)) continue;
            resultAppendList.Add(new RaycastResult { graphic = g, index = index++, screenPosition = position });
        }
        _hits.Clear();
    }

    // Under this canvas and drawn in its layer: a nested canvas with its own sorting has its own raycaster.
    private static bool Belongs(Graphic g, Canvas canvas) =>
        (g.transform == canvas.transform || g.transform.IsChildOf(canvas.transform))
        && ReferenceEquals(CanvasSystem.LayerOf(g.transform), CanvasSystem.LayerOf(canvas.transform));
}
