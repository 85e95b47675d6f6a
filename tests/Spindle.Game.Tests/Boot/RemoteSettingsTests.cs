/*
 * Boots the game against a scripted remote-settings service and checks how each way a fetch can
 * end reaches the log, the remote record and the service's collection switches. The boot tests
 * build the service with Service, pass it to a LevelRun that starts from LaterLaunch's prefs, and
 * read the results once the main menu is up. Log capture has to start before the run, because the
 * checked messages are written during boot. The remaining tests call RemoteSettingsFile directly,
 * without a game, to check how a script is parsed and which file it is read from.
 */
using Spindle.Game.Boot.Loading;
using Spindle.Game.Boot.RemoteSettings;
using Spindle.Game.GamePlay;
using Spindle.Game.Testing;
using Spindle.Host.Diagnostics;
using Spindle.Host.Platform;
using Spindle.Host.Prefs;
using Spindle.Host.Scenes;
using Spindle.Host.Testing;

namespace Spindle.Game.Tests.Boot;

public sealed class RemoteSettingsTests
{
    /// <summary>
    /// Neither scripted value equals what the record holds without an answer (0 and 10), so a test
    /// can tell an applied answer from an untouched record. With the default delay of 0.2 seconds
    /// the answer arrives before the main menu.
    /// </summary>
    private static SimulatedRemoteSettings Service(FetchAnswer answer, float delay = 0.2f, DependencyStatus dependencies = DependencyStatus.Available)
    {
        var script = new RemoteSettingsScript { Fetch = answer, DelaySeconds = delay, Dependencies = dependencies };
        script.Values["ads_interval"] = "42";
        script.Values["levelShowX2Button"] = "7";
        return new SimulatedRemoteSettings(script);
    }

