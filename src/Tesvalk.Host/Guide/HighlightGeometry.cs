using Tesvalk.Engine;
using Tesvalk.Engine.UI;

/// <summary>
/// Where a UI element is in the canvas units of a canvas, as the highlight shaders want it. Every
/// conversion goes through the screen: world corners of elements on an overlay canvas are screen
/// pixels, so an element of another canvas (or one under another scale) lands where it is seen.
/// </summary>
internal static class HighlightGeometry
{
    /// <summary>A world position of an overlay element in <paramref name="canvas"/>'s units; (0, 0) when the conversion fails.</summary>
    public static Vector2 WorldToCanvas(Canvas canvas, Vector3 world)
    {
        if (canvas.rectTransform is not { } rt) return Vector2.zero;
        UIGeometry.ScreenPointToLocalPointInRectangle(rt, new Vector2(world.x, world.y), canvas.worldCamera, out var local);
        return local;
    }

    /// <summary>
    /// The element's centre, half width, half height and half diagonal in canvas units, from its world
    /// corners (engine order: bottom-left, top-left, top-right, bottom-right) read into <paramref name="corners"/>.
    /// </summary>
    public static void Measure(RectTransform element, Canvas canvas, Vector3[] corners,
        out Vector2 center, out float halfWidth, out float halfHeight, out float halfDiagonal)
    {
        element.GetWorldCorners(corners);
        var c0 = WorldToCanvas(canvas, corners[0]);
        halfDiagonal = Vector2.Distance(c0, WorldToCanvas(canvas, corners[2])) * 0.5f;
        halfWidth = Vector2.Distance(c0, WorldToCanvas(canvas, corners[3])) * 0.5f;
        halfHeight = Vector2.Distance(c0, WorldToCanvas(canvas, corners[1])) * 0.5f;
        var world = new Vector3(corners[0].x + (corners[3].x - corners[0].x) * 0.5f, corners[0].y + (corners[1].y - corners[0].y) * 0.5f, 0f);
        center = WorldToCanvas(canvas, world);
    }

    /// <summary>
    /// Why <paramref name="material"/> cannot carry the highlight: null when its shader declares every
    /// one of <paramref name="properties"/>, else the problem in words.
    /// </summary>
    public static string? MissingProperties(Material material, string[] properties)
    {
        // Set-up runs whenever a script points the highlight elsewhere: the check allocates only to report.
        bool complete = true;
        foreach (var p in properties) complete &= material.shader.HasProperty(p);
        if (complete) return null;
        var missing = properties.Where(p => !material.shader.HasProperty(p)).Select(p => "\"" + p + "\"");
        return $"its material '{material.Name}' (shader '{material.shader.Name}') has no {string.Join(", ", missing)}";
    }
}
