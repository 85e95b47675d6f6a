/*
 * Checks the row of pick-up slots: which entry a point hits, how a tap reaches the engine, how
 * revive slots are made and reused, what the placeholders show, and how shears mode changes the
 * veil, the arrows and the grid's taps. Tests that need a laid-out row take it from NewRow, with a
 * TapRecorder standing in for the engine. Entries 0 to number - 1 are the slots, and entry number
 * + i is the revive slot above slot i. Tests that wait for a fade or a rise also create a
 * LayoutScene first and step its host.
 */
using System.Numerics;
using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Assets;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI.Text;

namespace Spindle.Game.Tests.GamePlay.Grid;

public class PickUpManagerTests
{
    /// <summary>
    /// A strip 10 wide and 2 deep, with its upper edge at z = -6 and its middle at z = -7.
    /// </summary>
    private static readonly GridRect rowRect = new()
    {
        topLeft = new Vector3(-5f, 0f, -6f),
        topRight = new Vector3(5f, 0f, -6f),
        bottomLeft = new Vector3(-5f, 0f, -8f),
        bottomRight = new Vector3(5f, 0f, -8f),
    };

    /// <summary>
    /// Builds a row in the order it needs: fields while inactive, then activation, the slot count,
    /// the engine and last the layout. Laying out last means the positions a test reads belong to
    /// the slots that SetUp made. The one recorder fills both interface roles.
    /// </summary>
    private static PickUpManager NewRow(int number, float spacing, TapRecorder taps, int level = 5)
    {
        var go = new GameObject("row");
        go.SetActive(false);
        var row = go.AddComponent<PickUpManager>();
        row.slotMaxSize = 1.2f;
        row.spacing = spacing;
        row.lockSlotTemplate = LockTemplate(level);
        go.SetActive(true);
        row.SetUp(number);
        row.SetInterface(taps, taps);
        row.UpdateLayoutMember(rowRect);
        return row;
    }

    /// <summary>
    /// Makes the template that placeholders are copied from. The icon is added before the label, so
    /// they are children 0 and 1, and the placeholder test reaches them by those indexes. The level
    /// sits in a fresh IntVariable, so rows built with different levels don't affect one another.
    /// </summary>
    private static LockSlot LockTemplate(int level)
    {
        var template = GameObject.CreateTemplate("lock");
        var slot = template.AddComponent<LockSlot>();
        slot.levelIndex = DataAsset.Create<IntVariable>();
        slot.levelIndex.SetValue(level);
        var icon = new GameObject("lock icon");
        icon.Transform.SetParent(template.Transform, false);
        var label = new GameObject("label");
        label.Transform.SetParent(template.Transform, false);
        slot.levelUnlock = label.AddComponent<WorldText>();
        return slot;
    }

    public static TheoryData<int, float> Rows => new()
    {
        { 5, 0f }, { 5, 0.2f }, { 6, 0.15f }, { 7, 0f }, { 7, 0.25f },
    };

    /// <summary>
    /// Hit testing must agree with what is drawn, so the probe points come from the slots' own
    /// transforms and not from a second copy of the layout sum.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void Every_slot_is_hit_at_its_drawn_centre_and_edges_and_placeholders_are_not(int number, float spacing)
    {
        var taps = new TapRecorder();
        var row = NewRow(number, spacing, taps);
        // Edges are probed at 98% of the half width. With spacing 0 neighbouring slots meet, and a
        // point exactly on the shared edge would have no single right answer.
        var half = row.Layout.scale / 2f;
        for (var i = 0; i < number; i++)
        {
            var centre = ((PickUpSlot)row.GetSlot(i)!).Transform.Position;
            foreach (var dx in new[] { 0f, -half * 0.98f, half * 0.98f })
                Assert.Equal(i, row.EntryAt(centre + new Vector3(dx, 0f, 0f)));
            // Half a unit above the row's top the same column answers for its revive entry: in a
            // row of 5, the point above slot 2 gives 7.
            Assert.Equal(i + number, row.EntryAt(new Vector3(centre.X, 0f, row.Layout.top + 0.5f)));
        }
        // A placeholder takes up room in the row but has no entry, so its centre gives -1, as does
        // a point far outside the row.
        foreach (var placeholder in row.LockSlots)
            Assert.Equal(-1, row.EntryAt(placeholder.Transform.Position));
        Assert.Equal(-1, row.EntryAt(new Vector3(-50f, 0f, -7f)));
    }

