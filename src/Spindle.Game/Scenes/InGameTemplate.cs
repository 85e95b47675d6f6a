/*
 * Builds the in-game HUD as a node tree and returns it as a template object whose view, layout,
 * lives and booster components already point at their parts. Build first creates the components
 * that need only shared assets, then declares the tree while catching nodes and components in
 * locals and out parameters, and after BuildTemplate copies these into the components' fields.
 * That last stage must follow the build, because a node has a transform and an object only from
 * then on. Helpers make the repeated pieces and hand back whatever Build still has to link.
 */
using System.Numerics;
using Panecraft;
using Spindle.Game.Core.LocalizationCustomScripts;
using Spindle.Game.Core.LifeSystem;
using Spindle.Game.Data.Item;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay.UI;
using Spindle.Game.Scenes.Level;
using Spindle.Game.Scenes.Popups;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;

namespace Spindle.Game.Scenes;

/// <summary>
/// The in-game HUD's template: the header with the lives, the level plate and its difficulty ribbon, the
/// replay and pause buttons; the booster tray at the bottom; the banner that drops in while a booster is armed.
/// </summary>
public static class InGameTemplate
{
    /// <summary>
    /// Only the header's background takes its size from this. The level plate, the round buttons
    /// and the lives have their own offsets from the top, so a new height does not move them.
    /// </summary>
    public const float HEADER_HEIGHT = 300f;
    /// <summary>
    /// Also sets the boosters' height on the screen: their centres sit at half of it plus 16, which
    /// is 131, just above the tray's own centre at half plus 12, which is 127.
    /// </summary>
    public const float TRAY_HEIGHT = 230f;
    public const float BOOSTER_SIZE = 186f;
    /// <summary>
    /// Distance between the centres of neighbouring boosters: at 290 apart and 186 wide they leave
    /// a gap of 104. The tray's width follows as 2 × 290 + 186 + 110 = 876, which keeps 55 free
    /// beyond each outer button.
    /// </summary>
    public const float BOOSTER_SPACING = 290f;
    /// <summary>
    /// The banner is placed by its bottom edge, measured from the safe area's top, so it is wholly
    /// in view only once its anchored y has come down to -400.
    /// </summary>
    public const float BANNER_HEIGHT = 400f;
    /// <summary>
    /// Has to stay declared above LEVEL_COLORS, which uses it: static fields are initialized in
    /// textual order, so below the array it would still hold the default colour when read.
    /// </summary>
    public static readonly Color TEXT = new(0.33f, 0.2f, 0.42f);
    /// <summary>The level number's colour on each set's plate: plum on white, white on flame, gold on violet.</summary>
    public static readonly Color[] LEVEL_COLORS = [TEXT, Color.White, new Color(1f, 0.86f, 0.36f)];
    /// <summary>
    /// Endings of the tray and plate sprite names, in the same order as LEVEL_COLORS and as the
    /// colour sets in GameContext: entry 1 pairs tray_hard and plate_hard with white. A set must be
    /// added or moved in all of these together.
    /// </summary>
    public static readonly string[] SET_NAMES = ["normal", "hard", "super_hard"];

