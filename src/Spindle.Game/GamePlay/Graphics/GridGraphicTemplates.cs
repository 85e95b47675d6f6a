/*
 * Turns two sprite atlases into the object templates and data assets that the board's graphics are
 * copied from. The constructor does almost all of the work: it loads the atlases, makes the shared
 * assets (colour table, wall pieces, pools), and then builds the container's templates, which take
 * references to those assets. A typical builder writes a Node tree, catches components in locals
 * or out variables while the tree is being written, calls BuildTemplate, and then hands over
 * references to the built transforms. SpriteNode and TextNode make the leaves of these trees. The
 * border walls are not made by the constructor; a call to one of the CreateWall methods for a
 * border builds a fresh template and returns an instance of it.
 */
using System.Globalization;
using System.Numerics;
using Spindle.Game.Data;
using Spindle.Host.Animation;
using Spindle.Host.Assets;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI.Text;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>
/// Builds the board's graphic templates in code from the atlases "Art/wool" and "Art/board": the container
/// with one template per graphic class, the colour table, the wall pieces, the pools and their skeletal
/// clips, and the three border walls of the grid, each written as one object-initialiser tree (<see cref="Node"/>).
/// Sprites lie in the board plane (objects turned 90° about x).
/// </summary>
public sealed class GridGraphicTemplates
{
    public const string WOOL_ATLAS = "Art/wool";
    public const string BOARD_ATLAS = "Art/board";
    /// <summary>
    /// The chain's sprites are divided by this scale, so changing it keeps their size (0.8 / 0.5 =
    /// 1.6, then 1.6 * 0.5 = 0.8) but changes the distances between objects placed under the root.
    /// </summary>
    public const float CHAIN_ROOT_SCALE = 0.5f;
    /// <summary>
    /// Applies beneath the root's own scale, so the end marker's overall scale within the template
    /// is 0.8 * 0.5 = 0.4.
    /// </summary>
    public const float CHAIN_END_SCALE = 0.8f;

    // The art's solid wall runs 2 px (at 128 px per cell) past each wall piece's own area.
    private const float PIECE_RUN_OVER = 2f / 128f;

    /// <summary>
    /// Euler angles in degrees. An object below one that already has this turn must not take it
    /// again, which is why SpriteNode and TextNode have a flatten switch.
    /// </summary>
    private static readonly Vector3 flat = new(90f, 0f, 0f);
    /// <summary>
    /// A set's position here is its position in a sub-wall's sprites array, and the word itself is
    /// part of the atlas name. Entry 0 is also the sprite a wall piece is built with, so reordering
    /// changes both.
    /// </summary>
    private static readonly string[] colorSets = ["normal", "hard", "superhard"];

    /// <summary>
    /// Either atlas may be null. Lookups go through a null-conditional call, so the templates are
    /// still built, with null sprites in their renderers.
    /// </summary>
    private readonly SpriteAtlas? wool;
    private readonly SpriteAtlas? board;

    /// <summary>
    /// The order of the steps matters: builders read the fields and properties set above them, and
    /// a reference taken too early would stay null in the finished template.
    /// </summary>
    public GridGraphicTemplates(ActiveEffectEvent? effectEvent = null, IGameColorSet? colorSet = null)
    {
        wool = SpriteAtlas.Load(WOOL_ATLAS);
        board = SpriteAtlas.Load(BOARD_ATLAS);
        // Stored before CreateBag runs, because the bag template copies this reference.
        EffectEvent = effectEvent;
        // Needed first by the skewer factory, then by the bag, key, key lock and chain lock
        // templates, which share this one table.
        FoodGraphicConfig = CreateFoodGraphicConfig(wool);
        // Must come before any CreateWall call, since a wall template keeps this asset and the
        // border caps take their piece from it.
        SubWallGraphic = CreateSubWallGraphic(colorSet);
        // Both pools get their factories before the container is filled, because CreateBag stores
        // the pools in its template.
        MechanicGraphicPool = DataAsset.Create<MechanicGraphicPool>("MechanicGraphicPool");
        MechanicGraphicPool.Factory = CreateMechanicFactory();
        SkewersInBagPool = DataAsset.Create<SkewersInBagPool>("SkewersInBagPool");
        SkewersInBagPool.Factory = CreateSkewerFactory();
        Container = DataAsset.Create<GridGraphicContainer>("GridGraphicContainer");
        Container.wallGraphic = CreateWall("WallGraphic");
        Container.bagGraphic = CreateBag();
        Container.pipelineRootGraphic = CreatePipelineRoot();
        // Takes the bag template made two steps earlier, so the bag must be built first. The exit
        // refers to that same template and not to one of its own.
        Container.pipelinePickupGraphic = CreatePipelinePickup(Container.bagGraphic);
        Container.linkedGraphic = CreateLinked();
        Container.freezeGraphic = CreateFreeze();
        Container.keyGraphic = CreateKey();
        Container.keyLockGraphic = CreateKeyLock();
        Container.chainLockGraphic = CreateChainLock();
        Container.curtainGraphic = CreateCurtain();
        Container.latchGraphic = CreateLatch();
    }

