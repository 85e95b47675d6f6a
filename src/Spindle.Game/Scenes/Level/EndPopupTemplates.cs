/*
 * Builds the three popups through which a player leaves or fails a level, each as a card of
 * pictures, labels and buttons with a view component wired to it. The methods share one sequence:
 * create the view with its data, compose the card while catching buttons and nodes in locals, wrap
 * it with PopupKit.Root, build, then assign the references. Where a popup has alternative states,
 * the variants are laid over each other in the same card with one of them inactive at first, and
 * the view receives both.
 */
using System.Numerics;
using Panecraft;
using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay.UI;
using Spindle.Game.Storage;
using Spindle.Host.Scenes;

using Spindle.Game.Scenes.Popups;

namespace Spindle.Game.Scenes.Level;

/// <summary>The templates of the popups that end a lost or abandoned level: out of space, lost, and quit.</summary>
public static class EndPopupTemplates
{
    /// <summary>
    /// Width of the main button on these cards, also used by the booster purchase popup. Secondary
    /// buttons here take 0.7 of it, 420.
    /// </summary>
    public const float BUTTON_WIDTH = 600f;
    /// <summary>
    /// Format passed to the headline labels; the localized text replaces the placeholder and so
    /// ends up inside bold tags.
    /// </summary>
    private const string BOLD = "<b>{0}</b>";

    /// <summary>
    /// The out-of-space popup: the offer (an extra slot) and the confirmation (a life will be lost) share the
    /// revive button and the give-up button, which asks twice.
    /// </summary>
    public static GameObject OutOfSpace(LevelPopupKit kit, PopupOutOfSpaceElement element, GameStorage storage, StringVariable typeShop)
    {
        var view = new PopupOutOfSpace { playerData = storage.PlayerData, infoData = storage.InfoData, typeShop = typeShop };
        ExButton revive, quit;
        Node offer, confirm;
        // Both forms cover the whole card and place picture, headline and text at the same
        // heights, so switching between them doesn't shift the layout. Their lowest text ends 730
        // below the top, above the two buttons, which sit outside the forms and therefore stay
        // visible in either state. With no close button, the player has to pick one of them.
        var card = kit.Shared.Card(1160f, PopupOutOfSpace.TITLE_ENTRY, out var title, out _,
        [
            offer = Form("Offer", active: true,
            [
                PopupKit.Picture("Glow", kit.HudSprite("rays"), new Vector2(0.5f, 1f), new Vector2(0f, -390f), new Vector2(380f, 380f)),
                PopupKit.Picture("Slot", kit.HudSprite("extra_slot"), new Vector2(0.5f, 1f), new Vector2(0f, -390f), new Vector2(250f, 250f)),
                PopupKit.Label("Headline", new Vector2(0f, 1f), Vector2.One, "out_of_space_headline", 68f, PopupKit.INK, out _, new Vector2(60f, -640f), new Vector2(-60f, -550f), format: BOLD),
                PopupKit.Label("Offer", new Vector2(0f, 1f), Vector2.One, "out_of_space_offer", 48f, PopupKit.SOFT_INK, out _, new Vector2(70f, -730f), new Vector2(-70f, -640f)),
            ]),
            confirm = Form("Confirm", active: false,
            [
                PopupKit.Picture("Heart", kit.HudSprite("heart_broken"), new Vector2(0.5f, 1f), new Vector2(0f, -390f), new Vector2(250f, 250f)),
                PopupKit.Label("Headline", new Vector2(0f, 1f), Vector2.One, "lose_life_headline", 64f, PopupKit.INK, out _, new Vector2(60f, -640f), new Vector2(-60f, -550f), format: BOLD),
                PopupKit.Label("Offer", new Vector2(0f, 1f), Vector2.One, "out_of_space_confirm_offer", 48f, PopupKit.SOFT_INK, out _, new Vector2(70f, -730f), new Vector2(-70f, -640f)),
            ]),
            kit.PriceButton("Revive", "button_green", new Vector2(0.5f, 1f), new Vector2(0f, -860f), new Vector2(BUTTON_WIDTH, PopupKit.BUTTON_HEIGHT), "out_of_space_revive", [PopupOutOfSpace.PRICE], 62f, out revive, out _),
            kit.Shared.TextButton("Give Up", "button_red", new Vector2(0.5f, 1f), new Vector2(0f, -1030f), new Vector2(BUTTON_WIDTH * 0.7f, 130f), "out_of_space_give_up", 54f, out quit, out _),
        ], close: false);
        var root = PopupKit.Root("PopupOutOfSpace", view, element, card, out var pop).BuildTemplate();
        pop.view = card.BuiltTransform;
        view.title = title;
        // The view gets the two forms as built objects: form1 is the offer, active from the start,
        // and form2 the confirmation, inactive until it is switched on. Swapping these assignments
        // would reverse the two steps.
        view.form1 = offer.Built;
        view.form2 = confirm.Built;
        view.reviveButton = revive;
        view.quitButton = quit;
        return root;
    }

