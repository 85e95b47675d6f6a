using Spindle;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Raylib;
using Spindle.Host.Rendering;

var options = LaunchOptions.Parse(args);
if (options is null)
    return 2;

if (options.Headless)
    return RunHeadless(options);

using var desktop = DesktopHost.Open(options);
if (desktop is null)
    return 1;
TestScene.Build(desktop.Host, desktop.RenderSystem, desktop.Input);
return desktop.Run();

static int RunHeadless(DesktopOptions options)
{
    var host = GameHost.Create();
    var render = new RenderSystem(new NullRenderBackend());
    host.AddSystem(FramePhase.Render, render);
    DesktopHost.ApplyDisplaySettings(options);
    TestScene.Build(host, render, null);
    var frames = options.Frames > 0 ? options.Frames : 60;
    for (var i = 0; i < frames && !host.QuitRequested; i++)
        host.Step();
    if (options.ScreenshotPath is not null)
        Log.Warning("No screenshot in headless mode.");
    host.Shutdown();
    Log.Info($"Headless run: {frames} frames, {render.Context.QuadCount} quads in the last.");
    return 0;
}
