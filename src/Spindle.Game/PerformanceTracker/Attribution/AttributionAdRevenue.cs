namespace Spindle.Game.PerformanceTracker.Attribution;

/// <summary>
/// One paid ad impression for the attribution service: which mediation SDK reported it (the service's own
/// name for that source), what it paid, and the network, unit and placement that served it.
/// </summary>
public sealed record AttributionAdRevenue(string Source, double Revenue, string Currency, string Network, string AdUnit, string Placement);
