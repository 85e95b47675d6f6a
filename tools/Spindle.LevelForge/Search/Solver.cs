using System.Diagnostics;
using Spindle.Game.GamePlay.Data;
using Spindle.Game.Testing;

namespace Spindle.LevelForge.Search;

/// <summary>
/// Depth-first search over tap sequences, played by the game's own engine. The engine cannot be copied, so
/// going back means building a fresh one and replaying the path; states already met are skipped by their
/// fingerprint. A found tap list is replayed once more from the start before it counts.
/// </summary>
public static class Solver
{
    public const int DEFAULT_STATE_LIMIT = 20000;

    public static SolveResult Solve(LevelData level, int slots, int stateLimit = DEFAULT_STATE_LIMIT, bool greedy = false)
    {
        var clock = Stopwatch.StartNew();
        var result = new SolveResult();
        try
        {
            Search(level, slots, stateLimit, greedy, result);
            if (result.Solved && !Replays(level, slots, result.Taps))
                result.Solved = false;
        }
        finally
        {
            HeadlessGame.ReleaseShared();
        }
        result.Time = clock.Elapsed;
        return result;
    }

    /// <summary>Plays the taps on a fresh engine; true when the level ends won.</summary>
    public static bool Replays(LevelData level, int slots, IReadOnlyList<Move> taps)
    {
        var game = new HeadlessGame(level, slots);
        for (var i = 0; i < taps.Count && game.Won is null; i++)
            game.Tap(taps[i].X, taps[i].Y);
        return game.Won == true;
    }

    private static void Search(LevelData level, int slots, int stateLimit, bool greedy, SolveResult result)
    {
        var game = new HeadlessGame(level, slots);
        if (game.Won == true)
        {
            result.Solved = true;
            return;
        }
        var reader = new BoardReader(level.conveyors.Length);
        var visited = new HashSet<ulong> { BoardReader.Fingerprint(game.Logic) };
        var path = new List<Move>();
        var stack = new List<(List<Move> moves, int next)> { (new List<Move>(reader.Moves(game.Logic)), 0) };
        var dirty = false;
        while (stack.Count > 0)
        {
            var (moves, next) = stack[^1];
            if (next >= moves.Count || (greedy && next > 0))
            {
                stack.RemoveAt(stack.Count - 1);
                if (path.Count > 0)
                    path.RemoveAt(path.Count - 1);
                dirty = true;
                continue;
            }
            stack[^1] = (moves, next + 1);
            if (result.States >= stateLimit)
            {
                result.LimitReached = true;
                return;
            }
            if (dirty)
            {
                game.Restart();
                for (var i = 0; i < path.Count; i++)
                    game.Tap(path[i].X, path[i].Y);
                dirty = false;
            }
            var move = moves[next];
            var answer = game.Tap(move.X, move.Y);
            if (game.Hung)
            {
                result.Hung = true;
                return;
            }
            if (answer != true)
                continue;
            result.States++;
            dirty = true;
            if (game.Won == true)
            {
                path.Add(move);
                result.Taps = path;
                result.Solved = true;
                return;
            }
            if (game.Won == false || !visited.Add(BoardReader.Fingerprint(game.Logic)))
                continue;
            dirty = false;
            path.Add(move);
            stack.Add((new List<Move>(reader.Moves(game.Logic)), 0));
        }
    }
}
