/*
 * Checks the flights that carry a bag from a cell into a slot, and the revive move that lifts a
 * bag already held. Some tests use scene objects to check positions, parents and scales; the
 * timing test uses fakes to check duration and holds. A flight waits for its cell and its delay,
 * lifts the bag, follows its path, and then spends the end time growing the slot's fill. StepFor
 * turns a share of the path into the dt that covers it, so tests can stop at a known point.
 */
using System.Numerics;
using Spindle.Game.Data;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Animation;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;

namespace Spindle.Game.Tests.GamePlay.Jobs;

public class MoveAnimationTests
{
    private static GameConfig Config(float delay = 0f, float endTime = 0.2f) => new()
    {
        pickUp = { delayTime = delay, endTime = endTime, offsetZ = 0.5f, moveCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f) },
        revive = { delayTime = delay, endTime = endTime, targetPosition = new Vector3(0f, 0f, 0.5f) },
    };

    /// <summary>
    /// The bag is created at the cell's position and then handed to it, so a flight starts from
    /// where the cell stands.
    /// </summary>
    private static (GridSlot cell, SceneBag bag) Cell(Vector3 position)
    {
        var cell = new GameObject("cell").AddComponent<GridSlot>();
        cell.Transform.Position = position;
        var bag = SceneBag.Create(position);
        cell.UpdateGraphic(bag);
        return (cell, bag);
    }

    // Speed grows with the path: the share of the path one step of dt covers.
    private static float StepFor(GameConfig.PickUpProperties config, float distance, float share) =>
        share * distance / (config.speedBase + distance * distance * config.speedMul);

    [Fact]
    public void A_picked_bag_flies_a_bowed_curve_into_its_slot_and_grows_there()
    {
        using var stage = new JobStage(Config());
        var (cell, bag) = Cell(new Vector3(2f, 0f, -3f));
        var slot = ScenePickUpSlot.Create(new Vector3(0f, 0f, -6f));
        // The slot stands at (0, 0, -6) and the cell at (2, 0, -3), so the bag's path in the
        // slot's space starts at (2, 0, 3).
        UpdateManager.GetSource<PickUpAnimation>().SetUp(cell, slot, false, 0f).Execute();
        // The first frame only lifts the bag: it moves under the slot and the cell is emptied.
        // Path time starts with the next frame, which is why the steps below cover exact shares.
        stage.Frame();
        Assert.Same(bag, slot.Held);
        Assert.Same(slot.Transform, bag.Transform.Parent);
        Assert.Equal(["started 10"], bag.Calls);
        Assert.Null(cell.Graphic());

        // From (2, 0, 3) in the slot through (1.1, 0, 0.838) to (0, 0, 0.338): half way is a quarter, a half, a quarter.
        var distance = Vector3.Distance(new Vector3(2f, 0f, 3f), stage.Config.pickUp.targetPosition);
        stage.Frame(StepFor(stage.Config.pickUp, distance, 0.5f));
        // For x this is 0.5 + 0.55 + 0 = 1.05, for z 0.75 + 0.419 + 0.0845 = 1.2535.
        AssertNear(new Vector3(1.05f, 0f, 1.2535f), bag.Transform.LocalPosition);
        // The scale has gone a third of the way to 1.1, not half, because it grows within a window
        // of the flight and not over all of it.
        Assert.Equal(1f + 0.1f * (0.2f / 0.6f), bag.Transform.LocalScale.X, 4);

        stage.Frame(StepFor(stage.Config.pickUp, distance, 0.5f));
        AssertNear(stage.Config.pickUp.targetPosition, bag.Transform.LocalPosition);
        Assert.Equal(new Vector3(1.1f, 1.1f, 1.1f), bag.Transform.LocalScale);
        Assert.Equal(["started 10", "drop"], bag.Calls);
        // On landing the fill is switched on at scale zero, so it does not show at full size
        // before it grows.
        Assert.True(slot.Fill.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, slot.Fill.LocalScale);

        // The marks grow in between 15 % and 50 % of the end time.
        stage.Frame(0.1f * 0.2f + 0.15f * 0.2f);
        // The step is 0.05 s, or 25 % of the 0.2 s end time. That is 10 points into a window 35
        // points wide, so the scale is about 0.286.
        Assert.Equal(0.1f / 0.35f, slot.Fill.LocalScale.X, 3);
        stage.RunOut();
        Assert.Equal(Vector3.One, slot.Fill.LocalScale);
        Assert.Equal((0, 0), (slot.UpdateCount, cell.UpdateCount));
    }

    [Fact]
    public void A_revive_moves_straight_up_and_keeps_the_fill()
    {
        using var stage = new JobStage(Config());
        var row = ScenePickUpSlot.Create(Vector3.Zero);
        var revive = ScenePickUpSlot.Create(Vector3.Zero);
        revive.Transform.SetParent(row.Transform, false);
        var plate = new GameObject("plate").Transform;
        plate.SetParent(revive.Transform, false);
        var bag = SceneBag.Create(new Vector3(0f, 0f, 0.338f));
        revive.StartPickUp(bag);
        revive.Progress = 0.66f;
        UpdateManager.GetSource<SetReviveAnimation>().SetUp(revive).Execute();
        // These poses are set by SetUp and Execute, before any frame runs: the slot is raised, its
        // fill hidden and the plate lowered.
        Assert.Equal(new Vector3(0f, 0f, 1.25f), revive.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, revive.Fill.LocalScale);
        Assert.Equal(new Vector3(0f, 0f, -0.37f), plate.LocalPosition);

        stage.Frame();
        Assert.Equal(["started -5"], bag.Calls);
        // The start is read after the job's first frame, so the quarter below is measured from
        // where the flight really begins.
        var start = bag.Transform.LocalPosition;
        var distance = Vector3.Distance(start, stage.Config.revive.targetPosition);
        stage.Frame(StepFor(stage.Config.revive, distance, 0.25f));
        AssertNear(start + (stage.Config.revive.targetPosition - start) * 0.25f, bag.Transform.LocalPosition);
        stage.RunOut();
        // Unlike a pick into an empty slot, a revive carries a bag that is partly filled, so its
        // progress must come through unchanged.
        Assert.Equal(0.66f, revive.Progress);
        Assert.Equal(["started -5", "drop"], bag.Calls);
        Assert.Equal(0, revive.UpdateCount);
    }

    /// <summary>
    /// The columns are speedBase, speedMul, delay and endTime. The last row has no speed at all and
    /// expects the path to take no time.
    /// </summary>
    public static TheoryData<float, float, float, float> Timings => new()
    {
        { 10f, 0.34f, 0.3f, 0f },
        { 10f, 0.34f, 0.05f, 0.2f },
        { 2f, 0f, 0f, 0.5f },
        { 0f, 0f, 0.1f, 0.1f },
    };

    [Theory]
    [MemberData(nameof(Timings))]
    public void A_flight_lasts_its_delay_its_path_and_its_end_and_holds_the_slot_throughout(float speedBase, float speedMul, float delay, float endTime)
    {
        var config = Config(delay, endTime);
        config.pickUp.speedBase = speedBase;
        config.pickUp.speedMul = speedMul;
        using var stage = new JobStage(config);
        var cell = new FakeGridSlot { Graphic = new FakeBag() };
        var slot = new FakePickUpSlot();
        UpdateManager.GetSource<PickUpAnimation>().SetUp(cell, slot, false, 0f).Execute();
        var frames = 0;
        const float dt = 0.001f;
        // The holds are checked before each frame, so neither the slot nor the cell may be
        // released until the frame in which the job ends.
        while (UpdateManager.HasSource())
        {
            Assert.Equal((1, 1), (slot.UpdateCount, cell.UpdateCount));
            stage.Frame(dt);
            frames++;
        }
        // With the fakes the path counts as one unit long, so speed is the plain sum and the path
        // takes 1 / speed. The third row gives 0.001 + 0 + 0.5 + 0.5 = 1.001 s; the extra dt is
        // the frame that starts the flight.
        var speed = speedBase + speedMul;
        var expected = dt + delay + (speed > 0f ? 1f / speed : 0f) + endTime;
        Assert.InRange(frames * dt, expected - 0.003f, expected + 0.003f);
        Assert.Equal((0, 0, 1), (slot.UpdateCount, cell.UpdateCount, cell.PickUps));
    }

    [Fact]
    public void The_last_pick_speeds_up_the_rest_of_the_level_when_its_flight_ends()
    {
        using var stage = new JobStage(Config());
        // This static value is set after the stage is built, and the stage's Dispose puts it back
        // to 1 for later tests.
        GameConfig.TIME_SCALE_MUL = 5f;
        var (cell, _) = Cell(Vector3.Zero);
        UpdateManager.GetSource<PickUpAnimation>().SetUp(cell, ScenePickUpSlot.Create(Vector3.UnitZ), true, 0f).Execute();
        stage.Frame();
        // The clock must keep its normal scale while the last bag is in the air; only the end of
        // the flight raises it, here to 1.5 times the multiplier.
        Assert.Equal(1f, Time.TimeScale);
        stage.RunOut();
        Assert.Equal(7.5f, Time.TimeScale);
    }

    [Fact]
    public void A_pick_waits_for_its_cell_and_for_a_linked_delay_before_leaving()
    {
        using var stage = new JobStage(Config());
        var (cell, bag) = Cell(new Vector3(1f, 0f, 0f));
        var slot = ScenePickUpSlot.Create(new Vector3(0f, 0f, -4f));
        // A count of 1 marks the cell as busy with another job. The pick reserves its slot at once
        // but may not claim the cell until the count is 0.
        cell.UpdateCount = 1;
        UpdateManager.GetSource<PickUpAnimation>().SetUp(cell, slot, false, 0.3f).Execute();
        Assert.Equal(1, slot.UpdateCount);
        stage.Step(5);
        Assert.Null(slot.Held);
        cell.UpdateCount = 0;
        stage.Frame();
        Assert.Equal(1, cell.UpdateCount);
        // The 0.3 s delay runs from the claim, not from Execute: after 0.29 s the bag is still in
        // its cell, and the next two short frames take it past the limit.
        stage.Frame(0.29f);
        Assert.Null(slot.Held);
        stage.Frame(0.02f);
        stage.Frame(0.02f);
        Assert.Same(bag, slot.Held);
    }

    /// <summary>
    /// The cases are no speed, no speed with the clock stopped, and a normal speed with the clock
    /// stopped. The config also makes both progress windows zero wide and the end time 0, so a
    /// plain division by any of them would give NaN or infinity.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(10f, 0f)]
    public void Authored_zeros_and_stopped_time_give_no_broken_numbers(float speedBase, float timeScale)
    {
        var config = new GameConfig
        {
            pickUp = { delayTime = 0f, endTime = 0f, speedBase = speedBase, speedMul = 0f, scaleProgress = new Vector2(0.5f, 0.5f), endProgress = new Vector2(0.3f, 0.3f) },
        };
        using var stage = new JobStage(config);
        Time.TimeScale = timeScale;
        var (cell, bag) = Cell(new Vector3(1f, 0f, 2f));
        var slot = ScenePickUpSlot.Create(Vector3.Zero);
        UpdateManager.GetSource<PickUpAnimation>().SetUp(cell, slot, false, 0f).Execute();
        stage.Step(5);
        var placed = bag.Transform.LocalPosition;
        // One NaN or infinite term makes the whole sum non-finite, so a single check covers them
        // all.
        Assert.True(float.IsFinite(placed.X + placed.Y + placed.Z + bag.Transform.LocalScale.X + slot.Fill.LocalScale.X));
        if (speedBase == 0f)
        {
            // No speed: the bag lands at once rather than never.
            Assert.False(UpdateManager.HasSource());
            AssertNear(config.pickUp.targetPosition, placed);
            Assert.Equal(Vector3.One, slot.Fill.LocalScale);
        }
        else
        {
            // With the clock stopped the bag stays at its start, (1, 0, 2) in the slot's space,
            // which is where the cell stands.
            AssertNear(new Vector3(1f, 0f, 2f), placed);
        }
    }

    /// <summary>
    /// Uses BagGraphic in place of SceneBag, so the component itself has to serve both jobs. The
    /// bounce runs to its end before the pick starts.
    /// </summary>
    [Fact]
    public void The_board_bag_itself_flies_and_bounces()
    {
        using var stage = new JobStage(Config());
        var cell = new GameObject("cell").AddComponent<GridSlot>();
        var bag = new GameObject("bag").AddComponent<BagGraphic>();
        cell.UpdateGraphic(bag);
        UpdateManager.GetSource<PingPongAnimation>().SetUp(bag).Execute();
        stage.RunOut();
        var slot = ScenePickUpSlot.Create(new Vector3(0f, 0f, -3f));
        UpdateManager.GetSource<PickUpAnimation>().SetUp(cell, slot, false, 0f).Execute();
        stage.RunOut();
        Assert.Same(bag, slot.Held);
        AssertNear(stage.Config.pickUp.targetPosition, bag.Transform.LocalPosition);
    }

    /// <summary>
    /// Compares by distance because positions on a curve carry float error that exact equality
    /// would reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");
    }
}
