/*
 * Carries what LevelVerifier learned about one level and formats it as a fixed-width line. A check
 * that stops early leaves the later fields at their defaults, so the row still prints.
 */
using System.Globalization;
using Spindle.Game.GamePlay.Data;
using Spindle.LevelForge.Authoring;

namespace Spindle.LevelForge.Checking;

/// <summary>One level's line of the verify table.</summary>
public sealed class VerifyRow
{
    public int Address;
    public int Index = -1;
    public LevelDifficulty Difficulty;
    public int Width;
    public int Height;
    public int Colors;
    public string Mechanics = "-";
    public int Slots;
    public int Taps;
    public int States;
    public double Milliseconds;
    public bool Solved;
    public string? Fault;
    /// <summary>
    /// Null means auto play was not run; only true and false are results.
    /// </summary>
    public bool? AutoWon;
    public int AutoLosses;

    public bool Ok => Fault is null && Solved;

    public const string HEADER = "addr  index diff    size   col slots  taps  states      ms  auto      mechanics";

    /// <summary>
    /// Column widths here must stay in step with HEADER. A win after 2 losses prints as won/2L, and
    /// a fault hides UNSOLVED.
    /// </summary>
    public override string ToString()
    {
        var diff = Difficulty switch { LevelDifficulty.Hard => "hard", LevelDifficulty.SuperHard => "super", _ => "normal" };
        var auto = AutoWon switch { null => "-", true => AutoLosses == 0 ? "won" : $"won/{AutoLosses}L", false => "lost" };
        var line = $"{Address,4}  {(Index < 0 ? "-" : Index.ToString(CultureInfo.InvariantCulture)),5} {diff,-7} {Width + "x" + Height,-6} {Colors,3} {Slots,5} {Taps,5} {States,7} {Milliseconds,7:0}  {auto,-9} {Mechanics}";
        return Fault is null ? (Solved ? line : line + "  UNSOLVED") : line + "  FAULT: " + Fault;
    }
}
