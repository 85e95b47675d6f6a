/*
 * Serves as the view of a running game in tests, turning logic slots into real scene objects that
 * can be inspected. UpdateAll creates a GridSlot for each cell, lets the logic cells build their
 * own graphics and overlays from the shared container, and then has WallExtensions close the
 * border. That last step calls back into this class for walls, transforms and the three border
 * objects made in the constructor.
 */
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Scenes;

namespace Spindle.Game.Tests.GamePlay.Graphics;

/// <summary>A grid view with real cell objects: builds every cell's graphics from the templates, then the border walls.</summary>
internal sealed class GraphicGrid : IGridLogic, WallExtensions.IWallCompleted
{
    private readonly BoardGraphics graphics;
    private readonly WallGraphic left;
    private readonly WallGraphic right;
    private readonly WallGraphic bot;
    /// <summary>
    /// Set just while CompletedWall runs. At other times it is null and IsWall answers false for
    /// any cell.
    /// </summary>
    private IReadOnlySlots? slotsCache;

    public GridSlot[,] Slots = new GridSlot[0, 0];

    public GraphicGrid(BoardGraphics graphics)
    {
        this.graphics = graphics;
        left = graphics.Templates.CreateWallLeft();
        right = graphics.Templates.CreateWallRight();
        bot = graphics.Templates.CreateWallBot();
    }

    public void UpdateAll(IReadOnlySlots slots)
    {
        // Width and Height come from LogicManager, so another implementation of the slots
        // interface fails on this cast.
        var manager = (LogicManager)slots;
        Slots = new GridSlot[manager.Width, manager.Height];
        for (var x = 0; x < manager.Width; x++)
        {
            for (var y = 0; y < manager.Height; y++)
                Slots[x, y] = BoardGraphics.Slot(x, y);
        }
        for (var x = 0; x < manager.Width; x++)
        {
            for (var y = 0; y < manager.Height; y++)
            {
                // A cell may be null and is then left with its bare cell object. Overlays are
                // optional too, and are added after the main graphic.
                var cell = slots.Get(x, y);
                if (cell is null)
                    continue;
                if (cell.IsSetUpGraphic())
                    Slots[x, y].UpdateGraphic(cell.SetUpGraphic(graphics.Container));
                if (cell.SubGraphicData is null)
                    continue;
                foreach (var overlay in cell.SubGraphicData)
                    Slots[x, y].UpdateSubGraphic(overlay.SetUpGraphic(graphics.Container));
            }
        }
        slotsCache = slots;
        WallExtensions.CompletedWall(this, manager.Width, manager.Height);
        slotsCache = null;
    }

    public IGridSlot GetSlot(int x, int y) => Slots[x, y];

    /// <summary>
    /// Inactive children are searched as well, so a graphic that is currently hidden is still
    /// found.
    /// </summary>
    public T? Graphic<T>(int x, int y) where T : Component => Slots[x, y].Transform.GameObject.GetComponentInChildren<T>(true);

    public bool IsWall(int x, int y) => slotsCache?.Get(x, y) is WallSlot;

    public Transform GetGraphicTransform(int x, int y) => Slots[x, y].Transform;

    public WallGraphic GetWallLeft() => left;

    public WallGraphic GetWallRight() => right;

    public WallGraphic GetWallBot() => bot;

    public WallGraphic? InstanceWallGraphic() => graphics.Container.GetGraphic<WallGraphic>();
}
