/*
 * Poses the tunnel skeleton and keeps the number of bags left inside. UpdateGraphic picks the clip
 * for the direction and freezes its track, so that SetAnimation alone moves it by writing the
 * track time. For each pop Play lowers the count first, then Execute drives the pose and changes
 * the text from halfway on.
 */
using System.Numerics;
using Spindle.Game.Core.GameUtilities;
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Animation;
using Spindle.Host.Mathematics;
using Spindle.Host.UI.Text;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>A pipeline's tunnel with its count of bags still inside; posed by hand as each bag pops.</summary>
public class PipelineRootGraphic : GridGraphic, IPipelineUpdate
{
    public const float POSE_LENGTH = 0.233f;

    public SkeletonAnimation? skeletonAnimation;
    public WorldText? textAmount;
    /// <summary>
    /// Includes the bag at the exit, so the text shows one less: a count of 3 reads 2.
    /// </summary>
    public int woolCount;
    public bool waitChangeText;
    /// <summary>
    /// Lower limit for the pose value; 0 lets the tunnel move freely, 1 holds it at track time 0.
    /// </summary>
    public float min;

    private TrackEntry? entry;

    public override void Link(GridSlot parent) => AttachTo(parent);

    protected override void OnCloned(Spindle.Host.Scenes.Component source) => entry = null;

    public void UpdateGraphic(PipelineEffect.Direction direction, int count)
    {
        woolCount = count;
        Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        if (textAmount is not null)
            TextNumberWriter.SetText(textAmount, count - 1);
        string clip;
        Vector3 textAt;
        switch (direction)
        {
            case PipelineEffect.Direction.Top:
                clip = "Tunnel_04";
                textAt = new Vector3(0f, 0.2f, 0f);
                break;
            case PipelineEffect.Direction.Bottom:
                clip = "Tunnel_03";
                textAt = new Vector3(0f, -0.1f, 0f);
                break;
            case PipelineEffect.Direction.Left:
                clip = "Tunnel_01";
                textAt = new Vector3(0.1f, 0.19f, 0f);
                break;
            default:
                clip = "Tunnel_02";
                textAt = new Vector3(-0.1f, 0.19f, 0f);
                break;
        }
        if (textAmount is not null)
            textAmount.Transform.LocalPosition = textAt;
        entry = skeletonAnimation?.AnimationState?.SetAnimation(0, clip, false);
        // With a time scale of 0 the track does not advance by itself and keeps the time
        // SetAnimation writes.
        if (entry is not null)
            entry.TimeScale = 0f;
        min = 0f;
        SetAnimation(0f);
    }

    public void SetAnimation(float value)
    {
        if (entry is null || skeletonAnimation?.Player is not { } player)
            return;
        // The clip is used backwards: value 0 gives track time 0.233 and value 1 gives 0.
        entry.TrackTime = Math.Clamp(1f - MathF.Max(min, value), 0f, 1f) * POSE_LENGTH;
        // The pose is applied and the bones recomputed here, so the new track time shows without
        // waiting for the player's own update.
        player.AnimationState.Apply(player.Skeleton);
        player.Skeleton.UpdateWorldTransform();
    }

    public void Play(int nextId, WoolEffect nextEffect)
    {
        // Holds the old number on the text until the pop is halfway through.
        waitChangeText = true;
        woolCount--;
    }

    public void Execute(float progress)
    {
        // Rises to 1 at the halfway point and falls back: progress 0, 0.5 and 1 give 0, 1 and 0,
        // so the tunnel returns to its starting pose.
        SetAnimation(1f - MathF.Abs(2f * progress - 1f));
        if (progress < 0.5f && waitChangeText)
            return;
        waitChangeText = false;
        // From a count of 3, the first pop leaves 2 and the text reads 1; the second leaves 1, so
        // nothing is inside and the branch below closes the tunnel.
        if (woolCount - 1 > 0)
        {
            if (textAmount is not null)
                TextNumberWriter.SetText(textAmount, woolCount - 1);
            return;
        }
        if (textAmount is not null)
            textAmount.GameObject.SetActive(false);
        skeletonAnimation?.Skeleton?.SetColor(new Color(1f, 1f, 1f, 0.8f));
        // Set from halfway on, when the pose value is near its peak, so later calls keep the empty
        // tunnel at track time 0 instead of swinging back.
        min = 1f;
    }

    public bool CanPlayAnimation() => true;
}
