using Spindle;
using Spindle.Game.Boot;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Input;
using Spindle.Host.Raylib;
using Spindle.Host.Rendering;

var options = LaunchOptions.Parse(args, out var game);
if (options is null)
    return 2;

if (options.Headless)
    return RunHeadless(options, game);

using var desktop = DesktopHost.Open(options);
if (desktop is null)
    return 1;
Start(desktop.Host, desktop.RenderSystem, desktop.Input, game);
return desktop.Run();

static void Start(GameHost host, RenderSystem render, IInputSource? input, GameFlags game)
{
    if (game.TestScene)
    {
        TestScene.Build(host, render, input);
        return;
    }
    if (input is not null)
        GameInput.Source = input;
    GameBoot.Start(host, render.Backend, game.Level, game.AutoPlay);
}

static int RunHeadless(DesktopOptions options, GameFlags game)
{
    var host = GameHost.Create();
    var render = new RenderSystem(new NullRenderBackend());
    host.AddSystem(FramePhase.Render, render);
    DesktopHost.ApplyDisplaySettings(options);
    Start(host, render, null, game);
    var frames = options.Frames > 0 ? options.Frames : 60;
    for (var i = 0; i < frames && !host.QuitRequested; i++)
        host.Step();
    if (options.ScreenshotPath is not null)
        Log.Warning("No screenshot in headless mode.");
    host.Shutdown();
    Log.Info($"Headless run: {frames} frames, {render.Context.QuadCount} quads in the last.");
    return 0;
}
