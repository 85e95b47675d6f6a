/*
 * Runs the level test scene without graphics or real audio, using level assets chosen by number.
 * The Start helper launches the scene and waits for its EditorManager to have game logic; the
 * tests then press A to switch auto play and step the host to see the result.
 */
using Spindle.Game.PerformanceTracker;
using Spindle.Game.Scenes.LevelTest;
using Spindle.Game.Testing;
using Spindle.Host.Audio;
using Spindle.Host.Hosting;
using Spindle.Host.Input;
using Spindle.Host.Prefs;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Game.Tests.Scenes;

/// <summary>The level test scene run headless on a level asset.</summary>
public sealed class LevelTestSceneTests
{
    private readonly GameHost host = GameHost.Create();
    private readonly InputSimulator input;

    public LevelTestSceneTests()
    {
        // Preferences and analytics are static, so in-memory ones are put in before the scene
        // starts.
        StoredPrefs.Store = new MemoryPrefsStore();
        TrackerManager.Sink = new MemoryAnalyticsSink();
        input = new InputSimulator(host);
    }

    private EditorManager Start(int asset)
    {
        Assert.True(LevelTestScene.Start(host, new NullRenderBackend(), asset, name => AudioClip.Create(name, 500, 1, 1000)));
        // Starting the scene does not make the board ready at once. Waiting for logicManager, up
        // to 300 frames, lets the tests use it without null checks.
        Assert.True(host.RunUntil(() => GameObject.FindFirstObjectByType<EditorManager>() is { logicManager: not null }, 300));
        return GameObject.FindFirstObjectByType<EditorManager>()!;
    }

    [Fact]
    public void A_level_asset_plays_with_the_scenes_slot_count_and_auto_play_finishes_it_on_its_own()
    {
        var editor = Start(12);
        Assert.Equal(editor.pickUpSlot, editor.levelData!.pickUpSlot);
        Assert.Equal(editor.pickUpSlot, editor.logicManager!.PickUpSlotsCount);
        input.PressKey(InputKey.A);
        Assert.True(editor.isAuto);
        // The frame limit turns a stuck auto play into a failed test instead of an endless loop.
        Assert.True(host.RunUntil(() => editor.logicManager.EndGame, 20_000), "auto play did not finish the level");
        // No popup, no menu: the board simply stays won.
        Assert.NotNull(GameObject.FindFirstObjectByType<EditorManager>());
    }

    [Fact]
    public void Pressing_A_twice_stops_auto_play()
    {
        var editor = Start(3);
        input.PressKey(InputKey.A);
        input.PressKey(InputKey.A);
        Assert.False(editor.isAuto);
    }

    [Fact]
    public void A_level_asset_that_does_not_exist_is_refused_with_a_log_line()
    {
        using var log = Spindle.Host.Diagnostics.Log.Capture();
        Assert.False(LevelTestScene.Start(host, new NullRenderBackend(), 99_999));
        Assert.Contains(log.Errors, e => e.Contains("level asset 99999", StringComparison.Ordinal));
    }
}
