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
/// clips, and the three border walls of the grid. Sprites lie in the board plane (objects turned 90° about x).
/// </summary>
public sealed class GridGraphicTemplates
{
    public const string WOOL_ATLAS = "Art/wool";
    public const string BOARD_ATLAS = "Art/board";
    public const int WALL_ORDER = 2;
    public const int BAG_ORDER = 10;
    public const int OVERLAY_ORDER = 20;
    public const float CHAIN_ROOT_SCALE = 0.5f;
    public const float CHAIN_END_SCALE = 0.8f;

    private static readonly Vector3 flat = new(90f, 0f, 0f);
    private static readonly string[] colorSets = ["normal", "hard", "superhard"];

    private readonly SpriteAtlas? wool;
    private readonly SpriteAtlas? board;

    public GridGraphicTemplates(ActiveEffectEvent? effectEvent = null, IGameColorSet? colorSet = null)
    {
        wool = SpriteAtlas.Load(WOOL_ATLAS);
        board = SpriteAtlas.Load(BOARD_ATLAS);
        EffectEvent = effectEvent;
        FoodGraphicConfig = CreateFoodGraphicConfig(wool);
        SubWallGraphic = CreateSubWallGraphic(colorSet);
        MechanicGraphicPool = DataAsset.Create<MechanicGraphicPool>("MechanicGraphicPool");
        MechanicGraphicPool.Factory = CreateMechanicFactory();
        SkewersInBagPool = DataAsset.Create<SkewersInBagPool>("SkewersInBagPool");
        SkewersInBagPool.Factory = CreateSkewerFactory();
        Container = DataAsset.Create<GridGraphicContainer>("GridGraphicContainer");
        Container.wallGraphic = CreateWall("WallGraphic");
        Container.bagGraphic = CreateBag();
        Container.pipelineRootGraphic = CreatePipelineRoot();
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
        var config = DataAsset.Create<FoodGraphicConfig>("FoodGraphicConfig");
        config.graphics = new FoodGraphicConfig.GraphicData[GameConfig.TYPE_GRAPHIC_COUNT];
        for (var i = 0; i < config.graphics.Length; i++)
        {
            var n = i.ToString("00", CultureInfo.InvariantCulture);
            config.graphics[i] = new FoodGraphicConfig.GraphicData
            {
                graphics = [atlas?.GetSprite("wool_" + n)],
                singleGraphics = [atlas?.GetSprite("bag_" + n), atlas?.GetSprite("bag_closed_" + n)],
            };
        }
        return config;
    }

    private static WallGraphic Live(WallGraphic template) => GameObject.Instantiate(template);

    private SubWallGraphic CreateSubWallGraphic(IGameColorSet? colorSet)
    {
        var asset = DataAsset.Create<SubWallGraphic>("SubWallGraphic");
        asset.gameColorVariable = colorSet;
        asset.subWalls = new SubWallGraphic.SubWall[(int)SubWallType.Floor + 1];
        for (var i = 0; i < asset.subWalls.Length; i++)
        {
            var sprites = new Sprite?[colorSets.Length];
            for (var s = 0; s < sprites.Length; s++)
                sprites[s] = board?.GetSprite("wall_" + colorSets[s] + "_" + i.ToString("00", CultureInfo.InvariantCulture));
            var type = (SubWallType)i;
            asset.subWalls[i] = new SubWallGraphic.SubWall
            {
                transform = type == SubWallType.Floor ? CreateFloorPiece(sprites[0]) : CreatePiece(type.ToString(), sprites[0]),
                sprites = sprites,
            };
        }
        return asset;
    }

    // Pieces live in the wall container's half-cell units; their sprites are pivoted on the cell's centre.
    private static Transform CreatePiece(string name, Sprite? sprite)
    {
        var piece = GameObject.CreateTemplate(name);
        AddSprite(piece.Transform, "Sprite", sprite, WALL_ORDER, Vector3.Zero, 2f);
        return piece.Transform;
    }