    public GridGraphicContainer Container { get; }

    public FoodGraphicConfig FoodGraphicConfig { get; }

    public SubWallGraphic SubWallGraphic { get; }

    public SkewersInBagPool SkewersInBagPool { get; }

    public MechanicGraphicPool MechanicGraphicPool { get; }

    public ActiveEffectEvent? EffectEvent { get; }

    /// <summary>The border wall closing the board's top-left corner (child 1 is the corner cap).</summary>
    public WallGraphic CreateWallLeft() => Live(CreateBorderCap("WallLeft", SubWallType.OuterTopRight));

    /// <summary>The border wall closing the board's top-right corner (child 1 is the corner cap).</summary>
    public WallGraphic CreateWallRight() => Live(CreateBorderCap("WallRight", SubWallType.OuterTopLeft));

    /// <summary>The border wall below the board's bottom-right cell; its pieces also serve the side strips.</summary>
    public WallGraphic CreateWallBot() => Live(CreateWall("WallBot"));

    /// <summary>A colour table from the wool atlas: item wool_NN, bag icon bag_NN and closed bag bag_closed_NN per colour.</summary>
    public static FoodGraphicConfig CreateFoodGraphicConfig(SpriteAtlas? atlas)
    {
        // Fills one entry per colour number. With a null atlas the arrays keep their lengths and
        // hold nulls, so indexing by colour still works.
        var config = DataAsset.Create<FoodGraphicConfig>("FoodGraphicConfig");
        config.graphics = new FoodGraphicConfig.GraphicData[GameConfig.TYPE_GRAPHIC_COUNT];
        for (var i = 0; i < config.graphics.Length; i++)
        {
            // At least two digits, in the invariant culture so that the names do not depend on the
            // player's locale: 7 gives wool_07, bag_07 and bag_closed_07. In singleGraphics, index
            // 0 is the bag icon and index 1 the closed bag.
            var n = i.ToString("00", CultureInfo.InvariantCulture);
            config.graphics[i] = new FoodGraphicConfig.GraphicData
            {
                graphics = [atlas?.GetSprite("wool_" + n)],
                singleGraphics = [atlas?.GetSprite("bag_" + n), atlas?.GetSprite("bag_closed_" + n)],
            };
        }
        return config;
    }

    /// <summary>
    /// Returns the wall component of the copy, not of the template. As the callers build a new
    /// template first, two calls never share a wall object.
    /// </summary>
    private static WallGraphic Live(WallGraphic template) => GameObject.Instantiate(template);

    private SubWallGraphic CreateSubWallGraphic(IGameColorSet? colorSet)
    {
        var asset = DataAsset.Create<SubWallGraphic>("SubWallGraphic");
        asset.gameColorVariable = colorSet;
        // Indexed by the enum's value, which relies on Floor being the highest value of
        // SubWallType. A member added after Floor would get no entry unless this length changes
        // too.
        asset.subWalls = new SubWallGraphic.SubWall[(int)SubWallType.Floor + 1];
        for (var i = 0; i < asset.subWalls.Length; i++)
        {
            // One sprite per colour set, in the order of colorSets. Piece 3 looks up
            // wall_normal_03, wall_hard_03 and wall_superhard_03.
            var sprites = new Sprite?[colorSets.Length];
            for (var s = 0; s < sprites.Length; s++)
                sprites[s] = board?.GetSprite("wall_" + colorSets[s] + "_" + i.ToString("00", CultureInfo.InvariantCulture));
            var type = (SubWallType)i;
            // The template shows the first colour set's sprite, while the whole array is kept
            // beside it so the sprite can be changed later. Floor needs its own tree because it is
            // anchored on a corner instead of the cell's centre.
            asset.subWalls[i] = new SubWallGraphic.SubWall
            {
                transform = type == SubWallType.Floor ? CreateFloorPiece(sprites[0]) : CreatePiece(type.ToString(), sprites[0]),
                sprites = sprites,
            };
        }
        return asset;
    }

