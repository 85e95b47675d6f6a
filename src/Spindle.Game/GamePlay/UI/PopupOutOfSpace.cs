using Panecraft;
using Spindle.Game.Core.LocalizationCustomScripts;
using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Game.Data;
using Spindle.Game.Data.Item;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Diagnostics;
using Spindle.Host.Scenes;
using Spindle.Host.UI.Text;
using Stagewise.Commands;
using Stagewise.Components;

namespace Spindle.Game.GamePlay.UI;

/// <summary>
/// The out-of-space popup, opened when a lost level can still be revived: a revive for coins (the level
/// gets an extra slot and plays on), or, asked twice, giving up to the lost-level popup. The coins are
/// taken as the revive happens, when the popup has closed, so a popup closed any other way costs nothing.
/// </summary>
public sealed class PopupOutOfSpace : StagewiseUICanvas
{
    public const int PRICE = 900;
    public const string PLACEMENT = "revive";
    /// <summary>String-table entries of the offer's title and the confirmation's.</summary>
    public const string TITLE_ENTRY = "out_of_space_title";
    public const string CONFIRM_TITLE_ENTRY = "out_of_space_confirm_title";
    public const string SHOP_TYPE = "EndGame";

    public PlayerData? playerData;
    public InfoData? infoData;
    public TextComponent? title;
    public GameObject? form1;
    public GameObject? form2;
    public StringVariable? typeShop;
    public ExButton? reviveButton;
    public ExButton? quitButton;

    private IRevive? revive;
    private bool isForm2;
    private bool isRevive;

    public bool IsForm2 => isForm2;

    public bool IsRevive => isRevive;

    protected override void Awake()
    {
        base.Awake();
        reviveButton?.onClick.AddListener(OnClick_Revive);
        quitButton?.onClick.AddListener(OnClick_Quit);
    }

    public override void OnActiveWithData(object? data)
    {
        revive = Convert<IRevive>(data);
        GameText.Show(title, TITLE_ENTRY);
        form1?.SetActive(true);
        form2?.SetActive(false);
        isForm2 = false;
        isRevive = false;
        typeShop?.SetValue(SHOP_TYPE);
    }

    /// <summary>The back key is ignored: the player chooses.</summary>
    public override void OnKeyBack()
    {
    }

    /// <summary>With the coins held, the popup closes to revive; without, the shop opens as a popup.</summary>
    public void OnClick_Revive()
    {
        if (isRevive)
            return;
        if ((playerData?.data?.resources.GetValue(ResourcesType.Coin) ?? 0) >= PRICE)
        {
            Revive();
            return;
        }
        GameCommand.Add<PopupShopElement>().ActiveData(PopupShopElement.Layout.Popup).Build();
    }

    public void Revive()
    {
        isRevive = true;
        ReleaseCanvas();
    }

    public override void OnRelease(bool isReleaseImmediately)
    {
        if (!isRevive)
            return;
        isRevive = false;
        if (revive is null)
            return;
        if (playerData?.data?.resources is not { } wallet || !wallet.DecreaseResources(ResourcesType.Coin, PRICE, PLACEMENT))
        {
            Log.Warning("Out of space: the coins for the revive are no longer there; the level is not revived");
            return;
        }
        revive.Revive(revive.ReviveIndex());
    }

    /// <summary>The first press asks again; the second gives the level up.</summary>
    public void OnClick_Quit()
    {
        if (!isForm2)
        {
            GameText.Show(title, CONFIRM_TITLE_ENTRY);
            form1?.SetActive(false);
            form2?.SetActive(true);
            isForm2 = true;
            return;
        }
        var record = infoData?.data;
        var ads = record is null ? 0 : record.fullAdsCount.Value + record.fullRewardCount.Value;
        GamePlayTracking._LoseGame((playerData?.LevelIndex() ?? 0) + 1, GamePlayManager.LOSE_REASON_OUT_OF_SPACE, ads);
        ReleaseCanvas();
        GameCommand.Add<PopupLoseGameElement>().Build();
    }
}
