using System.Numerics;
using Spindle.Game.GamePlay.Grid;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>The graphic of one board cell's content or overlay, copied from a template of <see cref="GridGraphicContainer"/>.</summary>
public abstract class GridGraphic : Component
{
    /// <summary>Attaches the graphic to the slot object.</summary>
    public abstract void Link(GridSlot parent);

    /// <summary>Whether the slot forgets the graphic when its cell is picked.</summary>
    public virtual bool RemoveOnPickUp() => false;

    /// <summary>Clean-up before the graphic object is destroyed after collection.</summary>
    public virtual void Release()
    {
    }

    /// <summary>The graphic that stands for the cell's content.</summary>
    public virtual GridGraphic GetGraphic() => this;

    /// <summary>Makes this a child of the slot at local position zero, keeping its local rotation and scale.</summary>
    protected void AttachTo(GridSlot parent)
    {
        Transform.SetParent(parent.Transform, false);
        Transform.LocalPosition = Vector3.Zero;
    }
}