    // Pieces live in the wall container's half-cell units; their sprites are pivoted on the cell's centre.
    private static Transform CreatePiece(string name, Sprite? sprite) =>
        new Node(name)
        {
            Children = [SpriteNode("Sprite", sprite, SortingOrders.WALL, 2f, out _)],
        }.BuildTemplate().Transform;

    // The floor art covers the top-left quadrant: its first child sits on the corner, the art is turned to face it.
    private static Transform CreateFloorPiece(Sprite? sprite) =>
        new Node(nameof(SubWallType.Floor))
        {
            Children =
            [
                new Node("Corner")
                {
                    // In half cells, so this is a corner of the cell. Scaling this node keeps that
                    // corner in place and pulls the art towards it.
                    Position = new Vector3(1f, 0f, -1f),
                    Children =
                    [
                        new Node("Turn")
                        {
                            // Undoes the corner's offset, so the art is centred on the cell while
                            // the corner is unscaled. With the corner's z scale at 0.5 the centre
                            // moves to z = -1 + 0.5 * 1 = -0.5. The half turn about y then swaps
                            // the art's sides within the board plane.
                            Position = new Vector3(-1f, 0f, 1f),
                            Rotation = new Vector3(0f, 180f, 0f),
                            Children = [SpriteNode("Sprite", sprite, SortingOrders.WALL_FLOOR, 2f, out _)],
                        },
                    ],
                },
            ],
        }.BuildTemplate().Transform;

    /// <summary>
    /// The container is child 0 and the extra nodes follow from child 1, so a caller that relies on
    /// a child's index must keep this order. The container's scale of 0.5 makes one unit inside it
    /// half a cell, and a piece's sprite scale of 2 brings the art back to full size.
    /// </summary>
    private WallGraphic CreateWall(string name, params Node[] extra)
    {
        WallGraphic wall;
        Node container;
        new Node(name)
        {
            Components = [wall = new WallGraphic { subWallGraphic = SubWallGraphic }],
            Children = [container = new Node("Container") { UniformScale = 0.5f }, .. extra],
        }.BuildTemplate();
        // A node's built transform is read after BuildTemplate, which is why this reference is not
        // set in the initialiser.
        wall.container = container.BuiltTransform;
        return wall;
    }

    // The cap closes the top corner where the top row's wall run from the side ends beside an open cell: it sits
    // in the wall object's container, which the border moves onto the run's last cell, and is cut to the top row's
    // height like the floor beside it. Child 1 follows the frame column, which the side strip draws.
    private WallGraphic CreateBorderCap(string name, SubWallType cap)
    {
        // The extra node has no content of its own; it is there to be child 1 beside the
        // container.
        var wall = CreateWall(name, new Node("Frame"));
        var piece = SubWallGraphic.GetGraphic(cap);
        // Without a piece for this type the wall is still returned, just with no cap in its
        // container.
        if (piece is not null && wall.container is not null)
        {
            // Added to the template's container, so the live wall that is copied from this
            // template afterwards brings the cap with it.
            var copy = GameObject.Instantiate(piece.GameObject, wall.container).Transform;
            // In half cells: from the cell's centre up to the top row's height, plus the solid run-over the
            // floor beside it has, so the two tops meet level.
            copy.LocalPosition = new Vector3(0f, 0f, -2f * WallExtensions.TOP_WALL_HEIGHT);
            // Depth in half cells: twice the wall height plus twice the run-over. A height of 0.5
            // would give a position of -1 and a scale of 2 * (0.5 + 0.015625) = 1.03125.
            copy.LocalScale = new Vector3(1f, 1f, 2f * (WallExtensions.TOP_WALL_HEIGHT + PIECE_RUN_OVER));
            // The copy is made before the level picks its colour set; the cap takes its sprite when it starts.
            var sprite = copy.GameObject.GetComponentInChildren<SpriteRenderer>(true);
            if (sprite is not null)
            {
                var pick = sprite.GameObject.AddComponent<WallPickSprite>();
                pick.type = cap;
                pick.subWallGraphic = SubWallGraphic;
            }
        }
        return wall;
    }

