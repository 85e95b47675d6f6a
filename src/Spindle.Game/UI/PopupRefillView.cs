using Panecraft;
using Spindle.Game.Advertising;
using Spindle.Game.Core.LifeSystem;
using Spindle.Game.Core.LocalizationCustomScripts;
using Spindle.Game.Data;
using Spindle.Game.Data.Item;
using Spindle.Game.Elements;
using Spindle.Game.UI.Toast;
using Spindle.Host.Diagnostics;
using Stagewise.Commands;
using Stagewise.Components;

namespace Spindle.Game.UI;

/// <summary>
/// The lives refill: fill every life for 900 coins (the shop opens as a popup when coins are short) or
/// one life per rewarded ad; it closes once the lives are full.
/// </summary>
public sealed class PopupRefillView : StagewiseUICanvas
{
    public const int REFILL_PRICE = 900;
    public const string COIN_PLACEMENT = "by_heart";
    public const string AD_PLACEMENT = "re_fill";
    /// <summary>"Life is full.": the toast's string-table entry.</summary>
    public const string LIFE_IS_FULL_ENTRY = "toast_life_full";

    public PlayerData? playerData;
    public ExButton? buyCoinButton;
    public ExButton? adsButton;
    public ExButton? closeButton;

    private Action? rewarded;

    protected override void Awake()
    {
        base.Awake();
        buyCoinButton?.onClick.AddListener(OnClick_BuyCoin);
        adsButton?.onClick.AddListener(OnClick_Ads);
        closeButton?.onClick.AddListener(OnKeyBack);
    }

    /// <summary>True while a life is missing; otherwise says so in a toast and answers false.</summary>
    public static bool CheckFull()
    {
        if (LifeManager.GetData() is not { } lives)
        {
            Log.Warning("Refill: no lives service; nothing can be refilled");
            return false;
        }
        if (lives.currentLives < LifeManager.MaxLives)
            return true;
        ToastManager.Dynamic(GameText.Get(LIFE_IS_FULL_ENTRY), AudioType.None);
        return false;
    }

    public void OnClick_BuyCoin()
    {
        if (!CheckFull())
            return;
        if (playerData?.data?.resources is { } wallet && wallet.DecreaseResources(ResourcesType.Coin, REFILL_PRICE, COIN_PLACEMENT))
        {
            LifeManager.AddLife(LifeManager.MaxLives);
            ReleaseCanvas();
            return;
        }
        GameCommand.Add<PopupShopElement>().ActiveData(PopupShopElement.Layout.Popup).Build();
    }

    public void OnClick_Ads()
    {
        if (!CheckFull())
            return;
        IAAController.ShowRewardAds(null, rewarded ??= OnRefillAdRewarded, AD_PLACEMENT);
    }

    /// <summary>One life for the ad; the popup stays until the lives are full.</summary>
    public void OnRefillAdRewarded()
    {
        LifeManager.AddLife(1);
        if (LifeManager.GetData() is { } lives && lives.currentLives >= LifeManager.MaxLives)
            ReleaseCanvas();
    }
}
