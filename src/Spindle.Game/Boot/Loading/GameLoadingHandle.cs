using System.Collections;
using System.Globalization;
using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Prefs;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;
using Stagewise.Commands;
using Stagewise.Loading;
using Stagewise.Observer;

namespace Spindle.Game.Boot.Loading;

/// <summary>
/// The loading screen's conductor: shows the progress screen, starts the loading steps, opens the first
/// screen (level play on the very first launch, the main menu after) as soon as every step allows it,
/// keeps the screen up for at least <see cref="minLoadingTime"/> of real time and until every step is
/// done, and hands the screen to the first screen, which completes it. The bar reaches 70 % while the steps
/// work and 90 % once the first screen has loaded (half of each on the very first launch).
/// A first screen that cannot be loaded gives way to the main menu; steps still at work after
/// <see cref="maxLoadingTime"/> no longer hold the game back.
/// </summary>
public sealed class GameLoadingHandle : Component
{
    public const float DEFAULT_MIN_LOADING_TIME = 1.5f;
    public const float DEFAULT_MAX_LOADING_TIME = 10f;
    public const float FIRST_LAUNCH_MUL = 0.5f;
    public const float LOADERS_SHARE = 0.7f;
    public const float SCENE_SHARE = 0.2f;
    public const float SCENE_LOADED = 0.9f;

    public GameDataLoader[] importantData = [];

    /// <summary>Real seconds the loading screen stays up at least.</summary>
    public float minLoadingTime = DEFAULT_MIN_LOADING_TIME;

    /// <summary>Real seconds after which loading steps still at work are logged and waited for no longer.</summary>
    public float maxLoadingTime = DEFAULT_MAX_LOADING_TIME;

    public ProgressLoading? progress;
    public ReferenceActiveHandle? handle;
    public bool isSceneLoaded;
    public bool isFirstOpen;
    public float targetProgressMul = 1f;

    /// <summary>The shared level index, set to <see cref="startLevel"/> when one is given.</summary>
    public IntVariable? levelIndex;

    /// <summary>A level the launch asked for: level play opens on it first, whatever the launch.</summary>
    public int? startLevel;

    /// <summary>Level play opens first on the saved level, whatever the launch.</summary>
    public bool playLevelFirst;

    private readonly Action onLoading;
    private readonly Action<SceneInstance> onFirstScreenCompleted;
    private readonly OnAddCommandCompleted onFirstScreenAdded;
    private Type? firstScreen;
    private bool firstScreenFailed;
    private bool stepsOverdue;

    public GameLoadingHandle()
    {
        onLoading = Loading;
        onFirstScreenCompleted = OnFirstScreenCompleted;
        onFirstScreenAdded = OnFirstScreenAdded;
    }

    /// <summary>The first screen that is loading or loaded; none before it starts.</summary>
    public Type? FirstScreen => firstScreen;

    /// <summary>Real seconds since start-up when the steps started; the minimum time counts from here.</summary>
    public double StartedAt { get; private set; } = -1;

    protected override void Awake()
    {
        var firstOpen = StoredPrefs.GetInt(GamePlayManager.IS_FIRST_OPEN, 1);
        isFirstOpen = firstOpen == 1;
        targetProgressMul = isFirstOpen ? FIRST_LAUNCH_MUL : 1f;
    }

    protected override void OnEnable() => FlowObservable.Event<GameLoadingElement>().OnActive += onLoading;

    protected override void OnDisable() => FlowObservable.Event<GameLoadingElement>().OnActive -= onLoading;

    public float GetSceneProgress() => handle?.Progress() ?? 0f;

    public bool IsDone() => handle?.IsDone() ?? false;

    public void Loading()
    {
        progress = GameCommand.LoadingOn((int)LoadingType.Progress) as ProgressLoading;
        StartCoroutine(ActiveAsync());
    }

