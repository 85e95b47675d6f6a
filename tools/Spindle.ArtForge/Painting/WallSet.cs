/*
 * Holds the board's colour schemes as immutable records, with a shared table of three ready-made
 * sets. WallPainter.Piece takes one as an argument and reads only Top, Side and Outline from it.
 */
using SkiaSharp;

namespace Spindle.ArtForge.Painting;

/// <summary>One colour set of the board: walls, cell holes and board panel tones.</summary>
public sealed record WallSet(string Name, SKColor Top, SKColor Side, SKColor Outline, SKColor Hole, SKColor HoleShadow, SKColor Board)
{
    /// <summary>
    /// Built once and shared; readonly protects the reference, not the elements, so callers must
    /// not write to them.
    /// </summary>
    public static readonly WallSet[] ALL =
    [
        new("normal", Tone.Hex(0xF5DFB8), Tone.Hex(0xCFA271), Tone.Hex(0x8E6240), Tone.Hex(0xCFE9F7), Tone.Hex(0x8FB9D9), Tone.Hex(0xEAF6FD)),
        new("hard", Tone.Hex(0xFFB45C), Tone.Hex(0xE27427), Tone.Hex(0x9E4A12), Tone.Hex(0xFFE7C6), Tone.Hex(0xE7AE78), Tone.Hex(0xFFF3E1)),
        new("superhard", Tone.Hex(0xA77BE3), Tone.Hex(0x6C41B4), Tone.Hex(0x3E2278), Tone.Hex(0xE1D3F7), Tone.Hex(0xA98DD6), Tone.Hex(0xF3ECFC)),
    ];
}
