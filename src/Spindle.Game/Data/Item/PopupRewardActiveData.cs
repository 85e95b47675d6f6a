namespace Spindle.Game.Data.Item;

/// <summary>What the reward popup shows: the origin, the rewards and, per reward, its display updates.</summary>
public sealed class PopupRewardActiveData
{
    public RewardType rewardType;
    public EconomicContent[] rewards = [];
    public List<UIUpdateKey[]?> keyUpdate = new();
}
