/*
 * Holds a pipe's place on the board and draws it, while its items leave through the exit cell,
 * PipelineSlot. Because IsBlock is true, the flood in UnlockSlot stops here before OnUnlock, and a
 * tap is refused.
 */
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Graphics;

namespace Spindle.Game.GamePlay.Logic;

/// <summary>A pipe's body: blocks the board.</summary>
public sealed class PipelineGraphicSlot : RuntimeSlotData
{
    public readonly PipelineEffect.Direction direction;
    /// <summary>
    /// Set once, so the graphic is given the starting count, not what is left.
    /// </summary>
    public readonly int woolCount;

    public PipelineGraphicSlot(PipelineEffect.Direction direction, int woolCount)
    {
        this.direction = direction;
        this.woolCount = woolCount;
    }

    public override bool IsBlock() => true;

    public override bool IsEmpty() => false;

    public override bool OnClick(LogicManager manager, int x, int y, BoosterType type) => false;

    public override GridGraphic? SetUpGraphic(GridGraphicContainer container)
    {
        var tunnel = container.GetGraphic<PipelineRootGraphic>();
        tunnel?.UpdateGraphic(direction, woolCount);
        return tunnel;
    }
}
