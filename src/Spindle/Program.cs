using Spindle;
using Spindle.Game.Advertising.Simulation;
using Spindle.Game.Boot;
using Spindle.Game.Core.RunState;
using Spindle.Game.Scenes.LevelTest;
using Spindle.Game.Purchasing.Store;
using Spindle.Game.Scenes;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Input;
using Spindle.Host.Platform;
using Spindle.Host.Rendering;
using Spindle.Host.Routines;
using Spindle.Host.Sdl;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

// First, so a signal at any later moment of start-up still ends in the normal shutdown.
using var signals = QuitSignals.Listen();
Log.Info("Spindle starting.");
// As early as can be: a later launch compiles what start-up needs on spare cores.
StartupJit.Start(Application.PersistentDataPath);

var options = LaunchOptions.Parse(args, out var game);
if (options is null)
    return 2;

if (options.Headless)
    return RunHeadless(options, game, signals);

var screenshot = options.ScreenshotPath is null ? null : ScreenshotTarget.Check(options.ScreenshotPath);
if (options.ScreenshotPath is not null && screenshot is null)
    return 2;

using var desktop = DesktopHost.Open(options, signals);
if (desktop is null)
    return 1;
GameInput.Source = desktop.Input;
Start(desktop.Host, desktop.RenderSystem.Backend, game);
// In the window the privacy, terms and store pages open in the system browser.
Browser.Opener = new DesktopUrlOpener { LaunchAllowed = true };
var exit = desktop.Run();
return exit == 0 && screenshot is not null && !screenshot.WasWritten() ? 1 : exit;

static void Start(GameHost host, IRenderBackend backend, GameFlags game)
{
    host.MaxFrameDelta = GameHost.DESKTOP_MAX_FRAME_DELTA;
    HostRuntime.Install(host);
    UiRuntime.Install(host, backend);
    if (game.Seed is { } seed)
        GameState.Current.Seed(seed);
    if (game.Offline)
        Network.Status = new DesktopNetworkStatus { Offline = true };
    GameContext? context = null;
    if (game.TestScene)
        TestScene.Build();
    else if (game.LevelTest is { } asset)
    {
        if (!LevelTestScene.Start(host, backend, asset))
            host.RequestQuit();
    }
    else
        context = GameBoot.Start(host, backend, game.Level, game.AutoPlay, adCallbacks: new SdkCallbackWorker(), purchaseDialog: PurchaseAnswers(game), playLevelFirst: game.NeedsTapScript);
    if (game.ShowDebug is { } tool)
    {
        var preview = new GameObject("Debug Preview");
        GameObject.DontDestroyOnLoad(preview);
        preview.AddComponent<DebugPreview>().tool = tool;
    }
    if (game.ShowAd is { } adFormat)
    {
        var preview = new GameObject("Ad Preview");
        GameObject.DontDestroyOnLoad(preview);
        preview.AddComponent<AdPreview>().format = adFormat;
    }
    if (game.ShowLevelPopup is { } levelPopup)
    {
        var preview = new GameObject("Level Popup Preview");
        GameObject.DontDestroyOnLoad(preview);
        preview.AddComponent<LevelPopupPreview>().popup = levelPopup;
    }
    if (game.Buy is { } product)
    {
        var preview = new GameObject("Purchase Preview");
        GameObject.DontDestroyOnLoad(preview);
        preview.AddComponent<PurchasePreview>().productId = product;
    }
    if (game.ShowPopup is { } popup)
    {
        var preview = new GameObject("Popup Preview");
        GameObject.DontDestroyOnLoad(preview);
        var show = preview.AddComponent<PopupPreview>();
        show.popup = popup;
        show.context = context;
    }
    if (game.NeedsTapScript)
    {
        var driver = new GameObject("Tap Script");
        GameObject.DontDestroyOnLoad(driver);
        var script = driver.AddComponent<TapScript>();
        script.taps = game.Taps;
        script.auto = game.AutoTaps;
        script.stopAfterEnd = game.StopAfterEnd;
    }
}

// A scripted answer replaces the store's sheet; none shows the sheet in the window.
static IPurchaseDialog? PurchaseAnswers(GameFlags game) => game.BuyAnswer is { } buy ? new ScriptedPurchaseDialog(buy) : null;

static int RunHeadless(DesktopOptions options, GameFlags game, QuitSignals signals)
{
    var host = GameHost.Create();
    var backend = new NullRenderBackend();
    // Scripted input reaches the frame's event queue as the window's does.
    GameInput.Source = new TestInputSource();
    // Nobody can tap the store's sheet headless: Cancel unless the command line says otherwise.
    game.BuyAnswer ??= false;
    DesktopHost.ApplyDisplaySettings(options);
    Start(host, backend, game);
    var frames = options.Frames > 0 ? options.Frames : 60;
    var ran = 0;
    // A signal is taken between frames, never inside one.
    while (ran < frames && !host.QuitRequested && !signals.Requested)
    {
        host.Step();
        ran++;
    }
    host.Shutdown();
    Log.Info($"Headless run: {ran} frames, {backend.QuadsThisFrame} quads in the last.");
    return signals.ExitCode;
}