    /// <summary>
    /// The names Bag, Icon and Closed are also the track paths in CreateBagAnimator, so a child
    /// renamed here must be renamed there. The icon starts without a sprite, and the animator
    /// starts disabled.
    /// </summary>
    private BagGraphic CreateBag()
    {
        BagGraphic bag;
        BagAnimationController controller;
        Animator animator;
        Node items;
        new Node("BagGraphic")
        {
            Components =
            [
                bag = new BagGraphic { skewersInBagPool = SkewersInBagPool, mechanicGraphicPool = MechanicGraphicPool, effectEvent = EffectEvent },
            ],
            Children =
            [
                new Node("Graphic")
                {
                    // Lays the whole graphic in the board plane, so the sprites below pass
                    // flatten: false; a second turn would tip them out of it. Under this turn
                    // local y runs along the board, so the item container's -0.2 is a shift down
                    // the board and not in height.
                    Rotation = flat,
                    Components =
                    [
                        controller = new BagAnimationController { foodGraphicConfig = FoodGraphicConfig },
                        animator = new Animator { Enabled = false, Controller = CreateBagAnimator() },
                    ],
                    Children =
                    [
                        SpriteNode("Bag", wool?.GetSprite("bag_open_white"), SortingOrders.BAG, 0.92f, out var bagRenderer, flatten: false, color: new Color(0.72f, 0.72f, 0.76f, 1f)),
                        SpriteNode("Icon", null, SortingOrders.BAG_ICON, 0.92f, out var iconRenderer, flatten: false),
                        SpriteNode("Closed", wool?.GetSprite("bag_hidden_closed"), SortingOrders.BAG_CLOSED, 0.92f, out var closedRenderer, flatten: false),
                        items = new Node("Container") { Position = new Vector3(0f, -0.2f, 0f), UniformScale = 0.28f },
                    ],
                },
            ],
        }.BuildTemplate();
        // The animator and the renderers were caught while the tree was written, but the
        // container's transform needs the finished build, so the wiring is done here in one place.
        controller.animator = animator;
        controller.bagRenderer = bagRenderer;
        controller.iconRenderer = iconRenderer;
        controller.activeGraphic = closedRenderer;
        controller.container = items.BuiltTransform;
        bag.graphic = controller;
        return bag;
    }

    /// <summary>
    /// Paths are relative to the object carrying the animator: an empty path is the Graphic node
    /// itself, and other paths are its children.
    /// </summary>
    private static AnimatorController CreateBagAnimator()
    {
        var controller = DataAsset.Create<AnimatorController>("BagAnimator");
        // Opaque white, so the closed bag starts untinted and changes in alpha alone as it fades.
        var closedGrey = new Color(1f, 1f, 1f, 1f);
        // These names serve as both state and clip names, so a state listed here needs a clip of
        // the same name below.
        controller.States =
        [
            State(BagAnimationController.DTA_STATE),
            State(BagAnimationController.JUMP_STATE),
            State(BagAnimationController.DROP_STATE),
            State(BagAnimationController.SORT_STATE),
            State(BagAnimationController.SORT_DONE_STATE),
        ];
        // The scale clips for jump and drop end at 1, leaving the bag at its normal size, but the
        // sort-done clip ends with x and y at 0, so the bag has shrunk to nothing by 0.35.
        controller.Clips =
        [
            new KeyframeClip
            {
                // Crossfades from closed to open: the closed bag is gone at 0.6 while the icon and
                // open bag fade in from 0.2 to 1, so both are partly visible in between. The bag's
                // tint of 0.72, 0.72, 0.76 repeats the colour given in CreateBag; change the two
                // together or the bag shifts colour when this plays.
                Name = BagAnimationController.DTA_STATE,
                Length = 1f,
                Tracks =
                [
                    new ClipTrack { Path = "Closed", Color = [new ColorKey(0f, closedGrey), new ColorKey(0.6f, new Color(1f, 1f, 1f, 0f))] },
                    new ClipTrack { Path = "Icon", Color = [new ColorKey(0.2f, new Color(1f, 1f, 1f, 0f)), new ColorKey(1f, Color.White)] },
                    new ClipTrack { Path = "Bag", Color = [new ColorKey(0.2f, new Color(0.72f, 0.72f, 0.76f, 0f)), new ColorKey(1f, new Color(0.72f, 0.72f, 0.76f, 1f))] },
                    new ClipTrack { Path = "", Scale = [Key(0f, 0.9f, 0.9f), Key(1f, 1f, 1f)] },
                ],
            },
            ScaleClip(BagAnimationController.JUMP_STATE, Key(0f, 1f, 1f), Key(0.12f, 0.9f, 1.15f), Key(0.25f, 1.05f, 0.95f), Key(0.35f, 1f, 1f)),
            ScaleClip(BagAnimationController.DROP_STATE, Key(0f, 1.15f, 0.85f), Key(0.15f, 0.95f, 1.05f), Key(0.3f, 1f, 1f)),
            new KeyframeClip
            {
                Name = BagAnimationController.SORT_STATE,
                Tracks =
                [
                    new ClipTrack
                    {
                        // The keys hold full rotations, so the 90° about x is repeated in all of
                        // them; without it the bag would stand up out of the board. The wobble is
                        // the z angle: 0, 6, -4, then 0 again at 0.3.
                        Path = "",
                        Rotation = [new Vector3Key(0f, flat), new Vector3Key(0.1f, new Vector3(90f, 0f, 6f)), new Vector3Key(0.2f, new Vector3(90f, 0f, -4f)), new Vector3Key(0.3f, flat)],
                    },
                ],
            },
            ScaleClip(BagAnimationController.SORT_DONE_STATE, Key(0f, 1f, 1f), Key(0.12f, 1.15f, 1.15f), Key(0.35f, 0f, 0f)),
        ];
        return controller;
    }

