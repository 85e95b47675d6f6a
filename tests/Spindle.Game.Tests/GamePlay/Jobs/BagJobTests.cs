/*
 * Checks the two jobs that fill and empty a bag, by timing them against known configurations.
 * PutInBagAnimation carries an item from its conveyor into a slot's bag, and CollectAnimation
 * waits for such flights, lets the full bag go and shrinks the slot's marks. Both are set up,
 * executed and then driven frame by frame through a JobStage, which is created first because it
 * carries the configuration. The private fakes record what the jobs call and in which order, and
 * the update counts show who is still busy.
 */
using System.Numerics;
using Spindle.Game.Data;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.Tests.GamePlay.Jobs;

public class BagJobTests
{
    private sealed class Release : IReleaseSlot
    {
        /// <summary>
        /// One list takes both calls, so their order can be checked as well as their number.
        /// </summary>
        public readonly List<string> Trace = [];

        public void ReleaseSlot(int index) => Trace.Add("release " + index);

        public void CompletedSlot() => Trace.Add("completed");
    }

    /// <summary>
    /// Always starts from the given point at full scale, and counts the calls because an item may
    /// be collected only once.
    /// </summary>
    private sealed class Item(Vector3 at) : ISkewersInConveyorHandle
    {
        public int Collected;

        public void StartCollect(out Vector3 position, out Vector3 scale)
        {
            Collected++;
            position = at;
            scale = Vector3.One;
        }
    }

    /// <summary>
    /// Records only the update count and the settling. The colour calls do nothing and the group
    /// lookups throw, so a flight that began to use a lookup would fail loudly.
    /// </summary>
    private sealed class Conveyor : IConveyorSlot
    {
        public int Settles;

        public int UpdateCount { get; set; }

        public void PushColor(int color)
        {
        }

        public void RemoveLastColor()
        {
        }

        public ISkewersInConveyorHandle GetGroup(int index) => throw new NotSupportedException();

        public ISkewersInConveyorHandle GetGroupByColor(int colorId, int startIndex) => throw new NotSupportedException();

        public void GetSwapGraphic(int indexSwap, out ISkewersInConveyorHandle? group1, out ISkewersInConveyorHandle? group2) =>
            throw new NotSupportedException();

        public void UpdatePosition() => Settles++;
    }

    /// <summary>
    /// Gives a slot that already holds its bag, which a flight needs in order to have something to
    /// fill.
    /// </summary>
    private static (ScenePickUpSlot slot, SceneBag bag) HeldBag()
    {
        var slot = ScenePickUpSlot.Create(new Vector3(3f, 0f, -5f));
        var bag = SceneBag.Create(Vector3.Zero);
        slot.StartPickUp(bag);
        return (slot, bag);
    }

    [Fact]
    public void An_item_leaves_its_conveyor_fills_its_place_and_sorts_near_the_end()
    {
        using var stage = new JobStage(new GameConfig { putInBag = { progressRelease = 0.5f, progressSortAnimation = 0.9f } });
        var (slot, bag) = HeldBag();
        bag.FlightTime = 0.5f;
        var item = new Item(new Vector3(1f, 0f, 4f));
        var conveyor = new Conveyor();
        var sound = new FakeSound();
        UpdateManager.GetSource<PutInBagAnimation>().SetGroup(item, 1).SetSlot(slot, conveyor, false).SetAnimation(sound).Execute();
        // The flight is not marked as last, so it counts in UpdateCountOffset and on the conveyor
        // but leaves UpdateCount at 0.
        Assert.Equal((1, 0, 1), (slot.UpdateCountOffset, slot.UpdateCount, conveyor.UpdateCount));

        // The flight lasts 0.5, so this frame takes it to 0.1 / 0.5 = 0.2, the fill checked below.
        // Picking up the item, settling the conveyor and playing the sound all happen in this
        // first frame.
        stage.Frame(0.1f);
        Assert.Equal((1, 1, 1), (item.Collected, conveyor.Settles, sound.Plays));
        Assert.Equal(new Vector3(1f, 0f, 4f), bag.ItemStart);
        Assert.Equal(["item 1"], bag.Calls);
        Assert.Equal(0.2f, bag.Filled[1], 4);

        // At 0.25 of 0.5 the flight reaches its release share of 0.5 and frees the conveyor. The
        // next frame brings it to 0.45, which is 0.9 and starts the sort.
        stage.Frame(0.15f);
        Assert.Equal(0, conveyor.UpdateCount);
        stage.Frame(0.2f);
        Assert.Equal(["item 1", "sort"], bag.Calls);
        stage.RunOut(dt: 0.1f);
        Assert.Equal(1f, bag.Filled[1]);
        // One landed item is worth a third of the bag.
        Assert.Equal(1f / 3f, slot.Progress, 5);
        Assert.Equal((1, 1), (item.Collected, sound.Plays));
        Assert.Equal((0, 0), (slot.UpdateCountOffset, slot.UpdateCount));
    }

