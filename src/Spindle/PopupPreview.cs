using System.Numerics;
using Spindle.Game.Data;
using Spindle.Game.Data.Item;
using Spindle.Game.Elements;
using Spindle.Game.MainMenu;
using Spindle.Game.Scenes;
using Spindle.Game.Scenes.Popups;
using Spindle.Game.UI.Reward;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;
using Spindle.Host.UI;
using Stagewise.Commands;

namespace Spindle;

/// <summary>
/// --show-popup: opens one shared popup over level play once it has loaded, for a look or a screenshot.
/// "reward" grants a few rewards with a coin counter at the top and claims them after a moment, so the
/// icons are seen flying to the counter.
/// </summary>
public sealed class PopupPreview : Component
{
    /// <summary>Real seconds after start-up before the popup opens (the level's loading screen is gone by then).</summary>
    public const float OPEN_AFTER = 1.5f;
    /// <summary>Real seconds the reward popup stays before it is claimed.</summary>
    public const float CLAIM_AFTER = 1.2f;
    public const string PLACEMENT = "debug";

    public static readonly string[] NAMES = ["settings", "pause", "rate", "refill", "remove-ads", "reward", "shop", "shop-tab"];

    public string popup = "settings";
    public GameContext? context;

    private bool opened;
    private bool claimed;

    public static string? ParseName(string? text) => text is not null && Array.IndexOf(NAMES, text) >= 0 ? text : null;

    protected override void Update()
    {
        var now = Time.RealtimeSinceStartup;
        if (opened)
        {
            if (!claimed && popup == "reward" && now >= OPEN_AFTER + CLAIM_AFTER)
            {
                claimed = true;
                (FlowInfoCanvas() as PopupRewardView)?.OnKeyBack();
            }
            return;
        }
        if (now < OPEN_AFTER)
            return;
        // The shop's tab belongs to the main menu: it opens once the menu is in sight.
        if (popup == "shop-tab" && GameObject.FindFirstObjectByType<MainMenuView>() is not { IsShown: true })
            return;
        opened = true;
        Log.Info($"Popup preview: opening {popup}");
        switch (popup)
        {
            case "reward":
                OpenReward();
                break;
            case "shop-tab":
                GameObject.FindFirstObjectByType<MainMenuToolbar>()?.OnClick_Shop();
                break;
            default:
                if (!SharedPopups.Open(popup))
                    SharedPopups.Open("settings");
                break;
        }
    }

    private static Stagewise.Components.StagewiseUICanvas? FlowInfoCanvas() => Stagewise.FlowInfo.GetCanvas<PopupRewardElement>();

    /// <summary>A coin counter at the top of the screen, then a grant of coins and boosters shown in the reward popup.</summary>
    private void OpenReward()
    {
        var player = DataAsset.Create<PlayerData>("Preview Player");
        player.Initialization(null);
        var flyIn = context?.FlyIn ?? new Spindle.Game.Scenes.Popups.RewardFlyIn();
        var ui = SpriteAtlas.Load("Art/ui");
        var bar = new Node("Preview Counters")
        {
            Ui = true,
            Components = [new Canvas { SortingOrder = -1 }, new CanvasScaler()],
            Children = [flyIn.Counter("Coins", player, ResourcesType.Coin, ItemType.Coin, ui?.GetSprite("coin"), ui, new Vector2(0f, 1f), new Vector2(60f, -380f), out _)],
        }.Build();
        GameObject.DontDestroyOnLoad(bar);
        EconomicContent[] rewards = [new(ItemType.Coin, 1000), new(ItemType.Shears, 3), new(ItemType.InfinityLife, 24), new(ItemType.RemoveAds, 0)];
        var keys = new List<UIUpdateKey[]?>();
        foreach (var reward in rewards)
            keys.Add(reward.type == ItemType.Coin ? player.Value().resources.IncreaseResourcesWithUpdateKey(ResourcesType.Coin, reward.amount, PLACEMENT) : null);
        GameCommand.Add<PopupRewardElement>().ActiveData(new PopupRewardActiveData { rewards = rewards, keyUpdate = keys }).Build();
    }
}
