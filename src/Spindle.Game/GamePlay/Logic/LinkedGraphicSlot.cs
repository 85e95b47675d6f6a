using Spindle.Game.GamePlay.Graphics;

namespace Spindle.Game.GamePlay.Logic;

/// <summary>The tape of a linked pair, pointing at the partner; drawn once, from the first cell.</summary>
public sealed class LinkedGraphicSlot : ISetUpGraphic
{
    public readonly Direction direction;
    public readonly bool setGraphic;

    public LinkedGraphicSlot(Direction direction, bool setGraphic)
    {
        this.direction = direction;
        this.setGraphic = setGraphic;
    }

    public GridGraphic? SetUpGraphic(GridGraphicContainer container)
    {
        if (!setGraphic)
            return null;
        var tape = container.GetGraphic<LinkedGraphic>();
        tape?.UpdateDirection(direction);
        return tape;
    }

    public enum Direction
    {
        Top = 0,
        Bottom = 1,
        Left = 2,
        Right = 3,
    }
}
