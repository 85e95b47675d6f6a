using System.Numerics;
using System.Text.Json.Nodes;
using Panecraft;
using Spindle.Game.Boot.Loading;
using Spindle.Game.Boot.RemoteSettings;
using Spindle.Game.Core.LifeSystem;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay;
using Spindle.Game.MainMenu;
using Spindle.Game.Storage;
using Spindle.Game.Testing;
using Spindle.Host.Prefs;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Spindle.Game.Tests.MainMenu;

/// <summary>
/// The whole shell as a player meets it, headless on the stepped clock, over three launches that share one
/// device's preferences and saved document: the very first launch plays level 1 to a win and goes on, the
/// next one starts at the main menu and spends a life on play, and the analytics and the document are checked.
/// </summary>
public sealed class ShellEndToEndTests
{
    private const int MAX_LEVEL_FRAMES = 20000;

    private static SimulatedRemoteSettings Remote() => new(new RemoteSettingsScript { DelaySeconds = 0.2f });

    /// <summary>Screen pixels (y up) of the centre of a component's rectangle on its overlay canvas.</summary>
    private static Vector2 CentreOf(Component target)
    {
        Canvas.ForceUpdateCanvases();
        return RectTransformUtility.ScreenBounds(target.GameObject.RectTransform!, Canvas.FindFor(target.GameObject)?.EventCamera).Center;
    }

    /// <summary>Taps the button where it is drawn and steps until its click is raised.</summary>
    private static void Press(LevelRun run, ExButton button)
    {
        var clicked = false;
        void Heard() => clicked = true;
        button.onClick.AddListener(Heard);
        run.Input.Tap(CentreOf(button));
        Assert.True(clicked || run.Host.RunUntil(() => clicked, 60), button.Name + " did not click");
        button.onClick.RemoveListener(Heard);
    }

    /// <summary>Plays the level by tapping cells where they are drawn until it ends.</summary>
    private static void PlayToTheEnd(LevelRun run, GamePlayManager manager)
    {
        var logic = manager.Logic!;
        logic.Random = new Random(1);
        for (var frames = 0; !logic.EndGame; frames++)
        {
            Assert.True(frames < MAX_LEVEL_FRAMES, "the level did not end");
            run.PlayerFrame(manager);
            run.Host.Step();
        }
    }

    private static JsonNode Saved(MemoryPrefsStore prefs) => JsonNode.Parse(prefs.GetString(GameStorage.k_Path))!;

    [Fact]
    public void First_launch_plays_level_one_and_goes_on_a_later_launch_starts_at_the_menu_and_play_spends_a_life()
    {
        var prefs = new MemoryPrefsStore();

        // The very first launch: the loading screen at half its marks, then level 1 at once.
        var first = new LevelRun(levelIndex: null, prefs: prefs, remoteSettings: Remote());
        var handle = GameObject.FindFirstObjectByType<GameLoadingHandle>()!;
        Assert.True(handle.isFirstOpen);
        var marks = new HashSet<float>();
        var level1 = default(GamePlayManager);
        Assert.True(first.Host.RunUntil(() =>
        {
            marks.Add(MathF.Round(first.Loading.TargetProgress(), 3));
            return first.Manager is { Logic: not null } m && (level1 = m) is not null && !first.Loading.isShow;
        }, 600));
        Assert.Contains(0.35f, marks);
        Assert.Contains(0.45f, marks);
        Assert.DoesNotContain(marks, m => m > 0.45f && m < 0.55f);
        Assert.Equal(0, level1!.LevelIndex);
        Assert.Null(first.Menu);

        PlayToTheEnd(first, level1);
        Assert.Contains(first.LevelTracks(), t => t.StartsWith("action_name=_end result=_win level=1 ", StringComparison.Ordinal));
        var level2 = first.RunUntilPlayable(maxFrames: 1200, after: level1);
        Assert.Equal(1, level2.LevelIndex);
        Assert.Equal(1, (int)Saved(prefs)["playerData"]!["levelIndex"]!);
        Assert.Equal(0, prefs.GetInt(GamePlayManager.IS_FIRST_OPEN, 1));
        first.Host.Shutdown();

        // A later launch: the full marks, the main menu on level 2, and play spends a life.
        var second = new LevelRun(levelIndex: null, prefs: prefs, remoteSettings: Remote());
        var menu = second.RunUntilMainMenu();
        Assert.Equal(1f, GameObject.FindFirstObjectByType<GameLoadingHandle>()!.targetProgressMul);
        var play = GameObject.FindFirstObjectByType<PlayButton>()!;
        Assert.Equal("Level 2", play.textLevel!.Text);
        var lives = LifeManager.GetData()!.currentLives;

        Press(second, play);
        var played = second.RunUntilPlayable();

        Assert.Equal(1, played.LevelIndex);
        Assert.Equal(lives - 1, LifeManager.GetData()!.currentLives, 2);
        Assert.False(menu.IsAlive);

        // Closing the window mid-level keeps the spent life.
        second.Host.Shutdown();
        var lifeData = Saved(prefs)["playerData"]!["lifeData"]!;
        Assert.Equal(lives - 1, (double)lifeData["currentLives"]!, 2);

        // The analytics of the second launch: the loading screen's start and end, level 2's start.
        var records = second.Analytics.Entries.Select(e => e.Name + " " + string.Join(" ", e.Pairs())).ToList();
        Assert.Contains(records, r => r == "loading_screen action_name=_start");
        Assert.Contains(records, r => r.StartsWith("loading_screen action_name=_end duration=", StringComparison.Ordinal));
        Assert.Contains(second.LevelTracks(), t => t.Contains("action_name=_start level=2 ", StringComparison.Ordinal));
    }
}
