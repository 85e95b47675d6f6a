using Spindle.Game.Data.Item;

namespace Spindle.Game.GamePlay.Data;

/// <summary>One authored booster row: wallet resource, texts, unlock level and the buy pop-up's numbers.</summary>
public sealed class BoosterInfo
{
    public ResourcesType resourcesType;
    public string name = string.Empty;
    public string description = string.Empty;
    public string descriptionUnlock = string.Empty;
    public int levelUnlock;
    public Vector2Int pricePopup;
}
