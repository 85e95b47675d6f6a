/*
 * Lays children out in equal cells and reports the size such a grid needs. GetTotal gathers the
 * children and turns their number into columns or rows for one axis, while SetLayoutAlongAxis
 * places both axes in the vertical pass, reading RectChildren as last gathered. A fixed constraint
 * sets one count and derives the other from the number of children; a flexible grid fits its
 * counts to the current rectangle. Every property setter marks the layout dirty, even when the
 * value is unchanged.
 */
using System.Numerics;

namespace Spindle.Host.UI;

/// <summary>Places its children in cells of one size, filling rows (or columns) from a start corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// The order matters: placement reads the value modulo 2 as left or right and the value divided
    /// by 2 as upper or lower.
    /// </summary>
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }

    public enum Axis { Horizontal, Vertical }

    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    private Corner startCorner;
    private Axis startAxis;
    private Vector2 cellSize = new(100f, 100f);
    private Vector2 spacing;
    private Constraint constraint;
    private int constraintCount = 2;

    public Corner StartCorner { get => startCorner; set { startCorner = value; SetDirty(); } }

    public Axis StartAxis { get => startAxis; set { startAxis = value; SetDirty(); } }

    public Vector2 CellSize { get => cellSize; set { cellSize = value; SetDirty(); } }

    public Vector2 Spacing { get => spacing; set { spacing = value; SetDirty(); } }

    public Constraint ConstraintMode { get => constraint; set { constraint = value; SetDirty(); } }

    /// <summary>
    /// Held at 1 or more because it is used as a divisor.
    /// </summary>
    public int ConstraintCount { get => constraintCount; set { constraintCount = Math.Max(1, value); SetDirty(); } }

    protected override float GetTotal(int axis, int kind)
    {
        GatherChildren();
        var n = RectChildren.Count;
        // Kind 0 takes the minimum column count, kind 2 always gets 0 and any other kind the
        // preferred count. Rows make no such distinction.
        if (kind == 2)
            return 0f;
        if (axis == 0)
        {
            int minCols, prefCols;
            switch (constraint)
            {
                case Constraint.FixedColumnCount:
                    minCols = prefCols = constraintCount;
                    break;
                case Constraint.FixedRowCount:
                    minCols = prefCols = CeilDiv(n, constraintCount);
                    break;
                default:
                    minCols = 1;
                    // Aims at a roughly square grid: 7 children give a root of about 2.65, so 3
                    // columns.
                    prefCols = (int)MathF.Ceiling(MathF.Sqrt(n));
                    break;
            }
            var cols = kind == 0 ? minCols : prefCols;
            return Padding.Horizontal + Extent(cols, cellSize.X, spacing.X);
        }
        int rows;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                rows = CeilDiv(n, constraintCount);
                break;
            case Constraint.FixedRowCount:
                rows = constraintCount;
                break;
            default:
                // Depends on the current width, so the width must be settled before the height is
                // asked for.
                rows = CeilDiv(n, FitCount(RectTransform.Rect.Width - Padding.Horizontal, cellSize.X, spacing.X));
                break;
        }
        return Padding.Vertical + Extent(rows, cellSize.Y, spacing.Y);
    }

    protected override void SetLayoutAlongAxis(int axis)
    {
        // Both axes are placed together once the vertical pass comes.
        if (axis == 0)
            return;
        var children = RectChildren;
        var n = children.Count;
        // With no children the clamps below would get a maximum of 0 under their minimum of 1, and
        // Math.Clamp would throw.
        if (n == 0)
            return;
        var rect = RectTransform.Rect;
        int countX, countY;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                countX = constraintCount;
                countY = CeilDiv(n, constraintCount);
                break;
            case Constraint.FixedRowCount:
                countY = constraintCount;
                countX = CeilDiv(n, constraintCount);
                break;
            default:
                // The gap is added to the length because the last cell has none after it, and the
                // small tolerance keeps rounding from losing an exact fit: 320 units with cells of
                // 100 and gaps of 10 give 330.001 / 110, so 3.
                countX = FitCount(rect.Width - Padding.Horizontal, cellSize.X, spacing.X);
                countY = FitCount(rect.Height - Padding.Vertical, cellSize.Y, spacing.Y);
                break;
        }
        var cornerX = (int)startCorner % 2;
        var cornerY = (int)startCorner / 2;
        int perLine, actualX, actualY;
        if (startAxis == Axis.Horizontal)
        {
            perLine = countX;
            // Limits the counts to the lines the children occupy, so the block is aligned by its
            // used size: 2 children in a row with room for 5 count as 2 columns.
            actualX = Math.Clamp(countX, 1, n);
            actualY = Math.Clamp(countY, 1, CeilDiv(n, perLine));
        }
        else
        {
            perLine = countY;
            actualY = Math.Clamp(countY, 1, n);
            actualX = Math.Clamp(countX, 1, CeilDiv(n, perLine));
        }
        var startX = GetStartOffset(0, Extent(actualX, cellSize.X, spacing.X));
        var startY = GetStartOffset(1, Extent(actualY, cellSize.Y, spacing.Y));
        for (var i = 0; i < n; i++)
        {
            int x, y;
            if (startAxis == Axis.Horizontal)
            {
                x = i % perLine;
                y = i / perLine;
            }
            else
            {
                x = i / perLine;
                y = i % perLine;
            }
            // Mirrors the index within the used columns: with 3 per row, child 5 is at column 2,
            // row 1, and a right-hand corner moves it to column 0.
            if (cornerX == 1)
                x = actualX - 1 - x;
            if (cornerY == 1)
                y = actualY - 1 - y;
            SetChildAlongAxis(children[i], 0, startX + (cellSize.X + spacing.X) * x, cellSize.X);
            SetChildAlongAxis(children[i], 1, startY + (cellSize.Y + spacing.Y) * y, cellSize.Y);
        }
    }

    /// <summary>
    /// Gaps lie only between cells: 3 cells of 100 with gaps of 10 take 320.
    /// </summary>
    private static float Extent(int count, float cell, float gap) => count <= 0 ? 0f : count * cell + (count - 1) * gap;

    /// <summary>
    /// Rounds up so a partly filled line counts: 7 children at 3 per line need 3 lines.
    /// </summary>
    private static int CeilDiv(int n, int d) => d <= 0 ? 0 : (n + d - 1) / d;

    /// <summary>How many cells fit in a length (at least one).</summary>
    private static int FitCount(float length, float cell, float gap) =>
        cell + gap <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((length + gap + 0.001f) / (cell + gap)));
}