    private static AnimatorState State(string name) => new() { Name = name, Clip = name };

    /// <summary>
    /// Keeps z at 1, so scale clips stretch a graphic within its own plane.
    /// </summary>
    private static Vector3Key Key(float time, float x, float y) => new(time, new Vector3(x, y, 1f));

    private static KeyframeClip ScaleClip(string name, params Vector3Key[] keys) =>
        new() { Name = name, Tracks = [new ClipTrack { Path = "", Scale = keys }] };

    private SkewersInBagFactory CreateSkewerFactory()
    {
        // The component list assigns this local in its first element and reads its renderer in the
        // second, so the two cannot be swapped. The renderer has to be listed itself to become a
        // component of the object as well as a field of the item.
        SkewersInBag item;
        new Node("SkewersInBag")
        {
            Components =
            [
                item = new SkewersInBag { foodGraphicConfig = FoodGraphicConfig, graphic = new SpriteRenderer { SortingOrder = SortingOrders.BAG_ICON } },
                item.graphic,
            ],
        }.BuildTemplate();
        var factory = DataAsset.Create<SkewersInBagFactory>("SkewersInBagFactory");
        factory.template = item;
        return factory;
    }

    // One skeleton serves the bag's question mark and the conveyor item's veil.
    private MechanicGraphicFactory CreateMechanicFactory()
    {
        // Holds a loop and a release clip for both users. They all drive the part "mark", so its
        // name must match the clips' track path, and its resting scale of 0.7 equals their first
        // key, so a clip starts without a jump.
        var data = DataAsset.Create<SkeletonData>("HiddenMark");
        data.Sprites = Sprites(board, "mark_hidden");
        data.Parts = [new SkeletonPartData { Name = "mark", Sprite = "mark_hidden", Scale = new Vector3(0.7f, 0.7f, 1f) }];
        // The loops end on the scale they began with, so they repeat without a seam, and their
        // empty colour lists add no colour keys. The releases take their length and last keys from
        // RELEASE_TIME, the same constant the graphic classes pass to AdvanceRelease, so the fade
        // reaches zero alpha at the end of that time.
        data.Clips =
        [
            PartClip(HiddenSkeletonGraphic.LOOP_CLIP, "mark", 0.8f, [Key(0f, 0.7f, 0.7f), Key(0.4f, 0.77f, 0.77f), Key(0.8f, 0.7f, 0.7f)], []),
            PartClip(HiddenSkeletonGraphic.RELEASE_CLIP, "mark", HiddenSkeletonGraphic.RELEASE_TIME, [Key(0f, 0.7f, 0.7f), Key(0.15f, 0.9f, 0.9f), Key(HiddenSkeletonGraphic.RELEASE_TIME, 0.2f, 0.2f)],
                [new ColorKey(0.15f, Color.White), new ColorKey(HiddenSkeletonGraphic.RELEASE_TIME, new Color(1f, 1f, 1f, 0f))]),
            PartClip(HiddenSkeletonGraphicInConveyor.LOOP_CLIP, "mark", 1f, [Key(0f, 0.7f, 0.7f), Key(0.5f, 0.74f, 0.74f), Key(1f, 0.7f, 0.7f)], []),
            PartClip(HiddenSkeletonGraphicInConveyor.RELEASE_CLIP, "mark", HiddenSkeletonGraphicInConveyor.RELEASE_TIME, [Key(0f, 0.7f, 0.7f), Key(0.2f, 1f, 1f), Key(HiddenSkeletonGraphicInConveyor.RELEASE_TIME, 1.3f, 1.3f)],
                [new ColorKey(0.2f, Color.White), new ColorKey(HiddenSkeletonGraphicInConveyor.RELEASE_TIME, new Color(1f, 1f, 1f, 0f))]),
        ];
        SkeletonAnimation skeleton;
        new Node("MechanicGraphic")
        {
            Components = [skeleton = new SkeletonAnimation { SkeletonData = data, SortingOrder = SortingOrders.BAG_MARK }],
        }.BuildTemplate();
        var factory = DataAsset.Create<MechanicGraphicFactory>("MechanicGraphicFactory");
        factory.template = skeleton;
        return factory;
    }

