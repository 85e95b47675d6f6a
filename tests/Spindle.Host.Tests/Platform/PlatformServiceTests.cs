/*
 * Exercises the static platform services: network status, link opening, device facts, haptics and
 * random numbers. These services hold their state in static properties, so a test swaps in a
 * backend it can watch, calls the static front and checks the result, the backend's record or the
 * captured log. xUnit builds a new instance of the class for every test case, so the constructor
 * runs first and gives a fresh host and an empty preference store.
 */
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Platform;
using Spindle.Host.Prefs;

namespace Spindle.Host.Tests.Platform;

public class PlatformServiceTests
{
    public PlatformServiceTests()
    {
        GameHost.Create();
        StoredPrefs.Store = new MemoryPrefsStore();
    }

    [Fact]
    public void TheDesktopIsReachableUnlessSetOffline()
    {
        // The same status object is changed after being installed, so the service has to ask it on
        // every read; a value cached at assignment would stay reachable.
        var status = new DesktopNetworkStatus { Offline = false };
        Network.Status = status;
        Assert.True(Network.IsReachable);
        status.Offline = true;
        Assert.Equal(NetworkReachability.NotReachable, Network.Reachability);
    }

    /// <summary>
    /// The scheme decides. The second address is full of shell characters yet is accepted because
    /// it starts with http, while "--help" and the empty text have no scheme at all.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org/terms?x=1&y=$(rm -rf ~)", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void OnlyWebAddressesOpenAndEachIsLogged(string url, bool accepted)
    {
        using var log = Log.Capture();
        Browser.Opener = new DesktopUrlOpener { LaunchAllowed = false };

        Assert.Equal(accepted, Browser.OpenUrl(url));
        Assert.Single(log.Entries);
        Assert.Equal(accepted ? LogLevel.Info : LogLevel.Warning, log.Entries[0].Level);
    }

    [Theory]
    [InlineData("https://example.org/store", true, true, true)]
    [InlineData("https://example.org/store", false, true, false)]    // the backend could not open it
    [InlineData("https://example.org/store", true, false, null)]     // not allowed: logged only
    [InlineData("file:///etc/passwd", true, true, null)]             // refused before the backend
    public void TheBackendsOpenerGetsOnlyCheckedAddressesAndItsFailureIsReported(string url, bool opens, bool allowed, bool? expected)
    {
        var handed = new List<string>();
        using var log = Log.Capture();
        Browser.Opener = new DesktopUrlOpener(u => { handed.Add(u); return opens; }) { LaunchAllowed = allowed };

        var result = Browser.OpenUrl(url);
        // A null expectation means the backend must not be called at all, whether launching was
        // switched off or the address was refused.
        Assert.Equal(expected is not null ? new[] { url } : [], handed);
        // With no backend answer, the result tells whether the address passed the check: true for
        // the https address with launching off, false for the file one.
        Assert.Equal(expected ?? DesktopUrlOpener.IsWebAddress(url), result);
        // Comparing a null bool? with false gives false, so an error entry is expected for the
        // second case alone, where the backend itself failed.
        Assert.Equal(expected == false, log.Entries.Any(e => e.Level == LogLevel.Error));
    }

    [Fact]
    public void TheInstallIdIsRandomMadeOnceAndKeptInThePreferences()
    {
        var first = DeviceInfo.InstallId;
        Assert.Equal(32, first.Length);
        Assert.Equal(first, DeviceInfo.InstallId);
        Assert.Equal(first, StoredPrefs.GetString(DeviceInfo.INSTALL_ID_KEY));

        // An empty store must lead to a new id, which shows that the id lives in the preferences
        // and is not also cached elsewhere.
        StoredPrefs.Store = new MemoryPrefsStore();
        Assert.NotEqual(first, DeviceInfo.InstallId);
    }

