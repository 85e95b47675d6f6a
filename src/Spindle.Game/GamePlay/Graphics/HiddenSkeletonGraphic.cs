namespace Spindle.Game.GamePlay.Graphics;

/// <summary>The question mark over a hidden bag: loops, then plays its release once.</summary>
public class HiddenSkeletonGraphic : BaseSkeletonGraphic
{
    public const string LOOP_CLIP = "Question_mark_02";
    public const string RELEASE_CLIP = "Question_mark_03";
    public const float RELEASE_TIME = 0.467f;

    public HiddenSkeletonGraphic(MechanicGraphicPool graphicPool)
        : base(graphicPool)
    {
        skeleton.TimeScale = 1f;
        skeleton.AnimationState?.SetAnimation(0, LOOP_CLIP, true);
    }

    /// <summary>Advances the release; true once it has played and the object went back to the pool.</summary>
    public bool Release() => AdvanceRelease(RELEASE_CLIP, RELEASE_TIME);
}
