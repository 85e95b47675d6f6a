/*
 * Plays the remove-ads offer from opening to purchase through a PopupRig. Open waits for the store
 * and then shows the offer; the purchase tests queue the store's answer, press the buy button and
 * check the saved ad flag, the reward popup and whether the offer is still open.
 */
using Spindle.Game.Economic;
using Spindle.Game.Elements;
using Spindle.Game.Purchasing;
using Spindle.Game.UI;
using Spindle.Game.UI.Reward;

namespace Spindle.Game.Tests.UI;

public sealed class RemoveAdsPopupTests
{
    private readonly PopupRig rig = new();

    private PopupRemoveAdsView Open()
    {
        Assert.True(rig.Host.RunUntil(IAPController.IsInitialized, 300), "the store did not start");
        return rig.Open<PopupRemoveAdsElement, PopupRemoveAdsView>();
    }

    [Fact]
    public void The_buy_button_shows_the_stores_price_on_its_second_line()
    {
        var view = Open();
        Assert.Equal("GET NOW\n<size=80>" + IAPController.GetPrice(EconomicEventChannel.REMOVE_ADS_PACK), view.commonButtonText!.Text);
        Assert.Contains("2.99", view.commonButtonText.Text);
    }

    [Fact]
    public void A_purchase_makes_the_game_ad_free_shows_the_reward_and_the_offer_closes_after_it()
    {
        var view = Open();
        // The answer has to be queued before the press, because the press is what asks the store.
        rig.Store.Then(true);
        rig.Press(view.buyButton!);
        Assert.True(rig.Host.RunUntil(() => rig.IsOpen<PopupRewardElement>(), 300), "no reward popup");
        rig.RunShown();

        Assert.True(rig.Context.InfoData.Value().removeAds);
        Assert.Equal([EconomicEventChannel.REMOVE_ADS_PACK], rig.Store.Asked);
        Assert.Contains(rig.Analytics.Entries, e => e.Name == "iap_track" && e.Pairs().Contains("type_shop=" + PopupRemoveAdsView.SHOP_TYPE));
        // The offer is still open under the reward here; it goes only after the claim below.
        Assert.True(rig.IsOpen<PopupRemoveAdsElement>());

        var reward = (PopupRewardView)Stagewise.FlowInfo.GetCanvas<PopupRewardElement>()!;
        rig.Press(reward.claimButton!);
        rig.RunUntilIdle();
        Assert.False(rig.IsOpen<PopupRewardElement>());
        Assert.False(rig.IsOpen<PopupRemoveAdsElement>());
    }

    [Fact]
    public void A_cancelled_purchase_grants_nothing_and_the_offer_stays()
    {
        var view = Open();
        rig.Store.Then(false);
        rig.Press(view.buyButton!);
        // The checks that follow expect nothing to have happened, so the store's answer gets a
        // second to arrive first; otherwise they could pass too early.
        rig.Host.RunFor(1f);
        rig.RunUntilIdle();

        Assert.False(rig.Context.InfoData.Value().removeAds);
        Assert.False(rig.IsOpen<PopupRewardElement>());
        Assert.True(rig.IsOpen<PopupRemoveAdsElement>());
    }
}
