using System.Globalization;
using System.Numerics;
using Spindle.Host.Scenes;

namespace TolvoEngine.UI;

/// <summary>
/// Places the object's children in rows of <see cref="col"/> cells around its origin, rows going
/// down. <see cref="pivot"/> says which point of the whole grid sits at the origin; a short last row
/// is shifted by <see cref="alignment"/>.x of its missing width (0 left, 0.5 centred, 1 right).
/// </summary>
public class UIGrid : Component, ILayoutGroup
{
    public enum Sorting
    {
        None = 0,
        Alphabetic = 1,
        Horizontal = 2,
        Vertical = 3,
        Custom = 4,
    }

    public Vector2 cellSize = new(100f, 100f);

    public VariantSizeWithQuantity[] variantCellSize = Array.Empty<VariantSizeWithQuantity>();

    /// <summary>Columns per row; at least 1.</summary>
    public int col = 1;

    /// <summary>Leave out children that are not active themselves.</summary>
    public bool hideInactive;

    public Sorting sorting;

    public Vector2 pivot = new(0.5f, 0.5f);

    public Vector2 alignment = new(0.5f, 0.5f);

    public Comparison<Transform>? onCustomSort;

    /// <summary>The length of an incomplete last row; 0 when every row is full.</summary>
    public int CurrentCol => GetChildList().Count % Columns;

    /// <summary>The cell size, with the width of a variant matching <see cref="CurrentCol"/> when there is one.</summary>
    public Vector2 CellSize
    {
        get => SizeFor(GetChildList().Count % Columns);
        set => cellSize = value;
    }

    private int Columns => Math.Max(col, 1);

    /// <summary>The children to place, in placing order.</summary>
    public List<Transform> GetChildList()
    {
        var t = Transform;
        var list = new List<Transform>(t.ChildCount);
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child is null || !child.IsAlive)
                continue;
            if (hideInactive && !child.GameObject.ActiveSelf)
                continue;
            list.Add(child);
        }
        switch (sorting)
        {
            case Sorting.None:
                break;
            case Sorting.Alphabetic:
                StableSort(list, static (a, b) => string.CompareOrdinal(a.GameObject.Name, b.GameObject.Name));
                break;
            case Sorting.Horizontal:
                StableSort(list, static (a, b) => a.LocalPosition.X.CompareTo(b.LocalPosition.X));
                break;
            case Sorting.Vertical:
                StableSort(list, static (a, b) => b.LocalPosition.Y.CompareTo(a.LocalPosition.Y));
                break;
            default:
                if (onCustomSort is not null)
                    StableSort(list, onCustomSort);
                else
                    Sort(list);
                break;
        }
        return list;
    }

    public virtual void Reposition()
    {
        var children = GetChildList();
        var positions = Layout(children.Count, SizeFor(children.Count % Columns));
        for (var i = 0; i < children.Count; i++)
            children[i].LocalPosition = positions[i];
    }

    /// <summary>Where <paramref name="count"/> children would go, in cells of <see cref="CellSize"/>; nothing moves.</summary>
    public Vector3[] GetSortPosition(int count) => Layout(Math.Max(count, 0), CellSize);

    /// <summary>Ordering for subclasses when <see cref="sorting"/> is custom and no comparison is set.</summary>
    protected virtual void Sort(List<Transform> list)
    {
    }

    private Vector3[] Layout(int n, Vector2 size)
    {
        var columns = Columns;
        var used = Math.Min(n, columns);
        var rows = (n + columns - 1) / columns;
        var result = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            var r = i / columns;
            var c = i % columns;
            var inRow = r == n / columns ? n % columns : columns;
            var x = size.X * (c + alignment.X * (used - inRow) - pivot.X * (used - 1));
            var y = size.Y * ((1f - pivot.Y) * (rows - 1) - r);
            result[i] = new Vector3(x, y, 0f);
        }
        return result;
    }

    private Vector2 SizeFor(int lastRow)
    {
        foreach (var variant in variantCellSize)
        {
            if (variant.col == lastRow)
                return new Vector2(variant.size, cellSize.Y);
        }
        return cellSize;
    }

    private static void StableSort(List<Transform> list, Comparison<Transform> comparison)
    {
        // Ties keep the hierarchy order, so equal keys never swap between calls.
        var ordered = list.Select((t, i) => (t, i)).ToList();
        ordered.Sort((a, b) =>
        {
            var c = comparison(a.t, b.t);
            return c != 0 ? c : a.i.CompareTo(b.i);
        });
        for (var i = 0; i < list.Count; i++)
            list[i] = ordered[i].t;
    }
}
