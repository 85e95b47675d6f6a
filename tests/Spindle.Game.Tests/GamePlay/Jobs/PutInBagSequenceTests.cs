/*
 * Checks how flights into a bag take turns. Fly numbers a flight with SetGroup, gives it a slot
 * and a conveyor, and executes it; a later flight waits until the one before has passed the
 * release share. With 0.5 s flights and a share of 0.5, starts are 0.25 s apart. The tests also
 * check that flights left waiting or never executed do not block new ones, and that all holds are
 * given back.
 */
using Spindle.Game.Data;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.Tests.GamePlay.Jobs;

public class PutInBagSequenceTests
{
    private static GameConfig Config() => new() { putInBag = { timeCollect = 0.5f, progressRelease = 0.5f } };

    /// <summary>
    /// Index 2 is passed as the last of a group of three. The sound is left null, so the flights
    /// must run without one.
    /// </summary>
    private static void Fly(FakePickUpSlot slot, FakeConveyorSlot conveyor, int index) =>
        UpdateManager.GetSource<PutInBagAnimation>().SetGroup(conveyor, index).SetSlot(slot, conveyor, index == 2).SetAnimation(null).Execute();

    [Fact]
    public void A_new_level_flies_at_once_after_the_last_one_left_flights_waiting()
    {
        using var stage = new JobStage(Config());
        var oldConveyor = new FakeConveyorSlot();
        var oldSlot = new FakePickUpSlot();
        for (var i = 0; i < 3; i++)
            Fly(oldSlot, oldConveyor, i);
        // After one frame the first flight is under way and the other two still wait for their
        // turn.
        stage.Frame();
        var oldRunner = stage.Runner;

        // Leaving the level drops the runner with the two flights still waiting their turn.
        var runner = UpdateManager.Reset();
        var conveyor = new FakeConveyorSlot();
        var slot = new FakePickUpSlot();
        Fly(slot, conveyor, 0);
        // The new runner is updated directly, because the stage's Frame would step the runner it
        // was built with.
        runner.Update();
        Assert.Equal(1, conveyor.UpdateCount);
        // The cap of 40 frames matters: a flight that waited for the dropped ones would still be
        // there when the loop ends, and the next check would fail.
        for (var i = 0; i < 40 && UpdateManager.HasSource(); i++)
        {
            Spindle.Host.Timing.Time.Step(Play.FRAME);
            runner.Update();
        }
        Assert.False(UpdateManager.HasSource());
        Assert.Equal((0, 0), (slot.UpdateCount, slot.UpdateCountOffset));

        // The dropped runner, if stepped again, still lets its own flights finish.
        for (var i = 0; i < 200 && oldRunner.RunningCount > 0; i++)
        {
            Spindle.Host.Timing.Time.Step(Play.FRAME);
            oldRunner.Update();
        }
        Assert.Equal(0, oldRunner.RunningCount);
        Assert.Equal((0, 0, 0), (oldSlot.UpdateCount, oldSlot.UpdateCountOffset, oldConveyor.UpdateCount));
    }

    [Fact]
    public void A_flight_numbered_but_never_run_does_not_hold_back_the_next_one()
    {
        using var stage = new JobStage(Config());
        var lost = new FakeConveyorSlot();
        // This flight is given a number but Execute is not called. If its number took a turn, the
        // two flights below would wait for it and RunOut would fail.
        UpdateManager.GetSource<PutInBagAnimation>().SetGroup(lost, 0).SetSlot(new FakePickUpSlot(), lost, false).SetAnimation(null);
        var conveyor = new FakeConveyorSlot();
        var slot = new FakePickUpSlot();
        Fly(slot, conveyor, 0);
        Fly(slot, conveyor, 1);
        var frames = stage.RunOut();
        // Second starts when the first is half way: 1.5 flights of 0.5 s.
        Assert.InRange(frames * Play.FRAME, 0.75f, 0.75f + 4 * Play.FRAME);
        Assert.Equal((0, 0), (slot.UpdateCount, conveyor.UpdateCount));
    }

    [Fact]
    public void With_a_release_share_the_next_flight_starts_on_the_frame_the_one_before_passes_it()
    {
        using var stage = new JobStage(Config());
        // Each flight gets its own conveyor so that their holds can be told apart, while both
        // share one slot.
        var conveyors = new[] { new FakeConveyorSlot(), new FakeConveyorSlot() };
        var slot = new FakePickUpSlot();
        Fly(slot, conveyors[0], 0);
        Fly(slot, conveyors[1], 1);
        var frame = 0;
        while (conveyors[0].UpdateCount > 0)
        {
            stage.Frame();
            frame++;
            // The second conveyor stays held both while its flight waits and once it flies. The
            // first is released at the half-way point, not at landing.
            Assert.Equal(1, conveyors[1].UpdateCount);
        }
        // 0.25 s of a 0.5 s flight; the second one took its first step in that same frame.
        Assert.InRange(frame * Play.FRAME, 0.25f, 0.25f + Play.FRAME);
        stage.RunOut();
        Assert.Equal(0, conveyors[1].UpdateCount);
    }
}
