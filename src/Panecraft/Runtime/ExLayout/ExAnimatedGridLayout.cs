using System.Numerics;
using Spindle.Host.UI;

namespace Panecraft;

/// <summary>
/// Places its active children in a grid of cells from the top left, centred across its width, in
/// <see cref="constraintCount"/> columns or as many as fit; its height grows to the rows used.
/// </summary>
public class ExAnimatedGridLayout : ExAnimatedLayout
{
    public enum Constraint
    {
        Flexible = 0,
        FixedCount = 1,
    }

    public RectOffset padding;

    public Vector2 spacing;

    public Vector2 cellSize = new(100f, 100f);

    public Vector3 rotation;

    public Vector3 scale = Vector3.One;

    public Constraint constraint;

    public int constraintCount;

    private int seenVersion = -1;
    private int seenRectVersion = -1;

    protected override void Update()
    {
        // The layout's own rectangle moved or was resized: lay out again.
        if (GameObject.RectTransform is { } rt && (rt.Version != seenVersion || rt.RectVersion != seenRectVersion))
        {
            isDirty = true;
            seenVersion = rt.Version;
            seenRectVersion = rt.RectVersion;
        }
        UpdateAnimation();
    }

    /// <summary>Columns in use: at least 1, also when none fit or none are asked for.</summary>
    public int ColumnCount(float width)
    {
        int k;
        if (constraint == Constraint.FixedCount)
        {
            k = constraintCount;
        }
        else
        {
            var pitch = spacing.X + cellSize.X;
            k = pitch > 0f ? (int)MathF.Floor((spacing.X + width - padding.Left - padding.Right) / pitch) : 1;
        }
        return k >= 2 ? k : 1;
    }

    public override void UpdateLayout()
    {
        var rt = GameObject.RectTransform;
        if (rt is null)
            return;
        var w = rt.Rect.Width;
        var c = ColumnCount(w);
        var x0 = (w - (cellSize.X * c + spacing.X * (c - 1))) / 2f;
        var y = cellSize.Y / 2f + padding.Top;
        var n = 0;
        foreach (var child in children)
        {
            if (!IsLaidOut(child))
                continue;
            var column = n % c;
            var p = child.childProperties;
            p.position = new Vector3(x0 + cellSize.X / 2f + (cellSize.X + spacing.X) * column, -y, 0f);
            p.rotation = rotation;
            p.scale = scale;
            if (column == c - 1)
                y += cellSize.Y + spacing.Y;
            n++;
        }
        var last = n % c == 0 ? cellSize.Y + spacing.Y : 0f;
        rt.SizeDelta = new Vector2(0f, y + cellSize.Y / 2f + padding.Bottom - last);
        seenVersion = rt.Version;
        seenRectVersion = rt.RectVersion;
    }

    public override void ForcePosition(ExAnimatedLayoutChild child)
    {
        var was = child.IsActive;
        child.IsActive = true;
        UpdateLayout();
        child.IsActive = was;
        if (child.childProperties.transform is { } t)
            t.LocalPosition = child.childProperties.position;
    }
}
