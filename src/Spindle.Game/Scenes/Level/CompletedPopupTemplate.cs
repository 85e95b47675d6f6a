/*
 * Builds the popup shown when a level is completed, with its stars, coin reward, two claim buttons
 * and a coin counter, and wires the view that runs it. Build composes the card, places it between
 * a dim layer and the counter under its own canvas, builds the tree, and only then loads the show
 * list into the player and fills in the view's references. LoadList supplies that list and falls
 * back to a new one when loading fails.
 */
using System.Numerics;
using Panecraft;
using Sensa;
using Spindle.Game.Data.Item;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay.UI;
using Spindle.Game.Storage;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Mathematics;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

using Spindle.Game.Scenes.Popups;

namespace Spindle.Game.Scenes.Level;

/// <summary>
/// The level-completed popup's template, laid out for its show list: Dim, Content (the card) with its Ribbon,
/// Coin (the reward with its glow) and Buttons (plain claim, and the double claim after an ad).
/// </summary>
public static class CompletedPopupTemplate
{
    public const string SHOW = "Feel/PopupLevelCompletedShow.json";
    public const float CARD_HEIGHT = 1040f;
    /// <summary>
    /// Measured from the card's top to the centre of the button row; on a card 1040 high it leaves
    /// 160 below that centre.
    /// </summary>
    public const float BUTTONS_Y = -880f;

    public static GameObject Build(LevelPopupKit kit, PopupLevelCompletedElement element, GameStorage storage, RewardFlyIn flyIn)
    {
        // Created first because it is used in two places: the view keeps a reference to it, and it
        // sits on the root as a component. Its show list follows after the build.
        var player = new FeelPlayer();
        var view = new PopupCompletedView
        {
            element = element,
            playerData = storage.PlayerData,
            infoData = storage.InfoData,
            gameStorage = storage,
            player = player,
            iconCoin = kit.UiSprite("coin"),
        };
        var content = new CanvasGroup();
        // Takes the kit's dim colour but starts at zero alpha, so the layer is invisible until its
        // alpha is raised.
        var dim = new Image { Color = new Color(PopupKit.DIM.R, PopupKit.DIM.G, PopupKit.DIM.B, 0f) };
        ExButton claim, claimX2;
        Node coinIcon, adsButton;
        var stars = new Node[3];
        for (var i = 0; i < stars.Length; i++)
        {
            var middle = i == 1;
            // The index gives x offsets of -180, 0 and 180. The middle star is larger and its
            // centre is 20 lower, which lines up the tops: 250 - 95 and 230 - 75 are both 155
            // below the card's top.
            stars[i] = PopupKit.Picture("Star " + (i + 1), kit.UiSprite("star_filled"), new Vector2(0.5f, 1f), new Vector2((i - 1) * 180f, middle ? -250f : -230f), middle ? new Vector2(190f, 190f) : new Vector2(150f, 150f));
        }
        // Control and expansion of the children are off, so the buttons keep their own sizes: 340
        // + 40 + 440 = 820, which fits the 840 wide row. Widening a button or the spacing by more
        // than 20 in total overflows it.
        var buttons = new HorizontalLayoutGroup { Spacing = 40f, ChildAlignment = TextAnchor.MiddleCenter, ChildControlWidth = false, ChildControlHeight = false, ChildForceExpandWidth = false, ChildForceExpandHeight = false };
        // Built without a close button, so the card itself offers only the two claims. The coin
        // icon and the ad button are caught as nodes, since the view needs their built objects,
        // while the claim buttons come out as components.
        var card = kit.Shared.Card(CARD_HEIGHT, "level_completed_title", out var title, out _,
        [
            .. stars,
            UiBuild.CentredNode("Coin", new Vector2(0.5f, 1f), new Vector2(0f, -560f), new Vector2(300f, 300f)) with
            {
                Children =
                [
                    PopupKit.Picture("Glow", kit.HudSprite("rays"), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460f, 460f)),
                    coinIcon = PopupKit.Picture("Icon", kit.UiSprite("coin"), new Vector2(0.5f, 0.5f), new Vector2(-70f, 0f), new Vector2(190f, 190f)),
                    UiBuild.RectNode("Amount", new Vector2(0.5f, 0f), new Vector2(1.3f, 1f), new Vector2(-10f, 0f), Vector2.Zero) with
                    {
                        Components = [PopupKit.Bold("+" + PopupCompletedView.REWARD, 96f, PopupKit.INK)],
                    },
                ],
            },
            PopupKit.Label("Note", new Vector2(0f, 1f), Vector2.One, "level_completed_note", 46f, PopupKit.SOFT_INK, out _, new Vector2(60f, -790f), new Vector2(-60f, -730f)),
            UiBuild.CentredNode("Buttons", new Vector2(0.5f, 1f), new Vector2(0f, BUTTONS_Y), new Vector2(840f, PopupKit.BUTTON_HEIGHT)) with
            {
                Components = [new CanvasGroup(), buttons],
                Children =
                [
                    kit.Shared.TextButton("Claim", "button_blue", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(340f, PopupKit.BUTTON_HEIGHT), "reward_claim", 62f, out claim, out _),
                    adsButton = kit.PriceButton("Claim x2", "button_green", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(440f, PopupKit.BUTTON_HEIGHT), "level_completed_claim_x2", [PopupCompletedView.REWARD_X2], 58f, out claimX2, out _, kit.HudSprite("icon_video")),
                ],
            },
        ], close: false, ribbon: "ribbon_win");
        // The title is longer than most: a size that keeps it on the ribbon's band in one line.
        title.FontSize = 66f;
        // The root is assembled here instead of through PopupKit.Root. The card enters as a copy
        // whose component list is replaced by the canvas group, so the tree holds that copy and
        // not the card node itself; read built objects from the copy if the card's transform is
        // ever needed.
        var root = new Node("PopupLevelCompleted")
        {
            Ui = true,
            Components = [new Canvas(), new CanvasScaler(), view, player],
            Children =
            [
                UiBuild.RectNode("Dim", Vector2.Zero, Vector2.One) with { Components = [dim] },
                card with { Components = [content] },
                // The balance the coins fly to, over the dim between the header and the card.
                flyIn.Counter("Coins", storage.PlayerData, ResourcesType.Coin, ItemType.Coin, kit.UiSprite("coin"), kit.Shared.Ui, new Vector2(0.5f, 1f), new Vector2(-115f, -390f), out _),
            ],
        }.BuildTemplate();
        player.Load(LoadList(SHOW));
        view.contentGroup = content;
        // Built objects exist only after BuildTemplate, so this line and the next can't move above
        // it.
        view.coinTransform = coinIcon.BuiltTransform;
        view.adsButton = adsButton.Built;
        view.claimButton = claim;
        view.claimX2Button = claimX2;
        return root;
    }

    /// <summary>
    /// Blocks until the asset has loaded. A null result is logged and replaced by a newly created
    /// list named after the key, so the caller gets a list to load and the popup is still built.
    /// </summary>
    private static FeelList LoadList(string key)
    {
        var list = Catalogue.LoadAssetAsync<FeelList>(key).WaitForCompletion();
        if (list is null)
            Log.Error("Level-completed popup: the show list " + key + " could not be loaded");
        return list ?? DataAsset.Create<FeelList>(key);
    }
}
