using System.Globalization;
using Spindle.Game.Core.LifeSystem;
using Spindle.Game.Data.Item;
using Spindle.Game.Storage;
using Spindle.Host.Diagnostics;
using GameClock = Spindle.Game.Core.GameUtilities.Clock.Clock;

namespace Spindle.Game.Boot.Loading;

/// <summary>
/// The loading step of the saved record: reads it, starts the server clock and, once the clock has its
/// first time (the server's, or the device's after the time-out), verifies the records and starts the lives
/// service. The first screen waits for it.
/// </summary>
public sealed class LocalDataLoader : GameDataLoader
{
    public const int DEFAULT_CLOCK_TIME_OUT = 1;

    /// <summary>Seconds the clock waits for the time service before it goes on with the device's time.</summary>
    public int clockTimeOut = DEFAULT_CLOCK_TIME_OUT;

    public GameStorage? gameStorage;

    /// <summary>Raised right after the record is read (the owned purchases are marked here, before any grant).</summary>
    public Action? OnLoaded;

    private float clockProgress;
    private float serverProgress;
    private bool isLoadProgressDone;

    public override void StartLoading()
    {
        isLoadProgressDone = false;
        clockProgress = 0f;
        serverProgress = 0f;
        gameStorage?.Load();
        serverProgress = 1f;
        LogSavedProgress();
        OnLoaded?.Invoke();
        GameClock.Initialization(OnClockReady, clockTimeOut);
    }

    public override float GetProgress() => clockProgress * 0.5f + serverProgress * 0.5f;

    public override bool CanLoadScene() => isLoadProgressDone;

    public override bool IsDone() => isLoadProgressDone;

    private void OnClockReady()
    {
        if (!IsAlive)
            return;
        clockProgress = 1f;
        if (gameStorage is { } storage)
        {
            storage.VerifyData();
            LifeManager.GenerateSystem(storage.PlayerData.Value().lifeData, new ClockTimeProvider());
        }
        isLoadProgressDone = true;
    }

    private void LogSavedProgress()
    {
        if (gameStorage?.PlayerData.data is not { } record)
            return;
        Log.Info("Saved progress: level " + (record.levelIndex.Value + 1).ToString(CultureInfo.InvariantCulture)
            + ", " + record.resources.GetValue(ResourcesType.Coin).ToString("0", CultureInfo.InvariantCulture) + " coins.");
    }
}
