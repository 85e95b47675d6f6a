/*
 * Checks how animation jobs use time: with authored times of zero they end within a few updates
 * even when the clock stands still, and flights into one bag follow each other in creation order.
 * Jobs run through the shared UpdateManager, and the tests step Time and call the runner's Update
 * by hand. Clock, configuration and job queue are static state, so a test resets what it uses
 * before it starts and puts clock and configuration back afterwards.
 */
using Spindle.Game.Data;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Assets;
using Spindle.Host.Timing;

namespace Spindle.Game.Tests.GamePlay;

public class JobTimingTests
{
    private sealed class Release : IReleaseSlot
    {
        /// <summary>
        /// Starts at -1, which is no slot index, so a release that never came can be told from a
        /// release of slot 0.
        /// </summary>
        public int Released = -1;
        public int Completed;

        public void ReleaseSlot(int index) => Released = index;

        public void CompletedSlot() => Completed++;
    }

    public static TheoryData<string> Kinds => ["unlock", "pingpong", "putinbag", "collect", "threadroll"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Jobs_with_a_zero_authored_time_finish_at_once_even_with_time_stopped(string kind)
    {
        TestClock.Restart();
        // Drops a configuration loaded earlier, so that the jobs read the instant one registered
        // next.
        GameConfig.Unload();
        Resources.Register(GameConfig.RESOURCE_PATH, Play.InstantConfig());
        try
        {
            var runner = UpdateManager.Reset();
            // With a scale of 0 no scaled time passes, so a job that waited for even a little of
            // it would still be running after the loop.
            Time.TimeScale = 0f;
            var cell = new FakeGridSlot { Graphic = new FakeBag() };
            var slot = new FakePickUpSlot();
            var conveyor = new FakeConveyorSlot();
            var release = new Release();
            BaseUpdate job = kind switch
            {
                "unlock" => new UnlockAnimation().SetUp(cell, null),
                "pingpong" => new PingPongAnimation().SetUp((FakeBag)cell.Graphic),
                "putinbag" => new PutInBagAnimation().SetGroup(conveyor, 2).SetSlot(slot, conveyor, true).SetAnimation(null),
                "collect" => new CollectAnimation().SetUp(slot, 3, release),
                _ => StoppedWobble(),
            };
            job.Execute();
            // The cap of four updates turns a job that never ends into a failed assertion instead
            // of a hang.
            for (var i = 0; i < 4 && UpdateManager.HasSource(); i++)
            {
                Time.Step(Play.FRAME);
                runner.Update();
            }
            Assert.False(UpdateManager.HasSource());
            // Update counts mark slots as busy while a job works on them. A count left above 0
            // would keep its slot busy for good.
            Assert.Equal(0, cell.UpdateCount);
            Assert.Equal((0, 0, 0), (slot.UpdateCount, slot.UpdateCountOffset, conveyor.UpdateCount));
            if (kind == "unlock")
                Assert.Equal(1f, ((FakeBag)cell.Graphic).LastUnlock);
            if (kind == "collect")
                Assert.Equal((3, 1), (release.Released, release.Completed));
        }
        finally
        {
            // Runs even when an assertion fails, so the instant configuration and stopped clock
            // don't reach later tests.
            Resources.Unregister(GameConfig.RESOURCE_PATH);
            GameConfig.Unload();
            TestClock.Restart();
        }
    }

    /// <summary>
    /// The wobble is told to stop before it is executed, so what the test sees is only whether its
    /// ending needs time.
    /// </summary>
    private static BaseUpdate StoppedWobble()
    {
        var job = new BoosterThreadRollAnimation().SetUp([new FakeBag()]);
        job.StopLurching();
        return job;
    }

    [Fact]
    public void Put_in_bag_flights_start_in_creation_order_each_after_the_one_before_releases_its_conveyor()
    {
        TestClock.Restart();
        var runner = UpdateManager.Reset();
        var slot = new FakePickUpSlot();
        var conveyors = new[] { new FakeConveyorSlot(), new FakeConveyorSlot(), new FakeConveyorSlot() };
        for (var i = 0; i < 3; i++)
            UpdateManager.GetSource<PutInBagAnimation>().SetGroup(conveyors[i], i).SetSlot(slot, conveyors[i], i == 2).SetAnimation(null).Execute();
        // All three flights are counted in UpdateCountOffset from the moment they are queued, but
        // only the one marked as last raises UpdateCount.
        Assert.Equal(3, slot.UpdateCountOffset);
        Assert.Equal(1, slot.UpdateCount);
        var released = new List<int>();
        for (var frame = 0; frame < 200 && UpdateManager.HasSource(); frame++)
        {
            Time.Step(Play.FRAME);
            runner.Update();
            // A conveyor counts as released once its update count is back at 0. The order in which
            // that is first seen is the order of the flights.
            for (var i = 0; i < 3; i++)
            {
                if (conveyors[i].UpdateCount == 0 && !released.Contains(i))
                    released.Add(i);
            }
        }
        Assert.Equal([0, 1, 2], released);
        Assert.Equal((0, 0), (slot.UpdateCount, slot.UpdateCountOffset));
        TestClock.Restart();
    }
}