    /// <summary>
    /// The flag has to be in the prefs before the run reads them. Each booting test here starts
    /// this way and then waits for the main menu.
    /// </summary>
    private static MemoryPrefsStore LaterLaunch()
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(GamePlayManager.IS_FIRST_OPEN, 0);
        return prefs;
    }

    /// <summary>
    /// The task text must match a whole message, while the status is matched by its start because
    /// some messages go on with a time. Pending shows why both are checked: the task completes, yet
    /// nothing is applied. Failure and Canceled share a status and differ only in the task line.
    /// </summary>
    [Theory]
    [InlineData(FetchAnswer.Success, "Fetch completed successfully!", "Remote data loaded and ready (last fetch time ", true)]
    [InlineData(FetchAnswer.Failure, "Fetch encountered an error.", "Fetch failed for unknown reason", false)]
    [InlineData(FetchAnswer.Throttled, "Fetch encountered an error.", "Fetch throttled until ", false)]
    [InlineData(FetchAnswer.Pending, "Fetch completed successfully!", "Latest Fetch call still pending.", false)]
    [InlineData(FetchAnswer.Canceled, "Fetch canceled.", "Fetch failed for unknown reason", false)]
    public void A_fetch_is_logged_by_how_it_ended_and_only_a_success_changes_the_remote_record(FetchAnswer answer, string task, string status, bool applied)
    {
        using var log = Log.Capture();
        var service = Service(answer);
        var run = new LevelRun(levelIndex: null, prefs: LaterLaunch(), remoteSettings: service);

        run.RunUntilMainMenu();

        Assert.Contains(task, log.Messages);
        Assert.Contains(log.Messages, m => m.StartsWith(status, StringComparison.Ordinal));
        var record = run.Context.Storage.RemoteData.Value();
        // The service hands out text, so a success turns "42" into 42 and "7" into 7; every other
        // outcome leaves 0 and 10.
        Assert.Equal(applied ? 42f : 0f, record.ads_interval);
        Assert.Equal(applied ? 7 : 10, record.levelShowX2Button);
        // A failed or throttled fetch is not tried again during the boot.
        Assert.Equal(1, service.FetchCount);
        Assert.True(service.AnalyticsCollectionEnabled);
        Assert.True(service.CrashReportCollectionEnabled);
        // Its answer in, the first screen up: the step is gone.
        Assert.Null(GameObject.FindFirstObjectByType<RemoteDataLoader>());
    }

    [Fact]
    public void A_success_that_comes_after_the_loading_screen_has_gone_is_still_applied_and_saved()
    {
        // Four seconds outlast the loading, so the main menu comes up while the answer is still
        // outstanding.
        var run = new LevelRun(levelIndex: null, prefs: LaterLaunch(), remoteSettings: Service(FetchAnswer.Success, delay: 4f));
        run.RunUntilMainMenu();
        var remote = GameObject.FindFirstObjectByType<RemoteDataLoader>();
        Assert.NotNull(remote);
        Assert.Equal(0f, run.Context.Storage.RemoteData.Value().ads_interval);

        // The fetch began during boot, so another four seconds are enough for its delay to run
        // out.
        run.Host.RunFor(4f);

        Assert.Equal(42f, run.Context.Storage.RemoteData.Value().ads_interval);
        // The loader was looked up before the answer came, which is what allows its end to be
        // checked here.
        Assert.False(remote.IsAlive);
        // Saving explicitly puts the applied record into the prefs text that the next check reads.
        Assert.True(run.Context.Storage.Save());
        Assert.Contains("\"ads_interval\":42", run.Prefs.GetString(Spindle.Game.Storage.GameStorage.k_Path), StringComparison.Ordinal);
    }

    [Fact]
    public void Without_its_dependencies_the_service_stays_off_analytics_stay_off_and_the_loading_still_ends()
    {
        using var log = Log.Capture();
        // The script would answer with a success, so a fetch count of zero shows that the failed
        // dependency check stops the fetch from being made.
        var service = Service(FetchAnswer.Success, dependencies: DependencyStatus.UnavailableMissing);
        var run = new LevelRun(levelIndex: null, prefs: LaterLaunch(), remoteSettings: service);

        run.RunUntilMainMenu();

        Assert.Contains("Could not resolve all dependencies of the remote-settings service: UnavailableMissing", log.Errors);
        Assert.False(RemoteDataLoader.IsInitialized);
        Assert.Equal(0, service.FetchCount);
        Assert.DoesNotContain(run.Analytics.Entries, e => e.Name == "loading_screen");
    }

    [Fact]
    public void Without_a_network_the_fetch_fails()
    {
        using var log = Log.Capture();
        // The script promises a success; the offline status, set before boot, turns it into a
        // failure.
        var run = new LevelRun(levelIndex: null, prefs: LaterLaunch(), remoteSettings: Service(FetchAnswer.Success), beforeBoot: _ => Network.Status = new DesktopNetworkStatus { Offline = true });

        run.RunUntilMainMenu();

        Assert.Contains("Fetch failed for unknown reason", log.Errors);
        Assert.Equal(0f, run.Context.Storage.RemoteData.Value().ads_interval);
    }

    [Fact]
    public void The_script_reads_every_field_and_takes_numbers_as_text()
    {
        // The words in snake case map to enum members, and a JSON number or boolean in values is
        // kept as its text: 30 becomes "30", true becomes "true".
        var script = RemoteSettingsFile.Parse("""
            {"dependencies":"unavailable_other","fetch":"throttled","delaySeconds":2.5,"throttleSeconds":60,
             "values":{"ads_interval":30,"idAdMobBidding":"a|b","flag":true}}
            """);

        Assert.Equal(DependencyStatus.UnavailableOther, script.Dependencies);
        Assert.Equal(FetchAnswer.Throttled, script.Fetch);
        Assert.Equal(2.5f, script.DelaySeconds);
        Assert.Equal(60f, script.ThrottleSeconds);
        Assert.Equal("30", script.Values["ads_interval"]);
        Assert.Equal("a|b", script.Values["idAdMobBidding"]);
        Assert.Equal("true", script.Values["flag"]);
    }

    /// <summary>
    /// In turn: a root that is no object, an unknown fetch word, a negative delay, a list as a
    /// value and an unknown key. The exception type is left open.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("{\"fetch\":\"sometimes\"}")]
    [InlineData("{\"delaySeconds\":-1}")]
    [InlineData("{\"values\":{\"a\":[1]}}")]
    [InlineData("{\"colour\":\"red\"}")]
    public void A_script_that_is_not_one_is_refused(string json) =>
        Assert.ThrowsAny<Exception>(() => RemoteSettingsFile.Parse(json));

    /// <summary>
    /// The same folder is read with no file, with a good file and with a malformed one, so the
    /// first and last reads must both fall back to the packaged settings.
    /// </summary>
    [Fact]
    public void The_user_file_wins_over_the_packaged_settings_and_a_bad_one_is_reported_once_and_passed_over()
    {
        using var folder = new TempFolder("remote");
        Directory.CreateDirectory(folder.Path);
        var packaged = RemoteSettingsFile.Read(folder.Path);
        Assert.Equal("the packaged remote settings", packaged.Source);
        Assert.Equal(FetchAnswer.Success, packaged.Fetch);

        var file = Path.Combine(folder.Path, RemoteSettingsFile.FILE_NAME);
        File.WriteAllText(file, "{\"fetch\":\"silent\"}");
        Assert.Equal(FetchAnswer.Silent, RemoteSettingsFile.Read(folder.Path).Fetch);

        File.WriteAllText(file, "{ not json");
        using var log = Log.Capture();
        var fallback = RemoteSettingsFile.Read(folder.Path);
        Assert.Equal("the packaged remote settings", fallback.Source);
        Assert.Single(log.Errors, e => e.StartsWith(file, StringComparison.Ordinal) && e.EndsWith("the packaged remote settings are used", StringComparison.Ordinal));
    }
}
