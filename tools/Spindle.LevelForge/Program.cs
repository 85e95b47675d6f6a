/*
 * Turns the first argument into one of three commands and the rest into options and positional
 * values. Option and Flag remove what they read from a shared list, so whatever is left, such as
 * the address and taps for Play, can be read by position. Generate writes files from the level
 * plans, Verify hands over to LevelVerifier, and Play steps a HeadlessGame through the given taps.
 * The exit code is 0 for success, 1 for a failed run and 2 for wrong usage.
 */
using System.Globalization;
using System.Diagnostics;
using Spindle.Game.GamePlay.Data;
using Spindle.Host.Platform;
using Spindle.LevelForge.Authoring;
using Spindle.LevelForge.Checking;
using Spindle.Game.Testing;
using Spindle.LevelForge.Search;

namespace Spindle.LevelForge;

/// <summary>Level authoring: generate the level assets and blocks, verify them, replay a tap list.</summary>
public static class Program
{
    private const string USAGE =
        "usage:\n" +
        "  generate [--seed N] [--only I,J,...] [--assets DIR]   write the level assets and the packaged blocks\n" +
        "  verify [--auto] [--seed N] [--assets DIR]             prove every committed level solvable\n" +
        "  play ADDRESS [x,y ...] [--slots N] [--seed N] [--assets DIR]   replay taps on a level and print what happens\n" +
        "  (--seed N on verify and play: the seed of the rules engine's random choices, so a run repeats)";

    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine(USAGE);
            return 2;
        }
        // The solver plays thousands of boards; a logged pulse per full row would bury the report.
        Haptics.Enabled = false;
        try
        {
            var rest = new List<string>(args[1..]);
            // Taken out before the switch, so the commands see the list without it. FindAssets
            // runs only when the option is absent; its DirectoryNotFoundException is an
            // IOException, so it ends in exit code 1 below.
            var assets = Option(rest, "--assets") ?? RepoPaths.FindAssets();
            return args[0] switch
            {
                "generate" => Generate(assets, int.Parse(Option(rest, "--seed") ?? LevelGenerator.DEFAULT_SEED.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture), Option(rest, "--only")),
                "verify" => Verify(assets, Flag(rest, "--auto"), Seed(rest)),
                "play" => Play(assets, rest),
                _ => Usage(),
            };
        }
        catch (Exception e) when (e is FormatException or IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    private static int Usage()
    {
        Console.Error.WriteLine(USAGE);
        return 2;
    }

    /// <summary>
    /// Returns null when the option is absent, and otherwise removes both the name and its value:
    /// 12 --slots 6 gives "6" and leaves 12. A name in last place has no value and throws, which
    /// Main turns into exit code 1.
    /// </summary>
    private static string? Option(List<string> args, string name)
    {
        var at = args.IndexOf(name);
        if (at < 0)
            return null;
        if (at + 1 >= args.Count)
            throw new FormatException($"{name} needs a value");
        var value = args[at + 1];
        args.RemoveRange(at, 2);
        return value;
    }

    private static bool Flag(List<string> args, string name) => args.Remove(name);

    private static int Seed(List<string> args) =>
        Option(args, "--seed") is { } text ? int.Parse(text, System.Globalization.CultureInfo.InvariantCulture) : HeadlessGame.DEFAULT_SEED;

    private static int Generate(string assets, int seed, string? only)
    {
        var plans = LevelPlan.LoadAll();
        // Built from all plans, even under --only, because the proving slot count depends on each
        // index that uses an address.
        var addressByIndex = plans.ConvertAll(p => p.Address);
        // Parsed before any folder or file is touched, so a part that is not a number fails with
        // nothing written. Null means all levels.
        var chosen = only?.Split(',').Select(int.Parse).ToHashSet();
        Directory.CreateDirectory(Path.Combine(assets, RepoPaths.LEVEL_FOLDER));
        Directory.CreateDirectory(Path.Combine(assets, RepoPaths.INFO_FOLDER));
        var clock = Stopwatch.StartNew();
        foreach (var plan in plans)
        {
            if (chosen is not null && !chosen.Contains(plan.Index))
                continue;
            var slots = SlotRules.Proving(plan.Address, addressByIndex);
            var made = LevelGenerator.Generate(plan, slots, seed);
            File.WriteAllText(RepoPaths.LevelFile(assets, plan.Address), made.Text);
            Console.WriteLine($"{plan.Index,3} -> Level_{plan.Address,-3} {plan.Width}x{plan.Height} {plan.Difficulty,-9} slots {slots}  attempts {made.Attempts,2}  taps {made.Proof.Taps.Count,3}  states {made.Proof.States,5}  {made.Proof.Time.TotalMilliseconds,6:0} ms  {plan.MechanicsText()}  fewest {LevelGenerator.FewestSlots(made.Level, slots, false)} greedy {LevelGenerator.FewestSlots(made.Level, slots, true)}");
        }
        // The blocks are written in full even under --only. A plan's place in the list serves as
        // its level index, so entry i of block b is plan b * ENTRIES + i, and the list must be
        // long enough to fill all PACKAGED_BLOCKS.
        for (var block = 0; block < SlotRules.PACKAGED_BLOCKS; block++)
        {
            var entries = new List<LevelInfoBlocks.Entry>();
            for (var i = 0; i < LevelInfoBlocks.ENTRIES; i++)
            {
                var plan = plans[block * LevelInfoBlocks.ENTRIES + i];
                entries.Add(new LevelInfoBlocks.Entry(plan.Difficulty, plan.Address));
            }
            File.WriteAllText(RepoPaths.InfoFile(assets, block), LevelInfoBlocks.Write(entries));
        }
        Console.WriteLine($"written in {clock.Elapsed.TotalSeconds:0.0} s");
        return 0;
    }

    private static int Verify(string assets, bool autoPlay, int seed)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var report = LevelVerifier.Verify(assets, autoPlay, Console.Out, seed);
        // Its own time, without the build check that `dotnet run` spends first.
        Console.WriteLine(FormattableString.Invariant($"verify: {clock.Elapsed.TotalSeconds:0.00} s"));
        // Auto play losses do not count here; block faults and levels with a fault or no proof do.
        return report.Ok ? 0 : 1;
    }

    private static int Play(string assets, List<string> args)
    {
        // Options go first: what remains must be the address at args[0] and the taps after it,
        // wherever the options stood on the command line.
        var slotsText = Option(args, "--slots");
        var seed = Seed(args);
        if (args.Count == 0 || !int.TryParse(args[0], out var address))
            return Usage();
        var path = RepoPaths.LevelFile(assets, address);
        var level = File.Exists(path) ? LevelDataLoader.Load(File.ReadAllText(path), LevelDataLoader.Key(address)) : null;
        if (level is null)
        {
            Console.Error.WriteLine($"level {address} could not be loaded from {path}");
            return 1;
        }
        var plans = LevelPlan.LoadAll();
        // Takes the indexes from the plans, not from the block files that LevelVerifier reads. An
        // address used only at index 20 gets 6 slots, unless it is the fallback, which gets 5.
        var slots = slotsText is null ? SlotRules.Proving(address, plans.ConvertAll(p => p.Address)) : int.Parse(slotsText, CultureInfo.InvariantCulture);
        try
        {
            var game = new HeadlessGame(level, slots, seed);
            Console.WriteLine($"level {address}: {level.gridWidth}x{level.gridHeight}, {slots} slots");
            Console.WriteLine(Describe(game));
            // Stops once the game is decided, so any taps left over are not even parsed.
            for (var i = 1; i < args.Count && game.Won is null; i++)
            {
                if (!Move.TryParse(args[i], out var move))
                {
                    Console.Error.WriteLine($"'{args[i]}' is not a tap (x,y)");
                    return 2;
                }
                var answer = game.Tap(move.X, move.Y);
                Console.WriteLine($"tap {move}: {(answer is null ? "ignored" : answer.Value ? "picked" : "refused")}");
                Console.WriteLine(Describe(game));
            }
            var outcome = game.Won switch { true => "won", false => "lost", null => game.Hung ? "never came to rest" : "still playing" };
            Console.WriteLine("outcome: " + outcome);
            return game.Won == true ? 0 : 1;
        }
        finally
        {
            // Placed in a finally block so that the early return for a bad tap and an exception
            // release the shared state too.
            HeadlessGame.ReleaseShared();
        }
    }

    private static string Describe(HeadlessGame game)
    {
        var logic = game.Logic;
        var bags = new List<string>();
        for (var i = 0; i < logic.PickUpSlotsCount; i++)
        {
            var entry = logic.GetPickUp(i);
            bags.Add(entry.id < 0 ? "_" : $"{entry.id}:{entry.value}");
        }
        var fronts = new List<string>();
        // Shows at most the first 8 items of current. An item of 10000 or more prints as a
        // question mark and its remainder, so 10003 becomes ?3.
        foreach (var queue in logic.ConveyorsID)
            fronts.Add(queue.current.Count == 0 ? "empty" : string.Join(' ', queue.current.Take(8).Select(i => i >= 10000 ? "?" + (i % 10000) : i.ToString(CultureInfo.InvariantCulture))));
        var cells = new List<string>();
        for (var x = 0; x < logic.Width; x++)
        {
            // Cells print as x,y(colour), and the x,y part can be given back to the play command
            // as a tap.
            for (var y = logic.Height - 1; y >= 0; y--)
            {
                if (BoardReader.TryGetTapColor(logic.Get(x, y), out var color))
                    cells.Add($"{x},{y}({color})");
            }
        }
        return $"  slots [{string.Join(' ', bags)}]  (colour:items still needed)\n  conveyors | {string.Join(" | ", fronts)}\n  tappable {string.Join(' ', cells)}";
    }
}
