/*
 * Dresses the HUD once at Start, from the colour index held in a shared variable, or 0 when that
 * variable is missing. SetLayout does all the work and can be called again with another index. One
 * index picks the text colour, both backings and the banner, so the arrays must keep the same
 * order.
 */
using Spindle.Game.Core.GameUtilities;
using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;

namespace Spindle.Game.GamePlay.UI;

/// <summary>
/// The HUD in the level's colour set: the level number in the set's colour on its plate, the booster bar's
/// backing, and the hard or super-hard banner (sets 1 and 2).
/// </summary>
public sealed class InGameLayout : Component
{
    public GameColorVariable? gameColor;
    public IntVariable? currentLevel;
    public TextComponent? levelText2;
    public TextComponent? levelText;
    public Color[] textLevelColor = [];
    public GameObject? hardBanner;
    public GameObject? superHardBanner;
    public Image? boosterBackground;
    public Image? levelBackground;
    public Sprite?[] boosterBackgroundSprites = [];
    public Sprite?[] levelBackgroundSprites = [];

    protected override void Start() => SetLayout(gameColor?.currentIndex ?? 0);

    public void SetLayout(int index)
    {
        // The stored level counts from zero: a value of 0 is shown as 1.
        if (levelText is not null)
            TextNumberWriter.SetText(levelText, (currentLevel?.Value ?? 0) + 1);
        if (index >= 0 && index < textLevelColor.Length)
        {
            if (levelText is not null)
                levelText.Color = textLevelColor[index];
            if (levelText2 is not null)
                levelText2.Color = textLevelColor[index];
        }
        // Both banners are set on every call, so going from index 1 to 2 hides the first; any
        // other index hides both.
        hardBanner?.SetActive(index == 1);
        superHardBanner?.SetActive(index == 2);
        // Each sprite array is checked against its own length; an index beyond it leaves the
        // current sprite in place.
        if (boosterBackground is not null && index >= 0 && index < boosterBackgroundSprites.Length)
            boosterBackground.Sprite = boosterBackgroundSprites[index];
        if (levelBackground is not null && index >= 0 && index < levelBackgroundSprites.Length)
            levelBackground.Sprite = levelBackgroundSprites[index];
    }
}
