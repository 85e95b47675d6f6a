/*
 * Builds the table of item pictures in memory: it loads two atlases, wraps one sprite per item
 * type in an asset of its own and hands the list to a new ItemManager.
 */
using Spindle.Host.Assets;
using Spindle.Host.Rendering;

namespace Spindle.Game.Data.Item;

/// <summary>The item types' pictures as the game ships them: from the UI atlas, the ad-free sign from the popups atlas.</summary>
public static class GameItems
{
    public static ItemManager Build()
    {
        var ui = SpriteAtlas.Load("Art/ui");
        var popups = SpriteAtlas.Load("Art/popups");
        var manager = DataAsset.Create<ItemManager>("Item Manager");
        // The position in this list is the lookup key, because ItemManager indexes it with the
        // enum's number. Entries must follow ItemType without gaps: Shears is number 4 and so
        // stands fifth.
        manager.graphicData =
        [
            Picture(ItemType.Coin, ui?.GetSprite("coin")),
            Picture(ItemType.RemoveAds, popups?.GetSprite("item_no_ads")),
            Picture(ItemType.Life, ui?.GetSprite("heart")),
            Picture(ItemType.InfinityLife, ui?.GetSprite("heart_infinite")),
            Picture(ItemType.Shears, ui?.GetSprite("booster_shears")),
            Picture(ItemType.ThreadRoll, ui?.GetSprite("booster_thread_roll")),
            Picture(ItemType.Mix_Up, ui?.GetSprite("booster_mix_up")),
        ];
        return manager;
    }

    private static SingleSpriteDataSO Picture(ItemType type, Sprite? sprite)
    {
        var picture = DataAsset.Create<SingleSpriteDataSO>(type.ToString());
        // A null sprite is stored too, so the entry keeps its slot and the later ones do not
        // shift.
        picture.itemGraphic = sprite;
        return picture;
    }
}
