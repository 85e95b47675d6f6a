using Spindle.Game.GamePlay;
using Spindle.Host.Diagnostics;
using Spindle.Host.Scenes;

namespace Spindle;

/// <summary>
/// Taps board cells in order once a level is playable, one every <see cref="INTERVAL"/> frames, as a
/// player would through the grid view (for looking at a level's end without a mouse).
/// </summary>
public sealed class TapScript : Component
{
    public const int INTERVAL = 24;

    public (int X, int Y)[] taps = [];
    private GamePlayManager? manager;
    private int next;
    private int wait = INTERVAL;

    /// <summary>Reads "x,y;x,y;…" (columns from the left, rows from the bottom); null after one log line when malformed.</summary>
    public static (int X, int Y)[]? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        var parts = text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var cells = new (int, int)[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var pair = parts[i].Split(',');
            if (pair.Length != 2 || !int.TryParse(pair[0], out var x) || !int.TryParse(pair[1], out var y))
            {
                Log.Error($"Tap \"{parts[i]}\" is not a cell \"x,y\".");
                return null;
            }
            cells[i] = (x, y);
        }
        return cells;
    }

    protected override void Update()
    {
        if (next >= taps.Length)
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
        var (x, y) = taps[next++];
        if (manager.woolGridManager is not { } grid || x < 0 || y < 0 || x >= grid.GridWidth || y >= grid.GridHeight)
        {
            Log.Warning($"Tap {x},{y} is outside the board.");
            return;
        }
        grid.OnClick(grid.GetGridSlot(x, y).Transform.Position);
    }
}
