namespace Spindle.Game.Data.Item;

/// <summary>Where a reward shown in the reward popup came from.</summary>
public enum RewardType
{
    None = 0,
    IAPReward = 1,
    AdsReward = 2,
}