    /// <summary>
    /// The components receive the context's own channels and level index, the same objects the
    /// board side holds: Shears is also given to the pick-up row, Thread Roll to the grid and Mix
    /// Up to the game-play manager. Copies or new channels here would cut the HUD off from the
    /// board.
    /// </summary>
    public static GameObject Build(GameContext context, InGameElement element)
    {
        var kit = new LevelPopupKit(new PopupKit(context.Audio.Cue("click")));
        var ui = kit.Shared.Ui;
        // Made before the tree because it is one of the root's components; its references into the
        // tree are filled in at the end. The channels stand in the order of the booster buttons:
        // Shears, Thread Roll, Mix Up.
        var view = new UIInGameView
        {
            element = element,
            useEvent = [context.Shears, context.ThreadRoll, context.MixUp],
            boosterConfigs = context.Boosters,
            levelIndex = context.LevelIndex,
        };
        // ConvertAll keeps the order of SET_NAMES, so one index selects matching entries from the
        // three arrays: 2 gives the gold text, tray_super_hard and plate_super_hard.
        var layout = new InGameLayout
        {
            gameColor = context.GameColor,
            currentLevel = context.LevelIndex,
            textLevelColor = LEVEL_COLORS,
            boosterBackgroundSprites = Array.ConvertAll(SET_NAMES, n => kit.HudSprite("tray_" + n)),
            levelBackgroundSprites = Array.ConvertAll(SET_NAMES, n => kit.HudSprite("plate_" + n)),
        };
        // Assigned inside the initializer below. A with expression yields a copy of the helper's
        // node, and the assignment takes that finished copy, the same one that goes into Children
        // and gets built. A variable holding the helper's own result instead would never receive
        // an object.
        Node safe, topLeft, topRight, bottom, banner, main, info, hard, superHard, developer;
        Image plate, tray, bannerIcon;
        TextComponent levelWord, levelNumber, bannerTitle, bannerText;
        ExButton pause, replay, close, previous, next, auto;
        // Filled through out arguments, left to right as on the tray. Index i means the same
        // booster here and in parts, which the loop after the build relies on.
        var boosters = new BoosterButton[3];
        var parts = new (Node Badge, Node Lock)[3];
        // Holds the object that BuildTemplate returns, not the root node. The whole initializer is
        // evaluated first, so all components caught in it exist before the first object is made.
        var template = new Node("InGameElement")
        {
            Ui = true,
            Components = [new Canvas(), new CanvasScaler(), view, layout],
            Children =
            [
                safe = UiBuild.RectNode("Safe", Vector2.Zero, Vector2.One) with
                {
                    Children =
                    [
                        // The header is opaque: the conveyors' queues run up under it.
                        UiBuild.RectNode("Header", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -HEADER_HEIGHT), Vector2.Zero) with
                        {
                            Components = [UiBuild.ImageOf(kit.UiSprite("hud_header"), Color.White, sliced: true)],
                        },
                        UiBuild.CentredNode("Level", new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(380f, 140f)) with
                        {
                            Components = [plate = UiBuild.ImageOf(kit.HudSprite("plate_normal"), Color.White, sliced: true)],
                            Children =
                            [
                                UiBuild.RectNode("Word", Vector2.Zero, new Vector2(0.56f, 1f), new Vector2(20f, 8f), new Vector2(-4f, 0f)) with { Components = [levelWord = Bold(UiBuild.LocalizedTextOf("level", 60f, TEXT))] },
                                UiBuild.RectNode("Number", new Vector2(0.56f, 0f), Vector2.One, new Vector2(4f, 8f), new Vector2(-20f, 0f)) with { Components = [levelNumber = PopupKit.Bold("1", 72f, TEXT)] },
                            ],
                        },
                        hard = Difficulty("Hard", kit, "ribbon_hard", "flame", "difficulty_hard"),
                        superHard = Difficulty("Super Hard", kit, "ribbon_super_hard", "skull", "difficulty_super_hard"),
                        topLeft = UiBuild.RectNode("Top Left", Vector2.Zero, Vector2.One) with { Children = [Lives(ui, out var lives, out var unlimited)] },
                        topRight = UiBuild.RectNode("Top Right", Vector2.Zero, Vector2.One) with
                        {
                            Children =
                            [
                                RoundButton("Replay", kit, "button_replay", new Vector2(-202f, -150f), out replay),
                                RoundButton("Pause", kit, "button_pause", new Vector2(-78f, -150f), out pause),
                            ],
                        },
                        developer = UiBuild.CentredNode("Developer", Vector2.One, new Vector2(-200f, -350f), new Vector2(360f, 90f)) with
                        {
                            Active = false,
                            Children =
                            [
                                kit.Shared.TextButton("Previous", "button_grey", new Vector2(0f, 0.5f), new Vector2(55f, 0f), new Vector2(110f, 90f), "<", 48f, out previous, out _),
                                kit.Shared.TextButton("Auto", "button_blue", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 90f), "Auto", 34f, out auto, out _),
                                kit.Shared.TextButton("Next", "button_grey", new Vector2(1f, 0.5f), new Vector2(-55f, 0f), new Vector2(110f, 90f), ">", 48f, out next, out _),
                            ],
                        },
                        bottom = UiBuild.RectNode("Bottom", Vector2.Zero, Vector2.One) with
                        {
                            Children =
                            [
                                UiBuild.CentredNode("Tray", new Vector2(0.5f, 0f), new Vector2(0f, TRAY_HEIGHT / 2f + 12f), new Vector2(BOOSTER_SPACING * 2f + BOOSTER_SIZE + 110f, TRAY_HEIGHT)) with
                                {
                                    Components = [tray = UiBuild.ImageOf(kit.HudSprite("tray_normal"), Color.White, sliced: true)],
                                },
                                Booster(context, kit, "Shears", ResourcesType.Tongs, "booster_shears", -BOOSTER_SPACING, new Vector2(200f, 420f), out boosters[0], out parts[0]),
                                Booster(context, kit, "Thread Roll", ResourcesType.BagUp, "booster_thread_roll", 0f, new Vector2(0f, 420f), out boosters[1], out parts[1]),
                                Booster(context, kit, "Mix Up", ResourcesType.Shuffle, "booster_mix_up", BOOSTER_SPACING, new Vector2(-200f, 420f), out boosters[2], out parts[2]),
                            ],
                        },
                        // Hung from the top by its bottom edge: hidden above the screen until a booster is armed.
                        banner = new Node("Booster Banner")
                        {
                            Ui = true,
                            AnchorMin = new Vector2(0f, 1f),
                            AnchorMax = Vector2.One,
                            Pivot = new Vector2(0.5f, 0f),
                            SizeDelta = new Vector2(-40f, BANNER_HEIGHT),
                            AnchoredPosition = new Vector2(0f, UIInGameView.BANNER_HIDDEN_Y),
                            Components = [new Image { Sprite = kit.UiSprite("panel_popup"), ImageType = Image.Type.Sliced }],
                            Children =
                            [
                                main = UiBuild.RectNode("Main", Vector2.Zero, Vector2.One) with
                                {
                                    Children =
                                    [
                                        PopupKit.Picture("Glow", kit.HudSprite("rays"), new Vector2(0f, 0.5f), new Vector2(150f, 0f), new Vector2(260f, 260f)),
                                        UiBuild.CentredNode("Icon", new Vector2(0f, 0.5f), new Vector2(150f, 0f), new Vector2(180f, 180f)) with
                                        {
                                            Components = [bannerIcon = UiBuild.ImageOf(kit.UiSprite("booster_shears"), Color.White)],
                                        },
                                        UiBuild.RectNode("Title", new Vector2(0f, 0.5f), Vector2.One, new Vector2(280f, 10f), new Vector2(-190f, -40f)) with
                                        {
                                            Components = [bannerTitle = LevelPopupKit.Left(PopupKit.BoldText("booster_shears", 68f, TEXT))],
                                        },
                                        UiBuild.RectNode("Description", Vector2.Zero, new Vector2(1f, 0.55f), new Vector2(280f, 50f), new Vector2(-190f, 0f)) with
                                        {
                                            Components = [bannerText = LevelPopupKit.Left(LevelPopupKit.Wrapped(UiBuild.LocalizedTextOf("booster_shears_description", 42f, PopupKit.SOFT_INK)))],
                                        },
                                    ],
                                },
                                info = UiBuild.RectNode("Info", Vector2.Zero, Vector2.One, new Vector2(60f, 40f), new Vector2(-190f, -40f)) with
                                {
                                    Active = false,
                                    Components = [LevelPopupKit.Wrapped(PopupKit.BoldText("booster_shears_no_bag", 52f, TEXT))],
                                },
                                UiBuild.CentredNode("Close", new Vector2(1f, 0.5f), new Vector2(-90f, 0f), new Vector2(120f, 120f)) with
                                {
                                    Components = [new Image { Sprite = kit.UiSprite("button_close") }, close = kit.Shared.Button()],
                                },
                            ],
                        },
                    ],
                },
            ],
        }.BuildTemplate();
        // Lives cannot set this itself, since its node has no object until the whole tree is
        // built.
        lives.infinityText = unlimited.Built;
        // The as casts do not throw: a node with another kind of transform would leave its field
        // null without an error here.
        view.safeView = safe.BuiltTransform as RectTransform;
        // The top left, top right and bottom groups each stretch over the whole safe area, not
        // just their corner. Moving a group therefore shifts its contents by the same amount,
        // while their anchors still refer to the safe area's edges.
        view.topLeft = topLeft.BuiltTransform as RectTransform;
        view.topRight = topRight.BuiltTransform as RectTransform;
        view.bottom = bottom.BuiltTransform as RectTransform;
        view.useBoosterRect = banner.BuiltTransform as RectTransform;
        // Two alternative contents of the banner over much the same area: main starts active and
        // info inactive. The close button is a sibling of both, so it stays whichever one shows.
        view.mainContent = main.Built;
        view.infoContent = info.Built;
        // The icon, title and description are built with the shears' content, so they have to be
        // set again when another booster is armed.
        view.icon = bannerIcon;
        view.titleText = bannerTitle;
        view.descriptionText = bannerText;
        view.pauseButton = pause;
        view.replayButton = replay;
        view.closeBoosterButton = close;
        // Same order as the channels in useEvent, so an index stands for one booster in both
        // arrays.
        view.boosterButtons = boosters;
        for (var i = 0; i < boosters.Length; i++)
        {
            // The badge and the lock exist once the tree is built.
            boosters[i].infoRect = parts[i].Badge.BuiltTransform as RectTransform;
            // The lock is built inactive and the badge active, so a button looks unlocked until
            // its lock object is switched on.
            boosters[i].unlockView = parts[i].Lock.Built;
        }
        // The group is built inactive, yet its three buttons are linked like the others, so
        // switching this one object on is enough to show them.
        view.developerGroup = developer.Built;
        view.previousLevelButton = previous;
        view.nextLevelButton = next;
        view.autoPlayButton = auto;
        // The names are easy to swap: levelText is the number and levelText2 the localized word
        // before it. They split the plate at 56% of its width, the word on the left.
        layout.levelText = levelNumber;
        layout.levelText2 = levelWord;
        // The plate and the tray start with the normal sprites, which are entry 0 of the arrays
        // given to the layout above.
        layout.levelBackground = plate;
        layout.boosterBackground = tray;
        // Both ribbons occupy the same rectangle and start inactive, so no more than one should be
        // shown at a time; a normal level needs neither.
        layout.hardBanner = hard.Built;
        layout.superHardBanner = superHard.Built;
        // Returned only after the links above are set, so the caller does not get a template with
        // half-filled components.
        return template;
    }

    /// <summary>The difficulty ribbon under the level plate, with its mark at each end.</summary>
    private static Node Difficulty(string name, LevelPopupKit kit, string ribbon, string mark, string entry) =>
        UiBuild.CentredNode(name, new Vector2(0.5f, 1f), new Vector2(0f, -252f), new Vector2(440f, 118f)) with
        {
            Active = false,
            Components = [UiBuild.ImageOf(kit.HudSprite(ribbon), Color.White, sliced: true)],
            Children =
            [
                UiBuild.RectNode("Words", new Vector2(0.16f, 0.3f), new Vector2(0.84f, 0.92f)) with { Components = [Bold(UiBuild.LocalizedTextOf(entry, 44f, Color.White))] },
                PopupKit.Picture("Mark Left", kit.HudSprite(mark), new Vector2(0f, 0.5f), new Vector2(18f, 14f), new Vector2(76f, 76f)),
                PopupKit.Picture("Mark Right", kit.HudSprite(mark), new Vector2(1f, 0.5f), new Vector2(-18f, 14f), new Vector2(76f, 76f)),
            ],
        };

    /// <summary>
    /// The position counts from the top right corner, so x is negative. Replay at -202 and Pause at
    /// -78 are 124 apart, which leaves 6 between two buttons 118 wide. The button comes back
    /// separately because the caller links the component, not the node.
    /// </summary>
    private static Node RoundButton(string name, LevelPopupKit kit, string sprite, Vector2 position, out ExButton button) =>
        UiBuild.CentredNode(name, Vector2.One, position, new Vector2(118f, 118f)) with
        {
            Components = [new Image { Sprite = kit.HudSprite(sprite) }, button = kit.Shared.Button()],
        };

    /// <summary>
    /// One booster: its plate and icon, the count badge at the top right (a plus when none is held) and, until
    /// its level, the locked plate with its unlock level ("Lv N").
    /// </summary>
    private static Node Booster(GameContext context, LevelPopupKit kit, string name, ResourcesType type, string icon, float x, Vector2 tutorialPos, out BoosterButton booster, out (Node Badge, Node Lock) parts)
    {
        // Serves as both the active and the inactive sprite below, so toggling the picture does
        // not change which sprite it shows.
        var iconSprite = kit.UiSprite(icon);
        TextComponent amount, lockText;
        ExToggleImage badge, picture;
        Node badgeNode, lockNode;
        // The channel follows from the type: Tongs gets Shears, BagUp gets Thread Roll, and any
        // other type gets Mix Up. A new booster type needs its own arm, or its button would share
        // the Mix Up channel.
        booster = new BoosterButton
        {
            playerData = context.Storage.PlayerData,
            levelIndex = context.LevelIndex,
            infoData = context.InfoData,
            configs = context.Boosters,
            financeType = type,
            useEvent = type switch
            {
                ResourcesType.Tongs => context.Shears,
                ResourcesType.BagUp => context.ThreadRoll,
                _ => context.MixUp,
            },
            tutorialPos = tutorialPos,
            tutorialData = context.BoosterTutorial,
        };
        // Anchored at the middle of the bottom edge, with x as the offset from the centre. With
        // its centre at 131 and a size of 186 the button reaches from 38 to 224, inside the tray's
        // 12 to 242. The lock spans the full plate, while the badge is centred 20 in and 26 down
        // from the top right corner.
        var node = UiBuild.CentredNode(name, new Vector2(0.5f, 0f), new Vector2(x, TRAY_HEIGHT / 2f + 16f), new Vector2(BOOSTER_SIZE, BOOSTER_SIZE)) with
        {
            Components = [new Image { Sprite = kit.UiSprite("booster_plate") }, kit.Shared.Button(), booster],
            Children =
            [
                UiBuild.RectNode("Icon", Vector2.Zero, Vector2.One, new Vector2(34f, 40f), new Vector2(-34f, -28f)) with
                {
                    Components = [picture = new ExToggleImage { activeSprite = iconSprite, inactiveSprite = iconSprite, Sprite = iconSprite, RaycastTarget = false, PreserveAspect = true }],
                },
                lockNode = UiBuild.RectNode("Lock", Vector2.Zero, Vector2.One) with
                {
                    Active = false,
                    Components = [UiBuild.ImageOf(kit.UiSprite("booster_plate_locked"), Color.White)],
                    Children = [UiBuild.RectNode("Level", new Vector2(0f, 0.04f), new Vector2(1f, 0.32f)) with { Components = [lockText = Bold(UiBuild.LocalizedTextOf(BoosterButton.LOCK_ENTRY, 40f, Color.White, arguments: [5]))] }],
                },
                badgeNode = UiBuild.CentredNode("Badge", Vector2.One, new Vector2(-20f, -26f), new Vector2(BoosterButton.BADGE_MIN_WIDTH, BoosterButton.BADGE_HEIGHT)) with
                {
                    Components =
                    [
                        badge = new ExToggleImage
                        {
                            activeSprite = kit.HudSprite("badge_pill"),
                            inactiveSprite = kit.UiSprite("badge_plus"),
                            Sprite = kit.HudSprite("badge_pill"),
                            ImageType = Image.Type.Sliced,
                            PreserveAspect = true,
                            RaycastTarget = false,
                        },
                    ],
                    Children = [UiBuild.RectNode("Amount", Vector2.Zero, Vector2.One, new Vector2(0f, 6f), Vector2.Zero) with { Components = [amount = PopupKit.Bold("1", 52f, Color.White)] }],
                },
            ],
        };
        // These four are components, which exist as soon as the initializer has run, so they can
        // be linked before the build. The badge and lock are needed as built objects, so their
        // nodes go back through parts for Build to link later.
        booster.amountText = amount;
        booster.levelUnlockText = lockText;
        booster.infoImage = badge;
        booster.icon = picture;
        parts = (badgeNode, lockNode);
        return node;
    }


    /// <summary>
    /// Changes the given text and returns the same object, so a call can wrap a text right inside
    /// an initializer.
    /// </summary>
    private static TextComponent Bold(TextComponent text)
    {
        // A default font without a bold face is used as it is; with no default font at all the
        // text's font becomes null.
        text.Font = FontAsset.Default?.BoldFace ?? FontAsset.Default;
        return text;
    }

    /// <summary>The lives display at the header's left: a heart with the count, and the time to the next life or "Full".</summary>
    internal static Node Lives(SpriteAtlas? ui, out LifeUI lives, out Node unlimited)
    {
        TextComponent amount, info, minutes, seconds;
        // The caller has to set infinityText once the tree is built, from the unlimited node
        // handed out here; the other text fields are set before this method returns.
        lives = new LifeUI();
        // Both anchors are the top left corner, so the offsets read as coordinates: x from 24 to
        // 262 and y from -220 to -80, a box of 238 by 140 inside the header. The two hearts share
        // one 124 wide rectangle, the time begins where it ends, and the plate starts at 56, so it
        // runs under the heart. A null atlas gives images without a sprite, not an exception.
        var node = UiBuild.RectNode("Lives", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(24f, -220f), new Vector2(262f, -80f)) with
        {
            Components = [lives],
            Children =
            [
                UiBuild.RectNode("Plate", Vector2.Zero, Vector2.One, new Vector2(56f, 26f), new Vector2(0f, -26f)) with
                {
                    Components = [UiBuild.ImageOf(ui?.GetSprite("panel_hud"), Color.White, sliced: true)],
                },
                UiBuild.RectNode("Heart", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, -62f), new Vector2(124f, 62f)) with
                {
                    Components = [UiBuild.ImageOf(ui?.GetSprite("heart"), Color.White)],
                    Children = [UiBuild.RectNode("Amount", Vector2.Zero, Vector2.One, new Vector2(0f, 6f), Vector2.Zero) with { Components = [amount = UiBuild.TextOf("5", 56f, Color.White)] }],
                },
                unlimited = UiBuild.RectNode("Unlimited", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, -62f), new Vector2(124f, 62f)) with
                {
                    Active = false,
                    Components = [UiBuild.ImageOf(ui?.GetSprite("heart_infinite"), Color.White)],
                },
                UiBuild.RectNode("Time", Vector2.Zero, Vector2.One, new Vector2(124f, 26f), new Vector2(-10f, -26f)) with
                {
                    Children =
                    [
                        UiBuild.RectNode("Info", Vector2.Zero, Vector2.One) with { Components = [info = UiBuild.LocalizedTextOf<ToggleLocalizationText>("lives_full", 44f, TEXT)] },
                        UiBuild.RectNode("Minutes", Vector2.Zero, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(-8f, 0f)) with
                        {
                            Components = [minutes = UiBuild.TextOf(string.Empty, 44f, TEXT)],
                        },
                        UiBuild.RectNode("Seconds", new Vector2(0.5f, 0f), Vector2.One, new Vector2(8f, 0f), Vector2.Zero) with
                        {
                            Components = [seconds = UiBuild.TextOf(string.Empty, 44f, TEXT)],
                        },
                    ],
                },
            ],
        };
        // The minutes end at the colon and the seconds start after it.
        minutes.HorizontalAlignment = HorizontalTextAlignment.Right;
        // The halves stop 8 short of the middle and start 8 past it. Aligning both towards the
        // middle keeps the gap at 16 however wide the digits are.
        seconds.HorizontalAlignment = HorizontalTextAlignment.Left;
        lives.amountText = amount;
        // This text spans the same area as the minutes and seconds together, so it and the
        // countdown should not both hold visible text. The tree starts with the "lives_full" entry
        // here and the two time texts empty.
        lives.infoText = info;
        lives.minuteText = minutes;
        lives.secondText = seconds;
        return node;
    }
}