    /// <summary>
    /// Uses one track for scale and colour together, addressed by part name.
    /// </summary>
    private static KeyframeClip PartClip(string name, string part, float length, Vector3Key[] scale, ColorKey[] color) =>
        new() { Name = name, Length = length, Tracks = [new ClipTrack { Path = part, Scale = scale, Color = color }] };

    private PipelineRootGraphic CreatePipelineRoot()
    {
        // A single part serves all four directions: a Tunnel clip puts its own sprite on it at
        // time 0. Until a clip is applied the part shows tunnel_top.
        var data = DataAsset.Create<SkeletonData>("Tunnel");
        data.Sprites = Sprites(board, "tunnel_left", "tunnel_right", "tunnel_bottom", "tunnel_top");
        data.Parts = [new SkeletonPartData { Name = "tunnel", Sprite = "tunnel_top" }];
        data.Clips =
        [
            TunnelClip("Tunnel_01", "tunnel_left"),
            TunnelClip("Tunnel_02", "tunnel_right"),
            TunnelClip("Tunnel_03", "tunnel_bottom"),
            TunnelClip("Tunnel_04", "tunnel_top"),
        ];
        PipelineRootGraphic tunnel;
        SkeletonAnimation skeleton;
        new Node("PipelineRootGraphic")
        {
            Components = [tunnel = new PipelineRootGraphic()],
            Children =
            [
                new Node("Skeleton") { Components = [skeleton = new SkeletonAnimation { SkeletonData = data, SortingOrder = SortingOrders.TUNNEL }] },
                // The count rides on a badge so it reads over the tunnel's art wherever the text is placed.
                TextNode("Amount", SortingOrders.TUNNEL_COUNT, 0.32f, out var amount, flatten: false,
                    children: [SpriteNode("Badge", board?.GetSprite("count_badge"), SortingOrders.TUNNEL_BADGE, 0.9f, out _, flatten: false)]),
            ],
        }.BuildTemplate();
        tunnel.skeletonAnimation = skeleton;
        tunnel.textAmount = amount;
        return tunnel;
    }

    // Posed by hand: the start is the tunnel pushing a bag out, the end its rest.
    private static KeyframeClip TunnelClip(string name, string sprite) => new()
    {
        Name = name,
        Length = PipelineRootGraphic.POSE_LENGTH,
        Tracks =
        [
            new ClipTrack
            {
                // Must equal the part name given in CreatePipelineRoot. One sprite key at 0 is
                // enough, as the sprite does not change during the pose, and the scale settles
                // from 1.12 to 1.
                Path = "tunnel",
                Sprite = [new SpriteKey(0f, sprite)],
                Scale = [Key(0f, 1.12f, 1.12f), Key(PipelineRootGraphic.POSE_LENGTH, 1f, 1f)],
            },
        ],
    };

    private static PipelinePickupGraphic CreatePipelinePickup(BagGraphic bag)
    {
        // The exit has no art in its own tree, just the bag template and an empty marker
        // transform.
        PipelinePickupGraphic exit;
        Node generatePos;
        new Node("PipelinePickupGraphic")
        {
            Components = [exit = new PipelinePickupGraphic { bagGraphic = bag }],
            Children = [generatePos = new Node("GeneratePos")],
        }.BuildTemplate();
        exit.generatePos = generatePos.BuiltTransform;
        return exit;
    }

    private LinkedGraphic CreateLinked()
    {
        var data = DataAsset.Create<SkeletonData>("Tape");
        data.Sprites = Sprites(board, "tape", "tape_torn");
        data.Parts = [new SkeletonPartData { Name = "tape", Sprite = "tape", Scale = new Vector3(0.8f, 0.8f, 1f) }];
        // Used for both the clip's length and its last colour key, so the tape is fully
        // transparent exactly when the clip ends.
        var time = 0.667f;
        data.Clips =
        [
            new KeyframeClip
            {
                // The single clip is the tear; an untouched tape shows the part's own sprite. The
                // torn sprite replaces it at once, stays opaque until 0.2 and then fades.
                Name = LinkedGraphic.TEAR_CLIP,
                Length = time,
                Tracks =
                [
                    new ClipTrack
                    {
                        Path = "tape",
                        Sprite = [new SpriteKey(0f, "tape_torn")],
                        Color = [new ColorKey(0.2f, Color.White), new ColorKey(time, new Color(1f, 1f, 1f, 0f))],
                    },
                ],
            },
        ];
        LinkedGraphic tape;
        new Node("LinkedGraphic")
        {
            Components = [tape = new LinkedGraphic()],
            Children =
            [
                new Node("Skeleton")
                {
                    // The skeleton is not made through SpriteNode, so it has to take the turn into
                    // the board plane here.
                    Rotation = flat,
                    Components = [tape.skeletonAnimation = new SkeletonAnimation { SkeletonData = data, SortingOrder = SortingOrders.TAPE }],
                },
            ],
        }.BuildTemplate();
        return tape;
    }

