/*
 * Resizes the rectangle of its own object on each axis that has a fit mode, using the sizes
 * LayoutUtility reports for that rectangle. Enabling registers it with LayoutRebuilder, and both
 * enabling and setting a mode mark it for a rebuild, whose work is done in Rebuild.
 */
using Spindle.Host.Scenes;

namespace Spindle.Host.UI;

/// <summary>Sizes its own rectangle to the minimum or preferred size of what is on its object (a layout group, a text).</summary>
public sealed class ContentSizeFitter : Component, ILayoutNode
{
    public enum FitMode
    {
        Unconstrained,
        MinSize,
        PreferredSize,
    }

    private FitMode horizontalFit;
    private FitMode verticalFit;

    public FitMode HorizontalFit { get => horizontalFit; set { horizontalFit = value; Self.Marked = true; } }

    public FitMode VerticalFit { get => verticalFit; set { verticalFit = value; Self.Marked = true; } }

    private ILayoutNode Self => this;

    RectTransform? ILayoutNode.LayoutRect => GameObject.RectTransform;

    int ILayoutNode.LayoutStage => 0;

    bool ILayoutNode.Marked { get; set; }

    int ILayoutNode.RecordedSignature { get; set; }

    /// <summary>
    /// Built from the children through LayoutRebuilder, or 0 when the object has no rectangle.
    /// </summary>
    int ILayoutNode.ComputeSignature() => GameObject.RectTransform is { } rt ? LayoutRebuilder.ChildrenSignature(rt) : 0;

    void ILayoutNode.Rebuild()
    {
        var rt = GameObject.RectTransform;
        if (rt is null)
            return;
        // Width goes first, so a height that depends on it, such as that of a flexible grid, is
        // measured at the new width. An unconstrained axis keeps its size.
        if (horizontalFit != FitMode.Unconstrained)
            rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, horizontalFit == FitMode.MinSize ? LayoutUtility.GetMinWidth(rt) : LayoutUtility.GetPreferredWidth(rt));
        if (verticalFit != FitMode.Unconstrained)
            rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, verticalFit == FitMode.MinSize ? LayoutUtility.GetMinHeight(rt) : LayoutUtility.GetPreferredHeight(rt));
    }

    protected internal override void OnEnable()
    {
        LayoutRebuilder.Register(this);
        Self.Marked = true;
    }

    protected internal override void OnDisable() => LayoutRebuilder.Unregister(this);
}
