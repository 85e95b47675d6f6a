/*
 * Checks the reward popup together with the coin counters and the icons that fly between them.
 * Grant raises the wallet at once but keeps back the display keys; the counter goes on showing the
 * old balance until a key is run, which the landing icons do after the claim. Counter builds a
 * counter that is also a landing target, and FlyIns finds the icon sprays in flight. The tests
 * rest on a starting balance of 400 coins and step the host by hand, so a grant must come after
 * the counter is built to show the delay.
 */
using System.Numerics;
using Spindle.Game.Core.GameUtilities;
using Spindle.Game.Data;
using Spindle.Game.Data.Item;
using Spindle.Game.Economic;
using Spindle.Game.Elements;
using Spindle.Game.Scenes;
using Spindle.Game.Scenes.Popups;
using Spindle.Game.UI.Reward;
using Spindle.Host.Assets;
using Spindle.Host.Platform;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Stagewise.Commands;

namespace Spindle.Game.Tests.UI;

public sealed class RewardPopupTests
{
    private const string PLACEMENT = "test";

    private readonly PopupRig rig = new();
    /// <summary>
    /// A wallet of the test's own, apart from the one in the rig's storage. Counters from Counter()
    /// are bound to this one, so a grant that goes through the rig's economy does not reach them.
    /// </summary>
    private readonly PlayerData player = DataAsset.Create<PlayerData>("Player");

    /// <summary>
    /// The test framework makes a new instance for each test and each theory row, so balances and
    /// open popups are not carried over through these fields.
    /// </summary>
    public RewardPopupTests()
    {
        player.Initialization(null);
        // The same spray every run.
        rig.Context.FlyIn.Attractor.ps!.UseAutoRandomSeed = false;
    }

    private PlayerResources Wallet => player.Value().resources;

    /// <summary>A coin counter near the top of the screen on a canvas of its own, as the menus show it.</summary>
    private UIFinanceInformation Counter(string name = "Coins", ItemType item = ItemType.Coin, Vector2? at = null)
    {
        UIFinanceInformation counter;
        var ui = SpriteAtlas.Load("Art/ui");
        new Node(name + " Canvas")
        {
            // The counter gets a canvas apart from the popup's, so closing the popup does not take
            // the counter and its landing target with it.
            Ui = true,
            Components = [new Canvas(), new CanvasScaler()],
            Children = [rig.Context.FlyIn.Counter(name, player, ResourcesType.Coin, item, ui?.GetSprite("coin"), ui, new Vector2(0f, 1f), at ?? new Vector2(40f, -200f), out counter)],
        }.Build();
        return counter;
    }

    private static string Shown(UIFinanceInformation counter) => counter.amountText!.Text;

    /// <summary>Grants the coins with their display keys, as the economy does, and opens the reward popup with them.</summary>
    private PopupRewardView Grant(params EconomicContent[] rewards)
    {
        // One entry per reward, in the same order, with null where there is nothing to hold back.
        // Rewards of 100 coins and 2 shears give a key array followed by null, so the two lists
        // keep matching positions.
        var keys = new List<UIUpdateKey[]?>();
        foreach (var reward in rewards)
            keys.Add(reward.type == ItemType.Coin ? Wallet.IncreaseResourcesWithUpdateKey(ResourcesType.Coin, reward.amount, PLACEMENT) : null);
        return rig.Open<PopupRewardElement, PopupRewardView>(new PopupRewardActiveData { rewards = rewards, keyUpdate = keys });
    }

    /// <summary>Claims the rewards and steps until the popup has closed and its icons are in the air.</summary>
    private void Claim(PopupRewardView view)
    {
        rig.Press(view.claimButton!);
        rig.RunUntilIdle();
    }

    /// <summary>
    /// Searches the scene afresh on each call, so a wait condition that calls it sees sprays appear
    /// and go; a list kept from an earlier call would not change.
    /// </summary>
    private static List<AttractorParticle> FlyIns()
    {
        var found = new List<AttractorParticle>();
        GameObject.FindObjectsByType(found);
        return found;
    }

