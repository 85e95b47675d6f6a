using System.Numerics;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Grid;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Spindle.Game.Scenes;

/// <summary>
/// The board views of one game-play scene: grid, pick-up row, conveyors and effects, each built inactive
/// from the shared templates, given its fields and then activated; the board canvas with one layout
/// rectangle per region (conveyors at the top, the row under them, the grid below) and the layout manager last.
/// </summary>
public sealed class BoardViews
{
    /// <summary>Regions of the 1080×2280 canvas in pixels measured down from its top.</summary>
    public const float CONVEYOR_TOP = 330f;
    public const float CONVEYOR_HEIGHT = 640f;
    public const float PICK_UP_TOP = 1000f;
    public const float PICK_UP_HEIGHT = 230f;
    public const float GRID_TOP = 1290f;
    /// <summary>The grid reaches down to this far above the view's bottom, which a banner raises.</summary>
    public const float GRID_BOTTOM = 60f;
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
        var go = new GameObject("Wool Grid");
        go.SetActive(false);
        var grid = go.AddComponent<WoolGridManager>();
        var graphics = templates.Graphics;
        grid.container = graphics.Container;
        grid.slotTemplate = templates.Cell;
        grid.subWallGraphic = graphics.SubWallGraphic;
        grid.wallLeft = graphics.CreateWallLeft();
        grid.wallRight = graphics.CreateWallRight();
        grid.wallBot = graphics.CreateWallBot();
        grid.levelIndex = context.LevelIndex;
        grid.booster = context.ThreadRoll;
        grid.handReference = BoardTemplates.HAND_KEY;
        grid.shieldBooster = Veil(go.Transform, templates);
        grid.pickBobbin = context.Audio.Cue("pick").PlayAudioCue;
        var plate = GridGraphicTemplates.AddSprite(go.Transform, "Backplate", null, BoardBackplate.ORDER, Vector3.Zero, 1f);
        plate.DrawMode = SpriteDrawMode.Sliced;
        var backplate = plate.GameObject.AddComponent<BoardBackplate>();
        backplate.grid = grid;
        backplate.plate = plate;
        go.SetActive(true);
        return (grid, plate);
    }

    private static PickUpManager BuildPickUp(GameContext context, BoardTemplates templates, WoolGridManager grid, Camera camera)
    {
        var go = new GameObject("Pick Up Row");
        go.SetActive(false);
        var row = go.AddComponent<PickUpManager>();
        row.slotsTemplate = templates.PickUpSlot;
        row.lockSlotTemplate = templates.LockSlot;
        templates.LockSlot.levelIndex = context.LevelIndex;
        row.skewersInBagPool = templates.Graphics.SkewersInBagPool;
        row.mechanicGraphicPool = templates.Graphics.MechanicGraphicPool;
        row.slotMaxSize = SLOT_MAX_SIZE;
        row.spacing = SLOT_SPACING;
        row.offsetX = SLOT_ROW_INSET;
        row.offsetFill = -0.95f;
        row.booster = context.Shears;
        row.gridManager = grid;
        row.mainCamera = camera;
        row.shieldBooster = Veil(go.Transform, templates);
        row.background = RowBackground(go.Transform, templates);
        go.SetActive(true);
        return row;
    }

    private static ConveyorManager BuildConveyors(BoardTemplates templates)
    {
        var go = new GameObject("Conveyors");
        go.SetActive(false);
        var conveyors = go.AddComponent<ConveyorManager>();
        conveyors.slotTemplate = templates.Conveyor;
        conveyors.spacing = CONVEYOR_SPACING;
        var machine = new GameObject("Machine").Transform;
        machine.SetParent(go.Transform, false);
        var frame = GridGraphicTemplates.AddSprite(machine, "Frame", templates.BoardAtlas?.GetSprite("machine_frame"), 0, Vector3.Zero, 1f);
        frame.DrawMode = SpriteDrawMode.Sliced;
        frame.GameObject.Name = "Frame";
        conveyors.machineBase = machine;
        conveyors.machineRenderer = frame;
        conveyors.machineSizeRatio = new Vector2(1.08f, 1.16f);
        go.SetActive(true);
        return conveyors;
    }

    private static EffectManager BuildEffects(BoardTemplates templates)
    {
        var go = new GameObject("Effects");
        go.SetActive(false);
        var effects = go.AddComponent<EffectManager>();
        effects.templates = templates.Effects;
        effects.activeEvent = templates.EffectEvent;
        go.SetActive(true);
        return effects;
    }

    private static SpriteRenderer Veil(Transform parent, BoardTemplates templates)
    {
        var veil = GridGraphicTemplates.AddSprite(parent, "Veil", templates.BoardAtlas?.GetSprite("veil"), 0, Vector3.Zero, 1f);
        veil.GameObject.Name = "Veil";
        veil.DrawMode = SpriteDrawMode.Sliced;
        veil.Size = new Vector2(VEIL_SIZE, VEIL_SIZE);
        veil.GameObject.SetActive(false);
        return veil;
    }

    // The row scales its background by (width, height) in the plane; the strip art is drawn taller than that.
    private static Transform RowBackground(Transform parent, BoardTemplates templates)
    {
        var holder = new GameObject("Row Background").Transform;
        holder.SetParent(parent, false);
        holder.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var strip = GridGraphicTemplates.AddSprite(holder, "Strip", templates.BoardAtlas?.GetSprite("row_background"), 0, Vector3.Zero, 1f, flatten: false);
        strip.Transform.LocalScale = new Vector3(1.04f, 2.3f, 1f);
        return holder;
    }

    private static GridLayoutManager BuildCanvas(Camera camera, WoolGridManager grid, PickUpManager pickUp, ConveyorManager conveyors)
    {
        var canvasObject = GameObject.CreateUI("Board Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        canvas.UpdateRootRect();
        var view = UiBuild.Stretch("View", canvasObject.Transform);

        var gridRect = AddRect<GridLayoutRectClickable>("Grid Rect", view, grid, camera);
        // From under the row down to the view's bottom (pivot y 0), so a banner shortens the grid's room.
        var gridBox = gridRect.GameObject.RectTransform!;
        gridBox.AnchorMin = Vector2.Zero;
        gridBox.AnchorMax = Vector2.One;
        gridBox.Pivot = new Vector2(0.5f, 0f);
        gridBox.OffsetMin = new Vector2(SIDE_MARGIN, GRID_BOTTOM);
        gridBox.OffsetMax = new Vector2(-SIDE_MARGIN, -GRID_TOP);
        var pickUpRect = AddRect<GridLayoutRectClickable>("Pick Up Rect", view, pickUp, camera);
        HangFromTop(pickUpRect, PICK_UP_TOP, PICK_UP_HEIGHT);
        var conveyorRect = AddRect<GridLayoutRect>("Conveyor Rect", view, conveyors, camera);
        HangFromTop(conveyorRect, CONVEYOR_TOP, CONVEYOR_HEIGHT);

        var go = new GameObject("Grid Layout");
        go.SetActive(false);
        var layout = go.AddComponent<GridLayoutManager>();
        layout.mainCamera = camera;
        layout.viewRoot = view;
        layout.canvasRect = canvas.RectTransform;
        layout.members = [gridRect, pickUpRect, conveyorRect];
        go.SetActive(true);
        return layout;
    }

    /// <summary>A layout rectangle of <paramref name="member"/> under the view; the caller places it.</summary>
    private static T AddRect<T>(string name, RectTransform view, GridLayoutMember member, Camera camera) where T : GridLayoutRect, new()
    {
        var go = GameObject.CreateUI(name);
        go.SetActive(false);
        go.RectTransform!.SetParent(view, false);
        var rect = go.AddComponent<T>();
        rect.member = member;
        if (rect is GridLayoutRectClickable clickable)
        {
            clickable.mainCamera = camera;
            // Taps reach the rectangle through a clear image.
            go.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0f);
        }
        go.SetActive(true);
        return rect;
    }

    /// <summary>Full width but the side margins, hung from the canvas top (pivot y 1) at <paramref name="top"/> pixels down.</summary>
    private static void HangFromTop(GridLayoutRect rect, float top, float height)
    {
        var rt = rect.GameObject.RectTransform!;
        rt.AnchorMin = new Vector2(0f, 1f);
        rt.AnchorMax = new Vector2(1f, 1f);
        rt.Pivot = new Vector2(0.5f, 1f);
        rt.SizeDelta = new Vector2(-2f * SIDE_MARGIN, height);
        rt.AnchoredPosition = new Vector2(0f, -top);
    }
}
