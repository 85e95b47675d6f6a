using System.Numerics;
using Spindle.Host.Scenes;

namespace Spindle.Host.UI;

/// <summary>
/// Base of the layout groups: places the active children of its object (those not ignoring layout)
/// inside its rectangle less the padding, and reports the space they need as its own layout sizes.
/// Children are anchored to the top-left of the group while it places them.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutNode
{
    private readonly List<RectTransform> rectChildren = new();
    private RectOffset padding;
    private TextAnchor childAlignment = TextAnchor.UpperLeft;

    public RectOffset Padding { get => padding; set { padding = value; SetDirty(); } }

    public TextAnchor ChildAlignment { get => childAlignment; set { if (childAlignment != value) { childAlignment = value; SetDirty(); } } }

    public RectTransform RectTransform => GameObject.RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on {Name} needs a RectTransform.");

    /// <summary>The children placed by the last gathering, in order.</summary>
    protected List<RectTransform> RectChildren => rectChildren;

    // ---- ILayoutElement: the space the children need -------------------------------------

    public virtual void CalculateLayoutInputHorizontal() => GatherChildren();

    public virtual void CalculateLayoutInputVertical() => GatherChildren();

    public float MinWidth => GetTotal(0, 0);

    public float PreferredWidth => GetTotal(0, 1);

    public float FlexibleWidth => GetTotal(0, 2);

    public float MinHeight => GetTotal(1, 0);

    public float PreferredHeight => GetTotal(1, 1);

    public float FlexibleHeight => GetTotal(1, 2);

    public int LayoutPriority => 0;

    /// <summary>Total min (kind 0), preferred (1) or flexible (2) size along an axis, padding included.</summary>
    protected abstract float GetTotal(int axis, int kind);

    /// <summary>Places the gathered children along one axis (0 horizontal, then 1 vertical).</summary>
    protected abstract void SetLayoutAlongAxis(int axis);

    // ---- rebuild -----------------------------------------------------------------------

    RectTransform? ILayoutNode.LayoutRect => GameObject.RectTransform;

    int ILayoutNode.LayoutStage => 1;

    bool ILayoutNode.Marked { get; set; }

    int ILayoutNode.RecordedSignature { get; set; }

    int ILayoutNode.ComputeSignature() => GameObject.RectTransform is { } rt ? LayoutRebuilder.ChildrenSignature(rt) : 0;

    void ILayoutNode.Rebuild()
    {
        if (GameObject.RectTransform is null)
            return;
        GatherChildren();
        SetLayoutAlongAxis(0);
        SetLayoutAlongAxis(1);
    }

    /// <summary>Asks for a rebuild before the next draw.</summary>
    public void SetDirty()
    {
        ((ILayoutNode)this).Marked = true;
    }

    protected void GatherChildren()
    {
        rectChildren.Clear();
        var rt = GameObject.RectTransform;
        if (rt is null)
            return;
        for (var i = 0; i < rt.ChildCount; i++)
        {
            if (rt.GetChild(i) is RectTransform child && child.GameObject.ActiveSelf && !LayoutUtility.IgnoresLayout(child))
                rectChildren.Add(child);
        }
    }

    /// <summary>Where content of <paramref name="requiredSpaceWithoutPadding"/> starts along an axis, by the child alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? padding.Horizontal : padding.Vertical);
        var available = axis == 0 ? RectTransform.Rect.Width : RectTransform.Rect.Height;
        var surplus = available - required;
        var alignment = GetAlignmentOnAxis(axis);
        return (axis == 0 ? padding.Left : padding.Top) + surplus * alignment;
    }

    /// <summary>0 at the left or top, 0.5 in the middle, 1 at the right or bottom.</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;

    /// <summary>Puts a child at a distance from the group's left (axis 0) or top (axis 1) edge, optionally sizing it.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float? size = null)
    {
        child.AnchorMin = new Vector2(axis == 0 ? 0f : child.AnchorMin.X, axis == 1 ? 1f : child.AnchorMin.Y);
        child.AnchorMax = new Vector2(axis == 0 ? 0f : child.AnchorMax.X, axis == 1 ? 1f : child.AnchorMax.Y);
        var sd = child.SizeDelta;
        if (size is float s)
        {
            if (axis == 0)
                sd.X = s;
            else
                sd.Y = s;
            child.SizeDelta = sd;
        }
        var extent = axis == 0 ? sd.X : sd.Y;
        var ap = child.AnchoredPosition;
        if (axis == 0)
            ap.X = pos + extent * child.Pivot.X;
        else
            ap.Y = -pos - extent * (1f - child.Pivot.Y);
        child.AnchoredPosition = ap;
    }

    protected internal override void OnEnable()
    {
        LayoutRebuilder.Register(this);
        SetDirty();
    }

    protected internal override void OnDisable()
    {
        LayoutRebuilder.Unregister(this);
        if (Transform.Parent is RectTransform parent)
            LayoutRebuilder.MarkLayoutForRebuild(parent);
    }
}
