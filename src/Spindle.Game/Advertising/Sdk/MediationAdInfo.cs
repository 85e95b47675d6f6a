namespace Spindle.Game.Advertising.Sdk;

/// <summary>What the mediation SDK tells about one ad: who served it, for which unit, and what it paid (US dollars).</summary>
public sealed record MediationAdInfo(
    string NetworkName,
    string AdUnitIdentifier,
    double Revenue,
    string NetworkPlacement,
    string Placement);

/// <summary>A failed load or show: the mediation's message and the mediated network's own.</summary>
public sealed record MediationErrorInfo(string Message, string MediatedNetworkErrorMessage);

/// <summary>What a rewarded ad grants, as the SDK reports it.</summary>
public sealed record MediationReward(string Label, int Amount);
