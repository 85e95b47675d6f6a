using System.Numerics;
using Panecraft;
using Spindle.Game.Core.GameUtilities;
using Spindle.Game.Core.LocalizationCustomScripts;
using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Game.Data;
using Spindle.Game.Data.Item;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Logic;
using Spindle.Game.TutorialSystem;
using Spindle.Game.UI.Reward;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.Tweening;
using Spindle.Host.UI.Text;
using Stagewise.Commands;

namespace Spindle.Game.GamePlay.UI;

/// <summary>
/// One booster on the HUD: the count held, locked with "Lv {0}" before the level that unlocks it, the buy
/// popup when none is held, otherwise a request on the board's channel. One booster is spent only when the
/// board reports it used; the first use after the unlock tutorial is free.
/// </summary>
public sealed class BoosterButton : UIPlayerResourceInformation
{
    /// <summary>String-table entry of the lock's text, "Lv {0}" with the level that unlocks the booster.</summary>
    public const string LOCK_ENTRY = "booster_lock";
    public const string USE_PLACEMENT = "use_";
    /// <summary>The count badge: at least this wide, as tall as <see cref="BADGE_HEIGHT"/>, and this much wider than its number.</summary>
    public const float BADGE_MIN_WIDTH = 90f;
    public const float BADGE_HEIGHT = 100f;
    public const float BADGE_PADDING = 61.82f;

    // The unlock tutorial's step: a square hole on the button with the hand beside it and the card.
    public const float TUTORIAL_SIZE = 250f;
    public static readonly Vector2 TUTORIAL_TARGET_OFFSET = new(0f, 4.5f);
    public static readonly Vector2 TUTORIAL_HAND_OFFSET = new(57.4f, 0f);
    public const int TUTORIAL_CARD = 0;

    public IntVariable? levelIndex;
    public InfoData? infoData;
    public BoosterConfigs? configs;
    public ResourcesType financeType;
    public TextComponent? amountText;
    public ExToggleImage? infoImage;
    public RectTransform? infoRect;
    public ExToggleImage? icon;
    public ScriptableEventUseBooster? useEvent;
    public TextComponent? levelUnlockText;
    public GameObject? unlockView;
    public Vector2 tutorialPos;
    public BoosterTutorialData? tutorialData;
    /// <summary>Raised when the board has used the booster (the HUD slides back).</summary>
    public Action? OnUseEvent;

    private object? instanceID;
    private int currentAmount;
    private BoosterInfo info = new();
    private ExButton? button;
    private bool isTutorial;
    // Made at wake-up: a copy of the template starts with its delegates empty.
    private Action<bool>? onUse;
    private Action<double>? updateData;

    public override ResourcesType resourcesType => financeType;

    public int CurrentAmount => currentAmount;

    public bool IsTutorial => isTutorial;

    public ExButton? Button => button;

    public BoosterInfo Info() => info;

    protected override void Awake()
    {
        onUse = OnUse;
        button = GetComponent<ExButton>();
        button?.onClick.AddListener(OnClick);
        var boosters = configs?.boosters ?? [];
        var row = financeType switch
        {
            ResourcesType.BagUp => 1,
            ResourcesType.Shuffle => 2,
            _ => 0,
        };
        if (row < boosters.Length)
            info = boosters[row];
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        instanceID = this;
        var level = (levelIndex?.Value ?? 0) + 1;
        if (level >= info.levelUnlock)
        {
            SetInteractable(true);
            unlockView?.SetActive(false);
            if (icon is not null)
                icon.IsOn = true;
            var record = infoData?.data;
            if (level == info.levelUnlock && record is not null && record.inGameTutorialIndex != levelIndex!.Value)
            {
                record.inGameTutorialIndex = levelIndex.Value;
                ShowTutorial().Forget();
                infoRect?.GameObject.SetActive(false);
            }
            else
            {
                infoRect?.GameObject.SetActive(true);
            }
            return;
        }
        SetInteractable(false);
        GameText.Show(levelUnlockText, LOCK_ENTRY, info.levelUnlock);
        unlockView?.SetActive(true);
        infoRect?.GameObject.SetActive(false);
        if (icon is not null)
            icon.IsOn = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (instanceID is not null)
            Tweens.Kill(instanceID);
    }

    private void SetInteractable(bool value)
    {
        if (button is not null)
            button.Interactable = value;
    }