    private IEnumerator ActiveAsync()
    {
        isSceneLoaded = false;
        yield return null;
        StartLoaders();
        StartedAt = Time.RealtimeSinceStartup;
        var minTime = StartedAt + minLoadingTime;
        var overdueTime = Time.RealtimeSinceStartup + maxLoadingTime;
        yield return null;
        while (true)
        {
            SetTarget(MeanProgress() * LOADERS_SHARE);
            if (!stepsOverdue && Time.RealtimeSinceStartup >= overdueTime && !AllDone())
                GiveUpWaiting();
            if (!isSceneLoaded)
                CheckLoadingScene();
            if (Time.RealtimeSinceStartup < minTime || !(AllDone() || stepsOverdue))
            {
                yield return null;
                continue;
            }
            break;
        }

        while (true)
        {
            SetTarget(LOADERS_SHARE);
            while (!firstScreenFailed && !(handle is { } loaded && loaded.IsDone() && loaded.status == ActiveHandleStatus.Succeeded))
            {
                SetTarget(LOADERS_SHARE + SCENE_SHARE * GetSceneProgress());
                yield return null;
            }
            if (!firstScreenFailed)
            {
                SetTarget(SCENE_LOADED);
                while (!firstScreenFailed && !handle!.ActiveScene())
                    yield return null;
            }
            if (!firstScreenFailed)
                break;
            if (!OpenInstead())
                yield break;
        }
        RemoteDataLoader.canRelease = true;
    }

    private void SetTarget(float value) => progress?.UpdateProgress(value * targetProgressMul);

    private void StartLoaders()
    {
        foreach (var loader in importantData)
        {
            try
            {
                loader.StartLoading();
            }
            catch (Exception e)
            {
                // A step that cannot start must not hold the loading screen up for ever.
                Log.Error($"Loading step {loader.GetType().Name} could not start: {e}");
            }
        }
    }

    private float MeanProgress()
    {
        if (importantData.Length == 0)
            return 1f;
        var sum = 0f;
        foreach (var loader in importantData)
            sum += loader.GetProgress();
        return sum / importantData.Length;
    }

    private bool AllDone()
    {
        foreach (var loader in importantData)
        {
            if (!loader.IsDone())
                return false;
        }
        return true;
    }

    private void GiveUpWaiting()
    {
        stepsOverdue = true;
        var waiting = new List<string>();
        foreach (var loader in importantData)
        {
            if (!loader.IsDone())
                waiting.Add(loader.GetType().Name);
        }
        Log.Error(string.Format(CultureInfo.InvariantCulture, "Loading: {0} not done after {1:0.#} s; the game goes on without waiting", string.Join(", ", waiting), maxLoadingTime));
    }

    private void CheckLoadingScene()
    {
        if (!stepsOverdue)
        {
            foreach (var loader in importantData)
            {
                if (!loader.CanLoadScene())
                    return;
            }
        }
        GetSceneLoad();
        isSceneLoaded = true;
    }

    /// <summary>Level play on the very first launch (or when the launch asked for it), else the main menu.</summary>
    private void GetSceneLoad()
    {
        if (startLevel is { } level)
            levelIndex?.SetValue(Math.Max(level, 0));
        OpenScreen(startLevel is not null || playLevelFirst || isFirstOpen ? typeof(GamePlayElement) : typeof(MainMenuElement));
    }

    private void OpenScreen(Type screen)
    {
        firstScreen = screen;
        firstScreenFailed = false;
        AddCommand command = screen == typeof(GamePlayElement)
            ? GameCommand.Add<GamePlayElement>().ActiveData(new GamePlayElement.ActiveData { loading = progress })
            : GameCommand.Add<MainMenuElement>().ActiveData(progress);
        command.OnCompleted(onFirstScreenAdded).GetActiveHandle(out var opened).Build();
        handle = opened;
        opened.OnCompleted += onFirstScreenCompleted;
    }

    /// <summary>The first screen's command has finished: without an object, its load failed.</summary>
    private void OnFirstScreenAdded(GameObject? instance)
    {
        if (instance is null)
            firstScreenFailed = true;
    }

    /// <summary>A first screen that could not be loaded gives way to the main menu; false when the main menu itself failed.</summary>
    private bool OpenInstead()
    {
        if (handle is { } failed)
            failed.OnCompleted -= onFirstScreenCompleted;
        if (firstScreen == typeof(MainMenuElement))
        {
            Log.Error("The main menu could not be loaded: the game cannot go on.");
            (progress as IPlayerNotice)?.StopOnNotice(ScreenOpening.GAME_STOPPED_ENTRY);
            return false;
        }
        Log.Error($"{firstScreen?.Name} could not be loaded; opening the main menu instead.");
        OpenScreen(typeof(MainMenuElement));
        return true;
    }

    private void OnFirstScreenCompleted(SceneInstance scene) => GameCommand.Release<GameLoadingElement>().Build();
}
