/*
 * Checks how analytics records pass through the static TrackerManager and how
 * JsonLinesAnalyticsSink writes them to disk. The tracker tests begin a fresh host state, install
 * a memory sink, raise the ready event and then look at the entries that reached the sink.
 * Becoming ready itself writes a user id entry, so tests that expect a single record clear the
 * sink after that. The file tests use no tracker: they write to temporary folders of their own and
 * read the file back.
 */
using System.Globalization;
using Spindle.Host.Hosting;
using System.Text.Json;
using Spindle.Game.PerformanceTracker;

namespace Spindle.Game.Tests.PerformanceTracker;

public sealed class TrackerManagerTests : IDisposable
{
    private readonly MemoryAnalyticsSink sink = new();

    public TrackerManagerTests()
    {
        // Tests here count on a tracker that is not ready yet, so the host state begins anew
        // before the sink is installed.
        HostState.Begin();
        TrackerManager.Sink = sink;
    }

    /// <summary>
    /// The tracker is static, so its readiness, handlers and sink would otherwise outlive this
    /// test.
    /// </summary>
    public void Dispose() => HostState.Begin();

    [Fact]
    public void Records_before_ready_are_dropped_and_never_sent_later()
    {
        // One call of each kind goes out too early: an event, a user property and an ML event.
        TrackerManager.LogEvent(new Feature_UI_TRACK { button_name = "play" });
        TrackerManager.SetUserProperties(new USER_PROPERTIES(USER_PROPERTIES_TYPE.device_dpi, "2.62500"));
        TrackerManager.LogEventML("early");
        Assert.Empty(sink.Entries);

        TrackerManager.NotifyTrackerReadyEvent();

        // A single entry proves that nothing was queued: had the three early calls been kept, they
        // would show up here beside the user id.
        var only = Assert.Single(sink.Entries);
        Assert.Equal(AnalyticsEntryKind.UserId, only.Kind); // the ready handler sets the user id
        // For a user id entry the id itself is held in Name.
        Assert.Equal(32, only.Name.Length);
    }

    [Fact]
    public void Ready_handlers_run_once_and_late_ones_never()
    {
        var early = 0;
        var late = 0;
        TrackerManager.OnTrackerReady += () => early++;
        TrackerManager.NotifyTrackerReadyEvent();
        TrackerManager.OnTrackerReady += () => late++;
        // The second notification is the real check: it must neither run the early handler again
        // nor pick up the one added after the first.
        TrackerManager.NotifyTrackerReadyEvent();

        Assert.True(TrackerManager.IsReady);
        Assert.Equal(1, early);
        Assert.Equal(0, late);
    }

    [Fact]
    public void A_failing_ready_handler_is_logged_and_the_others_still_run()
    {
        using var log = Spindle.Host.Diagnostics.Log.Capture();
        var ran = new List<string>();
        TrackerManager.OnTrackerReady += () => ran.Add("first");
        // The throwing handler sits between two good ones, so the test shows both that earlier
        // work stands and that the loop goes on after the error.
        TrackerManager.OnTrackerReady += () => throw new InvalidOperationException("properties broke");
        TrackerManager.OnTrackerReady += () => ran.Add("third");

        TrackerManager.NotifyTrackerReadyEvent();

        Assert.Equal(["first", "third"], ran);
        Assert.Contains(log.Errors, e => e.Contains("properties broke"));
        Assert.Contains(sink.Entries, e => e.Kind == AnalyticsEntryKind.UserId);
    }

