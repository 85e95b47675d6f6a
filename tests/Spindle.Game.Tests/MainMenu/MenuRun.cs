/*
 * Boots a LevelRun to the main menu for the menu tests and offers waiting, lookup and open counts.
 * The constructor hooks the counters before boot, runs the caller's setup, then waits for the menu
 * and an idle flow.
 */
using Spindle.Game.Elements;
using Spindle.Game.GamePlay;
using Spindle.Game.MainMenu;
using Spindle.Game.Testing;
using Spindle.Host.Prefs;
using Spindle.Host.Scenes;
using Stagewise;
using Stagewise.Elements;
using Stagewise.Observer;

namespace Spindle.Game.Tests.MainMenu;

/// <summary>A later launch booted to the main menu, counting how often each screen the menu opens has opened.</summary>
public sealed class MenuRun
{
    public readonly LevelRun Run;
    public readonly MainMenuView Menu;
    public readonly Dictionary<Type, int> Opened = new();

    public MenuRun(MemoryPrefsStore? prefs = null, Action? beforeMenu = null)
    {
        // A store passed in is used as it is and gets the not-first-launch mark written to it.
        prefs ??= new MemoryPrefsStore();
        prefs.SetInt(GamePlayManager.IS_FIRST_OPEN, 0);
        Run = new LevelRun(levelIndex: null, prefs: prefs, beforeBoot: host =>
        {
            // Subscribed before boot so that popups opened along with the menu are counted too.
            Record<PopupRefillElement>();
            Record<PopupRemoveAdsElement>();
            Record<PopupSettingElement>();
            Record<PopupShopElement>();
            Record<GamePlayElement>();
        });
        beforeMenu?.Invoke();
        Menu = Run.RunUntilMainMenu();
        RunUntilIdle();
    }

    /// <summary>
    /// Gives 0 for a screen that has not opened, and for a type not recorded in the constructor.
    /// </summary>
    public int Count<T>() => Opened.GetValueOrDefault(typeof(T));

    public void RunUntilIdle()
    {
        var runtime = StagewiseRuntimeController.Instance!;
        // Idle means no running command and an empty queue; the test fails after 600 frames.
        Assert.True(Run.Host.RunUntil(() => runtime.Current is null && StagewiseRuntimeController.QueuedCount == 0, 600), "the flow did not settle");
    }

    public static T Find<T>() where T : class => GameObject.FindFirstObjectByType<T>() ?? throw new InvalidOperationException(typeof(T).Name + " is not in the scene");

    private void Record<T>() where T : StagewiseElement =>
        FlowObservable.Event<T>().OnActive += () => Opened[typeof(T)] = Opened.GetValueOrDefault(typeof(T)) + 1;
}
