/*
 * Holds layout sizes as plain settable values and asks for a rebuild when one of them changes or
 * the component is switched on or off. The property setters go through Set, which marks the
 * object's own layout and its parent's; the rebuild itself happens later in LayoutRebuilder.
 */
using Spindle.Host.Scenes;

namespace Spindle.Host.UI;

/// <summary>Overrides the sizes a layout reads from an object's other elements; negative values leave them be.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    private bool ignoreLayout;
    private float minWidth = -1f;
    private float minHeight = -1f;
    private float preferredWidth = -1f;
    private float preferredHeight = -1f;
    private float flexibleWidth = -1f;
    private float flexibleHeight = -1f;
    /// <summary>
    /// Starts above the 0 that LayoutGroup reports.
    /// </summary>
    private int layoutPriority = 1;

    /// <summary>Layout groups skip this object altogether.</summary>
    public bool IgnoreLayout { get => ignoreLayout; set => Set(ref ignoreLayout, value); }

    public float MinWidth { get => minWidth; set => Set(ref minWidth, value); }

    public float MinHeight { get => minHeight; set => Set(ref minHeight, value); }

    public float PreferredWidth { get => preferredWidth; set => Set(ref preferredWidth, value); }

    public float PreferredHeight { get => preferredHeight; set => Set(ref preferredHeight, value); }

    public float FlexibleWidth { get => flexibleWidth; set => Set(ref flexibleWidth, value); }

    public float FlexibleHeight { get => flexibleHeight; set => Set(ref flexibleHeight, value); }

    public int LayoutPriority { get => layoutPriority; set => Set(ref layoutPriority, value); }

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>
    /// Assigning an equal value asks for no rebuild, so setting sizes every frame costs little.
    /// Without an owner or a RectTransform the value is stored and nothing is marked.
    /// </summary>
    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        if (owner?.RectTransform is { } rt)
            LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    protected internal override void OnEnable()
    {
        if (GameObject.RectTransform is { } rt)
            LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    /// <summary>
    /// Disabling changes which sizes count just as enabling does, so it makes the same request.
    /// </summary>
    protected internal override void OnDisable() => OnEnable();
}
