/*
 * Checks the player's wallet: balances, the listeners told about changes, and the analytics
 * reports sent for them, with item pictures tested at the end. The constructor resets the static
 * host state, directs tracking into a memory sink and records each change the wallet announces, so
 * a test can compare balance, notices and reports after one call. Reports are dropped until the
 * tracker is declared ready, so tests about them call NotifyTrackerReadyEvent first. The first
 * report after that is followed by the starting amounts, unless trackedInit is already set.
 */
using Spindle.Host.Hosting;
using Spindle.Game.Data.Item;
using Spindle.Game.PerformanceTracker;

namespace Spindle.Game.Tests.Data.Item;

public sealed class PlayerResourcesTests : IDisposable
{
    private readonly MemoryAnalyticsSink sink = new();
    private readonly PlayerResources wallet = new();
    /// <summary>
    /// Filled from the wallet's change event in the order of the calls; an empty list means that no
    /// listener was told.
    /// </summary>
    private readonly List<(ResourcesType, double)> changes = new();

    public PlayerResourcesTests()
    {
        // Comes first so that the sink and the handler below are attached to fresh static state.
        HostState.Begin();
        TrackerManager.Sink = sink;
        TrackerManager.OnTrackerReady += sink.Clear; // forget the user id set on readiness
        wallet.OnResourcesDataChange += (type, value) => changes.Add((type, value));
    }

    /// <summary>
    /// Resets the static state again, so this test's sink and handler do not leak into later tests.
    /// </summary>
    public void Dispose() => HostState.Begin();

    [Fact]
    public void A_fresh_wallet_holds_the_starting_amounts_in_order()
    {
        Assert.Equal([ResourcesType.Coin, ResourcesType.Tongs, ResourcesType.BagUp, ResourcesType.Shuffle], wallet.values.Keys);
        Assert.Equal(400, wallet.GetValue(ResourcesType.Coin));
        Assert.False(wallet.trackedInit);
    }

    [Theory]
    [InlineData(400, true, 0)]
    [InlineData(401, false, 400)]
    [InlineData(25, true, 375)]
    public void Decrease_needs_enough_balance(double amount, bool accepted, double left)
    {
        // Spending exactly the 400 held is accepted and leaves 0; asking for 401 is refused and
        // changes nothing.
        Assert.Equal(accepted, wallet.DecreaseResources(ResourcesType.Coin, amount, "buy_coin"));
        Assert.Equal(left, wallet.GetValue(ResourcesType.Coin));
        Assert.Equal(accepted ? 1 : 0, changes.Count);
    }

