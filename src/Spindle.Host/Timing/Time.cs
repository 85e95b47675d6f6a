using Spindle.Host.Hosting;

namespace Spindle.Host.Timing;

/// <summary>
/// Frame time as the game reads it. The host loop is the only writer: it calls <see cref="Step"/>
/// once per frame with the real time that passed (a fixed step in tests, the wall clock on desktop).
/// </summary>
public static class Time
{
    private static State state => HostState.Current.Time;

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float DeltaTime => state.DeltaTime;

    /// <summary>Real seconds of the current frame, unaffected by <see cref="TimeScale"/>.</summary>
    public static float UnscaledDeltaTime => state.UnscaledDeltaTime;

    /// <summary>Scaled seconds since start-up, as of the start of this frame.</summary>
    public static double Elapsed => state.Elapsed;

    /// <summary>Real seconds since start-up, as of the start of this frame.</summary>
    public static double UnscaledElapsed => state.UnscaledElapsed;

    /// <summary>Real seconds since start-up; the host's clock, not the wall clock.</summary>
    public static double RealtimeSinceStartup => state.UnscaledElapsed;

    public static int FrameCount => state.FrameCount;

    public static float TimeScale
    {
        get => state.TimeScale;
        set => state.TimeScale = float.IsFinite(value) && value >= 0f ? value : 0f;
    }

    /// <summary>Frames per second the desktop loop aims for; -1 means as fast as possible.</summary>
    public static int TargetFrameRate
    {
        get => state.TargetFrameRate;
        set => state.TargetFrameRate = value;
    }

    /// <summary>0 turns vertical sync off; 1 waits for every blank.</summary>
    public static int VSyncCount
    {
        get => state.VSyncCount;
        set => state.VSyncCount = value;
    }

    /// <summary>Advances one frame by <paramref name="unscaledDelta"/> real seconds.</summary>
    public static void Step(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0f)
            unscaledDelta = 0f;
        state.FrameCount++;
        state.UnscaledDeltaTime = unscaledDelta;
        state.DeltaTime = unscaledDelta * state.TimeScale;
        state.UnscaledElapsed += unscaledDelta;
        state.Elapsed += state.DeltaTime;
    }

    /// <summary>One run's clock: frame 0, no time passed, scale 1 when made.</summary>
    internal sealed class State
    {
        public float DeltaTime;
        public float UnscaledDeltaTime;
        public double Elapsed;
        public double UnscaledElapsed;
        public int FrameCount;
        public float TimeScale = 1f;
        public int TargetFrameRate = 60;
        public int VSyncCount = 1;
    }
}
