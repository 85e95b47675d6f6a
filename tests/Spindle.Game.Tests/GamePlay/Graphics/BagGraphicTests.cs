/*
 * Checks how bag graphics are copied from templates, linked to grid slots, and changed by locking,
 * hiding, filling, moving and collecting. A test builds its own BoardGraphics, whose constructor
 * creates a new host, takes a bag from the container and drives it directly, with no game logic
 * running. Results are read back from the scene objects, the animator state, the pool counts and
 * the effects gathered in Raised. Where timing matters, the test steps the clock itself between
 * calls.
 */
using System.Numerics;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;

namespace Spindle.Game.Tests.GamePlay.Graphics;

public class BagGraphicTests
{
    /// <summary>
    /// A copy must own its child objects: if it still pointed at the template's inner graphic,
    /// changing one bag would change the template and later copies. The lookup goes by exact class,
    /// so asking for KeyLockGraphic must not return an object that carries a ChainLockGraphic. A
    /// class without a template throws and is named in the message.
    /// </summary>
    [Fact]
    public void Copies_are_new_objects_made_from_the_template_of_the_exact_class()
    {
        var graphics = new BoardGraphics();
        var a = graphics.Container.GetGraphic<BagGraphic>()!;
        var b = graphics.Container.GetGraphic<BagGraphic>()!;
        Assert.NotSame(a, b);
        Assert.NotSame(graphics.Container.bagGraphic, a);
        Assert.False(a.GameObject.IsTemplate);
        Assert.NotSame(a.graphic, graphics.Container.bagGraphic!.graphic);
        Assert.Same(a.Transform, a.graphic!.Transform.Parent);

        var chain = graphics.Container.GetGraphic<ChainLockGraphic>()!;
        Assert.NotNull(chain.rootTrans);
        Assert.Null(graphics.Container.GetGraphic<KeyLockGraphic>()!.GetComponent<ChainLockGraphic>());

        var error = Assert.Throws<InvalidOperationException>(() => graphics.Container.GetGraphic<StrayGraphic>());
        Assert.Equal("Graphic not found: StrayGraphic", error.Message);
    }

    /// <summary>
    /// The slot stands at (3, 0, 2) and the bag reports the same world position, so linking leaves
    /// it at the slot's origin. PickUp tells its listeners and drops the reference. A wall behaves
    /// differently: linking it hides the cell art, which is why Slot makes that art the first
    /// child, and PickUp leaves the wall in place.
    /// </summary>
    [Fact]
    public void A_slot_links_its_graphic_at_its_origin_and_forgets_a_picked_bag()
    {
        var graphics = new BoardGraphics();
        var slot = BoardGraphics.Slot(3f, 2f);
        var bag = graphics.Bag(WoolEffect.None, 4);
        slot.UpdateGraphic(bag);
        Assert.Same(slot.Transform, bag.Transform.Parent);
        Assert.Equal(new Vector3(3f, 0f, 2f), bag.Transform.Position);
        Assert.True(slot.GetInterface<IUnlockGraphic>(out var unlock));
        Assert.Same(bag, unlock);
        var picked = 0;
        slot.OnPickUp += () => picked++;
        slot.PickUp();
        Assert.Equal(1, picked);
        Assert.Null(slot.graphic);

        var wall = graphics.Container.GetGraphic<WallGraphic>()!;
        var wallSlot = BoardGraphics.Slot();
        wallSlot.UpdateGraphic(wall);
        Assert.False(wallSlot.Transform.GetChild(0).GameObject.ActiveSelf);
        wallSlot.PickUp();
        Assert.Same(wall, wallSlot.graphic);
    }

    /// <summary>
    /// Linked and Hidden alone leave a bag open, while the lock, freeze, key, curtain and latch
    /// flags close it. Hidden decides separately whether the question mark replaces the icon, so
    /// Lock with Hidden gives a closed bag with a mark and no icon.
    /// </summary>
    [Theory]
    [InlineData(WoolEffect.None, false, true, false)]
    [InlineData(WoolEffect.Linked, false, true, false)]
    [InlineData(WoolEffect.Hidden, false, false, true)]
    [InlineData(WoolEffect.Lock, true, true, false)]
    [InlineData(WoolEffect.Lock | WoolEffect.Hidden, true, false, true)]
    [InlineData(WoolEffect.Freeze, true, true, false)]
    [InlineData(WoolEffect.KeyLock | WoolEffect.Linked, true, true, false)]
    [InlineData(WoolEffect.CurtainLock, true, true, false)]
    [InlineData(WoolEffect.LatchLock, true, true, false)]
    public void Flags_choose_the_locked_look_the_icon_and_the_question_mark(WoolEffect effect, bool locked, bool icon, bool mark)
    {
        var graphics = new BoardGraphics();
        var bag = graphics.Bag(effect, 2);
        Assert.Equal(locked, bag.IsLocked);
        Assert.Equal(locked ? 0f : 1f, bag.GraphicValue);
        Assert.Equal(icon, bag.graphic!.iconRenderer!.Enabled);
        Assert.Equal(mark, bag.SkeletonGraphic is HiddenSkeletonGraphic);
        var state = bag.graphic.animator!.GetCurrentStateInfo();
        Assert.Equal(Spindle.Host.Animation.Animator.StringToHash("DTA"), state.ShortNameHash);
        // The open look is the same DTA state held just before its end, and the locked look is its
        // first frame. The animator is switched off afterwards, so the chosen pose stays put
        // without being played.
        Assert.Equal(locked ? 0f : 0.999f, state.NormalizedTime, 4);
        Assert.False(bag.graphic.animator.Enabled);
    }

