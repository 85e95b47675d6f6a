using Spindle.Host.Assets;

namespace Spindle.Game.PerformanceTracker.Attribution;

/// <summary>The attribution service's event tokens and source names, from the resource "Attribution Settings".</summary>
public sealed class AttributionSettings : DataAsset
{
    public const string RESOURCE_PATH = "Attribution Settings";

    /// <summary>The purchase event's token: six lowercase letters and digits.</summary>
    public string purchaseEventToken = string.Empty;

    /// <summary>The service's name for the mediation SDK as a source of ad revenue.</summary>
    public string mediationAdRevenueSource = string.Empty;
}
