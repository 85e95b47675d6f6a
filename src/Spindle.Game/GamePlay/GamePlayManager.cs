using System.Numerics;
using Spindle.Game.Core.AudioSystem;
using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Game.Data;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Prefs;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;
using Stagewise;
using Stagewise.Commands;
using Stagewise.Elements;
using Stagewise.Loading;
using Stagewise.Observer;
using Spindle.Game.Core.RunState;

namespace Spindle.Game.GamePlay;

/// <summary>
/// The level's owner in the game-play scene: picks the level asset and colour set, loads the level when
/// the element opens, builds the board views and the rules engine in order, drives the loading bar to
/// its end, starts the music and analytics, and turns the end of a level into what comes next.
/// </summary>
public sealed class GamePlayManager : Component, IRevive, ILogicAudio
{
    public const string IS_FIRST_OPEN = "IsFirstOpen";
    public const string LOSE_REASON_OUT_OF_SPACE = "out_of_space";
    public const string REVIVE_TYPE_COIN = "coin";
    public const int DEFAULT_ADDRESS = 25;
    public const int MUSIC_TRACK = 1;
    public const float FAKE_PROGRESS_STEP = 0.1f;
    public const float FAKE_PROGRESS_INTERVAL = 0.1f;
    /// <summary>Levels that may fail to load in a row before play gives up and goes to the main menu.</summary>
    public const int MAX_FAILED_LEVELS = 5;
    /// <summary>Real seconds the player is given to read why a level is skipped.</summary>
    public const float NOTICE_TIME = 2f;

    public static bool IsAutoPlay { get => GameState.Current.IsAutoPlay; set => GameState.Current.IsAutoPlay = value; }
    public static bool CanShowTutorial { get => GameState.Current.CanShowTutorial; set => GameState.Current.CanShowTutorial = value; }
    private static bool isLoadingUICompleted { get => GameState.Current.IsLoadingUICompleted; set => GameState.Current.IsLoadingUICompleted = value; }

    public IntVariable? levelIndex;
    /// <summary>Levels that failed to load in a row, kept across the scene reloads between them.</summary>
    public IntVariable? failedLevels;
    public InfoData? infoData;
    public WoolGridManager? woolGridManager;
    public PickUpManager? pickUpManager;
    public ConveyorManager? conveyorManager;
    public GridLayoutManager? layoutManager;
    public BackgroundMusic? backgroundMusic;
    public ScriptableEventUseBooster? mixUp;
    public GameColorVariable? gameColor;
    public LevelDataInfo? levelDataInfo;
    public AudioCue? sortAudio;
    public AudioCue? loseAudio;
    public ICombo? comboGraphic;

    private LogicManager? logicManager;
    private bool levelStarted;
    private LevelDataInfo.Info levelInfo;
    private readonly Action onUpdate;
    private readonly Action<object?> onActiveWithData;
    private readonly Action<bool> onRelease;
    private readonly Action<BoosterEvent> onMixUp;

    public GamePlayManager()
    {
        onUpdate = OnUpdate;
        onActiveWithData = OnActiveWithData;
        onRelease = OnRelease;
        onMixUp = MixUpOnOnEventRaised;
    }

    /// <summary>The engine of the current level; none before the first load has built one.</summary>
    public LogicManager? Logic => logicManager;

    public LevelDataInfo.Info LevelInfo => levelInfo;

    public int LevelIndex => levelIndex?.Value ?? 0;

    public static bool IsLoadingUICompleted => isLoadingUICompleted;

    protected override void Awake()
    {
        StoredPrefs.SetInt(IS_FIRST_OPEN, 0);
        CanShowTutorial = false;
        levelInfo = levelDataInfo?.GetLevelInfo(LevelIndex) ?? default;
        gameColor?.SetDifficulty(levelInfo.difficulty);
    }

    protected override void OnEnable()
    {
        var callbacks = FlowObservable.Event<GamePlayElement>();
        callbacks.OnActiveWithData += onActiveWithData;
        callbacks.OnRelease += onRelease;
        if (mixUp is not null)
            mixUp.OnEventRaised += onMixUp;
    }

    protected override void OnDisable()
    {
        var callbacks = FlowObservable.Event<GamePlayElement>();
        callbacks.OnActiveWithData -= onActiveWithData;
        callbacks.OnRelease -= onRelease;
        if (mixUp is not null)
            mixUp.OnEventRaised -= onMixUp;
    }

    protected override void OnDestroy() => UpdateManager.RemoveOnUpdate(onUpdate);

