/*
 * Checks the bounce that swells a bag and returns it to its scale, and the update lock that keeps
 * two bounces off one bag. Bouncer supplies only a transform, and each test steps the job on a
 * JobStage while reading the scale and the lock priority of that transform.
 */
using System.Numerics;
using Spindle.Game.Data;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Animation;
using Spindle.Host.Scenes;

namespace Spindle.Game.Tests.GamePlay.Jobs;

public class PingPongAnimationTests
{
    private sealed class Bouncer : IPingPongGraphic
    {
        public readonly Transform Body = new GameObject("bag").Transform;

        public object GetTransform() => Body;
    }

    /// <summary>
    /// The curve is a factor on the bag's own scale: it starts and ends at 1 and peaks at 1.2 half
    /// way, after 0.2 s.
    /// </summary>
    private static GameConfig Config() => new()
    {
        pingPong = { time = 0.4f, curve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 1.2f), new Keyframe(1f, 1f)) },
    };

    [Fact]
    public void A_refused_bag_swells_and_settles_back_to_its_scale()
    {
        using var stage = new JobStage(Config());
        var bag = new Bouncer();
        bag.Body.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
        UpdateManager.GetSource<PingPongAnimation>().SetUp(bag).Execute();
        stage.Frame(0.2f);
        // At the peak the scale is 0.8 * 1.2 = 0.96, so the bounce multiplies the starting scale
        // and does not replace it.
        Assert.Equal(0.96f, bag.Body.LocalScale.X, 4);
        Assert.Equal(bag.Body.LocalScale.X, bag.Body.LocalScale.Z);
        Assert.Equal(UpdateLockPriority.VeryLow, UpdateManager.GetUpdateLockPriority(bag.Body));
        stage.RunOut(dt: 0.1f);
        Assert.Equal(new Vector3(0.8f, 0.8f, 0.8f), bag.Body.LocalScale);
        Assert.Equal(UpdateLockPriority.None, UpdateManager.GetUpdateLockPriority(bag.Body));
    }

    [Fact]
    public void A_second_bounce_on_a_bouncing_bag_leaves_it_alone()
    {
        using var stage = new JobStage(Config());
        var bag = new Bouncer();
        UpdateManager.GetSource<PingPongAnimation>().SetUp(bag).Execute();
        stage.Frame(0.1f);
        var mid = bag.Body.LocalScale;
        UpdateManager.GetSource<PingPongAnimation>().SetUp(bag).Execute();
        Assert.Equal(2, stage.Runner.RunningCount);
        // A frame of zero length lets the second job run and give up without moving the first one
        // on, so the scale can be compared exactly.
        stage.Frame(0f);
        Assert.Equal(1, stage.Runner.RunningCount);
        Assert.Equal(mid, bag.Body.LocalScale);
        // The job that gave up must not release the lock, because the first bounce still owns it.
        Assert.Equal(UpdateLockPriority.VeryLow, UpdateManager.GetUpdateLockPriority(bag.Body));
    }
}
