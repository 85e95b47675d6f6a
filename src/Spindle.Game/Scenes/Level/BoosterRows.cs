/*
 * Creates the booster configuration in code: the revive price plus a row per booster, each holding
 * its icon, text entries, unlock level and pack offer. Create loads the atlas once and passes
 * sprites to Row, which puts the same pack offer into each row.
 */
using Spindle.Game.Data.Item;
using Spindle.Game.GamePlay.Data;
using Spindle.Host.Assets;
using Spindle.Host.Rendering;

namespace Spindle.Game.Scenes.Level;

/// <summary>The authored booster rows: 0 shears, 1 thread roll, 2 mix-up, with their icons from the UI kit.</summary>
public static class BoosterRows
{
    public const int SHEARS_LEVEL = 5;
    public const int THREAD_ROLL_LEVEL = 7;
    public const int MIX_UP_LEVEL = 9;
    /// <summary>Boosters in a pack, and coins for one of them.</summary>
    public const int PACK = 3;
    public const int PRICE = 100;
    public const int REVIVE_PRICE = 900;

    public static BoosterConfigs Create()
    {
        // A missing atlas is tolerated: the null-conditional lookups then give rows with a null
        // icon, and the configuration is still returned.
        var ui = SpriteAtlas.Load("Art/ui");
        var configs = DataAsset.Create<BoosterConfigs>("Booster Configs");
        configs.priceRevive = REVIVE_PRICE;
        // The resource types don't match the display names: Tongs is the shears and BagUp the
        // thread roll.
        configs.boosters =
        [
            Row(ResourcesType.Tongs, "Shears", ui?.GetSprite("booster_shears"), SHEARS_LEVEL,
                "booster_shears_description", "booster_shears_unlock"),
            Row(ResourcesType.BagUp, "Thread Roll", ui?.GetSprite("booster_thread_roll"), THREAD_ROLL_LEVEL,
                "booster_thread_roll_description", "booster_thread_roll_unlock"),
            Row(ResourcesType.Shuffle, "Mix Up", ui?.GetSprite("booster_mix_up"), MIX_UP_LEVEL,
                "booster_mix_up_description", "booster_mix_up_unlock"),
        ];
        return configs;
    }

    /// <summary>
    /// The offer pairs the pack size with the price of one booster, (3, 100), not with the pack's
    /// total of 300.
    /// </summary>
    private static BoosterInfo Row(ResourcesType type, string name, Sprite? icon, int level, string description, string unlock) => new()
    {
        resourcesType = type,
        name = name,
        iconSprite = icon,
        description = description,
        descriptionUnlock = unlock,
        levelUnlock = level,
        pricePopup = new Vector2Int(PACK, PRICE),
    };
}
