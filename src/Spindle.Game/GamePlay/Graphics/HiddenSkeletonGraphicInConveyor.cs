namespace Spindle.Game.GamePlay.Graphics;

/// <summary>The veil over a hidden conveyor item: loops, then plays its release once above the board.</summary>
public class HiddenSkeletonGraphicInConveyor : BaseSkeletonGraphic
{
    public const string LOOP_CLIP = "Hidden_01";
    public const string RELEASE_CLIP = "Hidden_02";
    public const float RELEASE_TIME = 0.71133333f;

    public HiddenSkeletonGraphicInConveyor(MechanicGraphicPool graphicPool)
        : base(graphicPool)
    {
        skeleton.TimeScale = 1f;
        skeleton.AnimationState?.SetAnimation(0, LOOP_CLIP, true);
        skeleton.SortingOrder = SortingOrders.CONVEYOR_VEIL;
    }

    /// <summary>Advances the release; true once it has played and the object went back to the pool.</summary>
    public bool Release() => AdvanceRelease(RELEASE_CLIP, RELEASE_TIME);

    protected override void OnReleaseStarted()
    {
        skeleton.Transform.SetParent(null, true);
        skeleton.SortingOrder = SortingOrders.CONVEYOR_VEIL_RELEASE;
        skeleton.TimeScale = 1.5f;
    }
}
