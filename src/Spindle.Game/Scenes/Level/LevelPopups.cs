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
            Element<PopupLevelCompletedElement>(e => CompletedPopupTemplate.Build(kit, e, storage, context.FlyIn)),
            Element<PopupOutOfSpaceElement>(e => EndPopupTemplates.OutOfSpace(kit, e, storage, typeShop)),
            Element<PopupLoseGameElement>(e => EndPopupTemplates.Lose(kit, e)),
            Element<PopupQuitLevelElement>(e => EndPopupTemplates.Quit(kit, e, storage, context.LevelIndex)),
            Element<PopupUnlockBoosterElement>(e => BoosterPopupTemplates.Unlock(kit, e)),
            Element<PopupBuyBoosterElement>(e => BoosterPopupTemplates.Buy(kit, e, storage)),
            Element<GameTutorialElement>(e => TutorialOverlayTemplate.Build(kit, e, context.BoosterTutorial)),
        ];
    }

    private static T Element<T>(Func<T, GameObject> template) where T : UIFlowElement, new()
    {
        var name = typeof(T).Name;
        var element = DataAsset.Create<T>(name);
        element.reference = new AssetReferenceElement(name);
        element.releaseMode = ElementReleaseMode.RELEASE_ON_CLOSE;
        Catalogue.RegisterTemplate(name, template(element));
        return element;
    }
}