    /// <summary>
    /// Each row holds a record, its event name and the pairs expected in the sink. The order of
    /// pairs follows the record and not the initializer: the hard currency row sets value first but
    /// expects action_name first. Unset fields are left out, and so is an empty text, as ad_source
    /// in the second row shows. Enum values go out under their member names with the underscore
    /// kept, such as _show_fail or _0.
    /// </summary>
    public static TheoryData<IParametersConvert, string, string[]> Records => new()
    {
        {
            new Feature_AD_TRACK { ad_format = "interstitial", action_name = Feature_AD_TRACK.ACTION_NAME._show_fail, ad_platform = "admob", placement = "level_completed" },
            "ad_track", ["ad_format=interstitial", "action_name=_show_fail", "ad_platform=admob", "placement=level_completed"]
        },
        {
            new Feature_AD_TRACK { status_internet = Feature_AD_TRACK.STATUS_INTERNET._0, mediation_error_info = "no fill", ad_source = "" },
            "ad_track", ["status_internet=_0", "mediation_error_info=no fill"]
        },
        { new Feature_LEVEL_TRACK(), "level_track", [] },
        {
            new Feature_LEVEL_TRACK { action_name = Feature_LEVEL_TRACK.ACTION_NAME._end, result = Feature_LEVEL_TRACK.RESULT._win, level = "12", duration = "81.50", is_view_ads = Feature_LEVEL_TRACK.IS_VIEW_ADS._1, is_use_booster = Feature_LEVEL_TRACK.IS_USE_BOOSTER._0 },
            "level_track", ["action_name=_end", "result=_win", "level=12", "duration=81.50", "is_view_ads=_1", "is_use_booster=_0"]
        },
        {
            new Feature_IAP_TRACK { placement = Feature_IAP_TRACK.PLACEMENT._shop, action_name = Feature_IAP_TRACK.ACTION_NAME._purchase_error, error_message = "cancelled", action_type = Feature_IAP_TRACK.ACTION_TYPE._end, product_id = "coins_1" },
            "iap_track", ["placement=_shop", "action_name=_purchase_error", "error_message=cancelled", "action_type=_end", "product_id=coins_1"]
        },
        {
            new Feature_SOFT_CURRENCY { placement = "buy_coin", group_placement = "resource", value = "900.00", action_type = Feature_SOFT_CURRENCY.ACTION_TYPE._action, action_name = Feature_SOFT_CURRENCY.ACTION_NAME._out, currency = "Coin" },
            "soft_currency", ["placement=buy_coin", "group_placement=resource", "value=900.00", "action_type=_action", "action_name=_out", "currency=Coin"]
        },
        {
            new Feature_HARD_CURRENCY { value = "1", action_name = Feature_HARD_CURRENCY.ACTION_NAME._in },
            "hard_currency", ["action_name=_in", "value=1"]
        },
        {
            new Feature_UI_TRACK { placement = "home", action_type = Feature_UI_TRACK.ACTION_TYPE._action, button_name = "play", action_name = Feature_UI_TRACK.ACTION_NAME._click },
            "ui_track", ["placement=home", "action_type=_action", "button_name=play", "action_name=_click"]
        },
        { new Feature_LOADING_SCREEN { action_name = Feature_LOADING_SCREEN.ACTION_NAME._start }, "loading_screen", ["action_name=_start"] },
        { new Feature_IN_APP_PURCHASE { product_id = "remove_ads", event_value_in_usd = "2.99" }, "in_app_purchase", ["product_id=remove_ads", "event_value_in_usd=2.99"] },
        { new Feature_AUDIENCE_TRACK { audience_name = "whales", action_name = Feature_AUDIENCE_TRACK.ACTION_NAME._switch }, "audience_track", ["action_name=_switch", "audience_name=whales"] },
        { new Feature_BOOSTER_TRACK { booster_name = "Tongs", value = "1.00" }, "booster_track", ["booster_name=Tongs", "value=1.00"] },
        { new Feature_SESSION_START(), "session_start", [] },
        { new Feature_APP_REMOVE(), "app_remove", [] },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Records_send_their_set_fields_as_texts_in_field_order(IParametersConvert record, string eventName, string[] pairs)
    {
        HostState.Begin();
        TrackerManager.Sink = sink;
        // Clearing from a ready handler removes the user id entry written on becoming ready, so
        // one record is left to check. It must be added before the notification, since later
        // handlers do not run.
        TrackerManager.OnTrackerReady += sink.Clear;
        TrackerManager.NotifyTrackerReadyEvent();

        TrackerManager.LogEvent(record);

        var entry = Assert.Single(sink.Entries);
        Assert.Equal(AnalyticsEntryKind.Event, entry.Kind);
        Assert.Equal(eventName, entry.Name);
        Assert.Equal(pairs, entry.Pairs());
        // ToParameters returns null exactly when no pair results. An empty level record gives
        // null, yet its event is still sent, with no pairs.
        Assert.Equal(pairs.Length == 0, record.ToParameters(out _) is null);
    }

    [Fact]
    public void User_properties_go_out_by_member_name()
    {
        TrackerManager.NotifyTrackerReadyEvent();
        // Drops the user id entry, which would break the Single below.
        sink.Clear();

        TrackerManager.SetUserProperties(new USER_PROPERTIES(USER_PROPERTIES_TYPE.device_dpi, "2.62500"));

        var entry = Assert.Single(sink.Entries);
        Assert.Equal(AnalyticsEntryKind.UserProperty, entry.Kind);
        Assert.Equal("device_dpi", entry.Name);
        Assert.Equal("2.62500", entry.Value);
    }

    [Fact]
    public void File_sink_appends_one_json_line_per_entry()
    {
        // The unique name is on the parent and neither level exists yet, so the sink has to create
        // both.
        var folder = Path.Combine(Path.GetTempPath(), "spindle-analytics-" + Guid.NewGuid().ToString("N"), "Spindle");
        try
        {
            var file = new JsonLinesAnalyticsSink(folder);
            file.LogEvent("level_track", [new("level", "3"), new("value", 0.25)]);
            file.LogEvent("session_start");
            file.SetUserProperty("unlock_level", "4");
            file.SetUserId("abc");

            var lines = File.ReadAllLines(file.FilePath);
            // Texts are quoted and numbers stay bare, as 0.25 shows; an event without parameters
            // still gets an empty object, so both event lines have the same shape.
            Assert.Equal(
                [
                    "{\"event\":\"level_track\",\"parameters\":{\"level\":\"3\",\"value\":0.25}}",
                    "{\"event\":\"session_start\",\"parameters\":{}}",
                    "{\"user_property\":\"unlock_level\",\"value\":\"4\"}",
                    "{\"user_id\":\"abc\"}",
                ],
                lines);
            foreach (var line in lines)
                JsonDocument.Parse(line).Dispose();
        }
        finally
        {
            // Deletes the parent, because removing only the inner folder would leave the uniquely
            // named one behind.
            var root = Path.GetDirectoryName(folder)!;
            if (Directory.Exists(root))
                Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Simulates a process stopped in the middle of a write: the file holds one whole line plus the
    /// first cut characters of a second, and the sink then appends two records. The text is plain
    /// ASCII, so characters and bytes are the same count.
    /// </summary>
    [Fact]
    public void A_record_after_a_last_line_cut_at_any_byte_starts_a_line_of_its_own()
    {
        var root = Path.Combine(Path.GetTempPath(), "spindle-analytics-" + Guid.NewGuid().ToString("N"));
        const string first = "{\"user_id\":\"abc\"}\n";
        const string last = "{\"event\":\"level_track\",\"parameters\":{\"mode\":\"normal\",\"level\":\"12\"}}\n";
        try
        {
            for (var cut = 0; cut <= last.Length; cut++)
            {
                var folder = Path.Combine(root, cut.ToString(CultureInfo.InvariantCulture));
                Directory.CreateDirectory(folder);
                // This local sink hides the memory sink field of the class. It is made before the
                // file so that FilePath tells where to put the cut text.
                var sink = new JsonLinesAnalyticsSink(folder);
                File.WriteAllText(sink.FilePath, first + last[..cut]);

                sink.LogEvent("session_start");
                sink.SetUserId("after");

                // Reading it back line by line: only the cut line (when cut inside) is broken, and both new
                // records are whole lines of their own.
                var lines = File.ReadAllLines(sink.FilePath);
                // The second line has 68 characters with its newline. Cut 0 leaves nothing of it,
                // 67 leaves whole JSON without the newline and 68 leaves it complete, so these
                // three break no line; cuts 1 to 66 each leave one broken line.
                var whole = cut is 0 || cut >= last.Length - 1;
                // With cut 0 there is the first line plus two new records, 3 in all; any other cut
                // adds the old second line, whole or broken, which makes 4.
                Assert.Equal(cut == 0 ? 3 : 4, lines.Length);
                Assert.Equal("{\"user_id\":\"abc\"}", lines[0]);
                Assert.Equal("{\"event\":\"session_start\",\"parameters\":{}}", lines[^2]);
                Assert.Equal("{\"user_id\":\"after\"}", lines[^1]);
                var broken = 0;
                foreach (var line in lines)
                {
                    try
                    {
                        JsonDocument.Parse(line).Dispose();
                    }
                    catch (JsonException)
                    {
                        broken++;
                    }
                }
                Assert.True((whole ? 0 : 1) == broken, $"cut at {cut}: {string.Join(" | ", lines)}");
                // ReadAllLines gives the same lines with or without a final newline, so it is
                // checked apart; the next record relies on it.
                Assert.EndsWith("\n", File.ReadAllText(sink.FilePath), StringComparison.Ordinal);
            }
        }
        finally
        {
            if (Directory.Exists(root))
                Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Default_folder_follows_the_data_home_setting()
    {
        // The variable belongs to the whole process, so it is put back in the finally block; a
        // saved null removes it again.
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/tmp/xdg-data");
            Assert.Equal("/tmp/xdg-data/Spindle", JsonLinesAnalyticsSink.DefaultFolder());
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/path");
            // A relative setting is ignored and the folder falls back to .local/share, while the
            // absolute one above is used with Spindle appended.
            Assert.EndsWith(Path.Combine(".local", "share", "Spindle"), JsonLinesAnalyticsSink.DefaultFolder());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }
}
