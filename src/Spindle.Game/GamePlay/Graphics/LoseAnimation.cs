using System.Numerics;
using Spindle.Game.Data;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>
/// The bags of the pick-up row squashing one after another when the level is lost; calls back after a
/// short hold once the last one has finished.
/// </summary>
public class LoseAnimation : BaseUpdate
{
    public const float HOLD_TIME = 0.5f;

    private readonly List<Transform> transforms = new(14);
    private float currentTime;
    private GameConfig? config;
    private float targetT;
    private float timeCompleted;
    private Action? completed;
    private Vector3 originTarget;
    private Vector3 originScale;

    public LoseAnimation SetUp(List<Transform> trans, Action? onCompleted)
    {
        // Copied so that the row may reuse its list while the bags squash.
        transforms.Clear();
        transforms.AddRange(trans);
        completed = onCompleted;
        currentTime = 0f;
        config = GameConfig.Current;
        if (transforms.Count > 0)
        {
            // Every bag's inner object sits at the same local placement.
            originTarget = transforms[0].LocalPosition;
            originScale = transforms[0].LocalScale;
        }
        timeCompleted = HOLD_TIME;
        targetT = config.loseOffsetTime * (transforms.Count - 1) + 1f;
        return this;
    }

    public override UpdateResult Updating()
    {
        if (config is null)
            return UpdateResult.Completed;
        var dt = DeltaTime;
        currentTime += dt;
        // An authored length of 0 squashes nothing and goes straight to the hold.
        var time = config.timeLoseAnimation > 0f ? currentTime / config.timeLoseAnimation : float.PositiveInfinity;
        for (var i = 0; i < transforms.Count; i++)
        {
            var t = JobMath.Clamp01(time - config.loseOffsetTime * i);
            var item = transforms[i];
            if (!item.GameObject.IsAlive)
                continue;
            item.LocalPosition = originTarget + Vector3.UnitZ * JobMath.Evaluate(config.positionLoseCurve, t, 0f);
            item.LocalScale = new Vector3(
                originScale.X + JobMath.Evaluate(config.scaleXLoseCurve, t, 0f),
                originScale.Y + JobMath.Evaluate(config.scaleYLoseCurve, t, 0f),
                originScale.Z);
        }
        if (!(time >= targetT))
            return UpdateResult.Executing;
        timeCompleted -= dt;
        if (timeCompleted > 0f)
            return UpdateResult.Executing;
        var callback = completed;
        completed = null;
        callback?.Invoke();
        return UpdateResult.Completed;
    }

    protected override void OnRelease()
    {
        transforms.Clear();
        completed = null;
        config = null;
    }
}
