using System.Numerics;
using Spindle.Game.Core.AudioSystem;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay;
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;
using Spindle.Game.Storage;
using Spindle.Host.Input;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;
using Stagewise.Commands;

namespace Spindle.Game.Scenes.LevelTest;

/// <summary>A booster effect of the test scene that plays nothing.</summary>
public sealed class BoosterGraphicAnimation : Component
{
    public void PlayAnimation(BoosterType type)
    {
    }
}

/// <summary>
/// Plays one level asset without the level flow, lives or menus: builds the board and the rules engine
/// by hand, opens the HUD, answers the mix-up booster, revives by itself after a loss, and plays by
/// itself while auto play is on (the A key switches it).
/// </summary>
public sealed class EditorManager : Component, ILogicAudio
{
    public const int TARGET_FRAME_RATE = 120;

    public LevelDifficulty difficulty;
    public GameColorVariable? gameColor;
    public GameStorage? storage;
    public LevelData? levelData;
    public WoolGridManager? woolGridManager;
    public PickUpManager? pickUpManager;
    public ConveyorManager? conveyorManager;
    public GridLayoutManager? layoutManager;
    public GameObject? canvas;
    public ScriptableEventUseBooster? mixUp;
    public int pickUpSlot = 7;
    public AudioCue? sortAudio;
    public BoosterGraphicAnimation? boosterAnimation;
    public ICombo? comboGraphic;

    public LogicManager? logicManager;
    public bool isAuto;

    private readonly Action<BoosterEvent> onMixUp;

    public EditorManager() => onMixUp = MixUpOnOnEventRaised;

    protected override void Awake()
    {
        Time.TargetFrameRate = TARGET_FRAME_RATE;
        // No clock to wait for: the record is verified at once.
        storage?.Load();
        storage?.VerifyData();
        canvas?.SetActive(true);
        gameColor?.SetDifficulty(difficulty);
    }

    protected override void OnEnable()
    {
        if (mixUp is not null)
            mixUp.OnEventRaised += onMixUp;
    }

    protected override void OnDisable()
    {
        if (mixUp is not null)
            mixUp.OnEventRaised -= onMixUp;
    }

    protected override void Start()
    {
        GameCommand.Add<InGameElement>().Build();
        if (levelData is null || woolGridManager is null || pickUpManager is null || conveyorManager is null)
        {
            Spindle.Host.Diagnostics.Log.Error("EditorManager: no level or board views; nothing to play");
            return;
        }
        // The scene's slot count wins over the asset's.
        logicManager = BoardWiring.Build(levelData, pickUpSlot, woolGridManager, pickUpManager, conveyorManager, layoutManager, this, comboGraphic, OnEndGame);
    }

    protected override void Update()
    {
        if (GameInput.GetKeyDown(InputKey.A))
            isAuto = !isAuto;
        if (isAuto)
            logicManager?.AutoPickUpUpdate();
    }

    protected override void OnDestroy() => UpdateManager.SetLateUpdate(null);

    public void PlayAudio(Vector3 position, ILogicAudio.AudioType type) => sortAudio?.PlayAudioCue(position);

    public void MixUpOnOnEventRaised(BoosterEvent booster)
    {
        if (booster.type != BoosterType.Mix_Up)
            return;
        var ok = logicManager?.MixUp() ?? false;
        if (ok)
            boosterAnimation?.PlayAnimation(BoosterType.Mix_Up);
        booster.onUse?.Invoke(ok);
    }

    /// <summary>A loss is never final here: revive where the engine can, otherwise mix up.</summary>
    public void OnEndGame(bool isWin)
    {
        if (isWin || logicManager is null)
            return;
        var index = logicManager.ReviveIndex();
        if (index == -1)
            logicManager.ForceMixUp();
        else
            logicManager.Revive(index);
    }
}
