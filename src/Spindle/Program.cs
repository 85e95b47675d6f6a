using Spindle;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Input;
using Spindle.Host.Raylib;
using Spindle.Host.Rendering;
using Spindle.Host.Routines;
using Spindle.Host.UI;

var options = LaunchOptions.Parse(args);
if (options is null)
    return 2;

if (options.Headless)
    return RunHeadless(options);

using var desktop = DesktopHost.Open(options);
if (desktop is null)
    return 1;
Install(desktop.Host, desktop.RenderSystem.Backend);
GameInput.Source = desktop.Input;
TestScene.Build();
return desktop.Run();

static void Install(GameHost host, IRenderBackend backend)
{
    HostRuntime.Install(host);
    UiRuntime.Install(host, backend);
}

static int RunHeadless(DesktopOptions options)
{
    var host = GameHost.Create();
    var backend = new NullRenderBackend();
    Install(host, backend);
    DesktopHost.ApplyDisplaySettings(options);
    TestScene.Build();
    var frames = options.Frames > 0 ? options.Frames : 60;
    for (var i = 0; i < frames && !host.QuitRequested; i++)
        host.Step();
    if (options.ScreenshotPath is not null)
        Log.Warning("No screenshot in headless mode.");
    host.Shutdown();
    Log.Info($"Headless run: {frames} frames, {backend.QuadsThisFrame} quads in the last.");
    return 0;
}
