namespace Spindle.Game.Advertising.Wendo;

/// <summary>
/// A slot of the publisher's SDK as its load listener reports to it. Both the interstitial (a full-screen
/// slot) and the banner answer it, so it is an interface; the handlers only hand their work to the main thread.
/// </summary>
public interface BaseWendoAds
{
    void OnAdFailedToLoad();

    void OnAdLoaded();
}
