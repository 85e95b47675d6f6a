/*
 * Builds the tutorial overlay once as a template whose parts the tutorial components can reach
 * directly. Build declares the node tree in one expression, capturing components and nodes in
 * locals as it goes, then turns the tree into objects and hands the references to the manager and
 * the booster card's view. Mask makes each hole and Band the dark strips around it, anchored to
 * the hole's edges so that they follow its size. Both holes, the card and the hand start inactive,
 * so a fresh overlay shows nothing until they are activated.
 */
using System.Numerics;
using Panecraft;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay.UI;
using Spindle.Game.TutorialSystem;
using Spindle.Host.Mathematics;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;

using Spindle.Game.Scenes.Popups;

namespace Spindle.Game.Scenes.Level;

/// <summary>
/// The tutorial overlay's template: a dark veil with a rounded or round hole that shrinks onto the target,
/// the hand with its tap area over it, and its extra decorations (0: the booster card of an unlock).
/// </summary>
public static class TutorialOverlayTemplate
{
    /// <summary>How far the veil reaches past its hole on every side: beyond any screen.</summary>
    public const float VEIL_REACH = 6000f;
    /// <summary>
    /// Tints only the bands. The hole images keep their sprites' own colours, so a change here must
    /// be matched in the hole art or the frame will stand out from the veil.
    /// </summary>
    public static readonly Color VEIL = new(0.29f, 0.18f, 0.48f, 0.78f);
    /// <summary>
    /// Sizes the Info panel, not its zero-sized parent. The icon, 150 wide and centred at 110,
    /// spans 35 to 185, and the texts start at 200, which leaves them 680 - 200 - 30 = 450 across.
    /// </summary>
    public const float CARD_WIDTH = 680f;
    public const float CARD_HEIGHT = 300f;
    /// <summary>
    /// Measured from the booster card's point. The 96-high arrow reaches up to 168 + 48 = 216,
    /// while the panel centred at 420 starts at 420 - 150 = 270, leaving a gap of 54.
    /// </summary>
    public const float ARROW_REST_Y = 168f;