    private FreezeGraphic CreateFreeze()
    {
        // Ice starts active and Thawed inactive, so the template shows the frozen state. The
        // component is handed the count text but neither of these two nodes, so check how
        // FreezeGraphic reaches them before renaming or reordering them.
        FreezeGraphic freeze;
        new Node("FreezeGraphic")
        {
            Components = [freeze = new FreezeGraphic()],
            Children =
            [
                new Node("Ice")
                {
                    // The parent is not turned, so the leaves are flattened one by one and their
                    // offsets are in board axes: x across and z up. Badge and count share the
                    // offset (0.3, 0, 0.3) so that the number stays on its badge; move them
                    // together.
                    Children =
                    [
                        SpriteNode("Sprite", board?.GetSprite("ice"), SortingOrders.ICE, 1f, out _),
                        SpriteNode("Badge", board?.GetSprite("freeze_badge"), SortingOrders.ICE_BADGE, 0.7f, out _, new Vector3(0.3f, 0f, 0.3f)),
                        TextNode("Count", SortingOrders.ICE_COUNT, 0.3f, out var count, position: new Vector3(0.3f, 0f, 0.3f)),
                    ],
                },
                new Node("Thawed")
                {
                    Active = false,
                    Children = [SpriteNode("Sprite", board?.GetSprite("ice_cracked"), SortingOrders.ICE, 1f, out _)],
                },
            ],
        }.BuildTemplate();
        freeze.infoText = count;
        return freeze;
    }

    // Turned upright so the key's height reads as a rise up the board.
    private KeyGraphic CreateKey()
    {
        KeyGraphic key;
        new Node("KeyGraphic")
        {
            Rotation = flat,
            Components = [key = new KeyGraphic { foodGraphicConfig = FoodGraphicConfig }],
            Children =
            [
                new Node("Key")
                {
                    // The template is authored in the raised pose. Because the root is turned,
                    // local y is the shift up the board and local z is the depth through it.
                    Position = new Vector3(0f, KeyGraphic.RAISED_HEIGHT, KeyGraphic.DEPTH),
                    // The board is seen from above, so the key's rise shows as a shift up the board: sat on its bag
                    // while locked, half over the bag's top edge once raised.
                    Children = [SpriteNode("Sprite", board?.GetSprite("key"), SortingOrders.LOCK, 0.6f, out var sprite, new Vector3(0f, -0.6f, 0f), flatten: false)],
                },
            ],
        }.BuildTemplate();
        key.meshRenderer = sprite;
        return key;
    }

    private KeyLockGraphic CreateKeyLock()
    {
        // The root has no turn of its own, so the lock sprite keeps SpriteNode's default
        // flattening.
        KeyLockGraphic keyLock;
        new Node("KeyLockGraphic")
        {
            Components = [keyLock = new KeyLockGraphic()],
            Children = [SpriteNode("Lock", board?.GetSprite("lock"), SortingOrders.LOCK, 0.8f, out var sprite)],
        }.BuildTemplate();
        keyLock.meshRenderer = sprite;
        keyLock.foodGraphicConfig = FoodGraphicConfig;
        return keyLock;
    }

    private ChainLockGraphic CreateChainLock()
    {
        // Four nodes are kept in locals because the component needs their transforms separately:
        // the scaled root, the end marker, the links and the lock.
        ChainLockGraphic chain;
        Node root, root2, links, lockNode;
        // Seen from above, links at half scale with the end marker at 0.8 lay the chain from just before
        // the first lock cell to just past the last; the sprites are doubled back to their size.
        new Node("ChainLockGraphic")
        {
            Components = [chain = new ChainLockGraphic { foodGraphicConfig = FoodGraphicConfig }],
            Children =
            [
                root = new Node("Root")
                {
                    UniformScale = CHAIN_ROOT_SCALE,
                    Children =
                    [
                        root2 = new Node("Root2") { UniformScale = CHAIN_END_SCALE },
                        links = new Node("Chain")
                        {
                            Children = [SpriteNode("Sprite", board?.GetSprite("chain_link"), SortingOrders.CHAIN, 0.8f / CHAIN_ROOT_SCALE, out _, flatten: false)],
                        },
                        lockNode = new Node("Lock")
                        {
                            Children = [SpriteNode("Sprite", board?.GetSprite("lock"), SortingOrders.LOCK, 0.8f / CHAIN_ROOT_SCALE, out var lockSprite, flatten: false)],
                        },
                    ],
                },
            ],
        }.BuildTemplate();
        chain.rootTrans = root.BuiltTransform;
        chain.root2Trans = root2.BuiltTransform;
        chain.chainsTrans = links.BuiltTransform;
        chain.lockTrans = lockNode.BuiltTransform;
        // The renderer handed over is the lock's; the link's is discarded in the tree above.
        chain.meshRenderer = lockSprite;
        return chain;
    }

