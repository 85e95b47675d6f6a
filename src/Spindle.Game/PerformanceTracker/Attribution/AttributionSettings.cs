using Spindle.Host.Assets;

namespace Spindle.Game.PerformanceTracker.Attribution;

/// <summary>The attribution service's event tokens, from the resource "Attribution Settings".</summary>
public sealed class AttributionSettings : DataAsset
{
    public const string RESOURCE_PATH = "Attribution Settings";

    /// <summary>The purchase event's token: six lowercase letters and digits.</summary>
    public string purchaseEventToken = string.Empty;
}
