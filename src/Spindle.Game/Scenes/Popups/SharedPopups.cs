using Spindle.Game.Economic;
using Spindle.Game.Elements;
using Spindle.Host.Assets;
using Spindle.Host.Scenes;
using Stagewise.Commands;
using Stagewise.Elements;

namespace Spindle.Game.Scenes.Popups;

/// <summary>
/// The popups the main menu and level play share: each one's flow element with its template in the
/// catalogue (under the element's name), opened and closed through the flow.
/// </summary>
public static class SharedPopups
{
    /// <summary>Builds every shared popup's template and answers their element definitions for the flow.</summary>
    public static StagewiseElement[] Register(GameContext context)
    {
        var kit = new PopupKit(context.Audio.Cue("click"));
        var audio = context.Audio;
        return
        [
            Element<PopupSettingElement>(e => SettingPopupTemplate.Build(kit, e, audio.MusicVolumeChannel, audio.SfxVolumeChannel)),
            Element<PopupRateElement>(e => RatePopupTemplate.Build(kit, e, context.InfoData)),
            Element<PopupRewardElement>(e => RewardPopupTemplate.Build(kit, e, context.Items, audio.Cue("win"))),
            Element<PopupRefillElement>(e => RefillPopupTemplate.Build(kit, e, context.Storage.PlayerData)),
            Element<PopupRemoveAdsElement>(e => RemoveAdsPopupTemplate.Build(kit, e, RemoveAdsOffer())),
        ];
    }

    /// <summary>
    /// Opens a shared popup by its name (settings, pause, rate, refill, remove-ads, shop: the shop as a popup);
    /// false for any other name.
    /// </summary>
    public static bool Open(string name)
    {
        switch (name)
        {
            case "settings":
                GameCommand.Add<PopupSettingElement>().Build();
                return true;
            case "pause":
                GameCommand.Add<PopupSettingElement>().ActiveData(true).Build();
                return true;
            case "rate":
                GameCommand.Add<PopupRateElement>().Build();
                return true;
            case "refill":
                GameCommand.Add<PopupRefillElement>().Build();
                return true;
            case "remove-ads":
                GameCommand.Add<PopupRemoveAdsElement>().Build();
                return true;
            case "shop":
                GameCommand.Add<PopupShopElement>().ActiveData(PopupShopElement.Layout.Popup).Build();
                return true;
            default:
                return false;
        }
    }

    /// <summary>The ad-free product the offer sells, from the store's database.</summary>
    private static StoreConfig? RemoveAdsOffer() =>
        Resources.Load<StoreConfigDatabase>(StoreConfigDatabase.RESOURCE_PATH)?.GetConfig(EconomicEventChannel.REMOVE_ADS_PACK);

    /// <summary>A popup's flow element, released on close, its template built and put in the catalogue under the element's name.</summary>
    internal static T Element<T>(Func<T, GameObject> template) where T : UIFlowElement, new()
    {
        var name = typeof(T).Name;
        var element = DataAsset.Create<T>(name);
        element.reference = new AssetReferenceElement(name);
        element.releaseMode = ElementReleaseMode.RELEASE_ON_CLOSE;
        Catalogue.RegisterTemplate(name, () => template(element));
        return element;
    }
}
