using System.Numerics;
using Panecraft;
using Spindle.Game.Advertising.Simulation;
using Spindle.Game.Core.LifeSystem;
using Spindle.Game.Data.Item;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay;
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Logic;
using Spindle.Game.GamePlay.UI;
using Spindle.Game.MainMenu;
using Spindle.Game.TutorialSystem;
using Spindle.Game.UI;
using Spindle.Host.Input;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Stagewise;
using Stagewise.Commands;
using Stagewise.Components;
using Stagewise.Elements;

namespace Spindle.Game.Testing;

/// <summary>
/// A player of the whole game loop in a stepped game: every touch goes through the pointer where things
/// are drawn. On the board it chooses cells as the tap script's auto mode does; on the HUD it uses the
/// boosters its plan names for a level (buying them when none is left); it can lose a level on purpose and
/// replay one; on the popups it presses on (the doubled reward when offered, a revive when it can pay),
/// watches the ads to their end. It keeps a ledger of what it was paid and spent.
/// </summary>
public sealed class ScriptedPlayer
{
    /// <summary>Frames a popup is left to show before it is touched, and between touches on it.</summary>
    public const int POPUP_WAIT = 50;

    /// <summary>What the player does on one level besides playing it.</summary>
    public sealed record Plan
    {
        public ResourcesType[] Boosters { get; init; } = [];
        public bool Lose { get; init; }
        public bool Replay { get; init; }
        public bool Double { get; init; }
    }

    private readonly LevelRun run;
    private readonly Func<int, Plan> plans;
    private GamePlayManager? level;
    private Plan plan = new();
    private int boostersUsed;
    private bool replayed;
    // Losing and replaying are done once per level, however many attempts it takes.
    private readonly HashSet<int> lost = new();
    private readonly HashSet<int> replayedLevels = new();
    private readonly Dictionary<int, int> boostersByLevel = new();
    // A mix-up the board refused (something was moving as it landed) is asked for again.
    private double mixUpsHeld = -1;
    private int mixUpTries;
    private int wait;
    private UIFlowElement? top;
    private PopupCompletedView? claimed;
    private double adLifeFrom = -1;
    private MainMenuView? playedFrom;

    public ScriptedPlayer(LevelRun run, Func<int, Plan> plans)
    {
        this.run = run;
        this.plans = plans;
    }

    // ---- the ledger ----

    public int Revives { get; private set; }

    public int Retries { get; private set; }

    public int Replays { get; private set; }

    public int AdsWatched { get; private set; }

    public int MenuPlays { get; private set; }

    /// <summary>Refills bought with coins.</summary>
    public int RefillsBought { get; private set; }

    public Dictionary<ResourcesType, int> PacksBought { get; } = new();

    /// <summary>
    /// The lives the player should hold by the rules it was told, before any regenerate: five to start; a win
    /// gives one back and, below level 14, counts the next attempt (at most four held then); a retry or a
    /// replay takes one and counts the next attempt; play on the main menu takes one.
    /// </summary>
    public double ExpectedLives { get; private set; } = 5;

    public List<string> Steps { get; } = new();

    /// <summary>Levels won, each counted once its reward was taken.</summary>
    public int LevelsCompleted { get; private set; }

    private InputSimulator Input => run.Input;

    /// <summary>Sets up the next frame's pointer; the caller steps the frame.</summary>
    public void Frame()
    {
        if (Input.Source.PointerHeld)
        {
            Input.Source.Release();
            return;
        }
        if (wait > 0)
        {
            wait--;
            return;
        }
        if (GameObject.FindFirstObjectByType<TestAdOverlay>() is { } ad)
        {
            WatchAd(ad);
            return;
        }
        if (adLifeFrom >= 0)
        {
            ExpectedLives += Lives() - adLifeFrom;
            adLifeFrom = -1;
        }
        if (!LevelPopupSteps.FlowIdle())
            return;
        var current = FlowInfo.TopElement();
        if (current is null)
            return;
        if (current != top)
        {
            top = current;
            wait = POPUP_WAIT;
            return;
        }
        if (current.elementType != typeof(InGameElement))
        {
            OnPopup(current);
            return;
        }
        // The loading screen takes every touch until it has faded out.
        if (run.Manager is not { Logic: not null } manager || !GamePlayManager.CanShowTutorial || run.Loading.isShow || run.Loading.GameObject.ActiveSelf)
            return;
        if (manager != level)
            StartLevel(manager);
        Play(manager);
    }

