using Spindle.Host.UI;
using Stagewise.Loading;

namespace Spindle.Game.Scenes;

/// <summary>The level's loading screen: a backdrop with a filling bar.</summary>
public sealed class GameProgressLoading : ProgressLoading
{
    public Image? fill;

    public override void SetValue(float value)
    {
        if (fill is not null)
            fill.FillAmount = Math.Clamp(value, 0f, 1f);
    }
}
