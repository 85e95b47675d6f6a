using Spindle.Game.GamePlay.Data;

namespace Spindle.LevelForge.Authoring;

/// <summary>
/// Writes the conveyors for a board from one order in which the board can give up its bags: each bag's
/// three items are placed around its turn, pushed later by up to <c>window</c> turns, so that the player
/// has to hold bags back in the pick-up slots to follow the conveyors.
/// </summary>
public static class ConveyorComposer
{
    public const int HIDDEN_RUN = 200000;
    public const int MAX_RUN = 99;

    public static LevelData.Conveyor[] Compose(IReadOnlyList<int> bags, int conveyors, double window, double runShare, double hiddenShare, bool firstAtFront, Random rng)
    {
        var lanes = new List<(double key, int color, bool hidden)>[conveyors];
        for (var c = 0; c < conveyors; c++)
            lanes[c] = [];
        for (var i = 0; i < bags.Count; i++)
        {
            var color = bags[i];
            if (firstAtFront && i == 0)
            {
                var lane = rng.Next(conveyors);
                for (var k = 0; k < 3; k++)
                    lanes[lane].Add((-1.0 + k * 0.001, color, false));
                continue;
            }
            if (rng.NextDouble() < runShare)
            {
                var lane = Shorter(lanes, rng);
                var key = i + rng.NextDouble() * window;
                var hidden = rng.NextDouble() < hiddenShare;
                for (var k = 0; k < 3; k++)
                    lanes[lane].Add((key + k * 0.001, color, hidden));
                continue;
            }
            for (var k = 0; k < 3; k++)
                lanes[Shorter(lanes, rng)].Add((i + rng.NextDouble() * window, color, rng.NextDouble() < hiddenShare));
        }
        var result = new LevelData.Conveyor[conveyors];
        for (var c = 0; c < conveyors; c++)
        {
            var items = lanes[c];
            items.Sort(static (a, b) => a.key.CompareTo(b.key));
            result[c] = new LevelData.Conveyor { colorId = Runs(items) };
        }
        return result;
    }

    // The shorter of two lanes drawn at random keeps the conveyors about as long as each other.
    private static int Shorter(List<(double key, int color, bool hidden)>[] lanes, Random rng)
    {
        var a = rng.Next(lanes.Length);
        var b = rng.Next(lanes.Length);
        return lanes[a].Count <= lanes[b].Count ? a : b;
    }

    private static int[] Runs(List<(double key, int color, bool hidden)> items)
    {
        var runs = new List<int>();
        for (var i = 0; i < items.Count;)
        {
            var j = i + 1;
            while (j < items.Count && j - i < MAX_RUN && items[j].color == items[i].color && items[j].hidden == items[i].hidden)
                j++;
            var length = j - i;
            runs.Add((items[i].hidden ? HIDDEN_RUN : 0) + (length > 1 ? length * 1000 : 0) + items[i].color);
            i = j;
        }
        return runs.ToArray();
    }
}
