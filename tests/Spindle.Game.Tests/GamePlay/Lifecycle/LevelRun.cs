using Spindle.Game.Boot;
using Spindle.Game.GamePlay;
using Spindle.Game.PerformanceTracker;
using Spindle.Game.Scenes;
using Spindle.Host.Audio;
using Spindle.Host.Hosting;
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

    public GamePlayManager? Manager => GameObject.FindFirstObjectByType<GamePlayManager>();

    public ProgressLoading Loading => (ProgressLoading)LoadingController.instance!.Get((int)LoadingType.Progress)!;

    /// <summary>Steps until a level engine is built and the loading screen has gone; with <paramref name="after"/>, a level other than that one.</summary>
    public GamePlayManager RunUntilPlayable(int maxFrames = 2000, GamePlayManager? after = null)
    {
        Assert.True(Host.RunUntil(() => Manager is { } m && m != after && m.Logic is not null && !Loading.isShow, maxFrames), "the level did not become playable");
        return Manager!;
    }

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