    private void StartLevel(GamePlayManager manager)
    {
        level = manager;
        plan = plans(manager.LevelIndex);
        if (lost.Contains(manager.LevelIndex))
            plan = plan with { Lose = false };
        boostersUsed = boostersByLevel.GetValueOrDefault(manager.LevelIndex);
        mixUpsHeld = -1;
        replayed = replayedLevels.Contains(manager.LevelIndex);
    }

    private void Play(GamePlayManager manager)
    {
        var logic = manager.Logic!;
        if (logic.EndGame)
            return;
        var grid = manager.woolGridManager!;
        var row = manager.pickUpManager!;
        // An armed booster is used where it works.
        if (grid.CurrentBoosterType == BoosterType.ThreadRoll)
        {
            if (ThreadRollCell(logic) is { } cell)
                Touch(LevelRun.ScreenOfCell(manager, cell.x, cell.y), "a thread roll on " + cell.x + "," + cell.y);
            else
                Press(Hud()?.closeBoosterButton, "closing the booster");
            wait = LevelRun.TAP_GAP;
            return;
        }
        if (row.CurrentBoosterType == BoosterType.Shears)
        {
            // The bag may have filled meanwhile: with none left to cut, the booster is put away.
            if (BagToCut(logic) is { } slot && row.GetPickUpSlot(slot) is { } target)
                Touch(WorldToScreen(target.Transform.Position), "the shears on slot " + slot);
            else if (!UpdateManager.HasSource())
                Press(Hud()?.closeBoosterButton, "closing the booster");
            wait = LevelRun.TAP_GAP;
            return;
        }
        if (mixUpsHeld >= 0 && Hud() is { } mixHud)
        {
            var held = run.Context.Storage.PlayerData.Value().resources.GetValue(ResourcesType.Shuffle);
            if (held < mixUpsHeld || mixUpTries >= 10)
            {
                mixUpsHeld = -1;
            }
            else if (!UpdateManager.HasSource())
            {
                mixUpTries++;
                Press(Array.Find(mixHud.boosterButtons, b => b.financeType == ResourcesType.Shuffle)!.Button, "the Mix Up booster again");
                return;
            }
        }
        if (plan.Replay && !replayed && Hud() is { } replayHud)
        {
            replayed = true;
            replayedLevels.Add(manager.LevelIndex);
            Press(replayHud.replayButton, "the replay button");
            return;
        }
        if (boostersUsed < plan.Boosters.Length && !UpdateManager.HasSource() && Hud() is { } hud)
        {
            var type = plan.Boosters[boostersUsed];
            var button = Array.Find(hud.boosterButtons, b => b.financeType == type)!;
            // The shears and the mix-up work for a bag that would wait: one is picked first.
            if (type is ResourcesType.Tongs or ResourcesType.Shuffle && BagToCut(logic) is null)
            {
                if (UnwantedCell(logic) is { } cell)
                {
                    Touch(LevelRun.ScreenOfCell(manager, cell.x, cell.y), "a wool for the " + button.Info().name);
                    wait = LevelRun.TAP_GAP;
                    return;
                }
            }
            else
            {
                boostersUsed++;
                boostersByLevel[manager.LevelIndex] = boostersUsed;
                if (type == ResourcesType.Shuffle)
                {
                    mixUpsHeld = run.Context.Storage.PlayerData.Value().resources.GetValue(ResourcesType.Shuffle);
                    mixUpTries = 0;
                }
                Press(button.Button, "the " + button.Info().name + " booster");
                return;
            }
        }
        if (plan.Lose && UnwantedCell(logic) is { } unwanted)
        {
            lost.Add(manager.LevelIndex);
            Touch(LevelRun.ScreenOfCell(manager, unwanted.x, unwanted.y), null);
            wait = LevelRun.TAP_GAP;
            return;
        }
        if (LevelRun.ChooseCell(manager) is { } choice)
        {
            Input.Source.Press(LevelRun.ScreenOfCell(manager, choice.x, choice.y));
            wait = LevelRun.TAP_GAP;
        }
    }

