namespace Tesvalk.Engine.UI;

/// <summary>
/// What the highlight shaders (<see cref="Shader.GuideHighlight"/>, <see cref="Shader.FocusCover"/>)
/// do to a cover graphic's alpha, computed on the CPU: the window's GLSL programs and headless
/// answers ("is this pixel dimmed?") come from the same formulas, so a test without a display sees
/// what the player sees. Their properties are in the canvas units of the cover's canvas; the
/// placement of that canvas on the screen is <see cref="CanvasToScreen"/>.
/// </summary>
public static class HighlightShading
{
    /// <summary>Extra alpha taken off around "_CenterTop" (within "_Radius"): a lighter spot for a hint beside the hole.</summary>
    public const float TopGlow = 0.35f;

    /// <summary>Whether the material's shader reads canvas-unit positions and so needs <see cref="CanvasToScreen"/>.</summary>
    public static bool UsesCanvasUnits(Material? material) =>
        material is not null && material.shader.Name is Shader.GuideHighlight or Shader.FocusCover;

    /// <summary>
    /// The placement of <paramref name="graphic"/>'s canvas: (x, y) the screen position of the origin
    /// of canvas units, z screen pixels per canvas unit, w 0. Zero when the graphic has no canvas.
    /// </summary>
    public static Vector4 CanvasToScreen(Graphic? graphic)
    {
        if (graphic is null || graphic.IsDestroyed || graphic.canvas is not { } canvas) return default;
        var t = canvas.transform;
        var origin = t.position;
        float scale = t.lossyScale.x;
        return new Vector4(origin.x, origin.y, float.IsFinite(scale) && scale != 0f ? scale : 1f, 0f);
    }

    /// <summary>A screen point in the canvas units a placement from <see cref="CanvasToScreen"/> describes.</summary>
    public static Vector2 ScreenToCanvas(Vector4 canvasToScreen, Vector2 screenPoint)
    {
        float scale = canvasToScreen.z != 0f ? canvasToScreen.z : 1f;
        return new Vector2((screenPoint.x - canvasToScreen.x) / scale, (screenPoint.y - canvasToScreen.y) / scale);
    }

    /// <summary>
    /// The factor, 0 to 1, the material's shader multiplies the cover's alpha by at a point in canvas
    /// units: 0 inside the highlighted box, 1 well outside it, with a soft edge about two units wide.
    /// 1 for materials of other shaders.
    /// </summary>
    public static float CoverFactor(Material? material, Vector2 canvasPoint)
    {
        if (material is null) return 1f;
        switch (material.shader.Name)
        {
            case Shader.GuideHighlight:
            {
                var center = material.GetVector("_Center");
                var half = material.GetVector("_RectangleSize");
                var top = material.GetVector("_CenterTop");
                float keep = OutsideBox(canvasPoint, new Vector2(center.x, center.y), new Vector2(half.x, half.y));
                float r = MathF.Max(material.GetFloat("_Radius"), 0.001f);
                float d = Vector2.Distance(canvasPoint, new Vector2(top.x, top.y));
                float glow = 1f - TopGlow * (1f - SmoothStep(0f, r, d));
                return keep * glow;
            }
            case Shader.FocusCover:
            {
                var center = material.GetVector("_Center");
                var half = new Vector2(material.GetFloat("_SliderX"), material.GetFloat("_SliderY"));
                return OutsideBox(canvasPoint, new Vector2(center.x, center.y), half);
            }
            default:
                return 1f;
        }
    }

    /// <summary>
    /// The alpha <paramref name="cover"/> is drawn with at a screen point, as the window draws it:
    /// vertex colour times material tint times <see cref="CoverFactor"/>. Texture alpha is not
    /// sampled (covers are plain), and a point outside the cover's rectangle gets 0.
    /// </summary>
    public static float CoverAlphaAt(Graphic cover, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(cover);
        if (!cover.IsActive() || cover.rectTransform is not { } rt || !UIGeometry.RectangleContainsScreenPoint(rt, screenPoint, null)) return 0f;
        var material = cover.materialForRendering;
        float tint = material.HasProperty("_Color") ? material.color.a : 1f;
        return cover.color.a * tint * CoverFactor(material, ScreenToCanvas(CanvasToScreen(cover), screenPoint));
    }

    // Signed distance from the box of half-size h around c, mapped to 0 inside and 1 outside over
    // [-1, 1]: the same curve as the GLSL smoothstep.
    private static float OutsideBox(Vector2 p, Vector2 c, Vector2 h)
    {
        float dx = MathF.Abs(p.x - c.x) - MathF.Abs(h.x);
        float dy = MathF.Abs(p.y - c.y) - MathF.Abs(h.y);
        float ox = MathF.Max(dx, 0f), oy = MathF.Max(dy, 0f);
        float dist = MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(dx, dy), 0f);
        return SmoothStep(-1f, 1f, dist);
    }

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = GameMath.Clamp01((x - edge0) / (edge1 - edge0));
        return t * t * (3f - 2f * t);
    }
}
