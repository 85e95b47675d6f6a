namespace Spindle;

/// <summary>The executable's own flags beside the window's: what to start.</summary>
public sealed class GameFlags
{
    /// <summary>Start the host's test scene instead of the game.</summary>
    public bool TestScene { get; set; }

    /// <summary>Play this level asset (its number) in the level test scene instead of the game.</summary>
    public int? LevelTest { get; set; }

    /// <summary>0-based level index to open instead of the saved one; none: continue where the player left off.</summary>
    public int? Level { get; set; }

    /// <summary>Start with the debug auto play on.</summary>
    public bool AutoPlay { get; set; }

    /// <summary>Board cells to tap in order once the level is playable.</summary>
    public (int X, int Y)[] Taps { get; set; } = [];

    /// <summary>Let the engine choose the taps (at normal speed, with the normal level end).</summary>
    public bool AutoTaps { get; set; }

    /// <summary>Seed of every random choice of the run (auto play, mix-up…), so a run repeats; none: a fresh one each launch.</summary>
    public int? Seed { get; set; }

    /// <summary>Frames to run on after the level ends before quitting; negative: go on playing.</summary>
    public int StopAfterEnd { get; set; } = -1;

    /// <summary>Act as if the device had no network (ads cannot load).</summary>
    public bool Offline { get; set; }

    /// <summary>Open a developer tool over the game: "code", "panel" or "ads".</summary>
    public string? ShowDebug { get; set; }

    /// <summary>Ask for one ad of this format once one has loaded.</summary>
    public Spindle.Game.Advertising.AdFormat? ShowAd { get; set; }

    /// <summary>Open this shared popup over level play once it has loaded (see <see cref="PopupPreview.NAMES"/>).</summary>
    public string? ShowPopup { get; set; }
    /// <summary>A product to buy from the local test store once the level is on screen.</summary>
    public string? Buy { get; set; }

    /// <summary>The scripted answer to the store's purchase sheet (headless always; in the window when given).</summary>
    public bool? BuyAnswer { get; set; }

    /// <summary>Open this level popup (or booster view) once the level is playable (see <see cref="LevelPopupPreview.NAMES"/>).</summary>
    public string? ShowLevelPopup { get; set; }

    public bool NeedsTapScript => Taps.Length > 0 || AutoTaps || StopAfterEnd >= 0;
}
