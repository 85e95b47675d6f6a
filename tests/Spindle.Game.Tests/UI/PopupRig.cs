using Spindle.Game.Advertising;
using Spindle.Game.Advertising.Simulation;
using Spindle.Game.Boot;
using Spindle.Game.Core.GameUtilities.Clock;
using Spindle.Game.Core.LifeSystem;
using Spindle.Game.Data;
using Spindle.Game.Data.Item;
using Spindle.Game.Economic;
using Spindle.Game.Elements;
using Spindle.Game.PerformanceTracker;
using Spindle.Game.Purchasing;
using Spindle.Game.Purchasing.Store;
using Spindle.Game.UI.Toast;
using Spindle.Game.Scenes;
using Spindle.Game.Scenes.Popups;
using Spindle.Host.Assets;
using Spindle.Host.Audio;
using Spindle.Host.Hosting;
using Application = Spindle.Host.Hosting.Application;
using Spindle.Host.Input;
using Spindle.Host.Platform;
using Spindle.Host.Prefs;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Stagewise;
using Stagewise.Commands;
using Stagewise.Components;
using Stagewise.Elements;
using Stagewise.Internal;

namespace Spindle.Game.Tests.UI;

/// <summary>
/// The shared popups in the flow, headless on a 1080×2280 screen, with what they work with as the game
/// starts it: the saved record (fresh, in preferences held in memory), the lives service, the toasts,
/// the simulated ad network, the local test store answered by script and the economy. Web pages are
/// recorded and the pointer is driven by hand. Screens the popups open that are not theirs (the
/// quit-level popup, the shop) stand in as empty recorders of their activation data.
/// </summary>
public sealed class PopupRig
{
    public readonly GameHost Host = GameHost.Create();
    public readonly MemoryPrefsStore Prefs = new();
    public readonly RecordingUrlOpener Browser = new();
    public readonly RecordingHaptics Haptics = new();
    public readonly GameContext Context;
    public readonly InputSimulator Input;
    public readonly MemoryAnalyticsSink Analytics = new();
    public readonly ScriptedPurchaseDialog Store = new();
    public readonly AdSimulationScript Ads = new();
    public readonly EconomicEventChannel Economy;
    public readonly Dictionary<Type, List<object?>> Opened = new();
    private bool backPressed;

    public PopupRig()
    {
        Screen.SetSize(1080, 2280);
        StoredPrefs.Store = Prefs;
        Spindle.Host.Platform.Browser.Opener = Browser;
        Spindle.Host.Platform.Haptics.Device = Haptics;
        Spindle.Host.Platform.Haptics.Enabled = true;
        BackKey.Source = () => backPressed;
        UiRuntime.Install(Host, new NullRenderBackend());
        CoreServicesTicker.Install(Host);
        Input = new InputSimulator(Host);
        Clock.DeviceTime = new FixedTime(LevelRun.DEVICE_TIME);
        TrackerManager.Sink = Analytics;
        TrackerManager.NotifyTrackerReadyEvent();
        Context = new GameContext { Audio = AudioObjects.Build(name => AudioClip.Create(name, 100, 1, 1000)) };
        Ads.Rewarded.RewardSeconds = AD_SECONDS;
        var sdk = new SimulatedMediationSdk(Ads, new InlineSdkCallbacks()).Install(Host);
        var adSettings = AdSettings.Load();
        AdvertisingSetup.Install(sdk, AdvertisingSetup.CreateConfig(sdk, Context.Storage, adSettings), adSettings, null);
        ToastCanvas.Build(null);

        var storage = Context.Storage;
        storage.Load();
        storage.VerifyData();
        LifeManager.GenerateSystem(storage.PlayerData.Value().lifeData, new ClockTimeProvider());
        Economy = DataAsset.Create<EconomicEventChannel>("Economy");
        Economy.storeConfig = Resources.Load<StoreConfigDatabase>(StoreConfigDatabase.RESOURCE_PATH);
        Economy.iapConfig = Resources.Load<IAPConfig>(IAPConfig.RESOURCE_PATH);
        Economy.gameStorage = storage;
        IAPController.DeliveryGate = () => storage.IsExits;
        IAPController.StoreFactory = c => new LocalTestStore(c, Store, Application.PersistentDataPath);
        IAPController.Initialization();
        IAPController.EnableReceiveRewards();

        var manager = DataAsset.Create<StagewiseManager>(PackagePath.kDefaultConfigAssetName);
        manager.elementCollection.elements = [.. SharedPopups.Register(Context), StandInScreens.Stand<PopupQuitLevelElement>(Opened), StandInScreens.Stand<PopupShopElement>(Opened)];
        Catalogue.RegisterAsset(PackagePath.ManagerPath(PackagePath.PathType.ProjectPath), manager);
        var runtime = new GameObject("Stagewise");
        runtime.SetActive(false);
        var controller = runtime.AddComponent<StagewiseRuntimeController>();
        controller.uiElementContainer = new GameObject("UI Elements").Transform;
        runtime.SetActive(true);
        Host.Step();
    }

    /// <summary>Real seconds a rewarded ad must stay open before it grants.</summary>
    public const float AD_SECONDS = 0.5f;

    public PlayerResources Wallet => Context.Storage.PlayerData.Value().resources;

    public LifeData Lives => LifeManager.GetData()!;

    /// <summary>Sets the lives as of now, so the service's catch-up adds nothing (the clock stands still).</summary>
    public void SetLives(double lives)
    {
        Lives.currentLives = lives;
        Lives.lastUpdateUnix = new ClockTimeProvider().NowUnix();
    }

    /// <summary>Opens <typeparamref name="T"/> through the flow and steps until the flow is idle; answers its view.</summary>
    public TView Open<T, TView>(object? data = null) where T : UIFlowElement where TView : StagewiseUICanvas
    {
        GameCommand.Add<T>().ActiveData(data).Build();
        RunUntilIdle();
        RunShown();
        return FlowInfo.GetCanvas<T>() as TView ?? throw new InvalidOperationException(typeof(T).Name + " did not open");
    }

    public bool IsOpen<T>() where T : UIFlowElement => UIElementsRuntimeManager.GetElement(typeof(T)) is not null;

    public void RunUntilIdle()
    {
        var runtime = StagewiseRuntimeController.Instance!;
        Assert.True(Host.RunUntil(() => runtime.Current is null && StagewiseRuntimeController.QueuedCount == 0, 300), "the flow did not settle");
    }

    /// <summary>Steps past the popups' show animation.</summary>
    public void RunShown() => Host.RunFor(0.5f);

    /// <summary>The back key, pressed for one frame.</summary>
    public void Back()
    {
        backPressed = true;
        Host.Step();
        backPressed = false;
        RunUntilIdle();
    }

    public void Press(Panecraft.ExButton button) => Assert.True(UiTap.Press(Input, button), button.Name + " did not click");
}