    [Fact]
    public void A_tap_on_a_slot_asks_the_engine_with_the_mode_and_a_placeholder_asks_nothing()
    {
        var taps = new TapRecorder();
        var row = NewRow(5, 0.2f, taps);
        var answers = new List<bool>();
        // Shears mode is entered before any tap, so the recorded entry must carry that type, and
        // the engine's answer must come back through onUse.
        row.OnClickBooster(new BoosterEvent { type = BoosterType.Shears, onUse = answers.Add });
        row.OnClick(row.LockSlots[0].Transform.Position);
        // Checked between the two taps: the final Assert.Single alone could not tell which tap had
        // made the entry.
        Assert.Empty(taps.Entries);
        row.OnClick(((PickUpSlot)row.GetSlot(4)!).Transform.Position);
        Assert.Equal((4, BoosterType.Shears), Assert.Single(taps.Entries));
        Assert.Equal(new[] { true }, answers);
        // An accepted tap leaves the row asking for its animation.
        Assert.True(row.NeedShowAnimation);
    }

    [Fact]
    public void A_revive_slot_is_a_child_of_its_slot_and_answers_for_the_entry_above_it()
    {
        var taps = new TapRecorder();
        var row = NewRow(6, 0.1f, taps);
        // Entry 8 is slot 2's revive entry in a row of 6, and it stays null until a revive slot
        // has been attached.
        Assert.Null(row.GetSlot(6 + 2));
        var slot = (PickUpSlot)row.GetSlot(2)!;
        var revive = (PickUpSlot)row.GenerateReviveSlot(2);
        slot.currentProgress = 0.66f;
        // Attaching moves the progress and does not copy it: the revive slot takes over 0.66 and
        // the slot below starts again from 0.
        slot.SetReviveSlot(revive);
        Assert.Same(revive, row.GetSlot(8));
        Assert.Same(slot.Transform, revive.Transform.Parent);
        Assert.True(revive.isReviveSlot);
        Assert.Equal(0.66f, revive.currentProgress);
        Assert.Equal(0f, slot.currentProgress);
        row.OnClick(new Vector3(slot.Transform.Position.X, 0f, row.Layout.top + 0.3f));
        Assert.Equal(8, taps.Entries[^1].Index);
    }

    /// <summary>
    /// A revive slot is reused after its collection, so everything an earlier use changed must be
    /// put back: position, scale, counters, progress, flag and graphic.
    /// </summary>
    [Fact]
    public void A_collected_revive_slot_goes_away_and_the_next_revive_of_its_slot_stands_as_the_first_did()
    {
        var row = NewRow(6, 0.1f, new TapRecorder());
        var slot = (PickUpSlot)row.GetSlot(2)!;
        var first = (PickUpSlot)row.GenerateReviveSlot(2);
        // Taken before the slot is attached or moved, as the pose that the reused slot must return
        // to.
        var fresh = (first.Transform.LocalPosition, first.Transform.LocalScale);
        slot.SetReviveSlot(first);
        // These values imitate the state left by a finished collect, moved up and shrunk to
        // nothing. They differ from the fresh ones, so a missed reset shows up below.
        first.Transform.LocalPosition = new Vector3(0f, 0f, 1.25f);
        first.Transform.LocalScale = Vector3.Zero;
        first.UpdateCount = 2;
        first.currentProgress = 0.9f;

        // Releasing the graphic is what retires a revive slot: the entry empties, the owner drops
        // its reference and the object is hidden, though still kept for the next revive.
        first.ReleaseGraphic(null);
        Assert.Null(row.GetSlot(6 + 2));
        Assert.Null(slot.ReviveSlot);
        Assert.False(first.GameObject.ActiveInHierarchy);

        var second = (PickUpSlot)row.GenerateReviveSlot(2);
        Assert.Same(first, second);
        Assert.True(second.GameObject.ActiveInHierarchy);
        Assert.Same(slot.Transform, second.Transform.Parent);
        Assert.Equal(fresh, (second.Transform.LocalPosition, second.Transform.LocalScale));
        Assert.Equal((0, 0f, false, null), (second.UpdateCount, second.currentProgress, second.isReviveSlot, second.currentGraphic));

        // While the spare is still in use, a revive of the same slot gets a slot of its own.
        slot.SetReviveSlot(second);
        var third = (PickUpSlot)row.GenerateReviveSlot(2);
        Assert.NotSame(second, third);
        Assert.Same(slot.Transform, third.Transform.Parent);
    }

