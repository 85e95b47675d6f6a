using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Spindle.DrawBench;
using Spindle.Host.Hosting;
using Spindle.Host.Raylib;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;
using HostColor = Spindle.Host.Mathematics.Color;
using HostRect = Spindle.Host.Mathematics.Rect;

// Draws 500 board sprites and 200 UI quads per frame, once through the host's render system and
// raylib backend and once with bare raylib calls, and compares the frame times and allocations.
const int SPRITES = 500;
const int UI_QUADS = 200;
var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 600;
var warmup = Math.Min(60, frames / 5);

Time.VSyncCount = 0;
var window = new DesktopWindow();
if (!window.Open("Spindle draw bench", vsync: false))
    return 1;
Raylib.SetTargetFPS(0);
Raylib.ClearWindowState(ConfigFlags.VSyncHint);
window.Measure();
Screen.SetSize(window.Viewport.Width, window.Viewport.Height);

var host = GameHost.Create();
Screen.SetSize(window.Viewport.Width, window.Viewport.Height);
var backend = new RaylibRenderBackend { Viewport = window.Viewport, WindowWidth = window.Width, WindowHeight = window.Height };
var render = new RenderSystem(backend);
host.AddSystem(FramePhase.Render, render);

var ballPath = Path.Combine(AppContext.BaseDirectory, "assets", "TestScene", "ball.png");
var panelPath = Path.Combine(AppContext.BaseDirectory, "assets", "TestScene", "panel.png");
var ballTexture = backend.LoadTexture(ballPath);
var panelTexture = backend.LoadTexture(panelPath);
var (bw, bh) = backend.GetTextureSize(ballTexture);
var (pw, ph) = backend.GetTextureSize(panelTexture);
var ball = new Sprite("ball", ballTexture, bw, bh, new HostRect(0, 0, bw, bh), new Vector2(0.5f, 0.5f), bw * 1.1f);
var panel = new Sprite("panel", panelTexture, pw, ph, new HostRect(0, 0, pw, ph), new Vector2(0.5f, 0.5f), pw);

// The same layout for both paths, from a fixed seed.
var random = new Random(7);
var spriteWorld = new Vector3[SPRITES];
var spriteColour = new HostColor[SPRITES];
for (var i = 0; i < SPRITES; i++)
{
    spriteWorld[i] = new Vector3(random.NextSingle() * 10f - 5f, 0f, random.NextSingle() * 18f - 9f);
    spriteColour[i] = new HostColor(0.4f + random.NextSingle() * 0.6f, 0.4f + random.NextSingle() * 0.6f, 0.4f + random.NextSingle() * 0.6f);
}
var uiRects = new HostRect[UI_QUADS];
var uiColours = new HostColor[UI_QUADS];
for (var i = 0; i < UI_QUADS; i++)
{
    uiRects[i] = new HostRect(random.NextSingle() * 980f, random.NextSingle() * 2180f, 40f + random.NextSingle() * 60f, 40f + random.NextSingle() * 60f);
    uiColours[i] = new HostColor(random.NextSingle(), random.NextSingle(), random.NextSingle(), 0.9f);
}

var flat = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
var cameraObject = new GameObject("camera");
var camera = cameraObject.AddComponent<Camera>();
camera.OrthographicSize = 9.5f;
cameraObject.Transform.SetPositionAndRotation(new Vector3(0f, 10f, 0f), flat);
for (var i = 0; i < SPRITES; i++)
{
    var go = new GameObject("sprite");
    go.Transform.SetPositionAndRotation(spriteWorld[i], flat);
    var s = go.AddComponent<BenchSprite>();
    s.Sprite = ball;
    s.Color = spriteColour[i];
}
render.AddPass(new BenchCanvas(panel, uiRects, uiColours));

// Host path.
var hostResult = Measure(frames, warmup, () => host.Step(1f / 60f), out var hostAllocated);
var quadsPerFrame = render.Context.QuadCount;

