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
/// only in some meshes: the pixels the changed meshes covered then or cover now, as a few
/// rectangles. Drawing every mesh that reaches into a rectangle, in order, over the cleared
/// background and scissored to it, gives those pixels exactly as a whole redraw would, since no
/// other mesh touches them; the rest of the screen is the kept picture. Rectangles that overlap or
/// lie close are drawn as one, since each costs a pass of its own; a large change costs more that
/// way than drawing everything.
/// </summary>
internal static class PartialRedraw
{
    /// <summary>Share of the screen above which a change is drawn whole.</summary>
    public const double MaxShare = 1.0 / 3.0;

    /// <summary>Most rectangles a frame redraws; beyond, the two whose union adds least become one.</summary>
    public const int MaxAreas = 12;

    /// <summary>
    /// What a rectangle's pass costs beyond its pixels (clearing, device state, draw calls), in
    /// pixels: two rectangles whose union adds no more than this to their areas are drawn as one.
    /// </summary>
    public const long PassCost = 64 * 64;

    /// <summary>
    /// The rectangles to redraw (at most <see cref="MaxAreas"/>, into <paramref name="regions"/>)
    /// over the picture of <paramref name="before"/> (the same meshes in the same batches, as the
    /// batcher placed them then) to get that of <paramref name="now"/>: those of the meshes copied
    /// this frame or placed otherwise than then. False when the frame must be drawn whole: the
    /// lists differ in length, a changed mesh has no usable bounds, or the rectangles cover more
    /// than <see cref="MaxShare"/> of the screen. None come back when nothing changed on screen.
    /// </summary>
    public static bool TryRegions(ReadOnlySpan<PlacedMesh> now, ReadOnlySpan<PlacedMesh> before, int width, int height, Span<PixelRect> regions, out int count)
    {
        count = 0;
        if (now.Length != before.Length || width <= 0 || height <= 0 || regions.Length < MaxAreas)
            return false;
        regions = regions[..MaxAreas];
        for (int i = 0; i < now.Length; i++)
        {
            ref readonly var mesh = ref now[i];
            ref readonly var was = ref before[i];
            if (!mesh.Copied && SamePlace(mesh, was))
                continue;
            if (!Finite(mesh) || !Finite(was))
                return false;
            Add(regions, ref count, ToPixels(was.X0, was.Y0, was.X1, was.Y1, width, height));
            Add(regions, ref count, ToPixels(mesh.X0, mesh.Y0, mesh.X1, mesh.Y1, width, height));
        }
        long area = 0;
        foreach (var r in regions[..count])
            area += r.Area;
        return area <= MaxShare * width * height;
    }

    // Adds a rectangle, joined with every one it overlaps or lies close to; over the cap, the pair
    // whose union adds least becomes one (which may then join others). The rectangles held never
    // overlap: a pixel drawn in two passes would have its blended meshes laid over it twice.
    private static void Add(Span<PixelRect> regions, ref int count, PixelRect rect)
    {
        while (!rect.IsEmpty)
        {
            int close = -1;
            for (int j = 0; j < count; j++)
            {
                if (!regions[j].Intersect(rect).IsEmpty || Union(regions[j], rect).Area <= regions[j].Area + rect.Area + PassCost)
                {
                    close = j;
                    break;
                }
            }
            if (close >= 0)
            {
                rect = Union(regions[close], rect);
                regions[close] = regions[--count];
                continue;
            }
            if (count < regions.Length)
            {
                regions[count++] = rect;
                return;
            }
            // Full: of the rectangles held and the new one, join the pair that adds least.
            int a = -1, b = -1;
            long least = long.MaxValue;
            for (int i = 0; i <= count; i++)
            {
                var ri = i < count ? regions[i] : rect;
                for (int j = i + 1; j <= count; j++)
                {
                    var rj = j < count ? regions[j] : rect;
                    long added = Union(ri, rj).Area - ri.Area - rj.Area;
                    if (added < least)
                        (least, a, b) = (added, i, j);
                }
            }
            var ra = regions[a];
            if (b < count)
            {
                // Both held: the new one takes the place of one, the other leaves, their union is added.
                var rb = regions[b];
                regions[a] = rect;
                regions[b] = regions[--count];
                rect = Union(ra, rb);
            }
            else
            {
                rect = Union(ra, rect);
                regions[a] = regions[--count];
            }
        }
    }

    /// <summary>The smallest rectangle holding both (either may be empty).</summary>
    public static PixelRect Union(PixelRect a, PixelRect b)
    {
        if (a.IsEmpty) return b;
        if (b.IsEmpty) return a;
        int x0 = Math.Min(a.X, b.X), y0 = Math.Min(a.Y, b.Y);
        int x1 = Math.Max(a.X + a.W, b.X + b.W), y1 = Math.Max(a.Y + a.H, b.Y + b.H);
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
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

    // The same contents drawn the same way (what the batcher compares to keep a mesh's copy), so the same pixels.
    private static bool SamePlace(in PlacedMesh a, in PlacedMesh b) =>
        ReferenceEquals(a.Source, b.Source) && a.Version == b.Version && a.VertexStart == b.VertexStart && a.IndexStart == b.IndexStart
        && a.IndexCount == b.IndexCount && a.BaseVertex == b.BaseVertex && a.Segment == b.Segment && a.Texture == b.Texture && a.Map == b.Map;

    private static bool Finite(in PlacedMesh m) => float.IsFinite(m.X0) && float.IsFinite(m.Y0) && float.IsFinite(m.X1) && float.IsFinite(m.Y1);
}
