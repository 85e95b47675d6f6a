using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Game.Elements;
using Spindle.Game.Scenes.Popups;
using Spindle.Host.Assets;
using Spindle.Host.Scenes;
using Stagewise.Elements;

namespace Spindle.Game.Scenes.Level;

/// <summary>
/// The popups that belong to a level, and the tutorial overlay their boosters use: each one's flow element
/// with its template in the catalogue (under the element's name), opened and closed through the flow.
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
}
