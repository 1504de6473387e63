namespace Tesvalk.Desktop.Rendering;

/// <summary>A rectangle of framebuffer pixels (bottom-left origin): [X, X + W) × [Y, Y + H).</summary>
internal readonly record struct PixelRect(int X, int Y, int W, int H)
{
    public bool IsEmpty => W <= 0 || H <= 0;

    public long Area => IsEmpty ? 0 : (long)W * H;

    public PixelRect Intersect(PixelRect other)
    {
        int x0 = Math.Max(X, other.X), y0 = Math.Max(Y, other.Y);
        int x1 = Math.Min(X + W, other.X + other.W), y1 = Math.Min(Y + H, other.Y + other.H);
        return x1 > x0 && y1 > y0 ? new PixelRect(x0, y0, x1 - x0, y1 - y0) : default;
    }
}

/// <summary>
/// Finds what a frame must draw anew when it differs from the kept picture of the frame before
/// only in some meshes: the pixels the changed meshes covered then or cover now. Drawing every mesh
/// that reaches into that rectangle, in order, over the cleared background and scissored to it,
/// gives those pixels exactly as a whole redraw would, since no other mesh touches them; the rest
/// of the screen is the kept picture. A large change costs more that way than drawing everything.
/// </summary>
internal static class PartialRedraw
{
    /// <summary>Share of the screen above which a change is drawn whole.</summary>
    public const double MaxShare = 1.0 / 3.0;

    /// <summary>
    /// The rectangle to redraw when <paramref name="now"/> differs from <paramref name="before"/>
    /// (the same meshes at the same places, as the batcher found them) only in the meshes it copied;
    /// false when the frame must be drawn whole: the lists differ in length, nothing changed (the
    /// picture repeats), a changed mesh has no usable bounds, or the change covers more than
    /// <see cref="MaxShare"/> of the screen. The rectangle is empty when the change lies off screen.
    /// </summary>
    public static bool TryRegion(ReadOnlySpan<PlacedMesh> now, ReadOnlySpan<PlacedMesh> before, int width, int height, out PixelRect region)
    {
        region = default;
        if (now.Length != before.Length || width <= 0 || height <= 0)
            return false;
        float x0 = float.PositiveInfinity, y0 = float.PositiveInfinity, x1 = float.NegativeInfinity, y1 = float.NegativeInfinity;
        bool changed = false;
        for (int i = 0; i < now.Length; i++)
        {
            ref readonly var mesh = ref now[i];
            if (!mesh.Copied)
                continue;
            ref readonly var was = ref before[i];
            if (!Finite(mesh) || !Finite(was))
                return false;
            changed = true;
            x0 = MathF.Min(x0, MathF.Min(mesh.X0, was.X0));
            y0 = MathF.Min(y0, MathF.Min(mesh.Y0, was.Y0));
            x1 = MathF.Max(x1, MathF.Max(mesh.X1, was.X1));
            y1 = MathF.Max(y1, MathF.Max(mesh.Y1, was.Y1));
        }
        if (!changed)
            return false;
        region = ToPixels(x0, y0, x1, y1, width, height);
        return region.Area <= MaxShare * width * height;
    }

    /// <summary>
    /// The pixels whose centres a shape within [x0, x1] × [y0, y1] can cover, clamped to the screen
    /// (a pixel is drawn when its centre is inside a triangle, so whole pixels around the edges).
    /// </summary>
    public static PixelRect ToPixels(float x0, float y0, float x1, float y1, int width, int height)
    {
        if (!(x1 >= x0) || !(y1 >= y0))
            return default;
        int left = (int)Math.Clamp(MathF.Floor(x0), 0, width), right = (int)Math.Clamp(MathF.Ceiling(x1), 0, width);
        int bottom = (int)Math.Clamp(MathF.Floor(y0), 0, height), top = (int)Math.Clamp(MathF.Ceiling(y1), 0, height);
        return right > left && top > bottom ? new PixelRect(left, bottom, right - left, top - bottom) : default;
    }

    /// <summary>True when the mesh can draw a pixel of <paramref name="region"/>.</summary>
    public static bool Intersects(in PlacedMesh mesh, PixelRect region) =>
        !region.IsEmpty && !(mesh.X1 < region.X || mesh.X0 > region.X + region.W || mesh.Y1 < region.Y || mesh.Y0 > region.Y + region.H);

    private static bool Finite(in PlacedMesh m) => float.IsFinite(m.X0) && float.IsFinite(m.Y0) && float.IsFinite(m.X1) && float.IsFinite(m.Y1);
}
