/*
 * Computes a cell for each participating child and drives that child's position and size from it.
 * Every setter marks the group dirty, and the base class later collects the children and calls
 * ApplyLayout. That method first settles how many columns and rows there are, then measures the
 * occupied block to align it, and last turns each child's index into a column and row. Preferred
 * sizes from LayoutElement play no part, as each child gets the cell size.
 */
namespace Tesvalk.Engine.UI;

/// <summary>
/// Places its children in a grid of equal cells, filling rows first (<see cref="Axis.Horizontal"/>)
/// or columns first, from the chosen start corner; the cell block is aligned in the padded
/// rectangle by <see cref="LayoutGroup.childAlignment"/>. The number of columns (or rows) is fixed
/// by the constraint or follows from how many cells fit.
/// </summary>
public class GridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// The numbers matter: ApplyLayout takes the remainder by 2 as right and the quotient by 2 as
    /// lower, so LowerRight = 3 gives 1 and 1.
    /// </summary>
    public enum Corner
    {
        UpperLeft = 0,
        UpperRight = 1,
        LowerLeft = 2,
        LowerRight = 3,
    }

    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Constraint
    {
        Flexible = 0,
        FixedColumnCount = 1,
        FixedRowCount = 2,
    }

    private Corner _startCorner;
    private Axis _startAxis;
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private Constraint _constraint;
    private int _constraintCount = 2;

    [Serialized] public Corner startCorner { get => _startCorner; set { _startCorner = value; SetDirty(); } }
    [Serialized] public Axis startAxis { get => _startAxis; set { _startAxis = value; SetDirty(); } }
    [Serialized] public Vector2 cellSize { get => _cellSize; set { _cellSize = value; SetDirty(); } }
    [Serialized] public Vector2 spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
    [Serialized] public Constraint constraint { get => _constraint; set { _constraint = value; SetDirty(); } }

    /// <summary>Columns (or rows) under a fixed constraint; at least 1.</summary>
    [Serialized] public int constraintCount { get => _constraintCount; set { _constraintCount = Math.Max(1, value); SetDirty(); } }

    protected override void ApplyLayout()
    {
        var children = rectChildren;
        int n = children.Count;
        // With no children the clamps below would get a maximum of 0 under their minimum of 1, and
        // Math.Clamp throws on that.
        if (n == 0) return;
        var rect = rectTransform!.rect;
        var cell = _cellSize;
        var sp = _spacing;
        int cellCountX, cellCountY;
        switch (_constraint)
        {
            case Constraint.FixedColumnCount:
                cellCountX = _constraintCount;
                // Division rounded up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows.
                cellCountY = (n + cellCountX - 1) / cellCountX;
                break;
            case Constraint.FixedRowCount:
                cellCountY = _constraintCount;
                cellCountX = (n + cellCountY - 1) / cellCountY;
                break;
            default:
                // A row has one gap fewer than cells, so one spacing is added before dividing:
                // width 320, cell 100 and spacing 10 give 330 / 110 = 3. The 0.001 keeps rounding
                // from losing a cell that fits exactly.
                cellCountX = cell.x + sp.x <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((rect.width - padding.horizontal + sp.x + 0.001f) / (cell.x + sp.x)));
                cellCountY = cell.y + sp.y <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((rect.height - padding.vertical + sp.y + 0.001f) / (cell.y + sp.y)));
                break;
        }
        int cornerX = (int)_startCorner % 2, cornerY = (int)_startCorner / 2;
        int perMainAxis, actualX, actualY;
        if (_startAxis == Axis.Horizontal)
        {
            perMainAxis = Math.Max(1, cellCountX);
            // Counts just the occupied columns, so 2 children where 5 fit are aligned as a block
            // of 2.
            actualX = Math.Clamp(cellCountX, 1, n);
            actualY = Math.Clamp(cellCountY, 1, (n + perMainAxis - 1) / perMainAxis);
        }
        else
        {
            perMainAxis = Math.Max(1, cellCountY);
            actualY = Math.Clamp(cellCountY, 1, n);
            actualX = Math.Clamp(cellCountX, 1, (n + perMainAxis - 1) / perMainAxis);
        }
        var required = new Vector2(actualX * cell.x + (actualX - 1) * sp.x, actualY * cell.y + (actualY - 1) * sp.y);
        float startX = GetStartOffset(0, required.x), startY = GetStartOffset(1, required.y);
        for (int i = 0; i < n; i++)
        {
            int x, y;
            if (_startAxis == Axis.Horizontal)
            {
                x = i % perMainAxis;
                y = i / perMainAxis;
            }
            else
            {
                x = i / perMainAxis;
                y = i % perMainAxis;
            }
            // Mirrors inside the occupied block, so the block stays put: with 3 columns, column 0
            // becomes 2.
            if (cornerX == 1) x = actualX - 1 - x;
            if (cornerY == 1) y = actualY - 1 - y;
            SetChildAlongAxis(children[i], 0, startX + (cell.x + sp.x) * x, cell.x);
            SetChildAlongAxis(children[i], 1, startY + (cell.y + sp.y) * y, cell.y);
        }
    }
}
