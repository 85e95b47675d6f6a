using System.Diagnostics;
using System.Globalization;
using Spindle.DrawBench;
using Spindle.Game.Boot;
using Spindle.Game.GamePlay;
using Spindle.Game.Testing;
using Spindle.Host.Hosting;
using Spindle.Host.Input;
using Spindle.Host.Rendering;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.Sdl;
using Spindle.Host.Timing;
using Spindle.Host.UI;

// Measures the drawing path in the SDL window, uncapped:
//  1. the bare loops' reference scene at 430 quads (what the largest level draws: 430 rotating
//     sprites) built from host objects and drawn through the render system, all from one texture,
//     so one run: the same number of texture runs as the bare SDL loop's single geometry call; and
//     the same at twice the quads, to show the native calls follow the runs, not the quads;
//  2. the game on its largest level in play (a tap where a free cell is drawn every few frames, through
//     the host's input), drawn as the game draws (at the window's pixels);
//  3. the bare loops themselves, each as a process of its own, when their builds are given: bare
//     SDL3 (one geometry call a frame) and bare raylib (one draw call per quad), at 430 quads too.
// Two comparisons, both printed: the submission step itself, timed the same way on every side (from the
// frame's first draw call to the end of the last one before the swap: for the host its render phase and
// the canvas drawn into the window; the bare loops are copies with that timing added, see time-bare.sh),
// and CPU per frame of every thread (the software renderer rasterises on its own), which compares whole
// frames, rasterising included, of the same scene.
// usage: Spindle.DrawBench [frames] [--bare-sdl3 DLL] [--bare-raylib DLL]
const int SPRITES = 430;
const int PANELS = 0;
const int SETTLE = 600;
var frames = 600;
string? bareSdl = null, bareRaylib = null;
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--bare-sdl3" && i + 1 < args.Length)
        bareSdl = args[++i];
    else if (args[i] == "--bare-raylib" && i + 1 < args.Length)
        bareRaylib = args[++i];
    else if (int.TryParse(args[i], out var n) && n > 0)
        frames = n;
    else
        return Fail($"unknown argument {args[i]}; usage: Spindle.DrawBench [frames] [--bare-sdl3 DLL] [--bare-raylib DLL]");
}

var scene = MeasureScene(frames, SPRITES, PANELS);
var doubled = scene is null ? null : MeasureScene(frames / 2, SPRITES * 2, PANELS);
if (scene is null || doubled is null)
    return 1;
var level = MeasureLevel(frames);
if (level is null)
    return 1;
var sdl = bareSdl is null ? null : RunBare(bareSdl, frames);
var raylib = bareRaylib is null ? null : RunBare(bareRaylib, frames);

var sc = scene.Value;
var dc = doubled.Value;
Console.WriteLine($"scene, host path: {sc.Quads} quads in {sc.Runs} run(s), {sc.Calls} native calls; {sc.FrameMs:0.000} ms/frame, {sc.CpuMs:0.000} ms CPU/frame, {sc.SubmitMs:0.000} ms of the frame submitting; {sc.Bytes:0.#} bytes/frame");
Console.WriteLine($"scene, host path doubled: {dc.Quads} quads in {dc.Runs} run(s), {dc.Calls} native calls; {dc.CpuMs:0.000} ms CPU/frame, {dc.SubmitMs:0.000} ms submitting");
if (sdl is { } ss && !double.IsNaN(ss.SubmitMs))
    Console.WriteLine($"submission, first draw call to the swap: host {sc.SubmitMs:0.0000} ms, bare SDL3 {ss.SubmitMs:0.0000} ms; host/bare SDL3 {sc.SubmitMs / ss.SubmitMs:0.00}x (at most 1.1x)");
if (raylib is { } rs && !double.IsNaN(rs.SubmitMs))
    Console.WriteLine($"submission, first draw call to the swap: host {sc.SubmitMs:0.0000} ms, bare raylib {rs.SubmitMs:0.0000} ms; host/bare raylib {sc.SubmitMs / rs.SubmitMs:0.00}x (at most 0.8x)");
if (sdl is { } s)
    Console.WriteLine($"scene, bare SDL3: {SPRITES + PANELS} quads in 1 run; {s.Ms:0.000} ms/frame, {s.CpuMs:0.000} ms CPU/frame; {s.Bytes} bytes/frame; host/bare SDL3 {sc.CpuMs / s.CpuMs:0.00}x CPU (at most 1.1x), {sc.FrameMs / s.Ms:0.00}x clock");
if (raylib is { } r)
    Console.WriteLine($"scene, bare raylib: {SPRITES + PANELS} quads, one call each; {r.Ms:0.000} ms/frame, {r.CpuMs:0.000} ms CPU/frame; {r.Bytes} bytes/frame; host/bare raylib {sc.CpuMs / r.CpuMs:0.00}x CPU (at most 0.8x), {sc.FrameMs / r.Ms:0.00}x clock");
