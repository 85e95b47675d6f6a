/*
 * Answers layout size queries for a RectTransform by scanning the components on its GameObject.
 * The public getters, by name or by axis, all end in Get, which refreshes an element's inputs
 * before it reads them and keeps one winning value. Nothing is cached, so each query repeats the
 * scan and the recalculation. IgnoresLayout is a separate scan that computes no sizes.
 */
using Spindle.Host.Scenes;

namespace Spindle.Host.UI;

/// <summary>
/// Reads an object's layout sizes from its <see cref="ILayoutElement"/>s: the highest priority with a
/// non-negative value wins, the larger value among equals. Preferred is never below minimum.
/// </summary>
public static class LayoutUtility
{
    private enum Property
    {
        MinWidth,
        PreferredWidth,
        FlexibleWidth,
        MinHeight,
        PreferredHeight,
        FlexibleHeight,
    }

    public static float GetMinWidth(RectTransform rect) => Get(rect, Property.MinWidth);

    /// <summary>
    /// Get resolves the two properties independently, so minimum and preferred may come from
    /// different elements. With a minimum of 50 and a preferred of 30 the result is 50.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) => MathF.Max(Get(rect, Property.MinWidth), Get(rect, Property.PreferredWidth));

    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, Property.FlexibleWidth);

    public static float GetMinHeight(RectTransform rect) => Get(rect, Property.MinHeight);

    public static float GetPreferredHeight(RectTransform rect) => MathF.Max(Get(rect, Property.MinHeight), Get(rect, Property.PreferredHeight));

    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, Property.FlexibleHeight);

    /// <summary>
    /// Axis 0 is horizontal; any other value is taken as vertical.
    /// </summary>
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    /// <summary>A layout element on the object asks layouts to skip it.</summary>
    public static bool IgnoresLayout(RectTransform rect)
    {
        var list = rect.GameObject.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is LayoutElement { Enabled: true, IgnoreLayout: true })
                return true;
        }
        return false;
    }

    private static float Get(RectTransform rect, Property property)
    {
        // Stays 0 when no enabled element offers a non-negative value.
        var value = 0f;
        var priority = int.MinValue;
        var list = rect.GameObject.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not ILayoutElement element || !list[i].Enabled || list[i].destroyed)
                continue;
            // Runs before the read below, and only for the axis asked for, so the value reflects
            // the element's current state.
            if (property is Property.MinWidth or Property.PreferredWidth or Property.FlexibleWidth)
                element.CalculateLayoutInputHorizontal();
            else
                element.CalculateLayoutInputVertical();
            var v = property switch
            {
                Property.MinWidth => element.MinWidth,
                Property.PreferredWidth => element.PreferredWidth,
                Property.FlexibleWidth => element.FlexibleWidth,
                Property.MinHeight => element.MinHeight,
                Property.PreferredHeight => element.PreferredHeight,
                _ => element.FlexibleHeight,
            };
            // A negative value means the element has no say, whatever its priority: -1 at priority
            // 5 loses to 20 at priority 0.
            if (v < 0f)
                continue;
            var p = element.LayoutPriority;
            if (p > priority)
            {
                priority = p;
                value = v;
            }
            else if (p == priority && v > value)
            {
                value = v;
            }
        }
        return value;
    }
}
