/*
 * Follows the pick-up event of one slot and removes its tape when that event fires. Link
 * subscribes and attaches, OnPickUp unsubscribes and starts the Tear coroutine, and Tear plays the
 * clip, waits the configured time and destroys the object.
 */
using System.Collections;
using System.Numerics;
using Spindle.Game.Data;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Animation;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>The tape joining a linked pair; torn when one of them is picked.</summary>
public class LinkedGraphic : GridGraphic
{
    public const string TEAR_CLIP = "Tape_02";

    public SkeletonAnimation? skeletonAnimation;
    public GridSlot? parentSlot;

    private Action? handler;

    /// <summary>
    /// A copied delegate would still call the source's OnPickUp, so a clone starts with none and
    /// makes its own in Link.
    /// </summary>
    protected override void OnCloned(Component source) => handler = null;

    public override void Link(GridSlot parent)
    {
        parentSlot = parent;
        handler ??= OnPickUp;
        parent.OnPickUp += handler;
        AttachTo(parent);
    }

    public void UpdateDirection(LinkedGraphicSlot.Direction direction)
    {
        var y = direction switch
        {
            LinkedGraphicSlot.Direction.Top => -90f,
            LinkedGraphicSlot.Direction.Bottom => 90f,
            LinkedGraphicSlot.Direction.Left => 180f,
            _ => 0f,
        };
        Transform.LocalEulerAngles = new Vector3(0f, y, 0f);
    }

    public void OnPickUp()
    {
        // Unsubscribing first keeps a later pick-up on the same slot from starting a second tear.
        if (parentSlot is not null && handler is not null)
            parentSlot.OnPickUp -= handler;
        // When no coroutine could be started nothing would reach the end of Tear, so the object
        // goes at once, without the clip.
        if (StartCoroutine(Tear()) is null)
            GameObject.Destroy(GameObject);
    }

    // Kept between tears: a wait is immutable and the tuning rarely changes.
    private WaitForSeconds? tearWait;

    private IEnumerator Tear()
    {
        skeletonAnimation?.AnimationState?.SetAnimation(0, TEAR_CLIP, false);
        var seconds = GameConfig.Current.linkAnimationTime;
        // The cached wait is replaced only when the configured seconds differ from the ones it was
        // built with.
        if (tearWait is null || tearWait.Seconds != seconds)
            tearWait = new WaitForSeconds(seconds);
        yield return tearWait;
        GameObject.Destroy(GameObject);
    }
}
