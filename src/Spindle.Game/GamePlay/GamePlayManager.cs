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
    /// <summary>Seconds the ended board stays up before the next level opens (no popups yet).</summary>
    public const float END_HOLD = 1.2f;

    public static bool IsAutoPlay { get => GameState.Current.IsAutoPlay; set => GameState.Current.IsAutoPlay = value; }
    public static bool CanShowTutorial { get => GameState.Current.CanShowTutorial; set => GameState.Current.CanShowTutorial = value; }
    private static bool isLoadingUICompleted { get => GameState.Current.IsLoadingUICompleted; set => GameState.Current.IsLoadingUICompleted = value; }

    public IntVariable? levelIndex;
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
            RecoverFromFailedLoad(key, loading);
            return;
        }

        if (woolGridManager is not { } grid || pickUpManager is not { } pickUp || conveyorManager is not { } conveyor)
        {
            Log.Error("GamePlayManager has no grid view, pick-up row or conveyor view; the level cannot be built");
            loading?.ForceHide();
            return;
        }

        level.pickUpSlot = PickUpSlotCount(LevelIndex);
        grid.SetUp(level.gridWidth, level.gridHeight);
        pickUp.SetUp(level.pickUpSlot);
        conveyor.SetUp(level.conveyors?.Length ?? 0);
        logicManager = new LogicManager(level, grid, pickUp, conveyor, this, comboGraphic, EndGame);
        grid.SetInterface(logicManager, logicManager);
        pickUp.SetInterface(logicManager, logicManager);
        layoutManager?.UpdateGridLayout();
        UpdateManager.SetLateUpdate(logicManager);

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
    /// A level that cannot be read must not leave the player behind the loading bar: hide it and play the
    /// level before, or stay on the empty board when the first level itself is broken.
    /// </summary>
    private void RecoverFromFailedLoad(string key, ProgressLoading? loading)
    {
        var index = LevelIndex;
        if (index > 0)
        {
            Log.Error($"Level index {index} ({key}) could not be loaded; opening level index {index - 1} instead");
            loading?.OnCompleted(null);
            OpenLevel(index - 1);
            return;
        }
        Log.Error($"Level index {index} ({key}) could not be loaded and there is no level before it; hiding the loading screen");
        loading?.OnCompleted(null);
        loading?.ForceHide();
    }

    /// <summary>Pick-up slots by level index: 5 below 15, 6 below 24, 7 from 24 on.</summary>
    public static int PickUpSlotCount(int index) => index < 15 ? 5 : index < 24 ? 6 : 7;

    private void OnLoadingCompleted()
    {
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
            OpenPopup<PopupLevelCompletedElement>(null, "the next level", NextLevel);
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
        OpenPopup<PopupLoseGameElement>(null, "the same level again", Replay);
    }

    private void OpenOutOfSpace() => OpenPopup<PopupOutOfSpaceElement>(this, "the same level again", Replay);

    /// <summary>
    /// Opens the popup when the flow knows it; until then goes straight on as the popup would, after a
    /// short hold so the player sees how the level ended.
    /// </summary>
    private void OpenPopup<T>(object? data, string instead, Action fallback) where T : StagewiseElement
    {
        var elements = StagewiseRuntimeController.GetElements();
        if (elements is not null && elements.TryGetElement(typeof(T), out _))
        {
            GameCommand.Add<T>().ActiveData(data).Build();
            return;
        }
        Log.Info(typeof(T).Name + " is not in the flow yet; opening " + instead);
        HoldThen(fallback).Forget();
    }

    private async HostTask HoldThen(Action next)
    {
        await HostTask.Delay(END_HOLD);
        if (IsAlive)
            next();
    }

    private void AutoPlayEndGame(bool win)
    {
        if (win)
        {
            NextLevel();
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

    public void NextLevel() => OpenLevel(LevelIndex + 1);

    public void PreLevel() => OpenLevel(LevelIndex - 1);

    private void Replay() => OpenLevel(LevelIndex);

    /// <summary>Reopens level play on <paramref name="index"/> behind the progress loading screen.</summary>
    public void OpenLevel(int index)
    {
        var last = Math.Max((levelDataInfo?.RealLevelCount ?? 1) - 1, 0);
        levelIndex?.SetValue(Math.Clamp(index, 0, last));
        var loading = GameCommand.LoadingOn((int)LoadingType.Progress) as ProgressLoading;
        GameCommand.Release<InGameElement>().Build();
        GameCommand.Release<GamePlayElement>().Build();
        GameCommand.Add<GamePlayElement>().ActiveData(new GamePlayElement.ActiveData { loading = loading }).Build();
    }
}
