/*
 * Checks how ConveyorManager places its conveyors and how a ConveyorSlot shows, recycles, reveals
 * and swaps the items of its queue. NewConveyors builds the templates and the manager,
 * ConveyorDisplay fills a slot, and the tests then act on the slot directly. Taking an item needs
 * two calls in order: StartCollect on a group, then UpdatePosition on the slot, which moves the
 * taken group to the back and starts the slide. Tests that depend on movement or delays also
 * create a LayoutScene and run its host for simulated time.
 */
using System.Numerics;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Animation;
using Spindle.Host.Assets;
using Spindle.Host.Scenes;

namespace Spindle.Game.Tests.GamePlay.Grid;

public class ConveyorViewTests
{
    /// <summary>
    /// Added to a colour to mark the item as hidden, so 5 + HIDDEN is a hidden 5.
    /// </summary>
    private const int HIDDEN = LogicConveyorsID.ID_OFFSET;

    private static readonly GridRect region = new()
    {
        topLeft = new Vector3(-5f, 0f, 12f),
        topRight = new Vector3(5f, 0f, 12f),
        bottomLeft = new Vector3(-5f, 0f, 2f),
        bottomRight = new Vector3(5f, 0f, 2f),
    };

    /// <summary>
    /// The pool gets its markers from the factory and the factory from the template, so the chain
    /// is built from the template upwards.
    /// </summary>
    private static MechanicGraphicPool NewMarkers()
    {
        var skeleton = GameObject.CreateTemplate("marker").AddComponent<SkeletonAnimation>();
        var factory = DataAsset.Create<MechanicGraphicFactory>();
        factory.template = skeleton;
        var pool = DataAsset.Create<MechanicGraphicPool>();
        pool.Factory = factory;
        return pool;
    }

    /// <summary>
    /// Builds a manager with the given number of conveyors and groups of maximum height 1. The
    /// object stays inactive until the slot template and spacing are assigned, so they are in place
    /// when it is activated, and SetUp comes last.
    /// </summary>
    internal static ConveyorManager NewConveyors(int count, float spacing = 0.2f, float speed = 4f)
    {
        var template = GameObject.CreateTemplate("conveyor");
        var slot = template.AddComponent<ConveyorSlot>();
        slot.speed = speed;
        var group = GameObject.CreateTemplate("group").AddComponent<SkewersInConveyor>();
        group.maxHeight = 1f;
        group.mechanicGraphicPool = NewMarkers();
        slot.groupTemplate = group;
        var go = new GameObject("conveyors");
        go.SetActive(false);
        var manager = go.AddComponent<ConveyorManager>();
        manager.slotTemplate = slot;
        manager.spacing = spacing;
        go.SetActive(true);
        manager.SetUp(count);
        return manager;
    }

    /// <summary>
    /// Lists the items of groups that have height, in array order from the front. QueueItem keeps
    /// the hidden mark, so a hidden 5 is returned as 5 + HIDDEN.
    /// </summary>
    private static int[] Shown(ConveyorSlot slot)
    {
        var list = new List<int>();
        foreach (var g in slot.groups)
        {
            if (g.Height > 0f)
                list.Add(g.QueueItem);
        }
        return list.ToArray();
    }

    /// <summary>
    /// The pitches are multiples of one conveyor's size plus the 0.2 spacing.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { -1f, 0f, 1f })]
    [InlineData(4, new[] { -1.5f, -0.5f, 0.5f, 1.5f })]
    public void Conveyors_stand_centred_an_odd_middle_on_the_line_an_even_pair_around_it(int count, float[] pitches)
    {
        var manager = NewConveyors(count);
        manager.UpdateLayoutMember(region);
        // The cap of 2 wins in both cases, as the width would allow 3.2 each for three conveyors
        // and 2.35 each for four. Three therefore stand at -2.2, 0 and 2.2, and four at -3.3,
        // -1.1, 1.1 and 3.3.
        var size = MathF.Min(10f / 5f, (10f - 0.2f * (count - 1)) / count);
        for (var i = 0; i < count; i++)
        {
            var t = manager.GetConveyor(i).Transform;
            Assert.Equal(pitches[i] * (size + 0.2f), t.LocalPosition.X, 4);
            // The conveyors sit on the bottom edge of the region, at Z = 2.
            Assert.Equal(2f, t.LocalPosition.Z);
            Assert.Equal(new Vector3(size / 2f), t.LocalScale);
            Assert.True(manager.GetConveyor(i).isSetUp);
        }
    }

    [Fact]
    public void A_short_queue_shows_that_many_groups_and_hidden_items_wear_the_marker()
    {
        var manager = NewConveyors(1);
        manager.ConveyorDisplay(0, [3, 5 + HIDDEN, 7]);
        var slot = manager.GetConveyor(0);
        Assert.Equal(3, slot.groups.Length);
        Assert.Equal(new[] { 3, 5 + HIDDEN, 7 }, Shown(slot));
        Assert.True(slot.groups[1].IsHidden);
        Assert.Equal(8, manager.GetConveyorCount(0));
        // The log prints a shown item without its hidden mark, so 5 + HIDDEN appears as [5].
        Assert.Equal("[3][5][7]", slot.Log());
    }

