/*
 * Puts developer controls over the main menu and routes their presses to the ad controller, the
 * economy, the level variable and the log. The inherited tap counter watches ClickRect and, when
 * the panel opens, calls OnVisibility, which slides it down into place. RegisterAssets stores the
 * run's objects in the catalogue under keys from DebugSettings, and SetUp loads them back by the
 * same keys, so registration has to come first. SetUp also builds the rows, which DrawGUI draws
 * and which call the handler methods here.
 */
using System.Numerics;
using Spindle.Game.Advertising;
using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Game.Data;
using Spindle.Game.Data.Item;
using Spindle.Game.Economic;
using Spindle.Game.Elements;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Mathematics;
using Spindle.Host.Prefs;
using Spindle.Host.Rendering;
using Spindle.Host.Routines;
using Spindle.Host.Serialization;
using Spindle.Host.UI.Immediate;
using Stagewise.Commands;

namespace Spindle.Game.Core.GUIDebug;

/// <summary>
/// The main menu's developer panel, opened by three quick taps along the top of the screen: the ad
/// debug table, coins, the level, and the records in the log. Grants go through the economy with
/// placement "debug", so they never pass for income.
/// </summary>
public sealed class MainMenuDebug : OpenByClickDebug
{
    public const string PLACEMENT = "debug";
    /// <summary>
    /// Preference key of the store environment: 0 shows as Production, 1 as Sandbox.
    /// </summary>
    public const string IAP_ENVIRONMENT = "iap_environment";
    public const float RELOAD_WAIT = 0.15f;

    public DebugStyles.ButtonGUI? adsDebug;
    public DebugStyles.ValueGUI? addCoin;
    public DebugStyles.ValueGUI? unlockLevel;
    public DebugStyles.ButtonGUI? showData;

    public IOpenPopupReward? economy;
    public IntVariable? levelIndex;
    public PlayerData? playerData;
    public InfoData? infoData;
    public RemoteData? remoteData;

    /// <summary>
    /// Leaves a strip of 250 scaled units at the right edge where taps don't count towards opening
    /// or closing.
    /// </summary>
    public override Rect ClickRect => new(0f, 0f, Screen.Width - DebugStyles.dSize(250f), DebugStyles.dSize(150f));

    public override int GetWidth() => Screen.Width - DebugStyles.dSize(250);

    public override int GetHeight() => DebugStyles.dSize(870);

    public override int GetContentHeight() => GetHeight();

    public override void OnVisibility()
    {
        // Starts one full panel height above its place, so the slide to zero brings it in from the
        // top edge.
        offset = new Vector2(0f, -GetHeight());
        // A slide still running would go on writing offset against the new one, so it is stopped
        // first.
        StopAllCoroutines();
        StartCoroutine(IEVisibility(offset, Vector2.Zero));
    }

    /// <summary>Loads the assets the rows work on (blocking until each is in) and makes the rows.</summary>
    public void SetUp()
    {
        var settings = DebugSettings.Load();
        // Loaded as a plain object and then cast to the interface; an asset of another type leaves
        // economy null without the warning from Load, and AddCoin reports it when used.
        economy = Load<object>(settings.economicEventChannelKey) as IOpenPopupReward;
        levelIndex = Load<IntVariable>(settings.levelIndexKey);
        playerData = Load<PlayerData>(settings.playerDataKey);
        infoData = Load<InfoData>(settings.infoDataKey);
        remoteData = Load<RemoteData>(settings.remoteDataKey);

        adsDebug = new DebugStyles.ButtonGUI("Debug Ads", ToggleAdsTable);
        addCoin = new DebugStyles.ValueGUI("Add Coin", AddCoin);
        unlockLevel = new DebugStyles.ValueGUI("Set Level", SetLevel);
        showData = new DebugStyles.ButtonGUI("Show Info", ShowInfo);
    }

    /// <summary>
    /// Returns null after a warning instead of throwing, so one missing asset doesn't keep the
    /// other rows from being built; the handlers have to cope with null.
    /// </summary>
    private static T? Load<T>(string key) where T : class
    {
        var handle = Catalogue.LoadAssetAsync<T>(key);
        var asset = handle.WaitForCompletion();
        if (asset is null)
            Log.Warning($"MainMenuDebug: '{key}' could not be loaded; its row does nothing");
        return asset;
    }

