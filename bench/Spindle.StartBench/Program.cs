/*
 * Measures start-up by running other processes and reading what they print. Each round times the
 * game, then the bare loop if one was given, then this same program with --probe, whose lines of
 * text are parsed back into a Probe.Result. After the last round the medians are printed, and the
 * exit code is 0 only if no probe had a frame over budget. In the child process Probe.Run does the
 * work: it boots the game, times each frame, taps once and prints its figures in the layout that
 * Result.Parse expects.
 */
using System.Diagnostics;
using System.Globalization;
using Spindle.Game.Boot;
using Spindle.Game.GamePlay;
using Spindle.Game.Testing;
using Spindle.Host.Hosting;
using Spindle.Host.Input;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.Sdl;
using Spindle.Host.Timing;
using Spindle.Host.UI;
using Stagewise.Loading;

// Start-up in the SDL window, each figure from a fresh process, rounds interleaved:
//  1. cold start: the game's own executable run for 12 frames (its board is built by frame 8)
//     against the bare SDL loop decoding and uploading every PNG the game ships, then showing
//     12 frames at 60 fps; wall clock from process start to exit;
//  2. the probe: this program started again with --probe, which opens the window and boots the game
//     on the largest level as the executable does, at 60 fps, timing every frame from the first
//     through the first tap (through the host's input, where the cell is drawn) and the second after it,
//     and reporting process start → first frame shown, → level playable, the worst frame and its
//     number, the first tap's frame and what it allocated, and the peak resident memory.
// usage: Spindle.StartBench [rounds] --game Spindle.dll [--bare-sdl3 DLL] | --probe
const int COLD_FRAMES = 12;
const int FPS = Probe.FPS;
// Two frames' time, 33.3 ms at 60 fps. Probe.Run lists frames over the same limit, written there
// as 1000.0 / 30.
const double BUDGET_MS = 1000.0 / FPS * 2;

// Must come before the argument loop, which would reject --probe as unknown.
if (args.Length > 0 && args[0] == "--probe")
    return Probe.Run(jitNames: args.Contains("--jit"));

var rounds = 5;
string? game = null, bare = null;
for (var i = 0; i < args.Length; i++)
{
    // A flag given last, without its value, matches neither flag test nor the number test and ends
    // in the usage message.
    if (args[i] == "--game" && i + 1 < args.Length)
        game = args[++i];
    else if (args[i] == "--bare-sdl3" && i + 1 < args.Length)
        bare = args[++i];
    else if (int.TryParse(args[i], out var n) && n > 0)
        rounds = n;
    else
        return Fail($"unknown argument {args[i]}; usage: Spindle.StartBench [rounds] --game Spindle.dll [--bare-sdl3 DLL] | --probe");
}
if (game is null || !File.Exists(game))
    return Fail("--game must name the game's built Spindle.dll");
// The assets folder beside the game's DLL is passed to the bare loop as the place of its PNGs.
var assets = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(game))!, "assets");
var self = Environment.ProcessPath!;
var selfDll = typeof(Probe).Assembly.Location;

var gameRuns = new List<double>();
var bareRuns = new List<double>();
var probes = new List<Probe.Result>();
var uploads = new List<double>();
// Frames of the probe slower than this are shown with where their time went.
const double SHOWN_MS = 25.0;
for (var round = 0; round < rounds; round++)
{
    // A new data folder each round keeps saved state from carrying over between rounds. The game
    // and the probe share it, so the probe starts with whatever the game run before it left there.
    var data = Directory.CreateTempSubdirectory("startbench-");
    try
    {
        gameRuns.Add(TimeProcess(game, data.FullName, "--frames", COLD_FRAMES.ToString(CultureInfo.InvariantCulture)).Ms);
        if (bare is not null)
            bareRuns.Add(TimeProcess(bare, null, COLD_FRAMES.ToString(CultureInfo.InvariantCulture), "0", "0", assets, FPS.ToString(CultureInfo.InvariantCulture)).Ms);
        var probe = TimeProcess(selfDll, data.FullName, "--probe");
        // A probe that exits with an error has already thrown in TimeProcess; this catches one
        // that succeeded without a result line. The finally block still removes the folder.
        if (Probe.Result.Parse(probe.Output) is not { } result)
            return Fail($"the probe printed: {probe.Output.Trim()}");
        probes.Add(result);
        foreach (var line in probe.Output.Split('\n'))
        {
            // In "slow frame 12 27.3 ms: ..." the fourth word, index 3, is the time. The probe
            // reports frames above 16.7 ms, and only those above SHOWN_MS are passed on.
            if (line.StartsWith("slow frame ", StringComparison.Ordinal) && double.Parse(line.Split(' ')[3], CultureInfo.InvariantCulture) > SHOWN_MS)
                Console.WriteLine($"round {round + 1}: {line.Trim()}");
            else if (line.StartsWith("uploaded ", StringComparison.Ordinal))
                uploads.Add(double.Parse(line[9..], CultureInfo.InvariantCulture));
        }
    }
    finally
    {
        data.Delete(recursive: true);
    }
}

