namespace Spindle.Host.UI;

/// <summary>
/// What a layout asks of a child: its minimum, preferred and flexible sizes (negative: no opinion).
/// Images and texts implement it; <see cref="LayoutElement"/> overrides it by priority.
/// </summary>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();

    void CalculateLayoutInputVertical();

    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    /// <summary>Among several elements on one object, the highest priority with an opinion wins.</summary>
    int LayoutPriority { get; }
}