    [Fact]
    public void The_front_taken_with_nothing_pending_goes_to_the_back_empty_and_the_rest_slide_one_length()
    {
        var scene = new LayoutScene();
        var manager = NewConveyors(1);
        manager.ConveyorDisplay(0, [1, 2, 3, 4]);
        manager.UpdateLayoutMember(region);
        var slot = manager.GetConveyor(0);
        // Lets the groups come to rest one unit apart, so the later positions measure only the
        // slide after the take.
        scene.Host.RunFor(1f);
        Assert.Equal(new[] { 0f, 1f, 2f, 3f }, slot.groups.Select(g => g.LocalZ));

        var front = slot.groups[0];
        ((ISkewersInConveyorHandle)front).StartCollect(out _, out _);
        slot.UpdatePosition();
        Assert.Same(front, slot.groups[^1]);
        Assert.Equal(new[] { 2, 3, 4 }, Shown(slot));
        scene.Host.RunFor(0.1f);
        // A position strictly between 0 and 1 proves that the new front slides into place instead
        // of jumping.
        Assert.True(slot.groups[0].LocalZ < 1f && slot.groups[0].LocalZ > 0f);
        scene.Host.RunFor(1f);
        // The emptied fourth group stays in the array, so only the first three positions are
        // compared.
        Assert.Equal(new[] { 0f, 1f, 2f }, slot.groups.Take(3).Select(g => g.LocalZ));
        Assert.Equal(4, slot.groups.Length);
        Assert.False(slot.updatePosition);
    }

    [Fact]
    public void A_recycled_group_takes_the_next_pending_colour_at_the_back()
    {
        var manager = NewConveyors(1);
        manager.ConveyorDisplay(0, [1, 2, 3]);
        manager.UpdateLayoutMember(region);
        var slot = manager.GetConveyor(0);
        slot.PushColor(9);
        slot.PushColor(8 + HIDDEN);
        // Taking the middle group leaves 1 and 3. The recycled group picks up 9, the oldest
        // pending item, and heads for position 2, while 8 + HIDDEN goes on waiting.
        slot.GetGroup(1).StartCollect(out _, out _);
        slot.UpdatePosition();
        Assert.Equal(new[] { 1, 3, 9 }, Shown(slot));
        Assert.Equal(new[] { 8 + HIDDEN }, slot.Pending);
        Assert.Equal(2f, slot.groups[2].targetPosition);
        // Shown items stand in brackets, and pending ones follow raw with their hidden mark, which
        // is why the 8 reads 10008.
        Assert.Equal("[1][3][9]_10008_", slot.Log());
    }

    [Fact]
    public void A_hidden_item_reaching_the_front_opens_its_marker_after_the_recycle_delay()
    {
        var scene = new LayoutScene();
        var manager = NewConveyors(1);
        manager.ConveyorDisplay(0, [1, 2 + HIDDEN, 3]);
        manager.UpdateLayoutMember(region);
        var slot = manager.GetConveyor(0);
        var hidden = slot.groups[1];
        // The marker is the last child of the hidden group, and the reference is kept so that its
        // parent can be checked after the release.
        var marker = hidden.Transform.GetChild(hidden.Transform.ChildCount - 1);
        slot.GetGroup(0).StartCollect(out _, out _);
        slot.UpdatePosition();
        // The flag clears at once when the item becomes the front, but the marker leaves its
        // parent only between 0.15 and 0.25 seconds later.
        Assert.False(hidden.IsHidden);
        Assert.Same(hidden.Transform, marker.Parent);
        scene.Host.RunFor(0.15f);
        Assert.Same(hidden.Transform, marker.Parent);
        scene.Host.RunFor(0.1f);
        // The release lifts the marker off the item.
        Assert.Null(marker.Parent);
    }

    [Fact]
    public void A_mix_up_swap_trades_colours_with_a_shown_group_or_with_a_pending_item()
    {
        _ = new LayoutScene();
        var manager = NewConveyors(1);
        manager.ConveyorDisplay(0, [1 + HIDDEN, 2, 3]);
        var slot = manager.GetConveyor(0);
        slot.PushColor(7);

        // Swaps the front with index 2, turning 1, 2, 3 into 3, 2, 1, and the front loses its
        // hidden mark.
        slot.GetSwapGraphic(2, out var g1, out var g2);
        Assert.Same(slot.groups[0], g1);
        Assert.Same(slot.groups[2], g2);
        Assert.Equal(3, slot.groups[0].colorId);
        Assert.Equal(1, slot.groups[2].colorId);
        Assert.False(slot.groups[0].IsHidden);

        // Index 3 lies past the three groups and so means the first pending item. The front takes
        // 7, its 3 goes to the pending list, and g2 is null because no group shows that item.
        slot.GetSwapGraphic(3, out g1, out g2);
        Assert.Same(slot.groups[0], g1);
        Assert.Null(g2);
        Assert.Equal(7, slot.groups[0].colorId);
        Assert.Equal(new[] { 3 }, slot.Pending);

        // The scale is read before the fade starts, because the fade shrinks the group to zero at
        // its midpoint and must restore this exact value at the end.
        var scale = slot.groups[0].Transform.LocalScale;
        g1!.StartFade();
        g1.FadeAnimation(0.5f);
        Assert.Equal(Vector3.Zero, slot.groups[0].Transform.LocalScale);
        g1.FadeAnimation(1f);
        Assert.Equal(scale, slot.groups[0].Transform.LocalScale);
    }

    [Fact]
    public void The_lookups_fall_back_to_the_conveyor_itself()
    {
        var manager = NewConveyors(1);
        manager.ConveyorDisplay(0, [4, 5, 4]);
        var slot = manager.GetConveyor(0);
        // Index 3 is past the last group, so the slot returns itself, and callers always get
        // something to collect from in these lookups.
        Assert.Same(slot, slot.GetGroup(3));
        // The second argument is the number of matches to skip, so 1 picks the second 4, at index
        // 2.
        Assert.Same(slot.groups[2], slot.GetGroupByColor(4, 1));
        Assert.Same(slot, slot.GetGroupByColor(6, 0));
        slot.StartCollect(out _, out var scale);
        Assert.Equal(new Vector3(1.5f), scale);
    }
}