var gameMs = Median(gameRuns);
Console.WriteLine($"cold start, game --frames {COLD_FRAMES}: median {gameMs:0} ms of {rounds} ({string.Join(", ", gameRuns.Select(r => r.ToString("0", CultureInfo.InvariantCulture)))})");
if (bareRuns.Count > 0)
{
    var bareMs = Median(bareRuns);
    Console.WriteLine($"cold start, bare SDL3 {COLD_FRAMES} frames with every PNG: median {bareMs:0} ms ({string.Join(", ", bareRuns.Select(r => r.ToString("0", CultureInfo.InvariantCulture)))}); game/bare {gameMs / bareMs:0.00}x (at most 1.2x)");
}
// The round with the slowest frame supplies the level, frame number and frame count printed below;
// the other figures are medians over the rounds.
var worst = probes.MaxBy(p => p.WorstMs)!;
Console.WriteLine($"probe, largest level (asset {worst.Level}), medians of {rounds}: first frame shown {Median(probes.Select(p => p.FirstFrameMs)):0} ms after process start, level playable {Median(probes.Select(p => p.PlayableMs)):0} ms, first tap's frame {Median(probes.Select(p => p.TapMs)):0.0} ms allocating {Median(probes.Select(p => (double)p.TapBytes)):0} bytes; peak resident {Median(probes.Select(p => p.PeakMiB)):0.0} MiB");
Console.WriteLine($"probe, every texture uploaded {Median(uploads):0} ms after process start (median)");
if (bareRuns.Count > 0)
{
    // The bare loop has every texture uploaded before its first frame; the game streams them behind its
    // loading screen, so at its 12th frame some may still be on their way. Compared with that in too:
    var bareMs = Median(bareRuns);
    Console.WriteLine($"cold start to every texture uploaded: game {Median(uploads):0} ms against bare SDL3's whole run {bareMs:0} ms; {Median(uploads) / bareMs:0.00}x (at most 1.2x)");
}
Console.WriteLine($"probe, worst frame after the first, through the second after the first tap: {worst.WorstMs:0.0} ms at frame {worst.WorstFrame} of {worst.Frames} (budget {BUDGET_MS:0} ms); every round's worst: {string.Join(", ", probes.Select(p => $"{p.WorstMs:0.0}@{p.WorstFrame}"))}");
Console.WriteLine($"probe, frames over budget in any round: {string.Join("; ", probes.Select(p => p.Over))}");
// One bad round is enough to fail, whatever the medians say.
return probes.All(p => p.WorstMs <= BUDGET_MS) ? 0 : Fail("a start-up frame went over budget");

static int Fail(string message)
{
    Console.Error.WriteLine("start bench: " + message);
    return 1;
}

static double Median(IEnumerable<double> values)
{
    // An even count averages the middle two, so 4, 1, 3, 2 gives 2.5; an empty list gives 0.
    var sorted = values.Order().ToArray();
    return sorted.Length == 0 ? 0 : sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
}