    private void OnPopup(UIFlowElement element)
    {
        // The main menu is a scene of its own: its view is found in the scene.
        var view = element.elementType == typeof(MainMenuElement) ? run.Menu : element.runtimeInstance?.GetComponent<StagewiseUICanvas>();
        switch (view)
        {
            case PopupCompletedView completed:
                // The coins are on their way: the popup goes on by itself.
                if (completed.IsClaiming)
                    break;
                if (completed == claimed)
                {
                    // The doubled reward found no ad to show: the plain one instead.
                    Press(completed.claimButton, "the reward, as no ad showed");
                    break;
                }
                claimed = completed;
                LevelsCompleted++;
                ExpectedLives = Math.Min(ExpectedLives + 1, 5);
                if (completed.playerData!.LevelIndex() < PopupCompletedView.LEVEL_MAIN_MENU)
                    ExpectedLives = NextAttempt(ExpectedLives);
                var doubled = plan.Double && completed.adsButton is { ActiveSelf: true };
                Press(doubled ? completed.claimX2Button : completed.claimButton, (doubled ? "the doubled reward" : "the reward") + " with " + Coins() + " coins");
                break;
            case PopupOutOfSpace outOfSpace:
                if (!outOfSpace.IsForm2 && Coins() >= PopupOutOfSpace.PRICE)
                {
                    Revives++;
                    // Revived, the level is played to its end.
                    plan = plan with { Lose = false };
                    Press(outOfSpace.reviveButton, "a revive");
                }
                else
                {
                    Press(outOfSpace.quitButton, "giving up");
                }
                break;
            case PopupLoseGameView lost:
                Retries++;
                // A try is paid for when a life is held; without one the refill popup opens.
                if (Lives() >= 1)
                    ExpectedLives = NextAttempt(ExpectedLives - 1);
                plan = plan with { Lose = false };
                Press(lost.tryAgainButton, "another try");
                break;
            case PopupLoseLifeView quit:
                Replays++;
                if (Lives() >= 1)
                    ExpectedLives = NextAttempt(ExpectedLives - 1);
                Press(quit.buttonRetry!.GetComponent<ExButton>(), "restarting the level");
                break;
            case PopupUnlockBoosterView unlock when unlock.tapToAction is { } tap && tap.GameObject.ActiveSelf:
                Press(tap, "tap to continue");
                break;
            case GameTutorialManager tutorial when tutorial.handRect is { } hand && hand.GameObject.ActiveSelf:
                Press(tutorial.handButton, "the tutorial's hand");
                break;
            case PopupBuyBoosterView buy when buy.info is { } info:
                if (Coins() >= PopupBuyBoosterView.Cost(info))
                {
                    PacksBought[info.resourcesType] = PacksBought.GetValueOrDefault(info.resourcesType) + 1;
                    // Bought, the booster is used again.
                    boostersUsed--;
                    if (level is not null)
                        boostersByLevel[level.LevelIndex] = boostersUsed;
                    Press(buy.buyButton, "buying " + info.name);
                }
                else
                {
                    Press(buy.closeButton, "closing the booster offer");
                }
                break;
            case MainMenuView { IsShown: true } menu:
                // The main menu's play button spends a life (a press that the menu's own offer took is made again).
                if (menu != playedFrom && Lives() >= 1)
                {
                    playedFrom = menu;
                    MenuPlays++;
                    ExpectedLives -= 1;
                }
                Press(GameObject.FindFirstObjectByType<PlayButton>(), "play on the main menu");
                break;
            case PopupRefillView refill:
                if (Lives() >= 1)
                {
                    Press(refill.closeButton, "closing the refill popup");
                }
                else if (Coins() >= PopupRefillView.REFILL_PRICE)
                {
                    RefillsBought++;
                    ExpectedLives = LifeManager.MaxLives;
                    Press(refill.buyCoinButton, "every life for coins");
                }
                else
                {
                    // The ad's life is taken as it comes: the ad network decides whether one shows.
                    adLifeFrom = Lives();
                    Press(refill.adsButton, "a life for an ad");
                }
                break;
            case PopupRemoveAdsView offer:
                Press(offer.closeButton, "closing the ad-free offer");
                break;
            case PopupRateView rate:
                // A low rating, then the feedback form's close: the reward the popup holds runs.
                if (!rate.CanRelease)
                    Press(rate.starButtons[LevelPopupSteps.RATING - 1], "a rating of " + LevelPopupSteps.RATING);
                else
                    Press(Array.Find(rate.closeButtons, b => b.GameObject.ActiveInHierarchy), "closing the rating popup");
                break;
        }
    }

