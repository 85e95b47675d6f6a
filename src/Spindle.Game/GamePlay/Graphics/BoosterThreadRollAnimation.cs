/*
 * Runs in two phases over the list given to SetUp, which it holds by reference until OnRelease.
 * Updating first swings each member on a sine and keeps executing until StopLurching is called;
 * after that it feeds the members a close progress and completes when this reaches 1.
 */
using Spindle.Game.Data;
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>Every pickable bag wobbling while the thread roll is armed; closes when stopped.</summary>
public class BoosterThreadRollAnimation : BaseUpdate, IBoosterAnimationHandle
{
    private List<ILurchTransform>? member;
    private GameConfig? gameConfig;
    private float closeLurchTime;
    private bool isLurching;
    private float currentTime;

    public BoosterThreadRollAnimation SetUp(List<ILurchTransform> lurchMember)
    {
        member = lurchMember;
        for (var i = member.Count - 1; i >= 0; i--)
            member[i].SetLurch(true);
        gameConfig = GameConfig.Current;
        closeLurchTime = 0f;
        isLurching = true;
        currentTime = 0f;
        return this;
    }

    public override UpdateResult Updating()
    {
        if (member is null || gameConfig is null)
            return UpdateResult.Completed;
        var dt = DeltaTime;
        if (isLurching)
        {
            currentTime += dt * gameConfig.lurchSpeedLength;
            // LurchDirection shifts the phase in radians, so members at 0 and at pi swing to
            // opposite sides at the same moment.
            for (var i = member.Count - 1; i >= 0; i--)
                member[i].SetLurch(MathF.Sin(currentTime + member[i].LurchDirection) * gameConfig.lurchLength, gameConfig.lurchUnlockSpeed * dt);
            return UpdateResult.Executing;
        }
        closeLurchTime += dt;
        var v = Progress(closeLurchTime, gameConfig.lurchCloseTime);
        for (var i = member.Count - 1; i >= 0; i--)
            member[i].ClosingLurch(v);
        return v >= 1f ? UpdateResult.Completed : UpdateResult.Executing;
    }

    public void StopLurching()
    {
        // Later calls are ignored, so members record their starting angle once and not again
        // halfway through the close.
        if (!isLurching || member is null)
            return;
        isLurching = false;
        for (var i = member.Count - 1; i >= 0; i--)
            member[i].SetLurch(false);
    }

    protected override void OnRelease()
    {
        member = null;
        gameConfig = null;
    }
}
