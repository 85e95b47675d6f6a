using Spindle.Game.Core.LifeSystem;
using Spindle.Game.Elements;
using Spindle.Host.Diagnostics;
using Stagewise.Commands;
using Stagewise.Elements;
using Stagewise.Loading;

namespace Spindle.Game.GamePlay.UI;

/// <summary>
/// Leaving a level from its popups: behind the progress loading screen the popup, the HUD and level play
/// are released, then level play opens again (on the level the player record now holds) or the main menu.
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
        if (!FlowElements.Has<MainMenuElement>())
        {
            Log.Info("MainMenuElement is not in the flow yet; opening level play instead");
            OpenLevel(loading);
            return;
        }
        GameCommand.Add<MainMenuElement>().ActiveData(loading).Build();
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
        GameCommand.Add<GamePlayElement>().ActiveData(new GamePlayElement.ActiveData { loading = loading }).Build();

    /// <summary>
    /// Opens <typeparamref name="T"/> with <paramref name="data"/>; a screen the flow does not have yet is
    /// skipped with one line, and <paramref name="instead"/> runs in its place.
    /// </summary>
    public static void Open<T>(object? data, Action? instead = null, OnAddCommandCompleted? completed = null) where T : StagewiseElement
    {
        if (FlowElements.Has<T>())
        {
            var command = GameCommand.Add<T>().ActiveData(data);
            if (completed is not null)
                command.OnCompleted(completed);
            command.Build();
            return;
        }
        Log.Info(typeof(T).Name + " is not in the flow yet");
        instead?.Invoke();
    }
}