// Bare raylib: the same quads, positions worked out the same way, one DrawTexturePro each.
var ballTex = new Texture2D { Id = 0 };
ballTex = Raylib.LoadTexture(ballPath);
var panelTex = Raylib.LoadTexture(panelPath);
Raylib.SetTextureFilter(ballTex, TextureFilter.Bilinear);
Raylib.SetTextureFilter(panelTex, TextureFilter.Bilinear);
var bareResult = Measure(frames, warmup, () =>
{
    var v = window.Viewport;
    Raylib.DrawRectangle(v.X, v.Y, v.Width, v.Height, new Color(48, 77, 120, 255));
    var ppu = camera.PixelsPerUnit;
    var worldToPixels = camera.WorldToPixels;
    var size = ball.Size.X * ppu;
    var ballSource = new Rectangle(0, 0, ballTex.Width, ballTex.Height);
    for (var i = 0; i < SPRITES; i++)
    {
        var p = Vector3.Transform(spriteWorld[i], worldToPixels);
        var c = spriteColour[i];
        Raylib.DrawTexturePro(ballTex, ballSource, new Rectangle(p.X - size * 0.5f + v.X, p.Y - size * 0.5f + v.Y, size, size), Vector2.Zero, 0f, ToRaylib(c));
    }
    var scale = Screen.Width / (float)Screen.REFERENCE_WIDTH;
    var panelSource = new Rectangle(0, 0, panelTex.Width, panelTex.Height);
    for (var i = 0; i < UI_QUADS; i++)
    {
        var r = uiRects[i];
        var dest = new Rectangle(r.X * scale + v.X, Screen.Height - (r.Y + r.Height) * scale + v.Y, r.Width * scale, r.Height * scale);
        Raylib.DrawTexturePro(panelTex, panelSource, dest, Vector2.Zero, 0f, ToRaylib(uiColours[i]));
    }
}, out _);

Console.WriteLine($"quads per frame: {quadsPerFrame} (host path), {SPRITES + UI_QUADS} (bare)");
Console.WriteLine($"host path: {hostResult.Frame:0.000} ms/frame, {hostResult.Submit:0.000} ms submitting; {hostAllocated:0} bytes allocated per steady frame");
Console.WriteLine($"bare raylib: {bareResult.Frame:0.000} ms/frame, {bareResult.Submit:0.000} ms submitting");
Console.WriteLine($"ratio host/bare: {hostResult.Frame / bareResult.Frame:0.00}x per frame, {hostResult.Submit / bareResult.Submit:0.00}x submitting (target <= 1.3x, 0 bytes)");

Raylib.UnloadTexture(ballTex);
Raylib.UnloadTexture(panelTex);
backend.UnloadAll();
window.Dispose();
return 0;

(double Frame, double Submit) Measure(int count, int warm, Action draw, out double bytesPerFrame)
{
    var total = 0L;
    var submit = 0L;
    var allocated = 0L;
    for (var i = 0; i < count + warm; i++)
    {
        var start = Stopwatch.GetTimestamp();
        var before = GC.GetAllocatedBytesForCurrentThread();
        window.BeginDrawing();
        draw();
        var after = GC.GetAllocatedBytesForCurrentThread();
        var drawn = Stopwatch.GetTimestamp();
        window.EndDrawing();
        var end = Stopwatch.GetTimestamp();
        if (i < warm)
            continue;
        total += end - start;
        submit += drawn - start;
        allocated += after - before;
    }
    bytesPerFrame = allocated / (double)count;
    var ms = 1000.0 / Stopwatch.Frequency / count;
    return (total * ms, submit * ms);
}

static Color ToRaylib(HostColor c) =>
    new((byte)(c.R * 255f + 0.5f), (byte)(c.G * 255f + 0.5f), (byte)(c.B * 255f + 0.5f), (byte)(c.A * 255f + 0.5f));
