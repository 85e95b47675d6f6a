namespace Stagewise.Internal;

/// <summary>The catalogue the flow loads through; the game installs it at start-up.</summary>
public static class FlowCatalogue
{
    public static IFlowCatalogue? Current { get; set; }
}
