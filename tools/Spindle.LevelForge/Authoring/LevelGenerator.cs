using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Logic;
using Spindle.Game.Testing;
using Spindle.LevelForge.Search;

namespace Spindle.LevelForge.Authoring;

/// <summary>
/// Makes one level from its description: lay out a board, let the engine give up its bags in one random
/// order, write conveyors around that order, and keep the first candidate the search proves solvable.
/// Every random choice comes from the seed, so the same seed gives the same bytes.
/// </summary>
public static class LevelGenerator
{
    public const int DEFAULT_SEED = 1729;
    public const int MAX_ATTEMPTS = 80;
    public const int STATE_LIMIT = 4000;

    /// <summary>States a difficulty probe may search: enough to find an easy way, cheap to give up.</summary>
    public const int PROBE_LIMIT = 400;

    /// <summary>An item colour no bag has: it keeps the level running while the bag order is read off.</summary>
    private const int NO_BAG_COLOR = 999;

    public static GeneratedLevel Generate(LevelPlan plan, int slots, int seed)
    {
        GeneratedLevel? fallback = null;
        var scale = 1.0;
        for (var attempt = 0; attempt < MAX_ATTEMPTS; attempt++)
        {
            var rng = new Random(unchecked(seed * 7919 + plan.Index * 104729 + attempt * 31));
            var board = BoardDesigner.Design(plan, rng);
            var order = BagOrder(board, plan.Index <= 1, rng);
            if (order is null)
                continue;
            var window = (plan.Tension + 0.5) / 4.0 * (slots - 1) * scale;
            var runShare = Math.Max(0.15, 0.65 - 0.12 * plan.Tension);
            var hiddenShare = plan.Has(Mechanic.HiddenConveyor) ? 0.2 + 0.05 * plan.Tension : 0.0;
            var conveyors = ConveyorComposer.Compose(order, plan.Conveyors, window, runShare, hiddenShare, plan.Index <= 1, rng);
            var built = board.Build(conveyors);
            if (LevelDataValidator.FindFault(built) is not null)
                continue;
            var key = LevelDataLoader.Key(plan.Address);
            var text = LevelDataLoader.Save(built) + "\n";
            var level = LevelDataLoader.Load(text, key);
            if (level is null)
                continue;
            var proof = Solver.Solve(level, slots, STATE_LIMIT);
            if (!proof.Solved)
            {
                scale *= 0.85;
                continue;
            }
            var made = new GeneratedLevel { Plan = plan, Text = text, Level = level, Proof = proof, Attempts = attempt + 1 };
            switch (Judge(level, plan.Tension, slots))
            {
                case < 0:
                    scale *= 0.85;
                    break;
                case > 0:
                    fallback = made;
                    scale *= 1.2;
                    break;
                default:
                    return made;
            }
        }
        return fallback ?? throw new InvalidOperationException($"no solvable level found for index {plan.Index} in {MAX_ATTEMPTS} attempts");
    }

    /// <summary>
    /// How a solvable candidate meets its tension: −1 too hard, +1 too easy, 0 right. Gentle levels must
    /// fall to a straightforward player (one greedy run) and leave slots to spare; hard ones must need
    /// nearly every slot they have.
    /// </summary>
    public static int Judge(LevelData level, int tension, int slots)
    {
        try
        {
            if (tension <= 2 && !Solver.Solve(level, slots, STATE_LIMIT, greedy: true).Solved)
                return -1;
            var spare = tension switch { 0 or 1 => 2, 2 => 1, _ => 0 };
            if (spare > 0 && !Solver.Solve(level, slots - spare, PROBE_LIMIT).Solved)
                return -1;
            var tightest = tension switch { 3 => slots - 3, 4 => slots - 2, _ => 0 };
            if (tightest > 0 && Solver.Solve(level, tightest, PROBE_LIMIT).Solved)
                return 1;
            return 0;
        }
        finally
        {
            level.pickUpSlot = slots;
        }
    }

    /// <summary>
    /// The colours of the board's bags in one order the engine allows, tapping a random reachable cell each
    /// time with room for every bag; null when some bag can never be reached.
    /// </summary>
    public static List<int>? BagOrder(BoardDraft board, bool startTopLeft, Random rng)
    {
        var bags = board.Bags();
        var probe = board.Build([new LevelData.Conveyor { colorId = [NO_BAG_COLOR] }]);
        try
        {
            var game = new HeadlessGame(probe, bags + 1);
            var logic = game.Logic;
            var colors = new List<int>(bags);
            var cells = new List<(int x, int y)>();
            var first = startTopLeft;
            while (colors.Count < bags && !game.Hung)
            {
                cells.Clear();
                for (var x = 0; x < logic.Width; x++)
                {
                    for (var y = logic.Height - 1; y >= 0; y--)
                    {
                        if (BoardReader.TryGetTapColor(logic.Get(x, y), out _))
                            cells.Add((x, y));
                    }
                }
                if (cells.Count == 0)
                    return null;
                var (tx, ty) = first && BoardReader.TryGetTapColor(logic.Get(0, logic.Height - 1), out _) ? (0, logic.Height - 1) : cells[rng.Next(cells.Count)];
                first = false;
                var before = logic.PickUpOrder.Count;
                if (game.Tap(tx, ty) != true)
                    return null;
                for (var i = before; i < logic.PickUpOrder.Count; i++)
                    colors.Add(logic.GetPickUp(logic.PickUpOrder[i]).id);
            }
            return colors.Count == bags ? colors : null;
        }
        finally
        {
            HeadlessGame.ReleaseShared();
        }
    }

    /// <summary>The fewest slots (up to <paramref name="slots"/>) with which the search, or a single greedy run, wins.</summary>
    public static int FewestSlots(LevelData level, int slots, bool greedy, int stateLimit = STATE_LIMIT)
    {
        var fewest = slots + 1;
        for (var k = slots; k >= 1; k--)
        {
            if (!Solver.Solve(level, k, stateLimit, greedy).Solved)
                break;
            fewest = k;
        }
        level.pickUpSlot = slots;
        return fewest;
    }
}
