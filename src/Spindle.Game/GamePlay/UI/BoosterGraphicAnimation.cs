using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Animation;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.UI;

/// <summary>The booster effect of the level test scene: a skeleton that no booster animates yet.</summary>
public sealed class BoosterGraphicAnimation : Component
{
    public SkeletonAnimation? skeletonAnimation;

    public void PlayAnimation(BoosterType type)
    {
    }
}