    /// <summary>The next attempt counted: at most one below the top.</summary>
    private static double NextAttempt(double lives) => Math.Max(Math.Min(lives + 1, 5) - 1, 0);

    private void WatchAd(TestAdOverlay ad)
    {
        if (ad.IsRewarded && !ad.Granted)
            return;
        AdsWatched++;
        Touch(UiTap.CentreOf(ad.CloseButton!), "closing the ad");
        wait = POPUP_WAIT;
    }

    private void Press(ExButton? button, string what)
    {
        if (button is null || !button.GameObject.ActiveInHierarchy)
            return;
        Touch(UiTap.CentreOf(button), what);
        wait = POPUP_WAIT;
    }

    private void Touch(Vector2 screen, string? what)
    {
        // The level-completed popup has already moved the level on: its touches name the level won.
        var number = run.Context.LevelIndex.Value + (FlowInfo.IsTopCanvas<PopupLevelCompletedElement>() ? 0 : 1);
        if (what is not null)
            Steps.Add($"level {number}: {what}");
        Input.Source.Press(screen);
    }

    private UIInGameView? Hud() => FlowInfo.GetCanvas<InGameElement>() as UIInGameView;

    private static double Lives() => LifeManager.GetData()?.currentLives ?? 0;

    private double Coins() => run.Context.Storage.PlayerData.Value().resources.GetValue(ResourcesType.Coin);

    private static Vector2 WorldToScreen(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A wool the thread roll takes: nothing on it but burying or hiding.</summary>
    private static Vector2Int? ThreadRollCell(LogicManager logic)
    {
        for (var x = 0; x < logic.Width; x++)
        {
            for (var y = logic.Height - 1; y >= 0; y--)
            {
                if (logic.Get(x, y) is WoolSlot wool && !EffectCondition.IsThreadRollLockPickUp(wool))
                    return new Vector2Int(x, y);
            }
        }
        return null;
    }

    /// <summary>A slot whose bag waits for a colour at no conveyor's front, is not armed and nothing moves to.</summary>
    private static int? BagToCut(LogicManager logic)
    {
        if (UpdateManager.HasSource())
            return null;
        for (var i = 0; i < logic.PickUpSlotsCount; i++)
        {
            var bag = logic.GetPickUp(i);
            if (bag.id == -1 || bag.value <= 0 || bag.checkAll)
                continue;
            var fed = false;
            foreach (var queue in logic.ConveyorsID)
                fed |= LogicManager.IsMatchFirst(bag.id, queue);
            if (!fed)
                return i;
        }
        return null;
    }

    /// <summary>
    /// A free wool whose bag will only wait: its colour at no conveyor's front and, when there is such a one,
    /// not one a bag already waits for.
    /// </summary>
    public static Vector2Int? UnwantedCell(LogicManager logic)
    {
        if (logic.HasSlotPickUp() < 0)
            return null;
        return Unwanted(logic, skipWaiting: true) ?? Unwanted(logic, skipWaiting: false);
    }

    private static Vector2Int? Unwanted(LogicManager logic, bool skipWaiting)
    {
        for (var x = 0; x < logic.Width; x++)
        {
            for (var y = logic.Height - 1; y >= 0; y--)
            {
                if (logic.Get(x, y) is not WoolSlot { WoolEffect: WoolEffect.None } wool)
                    continue;
                var wanted = false;
                foreach (var queue in logic.ConveyorsID)
                    wanted |= LogicManager.IsMatchFirst(wool.ColorId, queue);
                for (var i = 0; i < 2 * logic.PickUpSlotsCount && skipWaiting && !wanted; i++)
                    wanted = logic.GetPickUp(i).id == wool.ColorId;
                if (!wanted)
                    return new Vector2Int(x, y);
            }
        }
        return null;
    }
}