    private void OnActiveWithData(object? data)
    {
        UpdateManager.RemoveOnUpdate(onUpdate);
        GameConfig.TIME_SCALE_MUL = 1f;
        if (IsAutoPlay)
        {
            UpdateManager.AddOnUpdate(onUpdate);
            GameConfig.TIME_SCALE_MUL = 5f;
        }
        Time.TimeScale = GameConfig.TIME_SCALE_MUL;
        backgroundMusic?.StopAudio();
        var loading = (data as GamePlayElement.ActiveData)?.loading;
        loading?.OnCompleted(OnLoadingCompleted);
        LoadLevel(loading).Forget();
    }

    private void OnRelease(bool immediately) => UpdateManager.SetLateUpdate(null);

    private async HostTask LoadLevel(ProgressLoading? loading)
    {
        // Every load waits for its own HUD, not only the first one in the process.
        isLoadingUICompleted = false;
        GameCommand.Add<InGameElement>().OnCompleted(_ => isLoadingUICompleted = true).Build();
        while (!isLoadingUICompleted)
            await HostTask.NextFrame();
        if (!IsAlive)
            return;

        if (GameObject.Scene is { } scene)
            SceneManager.SetActiveScene(scene);

        if (levelInfo.address <= 0)
            levelInfo.address = DEFAULT_ADDRESS;
        var key = LevelDataLoader.Key(levelInfo.address);
        var handle = Catalogue.LoadTextAsync(key);
        while (!handle.IsDone)
            await HostTask.NextFrame();
        var level = handle.Status == AssetStatus.Succeeded ? LevelDataLoader.Load(handle.Result?.Text, key) : null;
        Catalogue.Release(handle);
        if (!IsAlive)
            return;
        if (level is null)
        {
            SkipFailedLevel(key, loading).Forget();
            return;
        }

        if (woolGridManager is not { } grid || pickUpManager is not { } pickUp || conveyorManager is not { } conveyor)
        {
            Log.Error("GamePlayManager has no grid view, pick-up row or conveyor view; the level cannot be built");
            loading?.ForceHide();
            return;
        }

        logicManager = BoardWiring.Build(level, PickUpSlotCount(LevelIndex), grid, pickUp, conveyor, layoutManager, this, comboGraphic, EndGame);
        failedLevels?.SetValue(0);
        levelStarted = true;

        if (loading is null)
        {
            OnLoadingCompleted();
            return;
        }
        var target = loading.TargetProgress();
        while (target < 1f)
        {
            await HostTask.Delay(FAKE_PROGRESS_INTERVAL);
            if (!IsAlive)
                return;
            target += FAKE_PROGRESS_STEP;
            loading.UpdateProgress(target);
        }
    }

    /// <summary>
    /// A level that cannot be loaded must not strand the player: tell them, and go on to the next level,
    /// never back, so no two levels can send the player to and fro. After <see cref="MAX_FAILED_LEVELS"/>
    /// failures in a row, go to the main menu with the message, or stay on it while there is no menu.
    /// </summary>
    private async HostTask SkipFailedLevel(string key, ProgressLoading? loading)
    {
        var index = LevelIndex;
        var failures = (failedLevels?.Value ?? 0) + 1;
        failedLevels?.SetValue(failures);
        var notice = loading as IPlayerNotice;
        if (failures < MAX_FAILED_LEVELS)
        {
            Log.Error($"Level {index + 1} ({key}) could not be loaded; going on to level {index + 2}");
            notice?.ShowNotice("notice_level_skipped", index + 1, index + 2);
            await HostTask.Delay(NOTICE_TIME, ignoreTimeScale: true);
            if (IsAlive)
                OpenLevel(index + 1);
            return;
        }

        // The next try starts past the levels that failed.
        failedLevels?.SetValue(0);
        levelIndex?.SetValue(index + 1);
        var message = $"Levels {index + 2 - MAX_FAILED_LEVELS} to {index + 1} could not be opened.";
        if (!FlowElements.Has<MainMenuElement>())
        {
            Log.Error($"{message} There is no main menu yet, so play stops on the message.");
            notice?.StopOnNotice("notice_levels_failed_stop", index + 2 - MAX_FAILED_LEVELS, index + 1);
            return;
        }
        Log.Error($"{message} Going to the main menu.");
        notice?.ShowNotice("notice_levels_failed", index + 2 - MAX_FAILED_LEVELS, index + 1);
        await HostTask.Delay(NOTICE_TIME, ignoreTimeScale: true);
        if (!IsAlive)
            return;
        var menuLoading = GameCommand.LoadingOn((int)LoadingType.Progress) as ProgressLoading;
        GameCommand.Release<InGameElement>().Build();
        GameCommand.Release<GamePlayElement>().Build();
        ScreenOpening.Open<MainMenuElement>(menuLoading, menuLoading);
    }

