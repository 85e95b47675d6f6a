/*
 * Follows the loading screen from launch to the first screen: how far its bar may go, how long it
 * stays, and what happens when a step or screen fails. Launch and Remote set up the two inputs
 * that vary most, the first-open preference and the simulated remote settings. LevelRun boots the
 * game, and tests then watch GameLoadingHandle and its loaders from predicates that RunUntil calls
 * as frames pass. Anything that must be broken is broken in beforeBoot, before the loading handle
 * uses it.
 */
using Spindle.Game.Boot.Loading;
using Spindle.Game.Boot.RemoteSettings;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay;
using Spindle.Game.Testing;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Prefs;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;
using Stagewise.Elements;
using Stagewise.Internal;
using Stagewise.Observer;

namespace Spindle.Game.Tests.Boot;

public sealed class LoadingScreenTests
{
    /// <summary>
    /// A first launch is the absence of the key; a stored 0 marks a later one.
    /// </summary>
    private static MemoryPrefsStore Launch(bool first)
    {
        var prefs = new MemoryPrefsStore();
        if (!first)
            prefs.SetInt(GamePlayManager.IS_FIRST_OPEN, 0);
        return prefs;
    }

    /// <summary>
    /// Answers successfully after 0.05 s by default, so the remote step does not slow down tests
    /// about something else.
    /// </summary>
    private static SimulatedRemoteSettings Remote(FetchAnswer answer = FetchAnswer.Success, float delay = 0.05f) =>
        new(new RemoteSettingsScript { Fetch = answer, DelaySeconds = delay });

    private static GameLoadingHandle Handle() => GameObject.FindFirstObjectByType<GameLoadingHandle>()!;