    [Fact]
    public void DeviceFactsComeFromTheMachineAndTheScreenFromItsSetter()
    {
        Assert.True(DeviceInfo.ProcessorCount >= 1);
        Assert.True(DeviceInfo.SystemMemorySize > 0);
        Assert.False(string.IsNullOrEmpty(DeviceInfo.OperatingSystem));
        Assert.Equal(ScreenMetrics.Default, DeviceInfo.Screen);
        DeviceInfo.Screen = new ScreenMetrics(720, 1520, 320f);
        Assert.Equal(320f, DeviceInfo.Screen.Dpi);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HapticPulsesAreRecordedWhileSwitchedOnAndLoggedOnlyWhenVerbose(bool verbose)
    {
        using var log = Log.Capture();
        var device = new RecordingHaptics();
        Haptics.Device = device;
        Log.VerboseEnabled = verbose;
        try
        {
            Haptics.Selection();
            Haptics.Enabled = false;
            // Played while switched off, so it must appear neither in the record nor in the log:
            // three calls, two pulses.
            Haptics.Warning();
            Haptics.Enabled = true;
            Haptics.Success();
        }
        finally
        {
            // The flag is static, so it is reset even when a pulse throws; otherwise later tests
            // would find extra lines in their logs.
            Log.VerboseEnabled = false;
        }

        Assert.Equal(new[] { HapticPulse.Selection, HapticPulse.Success }, device.Played);
        Assert.Equal(verbose ? new[] { "Haptic: Selection", "Haptic: Success" } : [], log.Messages);
    }

    [Fact]
    public void TheHapticsRecordKeepsOnlyTheLatestPulses()
    {
        var device = new RecordingHaptics();
        for (var i = 0; i < RecordingHaptics.CAPACITY * 3 + 5; i++)
            device.Play(i % 3 == 0 ? HapticPulse.Warning : HapticPulse.Success);

        var kept = device.Played;
        Assert.Equal(RecordingHaptics.CAPACITY, kept.Count);
        Assert.Equal(RecordingHaptics.CAPACITY * 3 + 5, device.Total);
        // The newest pulse is last: number CAPACITY*3+4, which is not a multiple of 3.
        Assert.Equal(HapticPulse.Success, kept[^1]);
        // The pulse before it, number CAPACITY*3+3, is a multiple of 3. Two different neighbours
        // prove the order, and Total still counts the dropped pulses.
        Assert.Equal(HapticPulse.Warning, kept[^2]);
    }

    [Fact]
    public void ANewHostPutsBackTheDefaultServices()
    {
        Haptics.Enabled = false;
        Network.Status = new DesktopNetworkStatus { Offline = true };
        GameHost.Create();
        Assert.True(Haptics.Enabled);
        Assert.IsType<DesktopNetworkStatus>(Network.Status);
    }

    [Fact]
    public void ASeededSourceRepeatsAndStaysInItsRanges()
    {
        HostRandom.InitState(42);
        var first = new[] { HostRandom.Range(0, 10), HostRandom.Range(0, 10), HostRandom.Range(0, 10) };
        // Assigning a new source with the same seed must restart the sequence exactly as InitState
        // did.
        HostRandom.Source = new SeededRandom(42);
        Assert.Equal(first, new[] { HostRandom.Range(0, 10), HostRandom.Range(0, 10), HostRandom.Range(0, 10) });

        for (var i = 0; i < 1000; i++)
        {
            // The upper bound of the integer range is exclusive, so 3 to 6 yields 3, 4 or 5.
            Assert.InRange(HostRandom.Range(3, 6), 3, 5);
            Assert.InRange(HostRandom.Range(-1f, 1f), -1f, 1f);
            Assert.InRange(HostRandom.Value, 0f, 1f);
        }
        // An empty integer range returns its lower bound, and the float range below accepts its
        // bounds in reverse order.
        Assert.Equal(4, HostRandom.Range(4, 4));
        Assert.InRange(HostRandom.Range(2f, -2f), -2f, 2f);
    }
}
