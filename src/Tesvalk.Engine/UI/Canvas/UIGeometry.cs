namespace Tesvalk.Engine.UI;

/// <summary>
/// Conversions between screen points and rectangle transforms. On an overlay canvas (camera null)
/// world positions are screen pixels, so a screen point is a world point on the rectangle's plane.
/// </summary>
public static class UIGeometry
{
    [ThreadStatic] private static Vector3[]? t_corners;

    /// <summary>
    /// Converts a screen point to the local space of <paramref name="rect"/>, on the rectangle's
    /// plane. False (and <paramref name="localPoint"/> zero) when the plane is seen edge-on or a
    /// value is not finite.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Component? camera, out Vector2 localPoint)
    {
        localPoint = Vector2.zero;
        if (rect is null || rect.IsDestroyed || !float.IsFinite(screenPoint.x) || !float.IsFinite(screenPoint.y)) return false;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out var world)) return false;
        var local = rect.InverseTransformPoint(world);
        if (!float.IsFinite(local.x) || !float.IsFinite(local.y)) return false;
        localPoint = new Vector2(local.x, local.y);
        return true;
    }

    /// <summary>Where the view ray through the screen point meets the rectangle's plane, in world space.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Component? camera, out Vector3 worldPoint)
    {
        worldPoint = Vector3.zero;
        if (rect is null || rect.IsDestroyed) return false;
        // Overlay: the view ray runs along +z from the screen point.
        var origin = new Vector3(screenPoint.x, screenPoint.y, -1000f);
        var direction = new Vector3(0f, 0f, 1f);
        var normal = rect.rotation * new Vector3(0f, 0f, -1f);
        var planePoint = rect.position;
        float denom = Vector3.Dot(normal, direction);
        if (MathF.Abs(denom) < 1e-6f) return false;
        float distance = Vector3.Dot(planePoint - origin, normal) / denom;
        if (!float.IsFinite(distance)) return false;
        worldPoint = origin + direction * distance;
        return true;
    }

    /// <summary>Whether the screen point lies inside the rectangle (edges included) as seen through <paramref name="camera"/>.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Component? camera = null)
    {
        if (!ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local)) return false;
        var r = rect.rect;
        return local.x >= r.xMin && local.x <= r.xMax && local.y >= r.yMin && local.y <= r.yMax;
    }

    /// <summary>
    /// The bounding box, in the local space of <paramref name="root"/>, of <paramref name="child"/>'s
    /// rectangle together with the rectangles of its active descendants. Zero bounds when there is none.
    /// </summary>
    public static Bounds CalculateRelativeRectTransformBounds(Transform root, Transform child)
    {
        var toLocal = root.worldToLocalMatrix;
        var min = new Vector3(float.MaxValue, float.MaxValue, float.MaxValue);
        var max = new Vector3(float.MinValue, float.MinValue, float.MinValue);
        bool any = false;
        Accumulate(child, toLocal, ref min, ref max, ref any, true);
        if (!any) return new Bounds(Vector3.zero, Vector3.zero);
        var b = new Bounds(min, Vector3.zero);
        b.Encapsulate(max);
        return b;
    }

    public static Bounds CalculateRelativeRectTransformBounds(Transform transform) => CalculateRelativeRectTransformBounds(transform, transform);

    private static void Accumulate(Transform t, in Matrix4x4 toLocal, ref Vector3 min, ref Vector3 max, ref bool any, bool isStart)
    {
        if (!isStart && !t.sceneObject.activeSelf) return;
        if (t is RectTransform rt)
        {
            var corners = t_corners ??= new Vector3[4];
            rt.GetWorldCorners(corners);
            for (int i = 0; i < 4; i++)
            {
                var p = toLocal.MultiplyPoint3x4(corners[i]);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            any = true;
        }
        foreach (var c in t.ChildList) Accumulate(c, toLocal, ref min, ref max, ref any, false);
    }

    /// <summary>The axis-aligned box of the rectangle's world corners: its area in screen pixels on an overlay canvas.</summary>
    public static Rect ScreenRect(RectTransform rect)
    {
        var corners = t_corners ??= new Vector3[4];
        rect.GetWorldCorners(corners);
        float x0 = corners[0].x, y0 = corners[0].y, x1 = x0, y1 = y0;
        for (int i = 1; i < 4; i++)
        {
            x0 = MathF.Min(x0, corners[i].x);
            y0 = MathF.Min(y0, corners[i].y);
            x1 = MathF.Max(x1, corners[i].x);
            y1 = MathF.Max(y1, corners[i].y);
        }
        return Rect.MinMaxRect(x0, y0, x1, y1);
    }

    /// <summary>Mirrors the pivot along an axis and, unless <paramref name="keepPositioning"/>, the anchors and position too.</summary>
    public static void FlipLayoutOnAxis(RectTransform rect, int axis, bool keepPositioning, bool recursive)
    {
        if (rect is null) return;
        if (recursive)
        {
            foreach (var c in rect.ChildList)
                if (c is RectTransform child) FlipLayoutOnAxis(child, axis, false, true);
        }
        var pivot = rect.pivot;
        pivot[axis] = 1f - pivot[axis];
        rect.pivot = pivot;
        if (keepPositioning) return;
        var position = rect.anchoredPosition;
        position[axis] = -position[axis];
        rect.anchoredPosition = position;
        var min = rect.anchorMin;
        var max = rect.anchorMax;
        float t = min[axis];
        min[axis] = 1f - max[axis];
        max[axis] = 1f - t;
        rect.anchorMin = min;
        rect.anchorMax = max;
    }
}
