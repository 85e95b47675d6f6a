/*
 * Builds the loading interface in code as one tree of nodes and hands back the controller that
 * runs it. Build describes the whole tree in a single expression and captures the components it
 * needs later in locals. Segments supplies the bar's children and TitleSkeleton the title's
 * sprites, parts and pop-in clip. Once the nodes have real objects, a wiring callback connects the
 * captured pieces to PurloLoadingProgress, which drives them from then on. ManagerScene.BuildFlow
 * calls Build while setting up what stays across scenes.
 */
using System.Numerics;
using Spindle.Game.Core.LocalizationCustomScripts;
using Spindle.Game.Scenes;
using Spindle.Host.Animation;
using Spindle.Host.Assets;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;
using Stagewise.Loading;

namespace Spindle.Game.Boot.Loading;

/// <summary>
/// The loading holder with its screens by id (transparent 0, progress 1, waiting 2) and the input shield. The progress
/// screen: the loading backdrop, the title popping in over it, a six-segment bar with its percentage and
/// the line that tells the player why a level is skipped.
/// </summary>
public static class LoadingHolder
{
    public const string MENU_ATLAS = "Art/menu";
    public static readonly Color INK = new(0.33f, 0.18f, 0.45f);
    /// <summary>
    /// Bar and percentage share the anchor point BAR_AT, so this size is centred there: the frame
    /// reaches 46 units above and below it, and the percentage's box starts 70 below, clear of the
    /// frame.
    /// </summary>
    public static readonly Vector2 BAR_SIZE = new(780f, 92f);
    public const float SEGMENT_GAP = 8f;
    public const float BAR_PADDING = 14f;
    /// <summary>How high the backdrop's hills and the yarn balls resting on them reach (fraction of the screen, from the bottom).</summary>
    public const float SCENERY_TOP = 0.3f;
    /// <summary>The bar's height on the screen: in the open sky, with its percentage under it still clear of the scenery.</summary>
    public const float BAR_AT = 0.37f;

    public static LoadingController Build()
    {
        // Either atlas may be null: the lookups below use ?. so the screen is still built, with
        // the sprites missing.
        var menu = SpriteAtlas.Load(MENU_ATLAS);
        var ui = SpriteAtlas.Load("Art/ui");
        LoadingController holder;
        DisplayLoading display;
        PurloLoadingProgress screen;
        SkeletonGraphic title;
        CallbackLocalizationText percent;
        TextComponent notice;
        Node bar;
        // Segments fills this array while the tree is being described, and the wiring reads it
        // back. Its length is the one fillImage has in PurloLoadingProgress, so the indexes match.
        var segments = new Node[PurloLoadingProgress.SEGMENTS];
        var root = new Node("Loading")
        {
            Ui = true,
            Components =
            [
                new Canvas { SortingOrder = SortingOrders.LOADING },
                new CanvasScaler(),
                // The input shield: the flow switches it on while a command runs.
                new Image { Color = new Color(0f, 0f, 0f, 0f) },
                holder = new LoadingController(),
            ],
            Children =
            [
                UiBuild.RectNode("Transparent", Vector2.Zero, Vector2.One) with { Active = false, Components = [display = new DisplayLoading()] },
                UiBuild.RectNode("Progress", Vector2.Zero, Vector2.One) with
                {
                    Active = false,
                    Components = [new CanvasGroup(), screen = new PurloLoadingProgress { moveSpeed = ManagerScene.LOADING_BAR_SPEED }],
                    Children =
                    [
                        UiBuild.RectNode("Backdrop", Vector2.Zero, Vector2.One) with
                        {
                            Components = [new Image { Sprite = SpriteAtlas.Load("Art/loading")?.GetSprite("loading_background"), RaycastTarget = true }],
                        },
                        UiBuild.RectNode("Title", new Vector2(0.5f, 0.64f), new Vector2(0.5f, 0.64f)) with
                        {
                            Components = [title = new SkeletonGraphic { SkeletonData = TitleSkeleton(menu, ui) }],
                        },
                        UiBuild.RectNode("Notice", new Vector2(0.06f, 0.4f), new Vector2(0.94f, 0.52f)) with
                        {
                            Active = false,
                            Components = [notice = UiBuild.LocalizedTextOf(string.Empty, 54f, INK)],
                        },
                        bar = UiBuild.RectNode("Bar", new Vector2(0.5f, BAR_AT), new Vector2(0.5f, BAR_AT)) with
                        {
                            SizeDelta = BAR_SIZE,
                            Components = [UiBuild.ImageOf(menu?.GetSprite("loading_bar_frame"), Color.White, sliced: true)],
                            Children = Segments(menu, segments),
                        },
                        UiBuild.RectNode("Percent", new Vector2(0.5f, BAR_AT), new Vector2(0.5f, BAR_AT), new Vector2(-400f, -150f), new Vector2(400f, -70f)) with
                        {
                            Components = [percent = UiBuild.LocalizedTextOf<CallbackLocalizationText>(PurloLoadingProgress.TEXT_ENTRY, 52f, INK)],
                        },
                    ],
                },
            ],
        };
        // Built and BuiltTransform have something to give only once the nodes are built, so the
        // connections are made in this callback and not in the tree above.
        var go = root.Build(wire: () =>
        {
            screen.graphic = title;
            screen.textLoading = percent;
            // SetTextFormat splits the localized words around {0} and writes the percentage
            // between them, so textLoading is set first; without it the words would be stored but
            // not shown. Before any progress has arrived it writes 0.
            percent.callback.AddListener(screen.SetTextFormat);
            screen.notice = notice;
            // StopOnNotice hides this object, and LateUpdate brings it back after the screen has
            // gone.
            screen.bar = bar.Built;
            for (var i = 0; i < segments.Length; i++)
                screen.fillImage[i] = segments[i].Built!.GetComponent<Image>();
            // The position in this list has to agree with the screen ids in the class summary, so
            // a new screen goes at the end.
            holder.RegisterControllers(false, [display, screen, WaitingScreen.Build(root.BuiltTransform)]);
        });
        GameObject.DontDestroyOnLoad(go);
        return holder;
    }

