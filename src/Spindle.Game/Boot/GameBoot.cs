using System.Numerics;
using Panecraft;
using Spindle.Game.Advertising.Simulation;
using Spindle.Game.Advertising;
using Spindle.Game.Boot.RemoteSettings;
using Spindle.Game.Core.GameUtilities.Clock;
using Spindle.Game.Core.GUIDebug;
using Spindle.Game.Core.LocalizationCustomScripts;
using Spindle.Game.Data;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay;
using Spindle.Game.MainMenu;
using Spindle.Game.PerformanceTracker;
using Spindle.Game.Purchasing.Store;
using Spindle.Game.Scenes.Popups;
using Spindle.Game.Scenes;
using Spindle.Game.Scenes.Level;
using Spindle.Game.UI.Components;
using Spindle.Game.UI.Shop;
using Spindle.Game.UI.Toast;
using Spindle.Host.Assets;
using Spindle.Host.Audio;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Localization;
using Spindle.Host.Mathematics;
using Spindle.Host.Platform;
using Spindle.Host.Prefs;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;
using Spindle.Host.Tweening;
using Spindle.Host.UI.Text;
using Spindle.Host.UI;
using Stagewise.Commands;
using Stagewise.Elements;
using Stagewise.Internal;
using Stagewise.Loading;
using Stagewise;

namespace Spindle.Game.Boot;

/// <summary>
/// The game's start-up: installs the UI runtime and the game's frame services, builds the sound objects,
/// registers the scenes (boot first, so it is build index 0), the flow's elements and their templates, and
/// loads the boot scene. From there the boot loader, the loading screen and the first screen take over.
/// </summary>
public static class GameBoot
{
    public const int TARGET_FRAME_RATE = 60;
    public const int TWEEN_CAPACITY = 100;
    public const int SEQUENCE_CAPACITY = 25;
    public const string BOOT_SCENE = "Boot";

    /// <summary>
    /// Starts the game on <paramref name="host"/>; <paramref name="loadClip"/> gives each sound by name and
    /// <paramref name="adCallbacks"/> is the thread the simulated ad network reports on (the main thread when none);
    /// <paramref name="levelIndex"/>, when given, is the level play opens on first, on any launch;
    /// <paramref name="purchaseDialog"/> answers the local store (the in-window sheet when none);
    /// <paramref name="remoteSettings"/> replaces the simulated remote-settings service; with <paramref name="playLevelFirst"/>
    /// (auto play, a tap script) every launch opens level play on the saved level instead of the main menu.
    /// </summary>
    public static GameContext Start(GameHost host, IRenderBackend backend, int? levelIndex = null, bool autoPlay = false, Func<string, AudioClip?>? loadClip = null, ISdkCallbackThread? adCallbacks = null, IPurchaseDialog? purchaseDialog = null, IRemoteSettingsService? remoteSettings = null, bool playLevelFirst = false)
    {
        // What the first frames of play read for the first time, readied off the main thread while loading.
        Spindle.Game.GamePlay.Data.LevelDataInfo.WarmUpReading();
        GameConfig.WarmUp();
        // The boot scene is registered first: it is build index 0.
        RegisterBootScene();
        var context = Setup(host, backend, autoPlay, loadClip, adCallbacks);
        var options = new BootOptions { StartLevel = levelIndex, PlayLevelFirst = playLevelFirst || autoPlay, RemoteSettings = remoteSettings, PurchaseDialog = purchaseDialog };
        RegisterManagerScene(context, options);
        // The boot scene is in before the first frame, so its loader starts in it.
        SceneManager.LoadFirstScene(InitializationLoader.BOOT_SCENE_INDEX);
        return context;
    }

    /// <summary>
    /// Sets the game up on <paramref name="host"/> (services, flow, screens) without the boot sequence and
    /// without opening a screen, for scenes of their own (the level test scene): the host settings, the
    /// flow runtime and the loading screens are made at once; analytics are ready at once (no remote step).
    /// </summary>
    public static GameContext Install(GameHost host, IRenderBackend backend, bool autoPlay = false, Func<string, AudioClip?>? loadClip = null, ISdkCallbackThread? adCallbacks = null)
    {
        var context = Setup(host, backend, autoPlay, loadClip, adCallbacks);
        Time.TargetFrameRate = TARGET_FRAME_RATE;
        Tweens.SetCapacity(TWEEN_CAPACITY, SEQUENCE_CAPACITY);
        TrackerManager.NotifyTrackerReadyEvent();
        ManagerScene.BuildFlow(context);
        return context;
    }

