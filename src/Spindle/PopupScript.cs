using Panecraft;
using Spindle.Game.Core.LifeSystem;
using Spindle.Game.Data.Item;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay.UI;
using Spindle.Game.MainMenu;
using Spindle.Game.TutorialSystem;
using Spindle.Game.UI;
using Spindle.Host.Scenes;
using Spindle.Host.Diagnostics;
using Stagewise;
using Stagewise.Components;
using Stagewise.Elements;
using Time = Spindle.Host.Timing.Time;

namespace Spindle;

/// <summary>
/// The popups' side of the tap script: once a popup has shown, presses what a player keen to go on would:
/// the reward, a revive when the coins allow one (else giving up, then trying again), "tap to continue",
/// the tutorial's hand, a rating, a life for an ad, play on the main menu. Presses go through the buttons
/// themselves, so their throttling holds.
/// </summary>
public sealed class PopupScript
{
    /// <summary>The rating given when the rating popup asks: low enough that no store review opens.</summary>
    public const int RATING = 3;

    /// <summary>Real seconds a popup is left to show before it is pressed, and between presses.</summary>
    public const float SHOW_TIME = 1f;

    private UIFlowElement? seen;
    private double seenAt;

    /// <summary>Presses one button of the popup on top when it has shown; answers whether a popup is on top.</summary>
    public bool Step()
    {
        var top = FlowInfo.TopElement();
        if (top is null || top.elementType == typeof(InGameElement))
        {
            seen = null;
            return false;
        }
        if (StagewiseRuntimeController.Instance is not { Current: null } || StagewiseRuntimeController.QueuedCount > 0)
            return true;
        if (top != seen)
        {
            seen = top;
            seenAt = Time.RealtimeSinceStartup;
            return true;
        }
        if (Time.RealtimeSinceStartup - seenAt < SHOW_TIME)
            return true;
        // A pressed button clicks when its press lands: the next press waits as long again.
        seenAt = Time.RealtimeSinceStartup;
        // The main menu is a scene of its own: its view is found in the scene.
        Press(top.elementType == typeof(MainMenuElement) ? GameObject.FindFirstObjectByType<MainMenuView>() : top.runtimeInstance?.GetComponent<StagewiseUICanvas>());
        return true;
    }

    private static void Press(StagewiseUICanvas? top)
    {
        switch (top)
        {
            // Once claimed, the coins fly and the popup goes on by itself.
            case PopupCompletedView { IsClaiming: false } completed:
                Click("the reward", completed.claimButton);
                break;
            case PopupOutOfSpace outOfSpace:
                if (!outOfSpace.IsForm2 && outOfSpace.playerData?.data?.resources.GetValue(ResourcesType.Coin) >= PopupOutOfSpace.PRICE)
                    Click("a revive", outOfSpace.reviveButton);
                else
                    Click("giving up", outOfSpace.quitButton);
                break;
            case PopupLoseGameView lost:
                Click("another try", lost.tryAgainButton);
                break;
            case PopupUnlockBoosterView unlock:
                Click("tap to continue", unlock.tapToAction);
                break;
            case GameTutorialManager tutorial when tutorial.handRect is { } hand && hand.GameObject.ActiveSelf:
                Click("the tutorial's hand", tutorial.handButton);
                break;
            case PopupRateView rate:
                // A middling rating asks for no store review; then the form's close.
                if (rate.CanRelease)
                    Click("closing the rating", Array.Find(rate.closeButtons, b => b.GameObject.ActiveInHierarchy));
                else
                    Click("a rating", rate.starButtons[RATING - 1]);
                break;
            case PopupRefillView refill:
                if (LifeManager.GetData() is { currentLives: >= 1 })
                    Click("closing the refill", refill.closeButton);
                else
                    Click("a life for an ad", refill.adsButton);
                break;
            case PopupRemoveAdsView offer:
                Click("closing the ad-free offer", offer.closeButton);
                break;
            case MainMenuView { IsShown: true }:
                Click("play", GameObject.FindFirstObjectByType<PlayButton>());
                break;
        }
    }

    private static void Click(string what, ExButton? button)
    {
        if (button is null || !button.GameObject.ActiveInHierarchy)
            return;
        Log.Info("Tap script: pressing " + what + ".");
        button.Press();
    }
}
