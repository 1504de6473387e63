namespace Tesvalk.Engine.UI;

/// <summary>
/// Nine quads of a sprite over a rectangle whose corners keep their size: shared by the UI image
/// and the world's sprite renderer, which differ only in their units.
/// </summary>
internal static class NineSlice
{
    /// <summary>
    /// Adds the slices over <paramref name="rect"/>; <paramref name="border"/> (left, bottom, right,
    /// top) is in the rectangle's units. Borders wider than the rectangle shrink together, so the
    /// middle slice never turns inside out.
    /// </summary>
    public static void Add(UIMeshBuilder mesh, Sprite s, Rect rect, Vector4 border, Rect uv, Color32 c, bool fillCenter)
    {
        float left = border.x, bottom = border.y, right = border.z, top = border.w;
        if (left + right > rect.width && left + right > 0f)
        {
            float f = rect.width / (left + right);
            left *= f;
            right *= f;
        }
        if (bottom + top > rect.height && bottom + top > 0f)
        {
            float f = rect.height / (bottom + top);
            bottom *= f;
            top *= f;
        }
        // The texture's slices follow the sprite's own border, in its pixels.
        var pixels = s.border;
        var size = s.rect.size;
        float u0 = uv.xMin, u3 = uv.xMax, v0 = uv.yMin, v3 = uv.yMax;
        float u1 = u0 + (size.x > 0f ? pixels.x / size.x * uv.width : 0f);
        float u2 = u3 - (size.x > 0f ? pixels.z / size.x * uv.width : 0f);
        float v1 = v0 + (size.y > 0f ? pixels.y / size.y * uv.height : 0f);
        float v2 = v3 - (size.y > 0f ? pixels.w / size.y * uv.height : 0f);
        Span<float> xs = stackalloc float[] { rect.xMin, rect.xMin + left, rect.xMax - right, rect.xMax };
        Span<float> ys = stackalloc float[] { rect.yMin, rect.yMin + bottom, rect.yMax - top, rect.yMax };
        Span<float> us = stackalloc float[] { u0, u1, u2, u3 };
        Span<float> vs = stackalloc float[] { v0, v1, v2, v3 };
        for (int x = 0; x < 3; x++)
        {
            for (int y = 0; y < 3; y++)
            {
                if (!fillCenter && x == 1 && y == 1) continue;
                if (xs[x + 1] - xs[x] <= 0f || ys[y + 1] - ys[y] <= 0f) continue;
                mesh.AddQuad(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]), c, new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]));
            }
        }
    }
}
