using Spindle.Game.Core.Pool;
using Spindle.Host.Animation;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>The pool of skeletal overlays; its factory must be a mechanic graphic factory.</summary>
public class MechanicGraphicPool : ComponentPoolSO<SkeletonAnimation>
{
    private MechanicGraphicFactory? factory;

    public override IFactory<SkeletonAnimation>? Factory
    {
        get => factory;
        set => factory = value as MechanicGraphicFactory;
    }
}
