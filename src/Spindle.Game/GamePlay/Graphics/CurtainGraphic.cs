using System.Numerics;
using Spindle.Game.Core.GameUtilities;
using Spindle.Game.GamePlay.Grid;
using Spindle.Host.Scenes;
using Spindle.Host.UI.Text;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>A curtain over a square of cells with the count of picks still needed to open it.</summary>
public class CurtainGraphic : GridGraphic
{
    public Transform? graphicTransform;
    public WorldText? text;

    public override void Link(GridSlot parent) => AttachTo(parent);

    /// <summary>Covers <paramref name="size"/> × <paramref name="size"/> cells from the linked cell.</summary>
    public void SetUp(int amount, int size)
    {
        var a = (size - 1) * 0.5f;
        if (graphicTransform is not null)
        {
            graphicTransform.LocalPosition = new Vector3(a, 1f, a - 0.65f);
            graphicTransform.LocalScale = new Vector3(size * 0.25f, 0.35f, size * 0.25f);
        }
        SetAmount(amount);
        if (text is not null)
            text.Transform.LocalPosition = new Vector3(a, 1.45f, a - 0.82f);
    }

    public void SetAmount(int amount)
    {
        if (text is not null)
            TextNumberWriter.SetText(text, amount);
    }

    public void Destroy() => GameObject.Destroy(GameObject);
}
