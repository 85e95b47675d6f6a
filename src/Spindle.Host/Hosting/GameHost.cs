using Spindle.Host.Audio;
using Spindle.Host.Diagnostics;
using Spindle.Host.Input;
using Spindle.Host.Platform;
using Spindle.Host.Rendering;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;
using Spindle.Host.UI;

namespace Spindle.Host.Hosting;

/// <summary>
/// Owns the process-wide host state (scenes, time, main-thread queue) and runs frames. Tests make a
/// fresh host and step it by hand; the desktop backend steps it once per window frame.
/// Frame order: time step, input systems, main-thread queue, early systems, Start, Update, after-update
/// systems (routines, tweens), LateUpdate, after-late systems, render systems, end-of-frame systems,
/// deferred destroys, scene operations.
/// </summary>
public sealed class GameHost
{
    private readonly List<IFrameSystem>[] systems;
    private bool hasFocus = true;
    private bool paused;

    private GameHost()
    {
        var phases = Enum.GetValues<FramePhase>();
        systems = new List<IFrameSystem>[phases.Length];
        for (var i = 0; i < systems.Length; i++)
            systems[i] = new List<IFrameSystem>();
    }

    /// <summary>The running host; null before one is created.</summary>
    public static GameHost? Current => HostState.Current.Host;

    public bool HasFocus => hasFocus;

    public bool IsPaused => paused;

    public bool QuitRequested { get; private set; }

    public bool IsQuitting { get; private set; }

    /// <summary>Raised once when the host stops, after the quit hooks (stored preferences save here).</summary>
    public event Action? Stopping;

    /// <summary>Fixed step used by <see cref="RunFrames"/> when none is given.</summary>
    public const float DEFAULT_STEP = 1f / 60f;

    /// <summary>
    /// The longest frame a window loop on the wall clock reports: a stall (a debugger pause, a dragged
    /// window, a slow disk) counts as this much, so jobs and tweens never leap a whole animation at once.
    /// </summary>
    public const float DESKTOP_MAX_FRAME_DELTA = 0.1f;

    /// <summary>Real seconds one <see cref="Step"/> counts at most; unlimited unless a real-time loop sets it.</summary>
    public float MaxFrameDelta { get; set; } = float.PositiveInfinity;

    /// <summary>
    /// Starts over with a new run state: empty scenes, frame 0, nothing queued, every service and library
    /// state made afresh. Every test begins here. What the last run was playing stops.
    /// </summary>
    public static GameHost Create()
    {
        HostState.Current.Audio.StopAll();
        var state = HostState.Begin();
        Graphics.OnNewRun();
        var host = new GameHost();
        state.Host = host;
        host.AddSystem(FramePhase.EarlyUpdate, state.Audio);
        return host;
    }

    public void AddSystem(FramePhase phase, IFrameSystem system)
    {
        var list = systems[(int)phase];
        if (!list.Contains(system))
            list.Add(system);
    }

    public void RemoveSystem(FramePhase phase, IFrameSystem system) => systems[(int)phase].Remove(system);

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var list in systems)
        {
            foreach (var s in list)
            {
                if (s is T match)
                    return match;
            }
        }
        return null;
    }

    /// <summary>Runs one frame in which <paramref name="unscaledDelta"/> real seconds passed.</summary>
    public void Step(float unscaledDelta = DEFAULT_STEP)
    {
        var splits = Splits;
        splits?.Start();
        Time.Step(Math.Min(unscaledDelta, MaxFrameDelta));
        Tick(FramePhase.Input);
        MainThreadQueue.Drain();
        splits?.Lap(0);
        Tick(FramePhase.EarlyUpdate);
        splits?.Lap(1);
        var world = SceneManager.World;
        world.RunStarts();
        world.RunUpdates();
        splits?.Lap(2);
        Tick(FramePhase.AfterUpdate);
        splits?.Lap(3);
        world.RunLateUpdates();
        Tick(FramePhase.AfterLateUpdate);
        splits?.Lap(4);
        Tick(FramePhase.Render);
        splits?.Lap(5);
        Tick(FramePhase.EndOfFrame);
        world.FlushDestroys();
        world.AdvanceSceneOperations();
        world.FlushDestroys();
        splits?.Lap(6);
    }

    /// <summary>Set by a benchmark to learn where each frame's time goes; none in the game.</summary>
    public FrameSplits? Splits { get; set; }

    /// <summary>
    /// After a level or screen is built: room in the frame's lists for as many objects again and the
    /// hidden images' meshes built, so what play brings in and out (pooled items, effects, sounds,
    /// banners) allocates nothing.
    /// </summary>
    public void ReserveHeadroom()
    {
        SceneManager.World.ReserveHeadroom();
        GetSystem<RenderSystem>()?.ReserveHeadroom();
        AudioSystem.Current.ReserveHeadroom();
        Graphic.WarmMeshes();
    }

    public void RunFrames(int frames, float unscaledDelta = DEFAULT_STEP)
    {
        for (var i = 0; i < frames; i++)
            Step(unscaledDelta);
    }

    /// <summary>Steps fixed frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(float seconds, float unscaledDelta = DEFAULT_STEP)
    {
        var frames = (int)MathF.Ceiling(seconds / unscaledDelta - 1e-4f);
        RunFrames(Math.Max(frames, 0), unscaledDelta);
    }

    /// <summary>Steps until <paramref name="condition"/> holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000, float unscaledDelta = DEFAULT_STEP)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step(unscaledDelta);
        }
        return condition();
    }

    public void SetFocus(bool focus)
    {
        if (hasFocus == focus)
            return;
        hasFocus = focus;
        SceneManager.World.Broadcast(focus ? static c => c.OnApplicationFocus(true) : static c => c.OnApplicationFocus(false));
    }

    public void SetPaused(bool pause)
    {
        if (paused == pause)
            return;
        paused = pause;
        SceneManager.World.Broadcast(pause ? static c => c.OnApplicationPause(true) : static c => c.OnApplicationPause(false));
    }

    /// <summary>Asks the loop to stop after this frame (the game's own quit button).</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>The window is closing: focus goes first, so the game saves, then the quit hooks run.</summary>
    public void Shutdown()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        SetFocus(false);
        SceneManager.World.Broadcast(static c => c.OnApplicationQuit());
        try
        {
            Stopping?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error($"Stopping the host failed: {e}");
        }
        Log.Info("Host stopped.");
    }

    private void Tick(FramePhase phase)
    {
        var list = systems[(int)phase];
        for (var i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].Tick(phase);
            }
            catch (Exception e)
            {
                Log.Error($"{list[i].GetType().Name} failed in {phase}: {e}");
            }
        }
    }
}
