namespace Stagewise.Elements;

/// <summary>A screen or popup: it goes on the UI stack, whose sorting orders grow by the manager's offset.</summary>
public class UIFlowElement : StagewiseElement
{
    public int currentSortingOrder;

    /// <summary>A type is a UI element when it derives (strictly) from this class.</summary>
    public static bool IsUIElement(Type type) => type.IsSubclassOf(typeof(UIFlowElement));
}