    /// <summary>Six segments side by side inside the frame, each filled from the left.</summary>
    private static Node[] Segments(SpriteAtlas? menu, Node[] into)
    {
        var inner = BAR_SIZE.X - 2f * BAR_PADDING;
        // Six segments have five gaps: 780 - 2 * 14 leaves 752 inside the frame, and (752 - 5 * 8)
        // / 6 gives about 118.67 each.
        var width = (inner - SEGMENT_GAP * (into.Length - 1)) / into.Length;
        for (var i = 0; i < into.Length; i++)
        {
            // Measured from the bar's centre, as the anchors are both 0.5: the first segment
            // starts at -376 and the last ends at 376, 14 units inside each edge.
            var left = -BAR_SIZE.X / 2f + BAR_PADDING + i * (width + SEGMENT_GAP);
            var fill = UiBuild.ImageOf(menu?.GetSprite("loading_bar_segment"), Color.White);
            // SetValue moves the bar through FillAmount, which has an effect only on a filled
            // image.
            fill.ImageType = Image.Type.Filled;
            fill.FillMethod = Image.Method.Horizontal;
            // The array must hold the node that "with" returns, since that copy is the one that
            // joins the tree and gets built.
            into[i] = UiBuild.RectNode("Segment " + i, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(left, -BAR_SIZE.Y / 2f + BAR_PADDING), new Vector2(left + width, BAR_SIZE.Y / 2f - BAR_PADDING)) with
            {
                Components = [fill],
            };
        }
        return into;
    }

    /// <summary>The title: the game's name with the mascot, popping in ("Appear_2") when the screen shows.</summary>
    private static SkeletonData TitleSkeleton(SpriteAtlas? menu, SpriteAtlas? ui)
    {
        var data = DataAsset.Create<SkeletonData>("Loading Title");
        var sprites = new List<Sprite>();
        if (menu?.GetSprite("logo") is { } logo)
            sprites.Add(logo);
        if (ui?.GetSprite("mascot") is { } mascot)
            sprites.Add(mascot);
        data.Sprites = [.. sprites];
        // The mascot's resting place. The position keys below are absolute and start from it, so
        // changing it moves the whole drop.
        var mascotAt = new Vector3(318f, 128f, 0f);
        data.Parts =
        [
            new SkeletonPartData { Name = "Logo", Sprite = "logo", Order = 0 },
            new SkeletonPartData { Name = "Mascot", Sprite = "mascot", Position = mascotAt, Order = 1 },
        ];
        data.Clips =
        [
            new KeyframeClip
            {
                // OnEnable plays the clip by this name, without looping, so each track's last key
                // is the pose that stays. The last key is at 0.66, inside the length of 0.7.
                Name = PurloLoadingProgress.APPEAR_ANIMATION,
                Length = 0.7f,
                Tracks =
                [
                    new ClipTrack
                    {
                        // A track's path must equal a part's name above. The logo overshoots to
                        // 1.1, dips to 0.96 and settles at 1 by 0.44, just before the mascot lands
                        // on it at 0.46.
                        Path = "Logo",
                        Scale = [Uniform(0f, 0.3f), Uniform(0.22f, 1.1f), Uniform(0.34f, 0.96f), Uniform(0.44f, 1f)],
                        Color = [new ColorKey(0f, new Color(1f, 1f, 1f, 0f)), new ColorKey(0.14f, Color.White)],
                    },
                    new ClipTrack
                    {
                        Path = "Mascot",
                        Position = [new Vector3Key(0f, mascotAt + new Vector3(0f, 520f, 0f)), new Vector3Key(0.2f, mascotAt + new Vector3(0f, 520f, 0f)), new Vector3Key(0.46f, mascotAt), new Vector3Key(0.56f, mascotAt + new Vector3(0f, 40f, 0f)), new Vector3Key(0.66f, mascotAt)],
                        Scale = [Uniform(0.46f, 1f), new Vector3Key(0.5f, new Vector3(1.18f, 0.82f, 1f)), Uniform(0.6f, 1f)],
                        Color = [new ColorKey(0.18f, new Color(1f, 1f, 1f, 0f)), new ColorKey(0.26f, Color.White)],
                    },
                ],
            },
        ];
        return data;
    }

    private static Vector3Key Uniform(float time, float scale) => new(time, new Vector3(scale, scale, 1f));
}