    // The floor art covers the top-left quadrant: its first child sits on the corner, the art is turned to face it.
    private static Transform CreateFloorPiece(Sprite? sprite)
    {
        var piece = GameObject.CreateTemplate(nameof(SubWallType.Floor));
        var corner = Child(piece.Transform, "Corner", new Vector3(1f, 0f, -1f));
        var turn = Child(corner, "Turn", new Vector3(-1f, 0f, 1f));
        turn.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        AddSprite(turn, "Sprite", sprite, WALL_ORDER - 1, Vector3.Zero, 2f);
        return piece.Transform;
    }

    private WallGraphic CreateWall(string name)
    {
        var root = GameObject.CreateTemplate(name);
        var wall = root.AddComponent<WallGraphic>();
        var container = Child(root.Transform, "Container", Vector3.Zero);
        container.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        wall.container = container;
        wall.subWallGraphic = SubWallGraphic;
        return wall;
    }

    private WallGraphic CreateBorderCap(string name, SubWallType cap)
    {
        var wall = CreateWall(name);
        var holder = Child(wall.Transform, "Cap", Vector3.Zero);
        var piece = SubWallGraphic.GetGraphic(cap);
        if (piece is not null)
        {
            var copy = GameObject.Instantiate(piece.GameObject, holder).Transform;
            copy.LocalPosition = new Vector3(0f, 0f, -0.5f);
            copy.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        }
        return wall;
    }

    private BagGraphic CreateBag()
    {
        var root = GameObject.CreateTemplate("BagGraphic");
        var bag = root.AddComponent<BagGraphic>();
        var inner = Child(root.Transform, "Graphic", Vector3.Zero);
        inner.LocalEulerAngles = flat;
        var controller = inner.GameObject.AddComponent<BagAnimationController>();
        var animator = inner.GameObject.AddComponent<Animator>();
        animator.Enabled = false;
        animator.Controller = CreateBagAnimator();
        controller.animator = animator;
        controller.foodGraphicConfig = FoodGraphicConfig;
        controller.bagRenderer = AddSprite(inner, "Bag", wool?.GetSprite("bag_open_white"), BAG_ORDER, Vector3.Zero, 0.92f, flatten: false);
        controller.bagRenderer.Color = new Color(0.72f, 0.72f, 0.76f, 1f);
        controller.iconRenderer = AddSprite(inner, "Icon", null, BAG_ORDER + 1, Vector3.Zero, 0.92f, flatten: false);
        controller.activeGraphic = AddSprite(inner, "Closed", wool?.GetSprite("bag_hidden_closed"), BAG_ORDER + 2, Vector3.Zero, 0.92f, flatten: false);
        var items = Child(inner, "Container", new Vector3(0f, -0.2f, 0f));
        items.LocalScale = new Vector3(0.28f, 0.28f, 0.28f);
        controller.container = items;
        bag.graphic = controller;
        bag.skewersInBagPool = SkewersInBagPool;
        bag.mechanicGraphicPool = MechanicGraphicPool;
        bag.effectEvent = EffectEvent;
        return bag;
    }