var lv = level.Value;
Console.WriteLine($"largest level in play (asset {lv.Asset}, {lv.Width}x{lv.Height}): {lv.Quads} quads in {lv.Runs} runs; {lv.FrameMs:0.000} ms/frame, {lv.CpuMs:0.000} ms CPU/frame; {lv.Bytes:0.#} bytes/frame, in {lv.AllocatingFrames} of {frames} frames (the first tap's among them)");
// The drawing path itself allocates nothing; play's own allocations are reported above.
var alloc = sc.Bytes + dc.Bytes;
return alloc == 0 ? 0 : Fail($"the scene's frame allocated ({alloc:0.#} bytes over both measures)");

static int Fail(string message)
{
    Console.Error.WriteLine("draw bench: " + message);
    return 1;
}

static (double FrameMs, double CpuMs, double SubmitMs, double Bytes, int Quads, int Runs, int Calls)? MeasureScene(int frames, int sprites, int panels)
{
    // Drawn at 1080x2280 and shown at the window's size, as the bare loop does.
    using var desktop = DesktopHost.Open(new DesktopOptions { Title = "Spindle draw bench", FullCanvas = true });
    if (desktop is null)
        return null;
    HostRuntime.Install(desktop.Host);
    UiRuntime.Install(desktop.Host, desktop.Renderer);
    // A missing texture would draw nothing and flatter the figures.
    // Sprites of the bare loop's size: one drawn 1:1, one enlarged for the panels.
    var fx = SpriteAtlas.Load("Art/fx");
    var sprite = fx?.GetSprite("sparkle");
    var panel = fx?.GetSprite("star");
    if (fx is null || fx.Texture == TextureId.None || sprite is null || panel is null)
    {
        Fail("the effects atlas (Art/fx with sparkle and star) is missing");
        return null;
    }
    BenchScene.Build(desktop.RenderSystem, sprite, panel, sprites, panels);
    var timer = SubmitTimer.Install(desktop.Host);
    var cost = Measure(desktop, 120, frames, timer);
    // The host's submission: its render phase (quads built, geometry calls) and the canvas drawn into the
    // window, up to the swap, as the bare loops time theirs.
    return (cost.FrameMs, cost.CpuMs, cost.SubmitMs, cost.Bytes, desktop.Renderer.QuadsThisFrame, desktop.Renderer.RunsThisFrame, desktop.Renderer.NativeCallsThisFrame);
}

static (double FrameMs, double CpuMs, double Bytes, int AllocatingFrames, int Quads, int Runs, int Asset, int Width, int Height)? MeasureLevel(int frames)
{
    var largest = LevelRun.LargestAuthoredLevel();
    using var desktop = DesktopHost.Open(new DesktopOptions { Title = "Spindle draw bench" });
    if (desktop is null)
        return null;
    var input = new TestInputSource();
    GameInput.Source = input;
    HostRuntime.Install(desktop.Host);
    UiRuntime.Install(desktop.Host, desktop.Renderer);
    GameBoot.Start(desktop.Host, desktop.Renderer, largest - 1);
    Time.VSyncCount = 0;
    for (var i = 0; i < SETTLE; i++)
        desktop.RunFrame(1f / 60f);
    var manager = GameObject.FindFirstObjectByType<GamePlayManager>();
    if (manager?.Logic is null || manager.LevelInfo.address != largest)
    {
        Fail($"the largest level (asset {largest}) did not open");
        return null;
    }
    manager.Logic.Random = new Random(1);
    var taps = 0;
    var wait = 0;
    void Play()
    {
        if (input.PointerHeld)
        {
            input.Release();
            wait = LevelRun.TAP_GAP;
        }
        else if (--wait <= 0 && !manager.Logic.EndGame && LevelRun.ChooseCell(manager) is { } cell)
        {
            input.Press(LevelRun.ScreenOfCell(manager, cell.x, cell.y));
            taps++;
        }
    }
    var cost = Measure(desktop, 0, frames, null, Play);
    if (taps == 0 || manager.Logic.EndGame)
    {
        Fail($"the largest level was not in play through the measure ({taps} taps, ended: {manager.Logic.EndGame})");
        return null;
    }
    return (cost.FrameMs, cost.CpuMs, cost.Bytes, cost.AllocatingFrames, desktop.Renderer.QuadsThisFrame, desktop.Renderer.RunsThisFrame, largest, manager.Logic.Width, manager.Logic.Height);
}

