/*
 * Measures and places the children of a group in one line, with a subclass choosing row or column
 * through IsVertical. Work goes one axis at a time, 0 for width and 1 for height: along the line
 * sizes add up, across it the largest child counts. GetTotal gives the group's own sizes, and
 * SetLayoutAlongAxis uses the same totals to divide the real size. Both read children through
 * GetChildSizes, so measuring and placing agree on the control and force-expand settings.
 */
using Spindle.Host.Scenes;

namespace Spindle.Host.UI;

/// <summary>
/// Lays the children in a row or a column with spacing. Along the line each child gets a size between
/// its minimum and preferred (as the room allows), plus a share of any surplus by its flexible size;
/// across the line it fills the room up to its preferred size (or all of it when flexible).
/// Children whose size the group does not control keep their size and are aligned in their cell.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float spacing;
    private bool childForceExpandWidth = true;
    private bool childForceExpandHeight = true;
    private bool childControlWidth = true;
    private bool childControlHeight = true;

    public float Spacing { get => spacing; set { spacing = value; SetDirty(); } }

    public bool ChildForceExpandWidth { get => childForceExpandWidth; set { childForceExpandWidth = value; SetDirty(); } }

    public bool ChildForceExpandHeight { get => childForceExpandHeight; set { childForceExpandHeight = value; SetDirty(); } }

    public bool ChildControlWidth { get => childControlWidth; set { childControlWidth = value; SetDirty(); } }

    public bool ChildControlHeight { get => childControlHeight; set { childControlHeight = value; SetDirty(); } }

    /// <summary>True for a column.</summary>
    protected abstract bool IsVertical { get; }

    /// <summary>
    /// Kind 0 asks for the minimum, 1 for the preferred and 2 for the flexible size. Padding and
    /// spacing count in the first two only, since flexible is a weight and not a length.
    /// </summary>
    protected override float GetTotal(int axis, int kind)
    {
        GatherChildren();
        var children = RectChildren;
        // True when the axis runs across the line: height in a row, width in a column.
        var alongOtherAxis = IsVertical ^ (axis == 1);
        var combined = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var total = kind == 2 ? 0f : combined;
        var max = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            GetChildSizes(children[i], axis, out var min, out var preferred, out var flexible);
            var v = kind switch { 0 => min, 1 => preferred, _ => flexible };
            if (alongOtherAxis)
                max = MathF.Max(max, v);
            else
                total += v + (kind == 2 ? 0f : spacing);
        }
        if (alongOtherAxis)
            return kind == 2 ? max : max + combined;
        if (kind != 2 && children.Count > 0)
            total -= spacing;
        // Keeps preferred at or above minimum, so the divisor in SetLayoutAlongAxis cannot be
        // negative.
        if (kind == 1)
            total = MathF.Max(total, GetTotal(axis, 0));
        return total;
    }

    protected override void SetLayoutAlongAxis(int axis)
    {
        var children = RectChildren;
        var rect = RectTransform.Rect;
        var size = axis == 0 ? rect.Width : rect.Height;
        var controlSize = axis == 0 ? childControlWidth : childControlHeight;
        var alignment = GetAlignmentOnAxis(axis);
        var alongOtherAxis = IsVertical ^ (axis == 1);

        if (alongOtherAxis)
        {
            var inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                GetChildSizes(child, axis, out var min, out var preferred, out var flexible);
                // With 100 of room, a minimum of 20 and a preferred size of 60, a rigid child gets
                // 60 and a flexible one 100. With only 10 of room both get 20 and overflow.
                var required = Math.Clamp(inner, min, flexible > 0f ? MathF.Max(inner, min) : preferred);
                var start = GetStartOffset(axis, required);
                if (controlSize)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    var current = axis == 0 ? child.Rect.Width : child.Rect.Height;
                    // Moves the child without giving it a size; the alignment fraction of the
                    // spare room goes before it, so 0.5 centres it.
                    SetChildAlongAxis(child, axis, start + (required - current) * alignment);
                }
            }
            return;
        }

        var pos = axis == 0 ? Padding.Left : Padding.Top;
        var totalMin = GetTotal(axis, 0);
        var totalPreferred = GetTotal(axis, 1);
        var totalFlexible = GetTotal(axis, 2);
        var flexibleMultiplier = 0f;
        var surplus = size - totalPreferred;
        // Room beyond the preferred total is shared by weight, or moves the start of the whole
        // line if no child is flexible. A surplus of 100 over weights 1 and 3 gives a multiplier
        // of 25, so they gain 25 and 75.
        if (surplus > 0f)
        {
            if (totalFlexible == 0f)
                pos = GetStartOffset(axis, totalPreferred - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else
                flexibleMultiplier = surplus / totalFlexible;
        }
        var minMaxLerp = 0f;
        // One common fraction puts the children between minimum and preferred: a size of 150
        // between totals of 100 and 200 gives 0.5. Equal totals would divide by zero, and below
        // the minimum the fraction stays 0, so children overflow.
        if (totalMin != totalPreferred)
            minMaxLerp = Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f);

        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            GetChildSizes(child, axis, out var min, out var preferred, out var flexible);
            var childSize = min + (preferred - min) * minMaxLerp + flexible * flexibleMultiplier;
            if (controlSize)
            {
                SetChildAlongAxis(child, axis, pos, childSize);
            }
            else
            {
                var current = axis == 0 ? child.Rect.Width : child.Rect.Height;
                SetChildAlongAxis(child, axis, pos + (childSize - current) * alignment);
            }
            pos += childSize + spacing;
        }
    }

    private void GetChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        var controlSize = axis == 0 ? childControlWidth : childControlHeight;
        var forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        if (controlSize)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = axis == 0 ? child.Rect.Width : child.Rect.Height;
            preferred = min;
            flexible = 0f;
        }
        // Raises the weight to at least 1 even for an uncontrolled child, whose cell then grows
        // around it.
        if (forceExpand)
            flexible = MathF.Max(flexible, 1f);
    }
}
