using Spindle.Game.Core.LifeSystem;
using Spindle.Game.Elements;
using Stagewise.Commands;
using Stagewise.Elements;
using Stagewise.Loading;

namespace Spindle.Game.GamePlay.UI;

/// <summary>
/// Leaving a level from its popups: behind the progress loading screen the popup, the HUD and level play
/// are released, then level play opens again (on the level the player record now holds) or the main menu;
/// a screen that cannot be loaded leads back to the main menu, as any screen opening does.
/// </summary>
public static class LevelExit
{
    /// <summary>Releases <paramref name="popups"/> (those open), the HUD and level play, then opens level play on the current level.</summary>
    public static void ToLevel(bool refreshLives, params Type[] popups)
    {
        var loading = Leave(popups);
        if (refreshLives)
            LifeManager.RefreshTimeOff();
        OpenLevel(loading);
    }

    /// <summary>Releases <paramref name="popups"/> (those open), the HUD and level play, then opens the main menu.</summary>
    public static void ToMainMenu(bool refreshLives, params Type[] popups)
    {
        var loading = Leave(popups);
        if (refreshLives)
            LifeManager.RefreshTimeOff();
        ScreenOpening.Open<MainMenuElement>(loading, loading);
    }

    private static ProgressLoading? Leave(Type[] popups)
    {
        var loading = GameCommand.LoadingOn((int)LoadingType.Progress) as ProgressLoading;
        foreach (var popup in popups)
        {
            if (UIElementsRuntimeManager.GetElement(popup) is not null)
                GameCommand.Release(popup).Build();
        }
        GameCommand.Release<InGameElement>().Build();
        GameCommand.Release<GamePlayElement>().Build();
        return loading;
    }

    private static void OpenLevel(ProgressLoading? loading) =>
        ScreenOpening.Open<GamePlayElement>(new GamePlayElement.ActiveData { loading = loading }, loading);
}
