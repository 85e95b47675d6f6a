using Spindle.Host.Diagnostics;
using Spindle.Host.Platform;

namespace Spindle.Game.Advertising;

/// <summary>
/// One full-screen ad slot, whatever network serves it: keeps one ad of its format loaded, reloads after
/// every use and failure (offline: the configured wait; failed load n: 2^min(6, n) s; closed or failed
/// show: 1 s), opens and closes through the controller, and gives up on a show that the network never
/// answers, so the shield and the interval gate cannot stay shut. The network's callbacks come on its
/// own threads; subclasses hand them to the main thread before they reach this state.
/// </summary>
public abstract class FullScreenAdSlot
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
    public Action? callbackOnShowAds;
    public string position = string.Empty;
    public string adPlatform;

    private readonly float showTimeout;
    private int showSerial;

    protected FullScreenAdSlot(string platform, AdFormat format, float showTimeout)
    {
        adPlatform = platform;
        adFormat = IAAController.GetAdFormatString(format) ?? string.Empty;
        this.showTimeout = showTimeout;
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

    /// <summary>Runs the stored callback; it is cleared once it returned normally, and its errors are swallowed.</summary>
    public void ExecuteCallBack()
    {
        if (RunGuarded(callbackOnShowAds, "the show callback"))
            callbackOnShowAds = null;
    }

    /// <summary>
    /// The start of a load shared by every network: counts the attempt; false (nothing to ask the network)
    /// while a load runs or an ad is loaded, or while offline, when the load is tried again later.
    /// </summary>
    protected bool BeginLoad()
    {
        loadingTime++;
        if (adStatus is AdsStatus.LOADING or AdsStatus.READY)
            return false;
        if (!Network.IsReachable)
        {
            adStatus = AdsStatus.LOAD_FAILED;
            DelayLoadAds(IAAController.GetTimeRequestInternet());
            return false;
        }
        adStatus = AdsStatus.LOADING;
        return true;
    }

    /// <summary>Tells the hub that the network has been asked for an ad.</summary>
    protected void RaiseLoading() => InAppAdvertisingEvent.LoadingAds(new AdContent(adFormat: adFormat, adPlatform: adPlatform));

    /// <summary>
    /// Accepts a show when an ad is ready, keeps what the close needs and asks the controller to open the
    /// ad behind its shield (<paramref name="shield"/>) or without it; <paramref name="show"/> is then the network's show call.
    /// </summary>
    protected bool Open(Action? callback, string adsPosition, bool shield, Action show)
    {
        if (adStatus != AdsStatus.READY)
            return false;
        adStatus = AdsStatus.SHOWING;
        callbackOnShowAds = callback;
        position = adsPosition ?? string.Empty;
        if (shield)
            IAAController.OpenAds(show);
        else
            IAAController.OpenAdsNoShield(show);
        return true;
    }

    /// <summary>The network's show call, guarded so that a show that never reports back, or a call that fails, still ends.</summary>
    protected void ShowGuarded(Action showCall, string unit)
    {
        var serial = ++showSerial;
        MainThreadDispatcher.RunOnMainThread(() => ShowTimedOut(serial), showTimeout);
        try
        {
            showCall();
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name}: the network's show call failed for {unit}");
            Log.Exception(e);
            GiveUpShow(SHOW_CALL_FAILED, e.Message);
        }
    }

    /// <summary>A failed load: the next one after 2, 4, 8 … 64 s.</summary>
    protected void BackOff()
    {
        retryAttempt++;
        DelayLoadAds(BackOffSeconds(retryAttempt));
    }

    public static float BackOffSeconds(int failures) => MathF.Pow(2f, Math.Min(MAX_BACKOFF_EXPONENT, failures));

    /// <summary>
    /// A close or a display failure ends the show: the status, a reload in 1 s, then the controller's close
    /// step with the caller's callback. False, and nothing changes, when no show is up: one that comes
    /// late (after the time-out) or out of turn would otherwise drop a loaded ad, or hide another ad's shield.
    /// </summary>
    protected bool EndShow(AdsStatus status, string what)
    {
        if (adStatus != AdsStatus.SHOWING)
        {
            Log.Warning($"{GetType().Name}: a {what} came while the slot was {adStatus}; ignored");
            return false;
        }
        adStatus = status;
        DelayLoadAds(RELOAD_AFTER_SHOW);
        IAAController.HideAds(ExecuteCallBack);
        return true;
    }

    /// <summary>The slot gives up on a show (<paramref name="reason"/>): it ends as a display failure the network reported would.</summary>
    protected abstract void GiveUpShow(string reason, string message);

    /// <summary>Runs a caller's action; true when it returned normally, its errors logged and swallowed.</summary>
    protected bool RunGuarded(Action? action, string what)
    {
        if (action is null)
            return false;
        try
        {
            action();
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name}: {what} failed");
            Log.Exception(e);
            return false;
        }
    }

    private void ShowTimedOut(int serial)
    {
        if (serial != showSerial || adStatus != AdsStatus.SHOWING)
            return;
        Log.Warning($"{GetType().Name}: no close or failure {showTimeout:0.#} s after the show; counted as a display failure");
        GiveUpShow(SHOW_TIMED_OUT, string.Empty);
    }
}
