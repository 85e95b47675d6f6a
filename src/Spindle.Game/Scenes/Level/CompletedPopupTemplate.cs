using System.Numerics;
using Panecraft;
using Sensa;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay.UI;
using Spindle.Game.Storage;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Mathematics;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Spindle.Game.Scenes.Level;

/// <summary>
/// The level-completed popup's template, laid out for its show list: Dim, Content (the card) with its Ribbon,
/// Coin (the reward with its glow) and Buttons (plain claim, and the double claim after an ad).
/// </summary>
public static class CompletedPopupTemplate
{
    public const string SHOW = "Feel/PopupLevelCompletedShow.json";
    public const float CARD_HEIGHT = 1040f;
    public const float BUTTONS_Y = -880f;

    public static GameObject Build(LevelPopupKit kit, PopupLevelCompletedElement element, GameStorage storage)
    {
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
        var dim = new Image { Color = new Color(LevelPopupKit.DIM.R, LevelPopupKit.DIM.G, LevelPopupKit.DIM.B, 0f) };
        ExButton claim, claimX2;
        Node coinIcon, adsButton;
        var title = LevelPopupKit.Bold("Level Complete!", 66f, Color.White);
        var stars = new Node[3];
        for (var i = 0; i < stars.Length; i++)
        {
            var middle = i == 1;
            stars[i] = LevelPopupKit.Picture("Star " + (i + 1), kit.UiSprite("star_filled"), new Vector2(0.5f, 1f), new Vector2((i - 1) * 180f, middle ? -250f : -230f), middle ? new Vector2(190f, 190f) : new Vector2(150f, 150f));
        }
        var buttons = new HorizontalLayoutGroup { Spacing = 40f, ChildAlignment = TextAnchor.MiddleCenter, ChildControlWidth = false, ChildControlHeight = false, ChildForceExpandWidth = false, ChildForceExpandHeight = false };
        var root = new Node("PopupLevelCompleted")
        {
            Ui = true,
            Components = [new Canvas(), new CanvasScaler(), view, player],
            Children =
            [
                UiBuild.RectNode("Dim", Vector2.Zero, Vector2.One) with { Components = [dim] },
                UiBuild.CentredNode("Content", new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(LevelPopupKit.CARD_WIDTH, CARD_HEIGHT)) with
                {
                    Components = [content],
                    Children =
                    [
                        UiBuild.RectNode("Panel", Vector2.Zero, Vector2.One) with { Components = [new Image { Sprite = kit.UiSprite("panel_popup"), ImageType = Image.Type.Sliced }] },
                        kit.Ribbon("ribbon_win", null, title),
                        .. stars,
                        UiBuild.CentredNode("Coin", new Vector2(0.5f, 1f), new Vector2(0f, -560f), new Vector2(300f, 300f)) with
                        {
                            Children =
                            [
                                LevelPopupKit.Picture("Glow", kit.HudSprite("rays"), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460f, 460f)),
                                coinIcon = LevelPopupKit.Picture("Icon", kit.UiSprite("coin"), new Vector2(0.5f, 0.5f), new Vector2(-70f, 0f), new Vector2(190f, 190f)),
                                UiBuild.RectNode("Amount", new Vector2(0.5f, 0f), new Vector2(1.3f, 1f), new Vector2(-10f, 0f), Vector2.Zero) with
                                {
                                    Components = [LevelPopupKit.Bold("+" + PopupCompletedView.REWARD, 96f, LevelPopupKit.INK)],
                                },
                            ],
                        },
                        LevelPopupKit.Label("Note", new Vector2(0f, 1f), Vector2.One, "Your reward is waiting!", 46f, LevelPopupKit.SOFT_INK, out _, new Vector2(60f, -790f), new Vector2(-60f, -730f)),
                        UiBuild.CentredNode("Buttons", new Vector2(0.5f, 1f), new Vector2(0f, BUTTONS_Y), new Vector2(840f, LevelPopupKit.BUTTON_HEIGHT)) with
                        {
                            Components = [new CanvasGroup(), buttons],
                            Children =
                            [
                                kit.TextButton("Claim", "button_blue", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(340f, LevelPopupKit.BUTTON_HEIGHT), "Claim", 62f, out claim, out _),
                                adsButton = kit.TextButton("Claim x2", "button_green", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(440f, LevelPopupKit.BUTTON_HEIGHT), "x2 <sprite=0>" + PopupCompletedView.REWARD_X2, 58f, out claimX2, out _, kit.HudSprite("icon_video")),
                            ],
                        },
                    ],
                },
            ],
        }.BuildTemplate();
        player.Load(LoadList(SHOW));
        view.contentGroup = content;
        view.coinTransform = coinIcon.BuiltTransform;
        view.adsButton = adsButton.Built;
        view.claimButton = claim;
        view.claimX2Button = claimX2;
        return root;
    }

    private static FeelList LoadList(string key)
    {
        var list = Catalogue.LoadAssetAsync<FeelList>(key).WaitForCompletion();
        if (list is null)
            Log.Error("Level-completed popup: the show list " + key + " could not be loaded");
        return list ?? DataAsset.Create<FeelList>(key);
    }
}
