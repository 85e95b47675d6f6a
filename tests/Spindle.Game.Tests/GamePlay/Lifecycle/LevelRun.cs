using System.Numerics;
using Spindle.Game.Boot;
using Spindle.Game.GamePlay;
using Spindle.Game.PerformanceTracker;
using Spindle.Game.Scenes;
using Spindle.Host.Audio;
using Spindle.Host.Hosting;
using Spindle.Host.Input;
using Spindle.Host.Prefs;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Stagewise;
using Stagewise.Loading;

namespace Spindle.Game.Tests.GamePlay.Lifecycle;

/// <summary>The game booted headless on a level, with analytics recorded and frames stepped by hand.</summary>
public sealed class LevelRun
{
    public readonly GameHost Host;
    public readonly GameContext Context;
    public readonly MemoryAnalyticsSink Analytics = new();
    public readonly MemoryPrefsStore Prefs = new();

    public LevelRun(int levelIndex = 0, bool autoPlay = false)
    {
        Host = GameHost.Create();
        StagewiseRuntimeController.ResetStatics();
        // Managers of earlier runs are never disabled, so their flow subscriptions go with the statics.
        Stagewise.Observer.FlowObservable.Clear();
        StoredPrefs.Store = Prefs;
        TrackerManager.Reset(Analytics);
        TrackerManager.NotifyTrackerReadyEvent();
        Context = GameBoot.Start(Host, new NullRenderBackend(), levelIndex, autoPlay, name => AudioClip.Create(name, 500, 1, 1000));
    }

    private InputSimulator? input;

    /// <summary>Pointer gestures through the host's input, installed on first use.</summary>
    public InputSimulator Input => input ??= new InputSimulator(Host);

    public GamePlayManager? Manager => GameObject.FindFirstObjectByType<GamePlayManager>();

    public ProgressLoading Loading => (ProgressLoading)LoadingController.instance!.Get((int)LoadingType.Progress)!;

    /// <summary>Steps until a level engine is built and the loading screen has gone (no longer taking taps).</summary>
    public GamePlayManager RunUntilPlayable(int maxFrames = 2000)
    {
        Assert.True(Host.RunUntil(() => Manager?.Logic is not null && !Loading.isShow && !Loading.GameObject.ActiveSelf, maxFrames), "the level did not become playable");
        return Manager!;
    }

    /// <summary>Screen pixels (y up) where the cell object at [x, y] is drawn, through the main camera.</summary>
    public static Vector2 ScreenOfCell(GamePlayManager manager, int x, int y)
    {
        var camera = Camera.Main;
        Assert.NotNull(camera);
        var screen = camera.WorldToScreenPoint(manager.woolGridManager!.GetGridSlot(x, y).Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A pointer click (down, then up a frame later) where the cell is drawn.</summary>
    public void TapCell(GamePlayManager manager, int x, int y) => Input.Tap(ScreenOfCell(manager, x, y));

    public List<string> LevelTracks()
    {
        var lines = new List<string>();
        foreach (var entry in Analytics.Entries)
        {
            if (entry.Name != "level_track")
                continue;
            lines.Add(string.Join(" ", entry.Pairs()));
        }
        return lines;
    }
}
