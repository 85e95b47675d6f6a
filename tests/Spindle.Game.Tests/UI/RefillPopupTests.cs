/*
 * Tests the out-of-lives popup, whose two ways to refill are paying coins or watching a rewarded
 * ad. Tests set coins and lives on the rig's saved record, open the popup, press a button and then
 * read back the wallet, the lives, the toasts and which popups are open. The ad path runs against
 * the simulated network, so it needs host time for loading, for the reward and for the grant after
 * closing. The rig's clock stands still, so lives change only through the popup and not by
 * regeneration.
 */
using System.Globalization;
using Spindle.Game.Advertising;
using Spindle.Game.Advertising.Simulation;
using Spindle.Game.Core.LifeSystem;
using Spindle.Game.Data.Item;
using Spindle.Game.Elements;
using Spindle.Game.UI;
using Spindle.Game.UI.Toast;
using Spindle.Host.Diagnostics;
using Spindle.Host.Scenes;
using Spindle.Host.UI.Text;

namespace Spindle.Game.Tests.UI;

public sealed class RefillPopupTests
{
    private readonly PopupRig rig = new();

    private PopupRefillView Open() => rig.Open<PopupRefillElement, PopupRefillView>();

    /// <summary>
    /// Moves the balance by the difference through the wallet's own operations, so it works from
    /// whatever amount the record starts with; an equal amount becomes a decrease of zero.
    /// </summary>
    private void SetCoins(double coins)
    {
        var balance = rig.Wallet.GetValue(ResourcesType.Coin);
        if (coins > balance)
            rig.Wallet.IncreaseResources(ResourcesType.Coin, coins - balance, "test");
        else
            rig.Wallet.DecreaseResources(ResourcesType.Coin, balance - coins, "test");
    }

    private static List<string> Toasts()
    {
        var shown = new List<string>();
        // With no toast manager the list is empty. Only active texts are read, so toasts that are
        // hidden do not count.
        if (ToastManager.Instance is { } manager)
        {
            foreach (var text in manager.GameObject.GetComponentsInChildren<TextComponent>(includeInactive: false))
                shown.Add(text.Text);
        }
        return shown;
    }

    /// <summary>Coins and lives before the coin refill; coins and lives after, and whether the popup closed or the shop opened.</summary>
    public static TheoryData<double, double, double, double, bool, bool> CoinRefills => new()
    {
        { 1000, 0, 100, 5, true, false },
        { 900, 2.5, 0, 5, true, false },
        { 899, 0, 899, 0, false, true },
        { 0, 4, 0, 4, false, true },
    };

    /// <summary>
    /// The price is 900: 1000 leaves 100, exactly 900 is enough and leaves 0, and 899 is one short,
    /// so it stays untouched and the shop opens. Lives are filled to 5, not increased by 5, so 2.5
    /// also ends at 5.
    /// </summary>
    [Theory]
    [MemberData(nameof(CoinRefills))]
    public void The_coin_refill_fills_every_life_or_opens_the_shop_as_a_popup_when_coins_are_short(double coins, double lives, double coinsAfter, double livesAfter, bool closes, bool shop)
    {
        SetCoins(coins);
        rig.SetLives(lives);
        var view = Open();
        rig.Press(view.buyCoinButton!);
        rig.RunUntilIdle();

        Assert.Equal(coinsAfter, rig.Wallet.GetValue(ResourcesType.Coin));
        Assert.Equal(livesAfter, rig.Lives.currentLives, 6);
        Assert.Equal(!closes, rig.IsOpen<PopupRefillElement>());
        // The recorder keeps the activation data of each opening, so this checks both that the
        // shop opened once and that it was asked for its popup layout.
        if (shop)
            Assert.Equal([PopupShopElement.Layout.Popup], rig.Opened[typeof(PopupShopElement)]);
        else
            Assert.False(rig.Opened.ContainsKey(typeof(PopupShopElement)));
        // A successful purchase must also be logged as a soft currency entry carrying this popup's
        // placement.
        if (closes)
            Assert.Contains(rig.Analytics.Entries, e => e.Name == "soft_currency" && e.Pairs().Contains("placement=" + PopupRefillView.COIN_PLACEMENT));
    }

