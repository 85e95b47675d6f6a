/*
 * Tests how the game's record is loaded, verified and saved as one JSON document in the
 * preferences, and how damaged data is kept aside as a copy in the user-data folder. Most tests
 * write or save a document, build a new GameStorage through Loaded, then compare the stored text,
 * the copies and the logged errors. Saving is refused until VerifyData has run, so the verify
 * argument decides whether a later Save may write. A second class covers the popup that passes a
 * load-or-ignore choice to a given action.
 */
using Spindle.Game.Data;
using Spindle.Game.Data.Item;
using Spindle.Game.PerformanceTracker;
using Spindle.Game.Storage;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Prefs;
using Spindle.Host.Scenes;
using Spindle.Host.Serialization;
using ClockFacade = Spindle.Game.Core.GameUtilities.Clock.Clock;

namespace Spindle.Game.Tests.Storage;

public sealed class GameStorageTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "spindle-storage-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Captured before the constructor changes the static path, for Dispose to restore.
    /// </summary>
    private readonly string previousFolder = Application.PersistentDataPath;
    private readonly MemoryPrefsStore prefs = new();
    /// <summary>
    /// A fixed clock makes the save time predictable; tests move it by setting Utc.
    /// </summary>
    private readonly FixedTime device = new(new DateTime(2025, 6, 1, 12, 30, 45, DateTimeKind.Utc));

    public GameStorageTests()
    {
        GameHost.Create();
        Directory.CreateDirectory(folder);
        Application.PersistentDataPath = folder;
        StoredPrefs.Store = prefs;
        TrackerManager.Sink = new MemoryAnalyticsSink();
        ClockFacade.DeviceTime = device;
    }

    public void Dispose()
    {
        Application.PersistentDataPath = previousFolder;
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Null means that the key is absent, which keeps "nothing was written" apart from an empty
    /// text.
    /// </summary>
    private string? Stored => prefs.HasKey(GameStorage.k_Path) ? prefs.GetString(GameStorage.k_Path) : null;

    private string[] Copies => Directory.GetFiles(folder, GameStorage.k_Path + ".corrupt-*");

    /// <summary>
    /// Every call creates a new storage over the same preferences, so calling it again after a save
    /// acts like a restart. Pass false to look at what Load alone produced, or to test the state in
    /// which saving is still blocked.
    /// </summary>
    private static GameStorage Loaded(bool verify = true)
    {
        var storage = DataAsset.Create<GameStorage>();
        storage.Load();
        if (verify)
            storage.VerifyData();
        return storage;
    }

    [Fact]
    public void A_saved_document_loads_back_equal()
    {
        var storage = Loaded();
        var player = storage.PlayerData;
        player.levelIndex!.SetValue(41);
        player.Value().resources.IncreaseResources(ResourcesType.Coin, 260, "test");
        player.Value().lifeData.currentLives = 3.25;
        player.Value().lifeData.lastUpdateUnix = 12_345_678;
        storage.InfoData.Value().nonConsumableIds = ["remove_ads_pack"];
        storage.InfoData.Value().iapTotalValue.Set(4.99f);
        storage.RemoteData.Value().ads_interval = 30f;
        Assert.True(storage.Save());
        var saved = Stored!;

        var again = Loaded(verify: false);

        // Comparing the whole serialized text also catches fields that the checks below do not
        // name. It works because this storage was neither verified nor saved, so nothing has
        // renewed the save time.
        Assert.Equal(saved, HostJson.Serialize(again.GetSaveData()));
        Assert.Equal(41, again.PlayerData.LevelIndex());
        // The 400 coins of a fresh record plus the 260 added above.
        Assert.Equal(660, again.PlayerData.Value().resources.GetValue(ResourcesType.Coin));
        Assert.Empty(Copies);
    }

    [Fact]
    public void The_document_is_the_compact_record_with_the_save_time_as_a_utc_number()
    {
        var storage = Loaded();
        storage.Save();

        var text = Stored!;
        // Pins the exact field order and compact form, so renaming or reordering a saved field
        // fails here.
        Assert.StartsWith("{\"playerData\":{\"resources\":{\"values\":{\"Coin\":400,\"Tongs\":1,\"BagUp\":1,\"Shuffle\":1},\"trackedInit\":false},\"levelIndex\":0,", text);
        Assert.Contains(",\"infoData\":{\"removeAds\":false,\"lastActiveTime\":20250601123045,", text);
        Assert.Contains(",\"remoteData\":{\"idAdMobBidding\":[", text);
        // The device time 2025-06-01 12:30:45 UTC written as the digits of year, month, day, hour,
        // minute and second.
        Assert.Equal(20250601123045, storage.InfoData.Value().lastActiveTime);
    }

    /// <summary>
    /// A refused save must not lose the change: the level set before verification stays in memory
    /// and goes out with the first permitted save.
    /// </summary>
    [Fact]
    public void Saves_before_verification_write_nothing_and_the_first_later_save_writes_it_whole()
    {
        var storage = Loaded(verify: false);
        storage.PlayerData.levelIndex!.SetValue(7);

        Assert.False(storage.Save());
        Assert.Null(Stored);

        storage.VerifyData();
        Assert.True(storage.Save());
        Assert.Equal(7, HostJson.TryDeserialize<SaveData>(Stored, out var document, out _) ? document!.playerData!.levelIndex.Value : -1);
    }

    [Fact]
    public void Two_saves_in_a_row_differ_only_in_the_save_time()
    {
        var storage = Loaded();
        storage.Save();
        var first = Stored!;
        // 61 seconds move both the minute and the second, from 12:30:45 to 12:31:46.
        device.Utc = device.Utc.AddSeconds(61);
        storage.Save();
        var second = Stored!;

        Assert.NotEqual(first, second);
        Assert.Equal(first.Replace("20250601123045", "20250601123146"), second);
    }

    [Fact]
    public void The_editor_save_writes_before_verification_and_keeps_the_save_time()
    {
        // The stored time differs from the fixed clock's 2025, so a save that stamped the current
        // time would show.
        prefs.SetString(GameStorage.k_Path, "{\"infoData\":{\"lastActiveTime\":20240101000000}}");
        var storage = Loaded(verify: false);

        storage.EditorSave();

        Assert.Contains("\"lastActiveTime\":20240101000000", Stored);
    }

    /// <summary>
    /// An absent record is not damage: it gets default values with no error and no copy, unlike the
    /// unreadable documents below.
    /// </summary>
    [Fact]
    public void A_document_without_its_remote_record_keeps_the_others_and_starts_that_one_fresh()
    {
        prefs.SetString(GameStorage.k_Path, "{\"playerData\":{\"levelIndex\":12},\"infoData\":{\"rateCount\":4}}");
        using var log = Log.Capture();

        var storage = Loaded(verify: false);

        Assert.Equal(12, storage.PlayerData.LevelIndex());
        Assert.Equal(4, storage.InfoData.Value().rateCount);
        Assert.Equal(10, storage.RemoteData.Value().levelShowX2Button);
        Assert.Empty(log.Errors);
        Assert.Empty(Copies);
    }

    /// <summary>
    /// The cases are a cut-off object, text that is not JSON, and two valid JSON values, an array
    /// and null, that are not a record. Each must leave an exact copy and one error, and saving
    /// must still work afterwards.
    /// </summary>
    [Theory]
    [InlineData("{\"playerData\":{\"levelIndex\":12")]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    public void An_unreadable_document_is_kept_aside_with_one_line_before_fresh_records_replace_it(string text)
    {
        prefs.SetString(GameStorage.k_Path, text);
        using var log = Log.Capture();

        var storage = Loaded();

        Assert.Equal(0, storage.PlayerData.LevelIndex());
        var copy = Assert.Single(Copies);
        Assert.Equal(text, File.ReadAllText(copy));
        var line = Assert.Single(log.Errors);
        Assert.Contains("could not be read", line);
        Assert.Contains(copy, line);
        Assert.True(storage.Save());
    }

    /// <summary>
    /// One bad value costs just that value: the level falls back to 0 while its neighbour and the
    /// other record keep theirs. The full text is still copied aside, since the next save would
    /// drop the unreadable part.
    /// </summary>
    [Fact]
    public void A_document_with_an_unusable_value_keeps_the_rest_and_a_copy_of_the_original()
    {
        const string text = "{\"playerData\":{\"levelIndex\":\"twelve\",\"currentInfoIndex\":3},\"infoData\":{\"rateCount\":5}}";
        prefs.SetString(GameStorage.k_Path, text);
        using var log = Log.Capture();

        var storage = Loaded();

        Assert.Equal(0, storage.PlayerData.LevelIndex());
        Assert.Equal(3, storage.PlayerData.Value().currentInfoIndex);
        Assert.Equal(5, storage.InfoData.Value().rateCount);
        Assert.Equal(text, File.ReadAllText(Assert.Single(Copies)));
        Assert.Contains("1 value could not be read", Assert.Single(log.Errors));
    }

    [Fact]
    public void Damaged_data_that_cannot_be_copied_aside_is_never_written_over_in_that_run()
    {
        const string text = "{\"playerData\":{\"levelIndex\":";
        prefs.SetString(GameStorage.k_Path, text);
        // The user-data folder is a file: no copy can be made beside it.
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "a file");
        // A file used as a folder makes the copy fail. The storage is verified, so the refused
        // save below comes from the missing copy and not from the verification rule.
        Application.PersistentDataPath = blocked;
        using var log = Log.Capture();

        var storage = Loaded();
        storage.PlayerData.levelIndex!.SetValue(3);

        Assert.False(storage.Save());
        Assert.Equal(text, Stored);
        Assert.Contains("without saving over it", Assert.Single(log.Errors));
    }

    [Fact]
    public void A_record_that_cannot_be_written_keeps_the_last_saved_document()
    {
        var storage = Loaded();
        storage.Save();
        var good = Stored;
        // JSON has no number for NaN, so the record cannot be written. The save must fail before
        // it touches the stored text.
        storage.PlayerData.Value().lifeData.currentLives = double.NaN;
        using var log = Log.Capture();

        Assert.False(storage.Save());

        Assert.Equal(good, Stored);
        Assert.Contains("the last saved copy stays", Assert.Single(log.Errors));
    }

    [Fact]
    public void A_store_that_cannot_write_is_reported_as_a_failed_save()
    {
        // Must replace the store before Loaded, so that loading and saving both use the failing
        // one.
        StoredPrefs.Store = new FailingStore();
        var storage = Loaded();

        Assert.False(storage.Save());
    }

    [Fact]
    public void Saving_under_an_empty_key_is_refused_with_its_line()
    {
        using var log = Log.Capture();

        Assert.False(StoredDataUtilities.Save(new SaveData(), string.Empty));
        Assert.Equal("FileName is null", Assert.Single(log.Errors));
        Assert.Null(StoredDataUtilities.Load<SaveData>(string.Empty));
    }

    [Fact]
    public void Delete_removes_only_the_document_and_delete_all_every_preference()
    {
        var storage = Loaded();
        storage.Save();
        // An unrelated preference tells the two deletions apart: Delete leaves it, DeleteAll
        // removes it.
        prefs.SetInt("IsFirstOpen", 0);

        storage.Delete();
        Assert.Null(Stored);
        Assert.True(prefs.HasKey("IsFirstOpen"));

        storage.Save();
        storage.DeleteAll();
        Assert.Null(Stored);
        Assert.False(prefs.HasKey("IsFirstOpen"));
    }

    [Fact]
    public void Verification_sends_the_record_properties_and_follows_their_changes()
    {
        // The sink and the ready event come before Loaded, because verification sends the first
        // properties.
        var sink = new MemoryAnalyticsSink();
        TrackerManager.Sink = sink;
        TrackerManager.NotifyTrackerReadyEvent();
        prefs.SetString(GameStorage.k_Path, "{\"playerData\":{\"resources\":{\"values\":{\"Coin\":1234.5}},\"levelIndex\":0}}");
        var storage = Loaded();
        storage.PlayerData.LevelCompleted();
        storage.InfoData.OnIAP();

        // Takes the latest value sent, as a property is sent again when its record changes.
        string? Last(string name) => sink.Entries.LastOrDefault(e => e.Kind == AnalyticsEntryKind.UserProperty && e.Name == name)?.Value;
        // Level index 0 with that level completed reports 2 as the unlocked level.
        Assert.Equal("2", Last("unlock_level"));
        Assert.Equal("1234.50", Last("soft_currency_current"));
        Assert.Equal("1", Last("monet_iap"));
        // OnIAP counted one purchase, but no price was added to the total.
        Assert.Equal("0.00", Last("monet_iap_value"));
        Assert.NotNull(Last("status_internet"));
        // Distinct drops the repeats caused by later changes, which leaves the order in which each
        // property was first sent.
        Assert.Equal(
            ["device_ram", "device_chip", "device_capacity", "device_dpi", "unlock_level", "soft_currency_current", "status_internet", "monet_iap", "monet_iap_value", "monet_inter_impression", "monet_reward_impression"],
            sink.Entries.Where(e => e.Kind == AnalyticsEntryKind.UserProperty).Select(e => e.Name).Distinct());
    }

    private sealed class FailingStore : MemoryPrefsStore
    {
        /// <summary>
        /// Just the final Save fails; setting and reading values still work as in memory.
        /// </summary>
        public override bool Save() => false;
    }
}

public sealed class PopupServerSelectedViewTests
{
    private readonly GameHost host = GameHost.Create();

    private static PopupServerSelectedView View() => GameObject.CreateUI("Server Selected").AddComponent<PopupServerSelectedView>();

    /// <summary>
    /// The action arrives as untyped active data, and the view must call it once with true for load
    /// or false for ignore.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_choice_tells_the_action_given_as_active_data(bool load)
    {
        var view = View();
        var heard = new List<bool>();
        view.OnActiveWithData(new Action<bool>(heard.Add));

        if (load)
            view.LoadData();
        else
            view.Ignore();

        Assert.Equal([load], heard);
    }

    [Fact]
    public void No_data_clears_the_action_and_data_of_another_kind_fails_the_cast()
    {
        var view = View();
        view.OnActiveWithData(new Action<bool>(_ => { }));

        view.OnActiveWithData(null);
        Assert.Null(view.select);
        // With the action cleared, choosing must do nothing; an exception here would fail the
        // test.
        view.Ignore();
        Assert.Throws<InvalidCastException>(() => view.OnActiveWithData("not an action"));
    }
}
