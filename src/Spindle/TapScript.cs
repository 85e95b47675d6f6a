using Spindle.Game.GamePlay;
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle;

/// <summary>
/// Plays the level without a mouse, one move every <see cref="INTERVAL"/> frames: taps the given board
/// cells in order as a player would through the grid view, or (<see cref="auto"/>) lets the engine pick
/// as auto play does but at normal speed with the normal level end. With <see cref="stopAfterEnd"/> set,
/// the run quits that many frames after the level ends, so its last frame shows the end. It logs where
/// the board's corner cells are drawn once the level is playable, and every item picked, so a script
/// driving the real pointer knows where to click and what came of it.
/// </summary>
public sealed class TapScript : Component
{
    public const int INTERVAL = 24;
    public const string AUTO = "auto";

    public (int X, int Y)[] taps = [];
    public bool auto;
    public int stopAfterEnd = -1;
    private GamePlayManager? manager;
    private int next;
    private int wait = INTERVAL;
    private int sinceEnd = -1;
    private GamePlayManager? reported;
    private int lastWool = -1;
    private int picked;
    private readonly PopupScript popups = new();

    /// <summary>Reads "x,y;x,y;…" (columns from the left, rows from the bottom) or "auto" (empty list); null when malformed (the caller reports it).</summary>
    public static (int X, int Y)[]? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        if (text.Trim() == AUTO)
            return [];
        var parts = text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Separators alone name no cell; taking them as "auto" would play a game nobody asked for.
        if (parts.Length == 0)
            return null;
        var cells = new (int, int)[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var pair = parts[i].Split(',');
            if (pair.Length != 2 || !int.TryParse(pair[0], out var x) || !int.TryParse(pair[1], out var y))
                return null;
            cells[i] = (x, y);
        }
        return cells;
    }

    protected override void Update()
    {
        Report();
        var ended = manager is { IsAlive: true, Logic.EndGame: true };
        if (stopAfterEnd >= 0 && (ended || sinceEnd >= 0))
        {
            WatchEnd();
            return;
        }
        // Playing on: the popups that end a level, and those a level opens, are pressed as a player would.
        if (auto && popups.Step())
            return;
        if (ended)
            return;
        if (next >= taps.Length && !auto)
            return;
        if (manager is not { IsAlive: true } || manager.Logic is null)
        {
            // The scene is rebuilt per level: wait for the new level's owner.
            manager = GameObject.FindFirstObjectByType<GamePlayManager>();
            wait = INTERVAL;
            return;
        }
        if (!GamePlayManager.CanShowTutorial || --wait > 0)
            return;
        wait = INTERVAL;
        if (auto)
        {
            // An armed thread roll is used as a player would: on a cell, through the grid.
            if (manager.woolGridManager is { CurrentBoosterType: BoosterType.ThreadRoll } rollGrid && ThreadRollCell(manager.Logic) is { } roll)
            {
                rollGrid.OnClick(rollGrid.GetGridSlot(roll.x, roll.y).Transform.Position);
                return;
            }
            manager.Logic.AutoPickUpUpdate();
            return;
        }
        var (x, y) = taps[next++];
        if (manager.woolGridManager is not { } grid || x < 0 || y < 0 || x >= grid.GridWidth || y >= grid.GridHeight)
        {
            Log.Warning($"Tap {x},{y} is outside the board.");
            return;
        }
        grid.OnClick(grid.GetGridSlot(x, y).Transform.Position);
    }

    /// <summary>A wool the thread roll can take: nothing on it but burying or hiding.</summary>
    private static Vector2Int? ThreadRollCell(LogicManager logic)
    {
        for (var x = 0; x < logic.Width; x++)
        {
            for (var y = logic.Height - 1; y >= 0; y--)
            {
                if (logic.Get(x, y) is WoolSlot wool && !EffectCondition.IsThreadRollLockPickUp(wool))
                    return new Vector2Int(x, y);
            }
        }
        return null;
    }

    /// <summary>The corner cells' screen places when a level becomes playable; a line for each item picked.</summary>
    private void Report()
    {
        if (manager is not { IsAlive: true })
            manager = GameObject.FindFirstObjectByType<GamePlayManager>();
        var current = manager is { IsAlive: true, Logic: not null } ? manager : null;
        if (current is null || !GamePlayManager.CanShowTutorial)
            return;
        if (current != reported)
        {
            reported = current;
            picked = 0;
            lastWool = LogicManager.WoolCount;
            if (current.woolGridManager is { } grid && Camera.Main is { } camera)
            {
                var first = camera.WorldToScreenPoint(grid.GetGridSlot(0, 0).Transform.Position);
                var last = camera.WorldToScreenPoint(grid.GetGridSlot(grid.GridWidth - 1, grid.GridHeight - 1).Transform.Position);
                Log.Info(FormattableString.Invariant(
                    $"Tap script: board {grid.GridWidth}x{grid.GridHeight} on a {Screen.Width}x{Screen.Height} screen, cell 0,0 at {first.X:0},{first.Y:0}, cell {grid.GridWidth - 1},{grid.GridHeight - 1} at {last.X:0},{last.Y:0}."));
            }
            return;
        }
        var wool = LogicManager.WoolCount;
        if (wool < lastWool)
        {
            picked += lastWool - wool;
            Log.Info($"Tap script: {picked} items picked.");
        }
        lastWool = wool;
    }

    private void WatchEnd()
    {
        if (sinceEnd < 0)
            Log.Info($"Tap script: the level ended; stopping in {stopAfterEnd} frames.");
        if (++sinceEnd >= stopAfterEnd)
            Application.Quit();
    }
}
