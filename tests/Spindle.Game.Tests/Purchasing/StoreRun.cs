using Spindle.Game.Core.LifeSystem;
using Spindle.Game.Economic;
using Spindle.Game.PerformanceTracker;
using Spindle.Game.PerformanceTracker.Attribution;
using Spindle.Game.Purchasing;
using Spindle.Game.Purchasing.Store;
using Spindle.Game.Storage;
using Spindle.Host.Assets;
using Spindle.Host.Hosting;
using Spindle.Host.Prefs;
using Spindle.Host.Serialization;
using ClockFacade = Spindle.Game.Core.GameUtilities.Clock.Clock;

namespace Spindle.Game.Tests.Purchasing;

/// <summary>
/// One run of the game's purchase path, headless: the saved record, the lives service, the economy and
/// the purchase controller over the local test store with a scripted dialog. A new run on the same
/// folder and preferences is the next start of the game.
/// </summary>
public sealed class StoreRun
{
    public readonly GameHost Host;
    public readonly string Folder;
    public readonly MemoryPrefsStore Prefs;
    public readonly MemoryAnalyticsSink Analytics = new();
    public readonly MemoryAttributionSink Attribution = new();
    public readonly ScriptedPurchaseDialog Dialog = new();
    public readonly GameStorage Storage;
    public readonly EconomicEventChannel Economy;
    public readonly IAPConfig Config;
    public readonly StoreConfigDatabase Database;
    public int Starts;
    public int Ends;

    public StoreRun(string folder, MemoryPrefsStore? prefs = null, IAPConfig? config = null)
    {
        Host = GameHost.Create();
        Folder = folder;
        Application.PersistentDataPath = folder;
        Prefs = prefs ?? new MemoryPrefsStore();
        StoredPrefs.Store = Prefs;
        ClockFacade.DeviceTime = new FixedTime(new DateTime(2025, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        TrackerManager.Sink = Analytics;
        TrackerManager.NotifyTrackerReadyEvent();
        AttributionTracker.Sink = Attribution;

        Config = config ?? Resources.Load<IAPConfig>(IAPConfig.RESOURCE_PATH)!;
        Database = Resources.Load<StoreConfigDatabase>(StoreConfigDatabase.RESOURCE_PATH)!;
        Storage = DataAsset.Create<GameStorage>();
        Economy = DataAsset.Create<EconomicEventChannel>();
        Economy.storeConfig = Database;
        Economy.iapConfig = Config;
        Economy.gameStorage = Storage;
        IAPCallback.OnStartInitializationTransaction += () => Starts++;
        IAPCallback.OnEndInitializationTransaction += () => Ends++;
        IAPController.DeliveryGate = () => Storage.IsExits;
        IAPController.StoreFactory = c => new LocalTestStore(c, Dialog, Folder);
    }

    public LocalTestStore? Store => IAPController.Store as LocalTestStore;

    /// <summary>What the boot does: read the record, mark owned goods, start the store, verify once the clock answers.</summary>
    public StoreRun Start(bool verify = true)
    {
        Storage.Load();
        Economy.SetPurchaseData();
        IAPController.Initialization();
        if (verify)
            Verify();
        Host.RunFrames(3);
        return this;
    }

    public void Verify()
    {
        Storage.VerifyData();
        LifeManager.GenerateSystem(Storage.PlayerData.Value().lifeData, new ClockTimeProvider());
    }

    public double Coins => Storage.PlayerData.Value().resources.GetValue(Spindle.Game.Data.Item.ResourcesType.Coin);

    /// <summary>The coins in the saved document.</summary>
    public double SavedCoins =>
        HostJson.TryDeserialize<Spindle.Game.Data.SaveData>(Prefs.GetString(GameStorage.k_Path), out var document, out _)
            ? document!.playerData!.resources.GetValue(Spindle.Game.Data.Item.ResourcesType.Coin)
            : -1;

    public IAPTransaction? Buy(string productId, bool answer)
    {
        Dialog.Then(answer);
        return IAPController.BuyProduct(new IAPTransaction(productId, Feature_IAP_TRACK.PLACEMENT._shop, "Popup"));
    }

    /// <summary>The named events in order, each as "name:action" where it has an action name.</summary>
    public List<string> Events(params string[] names)
    {
        var seen = new List<string>();
        foreach (var entry in Analytics.Entries)
        {
            if (entry.Kind != AnalyticsEntryKind.Event || Array.IndexOf(names, entry.Name) < 0)
                continue;
            var action = Array.Find(entry.Parameters, p => p.Name == "action_name");
            seen.Add(action.Name is null ? entry.Name : entry.Name + ":" + action.Text);
        }
        return seen;
    }

    public static string? Parameter(AnalyticsEntry entry, string name) => Array.Find(entry.Parameters, p => p.Name == name).Text;
}
