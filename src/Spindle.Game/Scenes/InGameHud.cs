/*
 * Shows the current level's number and difficulty in the texts and badge it has been given,
 * whenever the component is enabled or Refresh is called. Refresh reads the shared index, looks up
 * the difficulty in the level data and chooses, by each text's runtime type, between a
 * string-table entry and plain English. It does not listen to the index, so a later change of
 * level appears only after another Refresh.
 */
using Spindle.Game.Core.LocalizationCustomScripts;
using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Game.GamePlay.Data;
using Spindle.Host.Mathematics;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;

namespace Spindle.Game.Scenes;

/// <summary>The in-game HUD's top bar: the level number and, on harder levels, a difficulty badge.</summary>
public sealed class InGameHud : Component
{
    public IntVariable? levelIndex;
    public LevelDataInfo? levelDataInfo;
    public TextComponent? levelText;
    public TextComponent? difficultyText;
    public Image? difficultyBadge;

    public static readonly Color HARD_COLOR = new(0.95f, 0.45f, 0.2f);
    public static readonly Color SUPER_HARD_COLOR = new(0.85f, 0.2f, 0.45f);

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        // The index counts from zero and the label from one: index 0 reads "Level 1", which is
        // also the result when no variable is set.
        var index = levelIndex?.Value ?? 0;
        if (levelText is LocalizationText localized && localized.StringReference is { } reference)
        {
            // The number goes in as an argument so the text follows a change of language.
            reference.Arguments = [index + 1];
            localized.RefreshString();
        }
        else
        {
            levelText?.SetText("Level " + (index + 1));
        }
        // Without level data the difficulty falls back to Normal, which hides the badge below.
        var difficulty = levelDataInfo?.GetLevelInfo(index).difficulty ?? LevelDifficulty.Normal;
        if (difficultyText is LocalizationText localizedDifficulty)
            localizedDifficulty.SetEntry(DifficultyEntry(difficulty));
        else
            difficultyText?.SetText(DifficultyName(difficulty));
        if (difficultyBadge is not null)
        {
            difficultyBadge.GameObject.SetActive(difficulty != LevelDifficulty.Normal);
            // Normal gets the hard colour too, but the badge is inactive then.
            difficultyBadge.Color = difficulty == LevelDifficulty.SuperHard ? SUPER_HARD_COLOR : HARD_COLOR;
        }
    }

    /// <summary>The string-table entry of a difficulty's name.</summary>
    public static string DifficultyEntry(LevelDifficulty difficulty) => difficulty switch
    {
        LevelDifficulty.Hard => "difficulty_hard",
        LevelDifficulty.SuperHard => "difficulty_super_hard",
        _ => "difficulty_normal",
    };

    public static string DifficultyName(LevelDifficulty difficulty) => difficulty switch
    {
        LevelDifficulty.Hard => "Hard",
        LevelDifficulty.SuperHard => "Super Hard",
        _ => "Normal",
    };
}
