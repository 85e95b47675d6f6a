using Spindle.Game.Data;
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>A refused bag bouncing; skipped when another effect owns the bag's transform.</summary>
public class PingPongAnimation : BaseUpdate
{
    private IPingPongGraphic? target;
    private object? lockKey;
    private UpdateLockPriority lockPriority;
    private float currentTime;

    public PingPongAnimation SetUp(IPingPongGraphic graphic)
    {
        target = graphic;
        lockKey = graphic.GetTransform();
        lockPriority = UpdateManager.GetUpdateLockPriority(lockKey);
        currentTime = 0f;
        if (lockPriority == UpdateLockPriority.None)
            UpdateManager.RegisterUpdateLock(lockKey, UpdateLockPriority.VeryLow);
        return this;
    }

    public override UpdateResult Updating()
    {
        if (lockPriority != UpdateLockPriority.None)
            return UpdateResult.Completed;
        currentTime += DeltaTime;
        var p = Progress(currentTime, GameConfig.Current.pingPong.time);
        return p >= 1f ? UpdateResult.Completed : UpdateResult.Executing;
    }

    protected override void OnRelease()
    {
        if (lockPriority == UpdateLockPriority.None && lockKey is not null)
            UpdateManager.ReleaseUpdateLock(lockKey, UpdateLockPriority.VeryLow);
        target = null;
        lockKey = null;
    }
}
