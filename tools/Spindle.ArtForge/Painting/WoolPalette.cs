using SkiaSharp;

namespace Spindle.ArtForge.Painting;

/// <summary>
/// The 39 wool colours: 13 hues, each in three finishes (plain, candy-striped, speckled tweed).
/// Neighbouring hues also differ in how the yarn is wound, so colours stay apart without hue alone.
/// </summary>
public static class WoolPalette
{
    public const int COUNT = 39;
    public const int HUES = 13;

    private static readonly (string Name, uint Rgb)[] hues =
    [
        ("red", 0xE8403A),
        ("orange", 0xFF8C1A),
        ("yellow", 0xFFD43B),
        ("lime", 0x9CD83A),
        ("green", 0x23A455),
        ("teal", 0x17BFAE),
        ("sky", 0x4DB6F5),
        ("blue", 0x3060DC),
        ("purple", 0x9050D8),
        ("pink", 0xFF6FB4),
        ("brown", 0x9A5A30),
        ("cream", 0xF3EBD6),
        ("charcoal", 0x4A4B5C),
    ];

    private static readonly string[] finishes = ["plain", "candy", "tweed"];
    private static readonly string[] windings = ["diagonal", "swirl", "cross"];

    public static SKColor Base(int id) => Tone.Hex(hues[id % HUES].Rgb);

    public static string HueName(int id) => hues[id % HUES].Name;

    /// <summary>0 plain, 1 candy stripes, 2 speckled tweed.</summary>
    public static int Finish(int id) => id / HUES % 3;

    /// <summary>0 diagonal wraps, 1 swirl, 2 cross wraps.</summary>
    public static int Winding(int id) => id % HUES % 3;

    public static string Describe(int id) => $"{HueName(id)}, {finishes[Finish(id)]} finish, {windings[Winding(id)]} winding";

    /// <summary>The body colour after the finish: tweed runs a little deeper.</summary>
    public static SKColor Body(int id) => Finish(id) == 2 ? Tone.Dark(Base(id), 0.12f) : Base(id);

    /// <summary>Second strand colour for the candy finish; light hues get a deeper partner instead of white.</summary>
    public static SKColor Accent(int id)
    {
        var b = Base(id);
        return Tone.Luma(b) > 0.72f ? Tone.Dark(b, 0.35f) : Tone.Light(b, 0.72f);
    }
}
