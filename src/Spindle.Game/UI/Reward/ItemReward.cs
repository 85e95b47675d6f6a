using Spindle.Game.Core.LocalizationCustomScripts;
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
        ShowAmount(amountText, type, amount);
    }

    public Sprite? GetSprite() => icon?.Sprite;

    /// <summary>"x{0}" and "{0}h": the string-table entries of a count and of hours.</summary>
    public const string COUNT_ENTRY = "amount_count";
    public const string HOURS_ENTRY = "amount_hours";

    /// <summary>Nothing for 0; hours for unlimited lives; a count otherwise.</summary>
    public static void ShowAmount(TextComponent? text, ItemType type, int amount)
    {
        if (amount == 0)
        {
            GameText.Show(text, string.Empty);
            text?.SetText(string.Empty);
            return;
        }
        GameText.Show(text, type.IsInfinite() ? HOURS_ENTRY : COUNT_ENTRY, amount);
    }
}