    /// <summary>
    /// Missing sprites do not stop the build: the kit answers null and the node is made without a
    /// picture.
    /// </summary>
    public static GameObject Build(LevelPopupKit kit, GameTutorialElement element, BoosterTutorialData data)
    {
        var manager = new GameTutorialManager { element = element };
        // These locals are assigned inside the tree expression below, so each piece must stay in
        // it unconditionally for the wiring after it to compile.
        RectInOutSizeDeltaAnimation rectangle, circle;
        Image rectangleImage, circleImage, cardIcon;
        Canvas handCanvas;
        ExButton hand;
        Node handNode, graphic, card, arrow, info;
        TextComponent cardTitle, cardText;
        var view = new BoosterTutorialView { data = data };
        var root = new Node("GameTutorialElement")
        {
            Ui = true,
            Components = [new Canvas(), new CanvasScaler(), manager],
            Children =
            [
                Mask("Rectangle", rectangle = new RectInOutSizeDeltaAnimation(), rectangleImage = new Image { Sprite = kit.HudSprite("hole_rect"), ImageType = Image.Type.Sliced }),
                Mask("Circle", circle = new RectInOutSizeDeltaAnimation(), circleImage = new Image { Sprite = kit.HudSprite("hole_circle") }),
                card = UiBuild.CentredNode("Booster Card", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero) with
                {
                    Active = false,
                    Components = [view],
                    Children =
                    [
                        arrow = PopupKit.Picture("Arrow", kit.HudSprite("arrow_down"), new Vector2(0.5f, 0.5f), new Vector2(0f, ARROW_REST_Y), new Vector2(96f, 96f)),
                        info = UiBuild.CentredNode("Info", new Vector2(0.5f, 0.5f), new Vector2(0f, 420f), new Vector2(CARD_WIDTH, CARD_HEIGHT)) with
                        {
                            Components = [UiBuild.ImageOf(kit.HudSprite("card"), Color.White, sliced: true)],
                            Children =
                            [
                                UiBuild.CentredNode("Icon", new Vector2(0f, 0.5f), new Vector2(110f, 0f), new Vector2(150f, 150f)) with
                                {
                                    Components = [cardIcon = UiBuild.ImageOf(null, Color.White)],
                                },
                                UiBuild.RectNode("Title", new Vector2(0f, 0.66f), Vector2.One, new Vector2(200f, 0f), new Vector2(-30f, -22f)) with
                                {
                                    Components = [cardTitle = LevelPopupKit.Left(PopupKit.BoldText("booster_shears", 58f, new Color(1f, 0.86f, 0.36f)))],
                                },
                                UiBuild.RectNode("Description", Vector2.Zero, new Vector2(1f, 0.66f), new Vector2(200f, 30f), new Vector2(-30f, -4f)) with
                                {
                                    Components = [cardText = LevelPopupKit.Left(LevelPopupKit.Wrapped(UiBuild.LocalizedTextOf("booster_shears_description", 36f, Color.White)))],
                                },
                            ],
                        },
                    ],
                },
                handNode = UiBuild.CentredNode("Hand", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(250f, 250f)) with
                {
                    Active = false,
                    Components = [handCanvas = new Canvas(), new Image { Color = new Color(1f, 1f, 1f, 0f) }, hand = new ExButton { transition = Selectable.Transition.None }],
                    Children =
                    [
                        graphic = UiBuild.CentredNode("Graphic", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(172f, 172f)) with
                        {
                            // The glove's fingertip is at its top left: the graphic hangs from the tip.
                            Pivot = new Vector2(0.22f, 0.86f),
                            Components = [UiBuild.ImageOf(kit.FxSprite("hand"), Color.White)],
                        },
                    ],
                },
            ],
        }.BuildTemplate();
        // The wiring from here on needs BuildTemplate to have run, since the transforms it reads
        // belong to the built objects.
        rectangleImage.RaycastTarget = true;
        circleImage.RaycastTarget = true;
        // Each animation gets its own node's rectangle, so resizing it moves the bands anchored to
        // that hole too.
        rectangle.rect = rectangle.GameObject.RectTransform;
        circle.rect = circle.GameObject.RectTransform;
        manager.rectangleMask = rectangle;
        manager.circleMask = circle;
        manager.rectangleImage = rectangleImage;
        manager.circleImage = circleImage;
        manager.handRect = handNode.BuiltTransform as RectTransform;
        // Kept apart from the hand's own rectangle, so the glove can move without shifting the tap
        // area.
        manager.handGraphic = graphic.BuiltTransform as RectTransform;
        manager.handCanvas = handCanvas;
        // Its node carries a fully transparent 250 by 250 image, which makes the tap area larger
        // than the 172 by 172 glove.
        manager.handButton = hand;
        // The direct cast throws on a transform of another type, where the "as" casts around it
        // would leave null.
        manager.otherObjects = [(RectTransform)card.BuiltTransform];
        view.arrow = arrow.BuiltTransform as RectTransform;
        view.infoRect = info.BuiltTransform as RectTransform;
        // Built without a sprite, so the icon has no picture until one is set through this
        // reference.
        view.icon = cardIcon;
        view.titleName = cardTitle;
        view.description = cardText;
        return root;
    }

    /// <summary>A hole of the veil: its image frames the hole, four dark bands reach from its edges past the screen.</summary>
    private static Node Mask(string name, RectInOutSizeDeltaAnimation mask, Image hole) =>
        UiBuild.CentredNode(name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 200f)) with
        {
            Active = false,
            Components = [hole, mask],
            Children =
            [
                Band("Top", new Vector2(0f, 1f), Vector2.One, new Vector2(-VEIL_REACH, 0f), new Vector2(VEIL_REACH, VEIL_REACH)),
                Band("Bottom", Vector2.Zero, new Vector2(1f, 0f), new Vector2(-VEIL_REACH, -VEIL_REACH), new Vector2(VEIL_REACH, 0f)),
                Band("Left", Vector2.Zero, new Vector2(0f, 1f), new Vector2(-VEIL_REACH, 0f), Vector2.Zero),
                Band("Right", new Vector2(1f, 0f), Vector2.One, Vector2.Zero, new Vector2(VEIL_REACH, 0f)),
            ],
        };

    /// <summary>
    /// The anchors lie on one edge of the hole and the offsets give the thickness. For a 200 by 200
    /// hole, Top is 200 + 2 * 6000 = 12200 wide and 6000 high, while Left is 6000 wide and just 200
    /// high. Top and Bottom therefore cover the corners alone; overlapping bands would show darker
    /// there, because the colour is translucent.
    /// </summary>
    private static Node Band(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax) =>
        UiBuild.RectNode(name, anchorMin, anchorMax, offsetMin, offsetMax) with { Components = [new Image { Color = VEIL }] };

}
