using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Game.Data.Item;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay;
using Spindle.Game.GamePlay.UI;
using Spindle.Game.Scenes.Popups;
using Spindle.Host.Assets;
using Spindle.Host.Scenes;
using Stagewise.Commands;
using Stagewise.Elements;

namespace Spindle.Game.Scenes.Level;

/// <summary>
/// The popups that belong to a level, and the tutorial overlay their boosters use: each one's flow element
/// with its template in the catalogue (under the element's name), opened and closed through the flow; and,
/// for the executable's preview of them and tests that walk them, each one opened by name as the level would.
/// </summary>
public static class LevelPopups
{
    /// <summary>Builds every level popup's template and answers their element definitions for the flow.</summary>
    public static StagewiseElement[] Register(GameContext context)
    {
        var kit = new LevelPopupKit(new PopupKit(context.Audio.Cue("click")));
        var storage = context.Storage;
        var typeShop = DataAsset.Create<StringVariable>("Type Shop");
        return
        [
            SharedPopups.Element<PopupLevelCompletedElement>(e => CompletedPopupTemplate.Build(kit, e, storage, context.FlyIn)),
            SharedPopups.Element<PopupOutOfSpaceElement>(e => EndPopupTemplates.OutOfSpace(kit, e, storage, typeShop)),
            SharedPopups.Element<PopupLoseGameElement>(e => EndPopupTemplates.Lose(kit, e)),
            SharedPopups.Element<PopupQuitLevelElement>(e => EndPopupTemplates.Quit(kit, e, storage, context.LevelIndex)),
            SharedPopups.Element<PopupUnlockBoosterElement>(e => BoosterPopupTemplates.Unlock(kit, e)),
            SharedPopups.Element<PopupBuyBoosterElement>(e => BoosterPopupTemplates.Buy(kit, e, storage)),
            SharedPopups.Element<GameTutorialElement>(e => TutorialOverlayTemplate.Build(kit, e, context.BoosterTutorial)),
        ];
    }

    /// <summary>The names <see cref="Open"/> takes (besides a booster armed, a tutorial started, a combo banner shown).</summary>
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
