/*
 * Records the show and hide requests it gets in asked and answers the shows from flags the test
 * sets, so the controller's choice of adapter can be read back as text.
 */
using Spindle.Game.Advertising;

namespace Spindle.Game.Tests.Advertising;

/// <summary>An adapter that writes down what the controller asks of it and accepts as told.</summary>
internal sealed class FakeNetwork : AdsNetworkManager
{
    public readonly List<string> asked = new();
    public bool accepts;
    public bool showsBanner;
    public int started;

    public override void Initialization() => started++;

    public override bool ShowAppOpenAds(Action? callback, string adsPosition) => Ask("app-open");

    public override bool ShowInterstitialAds(Action? callback, string adsPosition) => Ask("interstitial");

    public override bool ShowRewardsAds(Action? callback, Action? reward, string adsPosition) => Ask("reward");

    public override bool ShowBanner(int priority)
    {
        asked.Add($"banner {priority}");
        return showsBanner;
    }

    public override void HideBanner() => asked.Add("hide banner");

    /// <summary>
    /// The callbacks given to the show methods go no further, so a callback that a test sees run
    /// was run by the controller.
    /// </summary>
    private bool Ask(string what)
    {
        asked.Add(what);
        return accepts;
    }
}
