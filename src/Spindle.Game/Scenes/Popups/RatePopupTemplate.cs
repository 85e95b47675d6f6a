/*
 * Builds the rating popup as a node tree in two stages. Build first creates the components and
 * describes the nodes, catching buttons through out parameters as the nested expressions run.
 * BuildTemplate then turns the tree into objects, and the transforms and feedback lists go in
 * afterwards. The three pages made by Group overlap on one card while the stars sit beside them as
 * a sibling, so the same row stays usable when the page changes. LoadList supplies the data for
 * the two players that Root receives.
 */
using System.Numerics;
using Panecraft;
using Sensa;
using Spindle.Game.Data;
using Spindle.Game.Elements;
using Spindle.Game.UI;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Mathematics;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Spindle.Game.Scenes.Popups;

/// <summary>
/// The rating popup's template, laid out for its two feedback lists: Content / Rate (the question), Stars,
/// Feedback (the form the stars move into after a low rating) and Thanks (with its heart).
/// </summary>
public static class RatePopupTemplate
{
    /// <summary>
    /// Catalogue keys, passed to LoadList; a key that finds nothing is reported there.
    /// </summary>
    public const string TO_FEEDBACK = "Feel/PopupRateToFeedback.json";
    public const string TO_THANKS = "Feel/PopupRateToThanks.json";
    public const float CARD_HEIGHT = 1130f;
    public const float STARS_Y = -810f;
    /// <summary>
    /// Stars are 148 wide on a 162 pitch, which leaves 14 between neighbours.
    /// </summary>
    public const float STAR_SIZE = 148f;
    public const float STAR_SPACING = 162f;
    /// <summary>
    /// Shared by Send and OK, so the main button keeps its place from page to page: 1000 below the
    /// card's top edge, 130 above its bottom.
    /// </summary>
    public const float BUTTON_Y = -1000f;