    /// <summary>
    /// Id 40 comes round to the sprites of id 1 for bags and skewers alike, and a bag set up with
    /// 40 gets that very sprite, so ids past the colour count are valid input.
    /// </summary>
    [Fact]
    public void Colour_ids_wrap_at_the_colour_count()
    {
        var graphics = new BoardGraphics();
        var config = graphics.Templates.FoodGraphicConfig;
        Assert.Equal("bag_01", config.GetSprite(40)!.Name);
        Assert.Same(config.GetSprite(1), config.GetSprite(40));
        Assert.Equal("wool_01", config.GetSkewerSprite(40)!.Name);
        Assert.Same(config.GetSprite(1), graphics.Bag(WoolEffect.None, 40).graphic!.iconRenderer!.Sprite);
    }

    [Fact]
    public void A_hidden_bag_plays_its_question_mark_release_before_it_opens()
    {
        var graphics = new BoardGraphics();
        var bag = graphics.Bag(WoolEffect.Hidden | WoolEffect.Lock, 5);
        var overlay = bag.SkeletonGraphic!;
        // Asking for the hidden effect again must keep the overlay that is already there; a second
        // one would replace the object whose release animation is followed below.
        bag.SetHiddenEffect();
        Assert.Same(overlay, bag.SkeletonGraphic);
        var told = new List<float>();
        bag.OnUnlockChange += told.Add;
        TestClock.Restart();
        var calls = 0;
        while (calls < 28)
        {
            // Unlock reads its progress from the clock, so time has to move before each call. The
            // first 28 calls, about 0.47 seconds at 60 frames a second, are refused even though
            // the value passed is already 1. Meanwhile the bag stays locked and neither listeners
            // nor effects hear of it.
            Time.Step(1f / 60f);
            Assert.False(bag.Unlock(1f));
            calls++;
        }
        Assert.True(bag.IsLocked);
        Assert.Equal(0f, bag.GraphicValue);
        Assert.Empty(told);
        Assert.Empty(graphics.Raised);
        Assert.Equal("Question_mark_03", overlay.Skeleton.AnimationState!.GetCurrent(0)!.Animation.Name);

        // The 29th frame ends the release. In that one call the bag opens, tells its listeners 1 a
        // single time, shows its icon, raises the smoke with colour 0 and gives the overlay back
        // to its pool.
        Time.Step(1f / 60f);
        Assert.True(bag.Unlock(1f));
        Assert.False(bag.IsLocked);
        Assert.Equal(1f, bag.GraphicValue);
        Assert.Equal([1f], told);
        Assert.Null(bag.SkeletonGraphic);
        Assert.True(bag.graphic!.iconRenderer!.Enabled);
        var smoke = Assert.Single(graphics.Raised);
        Assert.Equal(EffectType.UnlockSmoke, smoke.type);
        Assert.Equal(0, smoke.colorId);
        Assert.Equal(1, graphics.Templates.MechanicGraphicPool.AvailableCount);
    }

