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
using Spindle.Game.Data.Item;
using Spindle.Game.UI;
using Spindle.Game.UI.Reward;
using Spindle.Game.UI.Shop;
using Stagewise.Commands;
using Stagewise;
using Stagewise.Components;

namespace Spindle.Game.Tests.MainMenu;

/// <summary>
/// The whole shell as a player meets it, headless on the stepped clock, over three launches that share one
/// device's preferences and saved document: the very first launch plays level 1 to a win, takes its reward and goes on, the
/// next one starts at the main menu and spends a life on play, the last one with no life left goes from play
/// to the refill popup to the shop and buys coins that fly to the counter; then the analytics and the
/// document are checked.
/// </summary>
public sealed class ShellEndToEndTests
{
    private const int MAX_LEVEL_FRAMES = 20000;

    private static SimulatedRemoteSettings Remote() => new(new RemoteSettingsScript { DelaySeconds = 0.2f });

    private static void Press(LevelRun run, ExButton button) => Assert.True(UiTap.Press(run.Input, button), button.Name + " did not click");

    private static T Shown<T>(LevelRun run) where T : StagewiseUICanvas
    {
        Assert.True(run.Host.RunUntil(() => GameObject.FindFirstObjectByType<T>() is { } view && view.GetCanvas() is { Enabled: true }, 600), typeof(T).Name + " did not open");
        // Past the popups' show animations.
        run.Host.RunFor(0.5f);
        return GameObject.FindFirstObjectByType<T>()!;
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
    public void First_launch_plays_level_one_a_later_one_spends_a_life_on_play_and_without_lives_the_shop_sells_coins_that_fly_home()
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
        var level2 = first.TakeReward(level1);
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

        // Closing the window mid-level keeps the spent life and coins spent in the level (a booster bought, say).
        Assert.True(second.Context.Storage.PlayerData.Value().resources.DecreaseResources(ResourcesType.Coin, 100, "buy_booster_Shears"));
        second.Host.Shutdown();
        var lifeData = Saved(prefs)["playerData"]!["lifeData"]!;
        Assert.Equal(lives - 1, (double)lifeData["currentLives"]!, 2);
        Assert.Equal(340, (double)Saved(prefs)["playerData"]!["resources"]!["values"]!["Coin"]!);

        // The analytics of the second launch: the loading screen's start and end, level 2's start.
        var records = second.Analytics.Entries.Select(e => e.Name + " " + string.Join(" ", e.Pairs())).ToList();
        Assert.Contains(records, r => r == "loading_screen action_name=_start");
        Assert.Contains(records, r => r.StartsWith("loading_screen action_name=_end duration=", StringComparison.Ordinal));
        Assert.Contains(second.LevelTracks(), t => t.Contains("action_name=_start level=2 ", StringComparison.Ordinal));

        // A third launch with no life left: play offers the refill, 900 coins are more than the 340 held, so the
        // shop opens as a popup; a pack bought through the local store flies its coins to the shop's counter.
        var third = new LevelRun(levelIndex: null, prefs: prefs, remoteSettings: Remote());
        third.RunUntilMainMenu();
        while (LifeManager.UseLife())
        {
        }
        Press(third, GameObject.FindFirstObjectByType<PlayButton>()!);
        var refill = Shown<PopupRefillView>(third);
        Assert.Null(third.Manager);
        Press(third, refill.buyCoinButton!);
        var shop = Shown<PopupShopView>(third);
        Assert.Equal("Popup", third.Context.ShopType.Value);
        var counter = CounterIn(shop);
        Assert.Equal("340", counter.amountText!.Text);

        third.Store.Then(true);
        Press(third, Card("coin_pack_small"));
        var reward = Shown<PopupRewardView>(third);
        Assert.Equal(1340, third.Context.Storage.PlayerData.Value().resources.GetValue(ResourcesType.Coin));
        // Granted, not yet shown: the counter moves when the first coin lands.
        Assert.Equal("340", counter.amountText.Text);
        Press(third, reward.claimButton!);
        Assert.True(third.Host.RunUntil(() => counter.amountText.Text == "1340", 600), "the coins never reached the counter: " + counter.amountText.Text);

        // Back at the refill, the coins now buy every life.
        GameCommand.Release<PopupShopElement>().Build();
        Assert.True(third.Host.RunUntil(() => GameObject.FindFirstObjectByType<PopupShopView>() is null && StagewiseRuntimeController.Instance!.Current is null, 120));
        // The flow takes no tap while a command runs: the next one comes once it is idle.
        third.Host.Step();
        Press(third, refill.buyCoinButton!);
        Assert.True(third.Host.RunUntil(() => LifeManager.GetData()!.currentLives >= LifeManager.MaxLives, 120));
        third.Host.Shutdown();

        // What the game reported and kept.
        var purchases = third.Analytics.Entries.Where(e => e.Name == "iap_track").Select(e => string.Join(" ", e.Pairs())).ToList();
        Assert.Contains(purchases, p => p.Contains("type_shop=Popup", StringComparison.Ordinal) && p.Contains("product_id=coin_pack_small", StringComparison.Ordinal));
        var player = Saved(prefs)["playerData"]!;
        Assert.Equal(1, (int)player["levelIndex"]!);
        Assert.Equal(440, (double)player["resources"]!["values"]!["Coin"]!);
        Assert.Equal(LifeManager.MaxLives, (double)player["lifeData"]!["currentLives"]!, 2);
        Assert.Equal(0, prefs.GetInt(GamePlayManager.IS_FIRST_OPEN, 1));
    }

    private static UIFinanceInformation CounterIn(PopupShopView shop)
    {
        var counters = new List<UIFinanceInformation>();
        GameObject.FindObjectsByType(counters);
        return counters.Find(c => IsUnder(c.Transform, shop.Transform)) ?? throw new InvalidOperationException("the shop has no coin counter");
    }

    private static bool IsUnder(Transform child, Transform root)
    {
        for (var t = child; t is not null; t = t.Parent)
        {
            if (t == root)
                return true;
        }
        return false;
    }

    private static IAPButton Card(string id)
    {
        var cards = new List<IAPButton>();
        GameObject.FindObjectsByType(cards);
        return cards.Find(c => c.config!.storeId == id) ?? throw new InvalidOperationException("no card for " + id);
    }
}
