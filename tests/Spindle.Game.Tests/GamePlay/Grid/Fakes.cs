/*
 * Stands in for the engine behind the grid and pick-up views: each tap is appended to a list and
 * answered from public fields a test can replace, while FakeWobble counts the requests to stop a
 * booster's wobble.
 */
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.Tests.GamePlay.Grid;

/// <summary>Records every tap the views pass to the engine and answers as told.</summary>
public sealed class TapRecorder : IUserClick, IThreadRollOpen, IPickUpStatus
{
    public readonly List<(int X, int Y, BoosterType Type)> Cells = new();
    public readonly List<(int Index, BoosterType Type)> Entries = new();
    /// <summary>
    /// Answers true for cells with non-negative coordinates and null for others; false comes only
    /// from a replacement.
    /// </summary>
    public Func<int, int, bool?> Answer = (x, y) => x >= 0 && y >= 0 ? true : null;
    public bool PickUpAnswer = true;
    public bool CanPickUp = true;
    public FakeWobble? Handle = new();

    public bool? OnClick(int x, int y, BoosterType type)
    {
        Cells.Add((x, y, type));
        return Answer(x, y);
    }

    public bool OnClickPickUp(int index, BoosterType type)
    {
        Entries.Add((index, type));
        return PickUpAnswer;
    }

    public IBoosterAnimationHandle? GetThreadRollHandle() => Handle;

    public bool CanPickUpByBooster() => CanPickUp;
}

public sealed class FakeWobble : IBoosterAnimationHandle
{
    public int Stops;

    public void StopLurching() => Stops++;
}
