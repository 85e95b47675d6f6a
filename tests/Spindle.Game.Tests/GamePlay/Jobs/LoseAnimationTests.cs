/*
 * Checks the timing and the motion of the lose animation, in which bags move one after another and
 * a callback follows a hold. Config supplies linear curves so that expected values can be worked
 * out by hand, and Bags supplies plain transforms at z 0.2 and scale 1. Each test executes one job
 * on a JobStage and steps it.
 */
using System.Numerics;
using Spindle.Game.Data;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Animation;
using Spindle.Host.Scenes;

namespace Spindle.Game.Tests.GamePlay.Jobs;

public class LoseAnimationTests
{
    /// <summary>
    /// The curve values are added to the starting pose: x grows by up to 0.5, y shrinks by up to
    /// 0.5 and z rises by up to 1.
    /// </summary>
    private static GameConfig Config(float time, float offset) => new()
    {
        timeLoseAnimation = time,
        loseOffsetTime = offset,
        positionLoseCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f),
        scaleXLoseCurve = AnimationCurve.Linear(0f, 0f, 1f, 0.5f),
        scaleYLoseCurve = AnimationCurve.Linear(0f, 0f, 1f, -0.5f),
    };

    private static List<Transform> Bags(int count)
    {
        var list = new List<Transform>();
        for (var i = 0; i < count; i++)
        {
            var inner = new GameObject("bag inner").Transform;
            inner.LocalPosition = new Vector3(0f, 0f, 0.2f);
            inner.LocalScale = new Vector3(1f, 1f, 1f);
            list.Add(inner);
        }
        return list;
    }

    [Theory]
    [InlineData(2, 0.5f, 0.2f)]
    [InlineData(1, 0.5f, 0.2f)]
    [InlineData(3, 0.4f, 0.5f)]
    [InlineData(2, 0f, 0.2f)]
    public void Calls_back_after_the_last_bag_and_a_half_second_hold(int count, float time, float offset)
    {
        using var stage = new JobStage(Config(time, offset));
        var calls = 0;
        UpdateManager.GetSource<LoseAnimation>().SetUp(Bags(count), () => calls++).Execute();
        const float dt = 0.01f;
        var frames = stage.RunOut(dt: dt);
        // Each further bag starts offset * time after the one before. For two bags, 0.5 s and 0.2,
        // that is 0.5 * 1.2 = 0.6 s plus the hold; with time 0 only the hold is left.
        var expected = time * (offset * (count - 1) + 1f) + LoseAnimation.HOLD_TIME;
        Assert.Equal(1, calls);
        Assert.InRange(frames * dt, expected - 0.015f, expected + 0.015f);
    }

    [Fact]
    public void Bags_start_one_after_another_and_follow_the_curves()
    {
        using var stage = new JobStage(Config(1f, 0.5f));
        var bags = Bags(2);
        UpdateManager.GetSource<LoseAnimation>().SetUp(bags, null).Execute();
        // A quarter of the way, z is 0.2 + 0.25 and the scale is 1 + 0.125 by 1 - 0.125. The
        // second bag starts at 0.5 s, so it has not moved yet.
        stage.Frame(0.25f);
        Assert.Equal(new Vector3(0f, 0f, 0.45f), bags[0].LocalPosition);
        Assert.Equal(new Vector3(1.125f, 0.875f, 1f), bags[0].LocalScale);
        Assert.Equal(new Vector3(0f, 0f, 0.2f), bags[1].LocalPosition);
        stage.Frame(0.5f);
        Assert.Equal(0.2f + 0.25f, bags[1].LocalPosition.Z, 4);
        Assert.Equal(0.2f + 0.75f, bags[0].LocalPosition.Z, 4);
    }

    [Fact]
    public void The_list_handed_in_may_be_reused_and_a_destroyed_bag_is_skipped()
    {
        using var stage = new JobStage(Config(0.5f, 0.2f));
        var bags = Bags(2);
        var job = UpdateManager.GetSource<LoseAnimation>().SetUp(bags, null);
        job.Execute();
        var kept = bags[1];
        // Both changes come after Execute: the job must keep its own copy of the list and pass
        // over the destroyed transform without stopping.
        GameObject.DestroyImmediate(bags[0].GameObject);
        bags.Clear();
        stage.Frame(0.3f);
        Assert.True(kept.LocalPosition.Z > 0.2f);
        stage.RunOut();
        // Getting the same object back shows that the finished job returned to the pool, even
        // though one of its bags was gone.
        Assert.Same(job, UpdateManager.GetSource<LoseAnimation>());
    }
}