// Runs a DLL under dotnet and returns the wall-clock time until its exit, runtime start-up
// included, with its standard output. A null dataHome leaves the inherited environment as it is; a
// non-zero exit code throws with both output streams in the message.
static (double Ms, string Output) TimeProcess(string dll, string? dataHome, params string[] arguments)
{
    var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
    start.ArgumentList.Add(dll);
    foreach (var a in arguments)
        start.ArgumentList.Add(a);
    if (dataHome is not null)
        start.Environment["XDG_DATA_HOME"] = dataHome;
    var clock = Stopwatch.StartNew();
    using var process = Process.Start(start) ?? throw new InvalidOperationException($"{dll} did not start");
    // Standard error is drained in the background while standard output is read to its end.
    // Reading one after the other could hang both processes once the child filled the pipe nobody
    // was reading.
    var errors = process.StandardError.ReadToEndAsync();
    var output = process.StandardOutput.ReadToEnd();
    process.WaitForExit();
    var ms = clock.Elapsed.TotalMilliseconds;
    if (process.ExitCode != 0)
        throw new InvalidOperationException($"{dll} {string.Join(' ', arguments)} exited with {process.ExitCode}: {output}{errors.Result}");
    return (ms, output);
}

/// <summary>The game booted in the window on the largest level, each frame timed from the process's start.</summary>
internal static class Probe
{
    public const int FPS = 60;
    /// <summary>
    /// Caps a probe that never gets to its tap, about 50 seconds at 60 fps, and sizes the per-frame
    /// arrays.
    /// </summary>
    private const int MAX_FRAMES = 3000;
    /// <summary>
    /// Counted from the tap's own frame: a tap in frame 200 ends the loop after frame 259.
    /// </summary>
    private const int AFTER_TAP = 60;

    public sealed record Result(int Level, double FirstFrameMs, double PlayableMs, double TapMs, long TapBytes, double WorstMs, int WorstFrame, int Frames, double PeakMiB, string Over)
    {
        /// <summary>
        /// Reads the fields by position, word 0 being "probe" itself, so their order must match the
        /// line Run prints last. Whole numbers pass through double and are cast back. Words from
        /// index 10 on form the list of frames over budget. Returns null when no line starts with
        /// "probe ".
        /// </summary>
        public static Result? Parse(string output)
        {
            var line = output.Split('\n').FirstOrDefault(l => l.StartsWith("probe ", StringComparison.Ordinal));
            if (line is null)
                return null;
            var w = line.Split(' ');
            double D(int i) => double.Parse(w[i], CultureInfo.InvariantCulture);
            return new Result((int)D(1), D(2), D(3), D(4), (long)D(5), D(6), (int)D(7), (int)D(8), D(9), string.Join(' ', w[10..]).Trim());
        }
    }

