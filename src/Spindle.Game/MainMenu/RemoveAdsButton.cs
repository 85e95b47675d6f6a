using Panecraft;
using Spindle.Game.Data;
using Spindle.Game.Elements;
using Stagewise.Observer;

namespace Spindle.Game.MainMenu;

/// <summary>The main menu's remove-ads button: hidden once ads are removed (or, when set, until an interstitial has shown).</summary>
public sealed class RemoveAdsButton : ExButton
{
    public InfoData? infoData;
    public bool disableIfNotWatchingAds;

    private readonly Action onRefocus;

    public RemoveAdsButton()
    {
        onRefocus = OnRefocus;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (ShouldHide())
        {
            GameObject.SetActive(false);
            return;
        }
        FlowObservable.UIEvent<MainMenuElement>().OnReFocus += onRefocus;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        FlowObservable.UIEvent<MainMenuElement>().OnReFocus -= onRefocus;
    }

    /// <summary>The main menu is on top again (a purchase popup closed, say): hide when ads are gone now.</summary>
    public void OnRefocus()
    {
        if (ShouldHide())
            GameObject.SetActive(false);
    }

    private bool ShouldHide() => infoData?.data is { } record && (record.removeAds || (disableIfNotWatchingAds && record.fullAdsCount.Value == 0));
}