    /// <summary>The services, the sound objects, the ads, the flow's elements and templates, and the assets the developer panel finds by key.</summary>
    private static GameContext Setup(GameHost host, IRenderBackend backend, bool autoPlay, Func<string, AudioClip?>? loadClip, ISdkCallbackThread? adCallbacks)
    {
        InitializationLoader.InitTaskLoop(host);
        UiRuntime.Install(host, backend);
        LocalizationSettings.Preload(GameText.TABLE);
        CoreServicesTicker.Install(host);
        Clock.IsNetworkReachable = () => Network.IsReachable;
        // Remote settings keep the ad SDK choice in the stored preferences.
        RemoteData.SetIntPreference = StoredPrefs.SetInt;
        PanecraftServices.Tracker = new UiClickTracker();
        OffsetMinFeel.Register(Sensa.SensaRuntime.Current.Actions);

        var audio = AudioObjects.Build(loadClip ?? AudioObjects.LoadPackaged);
        GameObject.DontDestroyOnLoad(audio.Manager.GameObject);
        var context = new GameContext { Audio = audio };
        GamePlayManager.IsAutoPlay = autoPlay;
        AdvertisingSetup.InstallSimulated(host, context.Storage, adCallbacks);

        RegisterFlow(context);
        var storage = context.Storage;
        // The developer panel finds the run's records and channels by key.
        MainMenuDebug.RegisterAssets(context.Economy, context.LevelIndex, storage.PlayerData, storage.InfoData, storage.RemoteData);
        return context;
    }

    /// <summary>The boot scene: build index 0.</summary>
    private static void RegisterBootScene()
    {
        var boot = SceneManager.RegisterScene(BOOT_SCENE, _ => new Node("Initialization Loader")
        {
            Components = [new InitializationLoader { targetFrameRate = TARGET_FRAME_RATE, maxTweenerCount = new Vector2(TWEEN_CAPACITY, SEQUENCE_CAPACITY) }],
        }.Build());
        if (boot != InitializationLoader.BOOT_SCENE_INDEX)
            Log.Error($"The boot scene was registered as scene {boot}, not {InitializationLoader.BOOT_SCENE_INDEX}: a scene was registered before the game started");
    }

    /// <summary>The manager scene the boot scene loads, and the text settings it installs first.</summary>
    private static void RegisterManagerScene(GameContext context, BootOptions options)
    {
        SceneManager.RegisterScene(ManagerScene.NAME, _ => ManagerScene.Build(context, options));
        var textSettings = DataAsset.Create<TextSettings>(ManagerScene.TEXT_SETTINGS_KEY);
        textSettings.DefaultFont = FontAsset.Default;
        Catalogue.RegisterAsset(ManagerScene.TEXT_SETTINGS_KEY, textSettings);
    }

    private static void RegisterFlow(GameContext context)
    {
        var manager = DataAsset.Create<StagewiseManager>(PackagePath.kDefaultConfigAssetName);

        var loading = DataAsset.Create<GameLoadingElement>(nameof(GameLoadingElement));
        loading.reference = new AssetReferenceElement(nameof(GameLoadingElement));
        Catalogue.RegisterTemplate(nameof(GameLoadingElement), new Node(nameof(GameLoadingElement)).BuildTemplate());

        var gamePlay = DataAsset.Create<GamePlayElement>(nameof(GamePlayElement));
        gamePlay.reference = new AssetReferenceElement(GamePlayScene.NAME, isScene: true);
        gamePlay.releaseMode = ElementReleaseMode.RELEASE_ON_CLOSE;
        SceneManager.RegisterScene(GamePlayScene.NAME, _ => GamePlayScene.Build(context));

        var inGame = DataAsset.Create<InGameElement>(nameof(InGameElement));
        inGame.reference = new AssetReferenceElement(nameof(InGameElement));
        inGame.releaseMode = ElementReleaseMode.RELEASE_ON_CLOSE;
        Catalogue.RegisterTemplate(nameof(InGameElement), InGameTemplate.Build(context, inGame));

        var mainMenu = DataAsset.Create<MainMenuElement>(nameof(MainMenuElement));
        mainMenu.reference = new AssetReferenceElement(MainMenuScene.NAME, isScene: true);
        SceneManager.RegisterScene(MainMenuScene.NAME, _ => MainMenuScene.Build(context, mainMenu));

        var shop = DataAsset.Create<PopupShopElement>(nameof(PopupShopElement));
        shop.reference = new AssetReferenceElement(nameof(PopupShopElement));
        // Built the first time the shop opens: start-up does not wait for its cards.
        Catalogue.RegisterTemplate(nameof(PopupShopElement), () => ShopTemplate.Build(context, shop));

        manager.elementCollection.elements = [loading, gamePlay, inGame, mainMenu, shop, .. SharedPopups.Register(context), .. LevelPopups.Register(context)];
        Catalogue.RegisterAsset(PackagePath.ManagerPath(PackagePath.PathType.ProjectPath), manager);
    }
}
