/*
 * Checks that logic frames allocate no managed memory while bags wait and shears are at work.
 */
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.Tests.GamePlay;

public class AllocationTests
{
    [Fact]
    public void A_steady_logic_step_allocates_nothing()
    {
        using var play = new Play(Board.Rows("1 2 3 4 5 6").Conveyor("9x20").Conveyor("8 7").Slots(7));
        for (var x = 0; x < 4; x++)
            play.Tap(x, 0);
        play.Settle();
        play.Logic.OnClickPickUp(0, BoosterType.Shears);
        // A few frames run first, so one-time allocations fall before the measurement.
        play.Step(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
            play.Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Null(play.Won);
    }
}
