using System.Globalization;
using Panecraft;
using Sensa;
using Spindle.Game.Advertising;
using Spindle.Game.Data;
using Spindle.Game.Data.Item;
using Spindle.Game.Elements;
using Spindle.Game.Storage;
using Spindle.Game.UI.Reward;
using Spindle.Host.Diagnostics;
using Spindle.Host.Rendering;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.Tweening;
using Spindle.Host.UI;
using Stagewise.Commands;
using Stagewise.Components;

namespace Spindle.Game.GamePlay.UI;

/// <summary>
/// The level-completed popup: it moves the player on to the next level as it opens, pays the level's coins
/// (twice as many after a rewarded ad, offered from <c>levelShowX2Button</c> on), asks for a rating every tenth
/// level while the player has not rated highly, shows an interstitial from level 14 on after the first day,
/// saves, and goes on: straight to the next level below index 14, to the main menu from there.
/// </summary>
public sealed class PopupCompletedView : StagewiseUICanvasWithAnimation
{
    public const int REWARD = 40;
    public const int REWARD_X2 = 80;
    public const string PLACEMENT = "level_completed";
    public const string PLACEMENT_X2 = "x2_level_completed";
    public const string AD_PLACEMENT_X2 = "level_completed_x2";
    public const string AD_PLACEMENT = "level_completed";
    /// <summary>From this next-level index on the popup leads to the main menu, and interstitials may show.</summary>
    public const int LEVEL_MAIN_MENU = 14;
    public const int RATE_EVERY = 10;
    /// <summary>The stored rating at or below which the rating popup is offered again.</summary>
    public const int RATE_AGAIN_AT_MOST = 3;
    public const float FADE_TIME = 0.125f;

    public PlayerData? playerData;
    public InfoData? infoData;
    public GameStorage? gameStorage;
    public FeelPlayer? player;
    public Canvas? contentCanvas;
    public Renderer[] particles = [];
    public Transform? coinTransform;
    public CanvasGroup? contentGroup;
    public Sprite? iconCoin;
    public GameObject? adsButton;
    // The two reward buttons, bound in the scene.
    public ExButton? claimButton;
    public ExButton? claimX2Button;

    private int contentOrder;
    private int[] particleOrders = [];
    private bool claiming;
    private bool paid;
    // Made at wake-up: a copy of the template starts with its delegates empty.
    private Action? plainReward;
    private Action? doubleReward;
    private Action? onCompleted;

    /// <summary>A reward has started on its way: later taps on either button change nothing.</summary>
    public bool IsClaiming => claiming;

    protected override void Awake()
    {
        base.Awake();
        plainReward = PlainReward;
        doubleReward = DoubleReward;
        contentOrder = contentCanvas?.SortingOrder ?? 0;
        particleOrders = new int[particles.Length];
        for (var i = 0; i < particles.Length; i++)
            particleOrders[i] = particles[i].SortingOrder;
        claimButton?.onClick.AddListener(() => Reward(false));
        claimX2Button?.onClick.AddListener(() => Reward(true));
    }

    public override void OnActive()
    {
        base.OnActive();
        claiming = false;
        paid = false;
        if (contentGroup is not null)
            contentGroup.Alpha = 1f;
        var record = playerData;
        var completed = record?.LevelIndex() ?? 0;
        var showX2From = gameStorage?.RemoteData.data?.levelShowX2Button ?? RemoteData.Data.FRESH_LEVEL_SHOW_X2_BUTTON;
        adsButton?.SetActive(completed >= showX2From);
        record?.LevelCompleted();
    }

    public override void SetUpCanvas()
    {
        base.SetUpCanvas();
        var order = canvas?.SortingOrder ?? 0;
        if (contentCanvas is not null)
        {
            contentCanvas.OverrideSorting = true;
            contentCanvas.SortingOrder = contentOrder + order;
        }
        for (var i = 0; i < particles.Length; i++)
            particles[i].SortingOrder = particleOrders[i] + order;
    }

    protected override void OnShow() => PlayShow().Forget();

    private async HostTask PlayShow()
    {
        if (player is not null)
            await player.PlayAsync();
        if (IsAlive)
            OnShowCompleted();
    }

    protected override void OnHide() => OnHideCompleted();

    /// <summary>The back key is ignored: the level's reward must be taken.</summary>
    public override void OnKeyBack()
    {
    }

    /// <summary>A reward button: the double reward after a rewarded ad, or the plain one (after the rating or an interstitial when due).</summary>
    public void Reward(bool isAds)
    {
        if (claiming)
            return;
        if (isAds)
        {
            // The ad service runs the reward after a watched ad, or never (its toast says so and the popup stays).
            IAAController.ShowRewardAds(null, doubleReward, AD_PLACEMENT_X2);
            return;
        }
        claiming = true;
        var next = playerData?.LevelIndex() ?? 0;
        var record = infoData?.data;
        if (next % RATE_EVERY == 0 && (record?.rateCount ?? 0) <= RATE_AGAIN_AT_MOST)
        {
            GameCommand.Add<PopupRateElement>().ActiveData(plainReward).Build();
            return;
        }
        if (record is { dayActive: > 0 } && next >= LEVEL_MAIN_MENU)
        {
            if (next == LEVEL_MAIN_MENU)
                MainMenuElement.ShowPopupAds = true;
            IAAController.ShowInterstitialAds(plainReward, AD_PLACEMENT, ignoreAdsInterval: false, callbackIfFail: true, delay: null);
            return;
        }
        PlainReward();
    }

    private void PlainReward() => Pay(REWARD, PLACEMENT);

    private void DoubleReward() => Pay(REWARD_X2, PLACEMENT_X2);

    /// <summary>Pays once, whichever reward gets here first.</summary>
    private void Pay(int coins, string placement)
    {
        if (paid || !IsAlive)
            return;
        paid = true;
        claiming = true;
        var keys = playerData?.data?.resources.IncreaseResourcesWithUpdateKey(ResourcesType.Coin, coins, placement);
        BackHome(keys);
    }

    /// <summary>Saves, fades the card's content and flies the coins to their counter, then goes on.</summary>
    public void BackHome(UIUpdateKey[]? updateKey)
    {
        var completed = playerData?.LevelIndex() ?? 0;
        if (gameStorage is not null)
        {
            var number = completed.ToString(CultureInfo.InvariantCulture);
            Log.Info(gameStorage.Save() ? $"Level {number} completed; progress saved." : $"Level {number} completed; progress could not be saved.");
        }
        if (contentGroup is { } group)
            Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, FADE_TIME).SetTarget(group);
        if (RewardParticleTarget.GetTarget(ItemType.Coin) is not { } target || coinTransform is null)
        {
            OnCompleted();
            return;
        }
        target.ActiveParticle(coinTransform, iconCoin, updateKey, onCompleted ??= OnCompleted);
    }

    public void OnCompleted()
    {
        var next = playerData?.LevelIndex() ?? 0;
        if (next < LEVEL_MAIN_MENU)
            LevelExit.ToLevel(refreshLives: true, typeof(PopupLevelCompletedElement));
        else
            LevelExit.ToMainMenu(refreshLives: false, typeof(PopupLevelCompletedElement));
    }
}
