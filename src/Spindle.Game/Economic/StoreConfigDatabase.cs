using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;

namespace Spindle.Game.Economic;

/// <summary>The store's products, loaded from the resource "Store Config Database".</summary>
public sealed class StoreConfigDatabase : DataAsset
{
    public const string RESOURCE_PATH = "Store Config Database";

    public StoreConfig[] configs = [];

    public IReadOnlyList<StoreConfig> Configs => configs;

    /// <summary>The config of that product id, searched from the last to the first (the last duplicate wins); none when absent.</summary>
    public StoreConfig? GetConfig(string id)
    {
        for (var i = configs.Length - 1; i >= 0; i--)
        {
            if (string.Equals(configs[i].storeId, id, StringComparison.Ordinal))
                return configs[i];
        }
        return null;
    }

    protected override void OnEnable()
    {
        foreach (var config in configs)
        {
            config.Enable();
            if (config is not DuplicateStoreConfig { reward: null } duplicate)
                continue;
            duplicate.reward = GetConfig(duplicate.rewardStoreId) as MultiRewardStoreConfig;
            if (duplicate.reward is null)
                Log.Error("Store config " + duplicate.storeId + " grants the items of \"" + duplicate.rewardStoreId + "\", which is no multi-item config; it grants nothing");
        }
    }
}
