/*
 * Checks where UIGrid places its children, how it picks a cell width, and which children it counts
 * in what order. The tests build a grid through one helper, change its settings, then read local
 * positions after Reposition or the order from GetChildList. Cells are 100 by 100 unless a variant
 * width applies.
 */
using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;
using TolvoEngine.UI;

namespace TolvoEngine.Tests.UI;

public class UIGridTests
{
    /// <summary>
    /// xUnit constructs the class anew for each case, so GameHost.Create runs before each test body
    /// makes its objects.
    /// </summary>
    private readonly GameHost host = GameHost.Create();

    /// <summary>
    /// The made list keeps creation order even when the grid sorts, so tests can index a child by
    /// its number.
    /// </summary>
    private static UIGrid Grid(int children, int columns, out List<Transform> made)
    {
        var grid = new GameObject("grid").AddComponent<UIGrid>();
        grid.col = columns;
        grid.cellSize = new Vector2(100f, 100f);
        made = new List<Transform>();
        for (var i = 0; i < children; i++)
        {
            var child = new GameObject("c" + i);
            child.Transform.SetParent(grid.Transform, false);
            made.Add(child.Transform);
        }
        return grid;
    }

    /// <summary>
    /// Rows centre on the origin, a short row by itself: 5 children in 3 columns give a top row at
    /// y 50 from x -100 to 100, and the 2 left over sit at x -50 and 50, y -50.
    /// </summary>
    public static TheoryData<int, int, float[]> Layouts => new()
    {
        // x, y of each child in order.
        { 5, 3, new[] { -100f, 50f, 0f, 50f, 100f, 50f, -50f, -50f, 50f, -50f } },
        { 3, 3, new[] { -100f, 0f, 0f, 0f, 100f, 0f } },
        { 1, 3, new[] { 0f, 0f } },
        { 4, 2, new[] { -50f, 50f, 50f, 50f, -50f, -50f, 50f, -50f } },
        { 7, 3, new[] { -100f, 100f, 0f, 100f, 100f, 100f, -100f, 0f, 0f, 0f, 100f, 0f, 0f, -100f } },
        { 3, 1, new[] { 0f, 100f, 0f, 0f, 0f, -100f } },
        { 0, 3, Array.Empty<float>() },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void ChildrenSitInCenteredRowsGoingDown(int children, int columns, float[] expected)
    {
        var grid = Grid(children, columns, out var made);
        grid.Reposition();
        var placed = made.SelectMany(t => new[] { t.LocalPosition.X, t.LocalPosition.Y }).ToArray();
        Assert.Equal(expected, placed);
        Assert.All(made, t => Assert.Equal(0f, t.LocalPosition.Z));
        // GetSortPosition must give, for the same count, the positions that Reposition assigned.
        Assert.Equal(made.Select(t => t.LocalPosition), grid.GetSortPosition(children));
    }

    // 4 children in rows of 3: the first cell and the lone cell of the short last row.
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 100f, 0f, 0f)]
    [InlineData(1f, 1f, 1f, -200f, 0f, 0f, -100f)]
    [InlineData(0.5f, 0f, 1f, -100f, 100f, 100f, 0f)]
    [InlineData(0.5f, 0.5f, 0f, -100f, 50f, -100f, -50f)]
    public void PivotAndAlignmentMoveTheGridAndItsShortRow(float pivotX, float pivotY, float alignX, float firstX, float firstY, float lastX, float lastY)
    {
        // Between cell centres the full row spans 200 and the two rows 100, so the first cell is
        // at (-200 * pivotX, 100 * (1 - pivotY)). The short row starts 200 * alignX further right:
        // pivotX 0.5 with alignX 1 gives -100 for the first cell and 100 for the last.
        var grid = Grid(4, 3, out var made);
        grid.pivot = new Vector2(pivotX, pivotY);
        grid.alignment = new Vector2(alignX, 0f);
        grid.Reposition();
        Assert.Equal(new Vector3(firstX, firstY, 0f), made[0].LocalPosition);
        Assert.Equal(new Vector3(lastX, lastY, 0f), made[3].LocalPosition);
    }

    [Fact]
    public void AVariantWidthAppliesWhenTheLastRowHasItsLength()
    {
        // Three children fill the row of 3, so CurrentCol is 0, not 3. Both entries below match 0,
        // and the first one wins.
        var grid = Grid(3, 3, out var made);
        grid.variantCellSize = new[] { new VariantSizeWithQuantity(0, 80f), new VariantSizeWithQuantity(0, 10f) };
        Assert.Equal(0, grid.CurrentCol);
        Assert.Equal(new Vector2(80f, 100f), grid.CellSize);
        grid.Reposition();
        Assert.Equal(new[] { -80f, 0f, 80f }, made.Select(t => t.LocalPosition.X));

        // No entry matches 0 now, so the width falls back to cellSize.
        grid.variantCellSize = new[] { new VariantSizeWithQuantity(2, 80f) };
        Assert.Equal(new Vector2(100f, 100f), grid.CellSize);
    }

    [Fact]
    public void HiddenChildrenKeepTheirPlaceAndAreNotCounted()
    {
        var grid = Grid(3, 3, out var made);
        grid.hideInactive = true;
        made[1].LocalPosition = new Vector3(7f, 7f, 7f);
        made[1].GameObject.SetActive(false);
        // The row is centred for two children, hence -50 and 50 instead of -100 and 100.
        grid.Reposition();
        Assert.Equal(new Vector3(7f, 7f, 7f), made[1].LocalPosition);
        Assert.Equal(new Vector3(-50f, 0f, 0f), made[0].LocalPosition);
        Assert.Equal(new Vector3(50f, 0f, 0f), made[2].LocalPosition);
        Assert.Equal(2, grid.GetChildList().Count);
    }

    [Theory]
    [InlineData(UIGrid.Sorting.None, "c0 c1 c2")]
    [InlineData(UIGrid.Sorting.Alphabetic, "a b c")]
    [InlineData(UIGrid.Sorting.Horizontal, "c2 c0 c1")]
    [InlineData(UIGrid.Sorting.Vertical, "c1 c0 c2")]
    [InlineData(UIGrid.Sorting.Custom, "c0 c1 c2")]
    public void ChildrenCanBeSortedBeforePlacing(UIGrid.Sorting sorting, string order)
    {
        // Horizontal goes by rising x (-3, 5, 9) and Vertical by falling y (4, 0, -2). Custom
        // without a comparison leaves the child order.
        var grid = Grid(3, 3, out var made);
        made[0].LocalPosition = new Vector3(5f, 0f, 0f);
        made[1].LocalPosition = new Vector3(9f, 4f, 0f);
        made[2].LocalPosition = new Vector3(-3f, -2f, 0f);
        if (sorting == UIGrid.Sorting.Alphabetic)
        {
            made[0].GameObject.Name = "b";
            made[1].GameObject.Name = "c";
            made[2].GameObject.Name = "a";
        }
        grid.sorting = sorting;
        Assert.Equal(order, string.Join(" ", grid.GetChildList().Select(t => t.GameObject.Name)));
    }

    [Fact]
    public void ACustomComparisonOrdersTheChildren()
    {
        var grid = Grid(3, 3, out _);
        grid.sorting = UIGrid.Sorting.Custom;
        grid.onCustomSort = (a, b) => string.CompareOrdinal(b.GameObject.Name, a.GameObject.Name);
        Assert.Equal("c2 c1 c0", string.Join(" ", grid.GetChildList().Select(t => t.GameObject.Name)));
    }
}
