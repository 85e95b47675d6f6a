using System.Numerics;
using Panecraft;
using Spindle.Game.Advertising;
using Spindle.Game.Advertising.Simulation;
using Spindle.Game.Core.GameUtilities.Clock;
using Spindle.Game.Core.LocalizationCustomScripts;
using Spindle.Game.Data;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay;
using Spindle.Game.PerformanceTracker;
using Spindle.Game.Purchasing.Store;
using Spindle.Game.Scenes;
using Spindle.Game.Scenes.Level;
using Spindle.Game.Scenes.Popups;
using Spindle.Game.UI.Components;
using Spindle.Game.UI.Toast;
using Spindle.Host.Assets;
using Spindle.Host.Audio;
using Spindle.Host.Hosting;
using Spindle.Host.Localization;
using Spindle.Host.Mathematics;
using Spindle.Host.Platform;
using Spindle.Host.Prefs;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;
using Spindle.Host.Tweening;
using Spindle.Host.UI;
using Stagewise;
using Stagewise.Commands;
using Stagewise.Elements;
using Stagewise.Internal;
using Stagewise.Loading;

namespace Spindle.Game.Boot;

/// <summary>
/// The game's start-up for now: installs the UI runtime, builds the manager objects (flow runtime,
/// loading screens, audio), registers the game-play scene and the HUD template, and opens level play on
/// the current level.
/// </summary>
public static class GameBoot
{
    public const int TARGET_FRAME_RATE = 60;
    public const int TWEEN_CAPACITY = 100;
    public const int SEQUENCE_CAPACITY = 25;
    /// <summary>Bar units per second of the level loading screen.</summary>
    public const float LOADING_BAR_SPEED = 0.8f;

    /// <summary>
    /// Sets the game up on <paramref name="host"/> (services, flow, screens) without opening a screen;
    /// <paramref name="loadClip"/> gives each sound by name and
    /// <paramref name="adCallbacks"/> is the thread the simulated ad network reports on (the main thread when none).
    /// </summary>
    public static GameContext Install(GameHost host, IRenderBackend backend, bool autoPlay = false, Func<string, AudioClip?>? loadClip = null, ISdkCallbackThread? adCallbacks = null)
    {
        UiRuntime.Install(host, backend);
        LocalizationSettings.Preload(GameText.TABLE);
        CoreServicesTicker.Install(host);
        Clock.IsNetworkReachable = () => Network.IsReachable;
        Time.TargetFrameRate = TARGET_FRAME_RATE;
        Tweens.SetCapacity(TWEEN_CAPACITY, SEQUENCE_CAPACITY);
        // The desktop's analytics are a local file, ready at once; the start-up loader says so until it exists.
        TrackerManager.NotifyTrackerReadyEvent();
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
        BuildLoadingHolder();
        BuildRuntime();
        ToastCanvas.Build(audio.Cue("refuse"));
        return context;
    }

    /// <summary>
    /// Starts the game on <paramref name="host"/>; <paramref name="loadClip"/> gives each sound by name and
    /// <paramref name="adCallbacks"/> is the thread the simulated ad network reports on (the main thread when none);
    /// <paramref name="levelIndex"/> replaces the saved level when given; <paramref name="purchaseDialog"/> answers the
    /// local store (the in-window dialog when none).
    /// </summary>
    public static GameContext Start(GameHost host, IRenderBackend backend, int? levelIndex = null, bool autoPlay = false, Func<string, AudioClip?>? loadClip = null, ISdkCallbackThread? adCallbacks = null, IPurchaseDialog? purchaseDialog = null)
    {
        var context = Install(host, backend, autoPlay, loadClip, adCallbacks);
        var loading = GameCommand.LoadingOn((int)LoadingType.Progress) as ProgressLoading;
        // Level play opens once the saved record is verified, on the level it holds.
        ProgressBoot.Start(context, levelIndex, purchaseDialog ?? PurchaseDialog.Create(), () =>
            GameCommand.Add<GamePlayElement>().ActiveData(new GamePlayElement.ActiveData { loading = loading }).Build());
        return context;
    }

