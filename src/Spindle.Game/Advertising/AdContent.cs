namespace Spindle.Game.Advertising;

/// <summary>What an ad event tells: the format text, the adapter's platform, the serving network, the unit and the placement.</summary>
public readonly record struct AdContent(
    string adFormat = "",
    string adPlatform = "",
    string adSource = "",
    string adUnitName = "",
    string placement = "");

/// <summary>A failed load: the mediated network's error and the mediation's own.</summary>
public readonly record struct AdErrorContent(
    string adFormat = "",
    string adPlatform = "",
    string mediationErrorInfo = "",
    string networkErrorInfo = "");

/// <summary>An ad that could not be shown, or a show request that found no ready ad.</summary>
public readonly record struct AdDisplayFailContent(
    string adFormat = "",
    string adPlatform = "",
    string adSource = "",
    string adUnitName = "",
    string mediationErrorInfo = "",
    string networkErrorInfo = "",
    string placement = "");

public delegate void AdEvent(AdContent content);

public delegate void AdErrorEvent(AdErrorContent content);

public delegate void AdDisplayFailEvent(AdDisplayFailContent content);