    private static AnimatorController CreateBagAnimator()
    {
        var controller = DataAsset.Create<AnimatorController>("BagAnimator");
        var closedGrey = new Color(1f, 1f, 1f, 1f);
        controller.States =
        [
            State(BagAnimationController.DTA_STATE),
            State(BagAnimationController.JUMP_STATE),
            State(BagAnimationController.DROP_STATE),
            State(BagAnimationController.SORT_STATE),
            State(BagAnimationController.SORT_DONE_STATE),
        ];
        controller.Clips =
        [
            new KeyframeClip
            {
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

    private static Vector3Key Key(float time, float x, float y) => new(time, new Vector3(x, y, 1f));

    private static KeyframeClip ScaleClip(string name, params Vector3Key[] keys) =>
        new() { Name = name, Tracks = [new ClipTrack { Path = "", Scale = keys }] };

    private SkewersInBagFactory CreateSkewerFactory()
    {
        var root = GameObject.CreateTemplate("SkewersInBag");
        var item = root.AddComponent<SkewersInBag>();
        item.foodGraphicConfig = FoodGraphicConfig;
        item.graphic = root.AddComponent<SpriteRenderer>();
        item.graphic.SortingOrder = BAG_ORDER + 1;
        var factory = DataAsset.Create<SkewersInBagFactory>("SkewersInBagFactory");
        factory.template = item;
        return factory;
    }

    // One skeleton serves the bag's question mark and the conveyor item's veil.
    private MechanicGraphicFactory CreateMechanicFactory()
    {
        var data = DataAsset.Create<SkeletonData>("HiddenMark");
        data.Sprites = Sprites(board, "mark_hidden");
        data.Parts = [new SkeletonPartData { Name = "mark", Sprite = "mark_hidden", Scale = new Vector3(0.7f, 0.7f, 1f) }];
        data.Clips =
        [
            PartClip(HiddenSkeletonGraphic.LOOP_CLIP, "mark", 0.8f, [Key(0f, 0.7f, 0.7f), Key(0.4f, 0.77f, 0.77f), Key(0.8f, 0.7f, 0.7f)], []),
            PartClip(HiddenSkeletonGraphic.RELEASE_CLIP, "mark", HiddenSkeletonGraphic.RELEASE_TIME, [Key(0f, 0.7f, 0.7f), Key(0.15f, 0.9f, 0.9f), Key(HiddenSkeletonGraphic.RELEASE_TIME, 0.2f, 0.2f)],
                [new ColorKey(0.15f, Color.White), new ColorKey(HiddenSkeletonGraphic.RELEASE_TIME, new Color(1f, 1f, 1f, 0f))]),
            PartClip(HiddenSkeletonGraphicInConveyor.LOOP_CLIP, "mark", 1f, [Key(0f, 0.7f, 0.7f), Key(0.5f, 0.74f, 0.74f), Key(1f, 0.7f, 0.7f)], []),
            PartClip(HiddenSkeletonGraphicInConveyor.RELEASE_CLIP, "mark", HiddenSkeletonGraphicInConveyor.RELEASE_TIME, [Key(0f, 0.7f, 0.7f), Key(0.2f, 1f, 1f), Key(HiddenSkeletonGraphicInConveyor.RELEASE_TIME, 1.3f, 1.3f)],
                [new ColorKey(0.2f, Color.White), new ColorKey(HiddenSkeletonGraphicInConveyor.RELEASE_TIME, new Color(1f, 1f, 1f, 0f))]),
        ];
        var root = GameObject.CreateTemplate("MechanicGraphic");
        var skeleton = root.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = data;
        skeleton.SortingOrder = BAG_ORDER + 3;
        var factory = DataAsset.Create<MechanicGraphicFactory>("MechanicGraphicFactory");
        factory.template = skeleton;
        return factory;
    }

    private static KeyframeClip PartClip(string name, string part, float length, Vector3Key[] scale, ColorKey[] color) =>
        new() { Name = name, Length = length, Tracks = [new ClipTrack { Path = part, Scale = scale, Color = color }] };

    private PipelineRootGraphic CreatePipelineRoot()
    {
        var root = GameObject.CreateTemplate("PipelineRootGraphic");
        var tunnel = root.AddComponent<PipelineRootGraphic>();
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
        var skeletonObject = Child(root.Transform, "Skeleton", Vector3.Zero);
        var skeleton = skeletonObject.GameObject.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = data;
        skeleton.SortingOrder = WALL_ORDER + 3;
        tunnel.skeletonAnimation = skeleton;
        tunnel.textAmount = AddText(root.Transform, "Amount", WALL_ORDER + 5, 0.32f, flatten: false);
        // The count rides on a badge so it reads over the tunnel's art wherever the text is placed.
        AddSprite(tunnel.textAmount.Transform, "Badge", board?.GetSprite("count_badge"), WALL_ORDER + 4, Vector3.Zero, 0.9f, flatten: false);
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
                Path = "tunnel",
                Sprite = [new SpriteKey(0f, sprite)],
                Scale = [Key(0f, 1.12f, 1.12f), Key(PipelineRootGraphic.POSE_LENGTH, 1f, 1f)],
            },
        ],
    };

    private static PipelinePickupGraphic CreatePipelinePickup(BagGraphic bag)
    {
        var root = GameObject.CreateTemplate("PipelinePickupGraphic");
        var exit = root.AddComponent<PipelinePickupGraphic>();
        exit.bagGraphic = bag;
        exit.generatePos = Child(root.Transform, "GeneratePos", Vector3.Zero);
        return exit;
    }

    private LinkedGraphic CreateLinked()
    {
        var root = GameObject.CreateTemplate("LinkedGraphic");
        var tape = root.AddComponent<LinkedGraphic>();
        var data = DataAsset.Create<SkeletonData>("Tape");
        data.Sprites = Sprites(board, "tape", "tape_torn");
        data.Parts = [new SkeletonPartData { Name = "tape", Sprite = "tape", Scale = new Vector3(0.8f, 0.8f, 1f) }];
        var time = 0.667f;
        data.Clips =
        [
            new KeyframeClip
            {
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
        var skeletonObject = Child(root.Transform, "Skeleton", Vector3.Zero);
        skeletonObject.LocalEulerAngles = flat;
        var skeleton = skeletonObject.GameObject.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = data;
        skeleton.SortingOrder = OVERLAY_ORDER - 1;
        tape.skeletonAnimation = skeleton;
        return tape;
    }

    private FreezeGraphic CreateFreeze()
    {
        var root = GameObject.CreateTemplate("FreezeGraphic");
        var freeze = root.AddComponent<FreezeGraphic>();
        var counting = Child(root.Transform, "Ice", Vector3.Zero);
        AddSprite(counting, "Sprite", board?.GetSprite("ice"), OVERLAY_ORDER, Vector3.Zero, 1f);
        AddSprite(counting, "Badge", board?.GetSprite("freeze_badge"), OVERLAY_ORDER + 1, new Vector3(0.3f, 0f, 0.3f), 0.7f);
        freeze.infoText = AddText(counting, "Count", OVERLAY_ORDER + 2, 0.3f);
        freeze.infoText.Transform.LocalPosition = new Vector3(0.3f, 0f, 0.3f);
        var thawed = Child(root.Transform, "Thawed", Vector3.Zero);
        AddSprite(thawed, "Sprite", board?.GetSprite("ice_cracked"), OVERLAY_ORDER, Vector3.Zero, 1f);
        thawed.GameObject.SetActive(false);
        return freeze;
    }

    // Turned upright so the key's height reads as a rise up the board.
    private KeyGraphic CreateKey()
    {
        var root = GameObject.CreateTemplate("KeyGraphic");
        root.Transform.LocalEulerAngles = flat;
        var key = root.AddComponent<KeyGraphic>();
        var holder = Child(root.Transform, "Key", new Vector3(0f, KeyGraphic.RAISED_HEIGHT, KeyGraphic.DEPTH));
        // The board is seen from above, so the key's rise shows as a shift up the board: sat on its bag
        // while locked, half over the bag's top edge once raised.
        key.meshRenderer = AddSprite(holder, "Sprite", board?.GetSprite("key"), OVERLAY_ORDER + 1, new Vector3(0f, -0.6f, 0f), 0.6f, flatten: false);
        key.foodGraphicConfig = FoodGraphicConfig;
        return key;
    }

    private KeyLockGraphic CreateKeyLock()
    {
        var root = GameObject.CreateTemplate("KeyLockGraphic");
        var keyLock = root.AddComponent<KeyLockGraphic>();
        keyLock.meshRenderer = AddSprite(root.Transform, "Lock", board?.GetSprite("lock"), OVERLAY_ORDER + 1, Vector3.Zero, 0.8f);
        keyLock.foodGraphicConfig = FoodGraphicConfig;
        return keyLock;
    }

    private ChainLockGraphic CreateChainLock()
    {
        var root = GameObject.CreateTemplate("ChainLockGraphic");
        var chain = root.AddComponent<ChainLockGraphic>();
        chain.foodGraphicConfig = FoodGraphicConfig;
        // Seen from above, links at half scale with the end marker at 0.8 lay the chain from just before
        // the first lock cell to just past the last; the sprites are doubled back to their size.
        chain.rootTrans = Child(root.Transform, "Root", Vector3.Zero);
        chain.rootTrans.LocalScale = new Vector3(CHAIN_ROOT_SCALE, CHAIN_ROOT_SCALE, CHAIN_ROOT_SCALE);
        chain.root2Trans = Child(chain.rootTrans, "Root2", Vector3.Zero);
        chain.root2Trans.LocalScale = new Vector3(CHAIN_END_SCALE, CHAIN_END_SCALE, CHAIN_END_SCALE);
        chain.chainsTrans = Child(chain.rootTrans, "Chain", Vector3.Zero);
        AddSprite(chain.chainsTrans, "Sprite", board?.GetSprite("chain_link"), OVERLAY_ORDER, Vector3.Zero, 0.8f / CHAIN_ROOT_SCALE, flatten: false);
        chain.lockTrans = Child(chain.rootTrans, "Lock", Vector3.Zero);
        chain.meshRenderer = AddSprite(chain.lockTrans, "Sprite", board?.GetSprite("lock"), OVERLAY_ORDER + 1, Vector3.Zero, 0.8f / CHAIN_ROOT_SCALE, flatten: false);
        return chain;
    }

    private CurtainGraphic CreateCurtain()
    {
        var root = GameObject.CreateTemplate("CurtainGraphic");
        var curtain = root.AddComponent<CurtainGraphic>();
        curtain.graphicTransform = Child(root.Transform, "Curtain", Vector3.Zero);
        AddSprite(curtain.graphicTransform, "Sprite", board?.GetSprite("curtain"), OVERLAY_ORDER + 2, Vector3.Zero, 4f);
        curtain.text = AddText(root.Transform, "Amount", OVERLAY_ORDER + 3, 0.45f);
        return curtain;
    }

    private LatchGraphic CreateLatch()
    {
        var root = GameObject.CreateTemplate("LatchGraphic");
        var latch = root.AddComponent<LatchGraphic>();
        latch.graphic = Child(root.Transform, "Latch", Vector3.Zero);
        AddSprite(latch.graphic, "Sprite", board?.GetSprite("latch"), WALL_ORDER + 3, Vector3.Zero, 1f);
        return latch;
    }

    /// <summary>An empty template child of <paramref name="parent"/>.</summary>
    public static Transform Child(Transform parent, string name, Vector3 localPosition)
    {
        var child = GameObject.CreateTemplate(name).Transform;
        child.SetParent(parent, false);
        child.LocalPosition = localPosition;
        return child;
    }

    /// <summary>A sprite object under <paramref name="parent"/>; flattened into the board plane unless the parent already lies in it.</summary>
    public static SpriteRenderer AddSprite(Transform parent, string name, Sprite? sprite, int order, Vector3 localPosition, float scale, bool flatten = true)
    {
        var child = Child(parent, name, localPosition);
        if (flatten)
            child.LocalEulerAngles = flat;
        child.LocalScale = new Vector3(scale, scale, scale);
        var renderer = child.GameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static WorldText AddText(Transform parent, string name, int order, float size, bool flatten = true)
    {
        var child = Child(parent, name, Vector3.Zero);
        if (flatten)
            child.LocalEulerAngles = flat;
        var text = child.GameObject.AddComponent<WorldText>();
        text.Block.FontSize = size;
        text.SortingOrder = order;
        return text;
    }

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
