using System.Text.Json.Serialization;
using Spindle.Host.Assets;

namespace Spindle.Game.Purchasing;

/// <summary>The store's kinds of product.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<ProductType>))]
public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}

/// <summary>One product of the store as authored.</summary>
public struct IAPProduct
{
    public string storeId;
    public ProductType productType;
    /// <summary>The reference price in US dollars, for analytics and attribution.</summary>
    public float price;
    /// <summary>The name the store shows for it.</summary>
    public string? title;
    /// <summary>The ISO currency the store prices it in (the desktop's local store sells at <see cref="price"/> in it).</summary>
    public string? currency;
}

/// <summary>The purchase configuration, loaded from the resource "IAP Config".</summary>
public sealed class IAPConfig : DataAsset
{
    public const string RESOURCE_PATH = "IAP Config";
    public const string DEFAULT_CURRENCY = "USD";

    public IAPProduct[] products = [];
    /// <summary>Start the engine maker's cloud services before the store.</summary>
    public bool initializationCloudServices;
    /// <summary>Seconds a purchase waits for the store to start.</summary>
    public float timeOutInitialization = 3f;
    /// <summary>Whether deliveries are allowed from the store's start on.</summary>
    public bool canReceiveRewards = true;

    /// <summary>The product with that id, the last one when ids repeat; an empty record when none has it.</summary>
    public IAPProduct GetProduct(string id)
    {
        for (var i = products.Length - 1; i >= 0; i--)
        {
            if (string.Equals(products[i].storeId, id, StringComparison.Ordinal))
                return products[i];
        }
        return default;
    }

    public float GetProductPrice(string id) => GetProduct(id).price;

    public string[] AllProductIds()
    {
        var ids = new string[products.Length];
        for (var i = 0; i < ids.Length; i++)
            ids[i] = products[i].storeId;
        return ids;
    }
}
