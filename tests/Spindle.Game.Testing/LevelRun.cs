using Spindle.Host.Testing;
using System.Numerics;
using Spindle.Game.Boot;
using Spindle.Game.Boot.RemoteSettings;
using Spindle.Game.Core.RunState;
using Spindle.Game.GamePlay;
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;
using Spindle.Game.MainMenu;
using Spindle.Game.PerformanceTracker;
using Spindle.Game.Purchasing;
using Spindle.Game.Purchasing.Store;
using Spindle.Game.Scenes;
using Spindle.Host.Audio;
using Spindle.Host.Hosting;
using Spindle.Host.Input;
using Spindle.Host.Prefs;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Stagewise;
using Stagewise.Loading;

namespace Spindle.Game.Testing;

/// <summary>The game booted headless on a level, with analytics recorded and frames stepped by hand.</summary>
public sealed class LevelRun
{
    public readonly GameHost Host;
    public readonly GameContext Context;
    public readonly MemoryAnalyticsSink Analytics = new();
    public readonly MemoryPrefsStore Prefs;
    public readonly ScriptedPurchaseDialog Store = new();

    /// <summary>What the device's clock shows for the whole run.</summary>
    public static readonly DateTime DEVICE_TIME = new(2025, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Boots on <paramref name="levelIndex"/> (null: the saved level) with <paramref name="prefs"/> as the stored
    /// preferences (a restart when reused); the store's purchase sheet is answered by <see cref="Store"/>;
    /// <paramref name="remoteSettings"/> replaces the simulated remote-settings service; <paramref name="beforeBoot"/>
    /// runs once the game is registered, before its first frame. Returns once the boot has put up the loading
    /// screen and the analytics are ready (within <see cref="BOOT_FRAMES"/>).
    /// </summary>
    public LevelRun(int? levelIndex = 0, bool autoPlay = false, int? seed = null, MemoryPrefsStore? prefs = null, IRemoteSettingsService? remoteSettings = null, Action<GameHost>? beforeBoot = null)
    {
        Host = GameHost.Create();
        if (seed is { } s)
            GameState.Current.Seed(s);
        // The device's clock stands still: lives and save times do not depend on when the test runs.
        Spindle.Game.Core.GameUtilities.Clock.Clock.DeviceTime = new FixedTime(DEVICE_TIME);
        Prefs = prefs ?? new MemoryPrefsStore();
        StoredPrefs.Store = Prefs;
        TrackerManager.Sink = Analytics;
        Context = GameBoot.Start(Host, new NullRenderBackend(), levelIndex, autoPlay, name => AudioClip.Create(name, 500, 1, 1000), purchaseDialog: Store, remoteSettings: remoteSettings);
        beforeBoot?.Invoke(Host);
        Host.RunUntil(static () => LoadingController.instance is not null && TrackerManager.IsReady, BOOT_FRAMES);
    }

    /// <summary>Frames the boot is given to reach the loading screen with the analytics ready.</summary>
    public const int BOOT_FRAMES = 60;

    /// <summary>The level asset (1 to 100) with the most cells: the heaviest board to draw and step.</summary>
    public static int LargestAuthoredLevel()
    {
        var largest = 1;
        var cells = 0;
        for (var n = 1; n <= 100; n++)
        {
            if (LevelDataLoader.LoadFile(n) is { } level && level.gridWidth * level.gridHeight > cells)
            {
                cells = level.gridWidth * level.gridHeight;
                largest = n;
            }
        }
        return largest;
    }

    private InputSimulator? input;

    /// <summary>Pointer gestures through the host's input, installed on first use.</summary>
    public InputSimulator Input => input ??= new InputSimulator(Host);

    public GamePlayManager? Manager => GameObject.FindFirstObjectByType<GamePlayManager>();

    public ProgressLoading Loading => (ProgressLoading)LoadingController.instance!.Get((int)LoadingType.Progress)!;

    /// <summary>
    /// Steps until a level engine is built and the loading screen has gone (no longer taking taps); with
    /// <paramref name="after"/>, a level other than that one.
    /// </summary>
    public GamePlayManager RunUntilPlayable(int maxFrames = 2000, GamePlayManager? after = null)
    {
        Harness.Require(Host.RunUntil(() => Manager is { } m && m != after && m.Logic is not null && !Loading.isShow && !Loading.GameObject.ActiveSelf, maxFrames), "the level did not become playable");
        return Manager!;
    }

    public MainMenuView? Menu => GameObject.FindFirstObjectByType<MainMenuView>();

    /// <summary>Steps until the main menu has shown itself and its loading screen has gone (no longer taking taps).</summary>
    public MainMenuView RunUntilMainMenu(int maxFrames = 2000)
    {
        Harness.Require(Host.RunUntil(() => Menu is { IsShown: true } && !Loading.isShow && !Loading.GameObject.ActiveSelf, maxFrames), "the main menu did not show");
        return Menu!;
    }

    /// <summary>Screen pixels (y up) where the cell object at [x, y] is drawn, through the main camera.</summary>
    public static Vector2 ScreenOfCell(GamePlayManager manager, int x, int y)
    {
        var camera = Camera.Main;
        Harness.Require(camera is not null, "no main camera");
        var screen = camera!.WorldToScreenPoint(manager.woolGridManager!.GetGridSlot(x, y).Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A pointer click (down, then up a frame later) where the cell is drawn.</summary>
    public void TapCell(GamePlayManager manager, int x, int y) => Input.Tap(ScreenOfCell(manager, x, y));

    /// <summary>Frames a player leaves between letting go of one tap and the next.</summary>
    public const int TAP_GAP = 6;

    private int tapWait;

    /// <summary>
    /// Sets up the next frame's pointer as a player: lets go of the press of the frame before, or, once
    /// <see cref="TAP_GAP"/> frames have passed, presses where <see cref="ChooseCell"/>'s cell is drawn.
    /// Answers the cell pressed. The caller steps the frame.
    /// </summary>
    public Vector2Int? PlayerFrame(GamePlayManager manager)
    {
        var pointer = Input.Source;
        if (pointer.PointerHeld)
        {
            pointer.Release();
            tapWait = TAP_GAP;
            return null;
        }
        if (tapWait > 0)
        {
            tapWait--;
            return null;
        }
        if (ChooseCell(manager) is not { } cell)
            return null;
        pointer.Press(ScreenOfCell(manager, cell.x, cell.y));
        return cell;
    }

    public List<string> LevelTracks()
    {
        var lines = new List<string>();
        foreach (var entry in Analytics.Entries)
        {
            if (entry.Name != "level_track")
                continue;
            lines.Add(string.Join(" ", entry.Pairs()));
        }
        return lines;
    }

    /// <summary>
    /// The cell a player taps next: a free cell, from auto play's choice, of the colour that comes soonest on
    /// the conveyors (fronts first, then deeper) beyond what the waiting bags already take; only fronts while
    /// the board still moves; else, once it has settled, any free cell; none while the pick-up row is full.
    /// </summary>
    public static Vector2Int? ChooseCell(GamePlayManager manager)
    {
        var logic = manager.Logic!;
        var grid = manager.woolGridManager!;
        if (logic.HasSlotPickUp() < 0)
            return null;
        var settled = !UpdateManager.HasSource();
        var seen = new Dictionary<int, int>();
        var queues = logic.ConveyorsID;
        for (var depth = 0; depth == 0 || settled; depth++)
        {
            var any = false;
            foreach (var queue in queues)
            {
                if (queue.current.Count <= depth)
                    continue;
                any = true;
                var colour = queue.current[depth] % LogicConveyorsID.ID_OFFSET;
                seen[colour] = seen.GetValueOrDefault(colour) + 1;
                if (seen[colour] > Waiting(logic, colour) && FirstFree(logic, grid, logic.AutoPlayCells(colour)) is { } wanted)
                    return wanted;
            }
            if (!any)
                break;
        }
        return settled ? FirstFree(logic, grid, logic.AutoPlayCells(-1)) : null;
    }

    /// <summary>Items of the colour the bags in the pick-up row still take.</summary>
    private static int Waiting(LogicManager logic, int colour)
    {
        var count = 0;
        for (var i = 0; i < 2 * logic.PickUpSlotsCount; i++)
        {
            var bag = logic.GetPickUp(i);
            if (bag.id == colour)
                count += bag.value;
        }
        return count;
    }

    /// <summary>The first cell a tap would take now: nothing on it but a tape to a partner, and a pipeline exit ready to give.</summary>
    private static Vector2Int? FirstFree(LogicManager logic, WoolGridManager grid, IReadOnlyList<Vector2Int> cells)
    {
        foreach (var at in cells)
        {
            if (logic.Get(at.x, at.y) is not { } cell)
                continue;
            var open = cell.WoolEffect switch
            {
                WoolEffect.None => true,
                WoolEffect.Linked => logic.LinkedLogic_GetLinkSlot(cell, at.x, at.y, out _, out _, out _),
                _ => false,
            };
            if (open && (cell is not PipelineSlot pipe || (pipe.CanPop() && grid.GetGridSlot(at.x, at.y).UpdateCount == 0)))
                return at;
        }
        return null;
    }
}
