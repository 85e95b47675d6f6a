/*
 * Checks that stepping a mixed set of running jobs allocates no managed memory. The test builds a
 * scene, starts the jobs with times too long to finish, lets them settle for three frames and then
 * measures 120 more. The running count is compared as well, because a job that ended early would
 * make a zero reading meaningless.
 */
using System.Numerics;
using Spindle.Game.Data;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Animation;
using Spindle.Host.Scenes;

namespace Spindle.Game.Tests.GamePlay.Jobs;

public class JobAllocationTests
{
    [Fact]
    public void Frames_with_every_kind_of_drawn_job_running_allocate_nothing()
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        // At speedBase 0.05 with speedMul 0, one unit of path takes 20 s, so the pick-up outlasts
        // the measured frames just as the 50 s jobs do.
        using var stage = new JobStage(new GameConfig
        {
            pickUp = { delayTime = 0f, speedBase = 0.05f, speedMul = 0f, moveCurve = curve, endTime = 5f },
            putInBag = { timeCollect = 50f, progressRelease = 0.5f },
            pingPong = { time = 50f, curve = curve },
            timeLoseAnimation = 50f,
            loseOffsetTime = 0.2f,
            positionLoseCurve = curve,
            scaleXLoseCurve = curve,
            scaleYLoseCurve = curve,
            collectTime = 50f,
        });
        var cell = new GameObject("cell").AddComponent<GridSlot>();
        var bag = SceneBag.Create(Vector3.Zero);
        cell.UpdateGraphic(bag);
        var slot = ScenePickUpSlot.Create(new Vector3(0f, 0f, -5f));
        UpdateManager.GetSource<PickUpAnimation>().SetUp(cell, slot, false, 0f).Execute();
        var other = ScenePickUpSlot.Create(Vector3.UnitX);
        var held = SceneBag.Create(Vector3.UnitX);
        other.StartPickUp(held);
        held.FlightTime = 50f;
        var conveyor = new FakeConveyorSlot();
        // Flights take turns. With a release share of 0.5 the second may leave only after 25 s, so
        // waiting flights are measured along with a moving one.
        for (var i = 0; i < 3; i++)
            UpdateManager.GetSource<PutInBagAnimation>().SetGroup(conveyor, i).SetSlot(other, conveyor, i == 2).SetAnimation(new FakeSound()).Execute();
        UpdateManager.GetSource<CollectAnimation>().SetUp(ScenePickUpSlot.Create(Vector3.UnitY), 0, null!).Execute();
        UpdateManager.GetSource<LoseAnimation>().SetUp([held.Transform, bag.Transform], null).Execute();
        UpdateManager.GetSource<BoosterThreadRollAnimation>().SetUp([new FakeBag(), new FakeBag()]).Execute();
        UpdateManager.GetSource<PingPongAnimation>().SetUp(held).Execute();
        // The first frames carry the jobs' start-up work, which may allocate, so they stay outside
        // the measurement.
        stage.Step(3);
        var running = stage.Runner.RunningCount;

        // The counter covers the current thread alone, so tests on other threads do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        stage.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(running, stage.Runner.RunningCount);
    }
}
