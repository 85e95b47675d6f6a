using System.Collections;
using Spindle.Game.Core.GameUtilities;
using Spindle.Game.GamePlay.Grid;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.UI.Text;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>Ice over a cell with its count of picks left; at zero it shows its thawed look, then goes.</summary>
public class FreezeGraphic : GridGraphic
{
    public const float THAW_TIME = 3f;

    // Waits are immutable, so one serves every yield.
    private static readonly WaitForSeconds thawWait = new(THAW_TIME);

    public WorldText? infoText;

    public override void Link(GridSlot parent) => AttachTo(parent);

    public void SetAmount(int count)
    {
        if (count != 0)
        {
            if (infoText is not null)
                TextNumberWriter.SetText(infoText, count);
            return;
        }
        if (StartCoroutine(Thaw()) is null)
            GameObject.Destroy(GameObject);
    }

    private IEnumerator Thaw()
    {
        if (Transform.ChildCount > 0)
            Transform.GetChild(0).GameObject.SetActive(false);
        if (Transform.ChildCount > 1)
            Transform.GetChild(1).GameObject.SetActive(true);
        yield return thawWait;
        GameObject.Destroy(GameObject);
    }
}