    private CurtainGraphic CreateCurtain()
    {
        // The cloth has its own unscaled node above the sprite, so moving or scaling that
        // transform leaves the sprite's scale of 4 and its flat turn alone. The amount is a
        // sibling and does not follow the cloth.
        CurtainGraphic curtain;
        Node cloth;
        new Node("CurtainGraphic")
        {
            Components = [curtain = new CurtainGraphic()],
            Children =
            [
                cloth = new Node("Curtain") { Children = [SpriteNode("Sprite", board?.GetSprite("curtain"), SortingOrders.CURTAIN, 4f, out _)] },
                TextNode("Amount", SortingOrders.CURTAIN_COUNT, 0.45f, out var amount),
            ],
        }.BuildTemplate();
        curtain.graphicTransform = cloth.BuiltTransform;
        curtain.text = amount;
        return curtain;
    }

    private LatchGraphic CreateLatch()
    {
        LatchGraphic latch;
        // As with the curtain, the component gets the plain parent node, and the sprite's turn
        // stays on the child below it.
        Node bolt;
        new Node("LatchGraphic")
        {
            Components = [latch = new LatchGraphic()],
            Children = [bolt = new Node("Latch") { Children = [SpriteNode("Sprite", board?.GetSprite("latch"), SortingOrders.LATCH, 1f, out _)] }],
        }.BuildTemplate();
        latch.graphic = bolt.BuiltTransform;
        return latch;
    }

    /// <summary>
    /// A sprite object: lying in the board plane (turned 90° about x) unless its parent already does, scaled
    /// evenly, drawn at <paramref name="order"/>.
    /// </summary>
    public static Node SpriteNode(string name, Sprite? sprite, int order, float scale, out SpriteRenderer renderer, Vector3 position = default, bool flatten = true, Color? color = null, bool active = true,
        SpriteDrawMode mode = SpriteDrawMode.Simple, Vector2? size = null, Component[]? components = null)
    {
        // A null colour means white, which leaves the art untinted. The renderer returned here is
        // the same object that goes into the node, so callers can wire it before or after the
        // build.
        renderer = new SpriteRenderer { Sprite = sprite, SortingOrder = order, Color = color ?? Color.White, DrawMode = mode };
        // Without a size the renderer's own default is left untouched instead of being overwritten
        // with zero.
        if (size is { } drawn)
            renderer.Size = drawn;
        // The renderer comes first and any extra components follow it.
        return new Node(name)
        {
            Active = active,
            Position = position,
            Rotation = flatten ? flat : null,
            UniformScale = scale,
            Components = [renderer, .. components ?? []],
        };
    }

    /// <summary>A world text object, lying in the board plane unless its parent already does.</summary>
    public static Node TextNode(string name, int order, float size, out WorldText text, Vector3 position = default, bool flatten = true, Node[]? children = null)
    {
        text = new WorldText { SortingOrder = order };
        // The size goes to the font and not to the node's scale, so children such as the tunnel's
        // badge keep their own scale.
        text.Block.FontSize = size;
        return new Node(name)
        {
            Position = position,
            Rotation = flatten ? flat : null,
            Components = [text],
            Children = children ?? [],
        };
    }

    /// <summary>
    /// Missing sprites are skipped, so the result can be shorter than the list of names and its
    /// positions need not match them: "tape" and "tape_torn" with the second absent gives one
    /// entry. Parts and sprite keys therefore refer to sprites by name. A null atlas gives an empty
    /// array.
    /// </summary>
    private static Sprite[] Sprites(SpriteAtlas? atlas, params string[] names)
    {
        var list = new List<Sprite>(names.Length);
        foreach (var name in names)
        {
            var sprite = atlas?.GetSprite(name);
            if (sprite is not null)
                list.Add(sprite);
        }
        return list.ToArray();
    }
}