    [Theory]
    [InlineData(-1.0)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    public void Unusable_amounts_are_refused_by_every_change(double amount)
    {
        // Tracking is made ready on purpose: otherwise the sink would stay empty whether or not
        // the amounts were refused.
        TrackerManager.NotifyTrackerReadyEvent();

        Assert.False(wallet.IncreaseResources(ResourcesType.Coin, amount, "IAP"));
        Assert.False(wallet.DecreaseResources(ResourcesType.Coin, amount, "IAP"));
        // The keyed version has no bool to return and reports the refusal as null.
        Assert.Null(wallet.IncreaseResourcesWithUpdateKey(ResourcesType.Coin, amount, "IAP"));

        Assert.Equal(400, wallet.GetValue(ResourcesType.Coin));
        Assert.Empty(changes);
        Assert.Empty(sink.Entries);
        Assert.False(wallet.trackedInit);
    }

    [Fact]
    public void A_balance_stops_at_the_largest_finite_value_and_is_saved_as_it()
    {
        Assert.True(wallet.IncreaseResources(ResourcesType.Coin, double.MaxValue, "IAP"));
        // The balance is already at the top, so a plain addition would give infinity here; the
        // result has to be capped.
        Assert.True(wallet.IncreaseResources(ResourcesType.Coin, double.MaxValue, "IAP"));
        wallet.IncreaseResourcesWithUpdateKey(ResourcesType.Coin, double.MaxValue, "IAP");
        Assert.Equal(double.MaxValue, wallet.GetValue(ResourcesType.Coin));
        // The last notice comes from the second plain increase, since the keyed one tells no
        // change listener.
        Assert.Equal((ResourcesType.Coin, double.MaxValue), changes[^1]);

        // Spending from the top works as from any balance.
        Assert.True(wallet.DecreaseResources(ResourcesType.Coin, 400, "use_coin"));
        // Only finiteness is checked: 400 is far below the precision of a double of this size, so
        // the balance may not visibly drop.
        Assert.True(double.IsFinite(wallet.GetValue(ResourcesType.Coin)));

        var record = new Spindle.Game.Data.PlayerData.Data { resources = wallet };
        // Set directly on the balance, to have the largest value itself go through saving and
        // loading.
        record.resources.values[ResourcesType.Tongs].Set(double.MaxValue);
        var text = Spindle.Host.Serialization.HostJson.Serialize(record);
        Assert.True(Spindle.Host.Serialization.HostJson.TryDeserialize<Spindle.Game.Data.PlayerData.Data>(text, out var back, out var error), error);
        Assert.Equal(double.MaxValue, back!.resources.GetValue(ResourcesType.Tongs));
        Assert.Equal(wallet.GetValue(ResourcesType.Coin), back.resources.GetValue(ResourcesType.Coin));
    }

    [Fact]
    public void Increasing_by_zero_tells_listeners_but_not_the_balance_and_reports_out()
    {
        TrackerManager.NotifyTrackerReadyEvent();
        // Marks the starting amounts as already sent, so the sink holds only the report of the
        // change under test.
        wallet.trackedInit = true;
        var balanceHeard = 0;
        wallet.GetEventValue(ResourcesType.Coin, out var coins);
        coins!.OnValueChange += _ => balanceHeard++;

        Assert.True(wallet.IncreaseResources(ResourcesType.Coin, 0, "level_completed"));

        // The wallet announces the unchanged 400, whereas the balance's own event stays silent
        // because its value did not change.
        Assert.Equal([(ResourcesType.Coin, 400.0)], changes);
        Assert.Equal(0, balanceHeard);
        var entry = Assert.Single(sink.Entries);
        // A zero increase is reported as "_out": only an amount above zero counts as "_in".
        Assert.Equal(["placement=level_completed", "group_placement=resource", "value=0.00", "action_type=_action", "action_name=_out", "currency=Coin"], entry.Pairs());
    }

    [Fact]
    public void Booster_changes_report_the_resource_name_and_the_positive_amount()
    {
        TrackerManager.NotifyTrackerReadyEvent();
        wallet.trackedInit = true;

        wallet.IncreaseResources(ResourcesType.BagUp, 3, "buy_booster_ThreadRoll");
        wallet.DecreaseResources(ResourcesType.BagUp, 1, "use_BagUp");

        // The balance starts at 1, so adding 3 and spending 1 leaves 3.
        Assert.Equal(3, wallet.GetValue(ResourcesType.BagUp));
        // Spending is reported as a positive value, and the direction is given by the action name
        // alone.
        Assert.Equal(
            [
                ["booster_name=BagUp", "placement=buy_booster_ThreadRoll", "value=3.00", "action_name=_in", "action_type=_action"],
                ["booster_name=BagUp", "placement=use_BagUp", "value=1.00", "action_name=_out", "action_type=_action"],
            ],
            Array.ConvertAll(sink.Entries.ToArray(), e => e.Pairs()));
    }

    [Fact]
    public void The_first_change_after_ready_is_followed_by_the_starting_amounts_once()
    {
        wallet.DecreaseResources(ResourcesType.Coin, 25, "revive"); // before ready: dropped, not tracked
        Assert.False(wallet.trackedInit);
        TrackerManager.NotifyTrackerReadyEvent();

        wallet.DecreaseResources(ResourcesType.Coin, 25, "revive");
        wallet.IncreaseResources(ResourcesType.Coin, 5, "debug");

        // Set by the first change that was reported, not by the earlier one made before the
        // tracker was ready.
        Assert.True(wallet.trackedInit);
        var entries = sink.Entries;
        // Six reports: the first change, one coin and three booster starting amounts, then the
        // second change without a repeat of them.
        Assert.Equal(["soft_currency", "soft_currency", "booster_track", "booster_track", "booster_track", "soft_currency"], entries.Select(e => e.Name));
        Assert.Equal("value=25.00", entries[0].Pairs()[2]);
        // Reports the fixed starting 400, although two payments of 25 have already brought the
        // balance down to 350.
        Assert.Equal(["placement=init", "group_placement=init", "value=400", "action_type=_action", "action_name=_in", "currency=Coin"], entries[1].Pairs());
        // Starting boosters go out under item names such as "Shears", unlike later changes, which
        // use the resource name.
        Assert.Equal(["booster_name=Shears", "placement=init", "value=1", "action_name=_in", "action_type=_action"], entries[2].Pairs());
        Assert.Equal("booster_name=ThreadRoll", entries[3].Pairs()[0]);
        Assert.Equal("booster_name=Mix_Up", entries[4].Pairs()[0]);
    }

    [Fact]
    public void Keyed_increase_asks_displays_last_subscribed_first_and_tells_no_listener()
    {
        // Null only means that no display answered; the balance still rises, from 400 to 440.
        Assert.Null(wallet.IncreaseResourcesWithUpdateKey(ResourcesType.Coin, 40, "level_completed"));
        Assert.Equal(440, wallet.GetValue(ResourcesType.Coin));

        var asked = new List<string>();
        UIUpdateKey first = _ => { };
        UIUpdateKey second = _ => { };
        // Each display is told the balance before and after the change and answers with the key
        // for updating itself later.
        wallet.GetResourcesUpdateKey += (type, pre, next) => { asked.Add($"first {pre}->{next}"); return first; };
        wallet.GetResourcesUpdateKey += (type, pre, next) => { asked.Add($"second {pre}->{next}"); return second; };

        var keys = wallet.IncreaseResourcesWithUpdateKey(ResourcesType.Coin, 80, "x2_level_completed");

        Assert.Equal(["second 440->520", "first 440->520"], asked);
        // Displays are asked in reverse, but the returned keys stand in subscription order, so
        // index 0 belongs to the first subscriber.
        Assert.Same(first, keys![0]);
        Assert.Same(second, keys[1]);
        Assert.Empty(changes);
    }

    [Fact]
    public void Missing_resources_are_created_by_a_plain_increase_only()
    {
        wallet.values.Remove(ResourcesType.Shuffle);

        // Even an amount of zero is refused when the wallet has no such resource.
        Assert.False(wallet.DecreaseResources(ResourcesType.Shuffle, 0, "use_Shuffle"));
        Assert.Null(wallet.IncreaseResourcesWithUpdateKey(ResourcesType.Shuffle, 1, "IAP"));
        // Confirms that neither refused call created an entry along the way.
        Assert.False(wallet.GetValue(ResourcesType.Shuffle, out var none));
        Assert.Equal(0, none);

        Assert.True(wallet.IncreaseResources(ResourcesType.Shuffle, 2, "IAP"));
        Assert.True(wallet.GetValue(ResourcesType.Shuffle, out var two));
        Assert.Equal(2, two);
    }

    [Fact]
    public void Item_pictures_come_from_the_provider_at_the_type_index()
    {
        var coin = new SingleSpriteDataSO { itemGraphic = "coin picture" };
        // The item type's number is the index into this list, so a single provider serves only the
        // type at index 0, the coin.
        var items = new ItemManager { graphicData = [coin] };

        Assert.Equal("coin picture", items.GetSprite(ItemType.Coin, "any"));
        items.GetSpriteAndFrame(out var sprite, out var frame, ItemType.Coin, null);
        Assert.Equal("coin picture", sprite);
        // This provider has a picture but no frame, so the frame comes out as null.
        Assert.Null(frame);
        // An item type beyond the end of the list gives null instead of an index error.
        Assert.Null(items.GetSprite(ItemType.Mix_Up, null));
        Assert.True(ItemType.InfinityLife.IsInfinite());
        Assert.False(ItemType.Life.IsInfinite());
    }
}
