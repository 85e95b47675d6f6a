using Spindle.Game.Data.Item;

namespace Spindle.Game.Economic;

/// <summary>The one path by which a list of rewards is granted with the reward popup.</summary>
public interface IOpenPopupReward
{
    void OpenPopupReward(string placement, RewardType rewardType, EconomicContent[] rewards);
}
