using Spindle.Game.Data.Item;
using Spindle.Host.Rendering;

namespace Spindle.Game.GamePlay.Data;

/// <summary>One authored booster row: wallet resource, texts, unlock level and the buy pop-up's numbers.</summary>
public sealed class BoosterInfo
{
    public ResourcesType resourcesType;
    /// <summary>The booster's name, as the records name it ("buy_booster_" + name); shown through <see cref="NameEntry"/>.</summary>
    public string name = string.Empty;
    public Sprite? iconSprite;
    /// <summary>String-table entries of the booster's texts: what it does, and its unlock's words.</summary>
    public string description = string.Empty;
    public string descriptionUnlock = string.Empty;
    /// <summary>The level number (from 1) that unlocks the booster.</summary>
    public int levelUnlock;
    /// <summary>x: boosters in a pack; y: coins for one of them.</summary>
    public Vector2Int pricePopup;

    /// <summary>The string-table entry of the name shown: "booster_" and the name in lower case, words joined by "_".</summary>
    public string NameEntry => "booster_" + name.ToLowerInvariant().Replace(' ', '_');
}