    public override void OnUpdateDisplayResources(ResourcesType type, double newValue)
    {
        if (type == financeType)
            UpdateData(newValue);
    }

    public override UIUpdateKey GetUIUpdateKey(ResourcesType type, double lastValue, double currentValue)
    {
        // The wallet's key lists hold none where a display has nothing to move.
        if (type != financeType)
            return null!;
        return CountUpKey(lastValue, currentValue, instanceID ?? this, updateData ??= UpdateData);
    }

    public override void UpdateData(double value)
    {
        currentAmount = (int)value;
        if (currentAmount != 0)
        {
            if (amountText is not null)
                TextNumberWriter.SetText(amountText, currentAmount);
            if (infoRect is not null)
                infoRect.SizeDelta = new Vector2(Math.Max(BADGE_MIN_WIDTH, (amountText?.PreferredWidth ?? 0f) + BADGE_PADDING), BADGE_HEIGHT);
            if (infoImage is not null)
                infoImage.IsOn = true;
            return;
        }
        if (infoRect is not null)
            infoRect.SizeDelta = new Vector2(BADGE_MIN_WIDTH, BADGE_HEIGHT);
        if (infoImage is not null)
            infoImage.IsOn = false;
        amountText?.SetText(string.Empty);
    }

    /// <summary>A tap: the buy popup when none is held, otherwise the request to the board.</summary>
    public void OnClick()
    {
        if (Wallet() is not { } wallet || wallet.GetValue(financeType) <= 0)
        {
            GameCommand.Add<PopupBuyBoosterElement>().ActiveData(info).Build();
            return;
        }
        useEvent?.RaiseEvent(new BoosterEvent { type = TypeOf(financeType), onUse = onUse, isTutorial = isTutorial });
    }

    /// <summary>The board's answer to the request: true when the booster took effect.</summary>
    public void OnUse(bool isUse)
    {
        if (!isUse)
            return;
        OnUseEvent?.Invoke();
        useEvent?.RaiseEvent(BoosterEvent.None);
        if (isTutorial)
        {
            isTutorial = false;
            return;
        }
        if (Wallet() is { } wallet && wallet.DecreaseResources(financeType, 1, USE_PLACEMENT + financeType))
            GamePlayTracking.isUseBooster = true;
    }

    /// <summary>On the unlock level: the unlock popup as soon as the level may show tutorials (never in auto play).</summary>
    public async HostTask ShowTutorial()
    {
        if (GamePlayManager.IsAutoPlay)
            return;
        while (!GamePlayManager.CanShowTutorial)
        {
            await HostTask.NextFrame();
            if (!IsAlive)
                return;
        }
        GameCommand.Add<PopupUnlockBoosterElement>().ActiveData(this).Build();
    }

    /// <summary>The unlock popup has closed: the tutorial step on this button, whose use is free.</summary>
    public void ShowTutorialPopup()
    {
        if (tutorialData is not null)
        {
            tutorialData.boosterInfo = info;
            tutorialData.infoPosition = tutorialPos;
        }
        isTutorial = true;
        TutorialBuilder.RectangleFocus(Transform)
            .ClickSize(TUTORIAL_SIZE, TUTORIAL_SIZE)
            .FocusSize(TUTORIAL_SIZE, TUTORIAL_SIZE)
            .PosTargetOffset(TUTORIAL_TARGET_OFFSET.X, TUTORIAL_TARGET_OFFSET.Y)
            .PosHandGraphic(TUTORIAL_HAND_OFFSET.X, TUTORIAL_HAND_OFFSET.Y)
            .ActiveOther(TUTORIAL_CARD, 0f, 0f)
            .OverrideCanvas()
            .OnClick(OnTutorialClick)
            .Build();
    }

    private void OnTutorialClick()
    {
        infoRect?.GameObject.SetActive(true);
        OnClick();
    }

    private PlayerResources? Wallet() => playerData?.data?.resources;

    /// <summary>The request type of a wallet resource: the same number, or none for any other.</summary>
    public static BoosterType TypeOf(ResourcesType type) => type switch
    {
        ResourcesType.Tongs => BoosterType.Shears,
        ResourcesType.BagUp => BoosterType.ThreadRoll,
        ResourcesType.Shuffle => BoosterType.Mix_Up,
        _ => BoosterType.None,
    };
}
