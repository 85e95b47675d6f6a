using System.Globalization;
using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Host.Scenes;
using Spindle.Host.UI.Text;

namespace Spindle.Game.GamePlay.Grid;

/// <summary>A row position without a real slot: shows the level at which it opens.</summary>
public class LockSlot : Component
{
    public WorldText? levelUnlock;
    public IntVariable? levelIndex;

    public void SetLevelUnlock(int index)
    {
        if (levelIndex is not null && levelIndex.Value < 2)
        {
            // The first levels show a bare plate: no lock, no text.
            for (var i = 0; i < 2 && i < Transform.ChildCount; i++)
                Transform.GetChild(i).GameObject.SetActive(false);
            return;
        }
        levelUnlock?.SetText(string.Format(CultureInfo.InvariantCulture, "Lv {0}", index + 1));
    }
}