    /// <summary>
    /// Returns 1 when the window does not open or no tap was made, which the parent process sees as
    /// a failed run.
    /// </summary>
    public static int Run(bool jitNames)
    {
        // Created before the boot so that the methods compiled during it are heard too.
        using var jit = jitNames ? new JitNames() : null;
        using var self = Process.GetCurrentProcess();
        // Counting from the process's own start time includes the runtime's start-up, which a
        // stopwatch begun here would miss.
        var started = self.StartTime.ToUniversalTime();
        double SinceStart() => (DateTime.UtcNow - started).TotalMilliseconds;

        var largest = LevelRun.LargestAuthoredLevel();
        using var desktop = DesktopHost.Open(new DesktopOptions { Title = "Spindle start bench" });
        if (desktop is null)
            return 1;
        var input = new TestInputSource();
        GameInput.Source = input;
        desktop.Host.MaxFrameDelta = GameHost.DESKTOP_MAX_FRAME_DELTA;
        HostRuntime.Install(desktop.Host);
        UiRuntime.Install(desktop.Host, desktop.Renderer);
        // The level argument is one less than the asset number.
        GameBoot.Start(desktop.Host, desktop.Renderer, largest - 1);

        var costs = new double[MAX_FRAMES];
        // Where a slow frame's time went: the host's splits, the uploads, the present, the JIT, the GC.
        var splits = new FrameSplits();
        desktop.Host.Splits = splits;
        var notes = new string[MAX_FRAMES];
        // Stays at -1 until the textures are seen to have all arrived.
        var uploadedAll = -1.0;
        double firstFrame = 0, playable = 0, tapMs = 0;
        long tapBytes = 0;
        var tapFrame = -1;
        var frames = 0;
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        GamePlayManager? manager = null;
        // Runs until a second after the tap, the frame cap or a request to close the window,
        // whichever comes first.
        while (frames < MAX_FRAMES && (tapFrame < 0 || frames < tapFrame + AFTER_TAP) && !desktop.StopRequested)
        {
            var now = clock.Elapsed.TotalSeconds;
            // Game time follows the real time between frame starts, so a slow frame gives the next
            // one a longer step. The first frame has no predecessor and gets 0.
            var delta = frames == 0 ? 0f : (float)(now - last);
            last = now;
            var tapping = false;
            // The press is set before the frame runs, so that frame handles it and its cost is the
            // tap's. The next pass finds the pointer held and releases it.
            if (tapFrame < 0 && playable > 0 && manager is not null && LevelRun.ChooseCell(manager) is { } cell)
            {
                input.Press(LevelRun.ScreenOfCell(manager, cell.x, cell.y));
                tapping = true;
            }
            else if (input.PointerHeld)
            {
                input.Release();
            }
            // These counters are read just before the frame, so the differences taken after it
            // leave out the choice of the cell and the wait between frames.
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var jitMethods = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            var jitTime = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
            var gcs = GC.CollectionCount(0);
            var frameStart = Stopwatch.GetTimestamp();
            desktop.RunFrame(delta);
            costs[frames] = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
            // Take also empties the list. The second call below discards the names of a fast
            // frame, which would otherwise be reported with the next slow one.
            if (jit is not null && costs[frames] > 1000.0 / 60)
                Console.WriteLine(FormattableString.Invariant($"jit in frame {frames}: {jit.Take()}"));
            jit?.Take();
            if (costs[frames] > 1000.0 / 60)
                notes[frames] = Note(splits, desktop, System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - jitMethods,
                    (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - jitTime).TotalMilliseconds, GC.CollectionCount(0) - gcs,
                    GC.GetAllocatedBytesForCurrentThread() - bytes);
            // Checked from the second frame on, and only the first time the count is zero is kept.
            if (uploadedAll < 0 && frames > 0 && desktop.Renderer.TexturesArriving == 0)
                uploadedAll = SinceStart();
            if (frames == 0)
                firstFrame = SinceStart();
            // Setting tapFrame stops further taps and starts the countdown to the end of the loop.
            if (tapping)
            {
                tapFrame = frames;
                tapMs = costs[frames];
                tapBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            }
            frames++;
            // Looked for after each frame until found, so the tap comes in a later frame at the
            // earliest. Playable means that the logic exists, the progress screen is neither shown
            // nor active, and the tutorial may be shown. A loading screen that cannot be found
            // counts as not ready.
            if (playable == 0)
            {
                manager = GameObject.FindFirstObjectByType<GamePlayManager>();
                var loading = (ProgressLoading?)LoadingController.instance?.Get((int)LoadingType.Progress);
                if (manager?.Logic is not null && loading is { isShow: false } && !loading.GameObject.ActiveSelf && GamePlayManager.CanShowTutorial)
                    playable = SinceStart();
            }
            // The window's own rhythm: the rest of the frame waited out.
            var wait = last + 1.0 / FPS - clock.Elapsed.TotalSeconds;
            // The wait is measured from the frame's start: a 10 ms frame sleeps about 6.7 ms. A
            // frame that overran makes it negative and the next starts at once, without catching
            // up on lost time.
            if (wait > 0)
                Thread.Sleep(TimeSpan.FromSeconds(wait));
        }
        desktop.Host.Shutdown();
        if (tapFrame < 0)
        {
            Console.WriteLine($"the first tap never came ({frames} frames, playable: {playable > 0})");
            return 1;
        }
        var end = frames;
        // Frame 0 is left out of the worst, the over-budget list and the notes, since its time is
        // reported as the first frame's. Among equal costs the earliest frame wins.
        var worst = 1;
        var over = new List<string>();
        for (var i = 1; i < end; i++)
        {
            if (costs[i] > costs[worst])
                worst = i;
            if (costs[i] > 1000.0 / 30)
                over.Add(FormattableString.Invariant($"{i}:{costs[i]:0.0}"));
        }
        var peak = PeakResidentMiB();
        for (var i = 1; i < end; i++)
        {
            if (notes[i] is { } note)
                Console.WriteLine(FormattableString.Invariant($"slow frame {i} {costs[i]:0.0} ms: {note}"));
        }
        Console.WriteLine(FormattableString.Invariant($"uploaded {uploadedAll:0.0}"));
        // Written in the invariant culture because the parent parses it that way; a decimal comma
        // would break the numbers. The over-budget list comes last and contains no spaces, for
        // example "3:41.2,9:35.0", or is "none".
        Console.WriteLine(FormattableString.Invariant(
            $"probe {largest} {firstFrame:0.0} {playable:0.0} {tapMs:0.00} {tapBytes} {costs[worst]:0.00} {worst} {end} {peak:0.0} {(over.Count == 0 ? "none" : string.Join(",", over))}"));
        return 0;
    }

