/*
 * Checks which cell a grid gives to each child and how the block of cells is aligned. Grid builds
 * a 300 by 300 group with two fixed columns and the wanted number of children; a test then sets
 * axis, corner or alignment and steps a frame so that the layout runs. Positions are read back
 * from the children's anchored positions.
 */
using Tesvalk.Engine.UI;
using Xunit;

namespace Tesvalk.Engine.Tests.UI;

public class GridLayoutGroupTests : UITest
{
    private GridLayoutGroup Grid(int children, out List<RectTransform> cells)
    {
        var grid = Add<GridLayoutGroup>("Grid", Vector2.zero, new Vector2(300f, 300f));
        grid.cellSize = new Vector2(100f, 50f);
        grid.spacing = new Vector2(10f, 5f);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 2;
        cells = new List<RectTransform>();
        // Children start at 1 by 1, so a later size of 100 by 50 can only come from the grid's
        // cell size.
        for (int i = 0; i < children; i++) cells.Add(Add<Image>($"C{i}", Vector2.zero, Vector2.one, grid.transform).rectTransform!);
        return grid;
    }

    /// <summary>
    /// Five children in two columns need three rows. From the lower right corner along the
    /// horizontal axis, child 0 is in column 1, row 2, written 12; child 1 is to its left, written
    /// 2, and child 4 ends in the top row at 10.
    /// </summary>
    public static TheoryData<GridLayoutGroup.Axis, GridLayoutGroup.Corner, int[]> Orders => new()
    {
        // Cell of child i as column * 10 + row.
        { GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Corner.UpperLeft, new[] { 0, 10, 1, 11, 2 } },
        { GridLayoutGroup.Axis.Vertical, GridLayoutGroup.Corner.UpperLeft, new[] { 0, 1, 2, 10, 11 } },
        { GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Corner.LowerRight, new[] { 12, 2, 11, 1, 10 } },
        { GridLayoutGroup.Axis.Vertical, GridLayoutGroup.Corner.UpperRight, new[] { 10, 11, 12, 0, 1 } },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Cells_fill_along_the_start_axis_from_the_start_corner(GridLayoutGroup.Axis axis, GridLayoutGroup.Corner corner, int[] expected)
    {
        var grid = Grid(5, out var cells);
        grid.startAxis = axis;
        grid.startCorner = corner;
        Step();
        for (int i = 0; i < cells.Count; i++)
        {
            var rt = cells[i];
            Assert.Equal(new Vector2(100f, 50f), rt.sizeDelta);
            // The anchor at the parent's top left corner makes y negative going down, which the
            // conversion below turns round.
            Assert.Equal(new Vector2(0f, 1f), rt.anchorMin);
            // Top-left corner of the cell, measured from the grid's top-left corner.
            float left = rt.anchoredPosition.x - 50f, top = -(rt.anchoredPosition.y + 25f);
            // Neighbouring cells are 100 + 10 = 110 apart across and 50 + 5 = 55 apart down.
            int column = (int)MathF.Round(left / 110f), row = (int)MathF.Round(top / 55f);
            Assert.Equal(expected[i], column * 10 + row);
        }
    }

    [Fact]
    public void Alignment_centres_the_block_and_a_new_child_is_placed_next_frame()
    {
        var grid = Grid(3, out var cells);
        // The free space is halved on each axis: (300 - 210) / 2 = 45 and (300 - 105) / 2 = 97.5.
        grid.childAlignment = TextAnchor.MiddleCenter;
        Step();
        // Block of 2 x 2 cells: 210 x 105 in 300 x 300.
        Assert.Equal(new Vector2(45f + 50f, -(97.5f + 25f)), cells[0].anchoredPosition);
        // The fourth child fills the empty cell at column 1, row 1, so the block keeps its size
        // and its offset.
        var extra = Add<Image>("C3", Vector2.zero, Vector2.one, grid.transform).rectTransform!;
        Step();
        Assert.Equal(new Vector2(45f + 110f + 50f, -(97.5f + 55f + 25f)), extra.anchoredPosition);
    }
}
