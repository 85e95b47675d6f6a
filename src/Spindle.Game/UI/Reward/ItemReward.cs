using System.Globalization;
using Spindle.Game.Data.Item;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;

namespace Spindle.Game.UI.Reward;

/// <summary>One granted reward in the reward popup: its picture and its amount ("x500", "24h", none for ad-free).</summary>
public sealed class ItemReward : Component
{
    public ItemManager? itemManager;
    public Image? icon;
    public TextComponent? amountText;

    public void Load(ItemType type, int amount, string? extensionData)
    {
        if (icon is not null)
            icon.Sprite = itemManager?.GetSprite(type, extensionData) as Sprite;
        amountText?.SetText(AmountText(type, amount));
    }

    public Sprite? GetSprite() => icon?.Sprite;

    /// <summary>Nothing for 0; hours for unlimited lives; a count otherwise.</summary>
    public static string AmountText(ItemType type, int amount)
    {
        if (amount == 0)
            return string.Empty;
        var number = amount.ToString(CultureInfo.InvariantCulture);
        return type.IsInfinite() ? number + "h" : "x" + number;
    }
}
