using Spindle.Game.GamePlay;
using Spindle.Host.Diagnostics;
using Spindle.Host.Scenes;
using Stagewise.Commands;
using Stagewise.Elements;
using Stagewise.Loading;

namespace Spindle.Game.Elements;

/// <summary>
/// Opens a screen behind the progress loading screen it completes, so that a screen that cannot be loaded
/// never leaves that loading screen up: the player goes back to the main menu, with one line saying why.
/// </summary>
public static class ScreenOpening
{
    /// <summary>"The game could not be opened…": the string-table entry the loading screen stops on.</summary>
    public const string GAME_STOPPED_ENTRY = "notice_game_stopped";

    public static void Open<T>(object? activeData, ProgressLoading? loading) where T : StagewiseElement =>
        GameCommand.Add<T>().ActiveData(activeData).OnCompleted(instance =>
        {
            if (instance is null)
                BackToMainMenu(typeof(T), loading);
        }).Build();

    /// <summary>
    /// After <paramref name="failed"/> could not be loaded: the main menu, completing <paramref name="loading"/>;
    /// when the main menu itself cannot be loaded, the loading screen stops on a message instead of a bar.
    /// </summary>
    public static void BackToMainMenu(Type failed, ProgressLoading? loading)
    {
        if (failed == typeof(MainMenuElement))
        {
            Log.Error("The main menu could not be loaded: the game cannot go on.");
            StopOn(loading);
            return;
        }
        Log.Error($"{failed.Name} could not be loaded; back to the main menu.");
        GameCommand.Add<MainMenuElement>().ActiveData(loading).OnCompleted(menu =>
        {
            if (menu is not null)
                return;
            Log.Error("The main menu could not be loaded either: the game cannot go on.");
            StopOn(loading);
        }).Build();
    }

    private static void StopOn(ProgressLoading? loading)
    {
        if (loading is IPlayerNotice notice)
            notice.StopOnNotice(GAME_STOPPED_ENTRY);
        else
            loading?.ForceHide();
    }
}
