using Panecraft;
using Spindle.Game.Advertising.Simulation;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay;
using Spindle.Game.GamePlay.UI;
using Spindle.Game.MainMenu;
using Spindle.Game.UI;
using Spindle.Host.Scenes;
using Spindle.Host.Testing;
using Stagewise;
using Stagewise.Components;
using Stagewise.Elements;

namespace Spindle.Game.Testing;

/// <summary>The in-level popups as a player meets them in a stepped game: wait for one to show, press its buttons where they are drawn.</summary>
public static class LevelPopupSteps
{
    /// <summary>Real seconds every popup is given to show before it is pressed (the longest show is the level-completed one).</summary>
    public const float SHOW_TIME = 1f;

    public static bool IsOpen<T>() where T : UIFlowElement => UIElementsRuntimeManager.GetElement(typeof(T)) is not null;

    /// <summary>The flow has no command running or queued.</summary>
    public static bool FlowIdle() => StagewiseRuntimeController.Instance is { Current: null } && StagewiseRuntimeController.QueuedCount == 0;

    /// <summary>Steps until <typeparamref name="T"/> is the top screen and the flow is idle, then past its show; answers its view.</summary>
    public static TView RunUntilPopup<T, TView>(this LevelRun run, int maxFrames = 3000) where T : UIFlowElement where TView : StagewiseUICanvas
    {
        Harness.Require(run.Host.RunUntil(() => FlowInfo.IsTopCanvas<T>() && FlowIdle(), maxFrames), typeof(T).Name + " did not open");
        run.Host.RunFor(SHOW_TIME);
        return FlowInfo.GetCanvas<T>() as TView ?? throw new InvalidOperationException(typeof(T).Name + " has no " + typeof(TView).Name);
    }

    /// <summary>Taps <paramref name="button"/> where it is drawn, a player's pause after the last tap, and steps until it clicks.</summary>
    public static void Press(this LevelRun run, ExButton? button)
    {
        Harness.Require(button is not null, "no such button");
        // A button takes one click per interval: a player's next tap comes after it.
        run.Host.RunFor(button!.timeIntervalBetweenEachClick);
        Harness.Require(UiTap.Press(run.Input, button!), button!.Name + " did not click");
    }

    /// <summary>
    /// Waits for the simulated network's ad to show, watches a rewarded one to its end, and closes it with its
    /// close button; answers whether an ad showed within <paramref name="maxFrames"/>.
    /// </summary>
    public static bool WatchAd(this LevelRun run, int maxFrames = 300)
    {
        if (!run.Host.RunUntil(() => GameObject.FindFirstObjectByType<TestAdOverlay>() is not null, maxFrames))
            return false;
        var ad = GameObject.FindFirstObjectByType<TestAdOverlay>()!;
        if (ad.IsRewarded)
            run.Host.RunFor(ad.Remaining + 0.25f);
        UiTap.Tap(run.Input, ad.CloseButton!);
        return run.Host.RunUntil(() => !ad.IsAlive, 60);
    }

    /// <summary>
    /// After a win: takes the plain reward on the level-completed popup and, when the game goes to the main
    /// menu, goes on to play from there; answers the next level's owner once it is playable.
    /// </summary>
    public static GamePlayManager TakeReward(this LevelRun run, GamePlayManager won, bool doubled = false)
    {
        var popup = run.RunUntilPopup<PopupLevelCompletedElement, PopupCompletedView>();
        run.Press(doubled ? popup.claimX2Button : popup.claimButton);
        // Every tenth level asks for a rating first.
        if (run.Host.RunUntil(() => FlowInfo.IsTopCanvas<PopupRateElement>() && FlowIdle(), 30))
            run.Rate(run.RunUntilPopup<PopupRateElement, PopupRateView>());
        // From level 14 on the game goes to the main menu, whose play button goes on (for a life).
        Harness.Require(run.Host.RunUntil(() => run.Menu is { IsShown: true } || run.Manager is { Logic: not null } next && next != won && !run.Loading.isShow, 3000), "neither the next level nor the main menu opened");
        if (run.Menu is { IsShown: true })
        {
            run.Host.RunUntil(() => !run.Loading.isShow && FlowIdle(), 600);
            if (FlowInfo.GetCanvas<PopupRemoveAdsElement>() is PopupRemoveAdsView offer)
                run.Press(offer.closeButton);
            run.Press(GameObject.FindFirstObjectByType<PlayButton>());
        }
        return run.RunUntilPlayable(maxFrames: 3000, after: won);
    }

    /// <summary>A low rating on the rating popup, then its close: the popup asks no store review and runs what it holds.</summary>
    public static void Rate(this LevelRun run, PopupRateView rate, int stars = RATING)
    {
        run.Press(rate.starButtons[stars - 1]);
        run.Host.RunFor(SHOW_TIME);
        run.Press(Array.Find(rate.closeButtons, b => b.GameObject.ActiveInHierarchy));
    }

    /// <summary>The rating a test player gives: low enough that no store review opens.</summary>
    public const int RATING = 3;
}
