namespace Spindle.Game.Data.Item;

/// <summary>One reward: what, how much (hours for unlimited lives) and the picture lookup's extra data.</summary>
public struct EconomicContent
{
    public ItemType type;
    public int amount;
    public string? extensionData;

    public EconomicContent(ItemType type, int amount, string? extensionData = null)
    {
        this.type = type;
        this.amount = amount;
        this.extensionData = extensionData;
    }
}