    private static void RegisterFlow(GameContext context)
    {
        var manager = DataAsset.Create<StagewiseManager>(PackagePath.kDefaultConfigAssetName);

        var gamePlay = DataAsset.Create<GamePlayElement>(nameof(GamePlayElement));
        gamePlay.reference = new AssetReferenceElement(GamePlayScene.NAME, isScene: true);
        gamePlay.releaseMode = ElementReleaseMode.RELEASE_ON_CLOSE;
        SceneManager.RegisterScene(GamePlayScene.NAME, _ => GamePlayScene.Build(context));

        var inGame = DataAsset.Create<InGameElement>(nameof(InGameElement));
        inGame.reference = new AssetReferenceElement(nameof(InGameElement));
        inGame.releaseMode = ElementReleaseMode.RELEASE_ON_CLOSE;
        Catalogue.RegisterTemplate(nameof(InGameElement), InGameTemplate.Build(context, inGame));

        manager.elementCollection.elements = [gamePlay, inGame, .. SharedPopups.Register(context), .. LevelPopups.Register(context)];
        Catalogue.RegisterAsset(PackagePath.ManagerPath(PackagePath.PathType.ProjectPath), manager);
    }

    private static void BuildRuntime()
    {
        var go = new GameObject("Stagewise");
        go.SetActive(false);
        var runtime = go.AddComponent<StagewiseRuntimeController>();
        runtime.elementContainer = new GameObject("Elements").Transform;
        runtime.uiElementContainer = new GameObject("UI Elements").Transform;
        GameObject.DontDestroyOnLoad(runtime.elementContainer.GameObject);
        GameObject.DontDestroyOnLoad(runtime.uiElementContainer.GameObject);
        go.SetActive(true);
    }

    /// <summary>The loading holder with its screens by id: transparent 0, progress 1, waiting 2.</summary>
    private static void BuildLoadingHolder()
    {
        var go = GameObject.CreateUI("Loading");
        go.SetActive(false);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrders.LOADING;
        go.AddComponent<CanvasScaler>();
        go.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0f);
        var holder = go.AddComponent<LoadingController>();
        GameObject.DontDestroyOnLoad(go);

        var transparent = UiBuild.Stretch("Transparent", go.Transform);
        var display = transparent.GameObject.AddComponent<DisplayLoading>();
        transparent.GameObject.SetActive(false);

        var progress = UiBuild.Stretch("Progress", go.Transform);
        progress.GameObject.AddComponent<CanvasGroup>();
        var backdrop = UiBuild.Image(UiBuild.Stretch("Backdrop", progress), SpriteAtlas.Load("Art/loading")?.GetSprite("loading_background"), Color.White);
        backdrop.RaycastTarget = true;
        var ui = SpriteAtlas.Load("Art/ui");
        UiBuild.Text(UiBuild.Rect("Title", progress, new Vector2(0.1f, 0.55f), new Vector2(0.9f, 0.65f)), "Spindle", 120f, new Color(0.35f, 0.22f, 0.45f));
        var frame = UiBuild.Rect("Bar", progress, new Vector2(0.15f, 0.2f), new Vector2(0.85f, 0.2f), new Vector2(0f, -28f), new Vector2(0f, 28f));
        UiBuild.Image(frame, ui?.GetSprite("progress_frame"), Color.White, sliced: true);
        var fillRect = UiBuild.Rect("Fill", frame, Vector2.Zero, Vector2.One, new Vector2(8f, 8f), new Vector2(-8f, -8f));
        var fill = UiBuild.Image(fillRect, ui?.GetSprite("progress_fill"), Color.White);
        fill.ImageType = Image.Type.Filled;
        fill.FillMethod = Image.Method.Horizontal;
        var notice = UiBuild.Text(UiBuild.Rect("Notice", progress, new Vector2(0.05f, 0.3f), new Vector2(0.95f, 0.45f)), string.Empty, 54f, new Color(0.35f, 0.22f, 0.45f));
        notice.GameObject.SetActive(false);
        var screen = progress.GameObject.AddComponent<GameProgressLoading>();
        screen.fill = fill;
        screen.notice = notice;
        screen.bar = frame.GameObject;
        // A level loads in a blink; the bar only has to be seen filling, not waited on for seconds.
        screen.moveSpeed = LOADING_BAR_SPEED;
        progress.GameObject.SetActive(false);

        holder.RegisterControllers(false, [display, screen, WaitingScreen.Build(go.Transform)]);
        go.SetActive(true);
    }
}
