using System.Globalization;
using Spindle.Game.Core.LifeSystem;
using Spindle.Game.Data.Item;
using Spindle.Game.Core.GUIDebug;
using Spindle.Game.Economic;
using Spindle.Game.Purchasing;
using Spindle.Game.Purchasing.Store;
using Spindle.Game.Scenes;
using Spindle.Game.Storage;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;
using GameClock = Spindle.Game.Core.GameUtilities.Clock.Clock;

namespace Spindle.Game.Boot;

/// <summary>
/// The saved progress's part of start-up, until the loading screen's loaders and the game manager
/// exist: reads the record, marks owned goods, starts the store, and once the clock has its first time
/// verifies the record, starts the lives service, allows deliveries and opens the first screen. Saves
/// whenever the application loses focus (closing the window counts).
/// </summary>
public sealed class ProgressBoot : Component
{
    public const string NAME = "Game Manager";
    /// <summary>Seconds the clock waits for the time service before it goes on with the device's time.</summary>
    public const int CLOCK_TIME_OUT = 1;

    public GameStorage? gameStorage;
    public EconomicEventChannel? economy;

    private Action? firstScreen;

    /// <summary>
    /// Starts the saved progress for <paramref name="context"/>; <paramref name="levelIndex"/>, when given,
    /// replaces the saved level. <paramref name="openFirstScreen"/> runs once the record is verified.
    /// </summary>
    public static ProgressBoot Start(GameContext context, int? levelIndex, IPurchaseDialog dialog, Action openFirstScreen)
    {
        var go = new GameObject(NAME);
        GameObject.DontDestroyOnLoad(go);
        var boot = go.AddComponent<ProgressBoot>();
        var storage = boot.gameStorage = context.Storage;
        var config = Resources.Load<IAPConfig>(IAPConfig.RESOURCE_PATH) ?? DataAsset.Create<IAPConfig>(IAPConfig.RESOURCE_PATH);
        var economy = boot.economy = DataAsset.Create<EconomicEventChannel>("Economic Event Channel");
        economy.storeConfig = Resources.Load<StoreConfigDatabase>(StoreConfigDatabase.RESOURCE_PATH);
        economy.iapConfig = config;
        economy.gameStorage = storage;
        boot.firstScreen = openFirstScreen;
        // The developer panel finds the run's records and channels by key.
        MainMenuDebug.RegisterAssets(economy, context.LevelIndex, storage.PlayerData, storage.InfoData, storage.RemoteData);

        storage.Load();
        economy.SetPurchaseData();
        if (levelIndex is { } chosen)
            context.LevelIndex.SetValue(Math.Max(chosen, 0));
        var coins = storage.PlayerData.Value().resources.GetValue(ResourcesType.Coin);
        Log.Info("Saved progress: level " + (context.LevelIndex.Value + 1).ToString(CultureInfo.InvariantCulture)
            + ", " + coins.ToString("0", CultureInfo.InvariantCulture) + " coins" + (levelIndex is null ? string.Empty : " (the level given on the command line)") + ".");

        IAPController.DeliveryGate = () => storage.IsExits;
        IAPController.StoreFactory = c => new LocalTestStore(c, dialog, Application.PersistentDataPath);
        IAPController.Initialization();
        GameClock.Initialization(boot.OnClockReady, CLOCK_TIME_OUT);
        return boot;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
            gameStorage?.Save();
    }

    private void OnClockReady()
    {
        if (gameStorage is not { } storage)
            return;
        storage.VerifyData();
        LifeManager.GenerateSystem(storage.PlayerData.Value().lifeData, new ClockTimeProvider());
        // The game counts as started: purchased goods may be delivered from now on, and banners may show.
        IAPController.EnableReceiveRewards();
        GameManager.IsStartGame = true;
        var open = firstScreen;
        firstScreen = null;
        open?.Invoke();
    }
}
