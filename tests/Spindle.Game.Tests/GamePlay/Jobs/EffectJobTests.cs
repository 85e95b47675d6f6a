/*
 * Runs the mix-up fade and the cell unlock as real jobs against recording fakes, and checks how
 * long they last and what they hold meanwhile. Each test builds a JobStage, sets up and executes
 * one job, then steps frames until no job is left. UpdateCount on the conveyor or the cell is 1
 * while the job holds it and must be back at 0 when it ends.
 */
using System.Numerics;
using Spindle.Game.Data;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.Tests.GamePlay.Jobs;

public class EffectJobTests
{
    private sealed class Fading : ISkewersInConveyorHandle
    {
        public int Starts;
        public readonly List<float> Values = [];

        public void StartCollect(out Vector3 position, out Vector3 scale)
        {
            position = Vector3.Zero;
            scale = Vector3.One;
        }

        public void StartFade() => Starts++;

        public void FadeAnimation(float value) => Values.Add(value);
    }

    private sealed class SwapConveyor(Fading front, Fading? other) : IConveyorSlot
    {
        public int UpdateCount { get; set; }

        public void PushColor(int color)
        {
        }

        public void RemoveLastColor()
        {
        }

        public ISkewersInConveyorHandle GetGroup(int index) => front;

        public ISkewersInConveyorHandle GetGroupByColor(int colorId, int startIndex) => front;

        /// <summary>
        /// The second group may be null, which stands for a swap with only one item on show; the
        /// job must then fade the front one alone.
        /// </summary>
        public void GetSwapGraphic(int indexSwap, out ISkewersInConveyorHandle? group1, out ISkewersInConveyorHandle? group2)
        {
            group1 = front;
            group2 = other;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mix_up_fades_the_swapped_items_for_its_time_and_holds_the_conveyor(bool shown)
    {
        using var stage = new JobStage();
        var front = new Fading();
        var other = shown ? new Fading() : null;
        var conveyor = new SwapConveyor(front, other);
        UpdateManager.GetSource<MixUpAnimation>().SetUp(conveyor, 3).Execute();
        Assert.Equal((1, 1), (front.Starts, conveyor.UpdateCount));
        // 0.3 s gives a fade value of 0.5, which fits a linear fade over 0.6 s.
        stage.Frame(0.3f);
        Assert.Equal([0.5f], front.Values);
        const float dt = 0.01f;
        var frames = stage.RunOut(dt: dt);
        // The 0.3 s already stepped counts towards the total. Two spare frames and 1e-4 absorb
        // frame rounding and float error.
        Assert.InRange(0.3f + frames * dt, MixUpAnimation.SWAP_TIME, MixUpAnimation.SWAP_TIME + 2 * dt + 1e-4f);
        Assert.Equal(1f, front.Values[^1]);
        Assert.Equal(0, conveyor.UpdateCount);
        if (other is not null)
            Assert.Equal(front.Values, other.Values);
    }

    [Theory]
    [InlineData(0.4f)]
    [InlineData(1f)]
    public void An_unlock_opens_over_its_authored_time_once_the_graphic_is_ready(float unlockTime)
    {
        using var stage = new JobStage(new GameConfig { unlockAnimationTime = unlockTime });
        var bag = new FakeBag { Ready = false };
        var cell = new FakeGridSlot { Graphic = bag };
        UpdateManager.GetSource<UnlockAnimation>().SetUp(cell, null).Execute();
        // The cell is held from the start, but waiting for the graphic must not use up the unlock
        // time, so the value is still 0 after ten frames. Only the frames after Ready turns true
        // are counted below.
        stage.Step(10);
        Assert.Equal((1, 0f), (cell.UpdateCount, bag.LastUnlock));
        bag.Ready = true;
        const float dt = 0.001f;
        var frames = stage.RunOut(dt: dt);
        Assert.InRange(frames * dt, unlockTime, unlockTime + 3 * dt);
        Assert.Equal((1f, 0), (bag.LastUnlock, cell.UpdateCount));
    }
}