    public static GameObject Build(PopupKit kit, PopupRateElement element, InfoData infoData)
    {
        var view = new PopupRateView { infoData = infoData };
        var toFeedback = new FeelPlayer();
        var toThanks = new FeelPlayer();
        // The three arrays run in parallel: index i is the same star in each, and the view
        // receives the toggles and the buttons separately.
        var stars = new ExToggleImage[PopupRateView.STAR_COUNT];
        var starButtons = new ExButton[PopupRateView.STAR_COUNT];
        var starNodes = new Node[PopupRateView.STAR_COUNT];
        for (var i = 0; i < starNodes.Length; i++)
        {
            stars[i] = new ExToggleImage { activeSprite = kit.UiSprite("star_filled"), inactiveSprite = kit.UiSprite("star_empty"), Sprite = kit.UiSprite("star_empty"), isOn = false };
            starButtons[i] = kit.Button();
            // The i - 2 centres a row of five: offsets run -324, -162, 0, 162, 324. The
            // container's width below, 162 * 4 + 148 = 796, counts on five as well, so changing
            // STAR_COUNT means changing both.
            starNodes[i] = UiBuild.CentredNode("Star " + (i + 1), new Vector2(0.5f, 0.5f), new Vector2((i - 2) * STAR_SPACING, 0f), new Vector2(STAR_SIZE, STAR_SIZE)) with
            {
                Components = [stars[i], starButtons[i]],
            };
        }
        // The chosen rating stays in full view while the form fades in around it.
        var starGroup = new CanvasGroup { IgnoreParentGroups = true };
        ExButton send, ok, closeFeedback, closeThanks;
        // Kept in a local because its built transform is needed after the build; it starts
        // inactive, like Thanks, so Rate is the only page showing at first.
        var feedback = Group("Feedback", active: false,
        [
            PopupKit.Label("Sorry", new Vector2(0f, 1f), Vector2.One, "rate_sorry", 64f, PopupKit.INK, out _, new Vector2(60f, -400f), new Vector2(-60f, -290f), format: UiBuild.BOLD),
            PopupKit.Label("Note", new Vector2(0f, 1f), Vector2.One, "rate_note", 48f, PopupKit.SOFT_INK, out _, new Vector2(70f, -640f), new Vector2(-70f, -430f)),
            kit.TextButton("Send", "button_green", new Vector2(0.5f, 1f), new Vector2(0f, BUTTON_Y), new Vector2(520f, PopupKit.BUTTON_HEIGHT), "rate_send", 64f, out send, out _),
            CloseButton(kit, out closeFeedback),
        ]);
        // The card is asked for no close button of its own; Feedback and Thanks each bring one, so
        // it appears and fades with its page.
        var card = kit.Card(CARD_HEIGHT, "rate_title", out _, out _,
        [
            Group("Rate", active: true,
            [
                PopupKit.Picture("Mascot", kit.PopupSprite("mascot_large"), new Vector2(0.5f, 1f), new Vector2(0f, -350f), new Vector2(280f, 280f)),
                PopupKit.Label("Question", new Vector2(0f, 1f), Vector2.One, "rate_question", 66f, PopupKit.INK, out _, new Vector2(60f, -600f), new Vector2(-60f, -510f), format: UiBuild.BOLD),
                PopupKit.Label("Ask", new Vector2(0f, 1f), Vector2.One, "rate_ask", 48f, PopupKit.SOFT_INK, out _, new Vector2(60f, -680f), new Vector2(-60f, -610f)),
                PopupKit.Label("Hint", new Vector2(0f, 1f), Vector2.One, "rate_hint", 42f, PopupKit.SOFT_INK, out _, new Vector2(60f, -1030f), new Vector2(-60f, -970f)),
            ]),
            UiBuild.CentredNode("Stars", new Vector2(0.5f, 1f), new Vector2(0f, STARS_Y), new Vector2(STAR_SPACING * 4f + STAR_SIZE, STAR_SIZE)) with
            {
                Components = [starGroup],
                Children = starNodes,
            },
            feedback,
            Group("Thanks", active: false,
            [
                PopupKit.Picture("Heart", kit.PopupSprite("heart_large"), new Vector2(0.5f, 1f), new Vector2(0f, -370f), new Vector2(256f, 256f)),
                PopupKit.Label("Thanks", new Vector2(0f, 1f), Vector2.One, "rate_thanks", 72f, PopupKit.INK, out _, new Vector2(60f, -640f), new Vector2(-60f, -540f), format: UiBuild.BOLD),
                PopupKit.Label("Glad", new Vector2(0f, 1f), Vector2.One, "rate_glad", 48f, PopupKit.SOFT_INK, out _, new Vector2(60f, -715f), new Vector2(-60f, -645f)),
                kit.TextButton("OK", "button_green", new Vector2(0.5f, 1f), new Vector2(0f, BUTTON_Y), new Vector2(520f, PopupKit.BUTTON_HEIGHT), "rate_ok", 64f, out ok, out _),
                CloseButton(kit, out closeThanks),
            ]),
        ], close: false);
        // Root gets the two players while they are still empty; their lists are loaded below, once
        // the tree exists.
        var root = PopupKit.Root("PopupRate", view, element, card, out var pop, [toFeedback, toThanks]).BuildTemplate();
        // BuiltTransform belongs to the built object, so this line and the view2 assignment have
        // to come after BuildTemplate.
        pop.view = card.BuiltTransform;
        toFeedback.Load(LoadList(TO_FEEDBACK));
        toThanks.Load(LoadList(TO_THANKS));
        view.toFeedback = toFeedback;
        view.toThanks = toThanks;
        view.starContainer = starGroup;
        view.view2 = feedback.BuiltTransform;
        view.stars = stars;
        view.starButtons = starButtons;
        view.sendFeedbackButton = send;
        // OK counts as a close button too, so the view can treat all three alike.
        view.closeButtons = [ok, closeFeedback, closeThanks];
        return root;
    }

    /// <summary>
    /// Stretches over the whole parent, so children anchor to the card's edges, and has its own
    /// CanvasGroup so that a page can fade as one.
    /// </summary>
    private static Node Group(string name, bool active, Node[] children) => UiBuild.RectNode(name, Vector2.Zero, Vector2.One) with
    {
        Active = active,
        Components = [new CanvasGroup()],
        Children = children,
    };

    /// <summary>
    /// Anchored to the page's top right corner, 24 in and 28 down. The button is assigned inside
    /// the component list, so the out value is the very instance placed on the node.
    /// </summary>
    private static Node CloseButton(PopupKit kit, out ExButton button) =>
        UiBuild.CentredNode("Close", Vector2.One, new Vector2(-24f, -28f), new Vector2(130f, 130f)) with
        {
            Components = [new Image { Sprite = kit.UiSprite("button_close") }, button = kit.Button()],
        };

    /// <summary>
    /// Blocks until the load completes. A null result is logged and replaced by a newly created
    /// list under the same key, so Build carries on and the caller has no null to handle.
    /// </summary>
    private static FeelList LoadList(string key)
    {
        var handle = Catalogue.LoadAssetAsync<FeelList>(key);
        var list = handle.WaitForCompletion();
        if (list is null)
            Log.Error("Rate popup: the feedback list " + key + " could not be loaded");
        return list ?? DataAsset.Create<FeelList>(key);
    }
}