    public void ToggleAdsTable()
    {
        // Looked up at each press rather than held from SetUp, so a controller that appears later
        // is still found.
        if (IAAController.Instance is not { } controller)
        {
            Log.Warning("MainMenuDebug: no ad controller in the scene");
            return;
        }
        if (controller.HasGUI())
            controller.RemoveGUI();
        else
            controller.AddGUI();
    }

    public void AddCoin(string text)
    {
        // Text that is not a number ends the press with no grant and no log entry.
        if (!DebugStyles.TryParseInt(text, out var n))
            return;
        if (economy is null)
        {
            Log.Warning("MainMenuDebug: no economy channel; no coins granted");
            return;
        }
        economy.OpenPopupReward(PLACEMENT, RewardType.None, [new EconomicContent(ItemType.Coin, n)]);
    }

    public void SetLevel(string text)
    {
        if (!DebugStyles.TryParseInt(text, out var n) || levelIndex is null)
            return;
        // The typed level counts from 1 and the stored index from 0: "5" stores 4, while "1" and
        // "0" both store 0.
        levelIndex.SetValue(Math.Max(n - 1, 0));
        // Not awaited, so the press returns at once while the menu reloads around the new level.
        LoadMainMenu().Forget();
    }

    public void ShowInfo()
    {
        // A record that was not loaded passes null to the serializer, so the remaining records are
        // still logged.
        Log.Error(HostJson.Serialize(playerData?.data));
        Log.Error(HostJson.Serialize(infoData?.data));
        Log.Error(HostJson.Serialize(remoteData?.data));
    }

    protected override void DrawGUI(Rect rect)
    {
        base.DrawGUI(rect);
        DrawAttributionContent();
        // The rows share this y by ref, so each starts from the value the one before left; before
        // SetUp they are null and are skipped.
        var y = 130f;
        adsDebug?.OnGUI(ref y);
        addCoin?.OnGUI(ref y);
        unlockLevel?.OnGUI(ref y);
        showData?.OnGUI(ref y);
    }

    /// <summary>The attribution app token and the store environment switch.</summary>
    public static void DrawAttributionContent()
    {
        GUI.Label(new Rect(DebugStyles.dSize(20f), DebugStyles.dSize(35f), DebugStyles.dSize(400f), DebugStyles.dSize(65f)), DebugSettings.Load().attributionAppToken, DebugStyles.LabelStyle);
        var a = StoredPrefs.GetInt(IAP_ENVIRONMENT, 0);
        // The caption names the environment in force, and a press stores the other one: 1 - 0
        // gives 1, 1 - 1 gives 0.
        if (GUI.Button(new Rect(DebugStyles.dSize(450f), DebugStyles.dSize(35f), DebugStyles.dSize(300f), DebugStyles.dSize(65f)), a == 0 ? "Production" : "Sandbox", DebugStyles.ButtonStyle))
            StoredPrefs.SetInt(IAP_ENVIRONMENT, 1 - a);
    }

    /// <summary>Closes the main menu and opens it again behind the progress loading screen.</summary>
    public static async HostTask LoadMainMenu()
    {
        GameCommand.Release<MainMenuElement>().Build();
        // The loading handle is created before the wait and handed to the new menu's load command,
        // which ties both to the same loading screen.
        var p = GameCommand.LoadingOn(1);
        await HostTask.Delay(RELOAD_WAIT);
        GameCommand.Load<MainMenuElement>().ActiveData(p).Build();
    }

    /// <summary>Where the panel finds its assets: the run's records and channels under the settings' keys.</summary>
    public static void RegisterAssets(IOpenPopupReward economy, IntVariable levelIndex, PlayerData player, InfoData info, RemoteData remote)
    {
        var settings = DebugSettings.Load();
        Catalogue.RegisterAsset(settings.economicEventChannelKey, economy);
        Catalogue.RegisterAsset(settings.levelIndexKey, levelIndex);
        Catalogue.RegisterAsset(settings.playerDataKey, player);
        Catalogue.RegisterAsset(settings.infoDataKey, info);
        Catalogue.RegisterAsset(settings.remoteDataKey, remote);
    }
}