// Whole frames as the window runs them (events, step, present), at a fixed step so game time is the same each run.
// CPU time counts every thread of the process (a software renderer rasterises on its own threads)
// and, unlike the clock, hardly moves when other work loads the machine.
static (double FrameMs, double CpuMs, double SubmitMs, double Bytes, int AllocatingFrames) Measure(DesktopHost desktop, int warmup, int frames, SubmitTimer? timer, Action? beforeEach = null)
{
    // Uncapped: no wait for the display (the host's own pacing is not part of a frame here).
    Time.VSyncCount = 0;
    for (var i = 0; i < warmup; i++)
        desktop.RunFrame(1f / 60f);
    timer?.Reset();
    using var process = Process.GetCurrentProcess();
    var cpu = process.TotalProcessorTime;
    // Only the frames' own bytes: what the bench does between them (choosing a tap) is not the game's.
    long bytes = 0;
    var allocating = 0;
    var start = Stopwatch.GetTimestamp();
    var blit = 0.0;
    for (var i = 0; i < frames; i++)
    {
        beforeEach?.Invoke();
        var before = GC.GetAllocatedBytesForCurrentThread();
        desktop.RunFrame(1f / 60f);
        var frameBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        bytes += frameBytes;
        if (frameBytes != 0)
            allocating++;
        blit += desktop.Window.BlitMs;
    }
    var elapsed = Stopwatch.GetTimestamp() - start;
    process.Refresh();
    var cpuMs = (process.TotalProcessorTime - cpu).TotalMilliseconds / frames;
    var ms = elapsed * 1000.0 / Stopwatch.Frequency / frames;
    return (ms, cpuMs, timer is null ? 0 : (timer.Milliseconds + blit) / frames, bytes / (double)frames, allocating);
}

// Run twice, for a number of frames and for twice as many: the difference in the process's CPU
// time over the extra frames is the frame's, without the start-up.
static (double Ms, double CpuMs, long Bytes, double SubmitMs)? RunBare(string path, int frames)
{
    var shorter = RunBareOnce(path, frames);
    var longer = shorter is null ? null : RunBareOnce(path, frames * 2);
    if (shorter is not { } a || longer is not { } b)
        return null;
    // It times only the last four fifths of its frames.
    var cpu = (b.Cpu - a.Cpu).TotalMilliseconds / frames;
    return (b.Ms, cpu, b.Bytes, b.SubmitMs);
}

static (double Ms, TimeSpan Cpu, long Bytes, double SubmitMs)? RunBareOnce(string path, int frames)
{
    var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
    start.ArgumentList.Add(path);
    foreach (var a in new[] { frames, SPRITES, PANELS })
        start.ArgumentList.Add(a.ToString(CultureInfo.InvariantCulture));
    using var process = Process.Start(start);
    if (process is null)
    {
        Fail($"{path} did not start");
        return null;
    }
    var before = ChildrenCpu();
    var output = process.StandardOutput.ReadToEnd();
    process.WaitForExit();
    var cpu = ChildrenCpu() - before;
    // "frames N mean_ms X alloc_per_frame Y"
    var words = output.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
    var ms = Array.IndexOf(words, "mean_ms");
    var alloc = Array.IndexOf(words, "alloc_per_frame");
    if (process.ExitCode != 0 || ms < 0 || alloc < 0 || ms + 1 >= words.Length || alloc + 1 >= words.Length)
    {
        Fail($"{path} exited with {process.ExitCode} and printed: {output.Trim()}");
        return null;
    }
    // "submit_ms Z" from a copy with submission timing added (time-bare.sh); NaN without it.
    var submit = Array.IndexOf(words, "submit_ms");
    var submitMs = submit >= 0 && submit + 1 < words.Length ? double.Parse(words[submit + 1], CultureInfo.InvariantCulture) : double.NaN;
    return (double.Parse(words[ms + 1], CultureInfo.InvariantCulture), cpu, long.Parse(words[alloc + 1], CultureInfo.InvariantCulture), submitMs);
}

// CPU time of the finished child processes, waited for (getrusage of the children).
static unsafe TimeSpan ChildrenCpu()
{
    var usage = stackalloc long[18];
    if (GetRusage(-1, usage) != 0)
        return TimeSpan.Zero;
    // struct rusage opens with ru_utime and ru_stime, each seconds and microseconds.
    var micros = (usage[0] + usage[2]) * 1_000_000 + usage[1] + usage[3];
    return TimeSpan.FromTicks(micros * 10);
}

[System.Runtime.InteropServices.DllImport("libc", EntryPoint = "getrusage")]
static extern unsafe int GetRusage(int who, long* usage);

/// <summary>Times the render phase of each frame: from the end of the late updates to the end of the frame.</summary>
internal sealed class SubmitTimer : IFrameSystem
{
    private long started;
    private long total;

    public double Milliseconds => total * 1000.0 / Stopwatch.Frequency;

    public static SubmitTimer Install(GameHost host)
    {
        var timer = new SubmitTimer();
        host.AddSystem(FramePhase.AfterLateUpdate, timer);
        host.AddSystem(FramePhase.EndOfFrame, timer);
        return timer;
    }

    public void Reset() => total = 0;

    public void Tick(FramePhase phase)
    {
        if (phase == FramePhase.AfterLateUpdate)
            started = Stopwatch.GetTimestamp();
        else
            total += Stopwatch.GetTimestamp() - started;
    }
}
