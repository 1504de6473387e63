using Tesvalk.Desktop.Rendering;

namespace Tesvalk.Desktop.Tests.Rendering;

public class PartialRedrawTests
{
    private static PlacedMesh Mesh(float x0, float y0, float x1, float y1, bool copied = false) =>
        new() { X0 = x0, Y0 = y0, X1 = x1, Y1 = y1, Copied = copied };

    private static PixelRect[] Regions(PlacedMesh[] now, PlacedMesh[] before, int width = 640, int height = 480)
    {
        var regions = new PixelRect[PartialRedraw.MaxAreas];
        Assert.True(PartialRedraw.TryRegions(now, before, width, height, regions, out int count));
        return regions[..count];
    }

    // A mesh moved from one place to another, as (before, now).
    private static (PlacedMesh Before, PlacedMesh Now) Moved(float x0, float y0, float x1, float y1, float dx, float dy) =>
        (Mesh(x0, y0, x1, y1), Mesh(x0 + dx, y0 + dy, x1 + dx, y1 + dy, copied: true));

    private static readonly (string Why, (float, float, float, float, float, float)[] Moves, PixelRect[] Expected)[] s_merging =
    [
        // Before and now overlap: one rectangle, whole pixels around both.
        ("a small move", [(10.5f, 20.2f, 30.5f, 40.7f, 1, 0)], [new(10, 20, 22, 21)]),
        // Far apart, each is drawn on its own rather than the screen between them.
        ("two tiles at opposite corners", [(0, 0, 40, 40, 0, 2), (560, 400, 600, 440, 0, 2)], [new(0, 0, 40, 42), new(560, 400, 40, 42)]),
        // A jump across the screen: where it was and where it is, not the path between.
        ("a jump", [(0, 0, 40, 40, 500, 0)], [new(0, 0, 40, 40), new(500, 0, 40, 40)]),
        // Closer than a pass costs: one rectangle.
        ("neighbours", [(0, 0, 40, 40, 0, 0), (44, 0, 84, 40, 0, 0)], [new(0, 0, 84, 40)]),
        // One inside another's area.
        ("nested", [(0, 0, 200, 200, 0, 0), (50, 50, 60, 60, 1, 1)], [new(0, 0, 200, 200)]),
        // Two thin bars that cross: far from close by area, but a pixel they share must be drawn in one pass.
        ("crossing bars", [(0, 150, 300, 156, 0, 0), (150, 0, 156, 300, 0, 0)], [new(0, 0, 300, 300)]),
    ];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Changed_meshes_redraw_their_old_and_new_areas_with_close_ones_merged(int row)
    {
        var (why, moves, expected) = s_merging[row];
        var pairs = moves.Select(m => Moved(m.Item1, m.Item2, m.Item3, m.Item4, m.Item5, m.Item6)).ToArray();
        // An unchanged mesh under everything is drawn inside the rectangles only.
        PlacedMesh[] before = [Mesh(0, 0, 640, 480), .. pairs.Select(p => p.Before)];
        PlacedMesh[] now = [Mesh(0, 0, 640, 480), .. pairs.Select(p => p.Now)];
        Assert.True(expected.OrderBy(r => (r.X, r.Y)).SequenceEqual(Regions(now, before).OrderBy(r => (r.X, r.Y))),
            $"{why}: {string.Join(", ", Regions(now, before))}");
    }