    /// <summary>
    /// The row has seven places, and placeholders fill those without a slot. Five slots leave one
    /// on each side, six leave only the left one and seven leave none.
    /// </summary>
    [Fact]
    public void Placeholders_show_the_level_they_open_at_and_hide_on_the_first_levels()
    {
        static string Label(LockSlot slot) => slot.levelUnlock!.Text;
        var five = NewRow(5, 0f, new TapRecorder(), level: 10);
        // With five slots the real ones fill places 1 to 5, so places 0 and 6 hold the
        // placeholders.
        Assert.Equal((1, 5), five.SlotIndex);
        Assert.Equal("Lv 25", Label(five.LockSlots[0]));
        Assert.Equal("Lv 16", Label(five.LockSlots[1]));
        Assert.True(five.LockSlots[0].Transform.Position.X < 0f);
        Assert.True(five.LockSlots[1].Transform.Position.X > 0f);

        var six = NewRow(6, 0f, new TapRecorder(), level: 10);
        Assert.Equal("Lv 25", Label(Assert.Single(six.LockSlots)));
        Assert.True(six.LockSlots[0].Transform.Position.X < 0f);

        Assert.Empty(NewRow(7, 0f, new TapRecorder()).LockSlots);

        // At level 1 the plate is still there, but its icon and label are both hidden and the text
        // is empty.
        var first = NewRow(5, 0f, new TapRecorder(), level: 1);
        var plate = first.LockSlots[0].Transform;
        Assert.False(plate.GetChild(0).GameObject.ActiveSelf);
        Assert.False(plate.GetChild(1).GameObject.ActiveSelf);
        Assert.Equal("", Label(first.LockSlots[0]));
    }

    /// <summary>
    /// Pins the thresholds from both sides: 0.32 shows no mark and 0.33 one, 0.65 one and 0.66 two,
    /// 0.9 two and 0.91 three. The list ends with falling values, because marks must also go out
    /// when progress drops.
    /// </summary>
    [Fact]
    public void The_fill_marks_show_one_two_and_three_marks_at_a_third_two_thirds_and_nearly_full()
    {
        var go = new GameObject("slot");
        var slot = go.AddComponent<PickUpSlot>();
        for (var i = 0; i < 3; i++)
        {
            slot.fills[i] = new GameObject($"mark {i}");
            slot.fills[i]!.SetActive(false);
        }
        int Shown() => slot.fills.Count(f => f!.ActiveSelf);
        foreach (var (progress, marks) in new[] { (0.32f, 0), (0.33f, 1), (0.65f, 1), (0.66f, 2), (0.9f, 2), (0.91f, 3), (0.5f, 1), (0f, 0) })
        {
            slot.currentProgress = progress;
            // Adding 0 redraws the marks for the progress just set without changing it.
            slot.Active(0f);
            Assert.Equal(marks, Shown());
        }
        // The flights add a third each.
        slot.currentProgress = 0f;
        for (var i = 1; i <= 3; i++)
        {
            // Three additions give about 0.333, 0.667 and 1. The thresholds lie slightly below
            // exact thirds, so rounding in the sums can't cost a mark.
            slot.Active(0.33333334f);
            Assert.Equal(i, Shown());
        }
        slot.currentProgress = 0f;
        slot.Active(0f);
        Assert.Equal(0, Shown());
    }

