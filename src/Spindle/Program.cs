using Spindle;
using Spindle.Game.Boot;
using Spindle.Game.Core.RunState;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Input;
using Spindle.Host.Raylib;
using Spindle.Host.Rendering;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

var options = LaunchOptions.Parse(args, out var game);
if (options is null)
    return 2;

if (options.Headless)
    return RunHeadless(options, game);

using var desktop = DesktopHost.Open(options);
if (desktop is null)
    return 1;
GameInput.Source = desktop.Input;
Start(desktop.Host, desktop.RenderSystem.Backend, game);
return desktop.Run();

static void Start(GameHost host, IRenderBackend backend, GameFlags game)
{
    host.MaxFrameDelta = GameHost.DESKTOP_MAX_FRAME_DELTA;
    HostRuntime.Install(host);
    UiRuntime.Install(host, backend);
    if (game.Seed is { } seed)
        GameState.Current.Seed(seed);
    if (game.TestScene)
        TestScene.Build();
    else
        GameBoot.Start(host, backend, game.Level, game.AutoPlay);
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

static int RunHeadless(DesktopOptions options, GameFlags game)
{
    var host = GameHost.Create();
    var backend = new NullRenderBackend();
    DesktopHost.ApplyDisplaySettings(options);
    Start(host, backend, game);
    var frames = options.Frames > 0 ? options.Frames : 60;
    for (var i = 0; i < frames && !host.QuitRequested; i++)
        host.Step();
    if (options.ScreenshotPath is not null)
        Log.Warning("No screenshot in headless mode.");
    host.Shutdown();
    Log.Info($"Headless run: {frames} frames, {backend.QuadsThisFrame} quads in the last.");
    return 0;
}
