using System.Numerics;
using Panecraft;
using Spindle.Game.Core.GUIDebug;
using Spindle.Game.Core.LocalizationCustomScripts;
using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;
using Stagewise.Commands;
using Stagewise.Components;
using Time = Spindle.Host.Timing.Time;

namespace Spindle.Game.GamePlay.UI;

/// <summary>
/// The in-game HUD: the level's top bars, the booster bar, the pause and replay buttons. While a booster is
/// armed the bars slide off screen and a banner explains the booster; the banner's close ends the booster.
/// The first two levels show neither the booster bar nor the buttons.
/// </summary>
public sealed class UIInGameView : StagewiseUICanvas
{
    /// <summary>How far each group slides at full progress: the top bars sideways, the booster bar down, the banner down into view.</summary>
    public const float TOP_SLIDE = 300f;
    public const float BOTTOM_SLIDE = 500f;
    public const float BANNER_HIDDEN_Y = 400f;
    public const float BANNER_SLIDE = 800f;

    public float viewProgress;
    public float targetProgress;
    public float speed = 6f;
    public ScriptableEventUseBooster[] useEvent = [];
    public BoosterConfigs? boosterConfigs;
    public IntVariable? levelIndex;
    public RectTransform? useBoosterRect;
    public RectTransform? topLeft;
    public RectTransform? topRight;
    public RectTransform? bottom;
    public Image? icon;
    public TextComponent? titleText;
    public TextComponent? descriptionText;
    public GameObject? mainContent;
    public GameObject? infoContent;

    // Controls bound in the scene: pause, replay, the banner's close, the boosters' use and the developer strip.
    public ExButton? pauseButton;
    public ExButton? replayButton;
    public ExButton? closeBoosterButton;
    public BoosterButton[] boosterButtons = [];
    public GameObject? developerGroup;
    public ExButton? previousLevelButton;
    public ExButton? nextLevelButton;
    public ExButton? autoPlayButton;

    // Made at wake-up: a copy of the template starts with its delegates empty.
    private Action<BoosterEvent>? onEventRaise;

    protected override void Awake()
    {
        base.Awake();
        onEventRaise = OnEventRaise;
        // Bindings made in code do not survive copying; each copy binds its own controls.
        pauseButton?.onClick.AddListener(OnClick_Quit);
        replayButton?.onClick.AddListener(OnClick_RePlay);
        closeBoosterButton?.onClick.AddListener(CloseBooster);
        previousLevelButton?.onClick.AddListener(PreLevel);
        nextLevelButton?.onClick.AddListener(NextLevel);
        autoPlayButton?.onClick.AddListener(AutoPlay);
        foreach (var button in boosterButtons)
            button.OnUseEvent += OnUse;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        onEventRaise ??= OnEventRaise;
        foreach (var channel in useEvent)
            channel.OnEventRaised += onEventRaise;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (onEventRaise is null)
            return;
        foreach (var channel in useEvent)
            channel.OnEventRaised -= onEventRaise;
    }

    public override void OnActive()
    {
        base.OnActive();
        viewProgress = 0f;
        UpdateView();
        var firstLevels = (levelIndex?.Value ?? 0) <= 1;
        bottom?.GameObject.SetActive(!firstLevels);
        topRight?.GameObject.SetActive(!firstLevels);
        developerGroup?.SetActive(IsDeveloper());
    }

    /// <summary>The back key pauses, as the pause button does.</summary>
    public override void OnKeyBack() => OnClick_Quit();

    protected override void Update()
    {
        if (Approximately(viewProgress, targetProgress))
            return;
        viewProgress = Math.Clamp(MoveTowards(viewProgress, targetProgress, speed * Time.DeltaTime), 0f, 1f);
        UpdateView();
    }

    public void UpdateView()
    {
        var p = Math.Clamp(viewProgress, 0f, 1f);
        if (topLeft is not null)
            topLeft.AnchoredPosition = new Vector2(-TOP_SLIDE * p, 0f);
        if (topRight is not null)
            topRight.AnchoredPosition = new Vector2(TOP_SLIDE * p, 0f);
        if (bottom is not null)
            bottom.AnchoredPosition = new Vector2(0f, -BOTTOM_SLIDE * p);
        if (useBoosterRect is not null)
            useBoosterRect.AnchoredPosition = new Vector2(0f, BANNER_HIDDEN_Y - BANNER_SLIDE * p);
    }

    /// <summary>The pause popup: the settings popup in its pause form.</summary>
    public void OnClick_Quit() => GameCommand.Add<PopupSettingElement>().ActiveData(true).Build();

    /// <summary>The quit popup in its replay form.</summary>
    public void OnClick_RePlay() => GameCommand.Add<PopupQuitLevelElement>().ActiveData(false).Build();

    /// <summary>The board used the armed booster: the bars come back.</summary>
    public void OnUse() => targetProgress = 0f;

    /// <summary>The banner's close: the bars come back and any armed booster ends.</summary>
    public void CloseBooster()
    {
        targetProgress = 0f;
        infoContent?.SetActive(false);
        foreach (var channel in useEvent)
            channel.RaiseEvent(BoosterEvent.None);
    }

    public void OnEventRaise(BoosterEvent booster)
    {
        var boosters = boosterConfigs?.boosters ?? [];
        BoosterInfo? info;
        switch (booster.type)
        {
            case BoosterType.ThreadRoll:
                info = boosters.Length > 1 ? boosters[1] : null;
                break;
            case BoosterType.Shears:
                info = boosters.Length > 0 ? boosters[0] : null;
                CheckShears(booster).Forget();
                break;
            default:
                return;
        }
        mainContent?.SetActive(true);
        if (info is not null)
        {
            if (icon is not null)
                icon.Sprite = info.iconSprite;
            GameText.Show(titleText, info.NameEntry);
            GameText.Show(descriptionText, info.description);
        }
        targetProgress = 1f;
    }

    /// <summary>One frame on, the pick-up row has answered: with no bag to cut, the banner says so instead.</summary>
    private async HostTask CheckShears(BoosterEvent booster)
    {
        await HostTask.NextFrame();
        if (!IsAlive || booster.canUse)
            return;
        mainContent?.SetActive(false);
        infoContent?.SetActive(true);
    }

    public void PreLevel() => Developer(static m => m.PreLevel());

    public void NextLevel() => Developer(static m => m.NextLevel());

    public void AutoPlay() => Developer(static m => m.AutoPlay());

    private static void Developer(Action<GamePlayManager> operation)
    {
        if (IsDeveloper() && GameObject.FindFirstObjectByType<GamePlayManager>() is { } manager)
            operation(manager);
    }

    private static bool IsDeveloper() => DebugUtility.IsDeveloper;

    /// <summary>Equal within a millionth of the larger magnitude, or a few of the smallest floats near zero.</summary>
    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}