    /// <summary>
    /// The cases cover a normal overlap, a release at the very start so that flights run almost
    /// together, and a flight time of zero.
    /// </summary>
    [Theory]
    [InlineData(0.35f, 0.35f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0f, 0.95f)]
    public void Items_of_one_step_fly_in_order_each_released_at_its_share(float flight, float release)
    {
        using var stage = new JobStage(new GameConfig { putInBag = { timeCollect = flight, progressRelease = release } });
        var slot = new FakePickUpSlot();
        var conveyors = new[] { new Conveyor(), new Conveyor(), new Conveyor() };
        for (var i = 0; i < 3; i++)
            UpdateManager.GetSource<PutInBagAnimation>().SetGroup(new Item(Vector3.Zero), i).SetSlot(slot, conveyors[i], i == 2).SetAnimation(null).Execute();
        Assert.Equal((3, 1), (slot.UpdateCountOffset, slot.UpdateCount));
        const float dt = 0.001f;
        var frames = stage.RunOut(dt: dt);
        // Each flight starts when the one before it passes its release share; the last runs whole.
        var expected = flight > 0f ? 2f * flight * release + flight : 0f;
        // Starts and ends fall on whole frames, so the total may run over by up to four of them
        // but never under.
        Assert.InRange(frames * dt, expected, expected + 4 * dt);
        Assert.Equal((0, 0), (slot.UpdateCountOffset, slot.UpdateCount));
        for (var i = 0; i < 3; i++)
            Assert.Equal((1, 0), (conveyors[i].Settles, conveyors[i].UpdateCount));
    }

    /// <summary>
    /// The collect is queued while the last item is still flying. It must hold the bag until that
    /// flight has landed and the sort is done, and only then let go.
    /// </summary>
    [Fact]
    public void A_full_bag_waits_for_its_last_item_then_shrinks_its_marks_and_is_let_go()
    {
        using var stage = new JobStage(new GameConfig { collectTime = 0.4f, putInBag = { timeCollect = 0.2f } });
        var (slot, bag) = HeldBag();
        slot.Fill.GameObject.SetActive(true);
        var release = new Release();
        UpdateManager.GetSource<PutInBagAnimation>().SetGroup(new Item(Vector3.Zero), 2).SetSlot(slot, new Conveyor(), true).SetAnimation(null).Execute();
        UpdateManager.GetSource<CollectAnimation>().SetUp(slot, 4, release).Execute();
        stage.Step(6);
        // Partway through the flight the collect is already running, yet the slot must still hold
        // the same bag.
        Assert.Same(bag, slot.Held);
        Assert.DoesNotContain("sort done", bag.Calls);
        while (slot.Held is not null)
            stage.Frame(0.05f);
        // The bag is gone but the slot is still counted as busy, because the shrink has yet to
        // run.
        Assert.Equal(1, slot.UpdateCount);
        Assert.Contains("sort done", bag.Calls);
        stage.Frame(0.1f);
        // 0.1 of the 0.4 collect time has passed, so the marks have lost a quarter of their size.
        Assert.Equal(0.75f, slot.Fill.LocalScale.X, 4);
        stage.RunOut(dt: 0.1f);
        // The slot is released before completion is reported, so whoever handles the completion
        // finds it free already.
        Assert.Equal(["release 4", "completed"], release.Trace);
        Assert.False(slot.Fill.GameObject.ActiveSelf);
        Assert.Equal(1, slot.DoneSounds);
        Assert.Equal([bag], slot.Released);
        Assert.Equal(0, slot.UpdateCount);
    }

    /// <summary>
    /// A time of 0 is included because the job still needs its frame for letting go of the bag.
    /// With 0.35 the whole run must come to between 0.351 and 0.353.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.35f)]
    [InlineData(1f)]
    public void A_collect_lasts_its_authored_time(float collectTime)
    {
        using var stage = new JobStage(new GameConfig { collectTime = collectTime });
        var slot = new FakePickUpSlot();
        var release = new Release();
        UpdateManager.GetSource<CollectAnimation>().SetUp(slot, 0, release).Execute();
        Assert.Equal(1, slot.UpdateCount);
        const float dt = 0.001f;
        var frames = stage.RunOut(dt: dt);
        // One frame to let go of the bag, then the shrink.
        Assert.InRange(frames * dt, collectTime + dt, collectTime + 3 * dt);
        Assert.Equal(0, slot.UpdateCount);
        Assert.Equal(["release 0", "completed"], release.Trace);
    }
}
