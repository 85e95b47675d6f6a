using Spindle.Host.Animation;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>A skeletal overlay borrowed from the mechanic graphic pool.</summary>
public class BaseSkeletonGraphic
{
    protected readonly MechanicGraphicPool graphicPool;
    protected readonly SkeletonAnimation skeleton;
    private bool returned;

    public BaseSkeletonGraphic(MechanicGraphicPool graphicPool)
    {
        this.graphicPool = graphicPool;
        skeleton = graphicPool.Request(true);
    }

    public Transform skeletonTransform => skeleton.Transform;

    public SkeletonAnimation Skeleton => skeleton;

    /// <summary>Gives the skeletal object back; later calls do nothing.</summary>
    public void ReturnToPool()
    {
        if (returned)
            return;
        returned = true;
        skeleton.AnimationState?.ClearTracks();
        graphicPool.Return(skeleton);
    }
}
