using Spindle.Game.Data.Item;
using Spindle.Host.Rendering;

namespace Spindle.Game.GamePlay.Data;

/// <summary>One authored booster row: wallet resource, texts, unlock level and the buy pop-up's numbers.</summary>
public sealed class BoosterInfo
{
    public ResourcesType resourcesType;
    public string name = string.Empty;
    public Sprite? iconSprite;
    public string description = string.Empty;
    public string descriptionUnlock = string.Empty;
    /// <summary>The level number (from 1) that unlocks the booster.</summary>
    public int levelUnlock;
    /// <summary>x: boosters in a pack; y: coins for one of them.</summary>
    public Vector2Int pricePopup;
}
