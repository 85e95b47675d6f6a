using Spindle.Game.Advertising.Sdk;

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

    public bool ShowAds(Action? callback, Action? reward, string adsPosition)
    {
        if (!Open(callback, adsPosition, shield: false, HandleShowAds))
            return false;
        rewardCallback = reward;
        return true;
    }

    /// <summary>Grants the stored reward once and reports it.</summary>
    public void Reward()
    {
        if (RunGuarded(rewardCallback, "the reward action"))
            rewardCallback = null;
        InAppAdvertisingEvent.EarnReward(new AdContent(adPlatform: adPlatform, placement: position));
    }

    private void OnRewardReceived(string adUnitId, MediationReward reward, MediationAdInfo info)
    {
        if (IsMine(adUnitId))
            MainThreadDispatcher.RunOnMainThread(Reward, REWARD_DELAY);
    }
}
