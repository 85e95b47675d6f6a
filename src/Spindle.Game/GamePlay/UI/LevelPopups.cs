using Spindle.Game.Data.Item;
using Spindle.Game.Elements;
using Spindle.Host.Scenes;
using Stagewise.Commands;

namespace Spindle.Game.GamePlay.UI;

/// <summary>
/// Opens one of a level's popups by name as the level would (or arms a booster, starts a booster's tutorial,
/// shows a combo banner): for the executable's preview of them and for tests that walk them.
/// </summary>
public static class LevelPopups
{
    public static readonly string[] NAMES = ["completed", "out-of-space", "lose", "quit", "replay", "unlock", "buy", "booster", "tutorial", "combo"];

    public static void Open(string name, GamePlayManager manager, UIInGameView hud)
    {
        var shears = Array.Find(hud.boosterButtons, b => b.financeType == ResourcesType.Tongs);
        switch (name)
        {
            case "out-of-space":
                GameCommand.Add<PopupOutOfSpaceElement>().ActiveData(manager).Build();
                break;
            case "lose":
                GameCommand.Add<PopupLoseGameElement>().Build();
                break;
            case "quit":
            case "replay":
                GameCommand.Add<PopupQuitLevelElement>().ActiveData(name == "quit").Build();
                break;
            case "unlock":
                GameCommand.Add<PopupUnlockBoosterElement>().ActiveData(shears).Build();
                break;
            case "buy":
                GameCommand.Add<PopupBuyBoosterElement>().ActiveData(shears?.Info()).Build();
                break;
            case "booster":
                Array.Find(hud.boosterButtons, b => b.financeType == ResourcesType.BagUp)?.OnClick();
                break;
            case "tutorial":
                shears?.ShowTutorialPopup();
                break;
            case "combo":
                GameObject.FindFirstObjectByType<ComboGraphic>()?.PlayCombo(3);
                break;
            default:
                GameCommand.Add<PopupLevelCompletedElement>().Build();
                break;
        }
    }
}
