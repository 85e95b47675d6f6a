/*
 * Serves as cell, pick-up slot and conveyor slot at once, and also as the group handle that its
 * own lookups return. Create attaches it to a new child object, whose transform then supplies the
 * position for StartCollect. The pick-up and colour calls change nothing; the counters and Graphic
 * hold whatever callers assign.
 */
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Scenes;

namespace Spindle.Game.Scenes.StandIns;

/// <summary>
/// Stand-in until the board views land: one board object (cell, pick-up slot or conveyor) with its busy
/// counter and nothing drawn.
/// </summary>
public sealed class StandInSlot : Component, IGridSlot, IPickUpSlot, IConveyorSlot, ISkewersInConveyorHandle
{
    public int UpdateCount { get; set; }

    public int UpdateCountOffset { get; set; }

    public object? Graphic;

    public bool GetInterface<T>(out T? value) where T : class
    {
        // The cast yields null both for an unset Graphic and for one of another type, so either
        // case returns false.
        value = Graphic as T;
        return value is not null;
    }

    public void PickUp()
    {
    }

    public void RaiseOnPickUp()
    {
    }

    public void SetReviveSlot(IPickUpSlot slot)
    {
    }

    public void PushColor(int color)
    {
    }

    public void RemoveLastColor()
    {
    }

    /// <summary>
    /// The slot is its own group whatever the index, so callers get a non-null handle.
    /// </summary>
    public ISkewersInConveyorHandle GetGroup(int index) => this;

    public ISkewersInConveyorHandle GetGroupByColor(int colorId, int startIndex) => this;

    public void GetSwapGraphic(int indexSwap, out ISkewersInConveyorHandle? group1, out ISkewersInConveyorHandle? group2)
    {
        group1 = this;
        // The second group is null for every indexSwap, so callers must handle a lone group.
        group2 = null;
    }

    public void StartCollect(out System.Numerics.Vector3 position, out System.Numerics.Vector3 scale)
    {
        position = Transform.Position;
        scale = System.Numerics.Vector3.One;
    }

    public static StandInSlot Create(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go.AddComponent<StandInSlot>();
    }
}
