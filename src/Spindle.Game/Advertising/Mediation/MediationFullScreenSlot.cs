using Spindle.Game.Advertising.Sdk;

namespace Spindle.Game.Advertising.Mediation;

/// <summary>
/// A full-screen slot over the mediation SDK: hears the SDK's callbacks for its units (one SDK carries
/// every adapter's units), hands each to the main thread and turns it into the slot's steps and the ad
/// events. Paid impressions are reported at once, on the SDK's thread. Subclasses say which units are
/// theirs, which one loads and which one shows, and what a load's answer does.
/// </summary>
public abstract class MediationFullScreenSlot : FullScreenAdSlot
{
    protected readonly IMediationFullScreenAds sdk;

    protected MediationFullScreenSlot(string platform, AdFormat format, IMediationFullScreenAds sdk, float showTimeout)
        : base(platform, format, showTimeout)
    {
        this.sdk = sdk;
        sdk.Loaded += OnLoaded;
        sdk.LoadFailed += OnLoadFailed;
        sdk.DisplayFailed += OnDisplayFailed;
        sdk.Hidden += OnHidden;
        sdk.Clicked += OnClicked;
        sdk.RevenuePaid += OnRevenuePaid;
    }

    /// <summary>The unit whose ad the show call shows.</summary>
    protected abstract string ShowUnit { get; }

    /// <summary>The SDK's show call for <see cref="ShowUnit"/>, guarded so that a show that never reports back still ends.</summary>
    public void HandleShowAds()
    {
        var unit = ShowUnit;
        ShowGuarded(() => sdk.Show(unit), unit);
    }

    /// <summary>One load attempt of <paramref name="unit"/>: skipped while loading or loaded, retried later while offline.</summary>
    protected void Load(string unit)
    {
        if (!BeginLoad())
            return;
        sdk.Load(unit);
        RaiseLoading();
    }

    /// <summary>Whether a callback is about this slot's units.</summary>
    protected abstract bool IsMine(string adUnitId);

    /// <summary>The SDK loaded <paramref name="adUnitId"/>, on the main thread, before the event.</summary>
    protected virtual void Loaded(string adUnitId)
    {
        adStatus = AdsStatus.READY;
        retryAttempt = 0;
    }

    /// <summary>A load failed, on the main thread, before the event: the next load waits.</summary>
    protected virtual void LoadFailed()
    {
        adStatus = AdsStatus.LOAD_FAILED;
        BackOff();
    }

    protected override void GiveUpShow(string reason, string message) => DisplayFailed(new MediationErrorInfo(reason, message), null);

    private void OnLoaded(string adUnitId, MediationAdInfo info)
    {
        if (!IsMine(adUnitId))
            return;
        MainThreadDispatcher.RunOnMainThread(() =>
        {
            Loaded(adUnitId);
            InAppAdvertisingEvent.AdsLoaded(new AdContent(adFormat, adPlatform, info.NetworkName, info.AdUnitIdentifier));
        });
    }

    private void OnLoadFailed(string adUnitId, MediationErrorInfo error)
    {
        if (!IsMine(adUnitId))
            return;
        MainThreadDispatcher.RunOnMainThread(() =>
        {
            LoadFailed();
            InAppAdvertisingEvent.AdsFailToLoad(new AdErrorContent(adFormat, adPlatform, error.MediatedNetworkErrorMessage, error.Message));
        });
    }

    private void OnDisplayFailed(string adUnitId, MediationErrorInfo error, MediationAdInfo? info)
    {
        if (IsMine(adUnitId))
            MainThreadDispatcher.RunOnMainThread(() => DisplayFailed(error, info));
    }

    private void OnHidden(string adUnitId, MediationAdInfo info)
    {
        if (!IsMine(adUnitId))
            return;
        MainThreadDispatcher.RunOnMainThread(() =>
        {
            if (EndShow(AdsStatus.HIDING, "close"))
                InAppAdvertisingEvent.AdsDisplay(new AdContent(adFormat, adPlatform, info.NetworkName, info.AdUnitIdentifier, position));
        });
    }

    private void OnClicked(string adUnitId, MediationAdInfo info)
    {
        if (!IsMine(adUnitId))
            return;
        MainThreadDispatcher.RunOnMainThread(() =>
            InAppAdvertisingEvent.AdsClick(new AdContent(adFormat, adPlatform, info.NetworkName, info.AdUnitIdentifier, position)));
    }

    /// <summary>Raised at once on the SDK's thread: revenue is not held back by the frame loop.</summary>
    private void OnRevenuePaid(string adUnitId, MediationAdInfo info)
    {
        if (IsMine(adUnitId))
            MediationNetworkRevenue.Raise(info, adFormat, position);
    }

    private void DisplayFailed(MediationErrorInfo error, MediationAdInfo? info)
    {
        if (!EndShow(AdsStatus.FAILED_TO_DISPLAY, "display failure"))
            return;
        InAppAdvertisingEvent.AdsDisplayFail(new AdDisplayFailContent(
            adFormat, adPlatform, info?.NetworkName ?? string.Empty, info?.AdUnitIdentifier ?? ShowUnit,
            error.MediatedNetworkErrorMessage, error.Message, position));
    }
}
