using Tesvalk.Desktop.Rendering;

namespace Tesvalk.Desktop.Tests.Rendering;

public class PartialRedrawTests
{
    private static PlacedMesh Mesh(float x0, float y0, float x1, float y1, bool copied = false) =>
        new() { X0 = x0, Y0 = y0, X1 = x1, Y1 = y1, Copied = copied };

    [Fact]
    public void The_region_is_the_union_of_the_old_and_new_bounds_of_the_changed_meshes_in_whole_pixels()
    {
        PlacedMesh[] before = [Mesh(0, 0, 100, 100), Mesh(10.5f, 20.2f, 30.5f, 40.7f), Mesh(50, 50, 60, 60)];
        PlacedMesh[] now = [Mesh(0, 0, 100, 100), Mesh(11.5f, 20.2f, 31.5f, 40.7f, copied: true), Mesh(50, 50, 60, 60)];
        Assert.True(PartialRedraw.TryRegion(now, before, 640, 480, out var region));
        Assert.Equal(new PixelRect(10, 20, 22, 21), region);
    }

    private static readonly (string Why, PlacedMesh[] Now, PlacedMesh[] Before)[] s_wholeRedraws =
    [
        ("nothing changed", [Mesh(0, 0, 10, 10)], [Mesh(0, 0, 10, 10)]),
        ("the lists differ", [Mesh(0, 0, 10, 10), Mesh(0, 0, 10, 10, copied: true)], [Mesh(0, 0, 10, 10)]),
        ("more than a third of the screen", [Mesh(0, 0, 10, 10, copied: true)], [Mesh(0, 0, 400, 300)]),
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
        Assert.False(PartialRedraw.TryRegion(now, before, 640, 480, out _), why);
    }

    [Fact]
    public void A_change_off_the_screen_redraws_an_empty_region()
    {
        Assert.True(PartialRedraw.TryRegion([Mesh(-50, -50, -10, -10, copied: true)], [Mesh(-60, -60, -20, -20)], 640, 480, out var region));
        Assert.True(region.IsEmpty);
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
