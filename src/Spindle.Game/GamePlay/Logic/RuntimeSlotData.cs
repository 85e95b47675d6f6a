/*
 * Gives LogicManager one view of each kind of cell: IsBlock and IsEmpty steer the flood, OnClick
 * answers a tap, and the WoolEffect flags hold what still covers or ties the cell.
 */
using Spindle.Game.GamePlay.Graphics;

namespace Spindle.Game.GamePlay.Logic;

/// <summary>A board cell of the rules engine.</summary>
public abstract class RuntimeSlotData : ISetUpGraphic
{
    public WoolEffect WoolEffect;
    public int Depth = -1;
    public List<ISetUpGraphic>? SubGraphicData;

    public void AddEffect(WoolEffect flags) => WoolEffect |= flags;

    /// <summary>
    /// Clears just the given flags: Linked | Lock without Lock leaves Linked.
    /// </summary>
    public void ReleaseEffect(WoolEffect flags) => WoolEffect &= ~flags;

    public void SetSubGraphicData(ISetUpGraphic record) => (SubGraphicData ??= []).Add(record);

    public abstract bool IsBlock();

    public abstract bool IsEmpty();

    public virtual bool IsSetUpGraphic() => true;

    public virtual void OnUnlock()
    {
    }

    /// <summary>
    /// True counts as a pick in LogicManager.OnClick.
    /// </summary>
    public abstract bool OnClick(LogicManager manager, int x, int y, BoosterType type);

    /// <summary>The cell's main graphic, or none.</summary>
    public abstract GridGraphic? SetUpGraphic(GridGraphicContainer container);
}
