using Spindle.Game.GamePlay.Grid;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>A padlock over a locked cell, opened by the key of its colour.</summary>
public class KeyLockGraphic : GridGraphic
{
    public FoodGraphicConfig? foodGraphicConfig;
    public Renderer? meshRenderer;

    public override void Link(GridSlot parent) => AttachTo(parent);

    public void SetColor(int colorId)
    {
        if (meshRenderer is not null && foodGraphicConfig is not null)
            meshRenderer.SetPropertyBlock(foodGraphicConfig.GetKeyBlock(colorId));
    }

    public void Destroy() => GameObject.Destroy(GameObject);
}
