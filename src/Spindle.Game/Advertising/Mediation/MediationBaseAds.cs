using Spindle.Game.Advertising.Sdk;
using Spindle.Host.Diagnostics;
using Spindle.Host.Platform;

namespace Spindle.Game.Advertising.Mediation;

/// <summary>
/// One full-screen ad slot: keeps one ad of its format loaded, reloads after every use and failure
/// (offline: the configured wait; failed load n: 2^min(6, n) s; closed or failed show: 1 s) and turns
/// the SDK's callbacks, which come on the SDK's threads, into main-thread steps and ad events.
/// </summary>
public abstract class MediationBaseAds
{
    public const float RELOAD_AFTER_SHOW = 1f;
    public const int MAX_BACKOFF_EXPONENT = 6;
    public const string SHOW_TIMED_OUT = "show_timed_out";
    public const string SHOW_CALL_FAILED = "show_call_failed";

    public AdsStatus adStatus = AdsStatus.NONE;
    public string adFormat;
    /// <summary>Load attempts, counted also when the attempt is skipped.</summary>
    public int loadingTime;
    /// <summary>Consecutive failed loads; 0 after a success.</summary>
    public int retryAttempt;
    public string adId;
    public Action? callbackOnShowAds;
    public string position = string.Empty;
    public string adPlatform;

    protected readonly IMediationFullScreenAds sdk;
    private readonly float showTimeout;
    private int showSerial;

    protected MediationBaseAds(string id, string platform, AdFormat format, IMediationFullScreenAds sdk, float showTimeout)
    {
        adId = id;
        adPlatform = platform;
        adFormat = IAAController.GetAdFormatString(format) ?? string.Empty;
        this.sdk = sdk;
        this.showTimeout = showTimeout;
        sdk.Loaded += OnLoaded;
        sdk.LoadFailed += OnLoadFailed;
        sdk.DisplayFailed += OnDisplayFailed;
        sdk.Hidden += OnHidden;
        sdk.Clicked += OnClicked;
        sdk.RevenuePaid += OnRevenuePaid;
        DelayLoadAds(1f);
    }

    /// <summary>One load attempt.</summary>
    public abstract void LoadAds();

    /// <summary>Waits <paramref name="seconds"/> of real time, then tries a load; ignored while a load runs.</summary>
    public void DelayLoadAds(float seconds)
    {
        if (adStatus == AdsStatus.LOADING)
            return;
        adStatus = AdsStatus.WAIT_LOADING;
        MainThreadDispatcher.RunOnMainThread(LoadAds, seconds);
    }

    /// <summary>The SDK's show call, guarded so that a show that never reports back still ends.</summary>
    public void HandleShowAds()
    {
        var serial = ++showSerial;
        // A show that gets neither a close nor a failure in time counts as failed, so the shield
        // and the interval gate never stay shut on a silent SDK.
        MainThreadDispatcher.RunOnMainThread(() => ShowTimedOut(serial), showTimeout);
        try
        {
            sdk.Show(adId);
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name}: the SDK's show call failed for {adId}");
            Log.Exception(e);
            DisplayFailed(new MediationErrorInfo(SHOW_CALL_FAILED, e.Message), null);
        }
    }

    /// <summary>Runs the stored callback; it is cleared once it returned normally, and its errors are swallowed.</summary>
    public void ExecuteCallBack()
    {
        var callback = callbackOnShowAds;
        if (callback is null)
            return;
        try
        {
            callback();
            callbackOnShowAds = null;
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name}: the show callback failed");
            Log.Exception(e);
        }
    }

    /// <summary>The load step shared by the formats: skipped while loading or loaded, retried later while offline.</summary>
    protected void Load()
    {
        loadingTime++;
        if (adStatus is AdsStatus.LOADING or AdsStatus.READY)
            return;
        if (!Network.IsReachable)
        {
            adStatus = AdsStatus.LOAD_FAILED;
            DelayLoadAds(IAAController.GetTimeRequestInternet());
            return;
        }
        adStatus = AdsStatus.LOADING;
        sdk.Load(adId);
        InAppAdvertisingEvent.LoadingAds(new AdContent(adFormat: adFormat, adPlatform: adPlatform));
    }

    /// <summary>Accepts the show when an ad is ready and keeps what it needs for the close.</summary>
    protected bool Accept(Action? callback, string adsPosition)
    {
        if (adStatus != AdsStatus.READY)
            return false;
        adStatus = AdsStatus.SHOWING;
        callbackOnShowAds = callback;
        position = adsPosition ?? string.Empty;
        return true;
    }

    /// <summary>Whether a callback is about this slot's unit: one SDK may carry several adapters' units.</summary>
    protected bool IsMine(string adUnitId) => adUnitId == adId;

    private void OnLoaded(string adUnitId, MediationAdInfo info)
    {
        if (!IsMine(adUnitId))
            return;
        MainThreadDispatcher.RunOnMainThread(() =>
        {
            adStatus = AdsStatus.READY;
            retryAttempt = 0;
            InAppAdvertisingEvent.AdsLoaded(new AdContent(adFormat, adPlatform, info.NetworkName, info.AdUnitIdentifier));
        });
    }

    private void OnLoadFailed(string adUnitId, MediationErrorInfo error)
    {
        if (!IsMine(adUnitId))
            return;
        MainThreadDispatcher.RunOnMainThread(() =>
        {
            adStatus = AdsStatus.LOAD_FAILED;
            retryAttempt++;
            DelayLoadAds(MathF.Pow(2f, Math.Min(MAX_BACKOFF_EXPONENT, retryAttempt)));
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
            if (!Ending("close"))
                return;
            adStatus = AdsStatus.HIDING;
            DelayLoadAds(RELOAD_AFTER_SHOW);
            IAAController.HideAds(ExecuteCallBack);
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
        if (!Ending("display failure"))
            return;
        adStatus = AdsStatus.FAILED_TO_DISPLAY;
        DelayLoadAds(RELOAD_AFTER_SHOW);
        IAAController.HideAds(ExecuteCallBack);
        InAppAdvertisingEvent.AdsDisplayFail(new AdDisplayFailContent(
            adFormat, adPlatform, info?.NetworkName ?? string.Empty, info?.AdUnitIdentifier ?? adId,
            error.MediatedNetworkErrorMessage, error.Message, position));
    }

    private void ShowTimedOut(int serial)
    {
        if (serial != showSerial || adStatus != AdsStatus.SHOWING)
            return;
        Log.Warning($"{GetType().Name}: no close or failure {showTimeout:0.#} s after the show of {adId}; counted as a display failure");
        DisplayFailed(new MediationErrorInfo(SHOW_TIMED_OUT, string.Empty), null);
    }

    /// <summary>
    /// A close or a display failure ends a show only while one is up; one that comes late (after the
    /// time-out) or out of turn would otherwise drop a loaded ad, or hide another ad's shield.
    /// </summary>
    private bool Ending(string what)
    {
        if (adStatus == AdsStatus.SHOWING)
            return true;
        Log.Warning($"{GetType().Name}: a {what} of {adId} came while the slot was {adStatus}; ignored");
        return false;
    }
}