    /// <summary>
    /// The veil opens in both cases, and only its alpha tells the player whether a bag can be
    /// taken. The request object is also written to: canUse carries the same answer back to the
    /// sender.
    /// </summary>
    [Theory]
    [InlineData(true, PickUpManager.SHIELD_ALPHA)]
    [InlineData(false, PickUpManager.SHIELD_ALPHA_REFUSED)]
    public void A_shears_request_opens_the_veil_by_whether_a_bag_waits_and_takes_the_taps_from_the_grid(bool bagWaiting, float alpha)
    {
        var scene = new LayoutScene();
        var taps = new TapRecorder { CanPickUp = bagWaiting };
        var row = NewRow(7, 0.1f, taps);
        var gridObject = new GameObject("grid");
        row.gridManager = gridObject.AddComponent<WoolGridManager>();
        row.shieldBooster = new GameObject("veil").AddComponent<SpriteRenderer>();
        var request = new BoosterEvent { type = BoosterType.Shears };
        row.OnClickBooster(request);
        // Gives the veil's fade time to reach its final alpha.
        scene.Host.RunFor(0.3f);
        Assert.Equal(alpha, row.shieldBooster.Color.A, 3);
        Assert.Equal(bagWaiting, request.canUse);
        // The shears veil is drawn at order 1, while the thread roll veil of the grid uses 0.
        Assert.Equal(1, row.shieldBooster.SortingOrder);
        Assert.False(row.gridManager.IsClickEnabled);

        // A None request is how a mode ends. It must give the taps back to the grid, or the board
        // would stay dead after the shears.
        row.OnClickBooster(BoosterEvent.None);
        Assert.True(row.gridManager.IsClickEnabled);
        Assert.False(row.shieldBooster.GameObject.ActiveSelf);
        Assert.Equal(BoosterType.None, row.CurrentBoosterType);
    }

    /// <summary>
    /// Uses a slot template with an arrow, which NewRow does not supply, so the row is built by
    /// hand. It needs no layout, because only the arrow's local height is read.
    /// </summary>
    [Fact]
    public void Arrows_rise_over_slots_holding_a_bag_only_and_go_when_the_mode_ends()
    {
        var scene = new LayoutScene();
        var taps = new TapRecorder();
        var template = GameObject.CreateTemplate("slot");
        var slotTemplate = template.AddComponent<PickUpSlot>();
        var arrow = new GameObject("arrow");
        arrow.Transform.SetParent(template.Transform, false);
        arrow.SetActive(false);
        slotTemplate.arrow = arrow.Transform;
        var go = new GameObject("row");
        go.SetActive(false);
        var row = go.AddComponent<PickUpManager>();
        row.slotsTemplate = slotTemplate;
        go.SetActive(true);
        row.SetUp(7);
        row.SetInterface(taps, taps);
        var holding = (PickUpSlot)row.GetSlot(3)!;
        var bag = new GameObject("bag").AddComponent<Spindle.Game.GamePlay.Graphics.BagGraphic>();
        // Slot 3 is the only one given a bag, and slot 2 serves as the empty one to compare with.
        holding.StartPickUp(bag);

        row.OnClickBooster(new BoosterEvent { type = BoosterType.Shears });
        Assert.True(holding.IsHighlighted);
        Assert.False(((PickUpSlot)row.GetSlot(2)!).IsHighlighted);
        scene.Host.RunFor(PickUpSlot.ARROW_TIME);
        Assert.Equal(PickUpSlot.ARROW_END, holding.arrow!.LocalPosition.Y, 2);

        row.OnClickBooster(BoosterEvent.None);
        Assert.False(holding.IsHighlighted);
    }
}
