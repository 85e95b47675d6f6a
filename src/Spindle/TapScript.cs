using Spindle.Game.GamePlay;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;

namespace Spindle;

/// <summary>
/// Plays the level without a mouse, one move every <see cref="INTERVAL"/> frames: taps the given board
/// cells in order as a player would through the grid view, or (<see cref="auto"/>) lets the engine pick
/// as auto play does but at normal speed with the normal level end. With <see cref="stopAfterEnd"/> set,
/// the run quits that many frames after the level ends, so its last frame shows the end.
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
        var ended = manager is { IsAlive: true, Logic.EndGame: true };
        if (stopAfterEnd >= 0 && (ended || sinceEnd >= 0))
        {
            WatchEnd();
            return;
        }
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

    private void WatchEnd()
    {
        if (sinceEnd < 0)
            Log.Info($"Tap script: the level ended; stopping in {stopAfterEnd} frames.");
        if (++sinceEnd >= stopAfterEnd)
            Application.Quit();
    }
}
