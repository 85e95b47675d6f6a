using Spindle.Game.Advertising.Sdk;
using Spindle.Host.Diagnostics;

namespace Spindle.Game.Advertising.Mediation;

/// <summary>
/// The rewarded slot: opens without the shield, and grants 0.05 s after the SDK reports the reward,
/// whichever of the reward and the close the SDK reports first.
/// </summary>
public sealed class MediationRewardAds : MediationBaseAds
{
    public const float REWARD_DELAY = 0.05f;

    /// <summary>The reward action of the ad being shown.</summary>
    public Action? rewardCallback;

    public MediationRewardAds(string id, string platform, IMediationFullScreenAds sdk, float showTimeout)
        : base(id, platform, AdFormat.Reward, sdk, showTimeout)
    {
        sdk.RewardReceived += OnRewardReceived;
    }

    public override void LoadAds() => Load();

    public bool ShowAds(Action? callback, Action? reward, string adsPosition)
    {
        if (!Accept(callback, adsPosition))
            return false;
        rewardCallback = reward;
        IAAController.OpenAdsNoShield(HandleShowAds);
        return true;
    }

    /// <summary>Grants the stored reward once and reports it.</summary>
    public void Reward()
    {
        var reward = rewardCallback;
        if (reward is not null)
        {
            try
            {
                reward();
                rewardCallback = null;
            }
            catch (Exception e)
            {
                Log.Error("MediationRewardAds: the reward action failed");
                Log.Exception(e);
            }
        }
        InAppAdvertisingEvent.EarnReward(new AdContent(adPlatform: adPlatform, placement: position));
    }

    private void OnRewardReceived(string adUnitId, MediationReward reward, MediationAdInfo info)
    {
        if (IsMine(adUnitId))
            MainThreadDispatcher.RunOnMainThread(Reward, REWARD_DELAY);
    }
}
