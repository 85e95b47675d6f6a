using System.Text.Json.Serialization;
using Spindle.Game.Data.Item;
using Spindle.Host.Assets;

namespace Spindle.Game.Economic;

/// <summary>
/// One product of the store and what it grants. Authored in the store database with its "kind" first:
/// "simple" (one item), "multi" (several) or "duplicate" (a second id for another multi config's items).
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(SimpleStoreConfig), "simple")]
[JsonDerivedType(typeof(MultiRewardStoreConfig), "multi")]
[JsonDerivedType(typeof(DuplicateStoreConfig), "duplicate")]
public abstract class StoreConfig : DataAsset
{
    /// <summary>The store's product id.</summary>
    public string storeId = string.Empty;

    /// <summary>Run-time mark: this non-consumable product is owned.</summary>
    [JsonIgnore]
    public bool isPurchased;

    /// <summary>An authored display value (the shop shows the price before it).</summary>
    public float discount;
}

public sealed class SimpleStoreConfig : StoreConfig
{
    public ItemType itemType;
    public int count;
    public string? extensionData;
}

/// <summary>Parallel arrays, one entry per item.</summary>
public sealed class MultiRewardStoreConfig : StoreConfig
{
    public ItemType[] itemType = [];
    public int[] count = [];
    public string?[] extensionData = [];
}

/// <summary>A second product id granting the items of another multi-item config.</summary>
public sealed class DuplicateStoreConfig : StoreConfig
{
    /// <summary>The store id of the multi-item config whose items it grants (authored).</summary>
    public string rewardStoreId = string.Empty;

    [JsonIgnore]
    public MultiRewardStoreConfig? reward;
}
