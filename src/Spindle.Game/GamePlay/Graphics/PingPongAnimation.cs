/*
 * Scales a transform along the configured curve while holding a very low update lock on it. SetUp
 * reads the lock already on that transform and registers its own only if there was none; Updating
 * ends at once in the other case. OnRelease gives back the lock that SetUp registered.
 */
using Spindle.Game.Data;
using System.Numerics;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>A refused bag bouncing; skipped when another effect owns the bag's transform.</summary>
public class PingPongAnimation : BaseUpdate
{
    private IPingPongGraphic? target;
    private object? lockKey;
    private UpdateLockPriority lockPriority;
    private float currentTime;
    private Transform? bounce;
    private float startScale;

    public PingPongAnimation SetUp(IPingPongGraphic graphic)
    {
        target = graphic;
        lockKey = graphic.GetTransform();
        // Read before registering, because the stored value later tells whether this job owns the
        // lock.
        lockPriority = UpdateManager.GetUpdateLockPriority(lockKey);
        currentTime = 0f;
        if (lockPriority == UpdateLockPriority.None)
            UpdateManager.RegisterUpdateLock(lockKey, UpdateLockPriority.VeryLow);
        bounce = lockKey as Transform;
        // Only X is kept and then applied to all three axes: a start of 0.8 and a curve value of
        // 1.1 give 0.88 on each.
        startScale = bounce?.LocalScale.X ?? 1f;
        return this;
    }

    public override UpdateResult Updating()
    {
        if (lockPriority != UpdateLockPriority.None)
            return UpdateResult.Completed;
        currentTime += DeltaTime;
        var pingPong = GameConfig.Current.pingPong;
        var p = Progress(currentTime, pingPong.time);
        if (bounce is not null && bounce.IsAlive)
            bounce.LocalScale = Vector3.One * (startScale * JobMath.Evaluate(pingPong.curve, p, 1f));
        return p >= 1f ? UpdateResult.Completed : UpdateResult.Executing;
    }

    protected override void OnRelease()
    {
        // The same test as in SetUp, so another effect's lock is left in place.
        if (lockPriority == UpdateLockPriority.None && lockKey is not null)
            UpdateManager.ReleaseUpdateLock(lockKey, UpdateLockPriority.VeryLow);
        target = null;
        lockKey = null;
        bounce = null;
    }
}
