using System.Numerics;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Grid;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using static Spindle.Game.GamePlay.Graphics.GridGraphicTemplates;

namespace Spindle.Game.Scenes;

/// <summary>
/// The board views of one game-play scene: grid, pick-up row, conveyors and effects, each built inactive
/// from the shared templates, given its fields and then activated; the board canvas with one layout
/// rectangle per region (conveyors at the top, the row under them, the grid below) and the layout manager last.
/// </summary>
public sealed class BoardViews
{
    /// <summary>Regions of the 1080×2280 canvas in pixels measured down from its top.</summary>
    public const float CONVEYOR_TOP = 300f;
    public const float CONVEYOR_HEIGHT = 520f;
    public const float PICK_UP_TOP = 845f;
    public const float PICK_UP_HEIGHT = 230f;
    public const float GRID_TOP = 1135f;
    /// <summary>The grid reaches down to this far above the view's bottom (which a banner raises), over the HUD's booster tray.</summary>
    public const float GRID_BOTTOM = 320f;
    public const float SIDE_MARGIN = 40f;

    public const float SLOT_MAX_SIZE = 1.25f;
    public const float SLOT_SPACING = 0.12f;
    /// <summary>Width kept free beside the row, so seven slots never touch the screen's edges.</summary>
    public const float SLOT_ROW_INSET = 0.8f;
    public const float CONVEYOR_SPACING = 0.35f;
    public const float VEIL_SIZE = 40f;

    public required WoolGridManager Grid { get; init; }
    public required PickUpManager PickUp { get; init; }
    public required ConveyorManager Conveyors { get; init; }
    public required EffectManager Effects { get; init; }
    public required GridLayoutManager Layout { get; init; }

    /// <summary>The tray under the cells; its sprite follows the level's colour set.</summary>
    public required SpriteRenderer Backplate { get; init; }

    public static BoardViews Build(GameContext context, Camera camera)
    {
        var templates = context.Board;
        var (grid, plate) = BuildGrid(context, templates);
        var pickUp = BuildPickUp(context, templates, grid, camera);
        var conveyors = BuildConveyors(templates);
        var effects = BuildEffects(templates);
        var layout = BuildCanvas(camera, grid, pickUp, conveyors);
        return new BoardViews { Grid = grid, Backplate = plate, PickUp = pickUp, Conveyors = conveyors, Effects = effects, Layout = layout };
    }

    private static (WoolGridManager, SpriteRenderer) BuildGrid(GameContext context, BoardTemplates templates)
    {
        var graphics = templates.Graphics;
        WoolGridManager grid;
        BoardBackplate backplate;
        new Node("Wool Grid")
        {
            Components =
            [
                grid = new WoolGridManager
                {
                    container = graphics.Container,
                    slotTemplate = templates.Cell,
                    subWallGraphic = graphics.SubWallGraphic,
                    levelIndex = context.LevelIndex,
                    booster = context.ThreadRoll,
                    handReference = BoardTemplates.HAND_KEY,
                    pickBobbin = context.Audio.Cue("pick").PlayAudioCue,
                },
            ],
            Children =
            [
                Veil(templates, out var veil),
                SpriteNode("Backplate", null, SortingOrders.BOARD_PLATE, 1f, out var plate, mode: SpriteDrawMode.Sliced,
                    components: [backplate = new BoardBackplate { grid = grid }]),
            ],
        }.Build(wire: () =>
        {
            grid.shieldBooster = veil;
            backplate.plate = plate;
            // The border walls stand at the scene's root, after the grid; it wakes with them in place.
            grid.wallLeft = graphics.CreateWallLeft();
            grid.wallRight = graphics.CreateWallRight();
            grid.wallBot = graphics.CreateWallBot();
        });
        return (grid, plate);
    }

    private static PickUpManager BuildPickUp(GameContext context, BoardTemplates templates, WoolGridManager grid, Camera camera)
    {
        templates.LockSlot.levelIndex = context.LevelIndex;
        PickUpManager row;
        Node background;
        new Node("Pick Up Row")
        {
            Components =
            [
                row = new PickUpManager
                {
                    slotsTemplate = templates.PickUpSlot,
                    lockSlotTemplate = templates.LockSlot,
                    skewersInBagPool = templates.Graphics.SkewersInBagPool,
                    mechanicGraphicPool = templates.Graphics.MechanicGraphicPool,
                    slotMaxSize = SLOT_MAX_SIZE,
                    spacing = SLOT_SPACING,
                    offsetX = SLOT_ROW_INSET,
                    offsetFill = -0.95f,
                    booster = context.Shears,
                    gridManager = grid,
                    mainCamera = camera,
                },
            ],
            Children =
            [
                Veil(templates, out var veil),
                // The row scales its background by (width, height) in the plane; the strip art is drawn taller than that.
                background = new Node("Row Background")
                {
                    Rotation = new Vector3(90f, 0f, 0f),
                    Children =
                    [
                        new Node("Strip")
                        {
                            Scale = new Vector3(1.04f, 2.3f, 1f),
                            Components = [new SpriteRenderer { Sprite = templates.BoardAtlas?.GetSprite("row_background"), SortingOrder = SortingOrders.CELL }],
                        },
                    ],
                },
            ],
        }.Build(wire: () =>
        {
            row.shieldBooster = veil;
            row.background = background.BuiltTransform;
        });
        return row;
    }

