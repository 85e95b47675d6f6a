/*
 * Builds the main menu as one tree of nodes in code and returns its view. Build loads the sprites,
 * makes the next-level nodes, then lays out the backdrop, the map and the safe area; helpers
 * return a node and pass out the parts that others need. Components exist as soon as their
 * initializers run, but a node's Built object exists only once the tree is built, so references to
 * built objects are assigned in the wire callback.
 */
using System.Numerics;
using Panecraft;
using Spindle.Game.Core.AudioSystem;
using Spindle.Game.Core.LifeSystem;
using Spindle.Game.Data.Item;
using Spindle.Game.Elements;
using Spindle.Game.Scenes;
using Spindle.Host.Animation;
using Spindle.Host.Assets;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;
using Stagewise.Commands;

namespace Spindle.Game.MainMenu;

/// <summary>
/// The main menu scene built in code: the meadow backdrop with its yarn path, the current level and the
/// next ones along the path, the lives, coins, settings and remove-ads buttons at the top, the play button,
/// and the toolbar with its Home and Shop tabs at the bottom.
/// </summary>
public static class MainMenuScene
{
    public const string NAME = "MainMenu";
    public const string MENU_ATLAS = "Art/menu";
    /// <summary>
    /// The play button is placed from this too: it spans 300 + 60 = 360 to 300 + 290 = 590 above
    /// the bottom edge, so a new height moves it along and keeps the gap of 60.
    /// </summary>
    public const float TOOLBAR_HEIGHT = 300f;
    public static readonly Color INK = new(0.33f, 0.18f, 0.45f);

    /// <summary>Where the coin counter's left edge sits, from the top centre: it grows to the right with its digits.</summary>
    public static readonly Vector2 COINS_AT = new(-140f, -130f);

    /// <summary>Where the current level and the next ones sit, as fractions of the screen: on the path painted in the backdrop.</summary>
    public static readonly Vector2 CURRENT_AT = new(0.5f, 0.395f);

    /// <summary>
    /// Nearest level first: entry 0 is the level after the current one, and the rising second
    /// coordinate carries the path upwards. The length sets how many next-level nodes, texts and
    /// skulls are made, and MainMenuMap walks the texts, so an added point gets a numbered level
    /// without other changes.
    /// </summary>
    public static readonly Vector2[] NEXT_AT =
    [
        new(0.29f, 0.492f),
        new(0.69f, 0.585f),
        new(0.33f, 0.678f),
        new(0.64f, 0.768f),
    ];

