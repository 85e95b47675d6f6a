/*
 * Builds a width by height grid of slot objects and turns taps into cell coordinates for the
 * registered click handler. Cell (x, y) sits at local (x, 0, y), and OnClick reverses that
 * mapping. Until SetInterface supplies a handler, OnClick does nothing and Tap returns null.
 */
using System.Numerics;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.Scenes.StandIns;

/// <summary>Stand-in grid view until the board views land: cells without graphics, taps by cell.</summary>
public sealed class WoolGridManager : GridLayoutMember, IGridLogic, IGridLayoutClickable
{
    private StandInSlot[,] slots = new StandInSlot[0, 0];
    private IUserClick? userClick;

    public int Width => slots.GetLength(0);

    public int Height => slots.GetLength(1);

    public void SetUp(int width, int height)
    {
        // Clears the cells of an earlier call before the array is replaced; on the first call the
        // array is 0 by 0 and nothing is destroyed.
        foreach (var slot in slots)
            Spindle.Host.Scenes.GameObject.Destroy(slot.GameObject);
        slots = new StandInSlot[width, height];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                var slot = StandInSlot.Create("Cell " + x + "," + y, Transform);
                slot.Transform.LocalPosition = new Vector3(x, 0f, y);
                slots[x, y] = slot;
            }
        }
        CanUpdateLayout();
    }

    public void SetInterface(IUserClick click, IThreadRollOpen openThread) => userClick = click;

    public void UpdateAll(IReadOnlySlots readOnlySlots)
    {
    }

    public IGridSlot GetSlot(int x, int y) => slots[x, y];

    public void OnClick(Vector3 position)
    {
        // With the grid at (1, 0, 1), a tap at (3.2, 0, 1.9) is (2.2, 0.9) locally and rounds to
        // cell (2, 1). Coordinates outside the grid are passed on unchecked.
        var local = position - Transform.Position;
        userClick?.OnClick((int)MathF.Round(local.X), (int)MathF.Round(local.Z), BoosterType.None);
    }

    /// <summary>A tap on cell (<paramref name="x"/>, <paramref name="y"/>) as the engine answers it.</summary>
    public bool? Tap(int x, int y) => userClick?.OnClick(x, y, BoosterType.None);

    public override void UpdateLayoutMember(GridRect rect)
    {
    }
}
