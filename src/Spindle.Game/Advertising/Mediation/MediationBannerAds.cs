using Spindle.Game.Advertising.Sdk;
using Spindle.Host.Mathematics;
using Spindle.Host.Platform;

namespace Spindle.Game.Advertising.Mediation;

/// <summary>
/// The one bottom banner of a mediation adapter: made with the SDK 2 s after the slot, once online and
/// while ads are on, then loaded and refreshed by the SDK itself. It is shown only for the banner
/// priority the controller asks for; every load result becomes the ad events, which the game's
/// configuration turns into the screens' banner inset.
/// </summary>
public sealed class MediationBannerAds
{
    public const float CREATE_DELAY = 2f;
    public const string ADAPTIVE_BANNER = "adaptive_banner";

    public AdsStatus adStatus = AdsStatus.NONE;
    /// <summary>Successful loads.</summary>
    public int loadingTime;
    public string adId;
    /// <summary>The adapter's banner priority from the controller's table.</summary>
    public int adPriority;
    public string adPlatform;
    public INetworkHasBanner network;

    private readonly IMediationBannerAds sdk;
    private readonly string adFormat;

    public MediationBannerAds(string id, int priority, string platform, INetworkHasBanner network, IMediationBannerAds sdk)
    {
        adId = id;
        adPriority = priority;
        adPlatform = platform;
        this.network = network;
        this.sdk = sdk;
        adFormat = IAAController.GetAdFormatString(AdFormat.Banner) ?? string.Empty;
        sdk.LoadFailed += OnLoadFailed;
        sdk.Loaded += OnLoaded;
        sdk.Clicked += OnClicked;
        sdk.RevenuePaid += OnRevenuePaid;
        MainThreadDispatcher.RunOnMainThread(InitBannerWhenAllowed, CREATE_DELAY);
    }

    /// <summary>Whether the banner has been made with the SDK.</summary>
    public bool IsCreated { get; private set; }

    /// <summary>
    /// Shows the banner when it has <paramref name="priority"/>; hides it and answers false otherwise. Before
    /// the banner is made there is nothing for the SDK to show or hide; the answer is the same.
    /// </summary>
    public bool ShowBanner(int priority)
    {
        var mine = priority == adPriority;
        if (IsCreated)
        {
            if (mine)
                sdk.Show(adId);
            else
                sdk.Hide(adId);
        }
        return mine;
    }

    public void HideBanner()
    {
        if (IsCreated)
            sdk.Hide(adId);
    }

    /// <summary>Makes the banner unless ads are off; offline, tries again after the configured wait.</summary>
    public void InitBannerWhenAllowed()
    {
        if (!IAAController.IsInitializationBanner())
            return;
        if (!Network.IsReachable)
        {
            adStatus = AdsStatus.LOAD_FAILED;
            MainThreadDispatcher.RunOnMainThread(InitBannerWhenAllowed, IAAController.GetTimeRequestInternet());
            return;
        }
        InitBanner();
    }

    private void InitBanner()
    {
        sdk.Create(adId, MediationBannerPosition.BottomCenter);
        sdk.SetExtraParameter(adId, ADAPTIVE_BANNER, "true");
        sdk.SetBackgroundColor(adId, new Color(0f, 0f, 0f, 0f));
        sdk.StartAutoRefresh(adId);
        IsCreated = true;
        if (adPriority == 0 && network.IsEnabledBanner())
        {
            adStatus = AdsStatus.LOADING;
            IAAController.ShowBanner(0);
            InAppAdvertisingEvent.LoadingAds(new AdContent(adFormat: adFormat, adPlatform: adPlatform));
        }
    }

    private void OnLoaded(string adUnitId, MediationAdInfo info)
    {
        if (adUnitId != adId)
            return;
        MainThreadDispatcher.RunOnMainThread(() =>
        {
            adStatus = AdsStatus.READY;
            loadingTime++;
            var content = new AdContent(adFormat, adPlatform, info.NetworkName, info.AdUnitIdentifier);
            InAppAdvertisingEvent.AdsLoaded(content);
            InAppAdvertisingEvent.AdsDisplay(content);
        });
    }

    private void OnLoadFailed(string adUnitId, MediationErrorInfo error)
    {
        if (adUnitId != adId)
            return;
        MainThreadDispatcher.RunOnMainThread(() =>
        {
            adStatus = AdsStatus.LOAD_FAILED;
            InAppAdvertisingEvent.AdsFailToLoad(new AdErrorContent(adFormat, adPlatform, error.MediatedNetworkErrorMessage, error.Message));
            InAppAdvertisingEvent.AdsDisplayFail(new AdDisplayFailContent(
                adFormat, adPlatform, mediationErrorInfo: error.MediatedNetworkErrorMessage, networkErrorInfo: error.Message));
        });
    }

    private void OnClicked(string adUnitId, MediationAdInfo info)
    {
        if (adUnitId == adId)
            MainThreadDispatcher.RunOnMainThread(() => InAppAdvertisingEvent.AdsClick(new AdContent(adFormat, adPlatform, info.NetworkName, info.AdUnitIdentifier)));
    }

    /// <summary>Raised at once on the SDK's thread, with no placement: banners have none.</summary>
    private void OnRevenuePaid(string adUnitId, MediationAdInfo info)
    {
        if (adUnitId == adId)
            MediationNetworkRevenue.Raise(info, adFormat, string.Empty);
    }
}
