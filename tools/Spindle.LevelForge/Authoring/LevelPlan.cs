/*
 * Parses the line-based level descriptions that LevelGenerator works from. LoadAll reads the
 * embedded resource and hands it to Parse, which skips blank and comment lines, passes the others
 * to ParseLine and then checks that the indexes run 0, 1, 2 and so on. The table of names serves
 * both directions: ParseLine turns words into mechanics, and MechanicsText turns them back into
 * the same column format.
 */
using System.Globalization;
using Spindle.Game.GamePlay.Data;
using System.Reflection;

namespace Spindle.LevelForge.Authoring;

/// <summary>The short description a level is generated from: one line of the committed description file.</summary>
public sealed class LevelPlan
{
    public const string RESOURCE = "Spindle.LevelForge.levels.txt";

    /// <summary>
    /// A mechanic missing here is rejected by ParseLine, and Name falls back to its enum name. A
    /// word must not end in a digit, because ParseLine strips trailing digits as the count.
    /// </summary>
    private static readonly (string name, Mechanic mechanic)[] names =
    [
        ("depth", Mechanic.Depth),
        ("hidden", Mechanic.Hidden),
        ("hconv", Mechanic.HiddenConveyor),
        ("pipe", Mechanic.Pipeline),
        ("freeze", Mechanic.Freeze),
        ("key", Mechanic.Key),
        ("curtain", Mechanic.Curtain),
        ("latch", Mechanic.Latch),
        ("link", Mechanic.Link),
    ];

    public int Index;
    public int Width;
    public int Height;
    public int Colors;
    public int Conveyors;
    public LevelDifficulty Difficulty;
    /// <summary>
    /// Parsed without a range check; LevelGenerator.Judge has separate rules for 0 to 4.
    /// </summary>
    public int Tension;
    public string Shape = "open";
    /// <summary>
    /// Sorted by enum value, so MechanicsText gives the same order however the line listed them.
    /// </summary>
    public readonly SortedDictionary<Mechanic, int> Mechanics = [];

    /// <summary>The level-asset number this level is stored under.</summary>
    public int Address => Index + 1;

    /// <summary>
    /// Tests for the key and not the count, so "key0" still counts as present while Count returns
    /// 0.
    /// </summary>
    public bool Has(Mechanic mechanic) => Mechanics.ContainsKey(mechanic);

    public int Count(Mechanic mechanic) => Mechanics.GetValueOrDefault(mechanic);

    public static string Name(Mechanic mechanic)
    {
        foreach (var (name, m) in names)
        {
            if (m == mechanic)
                return name;
        }
        return mechanic.ToString();
    }

    /// <summary>The description file shipped inside the tool.</summary>
    public static List<LevelPlan> LoadAll()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(RESOURCE)
            ?? throw new InvalidOperationException("the level description file is missing from the tool");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }

    public static List<LevelPlan> Parse(string text)
    {
        var plans = new List<LevelPlan>();
        var lines = text.Split('\n');
        for (var n = 0; n < lines.Length; n++)
        {
            // Trim also removes the carriage return left by Windows line endings.
            var line = lines[n].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            // The number passed on is one-based and includes skipped lines, so error messages
            // match the text file.
            plans.Add(ParseLine(line, n + 1));
        }
        // Indexes 0, 1, 3 fail at i = 2; a duplicate or a swapped line fails the same way.
        for (var i = 0; i < plans.Count; i++)
        {
            if (plans[i].Index != i)
                throw new FormatException($"line for level index {plans[i].Index} found where index {i} was expected");
        }
        return plans;
    }

    private static LevelPlan ParseLine(string line, int lineNumber)
    {
        var t = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Seven fixed columns plus at least one for mechanics, which holds "-" when there are
        // none.
        if (t.Length < 8)
            throw new FormatException($"line {lineNumber}: expected 8 columns, found {t.Length}");
        // "7x9" means width 7 and height 9.
        var size = t[1].Split('x');
        var plan = new LevelPlan
        {
            Index = int.Parse(t[0], CultureInfo.InvariantCulture),
            Width = int.Parse(size[0], CultureInfo.InvariantCulture),
            Height = int.Parse(size[1], CultureInfo.InvariantCulture),
            Colors = int.Parse(t[2], CultureInfo.InvariantCulture),
            Conveyors = int.Parse(t[3], CultureInfo.InvariantCulture),
            Difficulty = t[4] switch
            {
                "normal" => LevelDifficulty.Normal,
                "hard" => LevelDifficulty.Hard,
                "superhard" => LevelDifficulty.SuperHard,
                _ => throw new FormatException($"line {lineNumber}: unknown difficulty '{t[4]}'"),
            },
            Tension = int.Parse(t[5], CultureInfo.InvariantCulture),
            Shape = t[6],
        };
        for (var i = 7; i < t.Length; i++)
        {
            if (t[i] == "-")
                continue;
            var word = t[i].TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9');
            // "pipe3" splits into "pipe" and 3; a bare "pipe" counts as 1.
            var count = word.Length < t[i].Length ? int.Parse(t[i][word.Length..], CultureInfo.InvariantCulture) : 1;
            var found = false;
            foreach (var (name, mechanic) in names)
            {
                if (name != word)
                    continue;
                // A mechanic repeated on one line keeps the last count; the counts are not added
                // up.
                plan.Mechanics[mechanic] = count;
                found = true;
            }
            if (!found)
                throw new FormatException($"line {lineNumber}: unknown mechanic '{t[i]}'");
        }
        return plan;
    }

    public string MechanicsText()
    {
        if (Mechanics.Count == 0)
            return "-";
        var parts = new List<string>();
        // A count of 1 is left out, as ParseLine assumes it: three pipes and one key give "pipe3
        // key".
        foreach (var (mechanic, count) in Mechanics)
            parts.Add(count > 1 ? Name(mechanic) + count : Name(mechanic));
        return string.Join(' ', parts);
    }
}
