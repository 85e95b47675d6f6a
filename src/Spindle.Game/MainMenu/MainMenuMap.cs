/*
 * Redraws the level path whenever the component is enabled. OnEnable reads the zero-based level
 * index, dresses the current level by its difficulty, then fills the slots ahead of it.
 * MainMenuScene hands over the texts, skulls and images while building, and no index change is
 * listened for, so a new index shows at the next enable.
 */
using Panecraft;
using Spindle.Game.Core.GameUtilities;
using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Game.GamePlay.Data;
using Spindle.Host.Scenes;
using Spindle.Host.UI.Text;

namespace Spindle.Game.MainMenu;

/// <summary>
/// The level path: the current level's button in the look of its difficulty, and the next levels along
/// the path with a skull on the hard ones.
/// </summary>
public sealed class MainMenuMap : Component
{
    public const string COMING_SOON = "Coming soon";

    public IntVariable? levelIndex;
    public LevelDataInfo? dataInfo;
    public TextComponent?[] levelTexts = [];
    public GameObject?[] skullObjects = [];
    public TextComponent? currentLevel;
    public ExPickerImage? currentButton;
    public ExToggleImage? skull;

    protected override void OnEnable()
    {
        var index = levelIndex?.Value ?? 0;
        if (currentLevel is not null)
            TextNumberWriter.SetText(currentLevel, index + 1);
        switch (Difficulty(index))
        {
            case LevelDifficulty.Hard:
                // Frames count into the list from MainMenuScene.CurrentFrames: 1 is normal, 2
                // hard, 3 super hard.
                currentButton?.SetFrame(2);
                if (skull is not null)
                {
                    // Off picks the inactive sprite, the hard skull; on picks the super-hard one.
                    skull.IsOn = false;
                    skull.GameObject.SetActive(true);
                }
                break;
            case LevelDifficulty.SuperHard:
                currentButton?.SetFrame(3);
                if (skull is not null)
                {
                    skull.IsOn = true;
                    skull.GameObject.SetActive(true);
                }
                break;
            default:
                currentButton?.SetFrame(1);
                skull?.GameObject.SetActive(false);
                break;
        }
        // With index 4 the current button reads 5, and slot 0 shows level index 5 as 6.
        for (var i = 1; i <= levelTexts.Length; i++)
        {
            var next = index + i;
            if (levelTexts[i - 1] is { } text)
                TextNumberWriter.SetText(text, next + 1);
            if (i - 1 < skullObjects.Length && skullObjects[i - 1] is { } mark)
                mark.SetActive(Difficulty(next) is LevelDifficulty.Hard or LevelDifficulty.SuperHard);
        }
    }

    /// <summary>
    /// Without level data every level counts as Normal, so no skull appears.
    /// </summary>
    private LevelDifficulty Difficulty(int index) => dataInfo?.GetLevelInfo(index).difficulty ?? LevelDifficulty.Normal;
}