    [Fact]
    public void Many_scattered_changes_fit_the_cap_and_every_changed_pixel_stays_covered()
    {
        // 40 small tiles on a grid, each moved a little: more than the cap allows.
        var pairs = Enumerable.Range(0, 40).Select(i => Moved(10 + i % 8 * 78, 10 + i / 8 * 90, 30 + i % 8 * 78, 30 + i / 8 * 90, 1, 1)).ToArray();
        var regions = Regions([.. pairs.Select(p => p.Now)], [.. pairs.Select(p => p.Before)], 1280, 720);
        Assert.InRange(regions.Length, 1, PartialRedraw.MaxAreas);
        // No pixel is drawn in two passes.
        for (int i = 0; i < regions.Length; i++)
            for (int j = i + 1; j < regions.Length; j++)
                Assert.True(regions[i].Intersect(regions[j]).IsEmpty, $"{regions[i]} overlaps {regions[j]}");
        foreach (var (was, mesh) in pairs)
        {
            foreach (var m in new[] { was, mesh })
            {
                var pixels = PartialRedraw.ToPixels(m.X0, m.Y0, m.X1, m.Y1, 1280, 720);
                Assert.Contains(regions, r => r.Intersect(pixels) == pixels);
            }
        }
    }

    [Fact]
    public void A_mesh_drawn_otherwise_than_in_the_earlier_picture_counts_as_changed_though_not_copied_this_frame()
    {
        // Changed two frames ago and kept since: against the older picture, it still differs.
        var mesh = new object();
        PlacedMesh[] before = [new() { Source = mesh, Version = 1, X0 = 0, Y0 = 0, X1 = 10, Y1 = 10 }];
        PlacedMesh[] now = [new() { Source = mesh, Version = 2, X0 = 500, Y0 = 0, X1 = 510, Y1 = 10 }];
        Assert.Equal([new PixelRect(0, 0, 10, 10), new PixelRect(500, 0, 10, 10)], Regions(now, before).OrderBy(r => r.X));
        Assert.Empty(Regions(now, now));
    }

    private static readonly (string Why, PlacedMesh[] Now, PlacedMesh[] Before)[] s_wholeRedraws =
    [
        ("the lists differ", [Mesh(0, 0, 10, 10), Mesh(0, 0, 10, 10, copied: true)], [Mesh(0, 0, 10, 10)]),
        ("more than a third of the screen", [Mesh(0, 0, 10, 10, copied: true)], [Mesh(0, 0, 400, 300)]),
        // Small rectangles that together cover more than a third.
        ("many rectangles over a third of the screen", [.. Enumerable.Range(0, 8).Select(i => Mesh(i * 80, 0, i * 80 + 60, 340, copied: true))],
            [.. Enumerable.Range(0, 8).Select(i => Mesh(i * 80, 0, i * 80 + 60, 340))]),
        ("bounds that are not numbers", [Mesh(float.NaN, 0, 10, 10, copied: true)], [Mesh(0, 0, 10, 10)]),
        ("unbounded bounds", [Mesh(0, 0, float.PositiveInfinity, 10, copied: true)], [Mesh(0, 0, 10, 10)]),
    ];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_frame_is_drawn_whole_when_the_change_cannot_be_bounded_or_is_large(int row)
    {
        var (why, now, before) = s_wholeRedraws[row];
        Assert.False(PartialRedraw.TryRegions(now, before, 640, 480, new PixelRect[PartialRedraw.MaxAreas], out _), why);
    }

    [Fact]
    public void Nothing_changed_or_a_change_off_the_screen_redraws_no_rectangle()
    {
        Assert.Empty(Regions([Mesh(0, 0, 10, 10)], [Mesh(0, 0, 10, 10)]));
        Assert.Empty(Regions([Mesh(-50, -50, -10, -10, copied: true)], [Mesh(-60, -60, -20, -20)]));
    }

    [Theory]
    [InlineData(0, 0, 9.9f, 9.9f, false)]
    [InlineData(0, 0, 10.2f, 10.2f, true)]
    [InlineData(15, 15, 16, 16, true)]
    [InlineData(30.5f, 15, 40, 16, false)]
    [InlineData(float.NaN, float.NaN, float.NaN, float.NaN, true)]
    public void A_mesh_is_drawn_when_its_bounds_reach_into_the_region(float x0, float y0, float x1, float y1, bool drawn)
    {
        Assert.Equal(drawn, PartialRedraw.Intersects(Mesh(x0, y0, x1, y1), new PixelRect(10, 10, 20, 20)));
    }
}
