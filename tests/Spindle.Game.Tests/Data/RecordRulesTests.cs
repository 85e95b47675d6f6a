/*
 * Checks how saved player info and remote settings are put right when a record is loaded. Each
 * test creates a record asset, hands it a record or null through Initialization, then runs
 * VerifyData or OverriderData and reads the outcome from Value(). Verification depends on the
 * static game clock and the overrides on a static preference hook, so tests that set either must
 * leave nothing behind for the next one.
 */
using Spindle.Host.Hosting;
using System.Globalization;
using Spindle.Game.Data;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using ClockFacade = Spindle.Game.Core.GameUtilities.Clock.Clock;

namespace Spindle.Game.Tests.Data;

public sealed class RecordRulesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so Begin runs before every one, and Dispose runs
    /// it again once the clock is stopped.
    /// </summary>
    public RecordRulesTests() => HostState.Begin();

    public void Dispose()
    {
        ClockFacade.Stop();
        HostState.Begin();
    }

    /// <summary>
    /// The saved time holds its digits as year, month, day, hour, minute, second. 20250305235900
    /// has day 5 and the clock says day 6, so the day is new and dayActive goes from 3 to 4. 3
    /// March against 3 April compares 3 with 3, so nothing changes.
    /// </summary>
    [Theory]
    [InlineData(20250305235900L, "2025-03-06T00:01:00", true, 4)] // past midnight
    [InlineData(20250303120000L, "2025-04-03T09:00:00", false, 3)] // a month later, same day of the month
    [InlineData(20250306080000L, "2025-03-06T22:00:00", false, 3)]
    [InlineData(20241231230000L, "2025-01-01T01:00:00", true, 4)]
    public void Verify_compares_the_day_of_the_month_only(long lastSave, string now, bool newDay, int dayActive)
    {
        // The clock has to be set before Verified runs, because verification compares the saved
        // time with it.
        ClockFacade.DeviceTime = new FixedTime(DateTime.Parse(now, CultureInfo.InvariantCulture));
        var info = Verified(new InfoData.Data { lastActiveTime = lastSave, dayActive = 3 });

        Assert.False(info.isFirstSession);
        Assert.Equal(newDay, info.isFirstSessionInDay);
        Assert.Equal(dayActive, info.dayActive);
    }

    [Fact]
    public void Never_saved_is_the_first_session_and_the_first_of_the_day()
    {
        // isFirstSession goes in as false, so the true below can only come from verification,
        // which sees lastActiveTime at 0. dayActive is not raised here, although the day counts as
        // new.
        var info = Verified(new InfoData.Data { isFirstSession = false });

        Assert.True(info.isFirstSession);
        Assert.True(info.isFirstSessionInDay);
        Assert.Equal(0, info.dayActive);
    }

    /// <summary>
    /// The first value has month 13 and day 40, the second has 17 digits instead of 14, and the
    /// third is far too short to hold a date.
    /// </summary>
    [Theory]
    [InlineData(20251340000000L)]
    [InlineData(99999999999999999L)]
    [InlineData(7L)]
    public void A_corrupt_last_save_time_counts_as_never_and_the_record_still_verifies(long corrupt)
    {
        using var log = Log.Capture();
        var asset = DataAsset.Create<InfoData>();
        asset.Initialization(new InfoData.Data { lastActiveTime = corrupt, rateCount = 4, dayActive = 2 });

        asset.VerifyData();

        Assert.True(asset.IsExits());
        var info = asset.Value();
        Assert.Equal(0, info.lastActiveTime);
        Assert.True(info.isFirstSession);
        Assert.Equal(4, info.rateCount);
        Assert.Equal(2, info.dayActive);
        var line = Assert.Single(log.Warnings);
        Assert.Contains(corrupt.ToString(CultureInfo.InvariantCulture), line);
    }

    [Fact]
    public void Remote_settings_replace_what_they_can_and_leave_the_rest()
    {
        var asset = DataAsset.Create<RemoteData>();
        asset.Initialization(null);
        var stored = new List<(string, int)>();
        // The hook is static, so the finally block clears it even when an assertion fails.
        RemoteData.SetIntPreference = (key, value) => stored.Add((key, value));
        try
        {
            var settings = new Dictionary<string, string>
            {
                ["idAdMobBidding"] = "unit/1||unit/2",
                ["networkAdMob"] = "",
                ["ads_interval"] = "45.5",
                ["levelShowX2Button"] = "12.5",
                ["use_oskra_sdk"] = "2",
            };
            // The lookup returns null for a key that is not in the dictionary, which leaves that
            // setting alone.
            asset.OverriderData(key => settings.GetValueOrDefault(key));

            var data = asset.Value();
            // Splitting at each single bar turns "unit/1||unit/2" into three entries with an empty
            // one in the middle. The empty networkAdMob text keeps the four defaults, and "12.5"
            // is no whole number, so levelShowX2Button stays 10.
            Assert.Equal(["unit/1", "", "unit/2"], data.idAdMobBidding);
            Assert.Equal(4, data.networkAdMob.Length);
            Assert.Equal(45.5f, data.ads_interval);
            Assert.Equal(10, data.levelShowX2Button);
            Assert.Equal([("IAA_TYPE", 2)], stored);
            Assert.True(asset.IsDataFetched);
        }
        finally
        {
            RemoteData.SetIntPreference = null;
        }
    }

    [Theory]
    [InlineData("1,5", 0f)] // a comma is not a decimal point, whatever the device's culture
    [InlineData("NaN", 0f)]
    [InlineData("Infinity", 0f)]
    [InlineData("1e2", 100f)]
    [InlineData("-3.25", -3.25f)]
    public void Remote_interval_is_read_in_the_invariant_culture(string text, float expected)
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German uses the comma as decimal point and the dot for grouping, so parsing by the
            // current culture would accept "1,5" and misread "-3.25". Refused text leaves the
            // interval at 0.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var asset = DataAsset.Create<RemoteData>();
            asset.Initialization(null);

            asset.OverriderData(key => key == "ads_interval" ? text : null);

            Assert.Equal(expected, asset.Value().ads_interval);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Enabling_a_record_asset_drops_its_record()
    {
        var asset = DataAsset.Create<RemoteData>();
        asset.Initialization(null);
        asset.OverriderData(_ => null);
        asset.VerifyData();

        // Disable followed by Enable has to clear both the record and the fetched flag, so the
        // asset needs Initialization again before use.
        asset.Disable();
        asset.Enable();

        Assert.Null(asset.data);
        Assert.False(asset.IsDataFetched);
        Assert.False(asset.IsExits());
    }

    private static InfoData.Data Verified(InfoData.Data data)
    {
        var asset = DataAsset.Create<InfoData>();
        asset.Initialization(data);
        asset.VerifyData();
        return asset.Value();
    }
}