    [Fact]
    public void With_lives_full_either_button_only_says_so()
    {
        // Coins are plentiful and lives are left as the fresh record has them, which is full, so
        // only the full check can stop the purchase.
        SetCoins(5000);
        var view = Open();
        rig.Press(view.buyCoinButton!);
        rig.Host.RunFor(0.5f);
        rig.Press(view.adsButton!);
        rig.Host.RunFor(0.5f);

        Assert.Equal(5000, rig.Wallet.GetValue(ResourcesType.Coin));
        Assert.Equal(LifeManager.MaxLives, rig.Lives.currentLives);
        Assert.Contains("Life is full.", Toasts());
        // One toast for each of the two presses.
        Assert.Equal(2, ToastManager.ToastCount);
        Assert.False(IAAController.IsAdsShowing());
        Assert.True(rig.IsOpen<PopupRefillElement>());
        Assert.False(rig.Opened.ContainsKey(typeof(PopupShopElement)));
    }

    /// <summary>Lives before the watched ad, lives after, and whether the popup closed.</summary>
    [Theory]
    [InlineData(3.5, 4.5, false)]
    [InlineData(0, 1, false)]
    [InlineData(4, 5, true)]
    [InlineData(4.5, 5, true)]
    public void A_watched_ad_gives_one_life_and_closes_the_popup_only_when_the_lives_are_full(double lives, double after, bool closes)
    {
        // A life is added whole to the fraction, 3.5 becoming 4.5, but capped at 5, so 4.5 gains
        // just a half and closes the popup.
        rig.SetLives(lives);
        var earned = new List<string>();
        InAppAdvertisingEvent.OnEarnReward += c => earned.Add(c.placement);
        var view = Open();
        // The simulated network has a rewarded ad ready after its first load.
        rig.Host.RunFor(2f);
        rig.Press(view.adsButton!);
        Assert.True(rig.Host.RunUntil(() => GameObject.FindFirstObjectByType<TestAdOverlay>() is not null, 120), "no ad showed");
        var ad = GameObject.FindFirstObjectByType<TestAdOverlay>()!;
        // The ad grants after 0.5 s open; the extra 0.1 s puts the close safely past that point.
        rig.Host.RunFor(PopupRig.AD_SECONDS + 0.1f);
        Assert.True(ad.Granted);
        ad.Close();
        // The life arrives some frames after the ad closes, so this waits for it; the small
        // tolerance absorbs floating-point error in the sum.
        Assert.True(rig.Host.RunUntil(() => rig.Lives.currentLives >= after - 1e-6, 120), "no life came");
        rig.RunUntilIdle();

        Assert.Equal(after, rig.Lives.currentLives, 6);
        Assert.Equal(!closes, rig.IsOpen<PopupRefillElement>());
        Assert.Equal([PopupRefillView.AD_PLACEMENT], earned);
    }

    [Fact]
    public void An_ad_closed_before_its_reward_gives_nothing()
    {
        rig.SetLives(2);
        var view = Open();
        rig.Host.RunFor(2f);
        rig.Press(view.adsButton!);
        Assert.True(rig.Host.RunUntil(() => GameObject.FindFirstObjectByType<TestAdOverlay>() is not null, 120), "no ad showed");
        // Closed as soon as it is found, before the 0.5 s the reward needs. The second that
        // follows gives a mistaken late grant time to show up.
        GameObject.FindFirstObjectByType<TestAdOverlay>()!.Close();
        rig.Host.RunFor(1f);

        Assert.Equal(2, rig.Lives.currentLives, 6);
        Assert.True(rig.IsOpen<PopupRefillElement>());
    }

    [Fact]
    public void The_heart_shows_the_lives_and_the_time_to_the_next_one()
    {
        rig.SetLives(2.5);
        var view = Open();
        var lives = view.GameObject.GetComponentInChildren<LifeUI>()!;
        // Only whole lives are displayed, so 2.5 reads as 2 and the missing half appears in the
        // timer instead.
        Assert.Equal("2", lives.amountText!.Text);
        // Half a life to go: 15 minutes, give or take the clock's last second.
        var seconds = int.Parse(lives.minuteText!.Text, CultureInfo.InvariantCulture) * 60 + int.Parse(lives.secondText!.Text, CultureInfo.InvariantCulture);
        Assert.InRange(seconds, 899, 900);
    }
}
