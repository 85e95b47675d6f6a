/*
 * Runs a pick, a collect and a fade against the game's own slot and conveyor components. An
 * interface member with an empty default body lets a class compile without answering it, so these
 * tests look for the effect on the scene objects. The first test takes one bag through the pick
 * and then the collect; the second calls the fade through its interface.
 */
using System.Numerics;
using Spindle.Game.Data;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Scenes;

namespace Spindle.Game.Tests.GamePlay.Jobs;

/// <summary>The jobs reach the scene through the engine's slot interfaces; the real objects must answer, not the empty defaults.</summary>
public class SceneContractTests
{
    [Fact]
    public void A_bag_flies_into_a_real_pick_up_slot_and_is_collected_from_it()
    {
        using var stage = new JobStage(new GameConfig { pickUp = { delayTime = 0f, endTime = 0.1f }, collectTime = 0.1f });
        var cell = new GameObject("cell").AddComponent<GridSlot>();
        var bag = SceneBag.Create(Vector3.Zero);
        cell.UpdateGraphic(bag);
        var slot = new GameObject("slot").AddComponent<PickUpSlot>();
        slot.Transform.Position = new Vector3(0f, 0f, -4f);
        slot.fillView = new GameObject("fill");
        slot.fillView.Transform.SetParent(slot.Transform, false);
        // The fill starts switched off, so finding it active after the flight proves that the slot
        // reacted.
        slot.fillView.SetActive(false);
        var done = 0;
        slot.doneCue = () => done++;

        UpdateManager.GetSource<PickUpAnimation>().SetUp(cell, slot, false, 0f).Execute();
        stage.RunOut();
        Assert.Same(bag, slot.CurrentGraphic());
        Assert.Same(slot.Transform, bag.Transform.Parent);
        Assert.True(slot.fillView.ActiveSelf);
        Assert.Equal(Vector3.One, slot.fillView.Transform.LocalScale);

        // Collecting needs the bag already held, so it starts only after the pick has run out. It
        // must empty the slot, hide the fill and give the done cue once.
        UpdateManager.GetSource<CollectAnimation>().SetUp(slot, 0, new NoRelease()).Execute();
        stage.RunOut();
        Assert.Null(slot.CurrentGraphic());
        Assert.False(slot.fillView.ActiveSelf);
        Assert.Equal(1, done);
        Assert.Contains("sort done", bag.Calls);
    }

    [Fact]
    public void A_real_conveyor_item_fades_through_the_handle()
    {
        var item = new GameObject("item").AddComponent<SkewersInConveyor>();
        // Calls go through the interface type, because that is how a job sees the item and where
        // an empty default would be picked up.
        ISkewersInConveyorHandle handle = item;
        item.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        handle.StartFade();
        handle.FadeAnimation(0.25f);
        // At 0.25 the item has half its starting scale, 2 down to 1, so the fade is relative to
        // the scale it began with.
        Assert.Equal(1f, item.Transform.LocalScale.X, 4);
    }

    /// <summary>
    /// Takes the release calls and does nothing, since the test looks only at the slot and the bag.
    /// </summary>
    private sealed class NoRelease : IReleaseSlot
    {
        public void ReleaseSlot(int index)
        {
        }

        public void CompletedSlot()
        {
        }
    }
}
