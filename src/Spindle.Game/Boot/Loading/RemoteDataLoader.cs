using System.Collections;
using System.Globalization;
using Spindle.Game.Boot.RemoteSettings;
using Spindle.Game.Core.RunState;
using Spindle.Game.Data;
using Spindle.Game.PerformanceTracker;
using Spindle.Host.Diagnostics;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;

namespace Spindle.Game.Boot.Loading;

/// <summary>
/// The loading step of the remote-settings service: after a short wait it has the service check its
/// dependencies, switches analytics and crash reports on, tells the tracker it is ready, logs the loading
/// screen's start and fetches the remote settings. It never holds back the first screen; it counts as done
/// at its time-out or when the fetch has answered. A fetch that succeeds later is still applied, also after
/// the loading screen has gone: the loader lives on across scenes until then.
/// </summary>
public sealed class RemoteDataLoader : GameDataLoader
{
    public const float START_DELAY = 0.1f;
    public const float POLL_INTERVAL = 0.5f;
    public const float DEFAULT_TIMEOUT = 1.5f;
    public const string LOADING_DURATION_FORMAT = "0.00";

    private static readonly WaitForSeconds startWait = new(START_DELAY);
    private static readonly WaitForSeconds pollWait = new(POLL_INTERVAL);

    public static bool IsInitialized { get => GameState.Current.RemoteIsInitialized; set => GameState.Current.RemoteIsInitialized = value; }

    public static bool IsInitializing { get => GameState.Current.RemoteIsInitializing; set => GameState.Current.RemoteIsInitializing = value; }

    /// <summary>The first screen is active: the loader may go once its own work is done.</summary>
    public static bool canRelease { get => GameState.Current.RemoteCanRelease; set => GameState.Current.RemoteCanRelease = value; }

    /// <summary>The game already counts as started: no loading-screen timing is started any more.</summary>
    public static bool isStartGame { get => GameState.Current.RemoteIsStartGame; set => GameState.Current.RemoteIsStartGame = value; }

    public static LoadingTracking? loadingTracking { get => GameState.Current.RemoteLoadingTracking; set => GameState.Current.RemoteLoadingTracking = value; }

    /// <summary>The record the fetched settings are written into.</summary>
    public RemoteData? gameRemote;

    /// <summary>Real seconds after which the loader counts as done without an answer.</summary>
    public float timeout = DEFAULT_TIMEOUT;

    public IRemoteSettingsService? service;

    private bool isRemoteConfig_Result;
    private bool isRemoteConfig_Success;
    private float progress;
    private float timeStartLoad;
    private bool isLoadProgressDone;

    public bool HasFetchResult => isRemoteConfig_Result;

    public bool FetchSucceeded => isRemoteConfig_Success;

    protected override void Awake()
    {
        Transform.SetParent(null, true);
        GameObject.DontDestroyOnLoad(GameObject);
    }

    public override void StartLoading()
    {
        IsInitializing = true;
        IsInitialized = false;
        isRemoteConfig_Result = false;
        isRemoteConfig_Success = false;
        progress = 0f;
        isLoadProgressDone = false;
        timeStartLoad = (float)Time.RealtimeSinceStartup;
        StartCoroutine(Initialize());
    }

    public override float GetProgress()
    {
        var elapsed = (float)Time.RealtimeSinceStartup - timeStartLoad;
        if (elapsed >= timeout || isRemoteConfig_Result)
        {
            isLoadProgressDone = true;
            return 1f;
        }
        progress = timeout > 0f ? elapsed / timeout : 1f;
        return Math.Clamp(progress, 0f, 1f);
    }

    public override bool CanLoadScene() => true;

    public override bool IsDone() => isLoadProgressDone;

    /// <summary>The game counts as started for the first time: the loading screen's end is logged, once a process.</summary>
    public static void TrackingLoadingEnd()
    {
        if (loadingTracking is { } tracking)
        {
            var duration = Time.Elapsed - tracking.startTime;
            TrackerManager.LogEvent(new Feature_LOADING_SCREEN
            {
                action_name = Feature_LOADING_SCREEN.ACTION_NAME._end,
                duration = duration.ToString(LOADING_DURATION_FORMAT, CultureInfo.InvariantCulture),
            });
            loadingTracking = null;
        }
        isStartGame = true;
    }

    private IEnumerator Initialize()
    {
        yield return startWait;
        if (!CheckDependencies())
            yield break;
        while (IsInitializing)
            yield return null;
        if (IsInitialized)
        {
            service!.SetAnalyticsCollectionEnabled(true);
            Initialization_CrashReports();
            Initialization_RemoteConfig();
            while (!isRemoteConfig_Result)
                yield return pollWait;
            if (isRemoteConfig_Success)
                gameRemote?.OverriderData(service.GetValue);
        }
        while (!isLoadProgressDone || !canRelease)
            yield return null;
        GameObject.Destroy(GameObject);
    }

    private bool CheckDependencies()
    {
        try
        {
            if (service is null)
                throw new InvalidOperationException("no remote-settings service is set");
            service.CheckAndFixDependencies(OnDependenciesChecked);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"The remote-settings service could not check its dependencies: {e.Message}");
            IsInitializing = false;
            IsInitialized = false;
            return false;
        }
    }

    private void OnDependenciesChecked(DependencyStatus status)
    {
        if (status != DependencyStatus.Available)
        {
            Log.Error("Could not resolve all dependencies of the remote-settings service: " + status);
            IsInitializing = false;
            IsInitialized = false;
            return;
        }
        IsInitializing = false;
        IsInitialized = true;
        TrackerManager.NotifyTrackerReadyEvent();
        if (!isStartGame)
            loadingTracking = new LoadingTracking();
    }

    private void Initialization_CrashReports() => service!.SetCrashReportCollectionEnabled(true);

    private void Initialization_RemoteConfig()
    {
        try
        {
            service!.FetchAsync(TimeSpan.Zero, FetchComplete);
        }
        catch (Exception e)
        {
            Log.Error($"The remote settings could not be fetched: {e.Message}");
            isRemoteConfig_Success = false;
            isRemoteConfig_Result = true;
        }
    }

    private void FetchComplete(FetchTaskOutcome outcome)
    {
        Log.Info(outcome switch
        {
            FetchTaskOutcome.Canceled => "Fetch canceled.",
            FetchTaskOutcome.Faulted => "Fetch encountered an error.",
            _ => "Fetch completed successfully!",
        });
        var info = service!.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
            case LastFetchStatus.Failure:
                Log.Error(info.LastFetchFailureReason == FetchFailureReason.Throttled
                    ? "Fetch throttled until " + info.ThrottledEndTime.ToString("u", CultureInfo.InvariantCulture)
                    : "Fetch failed for unknown reason");
                isRemoteConfig_Success = false;
                break;
            case LastFetchStatus.Success:
                service.ActivateFetched();
                Log.Info("Remote data loaded and ready (last fetch time " + info.FetchTime.ToString("u", CultureInfo.InvariantCulture) + ").");
                isRemoteConfig_Success = true;
                break;
        }
        isRemoteConfig_Result = true;
    }

    /// <summary>The loading screen's timing: logs its start when made.</summary>
    public sealed class LoadingTracking
    {
        /// <summary>Scaled game seconds when the loading screen's start was logged.</summary>
        public readonly double startTime;

        public LoadingTracking()
        {
            TrackerManager.LogEvent(new Feature_LOADING_SCREEN { action_name = Feature_LOADING_SCREEN.ACTION_NAME._start });
            startTime = Time.Elapsed;
        }
    }
}
