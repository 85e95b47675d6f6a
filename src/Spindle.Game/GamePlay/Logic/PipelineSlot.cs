using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Host.Timing;

namespace Spindle.Game.GamePlay.Logic;

/// <summary>A pipe's exit: emits its colours one per pick, at most one every 0.15 s of game time.</summary>
public sealed class PipelineSlot : RuntimeSlotData
{
    public const float POP_INTERVAL = 0.15f;

    public readonly int[] ids;
    public readonly PipelineEffect.Direction direction;
    public readonly Vector2Int pipelinePosition;
    public int currentIndex;
    public float delayTime;

    public PipelineSlot(int[] ids, PipelineEffect.Direction direction, Vector2Int pipelinePosition)
    {
        this.ids = ids;
        this.direction = direction;
        this.pipelinePosition = pipelinePosition;
        LogicManager.WoolCount += ids.Length;
    }

    /// <summary>The next id, or −1 when all are out.</summary>
    public int PeekId() => currentIndex < ids.Length ? ids[currentIndex] : -1;

    /// <summary>Whether <see cref="PopId"/> would give an id now.</summary>
    public bool CanPop() => currentIndex < ids.Length && Time.Elapsed >= delayTime;

    public int PopId()
    {
        if (!CanPop())
            return -1;
        var id = ids[currentIndex++];
        delayTime = (float)Time.Elapsed + POP_INTERVAL;
        return id;
    }

    public override bool IsBlock() => false;

    public override bool IsEmpty() => false;

    public override bool OnClick(LogicManager manager, int x, int y, BoosterType type) => manager.OnClickPipelineSlot(this, x, y, type);

    public override GridGraphic? SetUpGraphic(GridGraphicContainer container)
    {
        var exit = container.GetGraphic<PipelinePickupGraphic>();
        exit?.UpdateGraphic(WoolEffect, PeekId(), Depth, direction);
        return exit;
    }
}