    /// <summary>The lost-level popup: try again for a life, or go home.</summary>
    public static GameObject Lose(LevelPopupKit kit, PopupLoseGameElement element)
    {
        // Needs no storage or shared variables from here; the view is given just its two buttons.
        var view = new PopupLoseGameView();
        ExButton retry, home;
        // The bands follow one another down the card: heart from 260 to 520, headline from 550 to
        // 640, note from 640 to 720, then the buttons centred at 830 and 990. The second button's
        // lower edge is at 990 + 65 = 1055, 65 above the card's bottom.
        var card = kit.Shared.Card(1120f, "level_failed_title", out _, out _,
        [
            PopupKit.Picture("Heart", kit.HudSprite("heart_broken"), new Vector2(0.5f, 1f), new Vector2(0f, -390f), new Vector2(260f, 260f)),
            PopupKit.Label("Headline", new Vector2(0f, 1f), Vector2.One, "level_failed_headline", 68f, PopupKit.INK, out _, new Vector2(60f, -640f), new Vector2(-60f, -550f), format: BOLD),
            PopupKit.Label("Note", new Vector2(0f, 1f), Vector2.One, "level_failed_note", 48f, PopupKit.SOFT_INK, out _, new Vector2(70f, -720f), new Vector2(-70f, -640f)),
            kit.Shared.TextButton("Try Again", "button_green", new Vector2(0.5f, 1f), new Vector2(0f, -830f), new Vector2(BUTTON_WIDTH, PopupKit.BUTTON_HEIGHT), "level_failed_try_again", 62f, out retry, out _, kit.UiSprite("heart")),
            kit.Shared.TextButton("Home", "button_orange", new Vector2(0.5f, 1f), new Vector2(0f, -990f), new Vector2(BUTTON_WIDTH * 0.7f, 130f), "level_failed_home", 54f, out home, out _),
        ], close: false, ribbon: "ribbon_lose");
        var root = PopupKit.Root("PopupLoseGame", view, element, card, out var pop).BuildTemplate();
        pop.view = card.BuiltTransform;
        view.tryAgainButton = retry;
        view.homeButton = home;
        return root;
    }

    /// <summary>The quit-level popup: the home form and the replay form warn of the life it costs; the close keeps playing.</summary>
    public static GameObject Quit(LevelPopupKit kit, PopupQuitLevelElement element, GameStorage storage, IntVariable levelIndex)
    {
        var view = new PopupLoseLifeView { levelIndex = levelIndex, infoData = storage.InfoData };
        Node home, retry;
        // Quit and Retry occupy the same spot and size, so only one may be active at a time; Retry
        // starts inactive. The retry local receives the copy made by the with expression, which is
        // also the node placed in the card, so its built object can be read later.
        var card = kit.Shared.Card(1000f, "quit_title", out _, out var close,
        [
            PopupKit.Picture("Heart", kit.HudSprite("heart_broken"), new Vector2(0.5f, 1f), new Vector2(0f, -380f), new Vector2(250f, 250f)),
            PopupKit.Label("Headline", new Vector2(0f, 1f), Vector2.One, "lose_life_headline", 64f, PopupKit.INK, out _, new Vector2(60f, -630f), new Vector2(-60f, -540f), format: BOLD),
            PopupKit.Label("Note", new Vector2(0f, 1f), Vector2.One, "quit_note", 48f, PopupKit.SOFT_INK, out _, new Vector2(70f, -710f), new Vector2(-70f, -630f)),
            home = kit.Shared.TextButton("Quit", "button_red", new Vector2(0.5f, 1f), new Vector2(0f, -860f), new Vector2(BUTTON_WIDTH, PopupKit.BUTTON_HEIGHT), "quit_level", 62f, out _, out _),
            retry = kit.Shared.TextButton("Retry", "button_green", new Vector2(0.5f, 1f), new Vector2(0f, -860f), new Vector2(BUTTON_WIDTH, PopupKit.BUTTON_HEIGHT), "quit_restart", 62f, out _, out _) with { Active = false },
        ], ribbon: "ribbon_lose");
        var root = PopupKit.Root("PopupQuitLevel", view, element, card, out var pop).BuildTemplate();
        pop.view = card.BuiltTransform;
        // The view takes the buttons' built objects rather than their button components, which
        // were discarded above, so it can show the one that fits the form and hide the other.
        view.buttonGoHome = home.Built;
        view.buttonRetry = retry.Built;
        view.closeButton = close;
        return root;
    }

    /// <summary>
    /// Stretches a group over its whole parent with no insets, so children anchored to the top use
    /// the same offsets as if they sat directly on the card. The active flag decides whether the
    /// group is visible when the template is first shown.
    /// </summary>
    private static Node Form(string name, bool active, Node[] children) => UiBuild.RectNode(name, Vector2.Zero, Vector2.One) with
    {
        Active = active,
        Children = children,
    };
}
