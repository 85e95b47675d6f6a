using Stagewise;
using Stagewise.Elements;

namespace Spindle.Game.Elements;

/// <summary>Which screens the flow knows; screens still to be built are not in it yet.</summary>
public static class FlowElements
{
    public static bool Has<T>() where T : StagewiseElement =>
        StagewiseRuntimeController.GetElements() is { } elements && elements.TryGetElement(typeof(T), out _);
}
