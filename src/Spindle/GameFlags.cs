namespace Spindle;

/// <summary>The executable's own flags beside the window's: what to start.</summary>
public sealed class GameFlags
{
    /// <summary>Start the host's test scene instead of the game.</summary>
    public bool TestScene { get; set; }

    /// <summary>0-based level index to open.</summary>
    public int Level { get; set; }

    /// <summary>Start with the debug auto play on.</summary>
    public bool AutoPlay { get; set; }

    /// <summary>Board cells to tap in order once the level is playable.</summary>
    public (int X, int Y)[] Taps { get; set; } = [];
}
