using System.Text.Json.Nodes;
using Spindle.Game.Core.LifeSystem;
using Spindle.Game.Data.Item;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay;
using Spindle.Game.GamePlay.UI;
using Spindle.Game.Scenes.Level;
using Spindle.Game.Storage;
using Spindle.Game.UI;
using Spindle.Host.Diagnostics;
using Xunit.Abstractions;

namespace Spindle.Game.Tests.GamePlay.UI;

/// <summary>The whole game loop through the real HUD and popups, played by a script that touches the screen as a player.</summary>
public sealed class WholeGameLoopTests(ITestOutputHelper output)
{
    private const int LEVELS = 30;
    private const int MAX_FRAMES = 160_000;

    /// <summary>What the player does besides playing each level (index from 0).</summary>
    private static ScriptedPlayer.Plan PlanFor(int index) => (index + 1) switch
    {
        12 => new() { Boosters = [ResourcesType.BagUp], Double = true },
        13 => new() { Boosters = [ResourcesType.Tongs], Double = true },
        14 => new() { Boosters = [ResourcesType.Shuffle], Double = true },
        // None left: the buy popup, then the use.
        15 => new() { Boosters = [ResourcesType.BagUp, ResourcesType.BagUp], Double = true },
        17 => new() { Lose = true, Double = true },
        19 => new() { Replay = true, Double = true },
        26 => new() { Lose = true },
        >= 11 => new() { Double = true },
        _ => new(),
    };

    [Fact]
    public void Thirty_levels_are_played_in_a_row_through_the_hud_and_the_popups()
    {
        var run = new LevelRun(levelIndex: null, seed: 7);
        var player = new ScriptedPlayer(run, PlanFor);
        using var log = Log.Capture();
        var dayActiveSet = false;
        var started = Spindle.Host.Timing.Time.RealtimeSinceStartup;
        var frames = 0;
        GamePlayManager? last = null;
        // Until the level after the thirtieth is playable: the last reward is taken and paid by then.
        while (last is null || run.Manager is not { Logic: not null } next || next == last || run.Loading.isShow)
        {
            if (last is null && player.LevelsCompleted == LEVELS)
                last = run.Manager;
            Assert.True(frames < MAX_FRAMES, $"stuck at frame {frames} after {player.LevelsCompleted} levels on level {run.Context.LevelIndex.Value + 1}: {string.Join(" | ", player.Steps.TakeLast(8))}");
            // A later day of play, so interstitials come from level 14 on.
            if (!dayActiveSet && run.Context.InfoData.data is { } info && LifeManager.GetData() is not null)
            {
                info.dayActive = 1;
                dayActiveSet = true;
            }
            player.Frame();
            run.Host.Step();
            frames++;
        }
        output.WriteLine($"{LEVELS} levels in {frames} frames; {Paid(run, PopupCompletedView.PLACEMENT)} plain and {Paid(run, PopupCompletedView.PLACEMENT_X2)} doubled rewards, {player.Revives} revives, {player.Retries} retries, {player.Replays} replays, {player.MenuPlays} plays from the menu, {player.RefillsBought} refills, {player.AdsWatched} ads");
        foreach (var step in player.Steps)
            output.WriteLine(step);

        Assert.Empty(log.Errors);
        Assert.Equal(LEVELS, run.Context.LevelIndex.Value);
        Assert.True(player.Revives >= 1, "the run never revived");
        Assert.True(player.PacksBought.Count >= 1, "the run bought no booster");
        var uses = BoosterUses(run);
        foreach (var type in new[] { ResourcesType.Tongs, ResourcesType.BagUp, ResourcesType.Shuffle })
            Assert.True(uses.GetValueOrDefault(type) >= 1, $"{type} was never spent");
        Assert.True(player.AdsWatched >= 1, "no ad was watched");

        // The wallet holds what the ledger says: rewards in, packs and revives out.
        var wallet = run.Context.Storage.PlayerData.Value().resources;
        Assert.Equal(LEVELS, Paid(run, PopupCompletedView.PLACEMENT) + Paid(run, PopupCompletedView.PLACEMENT_X2));
        Assert.True(Paid(run, PopupCompletedView.PLACEMENT_X2) >= 1, "no doubled reward was paid");
        var coins = 400 + PopupCompletedView.REWARD * Paid(run, PopupCompletedView.PLACEMENT) + PopupCompletedView.REWARD_X2 * Paid(run, PopupCompletedView.PLACEMENT_X2)
            - BoosterRows.PACK * BoosterRows.PRICE * player.PacksBought.Values.Sum() - PopupOutOfSpace.PRICE * player.Revives
            - PopupRefillView.REFILL_PRICE * player.RefillsBought;
        Assert.Equal(coins, wallet.GetValue(ResourcesType.Coin));
        foreach (var type in new[] { ResourcesType.Tongs, ResourcesType.BagUp, ResourcesType.Shuffle })
            Assert.Equal(1 + BoosterRows.PACK * player.PacksBought.GetValueOrDefault(type) - uses.GetValueOrDefault(type), wallet.GetValue(type));

        // Lives: the ledger's count, and at most what the time played regenerated on top of it.
        var lives = LifeManager.GetData()!.currentLives;
        var regenerated = (Spindle.Host.Timing.Time.RealtimeSinceStartup - started) * LifeManager.RECOVERY_PER_SECONDS;
        Assert.InRange(lives, Math.Max(player.ExpectedLives, 0) - 1e-6, Math.Min(player.ExpectedLives + regenerated, LifeManager.MaxLives) + 1e-6);

        // The saved document: the level reached, the wallet and the lives as they are now.
        run.Context.Storage.Save();
        var saved = JsonNode.Parse(run.Prefs.GetString(GameStorage.k_Path))!;
        Assert.Equal(LEVELS, (int)saved["playerData"]!["levelIndex"]!);
        Assert.Equal(coins, (double)saved["playerData"]!["resources"]!["values"]!["Coin"]!);
        Assert.Equal(lives, (double)saved["playerData"]!["lifeData"]!["currentLives"]!, 6);
        Assert.Equal(BoosterRows.MIX_UP_LEVEL - 1, (int)saved["infoData"]!["inGameTutorialIndex"]!);
    }

    /// <summary>Level rewards paid with <paramref name="placement"/>, from the wallet's coin records.</summary>
    private static int Paid(LevelRun run, string placement)
    {
        var paid = 0;
        foreach (var entry in run.Analytics.Entries)
        {
            if (entry.Name == "soft_currency" && string.Join(" ", entry.Pairs()).Contains("placement=" + placement + " ", StringComparison.Ordinal))
                paid++;
        }
        return paid;
    }

    /// <summary>Spent boosters by type, from the wallet's "use_" records.</summary>
    private static Dictionary<ResourcesType, int> BoosterUses(LevelRun run)
    {
        var uses = new Dictionary<ResourcesType, int>();
        foreach (var entry in run.Analytics.Entries)
        {
            var pairs = string.Join(" ", entry.Pairs());
            foreach (var type in new[] { ResourcesType.Tongs, ResourcesType.BagUp, ResourcesType.Shuffle })
            {
                if (pairs.Contains("placement=" + BoosterButton.USE_PLACEMENT + type, StringComparison.Ordinal))
                    uses[type] = uses.GetValueOrDefault(type) + 1;
            }
        }
        return uses;
    }
}