    /// <summary>
    /// Works in three stages that must keep their order: the first statements fill locals that the
    /// tree's initializer reads, the initializer assigns further locals, and the wire callback
    /// reads those.
    /// </summary>
    public static MainMenuView Build(GameContext context, MainMenuElement element)
    {
        // Sprites are looked up with null-conditional calls, so without an atlas the menu is still
        // laid out, with null sprites.
        var menu = SpriteAtlas.Load(MENU_ATLAS);
        var ui = SpriteAtlas.Load("Art/ui");
        var click = context.Audio.Cue("click");
        // One transition asset serves the settings, remove-ads and tab buttons, so a value changed
        // on it affects them all; the play button gets its own from Pulse.
        var press = Press(click);

        MainMenuView view;
        MainMenuMap map;
        PlayButton play;
        Node safe, unlimited;
        LifeUI lives;
        var nextTexts = new TextComponent[NEXT_AT.Length];
        var skullNodes = new Node[NEXT_AT.Length];
        var next = new Node[NEXT_AT.Length];
        // Each index ties a node to its number text and its skull. The arrays must stay in the
        // same order, because MainMenuMap uses one slot number for both the text and the skull.
        for (var i = 0; i < NEXT_AT.Length; i++)
            next[i] = NextLevel(menu, i, out nextTexts[i], out skullNodes[i]);

        var tabs = new List<TabParts>();
        TextComponent currentText;
        ExPickerImage currentButton;
        ExToggleImage skull;
        // Locals such as view, map and safe are assigned inside the initializer. For a node, the
        // value kept is the result of the with expression, the very node placed in the tree, which
        // is the one whose Built is read later. Settings opens its popup without data here, while
        // the in-game pause button passes true for the pause form.
        var root = new Node("Main Menu")
        {
            Ui = true,
            Components =
            [
                new Canvas(),
                new CanvasScaler(),
                view = new MainMenuView { element = element, infoData = context.InfoData, backgroundMusic = context.Audio.Music },
            ],
            Children =
            [
                UiBuild.RectNode("Backdrop", Vector2.Zero, Vector2.One) with
                {
                    Components = [new Image { Sprite = menu?.GetSprite("menu_background"), RaycastTarget = true }],
                },
                UiBuild.RectNode("Map", Vector2.Zero, Vector2.One) with
                {
                    Components = [map = new MainMenuMap { levelIndex = context.LevelIndex, dataInfo = context.LevelDataInfo }],
                    Children =
                    [
                        .. next,
                        UiBuild.RectNode("Current Level", CURRENT_AT, CURRENT_AT) with
                        {
                            SizeDelta = new Vector2(270f, 270f),
                            Components = [currentButton = new ExPickerImage { source = CurrentFrames(menu), Sprite = menu?.GetSprite("level_current_normal"), RaycastTarget = false }],
                            Children =
                            [
                                UiBuild.RectNode("Number", Vector2.Zero, Vector2.One, new Vector2(0f, 16f), Vector2.Zero) with
                                {
                                    Components = [currentText = Bold(UiBuild.TextOf("1", 100f, Color.White))],
                                },
                                UiBuild.RectNode("Skull", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-52f, -40f), new Vector2(52f, 64f)) with
                                {
                                    Active = false,
                                    Components = [skull = new ExToggleImage { activeSprite = menu?.GetSprite("skull_super"), inactiveSprite = menu?.GetSprite("skull_hard"), Sprite = menu?.GetSprite("skull_hard"), RaycastTarget = false }],
                                },
                                UiBuild.RectNode("Mascot", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-30f, -70f), new Vector2(130f, 90f)) with
                                {
                                    Components = [UiBuild.ImageOf(ui?.GetSprite("mascot"), Color.White)],
                                },
                            ],
                        },
                    ],
                },
                safe = UiBuild.RectNode("Safe", Vector2.Zero, Vector2.One) with
                {
                    Children =
                    [
                        LivesNode(context, ui, out lives, out unlimited),
                        context.FlyIn.Counter("Coins", context.Storage.PlayerData, ResourcesType.Coin, ItemType.Coin, ui?.GetSprite("coin"), ui, new Vector2(0.5f, 1f), COINS_AT, out _),
                        RoundButton("Settings", ui?.GetSprite("button_settings"), new Vector2(-170f, -210f), new Vector2(-30f, -70f), press, static () => GameCommand.Add<PopupSettingElement>().Build()),
                        RemoveAds(context, menu, press),
                        UiBuild.RectNode("Play", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-330f, TOOLBAR_HEIGHT + 60f), new Vector2(330f, TOOLBAR_HEIGHT + 290f)) with
                        {
                            Children = [PlayNode(context, menu, Pulse(click), out play)],
                        },
                        ToolbarNode(menu, press, tabs, out _),
                    ],
                },
            ],
        };
        // These assignments wait for the build because Built is read from the safe, skull,
        // unlimited and tab nodes. The map's texts and images are components that already exist
        // and are handed over in the same step.
        root.Build(wire: () =>
        {
            view.safeView = safe.Built!.RectTransform;
            map.levelTexts = nextTexts;
            map.skullObjects = Array.ConvertAll(skullNodes, n => n.Built);
            map.currentLevel = currentText;
            map.currentButton = currentButton;
            map.skull = skull;
            lives.infinityText = unlimited.Built;
            foreach (var tab in tabs)
                tab.Wire();
        });
        return view;
    }

    /// <summary>Numbers written without markup take the bold face directly.</summary>
    private static TextComponent Bold(TextComponent text)
    {
        // Falls back to the regular default face when there is no bold one, and to null when there
        // is no default font. The component passed in is changed and returned, so the call can
        // stand inside an initializer.
        text.Font = FontAsset.Default?.BoldFace ?? FontAsset.Default;
        return text;
    }

    /// <summary>The shell's common press: shrink to <paramref name="scale"/>, click, spring back.</summary>
    internal static SimpleButtonTransitions Press(AudioCue click, float scale = 0.88f)
    {
        // A new asset is made on each call, so a caller can tune its own without touching the
        // menu's. At 0.88 a button 140 wide shrinks to about 123.
        var press = DataAsset.Create<SimpleButtonTransitions>("Menu Press");
        press.speedIn = 1.6f;
        press.speedOut = 0.9f;
        press.highlightScale = scale;
        press.audioClick = click;
        return press;
    }

    /// <summary>The play button's breathing press.</summary>
    private static PlayButtonTransitions Pulse(AudioCue click)
    {
        var pulse = DataAsset.Create<PlayButtonTransitions>("Menu Play Pulse");
        pulse.speedIn = 1.6f;
        pulse.speedOut = 0.55f;
        pulse.highlightScale = 0.9f;
        // Starts and ends at 1 with a peak of 1.05 halfway, so a repeat joins without a jump.
        pulse.normalCurve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 1.05f), new Keyframe(1f, 1f));
        pulse.audioClick = click;
        return pulse;
    }

    private static PickerSpriteSource CurrentFrames(SpriteAtlas? menu)
    {
        var source = DataAsset.Create<PickerSpriteSource>("Current Level Frames");
        // The normal sprite stands at both 0 and 1 because MainMenuMap counts its frames from 1.
        // Dropping the first entry would shift the looks by one: a normal level would ask for
        // frame 1 and get the hard sprite.
        source.sprites = [menu?.GetSprite("level_current_normal"), menu?.GetSprite("level_current_normal"), menu?.GetSprite("level_current_hard"), menu?.GetSprite("level_current_super")];
        return source;
    }

    /// <summary>A next level along the path: a yarn disc with its number and, on hard levels, a skull.</summary>
    private static Node NextLevel(SpriteAtlas? menu, int i, out TextComponent number, out Node skull)
    {
        var at = NEXT_AT[i];
        // The number stays empty and the skull hidden until MainMenuMap sets them. The skull spans
        // -58 to 22 on both axes from the disc's top right corner, which makes it 80 square with
        // 22 hanging outside.
        return UiBuild.RectNode("Next " + (i + 1), at, at) with
        {
            SizeDelta = new Vector2(170f, 170f),
            Components = [UiBuild.ImageOf(menu?.GetSprite("path_node"), Color.White)],
            Children =
            [
                UiBuild.RectNode("Number", Vector2.Zero, Vector2.One, new Vector2(0f, 12f), Vector2.Zero) with
                {
                    Components = [number = Bold(UiBuild.TextOf(string.Empty, 64f, INK))],
                },
                skull = UiBuild.RectNode("Skull", new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-58f, -58f), new Vector2(22f, 22f)) with
                {
                    Active = false,
                    Components = [UiBuild.ImageOf(menu?.GetSprite("skull_hard"), Color.White)],
                },
            ],
        };
    }

    /// <summary>The lives at the top left; granted lives and unlimited time fly to its heart.</summary>
    private static Node LivesNode(GameContext context, SpriteAtlas? ui, out LifeUI lives, out Node unlimited)
    {
        // The in-game lives node is reused with new anchors: it becomes 260 by 140, 30 from the
        // left edge and 60 below the top. Setting Children replaces the list, so the template's
        // own children are spread back in first; without that the lives display would lose its
        // contents.
        var node = InGameTemplate.Lives(ui, out lives, out unlimited);
        return node with
        {
            AnchorMin = new Vector2(0f, 1f),
            AnchorMax = new Vector2(0f, 1f),
            OffsetMin = new Vector2(30f, -200f),
            OffsetMax = new Vector2(290f, -60f),
            Children =
            [
                .. node.Children,
                UiBuild.RectNode("Heart Target", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, -62f), new Vector2(124f, 62f)) with
                {
                    Components = [context.FlyIn.Target(ItemType.Life), context.FlyIn.Target(ItemType.InfinityLife)],
                },
            ],
        };
    }

    /// <summary>
    /// Anchored to the parent's top right corner, so min and max are negative offsets inwards: the
    /// settings button, from (-170, -210) to (-30, -70), is 140 square.
    /// </summary>
    private static Node RoundButton(string name, Sprite? sprite, Vector2 min, Vector2 max, ExSelectableTransition press, Action onClick)
    {
        var button = new ExButton { currentMode = ExSelectable.Mode.Extension, customTransition = press };
        button.OnClick.AddListener(onClick);
        return UiBuild.RectNode(name, Vector2.One, Vector2.One, min, max) with
        {
            Components = [new Image { Sprite = sprite, RaycastTarget = true }, button],
        };
    }

    private static Node RemoveAds(GameContext context, SpriteAtlas? menu, ExSelectableTransition press)
    {
        // Put together here rather than through RoundButton because this is a RemoveAdsButton that
        // carries infoData. It keeps the settings button's size and column, and its top at -230
        // leaves 20 beneath that button's bottom at -210.
        var button = new RemoveAdsButton { infoData = context.InfoData, currentMode = ExSelectable.Mode.Extension, customTransition = press };
        button.OnClick.AddListener(static () => GameCommand.Add<PopupRemoveAdsElement>().Build());
        return UiBuild.RectNode("Remove Ads", Vector2.One, Vector2.One, new Vector2(-170f, -370f), new Vector2(-30f, -230f)) with
        {
            Components = [new Image { Sprite = menu?.GetSprite("button_remove_ads"), RaycastTarget = true }, button],
        };
    }

    /// <summary>The play button: "Play" and "Level N" on its face, a banner over it on hard levels.</summary>
    private static Node PlayNode(GameContext context, SpriteAtlas? menu, ExSelectableTransition pulse, out PlayButton play)
    {
        // Three frames with normal only at 0, unlike CurrentFrames, which repeats it at 1, so a
        // frame number for one list does not fit the other.
        var frames = DataAsset.Create<PickerSpriteSource>("Play Button Frames");
        frames.sprites = [menu?.GetSprite("play_button_normal"), menu?.GetSprite("play_button_hard"), menu?.GetSprite("play_button_super")];
        ExPickerImage face;
        TextComponent label, level, banner;
        ExToggleImage bannerImage;
        // Made before the node because it is one of the node's components; its references to the
        // face, texts and banner wait until the initializer below has created them.
        play = new PlayButton { levelIndex = context.LevelIndex, levelInfo = context.LevelDataInfo, currentMode = ExSelectable.Mode.Extension, customTransition = pulse };
        var node = UiBuild.RectNode("Play Button", Vector2.Zero, Vector2.One) with
        {
            Components = [face = new ExPickerImage { source = frames, Sprite = menu?.GetSprite("play_button_normal"), RaycastTarget = true }, play],
            Children =
            [
                UiBuild.RectNode("Level", new Vector2(0f, 0.5f), new Vector2(1f, 1f), new Vector2(40f, 0f), new Vector2(-40f, -34f)) with
                {
                    Components = [level = UiBuild.LocalizedTextOf(PlayButton.LEVEL_ENTRY, 60f, PlayButton.NORMAL_COLOR, arguments: [1])],
                },
                UiBuild.RectNode("Text", new Vector2(0f, 0f), new Vector2(1f, 0.5f), new Vector2(40f, 36f), new Vector2(-40f, 6f)) with
                {
                    Components = [label = UiBuild.LocalizedTextOf("menu_play", 88f, PlayButton.NORMAL_COLOR, format: UiBuild.BOLD)],
                },
                UiBuild.RectNode("Banner", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-170f, -30f), new Vector2(170f, 70f)) with
                {
                    Active = false,
                    Components = [bannerImage = new ExToggleImage { activeSprite = menu?.GetSprite("banner_super"), inactiveSprite = menu?.GetSprite("banner_hard"), Sprite = menu?.GetSprite("banner_hard"), RaycastTarget = false }],
                    Children =
                    [
                        UiBuild.RectNode("Text", Vector2.Zero, Vector2.One, new Vector2(56f, 10f), new Vector2(-20f, 0f)) with
                        {
                            Components = [banner = Bold(UiBuild.LocalizedTextOf(PlayButton.HARD_ENTRY, 46f, Color.White))],
                        },
                    ],
                },
            ],
        };
        // These parts are components, which exist already, so they need no wire step, unlike the
        // built objects in TabParts.
        play.buttonImage = face;
        play.text = label;
        play.textLevel = level;
        play.bannerImage = bannerImage;
        play.bannerText = banner;
        return node;
    }

    /// <summary>The toolbar on its own canvas: Home and Shop tabs, the active one lit and raised with its label.</summary>
    private static Node ToolbarNode(SpriteAtlas? menu, ExSelectableTransition press, List<TabParts> tabs, out MainMenuToolbar toolbar)
    {
        toolbar = new MainMenuToolbar();
        // A lambda cannot capture an out parameter, so the click handlers go through this local,
        // which refers to the same toolbar.
        var bar = toolbar;
        var home = Tab(menu, "Home", "tab_home", "icon_home", new Vector2(0f, 0f), new Vector2(0.5f, 1f), press, () => bar.OnClick_Home(), out var homeParts);
        var shop = Tab(menu, "Shop", "tab_shop", "icon_shop", new Vector2(0.5f, 0f), new Vector2(1f, 1f), press, () => bar.OnClick_Shop(), out var shopParts);
        toolbar.homeButton = homeParts.Button;
        toolbar.shopButton = shopParts.Button;
        // The tabs' icon and label objects are not there yet; Build calls Wire on each entry once
        // they are.
        tabs.Add(homeParts);
        tabs.Add(shopParts);
        // Overriding the sorting lets the toolbar be ordered apart from the menu's root canvas,
        // and toolbar.canvas keeps the same instance so the toolbar can reach it. The bar image
        // spreads 10 past each side and 20 below the toolbar's rectangle.
        return UiBuild.RectNode("Toolbar", Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, TOOLBAR_HEIGHT)) with
        {
            Components = [toolbar.canvas = new Canvas { OverrideSorting = true, SortingOrder = MainMenuToolbar.SORTING_HOME }, toolbar],
            Children =
            [
                UiBuild.RectNode("Bar", Vector2.Zero, Vector2.One, new Vector2(-10f, -20f), new Vector2(10f, 0f)) with
                {
                    Components = [new Image { Sprite = menu?.GetSprite("toolbar_bar"), ImageType = Image.Type.Sliced, RaycastTarget = true }],
                },
                home,
                shop,
            ],
        };
    }

    /// <summary>
    /// Here min and max are anchors, fractions of the toolbar, not offsets as in RoundButton: Home
    /// takes 0 to 0.5 of the width and Shop 0.5 to 1, each inset by 20 at the sides.
    /// </summary>
    private static Node Tab(SpriteAtlas? menu, string name, string entry, string icon, Vector2 min, Vector2 max, ExSelectableTransition press, Action onClick, out TabParts parts)
    {
        Image glow;
        Node label, iconNode;
        var button = new ToolbarButton { currentMode = ExSelectable.Mode.Extension, customTransition = press };
        button.OnClick.AddListener(onClick);
        // The image is fully transparent but still a raycast target, so the whole tab takes the
        // press and not just the icon. The icon starts in its inactive position.
        var node = UiBuild.RectNode(name, min, max, new Vector2(20f, 10f), new Vector2(-20f, -10f)) with
        {
            Components = [new Image { Color = new Color(1f, 1f, 1f, 0f), RaycastTarget = true }, button],
            Children =
            [
                UiBuild.RectNode("Active", Vector2.Zero, Vector2.One, new Vector2(30f, 8f), new Vector2(-30f, -2f)) with
                {
                    Components = [glow = UiBuild.ImageOf(menu?.GetSprite("toolbar_tab_active"), Color.White, sliced: true)],
                },
                iconNode = UiBuild.RectNode("Icon", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f)) with
                {
                    SizeDelta = new Vector2(160f, 160f),
                    AnchoredPosition = ToolbarButton.INACTIVE_ICON,
                    Components = [UiBuild.ImageOf(menu?.GetSprite(icon), Color.White)],
                },
                label = UiBuild.RectNode("Label", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 16f), new Vector2(0f, 86f)) with
                {
                    Components = [UiBuild.LocalizedTextOf(entry, 50f, INK, format: UiBuild.BOLD)],
                },
            ],
        };
        button.activeImage = glow;
        parts = new TabParts(button, iconNode, label);
        return node;
    }

    /// <summary>A tab's button with the parts it moves, named once the tree is built.</summary>
    private sealed record TabParts(ToolbarButton Button, Node Icon, Node Label)
    {
        /// <summary>
        /// Call this only after the tree is built. Before that Built is null: the icon line would
        /// throw, so the text would not be set either.
        /// </summary>
        public void Wire()
        {
            Button.iconRect = Icon.Built!.RectTransform;
            Button.text = Label.Built;
        }
    }
}
