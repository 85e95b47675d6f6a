using Spindle.Game.Core.Pool;
using Spindle.Host.Animation;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>Makes the skeletal overlays of bags and conveyor items from the authored template.</summary>
public class MechanicGraphicFactory : FactorySO<SkeletonAnimation>
{
    public SkeletonAnimation? template;

    public override SkeletonAnimation Create()
    {
        var source = template ?? throw new InvalidOperationException($"Factory {Name} has no skeletal template.");
        return GameObject.Instantiate(source);
    }
}
