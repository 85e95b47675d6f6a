namespace Spindle.LevelForge.Search;

/// <summary>One tap on the board, with the colour it would give and how eagerly the search tries it.</summary>
public readonly record struct Move(int X, int Y, int Color, int Rank)
{
    public override string ToString() => $"{X},{Y}";

    public static bool TryParse(string text, out Move move)
    {
        move = default;
        var parts = text.Split(',');
        if (parts.Length != 2 || !int.TryParse(parts[0], out var x) || !int.TryParse(parts[1], out var y))
            return false;
        move = new Move(x, y, -1, 0);
        return true;
    }
}
