using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Grid;
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;

namespace Spindle.Game.Tests.GamePlay.Graphics;

/// <summary>A fresh host with the board's graphic templates and a way to make cell slots.</summary>
internal sealed class BoardGraphics
{
    public readonly GameHost Host;
    public readonly GridGraphicTemplates Templates;
    public readonly ActiveEffectEvent Effects;
    public readonly List<ActiveEffectData> Raised = [];

    public BoardGraphics()
    {
        Host = GameHost.Create();
        Effects = Spindle.Host.Assets.DataAsset.Create<ActiveEffectEvent>("Effects");
        Effects.OnEventRaised += Raised.Add;
        Templates = new GridGraphicTemplates(Effects);
    }

    public GridGraphicContainer Container => Templates.Container;

    /// <summary>A cell object with the cell art as its first child, as the grid lays them out.</summary>
    public static GridSlot Slot(float x = 0f, float z = 0f)
    {
        var slot = new GameObject("Slot").AddComponent<GridSlot>();
        new GameObject("Cell").Transform.SetParent(slot.Transform, false);
        slot.Transform.Position = new System.Numerics.Vector3(x, 0f, z);
        return slot;
    }

    public BagGraphic Bag(Spindle.Game.GamePlay.Logic.WoolEffect effect, int color, int depth = 0)
    {
        var bag = Container.GetGraphic<BagGraphic>()!;
        bag.UpdateGraphic(effect, color, depth);
        return bag;
    }
}
