namespace Spindle.FontBaker;

/// <summary>The characters the game's texts use: printable ASCII, Latin-1 and a few symbols.</summary>
public static class CharacterSet
{
    private static readonly int[] symbols =
    [
        0x2013, 0x2014, // en and em dash
        0x2018, 0x2019, 0x201C, 0x201D, // curly quotes
        0x2022, // bullet
        0x2026, // ellipsis
        0x20AC, // euro
        0x2122, // trade mark
        0x2190, 0x2191, 0x2192, 0x2193, 0x2194, 0x2195, // arrows
        0x221E, // infinity
    ];

    public static List<int> Codes()
    {
        var codes = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++)
            codes.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++)
            codes.Add(c);
        codes.AddRange(symbols);
        return codes;
    }
}
