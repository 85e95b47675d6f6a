using Panecraft;
using Spindle.Game.Core.LocalizationCustomScripts;
using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay.Data;
using Spindle.Host.Mathematics;
using Spindle.Host.UI.Text;
using Stagewise.Commands;

namespace Spindle.Game.MainMenu;

/// <summary>
/// The main menu's play button: "Level N" in the colour of the level's difficulty, a banner on hard
/// levels, and a press that spends a life and opens the level, or opens the refill popup without one.
/// </summary>
public sealed class PlayButton : ExButton
{
    /// <summary>"Level {0}": the string-table entry of the level's name.</summary>
    public const string LEVEL_ENTRY = "level_number";
    /// <summary>The banner's words on hard and super hard levels.</summary>
    public const string HARD_ENTRY = "difficulty_hard";
    public const string SUPER_HARD_ENTRY = "menu_banner_super_hard";
    public static readonly Color NORMAL_COLOR = new(0.09411766f, 0.4666667f, 0.04705883f, 1f);
    public static readonly Color HARD_COLOR = new(0.5882353f, 0.2078432f, 0f, 1f);
    public static readonly Color SUPER_HARD_COLOR = new(0.6431373f, 0.05490196f, 0.1333333f, 1f);

    public IntVariable? levelIndex;
    public LevelDataInfo? levelInfo;
    public TextComponent? text;
    public ExToggleImage? bannerImage;
    public TextComponent? bannerText;
    public ExPickerImage? buttonImage;
    public TextComponent? textLevel;

    private static readonly Action onClickPlay = OnClick_Play;
    private bool clickAttached;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!clickAttached)
        {
            OnClick.AddListener(onClickPlay);
            clickAttached = true;
        }
        UpdateUI();
    }

    public void UpdateUI()
    {
        var index = levelIndex?.Value ?? 0;
        GameText.Show(textLevel, LEVEL_ENTRY, index + 1);
        SetButton(levelInfo?.GetLevelInfo(index).difficulty ?? LevelDifficulty.Normal);
    }

    public void SetButton(LevelDifficulty difficulty)
    {
        switch (difficulty)
        {
            case LevelDifficulty.Hard:
                Paint(HARD_COLOR, recolourLevel: true);
                ShowBanner(false, HARD_ENTRY);
                buttonImage?.SetFrame(1);
                break;
            case LevelDifficulty.SuperHard:
                // The level text keeps the colour it has.
                Paint(SUPER_HARD_COLOR, recolourLevel: false);
                ShowBanner(true, SUPER_HARD_ENTRY);
                buttonImage?.SetFrame(2);
                break;
            default:
                Paint(NORMAL_COLOR, recolourLevel: true);
                bannerImage?.GameObject.SetActive(false);
                buttonImage?.SetFrame(0);
                break;
        }
    }

    public void SetNormal() => SetButton(LevelDifficulty.Normal);

    public void SetHard() => SetButton(LevelDifficulty.Hard);

    public void SetSupperHard() => SetButton(LevelDifficulty.SuperHard);

    /// <summary>Spends a life and plays; without one, offers the refill popup and stays.</summary>
    public static void OnClick_Play()
    {
        if (Core.LifeSystem.LifeManager.UseLife())
            Play();
        else
            GameCommand.Add<PopupRefillElement>().Build();
    }

    /// <summary>Leaves the main menu for level play behind the progress loading screen.</summary>
    public static void Play()
    {
        GameCommand.Release<MainMenuElement>().Build();
        var loading = GameCommand.LoadingOn((int)Stagewise.Loading.LoadingType.Progress) as Stagewise.Loading.ProgressLoading;
        ScreenOpening.Open<GamePlayElement>(new GamePlayElement.ActiveData { loading = loading }, loading);
    }

    private void Paint(Color color, bool recolourLevel)
    {
        if (text is not null)
            text.Color = color;
        if (recolourLevel && textLevel is not null)
            textLevel.Color = color;
    }

    private void ShowBanner(bool superHard, string entry)
    {
        if (bannerImage is not null)
        {
            bannerImage.GameObject.SetActive(true);
            bannerImage.IsOn = superHard;
        }
        GameText.Show(bannerText, entry);
    }
}
