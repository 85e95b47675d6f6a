using System.Diagnostics;

namespace Spindle.Host.Hosting;

/// <summary>
/// Where the last frame's time went, when a benchmark asks for it (<see cref="GameHost.Splits"/>): input and
/// the main-thread queue, early systems, Start and Update, after-update systems, LateUpdate and after-late
/// systems, drawing, and the end of the frame (routines, destroys, scene operations), in milliseconds.
/// </summary>
public sealed class FrameSplits
{
    public const int COUNT = 7;

    public static readonly string[] NAMES = ["input", "early", "update", "after-update", "late", "render", "end"];

    private readonly double[] ms = new double[COUNT];
    private long mark;

    public double this[int split] => ms[split];

    internal void Start() => mark = Stopwatch.GetTimestamp();

    internal void Lap(int split)
    {
        var now = Stopwatch.GetTimestamp();
        ms[split] = Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds;
        mark = now;
    }
}