    /// <summary>The flow's definition of <typeparamref name="T"/> made to point at a scene nobody registered, before the flow reads it.</summary>
    private static void BreakScene<T>(GameHost host) where T : StagewiseElement
    {
        var manager = Catalogue.LoadAssetAsync<StagewiseManager>(PackagePath.ManagerPath(PackagePath.PathType.ProjectPath));
        // The load needs a frame to finish before Result can be read.
        host.Step();
        // Changes the definition inside the loaded manager asset, which the flow is to read later,
        // so the element's own load fails while the rest of the flow stays intact.
        manager.Result!.elementCollection.GetElement(typeof(T))!.reference = new AssetReferenceElement("No Such Scene " + typeof(T).Name, isScene: true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_bar_reaches_its_loader_and_screen_marks_and_the_first_screen_gets_the_progress_screen(bool firstLaunch)
    {
        object? handed = null;
        Type? opened = null;
        var run = new LevelRun(levelIndex: null, prefs: Launch(firstLaunch), remoteSettings: Remote(), beforeBoot: _ =>
        {
            // Listens for both possible first screens and keeps the type and the data handed over,
            // so a wrong choice shows up in the assertions instead of as a timeout.
            FlowObservable.Event<GamePlayElement>().OnActiveWithData += data => (opened, handed) = (typeof(GamePlayElement), data);
            FlowObservable.Event<MainMenuElement>().OnActiveWithData += data => (opened, handed) = (typeof(MainMenuElement), data);
        });
        var handle = Handle();
        // On a first launch the loading screen fills only half the bar, so its marks of 0.7 and
        // 0.9 become 0.35 and 0.45.
        var mul = firstLaunch ? 0.5f : 1f;
        var whileLoading = 0f;
        var onceDone = -1f;
        var atRelease = -1f;
        Assert.True(run.Host.RunUntil(() =>
        {
            // The predicate doubles as a probe: it records the highest target while a loader is
            // unfinished, then the first target once they are done, and the first at release. The
            // -1 start values mean "not seen yet".
            var target = run.Loading.TargetProgress();
            if (Array.Exists(handle.importantData, l => !l.IsDone()))
                whileLoading = Math.Max(whileLoading, target);
            else if (onceDone < 0f)
                onceDone = target;
            if (RemoteDataLoader.canRelease && atRelease < 0f)
                atRelease = target;
            return opened is not null;
        }, 600));

        Assert.InRange(whileLoading, 0f, 0.7f * mul);
        Assert.Equal(0.7f * mul, onceDone, 4);
        Assert.Equal(0.9f * mul, atRelease, 4);
        Assert.Equal(firstLaunch ? typeof(GamePlayElement) : typeof(MainMenuElement), opened);
        // The game screen receives the loading screen wrapped in its ActiveData, while the main
        // menu receives it directly.
        Assert.Same(run.Loading, firstLaunch ? ((GamePlayElement.ActiveData)handed!).loading : handed);
        Assert.Equal(mul, handle.targetProgressMul);
    }

    [Fact]
    public void Quick_steps_still_keep_the_loading_screen_up_for_its_time_while_the_first_screen_loads_at_once()
    {
        var run = new LevelRun(levelIndex: null, prefs: Launch(first: false), remoteSettings: Remote(delay: 0.05f));
        var handle = Handle();
        Assert.True(run.Host.RunUntil(() => handle.StartedAt >= 0, 60));
        // Times below count from the moment the handle started, so the frames spent booting do not
        // matter.
        var shown = handle.StartedAt;
        double sceneAt = -1, allDoneAt = -1, releasedAt = -1;
        Assert.True(run.Host.RunUntil(() =>
        {
            var now = Time.RealtimeSinceStartup - shown;
            if (handle.isSceneLoaded && sceneAt < 0)
                sceneAt = now;
            if (allDoneAt < 0 && Array.TrueForAll(handle.importantData, l => l.IsDone()))
                allDoneAt = now;
            if (RemoteDataLoader.canRelease && releasedAt < 0)
                releasedAt = now;
            return releasedAt >= 0;
        }, 600));

        // The loaders and the first scene are ready within 0.3 s, yet release waits for the
        // minimum time and may overshoot it by at most 0.2 s. The minimum thus delays only the
        // release, not the loading.
        Assert.InRange(allDoneAt, 0, 0.3);
        Assert.InRange(sceneAt, 0, 0.3);
        Assert.InRange(releasedAt, GameLoadingHandle.DEFAULT_MIN_LOADING_TIME, GameLoadingHandle.DEFAULT_MIN_LOADING_TIME + 0.2);
        run.RunUntilMainMenu();
    }

    [Fact]
    public void A_remote_service_that_never_answers_holds_back_neither_the_first_screen_nor_the_end_of_loading()
    {
        var run = new LevelRun(levelIndex: null, prefs: Launch(first: false), remoteSettings: Remote(FetchAnswer.Silent));
        var handle = Handle();
        var remote = GameObject.FindFirstObjectByType<RemoteDataLoader>()!;
        // The first screen's scene must load while the remote loader is still waiting, so the two
        // run side by side.
        Assert.True(run.Host.RunUntil(() => handle.isSceneLoaded, 30));
        Assert.False(remote.IsDone());

        run.RunUntilMainMenu();

        // The loader reports itself done without a fetch result, which lets loading end, and its
        // object is still alive after the menu has opened.
        Assert.True(remote.IsDone());
        Assert.False(remote.HasFetchResult);
        Assert.True(remote.IsAlive);
    }

    [Fact]
    public void A_first_screen_that_cannot_be_loaded_gives_way_to_the_main_menu()
    {
        using var log = Log.Capture();
        var run = new LevelRun(levelIndex: null, remoteSettings: Remote(), beforeBoot: BreakScene<GamePlayElement>);

        run.RunUntilMainMenu();

        Assert.Contains("GamePlayElement could not be loaded; opening the main menu instead.", log.Errors);
        // The handle itself must have switched its first screen, not merely opened a menu on top
        // of the failed one.
        Assert.Equal(typeof(MainMenuElement), Handle().FirstScreen);
        Assert.False(run.Loading.isShow);
    }

    [Fact]
    public void When_even_the_main_menu_cannot_be_loaded_the_loading_screen_says_so_instead_of_filling_for_ever()
    {
        using var log = Log.Capture();
        var run = new LevelRun(levelIndex: null, remoteSettings: Remote(), beforeBoot: host =>
        {
            // With the fallback broken too, no screen is left to open, so the run below goes by
            // time instead of waiting for a menu.
            BreakScene<GamePlayElement>(host);
            BreakScene<MainMenuElement>(host);
        });

        run.Host.RunFor(20f);

        Assert.Contains("The main menu could not be loaded: the game cannot go on.", log.Errors);
        var screen = (PurloLoadingProgress)run.Loading;
        Assert.Equal("The game could not be opened.\nIts files may be damaged.", screen.NoticeText);
        // The bar is hidden along with the notice, so the player does not see progress that cannot
        // finish.
        Assert.False(screen.bar!.ActiveSelf);
    }

    /// <summary>
    /// A loader that starts nothing, stays at 0 and never reports itself done, so that only the
    /// handle's time limit can end the wait for it.
    /// </summary>
    private sealed class StuckLoader : GameDataLoader
    {
        public override void StartLoading()
        {
        }

        public override float GetProgress() => 0f;

        public override bool CanLoadScene() => false;

        public override bool IsDone() => false;
    }

    [Fact]
    public void A_step_that_never_finishes_is_named_once_and_waited_for_no_longer()
    {
        using var log = Log.Capture();
        var run = new LevelRun(levelIndex: null, prefs: Launch(first: false), remoteSettings: Remote(), beforeBoot: host =>
        {
            // Waits until the handle exists, then adds the stuck loader to the end of its list;
            // the real loaders still run and finish.
            Assert.True(host.RunUntil(() => GameObject.FindFirstObjectByType<GameLoadingHandle>() is not null, 20));
            var handle = Handle();
            handle.importantData = [.. handle.importantData, new GameObject("Stuck").AddComponent<StuckLoader>()];
        });

        // One second before the limit the menu must still be closed, which shows that the stuck
        // step really holds loading back until then.
        run.Host.RunFor(GameLoadingHandle.DEFAULT_MAX_LOADING_TIME - 1f);
        Assert.Null(run.Menu);

        run.RunUntilMainMenu();
        // Single also fails on a repeated message, so the error must not be logged again as
        // further frames pass.
        Assert.Single(log.Errors, e => e.StartsWith("Loading: StuckLoader not done after 10 s", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each segment covers a sixth of the value: 0.25 * 6 = 1.5, so the first is full, the second
    /// is at 0.5 and the rest are empty.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, new[] { 0f, 0f, 0f, 0f, 0f, 0f })]
    [InlineData(0.5f, 50, new[] { 1f, 1f, 1f, 0f, 0f, 0f })]
    [InlineData(0.25f, 25, new[] { 1f, 0.5f, 0f, 0f, 0f, 0f })]
    [InlineData(1f, 100, new[] { 1f, 1f, 1f, 1f, 1f, 1f })]
    public void The_bar_fills_its_six_segments_in_turn_under_its_percentage(float value, int percent, float[] fills)
    {
        var run = new LevelRun(levelIndex: null);
        var screen = (PurloLoadingProgress)run.Loading;

        screen.SetValue(value);

        Assert.Equal("LOADING... " + percent + "%", screen.textLoading!.Text);
        for (var i = 0; i < fills.Length; i++)
            Assert.Equal(fills[i], screen.fillImage[i]!.FillAmount, 3);
    }

    [Fact]
    public void A_launch_that_names_a_level_opens_it_first_even_after_levels_were_played()
    {
        // The preferences describe a later launch, which would otherwise lead to the main menu;
        // the named level has to win over that.
        var run = new LevelRun(levelIndex: 6, prefs: Launch(first: false), remoteSettings: Remote());

        var manager = run.RunUntilPlayable();

        Assert.Equal(6, manager.LevelIndex);
        Assert.Null(run.Menu);
    }

    [Fact]
    public void Auto_play_goes_straight_into_the_saved_level_on_a_later_launch()
    {
        var prefs = Launch(first: false);
        // The saved game must be in the preferences before LevelRun boots. With auto-play on, its
        // level 3 opens directly, and the menu stays null.
        prefs.SetString(Spindle.Game.Storage.GameStorage.k_Path, "{\"playerData\":{\"levelIndex\":3}}");
        var run = new LevelRun(levelIndex: null, autoPlay: true, prefs: prefs, remoteSettings: Remote());

        var manager = run.RunUntilPlayable();

        Assert.Equal(3, manager.LevelIndex);
        Assert.Null(run.Menu);
    }
}
