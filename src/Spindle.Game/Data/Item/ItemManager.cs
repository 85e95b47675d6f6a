/*
 * Finds an item type's picture by using the enum's number as an index into a list of providers,
 * then lets that provider answer. Both public lookups go through Provider, which logs a warning
 * and gives null when there is none, so callers receive null pictures and not an exception.
 */
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;

namespace Spindle.Game.Data.Item;

/// <summary>The pictures of the item types, one provider per type indexed by its number.</summary>
public sealed class ItemManager : DataAsset
{
    public List<ItemSpriteDataSO?> graphicData = new();

    public object? GetSprite(ItemType type, string? extensionData) => Provider(type)?.GetSprite(extensionData);

    public void GetSpriteAndFrame(out object? sprite, out object? frame, ItemType type, string? extensionData)
    {
        var provider = Provider(type);
        if (provider is null)
        {
            sprite = null;
            frame = null;
            return;
        }
        provider.GetSpriteAndFrame(out sprite, out frame, extensionData);
    }

    private ItemSpriteDataSO? Provider(ItemType type)
    {
        var index = (int)type;
        // The range test covers numbers outside the enum as well as a list shorter than the enum.
        var provider = index >= 0 && index < graphicData.Count ? graphicData[index] : null;
        if (provider is null)
            Log.Warning("ItemManager: no picture for item type " + type);
        return provider;
    }
}