    /// <summary>
    /// Describes one slow frame from the host's splits and the differences the caller measured. It
    /// must be called before the next frame runs, because the splits and the renderer's figures are
    /// those of the latest frame.
    /// </summary>
    private static string Note(FrameSplits splits, DesktopHost desktop, long jitMethods, double jitMs, int gcs, long bytes)
    {
        var text = new System.Text.StringBuilder();
        for (var s = 0; s < FrameSplits.COUNT; s++)
            text.Append(FormattableString.Invariant($"{FrameSplits.NAMES[s]} {splits[s]:0.0}, "));
        text.Append(FormattableString.Invariant(
            $"of which uploads {desktop.Renderer.UploadMsThisFrame:0.0} ({desktop.Renderer.UploadBytesThisFrame / 1024} KiB), present {desktop.PresentMs:0.0}, jit {jitMethods} methods {jitMs:0.0} ms, gc0 {gcs}, {bytes / 1024} KiB allocated"));
        return text.ToString();
    }

    /// <summary>The process's peak resident set (VmHWM) in MiB.</summary>
    public static double PeakResidentMiB()
    {
        // The kernel gives the value in kB, so 204800 becomes 200 MiB. The result is 0 if the line
        // is absent.
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        }
        return 0;
    }
}

/// <summary>The methods the JIT compiles, by name, from the runtime's own events (with --probe --jit).</summary>
internal sealed class JitNames : System.Diagnostics.Tracing.EventListener
{
    /// <summary>
    /// Guarded by a lock on itself, as events can arrive on other threads while Take reads. The
    /// field initialiser runs before the base constructor, so the list exists even for events
    /// raised during construction.
    /// </summary>
    private readonly List<string> names = new();

    protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source)
    {
        // The runtime's JIT keyword, verbose: one event per method compiled.
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, System.Diagnostics.Tracing.EventLevel.Verbose, (System.Diagnostics.Tracing.EventKeywords)0x10);
    }

    protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs e)
    {
        if (e.EventName != "MethodJittingStarted_V1" || e.Payload is null)
            return;
        // Fields are found by name, so their position in the payload does not matter.
        var ns = e.Payload[e.PayloadNames!.IndexOf("MethodNamespace")];
        var name = e.Payload[e.PayloadNames.IndexOf("MethodName")];
        lock (names)
            names.Add($"{ns}.{name}");
    }

    /// <summary>What was compiled since the last call (events arrive a little late), most frequent types first.</summary>
    public string Take()
    {
        lock (names)
        {
            // Cutting at the last dot leaves the type, so "A.B.Run" and "A.B.Stop" are counted
            // together as "A.B x2". Math.Max turns the -1 of a name without a dot into an empty
            // group name. At most twelve types are listed.
            var text = string.Join(" | ", names.GroupBy(n => n[..Math.Max(n.LastIndexOf('.'), 0)]).OrderByDescending(g => g.Count()).Take(12).Select(g => $"{g.Key} x{g.Count()}"));
            names.Clear();
            return text;
        }
    }
}