    private static ConveyorManager BuildConveyors(BoardTemplates templates)
    {
        ConveyorManager conveyors;
        Node machine;
        new Node("Conveyors")
        {
            Components = [conveyors = new ConveyorManager { slotTemplate = templates.Conveyor, spacing = CONVEYOR_SPACING, machineSizeRatio = new Vector2(1.08f, 1.16f) }],
            Children =
            [
                machine = new Node("Machine")
                {
                    Children = [SpriteNode("Frame", templates.BoardAtlas?.GetSprite("machine_frame"), SortingOrders.CELL, 1f, out var frame, mode: SpriteDrawMode.Sliced)],
                },
            ],
        }.Build(wire: () =>
        {
            conveyors.machineBase = machine.BuiltTransform;
            conveyors.machineRenderer = frame;
        });
        return conveyors;
    }

    private static EffectManager BuildEffects(BoardTemplates templates)
    {
        EffectManager effects;
        new Node("Effects")
        {
            Components = [effects = new EffectManager { templates = templates.Effects, activeEvent = templates.EffectEvent }],
        }.Build();
        return effects;
    }

    // Shown by a booster request; the grid's and the row's views give it their own order when it shows.
    private static Node Veil(BoardTemplates templates, out SpriteRenderer veil) =>
        SpriteNode("Veil", templates.BoardAtlas?.GetSprite("veil"), SortingOrders.GRID_VEIL, 1f, out veil, active: false,
            mode: SpriteDrawMode.Sliced, size: new Vector2(VEIL_SIZE, VEIL_SIZE));

    private static GridLayoutManager BuildCanvas(Camera camera, WoolGridManager grid, PickUpManager pickUp, ConveyorManager conveyors)
    {
        Canvas canvas;
        Node view;
        GridLayoutRectClickable gridRect, pickUpRect;
        GridLayoutRect conveyorRect;
        new Node("Board Canvas")
        {
            Ui = true,
            Components = [canvas = new Canvas(), new CanvasScaler()],
            Children =
            [
                view = new Node("View")
                {
                    Ui = true,
                    AnchorMin = Vector2.Zero,
                    AnchorMax = Vector2.One,
                    Pivot = new Vector2(0.5f, 0.5f),
                    OffsetMin = Vector2.Zero,
                    OffsetMax = Vector2.Zero,
                    Children =
                    [
                        // From under the row down to the view's bottom (pivot y 0), so a banner shortens the grid's room.
                        new Node("Grid Rect")
                        {
                            Ui = true,
                            AnchorMin = Vector2.Zero,
                            AnchorMax = Vector2.One,
                            Pivot = new Vector2(0.5f, 0f),
                            OffsetMin = new Vector2(SIDE_MARGIN, GRID_BOTTOM),
                            OffsetMax = new Vector2(-SIDE_MARGIN, -GRID_TOP),
                            Components = Tappable(gridRect = new GridLayoutRectClickable { member = grid, mainCamera = camera }),
                        },
                        HangFromTop("Pick Up Rect", PICK_UP_TOP, PICK_UP_HEIGHT, Tappable(pickUpRect = new GridLayoutRectClickable { member = pickUp, mainCamera = camera })),
                        HangFromTop("Conveyor Rect", CONVEYOR_TOP, CONVEYOR_HEIGHT, [conveyorRect = new GridLayoutRect { member = conveyors }]),
                    ],
                },
            ],
        }.Build();
        canvas.UpdateRootRect();

        GridLayoutManager layout;
        new Node("Grid Layout")
        {
            Components =
            [
                layout = new GridLayoutManager
                {
                    mainCamera = camera,
                    viewRoot = view.Built!.RectTransform,
                    canvasRect = canvas.RectTransform,
                    members = [gridRect, pickUpRect, conveyorRect],
                },
            ],
        }.Build();
        return layout;
    }

    /// <summary>A layout rectangle that takes taps: through a clear image beside it.</summary>
    private static Component[] Tappable(GridLayoutRectClickable rect) => [rect, new Image { Color = new Color(0f, 0f, 0f, 0f) }];

    /// <summary>Full width but the side margins, hung from the canvas top (pivot y 1) at <paramref name="top"/> pixels down.</summary>
    private static Node HangFromTop(string name, float top, float height, Component[] components) => new(name)
    {
        Ui = true,
        AnchorMin = new Vector2(0f, 1f),
        AnchorMax = new Vector2(1f, 1f),
        Pivot = new Vector2(0.5f, 1f),
        SizeDelta = new Vector2(-2f * SIDE_MARGIN, height),
        AnchoredPosition = new Vector2(0f, -top),
        Components = components,
    };
}
