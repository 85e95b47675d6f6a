using Spindle.Game.GamePlay.Data;

namespace Spindle.Game.GamePlay.Logic;

/// <summary>One conveyor's queue: the items in view, front first, then items read ahead; runs are read lazily.</summary>
public sealed class LogicConveyorsID
{
    // A hidden item is its colour plus this offset, so one int carries both; "% ID_OFFSET" reads the colour back.
    public const int ID_OFFSET = LevelDataUtilities.HIDDEN_OFFSET;

    public readonly List<int> current;
    public int currentIndex;
    public int currentCount;
    public readonly LevelData.Conveyor data;

    public LogicConveyorsID(int count, LevelData.Conveyor data)
    {
        this.data = data;
        // Room for every item of the runs: reading ahead (mix-ups, shears) never grows the list in play.
        current = new List<int>(Math.Max(Math.Max(count, 0), ItemCount(data)));
        Read(count);
    }

    private static int ItemCount(LevelData.Conveyor data)
    {
        var total = 0;
        foreach (var run in data.colorId ?? [])
            total += Math.Max(LevelDataUtilities.ConveyorRunLength(run), 1);
        return total;
    }

    /// <summary>The next item (appended to <see cref="current"/>), or −1 when the runs are exhausted.</summary>
    public int Read()
    {
        var runs = data.colorId;
        if (runs is null || currentIndex >= runs.Length)
            return -1;
        var run = runs[currentIndex];
        currentCount++;
        if (currentCount >= LevelDataUtilities.ConveyorRunLength(run))
        {
            currentIndex++;
            currentCount = 0;
        }
        var item = LevelDataUtilities.ConveyorItem(run);
        current.Add(item);
        return item;
    }

    public void Read(int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (Read() == -1)
                return;
        }
    }

    /// <summary>Drops the front item and reads the next one.</summary>
    public int Pop()
    {
        if (current.Count > 0)
            current.RemoveAt(0);
        return Read();
    }

    public void PopIndex(int index)
    {
        if (index >= 0 && index < current.Count)
            current.RemoveAt(index);
    }

    /// <summary>Exchanges the items at <paramref name="index"/> and at the front.</summary>
    public void Swap(int index)
    {
        if (index <= 0 || index >= current.Count)
            return;
        (current[0], current[index]) = (current[index], current[0]);
    }

    public bool IsEmpty => current.Count == 0;
}