    /// <summary>
    /// The amount's text depends on the type: a count gets an x in front, endless life is given in
    /// hours, and the two rows with an amount of 0 show an empty text rather than x0.
    /// </summary>
    public static TheoryData<ItemType, int, string> Amounts => new()
    {
        { ItemType.Coin, 500, "x500" },
        { ItemType.Shears, 3, "x3" },
        { ItemType.InfinityLife, 24, "24h" },
        { ItemType.RemoveAds, 0, "" },
        { ItemType.Life, 0, "" },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void Each_reward_shows_its_picture_and_amount(ItemType type, int amount, string text)
    {
        var view = Grant(new EconomicContent(type, amount));
        var row = Assert.Single(view.itemRewards);
        Assert.Equal(text, row.amountText!.Text);
        Assert.NotNull(row.GetSprite());
        Assert.Same(rig.Context.Items.GetSprite(type, null), row.GetSprite());
    }

    /// <summary>
    /// The two rows stand on either side of the limit. With eight rewards the scroll view and the
    /// size fitter are off and the container keeps a zero size delta; with nine both are on and the
    /// container grows taller than its parent, which gives it something to scroll.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void A_list_of_nine_rewards_scrolls_and_eight_do_not(int count, bool scrolls)
    {
        var rewards = Enumerable.Range(1, count).Select(i => new EconomicContent(ItemType.Shears, i)).ToArray();
        var view = Grant(rewards);

        Assert.Equal(count, view.itemRewards.Count(r => r.GameObject.ActiveSelf));
        Assert.Equal(scrolls, view.view!.Enabled);
        Assert.Equal(scrolls, view.contentSizeFitter!.Enabled);
        if (!scrolls)
            Assert.Equal(Vector2.Zero, view.itemContainer!.SizeDelta);
        else
            Assert.True(view.itemContainer!.Rect.Height > ((RectTransform)view.itemContainer.Parent!).Rect.Height);
    }

    [Fact]
    public void The_coins_counter_holds_until_the_first_icon_lands_then_counts_up_and_is_exact_when_the_last_lands()
    {
        var counter = Counter();
        Assert.Equal("400", Shown(counter));
        // Kept to compare later: going from three digits to four has to widen the counter.
        var narrow = counter.GameObject.RectTransform!.SizeDelta.X;
        var view = Grant(new EconomicContent(ItemType.Coin, 1000));
        // The wallet already holds 400 + 1000 while the label still says 400. Only the display
        // waits for the icons, so the coins are the player's even before the claim.
        Assert.Equal(1400, Wallet.GetValue(ResourcesType.Coin));
        Assert.Equal("400", Shown(counter));

        rig.Press(view.claimButton!);
        // The count is tested first because the list is empty until the spray exists, and indexing
        // it then would throw.
        Assert.True(rig.Host.RunUntil(() => FlyIns().Count > 0 && FlyIns()[0].ps!.ParticleCount > 0, 60), "no icons flew");
        var flyIn = Assert.Single(FlyIns());
        var homing = flyIn.homing!;
        Assert.Equal(RewardFlyIn.PARTICLES, flyIn.ps!.ParticleCount);
        // Under the counter it flies to, so it outlives the popup.
        Assert.Same(counter.Transform, flyIn.Transform.Parent!.Parent);
        // NeedParticlesCount falls as icons land, so the loop ends at the first landing. The label
        // is checked before each step, which covers the frames in which no icon has landed yet.
        for (var frame = 0; homing.NeedParticlesCount == RewardFlyIn.PARTICLES; frame++)
        {
            Assert.True(frame < 600, "no icon landed");
            Assert.Equal("400", Shown(counter));
            rig.Host.Step();
        }
        // The first landing starts the count-up; the extra 0.05 s lets it finish before the exact
        // balance is expected, even though other icons may still be flying.
        rig.Host.RunFor(RewardParticleTarget.COUNTING_TIME + 0.05f);
        Assert.Equal("1400", Shown(counter));

        Assert.True(rig.Host.RunUntil(() => homing.NeedParticlesCount == 0, 600), "not every icon landed");
        Assert.Equal("1400", Shown(counter));
        Assert.True(counter.GameObject.RectTransform!.SizeDelta.X > narrow);
        Assert.False(rig.IsOpen<PopupRewardElement>());
        // One success pulse for each icon that lands, not one for the whole reward.
        Assert.Equal(RewardFlyIn.PARTICLES, rig.Haptics.Played.Count(p => p == HapticPulse.Success));

        // The spray may outlive its last landing for a moment, so it gets half a second to remove
        // itself.
        rig.Host.RunFor(0.5f);
        Assert.Empty(FlyIns());
    }

    [Fact]
    public void The_count_up_takes_the_counting_time_and_the_width_changes_once_with_the_digits()
    {
        var counter = Counter();
        var widths = new List<float> { counter.GameObject.RectTransform!.SizeDelta.X };
        var keys = Wallet.IncreaseResourcesWithUpdateKey(ResourcesType.Coin, 1000, PLACEMENT)!;
        Assert.Equal("400", Shown(counter));

        // Running the key by hand stands for an icon's landing, so the count-up is tested without
        // popup or flight. A float passed to the key is the time to count over.
        keys[0](RewardParticleTarget.COUNTING_TIME);
        var seen = new List<string>();
        // Twenty frames go well past the end of the count, so a late change of text or width would
        // be caught too.
        for (var i = 0; i < 20; i++)
        {
            rig.Host.Step();
            seen.Add(Shown(counter));
            var width = counter.GameObject.RectTransform!.SizeDelta.X;
            // Only changes are recorded. A width that followed the digits back and forth would
            // leave more than two entries, even if it ended at the right size.
            if (widths[^1] != width)
                widths.Add(width);
        }
        Assert.Equal("1400", seen[^1]);
        // 0.15 s at 60 frames a second: the count is done by the tenth frame.
        Assert.Equal("1400", seen[9]);
        Assert.True(seen.Distinct().Count() > 2, "it jumped instead of counting");
        // Three digits, then four: the backing widens once.
        Assert.Equal(2, widths.Count);
        Assert.True(widths[1] > widths[0]);
    }

    [Fact]
    public void A_key_given_no_counting_time_shows_the_new_balance_at_once()
    {
        var counter = Counter();
        var keys = Wallet.IncreaseResourcesWithUpdateKey(ResourcesType.Coin, 25, PLACEMENT)!;
        // An argument that is not a counting time makes the label jump straight to the balance,
        // 400 + 25, with no frame stepped in between.
        keys[0]("now");
        Assert.Equal("425", Shown(counter));
    }

    [Fact]
    public void A_counter_disabled_while_it_counts_stops_and_shows_the_balance_when_enabled_again()
    {
        var counter = Counter();
        var keys = Wallet.IncreaseResourcesWithUpdateKey(ResourcesType.Coin, 1000, PLACEMENT)!;
        keys[0](RewardParticleTarget.COUNTING_TIME);
        rig.Host.Step();
        counter.GameObject.SetActive(false);
        // Half a second is longer than the whole count, so a label that still differs from 1400
        // shows that counting stopped with the counter and did not go on while it was hidden.
        rig.Host.RunFor(0.5f);
        Assert.NotEqual("1400", Shown(counter));

        // Enabling reads the balance again, with no key run and no frame stepped, so a broken-off
        // count does not leave a stale number behind.
        counter.GameObject.SetActive(true);
        Assert.Equal("1400", Shown(counter));
    }

    [Fact]
    public void A_plain_change_of_the_wallet_shows_at_once()
    {
        var counter = Counter();
        // A change made without update keys shows in the same call: 400 - 150 = 250.
        Assert.True(Wallet.DecreaseResources(ResourcesType.Coin, 150, PLACEMENT));
        Assert.Equal("250", Shown(counter));
        counter.GameObject.SetActive(false);
        // The wallet now holds 300, but a disabled counter does not follow it, so the label stays
        // at 250.
        Wallet.IncreaseResources(ResourcesType.Coin, 50, PLACEMENT);
        Assert.Equal("250", Shown(counter));
    }

    [Fact]
    public void Icons_fly_to_the_target_enabled_last_and_to_the_earlier_one_once_it_is_gone()
    {
        var first = Counter("First");
        var second = Counter("Second", at: new Vector2(40f, -400f));
        // Both counters take coins. The one enabled last wins, and the target sits directly under
        // its counter, which is how the test tells whose it is.
        var target = RewardParticleTarget.GetTarget(ItemType.Coin)!;
        Assert.Same(second.Transform, target.Transform.Parent);

        // Disabling the later counter takes its target out of the choice, and the earlier one
        // answers again without being enabled anew. A type for which no counter was built gives
        // null.
        second.GameObject.SetActive(false);
        Assert.Same(first.Transform, RewardParticleTarget.GetTarget(ItemType.Coin)!.Transform.Parent);
        Assert.Null(RewardParticleTarget.GetTarget(ItemType.Shears));
    }

    [Fact]
    public void The_shared_fly_in_action_reaches_only_the_targets_of_its_type_and_runs_the_arrival_action()
    {
        var counter = Counter();
        var start = new GameObject("Start").Transform;
        var arrivals = 0;
        var ended = 0;
        // The same two callbacks are passed to both calls, so if the shears call ran either of
        // them, the totals checked after the coin call would be wrong.
        RuntimeUtilities.ActiveParticleUpdateResource?.Invoke(ItemType.Shears, start, null, () => arrivals++, () => ended++);
        Assert.Empty(FlyIns());

        RuntimeUtilities.ActiveParticleUpdateResource?.Invoke(ItemType.Coin, start, null, () => arrivals++, () => ended++);
        var flyIn = Assert.Single(FlyIns());
        Assert.Same(counter.Transform, flyIn.Transform.Parent!.Parent);
        Assert.True(rig.Host.RunUntil(() => ended == 1, 900), "the fly-in did not end");
        // The arrival action runs once per icon, while the end action runs once for the whole
        // spray.
        Assert.Equal(RewardFlyIn.PARTICLES, arrivals);
        // No coins were granted and no keys were passed, so the flight alone leaves the label as
        // it was.
        Assert.Equal("400", Shown(counter));

        counter.GameObject.SetActive(false);
        // With the last target disabled the shared action has no subscribers and is null, which is
        // why the calls above use the null-conditional form.
        Assert.Null(RuntimeUtilities.ActiveParticleUpdateResource);
    }

    [Fact]
    public void A_reward_with_no_target_on_screen_does_not_fly_and_its_keys_do_not_run()
    {
        // This counter displays coins but is a landing target for lives, so neither reward below
        // has a place to fly to.
        var counter = Counter(item: ItemType.Life);
        var view = Grant(new EconomicContent(ItemType.Coin, 300), new EconomicContent(ItemType.Shears, 2));
        Claim(view);
        rig.Host.RunFor(3f);

        Assert.Empty(FlyIns());
        // The wallet stands at 700 by now. The label keeps the old 400 because only a landing
        // would have run the keys.
        Assert.Equal("400", Shown(counter));
    }

    [Fact]
    public void Two_rewards_flying_to_one_counter_each_run_their_keys()
    {
        var counter = Counter();
        var view = Grant(new EconomicContent(ItemType.Coin, 100), new EconomicContent(ItemType.Coin, 200));
        Claim(view);
        Assert.Equal(2, FlyIns().Count);
        Assert.True(rig.Host.RunUntil(() => FlyIns().Count == 0, 900), "the fly-ins did not end");

        var shown = int.Parse(Shown(counter), System.Globalization.CultureInfo.InvariantCulture);
        // 400 plus the first reward's 100 is 500, so a higher number can only come from the second
        // reward's keys.
        Assert.True(shown > 500, $"the second reward's keys never ran: {shown}");
    }

    [Fact]
    public void A_grant_through_the_economy_opens_the_reward_popup_and_its_coins_reach_the_counter_as_they_land()
    {
        // The economy pays into the storage's wallet, so the counter is built here by hand on that
        // wallet. One from Counter() would watch the test's own player and stay at 400.
        var wallet = rig.Context.Storage.PlayerData;
        UIFinanceInformation counter;
        var ui = SpriteAtlas.Load("Art/ui");
        new Node("Menu Canvas")
        {
            Ui = true,
            Components = [new Canvas(), new CanvasScaler()],
            Children = [rig.Context.FlyIn.Counter("Coins", wallet, ResourcesType.Coin, ItemType.Coin, ui?.GetSprite("coin"), ui, new Vector2(0f, 1f), new Vector2(40f, -200f), out counter)],
        }.Build();

        rig.Economy.OpenPopupReward("debug", RewardType.None, [new EconomicContent(ItemType.Coin, 250), new EconomicContent(ItemType.Shears, 2)]);
        rig.RunUntilIdle();
        rig.RunShown();
        var view = (PopupRewardView)Stagewise.FlowInfo.GetCanvas<PopupRewardElement>()!;
        Assert.Equal(["x250", "x2"], view.itemRewards.Select(r => r.amountText!.Text));
        // The economy has already paid, 400 + 250, while the label waits for the icons as it does
        // with Grant.
        Assert.Equal(650, rig.Wallet.GetValue(ResourcesType.Coin));
        Assert.Equal("400", Shown(counter));

        Claim(view);
        Assert.True(rig.Host.RunUntil(() => FlyIns().Count == 0, 900), "the fly-in did not end");
        Assert.Equal("650", Shown(counter));
    }

    [Fact]
    public void The_back_key_takes_the_rewards_only_once_the_popup_has_come_in()
    {
        // Sent as a plain command because the test needs the popup while it is still coming in.
        // RunUntilIdle stops before that point and RunShown below goes past it.
        GameCommand.Add<PopupRewardElement>().ActiveData(new PopupRewardActiveData { rewards = [new EconomicContent(ItemType.Coin, 10)] }).Build();
        rig.RunUntilIdle();
        var view = (PopupRewardView)Stagewise.FlowInfo.GetCanvas<PopupRewardElement>()!;
        Assert.False(view.CanKeyBack);
        // A press at this stage must be ignored, not remembered: the popup is still open
        // afterwards and needs a second press to close.
        rig.Back();
        Assert.True(rig.IsOpen<PopupRewardElement>());

        rig.RunShown();
        Assert.True(view.CanKeyBack);
        rig.Back();
        rig.Host.RunFor(1f);
        Assert.False(rig.IsOpen<PopupRewardElement>());
    }

    [Fact]
    public void Steering_turns_toward_the_target_by_at_most_the_turn_allowed_and_keeps_speed_apart()
    {
        var east = new Vector3(10f, 0f, 0f);
        var north = Vector3.UnitY;
        // The two directions are 90 degrees apart and 45 are allowed, so the result lies halfway
        // between them.
        var turned = ParticleHoming.RotateTowards(east, north, MathF.PI / 4f, 100f);
        Assert.Equal(45f, MathF.Atan2(turned.Y, turned.X) * 180f / MathF.PI, 3);
        // The allowance of 180 degrees is more than the 90 needed, and the turn stops at the
        // target instead of passing it. Only directions are compared, hence the normalising.
        Assert.Equal(north, Vector3.Normalize(ParticleHoming.RotateTowards(east, north, MathF.PI, 100f)));
        // Head-on it still turns, in the screen's plane.
        var back = ParticleHoming.RotateTowards(east, -Vector3.UnitX, MathF.PI / 2f, 100f);
        Assert.Equal(0f, back.Z, 4);
        Assert.Equal(0f, back.X, 3);
    }
}