    /// <summary>Pick-up slots by level index: 5 below 15, 6 below 24, 7 from 24 on.</summary>
    public static int PickUpSlotCount(int index) => index < 15 ? 5 : index < 24 ? 6 : 7;

    private void OnLoadingCompleted()
    {
        // The screen also completes when a level that never loaded hands it on: nothing started then.
        if (!levelStarted || !IsAlive)
            return;
        backgroundMusic?.Play(MUSIC_TRACK);
        CanShowTutorial = true;
        GamePlayTracking._StartGame(LevelIndex + 1, AdsCount());
    }

    private int AdsCount() => infoData?.data is { } record ? record.fullAdsCount.Value + record.fullRewardCount.Value : 0;

    public void EndGame(bool isWin)
    {
        if (IsAutoPlay)
        {
            AutoPlayEndGame(isWin);
            return;
        }
        if (isWin)
        {
            GamePlayTracking._WinGame(LevelIndex + 1, AdsCount());
            GameCommand.Add<PopupLevelCompletedElement>().Build();
            return;
        }
        if (ReviveIndex() >= 0)
        {
            loseAudio?.PlayAudioCue();
            if (pickUpManager is not null)
                pickUpManager.AnimationLose(OpenOutOfSpace);
            else
                OpenOutOfSpace();
            return;
        }
        GamePlayTracking._LoseGame(LevelIndex + 1, LOSE_REASON_OUT_OF_SPACE, AdsCount());
        GameCommand.Add<PopupLoseGameElement>().Build();
    }

    /// <summary>The out-of-space popup revives through this level.</summary>
    private void OpenOutOfSpace()
    {
        if (IsAlive)
            GameCommand.Add<PopupOutOfSpaceElement>().ActiveData(this).Build();
    }

    private void AutoPlayEndGame(bool win)
    {
        if (win)
        {
            PlayNextLevel();
            return;
        }
        var index = ReviveIndex();
        if (index != -1)
        {
            Revive(index);
            return;
        }
        logicManager?.ForceMixUp();
    }

    public int ReviveIndex() => logicManager?.ReviveIndex() ?? -1;

    public void Revive(int index)
    {
        GamePlayTracking._Revive(REVIVE_TYPE_COIN, LOSE_REASON_OUT_OF_SPACE, LevelIndex + 1);
        logicManager?.Revive(index);
    }

    public void PlayAudio(Vector3 position, ILogicAudio.AudioType type) => sortAudio?.PlayAudioCue(position);

    public void MixUpOnOnEventRaised(BoosterEvent booster)
    {
        if (booster.type != BoosterType.Mix_Up)
            return;
        var used = logicManager?.MixUp() ?? false;
        booster.onUse?.Invoke(used);
    }

    public void AutoPlay()
    {
        IsAutoPlay = !IsAutoPlay;
        UpdateManager.RemoveOnUpdate(onUpdate);
        if (IsAutoPlay)
            UpdateManager.AddOnUpdate(onUpdate);
        GameConfig.TIME_SCALE_MUL = IsAutoPlay ? 5f : 1f;
        Time.TimeScale = GameConfig.TIME_SCALE_MUL;
    }

    public void OnUpdate()
    {
        if (IsAutoPlay && logicManager is not null && Time.FrameCount % 3 == 0)
            logicManager.AutoPickUpUpdate();
    }

    /// <summary>Debug: the next level, stopping at the last authored one.</summary>
    public void NextLevel() => OpenLevel(Math.Min(LevelIndex + 1, Math.Max((levelDataInfo?.RealLevelCount ?? 1) - 1, 0)));

    public void PreLevel() => OpenLevel(LevelIndex - 1);

    /// <summary>After a win: the level index is endless, so past the authored levels the blocks are drawn.</summary>
    private void PlayNextLevel() => OpenLevel(LevelIndex + 1);

    /// <summary>Reopens level play on <paramref name="index"/> (0 or more) behind the progress loading screen.</summary>
    public void OpenLevel(int index)
    {
        levelIndex?.SetValue(Math.Max(index, 0));
        UI.LevelExit.ToLevel(refreshLives: false);
    }
}