    /// <summary>
    /// SetUp places an item at the given world position and Fill moves it towards the target of its
    /// index, reaching it at 1. Release then raises the collect effect in the bag's colour, one
    /// unit further along Z than the container, and returns the items to the pool.
    /// </summary>
    [Fact]
    public void Items_fly_to_their_places_and_go_back_to_the_pool_on_collection()
    {
        var graphics = new BoardGraphics();
        var bag = graphics.Bag(WoolEffect.None, 7);
        var config = Spindle.Game.Data.GameConfig.Current.putInBag;
        Assert.Equal(config.timeCollect, bag.SetUp(0, new Vector3(2f, 0f, -3f), Vector3.One));
        // Index 5 has no place in the bag, so the call adds no item and the container still holds
        // just the one from index 0.
        bag.SetUp(5, new Vector3(2f, 0f, -3f), Vector3.One);
        var items = bag.graphic!.Container;
        Assert.Equal(1, items.ChildCount);
        var item = items.GetChild(0).GetComponent<SkewersInBag>()!;
        Assert.Equal(new Vector3(2f, 0f, -3f).X, item.Transform.Position.X, 4);
        Assert.Equal("wool_07", item.graphic!.Sprite!.Name);
        Assert.Equal(bag.graphic.GetSortingOrder(), item.graphic.SortingOrder);
        bag.Fill(0, 1f);
        Assert.Equal(config.targetPosition1.X, item.Transform.LocalPosition.X, 4);
        Assert.Equal(config.targetPosition1.Y, item.Transform.LocalPosition.Y, 4);

        // Index 1 was skipped, so the item for index 2 is the second child yet still takes the
        // third target: targets follow the index, not the child order.
        bag.SetUp(2, Vector3.Zero, Vector3.One);
        Assert.Equal(config.targetPosition3, items.GetChild(1).GetComponent<SkewersInBag>()!.targetPosition);

        bag.Release();
        var collect = Assert.Single(graphics.Raised);
        Assert.Equal(EffectType.Collect, collect.type);
        Assert.Equal(7, collect.colorId);
        Assert.Equal(bag.graphic.Container.Position.Z + 1f, collect.position.Z, 4);
        Assert.Equal(2, graphics.Templates.SkewersInBagPool.AvailableCount);
        Assert.Equal(0, items.ChildCount);
    }

    /// <summary>
    /// Release has to cope with a bag that holds no items: the effect is still raised, the pool
    /// gets nothing back, and the unlock listener is dropped so that a collected bag no longer
    /// calls it.
    /// </summary>
    [Fact]
    public void A_bag_that_never_received_items_is_collected_all_the_same()
    {
        var graphics = new BoardGraphics();
        var bag = graphics.Bag(WoolEffect.None, 3);
        bag.OnUnlockChange = _ => { };
        bag.Release();
        Assert.Single(graphics.Raised);
        Assert.Null(bag.OnUnlockChange);
        Assert.Equal(0, graphics.Templates.SkewersInBagPool.AvailableCount);
    }

    [Fact]
    public void Picking_raises_the_bag_over_the_board_and_plays_its_states()
    {
        var graphics = new BoardGraphics();
        var bag = graphics.Bag(WoolEffect.None, 1);
        bag.SetUp(0, Vector3.Zero, Vector3.One);
        var order = bag.graphic!.bagRenderer!.SortingOrder;
        var item = bag.graphic.Container.GetChild(0).GetComponent<Spindle.Host.Rendering.SpriteRenderer>()!;
        var itemOrder = item.SortingOrder;
        // The offset of 30 is added to the current sorting orders of the bag and of the items
        // inside it. Raising both by the same amount keeps their order relative to each other
        // while they pass over the board.
        bag.OnMoveStarted(30);
        Assert.Equal(order + 30, bag.graphic.bagRenderer.SortingOrder);
        Assert.Equal(itemOrder + 30, item.SortingOrder);
        Assert.True(bag.graphic.animator!.Enabled);
        Assert.Equal("Jump", bag.graphic.animator.CurrentState!.Name);
        bag.OnMoveCompleted();
        Assert.Equal("Drop", bag.graphic.animator.CurrentState!.Name);
        Assert.Equal(1.5f, bag.graphic.animator.Speed);
        bag.PlaySort();
        Assert.Equal("Sort", bag.graphic.animator.CurrentState!.Name);
        bag.PlayCollectAnimation();
        Assert.Equal("SortDone", bag.graphic.animator.CurrentState!.Name);
    }

    [Fact]
    public void The_wobble_opens_the_bag_and_closing_puts_it_back()
    {
        var graphics = new BoardGraphics();
        var bag = graphics.Bag(WoolEffect.Lock, 1);
        bag.SetLurch(12f, 0.4f);
        Assert.Equal(0.4f, bag.OffsetGraphicValue, 4);
        Assert.Equal(12f, bag.Transform.LocalEulerAngles.Y, 3);
        // The second push takes the opening from 0.4 to exactly 1, so the offset stops at fully
        // open. The bag is locked here, which shows that the wobble moves the lid without
        // unlocking anything.
        bag.SetLurch(12f, 0.8f);
        Assert.Equal(1f, bag.OffsetGraphicValue);
        // The wobble is switched off first, then ClosingLurch at 1 brings the offset, the turn and
        // the animator pose back to the closed start.
        bag.SetLurch(false);
        bag.ClosingLurch(1f);
        Assert.Equal(0f, bag.OffsetGraphicValue);
        Assert.Equal(0f, bag.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(0f, bag.graphic!.animator!.GetCurrentStateInfo().NormalizedTime, 4);
    }

    /// <summary>
    /// Has no template in the container, which is what makes the lookup above throw. Link stays
    /// empty because no copy of it is ever made.
    /// </summary>
    private sealed class StrayGraphic : GridGraphic
    {
        public override void Link(Spindle.Game.GamePlay.Grid.GridSlot parent)
        {
        }
    }
}
