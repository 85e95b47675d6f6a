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

    public float currentTime;
    private bool releasing;

    public Transform skeletonTransform => skeleton.Transform;

    public SkeletonAnimation Skeleton => skeleton;

    /// <summary>
    /// One step of a release clip: the first call plays it once; every call adds the frame's scaled time;
    /// true once <paramref name="length"/> has passed and the object went back to the pool.
    /// </summary>
    protected bool AdvanceRelease(string clip, float length)
    {
        if (!releasing)
        {
            releasing = true;
            OnReleaseStarted();
            skeleton.AnimationState?.SetAnimation(0, clip, false);
        }
        currentTime += Spindle.Host.Timing.Time.DeltaTime;
        if (currentTime < length)
            return false;
        ReturnToPool();
        return true;
    }

    protected virtual void OnReleaseStarted()
    {
    }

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
